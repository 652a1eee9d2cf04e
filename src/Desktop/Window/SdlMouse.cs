using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The mouse as SDL follows it from the window's own events, in window pixels. MonoGame's Mouse.GetState() takes the
/// position from SDL's global mouse state instead, which on X11 is refreshed only when a device reports motion of its
/// own: a pointer that is warped (as xdotool moves it) while a button is held stays at the press point there, and no
/// drag is seen. The window's events follow every kind of move, and while a button is held they go on outside the
/// window up to its release.
/// </summary>
static class SdlMouse
{
    const uint InitVideo = 0x20;
    const uint LeftButtonMask = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint GetMouseState(out int x, out int y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint WasInit(uint flags);

    static bool loaded;
    static GetMouseState? getMouseState;

    /// <summary>Where the mouse is and whether its left button is down, or null where SDL cannot be asked.</summary>
    public static (int X, int Y, bool Left)? Read()
    {
        if (!loaded)
        {
            loaded = true;
            getMouseState = Load();
        }
        if (getMouseState is null) return null;
        uint buttons = getMouseState(out int x, out int y);
        return (x, y, (buttons & LeftButtonMask) != 0);
    }

    /// <summary>
    /// The SDL MonoGame has already loaded and started (asking a second copy would only ever answer 0, 0), or null.
    /// </summary>
    static GetMouseState? Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"] : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0"];
        foreach (var name in names)
        {
            try
            {
                if (!NativeLibrary.TryLoad(name, typeof(SdlMouse).Assembly, null, out var library)) continue;
                if (NativeLibrary.TryGetExport(library, "SDL_GetMouseState", out var state)
                    && NativeLibrary.TryGetExport(library, "SDL_WasInit", out var wasInit)
                    && (Marshal.GetDelegateForFunctionPointer<WasInit>(wasInit)(InitVideo) & InitVideo) != 0)
                    return Marshal.GetDelegateForFunctionPointer<GetMouseState>(state);
            }
            catch (Exception e) when (e is BadImageFormatException or DllNotFoundException or EntryPointNotFoundException) { }
        }
        return null;
    }
}
