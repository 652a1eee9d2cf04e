using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Desktop.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Desktop.TestHost;

/// <summary>
/// The duel frame by frame, for looking at it: the dress-up opens, the autoplay's hand puts on an outfit ("duel-win":
/// a dress, hair, jewellery and make-up; "duel-lose": a dress and hair only) and presses Next, and through the real
/// loading screen the duel plays on its own. With --screenshots, a picture is taken every DUEL_EVERY frames (default
/// 6) from DUEL_FROM to DUEL_TO seconds after the duel starts (default 0 to 14), named by outfit and time; the run
/// quits after DUEL_TO.
/// </summary>
public sealed class DuelFramesContent(string name) : IWindowContent
{
    public static IReadOnlyList<string> Names { get; } = ["duel-win", "duel-lose"];

    const string Room = "DuelRoom";
    readonly string outfitName = name["duel-".Length..];
    TextureCache? textures;
    Screenshots? shots;

    WardrobeCategory[] Outfit => outfitName == "win"
        ? [WardrobeCatalogue.LongDress, WardrobeCatalogue.Hair, WardrobeCatalogue.Necklace, WardrobeCatalogue.Earing, WardrobeCatalogue.EyeShades, WardrobeCatalogue.Lipstick]
        : [WardrobeCatalogue.Frok, WardrobeCatalogue.Hair];

    static double Setting(string variable, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(variable), System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public void Install(GameEngine engine, SoundEffectAudio audio)
    {
        GameBoot.Install(engine);
        engine.Scenes.Register(Room, b => b.Camera());
        engine.Scenes.Loaded += scene =>
        {
            if (scene == Room) engine.CreateObject("Frames").AddComponent<Enter>().Content = this;
            if (scene == "Vs_Scene") engine.CreateObject("Frames").AddComponent<Shoot>().Content = this;
        };
        engine.Scenes.Load(Room);
    }

    public void GraphicsReady(TextureCache textures) => this.textures = textures;

    public void ScreenshotsReady(Screenshots shots) => this.shots = shots;

    public IInputDriver? Driver(GameEngine engine) => AutoplayPlayer.Create(null, 1, [new Dresser(this), new Watcher()]);

    sealed class Enter : Component
    {
        public DuelFramesContent Content = null!;

        protected override void Start() => StartSequence("enter", Run());

        IEnumerator<Wait> Run()
        {
            int asked = Content.textures!.AheadAsked;
            Engine.Ads.ShowBanner(BannerPosition.Top, BannerSize.Smart); // as the menu asks it, when ads are on
            Engine.Scenes.Announce("MainScene");
            yield return MakeoverDuel.Engine.Wait.For(AheadReady.Wait(Content.textures, asked));
            Engine.Scenes.Load("MainScene");
        }
    }

    sealed class Shoot : Component
    {
        public DuelFramesContent Content = null!;

        protected override void Start() => StartSequence("shoot", Run());

        IEnumerator<Wait> Run()
        {
            double from = Setting("DUEL_FROM", 0), to = Setting("DUEL_TO", 14);
            int every = Math.Max(1, (int)Setting("DUEL_EVERY", 6));
            long start = Engine.Time.Frame;
            while (true)
            {
                long frame = Engine.Time.Frame - start;
                double t = frame / 60.0;
                if (t > to + 1e-6) break;
                if (t + 1e-6 >= from && frame % every == 0)
                    Content.shots?.TakeNext(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"duel-{Content.outfitName}-{t:00.000}.png"));
                yield return NextFrame;
            }
            Engine.App.Quit();
        }
    }

    /// <summary>The outfit, a thumbnail of each category in view, then Next.</summary>
    sealed class Dresser(DuelFramesContent content) : IScenePlayer
    {
        public string Scene => "MainScene";

        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            yield return hand.WaitFor("Next");
            foreach (var category in content.Outfit)
            {
                yield return hand.Tap(category.ButtonName);
                yield return hand.Seconds(2.1f);
                var inView = category.Numbers.Select(category.ItemName).Where(hand.IsVisible).ToList();
                if (inView.Count > 0) yield return hand.Tap(inView[inView.Count / 2]);
                yield return hand.Seconds(0.8f);
            }
            while (true)
            {
                yield return hand.Tap("Next");
                yield return hand.Seconds(4f);
            }
        }
    }

    /// <summary>Leaves the duel to itself: its Next would leave it.</summary>
    sealed class Watcher : IScenePlayer
    {
        public string Scene => "Vs_Scene";

        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            while (true) yield return hand.Seconds(60);
        }
    }
}
