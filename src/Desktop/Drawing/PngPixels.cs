/*
 * Turns a PNG's bytes into ready-to-upload pixels in one pass over memory. TryDecode walks the
 * chunks, taking the size and channel count from the header and gathering the compressed data,
 * then inflates it all at once. Each row then goes through Unfilter, which restores it in place,
 * and Premultiply, which writes it to the output. All working state is local to the call, so calls
 * on different threads share nothing that changes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Decodes the PNGs the content generator writes (8-bit RGBA or RGB, not interlaced) into premultiplied RGBA, on any
/// thread, so pictures can be decoded on workers and only uploaded on the main thread. Any other kind of PNG gives
/// null and is left to MonoGame's own loader; a broken file throws.
/// </summary>
public static class PngPixels
{
    /// <summary>Premultiplied RGBA rows, top first.</summary>
    public sealed record Image(int Width, int Height, byte[] Pixels);

    const int MaxSide = 8192;
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    // Optimised from the first call: the first scene's pictures are decoded before tiered compilation would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Image? TryDecode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        // The compressed data may be split over several chunks that form one zlib stream, so the
        // pieces are joined before inflating.
        using var compressed = new MemoryStream();
        int at = 8;
        while (at + 12 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The 12 bytes are the length, type and checksum around the data; the checksum is
            // skipped, not verified. The sum is done in long so a huge length cannot wrap past the
            // test.
            if (length < 0 || at + 12L + length > file.Length) throw new InvalidDataException("a chunk runs past the end of the file");
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) throw new InvalidDataException("short header");
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colour = data[9], interlace = data[12];
                if (depth != 8 || interlace != 0 || colour is not (6 or 2)) return null;
                // This cap also keeps the int sizes below in range: 8192 * 8192 * 4 is
                // 268,435,456.
                if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return null;
                channels = colour == 6 ? 4 : 3;
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        if (channels == 0) return null;

        int stride = width * channels;
        int rawLength = height * (stride + 1);
        // Left uncleared because ReadExactly fills all of it or throws when the data ends early.
        var raw = GC.AllocateUninitializedArray<byte>(rawLength);
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        compressed.Position = 0;
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress)) inflate.ReadExactly(raw);

        // Rows are unfiltered in place, each against the one above it (zeros above the first).
        var zeros = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            var row = raw.AsSpan(start + 1, stride);
            // Each row is stored after one filter byte, so the row above begins stride bytes
            // before this row's filter byte. With a stride of 8, row 1 has its filter at 9 and its
            // pixels from 10, and row 0's pixels start at 1.
            ReadOnlySpan<byte> up = y == 0 ? zeros : raw.AsSpan(start - stride, stride);
            // Unfiltering must come first, and raw must keep the unmultiplied bytes, since the
            // next row is restored from them.
            Unfilter(raw[start], row, up, channels);
            Premultiply(row, pixels.AsSpan(y * width * 4, width * 4), channels);
        }
        return new Image(width, height, pixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Premultiply(ReadOnlySpan<byte> row, Span<byte> output, int channels)
    {
        for (int i = 0, o = 0; o < output.Length; i += channels, o += 4)
        {
            int a = channels == 4 ? row[i + 3] : 255;
            if (a == 255)
            {
                output[o] = row[i];
                output[o + 1] = row[i + 1];
                output[o + 2] = row[i + 2];
            }
            else
            {
                // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255 = 100.
                output[o] = (byte)((row[i] * a + 127) / 255);
                output[o + 1] = (byte)((row[i + 1] * a + 127) / 255);
                output[o + 2] = (byte)((row[i + 2] * a + 127) / 255);
            }
            output[o + 3] = (byte)a;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        switch (filter)
        {
            case 0: return;
            case 1:
                // Runs left to right because each byte needs the already restored one a pixel
                // before it; the first pixel has none and stays as it is.
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return;
            case 2:
            {
                int i = 0;
                // Bytes here depend only on the row above, so they can be added a vector at a
                // time, wrapping at 256; the loop after it finishes the tail.
                for (; i + Vector<byte>.Count <= row.Length; i += Vector<byte>.Count)
                    (new Vector<byte>(row[i..]) + new Vector<byte>(up[i..])).CopyTo(row[i..]);
                for (; i < row.Length; i++) row[i] += up[i];
                return;
            }
            case 3:
                // The sum is taken as int before halving, so 200 and 100 give 150 rather than a
                // wrapped value.
                for (int i = 0; i < row.Length; i++) row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + up[i]) >> 1);
                return;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
                    // Picks whichever of left, up and upper left is nearest to a + b - c, ties
                    // going in that order. For 10, 20 and 15 the estimate is 15, so c is added.
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return;
            default: throw new InvalidDataException($"unknown row filter {filter}");
        }
    }
}
