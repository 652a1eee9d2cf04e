namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The pitched instruments: each renders one note (or one chord for the pad) as a fresh buffer that the
/// sequencer or an effect places where it belongs. Levels are about 1 at full velocity.
/// </summary>
public static class Voices
{
    const double TwoPi = 2 * Math.PI;

    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a delay line one period long, a little
    /// darker each time round. Held for <paramref name="seconds"/>, then damped.
    /// </summary>
    public static float[] Pluck(double hz, double seconds, Noise noise, double brightness = 0.5, double sustain = 0.996)
    {
        const double damp = 0.06;
        int n = Signal.Samples(seconds + damp);
        var y = new float[n];
        double period = Signal.Rate / hz;
        double delay = period - 0.5; // the two-point average adds half a sample
        int size = 1;
        while (size < period + 4) size <<= 1;
        int mask = size - 1;
        var line = new float[size];

        // The string keeps any offset forever, so the burst must have none.
        int burstLength = Math.Max(2, (int)Math.Round(period));
        var burst = new float[burstLength];
        var tone = new OnePole(400 + brightness * 9000);
        for (int i = 0; i < burstLength; i++) burst[i] = tone.LowPass(noise.White());
        Signal.RemoveMean(burst);

        for (int i = 0; i < n; i++)
        {
            double read = i - delay;
            float a = Read(line, read, mask), b = Read(line, read - 1, mask);
            float v = (i < burstLength ? burst[i] : 0) + (float)(sustain * 0.5 * (a + b));
            line[i & mask] = v;
            double t = i / (double)Signal.Rate;
            double gate = t < seconds ? 1 : Math.Max(0, 1 - (t - seconds) / damp);
            y[i] = (float)(v * gate * 1.6);
        }
        return y;
    }

    static float Read(float[] line, double position, int mask)
    {
        if (position < 0) return 0;
        int i = (int)Math.Floor(position);
        float f = (float)(position - i);
        return line[i & mask] * (1 - f) + line[(i + 1) & mask] * f;
    }

