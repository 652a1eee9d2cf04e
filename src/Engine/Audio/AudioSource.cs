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

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null) Engine.AudioBackend.SetVolume(voice, volume);
        }
    }

    public bool IsPlaying => playing && (Loop || Clip is null || Engine.Time.Now - startedAt < Clip.Length);

    /// <summary>Plays from the start (a playing clip restarts).</summary>
    public void Play()
    {
        StopVoice();
        playing = true;
        startedAt = Engine.Time.Now;
        if (Clip is not null) voice = Engine.AudioBackend.Play(Clip, Loop, volume);
    }

    public void Stop()
    {
        playing = false;
        StopVoice();
    }

    void StopVoice()
    {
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
