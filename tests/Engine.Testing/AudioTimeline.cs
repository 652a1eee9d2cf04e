namespace MakeoverDuel.Engine.Testing;

/// <summary>
/// A sound device that keeps, for every voice, when it started and stopped and each volume it was given, on the
/// clock the caller hands it (the engine's game time): tests read the mix from it, and a whole visit can be mixed
/// down from it to be heard.
/// </summary>
public sealed class AudioTimeline(Func<double> clock) : IAudioBackend
{
    public sealed class Voice(AudioClip clip, bool loop, float pitch, double start, float volume)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Pitch { get; } = pitch;
        public double Start { get; } = start;
        public double? Stop { get; internal set; }
        /// <summary>Each volume from the time it was set, the first at the start.</summary>
        public List<(double Time, float Volume)> Volumes { get; } = [(start, volume)];
        public float Volume => Volumes[^1].Volume;

        /// <summary>The volume in force at <paramref name="time"/>.</summary>
        public float VolumeAt(double time) => Volumes.LastOrDefault(v => v.Time <= time, Volumes[0]).Volume;
    }

    public List<Voice> Voices { get; } = [];

    public object? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        var v = new Voice(clip, loop, pitch, clock(), volume);
        Voices.Add(v);
        return v;
    }

    public void Stop(object voice) => ((Voice)voice).Stop ??= clock();

    public void SetVolume(object voice, float volume) => ((Voice)voice).Volumes.Add((clock(), volume));
}
