namespace MakeoverDuel.Desktop.Settings;

/// <summary>
/// The one writer of a data folder: the running copy holds the system's lock on a file in it (an exclusive lock on
/// an open file, which the system lets go when the process ends however it ends, so a crashed or killed copy never
/// leaves it behind; the file that stays is nothing). A second copy on the same folder finds it taken and stops,
/// rather than each copy writing its own idea of the coins over the other's.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Exit code of a copy started while another plays on the same data folder.</summary>
    public const int HeldExitCode = 7;

    public const string FileName = "game.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>Whether this copy holds the lock (false where the folder takes no files, which then hold nothing to guard).</summary>
    public bool Held => stream is not null;

    public enum Outcome { Held, HeldElsewhere, NotLockable, TakesNoFiles }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Held by another process: <see cref="Outcome.HeldElsewhere"/> and
    /// null. A folder where no file can be made or opened (read-only, say): <see cref="Outcome.NotLockable"/> with a
    /// lock that holds nothing, and the reason, as no other copy can write there either. A folder that takes no files
    /// at all: <see cref="Outcome.TakesNoFiles"/>.
    /// </summary>
    public static (DataFolderLock? Lock, Outcome Outcome, string? Why) Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        foreach (var access in new[] { FileAccess.ReadWrite, FileAccess.Read })
        {
            try
            {
                var mode = access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate;
                return (new DataFolderLock(new FileStream(path, mode, access, FileShare.None, 1)), Outcome.Held, null);
            }
            catch (IOException e) when (IsSharingViolation(e))
            {
                return (null, Outcome.HeldElsewhere, e.Message);
            }
            catch (IOException e) when (access == FileAccess.ReadWrite && e is FileNotFoundException or DirectoryNotFoundException && Directory.Exists(folder))
            {
                // A folder that is there, yet a file in it is "not found" as it is made: a pseudo file system such
                // as /proc, which no permission would change.
                return (null, Outcome.TakesNoFiles, e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (access == FileAccess.Read) return (new DataFolderLock(null), Outcome.NotLockable, e.Message);
            }
        }
        return (new DataFolderLock(null), Outcome.NotLockable, null);
    }

    // A lock taken elsewhere: EWOULDBLOCK from the lock call on Linux (11) and macOS (35), Windows' sharing or lock
    // violation there.
    static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => stream?.Dispose();
}
