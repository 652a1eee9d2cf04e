using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Gets the next scene's pictures and glyphs ready while the current scene still runs, once the game announces it:
/// what the scene builds (built apart, nothing of it started) and what its first whole frame drew on earlier visits
/// (pictures its scripts add when they start). They decode on the workers and upload a few a frame, so the scene's
/// first frame finds them loaded. They are kept however long the player stays, until a scene opens: the one that
/// opens keeps those it does not draw at once (its particles, a tool waiting off the view) while it runs, the rest go
/// with the release of the scene that was left. Pictures a scene's scripts show later (a countdown's digits, a
/// banner's letters, a blink) were not loaded when first drawn: those a scene missed on each of its last two visits
/// are asked ahead with the rest, so what it shows every time is ready, and what it draws at random is not held.
/// </summary>
public sealed class SceneLookAhead
{
    readonly GameEngine engine;
    readonly IDebugLog log;
    readonly Dictionary<string, (Sprite Sprite, float PixelsPerPixel)[]> firstFrames = new(StringComparer.Ordinal);
    readonly List<string> announced = [];
    readonly Dictionary<string, List<Sprite>> held = new(StringComparer.Ordinal);
    List<Sprite> current = [];
    /// <summary>By scene: the pictures it missed on its last visit, and on the one before, with the sizes drawn.</summary>
    readonly Dictionary<string, (Dictionary<string, float> Last, Dictionary<string, float> Before)> misses = new(StringComparer.Ordinal);
    Dictionary<string, float> missing = new(StringComparer.Ordinal);
    string? running;

    public SceneLookAhead(GameEngine engine, IDebugLog log)
    {
        this.engine = engine;
        this.log = log;
        engine.Scenes.Announced += name => { if (!announced.Contains(name)) announced.Add(name); };
        // What the scene that is going announced is no longer coming (the new one's own announcements follow its build).
        engine.Scenes.Loaded += name =>
        {
            if (running is not null)
            {
                var last = misses.GetValueOrDefault(running).Last ?? new(StringComparer.Ordinal);
                misses[running] = (missing, last);
            }
            running = name;
            missing = new(StringComparer.Ordinal);
            current = held.GetValueOrDefault(name) ?? [];
            held.Clear();
            announced.Clear();
        };
    }

    /// <summary>Call before each frame is prepared, once the current scene is whole on screen.</summary>
    public void BeforeFrame(SceneDrawer drawer, int targetWidth, int targetHeight)
    {
        // A picture asked ahead and not drawn would be swept after a while: the player may stay longer than that, and
        // the current scene may show it only later (a tool sliding in, particles).
        foreach (var sprite in current) drawer.Textures.KeepAhead(sprite);
        foreach (var sprites in held.Values)
            foreach (var sprite in sprites) drawer.Textures.KeepAhead(sprite);
        foreach (var name in announced)
        {
            var asked = held[name] = [];
            if (engine.Scenes.BuildApart(name) is { } apart) drawer.Preload(apart, targetWidth, targetHeight, asked);
            if (firstFrames.TryGetValue(name, out var seen))
                foreach (var (sprite, pixelsPerPixel) in seen)
                {
                    drawer.Textures.Preload(sprite, pixelsPerPixel);
                    asked.Add(sprite);
                }
            foreach (var (sprite, pixelsPerPixel) in MissedEachTime(name))
            {
                drawer.Textures.Preload(sprite, pixelsPerPixel);
                asked.Add(sprite);
            }
            log.Write($"[scene] {name} announced: {asked.Count} pictures asked ahead");
        }
        announced.Clear();
    }

    /// <summary>Call after each presented frame with the pictures it drew before they were loaded.</summary>
    public void Missed(IReadOnlyList<string> paths, TextureCache textures)
    {
        foreach (var path in paths)
            if (textures.AskedAt(path) is { } size) missing[path] = MathF.Max(size, missing.GetValueOrDefault(path));
    }

    /// <summary>The pictures the scene missed on each of its last two visits, at the larger size they were drawn at.</summary>
    IEnumerable<(Sprite Sprite, float PixelsPerPixel)> MissedEachTime(string scene)
    {
        if (!misses.TryGetValue(scene, out var seen)) yield break;
        foreach (var (path, size) in seen.Last)
            if (seen.Before.TryGetValue(path, out var before) && engine.Resources.LoadSprite(path) is { } sprite)
                yield return (sprite, MathF.Max(size, before));
    }

    /// <summary>
    /// Call once a scene's first whole frame is on screen, before the old scene's pictures are released: what it drew
    /// is asked ahead on its next visit; what was asked ahead for it and not drawn yet stays; and what it announces is
    /// asked now, so the pictures it shares with the scene going stay loaded.
    /// </summary>
    public void SceneOnScreen(string scene, SceneDrawer drawer, int targetWidth, int targetHeight)
    {
        firstFrames[scene] = [.. drawer.Textures.DrawnThisFrame()];
        BeforeFrame(drawer, targetWidth, targetHeight);
    }
}
