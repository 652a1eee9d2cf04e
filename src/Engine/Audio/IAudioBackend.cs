namespace MakeoverDuel.Engine;

/// <summary>Where sound really plays. The engine keeps the playing state itself, in game time.</summary>
public interface IAudioBackend
{
    /// <summary>
    /// Starts a voice, <paramref name="pitch"/> semitones up (or down when negative); returns a handle for
    /// <see cref="Stop"/> and <see cref="SetVolume"/>, or null when silent.
    /// </summary>
    object? Play(AudioClip clip, bool loop, float volume, float pitch);
    void Stop(object voice);
    void SetVolume(object voice, float volume);
}

/// <summary>No sound at all (tests, machines without an audio device).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public object? Play(AudioClip clip, bool loop, float volume, float pitch) => null;
    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
}
