/*
 * Drives the engine through TestWorld with a fake sound device and checks what reaches that
 * device: the volume, pitch and file of each voice. DeviceLog gives the engine a Voice as its
 * handle, and later volume changes come back with that handle, so a test can read a voice's
 * current volume after any step. Rig sets up the sources for the duck tests, while the pitch and
 * take tests build worlds from a chosen effects seed and compare whole runs. Game time advances
 * through Step, so the order of plays and steps decides where in a dip each reading falls. The
 * last test only loads a manifest and plays nothing.
 */
namespace MakeoverDuel.Engine.Tests;

/// <summary>
/// The mix on top of the scenes' volumes: the music steps back under a clip with a duck and comes back to the
/// scene's volume, in game time; taps with a pitch spread vary, the same way for the same seed; and the manifest
/// carries both, a bad duck costing nothing but the dip.
/// </summary>
public sealed class AudioMixTests
{
    sealed class Voice(string clip, string file, float volume, float pitch)
    {
        public string Clip { get; } = clip;
        public string File { get; } = file;
        public float Pitch { get; } = pitch;
        /// <summary>
        /// Holds the latest volume only; a test that needs the course of a dip must sample it after
        /// each step.
        /// </summary>
        public float Volume { get; set; } = volume;
    }

    sealed class DeviceLog : IAudioBackend
    {
        public List<Voice> Voices { get; } = [];
        public object? Play(AudioClip clip, bool loop, float volume, float pitch)
        {
            var v = new Voice(clip.Name, clip.File, volume, pitch);
            Voices.Add(v);
            return v;
        }
        public void Stop(object voice) { }
        public void SetVolume(object voice, float volume) => ((Voice)voice).Volume = volume;
    }

    /// <summary>
    /// The dip lasts 1 second in all: 0.1 down, 0.5 held, 0.4 back up. At 60 steps a second these
    /// phases end at steps 6, 36 and 60.
    /// </summary>
    static readonly AudioDuck Dip = new(Db: -6, Attack: 0.1f, Hold: 0.5f, Release: 0.4f);

    static (TestWorld World, DeviceLog Device, AudioSource Tune, AudioSource Fanfare, AudioSource Tap) Rig()
    {
        var device = new DeviceLog();
        var w = new TestWorld(audio: device);
        var tune = w.Object("Tune").AddComponent<AudioSource>();
        tune.Clip = w.Resources.AddClip("Tune", 48, music: true);
        tune.Loop = true;
        // Not 1, so that the tests can tell the scene's volume from the mix's gain: the device
        // should get 0.5 times the gain, about 0.25 at -6 dB.
        tune.Volume = 0.5f;
        var fanfare = w.Object("Fanfare").AddComponent<AudioSource>();
        fanfare.Clip = w.Resources.AddClip("Fanfare", 2, duck: Dip);
        var tap = w.Object("Tap").AddComponent<AudioSource>();
        tap.Clip = w.Resources.AddClip("Tap", 0.2f);
        w.Step();
        return (w, device, tune, fanfare, tap);
    }

    /// <summary>
    /// Turns a gain into decibels: 1 gives 0, and about 0.501 gives -6. Callers divide the device's
    /// volume by the scene's 0.5 first.
    /// </summary>
    static float Db(float gain) => 20 * MathF.Log10(gain);

