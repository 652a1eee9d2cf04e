/*
 * Drives HouseAds through simulated frames with no window or real clock, checking what shows and
 * which presses reach the game. The Frame helper carries most of the tests: it puts a raw pointer
 * state into a PointerInput, advances the ads' clock by one step, lets the ads filter the pointer
 * and reports what is left. Tests that need posters or tips register tiny sprites in an in-memory
 * ResourceFolder, so the sprite names alone decide what can be chosen. Each test builds its own
 * HouseAds, and because presses are followed from frame to frame, the order of the Frame calls is
 * part of what is tested.
 */
using System.Numerics;
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The house ads' own clock and the presses they take from the game, stepped in game time.</summary>
public class HouseAdsTests
{
    /// <summary>
    /// Sixty steps make one second, so the ten seconds of an interstitial are 600 calls to Frame.
    /// </summary>
    const double Dt = 1.0 / 60;
    static readonly Vector2 Middle = new(540, 900);
    static readonly Vector2 Close = new(HouseAds.CloseRect.X + HouseAds.CloseSize / 2, HouseAds.CloseRect.Y + HouseAds.CloseSize / 2);
    /// <summary>
    /// Y grows upwards here: the top banner covers 1770 to 1920, so a point 20 below the screen's
    /// height lies on it.
    /// </summary>
    static readonly Vector2 OnBanner = new(540, Camera.ScreenHeight - 20);

    /// <summary>One frame: the pointer as the platform read it, then what the game is left with.</summary>
    static bool Frame(HouseAds ads, PointerInput input, Vector2 at, bool down)
    {
        // The raw state is set anew each frame because FilterPointer changes this same object. The
        // clock moves before the filter, so a frame in which the interstitial times out is
        // filtered with it already closed.
        input.Set(at, down);
        ads.Advance(Dt);
        ads.FilterPointer(input);
        return input.IsDown;
    }

    [Fact]
    public void The_interstitial_closes_itself_after_ten_seconds()
    {
        var ads = new HouseAds(true, new RecordingLog());
        var input = new PointerInput();
        ads.ShowInterstitial();
        // Frame 0 is the state straight after the call, before any time has passed.
        var seen = new List<(int Frame, bool Showing)> { (0, ads.InterstitialShowing) };
        for (int f = 1; f <= 660; f++)
        {
            // The pointer stays up, so only the clock can close the interstitial: 599 steps are
            // just short of ten seconds, and the 600th reaches them.
            Frame(ads, input, Middle, false);
            if (f is 1 or 599 or 600 or 601) seen.Add((f, ads.InterstitialShowing));
        }
        Assert.Equal([(0, true), (1, true), (599, true), (600, false), (601, false)], seen);
    }

    [Fact]
    public void The_game_gets_no_press_while_the_interstitial_is_up_nor_the_rest_of_one_begun_under_it()
    {
        var ads = new HouseAds(true, new RecordingLog());
        var input = new PointerInput();
        Assert.True(Frame(ads, input, Middle, true), "without ads the press is the game's");
        Frame(ads, input, Middle, false);
        ads.ShowInterstitial();
        Assert.False(Frame(ads, input, Middle, true));
        // 700 frames outlast the 600 the interstitial lasts, so the same press is still held for
        // about a hundred frames after the close and must stay hidden from the game throughout.
        for (int f = 0; f < 700; f++) Assert.False(Frame(ads, input, Middle, true), $"frame {f}: a press held across the close reached the game");
        Assert.False(ads.InterstitialShowing);
        // Letting go ends the swallowed press; without this frame the next one would only continue
        // it.
        Frame(ads, input, Middle, false);
        Assert.True(Frame(ads, input, Middle, true), "the next press is the game's again");
    }

    static readonly Vector2 OnPosterButton = new(HouseAds.PosterButtonRect.X + 40, HouseAds.PosterButtonRect.Y + HouseAds.PosterButtonRect.Height / 2);

