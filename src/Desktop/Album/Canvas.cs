using MakeoverDuel.Desktop.Drawing;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// RGBA pixels, premultiplied, painted on the processor: pictures are drawn over them as a sprite batch with linear
/// clamped sampling and the default alpha blend draws them, pixel by pixel where a pixel's centre falls in the quad.
/// The pixels are the caller's memory when given (a look's, outside the collector's heap), else an array of its own.
/// </summary>
public sealed class Canvas(int width, int height, Memory<byte>? pixels = null)
{
    readonly Memory<byte> memory = pixels ?? new byte[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;
    public Span<byte> Pixels => memory.Span[..(Width * Height * 4)];

    public void Fill(byte r, byte g, byte b)
    {
        var pixels = Pixels;
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
    }

    /// <summary>Draws a premultiplied RGBA picture of <paramref name="tw"/> x <paramref name="th"/> texels placed as <paramref name="at"/> says, tinted, inside <paramref name="scissor"/>.</summary>
    public void Draw(ReadOnlySpan<byte> texels, int tw, int th, Placing at, Tint tint, Rect scissor)
    {
        if (tw <= 0 || th <= 0 || !(at.ScaleX > 0) || !(at.ScaleY > 0) || tint.A <= 0) return;
        float cos = MathF.Cos(at.Rotation), sin = MathF.Sin(at.Rotation);
        // The quad's corners on the canvas give the rows and columns to visit.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (qx, qy) in (ReadOnlySpan<(float, float)>)[(0, 0), (tw, 0), (0, th), (tw, th)])
        {
            float lx = (qx - at.OriginX) * at.ScaleX, ly = (qy - at.OriginY) * at.ScaleY;
            float x = at.X + lx * cos - ly * sin, y = at.Y + lx * sin + ly * cos;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        var area = scissor.Intersect(new Rect(0, 0, Width, Height));
        int x0 = Math.Max(area.X0, (int)MathF.Floor(minX)), x1 = Math.Min(area.X1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(area.Y0, (int)MathF.Floor(minY)), y1 = Math.Min(area.Y1, (int)MathF.Ceiling(maxY));
        if (x0 >= x1 || y0 >= y1) return;

        // A canvas step of one pixel to the right, in texels of the quad.
        float stepX = cos / at.ScaleX, stepY = -sin / at.ScaleY;
        var dst = Pixels;
        for (int py = y0; py < y1; py++)
        {
            float dx = x0 + 0.5f - at.X, dy = py + 0.5f - at.Y;
            float qx = (dx * cos + dy * sin) / at.ScaleX + at.OriginX;
            float qy = (-dx * sin + dy * cos) / at.ScaleY + at.OriginY;
            int row = py * Width * 4;
            for (int px = x0; px < x1; px++, qx += stepX, qy += stepY)
            {
                if (qx < 0 || qy < 0 || qx >= tw || qy >= th) continue;
                float u = (at.FlipX ? tw - qx : qx) - 0.5f, v = (at.FlipY ? th - qy : qy) - 0.5f;
                int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
                float au = u - iu, av = v - iv;
                int u0 = Math.Clamp(iu, 0, tw - 1), u1 = Math.Clamp(iu + 1, 0, tw - 1);
                int v0 = Math.Clamp(iv, 0, th - 1), v1 = Math.Clamp(iv + 1, 0, th - 1);
                int a = (v0 * tw + u0) * 4, b = (v0 * tw + u1) * 4, c = (v1 * tw + u0) * 4, d = (v1 * tw + u1) * 4;
                float wa = (1 - au) * (1 - av), wb = au * (1 - av), wc = (1 - au) * av, wd = au * av;
                float sa = (texels[a + 3] * wa + texels[b + 3] * wb + texels[c + 3] * wc + texels[d + 3] * wd) * tint.A;
                if (sa <= 0) continue;
                float sr = (texels[a] * wa + texels[b] * wb + texels[c] * wc + texels[d] * wd) * tint.R;
                float sg = (texels[a + 1] * wa + texels[b + 1] * wb + texels[c + 1] * wc + texels[d + 1] * wd) * tint.G;
                float sb = (texels[a + 2] * wa + texels[b + 2] * wb + texels[c + 2] * wc + texels[d + 2] * wd) * tint.B;
                float keep = 1 - sa / 255f;
                int o = row + px * 4;
                dst[o] = Byte(sr + dst[o] * keep);
                dst[o + 1] = Byte(sg + dst[o + 1] * keep);
                dst[o + 2] = Byte(sb + dst[o + 2] * keep);
                dst[o + 3] = Byte(sa + dst[o + 3] * keep);
            }
        }
    }

    static byte Byte(float v) => v >= 255 ? (byte)255 : v <= 0 ? (byte)0 : (byte)(v + 0.5f);
}
