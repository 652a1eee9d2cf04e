using System.Text.Json;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The generated sounds as the game loads them: every clip the scenes play is in the manifest and on disk, none
/// clips or sits off centre, one-shots start and end at silence, and loops close without a step at the seam.
/// </summary>
public sealed class SoundClipTests
{
    const int Rate = 32000;

    static readonly (string Name, bool Loop)[] Table =
    [
        ("Theme", true),
        ("Click", false), ("Down", false), ("Up", false),
        ("Shower", true), ("Towel", true), ("GreenBrush", true), ("Pimple", true), ("Clock", true),
        ("Win", false), ("Win2", false), ("Vs", false), ("Whoosh", false),
        ("MainPanel", false), ("Panel1", false), ("Panel2", false), ("Panel3", false), ("Panel4", false),
        ("Eating", false), ("Coin", false), ("Countdown", false),
    ];

    public static TheoryData<string, bool> Clips
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var (name, loop) in Table) data.Add(name, loop);
            return data;
        }
    }

    public static TheoryData<string> Loops
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var (name, loop) in Table) if (loop) data.Add(name);
            return data;
        }
    }

    static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    static float[] Read(string name)
    {
        var wav = File.ReadAllBytes(Path.Combine(ContentDir, "sounds", name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(1, BitConverter.ToInt16(wav, 22)); // mono
        Assert.Equal(Rate, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        var x = new float[BitConverter.ToInt32(wav, 40) / 2];
        for (int i = 0; i < x.Length; i++) x[i] = BitConverter.ToInt16(wav, 44 + 2 * i) / 32768f;
        return x;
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
    public void Every_clip_is_listed_with_its_length_and_loop_flag(string name, bool loop)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentDir, "manifest.json")));
        var entry = manifest.RootElement.GetProperty("sounds").GetProperty(name);
        Assert.Equal(loop, entry.GetProperty("loop").GetBoolean());
        Assert.Equal(Read(name).Length / (double)Rate, entry.GetProperty("seconds").GetDouble(), 3);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Levels_are_clean(string name, bool loop)
    {
        var x = Read(name);
        Assert.True(x.Length > Rate / 50, $"{name} is only {x.Length} samples long");
        double peak = x.Max(Math.Abs);
        Assert.True(Db(peak) < -1, $"{name} peaks at {Db(peak):0.00} dBFS");
        Assert.True(Db(Rms(x)) > -35, $"{name} is nearly silent ({Db(Rms(x)):0.0} dBFS RMS)");
        double mean = x.Average(s => (double)s);
        Assert.True(Math.Abs(mean) < 1e-3, $"{name} sits {mean:0.00000} off centre");
        if (!loop)
        {
            // A one-shot that starts or stops on a non-zero sample clicks.
            Assert.True(Math.Abs(x[0]) < 1e-3 && Math.Abs(x[^1]) < 1e-3, $"{name} starts at {x[0]} and ends at {x[^1]}");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_closes_without_a_step(string name)
    {
        var x = Read(name);
        // The step from the last sample to the first must be no larger than the steps right beside it (0.5 ms
        // either side): a note cut at the end, or one missing its ring at the start, shows up here.
        int around = Rate / 2000;
        double local = 0;
        for (int i = 1; i < around; i++)
            local = Math.Max(local, Math.Max(Math.Abs(x[i] - x[i - 1]), Math.Abs(x[^i] - x[^(i + 1)])));
        double seam = Math.Abs(x[0] - x[^1]);
        Assert.True(seam <= local + 2.0 / 32768, $"{name}: seam step {seam:0.00000}, steps beside it up to {local:0.00000}");
    }

    [Fact]
    public void The_tune_is_long_and_never_drops_out()
    {
        var x = Read("Theme");
        Assert.True(x.Length >= 30 * Rate, $"the tune is {x.Length / (double)Rate:0.0} s");
        double whole = Rms(x);
        int window = Rate / 4;
        for (int at = 0; at + window <= x.Length; at += window)
        {
            double level = Rms(x.AsSpan(at, window));
            Assert.True(Db(level / whole) > -12, $"the tune drops to {Db(level / whole):0.0} dB of its level at {at / (double)Rate:0.00} s");
        }
    }
}
