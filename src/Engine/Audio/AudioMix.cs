namespace MakeoverDuel.Engine;

/// <summary>
/// What the engine adds to the scenes' own volumes, in game time: the music stepping back under the big moments
/// (every playing music source turned down by the deepest dip in force, then brought back), and the small pitch
/// changes and the takes that keep a repeated tap from sounding the same twice. Scripts never see it; a source's
/// <see cref="AudioSource.Volume"/> stays what the scene set.
/// </summary>
public sealed class AudioMix
{
    readonly GameEngine engine;
    readonly List<(AudioDuck Duck, double Start)> dips = [];
    readonly List<AudioSource> music = [];
    readonly Random variation;

    internal AudioMix(GameEngine engine, int seed)
    {
        this.engine = engine;
        // Its own generator, so a tap's pitch never shifts the particles' draws or the game's.
        variation = new Random(seed ^ 0x5A17);
    }

    /// <summary>The music's gain now, 1 when nothing ducks it.</summary>
    public float MusicGain { get; private set; } = 1;

    /// <summary>A pitch shift in semitones, even within ±<paramref name="spread"/>.</summary>
    internal float NextPitch(float spread) => spread <= 0 ? 0 : (float)((variation.NextDouble() * 2 - 1) * spread);

    /// <summary>Which take of a clip plays next: any but the one that played last.</summary>
    internal int NextTake(int takes, int last) =>
        takes <= 1 ? 0 : last < 0 || last >= takes ? variation.Next(takes) : (last + 1 + variation.Next(takes - 1)) % takes;

    internal void Duck(AudioDuck duck) => dips.Add((duck, engine.Time.Now));

    internal void MusicPlaying(AudioSource source)
    {
        if (!music.Contains(source)) music.Add(source);
    }

    internal void MusicStopped(AudioSource source) => music.Remove(source);

    /// <summary>Once a frame: the new gain, handed to the music's voices when it changed.</summary>
    internal void Advance()
    {
        double now = engine.Time.Now;
        float db = 0;
        // Backwards, so a dip that is over goes in the same pass, with nothing allocated a frame.
        for (int i = dips.Count - 1; i >= 0; i--)
        {
            var (duck, start) = dips[i];
            if (now - start >= duck.Length) dips.RemoveAt(i);
            else db = Math.Min(db, duck.DbAt(now - start));
        }
        float gain = db == 0 ? 1 : MathF.Pow(10, db / 20);
        if (gain == MusicGain) return;
        MusicGain = gain;
        foreach (var source in music) source.ApplyVolume();
    }
}
