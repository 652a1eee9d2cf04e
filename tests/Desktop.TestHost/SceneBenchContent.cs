using System.Numerics;
using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The game's scenes as the frame benchmark measures them, played by the autoplay's hand: "scene-menu" the menu at
/// rest; "scene-spa" the spa as the autoplay plays it; "scene-dressup" the dress-up once the girl wears a full outfit,
/// its strip dragged to and fro; "scene-duel" the duel after that outfit with 300 coins flying, a burst every two
/// seconds. The frame figures restart when the measured part begins and the run quits <see cref="MeasureSeconds"/>
/// later; with a recording, what the window drew meanwhile is saved for the bare loop.
/// </summary>
public sealed class SceneBenchContent(string name, string? recordTo) : IWindowContent
{
    public static IReadOnlyList<string> Names { get; } = ["scene-menu", "scene-spa", "scene-dressup", "scene-duel"];
    public const float MeasureSeconds = 10;
    public const int Coins = 300;

    static readonly WardrobeCategory[] outfit =
    [
        WardrobeCatalogue.LongDress, WardrobeCatalogue.Hair, WardrobeCatalogue.Bag, WardrobeCatalogue.Necklace, WardrobeCatalogue.Earing,
        WardrobeCatalogue.HeadNecklace, WardrobeCatalogue.Bangles, WardrobeCatalogue.EyeShades, WardrobeCatalogue.Lipstick,
    ];

    readonly string name = name;
    TextureCache? textures;
    SceneDrawer? drawer;
    FrameStats? stats;
    BatchRecording? recording;
    bool dressed;

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Loaded += scene =>
        {
            if (scene == MeasuredScene) engine.CreateObject("Bench").AddComponent<Measure>().Content = this;
        };
        // As in play, the first scene is announced and opens once its pictures are loaded.
        engine.Scenes.Register(Room, b => b.Camera());
        engine.Scenes.Loaded += scene =>
        {
            if (scene == Room) engine.CreateObject("Bench").AddComponent<Enter>().Content = this;
        };
        engine.Scenes.Load(Room);
    }

    const string Room = "BenchRoom";
    string FirstScene => name switch { "scene-menu" => "MainMenu", "scene-spa" => "Spa_Scene", _ => "MainScene" };

    string MeasuredScene => name switch { "scene-menu" => "MainMenu", "scene-spa" => "Spa_Scene", "scene-dressup" => "MainScene", _ => "Vs_Scene" };

    public void GraphicsReady(TextureCache textures) => this.textures = textures;

    public void WindowReady(SceneDrawer drawer, FrameStats stats) => (this.drawer, this.stats) = (drawer, stats);

    public IInputDriver? Driver(GameEngine engine) => AutoplayPlayer.Create(null, 1, [new Idle("MainMenu"), new Idle("Vs_Scene"), new Dresser(this)]);

    void StartMeasuring()
    {
        stats!.Restart();
        if (recordTo is not null) drawer!.Recorder = recording = new BatchRecording(recordTo);
    }

    void StopMeasuring(GameEngine engine)
    {
        if (recording is not null)
        {
            drawer!.Recorder = null;
            recording.Save();
            engine.Log.Write($"[bench] recorded {recording.Frames} frames in {recordTo}");
        }
        engine.App.Quit();
    }

    sealed class Enter : Component
    {
        public SceneBenchContent Content = null!;

        protected override void Start() => StartSequence("enter", Run());

        IEnumerator<Wait> Run()
        {
            int asked = Content.textures!.AheadAsked;
            Engine.Scenes.Announce(Content.FirstScene);
            yield return MakeoverDuel.Engine.Wait.For(AheadReady.Wait(Content.textures, asked));
            Engine.Scenes.Load(Content.FirstScene);
        }
    }

    sealed class Measure : Component
    {
        public SceneBenchContent Content = null!;

        protected override void Start() => StartSequence("measure", Run());

        IEnumerator<Wait> Run()
        {
            yield return Wait(1f);
            while (Content.name == "scene-dressup" && !Content.dressed) yield return NextFrame;
            if (Content.name == "scene-duel") StartSequence("coins", CoinBursts());
            Engine.Log.Write($"[bench] measuring {Engine.Scenes.Current} for {MeasureSeconds} s");
            Content.StartMeasuring();
            yield return Wait(MeasureSeconds);
            Content.StopMeasuring(Engine);
        }

        // The duel's own flight of coins, with a pool big enough for all of them at once.
        IEnumerator<Wait> CoinBursts()
        {
            var effect = FindObjectOfType<ItemCollectEffect>();
            var counter = Engine.MainCamera.WorldToScreenPoint(new Vector3(2.35f, 9.0f, 0));
            effect.AddItem(new ItemCollectEffect.Item
            {
                Name = "bench-coin", Icon = Engine.Resources.LoadSprite("UI/Coin"), DefaultTarget = new Vector2(counter.X, counter.Y), PoolSize = Coins, IconSize = 72,
            });
            var start = Engine.MainCamera.WorldToScreenPoint(new Vector3(0, -2f, 0));
            while (true)
            {
                effect.Play("bench-coin", Coins, start with { Z = 0 }, null, 1, null);
                yield return Wait(2f);
            }
        }
    }

    /// <summary>Leaves a scene to itself (the menu at rest; the duel, whose Next would end the run).</summary>
    sealed class Idle(string scene) : IScenePlayer
    {
        public string Scene => scene;

        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            while (true) yield return hand.Seconds(60);
        }
    }

    /// <summary>A full outfit, a thumbnail of each category in view; then the duel, or the strip dragged to and fro.</summary>
    sealed class Dresser(SceneBenchContent content) : IScenePlayer
    {
        public string Scene => "MainScene";

        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            yield return hand.WaitFor("Next");
            foreach (var category in outfit)
            {
                yield return hand.Tap(category.ButtonName);
                yield return hand.Seconds(2.1f);
                var inView = category.Numbers.Select(category.ItemName).Where(hand.IsVisible).ToList();
                if (inView.Count > 0) yield return hand.Tap(inView[inView.Count / 2]);
                yield return hand.Seconds(0.8f);
            }
            if (content.name == "scene-duel")
            {
                while (true)
                {
                    yield return hand.Tap("Next");
                    yield return hand.Seconds(4f);
                }
            }
            yield return hand.Tap(outfit[0].ButtonName);
            yield return hand.Seconds(2.1f);
            content.dressed = true;
            var strip = hand.Engine.FindObjectOfType<MainScene_Script>().items_scroll.First(s => s.GameObject.ActiveInHierarchy).WorldRect;
            float y = strip.Center.Y, left = strip.Min.X + strip.Size.X * 0.2f, right = strip.Min.X + strip.Size.X * 0.8f;
            while (true)
            {
                for (int i = 0; i < 3; i++) yield return hand.DragAlong([new(left, y), new(right, y)], 0.5f);
                for (int i = 0; i < 3; i++) yield return hand.DragAlong([new(right, y), new(left, y)], 0.5f);
            }
        }
    }
}
