using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>
/// A long sound (the music) played from its file a quarter of a second at a time, so its whole decoded length is never
/// in memory: loaded as one sound effect a 48 s theme alone held 8 MB in the audio library for the whole run. Opus
/// files are decoded as they are handed over; 16-bit PCM WAV files longer than <see cref="StreamAbove"/> are read
/// in place. <see cref="TryOpen"/> says null for anything else.
/// </summary>
public sealed class StreamedSound : IDisposable
{
    /// <summary>WAV sounds with more sample data than this are streamed.</summary>
    public const long StreamAbove = 1 << 20;
    const double ChunkSeconds = 0.25;
    // A second queued: a frame held long (a scene loading under load) does not starve the music.
    const int Queued = 4;

    readonly IPcmSource source;
    readonly byte[] chunk;
    readonly bool loop;
    bool ended;

    StreamedSound(IPcmSource source, bool loop)
    {
        this.source = source;
        this.loop = loop;
        int frame = 2 * (int)source.Channels;
        chunk = new byte[Math.Max(frame, (int)(source.SampleRate * ChunkSeconds) * frame)];
        Voice = new DynamicSoundEffectInstance(source.SampleRate, source.Channels);
        Voice.BufferNeeded += (_, _) => Fill();
    }

    public DynamicSoundEffectInstance Voice { get; }

    /// <summary>Whether a sound that does not loop has played out.</summary>
    public bool Finished => ended && Voice.PendingBufferCount == 0;

    /// <summary>The volume the game asked for, applied again when the master volume changes.</summary>
    public float Volume { get; set; }

    /// <summary>The game's longest sound, its music, is a few megabytes; a file larger is not opened.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>
    /// The file as a streamed sound, or null when it is a short WAV or not a kind the stream reads (a WAV is then
    /// loaded whole). An Opus file that cannot be read throws <see cref="InvalidDataException"/>: nothing else
    /// reads it either.
    /// </summary>
    public static StreamedSound? TryOpen(string path, bool loop)
    {
        IPcmSource? source = null;
        try
        {
            var file = RegularFile.OpenRead(path, MaxFileBytes);
            if (path.EndsWith(".opus", StringComparison.OrdinalIgnoreCase)) source = new OpusPcm(OggOpus.Reader.Open(file));
            else if (WavPcm.TryOpen(file) is { DataLength: > StreamAbove } wav) source = wav;
            else { file.Dispose(); return null; }
            var sound = new StreamedSound(source, loop);
            sound.Fill();
            return sound;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            source?.Dispose();
            return null;
        }
        catch (InvalidDataException)
        {
            source?.Dispose();
            throw;
        }
    }

    /// <summary>Hands the device chunks until a few are waiting; at the end a looped sound starts over.</summary>
    void Fill()
    {
        try
        {
            while (!ended && Voice.PendingBufferCount < Queued)
            {
                int read = source.Read(chunk);
                if (read <= 0)
                {
                    if (!loop) { ended = true; return; }
                    source.Rewind();
                    read = source.Read(chunk);
                    if (read <= 0) { ended = true; return; } // nothing to loop
                }
                Voice.SubmitBuffer(chunk, 0, read);
            }
        }
        catch (Exception) // raised from the framework's update: whatever the file or the device does, only the sound stops
        {
            ended = true;
        }
    }

    public void Dispose()
    {
        Voice.Dispose();
        source.Dispose();
    }
}
