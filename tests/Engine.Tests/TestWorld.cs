using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

/// <summary>A fresh engine per test, stepped at a fixed 1/60 s, with a camera and recording services.</summary>
sealed class TestWorld
{
    public const double Dt = 1.0 / 60;

    public TestWorld(IKeyValueStore? store = null, IAudioBackend? audio = null, int effectsSeed = 12345)
    {
        Engine = new GameEngine(new EngineServices
        {
            Log = Log, Store = store ?? new MemoryStore(), Resources = Resources, Audio = audio ?? new SilentAudioBackend(), EffectsSeed = effectsSeed,
        });
        Engine.Scenes.Register("Test", b => { b.Camera(); Build?.Invoke(b); });
        Engine.Scenes.LoadNow("Test");
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public GameEngine Engine { get; }
    public Action<SceneBuilder>? Build { get; set; }

    /// <summary>A 1 x 1 unit square picture with its pivot in the centre.</summary>
    public Sprite Square(string path = "square", float units = 1) => Resources.AddSprite(path, (int)(100 * units), (int)(100 * units), new Vector2(0.5f), 100);

    public GameObject Object(string name, GameObject? parent = null) => Engine.CreateObject(name, parent);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Dt);
    }

    /// <summary>Steps until the condition holds; returns the number of frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int limit = 100_000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException("condition never held");
    }

    public Vector2 ScreenOf(float worldX, float worldY)
    {
        var s = Engine.MainCamera.WorldToScreenPoint(new Vector3(worldX, worldY, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Holds the pointer at a world point for one frame.</summary>
    public void PointerAt(float worldX, float worldY, bool down)
    {
        Engine.Input.Set(ScreenOf(worldX, worldY), down);
        Step();
    }
}

/// <summary>A component that runs whatever the test gives it, so tests can write scripts inline.</summary>
sealed class Script : Component
{
    public Action<Script>? OnStart;
    public Action<Script>? OnDrag;
    public List<string> Events { get; } = [];

    protected internal override void Start() => OnStart?.Invoke(this);
    protected internal override void OnPointerDown() => Events.Add("down");
    protected internal override void OnPointerDrag() { Events.Add("drag"); OnDrag?.Invoke(this); }
    protected internal override void OnPointerUp() => Events.Add("up");

    public Sequence Run(IEnumerator<Wait> steps, string name = "test") => StartSequence(name, steps);
    public static Wait Seconds(float s) => Wait(s);
    public void Ping() => Events.Add("ping");
}
