namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Short interface sounds: blips for picking up and dropping, clicks, ticks, the coin and a whoosh.</summary>
public static class UiSounds
{
    /// <summary>
    /// The edge every tap starts on: a burst of noise a few milliseconds long in a band around
    /// <paramref name="hz"/>, where the ear is keenest and the music is thinnest, so a touch cuts through the tune.
    /// </summary>
    public static float[] Tick(Noise noise, double hz, double tau = 0.0025, double q = 1.1)
    {
        var y = new float[Signal.Samples(tau * 12)];
        var band = Biquad.BandPass(hz, q);
        for (int i = 0; i < y.Length; i++) y[i] = band.Process(noise.White()) * Envelope.Strike(i / (double)Signal.Rate, 0.0002, tau) * 2.2f;
        return y;
    }

    /// <summary>A short bright tone that rings out well inside its buffer: the body of a tap.</summary>
    public static float[] Ping(double hz, double tau, double length, double overtone = 0.2)
    {
        var y = new float[Signal.Samples(length)];
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] = (float)((Math.Sin(2 * Math.PI * hz * t) + overtone * Math.Sin(2 * Math.PI * hz * 2.76 * t) * Math.Exp(-t / (tau * 0.4)))
                * Envelope.Strike(t, 0.0006, tau));
        }
        return y;
    }

    /// <summary>Picking a tool up: a tick and a quick blip that rises an octave. Three takes, a little apart in pitch.</summary>
    public static float[] Down(int take)
    {
        double r = take switch { 1 => 1.06, 2 => 0.95, _ => 1 };
        var noise = new Noise($"Down{take}");
        var y = Voices.Glide(1500 * r, 3000 * r, 0.016, 0.018, 0.14, attack: 0.002, harmonic: 0.25);
        Signal.Add(y, Tick(noise, 4500 * r), 0, 0.5f);
        return y;
    }

    /// <summary>Letting go: the blip falling, a small thump under it.</summary>
    public static float[] Up(int take)
    {
        double r = take switch { 1 => 0.94, 2 => 1.05, _ => 1 };
        var noise = new Noise($"Up{take}");
        var y = Voices.Glide(2900 * r, 1500 * r, 0.02, 0.018, 0.14, attack: 0.002, harmonic: 0.2);
        Signal.Add(y, Voices.Glide(320, 220, 0.01, 0.012, 0.1, attack: 0.002), 0, 0.4f);
        Signal.Add(y, Tick(noise, 3800 * r), 0, 0.45f);
        return y;
    }

    /// <summary>A button: a crisp tick on a small bright ping, like a hard plastic key going down and up.</summary>
    public static float[] Click(int take)
    {
        var noise = new Noise($"Click{take}");
        double ping = take switch { 1 => 3520, 2 => 2960, _ => 3150 };
        // Long enough to have some body: a click of a few milliseconds is all peak and no loudness.
        var y = new float[Signal.Samples(0.32)];
        Signal.Add(y, Ping(ping, 0.045, 0.3), 0, 0.55f);
        Signal.Add(y, Tick(noise, 3600 + 500 * take, tau: 0.004), 0, 0.9f);
        Signal.Add(y, Voices.Glide(1100, 800, 0.006, 0.015, 0.15, attack: 0.0008), 0, 0.35f);
        // The key coming back up: a smaller tick and ping.
        int release = Signal.Samples(0.065);
        Signal.Add(y, Ping(ping * 1.12, 0.03, 0.22), release, 0.35f);
        Signal.Add(y, Tick(noise, 4200 + 400 * take), release, 0.5f);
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
