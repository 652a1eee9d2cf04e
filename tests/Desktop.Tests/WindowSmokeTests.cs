using System.Numerics;
using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Diagnostics;
using static MakeoverDuel.Desktop.TestHost.TestScenes;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Opens the real window on the desktop's test scene and reads back the screenshots it takes through the real drawing
/// path: sprites, alpha, rotation, flip, text, a clipped scroll view, coins in flight, the banner and the interstitial;
/// and drives the real mouse in it.
/// </summary>
[Collection(RealWindows.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "md-smoke-" + Guid.NewGuid().ToString("N"));

    [NeedsDisplayTheory]
    [InlineData(540, 960, 540, 960)]  // the default window
    [InlineData(1200, 675, 380, 675)] // a wide one: the view is letterboxed, and the picture is the view
    public void The_test_scene_draws_what_it_holds_where_it_holds_it(int windowWidth, int windowHeight, int viewWidth, int viewHeight)
    {
        var shots = Path.Combine(folder, "shots");
        var run = DesktopProcess.RunTestScene("smoke", "--window", $"{windowWidth}x{windowHeight}", "--screenshots", shots, "--quit-after", "3.2",
            "--data-dir", Path.Combine(folder, "data"), "--stats", Path.Combine(folder, "stats.json"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.DoesNotContain("[error]", run.Output);
        // The null device of OpenAL stands in for a sound card, so the scene's sound really goes through the audio code.
        Assert.Contains("[audio] sound device ready", run.Output);
        Assert.Matches(@"\[audio\] [1-9]\d* sounds started this run", run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "stats.json")), "no --stats file");

        var scene = new Picture(Path.Combine(shots, $"{Smoke}-1.png"));
        Assert.Equal((viewWidth, viewHeight), (scene.Width, scene.Height));
        Assert.True(scene.DistinctColours() > 50, "the picture is (nearly) blank");

        var bg = Background;
        var cases = new (string What, Vector2 At, Engine.Color Expected)[]
        {
            ("background", new(-4.5f, -5), bg),
            ("red square", RedAt + new Vector2(0.5f, -0.5f), Red),
            ("green square", GreenAt, Green),
            ("beyond the green square's turned corner", GreenAt + new Vector2(0.9f, 0.9f), bg),
            ("the green square turned anticlockwise: its corner up here", GreenAt + new Vector2(0.2f, 1.15f), Green),
            ("the green square turned anticlockwise: nothing out here", GreenAt + new Vector2(1.15f, 0.2f), bg),
            ("over-bright blue, under a sprite of negative alpha", OverBrightAt, Blue with { A = 1 }),
            ("half-clear white", HalfWhiteAt, new((bg.R + 1) / 2, (bg.G + 1) / 2, (bg.B + 1) / 2, 1)),
            ("flipped corner, left of its pivot", FlippedCornerAt + new Vector2(-0.75f, 0.75f), Magenta),
            ("right of the flipped corner's pivot", FlippedCornerAt + new Vector2(0.75f, 0.75f), bg),
            ("scroll bar inside the viewport, left", ClippedBarAt + new Vector2(-ClipWidth / 2 + 0.4f, 0), Orange),
            ("scroll bar inside the viewport, right", ClippedBarAt + new Vector2(ClipWidth / 2 - 0.4f, 0), Orange),
            ("scroll bar cut off left of the viewport", ClippedBarAt + new Vector2(-ClipWidth / 2 - 0.6f, 0), bg),
            ("scroll bar cut off right of the viewport", ClippedBarAt + new Vector2(ClipWidth / 2 + 0.6f, 0), bg),
        };
        var wrong = cases.Where(c => !Picture.Near(scene.At(c.At), c.Expected)).Select(c => $"{c.What}: {scene.At(c.At)}").ToList();
        Assert.True(wrong.Count == 0, "unexpected colours: " + string.Join("; ", wrong));

        int text = scene.Count(c => Picture.Near(c, TextColor, 30));
        Assert.True(text > 400, $"the caption shows {text} pixels of its colour");
        int coins = scene.Count(c => c.R > 170 && c.B < 70 && c.G > 0.66 * c.R && c.G < 0.84 * c.R);
        Assert.True(coins > 3000, $"the coins in flight show {coins} pixels of their colour");
        var bannerTop = scene.View.VirtualToPixel(new Vector2(540, 1920 - HouseAds.BannerHeight / 2));
        var underBanner = scene.View.VirtualToPixel(new Vector2(60, 1920 - HouseAds.BannerHeight - 40));
        Assert.False(Picture.Near(scene.Pixel((int)bannerTop.X, (int)bannerTop.Y), bg), "no banner across the top");
        Assert.True(Picture.Near(scene.Pixel((int)underBanner.X, (int)underBanner.Y), bg), "the banner reaches further down than its size");

        // The interstitial comes up in the first scene, which stands still under it; the next scene comes after it.
        var ad = new Picture(Path.Combine(shots, $"{Smoke}-2-ad.png"));
        Assert.False(Picture.Near(ad.At(RedAt), Red, 40), "the interstitial does not cover the scene");
        var after = new Picture(Path.Combine(shots, $"{SmokeAd}-3.png"));
        Assert.True(Picture.Near(after.At(RedAt), Red, 40), "the scene after the interstitial does not show");
        var close = ad.View.VirtualToPixel(new Vector2(HouseAds.CloseRect.X + HouseAds.CloseSize / 2, HouseAds.CloseRect.Y + HouseAds.CloseSize / 2));
        var beside = ad.View.VirtualToPixel(new Vector2(HouseAds.CloseRect.X - 140, HouseAds.CloseRect.Y + HouseAds.CloseSize / 2));
        Assert.NotEqual(ad.Pixel((int)beside.X, (int)beside.Y), ad.Pixel((int)close.X, (int)close.Y));
    }

    /// <summary>
    /// Drags with the X server's own pointer, warped the way xdotool (and remote desktops) move it, and waits after each
    /// step for the engine to report the pointer it was given: a press, a held move right, a held move up, a release.
    /// </summary>
    [NeedsXdotoolFact]
    public void A_mouse_drag_in_the_window_reaches_the_engine()
    {
        using var game = DesktopProcess.StartTestScene("pointer", "--window", "360x640", "--quit-after", "120",
            "--data-dir", Path.Combine(folder, "data"));
        var patience = TimeSpan.FromSeconds(30);
        Assert.True(game.WaitForLine("[desktop] first frame", patience), $"the window never drew\n{game.Output}\n{game.Error}");
        var window = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", game.Id).Split('\n')[0].Trim();
        var geometry = Xdotool.Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).ToDictionary(kv => kv[0], kv => int.Parse(kv[1]));
        int left = geometry["X"], top = geometry["Y"];

        // Window pixels, and the virtual-screen point (three per pixel, y up from the bottom) the engine must be given.
        var steps = new (object[] Action, string Seen)[]
        {
            (["mousemove", left + 100, top + 300], "up 300,1020"),
            (["mousedown", 1], "down 300,1020"),
            (["mousemove", left + 160, top + 300], "down 480,1020"),
            (["mousemove", left + 160, top + 200], "down 480,1320"),
            (["mouseup", 1], "up 480,1320"),
        };
        foreach (var (action, seen) in steps)
        {
            Xdotool.Run(action);
            Assert.True(game.WaitForLine($"[pointer] {seen}", patience),
                $"after xdotool {string.Join(' ', action)} the engine was never given the pointer {seen}; it saw:\n{game.Output}");
        }
        Assert.DoesNotContain("[error]", game.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
