/*
 * Drives single scenes or whole visits through TestGame and compares the recorded scene entries,
 * announcements and ad calls with exact frames. The route runs through GameManager's static
 * scenename: a scene sets the key, opens "Loading", and the loading scene turns the key into a
 * destination once its wipe has run. Frame counts assume 60 steps a second, and a load asked for
 * in one frame is built in the next.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests;

/// <summary>Which scene each exit opens, when, and what the loading scene asks of the ads on the way.</summary>
public class RoutingTests
{
    [Fact]
    public void The_game_state_starts_with_no_flag_and_no_key_and_stays_one_record()
    {
        // The instance is static, so whatever an earlier test left in it has to go before the
        // defaults can be read.
        GameManager.ResetForTests();
        var state = GameManager.Instance;
        Assert.Equal((false, false, false, false, (string?)null), (state.dress, state.makeup, state.jewel, state.hair_bag, state.scenename));
        Assert.Same(state, GameManager.Instance);
    }

    [Theory]
    [InlineData("spa", "Spa_Scene")]
    [InlineData("mainmenu", "MainMenu")]
    [InlineData("vsscene", "Vs_Scene")]
    [InlineData("Spa", null)]
    [InlineData("spa ", null)]
    [InlineData(" spa", null)]
    [InlineData("MainMenu", null)]
    [InlineData("mainMenu", null)]
    [InlineData("VSSCENE", null)]
    [InlineData("vs scene", null)]
    [InlineData("Spa_Scene", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_loading_scene_opens_the_scene_of_an_exact_key_and_stays_on_any_other(string? key, string? expected)
    {
        var g = new TestGame();
        GameManager.Instance.scenename = key;
        // The versus scene expects the girl that the dress-up scene carries over.
        if (expected == "Vs_Scene") g.CarryGirl();
        var announced = new List<(string Scene, string? During)>();
        // Records the scene that was current at each announcement, so that those the destination
        // makes after it opens can be filtered out below.
        g.Engine.Scenes.Announced += name => announced.Add((name, g.Engine.Scenes.Current));
        g.Open("Loading");
        // 300 frames, well past the 163 the loading scene needs to hand over, so a key that opens
        // nothing has had its chance.
        g.Step(5 * 60);

        // Announced as the loading scene starts, so its pictures load during the wipe.
        Assert.Equal(expected is null ? [] : [(expected, "Loading")], announced.Where(a => a.During == "Loading"));
        Assert.Equal(expected ?? "Loading", g.Scene);
        Assert.Equal(expected is null ? ["Loading"] : ["Loading", expected], g.Entries.Select(e => e.Scene));
        // The ad is asked for whether or not the key leads anywhere.
        Assert.Equal(1, g.Ads.Interstitials);
        // The loading scene reads the key without clearing it.
        Assert.Equal(key, GameManager.Instance.scenename);
        // 8.45 is where the wipe ends, so an unknown key still lets the whole wipe run and only
        // the scene change is left out.
        if (expected is null) Assert.Equal(8.45f, g.LocalX("DepthMask"));
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Theory]
    [InlineData("Splash", null, "MainMenu", "")]
    [InlineData("Lookbook", "Looks_Back", "MainMenu", "")]
    [InlineData("MainMenu", "Play_Button", "Loading", "Lookbook")]
    [InlineData("MainMenu", "Looks_Button", "Lookbook", "Loading")]
    public void A_scene_announces_its_ways_on_as_it_starts_and_each_is_where_its_button_goes(string scene, string? button, string next, string other)
    {
        var g = new TestGame();
        var announced = new List<(string Scene, string? During, long Frame)>();
        g.Engine.Scenes.Announced += name => announced.Add((name, g.Scene, g.Frame));
        g.Open(scene);
        string[] ways = other == "" ? [next] : [next, other];
        // Both sides are sorted by name, so the order of announcing is left open while the set,
        // the scene and the frame must match exactly. For the menu that means "Loading" then
        // "Lookbook", both in the frame of its own entry.
        Assert.Equal(ways.Order(StringComparer.Ordinal).Select(w => (w, (string?)scene, g.Entries[0].Frame)), announced.OrderBy(a => a.Scene, StringComparer.Ordinal));

        g.Step(60);
        if (button is not null) g.Tap(button);
        // The splash has no button and moves on by its own timer, so this wait covers both ways of
        // leaving.
        g.StepUntil(() => g.Entries.Count > 1);
        Assert.Equal(next, g.Entries[1].Scene);
        // Counted again after the change: leaving must not announce a way a second time. What the
        // next scene announces has another During and does not count.
        Assert.Equal(ways.Length, announced.Count(a => a.During == scene));
        Assert.Empty(g.ErrorLines);
    }

    [Theory]
    [InlineData("Spa_Scene", "Home")]
    [InlineData("MainScene", "Home")]
    [InlineData("Vs_Scene", null)]
    public void The_scenes_that_leave_through_the_loading_screen_announce_it_as_they_start(string scene, string? button)
    {
        var g = new TestGame();
        if (scene == "Vs_Scene") g.CarryGirl();
        var announced = new List<(string Scene, string? During, long Frame)>();
        g.Engine.Scenes.Announced += name => announced.Add((name, g.Scene, g.Frame));
        g.Open(scene);
        // Contains, not Equal: these scenes may announce other ways on as well.
        Assert.Contains(("Loading", scene, g.Entries[0].Frame), announced);

        // Vs_Scene gives no button here, so only its announcement is checked.
        if (button is not null)
        {
            g.Step(30);
            g.Tap(button);
            g.StepUntil(() => g.Entries.Count > 1);
            Assert.Equal("Loading", g.Entries[1].Scene);
        }
        Assert.Empty(g.ErrorLines);
    }

    [Fact]
    public void The_splash_asks_for_the_menu_2_5_s_after_it_starts_and_the_loading_scene_for_its_destination_2_7_s_after()
    {
        var g = new TestGame().Boot();
        long menuAsked = -1;
        // The condition doubles as a probe run after each frame: it notes the first frame in which
        // the menu is pending, with -1 meaning not seen yet.
        g.StepUntil(() =>
        {
            if (menuAsked < 0 && g.Engine.Scenes.Pending == "MainMenu") menuAsked = g.Frame;
            return g.Scene == "MainMenu";
        });
        var splash = g.Entries[0];
        var menu = g.Entries[1];
        // The splash is built in frame 1. At 60 frames a second it asks in the 150th frame after that one (2.5 s),
        // and a load asked for in frame F is built at the start of frame F + 1.
        Assert.Equal(("Splash", 1L), (splash.Scene, splash.Frame));
        // With the splash in frame 1 the menu is asked for in frame 151 and built in 152.
        Assert.Equal(splash.Frame + 150, menuAsked);
        Assert.Equal(menuAsked + 1, menu.Frame);
        Assert.Equal(1, g.Ads.Initializations);
        Assert.Equal(0, g.Ads.Interstitials);

        g.Step(10);
        // Called directly instead of tapping the button, so no frames of a press and release come
        // between the call and the count.
        g.Engine.FindObjectOfType<MainMenu_Script>().play();
        long played = g.Frame;
        long interstitialAsked = -1, spaAsked = -1;
        g.StepUntil(() =>
        {
            if (interstitialAsked < 0 && g.Ads.Interstitials == 1) interstitialAsked = g.Frame;
            if (spaAsked < 0 && g.Engine.Scenes.Pending == "Spa_Scene") spaAsked = g.Frame;
            return g.Scene == "Spa_Scene";
        });
        var loading = g.Entries[2];
        var spa = g.Entries[3];
        // Play in frame P opens "Loading" in P + 1 (frame L); the interstitial is asked in L + 150 (2.5 s), the
        // destination in L + 162 (2.7 s), and it is built in L + 163.
        Assert.Equal(("Loading", played + 1), (loading.Scene, loading.Frame));
        Assert.Equal(loading.Frame + 150, interstitialAsked);
        Assert.Equal(loading.Frame + 162, spaAsked);
        Assert.Equal(("Spa_Scene", loading.Frame + 163), (spa.Scene, spa.Frame));
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("Loading")]
    public void The_wipe_moves_the_mask_along_local_x_only_in_four_linear_steps(string scene)
    {
        var g = new TestGame();
        // A key that matches no scene. The timeline ends at frame 140, before either scene would
        // leave, so the mask exists throughout.
        GameManager.Instance.scenename = "nowhere";
        g.Open(scene);
        long start = g.Frame;
        var mask = g.Find("DepthMask");
        var before = mask.Transform.LocalPosition;
        // (frames after the scene was built, local x): each move is made at a half second and takes 18 frames.
        (int Frame, float X)[] timeline =
        [
            (29, before.X), (30, before.X), (39, 0.8f), (48, 1.6f), (60, 1.6f), (78, 3.23f), (108, 4.3f), (129, 6.375f), (138, 8.45f), (140, 8.45f),
        ];
        // Moves start at frames 30, 60, 90 and 120. The midpoints prove them linear: frame 129 is
        // halfway through the last one, and (4.3 + 8.45) / 2 = 6.375.
        foreach (var (frame, x) in timeline)
        {
            // Frames in the timeline count from the start, so each pass steps only the difference:
            // from 30 to 39 is 9 steps.
            g.Step((int)(start + frame - g.Frame));
            Assert.Equal(x, mask.Transform.LocalPosition.X, 4);
            Assert.Equal((before.Y, before.Z), (mask.Transform.LocalPosition.Y, mask.Transform.LocalPosition.Z));
        }
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("Loading")]
    public void Without_its_mask_the_wipe_stops_at_its_first_move_and_opens_nothing(string scene)
    {
        var g = new TestGame();
        GameManager.Instance.scenename = "spa";
        // Renaming the mask once the scene is loaded makes the lookup by name fail while the
        // object itself stays in place.
        g.Engine.Scenes.Loaded += name => { if (name == scene) g.Find("DepthMask").Name = "Depth Mask"; };
        g.Open(scene);
        g.Step(6 * 60);

        Assert.Equal(scene, g.Scene);
        Assert.Null(g.Engine.Scenes.Pending);
        // The splash initializes the ads even though its wipe breaks off.
        Assert.Equal(scene == "Splash" ? 1 : 0, g.Ads.Initializations);
        Assert.Equal(0, g.Ads.Interstitials);
        // A single line shows that the sequence ended at the first failed lookup; going on to the
        // other moves would have logged more.
        Assert.Contains("'DepthMask'", Assert.Single(g.MissingLines));
    }

    [Fact]
    public void A_full_visit_asks_for_three_interstitials_one_per_loading_entry_each_before_its_scene_and_none_from_the_spa_to_the_dress_up()
    {
        var g = new TestGame().Boot();
        // Set before the visit so that the check at the end can tell whether anything on the way
        // cleared it.
        GameManager.Instance.jewel = true;
        Assert.Equal(0, g.Run(AutoplayPlayer.Create(visits: 1, seed: 7), 200 * 60));

        // The dress-up scene follows the spa directly, which is why nine entries hold only three
        // loading scenes.
        Assert.Equal(["Splash", "MainMenu", "Loading", "Spa_Scene", "MainScene", "Loading", "Vs_Scene", "Loading", "MainMenu"], g.Entries.Select(e => e.Scene));
        // Ads asked for before each scene's scripts start: each loading scene has added one by the next entry.
        Assert.Equal([0, 0, 0, 1, 1, 1, 2, 2, 3], g.Entries.Select(e => e.InterstitialsBefore));
        // The key changes only for a trip through the loading scene, so "spa" is still there when
        // the dress-up scene opens.
        Assert.Equal([null, null, "spa", "spa", "spa", "vsscene", "vsscene", "mainmenu", "mainmenu"], g.Entries.Select(e => e.Key));
        Assert.Equal(3, g.Ads.Interstitials);
        // Each names the scene it leads to, so what it shows can belong there.
        Assert.Equal(["Spa_Scene", "Vs_Scene", "MainMenu"], g.Ads.Before);
        // Flags outlive the visit; nothing resets them on the way back to the menu.
        Assert.True(GameManager.Instance.jewel);
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Theory]
    [InlineData("Spa_Scene", false)]
    [InlineData("MainScene", false)]
    [InlineData("Spa_Scene", true)]
    [InlineData("MainScene", true)]
    public void Home_or_the_back_key_goes_to_the_menu_through_the_loading_scene_0_2_s_after_the_press(string scene, bool backKey)
    {
        var g = new TestGame();
        g.Open(scene);
        g.Step(30);
        if (backKey)
        {
            g.Engine.Input.PressBack();
            g.Step();
        }
        else g.Tap("Home");
        long released = g.Frame;
        g.StepUntilScene("MainMenu");

        Assert.Equal([scene, "Loading", "MainMenu"], g.Entries.Select(e => e.Scene));
        // 0.2 s is 12 frames, and the load is built one frame after it is asked for, which makes
        // 13.
        Assert.Equal(released + 13, g.Entries[1].Frame);
        Assert.Equal("mainmenu", g.Entries[1].Key);
        Assert.Equal(1, g.Ads.Interstitials);
        Assert.Single(g.Ads.Banners);
    }

    [Fact]
    public void The_back_key_in_the_duel_waits_for_next_and_then_does_what_next_does_once()
    {
        var g = new TestGame();
        g.CarryGirl();
        g.Open("Vs_Scene");
        // The press takes effect only when a frame is stepped.
        void Back()
        {
            g.Engine.Input.PressBack();
            g.Step();
        }

        // Pressed before Next has come in: a second later nothing is pending, so the early press
        // was dropped, not kept for later.
        Back();
        g.Step(60);
        Assert.Null(g.Engine.Scenes.Pending);
        Assert.Equal("Vs_Scene", g.Scene);
        // Next coming to a local x below 5 is taken as the sign that it is on offer.
        g.StepUntil(() => g.LocalX("Next") < 5);
        Back();
        // The second press must not start another trip: the entries below hold one "Loading" and
        // one "MainMenu".
        Back();
        g.StepUntilScene("MainMenu");
        Assert.Equal(["Vs_Scene", "Loading", "MainMenu"], g.Entries.Select(e => e.Scene));
        Assert.Equal("mainmenu", g.Entries[1].Key);
        Assert.Empty(g.ErrorLines);
    }
}
