namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The background tune: F major, 120 beats a minute, twenty-four bars (48 s) that loop with no intro, in stereo at
/// 48 kHz: the beat, the bass and the tune in the middle, the strums and the shaker to the left, the hats, the
/// arpeggios and the bells to the right, all in a light room. A: a bouncy
/// mallet melody over island strums; B: a singing whistle over the IV chord, fuller drums; A': the melody comes
/// back on bells over a lighter beat, then on the mallet with the whistle singing under it, and a little tom
/// fill tips it back into A.
/// </summary>
public static class Theme
{
    const double Bpm = 120;
    const int BeatsPerBar = 4;

    /// <summary>One entry per bar; two names split the bar in halves.</summary>
    static readonly string[] Chords =
    [
        "F", "Dm", "Bb", "C", "F", "Dm", "Gm7 C", "F",
        "Bb", "C", "Am", "Dm", "Gm", "C", "F Bb", "Gm7 C7",
        "F", "Dm", "Bb", "C", "F", "Dm", "Gm7 C", "F",
    ];

    static readonly string[] MelodyA =
    [
        "A4:.5 C5:.5 F5:.75 E5:.25 F5:.5 C5:.5 A4:1",
        "D5:.5 F5:.5 A5:.75 G5:.25 F5:1 -:1",
        "Bb4:.5 D5:.5 F5:.5 G5:.5 F5:.5 D5:.5 Bb4:1",
        "G4:.5 C5:.5 E5:.5 G5:.5 A5:.5 G5:.5 E5:1",
        "A4:.5 C5:.5 F5:.75 E5:.25 F5:.5 C5:.5 A4:1",
        "D5:.5 F5:.5 A5:.75 G5:.25 F5:.5 A5:.5 C6:1",
        "Bb5:.75 A5:.25 G5:.5 F5:.5 E5:.5 G5:.5 C5:1",
        "F5:2 -:1 C5:.5 E5:.5",
    ];

    /// <summary>The second half of A' climbs higher before it comes home.</summary>
    static readonly string[] MelodyA2 =
    [
        "A4:.5 C5:.5 F5:.75 E5:.25 F5:.5 C5:.5 A4:1",
        "D5:.5 F5:.5 A5:.75 G5:.25 F5:1 -:1",
        "Bb4:.5 D5:.5 F5:.5 G5:.5 F5:.5 D5:.5 Bb4:1",
        "G4:.5 C5:.5 E5:.5 G5:.5 A5:.5 G5:.5 E5:1",
        "C6:.5 A5:.5 F5:.75 E5:.25 F5:.5 A5:.5 C6:1",
        "D6:.5 C6:.5 A5:.75 G5:.25 F5:.5 A5:.5 D6:1",
        "Bb5:.75 A5:.25 G5:.5 F5:.5 E5:.5 G5:.5 C6:1",
        "F5:2 -:1 C5:.5 E5:.5",
    ];

    /// <summary>The whistle's line under the last four bars of A'.</summary>
    static readonly string[] Counter =
    [
        "F4:1.5 A4:.5 C5:2",
        "D5:1.5 C5:.5 A4:2",
        "Bb4:2 G4:1 E4:1",
        "F4:1 A4:1 C5:1.5 -:.5",
    ];

    static readonly string[] MelodyB =
    [
        "F5:1.5 D5:.5 F5:1 G5:1",
        "E5:1.5 C5:.5 E5:1 G5:1",
        "A5:1.5 E5:.5 A5:1 C6:1",
        "A5:2 F5:1 D5:1",
        "Bb5:1 A5:.5 G5:.5 D5:1 G5:1",
        "E5:.5 F5:.5 G5:1 C6:1 Bb5:1",
        "A5:1 G5:.5 F5:.5 D5:1 F5:1",
        "G5:1 A5:.5 Bb5:.5 C6:.75 Bb5:.25 G5:.5 E5:.25 C5:.25",
    ];

    /// <summary>Little bell answers in the gaps of the A melody: bar, then the phrase from its beat.</summary>
    static readonly (int Bar, double Beat, string Phrase)[] BellAnswers =
    [
        (1, 3, "C6:.5 A5:.5"),
        (3, 3, "G6:.25 E6:.25 C6:.5"),
        (7, 2, "A5:.25 C6:.25 F6:1"),
        (21, 3, "C6:.5 A5:.5"),
        (23, 2, "A5:.25 C6:.25 F6:1"),
    ];

