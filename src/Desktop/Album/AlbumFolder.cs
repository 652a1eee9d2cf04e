using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// The album's files in one folder: "&lt;prefix&gt;-YYYYMMDD-HHMMSS.png", with "-2", "-3" ... when several land in one
/// second. A picture is written whole to a hidden temporary file and then moved to a name nothing has, so a kill
/// leaves no half picture under a picture's name (a left-over temporary file is swept away later). Files of the
/// album's pattern that are not PNGs the album can read are left out of the list, each said once in the log; other
/// files in the folder are not the album's and are never touched.
/// </summary>
public sealed partial class AlbumFolder(string folder, string prefix, IDebugLog log, Func<string, Stream>? create = null)
{
    /// <summary>The largest side a listed picture may have: anything bigger is not one of ours and would cost too much to decode.</summary>
    public const int MaxSide = 4096;
    /// <summary>The largest file the album reads.</summary>
    public const long MaxFileBytes = 64L << 20;
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);
    static readonly ParallelOptions ListingThreads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };

    readonly Func<string, Stream> create = create ?? (path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long Size, string? Why)> verdicts = new(StringComparer.Ordinal);
    readonly Regex pattern = new($"^{Regex.Escape(prefix)}-(\\d{{8}}-\\d{{6}})(?:-(\\d{{1,6}}))?\\.png$", RegexOptions.CultureInvariant);

    public string Folder { get; } = folder;

    public string PathOf(AlbumEntry entry) => Path.Combine(Folder, entry.Name);

    /// <summary>Writes the picture under the first free name for <paramref name="at"/>; throws what the file system throws.</summary>
    public AlbumEntry Write(byte[] png, DateTime at)
    {
        Directory.CreateDirectory(Folder);
        string stamp = at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // The writer's process id in the name lets a later run sweep what a killed writer left, at once.
        string temporary = Path.Combine(Folder, $".{prefix}-{stamp}-p{Environment.ProcessId}-{Guid.NewGuid():N}.part");
        try
        {
            using (var file = create(temporary))
            {
                file.Write(png);
                if (file is FileStream fs) fs.Flush(flushToDisk: true);
            }
            for (int n = 1; ; n++)
            {
                string name = n == 1 ? $"{prefix}-{stamp}.png" : $"{prefix}-{stamp}-{n}.png";
                string target = Path.Combine(Folder, name);
                if (File.Exists(target)) continue;
                try
                {
                    File.Move(temporary, target, overwrite: false);
                    return new AlbumEntry(name);
                }
                catch (IOException) when (File.Exists(target) && n < 1000) { } // taken between the look and the move
            }
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>The album's readable pictures, newest first.</summary>
    public IReadOnlyList<AlbumEntry> List() => Read(quiet: false);

    /// <summary>
    /// Reads every picture's header once, ahead (on a worker, as the game starts), so the first listing the player
    /// waits for finds them known and only looks at the files' sizes. Says nothing: the listing does.
    /// </summary>
    public void Prepare()
    {
        try { Read(quiet: true); }
        catch (Exception) { } // only a head start: the listing itself meets and says whatever went wrong here
    }

    IReadOnlyList<AlbumEntry> Read(bool quiet)
    {
        var found = new List<(string Stamp, int N, string Name)>();
        IEnumerable<string> files;
        try
        {
            if (!Directory.Exists(Folder)) return [];
            files = Directory.EnumerateFiles(Folder).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet) Report(Folder, $"cannot list {Folder} ({e.Message})");
            return [];
        }
        var candidates = new List<(string File, Match Stamp)>();
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith($".{prefix}-", StringComparison.Ordinal) && name.EndsWith(".part", StringComparison.Ordinal))
            {
                SweepIfStale(file);
                continue;
            }
            var m = pattern.Match(name);
            if (m.Success) candidates.Add((file, m));
        }
        // Each header is a few calls to the file system: a folder of thousands is read on a few threads at once.
        var problems = new string?[candidates.Count];
        if (candidates.Count < 64) for (int i = 0; i < candidates.Count; i++) problems[i] = Verdict(candidates[i].File);
        else Parallel.For(0, candidates.Count, ListingThreads, i => problems[i] = Verdict(candidates[i].File));
        for (int i = 0; i < candidates.Count; i++)
        {
            var (file, m) = candidates[i];
            string name = Path.GetFileName(file);
            if (problems[i] is { } why)
            {
                if (!quiet) Report(name, $"left out {name}: {why}");
                continue;
            }
            found.Add((m.Groups[1].Value, m.Groups[2].Success ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : 1, name));
        }
        return [.. found.OrderByDescending(f => f.Stamp, StringComparer.Ordinal).ThenByDescending(f => f.N).Select(f => new AlbumEntry(f.Name))];
    }

    public bool Delete(AlbumEntry entry)
    {
        if (!pattern.IsMatch(entry.Name)) return false; // only ever a picture of the album
        try
        {
            File.Delete(PathOf(entry));
            log.Write($"[album] deleted {PathOf(entry)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[album] cannot delete {PathOf(entry)} ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// <see cref="Unreadable"/>, with the header's answer remembered for a file of the same name and size (a look is
    /// written once and never changed; a file that changes anyway is checked again when it is decoded).
    /// </summary>
    string? Verdict(string file)
    {
        var (kind, size) = RegularFile.Inspect(file) ?? (FileKind.Missing, 0);
        if (kind != FileKind.Regular || size < 33) return Unreadable(file);
        string name = Path.GetFileName(file);
        if (verdicts.TryGetValue(name, out var known) && known.Size == size) return known.Why;
        string? why = Unreadable(file);
        verdicts[name] = (size, why);
        return why;
    }

    /// <summary>Why the file is not a picture the album reads, from its size and its header; null when it looks like one.</summary>
    public static string? Unreadable(string file)
    {
        try
        {
            if (NotPlain(file) is { } why) return why;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            if (stream.Length > MaxFileBytes) return $"{stream.Length} bytes is more than a picture of the album";
            Span<byte> head = stackalloc byte[33];
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return "too short for a PNG";
            return HeaderProblem(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"cannot be read ({e.Message})";
        }
    }

    /// <summary>
    /// Why the path is not a plain file worth opening, links followed: opening a pipe waits for a writer for good and a
    /// device never ends, and both have no size, as an empty file has none worth reading. Null for a plain file.
    /// </summary>
    public static string? NotPlain(string file)
    {
        var (kind, size) = RegularFile.Inspect(file) ?? (FileKind.Missing, 0);
        if (kind != FileKind.Regular) return "not a file";
        return size < 33 ? "too short for a PNG" : null;
    }

    /// <summary>The signature and the header chunk: a non-interlaced 8-bit RGB or RGBA picture of at most <see cref="MaxSide"/> a side.</summary>
    public static string? HeaderProblem(ReadOnlySpan<byte> head)
    {
        if (head.Length < 33 || !head[..8].SequenceEqual((ReadOnlySpan<byte>)[137, 80, 78, 71, 13, 10, 26, 10])) return "not a PNG";
        if (BinaryPrimitives.ReadInt32BigEndian(head[8..]) != 13 || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) return "no PNG header";
        int width = BinaryPrimitives.ReadInt32BigEndian(head[16..]), height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return $"{width}x{height} is not a size the album shows";
        if (head[24] != 8 || head[25] is not (2 or 6) || head[28] != 0) return "a kind of PNG the album does not read";
        return null;
    }

    void SweepIfStale(string file)
    {
        try
        {
            if (WriterGone(Path.GetFileName(file)) || DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > StaleTemporary) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Whether the process that was writing this temporary file has ended (it cannot be writing it now).</summary>
    static bool WriterGone(string name)
    {
        var m = WriterOf().Match(name);
        if (!m.Success || !int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException) { return true; } // no such process
        catch (InvalidOperationException) { return true; }
    }

    [GeneratedRegex(@"-p(\d{1,10})-[0-9a-f]{32}\.part$", RegexOptions.CultureInvariant)]
    private static partial Regex WriterOf();

    void Report(string key, string line)
    {
        if (reported.Add(key)) log.Write($"[album] {line}");
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
