using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>Renders a picture job to a trimmed PNG and reports what the engine needs to place it.</summary>
public static class PictureWriter
{
    public sealed record Result(string Path, int Width, int Height, float PivotX, float PivotY, float PixelsPerUnit, byte[] Png);

    public static Result Render(PictureJob job)
    {
        float ppu = job.PixelsPerUnit;
        bool posed = job.Posed && job.ThumbnailSize == 0;
        // Room for what the pose moves out of the drawn bounds; the trim takes the rest away again.
        var bounds = posed
            ? new UnitRect(job.Bounds.MinX - Pose.Reach, job.Bounds.MinY - Pose.Reach, job.Bounds.MaxX + Pose.Reach, job.Bounds.MaxY + Pose.Reach)
            : job.Bounds;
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

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(w / 2f, h / 2f);
            canvas.Scale(ppu, -ppu);
            canvas.Translate(-(bounds.MinX + bounds.MaxX) / 2, -(bounds.MinY + bounds.MaxY) / 2);
            job.Draw(canvas);
        }
        if (posed)
        {
            PosedPicture.Bend(bitmap, bounds, ppu);
            job.AfterPose?.Invoke(bitmap.GetPixelSpan());
        }

        // Pivot in pixels from the top-left of the full canvas.
        float pivotPxX = w / 2f + (job.Pivot.X - (bounds.MinX + bounds.MaxX) / 2) * ppu;
        float pivotPxY = h / 2f - (job.Pivot.Y - (bounds.MinY + bounds.MaxY) / 2) * ppu;
        if (job.ThumbnailSize > 0) { pivotPxX = w / 2f; pivotPxY = h / 2f; }

        var trim = job.ThumbnailSize > 0 || job.KeepBounds ? new SKRectI(0, 0, w, h) : OpaqueArea(bitmap);
        using var trimmed = new SKBitmap(new SKImageInfo(trim.Width, trim.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.ExtractSubset(trimmed, trim);
        using var image = SKImage.FromBitmap(trimmed);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);

        // Engine pivot: normalized, x from the left, y from the bottom.
        float px = (pivotPxX - trim.Left) / trim.Width;
        float py = 1f - (pivotPxY - trim.Top) / trim.Height;
        return new Result(job.Path, trim.Width, trim.Height, px, py, ppu, data.ToArray());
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
