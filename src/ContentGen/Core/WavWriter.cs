/*
 * Builds a 44-byte header and then the samples in memory, each clamped to -1..1 and scaled by
 * 32767, so 0.5 becomes 16384 and -1 becomes -32767. Stereo samples must arrive interleaved, and
 * the sizes in the header count bytes.
 */
namespace MakeoverDuel.ContentGen.Core;

/// <summary>16-bit PCM WAV, mono or interleaved stereo.</summary>
public static class WavWriter
{
    public static byte[] Encode(float[] samples, int sampleRate, int channels = 1)
    {
        using var ms = new MemoryStream(44 + samples.Length * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(sampleRate); w.Write(sampleRate * 2 * channels); w.Write((short)(2 * channels)); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        w.Flush();
        return ms.ToArray();
    }
}
