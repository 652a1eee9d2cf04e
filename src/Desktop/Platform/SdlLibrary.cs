using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The SDL that MonoGame has loaded, for the few of its functions the window asks directly. They are called through
/// unmanaged function pointers: nothing is generated at run time to make the call.
/// </summary>
static class SdlLibrary
{
    static readonly string[] Names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0"];

    /// <summary>The address of an SDL function, or 0 when SDL or the function cannot be found.</summary>
    public static nint Export(string function)
    {
        foreach (var name in Names)
        {
            try
            {
                if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                    && NativeLibrary.TryGetExport(library, function, out var address))
                    return address;
            }
            catch (BadImageFormatException) { } // a library of another architecture under that name
        }
        return 0;
    }

    /// <summary>
    /// Keeps SDL from loading XInput on Windows: the game reads no game controller, and Wine's XInput faults now and
    /// then as SDL unloads it at exit (see README, Release packages). A player's own setting of the hint stands. Call
    /// before SDL starts.
    /// </summary>
    public static void SkipXInput()
    {
        const string Hint = "SDL_XINPUT_ENABLED";
        if (OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable(Hint) is null) Environment.SetEnvironmentVariable(Hint, "0");
    }
}
