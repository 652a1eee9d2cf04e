using MakeoverDuel.ContentGen.Audio;

namespace MakeoverDuel.Game.Tests.Content;

/// <summary>
/// The meter against signals whose readings are known: the reference tone, the gates, the short-term window, a loop
/// measured round and round, and peaks that fall between the samples.
/// </summary>
public sealed class LoudnessMeterTests
{
    /// <summary>A sine of <paramref name="dbfs"/> peak level for <paramref name="seconds"/>.</summary>
    static float[] Tone(double hz, double dbfs, double seconds, int rate, double phase = 0)
    {
        var x = new float[(int)Math.Round(seconds * rate)];
        double a = Math.Pow(10, dbfs / 20);
        for (int i = 0; i < x.Length; i++) x[i] = (float)(a * Math.Sin(2 * Math.PI * hz * i / rate + phase));
        return x;
    }

    static float[] Join(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    [Fact]
    public void The_k_weighting_at_48_khz_is_the_published_filter()
    {
        var (shelf, highPass) = Loudness.KWeighting(48000);
        double[] expected = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585,
            1, -2, 1, -1.99004745483398, 0.99007225036621];
        double[] actual = [shelf.B0, shelf.B1, shelf.B2, shelf.A1, shelf.A2, highPass.B0, highPass.B1, highPass.B2, highPass.A1, highPass.A2];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-8);
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    [InlineData(32000)]
    public void A_1_khz_sine_at_minus_20_dbfs_in_one_channel_reads_minus_23_lufs_at_any_rate(int rate)
    {
        var r = Loudness.Measure(Tone(1000, -20, 5, rate), rate, loop: false);
        Assert.Equal(-23.0, r.Integrated, 0.1);
        Assert.Equal(-23.0, r.MomentaryMax, 0.1);
        Assert.Equal(-23.0, r.ShortTermMax, 0.1);
    }

    public static TheoryData<string, double[][], double> Programmes => new()
    {
        // Both channels at -23 dBFS: the two channels add 3 dB.
        { "steady", [[60, -23]], -23.0 },
        { "steady, quieter", [[20, -33]], -33.0 },
        // The relative gate drops the quiet ends, the absolute gate the near silence.
        { "quiet ends", [[10, -36], [60, -23], [10, -36]], -23.0 },
        { "near-silent ends", [[10, -72], [10, -36], [60, -23], [10, -36], [10, -72]], -23.0 },
        { "louder middle", [[20, -26], [20.1, -20], [20, -26]], -23.0 },
    };

    [Theory]
    [MemberData(nameof(Programmes))]
    public void Stereo_programmes_are_gated_to_their_reference_reading(string name, double[][] parts, double expected)
    {
        const int rate = 48000;
        var x = Join(parts.Select(p => Tone(1000, p[1], p[0], rate)).ToArray());
        var r = Loudness.Measure([x, x], rate, loop: false);
        Assert.True(Math.Abs(r.Integrated - expected) <= 0.1, $"{name}: {r.Integrated:0.00} LUFS, expected {expected}");
    }

    [Fact]
    public void A_short_tone_fills_a_block_but_only_half_the_short_term_window()
    {
        const int rate = 32000;
        var x = Join(new float[rate], Tone(1000, -20, 1.5, rate), new float[3 * rate]);
        var r = Loudness.Measure(x, rate, loop: false);
        Assert.Equal(-23.0, r.MomentaryMax, 0.1);
        Assert.Equal(-23.0 - 10 * Math.Log10(3 / 1.5), r.ShortTermMax, 0.1);
    }

    [Fact]
    public void A_loop_is_measured_as_it_plays_round_and_round()
    {
        // A quarter of a second: shorter than the short-term window, which then spans it twelve times.
        const int rate = 32000;
        var loop = Tone(1000, -20, 0.25, rate);
        var r = Loudness.Measure(loop, rate, loop: true);
        Assert.Equal(-23.0, r.Integrated, 0.1);
        Assert.Equal(-23.0, r.ShortTermMax, 0.1);
        // The same samples as a one-shot are followed by silence.
        Assert.Equal(-23.0 + 10 * Math.Log10(0.25 / 0.4), Loudness.Measure(loop, rate, loop: false).MomentaryMax, 0.1);
    }

    public static TheoryData<string, float[], double, double> Peaks => new()
    {
        // A 997 Hz sine hits its top nearly on a sample; a quarter-rate sine sampled at 45 degrees never does.
        { "997 Hz at 0 dBFS", Tone(997, 0, 1, 48000), 0.0, 0.05 },
        { "997 Hz at -6 dBFS", Tone(997, -6, 1, 48000), -6.0, 0.05 },
        { "quarter rate at 45 degrees", Tone(12000, -6, 1, 48000, Math.PI / 4), -6.0, 0.1 },
        { "quarter rate, 44.1 kHz", Tone(11025, -1, 1, 44100, Math.PI / 4), -1.0, 0.1 },
    };

    [Theory]
    [MemberData(nameof(Peaks))]
    public void True_peak_finds_the_top_between_the_samples(string name, float[] x, double expected, double tolerance)
    {
        double truePeak = Loudness.TruePeak([x], loop: true);
        Assert.True(Math.Abs(truePeak - expected) <= tolerance, $"{name}: {truePeak:0.000} dBTP, expected {expected}");
        if (name.StartsWith("quarter", StringComparison.Ordinal))
        {
            double samplePeak = 20 * Math.Log10(x.Max(Math.Abs));
            Assert.Equal(expected - 3.01, samplePeak, 0.05);
        }
    }
}
