using System.Text.Json;
using MakeoverDuel.ContentGen.Audio;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The generated sounds as the game loads them: every clip the scenes play is in the manifest and on disk, each sits
/// at its role's loudness with its true peak under -1 dBTP and no offset, one-shots start and end at silence, and
/// loops close without a step at the seam.
/// </summary>
public sealed class SoundClipTests
{
    const int EffectsRate = 32000;

    static readonly (string Name, bool Loop, SoundRole Role)[] Table =
    [
        ("Theme", true, SoundRole.Bed),
        ("Click", false, SoundRole.Tap), ("Down", false, SoundRole.Tap), ("Up", false, SoundRole.Tap),
        ("Shower", true, SoundRole.Loop), ("Towel", true, SoundRole.Loop), ("GreenBrush", true, SoundRole.Loop),
        ("Pimple", true, SoundRole.Loop), ("Clock", true, SoundRole.Loop),
        ("Win", false, SoundRole.Fanfare), ("Win2", false, SoundRole.FanfareLayer), ("Vs", false, SoundRole.Fanfare),
        ("Whoosh", false, SoundRole.Tap),
        ("MainPanel", false, SoundRole.Tap), ("Panel1", false, SoundRole.Tap), ("Panel2", false, SoundRole.Tap),
        ("Panel3", false, SoundRole.Tap), ("Panel4", false, SoundRole.Tap),
        ("Eating", false, SoundRole.Tap), ("Coin", false, SoundRole.Fanfare), ("Countdown", false, SoundRole.Tap),
        ("Shutter", false, SoundRole.Tap),
    ];

    public static TheoryData<string, bool, SoundRole> Clips
    {
        get
        {
            var data = new TheoryData<string, bool, SoundRole>();
            foreach (var (name, loop, role) in Table) data.Add(name, loop, role);
            return data;
        }
    }

