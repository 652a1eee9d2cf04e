using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Game.Testing;

/// <summary>
/// A careless player for finding faults: taps, double taps, long presses, drags from one thing to another,
/// rubbing, presses outside the view, at any moment (scene changes and advertisements included). Most presses aim
/// at what takes presses, so it gets somewhere; now and then it takes the way back to the main menu. Everything
/// it does comes from its own seeded generator and goes through the engine's pointer input, as the mouse does.
/// <see cref="Watch"/> checks the game's invariants before every frame.
/// </summary>
public sealed class MonkeyPlayer : IInputDriver
{
    /// <summary>The button that leads back towards the main menu in each scene that has one (the menu's leads away).</summary>
    static readonly Dictionary<string, string> wayHome = new(StringComparer.Ordinal)
    {
        [SceneNames.Spa] = "Home", [SceneNames.DressUp] = "Home", [SceneNames.Versus] = "Next", [SceneNames.MainMenu] = "Play_Button", [SceneNames.Lookbook] = "Looks_Back",
    };

    readonly Random random;
    readonly List<MonkeyTarget> targets = [];
    readonly Dictionary<string, double> sceneTime = new(StringComparer.Ordinal);
    IEnumerator<(Vector2 Screen, bool Down)>? gesture;
    int seenLoads = -1;
    double homeAt;
    bool goingHome;
    bool guided;
    double switchAt = double.NaN;

    public MonkeyPlayer(int seed, MonkeyWatch? watch = null)
    {
        random = new Random(seed);
        Watch = watch ?? new MonkeyWatch();
    }

    public MonkeyWatch Watch { get; }

    /// <summary>Seconds in a scene before the monkey heads home from it: drawn between these two.</summary>
    public (double Min, double Max) HomeAfter { get; init; } = (10, 120);

    /// <summary>Seconds on the main menu before the monkey sets off again (its play button is the way out).</summary>
    public (double Min, double Max) MenuAfter { get; init; } = (2, 15);

    /// <summary>A scene the monkey stays in longer (its home delay is multiplied by <see cref="LingerFactor"/>).</summary>
    public string? Linger { get; init; }
    public double LingerFactor { get; init; } = 2.5;

    /// <summary>
    /// A player that knows the way (the autoplay player): with one, the monkey hands it the pointer for stretches of
    /// <see cref="GuidedSeconds"/> between its own stretches of <see cref="ChaosSeconds"/>, so it gets through the
    /// scenes that random play rarely finishes.
    /// </summary>
    public IInputDriver? Guide { get; init; }
    public (double Min, double Max) GuidedSeconds { get; init; } = (5, 30);
    public (double Min, double Max) ChaosSeconds { get; init; } = (3, 20);

    /// <summary>Exit with 0 after this much game time (null: play on).</summary>
    public double? StopAfter { get; init; }

    public int? ExitCode { get; private set; }

    /// <summary>Game time spent in each scene while the monkey played.</summary>
    public IReadOnlyDictionary<string, double> SceneTime => sceneTime;

    public long Gestures { get; private set; }

    public void BeforeStep(GameEngine engine, double dt)
    {
        Watch.Check(engine);
        if (ExitCode is not null) return;
        if (StopAfter is { } stop && engine.Time.Now >= stop) { ExitCode = 0; return; }

        var scene = engine.Scenes.Current ?? "";
        sceneTime[scene] = sceneTime.GetValueOrDefault(scene) + dt;
        if (engine.Scenes.LoadCount != seenLoads)
        {
            seenLoads = engine.Scenes.LoadCount;
            double wait = Draw(scene == MonkeyWatch.Menu ? MenuAfter : HomeAfter);
            homeAt = engine.Time.Now + (scene == Linger ? wait * LingerFactor : wait);
            goingHome = false;
        }
        if (engine.Time.Now >= homeAt) goingHome = true;
        if (Guide is not null && Guided(engine, dt)) return;

        if (gesture is null || !gesture.MoveNext())
        {
            gesture = Next(engine, scene);
            Gestures++;
            if (!gesture.MoveNext()) return;
        }
        var (screen, down) = gesture.Current;
        engine.Input.Set(screen, down);
    }

