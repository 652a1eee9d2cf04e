namespace MakeoverDuel.ContentGen.Audio;

/// <summary>
/// The sequencer: a loop of whole bars at a fixed tempo, mixed from tracks. Notes are placed by beat and wrap
/// around the end, and the shared room and echo run over the loop twice, so the loop has no seam.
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
    public Track Track(string name, float gain, float reverb = 0, float echo = 0)
    {
        var track = new Track(this, name, gain, reverb, echo);
        tracks.Add(track);
        return track;
    }

    public IReadOnlyList<Track> Tracks => tracks;

    public float[] Mix(Reverb room, Echo echo, float roomLevel, float echoLevel)
    {
        StemDump.Write(this);
        var dry = new float[Length];
        var roomSend = new float[Length];
        var echoSend = new float[Length];
        foreach (var t in tracks)
        {
            Signal.Add(dry, t.Samples, 0, t.Gain);
            Signal.Add(roomSend, t.Samples, 0, t.Gain * t.Reverb);
            Signal.Add(echoSend, t.Samples, 0, t.Gain * t.Echo);
        }
        var echoed = Signal.Looped(echoSend, echo.Process, laps: 3);
        // The echoes go to the room too, so they sit in the same space.
        for (int i = 0; i < Length; i++) roomSend[i] += echoed[i] * 0.5f;
        var wet = Signal.Looped(roomSend, room.Process);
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
