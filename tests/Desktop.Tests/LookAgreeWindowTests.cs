using System.Globalization;
using System.Text.RegularExpressions;
using MakeoverDuel.Desktop.TestHost;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The window's sprite batch and the saved look's painter draw one moment of each scene from the same placed quads,
/// at 1080 x 1920: they may differ only where two rasterizers sample a soft edge differently, a few pixels by a few
/// levels, never a picture out of place (a quad placed differently shows as thousands of pixels far apart).
/// </summary>
[Collection(RealWindows.Name)]
public sealed partial class LookAgreeWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "md-agree-" + Guid.NewGuid().ToString("N"));

    [NeedsDisplayFact]
    public void The_window_and_the_saved_look_draw_each_scene_alike()
    {
        var run = DesktopProcess.RunTestScene(LookAgreeContent.Name, "--window", "1080x1920", "--no-ads", "--mute",
            "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        var lines = Agree().Matches(run.Output);
        Assert.True(lines.Count == 3, run.Output);
        foreach (Match line in lines)
        {
            int over8 = int.Parse(line.Groups["over8"].Value, CultureInfo.InvariantCulture);
            int over32 = int.Parse(line.Groups["over32"].Value, CultureInfo.InvariantCulture);
            // Measured: 3 to 266 pixels by more than 8 levels, none by more than 32 (the most by 28).
            Assert.True(over8 < 1000 && over32 < 50, line.Value);
        }
    }

    [GeneratedRegex(@"\[agree\] (?<scene>\S+): (?<over8>\d+) pixels of \d+ differ by more than 8 levels, (?<over32>\d+) by more than 32, the most by \d+")]
    private static partial Regex Agree();

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