    /// <summary>A soft mallet on a wooden bar: a round fundamental, a quick overtone two octaves up, a knock.</summary>
    public static float[] Mallet(double hz, double ring = 0.9, float velocity = 1)
    {
        int n = Signal.Samples(ring);
        var y = new float[n];
        double tau = 0.32 * Math.Sqrt(440 / hz);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double warmth = 0.7 * Math.Exp(-t / 0.03) * Math.Sin(TwoPi * hz * t);
            double v = Math.Sin(TwoPi * hz * t + warmth) * Envelope.Strike(t, 0.002, tau)
                + 0.25 * Math.Sin(TwoPi * 4 * hz * t) * Envelope.Strike(t, 0.001, tau * 0.2)
                + 0.06 * Math.Sin(TwoPi * 9.8 * hz * t) * Envelope.Strike(t, 0.0005, 0.01);
            y[i] = (float)(v * velocity * FadeTail(t, ring));
        }
        return y;
    }

    /// <summary>A small glockenspiel bar: inharmonic partials of a struck metal bar, the high ones dying first.</summary>
    public static float[] Bell(double hz, double ring = 1.4, float velocity = 1)
    {
        double[] ratios = [1, 2.756, 5.404, 8.933];
        double[] levels = [1, 0.42, 0.2, 0.08];
        double[] taus = [0.9, 0.35, 0.14, 0.05];
        int n = Signal.Samples(ring);
        var y = new float[n];
        double scale = Math.Sqrt(1000 / hz);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double v = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                double f = hz * ratios[p];
                if (f > Signal.Rate * 0.45) continue;
                v += levels[p] * Math.Sin(TwoPi * f * t) * Envelope.Strike(t, 0.0015, taus[p] * scale);
            }
            y[i] = (float)(v * velocity * 0.7 * FadeTail(t, ring));
        }
        return y;
    }

    /// <summary>A soft round whistle (ocarina-like) with a breath and a vibrato that sets in late.</summary>
    public static float[] Whistle(double hz, double seconds, Noise noise, float velocity = 1)
    {
        const double release = 0.09;
        int n = Signal.Samples(seconds + release);
        var y = new float[n];
        var phase = new Phasor(0);
        var breath = Biquad.BandPass(Math.Min(hz * 3, 6000), 2.5);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double vibrato = 0.005 * Math.Sin(TwoPi * 5.3 * t) * Math.Clamp((t - 0.12) / 0.2, 0, 1);
            double p = phase.Next(hz * (1 + vibrato));
            double env = Envelope.Adsr(t, seconds, 0.025, 0.2, 0.72, release);
            double v = Wave.Sine(p) + 0.16 * Wave.Sine(2 * p % 1) + 0.05 * Wave.Sine(3 * p % 1)
                + 0.5 * breath.Process(noise.White()) * (0.4 + Math.Exp(-t / 0.04));
            y[i] = (float)(v * env * velocity);
        }
        return y;
    }

    /// <summary>A warm chord of slightly detuned saws under a low pass, slow to rise and fall.</summary>
    public static float[] Pad(IReadOnlyList<int> midis, double seconds, Noise noise, double cutoff = 1400)
    {
        const double release = 0.5;
        int n = Signal.Samples(seconds + release);
        var y = new float[n];
        double[] detune = [-0.006, 0, 0.0055];
        var oscillators = new List<(double Hz, Phasor Phase)>();
        foreach (var m in midis)
            foreach (var d in detune)
                oscillators.Add((Notation.Hz(m) * (1 + d), new Phasor(noise.Unit())));
        var phases = oscillators.Select(o => o.Phase).ToArray();
        var filter = Biquad.LowPass(cutoff, 0.6);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double v = 0;
            for (int o = 0; o < phases.Length; o++)
            {
                double p = phases[o].Next(oscillators[o].Hz);
                v += Wave.Saw(p, phases[o].Step);
            }
            double env = Envelope.Adsr(t, seconds, 0.3, 0.6, 0.8, release);
            y[i] = filter.Process((float)(v / phases.Length * env * 1.8));
        }
        return y;
    }

    /// <summary>A round bass: a sine body with a filtered saw edge so it still speaks on small speakers.</summary>
    public static float[] Bass(double hz, double seconds, float velocity = 1)
    {
        const double release = 0.05;
        int n = Signal.Samples(seconds + release);
        var y = new float[n];
        var phase = new Phasor(0);
        var edge = new Biquad();
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double p = phase.Next(hz);
            edge.SetLowPass(hz * (2 + 6 * Math.Exp(-t / 0.06)), 0.8);
            double env = Envelope.Adsr(t, seconds, 0.004, 0.2, 0.6, release);
            double v = 0.85 * Wave.Sine(p) + 0.45 * edge.Process(Wave.Saw(p, phase.Step));
            y[i] = (float)(v * env * velocity);
        }
        return y;
    }

    /// <summary>A bright brass-like note: detuned saws whose filter opens with the attack.</summary>
    public static float[] Brass(double hz, double seconds, float velocity = 1)
    {
        const double release = 0.25;
        int n = Signal.Samples(seconds + release);
        var y = new float[n];
        var a = new Phasor(0);
        var b = new Phasor(0.31);
        var filter = new Biquad();
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double env = Envelope.Adsr(t, seconds, 0.03, 0.25, 0.7, release);
            double vibrato = 0.004 * Math.Sin(TwoPi * 5.5 * t) * Math.Clamp((t - 0.2) / 0.2, 0, 1);
            double pa = a.Next(hz * (1.003 + vibrato));
            double pb = b.Next(hz * (0.997 + vibrato));
            filter.SetLowPass(hz * (1.5 + 5 * env), 0.9);
            double v = filter.Process(0.5f * (Wave.Saw(pa, a.Step) + Wave.Saw(pb, b.Step)));
            y[i] = (float)(v * env * velocity * 1.4);
        }
        return y;
    }

    /// <summary>
    /// A sine whose pitch slides from <paramref name="fromHz"/> toward <paramref name="toHz"/> (time constant
    /// <paramref name="glide"/>) under a struck envelope: the stuff of blips, pops and bubbles.
    /// </summary>
    public static float[] Glide(double fromHz, double toHz, double glide, double tau, double length, double attack = 0.002, double harmonic = 0)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var phase = new Phasor(0);
        double ratio = Math.Log(fromHz / toHz);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double hz = toHz * Math.Exp(ratio * Math.Exp(-t / glide));
            double p = phase.Next(hz);
            double v = Wave.Sine(p) + harmonic * Wave.Sine(2 * p % 1);
            y[i] = (float)(v * Envelope.Strike(t, attack, tau) * FadeTail(t, length));
        }
        return y;
    }

    /// <summary>Eases the last 30 ms of a ringing buffer to zero, so nothing is cut off with a click.</summary>
    static double FadeTail(double t, double length)
    {
        double left = length - t;
        return left >= 0.03 ? 1 : Math.Max(0, left / 0.03);
    }
}
