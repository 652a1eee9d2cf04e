using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The software OpenGL that a machine without a graphics driver falls back on (Mesa's llvmpipe) starts a rasterizer
/// thread for every processor. A portrait window needs few: on a 15-processor machine the menu at rest took 0.58 of a
/// core with 15 and 0.43 to 0.48 with 1 to 4 (bench/window-figures.sh idle), the difference all the renderer's
/// handing out and gathering of its tiles. Hardware drivers ignore the setting.
/// </summary>
public static partial class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int MostThreads = 4;

    /// <summary>
    /// Sets the renderer's threads for this process, unless the player has set them: call before the window's GL
    /// library loads. The C library's environment, as the renderer reads it there, not the runtime's own copy.
    /// </summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is { Length: > 0 }) return;
        string threads = Math.Clamp(Environment.ProcessorCount, 1, MostThreads).ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            if (setenv(ThreadsVariable, threads, 0) == 0) Environment.SetEnvironmentVariable(ThreadsVariable, threads);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
