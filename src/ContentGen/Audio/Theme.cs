namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The background score: F major, 120 beats a minute, ninety-six bars (3 min 12 s) in twelve sections of eight bars
/// before it comes round again, in stereo at 48 kHz: the beat, the bass and the tune in the middle, the strums and the
/// shaker to the left, the hats, the arpeggios and the bells to the right, all in a light room. One harmony world
/// (F, Dm, Bb, C, Gm, Am, the same voicings and instruments) in sections that differ in melody, texture and density:
/// an intro of strums and a music box; verse A, a bouncy mallet melody over island strums, and A', which climbs
/// higher with a whistle under it; bridge B, a singing whistle over the IV chord with fuller drums; an interlude C in
/// D minor on a plucked kalimba over a half-time beat, then on bells with the strums back; a breakdown where the beat
/// drops out under a slow whistle and claps build it again; A on bells over a lighter beat; B on the mallet; a dance
/// section E with a syncopated hook over four on the floor; A' once more, full, on that beat with the music box; and
/// an outro on bells that turns on the dominant and a tom fill back into the intro.
/// </summary>
public static class Theme
{
    const double Bpm = 120;
    const int BeatsPerBar = 4;
    const int BarsPerSection = 8;

    /// <summary>How busy the drums are.</summary>
    enum Groove
    {
        /// <summary>Shaker and off-beat hats only.</summary>
        Still,
        /// <summary>A kick on one, a clap on four.</summary>
        Rebuild,
        /// <summary>Kick on one and three, a clap on four.</summary>
        Light,
        /// <summary>Kick on one and three, claps on two and four.</summary>
        Verse,
        /// <summary>The verse with a push before three, a snare under the claps and an open hat.</summary>
        Bridge,
        /// <summary>Half time: the clap on three, the kick skipping, the shaker in sixteenths.</summary>
        Half,
        /// <summary>Four on the floor, snare and claps, open hats on the off-beats.</summary>
        Drive,
        /// <summary>Four bars still, then four rebuilding, with a clap roll into what follows.</summary>
        Breakdown,
    }

    /// <summary>Which instrument carries a section's melody.</summary>
    enum Lead { None, Mallet, Bells, Whistle, Kalimba }

    /// <summary>Eight bars of the score: their chords (one a bar, two names split it), the melody and its voice, the
    /// drums, whether the strums, the music box and the whistle's second voice play, and a brighter, louder pad.</summary>
    sealed record Section(
        string Name, string[] Chords, Groove Groove, Lead Lead, string[]? Melody,
        bool Strums = true, bool Arps = false, bool Bright = false, bool Counter = false, bool Answers = false, bool Chime = false);

    static readonly string[] ChordsA = ["F", "Dm", "Bb", "C", "F", "Dm", "Gm7 C", "F"];
    static readonly string[] ChordsB = ["Bb", "C", "Am", "Dm", "Gm", "C", "F Bb", "Gm7 C7"];
    static readonly string[] ChordsC = ["Dm", "Bb", "F", "C", "Dm", "Bb", "Gm7 C", "C"];
    static readonly string[] ChordsE = ["Bb", "C", "Am", "Dm", "Bb", "C", "F Dm", "Gm7 C7"];
    static readonly string[] ChordsOutro = ["Bb", "C", "Am", "Dm", "Bb", "C", "Gm7", "C7"];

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

    /// <summary>Little bell answers in the gaps of the A melody: bar of the section, then the phrase from its beat.</summary>
    static readonly (int Bar, double Beat, string Phrase)[] BellAnswers =
    [
        (1, 3, "C6:.5 A5:.5"),
        (3, 3, "G6:.25 E6:.25 C6:.5"),
        (5, 3, "C6:.5 A5:.5"),
        (7, 2, "A5:.25 C6:.25 F6:1"),
    ];

