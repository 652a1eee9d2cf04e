using System.Numerics;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>Pictures drawn in the front stance, bent into her <see cref="Pose"/>.</summary>
public static class PosedPicture
{
    /// <summary>Bends a picture drawn in the front stance into the pose, in place. <paramref name="bitmap"/> holds
    /// unpremultiplied RGBA covering <paramref name="bounds"/> at <paramref name="ppu"/> pixels per unit.</summary>
    public static void Bend(SKBitmap bitmap, UnitRect bounds, float ppu)
    {
        float cx = (bounds.MinX + bounds.MaxX) / 2, cy = (bounds.MinY + bounds.MaxY) / 2;
        var framePixels = new SKMatrix(ppu, 0, bitmap.Width / 2f - cx * ppu, 0, -ppu, bitmap.Height / 2f + cy * ppu, 0, 0, 1);
        Bend(bitmap, framePixels);
    }

    /// <summary>Draws in her frame on <paramref name="canvas"/> and bends what was drawn into the pose: for a
    /// picture that shows her among other things (the menu portrait).</summary>
    public static void Draw(SKCanvas canvas, Action<SKCanvas> draw)
    {
        var matrix = canvas.TotalMatrix;
        int room = (int)MathF.Ceiling(Pose.Reach * MathF.Max(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY))) + 2;
        var area = canvas.DeviceClipBounds;
        area.Inflate(room, room);
        if (area.Width <= 0 || area.Height <= 0) return;
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var layer = new SKCanvas(bitmap))
        {
            layer.Clear(SKColors.Transparent);
            layer.Translate(-area.Left, -area.Top);
            layer.Concat(in matrix);
            draw(layer);
        }
        Bend(bitmap, SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix));
        canvas.Save();
        canvas.ResetMatrix();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    /// <summary>Grid step in pixels at which the field is traced back; between the nodes the source position is
    /// interpolated. The field changes over tenths of a unit, tens of pixels, so this is exact to a hair.</summary>
    const int Step = 4;

    /// <summary>Resamples every pixel from where the front stance had it; pixels the pose leaves alone are copied
    /// as they are. Colours are blended premultiplied, so edges fade into transparency cleanly.</summary>
    static void Bend(SKBitmap bitmap, SKMatrix framePixels)
    {
        if (!framePixels.TryInvert(out var pixelsFrame)) return;
        int w = bitmap.Width, h = bitmap.Height, stride = bitmap.RowBytes;
        // How far each grid node's source lies from the node, in pixels.
        int gw = w / Step + 2, gh = h / Step + 2;
        var offset = new Vector2[gw * gh];
        for (int gj = 0; gj < gh; gj++)
            for (int gi = 0; gi < gw; gi++)
            {
                var f = pixelsFrame.MapPoint(gi * Step + 0.5f, gj * Step + 0.5f);
                var p = Pose.Rest(new Vector2(f.X, f.Y));
                var s = framePixels.MapPoint(p.X, p.Y);
                var o = new Vector2(s.X - (gi * Step + 0.5f), s.Y - (gj * Step + 0.5f));
                // Where the pose moves nothing, the round trip through her frame must not blur a pixel.
                offset[gj * gw + gi] = o.LengthSquared() < 1e-6f ? Vector2.Zero : o;
            }
        var src = bitmap.GetPixelSpan().ToArray();
        var dst = new byte[src.Length];
        for (int j = 0; j < h; j++)
        {
            int gj = j / Step;
            float ty = (j - gj * Step) / (float)Step;
            for (int i = 0; i < w; i++)
            {
                int gi = i / Step, at = j * stride + i * 4;
                float tx = (i - gi * Step) / (float)Step;
                var a = offset[gj * gw + gi];
                var b = offset[gj * gw + gi + 1];
                var c = offset[(gj + 1) * gw + gi];
                var d = offset[(gj + 1) * gw + gi + 1];
                if (a == Vector2.Zero && b == Vector2.Zero && c == Vector2.Zero && d == Vector2.Zero)
                {
                    src.AsSpan(at, 4).CopyTo(dst.AsSpan(at, 4));
                    continue;
                }
                var o = Vector2.Lerp(Vector2.Lerp(a, b, tx), Vector2.Lerp(c, d, tx), ty);
                Sample(src, w, h, stride, i + o.X, j + o.Y, dst.AsSpan(at, 4));
            }
        }
        dst.CopyTo(bitmap.GetPixelSpan());
    }

    static void Sample(byte[] src, int w, int h, int stride, float sx, float sy, Span<byte> into)
    {
        int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
        float fx = sx - x0, fy = sy - y0;
        float r = 0, g = 0, b = 0, a = 0;
        for (int k = 0; k < 4; k++)
        {
            int xi = x0 + (k & 1), yi = y0 + (k >> 1);
            if (xi < 0 || yi < 0 || xi >= w || yi >= h) continue;
            float wgt = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
            int at = yi * stride + xi * 4;
            float pa = src[at + 3] * wgt;
            r += src[at] * pa; g += src[at + 1] * pa; b += src[at + 2] * pa; a += pa;
        }
        if (a < 0.5f) { into.Clear(); return; }
        into[0] = (byte)Math.Clamp(MathF.Round(r / a), 0, 255);
        into[1] = (byte)Math.Clamp(MathF.Round(g / a), 0, 255);
        into[2] = (byte)Math.Clamp(MathF.Round(b / a), 0, 255);
        into[3] = (byte)Math.Clamp(MathF.Round(a), 0, 255);
    }
}
