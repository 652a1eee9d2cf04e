using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using MakeoverDuel.ContentGen;
using MakeoverDuel.ContentGen.Core;

// Usage: ContentGen --out DIR [--icons DIR] [--sheets DIR]
string? outDir = null, sheetsDir = null, iconsDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard makes an option given last without a value fall through to the
        // unknown-argument error, and ++i steps over the value so that it is not read as an option
        // itself.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets" when i + 1 < args.Length: sheetsDir = args[++i]; break;
        case "--icons" when i + 1 < args.Length: iconsDir = args[++i]; break;
        default:
            Console.Error.WriteLine($"ContentGen: unknown argument '{args[i]}'. Usage: ContentGen --out DIR [--icons DIR] [--sheets DIR]");
            return 2;
    }
}
if (outDir is null)
{
    Console.Error.WriteLine("ContentGen: --out DIR is required.");
    return 2;
}

var clock = Stopwatch.StartNew();
var modules = ContentModules.All();
var pictureJobs = modules.SelectMany(m => m.Pictures().Select(p => (Module: m, Job: p))).ToList();
var soundJobs = modules.SelectMany(m => m.Sounds().SelectMany(s => s.Takes()).Select(s => (Module: m, Job: s))).ToList();
// Every file has one author: two jobs on one path would leave whichever finished last, a different one on each run.
// Case is ignored, as some file systems do.
var clashes = pictureJobs.Select(j => (File: j.Job.Path + ".png", j.Module))
    .Concat(soundJobs.Select(j => (File: "sounds/" + j.Job.FileName, j.Module)))
    .GroupBy(f => f.File, StringComparer.OrdinalIgnoreCase)
    .Where(g => g.Count() > 1)
    .OrderBy(g => g.Key, StringComparer.Ordinal)
    .ToList();
if (clashes.Count > 0)
{
    foreach (var clash in clashes)
    {
        var files = string.Join(", ", clash.Select(f => f.File).Distinct(StringComparer.Ordinal));
        var authors = string.Join(" and ", clash.Select(f => f.Module.GetType().Name));
        Console.Error.WriteLine($"ContentGen: {files} is written by {clash.Count()} jobs ({authors}); each path must come from exactly one module.");
    }
    return 1;
}
var pictures = pictureJobs.Select(j => j.Job).ToList();
var sounds = soundJobs.Select(j => j.Job).ToList();

var pictureResults = new ConcurrentBag<PictureWriter.Result>();
Parallel.ForEach(pictures, job =>
{
    var result = PictureWriter.Render(job);
    WriteIfChanged(Path.Combine(outDir, job.Path + ".png"), result.Png);
    pictureResults.Add(result);
});

// After the pictures, not beside them: the score's minutes of tracks would add their memory to the pictures' peak.
// The music starts first, as it takes longest.
var soundResults = new ConcurrentBag<(SoundJob Job, float Seconds)>();
Parallel.ForEach(sounds.OrderByDescending(s => s.Music), job =>
{
    var samples = MakeoverDuel.ContentGen.Audio.Signal.AtRate(job.Rate, job.Synthesize);
    var path = Path.Combine(outDir, "sounds", job.FileName);
    if (job.OpusBitrate > 0) OpusFiles.WriteIfChanged(path, samples, job);
    else WriteIfChanged(path, WavWriter.Encode(samples, job.Rate, job.Channels));
    soundResults.Add((job, samples.Length / job.Channels / (float)job.Rate));
});

var ours = pictures.Select(p => p.Path + ".png").Concat(sounds.Select(s => "sounds/" + s.FileName)).ToHashSet(StringComparer.Ordinal);
int stale = StaleFiles.Remove(outDir, ours);

var manifest = new
{
    pictures = pictureResults.OrderBy(r => r.Path, StringComparer.Ordinal).ToDictionary(
        r => r.Path,
        r => new { w = r.Width, h = r.Height, px = Round(r.PivotX), py = Round(r.PivotY), ppu = Round(r.PixelsPerUnit), detail = r.Detail, over = r.Over }),
    sounds = soundResults.GroupBy(s => s.Job.Clip, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal).ToDictionary(
        g => g.Key,
        g =>
        {
            var s = g.Single(t => t.Job.TakeOf is null);
            return new
            {
                // The longest take: the game counts a clip as playing for this long.
                seconds = Round(g.Max(t => t.Seconds)),
                file = s.Job.OpusBitrate > 0 ? s.Job.FileName : null,
                takes = g.Count() > 1 ? g.Count() : (int?)null,
                loop = s.Job.Loop,
                music = s.Job.Music ? true : (bool?)null,
                duck = s.Job.Duck is { } d ? new { db = d.Db, attack = d.Attack, hold = d.Hold, release = d.Release } : null,
            };
        }),
};
// The application's icons are not game content: the build embeds one and the release packages carry the rest.
// Written whole on every run, so the build can compare their time stamps with the generator's.
if (iconsDir is not null)
{
    Directory.CreateDirectory(iconsDir);
    foreach (var (name, bytes) in MakeoverDuel.ContentGen.Interface.AppIcon.Files()) File.WriteAllBytes(Path.Combine(iconsDir, name), bytes);
}

// Nulls are left out, so "music" appears only when true and "duck" only for sounds that have one.
var json = JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions
{
    WriteIndented = true,
    DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
});
// Written last and always: the build compares its time stamp with the generator's.
Directory.CreateDirectory(outDir);
File.WriteAllBytes(Path.Combine(outDir, "manifest.json"), json);

if (sheetsDir is not null) ContactSheets.Write(sheetsDir, pictures, outDir);
if (sheetsDir is not null) MakeoverDuel.ContentGen.Audio.SoundSheets.Write(sheetsDir, sounds, outDir);

var removedNote = stale > 0 ? $", {stale} old files removed" : "";
Console.WriteLine($"ContentGen: {pictures.Count} pictures, {sounds.Count(s => s.TakeOf is null)} sounds ({sounds.Count} files) in {clock.Elapsed.TotalSeconds:0.0} s{removedNote} -> {Path.GetFullPath(outDir)}");
return 0;

// Widening a float to double exposes its error, as 0.1f becomes 0.100000001490116; rounding to 5
// places brings it back to 0.1.
static double Round(float v) => Math.Round(v, 5);

static void WriteIfChanged(string path, byte[] bytes)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    // An identical file is left alone and so keeps its time stamp.
    if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
    File.WriteAllBytes(path, bytes);
}
