namespace MakeoverDuel.Engine;

/// <summary>Why a file could not be written, as a player would say it (the log keeps the system's own message).</summary>
public static class PlainWords
{
    // The system's error numbers as the runtime carries them on Unix, and Windows' own for the same faults.
    const int NoSpace = 28, ReadOnlyDisk = 30, QuotaExceeded = 122;
    const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027), WindowsWriteProtect = unchecked((int)0x80070013);

    public static string WhyNotWritten(Exception e)
    {
        if (e is UnauthorizedAccessException) return "the game may not write in its data folder";
        int code = e.HResult;
        string message = e.Message;
        if (code is NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull || message.Contains("No space left", StringComparison.OrdinalIgnoreCase) || message.Contains("quota", StringComparison.OrdinalIgnoreCase))
            return "the disk is full";
        if (code is ReadOnlyDisk or WindowsWriteProtect || message.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase))
            return "the disk is read-only";
        if (e is DirectoryNotFoundException) return "its data folder is gone";
        return "its data folder cannot be written to";
    }
}
