/*
 * Feeds 16-bit PCM samples from a WAV file into the caller's buffer, piece by piece. TryOpen has
 * WavLayout walk the chunks once for the format and the sample range; Read then copies from that
 * range and moves position on. Rewind changes position alone, and the next Read does the seeking.
 * A WavPcm owns its FileStream and closes it on Dispose, but when TryOpen returns null the stream
 * stays open and the caller must dispose it.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>A 16-bit PCM WAV file's samples, read in place.</summary>
public sealed class WavPcm : IPcmSource
{
    readonly FileStream file;
    readonly long dataStart, dataLength;
    readonly int frame;
    /// <summary>
    /// Bytes of sample data already read, counted from dataStart; it stays a multiple of frame,
    /// which keeps the channels aligned.
    /// </summary>
    long position;

    WavPcm(FileStream file, long dataStart, long dataLength, int sampleRate, AudioChannels channels)
    {
        this.file = file;
        this.dataStart = dataStart;
        this.dataLength = dataLength;
        SampleRate = sampleRate;
        Channels = channels;
        frame = 2 * (int)channels;
    }

    public int SampleRate { get; }
    public AudioChannels Channels { get; }
    public long DataLength => dataLength;

    /// <summary>The file's samples, or null when it is not 16-bit PCM at 8 to 48 kHz.</summary>
    public static WavPcm? TryOpen(FileStream file) =>
        WavLayout.Read(file) is { } l ? new WavPcm(file, l.DataStart, l.DataLength, l.SampleRate, l.Channels) : null;

    public int Read(Span<byte> into)
    {
        // Whole frames only: a 1023-byte stereo buffer asks for 1020 bytes, or for what is left of
        // the data if that is less.
        int want = (int)Math.Min(into.Length - into.Length % frame, dataLength - position);
        if (want <= 0) return 0;
        file.Position = dataStart + position;
        int read = file.ReadAtLeast(into[..want], want, throwOnEndOfStream: false);
        // A file cut short since it was opened can end inside a frame; the partial frame is
        // dropped.
        read -= read % frame;
        position += read;
        return read;
    }

    public void Rewind() => position = 0;

    public void Dispose() => file.Dispose();
}

/// <summary>Where a 16-bit PCM WAV file's samples are.</summary>
static class WavLayout
{
    /// <summary>The format and where the samples are: the RIFF chunks walked from the start.</summary>
    public static (long DataStart, long DataLength, int SampleRate, AudioChannels Channels)? Read(FileStream file)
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
            // Chunks are padded to an even length: a 5-byte body starting at 20 puts the next
            // header at 26.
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
                // This also fails when the data chunk comes before any format chunk, as rate is
                // still null.
                if (rate is not (>= 8000 and <= 48000)) return null;
                // The header may claim more bytes than the file holds, so the length is cut to
                // what is there.
                long length = Math.Min(size, file.Length - file.Position);
                length -= length % (2 * (int)channels);
                return length > 0 ? (file.Position, length, rate.Value, channels) : null;
            }
            if (next > file.Length) return null;
            file.Position = next;
        }
        return null;
    }

}
