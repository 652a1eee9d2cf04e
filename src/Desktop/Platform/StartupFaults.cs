using System.Runtime.InteropServices;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The faults that stop the window before the game starts, each with its own exit code and one line. Without a
/// display SDL falls back to a driver that draws into nothing, and the game would play unseen until killed; so the
/// display is looked for before SDL starts, and the driver SDL picked is checked once it has.
/// </summary>
public static class StartupFaults
{
    public const int NoDisplayExitCode = 5, NoOpenGlExitCode = 6;

    /// <summary>Says why the window cannot open, in one line on standard error, and returns <paramref name="exitCode"/>.</summary>
    public static int Say(string why, int exitCode)
    {
        Console.Error.WriteLine($"MakeoverDuel: cannot open the window: {why}.");
        WindowsConsole.ShowWhenUnseen($"The game cannot open its window: {why}.");
        return exitCode;
    }

    /// <summary>SDL's video drivers that show nothing on a screen.</summary>
    static readonly string[] InvisibleDrivers = ["dummy", "offscreen", "evdev"];

    /// <summary>
    /// Why there is no display to open a window on, or null when there may be one: on Linux and the BSDs neither
    /// DISPLAY nor WAYLAND_DISPLAY is set (and SDL_VIDEODRIVER names no console driver), or SDL_VIDEODRIVER names a
    /// driver that shows nothing. Other systems always have their own.
    /// </summary>
    public static string? NoDisplay(Func<string, string?> environment, bool unixDesktop)
    {
        string? Get(string name) => environment(name) is { Length: > 0 } v ? v : null;
        var asked = Get("SDL_VIDEODRIVER")?.Split(',')[0].Trim().ToLowerInvariant();
        if (asked is not null && InvisibleDrivers.Contains(asked)) return $"SDL_VIDEODRIVER={asked} is a video driver that shows no window";
        if (!unixDesktop) return null;
        bool x11 = Get("DISPLAY") is not null, wayland = Get("WAYLAND_DISPLAY") is not null;
        return asked switch
        {
            "x11" when !x11 => "SDL_VIDEODRIVER=x11 but DISPLAY is not set",
            "wayland" when !wayland => "SDL_VIDEODRIVER=wayland but WAYLAND_DISPLAY is not set",
            null or "x11" or "wayland" when !x11 && !wayland => "neither DISPLAY nor WAYLAND_DISPLAY is set",
            _ => null, // a display server, or a console driver such as kmsdrm
        };
    }

    /// <summary>The same for this process.</summary>
    public static string? NoDisplay() =>
        NoDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>A function of SDL's that returns a string, or null when SDL or the function cannot be found.</summary>
    static unsafe string? AskSdl(string function)
    {
        var call = (delegate* unmanaged[Cdecl]<nint>)SdlLibrary.Export(function);
        return call is null ? null : Marshal.PtrToStringUTF8(call());
    }

    /// <summary>
    /// Once SDL has started (the window's constructor): why the video driver it picked shows nothing, or null when
    /// it is a visible one or cannot be asked.
    /// </summary>
    public static string? InvisibleDriverInUse() =>
        AskSdl("SDL_GetCurrentVideoDriver") is { } name && InvisibleDrivers.Contains(name.ToLowerInvariant())
            ? $"no display could be opened, and SDL fell back to its '{name}' video driver, which shows no window" : null;
}

/// <summary>Thrown by the window when SDL has started on a driver that shows nothing.</summary>
public sealed class NoDisplayException(string why) : Exception(why);
