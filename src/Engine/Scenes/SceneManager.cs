namespace MakeoverDuel.Engine;

/// <summary>
/// Scenes registered by name and built by code. Opening a scene takes effect at the start of the next frame: the
/// current scene's objects go, except those that survive scene loads, and the new scene's objects are built.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action<SceneBuilder>> scenes = new(StringComparer.Ordinal);
    readonly GameEngine engine;
    string? pending;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    /// <summary>The scene built last, or null before the first.</summary>
    public string? Current { get; private set; }

    /// <summary>
    /// What the scene on screen asks of the player now, in the scene's own words ("shower", "preview"), for the
    /// platform's tips to follow; null when nothing in particular. Every scene load clears it.
    /// </summary>
    public string? Step { get; set; }

    /// <summary>Scene loads so far (a scene entered twice counts twice).</summary>
    public int LoadCount { get; private set; }

    public IEnumerable<string> Names => scenes.Keys;

    /// <summary>Raised after a scene has been built, before its components start.</summary>
    public event Action<string>? Loaded;

    /// <summary>Raised when the game says which scene comes next, ahead of opening it.</summary>
    public event Action<string>? Announced;

    /// <summary>
    /// Says that <paramref name="name"/> opens soon, so the platform can get what it shows ready (its pictures) while
    /// the current scene runs. Opens nothing.
    /// </summary>
    public void Announce(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            engine.Log.Write($"[scene] no scene named '{name}' to announce");
            return;
        }
        Announced?.Invoke(name);
    }

    /// <summary>
    /// The scene built in an engine of its own, with this engine's resources and settings and nothing else of it:
    /// none of its components has started and no sound, ad, store or random draw of this engine is touched. For a
    /// platform that wants to see what the scene will draw before it opens. Null when it does not build.
    /// </summary>
    public GameEngine? BuildApart(string name)
    {
        if (!scenes.TryGetValue(name, out var build)) return null;
        var apart = new GameEngine(new EngineServices { Resources = engine.Resources, Settings = engine.Settings });
        try { build(new SceneBuilder(apart, name)); }
        catch (Exception e) // content code: the real load reports it; a look ahead only does without
        {
            engine.Log.Write($"[scene] '{name}' did not build ahead of its load: {e.GetType().Name}: {e.Message}");
            return null;
        }
        apart.Scenes.Current = name;
        return apart;
    }

    public void Register(string name, Action<SceneBuilder> build) => scenes[name] = build;

    /// <summary>Asks for the scene to open at the start of the next frame; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            engine.Log.Write($"[scene] no scene named '{name}'");
            return;
        }
        pending = name;
    }

    public string? Pending => pending;

    internal void ApplyPendingLoad()
    {
        if (pending is not { } name) return;
        pending = null;
        engine.Objects.UnloadScene();
        engine.EventSystem.SetSelected(null);
        Current = name;
        Step = null;
        LoadCount++;
        try { scenes[name](new SceneBuilder(engine, name)); }
        catch (Exception e) when (e is SceneBuildException or MissingObjectException)
        {
            engine.Log.Write($"[scene] '{name}' did not build: {e.Message}");
        }
        // Building runs the game's content code: a bug there is counted like any other boundary's, not let out of the frame.
        catch (Exception e)
        {
            engine.Report(e, null, $"building scene '{name}'");
        }
        Loaded?.Invoke(name);
    }

    /// <summary>Builds a scene now, outside the frame loop (tests of content, the first scene).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPendingLoad();
    }
}
