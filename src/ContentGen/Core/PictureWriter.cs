using MakeoverDuel.Png;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>Renders a picture job to a trimmed PNG and reports what the engine needs to place it.</summary>
public static class PictureWriter
{
    public sealed record Result(string Path, int Width, int Height, float PivotX, float PivotY, float PixelsPerUnit, byte[] Png, string? Detail = null, string? Over = null);

    public static Result Render(PictureJob job)
    {
        float ppu = job.PixelsPerUnit;
        var bounds = job.Bounds;
        int w, h;
        if (job.ThumbnailSize > 0)
        {
            w = h = job.ThumbnailSize;
            ppu = job.ThumbnailSize * 0.9f / Math.Max(bounds.Width, bounds.Height);
        }
        else
        {
            w = Math.Max(1, (int)MathF.Ceiling(bounds.Width * ppu));
            h = Math.Max(1, (int)MathF.Ceiling(bounds.Height * ppu));
        }
        // A picture of her is drawn with room round it for what the pose moves in from outside or out of its
        // bounds, whole pixels wide so that the bounds' own pixels stay where they were.
        bool posed = job.Posed && job.ThumbnailSize == 0;
        int room = posed ? (int)MathF.Ceiling(Pose.Reach * ppu) : 0;
        var kept = new SKRectI(room, room, room + w, room + h);
        if (posed)
        {
            w += 2 * room;
            h += 2 * room;
            float r = room / ppu;
            bounds = new UnitRect(bounds.MinX - r, bounds.MinY - r, bounds.MaxX + r, bounds.MaxY + r);
        }

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Draw(job, bitmap, bounds, ppu);
        if (posed && PosedPicture.Source(bounds) is { } source)
        {
            // Drawn once more, finer, where the pose takes its pixels from; what it leaves alone keeps the plain drawing.
            float fine = ppu * PosedPicture.Oversample;
            using var finer = new SKBitmap(new SKImageInfo((int)MathF.Ceiling(source.Width * fine), (int)MathF.Ceiling(source.Height * fine), SKColorType.Rgba8888, SKAlphaType.Unpremul));
            Draw(job, finer, source, fine);
            PosedPicture.Bend(finer, source, bitmap, bounds, ppu, knee: !job.OverKnees);
            job.AfterPose?.Invoke(bitmap.GetPixelSpan());
        }

        if (job.FadeIn is { } fade) FadeIn(bitmap, (bounds.MinY + bounds.MaxY) / 2 + h / 2f / ppu, ppu, fade.From, fade.To);

        // Pivot in pixels from the top-left of the full canvas.
        float pivotPxX = w / 2f + (job.Pivot.X - (bounds.MinX + bounds.MaxX) / 2) * ppu;
        float pivotPxY = h / 2f - (job.Pivot.Y - (bounds.MinY + bounds.MaxY) / 2) * ppu;
        if (job.ThumbnailSize > 0) { pivotPxX = w / 2f; pivotPxY = h / 2f; }

        var trim = job.ThumbnailSize > 0 || job.KeepBounds ? kept : OpaqueArea(bitmap);
        using var trimmed = new SKBitmap(new SKImageInfo(trim.Width, trim.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.ExtractSubset(trimmed, trim);
        var png = PngEncoder.Encode(trimmed.GetPixelSpan(), trimmed.Width, trimmed.Height, trimmed.RowBytes);

        // Engine pivot: normalized, x from the left, y from the bottom.
        float px = (pivotPxX - trim.Left) / trim.Width;
        float py = 1f - (pivotPxY - trim.Top) / trim.Height;
        return new Result(job.Path, trim.Width, trim.Height, px, py, ppu, png, job.Detail, job.Over);
    }

    static void Draw(PictureJob job, SKBitmap into, UnitRect bounds, float ppu)
    {
        using var canvas = new SKCanvas(into);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(into.Width / 2f, into.Height / 2f);
        canvas.Scale(ppu, -ppu);
        canvas.Translate(-(bounds.MinX + bounds.MaxX) / 2, -(bounds.MinY + bounds.MaxY) / 2);
        job.Draw(canvas);
    }

    /// <summary>Scales the alpha of each row whose middle lies between <paramref name="from"/> and <paramref name="to"/>
    /// (units, the first row's top at <paramref name="top"/>) and clears the rows beyond <paramref name="from"/>.</summary>
    static void FadeIn(SKBitmap bitmap, float top, float ppu, float from, float to)
    {
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < bitmap.Height; y++)
        {
            float at = top - (y + 0.5f) / ppu, k = Math.Clamp((at - from) / (to - from), 0f, 1f);
            if (k >= 1) continue;
            var row = pixels.Slice(y * bitmap.RowBytes, bitmap.Width * 4);
            for (int x = 0; x < row.Length; x += 4)
            {
                byte a = (byte)MathF.Round(row[x + 3] * k);
                if (a == 0) row.Slice(x, 4).Clear(); else row[x + 3] = a;
            }
        }
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent (one pixel when empty).</summary>
    static SKRectI OpaqueArea(SKBitmap bitmap)
    {
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < bitmap.Height; y++)
        {
            int row = y * stride;
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        return maxX < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
