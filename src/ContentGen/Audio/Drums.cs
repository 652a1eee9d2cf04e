namespace MakeoverDuel.ContentGen.Audio;

/// <summary>The light kit of the tune, also used for hits and taps in the effects.</summary>
public static class Drums
{
    const double TwoPi = 2 * Math.PI;

    /// <summary>A soft round kick: a sine falling fast in pitch, a faint click on top.</summary>
    public static float[] Kick(Noise noise, double fromHz = 150, double toHz = 52, double tau = 0.16)
    {
        var body = Voices.Glide(fromHz, toHz, 0.03, tau, 0.4, attack: 0.001);
        var click = Biquad.BandPass(2500, 0.8);
        for (int i = 0; i < Signal.Samples(0.006); i++)
            body[i] += 0.25f * click.Process(noise.White()) * (1 - i / (float)Signal.Samples(0.006));
        return body;
    }

    /// <summary>A clap: three quick bursts of band-passed noise and a short tail.</summary>
    public static float[] Clap(Noise noise, double tail = 0.11)
    {
        int n = Signal.Samples(0.3);
        var y = new float[n];
        var band = Biquad.BandPass(1300, 1.1);
        var air = Biquad.HighPass(3000);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double env = 0;
            for (int b = 0; b < 3; b++) env = Math.Max(env, Envelope.Strike(t - b * 0.011, 0.0005, 0.006));
            env = Math.Max(env, 0.7 * Envelope.Strike(t - 0.03, 0.002, tail));
            float w = noise.White();
            y[i] = (float)((band.Process(w) * 1.6 + 0.3 * air.Process(w)) * env);
        }
        return y;
    }

    /// <summary>A light snare: noise with a short tone under it.</summary>
    public static float[] Snare(Noise noise, double tau = 0.09)
    {
        int n = Signal.Samples(0.35);
        var y = new float[n];
        var band = Biquad.BandPass(3500, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double tone = 0.5 * Math.Sin(TwoPi * 195 * t) * Envelope.Strike(t, 0.001, 0.04);
            double rattle = band.Process(noise.White()) * Envelope.Strike(t, 0.001, tau);
            y[i] = (float)(tone + 1.3 * rattle);
        }
        return y;
    }

    /// <summary>A hi-hat: high-passed noise; a short tau closes it, a long one opens it.</summary>
    public static float[] Hat(Noise noise, double tau = 0.025)
    {
        int n = Signal.Samples(Math.Min(1, tau * 7 + 0.02));
        var y = new float[n];
        var high = Biquad.HighPass(7500, 0.8);
        var sheen = Biquad.BandPass(10000, 2);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            float w = noise.White();
            y[i] = (float)((high.Process(w) + 0.5 * sheen.Process(w)) * Envelope.Strike(t, 0.0008, tau) * FadeOut(i, n));
        }
        return y;
    }

    /// <summary>A shaker grain: band-passed noise that swells in and falls away.</summary>
    public static float[] Shaker(Noise noise)
    {
        int n = Signal.Samples(0.09);
        var y = new float[n];
        var band = Biquad.BandPass(6500, 1.2);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] = (float)(band.Process(noise.White()) * Envelope.Strike(t, 0.012, 0.02) * FadeOut(i, n));
        }
        return y;
    }

    /// <summary>A small tom: a sine that sags in pitch, with a touch of noise.</summary>
    public static float[] Tom(Noise noise, double hz)
    {
        var y = Voices.Glide(hz * 1.5, hz, 0.02, 0.14, 0.45, attack: 0.001);
        var band = Biquad.BandPass(hz * 4, 1);
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] += (float)(0.25 * band.Process(noise.White()) * Envelope.Strike(t, 0.001, 0.03));
        }
        return y;
    }

    /// <summary>A soft cymbal wash: bright noise with a slow fall.</summary>
    public static float[] Cymbal(Noise noise, double tau = 0.7, double length = 2)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var high = Biquad.HighPass(5000, 0.7);
        var ring = Biquad.BandPass(8200, 4);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            float w = noise.White();
            y[i] = (float)((high.Process(w) + 0.6 * ring.Process(w)) * Envelope.Strike(t, 0.003, tau) * FadeOut(i, n));
        }
        return y;
    }

    static float FadeOut(int i, int n)
    {
        int fade = Math.Min(n, Signal.Samples(0.01));
        int left = n - 1 - i;
        return left >= fade ? 1 : left / (float)fade;
    }
}
