using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// The close framings of the dress-up show only the top of a garment, drawn two to four times larger than at the
/// full view. Drawing whole garments at that density would take most of the content budget; instead each garment
/// gets denser pictures of just the part those framings show, laid over it in the same frame.
/// </summary>
public static class GarmentDetails
{
    /// <summary>The camera's view: 20 units high, 9:16.</summary>
    const float ViewHeight = 20f, ViewWidth = ViewHeight * 9 / 16;

    /// <summary>The dress-up's item strip keeps the bottom of the view under a veil the eye does not see through.</summary>
    public const float StripTop = -8.72f;

    /// <summary>The smallest screen the game is drawn for is 960 pixels high.</summary>
    const float SmallScreenPixelsPerUnit = 960f / ViewHeight;

    /// <summary>
    /// Each detail reaches this far below what its framings show and fades in over it: its lower edge never meets
    /// the softer picture under it as a line, even at the strip's translucent rim.
    /// </summary>
    const float Fade = 0.15f;

    sealed record Tier(string Folder, float PixelsPerUnit, UnitRect Shown);

    // The hair and necklace framings show her from the chest up; the face framing only the shoulders.
    static readonly Tier[] Tiers =
    [
        Of("Details/Chest", WardrobeCatalogue.Hair, WardrobeCatalogue.Necklace),
        Of("Details/Face", WardrobeCatalogue.Earing),
    ];

    /// <summary>A tier for the framings of these categories: the densest of them, over all they show of her frame.</summary>
    static Tier Of(string folder, params WardrobeCategory[] categories)
    {
        float ppu = 0, minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var category in categories)
        {
            var f = WardrobeCatalogue.FramingFor(category.ButtonName) ?? throw new InvalidOperationException($"{category.Key} has no framing.");
            ppu = MathF.Max(ppu, SmallScreenPixelsPerUnit * f.Scale);
            minX = MathF.Min(minX, (-ViewWidth / 2 - f.Position.X) / f.Scale);
            maxX = MathF.Max(maxX, (ViewWidth / 2 - f.Position.X) / f.Scale);
            minY = MathF.Min(minY, (StripTop - f.Position.Y) / f.Scale);
            maxY = MathF.Max(maxY, (ViewHeight / 2 - f.Position.Y) / f.Scale);
        }
        return new Tier(folder, MathF.Ceiling(ppu), new UnitRect(minX, minY, maxX, maxY));
    }

    /// <summary>
    /// The garment's picture, linked to the first of its details, and the details, each linked to the next: one
    /// for each tier whose view reaches the garment, drawn by the same painter over the part of the garment it shows.
    /// </summary>
    public static IEnumerable<PictureJob> With(PictureJob garment)
    {
        var details = new List<PictureJob>();
        foreach (var tier in Tiers)
        {
            float from = tier.Shown.MinY - Fade, to = tier.Shown.MinY;
            if (Intersect(garment.Bounds, tier.Shown with { MinY = from }) is { } part && part.MaxY > to)
                details.Add(garment with
                {
                    Path = $"{tier.Folder}/{garment.Path}", Bounds = part, PixelsPerUnit = tier.PixelsPerUnit, KeepBounds = true,
                    FadeIn = (from, to),
                });
        }
        for (int i = details.Count - 2; i >= 0; i--) details[i] = details[i] with { Detail = details[i + 1].Path };
        yield return details.Count > 0 ? garment with { Detail = details[0].Path } : garment;
        foreach (var d in details) yield return d;
    }

    static UnitRect? Intersect(UnitRect a, UnitRect b)
    {
        var r = new UnitRect(MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinY, b.MinY), MathF.Min(a.MaxX, b.MaxX), MathF.Min(a.MaxY, b.MaxY));
        return r.Width > 0 && r.Height > 0 ? r : null;
    }
}
