using System.Globalization;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Testing;
using MakeoverDuel.Png;
using Xunit.Abstractions;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The monkey over the dress-up scene, the menu and the lookbook with the desktop's album on a real folder (the
/// window's drawing of each save stood in for by a plain picture): it presses the camera and the lookbook's buttons,
/// deletes looks, and every rule still holds; the folder holds nothing but whole 1080 x 1920 looks.
/// </summary>
[Collection(GameState.Name)]
public sealed class MonkeyWithAlbumTests(ITestOutputHelper output) : IDisposable
{
    readonly string pictures = Directory.CreateTempSubdirectory("monkey-album").FullName;

    public void Dispose() => Directory.Delete(pictures, recursive: true);

    [Fact]
    public void The_monkey_saving_and_deleting_looks_breaks_no_rule_and_leaves_only_looks()
    {
        GameManager.ResetForTests();
        var log = new RecordingLog();
        var looks = Path.Combine(pictures, PicturesFolder.Subfolder);
        var folder = new AlbumFolder(looks, "look", log);
        var rgba = new byte[LookFolderCheck.Width * LookFolderCheck.Height * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i % 4 == 3 ? 255 : i / 4 % 1080 / 5);
        for (int i = 0; i < 4; i++) folder.Write(PngWriter.EncodeRgb(rgba, LookFolderCheck.Width, LookFolderCheck.Height), new DateTime(2026, 12, 1, 10, 0, i));
        var album = new DesktopAlbum(folder, "Pictures/Makeover Duel", log);
        var resources = ResourceFolder.Load(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"), log);
        var engine = new GameEngine(new EngineServices { Log = log, Album = album, Resources = resources, Random = new SharedRandom(19), EffectsSeed = 19 });
        GameBoot.Install(engine);
        engine.Scenes.Load("MainScene");
        var check = new LookFolderCheck(looks);
        var monkey = new MonkeyPlayer(19, new MonkeyWatch { Looks = check })
        {
            Guide = AutoplayPlayer.Create(visits: null, seed: 19), HomeAfter = (20, 60), MenuAfter = (1, 4), Linger = "MainScene",
        };
        int saves = 0, lookbooks = 0, cameraInView = 0;
        engine.Scenes.Loaded += name => { if (name == "Lookbook") lookbooks++; };

        // The spa in between is seldom finished by random play: each stretch starts at the dress-up again, unless the
        // girl is on her way to the duel (a fresh dress-up then would carry her old self along).
        // The camera shows only in the preview, a second or so of each guided visit: enough stretches that the guide's
        // "now and then" and the monkey's own presses land on it whatever the draws before them were.
        for (int stretch = 0; stretch < 45; stretch++)
        {
            if (engine.Scenes.Current is not ("MainScene" or "Loading" or "Vs_Scene")) engine.Scenes.Load("MainScene");
            monkey.Run(engine, 60, platform: (e, _) =>
            {
                if (e.TryFind("Look_Camera") is { } cam && cam.Transform.Position.X > -5) cameraInView++;
                foreach (var capture in album.PendingCaptures.ToList())
                {
                    saves++;
                    var pixels = new NativePixels(rgba.Length);
                    rgba.CopyTo(pixels.GetSpan());
                    album.Captured(capture, pixels, LookFolderCheck.Width, LookFolderCheck.Height);
                }
            });
        }
        for (int i = 0; i < 600 && album.Busy > 0; i++) { Thread.Sleep(10); engine.Step(1.0 / 60); }

        var w = monkey.Watch;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{cameraInView} frames with the camera in view, {saves} saves, {lookbooks} visits to the lookbook, {Directory.GetFiles(looks).Length} files at the end, {check.LooksRead} looks read; back at the menu {w.MenuReturns} times"));
        Assert.True(w.ViolationCount == 0, string.Join("\n", w.Violations));
        Assert.Equal(0, engine.UnexpectedErrors);
        Assert.True(saves > 0, "the monkey never pressed the camera");
        Assert.True(lookbooks > 0, "the monkey never opened the lookbook");
        Assert.Empty(check.Problems(saving: false));
    }
}
