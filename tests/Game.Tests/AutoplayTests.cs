/*
 * Drives the autoplay player through the game and checks what it leaves behind: the scenes
 * entered, banners, stored coins, album and log. Most tests boot a TestGame, create a player from
 * a seed and let Run step both until an exit code or the frame budget is reached; the one on
 * generated pictures builds its own engine and steps it by hand. The last two tests replace the
 * visit with small scene players, matched to a registered scene by name, so that a single drag or
 * tap can be measured. Budgets are in frames, 60 to the second.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests;

/// <summary>The autoplay player: whole visits through the real input path, its exit codes, and its gestures.</summary>
public class AutoplayTests
{
    [Fact]
    public void One_visit_through_the_play_scenes_comes_back_to_the_menu_and_exits_with_0()
    {
        var g = new TestGame().Boot();
        var player = AutoplayPlayer.Create(visits: 1, seed: 11);

        // The budget of 200 s lies above the player's own limit of 180 s, so a stuck visit ends
        // with exit code 3 instead of running out of frames.
        Assert.Equal(0, g.Run(player, 200 * 60));
        Assert.Equal(1, player.Visits);
        Assert.Equal("MainMenu", g.Scene);
        // The exact order also rules out a detour through the lookbook, so the seed matters here:
        // another one may choose to look in.
        Assert.Equal(["Splash", "MainMenu", "Loading", "Spa_Scene", "MainScene", "Loading", "Vs_Scene", "Loading", "MainMenu"], g.Entries.Select(e => e.Scene));
        Assert.Equal(2, g.Ads.Banners.Count);
        Assert.Contains(g.Log.Lines, l => l.StartsWith("[autoplay] visit 1 back at the main menu", StringComparison.Ordinal));
        // A person waits for the button to land (0.8 s) and to sit still before pressing it.
        var menu = g.Entries[1];
        var loading = g.Entries[2];
        // 0.8 s of landing is 48 frames, and 9 more (0.15 s) are for sitting still, so the press
        // may come 58 frames after the menu at the earliest.
        Assert.True(loading.Frame - menu.Frame > 48 + 9, $"play was pressed {loading.Frame - menu.Frame} frames after the menu opened");
        Assert.True(g.Frame < 120 * 60, $"a visit took {g.Frame} frames");
        // A verdict fell, and a win's reward is stored (a first win draws 200..300).
        bool won = g.Log.Lines.Contains("win");
        Assert.True(won || g.Log.Lines.Contains("lose"));
        if (won) Assert.InRange(g.Store.GetInt("coins"), 200, 300);
        else Assert.Equal(0, g.Store.GetInt("coins"));
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Fact]
    public void One_visit_with_the_generated_pictures_comes_back_to_the_menu()
    {
        // The real art decides where tools can be pressed and how far a scrub must reach: the player must cope with it.
        GameManager.ResetForTests();
        var log = new RecordingLog();
        var content = ResourceFolder.Load(Path.Combine(AppContext.BaseDirectory, "content"), log);
        Assert.True(content.SpriteCount > 0, "no generated pictures beside the tests");
        var engine = new GameEngine(new EngineServices { Log = log, Resources = content, Album = new MemoryAlbum(), Random = new SharedRandom(4) });
        GameBoot.Install(engine);
        engine.Scenes.Load(GameBoot.FirstScene);
        var player = AutoplayPlayer.Create(visits: 1, seed: 8);
        // BeforeStep must come before Step, so that the frame sees the input the player has just
        // set. If the budget runs out, ExitCode is still null and the first assertion below fails.
        for (int i = 0; i < 200 * 60 && player.ExitCode is null; i++)
        {
            player.BeforeStep(engine, TestGame.Dt);
            engine.Step(TestGame.Dt);
        }

        Assert.Equal(0, player.ExitCode);
        Assert.Equal("MainMenu", engine.Scenes.Current);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void Now_and_then_the_player_keeps_a_look_and_looks_through_the_lookbook_without_counting_a_visit()
    {
        var g = new TestGame().Boot();
        var player = AutoplayPlayer.Create(visits: 6, seed: 3);
        var lookbookWith = new List<int>();
        // Notes how many looks the album held at each opening of the lookbook. An opening with an
        // empty album is allowed, as long as one opening finds a look.
        g.Engine.Scenes.Loaded += name => { if (name == "Lookbook") lookbookWith.Add(g.Album.Entries.Count); };

        Assert.Equal(0, g.Run(player, 6 * 200 * 60));
        Assert.Equal(6, player.Visits);
        // "Now and then" in numbers: at least one look over the six visits, but fewer looks than
        // visits.
        Assert.InRange(g.Album.Marks.Count, 1, 5);
        Assert.Equal(g.Album.Marks.Count, g.Album.Entries.Count);
        Assert.Contains(lookbookWith, looks => looks > 0);
        Assert.Contains(g.Album.Opened, p => p.Sprite.Width == Game.Lookbook.LookbookScript.LargeWidth); // a look opened large
        Assert.Empty(g.Album.Loaded); // and every picture let go again
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Fact]
    public void The_same_seed_plays_the_same_visit_frame_for_frame()
    {
        long FramesFor(int seed)
        {
            var g = new TestGame().Boot();
            g.Run(AutoplayPlayer.Create(visits: 1, seed: seed), 200 * 60);
            return g.Frame;
        }
        // Each call boots a fresh game, and only the total frame counts are compared; a differing
        // choice shows up here when it changes the length of the run.
        Assert.Equal(FramesFor(5), FramesFor(5));
    }

    [Fact]
    public void Every_entry_into_the_menu_asks_for_a_banner()
    {
        var g = new TestGame().Boot();
        Assert.Equal(0, g.Run(AutoplayPlayer.Create(visits: 2, seed: 1), 400 * 60));
        // A look through the lookbook comes back to the menu too, without a visit.
        int menus = 3 + g.Entries.Count(e => e.Scene == "Lookbook");
        Assert.Equal(menus, g.Entries.Count(e => e.Scene == "MainMenu"));
        // The nth entry must find exactly n banners asked for before it, counting from 0: with no
        // lookbook detour that is 0, 1, 2. The total checked next covers the last entry, which has
        // no later one to show its banner.
        Assert.Equal(Enumerable.Range(0, menus), g.Entries.Where(e => e.Scene == "MainMenu").Select(e => e.BannersBefore));
        Assert.Equal(menus, g.Ads.Banners.Count);
    }

    [Theory]
    [InlineData("spa without buttons", "visit 1 did not come back to the main menu", "Spa_Scene", "Loading")]
    [InlineData("menu without play", "the player did not leave the main menu", "MainMenu", "MainMenu")]
    public void A_visit_that_does_not_come_back_within_180_s_exits_with_3_and_one_line(string fault, string message, string stuckIn, string clockFrom)
    {
        var g = new TestGame();
        // Both faults must be in place before Boot. The first leaves the spa with only a camera,
        // so nothing there can be pressed; the second renames the play button on each menu load,
        // so a search for "Play_Button" finds nothing.
        if (fault == "spa without buttons") g.Engine.Scenes.Register("Spa_Scene", b => b.Camera());
        else g.Engine.Scenes.Loaded += name => { if (name == "MainMenu") g.Find("Play_Button").Name = "Play"; };
        g.Boot();
        var player = AutoplayPlayer.Create(visits: 1, seed: 2);

        Assert.Equal(3, g.Run(player, 200 * 60));
        var line = Assert.Single(g.Log.Lines, l => l.Contains("FAILED", StringComparison.Ordinal));
        Assert.Contains(message, line);
        Assert.Contains($"'{stuckIn}'", line);
        // The clock starts when the menu is left (or, stuck on it, when it was entered).
        var started = g.Entries.First(e => e.Scene == clockFrom).Frame;
        Assert.InRange(g.Frame - started, 180 * 60, 180 * 60 + 2);
    }

    /// <summary>A scene of a test: a tool that records where it is dragged, and a button that slides in.</summary>
    sealed class Recorder : Component
    {
        public List<string> Events { get; } = [];
        public List<Vector2> Path { get; } = [];
        public int Clicks;
        protected override void OnPointerDown() => Events.Add("down");
        protected override void OnPointerDrag() { Events.Add("drag"); Path.Add(Engine.Pointer.WorldPoint); }
        protected override void OnPointerUp() => Events.Add("up");
        /// <summary>
        /// The scenes below bind their buttons to this method by the string "clicked", so the two
        /// must be renamed together.
        /// </summary>
        public void clicked() => Clicks++;
    }

    sealed class GesturePlayer : IScenePlayer
    {
        public string Scene => "Gestures";
        public double TappedAt = -1;

        /// <summary>
        /// Each yield hands over a gesture and the routine resumes when it is done, so TappedAt is
        /// the time after the tap; -1 means it was never reached.
        /// </summary>
        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            yield return hand.Drag("Tool", hand.Rubbing(new Vector2(0, 2), width: 3, height: 1.5f, strokes: 6), seconds: 1.2f);
            yield return hand.Tap("Slider");
            TappedAt = hand.Now;
        }
    }

    [Fact]
    public void A_scene_player_drags_with_rubbing_strokes_and_taps_a_button_once_it_has_settled()
    {
        var g = new TestGame();
        Recorder recorder = null!;
        g.Engine.Scenes.Register("Gestures", b =>
        {
            b.Camera();
            var tool = b.Object("Tool").At(0, -5).Collider(2, 2);
            recorder = tool.Add<Recorder>();
            GameObject slider = b.Object("Slider").At(9, 6).Rect(2, 1, blocks: true).Button(recorder, "clicked");
            slider.TweenLocalX(2, 1f).SetEase(Ease.OutBack);
        });
        g.Open("Gestures");
        var gestures = new GesturePlayer();
        g.Run(AutoplayPlayer.Create(visits: null, seed: 4, [gestures]), 5 * 60);

        Assert.Equal("down", recorder.Events[0]);
        Assert.Equal("up", recorder.Events[^1]);
        Assert.Single(recorder.Events, e => e == "down");
        // 1.2 s of dragging is 72 frames, with room on both sides for the way the hand starts and
        // ends.
        Assert.InRange(recorder.Path.Count, 60, 90);
        // Side to side over the area: the finger turns at least once per stroke and reaches both ends.
        int turns = 0;
        // Two successive steps in opposite directions give a negative product. A step with no
        // sideways movement gives 0 and is not counted as a turn.
        for (int i = 2; i < recorder.Path.Count; i++)
            if (MathF.Sign(recorder.Path[i].X - recorder.Path[i - 1].X) * MathF.Sign(recorder.Path[i - 1].X - recorder.Path[i - 2].X) < 0) turns++;
        // Six strokes have five turns between them.
        Assert.InRange(turns, 5, 8);
        Assert.True(recorder.Path.Min(p => p.X) < -1.2f && recorder.Path.Max(p => p.X) > 1.2f);
        // The tool starts at y = -5 and has to climb to the area first, so only the second half of
        // the path is checked. The area spans 1.25 to 2.75, widened here by 0.35 each way.
        Assert.All(recorder.Path.Skip(recorder.Path.Count / 2), p => Assert.InRange(p.Y, 0.9f, 3.1f));

        Assert.Equal(1, recorder.Clicks);
        Assert.True(gestures.TappedAt > g.Entries[0].Frame * TestGame.Dt + 1.15, $"tapped at {gestures.TappedAt:F2} s, before the button had settled");
    }

    sealed class PulsePlayer : IScenePlayer
    {
        public string Scene => "Pulse";
        public double TappedAt = -1;

        public IEnumerator<Wait> Play(AutoplayHand hand)
        {
            yield return hand.Tap("Hint");
            TappedAt = hand.Now;
        }
    }

    [Fact]
    public void A_hint_that_pulses_its_size_about_an_off_centre_point_does_not_keep_the_hand_waiting()
    {
        var g = new TestGame();
        Recorder recorder = null!;
        g.Engine.Scenes.Register("Pulse", b =>
        {
            b.Camera();
            recorder = b.Object("Recorder").Add<Recorder>();
            // The press area lies well off the object's origin, as a tool's picture does off its pivot.
            GameObject hint = b.Object("Hint").At(-1, -6).Collider(2, 2, offsetX: 0.8f, offsetY: -0.9f).SpriteButton(recorder, "clicked");
            // The endless yoyo never rests, and it moves the press area too: at scale 1.14 an
            // offset of (0.8, -0.9) shifts the centre by about (0.11, -0.13). A hand that waited
            // for complete stillness would never tap.
            hint.TweenScale(new Vector3(1.14f, 1.14f, 1), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });
        g.Open("Pulse");
        var pulse = new PulsePlayer();
        g.Run(AutoplayPlayer.Create(visits: null, seed: 6, [pulse]), 5 * 60);

        Assert.Equal(1, recorder.Clicks);
        Assert.InRange(pulse.TappedAt, 0.1, 1.5);
    }
}
