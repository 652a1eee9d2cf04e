using System.Buffers.Binary;
using System.IO.Compression;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The worker-thread PNG decoder against pictures written here with every row filter, shrunk and not, and broken files.</summary>
public class PngDecoderTests
{
    [Theory]
    [InlineData(6, 13, 7)] // RGBA, 52-byte rows: the vector path of the Up filter and its tail both run
    [InlineData(2, 5, 6)]  // RGB
    [InlineData(0, 9, 5)]  // grey
    [InlineData(4, 6, 5)]  // grey and alpha
    [InlineData(3, 7, 6)]  // a palette with alphas
    [InlineData(6, 1, 1)]
    public void Every_row_filter_decodes_to_the_premultiplied_pixels(byte colour, int width, int height)
    {
        var random = new Random(colour * 100 + width);
        var source = new byte[width * height * Channels(colour)];
        random.NextBytes(source);
        var expected = Straight(colour, source, width * height);
        if (colour == 6) { source[3] = 0; expected[3] = 0; }

        var image = PngDecoder.Decode(Png(width, height, colour, source));

        Assert.NotNull(image);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(Premultiplied(expected), image.Pixels);
        AssertSameOutsideTheHeap(Png(width, height, colour, source), PngDecoder.MaxSide, PngDecoder.MaxSide, image);
    }

    /// <summary>The window's textures are decoded into native memory: the same pixels, at the same size.</summary>
    static void AssertSameOutsideTheHeap(byte[] png, int maxWidth, int maxHeight, PngDecoder.Image managed)
    {
        var native = PngDecoder.DecodeNative(new MemoryStream(png), maxWidth, maxHeight);
        Assert.NotNull(native);
        using var pixels = native.Value.Pixels;
        Assert.Equal((managed.Width, managed.Height, managed.FileWidth, managed.FileHeight), (native.Value.Size.Width, native.Value.Size.Height, native.Value.Size.FileWidth, native.Value.Size.FileHeight));
        Assert.Equal(managed.Pixels, pixels.GetSpan().ToArray());
    }

    [Theory]
    [InlineData(8, 8, 4, 4)]   // exact 2 x 2 blocks
    [InlineData(7, 5, 3, 3)]   // fractional areas both ways; the shape is kept (7:5 fits 3 wide as 3 x 2)
    [InlineData(40, 3, 9, 30)] // across only
    [InlineData(3, 40, 30, 9)] // down only
    [InlineData(5, 5, 1, 1)]
    public void A_shrunk_picture_is_the_area_average_of_its_premultiplied_pixels(int width, int height, int maxWidth, int maxHeight)
    {
        var random = new Random(width * 31 + height);
        var source = new byte[width * height * 4];
        random.NextBytes(source);
        var premultiplied = Premultiplied(source);

        var image = PngDecoder.Decode(Png(width, height, 6, source), maxWidth, maxHeight);

        Assert.NotNull(image);
        Assert.Equal(PngDecoder.FitIn(width, height, maxWidth, maxHeight), (image.Width, image.Height));
        Assert.True(image.Width <= maxWidth && image.Height <= maxHeight);
        Assert.Equal((width, height), (image.FileWidth, image.FileHeight));
        var reference = AreaAverage(premultiplied, width, height, image.Width, image.Height);
        for (int i = 0; i < reference.Length; i++)
            Assert.True(Math.Abs(reference[i] - image.Pixels[i]) <= 1, $"byte {i}: {image.Pixels[i]}, area average {reference[i]:0.00}");
        AssertSameOutsideTheHeap(Png(width, height, 6, source), maxWidth, maxHeight, image);
    }