    /// <summary>The interlude's tune in D minor, plucked, in longer notes.</summary>
    static readonly string[] MelodyC =
    [
        "D5:1 F5:1 A5:1.5 G5:.5",
        "F5:1 D5:1 Bb4:2",
        "C5:1 F5:1 A5:1 C6:1",
        "Bb5:1.5 A5:.5 G5:2",
        "A5:1 F5:1 D5:1.5 E5:.5",
        "F5:1 G5:1 Bb5:1.5 A5:.5",
        "G5:1 F5:.5 D5:.5 E5:1 G5:1",
        "E5:2 C5:1 -:1",
    ];

    /// <summary>The breakdown's slow whistle over the verse's chords.</summary>
    static readonly string[] MelodyD =
    [
        "C5:2 F5:2", "A5:3 F5:1", "F5:2 D5:2", "E5:2 G5:2",
        "C5:2 F5:2", "A5:2 D6:2", "Bb5:2 G5:1 E5:1", "F5:4",
    ];

    /// <summary>The dance section's hook: pushed off-beats on the mallet.</summary>
    static readonly string[] MelodyE =
    [
        "D5:.5 F5:.5 -:.25 F5:.25 G5:.5 F5:.5 D5:.5 Bb4:1",
        "E5:.5 G5:.5 -:.25 G5:.25 A5:.5 G5:.5 E5:.5 C5:1",
        "C5:.5 E5:.5 A5:.75 G5:.25 E5:1 C5:1",
        "D5:.5 F5:.5 A5:1 F5:.5 D5:.5 -:1",
        "F5:.5 Bb5:.5 -:.25 Bb5:.25 A5:.5 G5:.5 F5:.5 D5:1",
        "G5:.5 C6:.5 -:.25 C6:.25 Bb5:.5 A5:.5 G5:.5 E5:1",
        "A5:.5 G5:.5 F5:.5 A5:.5 D6:1 C6:1",
        "Bb5:.5 A5:.5 G5:.5 F5:.5 E5:.5 G5:.5 C5:1",
    ];

    /// <summary>The outro's bells, turning on C7 back into the intro.</summary>
    static readonly string[] MelodyOutro =
    [
        "F5:1 D5:1 F5:2", "G5:1 E5:1 C5:2", "E5:1 C5:1 A4:2", "F5:1 A5:1 D6:2",
        "D6:1 Bb5:1 F5:2", "E5:1 G5:1 C6:2", "Bb5:2 G5:2", "E5:1 G5:1 C6:1 -:1",
    ];

    /// <summary>The score in order; it loops from the outro back into the intro.</summary>
    static readonly Section[] Sections =
    [
        new("Intro", ChordsA, Groove.Still, Lead.None, null, Arps: true, Answers: true),
        new("A", ChordsA, Groove.Verse, Lead.Mallet, MelodyA, Answers: true),
        new("A'", ChordsA, Groove.Verse, Lead.Mallet, MelodyA2, Counter: true, Chime: true),
        new("B", ChordsB, Groove.Bridge, Lead.Whistle, MelodyB, Arps: true, Bright: true, Chime: true),
        new("C", ChordsC, Groove.Half, Lead.Kalimba, MelodyC, Strums: false, Arps: true),
        new("C'", ChordsC, Groove.Half, Lead.Bells, MelodyC, Arps: true),
        new("Breakdown", ChordsA, Groove.Breakdown, Lead.Whistle, MelodyD, Strums: false, Bright: true),
        new("A on bells", ChordsA, Groove.Light, Lead.Bells, MelodyA, Answers: true),
        new("B on the mallet", ChordsB, Groove.Bridge, Lead.Mallet, MelodyB, Arps: true, Bright: true, Chime: true),
        new("E", ChordsE, Groove.Drive, Lead.Mallet, MelodyE, Chime: true),
        new("A' full", ChordsA, Groove.Drive, Lead.Mallet, MelodyA2, Arps: true, Bright: true, Counter: true, Chime: true),
        new("Outro", ChordsOutro, Groove.Light, Lead.Bells, MelodyOutro, Arps: true),
    ];

