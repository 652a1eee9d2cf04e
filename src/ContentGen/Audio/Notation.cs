namespace MakeoverDuel.ContentGen.Audio;

/// <summary>One note of a phrase: where it starts and how long it lasts, in beats; a rest has no pitch.</summary>
public readonly record struct Note(double Beat, double Beats, int? Midi);

/// <summary>Note names ("Bb4", "F#5"), chord names ("Dm", "Gm7", "C7") and written phrases.</summary>
public static class Notation
{
    static readonly Dictionary<char, int> Letters = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>"C4" is 60.</summary>
    public static int Midi(string name)
    {
        var (pitchClass, octave) = PitchClass(name);
        return pitchClass + 12 * (int.Parse(octave, System.Globalization.CultureInfo.InvariantCulture) + 1);
    }

    static (int PitchClass, string Tail) PitchClass(string name)
    {
        int pc = Letters[name[0]];
        int i = 1;
        while (i < name.Length && (name[i] == 'b' || name[i] == '#'))
        {
            pc += name[i] == '#' ? 1 : -1;
            i++;
        }
        return ((pc + 12) % 12, name[i..]);
    }

    /// <summary>The root's pitch class and the chord tones as semitones above it.</summary>
    public static (int Root, int[] Tones) Chord(string name)
    {
        var (root, quality) = PitchClass(name);
        int[] tones = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            _ => throw new ArgumentException($"unknown chord quality in '{name}'"),
        };
        return (root, tones);
    }

    /// <summary>
    /// The chord's tones laid out upward from the lowest one at or above <paramref name="floor"/>, so that
    /// chords move by small steps instead of jumping with their roots.
    /// </summary>
    public static int[] Voicing(string chord, int floor, int count)
    {
        var (root, tones) = Chord(chord);
        var pitchClasses = tones.Select(t => (root + t) % 12).ToHashSet();
        var notes = new List<int>();
        for (int m = floor; notes.Count < count; m++)
            if (pitchClasses.Contains(m % 12)) notes.Add(m);
        return [.. notes];
    }

    /// <summary>The chord's root in the octave starting at <paramref name="floor"/>.</summary>
    public static int Root(string chord, int floor)
    {
        var (root, _) = Chord(chord);
        int m = floor;
        while (m % 12 != root) m++;
        return m;
    }

    /// <summary>
    /// A written phrase: "A4:.5 C5:.5 F5:1 -:1" (pitch and length in beats; "-" rests), starting at
    /// <paramref name="start"/>.
    /// </summary>
    public static List<Note> Phrase(string text, double start = 0)
    {
        var notes = new List<Note>();
        double beat = start;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            double length = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add(new Note(beat, length, parts[0] == "-" ? null : Midi(parts[0])));
            beat += length;
        }
        return notes;
    }
}
