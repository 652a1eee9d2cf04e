using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Ads;

/// <summary>
/// The advertising service as local house ads: nothing leaves the machine. A banner across the top (or bottom) of
/// the view in the smart-banner size stays once shown. An interstitial covers the view with its close button from
/// its first frame and closes itself after <see cref="Length"/>; while it is up the game is paused, as a phone pauses
/// a game under an ad, and goes on where it was when it closes; the game never hears back. Geometry is in the virtual
/// screen's pixels (1080 x 1920, origin bottom-left). What they show is worth a glance rather than an advert for the
/// game already being played, and belongs where the player is: each interstitial the next poster of the scene it
/// leads to (<see cref="Posters"/>), the banner the tips of what the player is doing now (<see cref="BannerTips"/>):
/// the step the scene on screen names, else the scene's own, one after another, each for <see cref="TipLength"/>.
/// Pictures name their scene: "Ads/Poster_SCENE_N", "Ads/BannerTip_SCENE_N", "Ads/BannerTip_SCENE.STEP_N", shown in
/// their numbers' order; a poster named "Ads/Poster_SCENE_after_FROM_N" shows only
/// on the way to SCENE from FROM, and in place of SCENE's own on that way. Every poster carries its own go-on button
/// at <see cref="PosterButtonRect"/>, which closes it as the close button does.
/// </summary>
public sealed class HouseAds(bool enabled, IDebugLog log) : IAdvertising
{
    /// <summary>Long enough to read a poster through; the close button ends it sooner.</summary>
    public const float Length = 10f;
    /// <summary>50 density-independent pixels on a 360-wide phone, on the 1080-wide view.</summary>
    public const float BannerHeight = 50f * Camera.ScreenWidth / 360f;
    public const float CloseSize = 120f;
    const float CloseMargin = 36f;
    /// <summary>Seconds each banner tip shows before the next takes its place.</summary>
    public const float TipLength = 12f;
    /// <summary>Seconds a tip takes to fade out, and then the next to fade in: two texts never show at once.</summary>
    public const float TipFade = 0.25f;
    public const string PosterPrefix = "Ads/Poster_", BannerTipPrefix = "Ads/BannerTip_";
    /// <summary>The banner's ground under the tips: what shows between two, and where a scene has none.</summary>
    public const string BannerGround = "Ads/BannerGround";
    /// <summary>Between a scene and the scene it is shown after, in a poster's name.</summary>
    public const string After = "_after_";
    /// <summary>So that 60 steps of 1/60 s count as a second.</summary>
    const double Epsilon = 1e-6;

    readonly Dictionary<string, int> posterTurns = new(StringComparer.Ordinal);
    string? tipScene, tipKey;
    (string Tip, float Alpha)? leaving;
    double leavingAge;
    string? onScreen, cameFrom;

    bool eatingPress;
    bool closePressed;
    bool buttonPressed;
    bool wasDown;

    public bool Enabled { get; } = enabled;
    public bool Initialized { get; private set; }
    public BannerPosition? Banner { get; private set; }
    /// <summary>Seconds the interstitial has been up, or null when none shows.</summary>
    public double? InterstitialAge { get; private set; }
    public bool InterstitialShowing => InterstitialAge is not null;
    /// <summary>The poster's own button is held down with the pointer still on it: it shows pressed.</summary>
    public bool PosterButtonHeld { get; private set; }
    public int InterstitialsShown { get; private set; }

    /// <summary>
    /// The pictures the interstitials show in turn, by the scene they lead to. Anything else worth a glance, a look
    /// the player saved for one, joins by adding its picture's path to a scene's list.
    /// </summary>
    public Dictionary<string, List<string>> Posters { get; } = new(StringComparer.Ordinal);
    /// <summary>The banner's short tips, by the scene ("SCENE") or the step of a scene ("SCENE.STEP") they are about.</summary>
    public Dictionary<string, List<string>> BannerTips { get; } = new(StringComparer.Ordinal);
    /// <summary>The picture of the interstitial showing now, if there is one to show.</summary>
    public string? Poster { get; private set; }