    /// <summary>Whether the guide has the pointer this frame; the monkey's own gesture is dropped when it takes over.</summary>
    bool Guided(GameEngine engine, double dt)
    {
        double now = engine.Time.Now;
        if (double.IsNaN(switchAt)) switchAt = now + Draw(ChaosSeconds);
        if (now >= switchAt)
        {
            guided = !guided;
            switchAt = now + Draw(guided ? GuidedSeconds : ChaosSeconds);
            gesture = null;
            engine.Input.Set(engine.Input.Position, false);
        }
        if (!guided) return false;
        Guide!.BeforeStep(engine, dt);
        return true;
    }

    double Draw((double Min, double Max) range) => range.Min + random.NextDouble() * (range.Max - range.Min);

    /// <summary>
    /// Plays headless at a fixed step for <paramref name="seconds"/> of game time; an exception out of a frame is a
    /// violation. <paramref name="platform"/> runs between the monkey and the frame, where a platform's own layers
    /// (its advertisements, say) see the pointer first.
    /// </summary>
    public void Run(GameEngine engine, double seconds, double dt = 1.0 / 60, Action<GameEngine, double>? platform = null)
    {
        double end = engine.Time.Now + seconds;
        while (engine.Time.Now < end && ExitCode is null)
        {
            BeforeStep(engine, dt);
            platform?.Invoke(engine, dt);
            try { engine.Step(dt); }
            catch (Exception e)
            {
                Watch.Violation($"{e.GetType().Name} escaped the frame: {e.Message}");
                ExitCode = 4;
            }
        }
        Watch.Check(engine);
    }

    IEnumerator<(Vector2, bool)> Next(GameEngine engine, string scene)
    {
        MonkeyTargets.Collect(engine, targets);
        if (goingHome && wayHome.TryGetValue(scene, out var home) && OnScreen(home) is { } way && random.NextDouble() < 0.6)
            return Tap(Aim(way.Area), 2, 8);

        double roll = random.NextDouble();
        var target = Pick(onScreen: true);
        if (roll < 0.30 && target is { } t1) return Tap(Aim(t1.Area), 1, 10);
        if (roll < 0.38 && target is { } t2) return DoubleTap(Aim(t2.Area));
        if (roll < 0.45) return Hold(target is { } t3 && random.NextDouble() < 0.7 ? Aim(t3.Area) : InView(), 0.5, 3);
        if (roll < 0.60 && target is { } t4) return Drag([Aim(t4.Area), Pick(onScreen: true) is { } other ? Aim(other.Area) : InView()], 0.1, 1.2);
        if (roll < 0.72 && target is { } t5) return Drag([Aim(t5.Area), .. Rubbing()], 0.8, 3);
        if (roll < 0.80) return Tap(InView(), 1, 10);
        if (roll < 0.88) return Outside();
        if (roll < 0.93) return Drag([InView(), InView()], 0.05, 0.8);
        return Idle(0.1, 1.5);
    }

    MonkeyTarget? OnScreen(string name)
    {
        foreach (var t in targets)
            if (t.OnScreen && t.Object.Name == name) return t;
        return null;
    }

    MonkeyTarget? Pick(bool onScreen)
    {
        int count = 0;
        foreach (var t in targets) if (t.OnScreen == onScreen) count++;
        if (count == 0) return null;
        int n = random.Next(count);
        foreach (var t in targets)
            if (t.OnScreen == onScreen && n-- == 0) return t;
        return null;
    }

    // Where to press, in world units.

    Vector2 Aim(Bounds area)
    {
        var jitter = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.9f;
        return area.Center + jitter * area.Size;
    }

    Vector2 InView() => new(((float)random.NextDouble() - 0.5f) * Camera.ViewWidth, ((float)random.NextDouble() - 0.5f) * Camera.ViewHeight);

