using System.Diagnostics;
using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// A window that cannot be shown stops the game at once with one line and its own exit code: no display (looked for
/// before SDL starts, and SDL's pick of driver checked after), no usable OpenGL.
/// </summary>
public sealed class StartupFaultsTests
{
    [Theory]
    // variables as NAME=VALUE; a Linux desktop or another system; the fault, or "" for none
    [InlineData("", true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("DISPLAY=", true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("DISPLAY=:0", true, "")]
    [InlineData("WAYLAND_DISPLAY=wayland-0", true, "")]
    [InlineData("WAYLAND_DISPLAY=wayland-0 SDL_VIDEODRIVER=x11", true, "SDL_VIDEODRIVER=x11 but DISPLAY is not set")]
    [InlineData("DISPLAY=:0 SDL_VIDEODRIVER=wayland", true, "SDL_VIDEODRIVER=wayland but WAYLAND_DISPLAY is not set")]
    [InlineData("DISPLAY=:0 SDL_VIDEODRIVER=Dummy", true, "SDL_VIDEODRIVER=dummy is a video driver that shows no window")]
    [InlineData("SDL_VIDEODRIVER=offscreen", false, "SDL_VIDEODRIVER=offscreen is a video driver that shows no window")]
    [InlineData("SDL_VIDEODRIVER=kmsdrm", true, "")] // a console with no display server still shows a window
    [InlineData("", false, "")]
    public void No_display_is_found_from_the_environment_before_SDL_starts(string variables, bool unixDesktop, string fault)
    {
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        Assert.Equal(fault == "" ? null : fault, StartupFaults.NoDisplay(n => environment.GetValueOrDefault(n), unixDesktop));
    }

    [Fact]
    public void The_game_without_a_display_says_so_and_exits_with_5()
    {
        var data = Directory.CreateTempSubdirectory("md-nodisplay-").FullName;
        try
        {
            var run = DesktopProcess.RunWithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null },
                "--data-dir", data, "--quit-after", "30");
            Assert.Equal((StartupFaults.NoDisplayExitCode, "MakeoverDuel: cannot open the window: neither DISPLAY nor WAYLAND_DISPLAY is set."),
                (run.ExitCode, run.Error.Trim()));

            // A display that is named but not there: SDL falls back to a driver that draws into nothing, and is caught at it.
            string absent = Enumerable.Range(7300, 100).Select(n => $":{n}").First(d => !File.Exists($"/tmp/.X11-unix/X{d[1..]}"));
            run = DesktopProcess.RunWithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = absent, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null },
                "--data-dir", data, "--quit-after", "30");
            Assert.Equal(StartupFaults.NoDisplayExitCode, run.ExitCode);
            Assert.Matches(@"^MakeoverDuel: cannot open the window: no display could be opened, and SDL fell back to its '\w+' video driver, which shows no window\.$",
                run.Error.Trim().Split('\n')[^1]); // libwayland's own complaint may come first, as SDL tries it too
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    [NeedsXvfbFact]
    public void The_game_on_a_display_without_OpenGL_says_so_and_exits_with_6()
    {
        var data = Directory.CreateTempSubdirectory("md-nogl-").FullName;
        int number = Enumerable.Range(7400, 100).First(FreeDisplay);
        using var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 640x480x24 -extension GLX -nolisten tcp")
            { RedirectStandardError = true, UseShellExecute = false })!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++) Thread.Sleep(50);
            var run = DesktopProcess.RunWithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null },
                "--data-dir", data, "--quit-after", "30");
            Assert.Equal((StartupFaults.NoOpenGlExitCode, "MakeoverDuel: cannot open the window: no usable OpenGL, the graphics device could not be made (Failed to create graphics device)."),
                (run.ExitCode, run.Error.Trim()));
        }
        finally
        {
            // Ended as a server is asked to end, so it takes its lock and socket with it: killed outright it left
            // both, and after a hundred runs on one machine no display number was free.
            using (var term = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) term?.WaitForExit();
            if (!server.WaitForExit(5000)) server.Kill();
            server.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A display number no server holds: no socket, or one left by a server that is gone (its lock file names a
    /// process that no longer runs), whose lock and socket are then cleared as X servers do at start.
    /// </summary>
    static bool FreeDisplay(int n)
    {
        string socket = $"/tmp/.X11-unix/X{n}", lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(socket) && !File.Exists(lockFile)) return true;
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid)) return false;
            try { using var p = Process.GetProcessById(pid); if (!p.HasExited) return false; }
            catch (ArgumentException) { } // no such process: the lock is stale
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}

/// <summary>A test that starts an X server of its own: reported as skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !(Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb"))))
            Skip = "Xvfb is not installed: the window without OpenGL was not tried";
    }
}
