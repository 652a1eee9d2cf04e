namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// A loudness meter the way broadcasters measure: K-weighting, mean square over 400 ms blocks (momentary) and 3 s
/// windows (short-term), integrated loudness gated at -70 LUFS and 10 LU under the ungated mean, and the true peak
/// found between the samples by four times oversampling. Channels are summed with equal weight (front left and
/// right), so a mono file reads as one channel: 3 dB under the same signal in both channels of a stereo file.
/// </summary>
/// <remarks>
/// A loop is measured as it plays, round and round: blocks that run past its end go on at its start. A one-shot is
/// measured in the blocks that fit in it, and a clip shorter than a block (or a window) is one, padded with
/// silence: a short click counts for what it weighs over 400 ms, about as the ear sums it. Self-contained, so the tests measure with the very same code.
/// </remarks>
public static class Loudness
{
    public const double BlockSeconds = 0.4, ShortTermSeconds = 3, StepSeconds = 0.1;
    const double AbsoluteGate = -70, RelativeGate = -10, Offset = -0.691;

    /// <param name="Integrated">Gated loudness of the whole clip, in LUFS.</param>
    /// <param name="ShortTermMax">The loudest 3 s, in LUFS.</param>
    /// <param name="MomentaryMax">The loudest 400 ms, in LUFS.</param>
    /// <param name="TruePeak">The highest peak between samples, in dBTP.</param>
    public readonly record struct Reading(double Integrated, double ShortTermMax, double MomentaryMax, double TruePeak);

    public static Reading Measure(IReadOnlyList<float[]> channels, int rate, bool loop)
    {
        var power = WeightedPower(channels, rate, loop);
        int block = (int)Math.Round(BlockSeconds * rate), step = (int)Math.Round(StepSeconds * rate);
        var blocks = Windows(power, block, step, loop);
        var shortTerm = Windows(power, (int)Math.Round(ShortTermSeconds * rate), step, loop);
        return new Reading(Gated(blocks), Lufs(shortTerm.Max()), Lufs(blocks.Max()), TruePeak(channels, loop));
    }

    /// <summary>Mono convenience.</summary>
    public static Reading Measure(float[] mono, int rate, bool loop) => Measure([mono], rate, loop);

    /// <summary>K-weighted squares of each sample, summed over the channels.</summary>
    static double[] WeightedPower(IReadOnlyList<float[]> channels, int rate, bool loop)
    {
        int n = channels[0].Length;
        var power = new double[n];
        foreach (var x in channels)
        {
            var (shelf, highPass) = KWeighting(rate);
            // A loop's filters are warmed with its last second, so its start hears what plays before it.
            if (loop)
                for (int i = Math.Max(0, n - rate); i < n; i++) highPass.Process(shelf.Process(x[i]));
            for (int i = 0; i < n; i++)
            {
                double y = highPass.Process(shelf.Process(x[i]));
                power[i] += y * y;
            }
        }
        return power;
    }

    /// <summary>Mean power of windows of <paramref name="length"/> samples every <paramref name="step"/>.</summary>
    static double[] Windows(double[] power, int length, int step, bool loop)
    {
        int n = power.Length;
        if (n == 0) return [0];
        // Prefix sums over two laps, so a loop's windows can run past its end.
        var sum = new double[2 * n + 1];
        for (int i = 0; i < 2 * n; i++) sum[i + 1] = sum[i] + (loop || i < n ? power[i % n] : 0);
        // A loop has a window starting at every step of it; a one-shot only those that fit in it (as the standard
        // has it), or one, padded with silence, when it is shorter than a window.
        int count = loop ? Math.Max(1, (n + step - 1) / step) : n >= length ? (n - length) / step + 1 : 1;
        var means = new double[count];
        for (int w = 0; w < count; w++)
        {
            int start = w * step;
            double total = 0;
            for (int left = length, at = start; left > 0;)
            {
                // Windows longer than a loop go round it more than once.
                int take = Math.Min(left, loop ? 2 * n - at : Math.Max(0, n - at));
                if (take <= 0) break;
                total += sum[at + take] - sum[at];
                left -= take;
                at = loop ? (at + take) % n : n;
            }
            means[w] = total / length;
        }
        return means;
    }

    static double Gated(double[] blocks)
    {
        var loud = blocks.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double threshold = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > threshold).ToList();
        return Lufs(kept.Average());
    }

    static double Lufs(double meanPower) => meanPower <= 0 ? double.NegativeInfinity : Offset + 10 * Math.Log10(meanPower);

    /// <summary>
    /// The two stages of K-weighting at any sample rate: a high shelf of about +4 dB above 1.5 kHz (the head) and a
    /// high pass near 38 Hz. Built from the analogue prototype the standard's 48 kHz coefficients come from.
    /// </summary>
    public static (Filter Shelf, Filter HighPass) KWeighting(int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Filter((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Filter(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        return (shelf, highPass);
    }

    /// <summary>A biquad in double precision (direct form I).</summary>
    public sealed class Filter(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        public double B0 => b0; public double B1 => b1; public double B2 => b2; public double A1 => a1; public double A2 => a2;

        public double Process(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }

    const int Over = 4, HalfTaps = 24;
    static readonly double[][] Phases = InterpolationPhases();

    /// <summary>Kaiser-windowed sinc kernels for the three points between each pair of samples.</summary>
    static double[][] InterpolationPhases()
    {
        const double beta = 8;
        var phases = new double[Over - 1][];
        for (int p = 1; p < Over; p++)
        {
            phases[p - 1] = new double[2 * HalfTaps];
            for (int k = 0; k < 2 * HalfTaps; k++)
            {
                double t = k - HalfTaps + 1 - p / (double)Over;
                double u = t / HalfTaps;
                double window = Math.Abs(u) >= 1 ? 0 : BesselI0(beta * Math.Sqrt(1 - u * u)) / BesselI0(beta);
                phases[p - 1][k] = Math.Sin(Math.PI * t) / (Math.PI * t) * window;
            }
        }
        return phases;
    }

    static double BesselI0(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; k < 50; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }

    /// <summary>The highest peak on or between the samples of any channel, in dBTP.</summary>
    public static double TruePeak(IReadOnlyList<float[]> channels, bool loop)
    {
        double peak = 0;
        foreach (var x in channels)
            foreach (var p in Peaks(x, loop)) peak = Math.Max(peak, p);
        return 20 * Math.Log10(peak + 1e-12);
    }

    /// <summary>For each sample, the highest magnitude from it up to the next one, the three points between included.</summary>
    public static float[] Peaks(float[] x, bool loop)
    {
        int n = x.Length;
        var peaks = new float[n];
        const int chunk = 8192;
        Parallel.For(0, (n + chunk - 1) / chunk, c =>
        {
            for (int i = c * chunk; i < Math.Min(n, (c + 1) * chunk); i++)
            {
                double top = Math.Abs(x[i]);
                foreach (var kernel in Phases)
                {
                    double v = 0;
                    for (int k = 0; k < kernel.Length; k++)
                    {
                        int at = i + k - HalfTaps + 1;
                        if ((uint)at >= (uint)n)
                        {
                            if (!loop) continue;
                            at = ((at % n) + n) % n;
                        }
                        v += x[at] * kernel[k];
                    }
                    top = Math.Max(top, Math.Abs(v));
                }
                peaks[i] = (float)top;
            }
        });
        return peaks;
    }
}
