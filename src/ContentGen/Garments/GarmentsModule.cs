using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// Every garment of the wardrobe: long dresses, frocks, tops and trousers, each drawn where it sits on the girl
/// (her frame, pivot at the item's anchor), plus the item buttons' thumbnails.
/// </summary>
public sealed class GarmentsModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        var items = new List<(WardrobeCategory Category, int Number, Action<SKCanvas> Draw)>();
        Add(items, WardrobeCatalogue.LongDress, LongDresses.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.Frok, Frocks.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.ShortDress, Tops.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.Trouser, Trousers.All.Select(t => (Action<SKCanvas>)(c => TrouserPainter.Paint(c, t))).ToList());

        var bounds = new UnitRect[items.Count];
        Parallel.For(0, items.Count, i => bounds[i] = Measure(items[i].Draw));
        for (int i = 0; i < items.Count; i++)
        {
            var (category, n, draw) = items[i];
            var anchor = category.AnchorOf(category.ItemName(n)) ?? throw new InvalidOperationException($"{category.ItemName(n)} has no anchor.");
            var job = new PictureJob(category.ItemPath(n), bounds[i], anchor, Body.PpuGarment, draw);
            yield return job;
            yield return job.Thumbnail(category.ThumbnailPath(n), 160);
        }
    }

    static Action<SKCanvas> Painter(Dress d) => c => DressPainter.Paint(c, d);

    static void Add(List<(WardrobeCategory, int, Action<SKCanvas>)> items, WardrobeCategory category, IReadOnlyList<Action<SKCanvas>> painters)
    {
        if (painters.Count != category.Count)
            throw new InvalidOperationException($"{category.Key} has {painters.Count} designs for {category.Count} items.");
        for (int i = 0; i < painters.Count; i++) items.Add((category, i + 1, painters[i]));
    }

    /// <summary>
    /// The garment's drawn extent, found by painting it once at a coarse scale: tight bounds keep the
    /// full-size render small and let the thumbnail fill its square.
    /// </summary>
    static UnitRect Measure(Action<SKCanvas> draw)
    {
        const float ppu = 12f;
        var area = new UnitRect(-4f, -8.5f, 4f, 5.5f);
        int w = (int)(area.Width * ppu), h = (int)(area.Height * ppu);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(ppu, -ppu);
            canvas.Translate(-area.MinX, -area.MaxY);
            draw(canvas);
        }
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha == 0) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0) return new UnitRect(-1, -1, 1, 1);
        const float margin = 2 / ppu;
        return new UnitRect(
            area.MinX + minX / ppu - margin, area.MaxY - (maxY + 1) / ppu - margin,
            area.MinX + (maxX + 1) / ppu + margin, area.MaxY - minY / ppu + margin);
    }
}
