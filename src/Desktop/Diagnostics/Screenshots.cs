using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>
/// PNGs of the view, drawn by the same drawer as the window at the view's size in the window: one 1 s of game time
/// after each scene starts ("&lt;scene&gt;-&lt;n&gt;.png", n counting every picture of the run) and one at exit
/// ("&lt;scene&gt;-&lt;n&gt;-exit.png"). A scene left within its first second gets none. Game time stands still under
/// an interstitial, so each one gets its own picture once it has been up a second ("&lt;scene&gt;-&lt;n&gt;-ad.png"); F12
/// takes one at once ("&lt;scene&gt;-&lt;n&gt;-key.png"), for a moment the timed ones miss (a press).
/// </summary>
public sealed class Screenshots
{
    public const double AfterSceneStart = 1.0;

    readonly string folder;
    readonly IDebugLog log;
    int count;
    (string Scene, double At)? pending;
    bool keyed;
    string? keyedName;
    bool failed;
    readonly HouseAds? ads;
    int adsTaken;

    public Screenshots(string folder, GameEngine engine, IDebugLog log, HouseAds? ads = null)
    {
        this.folder = folder;
        this.log = log;
        this.ads = ads;
        engine.Scenes.Loaded += scene => pending = (scene, engine.Time.Now + AfterSceneStart);
    }

    /// <summary>Takes the picture that is due, if one is.</summary>
    public void AfterFrame(GameEngine engine, GraphicsDevice device, SceneDrawer drawer, int viewWidth, int viewHeight)
    {
        if (keyed)
        {
            keyed = false;
            ++count;
            Take(engine, device, drawer, viewWidth, viewHeight, keyedName ?? $"{Safe(engine.Scenes.Current ?? "none")}-{count}-key.png");
            keyedName = null;
        }
        if (ads is { InterstitialAge: >= AfterSceneStart } && adsTaken < ads.InterstitialsShown)
        {
            adsTaken = ads.InterstitialsShown;
            Take(engine, device, drawer, viewWidth, viewHeight, $"{Safe(engine.Scenes.Current ?? "none")}-{++count}-ad.png");
        }
        if (pending is not { } p || engine.Time.Now + 1e-6 < p.At) return;
        pending = null;
        Take(engine, device, drawer, viewWidth, viewHeight, $"{Safe(p.Scene)}-{++count}.png");
    }

    /// <summary>Whether a picture asked for with <see cref="TakeNext"/> waits for the next frame drawn.</summary>
    public bool KeyedPending => keyed;

    /// <summary>A picture of the next frame drawn (F12), or one under <paramref name="name"/> (a host's own series).</summary>
    public void TakeNext(string? name = null) => (keyed, keyedName) = (true, name is null ? null : Safe(name));

    public void AtExit(GameEngine engine, GraphicsDevice device, SceneDrawer drawer, int viewWidth, int viewHeight) =>
        Take(engine, device, drawer, viewWidth, viewHeight, $"{Safe(engine.Scenes.Current ?? "none")}-{++count}-exit.png");

    void Take(GameEngine engine, GraphicsDevice device, SceneDrawer drawer, int width, int height, string name)
    {
        if (failed) return;
        var path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            using var target = new RenderTarget2D(device, Math.Max(1, width), Math.Max(1, height), false, SurfaceFormat.Color, DepthFormat.None);
            var previous = device.GetRenderTargets();
            device.SetRenderTarget(target);
            drawer.Draw(engine, SceneDrawer.MappingFor(engine, target.Width, target.Height), target.Width, target.Height);
            device.SetRenderTargets(previous);
            var pixels = new Microsoft.Xna.Framework.Color[target.Width * target.Height];
            target.GetData(pixels);
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            using var opaque = new Texture2D(device, target.Width, target.Height);
            opaque.SetData(pixels);
            using var file = File.Create(path);
            opaque.SaveAsPng(file, opaque.Width, opaque.Height);
            log.Write($"[screenshot] {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            failed = true;
            log.Write($"[screenshot] cannot write {path} ({e.Message}); no more screenshots this run");
        }
    }

    static string Safe(string name) => string.Concat(name.Select(c => Path.GetInvalidFileNameChars().Contains(c) || c == ' ' ? '_' : c));
}
