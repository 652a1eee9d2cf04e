using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>What the platform (or a test) hands the engine when it creates it.</summary>
public sealed class EngineServices
{
    public IDebugLog Log { get; init; } = NullLog.Instance;
    public IRandomSource Random { get; init; } = new SharedRandom();
    public IAdvertising Ads { get; init; } = new NoAdvertising();
    public IAppServices App { get; init; } = new NoAppServices();
    public IAudioBackend Audio { get; init; } = new SilentAudioBackend();
    public IPictureAlbum Album { get; init; } = new NoAlbum();
    public IKeyValueStore Store { get; init; } = new MemoryStore();
    public ResourceFolder Resources { get; init; } = ResourceFolder.Empty;
    /// <summary>The app's string settings (web addresses and the like), from its settings file.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
    /// <summary>Seed of the engine's own generators for cosmetic randomness (particles, taps' pitch), apart from the game's draws.</summary>
    public int EffectsSeed { get; init; } = 12345;
}

/// <summary>
/// The one engine instance: objects, scenes, the clock, step sequences, tweens, pointer input and the platform
/// services. The frame loop runs in a fixed order (see <see cref="Step"/>).
/// </summary>
public sealed class GameEngine
{
    long nextObjectId;

    public GameEngine(EngineServices? services = null)
    {
        services ??= new EngineServices();
        Log = services.Log;
        Random = services.Random;
        Ads = services.Ads;
        App = services.App;
        AudioBackend = services.Audio;
        Album = services.Album;
        Store = services.Store;
        Resources = services.Resources;
        settings = new Dictionary<string, string>(services.Settings, StringComparer.Ordinal);
        EffectsRandom = new Random(services.EffectsSeed);
        Mix = new AudioMix(this, services.EffectsSeed);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        RepeatedCalls = new RepeatedCalls(this);
        Tweens = new TweenManager(this);
        Input = new PointerInput();
        Pointer = new PointerRouter(this);
        Focus = new FocusNavigator(this);
        EventSystem = new EventSystem();
    }

    public IDebugLog Log { get; }
    public IRandomSource Random { get; }
    public IAdvertising Ads { get; }
    public IAppServices App { get; }
    public IAudioBackend AudioBackend { get; }
    public IPictureAlbum Album { get; }
    public IKeyValueStore Store { get; }
    public ResourceFolder Resources { get; }
    readonly Dictionary<string, string> settings;

    /// <summary>The app's settings strings, as the platform read them, with what the game has remembered since.</summary>
    public IReadOnlyDictionary<string, string> Settings => settings;

    /// <summary>Raised when the game remembers a setting, for the platform to keep it (its settings file).</summary>
    public event Action<string, string>? SettingRemembered;

    /// <summary>Remembers a setting for this run and, through the platform, for the next ones; the same value again changes nothing.</summary>
    public void RememberSetting(string key, string value)
    {
        if (settings.TryGetValue(key, out var old) && old == value) return;
        settings[key] = value;
        SettingRemembered?.Invoke(key, value);
    }
    /// <summary>For looks only (particles); never for game rules, so seeded game draws stay reproducible.</summary>
    public Random EffectsRandom { get; }
    /// <summary>The music's dips and the taps' pitch, on top of the scenes' volumes.</summary>
    public AudioMix Mix { get; }

