using System.Security.Cryptography;

namespace MakeoverDuel.Engine;

/// <summary>
/// Files replaced whole, so that a crash or a power cut leaves the old content or the new, never a mix or nothing:
/// the store and the settings both write through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>The end of every temporary file's name, and what a sweep of leftovers looks for.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file of its own beside <paramref name="path"/> (a fresh name,
    /// made only where nothing is, so no other writer and no link planted there is written through), flushes it to
    /// disk, moves it over the old file and flushes the folder, so that the move is on disk too. Throws the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> that stopped it, with the old file as
    /// it was and the temporary file it made, and only that, deleted.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, IFileLayer? files = null)
    {
        files ??= DiskFiles.Instance;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        files.CreateFolder(folder);
        var (temp, stream) = CreateTemporary(path, files);
        bool ours = true;
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                files.FlushToDisk(stream);
            }
            files.Replace(temp, path);
            ours = false; // it is the file now
            files.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (ours) TryDelete(temp, files);
            throw;
        }
    }

    /// <summary>A fresh temporary name beside <paramref name="path"/>, made exclusively; a name taken is tried again.</summary>
    static (string Path, Stream Stream) CreateTemporary(string path, IFileLayer files)
    {
        for (int attempt = 0; ; attempt++)
        {
            var temp = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6))}{TemporarySuffix}";
            try { return (temp, files.CreateExclusive(temp)); }
            catch (IOException) when (attempt < 3 && files.KindOf(temp) != FileKind.Missing) { }
        }
    }

    /// <summary>
    /// Deletes temporary files a killed writer left beside <paramref name="path"/>; only call with the data folder's
    /// lock held, when no other writer can be using one. Returns how many went.
    /// </summary>
    public static int SweepTemporaries(string path, IFileLayer? files = null)
    {
        files ??= DiskFiles.Instance;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        int swept = 0;
        foreach (var leftover in files.FilesIn(folder, Path.GetFileName(path) + ".*" + TemporarySuffix))
            if (TryDelete(leftover, files)) swept++;
        return swept;
    }

    static bool TryDelete(string path, IFileLayer files)
    {
        try { files.Delete(path); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// Moves the file at <paramref name="path"/> aside as "path.bad-N", the first N free; the name it got, or null
    /// when it could not be moved.
    /// </summary>
    public static string? MoveAside(string path, IFileLayer? files = null)
    {
        files ??= DiskFiles.Instance;
        for (int n = 1; n < 1000; n++)
        {
            var aside = $"{path}.bad-{n}";
            if (files.KindOf(aside) != FileKind.Missing) continue;
            try
            {
                files.MoveToFree(path, aside);
                files.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
                return aside;
            }
            catch (IOException) when (files.KindOf(aside) != FileKind.Missing) { } // taken meanwhile: the next
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>
    /// Keeps <paramref name="bytes"/>, what the file at <paramref name="path"/> held, as "path.bad-N" beside it,
    /// flushed to disk with its folder before this returns, so a write over the original that follows can never
    /// leave neither. A copy of the same bytes already kept is used again rather than made once more at each start.
    /// The name, or null when no copy could be made (a full disk leaves nothing behind either).
    /// </summary>
    public static string? CopyAside(string path, ReadOnlySpan<byte> bytes, IFileLayer? files = null)
    {
        files ??= DiskFiles.Instance;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        for (int n = 1; n < 1000; n++)
        {
            var aside = $"{path}.bad-{n}";
            var kind = files.KindOf(aside);
            if (kind == FileKind.Regular && SameBytes(aside, bytes, files)) return aside;
            if (kind != FileKind.Missing) continue;
            Stream stream;
            try { stream = files.CreateExclusive(aside); }
            catch (IOException) when (files.KindOf(aside) != FileKind.Missing) { continue; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    files.FlushToDisk(stream);
                }
                files.FlushFolder(folder);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(aside, files);
                return null;
            }
        }
        return null;
    }

    static bool SameBytes(string path, ReadOnlySpan<byte> bytes, IFileLayer files)
    {
        try { return files.ReadAll(path, bytes.Length).AsSpan().SequenceEqual(bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
