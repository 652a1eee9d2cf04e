using System.Buffers.Binary;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>
/// A long sound (the music) played from its file a quarter of a second at a time, so its whole decoded length is never
/// in memory: loaded as one sound effect the theme alone held 8 MB in the audio library for the whole run, and as
/// much again while it was read. Only 16-bit PCM WAV files; <see cref="TryOpen"/> says null for anything else.
/// </summary>
public sealed class StreamedSound : IDisposable
{
    /// <summary>Sounds with more sample data than this are streamed.</summary>
    public const long StreamAbove = 1 << 20;
    const double ChunkSeconds = 0.25;
    // A second queued: a frame held long (a scene loading under load) does not starve the music.
    const int Queued = 4;

    readonly FileStream file;
    readonly long dataStart, dataLength;
    readonly byte[] chunk;
    readonly bool loop;
    readonly int frame;
    long position;
    bool ended;

    StreamedSound(FileStream file, long dataStart, long dataLength, int sampleRate, AudioChannels channels, bool loop)
    {
        this.file = file;
        this.dataStart = dataStart;
        this.dataLength = dataLength;
        this.loop = loop;
        frame = 2 * (int)channels;
        chunk = new byte[Math.Max(frame, (int)(sampleRate * ChunkSeconds) * frame)];
        Voice = new DynamicSoundEffectInstance(sampleRate, channels);
        Voice.BufferNeeded += (_, _) => Fill();
    }

    public DynamicSoundEffectInstance Voice { get; }

    /// <summary>Whether a sound that does not loop has played out.</summary>
    public bool Finished => ended && Voice.PendingBufferCount == 0;

    /// <summary>The volume the game asked for, applied again when the master volume changes.</summary>
    public float Volume { get; set; }

    /// <summary>The game's longest sound, its music, is a few megabytes; a file larger is not opened.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>The file as a streamed sound, or null when it is short or not 16-bit PCM (it is then loaded whole).</summary>
    public static StreamedSound? TryOpen(string path, bool loop)
    {
        FileStream? file = null;
        try
        {
            file = RegularFile.OpenRead(path, MaxFileBytes);
            if (ReadLayout(file) is not { } layout || layout.DataLength <= StreamAbove) { file.Dispose(); return null; }
            var sound = new StreamedSound(file, layout.DataStart, layout.DataLength, layout.SampleRate, layout.Channels, loop);
            sound.Fill();
            return sound;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            file?.Dispose();
            return null;
        }
    }

    /// <summary>The format and where the samples are: the RIFF chunks walked from the start.</summary>
    static (long DataStart, long DataLength, int SampleRate, AudioChannels Channels)? ReadLayout(FileStream file)
    {
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("WAVE"u8)) return null;
        int? rate = null;
        AudioChannels channels = AudioChannels.Mono;
        Span<byte> chunkHead = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (file.ReadAtLeast(chunkHead, 8, throwOnEndOfStream: false) == 8)
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunkHead[4..]);
            long next = file.Position + size + (size & 1);
            if (chunkHead[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || file.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16) return null;
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(format), count = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
                if (tag != 1 || bits != 16 || count is not (1 or 2)) return null;
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                channels = count == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            }
            else if (chunkHead[..4].SequenceEqual("data"u8))
            {
                if (rate is not (>= 8000 and <= 48000)) return null;
                long length = Math.Min(size, file.Length - file.Position);
                length -= length % (2 * (int)channels);
                return length > 0 ? (file.Position, length, rate.Value, channels) : null;
            }
            if (next > file.Length) return null;
            file.Position = next;
        }
        return null;
    }

    /// <summary>Hands the device chunks until a few are waiting; at the end a looped sound starts over.</summary>
    void Fill()
    {
        try
        {
            while (!ended && Voice.PendingBufferCount < Queued)
            {
                if (position >= dataLength)
                {
                    if (!loop) { ended = true; return; }
                    position = 0;
                }
                file.Position = dataStart + position;
                int want = (int)Math.Min(chunk.Length, dataLength - position);
                int read = file.ReadAtLeast(chunk.AsSpan(0, want), want, throwOnEndOfStream: false);
                read -= read % frame;
                if (read <= 0) { ended = true; return; }
                Voice.SubmitBuffer(chunk, 0, read);
                position += read;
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
        file.Dispose();
    }
}
