/*
 * Checks the generated content folder that sits beside the test binaries. Three tests load it
 * through ResourceFolder and look for pictures that the catalogue, the scenes and the loading
 * screen ask for. The last runs the content generator as a separate process into a temporary
 * folder and compares its output with the same content byte for byte, so it needs a built
 * ContentGen.dll.
 */
using System.Diagnostics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>The content the build generated, as it sits beside the test binaries.</summary>
public class GeneratedContentTests
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");

    static ResourceFolder Load(RecordingLog log) => ResourceFolder.Load(Root, log);

    [Fact]
    public void Every_catalogue_item_has_a_picture_and_a_thumbnail_that_are_not_empty()
    {
        var folder = Load(new RecordingLog());
        var missing = new List<string>();
        // The size pattern fails for null as well as for a 1 x 1 picture, so both count as
        // missing.
        foreach (var category in WardrobeCatalogue.Categories)
            foreach (var n in category.Numbers)
                foreach (var path in new[] { category.ItemPath(n), category.ThumbnailPath(n) })
                    if (folder.LoadSprite(path) is not { Width: > 1, Height: > 1 }) missing.Add(path);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_scene_finds_every_picture_and_sound_it_names()
    {
        // The engine and the resource folder share one log, so a complaint from either while a
        // scene loads reaches the check below.
        var log = new RecordingLog();
        var engine = new GameEngine(new EngineServices { Log = log, Resources = Load(log) });
        GameBoot.Install(engine);
        foreach (var scene in engine.Scenes.Names.ToList()) engine.Scenes.LoadNow(scene);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[content]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_screen_has_a_tip_for_every_scene_it_leads_to()
    {
        var folder = Load(new RecordingLog());
        var missing = Flow.NextScene.Routes.Select(r => Flow.LoadingTip.Prefix + r.Scene).Where(p => folder.LoadSprite(p) is not { Width: > 1 }).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_generator_writes_the_same_bytes_on_every_run()
    {
        var again = Directory.CreateTempSubdirectory("content-again-");
        // What an older generator left: its own kinds of file go, anything else stays.
        var left = new[] { "Gone/Old.png", "sounds/Old.wav", "sounds/Old.opus", "Gone/notes.txt" };
        foreach (var file in left)
        {
            // The sounds entries also create the folder that the half-written Theme.opus goes into
            // below.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(again.FullName, file))!);
            File.WriteAllBytes(Path.Combine(again.FullName, file), [1]);
        }
        // The music as a build stopped while writing it leaves it: encoded again, not kept for its comment.
        var music = File.ReadAllBytes(Path.Combine(Root, "sounds", "Theme.opus"));
        File.WriteAllBytes(Path.Combine(again.FullName, "sounds", "Theme.opus"), music[..(music.Length / 2)]);
        try
        {
            var run = Process.Start(new ProcessStartInfo("dotnet", [ContentGenDll(), "--out", again.FullName]) { RedirectStandardOutput = true })!;
            // Read to the end before waiting: a child that fills the redirected pipe would block
            // and never exit.
            run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            Assert.Equal(0, run.ExitCode);
            Assert.Equal([false, false, false, true], left.Select(f => File.Exists(Path.Combine(again.FullName, f))));
            // It has no counterpart under Root, so the comparison below would throw on it.
            File.Delete(Path.Combine(again.FullName, "Gone/notes.txt"));
            var written = Directory.GetFiles(again.FullName, "*", SearchOption.AllDirectories);
            Assert.NotEmpty(written);
            var differing = written.Where(f => !File.ReadAllBytes(f).AsSpan().SequenceEqual(
                File.ReadAllBytes(Path.Combine(Root, Path.GetRelativePath(again.FullName, f))))).ToList();
            Assert.Empty(differing);
        }
        finally { again.Delete(recursive: true); }
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution, then picks the build
    /// matching the tests' own configuration.
    /// </summary>
    static string ContentGenDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "MakeoverDuel.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var config = AppContext.BaseDirectory.Contains("Release", StringComparison.Ordinal) ? "Release" : "Debug";
        var built = Directory.GetFiles(Path.Combine(dir.FullName, "src", "ContentGen", "bin", config), "ContentGen.dll", SearchOption.AllDirectories);
        Assert.NotEmpty(built);
        // The search covers every subfolder and may find several copies; the most recently written
        // one is run.
        return built.OrderByDescending(File.GetLastWriteTimeUtc).First();
    }
}
