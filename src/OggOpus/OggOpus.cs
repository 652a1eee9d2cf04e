using System.Buffers.Binary;
using System.Text;
using Concentus;
using Concentus.Enums;

namespace MakeoverDuel.Desktop.Audio;

/// <summary>
/// The music's file: Opus in Ogg pages, as any player reads it. Written by the content generator, read by the game a
/// packet at a time. Always 48 kHz (Opus's own rate), mono or stereo, 20 ms packets.
/// </summary>
public static class OggOpus
{
    public const int Rate = 48000;
    public const int FrameSamples = 960;
    const int PacketsPerPage = 50;
    const uint Serial = 0x4D44_5531;

    // The managed codec everywhere: the same bytes from every build machine, the same samples on every player's.
    static IOpusDecoder NewDecoder(int channels)
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        return OpusCodecFactory.CreateDecoder(Rate, channels);
    }

    static IOpusEncoder NewEncoder(int channels)
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        return OpusCodecFactory.CreateEncoder(Rate, channels, OpusApplication.OPUS_APPLICATION_AUDIO);
    }

    /// <summary>
    /// What a looped file starts with before its first heard sample: the decoder comes out of its reset ramp on the
    /// loop's own end, so the join from the last sample back to the first is the music's, not a restart's.
    /// </summary>
    public const int LoopLeadIn = 3840;

    /// <summary>
    /// Encodes interleaved samples at 48 kHz. For a loop the file begins with the loop's tail (skipped by the reader
    /// through the pre-skip) and ends past the loop on its head, trimmed by the last page's position, so each round
    /// decodes seamlessly into the next. <paramref name="tag"/> goes into the comments (the generator keeps the
    /// hash of what it encoded there, to skip encoding the same music twice).
    /// </summary>
    public static byte[] Encode(float[] interleaved, int channels, int bitrate, bool loop, string tag)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        int n = interleaved.Length / channels;
        if (n == 0) throw new ArgumentException("no samples", nameof(interleaved));
        var encoder = NewEncoder(channels);
        encoder.Bitrate = bitrate;
        encoder.Complexity = 10;
        encoder.UseVBR = true;
        encoder.SignalType = OpusSignal.OPUS_SIGNAL_MUSIC;
        int lookahead = encoder.Lookahead;
        int lead = loop ? Math.Min(LoopLeadIn, n) : 0;
        int preSkip = lookahead + lead;
        int needed = lead + n + lookahead;
        int frames = (needed + FrameSamples - 1) / FrameSamples;
        // Sample j of what is encoded: the loop read from `lead` samples before its start, round and round; a
        // one-shot padded with silence.
        float Source(int j, int c)
        {
            int i = j - lead;
            if (loop) i = ((i % n) + n) % n;
            else if (i < 0 || i >= n) return 0;
            return interleaved[i * channels + c];
        }

        using var file = new MemoryStream();
        uint sequence = 0;
        WritePage(file, (byte)0x02, 0, ref sequence, [Head(channels, preSkip)]);
        WritePage(file, (byte)0, 0, ref sequence, [Tags(tag)]);
        var frame = new float[FrameSamples * channels];
        var packet = new byte[4000];
        var page = new List<byte[]>();
        for (int f = 0; f < frames; f++)
        {
            for (int s = 0; s < FrameSamples; s++)
                for (int c = 0; c < channels; c++) frame[s * channels + c] = Source(f * FrameSamples + s, c);
            int bytes = encoder.Encode(frame, FrameSamples, packet, packet.Length);
            page.Add(packet[..bytes]);
            bool last = f == frames - 1;
            if (page.Count < PacketsPerPage && !last) continue;
            long granule = last ? preSkip + n : (long)(f + 1) * FrameSamples;
            WritePage(file, (byte)(last ? 0x04 : 0), granule, ref sequence, page);
            page.Clear();
        }
        return file.ToArray();
    }

    static byte[] Head(int channels, int preSkip)
    {
        var head = new byte[19];
        "OpusHead"u8.CopyTo(head);
        head[8] = 1;
        head[9] = (byte)channels;
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(10), (ushort)preSkip);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(12), Rate);
        return head; // gain 0, mapping family 0
    }

    static byte[] Tags(string tag)
    {
        var vendor = Encoding.UTF8.GetBytes("Makeover Duel content");
        var comment = Encoding.UTF8.GetBytes(tag);
        var tags = new byte[8 + 4 + vendor.Length + 4 + 4 + comment.Length];
        "OpusTags"u8.CopyTo(tags);
        BinaryPrimitives.WriteInt32LittleEndian(tags.AsSpan(8), vendor.Length);
        vendor.CopyTo(tags, 12);
        BinaryPrimitives.WriteInt32LittleEndian(tags.AsSpan(12 + vendor.Length), 1);
        BinaryPrimitives.WriteInt32LittleEndian(tags.AsSpan(16 + vendor.Length), comment.Length);
        comment.CopyTo(tags, 20 + vendor.Length);
        return tags;
    }

    static void WritePage(Stream file, byte flags, long granule, ref uint sequence, IReadOnlyList<byte[]> packets)
    {
        var lacing = new List<byte>();
        foreach (var p in packets)
        {
            for (int left = p.Length; ; left -= 255)
            {
                if (left < 255) { lacing.Add((byte)left); break; }
                lacing.Add(255);
            }
        }
        if (lacing.Count > 255) throw new InvalidOperationException("too many packets for one page");
        int size = 27 + lacing.Count + packets.Sum(p => p.Length);
        var page = new byte[size];
        "OggS"u8.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), Serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence++);
        page[26] = (byte)lacing.Count;
        lacing.CopyTo(page, 27);
        int at = 27 + lacing.Count;
        foreach (var p in packets) { p.CopyTo(page, at); at += p.Length; }
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), Crc(page));
        file.Write(page);
    }

    static readonly uint[] CrcTable = MakeCrcTable();

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int b = 0; b < 8; b++) r = (r & 0x8000_0000) != 0 ? (r << 1) ^ 0x04C1_1DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }

    /// <summary>The page's checksum (computed with its own checksum field as zeros).</summary>
    internal static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        }
        return crc;
    }

    /// <summary>A whole file decoded, one buffer a channel (review sheets and tests; the game streams).</summary>
    public static float[][] DecodeAll(Stream file)
    {
        using var reader = Reader.Open(file);
        var all = new List<short>();
        var buffer = new short[FrameSamples * 2 * 8];
        for (int got; (got = reader.Read(buffer)) > 0;) all.AddRange(buffer.AsSpan(0, got));
        var channels = new float[reader.Channels][];
        int frames = all.Count / reader.Channels;
        for (int c = 0; c < channels.Length; c++)
        {
            channels[c] = new float[frames];
            for (int i = 0; i < frames; i++) channels[c][i] = all[i * reader.Channels + c] / 32768f;
        }
        return channels;
    }

    /// <summary>
    /// The comment the generator stored, or null when the file cannot be read through to its last page (one cut
    /// short by a build stopped while writing it is made again).
    /// </summary>
    public static string? TagOf(string path)
    {
        try
        {
            using var reader = Reader.Open(File.OpenRead(path));
            return reader.ReadsToItsEnd() ? reader.Tag : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Decodes a file as it is read: 16-bit interleaved samples a packet at a time, the pre-skip dropped and the end
    /// trimmed to the last page's position. Anything malformed throws <see cref="InvalidDataException"/>.
    /// </summary>
    public sealed class Reader : IDisposable
    {
        readonly Stream file;
        readonly IOpusDecoder decoder;
        readonly int preSkip;
        readonly long audioStart;
        readonly short[] decoded;
        readonly List<byte> packet = [];
        byte[] pageData = [];
        byte[] lacing = [];
        int segment, dataAt;
        long pageGranule;
        bool pageLast, pageContinues, ended;
        int decodedAt, decodedCount;
        long decodedTotal; // samples a channel out of the decoder since the start, pre-skip included
        long end = long.MaxValue;

        Reader(Stream file)
        {
            this.file = file;
            var head = NextPacket() ?? throw new InvalidDataException("no header");
            if (head.Length < 19 || !head.AsSpan(0, 8).SequenceEqual("OpusHead"u8) || head[8] >> 4 != 0)
                throw new InvalidDataException("not an Opus file");
            Channels = head[9];
            if (Channels is not (1 or 2) || head[18] != 0) throw new InvalidDataException($"{Channels} channels are not played");
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(10));
            var tags = NextPacket() ?? throw new InvalidDataException("no comments");
            if (tags.Length < 16 || !tags.AsSpan(0, 8).SequenceEqual("OpusTags"u8)) throw new InvalidDataException("no comments");
            Tag = FirstComment(tags);
            if (segment < lacing.Length) throw new InvalidDataException("audio shares the comments' page");
            audioStart = file.Position;
            decoder = NewDecoder(Channels);
            decoded = new short[5760 * Channels]; // the longest packet Opus has: 120 ms
        }

        public static Reader Open(Stream file)
        {
            try
            {
                return new Reader(file);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }

        public int Channels { get; }
        public int SampleRate => OggOpus.Rate;
        public string? Tag { get; }

        /// <summary>Fills <paramref name="into"/> with interleaved samples; fewer (0 at the end) once the file is over.</summary>
        public int Read(Span<short> into)
        {
            int written = 0;
            while (written < into.Length)
            {
                if (decodedAt == decodedCount && !DecodeNext()) break;
                int take = Math.Min(into.Length - written, decodedCount - decodedAt);
                decoded.AsSpan(decodedAt, take).CopyTo(into[written..]);
                decodedAt += take;
                written += take;
            }
            return written;
        }

        /// <summary>Walks every page without decoding: whether they all check out up to the one marked last.</summary>
        internal bool ReadsToItsEnd()
        {
            while (NextPacket() is not null) { }
            return pageLast;
        }

        /// <summary>Back to the first sample, for the next round of a loop.</summary>
        public void Rewind()
        {
            file.Position = audioStart;
            decoder.ResetState();
            packet.Clear();
            lacing = [];
            segment = 0;
            ended = false;
            decodedAt = decodedCount = 0;
            decodedTotal = 0;
            end = long.MaxValue;
        }

        bool DecodeNext()
        {
            while (true)
            {
                if (decodedTotal >= end) return false;
                var p = NextPacket();
                if (p is null) return false;
                int frames;
                try
                {
                    frames = decoder.Decode(p, decoded, decoded.Length / Channels, false);
                }
                catch (Exception e) when (e is not InvalidDataException)
                {
                    throw new InvalidDataException($"a packet does not decode ({e.Message})", e);
                }
                if (frames <= 0) throw new InvalidDataException("a packet does not decode");
                long from = decodedTotal, to = decodedTotal + frames;
                decodedTotal = to;
                long keepFrom = Math.Max(from, preSkip), keepTo = Math.Min(to, end);
                if (keepTo <= keepFrom) continue;
                decodedAt = (int)(keepFrom - from) * Channels;
                decodedCount = (int)(keepTo - from) * Channels;
                return true;
            }
        }

        /// <summary>The next whole packet, reading pages as needed; null after the last.</summary>
        byte[]? NextPacket()
        {
            packet.Clear();
            while (true)
            {
                while (segment < lacing.Length)
                {
                    int size = lacing[segment++];
                    packet.AddRange(pageData.AsSpan(dataAt, size));
                    dataAt += size;
                    if (size < 255)
                    {
                        // The page's position counts the packets that end on it: the last page's trims the end.
                        if (segment == lacing.Length && pageLast) end = pageGranule;
                        return [.. packet];
                    }
                }
                if (ended || !ReadPage()) return null;
                if (!pageContinues) packet.Clear();
            }
        }

        bool ReadPage()
        {
            Span<byte> header = stackalloc byte[27];
            int got = file.ReadAtLeast(header, 27, throwOnEndOfStream: false);
            if (got == 0) { ended = true; return false; }
            if (got < 27 || !header[..4].SequenceEqual("OggS"u8) || header[4] != 0) throw new InvalidDataException("a page is damaged");
            int count = header[26];
            var page = new byte[27 + count];
            header.CopyTo(page);
            if (file.ReadAtLeast(page.AsSpan(27), count, throwOnEndOfStream: false) < count) throw new InvalidDataException("a page is cut short");
            int size = 0;
            for (int i = 0; i < count; i++) size += page[27 + i];
            var whole = new byte[page.Length + size];
            page.CopyTo(whole, 0);
            if (file.ReadAtLeast(whole.AsSpan(page.Length), size, throwOnEndOfStream: false) < size) throw new InvalidDataException("a page is cut short");
            if (Crc(whole) != BinaryPrimitives.ReadUInt32LittleEndian(whole.AsSpan(22))) throw new InvalidDataException("a page's checksum is wrong");
            byte flags = header[5];
            pageContinues = (flags & 0x01) != 0;
            pageLast = (flags & 0x04) != 0;
            pageGranule = BinaryPrimitives.ReadInt64LittleEndian(header[6..]);
            lacing = page[27..];
            pageData = whole;
            dataAt = page.Length;
            segment = 0;
            if (pageLast) ended = true;
            return true;
        }

        static string? FirstComment(byte[] tags)
        {
            int vendor = BinaryPrimitives.ReadInt32LittleEndian(tags.AsSpan(8));
            int at = 12 + vendor;
            if (vendor < 0 || at + 8 > tags.Length || BinaryPrimitives.ReadInt32LittleEndian(tags.AsSpan(at)) < 1) return null;
            int length = BinaryPrimitives.ReadInt32LittleEndian(tags.AsSpan(at + 4));
            return length >= 0 && at + 8 + length <= tags.Length ? Encoding.UTF8.GetString(tags, at + 8, length) : null;
        }

        public void Dispose()
        {
            file.Dispose();
            decoder.Dispose();
        }
    }
}