    static int Bars => Chords.Length;

    public static float[] Render()
    {
        var song = new Song(Bpm, BeatsPerBar, Bars);
        // Each part has its own noise, so the parts can be written in parallel and still give the same bytes.
        Parallel.Invoke(
            () => AddDrums(song, new Noise("Theme.drums")),
            () => AddBass(song),
            () => AddStrums(song, new Noise("Theme.strums")),
            () => AddPad(song, new Noise("Theme.pad")),
            () => AddLead(song, new Noise("Theme.lead")),
            () => AddWhistle(song, new Noise("Theme.whistle")),
            () => AddArps(song),
            () => AddSparkle(song));
        var mix = song.Mix(
            (new Reverb(room: 0.68, damp: 0.45), new Reverb(room: 0.68, damp: 0.45, spread: 23)),
            (new Echo(song.At(0.75), 0.3, 3500), new Echo(song.At(1), 0.28, 3000)),
            roomLevel: 0.8f, echoLevel: 0.45f);
        return Master(mix);
    }

    static string ChordAt(double beat)
    {
        int bar = (int)(beat / BeatsPerBar) % Bars;
        var names = Chords[bar].Split(' ');
        double inBar = beat - Math.Floor(beat / BeatsPerBar) * BeatsPerBar;
        return names.Length == 1 || inBar < BeatsPerBar / 2.0 ? names[0] : names[1];
    }

    static bool InB(int bar) => bar is >= 8 and < 16;

    /// <summary>The first bars of A' let the beat drop out, so the tune breathes before it builds again.</summary>
    static bool Breakdown(int bar) => bar is 16 or 17;

    static bool Rebuild(int bar) => bar is 18 or 19;

    static void AddDrums(Song song, Noise noise)
    {
        var kick = song.Track("kick", 0.45f);
        var clap = song.Track("clap", 0.42f, reverb: 0.35f, pan: 0.1f);
        var snare = song.Track("snare", 0.22f, reverb: 0.25f, pan: -0.05f);
        var hats = song.Track("hats", 0.2f, reverb: 0.1f, pan: 0.4f);
        var shaker = song.Track("shaker", 0.1f, pan: -0.5f);
        var toms = song.Track("toms", 0.35f, reverb: 0.3f, pan: -0.25f);
        var cymbal = song.Track("cymbal", 0.06f, reverb: 0.3f, pan: 0.3f);

        for (int bar = 0; bar < Bars; bar++)
        {
            double b0 = bar * BeatsPerBar;
            bool last = bar == Bars - 1;
            double[] kicks = Breakdown(bar) ? [] : Rebuild(bar) ? [0] : InB(bar) && !last ? [0, 1.5, 2] : [0, 2];
            foreach (var k in kicks) kick.Play(b0 + k, Drums.Kick(noise), k == 0 ? 1f : 0.8f);
            double[] claps = Breakdown(bar) ? [] : Rebuild(bar) ? [3] : [1, 3];
            foreach (var c in claps)
            {
                clap.Play(b0 + c, Drums.Clap(noise));
                if (InB(bar)) snare.Play(b0 + c, Drums.Snare(noise));
            }
            for (int e = 0; e < 8; e++)
            {
                double at = b0 + e * 0.5;
                bool off = e % 2 == 1;
                if (last && e >= 6) continue;
                bool open = InB(bar) && e == 7;
                if (Breakdown(bar) && !off) continue;
                hats.Play(at, Drums.Hat(noise, open ? 0.16 : 0.022), off ? 1f : 0.55f);
            }
            for (int s = 0; s < 16; s++)
                if (s % 2 == 1 && !(last && s >= 12)) shaker.Play(b0 + s * 0.25, Drums.Shaker(noise), s % 4 == 3 ? 1f : 0.6f);
            if (bar is 0 or 8 or 20) cymbal.Play(b0, Drums.Cymbal(noise));
        }

        // Into the rebuild: a soft clap roll.
        for (int i = 0; i < 4; i++) clap.Play(19 * BeatsPerBar + 3 + i * 0.25, Drums.Clap(noise), 0.35f + 0.15f * i);
        // The turnaround: four toms stepping down into the top of the loop.
        double fill = (Bars - 1) * BeatsPerBar + 3;
        double[] tomHz = [260, 220, 185, 150];
        for (int i = 0; i < 4; i++) toms.Play(fill + i * 0.25, Drums.Tom(noise, tomHz[i]), 0.7f + 0.1f * i);
    }

