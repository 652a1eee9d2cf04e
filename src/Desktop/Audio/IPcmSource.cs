using Microsoft.Xna.Framework.Audio;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>16-bit interleaved samples read from a file as they are played.</summary>
public interface IPcmSource : IDisposable
{
    int SampleRate { get; }
    AudioChannels Channels { get; }

    /// <summary>Fills the start of <paramref name="into"/> with whole frames; 0 at the end.</summary>
    int Read(Span<byte> into);

    /// <summary>Back to the first sample.</summary>
    void Rewind();
}
