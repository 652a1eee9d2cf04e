using System.Buffers.Binary;
using System.IO.Compression;

namespace MakeoverDuel.Png;

/// <summary>
/// Writes straight-alpha RGBA pixels as a PNG, as small as this encoder can make it: a picture of at most 256
/// colours (counting alpha) as a palette picture, else as RGBA; each row filtered the way that leaves the smallest
/// bytes (the usual sum-of-magnitudes guess) or, where that is smaller, every row left unfiltered; deflated at the
/// runtime's smallest level. Fully clear pixels are written as clear black, which the game cannot tell apart from
/// any other clear colour and which deflates better.
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, int rowBytes)
    {
        int stride = width * 4;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++) rgba.Slice(y * rowBytes, stride).CopyTo(pixels.AsSpan(y * stride));
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] == 0) pixels.AsSpan(i, 3).Clear();

        byte[]? best = null;
        if (Indexed(pixels, out var palette, out var indices))
        {
            var header = Header(width, height, colour: 3);
            int clear = palette.Length; // entries past the last clear one need no tRNS entry
            while (clear > 0 && palette[clear - 1] >> 24 == 0xFF) clear--;
            foreach (bool adaptive in (ReadOnlySpan<bool>)[false, true])
            {
                var data = Deflate(Filtered(indices, width, height, 1, adaptive));
                if (best is not null && data.Length + 12 + palette.Length * 4 >= best.Length) continue;
                var plte = new byte[palette.Length * 3];
                var trns = new byte[clear];
                for (int i = 0; i < palette.Length; i++)
                {
                    uint c = palette[i];
                    plte[i * 3] = (byte)c;
                    plte[i * 3 + 1] = (byte)(c >> 8);
                    plte[i * 3 + 2] = (byte)(c >> 16);
                    if (i < clear) trns[i] = (byte)(c >> 24);
                }
                best = Png(header, plte, trns, data);
            }
        }
        foreach (bool adaptive in (ReadOnlySpan<bool>)[true, false])
        {
            var data = Deflate(Filtered(pixels, stride, height, 4, adaptive));
            if (best is not null && data.Length + 57 >= best.Length) continue;
            best = Png(Header(width, height, colour: 6), null, null, data);
        }
        return best!;
    }

    /// <summary>The picture's colours (RGBA as little-endian words, the clearest first) and each pixel's index among
    /// them, when there are no more than 256.</summary>
    static bool Indexed(byte[] pixels, out uint[] palette, out byte[] indices)
    {
        var seen = new Dictionary<uint, int>();
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels);
        palette = [];
        indices = [];
        foreach (uint w in words)
        {
            if (seen.ContainsKey(w)) continue;
            if (seen.Count == 256) return false;
            seen.Add(w, 0);
        }
        // Clear entries first so that tRNS stops early; then by alpha and brightness, which puts neighbours in a
        // gradient next to each other.
        palette = [.. seen.Keys.OrderBy(c => c >> 24).ThenBy(c => (c & 0xFF) + (c >> 8 & 0xFF) + (c >> 16 & 0xFF)).ThenBy(c => c)];
        for (int i = 0; i < palette.Length; i++) seen[palette[i]] = i;
        indices = new byte[words.Length];
        for (int i = 0; i < words.Length; i++) indices[i] = (byte)seen[words[i]];
        return true;
    }

    static byte[] Header(int width, int height, byte colour)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel (or an index)
        header[9] = colour;
        return header;
    }

    static byte[] Png(byte[] header, byte[]? plte, byte[]? trns, byte[] data)
    {
        using var png = new MemoryStream();
        png.Write(PngChunks.Signature);
        PngChunks.Write(png, "IHDR"u8, header);
        if (plte is not null) PngChunks.Write(png, "PLTE"u8, plte);
        if (trns is { Length: > 0 }) PngChunks.Write(png, "tRNS"u8, trns);
        PngChunks.Write(png, "IDAT"u8, data);
        PngChunks.Write(png, "IEND"u8, []);
        return png.ToArray();
    }

    static byte[] Deflate(byte[] filtered)
    {
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(filtered);
        return compressed.ToArray();
    }

    /// <summary>Rows of <paramref name="stride"/> bytes each behind their filter byte: the cheapest-looking filter
    /// per row when <paramref name="adaptive"/>, else none.</summary>
    static byte[] Filtered(byte[] raw, int stride, int height, int bpp, bool adaptive)
    {
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * stride, stride);
            int at = y * (stride + 1);
            if (!adaptive)
            {
                row.CopyTo(filtered.AsSpan(at + 1));
                continue;
            }
            var above = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : default;
            long bestCost = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter < 5; filter++)
            {
                long cost = Filter(filter, row, above, candidate, bpp);
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestFilter = filter;
                candidate.CopyTo(best, 0);
            }
            filtered[at] = bestFilter;
            best.CopyTo(filtered, at + 1);
        }
        return filtered;
    }

    /// <summary>Filters one row into <paramref name="output"/>; gives the sum of the bytes taken as signed, the guess at their cost.</summary>
    static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output, int bpp)
    {
        int n = row.Length;
        bool top = above.IsEmpty;
        switch (filter)
        {
            case 0: row.CopyTo(output); break;
            case 1:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (i >= bpp ? row[i - bpp] : 0));
                break;
            case 2:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (top ? 0 : above[i]));
                break;
            case 3:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (((i >= bpp ? row[i - bpp] : 0) + (top ? 0 : above[i])) >> 1));
                break;
            default:
                for (int i = 0; i < n; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = top ? 0 : above[i], c = i >= bpp && !top ? above[i - bpp] : 0;
                    output[i] = (byte)(row[i] - Paeth(a, b, c));
                }
                break;
        }
        long cost = 0;
        foreach (sbyte v in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, sbyte>(output[..n])) cost += Math.Abs((int)v);
        return cost;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
