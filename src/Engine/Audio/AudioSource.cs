namespace MakeoverDuel.Engine;

/// <summary>
/// Plays a clip. Whether it is playing is kept in game time, so a non-looping clip stops counting as playing once
/// its length has run, the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    object? voice;
    double startedAt;
    bool playing;
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    /// <summary>
    /// Each play is pitched up or down by up to this many semitones, so a sound heard tap after tap never comes
    /// twice the same. The length in game time stays the clip's.
    /// </summary>
    public float PitchSpread { get; set; }

    /// <summary>A shift in semitones added to every play (a run of sounds stepping up), the spread's on top.</summary>
    public float PitchShift { get; set; }

    /// <summary>The shift of the last play, in semitones.</summary>
    public float Pitch { get; private set; }

    /// <summary>The take of the clip that played last (from 0), or -1 before the first play.</summary>
    public int LastTake { get; private set; } = -1;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => playing && (Loop || Clip is null || Engine.Time.Now - startedAt < Clip.Length);

    /// <summary>Plays from the start (a playing clip restarts).</summary>
    public void Play()
    {
        StopVoice();
        playing = true;
        startedAt = Engine.Time.Now;
        if (Clip is null) return;
        Pitch = PitchShift + Engine.Mix.NextPitch(PitchSpread);
        LastTake = Engine.Mix.NextTake(Clip.Takes, LastTake);
        if (Clip.Duck is { } duck) Engine.Mix.Duck(duck);
        if (Clip.Music) Engine.Mix.MusicPlaying(this);
        voice = Engine.AudioBackend.Play(Clip.Take(LastTake), Loop, Heard, Pitch);
    }

    public void Stop()
    {
        playing = false;
        StopVoice();
    }

    /// <summary>The volume the device plays at: the scene's, and for music the mix's dip on top.</summary>
    float Heard => Clip is { Music: true } ? volume * Engine.Mix.MusicGain : volume;

    internal void ApplyVolume()
    {
        if (voice is not null) Engine.AudioBackend.SetVolume(voice, Heard);
    }

    void StopVoice()
    {
        Engine.Mix.MusicStopped(this);
        if (voice is null) return;
        Engine.AudioBackend.Stop(voice);
        voice = null;
    }

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDestroy() => Stop();

    protected internal override Component CloneFor(GameObject target, IReadOnlyDictionary<GameObject, GameObject> map)
    {
        var copy = (AudioSource)base.CloneFor(target, map);
        copy.voice = null;
        copy.playing = false;
        return copy;
    }
}
