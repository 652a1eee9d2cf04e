using System.Numerics;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>Pictures drawn in the front stance, bent into her <see cref="Pose"/>.</summary>
public static class PosedPicture
{
    /// <summary>
    /// How much finer than the finished picture its front-stance drawing is made. Bending resamples; from a drawing
    /// at the picture's own density that blurs every edge by up to half a pixel, which the eye sees as softness and
    /// the PNG as noise. From one twice as fine, each pixel is the average of the four under it, as sharp as drawn.
    /// </summary>
    public const int Oversample = 2;

    /// <summary>Bends <paramref name="drawn"/>, a front-stance picture of <paramref name="drawnBounds"/> at
    /// <see cref="Oversample"/> times <paramref name="ppu"/> pixels per unit, into <paramref name="into"/>, the same
    /// bounds at <paramref name="ppu"/>, which holds the same drawing at its own density: where the pose moves
    /// nothing, its pixels stay. Both hold unpremultiplied RGBA.</summary>
    public static void Bend(SKBitmap drawn, UnitRect drawnBounds, SKBitmap into, UnitRect bounds, float ppu, bool knee = true) =>
        Bend(drawn, FramePixels(drawn, drawnBounds, ppu * Oversample), into, FramePixels(into, bounds, ppu), knee);

    /// <summary>The part of <paramref name="bounds"/> the pose takes pixels from, or null when it moves nothing there.</summary>
    public static UnitRect? Source(UnitRect bounds)
    {
        var m = Pose.Moving;
        var r = new UnitRect(MathF.Max(bounds.MinX, m.Min.X - Pose.Reach), MathF.Max(bounds.MinY, m.Min.Y - Pose.Reach),
            MathF.Min(bounds.MaxX, m.Max.X + Pose.Reach), MathF.Min(bounds.MaxY, m.Max.Y + Pose.Reach));
        return r.Width > 0 && r.Height > 0 ? r : null;
    }

