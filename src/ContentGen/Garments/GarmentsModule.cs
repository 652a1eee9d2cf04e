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
    /// <summary>
    /// Garments are seen whole at the full view and in the duel (96 to 101 screen pixels per unit on a 1920-pixel-high
    /// screen) and at the mala framing on a 960-pixel one (96): a texel for every screen pixel there. The closer
    /// framings show only a neckline; drawing the whole of 133 full-length pictures at their density would take
    /// most of the content budget.
    /// </summary>
    public const float PixelsPerUnit = 102f;

    public IEnumerable<PictureJob> Pictures()
    {
        var items = new List<(WardrobeCategory Category, int Number, Action<SKCanvas> Draw)>();
        Add(items, WardrobeCatalogue.LongDress, LongDresses.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.Frok, Frocks.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.ShortDress, Tops.All.Select(Painter).ToList());
        Add(items, WardrobeCatalogue.Trouser, Trousers.All.Select(t => Smooth(c => TrouserPainter.Paint(c, t))).ToList());

        var bounds = new UnitRect[items.Count];
        Parallel.For(0, items.Count, i => bounds[i] = Measure(items[i].Draw));
        for (int i = 0; i < items.Count; i++)
        {
            var (category, n, draw) = items[i];
            var anchor = category.AnchorOf(category.ItemName(n)) ?? throw new InvalidOperationException($"{category.ItemName(n)} has no anchor.");
            // Posed, so its details cut their parts from where the garment is in her stance.
            var job = new PictureJob(category.ItemPath(n), PosedPicture.Around(bounds[i]), anchor, PixelsPerUnit, draw) { Posed = true, OverKnees = category == WardrobeCatalogue.LongDress || category == WardrobeCatalogue.Frok, AfterPose = Posterize };
            if (category == WardrobeCatalogue.ShortDress && OverTrousers(job) is { } split)
            {
                job = split.Top;
                yield return split.Over;
            }
            foreach (var picture in GarmentDetails.With(job)) yield return picture;
            yield return Thumbnail(job, category.ThumbnailPath(n), bounds[i]);
        }
    }

    /// <summary>
    /// Tops and trousers share a sorting order, so whichever was put on last is drawn on top; a top's hips and hem
    /// belong over the trousers' waistband. That part of the top is a piece of its own that the game draws over its
    /// whole order. The piece fades in above the waistband, where the top itself is still whole under it; the top
    /// stops just below that, hidden by the piece, so no part of it is in the content twice. Null for a top that
    /// ends above the waistband.
    /// </summary>
    static (PictureJob Top, PictureJob Over)? OverTrousers(PictureJob top)
    {
        const float whole = TrouserPainter.WaistTop + 0.1f, clear = whole + 0.15f, cut = whole - 0.05f;
        if (top.Bounds.MinY >= TrouserPainter.WaistTop - 0.05f) return null;
        var over = top with
        {
            Path = "Over/" + top.Path, Bounds = top.Bounds with { MaxY = MathF.Min(top.Bounds.MaxY, clear + Pose.Reach) },
            FadeIn = (clear, whole),
        };
        return (top with { Over = over.Path, FadeIn = (cut - 0.01f, cut) }, over);
    }

    /// <summary>
    /// Tall garments would be a thin line on a square card: the thumbnail shows them from the top down to at most
    /// <see cref="ThumbnailTallness"/> times their width, where a dress differs most (bodice, waist, the skirt's start).
    /// </summary>
    static UnitRect ThumbnailArea(UnitRect whole) =>
        whole.Height <= whole.Width * ThumbnailTallness ? whole : whole with { MinY = whole.MaxY - whole.Width * ThumbnailTallness };

    const float ThumbnailTallness = 1.3f;

    /// <summary>
    /// A tall garment's thumbnail fades out over the lowest quarter of what it shows, so the card reads as a closer
    /// look at the garment rather than a garment cut off by the card.
    /// </summary>
    static PictureJob Thumbnail(PictureJob job, string path, UnitRect whole)
    {
        var area = ThumbnailArea(whole);
        var thumbnail = job.Thumbnail(path, 160) with { Bounds = area };
        return area.MinY > whole.MinY && job.FadeIn is null ? thumbnail with { FadeIn = (area.MinY, area.MinY + area.Height * 0.25f) } : thumbnail;
    }

    static Action<SKCanvas> Painter(Dress d) => Smooth(c => DressPainter.Paint(c, d));

    /// <summary>
    /// Draws through a half-float layer, then rounds opaque colours to steps of <see cref="ColourStep"/>. Gradients
    /// drawn straight into 8-bit pixels are dithered; that noise and the last bit or two of a soft gradient cost a
    /// third of a garment's PNG for nothing the eye sees.
    /// </summary>
    static Action<SKCanvas> Smooth(Action<SKCanvas> draw) => canvas =>
    {
        var area = canvas.DeviceClipBounds;
        if (area.Width <= 0 || area.Height <= 0) return;
        var matrix = canvas.TotalMatrix;
        using var layer = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.RgbaF16, SKAlphaType.Premul));
        layer.Canvas.Translate(-area.Left, -area.Top);
        layer.Canvas.Concat(in matrix);
        draw(layer.Canvas);
        using var bits = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var pixmap = bits.PeekPixels())
        {
            layer.ReadPixels(bits.Info, bits.GetPixels(), bits.RowBytes, 0, 0);
            Posterize(pixmap.GetPixelSpan<byte>());
        }
        using var image = SKImage.FromBitmap(bits);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default);
        canvas.Restore();
    };

    /// <summary>Three levels a step: no banding shows on the softest satin, and flat runs compress well.</summary>
    public const int ColourStep = 3;

    /// <summary>Rounds the colour of every opaque RGBA pixel to the nearest step; edges keep their exact colours.</summary>
    public static void Posterize(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            if (rgba[i + 3] != 255) continue;
            for (int k = 0; k < 3; k++) rgba[i + k] = (byte)Math.Min(255, (rgba[i + k] + ColourStep / 2) / ColourStep * ColourStep);
        }
    }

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
