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
    int missedBefore;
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

    /// <summary>Call after each present, with the texture cache's totals (<paramref name="missed"/>: pictures not loaded when asked).</summary>
    public void FramePresented(int loads, TimeSpan loadTime, int missed)
    {
        int newlyMissed = missed - missedBefore;
        missedBefore = missed;
        if (scene is null)
        {
            // A picture the scene shows only later (a particle, a tool, a category's thumbnails) that nothing asked ahead.
            if (newlyMissed > 0) log.Write($"[draw] {engine.Scenes.Current}: {newlyMissed} pictures not loaded when first drawn mid-scene");
            return;
        }
        double ms = clock.Elapsed.TotalMilliseconds - stepStartedAt;
        log.Write($"[scene] {scene} on screen {ms:0} ms after its load began (build {buildMs:0} ms, {held} frames held, "
            + $"{loads - loadsBefore} pictures loaded in {(loadTime - loadTimeBefore).TotalMilliseconds:0} ms)");
        scene = null;
    }
}
