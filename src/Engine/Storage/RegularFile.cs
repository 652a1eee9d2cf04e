using System.Runtime.InteropServices;

namespace MakeoverDuel.Engine;

/// <summary>
/// Reading a file the player's disk hands us: only a regular file (a link to one counts), and only up to a size set
/// before a byte is read. A FIFO would hang the open, /dev/zero would fill the memory, a folder or a device is not
/// data: each is refused with an <see cref="IOException"/> that says which.
/// </summary>
public static class RegularFile
{
    /// <summary>What the path is, followed through links, and its size; null when nothing is there.</summary>
    public static (FileKind Kind, long Size)? Inspect(string path)
    {
        var asked = OperatingSystem.IsLinux() ? Native.LinuxStat(path) : OperatingSystem.IsMacOS() ? Native.MacStat(path) : null;
        if (asked is { } answer) return answer.Item1 == FileKind.Missing ? null : answer;
        // Windows, or a system call that could not be made: the runtime's view, which has no FIFOs or devices in it.
        var info = new FileInfo(path);
        if (info.Exists)
        {
            if ((info.Attributes & FileAttributes.Device) != 0) return (FileKind.Other, 0);
            return (FileKind.Regular, info.Length);
        }
        return Directory.Exists(path) ? (FileKind.Folder, 0) : null;
    }

    /// <summary>What <see cref="Refusal"/> says of a path where nothing is.</summary>
    public const string NotThere = "it is not there";

    /// <summary>Why <paramref name="path"/> cannot be read as data of at most <paramref name="maxBytes"/>, or null.</summary>
    public static string? Refusal(string path, long maxBytes, IFileLayer? files = null) =>
        Refusal(files is null ? Inspect(path) ?? (FileKind.Missing, 0) : files.Inspect(path), maxBytes);

    static string? Refusal((FileKind Kind, long Size) found, long maxBytes) => found switch
    {
        (FileKind.Missing, _) => NotThere,
        (FileKind.Folder, _) => "it is a folder, not a file",
        (FileKind.Other, _) => "it is not a regular file (a pipe, a device or the like)",
        (_, var size) when size > maxBytes => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"it is {size:N0} bytes, more than the {maxBytes:N0} it may be"),
        _ => null,
    };

    /// <summary>
    /// The whole file, after <see cref="Refusal"/> has found nothing against it; throws <see cref="IOException"/>
    /// naming the fault otherwise. A file that grows while it is read past the bound is refused too.
    /// </summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        if (Refusal(path, maxBytes) is { } why)
        {
            if (why == NotThere) throw new FileNotFoundException($"{path}: {why}", path);
            throw new IOException($"{path}: {why}");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        var buffer = new byte[Math.Min(stream.Length, maxBytes) + 1];
        int filled = 0;
        while (filled < buffer.Length && stream.Read(buffer, filled, buffer.Length - filled) is var n and > 0) filled += n;
        if (filled > maxBytes) throw new IOException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path}: it grew past the {maxBytes:N0} bytes it may be while it was read"));
        return buffer.AsSpan(0, filled).ToArray();
    }

    /// <summary>Opens a file for reading after the same checks (for readers that stream it).</summary>
    public static FileStream OpenRead(string path, long maxBytes, int bufferSize = 1 << 16)
    {
        if (Refusal(path, maxBytes) is { } why)
        {
            if (why == NotThere) throw new FileNotFoundException($"{path}: {why}", path);
            throw new IOException($"{path}: {why}");
        }
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
    }

    static class Native
    {
        const int AtCurrentFolder = -100, StatxType = 0x1, StatxSize = 0x200;
        const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeFolder = 0x4000;
        static bool linuxMissing, macMissing;

        /// <summary>
        /// statx has one layout on every Linux architecture (the mode at byte 28, the size at 40), unlike stat.
        /// </summary>
        public static (FileKind, long)? LinuxStat(string path)
        {
            if (linuxMissing) return null;
            var buffer = new byte[256];
            try
            {
                if (statx(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) != 0) return Missing(Marshal.GetLastPInvokeError());
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { linuxMissing = true; return null; }
            return Kind(BitConverter.ToUInt16(buffer, 28), BitConverter.ToInt64(buffer, 40));
        }

        /// <summary>macOS's 64-bit stat: the mode at byte 4, the size at 96 (on Intel under the name stat$INODE64).</summary>
        public static (FileKind, long)? MacStat(string path)
        {
            if (macMissing) return null;
            var buffer = new byte[256];
            try
            {
                int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_inode64(path, buffer) : stat(path, buffer);
                if (result != 0) return Missing(Marshal.GetLastPInvokeError());
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { macMissing = true; return null; }
            return Kind(BitConverter.ToUInt16(buffer, 4), BitConverter.ToInt64(buffer, 96));
        }

        /// <summary>Nothing there, or null for another failure (no permission, say), which the runtime then judges.</summary>
        static (FileKind, long)? Missing(int errno) => errno is 2 /* ENOENT */ or 20 /* ENOTDIR */ ? (FileKind.Missing, 0) : null;

        static (FileKind, long) Kind(ushort mode, long size) => (mode & TypeMask) switch
        {
            TypeRegular => (FileKind.Regular, size),
            TypeFolder => (FileKind.Folder, 0),
            _ => (FileKind.Other, 0),
        };

        [DllImport("libc", SetLastError = true)]
        static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        static extern int stat_inode64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
    }
}

/// <summary>What a path names.</summary>
public enum FileKind { Missing, Regular, Folder, Other }
