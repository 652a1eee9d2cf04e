using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Turns one drawn item into its worn picture and its button thumbnail.</summary>
public static class ItemJobs
{
    /// <summary>
    /// The worn picture (pivot at the item's anchor, drawn where it sits on the girl) and a thumbnail fitted
    /// to what was really drawn. A separate display drawing may stand in for the thumbnail (a pair of
    /// earrings side by side reads better on a button than two studs a head apart).
    /// </summary>
    public static IEnumerable<PictureJob> Item(WardrobeCategory category, int n, float ppu, UnitRect area,
        Action<SKCanvas> draw, Action<SKCanvas>? display = null, UnitRect? displayArea = null)
    {
        string name = category.ItemName(n);
        var anchor = category.AnchorOf(name) ?? System.Numerics.Vector2.Zero;
        var worn = new PictureJob(category.ItemPath(n), area, anchor, ppu, draw) { Posed = area.MinY < Pose.Top };
        yield return worn;
        var shown = display ?? draw;
        var thumbArea = Tight(displayArea ?? area, shown);
        yield return (worn with { Bounds = thumbArea, Draw = shown }).Thumbnail(category.ThumbnailPath(n), 160);
    }

    /// <summary>The box round the pixels a drawing really covers, found on a coarse render, with a small margin.</summary>
    public static UnitRect Tight(UnitRect area, Action<SKCanvas> draw)
    {
        float ppu = 300f / Math.Max(area.Width, area.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(area.Width * ppu)), h = Math.Max(1, (int)MathF.Ceiling(area.Height * ppu));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ppu, -ppu);
            canvas.Translate(-area.MinX, -area.MaxY);
            draw(canvas);
        }
        var span = bitmap.GetPixelSpan();
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (span[y * bitmap.RowBytes + x] < 8) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0) return area;
        float pad = 1.5f / ppu;
        return new UnitRect(area.MinX + minX / ppu - pad, area.MaxY - (maxY + 1) / ppu - pad,
            area.MinX + (maxX + 1) / ppu + pad, area.MaxY - minY / ppu + pad);
    }
}
