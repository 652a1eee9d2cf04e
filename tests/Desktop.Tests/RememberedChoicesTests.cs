/*
 * Runs the desktop app's start and close several times over one temporary folder and checks what
 * carries across. A run is disposed before the next starts, so the later one can learn of earlier
 * choices only from that folder. Mute, window size and full screen are each changed in one run and
 * read back in the next.
 */
using MakeoverDuel.Desktop.CommandLine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>What one run remembers for the next: sound, the window's size and full screen; never in the game's store.</summary>
[Collection(AudioDevice.Name)]
public sealed class RememberedChoicesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("md-runs-").FullName;

    /// <summary>
    /// Copies the options with the test's folder set last, so the runs within a test share their
    /// remembered state.
    /// </summary>
    DesktopRun Start(DesktopOptions? options = null) => new((options ?? new DesktopOptions()) with { DataDir = folder });

    [Fact]
    public void Sound_off_by_option_or_by_key_stays_off_until_the_key_turns_it_on()
    {
        using (var run = Start(new DesktopOptions { Mute = true })) Assert.True(run.Audio.Muted);
        using (var run = Start())
        {
            Assert.True(run.Audio.Muted, "--mute was not remembered");
            run.ToggleMute();
            Assert.False(run.Audio.Muted);
        }
        using (var run = Start()) Assert.False(run.Audio.Muted, "the M key's choice was not remembered");
    }

    [Fact]
    public void The_window_comes_back_at_the_size_the_player_left_it_and_an_option_only_lasts_its_run()
    {
        using (var run = Start())
        {
            Assert.Equal((540, 960), run.StartSize);
            // The closing size differs from the start size, so 700x1000 is remembered.
            run.WindowClosing((700, 1000), run.StartSize);
        }
        using (var run = Start(new DesktopOptions { Window = (800, 600) }))
        {
            Assert.Equal((800, 600), run.StartSize);
            // Closing at the 800x600 the option gave changes nothing: the next run still starts at
            // 700x1000.
            run.WindowClosing((800, 600), run.StartSize);
        }
        using (var run = Start())
        {
            Assert.Equal((700, 1000), run.StartSize);
            Assert.False(run.StartFullScreen);
            run.FullScreenChanged(true);
        }
        using (var run = Start()) Assert.True(run.StartFullScreen);
        using (var run = Start(new DesktopOptions { Window = (800, 600) })) Assert.False(run.StartFullScreen, "--window asks for a window");
        Assert.False(File.Exists(Path.Combine(folder, "store.json")), "the app's choices went into the game's store");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
