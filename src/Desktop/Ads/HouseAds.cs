using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Ads;

/// <summary>
/// The advertising service as local house ads: nothing leaves the machine. A banner across the top (or bottom) of
/// the view in the smart-banner size stays once shown. An interstitial covers the view, shows its close button after
/// <see cref="CloseButtonAfter"/> and closes itself after <see cref="Length"/>; while it is up the game is paused, as a
/// phone pauses a game under an ad, and goes on where it was when it closes; the game never hears back. Geometry is in
/// the virtual screen's pixels (1080 x 1920, origin bottom-left). What they show is worth a glance rather than an
/// advert for the game already being played: each interstitial the next of <see cref="Posters"/>, the banner one of
/// <see cref="BannerTips"/> after another, each for <see cref="TipLength"/>.
/// </summary>
public sealed class HouseAds(bool enabled, IDebugLog log) : IAdvertising
{
    public const float CloseButtonAfter = 1f;
    public const float Length = 5f;
    /// <summary>50 density-independent pixels on a 360-wide phone, on the 1080-wide view.</summary>
    public const float BannerHeight = 50f * Camera.ScreenWidth / 360f;
    public const float CloseSize = 120f;
    const float CloseMargin = 36f;
    /// <summary>Seconds each banner tip shows before the next takes its place.</summary>
    public const float TipLength = 12f;
    public const string PosterPrefix = "Ads/Poster_", BannerTipPrefix = "Ads/BannerTip_";
    /// <summary>So that 60 steps of 1/60 s count as a second.</summary>
    const double Epsilon = 1e-6;

    int posterTurn;

    bool eatingPress;
    bool closePressed;
    bool wasDown;

    public bool Enabled { get; } = enabled;
    public bool Initialized { get; private set; }
    public BannerPosition? Banner { get; private set; }
    /// <summary>Seconds the interstitial has been up, or null when none shows.</summary>
    public double? InterstitialAge { get; private set; }
    public bool InterstitialShowing => InterstitialAge is not null;
    public bool CloseButtonShown => InterstitialAge + Epsilon >= CloseButtonAfter;
    public int InterstitialsShown { get; private set; }

    /// <summary>
    /// The pictures the interstitials show in turn (the house tips, in their numbers' order). Anything else worth a
    /// glance, a look the player saved for one, joins by adding its picture's path here.
    /// </summary>
    public List<string> Posters { get; } = [];
    /// <summary>The banner's short tips, shown in turn.</summary>
    public List<string> BannerTips { get; } = [];
    /// <summary>The picture of the interstitial showing now, if there is one to show.</summary>
    public string? Poster { get; private set; }

    /// <summary>The poster the next interstitial shows.</summary>
    public string? NextPoster => Posters.Count == 0 ? null : Posters[posterTurn % Posters.Count];
    /// <summary>Seconds the banner has been up (the platform's time, so its tips change under a paused game too).</summary>
    public double BannerAge { get; private set; }

    /// <summary>The banner's tip now and the next one, with how far the change to the next has got (0 until its last moments).</summary>
    public (string? Tip, string? Next, float Change) BannerTipNow
    {
        get
        {
            if (BannerTips.Count == 0) return (null, null, 0);
            long turn = (long)(BannerAge / TipLength);
            double into = BannerAge - turn * (double)TipLength;
            const double Fade = 0.4;
            float change = (float)Math.Clamp((into - (TipLength - Fade)) / Fade, 0, 1);
            return (BannerTips[(int)(turn % BannerTips.Count)], BannerTips[(int)((turn + 1) % BannerTips.Count)], change);
        }
    }

    /// <summary>Takes the house tips from the content: the pictures under the two prefixes, in their numbers' order.</summary>
    public void UsePicturesOf(ResourceFolder resources)
    {
        Posters.AddRange(Numbered(resources, PosterPrefix));
        BannerTips.AddRange(Numbered(resources, BannerTipPrefix));
    }

    static IEnumerable<string> Numbered(ResourceFolder resources, string prefix) =>
        from path in resources.SpritePaths
        let n = path.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(path.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number : -1
        where n >= 0
        orderby n
        select path;

    public void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        log.Write(Enabled ? "[ads] house ads ready" : "[ads] ads are off (--no-ads)");
    }

    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        if (!Enabled || Banner == position) return;
        Banner = position;
        log.Write($"[ads] banner at the {position.ToString().ToLowerInvariant()}");
    }

    public void ShowInterstitial()
    {
        if (!Enabled || InterstitialShowing) return;
        InterstitialAge = 0;
        InterstitialsShown++;
        Poster = Posters.Count == 0 ? null : Posters[posterTurn++ % Posters.Count];
        log.Write("[ads] interstitial");
    }

    /// <summary>
    /// What the ads do before each step of the game, in the platform's time: the interstitial's clock advances, the
    /// ads take their presses, and the game is paused while the interstitial is up.
    /// </summary>
    public void BeforeStep(GameEngine engine, double dt)
    {
        Advance(dt);
        FilterPointer(engine.Input);
        engine.Paused = InterstitialShowing;
    }

    /// <summary>Closes the interstitial as its close button would, once that shows (the desktop's Esc key).</summary>
    public bool CloseByKey()
    {
        if (!InterstitialShowing || !CloseButtonShown) return false;
        InterstitialAge = null;
        log.Write("[ads] interstitial closed by Esc");
        return true;
    }

    /// <summary>Advances the interstitial's clock; it closes itself when its time is up.</summary>
    public void Advance(double dt)
    {
        if (Banner is not null) BannerAge += Math.Max(0, dt);
        if (InterstitialAge is not { } age) return;
        age += Math.Max(0, dt);
        InterstitialAge = age + Epsilon >= Length ? null : age;
    }

    public static RectangleF BannerRect(BannerPosition position) => position == BannerPosition.Top
        ? new RectangleF(0, Camera.ScreenHeight - BannerHeight, Camera.ScreenWidth, BannerHeight)
        : new RectangleF(0, 0, Camera.ScreenWidth, BannerHeight);

    public static RectangleF CloseRect => new(Camera.ScreenWidth - CloseMargin - CloseSize, Camera.ScreenHeight - CloseMargin - CloseSize, CloseSize, CloseSize);

    /// <summary>
    /// Takes the presses that belong to the ads before the engine sees the pointer. While the interstitial shows, the
    /// engine gets the pointer as released, and a press and release on the close button closes it. A press that
    /// starts on the banner, or under the interstitial, stays the ads' until it is released, even after the
    /// interstitial is gone.
    /// </summary>
    public void FilterPointer(PointerInput input)
    {
        bool down = input.IsDown;
        bool pressed = down && !wasDown;
        wasDown = down;
        var p = input.Position;

        if (pressed)
        {
            closePressed = CloseButtonShown && CloseRect.Contains(p, slack: 24);
            eatingPress = Banner is { } b && BannerRect(b).Contains(p);
        }
        if (down && InterstitialShowing) eatingPress = true;
        if (!down && closePressed)
        {
            closePressed = false;
            if (InterstitialShowing && CloseRect.Contains(p, slack: 24))
            {
                InterstitialAge = null;
                log.Write("[ads] interstitial closed by its button");
            }
        }
        if (eatingPress || InterstitialShowing)
        {
            input.Set(p, false);
            if (!down) eatingPress = false;
        }
    }
}

/// <summary>A rectangle in virtual-screen pixels, y up.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p, float slack = 0) =>
        p.X >= X - slack && p.X <= X + Width + slack && p.Y >= Y - slack && p.Y <= Y + Height + slack;
}
