using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Sample buffers: sizes, mixing with wrap-around for loops, levels and edges.</summary>
public static class Signal
{
    static readonly AsyncLocal<int> rate = new();

    /// <summary>
    /// The rate of the clip being rendered: the effects' unless a render runs <see cref="AtRate"/>. It is carried by
    /// the render's own flow, parallel parts included, so clips at different rates can be made side by side.
    /// </summary>
    public static int Rate => rate.Value == 0 ? SoundJob.SampleRate : rate.Value;

    /// <summary>Renders with every voice, filter and length at <paramref name="samplesPerSecond"/>.</summary>
    public static float[] AtRate(int samplesPerSecond, Func<float[]> render)
    {
        int before = rate.Value;
        rate.Value = samplesPerSecond;
        try { return render(); }
        finally { rate.Value = before; }
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>
    /// Mixes <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>. With
    /// <paramref name="wrap"/> whatever runs past the end comes back in at the start, so a note ringing over the
    /// end of a loop carries on into its first bars instead of being cut.
    /// </summary>
    public static void Add(float[] target, float[] source, int offset, float gain = 1, bool wrap = false)
    {
        int n = target.Length;
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (wrap) at = ((at % n) + n) % n;
            else if (at < 0 || at >= n) continue;
            target[at] += source[i] * gain;
        }
    }

    public static float Peak(float[] x)
    {
        float peak = 0;
        foreach (var s in x) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(float[] x)
    {
        double sum = 0;
        foreach (var s in x) sum += s * s;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    public static void Scale(float[] x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }

    public static float FromDb(double db) => (float)Math.Pow(10, db / 20);

    /// <summary>Scales the buffer so that its highest peak sits at <paramref name="db"/> dBFS.</summary>
    public static void NormalizePeak(float[] x, double db)
    {
        float peak = Peak(x);
        if (peak > 0) Scale(x, FromDb(db) / peak);
    }

    public static void RemoveMean(float[] x)
    {
        double sum = 0;
        foreach (var s in x) sum += s;
        float mean = (float)(sum / Math.Max(1, x.Length));
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>Raised-cosine fades at both ends: the first and the last sample become exactly zero.</summary>
    public static void FadeEdges(float[] x, double fadeIn, double fadeOut)
    {
        int a = Math.Min(x.Length, Math.Max(1, Samples(fadeIn)));
        int b = Math.Min(x.Length, Math.Max(1, Samples(fadeOut)));
        for (int i = 0; i < a; i++) x[i] *= Smooth(i / (float)a);
        for (int i = 0; i < b; i++) x[x.Length - 1 - i] *= Smooth(i / (float)b);
    }

    static float Smooth(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    /// <summary>
    /// Runs a stateful effect over a loop whose end already played: filter memory and reverb tails from the end
    /// of the loop are in its start, so the loop has no seam. <paramref name="warmup"/> samples of the end are
    /// run first (a whole lap when it is 0 or longer than the loop); it must outlast the effect's memory.
    /// </summary>
    public static float[] Looped(float[] loop, Func<float, float> effect, int warmup = 0)
    {
        int n = loop.Length;
        if (warmup <= 0 || warmup > n) warmup = n;
        for (int i = n - warmup; i < n; i++) effect(loop[i]);
        var result = new float[n];
        for (int i = 0; i < n; i++) result[i] = effect(loop[i]);
        return result;
    }

    /// <summary>
    /// The loop turned round so that it begins on the quietest of its first <paramref name="within"/> frames (the
    /// loudest channel of a frame counts).
    /// </summary>
    public static float[] StartAtQuietest(float[] loop, int within, int channels = 1)
    {
        int frames = loop.Length / channels, best = 0;
        float Level(int f)
        {
            float m = 0;
            for (int c = 0; c < channels; c++) m = Math.Max(m, Math.Abs(loop[f * channels + c]));
            return m;
        }
        for (int f = 1; f < Math.Min(within, frames); f++)
            if (Level(f) < Level(best)) best = f;
        int at = best * channels;
        return [.. loop[at..], .. loop[..at]];
    }

    /// <summary>Frames (left, right, left, ...) split into one buffer a channel.</summary>
    public static float[][] Split(float[] frames, int channels)
    {
        var split = new float[channels][];
        int n = frames.Length / channels;
        for (int c = 0; c < channels; c++)
        {
            split[c] = new float[n];
            for (int i = 0; i < n; i++) split[c][i] = frames[i * channels + c];
        }
        return split;
    }

    public static float[] Interleave(IReadOnlyList<float[]> channels)
    {
        int n = channels[0].Length, count = channels.Count;
        var frames = new float[n * count];
        for (int c = 0; c < count; c++)
            for (int i = 0; i < n; i++) frames[i * count + c] = channels[c][i];
        return frames;
    }

    /// <summary>Applies an effect to a one-shot buffer in place.</summary>
    public static float[] Through(float[] x, Func<float, float> effect)
    {
        for (int i = 0; i < x.Length; i++) x[i] = effect(x[i]);
        return x;
    }
}
