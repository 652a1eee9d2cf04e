namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Short interface sounds: blips for picking up and dropping, clicks, ticks, the coin and a whoosh.</summary>
public static class UiSounds
{
    /// <summary>Picking a tool up: a soft blip that rises.</summary>
    public static float[] Down()
    {
        var y = Voices.Glide(480, 900, 0.025, 0.06, 0.17, attack: 0.006, harmonic: 0.15);
        Signal.Add(y, Voices.Glide(960, 1800, 0.025, 0.02, 0.08, attack: 0.003), 0, 0.12f);
        return y;
    }

    /// <summary>Letting go: the same blip falling, with a little body under it.</summary>
    public static float[] Up()
    {
        var y = Voices.Glide(820, 430, 0.03, 0.07, 0.19, attack: 0.006, harmonic: 0.15);
        Signal.Add(y, Voices.Glide(260, 180, 0.02, 0.03, 0.1, attack: 0.003), 0, 0.35f);
        return y;
    }

    /// <summary>A button: a tight tick with a small tone, like a soft plastic key.</summary>
    public static float[] Click()
    {
        var noise = new Noise("Click");
        // Long enough to have some body: a click of a few milliseconds is all peak and no loudness.
        var y = Voices.Glide(2100, 1500, 0.006, 0.04, 0.15, attack: 0.0008);
        Signal.Scale(y, 0.6f);
        var band = Biquad.BandPass(4200, 1.2);
        for (int i = 0; i < Signal.Samples(0.02); i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] += (float)(band.Process(noise.White()) * Envelope.Strike(t, 0.0003, 0.002) * 0.9);
        }
        Signal.Add(y, Voices.Glide(700, 520, 0.01, 0.05, 0.15, attack: 0.001), 0, 0.45f);
        return y;
    }

    /// <summary>A coin: two bright notes, the second ringing out with a bell on top.</summary>
    public static float[] Coin()
    {
        var y = new float[Signal.Samples(0.6)];
        Signal.Add(y, SquareNote(Notation.Hz(Notation.Midi("B5")), 0.075, 0.06), 0, 0.7f);
        int second = Signal.Samples(0.075);
        Signal.Add(y, SquareNote(Notation.Hz(Notation.Midi("E6")), 0.5, 0.16), second, 0.8f);
        Signal.Add(y, Voices.Bell(Notation.Hz(Notation.Midi("E7")), ring: 0.5), second, 0.25f);
        return y;
    }

    static float[] SquareNote(double hz, double length, double tau)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var phase = new Phasor(0);
        var soft = Biquad.LowPass(5200, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double p = phase.Next(hz);
            double fade = Math.Min(1, (length - t) / 0.01);
            double v = 0.55 * Wave.Pulse(p, phase.Step, 0.25) + 0.45 * Wave.Sine(p);
            y[i] = (float)(soft.Process((float)v) * Envelope.Strike(t, 0.001, tau) * fade);
        }
        return y;
    }

    /// <summary>One countdown digit: a wooden tick with a faint high beep.</summary>
    public static float[] Countdown()
    {
        int n = Signal.Samples(0.28);
        var y = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double wood = 0.8 * Math.Sin(2 * Math.PI * 880 * t) * Envelope.Strike(t, 0.0008, 0.05)
                + 0.35 * Math.Sin(2 * Math.PI * 2450 * t) * Envelope.Strike(t, 0.0005, 0.01);
            double beep = 0.3 * Math.Sin(2 * Math.PI * 1760 * t) * Envelope.Strike(t, 0.004, 0.1);
            y[i] = (float)(wood + beep);
        }
        return y;
    }

    /// <summary>A soft slide: airy noise whose colour rises and falls as it passes.</summary>
    public static float[] Whoosh() => Swoosh(new Noise("Whoosh"), 0.5, 350, 2300, 700, 0.45);

    /// <summary>Noise through a band that sweeps from <paramref name="fromHz"/> up to <paramref name="topHz"/> and down.</summary>
    public static float[] Swoosh(Noise noise, double length, double fromHz, double topHz, double toHz, double peakAt)
    {
        int n = Signal.Samples(length);
        var y = new float[n];
        var band = new Biquad();
        var band2 = new Biquad();
        var air = new Biquad();
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            double u = t / length;
            double hz = u < peakAt
                ? fromHz * Math.Pow(topHz / fromHz, u / peakAt)
                : topHz * Math.Pow(toHz / topHz, (u - peakAt) / (1 - peakAt));
            band.SetBandPass(hz, 1.4);
            band2.SetBandPass(hz, 1.4);
            air.SetBandPass(hz * 2.5, 2);
            float w = noise.White();
            y[i] = (band2.Process(band.Process(w)) * 2 + 0.12f * air.Process(w)) * Envelope.Swell(t, length, peakAt);
        }
        return y;
    }
}
