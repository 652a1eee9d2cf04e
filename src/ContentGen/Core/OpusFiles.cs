using System.Runtime.InteropServices;
using System.Security.Cryptography;
using MakeoverDuel.Desktop.Audio;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// Writes a sound as Opus, encoding it only when its samples or settings changed: the file keeps the hash of what it
/// was made from, and encoding minutes of music on every build would cost more than synthesising them.
/// </summary>
public static class OpusFiles
{
    /// <summary>Raised whenever what an encoded file holds for the same input changes (the encoder's settings).</summary>
    const string Format = "opus-1";

    public static void WriteIfChanged(string path, float[] interleaved, SoundJob job)
    {
        if (job.Rate != OggOpus.Rate) throw new InvalidOperationException($"{job.Name}: Opus is made at {OggOpus.Rate} Hz, not {job.Rate}");
        var tag = "SOURCE=" + Hash(interleaved, job);
        if (File.Exists(path) && OggOpus.TagOf(path) == tag) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, OggOpus.Encode(interleaved, job.Channels, job.OpusBitrate, job.Loop, tag));
    }

    static string Hash(float[] interleaved, SoundJob job)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(System.Text.Encoding.UTF8.GetBytes($"{Format};{job.Channels};{job.OpusBitrate};{job.Loop};"));
        sha.AppendData(MemoryMarshal.AsBytes(interleaved.AsSpan()));
        return Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant();
    }
}
