using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests;

/// <summary>The menu's entry animation, its four buttons, its web addresses, and what it does when content is missing.</summary>
public class MainMenuTests
{
    [Fact]
    public void The_menu_asks_for_a_banner_drops_the_button_with_a_bounce_and_grows_the_rays_after_it_lands()
    {
        var g = new TestGame();
        g.Open("MainMenu");
        long start = g.Frame;
        var button = g.Find("Play_Button");
        // The trailing space is part of the object's name, and the lookup fails without it.
        var rays = g.Find("rays_play ");
        // Read before the first step, while the button still waits out of view; the timeline's
        // early rows and the final x and z check compare against it.
        var rest = button.Transform.LocalPosition;
        Assert.Equal([(BannerPosition.Top, BannerSize.Smart)], g.Ads.Banners);
        // Outside the view below her, so it never crosses her on its way in.
        Assert.True(rest.Y < -10, "the button rests below the view before it comes in");

        // (frames after the scene was built, button's local y, rays' scale)
        (int Frame, float Y, float Rays)[] timeline = [(29, rest.Y, 0), (30, rest.Y, 0), (48, -7.17f, 0), (66, -7.17f, 1), (90, -7.17f, 1)];
        // Sampled after every step, because the overshoot falls between the checkpoints at frames
        // 48 and 66, where the scale reads exactly 0 and then 1.
        float biggest = 0;
        foreach (var (frame, y, scale) in timeline)
        {
            // Frames count from the opened scene, so each row steps only the difference: 29, then
            // 1, 18, 18 and 24 steps. The button waits half a second, lands by frame 48, and the
            // rays take the next 18 frames.
            while (g.Frame < start + frame)
            {
                g.Step();
                biggest = MathF.Max(biggest, rays.Transform.LocalScale.X);
            }
            Assert.Equal(y, button.Transform.LocalPosition.Y, 4);
            // Depth scale runs the other way: the rays start at (0, 0, 1) and end at (1, 1, 0).
            Assert.Equal(new Vector3(scale, scale, scale == 0 ? 1 : 0), rays.Transform.LocalScale);
        }
        Assert.True(biggest > 1.05f, "the rays overshoot before they settle");
        Assert.Equal((rest.X, rest.Z), (button.Transform.LocalPosition.X, button.Transform.LocalPosition.Z));
        Assert.Single(g.Ads.Banners);
        Assert.Empty(g.MissingLines);
    }

    /// <summary>
    /// Frames 0 and 20 fall inside the half-second wait, and 40 falls in the middle of the button's
    /// move, which runs from frame 30 to 48.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(40)]
    public void Play_pressed_before_the_entry_animation_ends_opens_loading_and_the_animation_goes_with_the_scene(int frames)
    {
        var g = new TestGame();
        g.Open("MainMenu");
        g.Step(frames);
        // Called directly instead of tapped, since the button is still below the view during the
        // wait.
        g.Engine.FindObjectOfType<MainMenu_Script>().play();
        Assert.Equal("spa", GameManager.Instance.scenename);
        g.Step();
        Assert.Equal("Loading", g.Scene);

        g.StepUntilScene("Spa_Scene");
        Assert.Single(g.Ads.Banners);
        // An animation that outlived its scene and looked up its objects again would leave a line
        // here.
        Assert.Empty(g.MissingLines);
    }

    [Theory]
    [InlineData("Play_Button")]
    [InlineData("rays_play ")]
    public void A_missing_button_or_rays_stops_only_the_animation_and_the_buttons_keep_working(string missing)
    {
        var g = new TestGame();
        // Renamed the way content goes wrong: "rays_play " without its trailing space.
        g.Engine.Scenes.Loaded += name => { if (name == "MainMenu") g.Find(missing).Name = missing.Trim() + "_renamed"; };
        // The handler has to be attached by now, as the rename must happen during the load, before
        // the animation looks the objects up.
        g.Open("MainMenu");
        g.Step(120);

        Assert.Single(g.Ads.Banners);
        Assert.Contains($"'{missing}'", Assert.Single(g.MissingLines));
        var rays = g.Find(missing == "rays_play " ? "rays_play_renamed" : "rays_play ");
        // Holds in both cases: the rays grow only after the button lands, so a missing button
        // leaves them at their starting scale as well.
        Assert.Equal(new Vector3(0, 0, 1), rays.Transform.LocalScale);
        if (missing == "rays_play ") Assert.Equal(-7.17f, g.LocalY("Play_Button"));

        g.Tap("More_Button");
        g.Tap("Rate_Button");
        g.Tap("Privacy_Button");
        Assert.Equal([MenuAddresses.DefaultDeveloper, MenuAddresses.DefaultDetails, MenuAddresses.DefaultPrivacy], g.App.Opened);
        Assert.Equal("MainMenu", g.Scene);
    }

