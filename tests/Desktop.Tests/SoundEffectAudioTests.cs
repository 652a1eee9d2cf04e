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
        // Both sounds are listed, so both give a clip; only Broken gets a file, and that one is
        // shorter than a WAV header.
        File.WriteAllText(Path.Combine(folder, "manifest.json"), """{"sounds": {"Broken": {"seconds": 1}, "Absent": {"seconds": 1}}}""");
        File.WriteAllBytes(Path.Combine(folder, "sounds", "Broken.wav"), [0x52, 0x49, 0x46, 0x46, 1, 2, 3]);
        var log = new RecordingLog();
        var resources = ResourceFolder.Load(folder, log);
        using var audio = new SoundEffectAudio(resources, log, muted: false);

        // Six plays in all, at pitch -1, 0 and 1 and looped in the second round, so repeats have
        // the chance to log again.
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

    [Fact]
    public void Long_sounds_play_from_their_file_and_short_or_other_kinds_load_whole()
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, "sounds")).FullName;
        // At 44100 Hz, Music lasts about 6.8 seconds, Click 0.2 and OldMusic 27, so length alone
        // does not decide. The manifest gives 1 second for each, so its figure cannot be what
        // tells them apart.
        var cases = new (string Name, int Channels, int Bits, int DataBytes, bool Streamed)[]
        {
            ("Music", 2, 16, 1_200_000, true),
            ("Click", 1, 16, 20_000, false),
            ("OldMusic", 1, 8, 1_200_000, false), // 8-bit: the stream reads 16-bit only
        };
        foreach (var c in cases) File.WriteAllBytes(Path.Combine(sounds, c.Name + ".wav"), Wav(c.Channels, c.Bits, c.DataBytes));
        File.WriteAllText(Path.Combine(folder, "manifest.json"),
            "{\"sounds\": {" + string.Join(", ", cases.Select(c => $"\"{c.Name}\": {{\"seconds\": 1}}")) + "}}");
        var log = new RecordingLog();
        var resources = ResourceFolder.Load(folder, log);
        using var audio = new SoundEffectAudio(resources, log, muted: false);
        if (!audio.Available) return; // no device: every sound is silent, which the test above covers

        // The list makes each Play run once; a lazy query would start new voices on every pass.
        var voices = cases.Select(c => (c, Voice: audio.Play(resources.LoadClip(c.Name)!, loop: true, volume: 0.5f, pitch: 0))).ToList();
        // The type test is evaluated before the comparison: a voice must exist, and be a dynamic
        // instance exactly when the case is streamed.
        Assert.All(voices, v => Assert.True(v.Voice is not null && v.Voice is Microsoft.Xna.Framework.Audio.DynamicSoundEffectInstance == v.c.Streamed, v.c.Name));
        audio.Muted = true;
        // Changes the volume of the streamed voice while muted; neither this nor the mute switch
        // may end a voice.
        audio.SetVolume(voices[0].Voice!, 0.2f);
        audio.Muted = false;
        audio.Sweep();
        Assert.Equal(cases.Length, audio.PlayingVoices); // looped: none is over
        foreach (var v in voices) audio.Stop(v.Voice!);
        Assert.Equal(0, audio.PlayingVoices);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[audio] cannot load", StringComparison.Ordinal));
    }

    [Fact]
    public void Opus_music_streams_from_its_file_round_and_round_and_a_damaged_one_stays_silent_with_one_line()
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, "sounds")).FullName;
        // A quarter second of music: the stream hands the device a quarter second at a time, so it loops at once.
        var music = new float[OggOpus.Rate / 4 * 2];
        for (int i = 0; i < music.Length; i++) music[i] = (float)(0.2 * Math.Sin(i * 0.03));
        var good = OggOpus.Encode(music, 2, 96000, loop: true, "SOURCE=test");
        File.WriteAllBytes(Path.Combine(sounds, "Tune.opus"), good);
        var damaged = (byte[])good.Clone();
        damaged[40] ^= 0xFF; // in the first page: the file is refused as it opens
        File.WriteAllBytes(Path.Combine(sounds, "Broken.opus"), damaged);
        File.WriteAllText(Path.Combine(folder, "manifest.json"), """
            {"sounds": {"Tune": {"seconds": 0.25, "loop": true, "music": true, "file": "Tune.opus"},
                        "Broken": {"seconds": 0.25, "loop": true, "music": true, "file": "Broken.opus"}}}
            """);
        var log = new RecordingLog();
        var resources = ResourceFolder.Load(folder, log);
        using var audio = new SoundEffectAudio(resources, log, muted: false);
        if (!audio.Available) return;

        var voice = audio.Play(resources.LoadClip("Tune")!, loop: true, volume: 0.5f, pitch: 0);
        Assert.IsType<Microsoft.Xna.Framework.Audio.DynamicSoundEffectInstance>(voice);
        // Already a second queued from a file of a quarter second: it went round four times.
        Assert.Equal(4, ((Microsoft.Xna.Framework.Audio.DynamicSoundEffectInstance)voice).PendingBufferCount);
        for (int i = 0; i < 3; i++) Assert.Null(audio.Play(resources.LoadClip("Broken")!, loop: true, volume: 0.5f, pitch: 0));
        audio.Sweep();
        Assert.Equal(1, audio.PlayingVoices);
        Assert.Single(log.Lines, l => l.StartsWith("[audio] cannot play 'Broken'", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[audio] cannot load", StringComparison.Ordinal));
        audio.Stop(voice!);
        Assert.Equal(0, audio.PlayingVoices);
    }

    /// <summary>
    /// Builds a PCM file: a 44-byte header, then dataBytes of samples. A frame is one sample for
    /// every channel, so 16-bit stereo gives 2 * 16 / 8 = 4 bytes.
    /// </summary>
    static byte[] Wav(int channels, int bits, int dataBytes)
    {
        int rate = 44100, frame = channels * bits / 8;
        var wav = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(wav));
        // The size field leaves out the 8 bytes before its end, hence 36 + dataBytes rather than
        // 44.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate); w.Write(rate * frame);
        w.Write((short)frame); w.Write((short)bits);
        w.Write("data"u8); w.Write(dataBytes);
        for (int i = 44; i < wav.Length; i++) wav[i] = (byte)(i * 7); // a buzz: any samples do
        return wav;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
