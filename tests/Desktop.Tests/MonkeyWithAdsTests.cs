/*
 * Runs a seeded random player through the headless game while house ads compete for its presses,
 * then checks that neither the rule watch nor the engine recorded a fault. On the way, the
 * platform callback reads the pointer, updates counters captured from the test, and hands the step
 * to the ads.
 */
using System.Globalization;
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Testing;
using Xunit.Abstractions;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The monkey with the desktop's house ads in the pointer's way, in the window's order (ads advance, ads filter, the
/// frame), headless: presses land under interstitials and on the banner, and every rule of the game still holds.
/// </summary>
[Collection(GameState.Name)]
public class MonkeyWithAdsTests(ITestOutputHelper output)
{
    [Fact]
    public void The_monkey_playing_through_the_house_ads_breaks_no_rule()
    {
        GameManager.ResetForTests();
        var log = new RecordingLog();
        var ads = new HouseAds(enabled: true, log);
        var resources = ResourceFolder.Load(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"), log);
        var engine = new GameEngine(new EngineServices { Log = log, Ads = ads, Resources = resources, Random = new SharedRandom(9), EffectsSeed = 9 });
        GameBoot.Install(engine);
        engine.Scenes.Load(GameBoot.FirstScene);
        var monkey = new MonkeyPlayer(9) { Guide = AutoplayPlayer.Create(visits: null, seed: 9) };
        int framesPressedUnderAds = 0, pressesOnBanner = 0;
        bool wasDown = false;

        monkey.Run(engine, 30 * 60, platform: (e, dt) =>
        {
            bool down = e.Input.IsDown;
            // Counts a press once, on the frame the pointer goes down; one held for five frames
            // under an interstitial adds 5 to the count below.
            if (down && !wasDown && ads.Banner is { } b && HouseAds.BannerRect(b).Contains(e.Input.Position)) pressesOnBanner++;
            wasDown = down;
            if (down && ads.InterstitialShowing) framesPressedUnderAds++;
            // Comes after the counts, which need the pointer as the monkey left it, before the ads
            // filter it.
            ads.BeforeStep(e, dt);
        });

        var w = monkey.Watch;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ads.InterstitialsShown} interstitials, {framesPressedUnderAds} frames pressed under them, {pressesOnBanner} presses on the banner; wins {w.Wins}, losses {w.Losses}, back at the menu {w.MenuReturns} times, longest away {w.LongestAway:F0} s"));
        Assert.True(w.ViolationCount == 0, string.Join("\n", w.Violations));
        Assert.Equal(0, engine.UnexpectedErrors);
        // Keeps a run that never met an interstitial from passing without proving anything; banner
        // presses are only reported.
        Assert.True(ads.InterstitialsShown > 0 && framesPressedUnderAds > 0, "no press came while an interstitial showed");
    }
}
