namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The last step of every clip: no offset, clean edges, and the loudness of its role (<see cref="RoleLevels"/>) with
/// its true peak under the ceiling. Where the level asks for more than the peaks allow, a quick, smooth limiter
/// takes the tops off the transients rather than leaving the clip quieter than its role.
/// </summary>
public static class Mastering
{

    /// <summary>A one-shot: high-passed against offset, faded in and out so it starts and ends at silence.</summary>
    public static float[] OneShot(float[] x, SoundRole role = SoundRole.Tap)
    {
        var dc = Biquad.HighPass(20, 0.6);
        Signal.Through(x, dc.Process);
        Signal.RemoveMean(x);
        Signal.FadeEdges(x, 0.002, 0.012);
        SetLevel(x, 1, loop: false, role);
        // The limiter's gain is smooth, so the fades still end on silence; the mean it may leave is far under a bit.
        return x;
    }

    /// <summary>
    /// A loop is already seamless; only its offset goes, since a filter would open a seam again. It is turned to
    /// start on its quietest frame of the first two milliseconds, so that its very first start does not click
    /// (turning a seamless loop keeps it seamless). The limiter runs round the loop, so it keeps the seam closed.
    /// </summary>
    public static float[] Loop(float[] x, SoundRole role, int channels = 1)
    {
        var split = Signal.Split(x, channels);
        foreach (var c in split) Signal.RemoveMean(c);
        x = Signal.Interleave(split);
        SetLevel(x, channels, loop: true, role);
        return Signal.StartAtQuietest(x, Signal.Samples(0.002), channels);
    }

    /// <summary>
    /// Scales the clip to its role's level; if its true peak then passes the ceiling, limits it and tries again, a
    /// few rounds, since limiting takes a little loudness with it.
    /// </summary>
    static void SetLevel(float[] frames, int channels, bool loop, SoundRole role)
    {
        double target = RoleLevels.Target(role), ceiling = RoleLevels.TruePeakCeiling - 0.2;
        var original = (float[])frames.Clone();
        // Gain in dB, first as if nothing needed limiting; where the limiter starts to act, in dBFS of the samples.
        double gain = target - RoleLevels.LevelOf(Loudness.Measure(Signal.Split(original, channels), Signal.Rate, loop), loop);
        double limit = ceiling, bestError = double.PositiveInfinity;
        double? lastGain = null, lastLevel = null;
        for (int round = 0; round < 40; round++)
        {
            var y = (float[])original.Clone();
            Signal.Scale(y, Signal.FromDb(gain));
            Limit(y, channels, loop, limit);
            var reading = Loudness.Measure(Signal.Split(y, channels), Signal.Rate, loop);
            if (reading.TruePeak > ceiling + 0.05)
            {
                // Peaks first: the same gain, the limiter a little deeper.
                limit -= reading.TruePeak - ceiling + 0.02;
                continue;
            }
            double level = RoleLevels.LevelOf(reading, loop), error = target - level;
            // The closest try under the ceiling is kept: a clip all transient may not quite reach its level, and
            // the tests say so rather than the build failing.
            if (Math.Abs(error) < bestError)
            {
                bestError = Math.Abs(error);
                Array.Copy(y, frames, y.Length);
            }
            if (Math.Abs(error) < 0.1) return;
            // Under the limiter the level grows slower than the gain: step by the slope last seen.
            double slope = lastGain is { } g && Math.Abs(gain - g) > 0.01 ? Math.Clamp((level - lastLevel!.Value) / (gain - g), 0.1, 1) : 1;
            (lastGain, lastLevel) = (gain, level);
            gain += error / slope;
        }
    }

    const double LookAheadSeconds = 0.0015, ReleaseSeconds = 0.06;

    /// <summary>A look-ahead true-peak limiter with linked channels: every channel of a frame gets the same gain.</summary>
    public static void Limit(float[] frames, int channels, bool loop, double ceilingDb)
    {
        int n = frames.Length / channels;
        // The peaks between the samples count too, so what the limiter lets through is under the ceiling when
        // a player's resampler draws it out.
        var peaks = Signal.Split(frames, channels).Select(c => Loudness.Peaks(c, loop)).ToArray();
        var loudest = new float[n];
        for (int i = 0; i < n; i++)
            foreach (var p in peaks) loudest[i] = Math.Max(loudest[i], p[i]);
        if (GainFor(loudest, loop, ceilingDb) is not { } gain) return;
        for (int i = 0; i < n; i++)
            for (int c = 0; c < channels; c++) frames[i * channels + c] *= gain[i];
    }