    /// <summary>Where a press begins and where it is let go, on a poster or on the plain cover, and whether that closes it.</summary>
    public static TheoryData<string, bool, bool> Taps => new()
    {
        { "close, at once", false, true },
        { "close, at once, plain cover", true, true },
        { "Esc, at once", false, true },
        { "poster button", false, true },
        { "poster button, plain cover", true, false }, // no poster, no button
        { "poster button, slid off", false, false },
        { "middle", false, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_on_the_close_button_or_the_poster_s_own_or_Esc_closes_the_interstitial_from_its_first_frame(string tap, bool plain, bool closes)
    {
        // One poster for Spa_Scene is enough: asking for that scene shows it, while asking with
        // null gives the plain cover.
        var resources = ResourceFolder.InMemory();
        resources.AddSprite("Ads/Poster_Spa_Scene_1", 10, 10, new Vector2(0.5f), 100);
        var ads = new HouseAds(true, new RecordingLog());
        ads.UsePicturesOf(resources);
        var input = new PointerInput();
        ads.ShowInterstitial(plain ? null : "Spa_Scene");
        Assert.Equal(plain, ads.Poster is null);
        if (tap.StartsWith("Esc", StringComparison.Ordinal)) Assert.Equal(closes, ads.CloseByKey());
        else
        {
            // The order of the arms matters: "slid off" also starts with "poster button", so its
            // exact match has to come before the prefix match, or it would be released on the
            // button.
            var (at, release) = tap switch
            {
                _ when tap.StartsWith("close", StringComparison.Ordinal) => (Close, Close),
                "poster button, slid off" => (OnPosterButton, Middle),
                _ when tap.StartsWith("poster button", StringComparison.Ordinal) => (OnPosterButton, OnPosterButton),
                _ => (Middle, Middle),
            };
            // This is the first frame after the interstitial appears, so a tap that closes it
            // proves there is no initial delay.
            Frame(ads, input, at, true);
            Assert.Equal(!plain && at == OnPosterButton, ads.PosterButtonHeld);
            // The pointer moves while still down, which separates sliding off the button from
            // releasing on it: the button stops being held before the release comes.
            Frame(ads, input, release, true);
            Assert.Equal(!plain && at == OnPosterButton && release == OnPosterButton, ads.PosterButtonHeld);
            Frame(ads, input, release, false);
        }
        Assert.Equal(closes, !ads.InterstitialShowing);
    }

    [Fact]
    public void Each_interstitial_shows_the_next_poster_of_the_scene_it_leads_to()
    {
        var resources = ResourceFolder.InMemory();
        // Numbers are ordered by value, so 2 comes before 10. Names ending in x have no number and
        // must never be shown, and the "after" posters serve only a MainMenu reached from the
        // scene they name.
        foreach (var path in (string[])["Ads/Poster_Spa_Scene_10", "Ads/Poster_Spa_Scene_2", "Ads/Poster_Vs_Scene_1", "Ads/Poster_x", "Ads/Poster_Spa_Scene_x",
                     "Ads/Poster_MainMenu_after_Vs_Scene_1", "Ads/Poster_MainMenu_after_Vs_Scene_2",
                     "Ads/Close"])
            resources.AddSprite(path, 10, 10, new Vector2(0.5f), 100);
        var ads = new HouseAds(true, new RecordingLog());
        ads.UsePicturesOf(resources);
        var input = new PointerInput();
        var shown = new List<string?>();
        // The way each interstitial comes: the scene on screen before the loading scene, and the one it leads to.
        foreach (var (from, before) in (ReadOnlySpan<(string, string?)>)[("MainMenu", "Spa_Scene"), ("MainScene", "Vs_Scene"), ("Spa_Scene", "MainMenu"),
                     ("MainMenu", "Spa_Scene"), ("Vs_Scene", "MainMenu"), ("MainMenu", null), ("Vs_Scene", "MainMenu"), ("MainMenu", "Spa_Scene"),
                     ("Vs_Scene", "MainMenu")])
        {
            ads.SceneOnScreen(from);
            // Passing through Loading must not replace the scene the player came from, since that
            // scene picks among the "after" posters.
            ads.SceneOnScreen("Loading");
            Assert.Equal(from, ads.CameFrom);
            ads.ShowInterstitial(before);
            shown.Add(ads.Poster);
            while (ads.InterstitialShowing) Frame(ads, input, Middle, false);
        }
        // Each list keeps its own place and wraps round: Spa_Scene gives 2, 10, then 2 again,
        // though other interstitials come between. MainMenu after Spa_Scene has no poster, hence
        // the first null; the second comes from asking with no scene.
        Assert.Equal(["Ads/Poster_Spa_Scene_2", "Ads/Poster_Vs_Scene_1", null, "Ads/Poster_Spa_Scene_10", "Ads/Poster_MainMenu_after_Vs_Scene_1", null,
            "Ads/Poster_MainMenu_after_Vs_Scene_2", "Ads/Poster_Spa_Scene_2", "Ads/Poster_MainMenu_after_Vs_Scene_1"], shown);

    }

    [Fact]
    public void The_banner_shows_one_tip_at_a_time_of_the_step_on_screen_else_of_its_scene_and_none_of_a_scene_left()
    {
        var resources = ResourceFolder.InMemory();
        foreach (var path in (string[])["Ads/BannerTip_Spa_Scene_2", "Ads/BannerTip_Spa_Scene_1", "Ads/BannerTip_Spa_Scene.shower_1",
                     "Ads/BannerTip_MainMenu_1", "Ads/BannerGround"])
            resources.AddSprite(path, 10, 10, new Vector2(0.5f), 100);
        var ads = new HouseAds(true, new RecordingLog());
        ads.UsePicturesOf(resources);
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        var input = new PointerInput();
        // A tip's length includes both its fades. The "rest" rows show it: the tip has run Fade +
        // 1 seconds, then Length - 1 - 1.5 Fade more, which leaves it Fade / 2 from its end and
        // half visible.
        const float Fade = HouseAds.TipFade, Length = HouseAds.TipLength;
        // (scene, step, seconds on from the last row, the tip seen, how much of it shows)
        (string Scene, string? Step, double After, string? Tip, float Alpha)[] rows =
        [
            ("Spa_Scene", null, Fade / 2, "Ads/BannerTip_Spa_Scene_1", 0.5f), // a scene's first tip fades in
            ("Spa_Scene", null, 1, "Ads/BannerTip_Spa_Scene_1", 1),
            ("Spa_Scene", "shower", Fade / 2, "Ads/BannerTip_Spa_Scene_1", 0.5f), // the step's tips wait for the old tip to fade out
            ("Spa_Scene", "shower", Fade, "Ads/BannerTip_Spa_Scene.shower_1", 0.5f),
            ("Spa_Scene", "shower", 1, "Ads/BannerTip_Spa_Scene.shower_1", 1),
            ("Spa_Scene", "shower", Length, "Ads/BannerTip_Spa_Scene.shower_1", 1), // alone in its list: it stays
            ("Spa_Scene", "rest", 2 * Fade + 1, "Ads/BannerTip_Spa_Scene_1", 1), // a step with no tips of its own: the scene's
            ("Spa_Scene", "rest", Length - 1 - Fade - Fade / 2, "Ads/BannerTip_Spa_Scene_1", 0.5f), // fading out for the next
            ("Spa_Scene", "rest", Fade, "Ads/BannerTip_Spa_Scene_2", 0.5f),
            ("Loading", null, Fade / 4, null, 0), // a scene with none: nothing, at once
            ("MainMenu", null, 1, "Ads/BannerTip_MainMenu_1", 1),
        ];
        var seen = new List<(string?, float)>();
        foreach (var row in rows)
        {
            ads.SceneOnScreen(row.Scene, row.Step);
            // Quarter frames land closer to the fade midpoints, and the small margin keeps
            // rounding in the summed time from adding a step.
            for (double t = 0; t < row.After - 1e-9; t += Dt / 4) ads.Advance(Dt / 4);
            ads.FilterPointer(input);
            var (tip, alpha) = ads.BannerTipNow;
            // Rounding to twentieths absorbs the part of a step by which a row may overshoot its
            // time.
            seen.Add((tip, MathF.Round(alpha * 20) / 20));
        }
        Assert.Equal(rows.Select(r => (r.Tip, r.Alpha)), seen);
    }

    [Fact]
    public void A_press_that_slides_onto_the_close_button_does_not_close()
    {
        var ads = new HouseAds(true, new RecordingLog());
        var input = new PointerInput();
        ads.ShowInterstitial();
        // A second and a half of idle frames, far short of the ten seconds, so the clock cannot
        // close the interstitial during this test.
        for (int f = 0; f < 90; f++) Frame(ads, input, Middle, false);
        Frame(ads, input, Middle, true);
        Frame(ads, input, Close, true);
        Frame(ads, input, Close, false);
        Assert.True(ads.InterstitialShowing);
    }

    [Fact]
    public void The_banner_stays_across_the_top_in_the_smart_size_and_takes_its_own_presses()
    {
        var ads = new HouseAds(true, new RecordingLog());
        var input = new PointerInput();
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        Assert.Equal(new RectangleF(0, 1920 - 150, 1080, 150), HouseAds.BannerRect(BannerPosition.Top));
        Assert.False(Frame(ads, input, OnBanner, true));
        Assert.False(Frame(ads, input, Middle, true), "a press begun on the banner stays the banner's");
        Frame(ads, input, Middle, false);
        Assert.True(Frame(ads, input, Middle, true));
        // Ten seconds pass, enough to end an interstitial, and the banner is still there.
        for (int f = 0; f < 600; f++) Frame(ads, input, Middle, false);
        Assert.Equal(BannerPosition.Top, ads.Banner);
    }

    [Fact]
    public void With_ads_off_nothing_shows_and_every_press_is_the_games()
    {
        var log = new RecordingLog();
        var ads = new HouseAds(false, log);
        var input = new PointerInput();
        ads.Initialize();
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        ads.ShowInterstitial();
        Assert.Null(ads.Banner);
        Assert.False(ads.InterstitialShowing);
        Assert.True(Frame(ads, input, OnBanner, true));
        // The three calls above leave one log line between them.
        Assert.Single(log.Lines);
    }
}
