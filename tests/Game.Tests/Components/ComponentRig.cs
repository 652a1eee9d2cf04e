using System.Globalization;
using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Tests.Components;

/// <summary>
/// A fresh engine with a main camera, pictures held in memory, a recorded log and recorded sounds; it steps at
/// 1/60 s. Calls into scripts are made inside a frame, as the scene's buttons make them (a tween made between
/// frames would start a frame late).
/// </summary>
public sealed class ComponentRig
{
    /// <summary>Runs queued calls in its per-frame routine, so they happen inside the frame.</summary>
    sealed class Driver : Component
    {
        public readonly List<Action> Queue = [];

        protected override void Update()
        {
            var calls = Queue.ToArray();
            Queue.Clear();
            foreach (var call in calls) call();
        }
    }

    readonly Driver driver;

    public const int FramesPerSecond = 60;

    public RecordingLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public GameEngine Engine { get; }
    public SceneBuilder Scene { get; }

    public ComponentRig(bool camera = true)
    {
        Engine = new GameEngine(new EngineServices { Log = Log, Audio = Audio, Resources = Resources });
        Scene = new SceneBuilder(Engine, "test");
        if (camera) Scene.Camera();
        driver = Engine.CreateObject("Test_Driver").AddComponent<Driver>();
    }

    public Sprite Picture(string name) =>
        Resources.LoadSprite(name) ?? Resources.AddSprite(name, 100, 100, new Vector2(0.5f, 0.5f), 100);

    public List<Sprite> Pictures(params string[] names) => names.Select(Picture).ToList();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1.0 / FramesPerSecond);
    }

    public void RunFor(double seconds) => Step(Frames(seconds));

    /// <summary>Steps one frame with <paramref name="call"/> made inside it.</summary>
    public void Call(Action call)
    {
        driver.Queue.Add(call);
        Step();
    }

    public static int Frames(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

    /// <summary>
    /// Steps from time 0 (the next frame) to <paramref name="seconds"/> and lists every change of what
    /// <paramref name="state"/> reads after a frame, as "t state"; each call is made inside the frame at its time.
    /// </summary>
    public string Watch(double seconds, Func<string> state, params (double At, Action Call)[] calls)
    {
        var changes = new List<string>();
        string last = state();
        for (int frame = 0; frame <= Frames(seconds); frame++)
        {
            foreach (var (at, call) in calls)
                if (Frames(at) == frame) driver.Queue.Add(call);
            Step();
            string now = state();
            if (now != last) changes.Add($"{((double)frame / FramesPerSecond).ToString("0.###", CultureInfo.InvariantCulture)} {now}");
            last = now;
        }
        return string.Join(" · ", changes);
    }

    /// <summary>Log lines for lookups that found nothing.</summary>
    public IEnumerable<string> Missing => Log.Lines.Where(l => l.StartsWith("[missing]", StringComparison.Ordinal));

    /// <summary>Puts the pointer on a world point, held or not, for the next frame.</summary>
    public void Pointer(Vector2 world, bool down)
    {
        var screen = Engine.MainCamera.WorldToScreenPoint(new Vector3(world, 0));
        Engine.Input.Set(new Vector2(screen.X, screen.Y), down);
    }
}

/// <summary>Counts the clips started, without a sound device.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public List<string> Played { get; } = [];
    public object? Play(AudioClip clip, bool loop, float volume, float pitch) { Played.Add(clip.Name); return new object(); }
    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
}
