/*
 * Builds a versus round ready to step, in the order the scene relies on. The GameManager is reset
 * and given the outfit flags before any scene exists, then a first scene makes the girl, who is
 * kept across the load of the versus scene. One step follows, and its frame becomes the zero that
 * SinceStart and FrameWhen count from. The GameManager is shared, so a new world wipes the flags
 * of the one before.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Scenes;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Tests.Versus;

/// <summary>The versus scene with every picture it names, the carried girl waiting off the view, stepped at 1/60 s.</summary>
sealed class VsWorld
{
    public VsWorld(IRandomSource? random = null, IKeyValueStore? store = null, bool dress = false, bool hair_bag = false, bool jewel = false, bool makeup = false,
        Action<SceneBuilder>? alterScene = null)
    {
        GameManager.ResetForTests();
        var state = GameManager.Instance;
        (state.dress, state.hair_bag, state.jewel, state.makeup) = (dress, hair_bag, jewel, makeup);
        PlayPictures.AddTo(Resources);
        Store = store ?? new MemoryStore();
        Engine = new GameEngine(new EngineServices { Log = Log, Random = random ?? new SharedRandom(3), Store = Store, Resources = Resources });
        Engine.Scenes.Register("Dressed", b => GirlBuilder.Girl(b));
        // The change runs after the scene is built but before its first step, so it can find,
        // alter or destroy the scene's objects.
        Engine.Scenes.Register(VsScene.Name, b => { VsScene.Build(b); alterScene?.Invoke(b); });
        // A bare scene is enough here; it gives the Next button's route a registered target.
        Engine.Scenes.Register("Loading", b => b.Object("LoadingScreen"));
        Engine.Scenes.LoadNow("Dressed");
        var girl = Engine.Find("Character");
        girl.Transform.LocalPosition = new Vector3(-11, -0.99f, 0);
        Engine.DontDestroyOnLoad(girl);
        Engine.Scenes.LoadNow(VsScene.Name);
        Engine.Step(1.0 / 60);
        StartFrame = Engine.Time.Frame;
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; } = ResourceFolder.InMemory();
    public IKeyValueStore Store { get; }
    public GameEngine Engine { get; }
    public long StartFrame { get; }
    public Vs_Script Vs => Engine.FindObjectOfType<Vs_Script>();

    public GameObject Find(string name) => Engine.Find(name);
    public SpriteRenderer Renderer(string name) => Find(name).GetComponent<SpriteRenderer>();
    public long SinceStart => Engine.Time.Frame - StartFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1.0 / 60);
    }

    /// <summary>Steps until the verdict's presentation has slid "Next" in (or the limit).</summary>
    public void PlayOut(int seconds = 12) => Step(seconds * 60);

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. After 900
    /// frames, 15 s, it throws instead of returning a number.
    /// </summary>
    public long FrameWhen(Func<bool> condition, int limit = 60 * 15)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return SinceStart;
            Step();
        }
        throw new Xunit.Sdk.XunitException("never happened");
    }
}
