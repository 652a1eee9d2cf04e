using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests;

/// <summary>
/// A fresh engine with the game installed, recording services and a fresh game state, stepped at 1/60 s. It keeps
/// the frame in which each scene was built and what the ads had been asked for by then.
/// </summary>
sealed class TestGame
{
    public const double Dt = 1.0 / 60;

    public TestGame(IReadOnlyDictionary<string, string>? settings = null, string package = "com.example.makeoverduel", int seed = 17)
    {
        GameManager.ResetForTests();
        Resources.AddClip("Theme", 60);
        Resources.AddClip("Click", 0.1f);
        Resources.AddClip("Whoosh", 0.6f);
        PlayPictures.AddTo(Resources);
        App = new RecordingAppServices(package);
        Engine = new GameEngine(new EngineServices
        {
            Log = Log, Ads = Ads, App = App, Audio = Audio, Resources = Resources, Random = new SharedRandom(seed), Store = Store, Album = Album,
            Settings = settings ?? new Dictionary<string, string>(),
        });
        GameBoot.Install(Engine);
        Engine.Scenes.Loaded += name => Entries.Add(new Entry(Engine.Time.Frame, name, Ads.Interstitials, Ads.Banners.Count, GameManager.Instance.scenename));
    }

    /// <summary>A scene built in <paramref name="Frame"/>, with the ads asked for and the key as they were before its scripts started.</summary>
    public sealed record Entry(long Frame, string Scene, int InterstitialsBefore, int BannersBefore, string? Key);

    public RecordingLog Log { get; } = new();
    /// <summary>The flow scenes' sounds, and plain pictures for what the play scenes press and rub on (buttons have their own sizes).</summary>
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public RecordingAds Ads { get; } = new();
    public MemoryStore Store { get; } = new();
    public MemoryAlbum Album { get; } = new();
    public RecordingAppServices App { get; }
    public CountingAudio Audio { get; } = new();
    public GameEngine Engine { get; }
    public List<Entry> Entries { get; } = [];
    public long Frame => Engine.Time.Frame;
    public string? Scene => Engine.Scenes.Current;
    public IEnumerable<string> MissingLines => Log.Lines.Where(l => l.StartsWith("[missing]", StringComparison.Ordinal));
    public IEnumerable<string> ErrorLines => Log.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("[scene]", StringComparison.Ordinal));

    /// <summary>Asks for the first scene, as the platform does; it is built in the next frame.</summary>
    public TestGame Boot()
    {
        Engine.Scenes.Load(GameBoot.FirstScene);
        return this;
    }

    /// <summary>Opens a scene straight away (from the next frame), as the scene before it would.</summary>
    public TestGame Open(string scene)
    {
        Engine.Scenes.Load(scene);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Dt);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="limit"/> frames.</summary>
    public void StepUntil(Func<bool> condition, int limit = 20_000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"still waiting after {limit} frames, in scene '{Scene}'");
    }

    public void StepUntilScene(string scene, int limit = 20_000) => StepUntil(() => Scene == scene && Engine.Scenes.Pending is null, limit);

    /// <summary>
    /// Drives the game with an input driver, as the platform does, until it exits, <paramref name="until"/> holds
    /// after a frame, or the frames run out.
    /// </summary>
    public int? Run(IInputDriver driver, int maxFrames, Func<bool>? until = null)
    {
        for (int i = 0; i < maxFrames && driver.ExitCode is null; i++)
        {
            driver.BeforeStep(Engine, Dt);
            Engine.Step(Dt);
            if (until?.Invoke() == true) break;
        }
        return driver.ExitCode;
    }

    /// <summary>A girl carried over from the dress-up scene, waiting off the view as its next button leaves her.</summary>
    public GameObject CarryGirl()
    {
        var girl = Engine.CreateObject("Character");
        girl.Transform.LocalPosition = new Vector3(-11, -0.99f, 0);
        Engine.DontDestroyOnLoad(girl);
        return girl;
    }

    /// <summary>A finger on the named object's middle: pressed for six frames, then lifted.</summary>
    public void Tap(string name)
    {
        var o = Engine.Find(name);
        var centre = o.FindComponent<UIElement>() is { } ui ? ui.WorldRect.Center : new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
        var s = Engine.MainCamera.WorldToScreenPoint(new Vector3(centre, 0));
        var screen = new Vector2(s.X, s.Y);
        Engine.Input.Set(screen, true);
        Step(6);
        Engine.Input.Set(screen, false);
        Step();
    }

    public GameObject Find(string name) => Engine.Find(name);
    public float LocalX(string name) => Find(name).Transform.LocalPosition.X;
    public float LocalY(string name) => Find(name).Transform.LocalPosition.Y;
}

/// <summary>An audio device that counts what it was asked to play.</summary>
sealed class CountingAudio : IAudioBackend
{
    public List<string> Played { get; } = [];
    public object? Play(AudioClip clip, bool loop, float volume, float pitch) { Played.Add(clip.Name); return clip; }
    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
}
