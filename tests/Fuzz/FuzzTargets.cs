using System.Text.Json;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Settings;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Fuzz;

/// <summary>
/// The parsers of files that come from outside, each with what it promises for any input: an answer or its own kind
/// of refusal, never another exception, and no more memory than a bound set by the input's size. A broken promise
/// throws <see cref="BrokenPromise"/> (or lets the stray exception out), which the fuzzer records as a crash.
/// </summary>
public static class FuzzTargets
{
    public sealed class BrokenPromise(string message) : Exception(message);

    const long Fixed = 1 << 20;

    public sealed record Target(string Name, Action<byte[]> Run, Func<int, long> AllocationBound);

    public static readonly IReadOnlyList<Target> All =
    [
        // The parsers keep no more than what the file names: a few times its size, over a fixed part for the
        // exception that a broken file costs (its message and stack trace).
        new("store", Store, length => Fixed + 16L * length),
        new("settings", Settings, length => Fixed + 32L * length),
        // A picture may hold at most its decoder's largest image; anything more is a fault.
        new("png", Png, length => Fixed + 8L * length + PngBound(length)),
        // A font the check lets through is rasterized: its glyphs' coverage and the rasterizer's own outlines.
        new("font", Font, length => Fixed + 64L * length + (8L << 20)),
    ];

    public static Target Named(string name) =>
        All.FirstOrDefault(t => t.Name == name) ?? throw new ArgumentException($"no fuzz target '{name}': {string.Join(", ", All.Select(t => t.Name))}");


    /// <summary>
    /// Runs the target on one input and checks what it allocated on this thread, measured on a second run of the
    /// same input: what the runtime sets up once (the serializer's caches, the resources of a first exception of a
    /// kind, about 1.5 MB) would otherwise count against whichever input first takes that path.
    /// </summary>
    public static void Check(Target target, byte[] input)
    {
        target.Run(input);
        long before = GC.GetAllocatedBytesForCurrentThread();
        target.Run(input);
        long used = GC.GetAllocatedBytesForCurrentThread() - before, bound = target.AllocationBound(input.Length);
        if (used > bound) throw new BrokenPromise($"{target.Name}: {used:N0} bytes allocated for {input.Length:N0} bytes of input (bound {bound:N0})");
    }

    static void Store(byte[] input)
    {
        var salvage = StoreSalvage.Read(input);
        if (salvage.Kept.Keys.Any(salvage.Dropped.Contains)) throw new BrokenPromise("a key both kept and dropped");
        if (salvage.Fault is null && salvage.Dropped.Count > 0) throw new BrokenPromise("keys dropped from a clean store");
        // What was kept, written as the store writes it, reads back clean and the same.
        var again = StoreSalvage.Read(JsonSerializer.SerializeToUtf8Bytes(salvage.Kept));
        if (again.Fault is not null || again.Kept.Count != salvage.Kept.Count || salvage.Kept.Any(kv => again.Kept.GetValueOrDefault(kv.Key, ~kv.Value) != kv.Value))
            throw new BrokenPromise($"the kept keys do not read back: {again.Fault}");
    }

    static void Settings(byte[] input)
    {
        if (AppSettings.FromJson(input, out _) is not { } settings) return;
        if (settings.WindowWidth is < 90 or > 16384 || settings.WindowHeight is < 90 or > 16384) throw new BrokenPromise("a window size the window cannot use");
        if (string.IsNullOrWhiteSpace(settings.PackageIdentifier) || settings.Strings is null) throw new BrokenPromise("a setting left unusable");
        // What was salvaged, saved, reads back clean and the same.
        if (AppSettings.FromJson(System.Text.Encoding.UTF8.GetBytes(settings.ToJson()), out var why) is not { } again) throw new BrokenPromise($"saved settings do not read back: {why}");
        if (again.Damage is not null || again.Replaced.Count > 0) throw new BrokenPromise($"saved settings read back damaged: {again.Damage} {string.Join("; ", again.Replaced)}");
        if ((again.WindowWidth, again.WindowHeight, again.FullScreen, again.Muted, again.PackageIdentifier) != (settings.WindowWidth, settings.WindowHeight, settings.FullScreen, settings.Muted, settings.PackageIdentifier)
            || again.Strings.Count != settings.Strings.Count || settings.Strings.Any(kv => again.Strings.GetValueOrDefault(kv.Key) != kv.Value))
            throw new BrokenPromise("saved settings read back different");
    }

    /// <summary>
    /// The font check's promise: what it lets through, the rasterizer reads without harm. The rasterizer follows the
    /// file's offsets through raw pointers, so a broken promise is a crash of the process, which the fuzzer records.
    /// </summary>
    static void Font(byte[] input)
    {
        if (FontFile.Problem(input) is not null) return;
        var font = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new()).Load(input);
        int? previous = null;
        foreach (var c in "Ab1%\u00e9?")
        {
            if (font.GetGlyphId(c) is not { } id) continue;
            if (previous is { } p) font.GetGlyphKernAdvance(p, id, 24);
            previous = id;
            font.GetGlyphMetrics(id, 24, out _, out int x0, out int y0, out int x1, out int y1);
            int w = Math.Clamp(x1 - x0, 0, 256), h = Math.Clamp(y1 - y0, 0, 256);
            if (w > 0 && h > 0) font.RasterizeGlyphBitmap(id, 24, new byte[w * h], 0, w, h, w);
        }
    }

    static void Png(byte[] input)
    {
        // Read as the window reads it: at the file's own size, and shrunk to the size it is drawn at.
        foreach (var (w, h) in new[] { (PngDecoder.MaxSide, PngDecoder.MaxSide), (37, 53) })
        {
            PngDecoder.Image? image;
            try { image = PngDecoder.Decode(input, w, h); }
            catch (InvalidDataException) { return; } // a broken file, said so
            if (image is null) continue;
            if (image.Width <= 0 || image.Height <= 0 || image.Width > w || image.Height > h
                || image.Pixels.Length != (long)image.Width * image.Height * 4)
                throw new BrokenPromise($"a {image.Width}x{image.Height} picture with {image.Pixels.Length} bytes of pixels for a {w}x{h} box");
        }
    }

    /// <summary>
    /// The most two decodes of one picture may take: the largest output a picture may have, and a few rows of the
    /// largest side (the file's row and the one above it, the shrinking's sums), each time.
    /// </summary>
    static long PngBound(int length) => 2 * (4L * PngDecoder.MaxOutputPixels + 32L * 4 * PngDecoder.MaxSide);
}