    public static TheoryData<string> Loops
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var (name, loop, _) in Table) if (loop) data.Add(name);
            return data;
        }
    }

    static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The clip's channels and rate: effects mono WAV at 32 kHz, the tune stereo Opus at 48 kHz, decoded as the game decodes it.</summary>
    static (float[][] Channels, int Rate) Read(string name)
    {
        if (name == "Theme")
        {
            using var file = File.OpenRead(Path.Combine(ContentDir, "sounds", "Theme.opus"));
            var tune = MakeoverDuel.Desktop.Audio.OggOpus.DecodeAll(file);
            Assert.Equal(2, tune.Length);
            return (tune, MakeoverDuel.Desktop.Audio.OggOpus.Rate);
        }
        var wav = File.ReadAllBytes(Path.Combine(ContentDir, "sounds", name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        int channels = BitConverter.ToInt16(wav, 22), rate = BitConverter.ToInt32(wav, 24);
        Assert.Equal((1, EffectsRate), (channels, rate));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        int frames = BitConverter.ToInt32(wav, 40) / 2 / channels;
        var x = new float[channels][];
        for (int c = 0; c < channels; c++)
        {
            x[c] = new float[frames];
            for (int i = 0; i < frames; i++) x[c][i] = BitConverter.ToInt16(wav, 44 + 2 * (i * channels + c)) / 32768f;
        }
        return (x, rate);
    }

    static double Db(double level) => 20 * Math.Log10(level + 1e-12);

    static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var s in x) sum += s * s;
        return Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_listed_with_its_length_and_loop_flag(string name, bool loop, SoundRole role)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentDir, "manifest.json")));
        var entry = manifest.RootElement.GetProperty("sounds").GetProperty(name);
        Assert.Equal(loop, entry.GetProperty("loop").GetBoolean());
        var (x, rate) = Read(name);
        Assert.Equal(x[0].Length / (double)rate, entry.GetProperty("seconds").GetDouble(), 3);
        // Only the music steps back, and only the big moments ask it to.
        Assert.Equal(role == SoundRole.Bed, entry.TryGetProperty("music", out var music) && music.GetBoolean());
        Assert.Equal(name is "Win" or "Win2" or "Vs", entry.TryGetProperty("duck", out _));
    }

    [Fact]
    public void No_clip_is_made_without_a_place_in_the_mix()
    {
        // A new sound has to be given a role here, and so a level, before it can ship.
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentDir, "manifest.json")));
        var made = manifest.RootElement.GetProperty("sounds").EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal);
        Assert.Equal(Table.Select(t => t.Name).Order(StringComparer.Ordinal), made);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_sits_at_its_roles_loudness_with_its_true_peak_under_minus_1_dbtp(string name, bool loop, SoundRole role)
    {
        var (x, rate) = Read(name);
        var reading = Loudness.Measure(x, rate, loop);
        double level = RoleLevels.LevelOf(reading, loop);
        Assert.True(Math.Abs(level - RoleLevels.Target(role)) <= RoleLevels.Tolerance,
            $"{name} reads {level:0.0} LUFS; a {role} sits at {RoleLevels.Target(role)}");
        Assert.True(reading.TruePeak < -1, $"{name} peaks at {reading.TruePeak:0.00} dBTP");
        foreach (var channel in x)
        {
            Assert.True(channel.Length > rate / 50, $"{name} is only {channel.Length} samples long");
            double mean = channel.Average(s => (double)s);
            Assert.True(Math.Abs(mean) < 1e-3, $"{name} sits {mean:0.00000} off centre");
            // A one-shot that starts or stops on a non-zero sample clicks.
            if (!loop) Assert.True(Math.Abs(channel[0]) < 1e-3 && Math.Abs(channel[^1]) < 1e-3, $"{name} starts at {channel[0]} and ends at {channel[^1]}");
        }
    }

    [Fact]
    public void The_win_and_its_applause_heard_together_stay_under_minus_1_dbtp()
    {
        // The scenes start both at once at full volume: their sum is what the player hears.
        var (lead, rate) = Read("Win");
        var (layer, _) = Read("Win2");
        var sum = new float[Math.Max(lead[0].Length, layer[0].Length)];
        for (int i = 0; i < sum.Length; i++)
            sum[i] = (i < lead[0].Length ? lead[0][i] : 0) + (i < layer[0].Length ? layer[0][i] : 0);
        var reading = Loudness.Measure(sum, rate, loop: false);
        Assert.True(reading.TruePeak < -1, $"together they peak at {reading.TruePeak:0.00} dBTP");
        // And the pair is the loudest moment of a visit, louder than the win alone.
        Assert.True(reading.MomentaryMax > RoleLevels.Target(SoundRole.Fanfare), $"together they read {reading.MomentaryMax:0.0} LUFS");
    }

    [Fact]
    public void The_roles_stand_apart_from_the_bed_up_to_the_fanfares()
    {
        // Each step up is one the ear hears: at least a decibel, and the taps well clear of the bed.
        SoundRole[] order = [SoundRole.Bed, SoundRole.Loop, SoundRole.Tap, SoundRole.FanfareLayer, SoundRole.Fanfare];
        for (int i = 1; i < order.Length; i++)
            Assert.True(RoleLevels.Target(order[i]) - RoleLevels.Target(order[i - 1]) >= 1, $"{order[i]} is not above {order[i - 1]}");
        Assert.True(RoleLevels.Target(SoundRole.Tap) - RoleLevels.Target(SoundRole.Bed) >= 3);
        Assert.True(RoleLevels.TruePeakCeiling < -1);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_closes_without_a_step(string name)
    {
        var (channels, rate) = Read(name);
        foreach (var x in channels)
        {
            // The step from the last sample to the first must be no larger than the steps right beside it (0.5 ms
            // either side): a note cut at the end, or one missing its ring at the start, shows up here.
            int around = rate / 2000;
            double local = 0;
            for (int i = 1; i < around; i++)
                local = Math.Max(local, Math.Max(Math.Abs(x[i] - x[i - 1]), Math.Abs(x[^i] - x[^(i + 1)])));
            double seam = Math.Abs(x[0] - x[^1]);
            Assert.True(seam <= local + 2.0 / 32768, $"{name}: seam step {seam:0.00000}, steps beside it up to {local:0.00000}");
        }
    }

    [Fact]
    public void The_tune_is_long_and_never_drops_out()
    {
        var (channels, rate) = Read("Theme");
        var x = channels[0].Zip(channels[1], (l, r) => (l + r) / 2).ToArray();
        Assert.True(x.Length >= 30 * rate, $"the tune is {x.Length / (double)rate:0.0} s");
        double whole = Rms(x);
        int window = rate / 4;
        for (int at = 0; at + window <= x.Length; at += window)
        {
            double level = Rms(x.AsSpan(at, window));
            Assert.True(Db(level / whole) > -12, $"the tune drops to {Db(level / whole):0.0} dB of its level at {at / (double)rate:0.00} s");
        }
    }

    [Fact]
    public void The_tune_is_wide_but_its_centre_holds()
    {
        var (channels, _) = Read("Theme");
        var (l, r) = (channels[0], channels[1]);
        double lr = 0, ll = 0, rr = 0;
        for (int i = 0; i < l.Length; i++) { lr += l[i] * r[i]; ll += l[i] * l[i]; rr += r[i] * r[i]; }
        double correlation = lr / Math.Sqrt(ll * rr);
        // Identical channels would be mono (1); a mix that falls apart in mono goes towards 0 or below.
        Assert.InRange(correlation, 0.5, 0.97);
        Assert.InRange(Db(Math.Sqrt(ll / rr)), -1.5, 1.5);
    }
}
