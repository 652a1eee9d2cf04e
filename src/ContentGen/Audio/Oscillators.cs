namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// Waveforms of a phase in 0..1. Saw and pulse are band-limited (polyBLEP) so high notes do not alias into
/// a whistle.
/// </summary>
public static class Wave
{
    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase) => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);

    public static float Saw(double phase, double step) => (float)(2 * phase - 1 - Blep(phase, step));

    public static float Pulse(double phase, double step, double width = 0.5)
    {
        double v = phase < width ? 1 : -1;
        v += Blep(phase, step);
        v -= Blep(Frac(phase + 1 - width), step);
        return (float)v;
    }

    static double Frac(double x) => x - Math.Floor(x);

    static double Blep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}

/// <summary>The running phase of one oscillator; the frequency may change every sample (glides, vibrato).</summary>
public struct Phasor
{
    public double Phase;
    public double Step { get; private set; }

    public Phasor(double phase) { Phase = phase; Step = 0; }

    /// <summary>Returns the current phase and advances by one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        double p = Phase;
        Step = hz / Signal.Rate;
        Phase += Step;
        Phase -= Math.Floor(Phase);
        return p;
    }
}
