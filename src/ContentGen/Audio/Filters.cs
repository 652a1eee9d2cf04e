/*
 * Filters a signal one sample per call, keeping the past in the instance, so each stream needs its
 * own filter and its samples in order. In Biquad the tuning methods go through Prepare and Set to
 * replace only the coefficients, which Process then applies to the stored history. OnePole fixes
 * its coefficient when constructed.
 */
namespace MakeoverDuel.ContentGen.Audio;

/// <summary>A two-pole filter (the usual cookbook designs). Re-tune it every sample for sweeps.</summary>
public sealed class Biquad
{
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetLowPass(hz, q); return f; }
    public static Biquad HighPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetHighPass(hz, q); return f; }
    public static Biquad BandPass(double hz, double q = 1) { var f = new Biquad(); f.SetBandPass(hz, q); return f; }

    public void SetLowPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public void SetBandPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    static (double Cos, double Alpha) Prepare(double hz, double q)
    {
        // The clamp holds the frequency between 10 Hz and 0.45 of the sample rate, short of half
        // the rate, where the sine and so alpha would reach zero.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Signal.Rate * 0.45) / Signal.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    void Set(double nb0, double nb1, double nb2, double a0, double na1, double na2)
    {
        // Dividing by a0 here spares Process that step; the history is left alone, so a sweep
        // continues without a restart.
        b0 = nb0 / a0; b1 = nb1 / a0; b2 = nb2 / a0; a1 = na1 / a0; a2 = na2 / a0;
    }

    public float Process(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values shift first, or the newest would fill both slots.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return (float)y;
    }
}

/// <summary>A one-pole smoother: cheap low pass, and its complement as a high pass.</summary>
public sealed class OnePole(double hz)
{
    readonly float a = (float)(1 - Math.Exp(-2 * Math.PI * hz / Signal.Rate));
    float y;

    public float LowPass(float x) => y += a * (x - y);
    /// <summary>
    /// Advances the same state as LowPass, so calling both for one sample steps the filter twice.
    /// </summary>
    public float HighPass(float x) => x - LowPass(x);
}
