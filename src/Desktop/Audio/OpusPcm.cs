using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>An Opus file's samples, decoded a packet at a time as they are read.</summary>
public sealed class OpusPcm(OggOpus.Reader reader) : IPcmSource
{
    public int SampleRate => reader.SampleRate;
    public AudioChannels Channels => reader.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;

    public int Read(Span<byte> into) =>
        2 * reader.Read(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(into[..(into.Length - into.Length % (2 * reader.Channels))]));

    public void Rewind() => reader.Rewind();

    public void Dispose() => reader.Dispose();
}
