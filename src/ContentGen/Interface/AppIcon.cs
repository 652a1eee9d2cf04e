using System.Buffers.Binary;
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The application's icon: a glossy pink tile with the title's sticker heart and two sparkles. Written as the files
/// the systems want: PNGs at the usual sizes (Linux menus), Icon.bmp (the window's icon, embedded in the executable),
/// an .ico (the Windows executable's own icon, which Explorer and the taskbar show) and an .icns (the macOS bundle).
/// </summary>
public static class AppIcon
{
    public static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512];
    /// <summary>The sizes Windows picks from: the small icon, the title bar at 150 %, lists, tiles and the largest view.</summary>
    public static readonly int[] IcoSizes = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];
    const int WindowSize = 128;

    // The macOS icon types that hold a PNG of each size.
    static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Every icon file by name, drawn afresh: the same bytes on every run.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Files()
    {
        foreach (int size in PngSizes) yield return ($"icon-{size}.png", Png(size));
        yield return ("Icon.bmp", Bmp(WindowSize));
        yield return ("MakeoverDuel.ico", Ico());
        yield return ("MakeoverDuel.icns", Icns());
    }

    /// <summary>Draws the icon in a unit square centred on the origin, y up.</summary>
    static void Draw(SKCanvas c)
    {
        using var tile = Ui.RoundRect(0, 0, 0.94f, 0.94f, 0.2f);
        using (var f = Ui.Radial(-0.3f, 0.35f, 1.1f, [Ui.Blossom, Ui.Pink, Ui.Violet], [0f, 0.45f, 1f])) c.DrawPath(tile, f);
        using (var rim = Ui.Stroke(Art.Darker(Ui.Violet, 0.3f).WithAlpha(200), 0.025f)) c.DrawPath(tile, rim);
        Ui.Gloss(c, tile, 0.35f, 0.45f);

        using var heart = Ui.Apply(Ui.Heart(0, -0.03f, 0.62f), SKMatrix.CreateRotationDegrees(-8, 0, -0.03f));
        Ui.StickerText(c, heart, new SKColor(0xFF, 0x8C, 0xB8), new SKColor(0xE8, 0x2C, 0x6C), Title.Outline, SKColors.White,
            0.03f, 0.035f, 0.5f);
        ButtonsModule.SparkleStar(c, 0.26f, 0.26f, 0.1f);
        ButtonsModule.SparkleStar(c, -0.27f, -0.25f, 0.065f);
    }

    static SKBitmap Render(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(size, -size);
        Draw(canvas);
        return bitmap;
    }

    static byte[] Png(int size)
    {
        using var bitmap = Render(size);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A 32-bit BMP with straight alpha (a version 4 header with channel masks, which SDL reads), rows bottom up.</summary>
    static byte[] Bmp(int size)
    {
        using var bitmap = Render(size);
        const int fileHeader = 14, infoHeader = 108;
        int pixelBytes = size * size * 4;
        var bmp = new byte[fileHeader + infoHeader + pixelBytes];
        var s = bmp.AsSpan();
        s[0] = (byte)'B'; s[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], fileHeader + infoHeader);
        var h = s[fileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(h, infoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], size);
        BinaryPrimitives.WriteInt16LittleEndian(h[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 3); // bit fields: the masks below
        BinaryPrimitives.WriteInt32LittleEndian(h[20..], pixelBytes);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(h[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(h[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(h[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(h[56..], 0x73524742); // sRGB
        var pixels = bitmap.GetPixelSpan();
        var o = s[(fileHeader + infoHeader)..];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int from = (y * size + x) * 4, to = ((size - 1 - y) * size + x) * 4;
                o[to] = pixels[from + 2];
                o[to + 1] = pixels[from + 1];
                o[to + 2] = pixels[from];
                o[to + 3] = pixels[from + 3];
            }
        return bmp;
    }

    /// <summary>
    /// An .ico: a directory of images, each a 32-bit bitmap with straight alpha (rows bottom up, then the one-bit
    /// mask that old readers use), and the 256 px one a PNG, as Windows stores its own large icons.
    /// </summary>
    static byte[] Ico()
    {
        var images = IcoSizes.Select(size => size == 256 ? Png(size) : IcoBitmap(size)).ToList();
        const int header = 6, entry = 16;
        var ico = new byte[header + entry * images.Count + images.Sum(i => i.Length)];
        var s = ico.AsSpan();
        BinaryPrimitives.WriteInt16LittleEndian(s[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteInt16LittleEndian(s[4..], (short)images.Count);
        int at = header + entry * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            var e = s[(header + entry * i)..];
            e[0] = e[1] = (byte)(IcoSizes[i] % 256); // 0 stands for 256
            BinaryPrimitives.WriteInt16LittleEndian(e[4..], 1); // planes
            BinaryPrimitives.WriteInt16LittleEndian(e[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(e[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(e[12..], at);
            images[i].CopyTo(s[at..]);
            at += images[i].Length;
        }
        return ico;
    }

    /// <summary>One image of an .ico as a bitmap: its header counts the mask's rows in the height.</summary>
    static byte[] IcoBitmap(int size)
    {
        using var bitmap = Render(size);
        const int infoHeader = 40;
        int maskStride = (size + 31) / 32 * 4;
        var bytes = new byte[infoHeader + size * size * 4 + maskStride * size];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(s, infoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(s[8..], size * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(s[20..], size * size * 4 + maskStride * size);
        var pixels = bitmap.GetPixelSpan();
        var colour = s[infoHeader..];
        var mask = s[(infoHeader + size * size * 4)..];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int from = (y * size + x) * 4, row = size - 1 - y, to = (row * size + x) * 4;
                colour[to] = pixels[from + 2];
                colour[to + 1] = pixels[from + 1];
                colour[to + 2] = pixels[from];
                colour[to + 3] = pixels[from + 3];
                if (pixels[from + 3] == 0) mask[row * maskStride + x / 8] |= (byte)(0x80 >> (x % 8)); // see-through
            }
        return bytes;
    }

    /// <summary>An .icns: a big-endian length-prefixed list of PNGs, each tagged with its type.</summary>
    static byte[] Icns()
    {
        var entries = IcnsEntries.Select(e => (e.Type, Png: Png(e.Size))).ToList();
        var icns = new byte[8 + entries.Sum(e => 8 + e.Png.Length)];
        var s = icns.AsSpan();
        "icns"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32BigEndian(s[4..], icns.Length);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type, s[at..]);
            BinaryPrimitives.WriteInt32BigEndian(s[(at + 4)..], 8 + png.Length);
            png.CopyTo(s[(at + 8)..]);
            at += 8 + png.Length;
        }
        return icns;
    }
}
