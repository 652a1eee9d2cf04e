using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Game.Testing;

/// <summary>
/// The whole game in a fresh engine, as the desktop builds it but with no window: the content manifest beside the
/// binary (pictures the art does not have yet get stand-ins of a plausible size, so every collider can be pressed
/// and every item worn), a seeded shared generator, a recording log, an album in memory and the store of the
/// caller's choice. The first scene is asked for; the first step builds it.
/// </summary>
public sealed class HeadlessGame
{
    public const double Dt = 1.0 / 60;

    /// <param name="store">Makes the store with the game's log (a file store, say); none: a store in memory.</param>
    /// <param name="audio">Makes the sound device on the game's clock; none: silence.</param>
    public HeadlessGame(int seed, Func<IDebugLog, IKeyValueStore>? store = null, Func<Func<double>, IAudioBackend>? audio = null)
    {
        Resources = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), Log);
        PlayPictures.AddTo(Resources, onlyWhereMissing: true);
        Store = store?.Invoke(Log) ?? new MemoryStore();
        Engine = new GameEngine(new EngineServices
        {
            Log = Log, Resources = Resources, Store = Store, Album = new MemoryAlbum(), Random = new SharedRandom(seed), EffectsSeed = seed,
            Audio = audio?.Invoke(() => Engine!.Time.Now) ?? new SilentAudioBackend(),
        });
        GameBoot.Install(Engine);
        Engine.Scenes.Load(GameBoot.FirstScene);
    }

    public RecordingLog Log { get; } = new();
    public ResourceFolder Resources { get; }
    public IKeyValueStore Store { get; }
    public GameEngine Engine { get; }
}