    /// <summary>The poster the next interstitial before <paramref name="scene"/> shows, on the way from <paramref name="from"/>.</summary>
    public string? NextPosterFor(string? scene, string? from = null) =>
        PostersOf(scene, from) is { } key ? Posters[key][posterTurns.GetValueOrDefault(key) % Posters[key].Count] : null;

    /// <summary>The posters of this way if it has its own, else the scene's, as their key in <see cref="Posters"/>.</summary>
    string? PostersOf(string? scene, string? from)
    {
        if (scene is null) return null;
        if (from is not null && Posters.TryGetValue(scene + After + from, out var way) && way.Count > 0) return scene + After + from;
        return Posters.TryGetValue(scene, out var list) && list.Count > 0 ? scene : null;
    }

    /// <summary>The scene that was on screen before the one on screen now.</summary>
    public string? CameFrom => cameFrom;

    /// <summary>
    /// Seconds the banner has shown the tips it shows now (the platform's time, so its tips change under a paused game
    /// too); below 0 while the tip before them fades out.
    /// </summary>
    public double BannerAge { get; private set; }

    /// <summary>Whose tips the banner shows: "SCENE.STEP" where that step has tips of its own, else "SCENE".</summary>
    public string? TipKey => tipKey;

    /// <summary>The scene whose tips the banner shows.</summary>
    public string? TipScene => tipScene;

    public static string KeyOf(string scene, string? step) => step is null ? scene : scene + "." + step;

    /// <summary>
    /// The banner's one tip now and how much of it shows (0 to 1) over <see cref="BannerGround"/>: each tip fades in,
    /// stays <see cref="TipLength"/> and fades out before the next fades in; a step left fades its tip out first.
    /// </summary>
    public (string? Tip, float Alpha) BannerTipNow
    {
        get
        {
            if (leaving is { } old && leavingAge < TipFade) return (old.Tip, old.Alpha * (float)(1 - leavingAge / TipFade));
            if (tipKey is null || !BannerTips.TryGetValue(tipKey, out var tips) || tips.Count == 0 || BannerAge < 0) return (null, 0);
            long turn = (long)(BannerAge / TipLength);
            double into = BannerAge - turn * (double)TipLength;
            double fadeIn = turn == 0 || tips.Count > 1 ? into / TipFade : 1;
            double fadeOut = tips.Count > 1 ? (TipLength - into) / TipFade : 1;
            return (tips[(int)(turn % tips.Count)], (float)Math.Clamp(Math.Min(fadeIn, fadeOut), 0, 1));
        }
    }

    /// <summary>Takes the house tips from the content: the pictures under the two prefixes, by scene, in their numbers' order.</summary>
    public void UsePicturesOf(ResourceFolder resources)
    {
        foreach (var (scene, paths) in ByScene(resources, PosterPrefix)) Posters[scene] = paths;
        foreach (var (scene, paths) in ByScene(resources, BannerTipPrefix)) BannerTips[scene] = paths;
    }

