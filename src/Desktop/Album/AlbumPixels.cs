using System.Buffers.Binary;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// A picture of the album decoded for showing at a given size, on any thread: the file's size and header are checked
/// first, then the decoder shrinks it as it reads to just cover the size asked for, and the middle is kept (of the
/// whole picture, or of the part asked for). Anything
/// wrong throws <see cref="InvalidDataException"/> or an I/O exception.
/// </summary>
public static class AlbumPixels
{
    public static PngDecoder.Image Decode(string file, int width, int height) => Decode(file, width, height, AlbumPart.Whole);

    /// <summary>The <paramref name="part"/> of the picture, decoded so that it just covers the size asked for, its
    /// middle kept.</summary>
    public static PngDecoder.Image Decode(string file, int width, int height, AlbumPart part)
    {
        var (fileWidth, fileHeight) = Header(file);
        part = Within(part);
        double partWidth = fileWidth * part.Width, partHeight = fileHeight * part.Height;
        // The smallest size of the picture's own shape whose part covers the box; never larger than the file.
        double s = Math.Min(1, Math.Max(width / partWidth, height / partHeight));
        int coverWidth = Math.Max(1, (int)Math.Ceiling(fileWidth * s - 1e-9)), coverHeight = Math.Max(1, (int)Math.Ceiling(fileHeight * s - 1e-9));
        var image = Drawing.PictureFile.Decode(file, coverWidth, coverHeight) ?? throw new InvalidDataException("a kind of PNG the album does not read");
        if (part != AlbumPart.Whole) image = Cut(image, part);
        return Middle(image, Math.Min(width, image.Width), Math.Min(height, image.Height));
    }

    /// <summary>The part clamped into the picture, at least a pixel's worth of it.</summary>
    static AlbumPart Within(AlbumPart p)
    {
        if (!float.IsFinite(p.Left) || !float.IsFinite(p.Top) || !float.IsFinite(p.Width) || !float.IsFinite(p.Height)) return AlbumPart.Whole;
        float left = Math.Clamp(p.Left, 0, 1), top = Math.Clamp(p.Top, 0, 1);
        float w = Math.Clamp(p.Width, 0, 1 - left), h = Math.Clamp(p.Height, 0, 1 - top);
        return w <= 0 || h <= 0 ? AlbumPart.Whole : new AlbumPart(left, top, w, h);
    }

    static PngDecoder.Image Cut(PngDecoder.Image image, AlbumPart part)
    {
        int left = Math.Min((int)MathF.Round(part.Left * image.Width), image.Width - 1), top = Math.Min((int)MathF.Round(part.Top * image.Height), image.Height - 1);
        int width = Math.Clamp((int)MathF.Round(part.Width * image.Width), 1, image.Width - left);
        int height = Math.Clamp((int)MathF.Round(part.Height * image.Height), 1, image.Height - top);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            image.Pixels.AsSpan(((top + y) * image.Width + left) * 4, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        return image with { Width = width, Height = height, Pixels = pixels };
    }

    static (int Width, int Height) Header(string file)
    {
        if (AlbumFolder.NotPlain(file) is { } why) throw new InvalidDataException(why); // may have changed since it was listed
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        if (stream.Length > AlbumFolder.MaxFileBytes) throw new InvalidDataException($"{stream.Length} bytes is more than a picture of the album");
        Span<byte> head = stackalloc byte[33];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) throw new InvalidDataException("too short for a PNG");
        if (AlbumFolder.HeaderProblem(head) is { } problem) throw new InvalidDataException(problem);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>The <paramref name="width"/> x <paramref name="height"/> middle of the picture.</summary>
    public static PngDecoder.Image Middle(PngDecoder.Image image, int width, int height)
    {
        if (width == image.Width && height == image.Height) return image;
        int left = (image.Width - width) / 2, top = (image.Height - height) / 2;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            image.Pixels.AsSpan(((top + y) * image.Width + left) * 4, width * 4).CopyTo(pixels.AsSpan(y * width * 4));
        return image with { Width = width, Height = height, Pixels = pixels };
    }
}
