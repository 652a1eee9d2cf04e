namespace MakeoverDuel.Desktop.Tests;

/// <summary>A test that drives the real mouse in a real window with xdotool: reported as skipped, with the reason, without them.</summary>
public sealed class NeedsXdotoolFactAttribute : FactAttribute
{
    public NeedsXdotoolFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display (DISPLAY is unset): the window's mouse test did not run; .ci/run runs it under Xvfb";
        else if (Xdotool.Path is null)
            Skip = "xdotool is not installed: the window's mouse test did not run";
    }
}
