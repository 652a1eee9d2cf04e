using System.Runtime.InteropServices;

namespace MakeoverDuel.Engine;

/// <summary>
/// Files replaced whole, so that a crash or a power cut leaves the old content or the new, never a mix or nothing:
/// the store and the settings both write through here.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file beside <paramref name="path"/>, flushes it to disk, moves
    /// it over the old file and flushes the folder, so that the move is on disk too. Throws the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> that stopped it, with the old file as
    /// it was and no temporary file left behind.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            if (folder is not null) FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Keeps the file at <paramref name="path"/> aside as "path.bad-N", the first N free, moving it or leaving a copy;
    /// the name it got, or null when it could not be kept.
    /// </summary>
    public static string? KeepAside(string path, bool move)
    {
        for (int n = 1; n < 1000; n++)
        {
            var aside = $"{path}.bad-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                if (move) File.Move(path, aside);
                else File.Copy(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>
    /// Flushes a folder's entries (a rename lives there, not in the file) where the system lets a folder be opened
    /// and synced, as Linux and macOS do; elsewhere, or when the system refuses, it does nothing.
    /// </summary>
    internal static void FlushFolder(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        try
        {
            int fd = Posix.open(folder, 0 /* O_RDONLY */);
            if (fd < 0) return;
            Posix.fsync(fd);
            Posix.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        internal static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        internal static extern int close(int fd);
    }
}
