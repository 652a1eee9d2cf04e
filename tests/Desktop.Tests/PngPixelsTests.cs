/*
 * Checks a PNG decoder against files built in memory, so the expected pixels are known without a
 * second decoder. Png filters and compresses raw pixels and Chunk frames the pieces; the tests
 * then decode the result whole, with altered header bytes, or damaged. Png leaves checksums zero,
 * so header bytes can be patched without recomputing anything.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using MakeoverDuel.Desktop.Drawing;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The worker-thread PNG decoder against pictures written here with every row filter, and the kinds it leaves alone.</summary>
public class PngPixelsTests
{
    [Theory]
    [InlineData(4, 13, 7)] // 52-byte rows: the vector path of the Up filter and its tail both run
    [InlineData(3, 5, 6)]
    [InlineData(4, 1, 1)]
    public void Every_row_filter_decodes_to_the_premultiplied_pixels(int channels, int width, int height)
    {
        var random = new Random(channels * 100 + width);
        var source = new byte[width * height * channels];
        random.NextBytes(source);
        // Forces a clear first pixel and an opaque second one. In the 1 x 1 case 7 % 4 | 3 is 3,
        // the same alpha byte, so that pixel ends up opaque.
        if (channels == 4) { source[3] = 0; source[7 % source.Length | 3] = 255; }

        var image = PngPixels.TryDecode(Png(width, height, channels, source));

        Assert.NotNull(image);
        Assert.Equal((width, height), (image.Width, image.Height));
        for (int p = 0; p < width * height; p++)
        {
            // Three-channel sources have no alpha and must come back opaque. Colours are scaled by
            // alpha and rounded: 200 at alpha 128 gives (25600 + 127) / 255 = 100.
            int a = channels == 4 ? source[p * channels + 3] : 255;
            for (int c = 0; c < 3; c++)
                Assert.Equal((byte)((source[p * channels + c] * a + 127) / 255), image.Pixels[p * 4 + c]);
            Assert.Equal((byte)a, image.Pixels[p * 4 + 3]);
        }
    }

    [Theory]
    [InlineData(16, 6, 0)] // 16 bits a channel
    [InlineData(8, 3, 0)]  // a palette
    [InlineData(8, 6, 1)]  // interlaced
    public void Other_kinds_of_png_are_left_to_the_framework(byte depth, byte colour, byte interlace)
    {
        var png = Png(2, 2, 4, new byte[16]);
        // The header's fields start at byte 16, after the signature, length and type; width and
        // height take eight bytes, so depth is at 24. Each case changes one field of a valid 8-bit
        // RGBA header.
        png[24] = depth;
        png[25] = colour;
        png[28] = interlace;
        Assert.Null(PngPixels.TryDecode(png));
        Assert.Null(PngPixels.TryDecode("not a picture at all"u8.ToArray()));
    }

    [Fact]
    public void A_cut_short_file_throws_rather_than_giving_a_half_picture()
    {
        var png = Png(8, 8, 4, new byte[256]);
        // The last 16 bytes are the IDAT checksum and the empty IEND chunk, so cutting 30 also
        // takes 14 bytes of compressed data.
        var cut = png.AsSpan(0, png.Length - 30).ToArray(); // into the pixel data
        Assert.ThrowsAny<Exception>(() => PngPixels.TryDecode(cut));
        // Byte 33 is where IDAT's length starts: 8 of signature plus 25 of IHDR chunk.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(33), int.MaxValue); // a chunk longer than the file
        Assert.ThrowsAny<Exception>(() => PngPixels.TryDecode(png));
    }

    /// <summary>A PNG whose rows use the filters 0 to 4 in turn (checksums left zero: the decoder does not read them).</summary>
    static byte[] Png(int width, int height, int channels, byte[] pixels)
    {
        int stride = width * channels;
        var filtered = new byte[height * (stride + 1)];
        for (int y = 0; y < height; y++)
        {
            // Five rows are needed to reach all the filters; a one-row picture uses only filter 0.
            byte filter = (byte)(y % 5);
            filtered[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                // Neighbours are the unfiltered bytes one pixel left, above, and above left; those
                // outside the picture count as 0.
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= channels ? pixels[(y - 1) * stride + i - channels] : 0;
                // Filter 4 picks the neighbour nearest to a + b - c, ties going to a, then b: 10,
                // 20 and 15 give 15, so c.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1,
                    _ => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                };
                // The difference wraps modulo 256, as the format expects: 3 - 5 is stored as 254.
                filtered[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        using var compressed = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, or the end of the stream
        // would be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(filtered);

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, compressed.ToArray());
        Chunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    static void Chunk(Stream png, ReadOnlySpan<byte> type, byte[] data)
    {
        // The length covers the data alone, not the type or checksum.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(type);
        png.Write(data);
        png.Write([0, 0, 0, 0]);
    }
}
