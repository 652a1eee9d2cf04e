using System.Runtime.InteropServices;

namespace MakeoverDuel.Engine;

/// <summary>
/// The few file operations the store's writes and reads are made of. The disk's is <see cref="DiskFiles"/>; a test
/// stands in its own to cut the power between any two of them.
/// </summary>
public interface IFileLayer
{
    /// <summary>A new file, made only when nothing is at the path (not even a link), for writing.</summary>
    Stream CreateExclusive(string path);
    /// <summary>What was written to the stream is on the disk when this returns.</summary>
    void FlushToDisk(Stream stream);
    /// <summary>Moves a file over another (or to a free name), in one step.</summary>
    void Replace(string from, string to);
    /// <summary>Moves a file to a name where nothing is; throws when something is there.</summary>
    void MoveToFree(string from, string to);
    /// <summary>The folder's entries (a move lives there, not in the file) are on the disk when this returns.</summary>
    void FlushFolder(string folder);
    void Delete(string path);
    void CreateFolder(string folder);
    /// <summary>The whole of a regular file of at most <paramref name="maxBytes"/> (see <see cref="RegularFile"/>).</summary>
    byte[] ReadAll(string path, long maxBytes);
    /// <summary>What is at the path, followed through links, and its size (0 but for a regular file).</summary>
    (FileKind Kind, long Size) Inspect(string path);
    IEnumerable<string> FilesIn(string folder, string pattern);
}

public static class FileLayers
{
    public static FileKind KindOf(this IFileLayer files, string path) => files.Inspect(path).Kind;
}

/// <summary>The real disk.</summary>
public sealed class DiskFiles : IFileLayer
{
    public static readonly DiskFiles Instance = new();

    public Stream CreateExclusive(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);

    public void FlushToDisk(Stream stream)
    {
        if (stream is FileStream file) file.Flush(flushToDisk: true);
        else stream.Flush();
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);
    public void MoveToFree(string from, string to) => File.Move(from, to, overwrite: false);
    public void Delete(string path) => File.Delete(path);
    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);
    public byte[] ReadAll(string path, long maxBytes) => RegularFile.ReadAll(path, maxBytes);
    public (FileKind Kind, long Size) Inspect(string path) => RegularFile.Inspect(path) ?? (FileKind.Missing, 0);

    public IEnumerable<string> FilesIn(string folder, string pattern)
    {
        try { return Directory.GetFiles(folder, pattern); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
    }

    /// <summary>
    /// Where the system lets a folder be opened and synced, as Linux and macOS do; elsewhere, or when the system
    /// refuses, it does nothing (Windows makes a move durable on its own).
    /// </summary>
    public void FlushFolder(string folder)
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