    [Fact]
    public void Every_generated_picture_decodes_whole_at_the_size_its_manifest_gives()
    {
        // The generator writes palette pictures where they come out smaller, so this reads both kinds as shipped.
        var root = Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content");
        var resources = MakeoverDuel.Engine.ResourceFolder.Load(root, new MakeoverDuel.Engine.NullLog());
        // The manifest's pictures: a build folder may still hold pictures of an older build that nothing reads.
        var files = resources.SpritePaths.Select(p => Path.Combine(root, p + ".png")).ToList();
        Assert.Contains(files, f => File.ReadAllBytes(f)[25] == 3);
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, file =>
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
            var image = PngDecoder.DecodeFile(file);
            var sprite = resources.LoadSprite(path);
            if (image is null || sprite is null || (image.Width, image.Height) != (sprite.Width, sprite.Height)) wrong.Add(path);
        });
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_clear_pixel_adds_no_colour_to_its_neighbours_when_shrunk()
    {
        // Red at alpha 0 beside opaque white: half-covered white, not pink.
        var image = PngDecoder.Decode(Png(2, 1, 6, [255, 0, 0, 0, 255, 255, 255, 255]), 1, 1);
        Assert.NotNull(image);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, image.Pixels);
    }

    [Fact]
    public void Mipmap_levels_halve_down_to_one_pixel_averaging_what_they_cover()
    {
        var pixels = new byte[5 * 3 * 4];
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 3] = (byte)(i < 5 * 4 ? 255 : 0); // the top row opaque red
        var levels = TextureCache.MipLevels(new PngDecoder.Image(5, 3, pixels, 5, 3));
        Assert.Equal([2 * 1 * 4, 1 * 1 * 4], levels.Select(l => l.Length));
        Assert.Equal(new byte[] { 85, 0, 0, 85 }, levels[^1]); // a third of the area was red
    }

    [Theory]
    [InlineData(16, 6, 0)] // 16 bits a channel
    [InlineData(8, 5, 0)]  // no such colour type
    [InlineData(8, 6, 1)]  // interlaced
    public void Other_kinds_of_png_are_left_to_the_framework(byte depth, byte colour, byte interlace)
    {
        var png = Png(2, 2, 6, new byte[16]);
        png[24] = depth;
        png[25] = colour;
        png[28] = interlace;
        Assert.Null(PngDecoder.Decode(png));
        Assert.Null(PngDecoder.Decode("not a picture at all"u8.ToArray()));
        Assert.Null(PngDecoder.Decode(Png(PngDecoder.MaxSide + 1, 1, 6, [], rows: 0)));
    }

    [Fact]
    public void Broken_files_throw_invalid_data_rather_than_give_a_half_picture()
    {
        var png = Png(8, 8, 6, new byte[256]);
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png.AsSpan(0, png.Length - 30).ToArray())); // cut into the pixels
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png.AsSpan(0, 40).ToArray())); // cut after the header
        var garbled = (byte[])png.Clone();
        garbled.AsSpan(41, 10).Fill(0x5a); // the compressed stream itself
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(garbled));
        var longChunk = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(longChunk.AsSpan(33), int.MaxValue); // an IDAT longer than the file
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(longChunk));
        // Found by the fuzzer: deflate data that zlib itself refuses, which it reports as an I/O error.
        var refused = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fuzz", "found", "png", "deflate-error-from-zlib.png"));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(refused));
    }

    [Fact]
    public void A_huge_header_over_little_data_costs_only_what_it_is_decoded_to()
    {
        // 8192 x 8192 claimed, a few bytes given: fails at the end of the data, having allocated the small output and
        // two rows, not the quarter gigabyte the header promises.
        var png = Png(PngDecoder.MaxSide, PngDecoder.MaxSide, 6, new byte[PngDecoder.MaxSide * 4 * 2], rows: 2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png, 64, 64));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4L << 20);
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png)); // whole, it is over the output bound
    }

    [Fact]
    public void Flipped_bytes_anywhere_give_a_picture_null_or_invalid_data()
    {
        var random = new Random(7);
        var source = new byte[12 * 9 * 4];
        random.NextBytes(source);
        var png = Png(12, 9, 6, source);
        for (int round = 0; round < 400; round++)
        {
            var bad = (byte[])png.Clone();
            for (int k = 0; k < 3; k++) bad[random.Next(8, bad.Length)] = (byte)random.Next(256);
            try { PngDecoder.Decode(bad, random.Next(1, 14), random.Next(1, 14)); }
            catch (InvalidDataException) { }
        }
    }

    static int Channels(byte colour) => colour switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };

    /// <summary>Straight RGBA for raw pixels of the colour type; a palette picture uses <see cref="Palette"/>.</summary>
    static byte[] Straight(byte colour, byte[] raw, int count)
    {
        var rgba = new byte[count * 4];
        int n = Channels(colour);
        for (int p = 0; p < count; p++)
        {
            var s = raw.AsSpan(p * n, n);
            (byte r, byte g, byte b, byte a) = colour switch
            {
                0 => (s[0], s[0], s[0], (byte)255),
                2 => (s[0], s[1], s[2], (byte)255),
                4 => (s[0], s[0], s[0], s[1]),
                3 => (Palette[s[0] * 3], Palette[s[0] * 3 + 1], Palette[s[0] * 3 + 2], s[0] < Alphas.Length ? Alphas[s[0]] : (byte)255),
                _ => (s[0], s[1], s[2], s[3]),
            };
            (rgba[p * 4], rgba[p * 4 + 1], rgba[p * 4 + 2], rgba[p * 4 + 3]) = (r, g, b, a);
        }
        return rgba;
    }

    static readonly byte[] Palette = [.. Enumerable.Range(0, 256 * 3).Select(i => (byte)(i * 37))];
    static readonly byte[] Alphas = [.. Enumerable.Range(0, 100).Select(i => (byte)(i * 5))]; // the rest opaque

    static byte[] Premultiplied(byte[] rgba)
    {
        var output = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            for (int c = 0; c < 3; c++) output[i + c] = (byte)((rgba[i + c] * a + 127) / 255);
            output[i + 3] = (byte)a;
        }
        return output;
    }

    /// <summary>Each output pixel as the exact average of the source area under it, in doubles.</summary>
    static double[] AreaAverage(byte[] pixels, int width, int height, int w, int h)
    {
        var output = new double[w * h * 4];
        double fx = (double)width / w, fy = (double)height / h;
        for (int oy = 0; oy < h; oy++)
            for (int ox = 0; ox < w; ox++)
                for (int y = 0; y < height; y++)
                    for (int x = 0; x < width; x++)
                    {
                        double cx = Math.Min(x + 1, (ox + 1) * fx) - Math.Max(x, ox * fx), cy = Math.Min(y + 1, (oy + 1) * fy) - Math.Max(y, oy * fy);
                        if (cx <= 0 || cy <= 0) continue;
                        for (int c = 0; c < 4; c++) output[(oy * w + ox) * 4 + c] += pixels[(y * width + x) * 4 + c] * cx * cy / (fx * fy);
                    }
        return output;
    }

    /// <summary>
    /// A PNG whose rows use the filters 0 to 4 in turn (checksums left zero: the decoder does not read them); only the
    /// first <paramref name="rows"/> rows' data is written when given.
    /// </summary>
    static byte[] Png(int width, int height, byte colour, byte[] pixels, int? rows = null)
    {
        int channels = Channels(colour), stride = width * channels;
        int written = rows ?? height;
        var filtered = new byte[written * (stride + 1)];
        for (int y = 0; y < written; y++)
        {
            byte filter = (byte)(y % 5);
            filtered[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= channels ? pixels[(y - 1) * stride + i - channels] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch
                {
                    0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1,
                    _ => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                };
                filtered[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(filtered);

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colour;
        Chunk(png, "IHDR"u8, header);
        if (colour == 3)
        {
            Chunk(png, "PLTE"u8, Palette);
            Chunk(png, "tRNS"u8, Alphas);
        }
        // The data in two chunks, as large pictures come.
        var data = compressed.ToArray();
        Chunk(png, "IDAT"u8, data[..(data.Length / 2)]);
        Chunk(png, "IDAT"u8, data[(data.Length / 2)..]);
        Chunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    static void Chunk(Stream png, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(type);
        png.Write(data);
        png.Write([0, 0, 0, 0]);
    }
}
