namespace MakeoverDuel.ContentGen.Audio;

/// <summary>Cute pops and chimes for the wardrobe panels and items, and the stamp of the final scene.</summary>
public static class PopSounds
{
    /// <summary>Opening a panel: a short rising breath that ends in a bright pop and a glint.</summary>
    public static float[] MainPanel(int take)
    {
        double r = take switch { 1 => 1.07, 2 => 0.94, _ => 1 };
        var noise = new Noise($"MainPanel{take}");
        var y = new float[Signal.Samples(0.33)];
        Signal.Add(y, UiSounds.Swoosh(noise, 0.16, 600, 4200, 3600, 0.85), 0, 0.5f);
        int pop = Signal.Samples(0.13);
        Signal.Add(y, Voices.Glide(1000 * r, 2400 * r, 0.01, 0.02, 0.14, attack: 0.0015, harmonic: 0.15), pop, 0.9f);
        Signal.Add(y, UiSounds.Tick(noise, 4200 * r), pop, 0.5f);
        Signal.Add(y, UiSounds.Ping(4186 * r, 0.015, 0.12, overtone: 0), pop + Signal.Samples(0.015), 0.25f);
        return y;
    }

    /// <summary>Item tap one: a bubble that pops upward.</summary>
    public static float[] Panel1()
    {
        var y = Voices.Glide(700, 2100, 0.018, 0.03, 0.22, attack: 0.002, harmonic: 0.12);
        Signal.Add(y, Voices.Glide(2100, 3200, 0.01, 0.02, 0.08, attack: 0.001), Signal.Samples(0.035), 0.3f);
        Signal.Add(y, UiSounds.Tick(new Noise("Panel1"), 4000), 0, 0.45f);
        return y;
    }

    /// <summary>Item tap two: a small two-note chime, a fifth apart, like a music box, high and short.</summary>
    public static float[] Panel2()
    {
        var y = new float[Signal.Samples(0.5)];
        foreach (var (note, at) in new[] { ("C7", 0.0), ("G7", 0.085) })
        {
            double hz = Notation.Hz(Notation.Midi(note));
            Signal.Add(y, Voices.Mallet(hz, ring: 0.35), Signal.Samples(at), 0.6f);
            Signal.Add(y, Voices.Bell(hz, ring: 0.35), Signal.Samples(at), 0.4f);
            Signal.Add(y, UiSounds.Tick(new Noise("Panel2" + note), 3 * hz), Signal.Samples(at), 0.35f);
        }
        return y;
    }

    /// <summary>Item tap three: a wooden plink with a glint above it.</summary>
    public static float[] Panel3()
    {
        var y = new float[Signal.Samples(0.45)];
        Signal.Add(y, Voices.Mallet(Notation.Hz(Notation.Midi("A6")), ring: 0.35), 0, 0.9f);
        Signal.Add(y, Voices.Mallet(Notation.Hz(Notation.Midi("E7")), ring: 0.3), Signal.Samples(0.05), 0.45f);
        Signal.Add(y, Voices.Bell(Notation.Hz(Notation.Midi("A7")), ring: 0.3), Signal.Samples(0.05), 0.15f);
        Signal.Add(y, UiSounds.Tick(new Noise("Panel3"), 3500), 0, 0.5f);
        return y;
    }

    /// <summary>Item tap four: a quick sparkling arpeggio.</summary>
    public static float[] Panel4()
    {
        var noise = new Noise("Panel4");
        var y = new float[Signal.Samples(0.6)];
        string[] notes = ["C6", "F6", "A6", "C7"];
        Signal.Add(y, UiSounds.Tick(noise, 4500), 0, 0.35f);
        for (int k = 0; k < notes.Length; k++)
            Signal.Add(y, Voices.Bell(Notation.Hz(Notation.Midi(notes[k])), ring: 0.45), Signal.Samples(0.035 * k), 0.45f + 0.1f * k);
        // A breath of glitter over the run.
        var air = Biquad.BandPass(9000, 1.5);
        for (int i = 0; i < Signal.Samples(0.3); i++)
            y[i] += air.Process(noise.White()) * 0.25f * Envelope.Swell(i / (double)Signal.Rate, 0.3, 0.35);
        return y;
    }

    /// <summary>The stamp: a soft thump with two small crunchy munches.</summary>
    public static float[] Eating()
    {
        var noise = new Noise("Eating");
        var y = new float[Signal.Samples(0.36)];
        Signal.Add(y, Voices.Glide(170, 70, 0.02, 0.06, 0.25, attack: 0.002), 0, 0.9f);
        foreach (var (at, level) in new[] { (0.005, 1.0), (0.13, 0.7) })
        {
            int start = Signal.Samples(at);
            var crunch = Biquad.BandPass(1400, 0.9);
            var dull = Biquad.LowPass(4000, 0.7);
            var grain = new OnePole(90);
            int length = Signal.Samples(0.16);
            for (int i = 0; i < length && start + i < y.Length; i++)
            {
                double t = i / (double)Signal.Rate;
                double g = Math.Max(0, grain.LowPass(noise.White()) * 14);
                double fade = Math.Min(1, (length - i) / (double)Signal.Samples(0.03));
                float v = dull.Process(crunch.Process(noise.White()));
                y[start + i] += (float)(v * (0.3 + g) * Envelope.Strike(t, 0.003, 0.025) * fade * level);
            }
        }
        return y;
    }
}
