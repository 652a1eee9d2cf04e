/*
 * Lays finished PNGs out on labelled grids so that a person can look them over folder by folder.
 * Write groups the jobs by the folder part of their paths, draws the sheets in parallel, then
 * hands the same directory and typeface to OutfitSheets. Nothing is rendered from the jobs here:
 * WriteSheet reads the pictures back from contentDir, so they must have been written there first.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen;

/// <summary>Review pages: one PNG per folder of pictures, every picture in a labelled cell.</summary>
public static class ContactSheets
{
    const int Cell = 220, Label = 24, Columns = 8;

    public static void Write(string dir, IReadOnlyList<PictureJob> pictures, string contentDir)
    {
        Directory.CreateDirectory(dir);
        // The key is everything before the last slash, so "a/b/c" goes to the sheet "a/b" and a
        // path without a slash to "(root)".
        var folders = pictures
            .GroupBy(p => p.Path.Contains('/') ? p.Path[..p.Path.LastIndexOf('/')] : "(root)")
            .OrderBy(g => g.Key, StringComparer.Ordinal);
        // Shared by the parallel sheets and by OutfitSheets, so it must stay undisposed until both
        // are done.
        using var typeface = SKTypeface.FromFile(FontPath()) ?? SKTypeface.Default;
        Parallel.ForEach(folders, folder => WriteSheet(dir, folder.Key, folder.Select(p => p.Path).ToList(), contentDir, typeface));
        OutfitSheets.Write(dir, contentDir, typeface);
    }

    static void WriteSheet(string dir, string folder, List<string> paths, string contentDir, SKTypeface typeface)
    {
        // Rounds up, so 9 pictures take (9 + 7) / 8 = 2 rows. The extra 40 pixels of height hold
        // the title.
        int rows = (paths.Count + Columns - 1) / Columns;
        int width = Columns * Cell, height = rows * (Cell + Label) + 40;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF4, 0xEE, 0xF2));
        using var font = new SKFont(typeface, 16);
        using var titleFont = new SKFont(typeface, 24);
        using var ink = new SKPaint { Color = new SKColor(0x4A, 0x2C, 0x3A), IsAntialias = true };
        // A faint checker behind each picture, so white pictures (particles, sparkles) show their shape too.
        using var checker = SKShader.CreateBitmap(Checker(), SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var cellPaint = new SKPaint { Shader = checker, IsAntialias = true };
        canvas.DrawText(folder, 10, 28, SKTextAlign.Left, titleFont, ink);
        for (int i = 0; i < paths.Count; i++)
        {
            // Picture 9 lands in column 1, row 1: cx = 220, cy = 40 + 244 = 284.
            int cx = i % Columns * Cell, cy = 40 + i / Columns * (Cell + Label);
            canvas.DrawRoundRect(new SKRect(cx + 4, cy + 4, cx + Cell - 4, cy + Cell - 4), 10, 10, cellPaint);
            var file = Path.Combine(contentDir, paths[i] + ".png");
            // A picture with no file keeps its empty checkered cell and its label, so the gap
            // shows on the sheet.
            if (File.Exists(file))
            {
                using var bitmap = SKBitmap.Decode(file);
                // The smaller ratio fits both sides into 204 pixels, enlarging small pictures too:
                // 408 x 204 gets scale 0.5 and is centred as 204 x 102.
                float scale = Math.Min((Cell - 16f) / bitmap.Width, (Cell - 16f) / bitmap.Height);
                float w = bitmap.Width * scale, h = bitmap.Height * scale;
                var dest = SKRect.Create(cx + (Cell - w) / 2, cy + (Cell - h) / 2, w, h);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
            // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole
            // path.
            var name = paths[i][(paths[i].LastIndexOf('/') + 1)..];
            canvas.DrawText(name, cx + 8, cy + Cell + 16, SKTextAlign.Left, font, ink);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(dir, folder.Replace('/', '_') + ".png"), data.ToArray());
    }

    /// <summary>
    /// One tile of four 8-pixel squares, equal on the diagonals, so that it repeats without a seam.
    /// </summary>
    static SKBitmap Checker()
    {
        var bitmap = new SKBitmap(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                bitmap.SetPixel(x, y, (x < 8) == (y < 8) ? SKColors.White : new SKColor(0xEA, 0xE4, 0xEE));
        return bitmap;
    }

    /// <summary>The game's committed font, found from the working directory or the generator's folder.</summary>
    public static string FontPath()
    {
        // Climbs from each start to the drive's root; the working directory's ancestors win over
        // the program's, and the nearest match wins within each. Returns an empty string when
        // neither has the font.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "assets", "fonts", "Comfortaa-Bold.ttf");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return "";
    }
}
