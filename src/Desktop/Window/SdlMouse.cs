using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// The mouse as SDL follows it from the window's own events, in window pixels. MonoGame's Mouse.GetState() takes the
/// position from SDL's global mouse state instead, which on X11 is refreshed only when a device reports motion of its
/// own: a pointer that is warped (as xdotool moves it) while a button is held stays at the press point there, and no
/// drag is seen. The window's events follow every kind of move, and while a button is held they go on outside the
/// window up to its release.
/// </summary>
static unsafe class SdlMouse
{
    const uint InitVideo = 0x20;
    const uint LeftButtonMask = 1;

    static bool loaded;
    static delegate* unmanaged[Cdecl]<int*, int*, uint> getMouseState;

    /// <summary>Where the mouse is and whether its left button is down, or null where SDL cannot be asked.</summary>
    public static (int X, int Y, bool Left)? Read()
    {
        if (!loaded)
        {
            loaded = true;
            getMouseState = Load();
        }
        if (getMouseState is null) return null;
        int x, y;
        uint buttons = getMouseState(&x, &y);
        return (x, y, (buttons & LeftButtonMask) != 0);
    }

    /// <summary>
    /// SDL's mouse state, once MonoGame has loaded and started SDL's video (a second copy would only ever answer 0, 0),
    /// or null.
    /// </summary>
    static delegate* unmanaged[Cdecl]<int*, int*, uint> Load()
    {
        var wasInit = (delegate* unmanaged[Cdecl]<uint, uint>)SdlLibrary.Export("SDL_WasInit");
        var state = (delegate* unmanaged[Cdecl]<int*, int*, uint>)SdlLibrary.Export("SDL_GetMouseState");
        return wasInit is not null && (wasInit(InitVideo) & InitVideo) != 0 ? state : null;
    }
}
