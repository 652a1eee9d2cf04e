using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace MakeoverDuel.Png;

/// <summary>
/// Decodes a PNG (8 bits a channel: RGBA, RGB, grey, grey with alpha or a palette; not interlaced) into premultiplied
/// RGBA, on any thread, shrunk as it is read to fit a given size. Rows are inflated, unfiltered and shrunk one at a
/// time, so the decoder holds two rows of the file and the output, never the whole inflated picture. Sizes are checked
/// before anything is allocated and only as much is inflated as the header says, so a hostile file costs at most
/// <see cref="MaxOutputPixels"/> pixels and two rows. Kinds it does not read give null; a broken file throws
/// <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    /// <summary>Premultiplied RGBA rows, top first, and the size the file itself has.</summary>
    public sealed record Image(int Width, int Height, byte[] Pixels, int FileWidth, int FileHeight);

    public const int MaxSide = 8192;
    public const int MaxOutputPixels = 4096 * 4096;

    /// <summary>
    /// The file at <paramref name="path"/> at most <paramref name="maxWidth"/> x <paramref name="maxHeight"/>; into
    /// <paramref name="into"/> when it is large enough (one buffer for many pictures used one at a time).
    /// </summary>
    public static Image? DecodeFile(string path, int maxWidth = MaxSide, int maxHeight = MaxSide, byte[]? into = null)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return Decode(file, maxWidth, maxHeight, into);
    }

    public static Image? Decode(byte[] file, int maxWidth = MaxSide, int maxHeight = MaxSide)
    {
        using var stream = new MemoryStream(file, writable: false);
        return Decode(stream, maxWidth, maxHeight);
    }

    /// <summary>
    /// The picture in <paramref name="png"/>, shrunk (keeping its shape) to fit <paramref name="maxWidth"/> x
    /// <paramref name="maxHeight"/> when it is larger; never enlarged.
    /// </summary>
    // Optimised from the first call: the first scene's pictures are decoded before tiered compilation would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Image? Decode(Stream png, int maxWidth = MaxSide, int maxHeight = MaxSide, byte[]? into = null)
    {
        byte[]? pixels = null;
        var size = DecodeInto(png, maxWidth, maxHeight, bytes => pixels = into is not null && into.Length >= bytes ? into : GC.AllocateUninitializedArray<byte>(bytes));
        return size is { } s ? new Image(s.Width, s.Height, pixels!, s.FileWidth, s.FileHeight) : null;
    }

    /// <summary>The size a picture was decoded at, and its file's.</summary>
    public readonly record struct Size(int Width, int Height, int FileWidth, int FileHeight);

    /// <summary>
    /// The same into memory of the caller's: <paramref name="output"/> is asked once, for the bytes the picture takes,
    /// once the header has been read and checked (never for a kind not read here), and its rows are filled top first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Size? DecodeInto(Stream png, int maxWidth, int maxHeight, Func<int, Memory<byte>> output)
    {
        try { return Read(png, Math.Max(1, maxWidth), Math.Max(1, maxHeight), output); }
        catch (EndOfStreamException e) { throw new InvalidDataException("the file ends early", e); }
    }

    /// <summary>
    /// The picture into pixels of its own outside the collector's heap (<see cref="NativePixels"/>, the caller's to
    /// dispose), or null for a kind not read here; nothing is left allocated when it throws.
    /// </summary>
    public static (Size Size, NativePixels Pixels)? DecodeNative(Stream png, int maxWidth = MaxSide, int maxHeight = MaxSide)
    {
        NativePixels? pixels = null;
        try
        {
            if (DecodeInto(png, maxWidth, maxHeight, bytes => (pixels = new NativePixels(bytes)).Memory) is { } size) return (size, pixels!);
            pixels?.Dispose();
            return null;
        }
        catch
        {
            pixels?.Dispose();
            throw;
        }
    }

    /// <summary>The size a picture of <paramref name="width"/> x <paramref name="height"/> is decoded at to fit the box.</summary>
    public static (int Width, int Height) FitIn(int width, int height, int maxWidth, int maxHeight)
    {
        if (width <= maxWidth && height <= maxHeight) return (width, height);
        double s = Math.Min((double)maxWidth / width, (double)maxHeight / height);
        return (Math.Clamp((int)Math.Round(width * s), 1, width), Math.Clamp((int)Math.Round(height * s), 1, height));
    }

    static Size? Read(Stream png, int maxWidth, int maxHeight, Func<int, Memory<byte>> output)
    {
        Span<byte> head = stackalloc byte[8];
        if (!TryFill(png, head) || !head.SequenceEqual(PngChunks.Signature)) return null;
        Header? header = null;
        byte[]? palette = null;
        Span<byte> data = stackalloc byte[13];
        while (true)
        {
            png.ReadExactly(head);
            long length = BinaryPrimitives.ReadUInt32BigEndian(head);
            if (length > int.MaxValue) throw new InvalidDataException("a chunk longer than a PNG allows");
            var type = head[4..];
            if (type.SequenceEqual("IDAT"u8))
            {
                if (header is not { } h) throw new InvalidDataException("pixel data before the header");
                if (h.Colour == 3 && palette is null) throw new InvalidDataException("a palette picture without its palette");
                return Pixels(h, palette, new ChunkStream(png, (int)length), maxWidth, maxHeight, output);
            }
            if (type.SequenceEqual("IEND"u8)) throw new InvalidDataException("no pixel data");
            if (type.SequenceEqual("IHDR"u8))
            {
                if (header is not null || length != 13) throw new InvalidDataException("a bad header");
                png.ReadExactly(data);
                var h = new Header(BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]), data[8], data[9], data[12]);
                if (h.Width is <= 0 or > MaxSide || h.Height is <= 0 or > MaxSide) return null;
                if (h.Depth != 8 || h.Interlace != 0 || h.Channels == 0) return null;
                header = h;
                Skip(png, 4);
            }
            else if (type.SequenceEqual("PLTE"u8) && header?.Colour == 3)
            {
                if (length % 3 != 0 || length > 256 * 3) throw new InvalidDataException("a bad palette");
                var rgb = new byte[length];
                png.ReadExactly(rgb);
                palette = new byte[256 * 4]; // entries past the palette's end are opaque black
                for (int i = 0; i < 256; i++) palette[i * 4 + 3] = 255;
                for (int i = 0; i < length / 3; i++) rgb.AsSpan(i * 3, 3).CopyTo(palette.AsSpan(i * 4));
                Skip(png, 4);
            }
            else if (type.SequenceEqual("tRNS"u8) && header is { } h)
            {
                // Only a palette's alphas are read; a colour key on grey or RGB is left to the framework.
                if (h.Colour != 3 || palette is null || length > 256) return null;
                var alphas = new byte[length];
                png.ReadExactly(alphas);
                for (int i = 0; i < alphas.Length; i++) palette[i * 4 + 3] = alphas[i];
                Skip(png, 4);
            }
            else Skip(png, length + 4);
        }
    }

    readonly record struct Header(int Width, int Height, byte Depth, byte Colour, byte Interlace)
    {
        /// <summary>Bytes a pixel in the file, or 0 for a kind not read here.</summary>
        public int Channels => Colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Size Pixels(Header h, byte[]? palette, ChunkStream data, int maxWidth, int maxHeight, Func<int, Memory<byte>> output)
    {
        var (width, height) = FitIn(h.Width, h.Height, maxWidth, maxHeight);
        if ((long)width * height > MaxOutputPixels) throw new InvalidDataException($"a {h.Width}x{h.Height} picture is larger than a picture may be here");
        int channels = h.Channels, stride = h.Width * channels;
        var pixels = output(width * height * 4);
        if (pixels.Length < width * height * 4) throw new ArgumentException("the memory given for the pixels is too small", nameof(output));
        bool shrink = (width, height) != (h.Width, h.Height);
        var scaler = shrink ? new AreaScaler(h.Width, h.Height, width, height, pixels) : null;
        var rgba = shrink ? new byte[h.Width * 4] : null;
        var line = new byte[stride + 1];
        var above = new byte[stride]; // zeros above the first row

        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        for (int y = 0; y < h.Height; y++)
        {
            try { inflate.ReadExactly(line); }
            // Some damage inside the deflated data is reported by zlib as an I/O error; the file's own errors stay theirs.
            catch (IOException e) when (e is not EndOfStreamException && !data.SourceFailed) { throw new InvalidDataException("the pixel data does not inflate", e); }
            var row = line.AsSpan(1);
            Unfilter(line[0], row, above, channels);
            var target = shrink ? rgba : pixels.Span.Slice(y * width * 4, width * 4);
            Premultiply(row, target, h.Colour, palette);
            if (scaler is not null) scaler.AddRow(rgba);
            row.CopyTo(above);
        }
        return new Size(width, height, h.Width, h.Height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Premultiply(ReadOnlySpan<byte> row, Span<byte> output, byte colour, byte[]? palette)
    {
        switch (colour)
        {
            case 6:
                for (int o = 0; o < output.Length; o += 4)
                {
                    int a = row[o + 3];
                    if (a == 255) row.Slice(o, 4).CopyTo(output[o..]);
                    else if (a == 0) output.Slice(o, 4).Clear();
                    else
                    {
                        output[o] = Times(row[o], a);
                        output[o + 1] = Times(row[o + 1], a);
                        output[o + 2] = Times(row[o + 2], a);
                        output[o + 3] = (byte)a;
                    }
                }
                return;
            case 2:
                for (int i = 0, o = 0; o < output.Length; i += 3, o += 4)
                {
                    output[o] = row[i];
                    output[o + 1] = row[i + 1];
                    output[o + 2] = row[i + 2];
                    output[o + 3] = 255;
                }
                return;
            case 0:
                for (int i = 0, o = 0; o < output.Length; i++, o += 4)
                {
                    output[o] = output[o + 1] = output[o + 2] = row[i];
                    output[o + 3] = 255;
                }
                return;
            case 4:
                for (int i = 0, o = 0; o < output.Length; i += 2, o += 4)
                {
                    int a = row[i + 1];
                    output[o] = output[o + 1] = output[o + 2] = Times(row[i], a);
                    output[o + 3] = (byte)a;
                }
                return;
            default:
                for (int i = 0, o = 0; o < output.Length; i++, o += 4)
                {
                    int p = row[i] * 4, a = palette![p + 3];
                    output[o] = Times(palette[p], a);
                    output[o + 1] = Times(palette[p + 1], a);
                    output[o + 2] = Times(palette[p + 2], a);
                    output[o + 3] = (byte)a;
                }
                return;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static byte Times(int c, int a) => (byte)((c * a + 127) / 255);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        // The first pixel has nothing to its left, so each filter's first bpp bytes are done apart and the rest
        // runs without that test.
        switch (filter)
        {
            case 0: return;
            case 1:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return;
            case 2:
            {
                int i = 0;
                for (; i + System.Numerics.Vector<byte>.Count <= row.Length; i += System.Numerics.Vector<byte>.Count)
                    (new System.Numerics.Vector<byte>(row[i..]) + new System.Numerics.Vector<byte>(up[i..])).CopyTo(row[i..]);
                for (; i < row.Length; i++) row[i] += up[i];
                return;
            }
            case 3:
                for (int i = 0; i < bpp && i < row.Length; i++) row[i] += (byte)(up[i] >> 1);
                for (int i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                return;
            case 4:
                for (int i = 0; i < bpp && i < row.Length; i++) row[i] += up[i];
                for (int i = bpp; i < row.Length; i++)
                {
                    int a = row[i - bpp], b = up[i], c = up[i - bpp];
                    int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - c - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return;
            default: throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    static bool TryFill(Stream s, Span<byte> into)
    {
        try { s.ReadExactly(into); return true; }
        catch (EndOfStreamException) { return false; }
    }

    static void Skip(Stream s, long count)
    {
        if (s.CanSeek)
        {
            if (s.Position + count > s.Length) throw new EndOfStreamException();
            s.Seek(count, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[512];
        while (count > 0)
        {
            int n = s.Read(sink[..(int)Math.Min(count, sink.Length)]);
            if (n == 0) throw new EndOfStreamException();
            count -= n;
        }
    }

    /// <summary>The IDAT chunks one after another, as one stream of compressed data; it ends at the first other chunk.</summary>
    sealed class ChunkStream(Stream png, int firstLength) : Stream
    {
        int left = firstLength;
        bool ended;

        /// <summary>Whether reading the file itself failed (a disk error), as against inflating what it held.</summary>
        public bool SourceFailed { get; private set; }

        public override int Read(Span<byte> buffer)
        {
            try { return ReadChunks(buffer); }
            catch (IOException e) when (e is not EndOfStreamException)
            {
                SourceFailed = true;
                throw;
            }
        }

        int ReadChunks(Span<byte> buffer)
        {
            Span<byte> head = stackalloc byte[8];
            while (left == 0 && !ended)
            {
                Skip(png, 4); // the checksum of the chunk just read
                png.ReadExactly(head);
                long length = BinaryPrimitives.ReadUInt32BigEndian(head);
                if (!head[4..].SequenceEqual("IDAT"u8)) ended = true;
                else if (length > int.MaxValue) throw new InvalidDataException("a chunk longer than a PNG allows");
                else left = (int)length;
            }
            if (ended || buffer.IsEmpty) return 0;
            int n = png.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (n == 0) throw new EndOfStreamException();
            left -= n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