    static int Bars => Sections.Length * BarsPerSection;

    /// <summary>Each section's name and its first bar (from 1), for the review sheet.</summary>
    public static IReadOnlyList<(string Name, int FirstBar)> Structure =>
        [.. Sections.Select((s, i) => (s.Name, i * BarsPerSection + 1))];

    static (Section Section, int Bar) At(int bar) => (Sections[bar / BarsPerSection], bar % BarsPerSection);

    static string ChordsOf(int bar) => At(bar % Bars) is var (s, i) ? s.Chords[i] : "";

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
        var names = ChordsOf(bar).Split(' ');
        double inBar = beat - Math.Floor(beat / BeatsPerBar) * BeatsPerBar;
        return names.Length == 1 || inBar < BeatsPerBar / 2.0 ? names[0] : names[1];
    }

    /// <summary>The drums' groove in a bar: a breakdown is still for four bars, then rebuilds.</summary>
    static Groove GrooveAt(int bar) => At(bar) is var (s, i) && s.Groove == Groove.Breakdown ? (i < 4 ? Groove.Still : Groove.Rebuild) : At(bar).Section.Groove;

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
            var (section, inSection) = At(bar);
            var groove = GrooveAt(bar);
            bool last = bar == Bars - 1;
            // The section before the interlude and the dance section hand over on a tom fill too.
            bool fill = last || (inSection == BarsPerSection - 1 && section.Groove is Groove.Drive);
            double[] kicks = groove switch
            {
                Groove.Still => [],
                Groove.Rebuild => [0],
                Groove.Light or Groove.Verse => [0, 2],
                Groove.Bridge => fill ? [0, 2] : [0, 1.5, 2],
                Groove.Half => inSection % 2 == 0 ? [0, 2.5] : [0],
                _ => [0, 1, 2, 3],
            };
            foreach (var k in kicks) kick.Play(b0 + k, Drums.Kick(noise), k == 0 ? 1f : 0.8f);
            double[] claps = groove switch
            {
                Groove.Still => [],
                Groove.Rebuild or Groove.Light => [3],
                Groove.Half => [2],
                _ => [1, 3],
            };
            foreach (var c in claps)
            {
                clap.Play(b0 + c, Drums.Clap(noise));
                if (groove is Groove.Bridge or Groove.Drive or Groove.Half) snare.Play(b0 + c, Drums.Snare(noise), groove == Groove.Half ? 0.8f : 1f);
            }
            for (int e = 0; e < 8; e++)
            {
                double at = b0 + e * 0.5;
                bool off = e % 2 == 1;
                if (fill && e >= 6) continue;
                if (groove is Groove.Still or Groove.Rebuild && !off) continue;
                bool open = (groove == Groove.Bridge && e == 7) || (groove == Groove.Drive && off);
                hats.Play(at, Drums.Hat(noise, open ? (groove == Groove.Drive ? 0.09 : 0.16) : 0.022), off ? 1f : 0.55f);
            }
            for (int s = 0; s < 16; s++)
            {
                if (fill && s >= 12) continue;
                if (s % 2 == 1) shaker.Play(b0 + s * 0.25, Drums.Shaker(noise), s % 4 == 3 ? 1f : 0.6f);
                else if (groove == Groove.Half) shaker.Play(b0 + s * 0.25, Drums.Shaker(noise), 0.35f);
            }
            if (inSection == 0 && section.Chime) cymbal.Play(b0, Drums.Cymbal(noise));
            if (section.Groove == Groove.Breakdown && inSection == BarsPerSection - 1)
                for (int i = 0; i < 4; i++) clap.Play(b0 + 3 + i * 0.25, Drums.Clap(noise), 0.35f + 0.15f * i); // the roll into what follows
            if (fill)
            {
                // Four toms stepping down into the next bar.
                double[] tomHz = [260, 220, 185, 150];
                for (int i = 0; i < 4; i++) toms.Play(b0 + 3 + i * 0.25, Drums.Tom(noise, tomHz[i]), 0.7f + 0.1f * i);
            }
        }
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
            int third = first == second ? r1 + 7 : r2;
            (double Beat, int Midi, double Beats, float Velocity)[] pattern = GrooveAt(bar) switch
            {
                Groove.Still => [(0, r1, 1.8, 0.9f), (2, third, 1.8, 0.8f)],
                Groove.Half => [(0, r1, 1.4, 1f), (1.5, r1, 0.4, 0.6f), (2.5, third, 1.3, 0.85f)],
                Groove.Drive => [(0, r1, 0.4, 1f), (0.5, r1 + 12, 0.4, 0.7f), (1, r1, 0.4, 0.9f), (1.5, r1 + 12, 0.4, 0.7f),
                    (2, third, 0.4, 0.95f), (2.5, third + 12, 0.4, 0.7f), (3, third, 0.4, 0.9f), (3.5, fifth, 0.4, 0.7f)],
                _ => [(0, r1, 0.9, 1f), (1.5, r1, 0.4, 0.7f), (2, third, 0.9, 0.9f),
                    (3, (first == second ? r1 : r2) + 12, 0.4, 0.75f), (3.5, fifth, 0.4, 0.7f)],
            };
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
            var (section, _) = At(bar);
            if (!section.Strums) continue;
            // Softer where the beat is light, so the melody and the music box come through.
            float level = section.Groove is Groove.Still or Groove.Light ? 0.75f : 1f;
            double b0 = bar * BeatsPerBar;
            for (int s = 0; s < strums.Length; s++)
            {
                var (beat, down) = strums[s];
                double next = s + 1 < strums.Length ? strums[s + 1].Beat : BeatsPerBar;
                double hold = song.Seconds(next - beat);
                var strings = Notation.Voicing(ChordAt(b0 + beat), 60, 4);
                var order = down ? strings : strings.Reverse().Take(3).ToArray();
                float velocity = level * (down ? (beat == 0 ? 1f : 0.8f) : 0.55f);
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
            var (section, _) = At(bar);
            double b0 = bar * BeatsPerBar;
            var halves = ChordsOf(bar).Split(' ');
            double span = BeatsPerBar / (double)halves.Length;
            // Where the strums rest, the pad holds the harmony up.
            float level = section.Bright || !section.Strums ? 1.25f : 0.9f;
            for (int h = 0; h < halves.Length; h++)
                pad.Play(b0 + h * span, Voices.Pad(Notation.Voicing(halves[h], 53, 3), song.Seconds(span), noise, section.Bright ? 1800 : 1200), level);
        }
    }

    /// <summary>Each section's melody on its voice: the mallet doubled by a bell an octave up, bells alone, the
    /// whistle, or the kalimba (a bright plucked string).</summary>
    static void AddLead(Song song, Noise noise)
    {
        var mallet = song.Track("mallet", 0.5f, reverb: 0.25f, echo: 0.3f, pan: 0.08f);
        var octave = song.Track("octave", 0.09f, reverb: 0.4f, pan: 0.35f);
        var glock = song.Track("glock", 0.3f, reverb: 0.45f, echo: 0.35f, pan: 0.2f);
        var kalimba = song.Track("kalimba", 0.34f, reverb: 0.35f, echo: 0.3f, pan: 0.12f);

        for (int index = 0; index < Sections.Length; index++)
        {
            var section = Sections[index];
            if (section.Melody is null || section.Lead is Lead.None or Lead.Whistle) continue;
            for (int bar = 0; bar < BarsPerSection; bar++)
            {
                foreach (var n in Notation.Phrase(section.Melody[bar], (index * BarsPerSection + bar) * BeatsPerBar))
                {
                    if (n.Midi is not int m) continue;
                    float accent = n.Beat % 1 == 0 ? 1f : 0.82f;
                    switch (section.Lead)
                    {
                        case Lead.Mallet:
                            mallet.Play(n.Beat, Voices.Mallet(Notation.Hz(m)), accent * (float)noise.Range(0.92, 1));
                            octave.Play(n.Beat, Voices.Bell(Notation.Hz(m + 12), ring: 0.8), accent);
                            break;
                        case Lead.Bells:
                            glock.Play(n.Beat, Voices.Bell(Notation.Hz(m + 12), ring: 1.2), accent * (float)noise.Range(0.9, 1));
                            break;
                        case Lead.Kalimba:
                            kalimba.Play(n.Beat, Voices.Pluck(Notation.Hz(m), song.Seconds(n.Beats) * 0.95, noise, brightness: 0.8, sustain: 0.998),
                                accent * (float)noise.Range(0.9, 1));
                            break;
                    }
                }
            }
        }
    }

    /// <summary>The whistle sings the sections it leads, and the verse's second voice under the end of A'.</summary>
    static void AddWhistle(Song song, Noise noise)
    {
        var whistle = song.Track("whistle", 0.36f, reverb: 0.35f, echo: 0.25f, pan: -0.15f);
        for (int index = 0; index < Sections.Length; index++)
        {
            var section = Sections[index];
            int first = index * BarsPerSection;
            if (section.Lead == Lead.Whistle && section.Melody is { } melody)
                for (int bar = 0; bar < BarsPerSection; bar++)
                    foreach (var n in Notation.Phrase(melody[bar], (first + bar) * BeatsPerBar))
                        if (n.Midi is int m)
                            whistle.Play(n.Beat, Voices.Whistle(Notation.Hz(m), song.Seconds(n.Beats) * 0.92, noise), n.Beat % 1 == 0 ? 1f : 0.85f);
            if (section.Counter)
                for (int bar = 0; bar < Counter.Length; bar++)
                    foreach (var n in Notation.Phrase(Counter[bar], (first + 4 + bar) * BeatsPerBar))
                        if (n.Midi is int m)
                            whistle.Play(n.Beat, Voices.Whistle(Notation.Hz(m), song.Seconds(n.Beats) * 0.92, noise), 0.55f);
        }
    }

    /// <summary>The music box: broken chords on the mallet where a section asks for it.</summary>
    static void AddArps(Song song)
    {
        var arps = song.Track("arps", 0.16f, reverb: 0.3f, pan: 0.5f);
        int[] walk = [0, 1, 2, 3, 2, 1, 2, 1];
        for (int bar = 0; bar < Bars; bar++)
        {
            if (!At(bar).Section.Arps) continue;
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
        for (int index = 0; index < Sections.Length; index++)
        {
            var section = Sections[index];
            int first = index * BarsPerSection;
            if (section.Answers)
                foreach (var (bar, beat, phrase) in BellAnswers)
                    foreach (var n in Notation.Phrase(phrase, (first + bar) * BeatsPerBar + beat))
                        if (n.Midi is int m) bell.Play(n.Beat, Voices.Bell(Notation.Hz(m)));
            // A soft chime on the first beat of a section that opens out.
            if (section.Chime)
                foreach (var m in Notation.Voicing(ChordAt(first * BeatsPerBar), 77, 3))
                    bell.Play(first * BeatsPerBar, Voices.Bell(Notation.Hz(m), ring: 2), 0.5f);
        }
    }

    /// <summary>A gentle bus saturation so the odd kick-on-bass peak does not set the level of the whole tune.</summary>
    static float[] Master(float[] mix)
    {
        Signal.NormalizePeak(mix, 0);
        for (int i = 0; i < mix.Length; i++) mix[i] = MathF.Tanh(1.6f * mix[i]) / MathF.Tanh(1.6f);
        return mix;
    }
}
