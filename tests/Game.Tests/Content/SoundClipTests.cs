using System.Text.Json;
using MakeoverDuel.ContentGen.Audio;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The generated sounds as the game loads them: every clip the scenes play is in the manifest and on disk, each take
/// sits at its role's loudness with its true peak under -1 dBTP and no offset, one-shots start and end at silence,
/// taps cut through the music, and loops close without a step at the seam.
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
        foreach (var take in TakesOf(name)) Sits_at_its_roles_loudness(take, loop, role);
    }

    /// <summary>The files of a clip's takes: its own name, then "Name-2" and on.</summary>
    static IEnumerable<string> TakesOf(string name)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentDir, "manifest.json")));
        int takes = manifest.RootElement.GetProperty("sounds").GetProperty(name).TryGetProperty("takes", out var t) ? t.GetInt32() : 1;
        return [name, .. Enumerable.Range(2, takes - 1).Select(k => $"{name}-{k}")];
    }

    static void Sits_at_its_roles_loudness(string name, bool loop, SoundRole role)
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

    [Theory]
    [InlineData("Click")]
    [InlineData("Down")]
    [InlineData("Up")]
    [InlineData("MainPanel")]
    public void A_tap_comes_in_takes_each_an_edge_in_2_to_6_khz_that_has_rung_out_before_its_closing_fade(string name)
    {
        var takes = TakesOf(name).Select(t => Read(t).Channels[0]).ToList();
        Assert.InRange(takes.Count, 2, 3);
        for (int a = 0; a < takes.Count; a++)
        {
            var x = takes[a];
            // Where the ear is keenest and the tune is thin: most of the tap's energy, so it is heard over the music.
            double share = BandShare(x, EffectsRate, 2000, 6000);
            Assert.True(share > 0.3, $"{name} take {a + 1}: {share:P0} of its energy in 2 to 6 kHz");
            // The 12 ms before the closing fade: silent next to the tap's loudest 12 ms, so the fade cuts no ring.
            int w = EffectsRate * 12 / 1000;
            double loudest = Enumerable.Range(0, (x.Length - w) / (w / 4)).Max(i => Rms(x.AsSpan(i * w / 4, w)));
            double beforeFade = Db(Rms(x.AsSpan(x.Length - 2 * w, w)) / loudest);
            Assert.True(beforeFade < -40, $"{name} take {a + 1} still rings at {beforeFade:0.0} dB as its fade begins");
            for (int b = 0; b < a; b++) Assert.False(takes[a].AsSpan().SequenceEqual(takes[b]), $"{name}: takes {b + 1} and {a + 1} are one sound");
        }
    }

    [Fact]
    public void The_applause_is_many_broadband_claps_that_swell_and_thin_and_the_shower_has_droplets_in_it()
    {
        var (applause, rate) = Read("Win2");
        var x = applause[0];
        // Noise-like, as claps are (a bell is a few lines, flatness near 0): the mean of 32 ms frames, 200 Hz to 12 kHz.
        var flatness = new List<double>();
        for (int at = 0; at + 1024 <= x.Length; at += 512)
        {
            var power = PowerSpectrum(x.AsSpan(at, 1024));
            var band = Enumerable.Range(1, 511).Where(k => k * rate / 1024.0 is >= 200 and <= 12000).Select(k => power[k] + 1e-20).ToList();
            if (band.Sum() > 1e-6) flatness.Add(Math.Exp(band.Average(Math.Log)) / band.Average());
        }
        Assert.True(flatness.Average() > 0.15, $"the applause's spectral flatness is {flatness.Average():0.000}");
        // Dense: no 50 ms without a clap while it is at its fullest, and it thins: the last half second far quieter.
        int w = rate / 20;
        var windows = Enumerable.Range(0, x.Length / w).Select(i => Rms(x.AsSpan(i * w, w))).ToList();
        double fullest = windows.Max();
        Assert.All(windows.Skip(2).Take(16), r => Assert.True(Db(r / fullest) > -20, $"a gap in the applause at {Db(r / fullest):0.0} dB"));
        Assert.True(Db(windows.Skip(windows.Count - 10).Average() / windows.Take(20).Average()) < -10, "the applause does not thin away");
        // The shower: droplets stand out of the spray, so its 5 ms envelope has peaks well above its middle.
        var shower = Read("Shower").Channels[0];
        int five = rate / 200;
        var envelope = Enumerable.Range(0, shower.Length / five).Select(i => Rms(shower.AsSpan(i * five, five))).Order().ToList();
        double peaks = Db(envelope[(int)(0.99 * (envelope.Count - 1))] / envelope[envelope.Count / 2]);
        Assert.True(peaks > 6, $"the shower's droplets stand only {peaks:0.0} dB out of the spray");
    }

    /// <summary>The share of a clip's energy between two frequencies (its whole length through one FFT).</summary>
    static double BandShare(float[] x, int rate, double fromHz, double toHz)
    {
        var power = PowerSpectrum(x);
        int size = power.Length * 2;
        double band = 0, total = 0;
        for (int k = 1; k < size / 2; k++)
        {
            double hz = k * (double)rate / size;
            total += power[k];
            if (hz >= fromHz && hz < toHz) band += power[k];
        }
        return band / total;
    }

    /// <summary>The power in each bin up to half the rate, the samples zero-padded to a power of two.</summary>
    static double[] PowerSpectrum(ReadOnlySpan<float> x)
    {
        int size = 1;
        while (size < x.Length) size <<= 1;
        var re = new double[size];
        var im = new double[size];
        for (int i = 0; i < x.Length; i++) re[i] = x[i];
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= size; len <<= 1)
            for (int i = 0; i < size; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double angle = -2 * Math.PI * k / len, wr = Math.Cos(angle), wi = Math.Sin(angle);
                    int p = i + k, q = i + k + len / 2;
                    double vr = re[q] * wr - im[q] * wi, vi = re[q] * wi + im[q] * wr;
                    (re[q], im[q]) = (re[p] - vr, im[p] - vi);
                    (re[p], im[p]) = (re[p] + vr, im[p] + vi);
                }
        var power = new double[size / 2];
        for (int k = 0; k < size / 2; k++) power[k] = re[k] * re[k] + im[k] * im[k];
        return power;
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
    public void The_tune_plays_three_minutes_before_it_repeats_and_never_drops_out()
    {
        var (channels, rate) = Read("Theme");
        var x = channels[0].Zip(channels[1], (l, r) => (l + r) / 2).ToArray();
        Assert.True(x.Length >= 180 * rate, $"the tune is {x.Length / (double)rate:0.0} s before it repeats");
        // Eight bars at a time (16 s), no stretch is another played again: a short loop written out twice would be.
        int block = 16 * rate;
        var blocks = Enumerable.Range(0, x.Length / block).Select(b => x.AsSpan(b * block, block).ToArray()).ToList();
        for (int a = 0; a < blocks.Count; a++)
            for (int b = a + 1; b < blocks.Count; b++)
            {
                double ab = 0, aa = 0, bb = 0;
                for (int i = 0; i < block; i++) { ab += blocks[a][i] * blocks[b][i]; aa += blocks[a][i] * blocks[a][i]; bb += blocks[b][i] * blocks[b][i]; }
                double likeness = ab / Math.Sqrt(aa * bb);
                Assert.True(likeness < 0.8, $"bars {a * 8 + 1}-{a * 8 + 8} and {b * 8 + 1}-{b * 8 + 8} are the same music ({likeness:0.00})");
            }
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
