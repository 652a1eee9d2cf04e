using MakeoverDuel.Desktop.Audio;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The music's file, written as the content generator writes it and read back as the game streams it: every sample
/// there at its place, the loop's join seamless, the same samples each round, and a damaged file refused cleanly.
/// </summary>
public sealed class OggOpusTests
{
    const int Rate = OggOpus.Rate;

    /// <summary>
    /// A stereo chord with a pulse on its beats, every tone a whole number of cycles over its length, so that as a
    /// loop it has no step of its own at the join.
    /// </summary>
    static float[] Chord(int frames)
    {
        double length = frames / (double)Rate;
        double Whole(double hz) => Math.Round(hz * length) / length;
        double a = Whole(220), b = Whole(330), c = Whole(277.18), d = Whole(440), beats = Whole(2);
        var x = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)Rate;
            double pulse = 0.6 + 0.4 * Math.Cos(2 * Math.PI * beats * t);
            x[2 * i] = (float)(0.25 * pulse * (Math.Sin(2 * Math.PI * a * t) + 0.5 * Math.Sin(2 * Math.PI * b * t)));
            x[2 * i + 1] = (float)(0.25 * pulse * (Math.Sin(2 * Math.PI * c * t) + 0.5 * Math.Sin(2 * Math.PI * d * t)));
        }
        return x;
    }

    static float[][] Decode(byte[] file) => OggOpus.DecodeAll(new MemoryStream(file));

    static double SnrDb(float[] original, int channels, float[][] decoded)
    {
        double signal = 0, noise = 0;
        for (int c = 0; c < channels; c++)
            for (int i = 0; i < decoded[c].Length; i++)
            {
                double o = original[i * channels + c];
                signal += o * o;
                noise += (o - decoded[c][i]) * (o - decoded[c][i]);
            }
        return 10 * Math.Log10(signal / noise);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_sample_comes_back_in_place_and_close_to_what_was_encoded(bool loop)
    {
        int frames = 2 * Rate - 123;
        var x = Chord(frames);
        var decoded = Decode(OggOpus.Encode(x, 2, 96000, loop, "SOURCE=test"));

        Assert.Equal(2, decoded.Length);
        Assert.All(decoded, c => Assert.Equal(frames, c.Length)); // the pre-skip dropped, the end trimmed
        // In place: shifted by even one sample, a 440 Hz tone would lose most of this.
        double snr = SnrDb(x, 2, decoded);
        Assert.True(snr > 20, $"decoded at {snr:0.0} dB SNR");
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_as_the_music_does_and_plays_the_same_each_round()
    {
        int frames = Rate + 777;
        var x = Chord(frames);
        var file = OggOpus.Encode(x, 2, 96000, loop: true, "SOURCE=test");
        using var reader = OggOpus.Reader.Open(new MemoryStream(file));
        var first = new short[frames * 2 + 10];
        int got = reader.Read(first);
        Assert.Equal(frames * 2, got);
        reader.Rewind();
        var second = new short[frames * 2];
        Assert.Equal(frames * 2, reader.Read(second));
        Assert.Equal(first.AsSpan(0, got).ToArray(), second);
        Assert.Equal(0, reader.Read(second));

        // Across the join (last sample, then the first) the step is no bigger than the music's own around it.
        for (int c = 0; c < 2; c++)
        {
            double seam = Math.Abs(second[c] - second[(frames - 1) * 2 + c]) / 32768.0;
            double local = 0;
            for (int i = 1; i < 48; i++)
                local = Math.Max(local, Math.Max(Math.Abs(second[i * 2 + c] - second[(i - 1) * 2 + c]), Math.Abs(second[(frames - i) * 2 + c] - second[(frames - i - 1) * 2 + c])) / 32768.0);
            Assert.True(seam <= local * 1.2, $"channel {c}: step {seam:0.0000} at the join, {local:0.0000} beside it");
        }
        // The first samples are the music's, not a decoder waking up: close to the original from the first packet on.
        var head = new float[2][];
        for (int c = 0; c < 2; c++) head[c] = Enumerable.Range(0, 960).Select(i => second[i * 2 + c] / 32768f).ToArray();
        Assert.True(SnrDb(x, 2, head) > 15, $"the loop's first packet is not the music: {SnrDb(x, 2, head):0.0} dB");
    }

    [Fact]
    public void The_generators_tag_reads_back_and_mono_files_play_too()
    {
        var mono = new float[Rate / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = (float)(0.3 * Math.Sin(2 * Math.PI * 500 * i / Rate));
        var file = OggOpus.Encode(mono, 1, 64000, loop: false, "SOURCE=abc");
        using var reader = OggOpus.Reader.Open(new MemoryStream(file));
        Assert.Equal(("SOURCE=abc", 1), (reader.Tag, reader.Channels));
        var decoded = Decode(file);
        Assert.Single(decoded);
        Assert.Equal(mono.Length, decoded[0].Length);
    }

    public static TheoryData<string> Damages => ["empty", "not ogg", "cut in a page", "one byte changed", "three channels", "no comments"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_as_bad_data_and_nothing_else(string damage)
    {
        var good = OggOpus.Encode(Chord(Rate / 2), 2, 96000, loop: true, "SOURCE=test");
        byte[] bad = damage switch
        {
            "empty" => [],
            "not ogg" => "RIFF....WAVEfmt "u8.ToArray(),
            "cut in a page" => good[..(good.Length * 2 / 3)],
            "one byte changed" => Changed(good, good.Length / 2),
            "three channels" => Rechecked(Changed(good, 28 + 9, 3)),
            "no comments" => good[..FirstPageLength(good)],
            _ => throw new ArgumentException(damage),
        };
        var e = Record.Exception(() => Decode(bad));
        Assert.IsType<InvalidDataException>(e);
        var path = Path.Combine(Path.GetTempPath(), $"md-opus-{Guid.NewGuid():N}.opus");
        File.WriteAllBytes(path, bad);
        try { Assert.Null(OggOpus.TagOf(path)); }
        finally { File.Delete(path); }
    }

    static byte[] Changed(byte[] file, int at, byte? to = null)
    {
        var copy = (byte[])file.Clone();
        copy[at] = to ?? (byte)(copy[at] ^ 0x5A);
        return copy;
    }

    static int FirstPageLength(byte[] file)
    {
        int segments = file[26], size = 27 + segments;
        for (int i = 0; i < segments; i++) size += file[27 + i];
        return size;
    }

    /// <summary>The first page's checksum set right again after a change, so only the change itself is wrong.</summary>
    static byte[] Rechecked(byte[] file)
    {
        int length = FirstPageLength(file);
        var page = file.AsSpan(0, length);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(page[22..], OggOpus.Crc(page));
        return file;
    }
}