    /// <summary>"PREFIX" + "SCENE_N" pictures, grouped by scene and ordered by N; anything else under the prefix is left out.</summary>
    static IEnumerable<(string Scene, List<string> Paths)> ByScene(ResourceFolder resources, string prefix) =>
        from path in resources.SpritePaths
        where path.StartsWith(prefix, StringComparison.Ordinal)
        let rest = path[prefix.Length..]
        let cut = rest.LastIndexOf('_')
        let n = cut > 0 && int.TryParse(rest.AsSpan(cut + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? number : -1
        where n >= 0
        group (Path: path, N: n) by rest[..cut] into scene
        orderby scene.Key
        select (scene.Key, scene.OrderBy(p => p.N).Select(p => p.Path).ToList());

    /// <summary>Every poster the next interstitials can show, one for each scene and each way with posters of its own.</summary>
    public IEnumerable<string> NextPosters => Posters.Keys.Select(key => Posters[key][posterTurns.GetValueOrDefault(key) % Posters[key].Count]);

    /// <summary>
    /// The scene on screen and the step it names: their tips take the banner from the first of them (a new scene's at
    /// once, a new step's once the tip of the step left has faded out), and the scene before it is the way it came.
    /// </summary>
    public void SceneOnScreen(string? scene, string? step = null)
    {
        if (scene is not null && scene != onScreen)
        {
            cameFrom = onScreen;
            onScreen = scene;
        }
        if (scene is null) return;
        string key = step is not null && BannerTips.ContainsKey(KeyOf(scene, step)) ? KeyOf(scene, step) : scene;
        if (key == tipKey) return;
        var (tip, alpha) = BannerTipNow;
        leaving = scene == tipScene && tip is not null && alpha > 0 ? (tip, alpha) : null;
        leavingAge = 0;
        (tipScene, tipKey) = (scene, key);
        BannerAge = leaving is null ? 0 : -TipFade;
    }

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

    public void ShowInterstitial(string? before = null)
    {
        if (!Enabled || InterstitialShowing) return;
        InterstitialAge = 0;
        InterstitialsShown++;
        string? key = PostersOf(before, cameFrom);
        Poster = NextPosterFor(before, cameFrom);
        if (key is not null) posterTurns[key] = posterTurns.GetValueOrDefault(key) + 1;
        log.Write(Poster is null ? "[ads] interstitial" : $"[ads] interstitial {Poster}");
    }

    /// <summary>
    /// What the ads do before each step of the game, in the platform's time: the interstitial's clock advances, the
    /// ads take their presses, and the game is paused while the interstitial is up.
    /// </summary>
    public void BeforeStep(GameEngine engine, double dt)
    {
        SceneOnScreen(engine.Scenes.Current, engine.Scenes.Step);
        Advance(dt);
        FilterPointer(engine.Input);
        engine.Paused = InterstitialShowing;
    }

    /// <summary>Closes the interstitial as its close button would (the desktop's Esc key).</summary>
    public bool CloseByKey()
    {
        if (!InterstitialShowing) return false;
        InterstitialAge = null;
        log.Write("[ads] interstitial closed by Esc");
        return true;
    }

    /// <summary>Advances the interstitial's clock; it closes itself when its time is up.</summary>
    public void Advance(double dt)
    {
        if (Banner is not null)
        {
            BannerAge += Math.Max(0, dt);
            leavingAge += Math.Max(0, dt);
        }
        if (InterstitialAge is not { } age) return;
        age += Math.Max(0, dt);
        InterstitialAge = age + Epsilon >= Length ? null : age;
    }

    public static RectangleF BannerRect(BannerPosition position) => position == BannerPosition.Top
        ? new RectangleF(0, Camera.ScreenHeight - BannerHeight, Camera.ScreenWidth, BannerHeight)
        : new RectangleF(0, 0, Camera.ScreenWidth, BannerHeight);

    public static RectangleF CloseRect => new(Camera.ScreenWidth - CloseMargin - CloseSize, Camera.ScreenHeight - CloseMargin - CloseSize, CloseSize, CloseSize);

    /// <summary>
    /// Where every poster draws its go-on button ("Start the spa", "To the menu"): 6.4 x 1.5 of the poster's 11.25 x 20
    /// units, centred 8.65 below its middle. The pictures draw it there; the ads make it press.
    /// </summary>
    public static RectangleF PosterButtonRect => new(540 - 6.4f * 48, 960 - 8.65f * 96 - 1.5f * 48, 6.4f * 96, 1.5f * 96);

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
            closePressed = InterstitialShowing && CloseRect.Contains(p, slack: 24);
            buttonPressed = InterstitialShowing && Poster is not null && PosterButtonRect.Contains(p);
            eatingPress = Banner is { } b && BannerRect(b).Contains(p);
        }
        if (down && InterstitialShowing) eatingPress = true;
        PosterButtonHeld = down && buttonPressed && InterstitialShowing && PosterButtonRect.Contains(p);
        if (!down && closePressed)
        {
            closePressed = false;
            if (InterstitialShowing && CloseRect.Contains(p, slack: 24))
            {
                InterstitialAge = null;
                log.Write("[ads] interstitial closed by its button");
            }
        }
        if (!down && buttonPressed)
        {
            buttonPressed = false;
            if (InterstitialShowing && PosterButtonRect.Contains(p))
            {
                InterstitialAge = null;
                log.Write("[ads] interstitial closed by its poster's button");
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
