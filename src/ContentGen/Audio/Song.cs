namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The sequencer: a loop of whole bars at a fixed tempo, mixed in stereo from tracks placed left to right. Notes
/// are placed by beat and wrap around the end, and the shared room and echoes are already ringing from the loop's
/// end when it starts, so the loop has no seam.
/// </summary>
public sealed class Song(double bpm, int beatsPerBar, int bars)
{
    readonly List<Track> tracks = [];

    public double Bpm { get; } = bpm;
    public int BeatsPerBar { get; } = beatsPerBar;
    public int Beats { get; } = beatsPerBar * bars;
    public double SamplesPerBeat => Signal.Rate * 60 / Bpm;
    public int Length => At(Beats);

    public int At(double beat) => (int)Math.Round(beat * SamplesPerBeat);

    public double Seconds(double beats) => beats * 60 / Bpm;

    /// <param name="reverb">How much of the track goes to the room.</param>
    /// <param name="echo">How much of the track goes to the echo.</param>
    /// <param name="pan">Where it stands: -1 left, 0 centre, 1 right.</param>
    /// <remarks>Parts of a song may be written in parallel; the mix sums tracks in name order, so the bytes stay the same.</remarks>
    public Track Track(string name, float gain, float reverb = 0, float echo = 0, float pan = 0)
    {
        var track = new Track(this, name, gain, reverb, echo, pan);
        lock (tracks)
        {
            if (tracks.Any(t => t.Name == name)) throw new ArgumentException($"two tracks are named '{name}'");
            tracks.Add(track);
        }
        return track;
    }

    /// <summary>Long enough for the room and the echoes to die far below the last bit of a 16-bit sample.</summary>
    const double TailSeconds = 6;

    /// <summary>
    /// The stereo mix as frames (left, right): each track panned at constant power, the echo sent one way on the
    /// left and another on the right, and the room heard through two slightly different rooms, one a side, so it
    /// spreads around the instruments instead of sitting on them.
    /// </summary>
    public float[] Mix((Reverb Left, Reverb Right) room, (Echo Left, Echo Right) echo, float roomLevel, float echoLevel)
    {
        var left = new float[Length];
        var right = new float[Length];
        var roomSend = new float[Length];
        var echoSend = new float[Length];
        foreach (var t in tracks.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            double angle = (t.Pan + 1) * Math.PI / 4;
            Signal.Add(left, t.Samples, 0, t.Gain * (float)Math.Cos(angle));
            Signal.Add(right, t.Samples, 0, t.Gain * (float)Math.Sin(angle));
            Signal.Add(roomSend, t.Samples, 0, t.Gain * t.Reverb);
            Signal.Add(echoSend, t.Samples, 0, t.Gain * t.Echo);
        }
        // Minutes of a score are tens of megabytes a track: let them go before the rooms and the mastering.
        tracks.Clear();
        int tail = Signal.Samples(TailSeconds);
        var echoLeft = Signal.Looped(echoSend, echo.Left.Process, tail);
        var echoRight = Signal.Looped(echoSend, echo.Right.Process, tail);
        // The echoes go to the room too, so they sit in the same space.
        for (int i = 0; i < Length; i++) roomSend[i] += (echoLeft[i] + echoRight[i]) * 0.25f;
        var wetLeft = Signal.Looped(roomSend, room.Left.Process, tail);
        var wetRight = Signal.Looped(roomSend, room.Right.Process, tail);
        for (int i = 0; i < Length; i++)
        {
            left[i] += echoLeft[i] * echoLevel + wetLeft[i] * roomLevel;
            right[i] += echoRight[i] * echoLevel + wetRight[i] * roomLevel;
        }
        return Signal.Interleave([left, right]);
    }
}

/// <summary>One instrument's part of a song.</summary>
public sealed class Track(Song song, string name, float gain, float reverb, float echo, float pan)
{
    public float Pan { get; } = pan;
    public string Name { get; } = name;
    public float[] Samples { get; } = new float[song.Length];
    public float Gain { get; } = gain;
    public float Reverb { get; } = reverb;
    public float Echo { get; } = echo;

    /// <summary>Places a rendered sound at a beat; what runs past the end of the loop continues at its start.</summary>
    public void Play(double beat, float[] sound, float gain = 1) => Signal.Add(Samples, sound, song.At(beat), gain, wrap: true);
}
