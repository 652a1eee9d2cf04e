namespace MakeoverDuel.Desktop.Tests;

/// <summary>A fact that opens a real window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!NeedsDisplayTheoryAttribute.HasDisplay)
            Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset): the window could not open; .ci/run runs this under Xvfb";
    }
}
