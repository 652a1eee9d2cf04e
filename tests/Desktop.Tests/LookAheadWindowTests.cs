using System.Text.RegularExpressions;
using MakeoverDuel.Desktop.TestHost;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The real window looking ahead at the game's scenes: each scene is opened only once the window has loaded what was
/// asked ahead for it (however long that takes on this machine), so any frame it holds, any picture its first frame
/// still loads and any picture it waits for later (particles, a sprite fading in) is something the look-ahead missed
/// or let go.
/// </summary>
[Collection(RealWindows.Name)]
public sealed partial class LookAheadWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "md-ahead-" + Guid.NewGuid().ToString("N"));

    [NeedsDisplayFact]
    public void Each_announced_scene_opens_in_the_frame_after_its_load_with_its_pictures_loaded_ahead_and_kept()
    {
        var run = DesktopProcess.RunTestScene(LookAheadContent.Name, "--window", "540x960", "--no-ads",
            "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"));
        var log = run.Output;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{log}\n{run.Error}");
        Assert.DoesNotContain("[error]", log);

        // The room's three, then the lookbook's own announcement (the menu) and the menu's (the loading screen).
        string[] scenes = [.. LookAheadContent.FromTheRoom, "MainMenu", "Loading"];
        var wrong = new List<string>();
        foreach (var scene in scenes)
        {
            var announced = Regex.Match(log, $@"\[scene\] {scene} announced: (\d+) pictures asked ahead");
            var shown = Regex.Match(log, $@"\[scene\] {scene} on screen .*\((build \d+ ms, \d+ frames held, \d+ pictures loaded)");
            if (!announced.Success || int.Parse(announced.Groups[1].Value) == 0) wrong.Add($"{scene}: nothing asked ahead");
            else if (!shown.Success || shown.Index < announced.Index) wrong.Add($"{scene}: never on screen after its announcement");
            else if (!Regex.IsMatch(shown.Groups[1].Value, @", 0 frames held, 0 pictures loaded$")) wrong.Add($"{scene}: {shown.Groups[1].Value}");
        }
        wrong.AddRange(MidScene().Matches(log).Select(m => m.Value));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + log);
    }

    [GeneratedRegex(@"\[draw\] .* not loaded when first drawn mid-scene")]
    private static partial Regex MidScene();

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
