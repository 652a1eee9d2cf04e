namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The sequencer: a loop of whole bars at a fixed tempo, mixed from tracks. Notes are placed by beat and wrap
/// around the end, and the shared room and echo are already ringing from the loop's end when it starts, so the
/// loop has no seam.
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
    /// <remarks>Parts of a song may be written in parallel; the mix sums tracks in name order, so the bytes stay the same.</remarks>
    public Track Track(string name, float gain, float reverb = 0, float echo = 0)
    {
        var track = new Track(this, name, gain, reverb, echo);
        lock (tracks)
        {
            if (tracks.Any(t => t.Name == name)) throw new ArgumentException($"two tracks are named '{name}'");
            tracks.Add(track);
        }
        return track;
    }

    /// <summary>Long enough for the room and the echoes to die far below the last bit of a 16-bit sample.</summary>
    const double TailSeconds = 6;

    public float[] Mix(Reverb room, Echo echo, float roomLevel, float echoLevel)
    {
        var dry = new float[Length];
        var roomSend = new float[Length];
        var echoSend = new float[Length];
        foreach (var t in tracks.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            Signal.Add(dry, t.Samples, 0, t.Gain);
            Signal.Add(roomSend, t.Samples, 0, t.Gain * t.Reverb);
            Signal.Add(echoSend, t.Samples, 0, t.Gain * t.Echo);
        }
        var echoed = Signal.Looped(echoSend, echo.Process, Signal.Samples(TailSeconds));
        // The echoes go to the room too, so they sit in the same space.
        for (int i = 0; i < Length; i++) roomSend[i] += echoed[i] * 0.5f;
        var wet = Signal.Looped(roomSend, room.Process, Signal.Samples(TailSeconds));
        for (int i = 0; i < Length; i++) dry[i] += echoed[i] * echoLevel + wet[i] * roomLevel;
        return dry;
    }
}

/// <summary>One instrument's part of a song.</summary>
public sealed class Track(Song song, string name, float gain, float reverb, float echo)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = new float[song.Length];
    public float Gain { get; } = gain;
    public float Reverb { get; } = reverb;
    public float Echo { get; } = echo;

    /// <summary>Places a rendered sound at a beat; what runs past the end of the loop continues at its start.</summary>
    public void Play(double beat, float[] sound, float gain = 1) => Signal.Add(Samples, sound, song.At(beat), gain, wrap: true);
}
