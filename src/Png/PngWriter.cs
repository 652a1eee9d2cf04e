using System.Buffers.Binary;
using System.IO.Compression;

namespace MakeoverDuel.Png;

/// <summary>
/// Encodes opaque pictures as 8-bit RGB PNG, on any thread: every row filtered "up" (the smooth gradients of a
/// backdrop shrink well that way) and deflated at the fastest level, so a 1080 x 1920 picture takes tens of
/// milliseconds on a worker rather than a frame's worth of the main thread.
/// </summary>
public static class PngWriter
{
    const int IdatChunk = 1 << 16;

    /// <summary>RGBA rows, top first, to a PNG; alpha is dropped (the picture is opaque).</summary>
    public static byte[] EncodeRgb(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes are not a {width}x{height} picture");
        using var png = new MemoryStream(width * height / 2);
        png.Write(PngChunks.Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filters
        header[12] = 0; // not interlaced
        PngChunks.Write(png, "IHDR"u8, header);

        // Row by row into the deflater, and its output into chunks as it comes: the picture is never held a second
        // time, filtered or compressed, beside the PNG itself.
        int stride = width * 3;
        var previous = new byte[stride];
        var current = new byte[stride];
        var line = new byte[stride + 1];
        line[0] = 2; // up
        using (var chunks = new IdatChunks(png))
        using (var z = new ZLibStream(chunks, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var source = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0, i = 0; x < width; x++, i += 3)
                {
                    current[i] = source[x * 4];
                    current[i + 1] = source[x * 4 + 1];
                    current[i + 2] = source[x * 4 + 2];
                }
                for (int i = 0; i < stride; i++) line[1 + i] = (byte)(current[i] - previous[i]);
                z.Write(line);
                (previous, current) = (current, previous);
            }
        }
        PngChunks.Write(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>Deflated bytes written to it go out as IDAT chunks of <see cref="IdatChunk"/> bytes, the last on disposal.</summary>
    sealed class IdatChunks(Stream png) : Stream
    {
        readonly byte[] buffer = new byte[IdatChunk];
        int used;

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            while (bytes.Length > 0)
            {
                int n = Math.Min(bytes.Length, IdatChunk - used);
                bytes[..n].CopyTo(buffer.AsSpan(used));
                used += n;
                bytes = bytes[n..];
                if (used == IdatChunk) Flush();
            }
        }

        public override void Write(byte[] bytes, int offset, int count) => Write(bytes.AsSpan(offset, count));

        public override void Flush()
        {
            if (used == 0) return;
            PngChunks.Write(png, "IDAT"u8, buffer.AsSpan(0, used));
            used = 0;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) Flush();
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
