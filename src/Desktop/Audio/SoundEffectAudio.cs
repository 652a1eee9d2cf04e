using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>
/// The engine's sound through MonoGame sound effects: one instance a voice, WAV files loaded on first use and kept,
/// but the long ones and the Opus music, which play from their file. With no audio device the first call fails; that is
/// logged once and the game runs silent.
/// </summary>
public sealed class SoundEffectAudio : IAudioBackend, IDisposable
{
    readonly ResourceFolder resources;
    readonly IDebugLog log;
    readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal); // by file: each take is a sound of its own
    readonly Dictionary<string, Func<SoundEffect>> provided = new(StringComparer.Ordinal);
    readonly List<SoundEffectInstance> voices = [];
    readonly Dictionary<SoundEffectInstance, StreamedSound> streamed = [];
    readonly HashSet<string> loadedWhole = new(StringComparer.Ordinal);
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
            if (!Available) return;
            SoundEffect.MasterVolume = value ? 0f : 1f;
            // A streamed voice is not among the instances the master volume reaches: its own volume takes it in.
            foreach (var s in streamed.Values) s.Voice.Volume = s.Volume;
        }
    }

    /// <summary>A sound made in code under a clip's name (test content); files are not looked for it.</summary>
    public void Provide(string clipName, Func<SoundEffect> make) => provided[clipName] = make;

    public object? Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        if (!Available) return null;
        var stream = Stream(clip, loop);
        if (stream is null && Load(clip) is null) return null;
        try
        {
            SoundEffectInstance voice;
            if (stream is not null)
            {
                voice = stream.Voice;
                stream.Volume = Math.Clamp(volume, 0f, 1f);
                streamed[voice] = stream;
            }
            else
            {
                voice = effects[clip.File]!.CreateInstance();
                voice.IsLooped = loop;
            }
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
            if (stream is not null) Forget(stream.Voice);
            if (!limitLogged) log.Write($"[audio] '{clip.Name}' not played: {e.Message}");
            limitLogged = true;
            return null;
        }
    }

    public void Stop(object voice)
    {
        if (voice is not SoundEffectInstance instance || !voices.Remove(instance)) return;
        instance.Stop();
        Forget(instance);
    }

    public void SetVolume(object voice, float volume)
    {
        if (voice is not SoundEffectInstance { IsDisposed: false } instance) return;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        if (streamed.TryGetValue(instance, out var s)) s.Volume = instance.Volume;
    }

    void Forget(SoundEffectInstance voice)
    {
        if (streamed.Remove(voice, out var s)) s.Dispose();
        else voice.Dispose();
    }

    /// <summary>Frees the voices of sounds that have played out (called once a frame).</summary>
    public void Sweep()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            bool over = streamed.TryGetValue(v, out var s) ? s.Finished : !v.IsLooped && v.State == SoundState.Stopped;
            if (!over) continue;
            voices.RemoveAt(i);
            Forget(v);
        }
    }

    /// <summary>The clip as a sound played from its file, when it is long enough to be worth it; else null.</summary>
    StreamedSound? Stream(AudioClip clip, bool loop)
    {
        if (loadedWhole.Contains(clip.File) || provided.ContainsKey(clip.Name) || resources.FileOf(clip) is not { } file) return null;
        StreamedSound? stream;
        try
        {
            stream = StreamedSound.TryOpen(file, loop);
        }
        catch (InvalidDataException e) // a damaged Opus file: nothing else reads it, so the clip stays silent
        {
            log.Write($"[audio] cannot play '{clip.Name}' ({e.Message}); it stays silent");
            effects[clip.File] = null;
            stream = null;
        }
        if (stream is null) loadedWhole.Add(clip.File); // short, or a kind the stream does not read: loaded whole from now on
        return stream;
    }

    SoundEffect? Load(AudioClip clip)
    {
        if (effects.TryGetValue(clip.File, out var known)) return known;
        SoundEffect? effect = null;
        try
        {
            if (provided.TryGetValue(clip.Name, out var make)) effect = make();
            else if (resources.FileOf(clip) is { } file)
            {
                if (RegularFile.Refusal(file, StreamedSound.MaxFileBytes) is { } why) throw new IOException($"{file}: {why}");
                effect = SoundEffect.FromFile(file);
            }
        }
        catch (Exception e) // a file on disk, whatever is wrong with it, only silences its sound
        {
            log.Write($"[audio] cannot load '{clip.Name}' ({e.GetType().Name}: {e.Message}); it stays silent");
        }
        effects[clip.File] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (var v in voices) Forget(v);
        voices.Clear();
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }
}
