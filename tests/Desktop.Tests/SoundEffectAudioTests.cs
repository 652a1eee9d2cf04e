using MakeoverDuel.Desktop.Audio;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Sound files on disk, whatever is wrong with them, and a machine without a sound device never stop the game.</summary>
[Collection(AudioDevice.Name)]
public sealed class SoundEffectAudioTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("md-audio-").FullName;

    [Fact]
    public void Broken_and_missing_sounds_stay_silent_and_are_logged_once()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sounds"));
        File.WriteAllText(Path.Combine(folder, "manifest.json"), """{"sounds": {"Broken": {"seconds": 1}, "Absent": {"seconds": 1}}}""");
        File.WriteAllBytes(Path.Combine(folder, "sounds", "Broken.wav"), [0x52, 0x49, 0x46, 0x46, 1, 2, 3]);
        var log = new RecordingLog();
        var resources = ResourceFolder.Load(folder, log);
        using var audio = new SoundEffectAudio(resources, log, muted: false);

        for (int i = 0; i < 3; i++)
            foreach (var name in new[] { "Broken", "Absent" })
            {
                var voice = audio.Play(resources.LoadClip(name)!, loop: i == 1, volume: 0.5f, pitch: i - 1);
                Assert.Null(voice);
            }
        audio.Sweep();

        // With no device: the one line that says so. With one: that it is ready, and one line for each sound that cannot play.
        if (audio.Available) Assert.Equal(2, log.Lines.Count(l => l.StartsWith("[audio] cannot load", StringComparison.Ordinal)));
        Assert.Equal(audio.Available ? 3 : 1, log.Lines.Count(l => l.StartsWith("[audio]", StringComparison.Ordinal)));
        Assert.Equal(0, audio.VoicesStarted);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
