namespace MakeoverDuel.ContentGen.Audio;

/// <summary>The big moments: the win fanfare, its applause and the versus hit.</summary>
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

    /// <summary>
    /// Applause: a crowd of sixty clapping hands, each at its own pace with a little unsteadiness, most joining in
    /// within a fifth of a second and dropping out one by one, so it swells in, holds dense and thins away.
    /// </summary>
    public static float[] Win2()
    {
        var noise = new Noise("Win2");
        const double length = 2.4;
        var y = new float[Signal.Samples(length)];
        for (int hands = 0; hands < 60; hands++)
        {
            double start = noise.Range(0, 0.25) * noise.Unit();
            // Most stop between one and two seconds in; the last few carry on into the fade.
            double stop = 0.9 + 1.3 * Math.Pow(noise.Unit(), 0.7);
            double pace = 1 / noise.Range(3.6, 5.4); // claps a second
            double body = noise.Range(900, 2400); // each pair of hands has its own ring
            float level = (float)noise.Range(0.35, 0.8);
            for (double at = start; at < stop; at += pace * noise.Range(0.85, 1.15))
            {
                // Hands tire: softer towards the end of their run.
                float tired = (float)(1 - 0.5 * (at - start) / (stop - start));
                Signal.Add(y, Clap(noise, body * noise.Range(0.92, 1.08)), Signal.Samples(at), level * tired * (float)noise.Range(0.7, 1));
            }
        }
        AddRoom(y, 0.25f);
        FadeOutFrom(y, length - 0.5);
        return y;
    }

    /// <summary>One clap: a short broadband burst, a little louder around the ring of the hands, with a second smaller
    /// crack a millisecond after the first, as palms meet unevenly.</summary>
    static float[] Clap(Noise noise, double hz)
    {
        int n = Signal.Samples(0.05);
        var y = new float[n];
        var band = Biquad.BandPass(hz, 0.9);
        var air = Biquad.HighPass(1500, 0.7);
        double tau = noise.Range(0.005, 0.009), second = noise.Range(0.0008, 0.002);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Signal.Rate;
            float w = noise.White();
            double envelope = Envelope.Strike(t, 0.0003, tau) + 0.6 * Envelope.Strike(t - second, 0.0003, tau * 0.8);
            y[i] = (float)((band.Process(w) * 1.4 + air.Process(w) * 0.3) * envelope * (1 - i / (double)n));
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
