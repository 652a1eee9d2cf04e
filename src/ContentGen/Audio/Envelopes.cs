namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Amplitude shapes over time in seconds since the note began.</summary>
public static class Envelope
{
    /// <summary>Attack, decay to a sustain level while the note is held for <paramref name="gate"/>, then release.</summary>
    public static float Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double held = Hold(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate) return (float)held;
        double r = 1 - (t - gate) / release;
        return r <= 0 ? 0 : (float)(held * r * r);
    }

    static double Hold(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return t / attack;
        double d = (t - attack) / decay;
        return sustain + (1 - sustain) * Math.Exp(-3 * d);
    }

    /// <summary>A struck sound: a short smooth rise, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Strike(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack) return (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));
        return (float)Math.Exp(-(t - attack) / tau);
    }

    /// <summary>A swell: zero at both ends, peaking at <paramref name="peakAt"/> (0..1) of the length.</summary>
    public static float Swell(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        double u = t / length;
        double s = u < peakAt ? u / peakAt : (1 - u) / (1 - peakAt);
        return (float)(s * s * (3 - 2 * s));
    }
}
