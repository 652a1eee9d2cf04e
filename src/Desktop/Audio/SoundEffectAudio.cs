using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>
/// The engine's sound through MonoGame sound effects: one instance a voice, WAV files loaded on first use and kept.
/// With no audio device the first call fails; that is logged once and the game runs silent.
/// </summary>
public sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    readonly ResourceFolder resources;
    readonly IDebugLog log;
    readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<SoundEffect>> provided = new(StringComparer.Ordinal);
    readonly List<SoundEffectInstance> voices = [];
    bool muted;
    bool limitLogged;

    public SoundEffectAudio(ResourceFolder resources, IDebugLog log, bool muted)
    {
        this.resources = resources;
        this.log = log;
        try
        {
            SoundEffect.Initialize();
            Available = true;
            Muted = muted;
            log.Write("[audio] sound device ready");
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Write($"[audio] no audio device ({e.GetType().Name}: {e.Message}); the game runs silent");
        }
    }

    /// <summary>Whether a device answered; false means every call is silent.</summary>
    public bool Available { get; }

    public int PlayingVoices => voices.Count;

    /// <summary>Voices that really started this run.</summary>
    public int VoicesStarted { get; private set; }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            if (Available) SoundEffect.MasterVolume = value ? 0f : 1f;
        }
    }

    /// <summary>A sound made in code under a clip's name (test content); files are not looked for it.</summary>
    public void Provide(string clipName, Func<SoundEffect> make) => provided[clipName] = make;

    public object? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!Available || Load(clip) is not { } effect) return null;
        try
        {
            var voice = effect.CreateInstance();
            voice.IsLooped = loop;
            voice.Volume = Math.Clamp(volume, 0f, 1f);
            // The device's pitch is in octaves.
            voice.Pitch = Math.Clamp(pitch / 12f, -1f, 1f);
            voice.Play();
            voices.Add(voice);
            VoicesStarted++;
            return voice;
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or NoAudioHardwareException)
        {
            if (!limitLogged) log.Write($"[audio] '{clip.Name}' not played: {e.Message}");
            limitLogged = true;
            return null;
        }
    }

    public void Stop(object voice)
    {
        if (voice is not SoundEffectInstance instance || !voices.Remove(instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void SetVolume(object voice, float volume)
    {
        if (voice is SoundEffectInstance { IsDisposed: false } instance) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Frees the voices of sounds that have played out (called once a frame).</summary>
    public void Sweep()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.IsLooped || v.State != SoundState.Stopped) continue;
            voices.RemoveAt(i);
            v.Dispose();
        }
    }

    SoundEffect? Load(AudioClip clip)
    {
        if (effects.TryGetValue(clip.Name, out var known)) return known;
        SoundEffect? effect = null;
        try
        {
            if (provided.TryGetValue(clip.Name, out var make)) effect = make();
            else if (resources.FileOf(clip) is { } file) effect = SoundEffect.FromFile(file);
        }
        catch (Exception e) // a file on disk, whatever is wrong with it, only silences its sound
        {
            log.Write($"[audio] cannot load '{clip.Name}' ({e.GetType().Name}: {e.Message}); it stays silent");
        }
        effects[clip.Name] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (var v in voices) v.Dispose();
        voices.Clear();
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }
}