    /// <summary>
    /// A fanfare and the layer that always starts with it, each mastered at its role's level, then limited as the pair
    /// the player hears (see <see cref="LimitTogether"/>); since that takes a little loudness, each is raised by what
    /// it lost and the pair limited again, a few rounds, the closest kept.
    /// </summary>
    public static (float[] Lead, float[] Layer) Pair(float[] lead, SoundRole leadRole, float[] layer, SoundRole layerRole)
    {
        double ceiling = RoleLevels.TruePeakCeiling - 0.2;
        var (a, b) = (OneShot(lead, leadRole), OneShot(layer, layerRole));
        double Level(float[] x) => RoleLevels.LevelOf(Loudness.Measure(x, Signal.Rate, loop: false), loop: false);
        double gainA = 0, gainB = 0, bestError = double.PositiveInfinity;
        (float[], float[]) best = (a, b);
        for (int round = 0; round < 12; round++)
        {
            var (x, y) = ((float[])a.Clone(), (float[])b.Clone());
            Signal.Scale(x, Signal.FromDb(gainA));
            Signal.Scale(y, Signal.FromDb(gainB));
            Limit(x, 1, loop: false, ceiling);
            Limit(y, 1, loop: false, ceiling);
            LimitTogether(x, y, ceiling);
            double errorA = RoleLevels.Target(leadRole) - Level(x), errorB = RoleLevels.Target(layerRole) - Level(y);
            double error = Math.Max(Math.Abs(errorA), Math.Abs(errorB));
            if (error < bestError) (bestError, best) = (error, (x, y));
            if (error < 0.1) break;
            gainA += errorA;
            gainB += errorB;
        }
        return best;
    }

    /// <summary>
    /// Two one-shots that always start together (a fanfare and its layer): where their sum would pass the ceiling,
    /// both are turned down by the same smooth gain, so what the player hears of the pair stays under it.
    /// </summary>
    public static void LimitTogether(float[] lead, float[] layer, double ceilingDb)
    {
        var sum = new float[Math.Max(lead.Length, layer.Length)];
        Signal.Add(sum, lead, 0, 1);
        Signal.Add(sum, layer, 0, 1);
        if (GainFor(Loudness.Peaks(sum, loop: false), loop: false, ceilingDb) is not { } gain) return;
        for (int i = 0; i < lead.Length; i++) lead[i] *= gain[i];
        for (int i = 0; i < layer.Length; i++) layer[i] *= gain[i];
    }

    /// <summary>
    /// The limiter's gain for each frame, or none when no peak passes the ceiling. The gain a frame needs is spread
    /// over the 1.5 ms around it (a running minimum, then a running mean of the same width, which never rises above
    /// any frame's need), then let back up over 60 ms. A loop is limited round and round, so its end and start get
    /// the same gain.
    /// </summary>
    static float[]? GainFor(float[] peaks, bool loop, double ceilingDb)
    {
        int n = peaks.Length;
        float ceiling = Signal.FromDb(ceilingDb);
        var need = new float[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            need[i] = peaks[i] > ceiling ? ceiling / peaks[i] : 1;
            any |= peaks[i] > ceiling;
        }
        if (!any) return null;

        int h = Math.Max(1, Signal.Samples(LookAheadSeconds));
        float At(float[] g, int i) => loop ? g[((i % n) + n) % n] : i < 0 || i >= n ? 1 : g[i];
        var least = new float[n];
        for (int i = 0; i < n; i++)
        {
            float m = 1;
            for (int k = -h; k <= h; k++) m = Math.Min(m, At(need, i + k));
            least[i] = m;
        }
        var smooth = new float[n];
        for (int i = 0; i < n; i++)
        {
            double sum = 0;
            for (int k = -h; k <= h; k++) sum += At(least, i + k);
            smooth[i] = (float)(sum / (2 * h + 1));
        }
        // The release: the gain comes back up slowly, never above what the smoothed need allows.
        float rise = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * Signal.Rate)));
        var gain = new float[n];
        float g = 1;
        for (int lap = loop ? 2 : 1; lap > 0; lap--)
            for (int i = 0; i < n; i++)
            {
                g = Math.Min(smooth[i], g + (1 - g) * rise);
                if (lap == 1) gain[i] = g;
            }
        return gain;
    }
}
