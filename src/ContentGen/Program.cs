using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using MakeoverDuel.ContentGen;
using MakeoverDuel.ContentGen.Core;

// Usage: ContentGen --out DIR [--sheets DIR]
string? outDir = null, sheetsDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--sheets" when i + 1 < args.Length: sheetsDir = args[++i]; break;
        default:
            Console.Error.WriteLine($"ContentGen: unknown argument '{args[i]}'. Usage: ContentGen --out DIR [--sheets DIR]");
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
var pictures = modules.SelectMany(m => m.Pictures()).ToList();
var sounds = modules.SelectMany(m => m.Sounds()).ToList();
var duplicate = pictures.GroupBy(p => p.Path).FirstOrDefault(g => g.Count() > 1);
if (duplicate is not null)
{
    Console.Error.WriteLine($"ContentGen: two pictures are named '{duplicate.Key}'.");
    return 1;
}

var pictureResults = new ConcurrentBag<PictureWriter.Result>();
Parallel.ForEach(pictures, job =>
{
    var result = PictureWriter.Render(job);
    WriteIfChanged(Path.Combine(outDir, job.Path + ".png"), result.Png);
    pictureResults.Add(result);
});

var soundResults = new ConcurrentBag<(string Name, float Seconds, bool Loop)>();
Parallel.ForEach(sounds, job =>
{
    var samples = job.Synthesize();
    WriteIfChanged(Path.Combine(outDir, "sounds", job.Name + ".wav"), WavWriter.Encode(samples, SoundJob.SampleRate));
    soundResults.Add((job.Name, samples.Length / (float)SoundJob.SampleRate, job.Loop));
});

var manifest = new
{
    pictures = pictureResults.OrderBy(r => r.Path, StringComparer.Ordinal).ToDictionary(
        r => r.Path,
        r => new { w = r.Width, h = r.Height, px = Round(r.PivotX), py = Round(r.PivotY), ppu = Round(r.PixelsPerUnit) }),
    sounds = soundResults.OrderBy(s => s.Name, StringComparer.Ordinal).ToDictionary(
        s => s.Name,
        s => new { seconds = Round(s.Seconds), loop = s.Loop }),
};
var json = JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true });
// Written last and always: the build compares its time stamp with the generator's.
Directory.CreateDirectory(outDir);
File.WriteAllBytes(Path.Combine(outDir, "manifest.json"), json);

if (sheetsDir is not null) ContactSheets.Write(sheetsDir, pictures, outDir);
if (sheetsDir is not null) MakeoverDuel.ContentGen.Audio.SoundSheets.Write(sheetsDir, sounds, outDir);

Console.WriteLine($"ContentGen: {pictures.Count} pictures, {sounds.Count} sounds in {clock.Elapsed.TotalSeconds:0.0} s -> {Path.GetFullPath(outDir)}");
return 0;

static double Round(float v) => Math.Round(v, 5);

static void WriteIfChanged(string path, byte[] bytes)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
    File.WriteAllBytes(path, bytes);
}
