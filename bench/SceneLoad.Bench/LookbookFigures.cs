using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Lookbook;

/// <summary>
/// The lookbook over a real album folder (the window's own album: its first listing reads every file's header, later
/// ones only the sizes), on the
/// headless engine: the album's listing, the scene's build and first step, then a second of frames scrolling from top
/// to bottom at a finger's brisk pace (one step and one collection of the draw list a frame) and the objects the scene
/// holds, in rounds after one warm-up round. No window: the pictures' decoding and drawing are in the window's figures
/// (bench/window-figures.sh lookbook).
/// </summary>
static class LookbookFigures
{
    const double Dt = 1.0 / 60;

    public static int Run(string pictures, int rounds, string content)
    {
        var inv = CultureInfo.InvariantCulture;
        var log = new RecordingLog();
        var folder = new AlbumFolder(Path.Combine(pictures, "Makeover Duel"), "look", log);
        var album = new DesktopAlbum(folder, "Pictures/Makeover Duel", log);
        var engine = new GameEngine(new EngineServices { Log = log, Resources = ResourceFolder.Load(content, log), Random = new SharedRandom(1), Album = album });
        GameBoot.Install(engine);
        var draw = new DrawList();
        var clock = Stopwatch.StartNew();
        var listing = new List<double>();
        var opening = new List<double>();
        var frames = new List<double>();
        int looks = 0, objects = 0;
        double cold = 0;
        for (int round = 0; round <= rounds; round++)
        {
            double t0 = clock.Elapsed.TotalMilliseconds;
            looks = folder.List().Count;
            double t1 = clock.Elapsed.TotalMilliseconds;
            engine.Scenes.Load(SceneNames.Lookbook);
            engine.Step(Dt); // builds it (listing the album again) and runs its first frame
            draw.Collect(engine);
            double t2 = clock.Elapsed.TotalMilliseconds;
            var grid = engine.Objects.TryFindObjectOfType<ScrollView>()!;
            for (int f = 0; f < 60; f++)
            {
                grid.VerticalNormalizedPosition = (f + 1) / 60f;
                double s = clock.Elapsed.TotalMilliseconds;
                engine.Step(Dt);
                draw.Collect(engine);
                if (round > 0) frames.Add(clock.Elapsed.TotalMilliseconds - s);
            }
            objects = engine.Objects.CountObjects();
            engine.Scenes.Load(SceneNames.MainMenu);
            engine.Step(Dt);
            while (album.Busy > 0) { Thread.Sleep(5); album.Advance(); } // the decodes asked for end before the next round
            if (round == 0)
            {
                cold = t1 - t0;
                continue;
            }
            listing.Add(t1 - t0);
            opening.Add(t2 - t1);
        }
        Console.WriteLine(string.Create(inv, $"{looks} looks in {folder.Folder}; {rounds} rounds after a warm-up"));
        Console.WriteLine(string.Create(inv, $"album listing: the first {cold:F1} ms (every header read); after it median {Median(listing):F1} ms, most {listing.Max():F1} ms (headers known, sizes looked at)"));
        Console.WriteLine(string.Create(inv, $"lookbook build + first step + draw list: median {Median(opening):F1} ms, most {opening.Max():F1} ms (the listing included)"));
        Console.WriteLine(string.Create(inv, $"a frame scrolling (step + draw list): median {Median(frames):F3} ms, p99 {Percentile(frames, 0.99):F3} ms, most {frames.Max():F3} ms; {objects} objects in the scene"));
        Console.WriteLine($"{engine.UnexpectedErrors} unexpected errors");
        return engine.UnexpectedErrors == 0 ? 0 : 1;
    }

    static double Median(List<double> v) => Percentile(v, 0.5);

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
