using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The duel with the real pictures: the dressed girl carried in (every outfit flag set for a win, none for a loss), stepped at 1/60 s.</summary>
sealed class RealDuel
{
    public RealDuel(bool win, int seed = 5, bool heard = false)
    {
        Resources = ResourceFolder.Load(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"), Log);
        GameManager.ResetForTests();
        var state = GameManager.Instance;
        (state.dress, state.hair_bag, state.jewel, state.makeup) = (win, win, win, win);
        Engine = new GameEngine(new EngineServices
        {
            Log = Log, Random = new SharedRandom(seed), Resources = Resources,
            Audio = heard ? Sound = new AudioTimeline(() => Engine?.Time.Now ?? 0) : new SilentAudioBackend(),
        });
        GameBoot.Install(Engine);
        Engine.Scenes.Register("Dressed", b => GirlBuilder.Girl(b));
        Engine.Scenes.LoadNow("Dressed");
        var girl = Engine.Find("Character");
        girl.Transform.LocalPosition = new Vector3(-11, -0.99f, 0);
        Engine.DontDestroyOnLoad(girl);
    }

    public RecordingLog Log { get; } = new();
    /// <summary>Every voice the duel played, when it is heard.</summary>
    public AudioTimeline? Sound { get; }
    public ResourceFolder Resources { get; }
    public GameEngine Engine { get; }

    public void Open() => Engine.Scenes.LoadNow(VsScene.Name);

    public void Step() => Engine.Step(1.0 / 60);
}
