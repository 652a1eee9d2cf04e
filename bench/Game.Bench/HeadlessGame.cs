using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Bench;

/// <summary>
/// The whole game in a fresh engine, as the desktop builds it but with no window: the content manifest beside the
/// binary (pictures the art does not have yet get stand-ins of a plausible size, so every collider can be pressed
/// and every item worn), a seeded shared generator, a recording log and the store of the caller's choice. The
/// first scene is asked for; the first step builds it.
/// </summary>
public sealed class HeadlessGame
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
    public HeadlessGame(int seed, Func<IDebugLog, IKeyValueStore>? store = null)
    {
        Resources = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), Log);
        foreach (var (path, w, h) in standIns) StandIn(path, w, h);
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (int n in category.Numbers)
            {
                StandIn(category.ItemPath(n), 2, 2);
                StandIn(category.ThumbnailPath(n), 1, 1);
            }
        Store = store?.Invoke(Log) ?? new MemoryStore();
        Engine = new GameEngine(new EngineServices { Log = Log, Resources = Resources, Store = Store, Random = new SharedRandom(seed), EffectsSeed = seed });
        GameBoot.Install(Engine);
        Engine.Scenes.Load(GameBoot.FirstScene);
    }

    void StandIn(string path, float width, float height)
    {
        if (Resources.LoadSprite(path) is null) Resources.AddSprite(path, (int)(width * 100), (int)(height * 100), new Vector2(0.5f), 100);
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; }
    public IKeyValueStore Store { get; }
    public GameEngine Engine { get; }
}
