using MakeoverDuel.Desktop.CommandLine;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Nothing announces the first scene: its pictures start decoding before the window, and its device, exist.</summary>
public sealed class FirstSceneAheadTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "md-first-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // the screen's size is not known before the window opens
    public void The_first_scenes_pictures_decode_before_the_window_opens_unless_it_opens_full_screen(bool fullScreen, bool asked)
    {
        var resources = ResourceFolder.Load(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"), new NullLog());
        var options = new DesktopOptions { Window = fullScreen ? null : (540, 960), FullScreen = fullScreen, DataDir = folder };
        using var run = new DesktopRun(options, resources: resources);
        run.AskFirstSceneAhead();
        Assert.Equal(asked, run.Textures.AheadAsked > 0);
        Assert.Equal(asked, run.Textures.Decoding > 0);
        Assert.NotNull(run.Engine.Scenes.Pending); // asked ahead, not opened: the window's first step builds it
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