    /// <summary>A point beyond the view: where the window's bars are, or past the screen's edge.</summary>
    Vector2 BeyondView()
    {
        float x = ((float)random.NextDouble() - 0.5f) * Camera.ViewWidth * 3f, y = ((float)random.NextDouble() - 0.5f) * Camera.ViewHeight * 1.6f;
        if (MathF.Abs(x) <= Camera.ViewWidth / 2 && MathF.Abs(y) <= Camera.ViewHeight / 2) x = MathF.CopySign(Camera.ViewWidth / 2 + 0.3f + MathF.Abs(x), x);
        return new Vector2(x, y);
    }

    List<Vector2> Rubbing()
    {
        var centre = new Vector2(((float)random.NextDouble() - 0.5f) * 4, ((float)random.NextDouble() - 0.3f) * 8);
        int strokes = random.Next(2, 9);
        var points = new List<Vector2>();
        for (int i = 0; i <= strokes; i++)
            points.Add(centre + new Vector2(i % 2 == 0 ? -2f : 2f, 1.5f - 3f * i / strokes) + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));
        return points;
    }

    // Gestures: one pointer state a frame.

    IEnumerator<(Vector2, bool)> Outside()
    {
        // Half aim at what sits off screen (tools at rest, buttons before they slide in); the rest anywhere beyond the view.
        var hidden = Pick(onScreen: false);
        var start = hidden is { } h && random.NextDouble() < 0.5 ? Aim(h.Area) : BeyondView();
        return random.Next(3) switch
        {
            0 => Tap(start, 1, 10),
            1 => Drag([start, InView()], 0.1, 1),
            _ => Drag([InView(), start], 0.1, 1),
        };
    }

    IEnumerator<(Vector2, bool)> Tap(Vector2 world, int minFrames, int maxFrames)
    {
        var s = MonkeyTargets.ToScreen(world);
        yield return (s, false);
        for (int i = random.Next(minFrames, maxFrames + 1); i > 0; i--) yield return (s, true);
        yield return (s, false);
    }

    IEnumerator<(Vector2, bool)> DoubleTap(Vector2 world)
    {
        var first = Tap(world, 1, 4);
        while (first.MoveNext()) yield return first.Current;
        var s = MonkeyTargets.ToScreen(world + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 0.1f);
        for (int i = random.Next(1, 5); i > 0; i--) yield return (s, true);
        yield return (s, false);
    }

    IEnumerator<(Vector2, bool)> Hold(Vector2 world, double minSeconds, double maxSeconds)
    {
        var s = MonkeyTargets.ToScreen(world);
        yield return (s, false);
        int frames = (int)((minSeconds + random.NextDouble() * (maxSeconds - minSeconds)) * 60);
        for (int i = 0; i < frames; i++) yield return (s, true);
        yield return (s, false);
    }

    IEnumerator<(Vector2, bool)> Drag(List<Vector2> path, double minSeconds, double maxSeconds)
    {
        yield return (MonkeyTargets.ToScreen(path[0]), false);
        int frames = Math.Max(1, (int)((minSeconds + random.NextDouble() * (maxSeconds - minSeconds)) * 60));
        for (int i = 0; i <= frames; i++) yield return (MonkeyTargets.ToScreen(Along(path, (float)i / frames)), true);
        yield return (MonkeyTargets.ToScreen(path[^1]), false);
    }

    IEnumerator<(Vector2, bool)> Idle(double minSeconds, double maxSeconds)
    {
        var s = MonkeyTargets.ToScreen(InView());
        int frames = (int)((minSeconds + random.NextDouble() * (maxSeconds - minSeconds)) * 60);
        for (int i = 0; i < frames; i++) yield return (s, false);
    }

    static Vector2 Along(List<Vector2> path, float t)
    {
        if (path.Count == 1) return path[0];
        float scaled = t * (path.Count - 1);
        int i = Math.Min((int)scaled, path.Count - 2);
        return Vector2.Lerp(path[i], path[i + 1], scaled - i);
    }
}
