namespace MakeoverDuel.ContentGen.Audio;

/// <summary>The big moments: the win fanfare, its sparkling applause and the versus hit.</summary>
public static class FanfareSounds
{
    /// <summary>Four rising brass notes in F that land on a full chord, a drum and a run of bells.</summary>
    public static float[] Win()
    {
        var noise = new Noise("Win");
        var y = new float[Signal.Samples(2.0)];
        string[] run = ["C5", "F5", "A5"];
        for (int k = 0; k < run.Length; k++)
            Signal.Add(y, Voices.Brass(Notation.Hz(Notation.Midi(run[k])), 0.1), Signal.Samples(k * 0.12), 0.7f);
        int land = Signal.Samples(0.36);
        foreach (var note in new[] { "F4", "A4", "C5", "F5" })
            Signal.Add(y, Voices.Brass(Notation.Hz(Notation.Midi(note)), 0.95), land, 0.45f);
        Signal.Add(y, Voices.Brass(Notation.Hz(Notation.Midi("C6")), 0.95), land, 0.5f);
        Signal.Add(y, Voices.Bass(Notation.Hz(Notation.Midi("F2")), 0.9), land, 0.6f);
        Signal.Add(y, Drums.Kick(noise, 120, 50, 0.3), land, 0.8f);
        Signal.Add(y, Drums.Cymbal(noise, tau: 0.5, length: 1.5), land, 0.18f);
        string[] bells = ["C6", "F6", "A6", "C7", "F7"];
        for (int k = 0; k < bells.Length; k++)
            Signal.Add(y, Voices.Bell(Notation.Hz(Notation.Midi(bells[k])), ring: 1.0), land + Signal.Samples(0.1 + k * 0.07), 0.3f);
        AddRoom(y, 0.3f);
        FadeOutFrom(y, 1.55);
        return y;
    }

    /// <summary>A shimmer of bells and quick claps that swells in and thins away, like sparkling applause.</summary>
    public static float[] Win2()
    {
        var noise = new Noise("Win2");
        var y = new float[Signal.Samples(2.0)];
        int[] scale = [0, 2, 4, 7, 9]; // pentatonic on F: fits the fanfare it plays with
        for (int k = 0; k < 150; k++)
        {
            double at = Busy(noise, 1.7);
            int midi = Notation.Midi("F6") + scale[noise.Below(scale.Length)] + 12 * noise.Below(2);
            Signal.Add(y, Voices.Bell(Notation.Hz(midi), ring: 0.5), Signal.Samples(at), (float)noise.Range(0.08, 0.22));
        }
        for (int k = 0; k < 110; k++)
        {
            double at = Busy(noise, 1.6);
            Signal.Add(y, Clap(noise, noise.Range(900, 2600)), Signal.Samples(at), (float)noise.Range(0.1, 0.3));
        }
        var air = Biquad.HighPass(6500, 0.7);
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] += air.Process(noise.White()) * 0.06f * Envelope.Swell(t, 1.9, 0.12);
        }
        AddRoom(y, 0.35f);
        FadeOutFrom(y, 1.6);
        return y;
    }

    /// <summary>A moment drawn from a density that rises fast and thins out slowly over <paramref name="length"/>.</summary>
    static double Busy(Noise noise, double length)
    {
        while (true)
        {
            double t = noise.Range(0, length);
            if (noise.Unit() < Envelope.Swell(t, length, 0.12)) return t;
        }
    }

    static float[] Clap(Noise noise, double hz)
    {
        int n = Signal.Samples(0.04);
        var y = new float[n];
        var band = Biquad.BandPass(hz, 1.4);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            y[i] = band.Process(noise.White()) * Envelope.Strike(t, 0.0005, 0.007) * (1 - i / (float)n);
        }
        return y;
    }

    /// <summary>A rising swoosh that bursts into a deep hit with a chord stab, ringing out.</summary>
    public static float[] Vs()
    {
        var noise = new Noise("Vs");
        var y = new float[Signal.Samples(1.25)];
        var swoosh = UiSounds.Swoosh(noise, 0.36, 280, 4200, 4000, 0.97);
        Signal.Add(y, swoosh, 0, 0.9f);
        int hit = Signal.Samples(0.34);
        Signal.Add(y, Drums.Kick(noise, 140, 38, 0.35), hit, 1.1f);
        Signal.Add(y, Voices.Glide(55, 42, 0.1, 0.35, 0.85, attack: 0.003), hit, 0.5f);
        Signal.Add(y, Drums.Cymbal(noise, tau: 0.35, length: 0.9), hit, 0.35f);
        Signal.Add(y, Drums.Snare(noise, tau: 0.12), hit, 0.5f);
        foreach (var note in new[] { "F3", "C4", "F4", "A4" })
            Signal.Add(y, Voices.Brass(Notation.Hz(Notation.Midi(note)), 0.16), hit, 0.35f);
        AddRoom(y, 0.35f);
        FadeOutFrom(y, 0.95);
        return y;
    }

    static void AddRoom(float[] y, float wet)
    {
        var room = new Reverb(room: 0.7, damp: 0.4);
        for (int i = 0; i < y.Length; i++) y[i] += room.Process(y[i]) * wet;
    }

    /// <summary>Eases everything after <paramref name="seconds"/> down to silence at the end.</summary>
    static void FadeOutFrom(float[] y, double seconds)
    {
        int start = Signal.Samples(seconds);
        for (int i = start; i < y.Length; i++)
        {
            float u = (i - start) / (float)(y.Length - start);
            y[i] *= (1 - u) * (1 - u);
        }
    }
}
