using MakeoverDuel.Desktop.CommandLine;
using MakeoverDuel.Desktop.Settings;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The data folder as the real game meets it: one copy writes it at a time, the lock goes with the copy however it
/// ends, and a --data-dir that cannot be a folder is refused before anything opens.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("md-data-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [NeedsDisplayFact]
    public void A_second_copy_on_the_same_folder_says_so_and_stops_and_a_killed_copy_leaves_no_lock_behind()
    {
        var data = Path.Combine(root, "data");
        string[] Args(params string[] more) => ["--data-dir", data, "--pictures-dir", Path.Combine(root, "looks"), "--mute", "--no-ads", .. more];
        using (var first = DesktopProcess.Start(Args("--autoplay", "--speed", "8")))
        {
            Assert.True(first.WaitForLine("locked for this copy", TimeSpan.FromSeconds(90)), first.Output + first.Error);

            var clock = System.Diagnostics.Stopwatch.StartNew();
            var second = DesktopProcess.Run(Args("--quit-after", "30"));
            Assert.Equal(DataFolderLock.HeldExitCode, second.ExitCode);
            Assert.Equal($"MakeoverDuel: another copy of the game is already playing with the data folder {data}; only one can, so this one stops.",
                second.Error.Trim());
            Assert.Equal("", second.Output.Trim()); // it stopped before its log began
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"the second copy took {clock.Elapsed.TotalSeconds:F1} s to stop");

            // The first plays on and wins; then it is killed, the way a crash ends it.
            Assert.True(first.WaitForLine("[store] write done", TimeSpan.FromSeconds(150)), first.Output);
            first.Dispose();
        }

        var third = DesktopProcess.Run(Args("--quit-after", "1"));
        Assert.True(third.ExitCode == 0, $"after a killed copy: exit {third.ExitCode}: {third.Error}");
        Assert.Contains("locked for this copy", third.Output);
        Assert.True(new FileStore(Path.Combine(data, "store.json"), new RecordingLog()).GetInt("coins") > 0);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    [InlineData("a device")]
    [InlineData("a folder that takes no files")]
    public void A_data_dir_that_cannot_be_a_folder_is_refused_with_exit_2(string what)
    {
        var file = Path.Combine(root, "plain");
        File.WriteAllText(file, "a file");
        string folder = what switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "data"),
            "a device" => "/dev/null",
            _ => "/proc",
        };
        if (!OperatingSystem.IsLinux() && what is "a device" or "a folder that takes no files") return;

        var run = DesktopProcess.Run("--data-dir", folder, "--quit-after", "1");
        Assert.Equal(CommandLineOptions.UsageError, run.ExitCode);
        Assert.StartsWith($"MakeoverDuel: --data-dir wants a folder: {folder} ", run.Error.Trim());
        Assert.Single(run.Error.Trim().Split('\n'));
        Assert.Equal("a file", File.ReadAllText(file));
    }
}