    static void AddBass(Song song)
    {
        var bass = song.Track("bass", 0.42f);
        for (int bar = 0; bar < Bars; bar++)
        {
            double b0 = bar * BeatsPerBar;
            string first = ChordAt(b0), second = ChordAt(b0 + 2);
            int r1 = Notation.Root(first, 36), r2 = Notation.Root(second, 36);
            int fifth = first == second ? r1 + 7 : r2 + 7;
            (double Beat, int Midi, double Beats, float Velocity)[] pattern =
            [
                (0, r1, 0.9, 1f), (1.5, r1, 0.4, 0.7f), (2, first == second ? r1 + 7 : r2, 0.9, 0.9f),
                (3, (first == second ? r1 : r2) + 12, 0.4, 0.75f), (3.5, fifth, 0.4, 0.7f),
            ];
            if (Breakdown(bar)) pattern = [(0, r1, 1.8, 0.9f), (2, first == second ? r1 + 7 : r2, 1.8, 0.8f)];
            foreach (var (beat, midi, beats, velocity) in pattern)
                bass.Play(b0 + beat, Voices.Bass(Notation.Hz(midi), song.Seconds(beats), velocity));
        }
    }

    static void AddStrums(Song song, Noise noise)
    {
        var uke = song.Track("uke", 0.3f, reverb: 0.3f, pan: -0.4f);
        // Down, down-up, up, down-up: the island strum.
        (double Beat, bool Down)[] strums = [(0, true), (1, true), (1.5, false), (2.5, false), (3, true), (3.5, false)];
        for (int bar = 0; bar < Bars; bar++)
        {
            double b0 = bar * BeatsPerBar;
            for (int s = 0; s < strums.Length; s++)
            {
                var (beat, down) = strums[s];
                double next = s + 1 < strums.Length ? strums[s + 1].Beat : BeatsPerBar;
                double hold = song.Seconds(next - beat);
                var strings = Notation.Voicing(ChordAt(b0 + beat), 60, 4);
                var order = down ? strings : strings.Reverse().Take(3).ToArray();
                float velocity = down ? (beat == 0 ? 1f : 0.8f) : 0.55f;
                double spread = down ? 0.011 : 0.007;
                for (int k = 0; k < order.Length; k++)
                {
                    double offset = k * spread;
                    var note = Voices.Pluck(Notation.Hz(order[k]), hold - offset, noise, brightness: down ? 0.45 : 0.6);
                    uke.Play(b0 + beat + offset * Bpm / 60, note, velocity);
                }
            }
        }
    }

    static void AddPad(Song song, Noise noise)
    {
        var pad = song.Track("pad", 0.16f, reverb: 0.6f);
        for (int bar = 0; bar < Bars; bar++)
        {
            double b0 = bar * BeatsPerBar;
            var halves = Chords[bar].Split(' ');
            double span = BeatsPerBar / (double)halves.Length;
            for (int h = 0; h < halves.Length; h++)
                pad.Play(b0 + h * span, Voices.Pad(Notation.Voicing(halves[h], 53, 3), song.Seconds(span), noise, InB(bar) ? 1800 : 1200),
                    InB(bar) || Breakdown(bar) ? 1.25f : 0.9f);
        }
    }

