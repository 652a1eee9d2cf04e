using System.Diagnostics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>
/// Logs how long each scene change took to reach the screen: from the start of the step that builds the scene to the
/// end of the present of its first whole frame, with the build's share, the frames held back while its pictures
/// loaded, and what loading them cost; and any later frame of the scene that had to wait for a picture.
/// </summary>
public sealed class SceneLoadTimes
{
    readonly IDebugLog log;
    readonly GameEngine engine;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double stepStartedAt;
    string? scene;
    double buildMs;
    int held;
    int loadsBefore;
    TimeSpan loadTimeBefore;

    public SceneLoadTimes(GameEngine engine, IDebugLog log)
    {
        this.log = log;
        this.engine = engine;
        engine.Scenes.Loaded += name =>
        {
            scene = name;
            buildMs = clock.Elapsed.TotalMilliseconds - stepStartedAt;
            held = 0;
        };
    }

    /// <summary>Call before each engine step, with the texture cache's totals as they are.</summary>
    public void BeforeStep(GameEngine engine, int loads, TimeSpan loadTime)
    {
        if (engine.Scenes.Pending is null) return;
        stepStartedAt = clock.Elapsed.TotalMilliseconds;
        loadsBefore = loads;
        loadTimeBefore = loadTime;
    }

    public void FrameHeld()
    {
        if (scene is not null) held++;
    }

    /// <summary>Call after each present, with the texture cache's totals and the pictures frames asked for before they were loaded.</summary>
    public void FramePresented(int loads, TimeSpan loadTime, IReadOnlyList<string> missed)
    {
        if (scene is null)
        {
            // A picture the scene shows only later (a category's thumbnails, or one nothing asked ahead).
            if (missed.Count > 0)
                log.Write($"[draw] {engine.Scenes.Current}: {missed.Count} pictures not loaded when first drawn mid-scene ({string.Join(", ", missed.Take(5))})");
            return;
        }
        double ms = clock.Elapsed.TotalMilliseconds - stepStartedAt;
        log.Write($"[scene] {scene} on screen {ms:0} ms after its load began (build {buildMs:0} ms, {held} frames held, "
            + $"{loads - loadsBefore} pictures loaded in {(loadTime - loadTimeBefore).TotalMilliseconds:0} ms)");
        scene = null;
    }
}