    /// <summary>
    /// Each row gives the settings, the package identifier and the expected addresses in the order
    /// the test taps: developer, details, privacy.
    /// </summary>
    public static TheoryData<Dictionary<string, string>, string, string[]> Addresses => new()
    {
        // The game's own pages, whatever the build's identifier.
        { new(), "com.example.makeoverduel", [MenuAddresses.DefaultDeveloper, MenuAddresses.DefaultDetails, MenuAddresses.DefaultPrivacy] },
        {
            new()
            {
                ["url.developer"] = "https://apps.example.org/store/apps/developer?id=Pastel+Games",
                ["url.details"] = "https://apps.example.org/store/apps/details?id=",
                ["url.privacy"] = "https://pastel.example.org/privacy.html",
            },
            "com.example.makeoverduel",
            ["https://apps.example.org/store/apps/developer?id=Pastel+Games", "https://apps.example.org/store/apps/details?id=com.example.makeoverduel", "https://pastel.example.org/privacy.html"]
        },
        // A store address ending in "=" rates this build's own identifier, exactly as the platform gives it; one
        // that does not end so is opened as it stands.
        { new() { ["url.details"] = "https://apps.example.org/d?id=" }, "org.Other.Build_2", [MenuAddresses.DefaultDeveloper, "https://apps.example.org/d?id=org.Other.Build_2", MenuAddresses.DefaultPrivacy] },
        { new() { ["url.details"] = "https://apps.example.org/rate" }, "a.b", [MenuAddresses.DefaultDeveloper, "https://apps.example.org/rate", MenuAddresses.DefaultPrivacy] },
        // A blank line in the settings file falls back to the default rather than opening nothing.
        { new() { ["url.privacy"] = "  " }, "a.b", [MenuAddresses.DefaultDeveloper, MenuAddresses.DefaultDetails, MenuAddresses.DefaultPrivacy] },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void More_rate_and_privacy_open_their_addresses_and_leave_the_menu_running(Dictionary<string, string> settings, string package, string[] expected)
    {
        var g = new TestGame(settings, package);
        g.Open("MainMenu");
        g.Step(60);
        g.Tap("More_Button");
        g.Tap("Rate_Button");
        g.Tap("Privacy_Button");

        Assert.Equal(expected, g.App.Opened);
        Assert.Equal("MainMenu", g.Scene);
        // A requested load waits for a step before the scene name changes, so the name alone would
        // not reveal one just queued.
        Assert.Null(g.Engine.Scenes.Pending);
    }

    [Fact]
    public void Rate_reads_the_package_identifier_at_every_press()
    {
        var g = new TestGame(new Dictionary<string, string> { ["url.details"] = "https://apps.example.org/d?id=" });
        g.Open("MainMenu");
        g.Step(60);
        g.Tap("Rate_Button");
        // Changed while the same menu stays open, so an address built once at load would show the
        // first identifier twice.
        g.App.PackageIdentifier = "com.example.makeoverduel.beta";
        g.Tap("Rate_Button");

        Assert.Equal(["https://apps.example.org/d?id=com.example.makeoverduel", "https://apps.example.org/d?id=com.example.makeoverduel.beta"], g.App.Opened);
    }

    [Theory]
    [InlineData(0, "0 coins")]
    [InlineData(1, "1 coin")]
    [InlineData(1290, "1,290 coins")]
    public void The_menu_shows_the_stored_coins_in_words_and_says_what_each_button_does(int coins, string shown)
    {
        var g = new TestGame();
        // Stored before the scene opens, because the text is read straight after opening with no
        // step between.
        g.Store.SetInt(StoreKeys.Coins, coins);
        g.Open("MainMenu");
        Assert.Equal(shown, g.Find("CoinText").GetComponent<UIText>().Text);
        foreach (var (button, label) in new[] { ("More_Button", "About"), ("Rate_Button", "Rate"), ("Privacy_Button", "Privacy"), ("Looks_Button", "My looks") })
            Assert.Equal(label, g.Find(button).FindDescendant("Label")!.GetComponent<UIText>().Text);
        Assert.Equal("Press Esc again to quit", g.Engine.FindObjectOfType<QuitOnBack>().Ask.FindDescendant("Text")!.GetComponent<UIText>().Text);
    }

    [Fact]
    public void The_room_slides_sideways_within_its_limits_and_a_cheek_tap_sticks_a_heart_there()
    {
        var g = new TestGame();
        g.Resources.AddSprite("Backgrounds/MenuWide", 1625, 2000, new Vector2(0.5f), 100);
        g.Resources.AddSprite("Particles/Heart", 50, 50, new Vector2(0.5f), 100);
        g.Resources.AddClip("Eating", 0.3f);
        g.Open("MainMenu");
        g.Step(120);

        // Input takes screen positions, so world points go through the camera first.
        Vector2 Screen(float x, float y) { var s = g.Engine.MainCamera.WorldToScreenPoint(new Vector3(x, y, 0)); return new(s.X, s.Y); }
        // The pointer is held from x = -3 to x = 40, a 43-unit drag, and then released where it
        // stands; the room stops at 2.49.
        foreach (var (x, down) in new[] { (-3f, true), (0f, true), (9f, true), (40f, true), (40f, false) })
        {
            g.Engine.Input.Set(Screen(x, 3), down);
            g.Step();
        }
        Assert.Equal(new Vector3(2.49f, 1.06f, 0), g.Find("bg").Transform.LocalPosition);

        g.Tap("Left_Cheek");
        var stamp = Assert.Single(g.Engine.Objects.Roots, o => o.Name == MakeoverDuel.Game.Components.FinalScene.CopyName);
        Assert.Equal(new Vector3(-0.32f, 2.76f, 0), stamp.Transform.Position);
        Assert.Contains("Rect Start", g.Log.Lines);
        // The tap on the cheek must not count as another drag of the room.
        Assert.Equal(new Vector3(2.49f, 1.06f, 0), g.Find("bg").Transform.LocalPosition);
    }

    [Fact]
    public void The_back_key_on_the_menu_asks_first_and_quits_only_when_pressed_again_while_it_asks()
    {
        var g = new TestGame();
        g.Open("MainMenu");
        var ask = g.Engine.FindObjectOfType<QuitOnBack>().Ask;
        void Back()
        {
            g.Engine.Input.PressBack();
            g.Step();
        }

        Assert.False(ask.ActiveSelf);
        Back();
        Assert.True(ask.ActiveSelf);
        Assert.Equal(0, g.App.QuitRequests);
        // One step beyond the asking time, so the question has lapsed and the next press has to
        // ask afresh instead of quitting.
        g.Step((int)(QuitOnBack.AskFor * 60) + 1);
        Assert.False(ask.ActiveSelf);
        Back();
        Assert.Equal(0, g.App.QuitRequests);
        // Half a second later the question is still up, so this press is the one that quits.
        g.Step(30);
        Back();
        Assert.Equal(1, g.App.QuitRequests);
    }

    [Theory]
    [InlineData(ControlGlyphs.Keyboard, "Press Esc again to quit")]
    [InlineData(ControlGlyphs.Xbox, "Press B again to quit")]
    [InlineData(ControlGlyphs.Nintendo, "Press B again to quit")]
    [InlineData(ControlGlyphs.PlayStation, "Press Circle again to quit")]
    public void The_question_names_the_back_of_the_device_in_use(ControlGlyphs glyphs, string question)
    {
        var g = new TestGame();
        g.Open("MainMenu");
        // Set after the menu is built with its keyboard wording, so the text has to follow the
        // device when the question is asked.
        g.Engine.Focus.Input.Glyphs = glyphs;
        g.Engine.Input.PressBack();
        g.Step();
        var ask = g.Engine.FindObjectOfType<QuitOnBack>().Ask;
        Assert.True(ask.ActiveSelf);
        Assert.Equal(question, ask.FindDescendant("Text")!.GetComponent<UIText>().Text);
    }
}