    /// <summary>The tune of A on the mallet doubled by a bell an octave up; in A' first the bells alone, then the mallet again.</summary>
    static void AddLead(Song song, Noise noise)
    {
        var mallet = song.Track("mallet", 0.5f, reverb: 0.25f, echo: 0.3f, pan: 0.08f);
        var octave = song.Track("octave", 0.09f, reverb: 0.4f, pan: 0.35f);
        var glock = song.Track("glock", 0.3f, reverb: 0.45f, echo: 0.35f, pan: 0.2f);

        for (int bar = 0; bar < 8; bar++)
        {
            foreach (var n in Notation.Phrase(MelodyA[bar], bar * BeatsPerBar))
            {
                if (n.Midi is not int m) continue;
                float accent = n.Beat % 1 == 0 ? 1f : 0.82f;
                mallet.Play(n.Beat, Voices.Mallet(Notation.Hz(m)), accent * (float)noise.Range(0.92, 1));
                octave.Play(n.Beat, Voices.Bell(Notation.Hz(m + 12), ring: 0.8), accent);
            }
        }
        for (int bar = 0; bar < 8; bar++)
        {
            int at = (16 + bar) * BeatsPerBar;
            foreach (var n in Notation.Phrase(MelodyA2[bar], at))
            {
                if (n.Midi is not int m) continue;
                float accent = n.Beat % 1 == 0 ? 1f : 0.82f;
                if (bar < 4)
                    glock.Play(n.Beat, Voices.Bell(Notation.Hz(m + 12), ring: 1.2), accent * (float)noise.Range(0.9, 1));
                else
                {
                    mallet.Play(n.Beat, Voices.Mallet(Notation.Hz(m)), accent * (float)noise.Range(0.92, 1));
                    octave.Play(n.Beat, Voices.Bell(Notation.Hz(m + 12), ring: 0.8), accent * 0.8f);
                }
            }
        }
    }

    /// <summary>The whistle sings B, and comes back under the end of A' as a second voice.</summary>
    static void AddWhistle(Song song, Noise noise)
    {
        var whistle = song.Track("whistle", 0.36f, reverb: 0.35f, echo: 0.25f, pan: -0.15f);
        for (int bar = 0; bar < 8; bar++)
            foreach (var n in Notation.Phrase(MelodyB[bar], (8 + bar) * BeatsPerBar))
                if (n.Midi is int m)
                    whistle.Play(n.Beat, Voices.Whistle(Notation.Hz(m), song.Seconds(n.Beats) * 0.92, noise), n.Beat % 1 == 0 ? 1f : 0.85f);
        for (int bar = 0; bar < Counter.Length; bar++)
            foreach (var n in Notation.Phrase(Counter[bar], (20 + bar) * BeatsPerBar))
                if (n.Midi is int m)
                    whistle.Play(n.Beat, Voices.Whistle(Notation.Hz(m), song.Seconds(n.Beats) * 0.92, noise), 0.55f);
    }

    /// <summary>Under the whistle of B the mallet turns to broken chords, like a music box.</summary>
    static void AddArps(Song song)
    {
        var arps = song.Track("arps", 0.16f, reverb: 0.3f, pan: 0.5f);
        int[] walk = [0, 1, 2, 3, 2, 1, 2, 1];
        for (int bar = 8; bar < 16; bar++)
        {
            for (int e = 0; e < 8; e++)
            {
                double beat = bar * BeatsPerBar + e * 0.5;
                var tones = Notation.Voicing(ChordAt(beat), 65, 4);
                arps.Play(beat, Voices.Mallet(Notation.Hz(tones[walk[e]]), ring: 0.6), e % 2 == 0 ? 1f : 0.7f);
            }
        }
    }

    static void AddSparkle(Song song)
    {
        var bell = song.Track("bell", 0.2f, reverb: 0.5f, echo: 0.4f, pan: -0.45f);
        foreach (var (bar, beat, phrase) in BellAnswers)
            foreach (var n in Notation.Phrase(phrase, bar * BeatsPerBar + beat))
                if (n.Midi is int m) bell.Play(n.Beat, Voices.Bell(Notation.Hz(m)));
        // A soft chime on the first beat of each B phrase.
        foreach (var bar in new[] { 8, 12 })
            foreach (var m in Notation.Voicing(ChordAt(bar * BeatsPerBar), 77, 3))
                bell.Play(bar * BeatsPerBar, Voices.Bell(Notation.Hz(m), ring: 2), 0.5f);
    }

    /// <summary>A gentle bus saturation so the odd kick-on-bass peak does not set the level of the whole tune.</summary>
    static float[] Master(float[] mix)
    {
        Signal.NormalizePeak(mix, 0);
        for (int i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(1.6f * mix[i]) / MathF.Tanh(1.6f);
        return mix;
    }
}
