using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The C library's allocator on Linux (glibc), where software OpenGL keeps every texture in the process's own heap.
/// Elsewhere, and with a C library without these calls, both do nothing.
/// </summary>
public static partial class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>
    /// Large blocks (a texture, a decoded picture) get pages of their own, given back to the system when freed. By
    /// default glibc raises this threshold after each large block it frees, up to 32 MB, so after the first scene
    /// change textures come from the heap and their pages stay in the process when the scene is gone. Call once,
    /// before the graphics device exists.
    /// </summary>
    public static void KeepLargeBlocksApart(int bytes = 256 * 1024) => Try(() => mallopt(MmapThreshold, bytes));

    /// <summary>Gives the heap's free pages back to the system (a scene's worth of freed textures and buffers).</summary>
    public static void Trim() => Try(() => malloc_trim(0));

    static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
