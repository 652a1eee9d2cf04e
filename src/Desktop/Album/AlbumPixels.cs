using System.Buffers.Binary;
using MakeoverDuel.Desktop.Drawing;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// A picture of the album decoded for showing at a given size, on any thread: the file is checked first (its size,
/// one header, sides the album accepts), decoded whole, then averaged down to cover the size asked for, cut to it
/// from the middle. Anything wrong throws <see cref="InvalidDataException"/> or an I/O exception.
/// </summary>
public static class AlbumPixels
{
    public static PngPixels.Image Decode(string file, int width, int height)
    {
        var info = new FileInfo(file);
        if (info.Length > AlbumFolder.MaxFileBytes) throw new InvalidDataException($"{info.Length} bytes is more than a picture of the album");
        var bytes = File.ReadAllBytes(file);
        CheckChunks(bytes);
        var image = PngPixels.TryDecode(bytes) ?? throw new InvalidDataException("a kind of PNG the album does not read");
        return Cover(image, width, height);
    }

    /// <summary>One header, first, within the album's sides; chunks that fit the file (the decoder reads the last header it meets).</summary>
    static void CheckChunks(byte[] file)
    {
        if (AlbumFolder.HeaderProblem(file.AsSpan(0, Math.Min(file.Length, 33))) is { } problem) throw new InvalidDataException(problem);
        int headers = 0;
        for (long at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan((int)at));
            if (length < 0 || at + 12 + length > file.Length) throw new InvalidDataException("a chunk runs past the end of the file");
            var type = file.AsSpan((int)at + 4, 4);
            if (type.SequenceEqual("IHDR"u8) && ++headers > 1) throw new InvalidDataException("two headers");
            if (type.SequenceEqual("IEND"u8)) return;
            at += 12 + length;
        }
        throw new InvalidDataException("the file ends before its last chunk");
    }

    /// <summary>The picture averaged down (never up) to cover <paramref name="width"/> x <paramref name="height"/>, its middle kept.</summary>
    public static PngPixels.Image Cover(PngPixels.Image source, int width, int height)
    {
        width = Math.Clamp(width, 1, source.Width);
        height = Math.Clamp(height, 1, source.Height);
        if (width == source.Width && height == source.Height) return source;
        // The part of the source with the target's proportions, centred.
        double scale = Math.Min(source.Width / (double)width, source.Height / (double)height);
        double cropW = width * scale, cropH = height * scale;
        double left = (source.Width - cropW) / 2, top = (source.Height - cropH) / 2;
        var pixels = new byte[width * height * 4];
        var src = source.Pixels;
        int sw = source.Width;
        for (int y = 0; y < height; y++)
        {
            int y0 = (int)(top + y * scale), y1 = Math.Max(y0 + 1, (int)(top + (y + 1) * scale));
            y1 = Math.Min(y1, source.Height);
            for (int x = 0; x < width; x++)
            {
                int x0 = (int)(left + x * scale), x1 = Math.Max(x0 + 1, (int)(left + (x + 1) * scale));
                x1 = Math.Min(x1, sw);
                long r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int i = (sy * sw + x0) * 4, end = (sy * sw + x1) * 4; i < end; i += 4)
                    {
                        r += src[i]; g += src[i + 1]; b += src[i + 2]; a += src[i + 3]; n++;
                    }
                int o = (y * width + x) * 4;
                pixels[o] = (byte)(r / n);
                pixels[o + 1] = (byte)(g / n);
                pixels[o + 2] = (byte)(b / n);
                pixels[o + 3] = (byte)(a / n);
            }
        }
        return new PngPixels.Image(width, height, pixels);
    }
}