    [Fact]
    public void The_music_steps_back_under_a_fanfare_and_comes_back_to_the_scenes_volume()
    {
        var (w, device, tune, fanfare, tap) = Rig();
        tune.Play();
        tap.Play();
        fanfare.Play();
        // Voices are listed in the order they were played, so the tune must be played first to be
        // voice 0.
        var music = device.Voices[0];
        var trace = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            trace.Add(Db(music.Volume / 0.5f));
        }
        // Frame 6 is past the attack, frame 36 past the hold, frame 60 past the release (one frame of slack each).
        Assert.All(trace.Take(5), db => Assert.InRange(db, -6.01f, 0));
        // Entry i is read after step i + 1, so these are entries 7 to 34, all inside the hold.
        Assert.All(trace.Skip(7).Take(28), db => Assert.Equal(-6, db, 0.01f));
        for (int i = 37; i < 59; i++) Assert.True(trace[i] >= trace[i - 1], $"the music fell again at frame {i}");
        Assert.All(trace.Skip(61), db => Assert.Equal(0, db, 0.001f));
        // Only the music moves, and scripts still read the volume the scene gave it.
        Assert.Equal(0.5f, tune.Volume);
        Assert.All(device.Voices.Skip(1), v => Assert.Equal(1f, v.Volume));
    }

    [Fact]
    public void Overlapping_dips_take_the_deepest_and_music_started_inside_one_starts_low()
    {
        var (w, device, tune, fanfare, _) = Rig();
        var sting = w.Object("Sting").AddComponent<AudioSource>();
        sting.Clip = w.Resources.AddClip("Sting", 1, duck: new AudioDuck(-3, 0.05f, 2, 0.2f));
        sting.Play();
        w.Step(10);
        fanfare.Play();
        // The fanfare is now 15 steps in, past its attack (6) and before the end of its hold (36);
        // the sting is 25 steps in and also holding.
        w.Step(15);
        // Inside both dips: the -6 of the fanfare, not -9 and not the sting's -3; the tune starts down there.
        tune.Play();
        Assert.Equal(-6, Db(device.Voices[^1].Volume / 0.5f), 0.01f);
        // This brings the fanfare to step 65, past its 60, and the sting to step 75 of a hold that
        // ends at 123. The sting's clip is only 1 second long, so its dip must outlast the sound.
        w.Step(50);
        // The fanfare's dip is over, the sting's holds on.
        Assert.Equal(-3, Db(device.Voices[^1].Volume / 0.5f), 0.01f);
        tune.Stop();
        // Long enough for the sting's dip, 2.25 seconds or 135 steps, to end. The gain is then
        // read from the mix itself, as the tune has been stopped.
        w.Step(200);
        Assert.Equal(1, w.Engine.Mix.MusicGain);
    }

    /// <summary>
    /// Plays one tap repeatedly in a fresh world and returns the pitches the device was given. The
    /// world is new on each call, so two calls with equal arguments must give equal lists.
    /// </summary>
    static float[] Pitches(int seed, float spread, int taps)
    {
        var device = new DeviceLog();
        var w = new TestWorld(audio: device, effectsSeed: seed);
        var tap = w.Object("Tap").AddComponent<AudioSource>();
        tap.Clip = w.Resources.AddClip("Tap", 0.2f);
        tap.PitchSpread = spread;
        for (int i = 0; i < taps; i++)
        {
            tap.Play();
            // The source must report the pitch drawn for this very play, not the one before it.
            Assert.Equal(device.Voices[^1].Pitch, tap.Pitch);
            w.Step(20);
        }
        return [.. device.Voices.Select(v => v.Pitch)];
    }

    [Fact]
    public void Taps_with_a_spread_vary_within_it_the_same_way_for_the_same_seed()
    {
        var pitches = Pitches(7, 0.6f, 12);
        Assert.All(pitches, p => Assert.InRange(p, -0.6f, 0.6f));
        Assert.True(pitches.Distinct().Count() >= 10, $"pitches {string.Join(", ", pitches)}");
        // The allowed range is 1.2 wide, so pitches huddled round zero would pass the range check
        // but fail here.
        Assert.True(pitches.Max() - pitches.Min() > 0.5f, "the spread is barely used");
        Assert.Equal(pitches, Pitches(7, 0.6f, 12));
        Assert.NotEqual(pitches, Pitches(8, 0.6f, 12));
        Assert.All(Pitches(7, 0, 4), p => Assert.Equal(0, p));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_play_of_a_clip_with_takes_picks_one_of_its_files_never_the_last_one_again(int takes)
    {
        string[] Files(int seed)
        {
            var device = new DeviceLog();
            var w = new TestWorld(audio: device, effectsSeed: seed);
            var tap = w.Object("Tap").AddComponent<AudioSource>();
            tap.Clip = w.Resources.AddClip("Tap", 0.2f) with { Takes = takes };
            for (int i = 0; i < 40; i++) { tap.Play(); w.Step(20); }
            Assert.All(device.Voices, v => Assert.Equal("Tap", v.Clip)); // one clip to the scenes, whatever file plays
            return [.. device.Voices.Select(v => v.File)];
        }
        var files = Files(7);
        string[] all = ["Tap.wav", "Tap-2.wav", "Tap-3.wav"];
        // Forty plays are enough for each take to turn up. A file name not in the list gets index
        // -1, sorts first and breaks the equality.
        Assert.Equal(all[..takes], files.Distinct().OrderBy(f => Array.IndexOf(all, f)));
        if (takes > 1)
            for (int i = 1; i < files.Length; i++) Assert.NotEqual(files[i - 1], files[i]);
        Assert.Equal(files, Files(7));
        // With two takes and no repeats the files simply alternate, so different seeds can give
        // the same run; only with three is there a choice at every later play.
        if (takes > 2) Assert.NotEqual(files, Files(8));
    }

    [Fact]
    public void The_manifest_marks_the_music_its_file_and_the_ducks_and_a_bad_entry_only_loses_its_own_part()
    {
        var folder = Directory.CreateTempSubdirectory("md-mix-").FullName;
        try
        {
            // Odd has text where a boolean and a number belong, and a file path that climbs out of
            // the folder. Flat has a list for its duck, a number for its file and 1000 takes.
            File.WriteAllText(Path.Combine(folder, "manifest.json"), """
                {"sounds": {
                  "Tune": {"seconds": 48, "loop": true, "music": true, "file": "Tune.opus"},
                  "Win": {"seconds": 4, "loop": false, "duck": {"db": -6, "attack": 0.05, "hold": 1.3, "release": 0.8}, "takes": 3},
                  "Odd": {"seconds": 1, "loop": false, "music": "yes", "duck": {"db": "deep", "attack": 0.05}, "file": "../../etc/Odd.opus"},
                  "Flat": {"seconds": 1, "loop": false, "duck": [1, 2], "file": 7, "takes": 1000}
                }}
                """);
            var r = ResourceFolder.Load(folder, new RecordingLog());
            // The entries with bad parts still load as clips; the loop below checks that they keep
            // their length and lose only the music mark and the duck.
            Assert.Equal(["Flat", "Odd", "Tune", "Win"], r.ClipNames.Order(StringComparer.Ordinal));
            Assert.True(r.LoadClip("Tune")!.Music);
            Assert.Equal(new AudioDuck(-6, 0.05f, 1.3f, 0.8f), r.LoadClip("Win")!.Duck);
            foreach (var name in new[] { "Odd", "Flat" })
                Assert.Equal((false, (AudioDuck?)null, 1f), (r.LoadClip(name)!.Music, r.LoadClip(name)!.Duck, r.LoadClip(name)!.Length));
            // A file named in the manifest is looked for in the sounds folder and nowhere else; without one, the WAV.
            Assert.Equal(Path.Combine(folder, "sounds", "Tune.opus"), r.FileOf(r.LoadClip("Tune")!));
            foreach (var name in new[] { "Win", "Odd", "Flat" })
                Assert.Equal(Path.Combine(folder, "sounds", name + ".wav"), r.FileOf(r.LoadClip(name)!));
            // Flat's 1000 takes fall back to 1 rather than to some upper limit, and so do the
            // entries that name no takes.
            Assert.Equal([3, 1, 1, 1], new[] { "Win", "Odd", "Flat", "Tune" }.Select(n => r.LoadClip(n)!.Takes));
            // Take counts from zero while the file names count from one, so Take(2) is the third
            // file, Win-3.wav.
            Assert.Equal(Path.Combine(folder, "sounds", "Win-3.wav"), r.FileOf(r.LoadClip("Win")!.Take(2)));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
