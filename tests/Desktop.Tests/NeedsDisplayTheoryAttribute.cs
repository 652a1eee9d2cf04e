namespace MakeoverDuel.Desktop.Tests;

/// <summary>A theory that opens a real window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        if (!HasDisplay) Skip = NoDisplay;
    }

    public const string NoDisplay = "no display (DISPLAY and WAYLAND_DISPLAY are unset): the window smoke test did not run; .ci/run runs it under Xvfb";

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
