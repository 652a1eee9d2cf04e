/*
 * Drives a headless engine with the real content folder and the house adverts, and checks the
 * posters in two ways. The first test walks the scenes by the player's own actions and records,
 * for each way, the poster shown and the scene reached, then compares the whole walk with a fixed
 * list. The second decodes the poster files and samples colours around the button rectangle that
 * HouseAds gives. Both need UsePicturesOf before they touch the posters.
 */
using System.Numerics;
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Versus;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The game's own posters in the game's own ways between scenes, headless, in the window's order (the ads, then the
/// frame): each interstitial shows the poster about the scene it opens, whatever came before, and its button is
/// where the picture draws it.
/// </summary>
[Collection(GameState.Name)]
public class PosterOrderTests
{
    /// <summary>
    /// One frame in seconds, so the frame counts below are game time: 30 frames are half a second
    /// and 60 * 20 are twenty seconds.
    /// </summary>
    const double Dt = 1.0 / 60;

    static ResourceFolder Content(IDebugLog log) =>
        ResourceFolder.Load(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"), log);

    /// <summary>
    /// One engine and one HouseAds serve the whole walk, so each step starts from what the earlier
    /// ones left behind. Reordering the steps changes what is tested.
    /// </summary>
    [Fact]
    public void Every_way_between_scenes_shows_the_poster_of_the_scene_it_opens()
    {
        // GameManager is reached through static state, so it is reset before the engine is built.
        // Otherwise an earlier test's game would carry into this walk.
        GameManager.ResetForTests();
        var log = new RecordingLog();
        var resources = Content(log);
        var ads = new HouseAds(true, log);
        ads.UsePicturesOf(resources);
        var engine = new GameEngine(new EngineServices { Log = log, Ads = ads, Resources = resources, Random = new SharedRandom(4), EffectsSeed = 4 });
        GameBoot.Install(engine);

        void Frame()
        {
            ads.BeforeStep(engine, Dt);
            engine.Step(Dt);
        }
        void Open(string scene)
        {
            // Loads the scene directly, without a player's action, then gives it half a second to
            // settle before checking that it stayed.
            engine.Scenes.Load(scene);
            for (int f = 0; f < 30; f++) Frame();
            Assert.Equal(scene, engine.Scenes.Current);
        }
        // Leaves the scene on screen as the player would and follows the way to the scene it opens.
        (string? Poster, string Opened) Leave(Action how)
        {
            // Read before the action runs, so that even a scene change made at once counts as
            // leaving.
            string from = engine.Scenes.Current!;
            how();
            int shown = ads.InterstitialsShown;
            string? poster = null;
            // Stops at the first scene that is neither the starting one nor Loading. If twenty
            // seconds pass first, the scene returned is still one of those two and the final
            // comparison fails.
            for (int f = 0; f < 60 * 20 && (engine.Scenes.Current == from || engine.Scenes.Current == "Loading"); f++)
            {
                Frame();
                // A changed count means the interstitial is new since the action. It has to be
                // closed here, as the player would close it, and a refused close fails the test.
                if (ads.InterstitialsShown != shown && ads.InterstitialShowing)
                {
                    poster = ads.Poster;
                    Assert.True(ads.CloseByKey());
                }
            }
            return (poster, engine.Scenes.Current!);
        }
        void Play() => engine.FindObjectOfType<MainMenu_Script>().play();
        void Esc() => engine.Input.PressBack();

        var ways = new List<(string Way, string? Poster, string Opened)>();
        void Way(string way, Action how)
        {
            var (poster, opened) = Leave(how);
            ways.Add((way, poster, opened));
        }

        Open("MainMenu");
        Way("PLAY", Play);
        Way("Esc in the spa", Esc);
        Way("PLAY again", Play);
        int beforeDressup = ads.InterstitialsShown;
        Open("MainScene"); // the spa's next opens the dress-up directly, with no interstitial
        Assert.Equal(beforeDressup, ads.InterstitialsShown);
        Way("Esc in the dress-up", Esc);
        Open("MainScene");
        Way("NEXT in the dress-up", () => engine.FindObjectOfType<MainScene_Script>().next_btn());
        Way("Next after the duel", () => engine.FindObjectOfType<Vs_Script>().next_btn());
        Way("PLAY after a duel", Play);

        // Order matters as well as content, and a null poster would mean that no interstitial
        // came. The menu's poster differs after a duel, while the spa's is the same each time.
        Assert.Equal(
        [
            ("PLAY", "Ads/Poster_Spa_Scene_1", "Spa_Scene"),
            ("Esc in the spa", "Ads/Poster_MainMenu_1", "MainMenu"),
            ("PLAY again", "Ads/Poster_Spa_Scene_1", "Spa_Scene"),
            ("Esc in the dress-up", "Ads/Poster_MainMenu_1", "MainMenu"),
            ("NEXT in the dress-up", "Ads/Poster_Vs_Scene_1", "Vs_Scene"),
            ("Next after the duel", "Ads/Poster_MainMenu_after_Vs_Scene_1", "MainMenu"),
            ("PLAY after a duel", "Ads/Poster_Spa_Scene_1", "Spa_Scene"),
        ], ways);
    }

    [Fact]
    public void Each_poster_draws_its_button_where_a_tap_presses_it()
    {
        var resources = Content(new NullLog());
        var ads = new HouseAds(true, new RecordingLog());
        ads.UsePicturesOf(resources);
        var posters = ads.Posters.Values.SelectMany(p => p).ToList();
        Assert.NotEmpty(posters);
        var r = HouseAds.PosterButtonRect;
        // Collects every mismatch, so one run reports all the posters at fault and not just the
        // first.
        var wrong = new List<string>();
        foreach (var path in posters)
        {
            var image = PngDecoder.DecodeFile(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content", path + ".png"))!;
            // Virtual-screen pixels (y up) to the picture's, which covers the whole screen.
            (byte R, byte G, byte B) At(float x, float y)
            {
                // Flips y, since picture rows count from the top: y = ScreenHeight gives row 0. A
                // y of 0 would give the row just past the last, so sample points must lie above
                // it.
                int px = (int)(x * image.Width / Camera.ScreenWidth), py = (int)((Camera.ScreenHeight - y) * image.Height / Camera.ScreenHeight);
                int i = (py * image.Width + px) * 4;
                return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
            }
            // Measures the spread between the strongest and weakest channel, so white, grey and
            // black give 0. For example (230, 60, 120) gives 170 and counts as coloured.
            static bool Coloured((byte R, byte G, byte B) c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 90;
            // Inside: both round ends and the middle, under the label's letters.
            float mid = r.Y + r.Height / 2, low = r.Y + r.Height * 0.2f;
            // The end points sit a fifth of the button's height in from each side, and the middle
            // one a fifth up from its bottom edge.
            var inside = new[] { new Vector2(r.X + r.Height * 0.2f, mid), new Vector2(r.X + r.Width - r.Height * 0.2f, mid), new Vector2(540, low) };
            var outside = new[] { new Vector2(r.X - 40, mid), new Vector2(r.X + r.Width + 40, mid), new Vector2(540, r.Y + r.Height + 60) };
            foreach (var p in inside) if (!Coloured(At(p.X, p.Y))) wrong.Add($"{path}: no button at {p}: {At(p.X, p.Y)}");
            foreach (var p in outside) if (Coloured(At(p.X, p.Y))) wrong.Add($"{path}: button colour outside it at {p}: {At(p.X, p.Y)}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
