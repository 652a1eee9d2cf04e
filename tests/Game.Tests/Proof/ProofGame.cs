using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>
/// The whole game in a fresh engine, as the desktop builds it but headless: the content manifest beside the tests
/// (pictures the art does not have yet get stand-ins of a plausible size, so every collider can be pressed), a
/// seeded shared generator, a recording log and the store of the caller's choice.
/// </summary>
sealed class ProofGame
{
    public const double Dt = 1.0 / 60;

    static readonly (string Path, float Width, float Height)[] standIns =
    [
        ("Spa/Face", 7f, 8.8f), ("Spa/DustMask", 6.4f, 7.7f), ("Spa/GreenMask", 6.4f, 7.7f), ("Spa/WaterDrop", 0.35f, 0.35f),
        ("Spa/Pimple", 0.45f, 0.45f), ("Spa/EyeTarget", 1.6f, 1.6f), ("Spa/Shower", 2.4f, 2.4f), ("Spa/Towel", 2.4f, 2.4f),
        ("Spa/PimpleRemover", 2.4f, 2.4f), ("Spa/GreenJar", 2.4f, 2.4f), ("Spa/GreenBrush", 2.4f, 2.4f),
        ("Spa/CucumberPlate", 2.4f, 2.4f), ("Spa/Cucumber", 1.5f, 1.5f),
    ];

    /// <param name="store">Makes the store with the game's log (a file store, say); none: a store in memory.</param>
    public ProofGame(int seed, Func<IDebugLog, IKeyValueStore>? store = null)
    {
        GameManager.ResetForTests();
        Resources = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), Log);
        foreach (var (path, w, h) in standIns)
            if (Resources.LoadSprite(path) is null) Resources.AddSprite(path, (int)(w * 100), (int)(h * 100), new Vector2(0.5f), 100);
        Store = store?.Invoke(Log) ?? new MemoryStore();
        Engine = new GameEngine(new EngineServices { Log = Log, Resources = Resources, Store = Store, Random = new SharedRandom(seed), EffectsSeed = seed });
        GameBoot.Install(Engine);
        Engine.Scenes.Load(GameBoot.FirstScene);
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; }
    public IKeyValueStore Store { get; }
    public GameEngine Engine { get; }
}
