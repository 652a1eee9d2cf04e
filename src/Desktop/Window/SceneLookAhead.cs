using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Gets the next scene's pictures and glyphs ready while the current scene still runs, once the game announces it:
/// what the scene builds (built apart, nothing of it started) and what its first whole frame drew on earlier visits
/// (pictures its scripts add when they start). They decode on the workers and upload a few a frame, so the scene's
/// first frame finds them loaded.
/// </summary>
public sealed class SceneLookAhead
{
    readonly GameEngine engine;
    readonly IDebugLog log;
    readonly Dictionary<string, (Sprite Sprite, float PixelsPerPixel)[]> firstFrames = new(StringComparer.Ordinal);
    string? announced;

    public SceneLookAhead(GameEngine engine, IDebugLog log)
    {
        this.engine = engine;
        this.log = log;
        engine.Scenes.Announced += name => announced = name;
    }

    /// <summary>Call before each frame is prepared, with the target's size.</summary>
    public void BeforeFrame(SceneDrawer drawer, int targetWidth, int targetHeight)
    {
        if (announced is not { } name) return;
        announced = null;
        int asked = 0;
        if (engine.Scenes.BuildApart(name) is { } apart) asked += drawer.Preload(apart, targetWidth, targetHeight);
        if (firstFrames.TryGetValue(name, out var seen))
            foreach (var (sprite, pixelsPerPixel) in seen)
            {
                drawer.Textures.Preload(sprite, pixelsPerPixel);
                asked++;
            }
        log.Write($"[scene] {name} announced: {asked} pictures asked ahead");
    }

    /// <summary>Call once a scene's first whole frame is on screen: what it drew is asked ahead on its next visit.</summary>
    public void SceneOnScreen(string scene, TextureCache textures) => firstFrames[scene] = [.. textures.DrawnThisFrame()];
}
