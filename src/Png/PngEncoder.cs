using System.Buffers.Binary;
using System.IO.Compression;

namespace MakeoverDuel.Png;

/// <summary>
/// Writes straight-alpha RGBA pixels as a PNG: each row filtered the way that leaves the smallest bytes (the usual
/// sum-of-magnitudes guess), then deflated at the runtime's smallest level, which is both smaller and faster than
/// the drawing library's own encoder at its best.
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, int rowBytes)
    {
        int stride = width * 4;
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * rowBytes, stride);
            var above = y > 0 ? rgba.Slice((y - 1) * rowBytes, stride) : default;
            long bestCost = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter < 5; filter++)
            {
                long cost = Filter(filter, row, above, candidate);
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestFilter = filter;
                candidate.CopyTo(best, 0);
            }
            int at = y * (stride + 1);
            filtered[at] = bestFilter;
            best.CopyTo(filtered, at + 1);
        }

        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(filtered);

        using var png = new MemoryStream();
        png.Write(PngChunks.Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits a channel
        header[9] = 6;  // RGBA
        PngChunks.Write(png, "IHDR"u8, header);
        PngChunks.Write(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        PngChunks.Write(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>Filters one row into <paramref name="output"/>; gives the sum of the bytes taken as signed, the guess at their cost.</summary>
    static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        int n = row.Length;
        bool top = above.IsEmpty;
        switch (filter)
        {
            case 0: row.CopyTo(output); break;
            case 1:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (i >= 4 ? row[i - 4] : 0));
                break;
            case 2:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (top ? 0 : above[i]));
                break;
            case 3:
                for (int i = 0; i < n; i++) output[i] = (byte)(row[i] - (((i >= 4 ? row[i - 4] : 0) + (top ? 0 : above[i])) >> 1));
                break;
            default:
                for (int i = 0; i < n; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = top ? 0 : above[i], c = i >= 4 && !top ? above[i - 4] : 0;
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