    public GameTime Time { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public RepeatedCalls RepeatedCalls { get; }
    public TweenManager Tweens { get; }
    public PointerInput Input { get; }
    public PointerRouter Pointer { get; }
    /// <summary>The keys' and the gamepad's focus, which presses through <see cref="Pointer"/>.</summary>
    public FocusNavigator Focus { get; }
    public EventSystem EventSystem { get; }

    /// <summary>Exceptions other than a missing object that reached a boundary (each was logged).</summary>
    public int UnexpectedErrors { get; private set; }

    /// <summary>Raised for every exception caught at a boundary, missing objects included (tests and the monkey watch it).</summary>
    public event Action<Exception>? BoundaryException;

    /// <summary>
    /// While set, a step does nothing at all: game time stands still, so no script, step sequence, tween, repeated
    /// call, particle or effect moves, and the pointer is not routed. The platform sets it while an interstitial
    /// covers the view, as a phone pauses a game under an ad. A press under way when the pause begins ends without a
    /// click; what it held gets its release once the game goes on.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (value && !paused) Pointer.Interrupt();
            paused = value;
        }
    }

    bool paused;

    /// <summary>
    /// One frame: 1 scene load, 2 pending starts, 3 pointer events (and the back key), 4 per-frame routines, 5 step sequences,
    /// 6 tweens, repeated calls, particles and the music's dips, 7 destructions, 8 the store's changes of the frame
    /// written as one. The platform draws afterwards. Before all of it, the
    /// album's saves and decodes that finished since the last frame are applied, so scripts see them in one place.
    /// Paused, nothing at all.
    /// </summary>
    public void Step(double dt)
    {
        if (paused) return;
        Time.Advance(dt);
        try { Album.Advance(); }
        catch (Exception e) { Report(e, null, "album"); }
        Scenes.ApplyPendingLoad();
        Objects.StartPending();
        Pointer.Route();
        Objects.UpdateAll();
        Sequences.Resume();
        Tweens.Advance(Time.DeltaTime);
        RepeatedCalls.Fire();
        AdvanceEffects(Time.DeltaTime);
        Mix.Advance();
        Objects.FlushDestroyed();
        try { Store.Commit(); }
        catch (Exception e) { Report(e, null, "store"); }
    }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, nextObjectId++);
        o.AttachInitialParent(parent);
        return o;
    }

    /// <summary>The active object with this exact, case-sensitive name; throws a missing object otherwise.</summary>
    public GameObject Find(string name) =>
        Objects.TryFind(name) ?? throw new MissingObjectException($"no active object named '{name}'");

    public GameObject? TryFind(string name) => Objects.TryFind(name);

    public T FindObjectOfType<T>() where T : class =>
        Objects.TryFindObjectOfType<T>() ?? throw new MissingComponentException($"no active {typeof(T).Name} in the scene");

    /// <summary>The scene's main camera.</summary>
    public Camera MainCamera => Camera.FindMain(this) ?? throw new MissingComponentException("no main camera in the scene");

    public void Destroy(GameObject target) => Objects.QueueDestroy(target);
    public void Destroy(Component target) => Objects.QueueDestroy(target);

    /// <summary>Marks the object, with everything under it, to survive scene loads (it becomes a root if it was not).</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        if (target.Parent is not null) target.SetParent(null, worldPositionStays: true);
        target.SurvivesSceneLoads = true;
    }

    /// <summary>A copy of <paramref name="template"/> with its subtree and components, at the top of the scene where the template is.</summary>
    public GameObject Instantiate(GameObject template)
    {
        var map = new Dictionary<GameObject, GameObject>();
        var copy = CopyTree(template, null, map);
        copy.Transform.LocalPosition = template.Transform.Position;
        copy.Transform.LocalRotation = template.Transform.LocalRotation with { Z = template.Transform.Rotation };
        var s = template.Transform.LossyScale;
        copy.Transform.LocalScale = new Vector3(s.X, s.Y, template.Transform.LocalScale.Z);
        foreach (var (original, clone) in map)
            foreach (var c in original.Components)
                if (c.IsLive) clone.Attach(c.CloneFor(clone, map));
        return copy;
    }

    GameObject CopyTree(GameObject source, GameObject? parent, Dictionary<GameObject, GameObject> map)
    {
        var copy = CreateObject(source.Name, parent);
        map[source] = copy;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, copy, map);
        return copy;
    }

    /// <summary>Runs game code at a boundary: a missing object logs one line and ends only this call.</summary>
    internal void Guard<T>(T state, string what, Action<T> body) where T : class
    {
        try { body(state); }
        catch (Exception e) { Report(e, state, what); }
    }

    internal void Report(Exception e, object? where, string what)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        string place = where is Component c ? $"{c.GetType().Name}.{what} on '{c.GameObject?.Name}'" : what;
        if (e is MissingObjectException)
            Log.Write($"[missing] {place}: {e.Message}");
        else
        {
            UnexpectedErrors++;
            Log.Write($"[error] {place}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        BoundaryException?.Invoke(e);
    }

    void AdvanceEffects(float dt)
    {
        int count = Effects.Count;
        for (int i = 0; i < count && i < Effects.Count; i++)
        {
            var effect = Effects[i];
            try { effect.AdvanceEffect(dt); }
            catch (Exception e) { Report(e, effect, "Advance"); }
        }
    }

    internal readonly List<IFrameEffect> Effects = [];
}

/// <summary>Something the engine advances in the tween phase of every frame (particles, collect effects, audio bookkeeping).</summary>
internal interface IFrameEffect
{
    void AdvanceEffect(float dt);
}
