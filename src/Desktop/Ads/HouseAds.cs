using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Ads;

/// <summary>
/// The advertising service as local house ads: nothing leaves the machine. A banner across the top (or bottom) of
/// the view in the smart-banner size stays once shown. An interstitial covers the view, shows its close button after
/// <see cref="CloseButtonAfter"/> and closes itself after <see cref="Length"/>; while it is up the game is paused, as a
/// phone pauses a game under an ad, and goes on where it was when it closes; the game never hears back. Geometry is in
/// the virtual screen's pixels (1080 x 1920, origin bottom-left).
/// </summary>
public sealed class HouseAds(bool enabled, IDebugLog log) : IAdvertising
{
    public const float CloseButtonAfter = 1f;
    public const float Length = 5f;
    /// <summary>50 density-independent pixels on a 360-wide phone, on the 1080-wide view.</summary>
    public const float BannerHeight = 50f * Camera.ScreenWidth / 360f;
    public const float CloseSize = 120f;
    const float CloseMargin = 36f;
    /// <summary>So that 60 steps of 1/60 s count as a second.</summary>
    const double Epsilon = 1e-6;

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
