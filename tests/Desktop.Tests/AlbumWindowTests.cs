using System.Numerics;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Png;
using static MakeoverDuel.Desktop.TestHost.TestScenes;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The real window saving its view into the album (the desktop's album test scene saves every 0.4 s): the picture's
/// size whatever the window's, what it shows and leaves out, a folder it cannot write, and kills in the middle.
/// </summary>
[Collection(RealWindows.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AlbumWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "md-album-" + Guid.NewGuid().ToString("N"));
    string Pictures => Path.Combine(folder, "pictures");
    /// <summary>
    /// Takes the subfolder name from the game's own constant, so the tests look where the game
    /// writes.
    /// </summary>
    string Looks => Path.Combine(Pictures, PicturesFolder.Subfolder);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: 1.2 must not become "1,2" on a machine with
    /// another locale.
    /// </summary>
    DesktopProcess.Result Run(string window, double seconds) => DesktopProcess.RunTestScene("album", "--window", window,
        "--pictures-dir", Pictures, "--data-dir", Path.Combine(folder, "data"), "--quit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// One window has the picture's 9:16 shape and the other is twice as wide as high; both must
    /// give the same picture.
    /// </summary>
    [NeedsDisplayTheory]
    [InlineData("540x960")]
    [InlineData("1000x500")]
    public void A_saved_look_is_1080_by_1920_and_shows_the_world_without_the_interface_or_the_banner(string window)
    {
        var run = Run(window, 1.2);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.DoesNotContain("[error]", run.Output);
        Assert.Contains($"[desktop] looks are saved in {Looks}", run.Output);
        var looks = Directory.GetFiles(Looks);
        Assert.NotEmpty(looks);
        // The suffix is optional because saves 0.4 s apart can fall within one second.
        Assert.All(looks, f => Assert.Matches(@"^look-\d{8}-\d{6}(-\d+)?\.png$", Path.GetFileName(f)));

        var picture = new Picture(looks[0]);
        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        // Points are in world units and Picture.At turns them into pixels. The red probe shows
        // that the world was drawn; the backdrop probes would hit the interface or the banner if
        // those were drawn too.
        var cases = new (string What, Vector2 At, Engine.Color Expected)[]
        {
            ("the red square of the world", RedAt, Red),
            ("the backdrop where the interface's button is", AlbumButtonAt, Background),
            ("the backdrop where the interface's caption is", TextAt, Background),
            ("the backdrop where the banner is", new(0, 9.5f), Background),
        };
        var wrong = cases.Where(c => !Picture.Near(picture.At(c.At), c.Expected)).Select(c => $"{c.What}: {picture.At(c.At)}").ToList();
        Assert.True(wrong.Count == 0, "unexpected colours: " + string.Join("; ", wrong));
        // The square is one unbroken run down its middle, where the world puts it.
        var centre = picture.View.WorldToPixel(RedAt);
        var red = Enumerable.Range(0, picture.Height).Where(y => Picture.Near(picture.Pixel((int)centre.X, y), Red)).ToList();
        // Last minus first plus one equals the count only without gaps: rows 100 to 299 give 200
        // for 200 rows. The count is tested first, so an empty list is not indexed.
        Assert.True(red.Count > 150 && red[^1] - red[0] + 1 == red.Count, $"the square's column is red at {red.Count} rows from {red.FirstOrDefault()} to {red.LastOrDefault()}");
        // A picture that is upside down or shifted would move the middle of the run away from the
        // projected centre.
        Assert.InRange((red[0] + red[^1]) / 2f, centre.Y - 2, centre.Y + 2);
        int mark = 0;
        for (int y = 1700; y < 1900; y++)
            for (int x = 600; x < 1060; x++)
                if (picture.Pixel(x, y) is var c && c.R > 230 && c.G > 230 && c.B > 230) mark++;
        // The block searched is 460 x 200, or 92000 pixels, so 500 bright ones ask only for some
        // lettering and not for an exact text or font.
        Assert.True(mark > 500, $"the mark and date show {mark} white pixels in the corner");
    }

    [NeedsDisplayFact]
    public void A_file_where_the_album_folder_should_be_fails_each_save_with_one_line_and_the_game_goes_on()
    {
        Directory.CreateDirectory(Pictures);
        File.WriteAllText(Looks, "mine");
        // Long enough for two failed saves on a busy machine, where painting one takes up to about 2 s.
        var run = Run("540x960", 6);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        int failed = run.Output.Split('\n').Count(l => l.Contains("[album-test] not saved"));
        int said = run.Output.Split('\n').Count(l => l.Contains("[album] could not save the look in"));
        Assert.True(failed >= 2, run.Output);
        Assert.InRange(said, failed, failed + 1); // one line a save (the last may be cut by the exit)
        Assert.DoesNotContain("[error]", run.Output);
        Assert.Equal("mine", File.ReadAllText(Looks));
        Assert.Equal([Looks], Directory.GetFileSystemEntries(Pictures));
    }

    [NeedsDisplayFact]
    public void A_kill_in_the_middle_of_saving_leaves_only_whole_looks()
    {
        var random = new Random(19);
        for (int k = 0; k < 3; k++)
        {
            using var game = DesktopProcess.StartTestScene("album", "--pictures-dir", Pictures, "--data-dir", Path.Combine(folder, "data"), "--mute");
            Assert.True(game.WaitForLine("[album-test] saved", TimeSpan.FromSeconds(60)), game.Output);
            Thread.Sleep(random.Next(0, 900)); // somewhere in the next save: waiting, drawing, encoding or writing
            game.Dispose();
        }
        var looks = Directory.GetFiles(Looks, "look-*.png");
        Assert.True(looks.Length >= 3);
        foreach (var look in looks)
        {
            var whole = PngDecoder.DecodeFile(look); // a cut file throws
            Assert.Equal((1080, 1920), (whole!.Width, whole.Height));
            Assert.True(Picture.Near(new Picture(look).At(RedAt), Red), $"{look} does not show the scene");
        }
        // What a kill may leave is a hidden temporary file, never something under a look's name.
        Assert.All(Directory.GetFiles(Looks).Except(looks), f => Assert.Matches(@"^\.look-.*\.part$", Path.GetFileName(f)));
    }
}