    static SKMatrix FramePixels(SKBitmap b, UnitRect bounds, float ppu)
    {
        float cx = (bounds.MinX + bounds.MaxX) / 2, cy = (bounds.MinY + bounds.MaxY) / 2;
        return new SKMatrix(ppu, 0, b.Width / 2f - cx * ppu, 0, -ppu, b.Height / 2f + cy * ppu, 0, 0, 1);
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
        var framePixels = SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(matrix);
        var fine = SKMatrix.CreateScale(Oversample, Oversample).PreConcat(framePixels);
        using var drawn = new SKBitmap(new SKImageInfo(area.Width * Oversample, area.Height * Oversample, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var layer = new SKCanvas(drawn))
        {
            layer.Clear(SKColors.Transparent);
            layer.SetMatrix(in fine);
            draw(layer);
        }
        // The plain drawing first: where the pose moves nothing, the bend keeps its pixels.
        using var bent = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var layer = new SKCanvas(bent))
        {
            layer.Clear(SKColors.Transparent);
            layer.SetMatrix(in framePixels);
            draw(layer);
        }
        Bend(drawn, fine, bent, framePixels);
        canvas.Save();
        canvas.ResetMatrix();
        using var image = SKImage.FromBitmap(bent);
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default);
        canvas.Restore();
    }

    /// <summary>The box round where the pose takes a rectangle drawn in the front stance.</summary>
    public static UnitRect Around(UnitRect rest)
    {
        const int n = 40;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                var p = Pose.Move(new Vector2(rest.MinX + rest.Width * i / n, rest.MinY + rest.Height * j / n));
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        return new UnitRect(minX, minY, maxX, maxY);
    }

    /// <summary>Grid step in pixels at which the field is traced back; between the nodes the source position is
    /// interpolated. The field changes over tenths of a unit, tens of pixels, so this is exact to a hair.</summary>
    const int Step = 4;

    /// <summary>Fills every pixel of <paramref name="into"/> from where the front stance had it in
    /// <paramref name="drawn"/> (<see cref="Oversample"/> times finer), blending premultiplied so that edges fade
    /// into transparency cleanly.</summary>
    static void Bend(SKBitmap drawn, SKMatrix drawnPixels, SKBitmap into, SKMatrix intoPixels, bool knee = true)
    {
        if (!intoPixels.TryInvert(out var pixelsFrame)) return;
        int w = into.Width, h = into.Height;
        // Where each grid node's front-stance point lies in the drawing, in its pixels.
        int gw = w / Step + 2, gh = h / Step + 2;
        var from = new Vector2[gw * gh];
        for (int gj = 0; gj < gh; gj++)
            for (int gi = 0; gi < gw; gi++)
            {
                var f = pixelsFrame.MapPoint(gi * Step + 0.5f, gj * Step + 0.5f);
                var q = new Vector2(f.X, f.Y);
                var p = Pose.Rest(q, knee);
                // Where the pose moves nothing, no round trip through her frame may shift a pixel.
                if (Vector2.DistanceSquared(p, q) < 1e-12f) p = q;
                var s = drawnPixels.MapPoint(p.X, p.Y);
                from[gj * gw + gi] = new Vector2(s.X, s.Y);
            }
        var src = drawn.GetPixelSpan().ToArray();
        var dst = into.GetPixelSpan();
        var still = new bool[gw * gh];
        for (int gj = 0; gj < gh; gj++)
            for (int gi = 0; gi < gw; gi++)
            {
                var s = drawnPixels.MapPoint(pixelsFrame.MapPoint(gi * Step + 0.5f, gj * Step + 0.5f));
                // A twentieth of a pixel is no move the eye can see, and the plain drawing compresses better.
                still[gj * gw + gi] = Vector2.Distance(new Vector2(s.X, s.Y), from[gj * gw + gi]) < 0.05f * Oversample;
            }
        int srcW = drawn.Width, srcH = drawn.Height, stride = drawn.RowBytes;
        const float half = 0.5f; // a fine pixel's half, for a drawing twice as fine
        for (int j = 0; j < h; j++)
        {
            int gj = j / Step;
            float ty = (j - gj * Step) / (float)Step;
            for (int i = 0; i < w; i++)
            {
                int gi = i / Step;
                if (still[gj * gw + gi] && still[gj * gw + gi + 1] && still[(gj + 1) * gw + gi] && still[(gj + 1) * gw + gi + 1]) continue;
                float tx = (i - gi * Step) / (float)Step;
                var s = Vector2.Lerp(Vector2.Lerp(from[gj * gw + gi], from[gj * gw + gi + 1], tx),
                    Vector2.Lerp(from[(gj + 1) * gw + gi], from[(gj + 1) * gw + gi + 1], tx), ty);
                // The pixels of the finer drawing under this one: their middles lie half a fine pixel either side.
                float r = 0, g = 0, b = 0, a = 0;
                for (int k = 0; k < 4; k++)
                    Add(src, srcW, srcH, stride, s.X - 0.5f + ((k & 1) == 1 ? half : -half), s.Y - 0.5f + ((k >> 1) == 1 ? half : -half), ref r, ref g, ref b, ref a);
                var px = dst.Slice(j * into.RowBytes + i * 4, 4);
                if (a < 2f) { px.Clear(); continue; }
                px[0] = (byte)Math.Clamp(MathF.Round(r / a), 0, 255);
                px[1] = (byte)Math.Clamp(MathF.Round(g / a), 0, 255);
                px[2] = (byte)Math.Clamp(MathF.Round(b / a), 0, 255);
                px[3] = (byte)Math.Clamp(MathF.Round(a / 4), 0, 255);
            }
        }
    }

    /// <summary>Adds a bilinear sample of premultiplied colour at (<paramref name="sx"/>, <paramref name="sy"/>)
    /// in pixel indices.</summary>
    static void Add(byte[] src, int w, int h, int stride, float sx, float sy, ref float r, ref float g, ref float b, ref float a)
    {
        int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
        float fx = sx - x0, fy = sy - y0;
        for (int k = 0; k < 4; k++)
        {
            int xi = x0 + (k & 1), yi = y0 + (k >> 1);
            if (xi < 0 || yi < 0 || xi >= w || yi >= h) continue;
            float wgt = ((k & 1) == 1 ? fx : 1 - fx) * ((k >> 1) == 1 ? fy : 1 - fy);
            if (wgt == 0) continue;
            int at = yi * stride + xi * 4;
            float pa = src[at + 3] * wgt;
            r += src[at] * pa; g += src[at + 1] * pa; b += src[at + 2] * pa; a += pa;
        }
    }
}
