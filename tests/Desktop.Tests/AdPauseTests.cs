using System.Numerics;
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The game under the house ads' interstitial, in the window's order (ads, then the frame), headless.</summary>
[Collection(GameState.Name)]
public class AdPauseTests
{
    const double Dt = 1.0 / 60;
    static readonly Vector2 Middle = new(540, 900);

    [Fact]
    public void The_game_stands_still_under_the_interstitial_and_the_next_scene_opens_when_the_game_goes_on()
    {
        GameManager.ResetForTests();
        var ads = new HouseAds(true, new RecordingLog());
        var engine = new GameEngine(new EngineServices { Ads = ads });
        GameBoot.Install(engine);
        GameManager.Instance.scenename = "spa";
        engine.Scenes.Load("Loading");
        int frame = 0, adAt = -1, spaAt = -1;
        double spaGameTime = 0;
        while (spaAt < 0 && frame < 2000)
        {
            frame++;
            engine.Input.Set(Middle, frame % 20 < 10); // the player taps away at the ad all along
            ads.BeforeStep(engine, Dt);
            engine.Step(Dt);
            if (adAt < 0 && ads.InterstitialShowing) adAt = frame;
            if (engine.Scenes.Current == "Spa_Scene" && spaAt < 0) (spaAt, spaGameTime) = (frame, engine.Time.Now);
        }
        // Loading starts in frame 1 and asks at 2.5 s; 10 s of ad in which the game stands still; then the 0.2 s left,
        // and the spa is built in the frame after it was asked for: all as if no ad had come, in game time.
        Assert.Equal(151, adAt);
        Assert.Equal(151 + 600 + 12, spaAt);
        Assert.Equal(2.7 + 2 * Dt, spaGameTime, 6);
        Assert.False(engine.Paused);
    }
}
