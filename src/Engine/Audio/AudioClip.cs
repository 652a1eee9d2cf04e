namespace MakeoverDuel.Engine;

/// <summary>A sound by name with its length in seconds.</summary>
public sealed record AudioClip(string Name, float Length)
{
    /// <summary>Music: it steps back while a clip with a <see cref="Duck"/> plays.</summary>
    public bool Music { get; init; }

    /// <summary>How far and how long the music steps back when this clip starts.</summary>
    public AudioDuck? Duck { get; init; }

    /// <summary>Its file in the sounds folder: a WAV under its name unless the manifest names another.</summary>
    public string File { get; init; } = Name + ".wav";

    /// <summary>
    /// How many takes of the sound there are, each a file of its own (the first under the clip's name, then
    /// "Name-2.wav" and on); each play picks one, so a tap heard again and again is never one sound.
    /// </summary>
    public int Takes { get; init; } = 1;

    /// <summary>Take <paramref name="index"/> (from 0) as a clip of its own file; the clip itself for the first.</summary>
    public AudioClip Take(int index) =>
        index <= 0 || Takes <= 1 ? this : this with { File = $"{Name}-{Math.Min(index, Takes - 1) + 1}.wav", Takes = 1 };
}

/// <summary>
/// The music's dip under a clip: <paramref name="Db"/> down (a negative figure), reached over
/// <paramref name="Attack"/> seconds, held for <paramref name="Hold"/>, back over <paramref name="Release"/>.
/// </summary>
public sealed record AudioDuck(float Db, float Attack, float Hold, float Release)
{
    /// <summary>The music's gain in dB this many seconds after the clip started (0 once the dip is over).</summary>
    public float DbAt(double since)
    {
        if (since < 0) return 0;
        if (since < Attack) return (float)(Db * since / Attack);
        since -= Attack;
        if (since < Hold) return Db;
        since -= Hold;
        return since < Release ? (float)(Db * (1 - since / Release)) : 0;
    }

    public float Length => Attack + Hold + Release;
}
