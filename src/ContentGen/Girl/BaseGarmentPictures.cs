/*
 * Draws the four garments of a girl's own wardrobe as vector shapes in body units, with y pointing
 * up and x = 0 on her centre line. Jobs picks a palette for the look and yields one picture job
 * per garment, each holding a delegate that calls the matching draw method. Those methods build
 * closed outlines with the shape helpers, fill them back to front, then add trims, clipping the
 * ones that must follow an outline. MenuDress and Top can also be called directly on a canvas. The
 * only shared state is the two read-only palettes.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// The clothes each girl owns: the dress she arrives in, a frock, a default top and default trousers.
/// Skirts stay inside x ±1.1 above y 0.7 so her hands, on the body layer below, stay visible.
/// </summary>
static class BaseGarmentPictures
{
    sealed record Palette(SKColor Dress, SKColor Frok, SKColor Top, SKColor Trouser);

    /// <summary>
    /// Reads the palette entry so that other code can match the pink without repeating its hex
    /// value.
    /// </summary>
    public static SKColor GirlTop => GirlColours.Top;

    /// <summary>The dress she arrives in, in the pink of her top: what she wears on the menu.</summary>
    public static void MenuDress(SKCanvas c) => Dress(c, GirlColours.Top);

    /// <summary>
    /// Arguments follow Palette's order: dress, frock, top, trousers. The third colour also feeds
    /// GirlTop and MenuDress, so changing it recolours the menu dress as well as the top.
    /// </summary>
    static readonly Palette GirlColours = new(new(0xC9, 0xB6, 0xF2), new(0xA4, 0xDD, 0xCB), new(0xFF, 0xC8, 0xD6), new(0x8F, 0xA9, 0xDC));
    static readonly Palette RivalColours = new(new(0x7F, 0xC8, 0xD8), new(0xFF, 0xAA, 0x94), new(0xF7, 0xE3, 0x8C), new(0x5F, 0x62, 0x8E));

    /// <summary>
    /// This is an iterator, so nothing runs until the result is enumerated, and the lambdas
    /// postpone drawing further, until a job's delegate is called. Each lambda captures the palette
    /// chosen for this look.
    /// </summary>
    public static IEnumerable<PictureJob> Jobs(Look look)
    {
        // Any look other than Rival gets the girl's colours; look.Folder keeps the output names
        // apart.
        var p = look == Look.Rival ? RivalColours : GirlColours;
        float ppu = Core.Body.PpuGarment;
        // The four jobs share one origin and scale, so the pictures line up on the same body. Each
        // rectangle leaves a margin round its shape: the dress hem dips to about -4.61 and the
        // rectangle ends at -4.85. Lengthen or widen a garment and its rectangle must grow too.
        yield return new($"{look.Folder}/Dress", new UnitRect(-1.75f, -4.85f, 1.75f, 4.45f), new(0, 0), ppu, c => Dress(c, p.Dress)) { Posed = true };
        yield return new($"{look.Folder}/Frok", new UnitRect(-1.8f, -2.95f, 1.8f, 4.45f), new(0, 0), ppu, c => Frok(c, p.Frok)) { Posed = true };
        yield return new($"{look.Folder}/Top", new UnitRect(-1.5f, 0.3f, 1.5f, 4.45f), new(0, 0), ppu, c => Top(c, p.Top)) { Posed = true };
        yield return new($"{look.Folder}/Trouser", new UnitRect(-1.1f, -7.0f, 1.1f, 1.25f), new(0, 0), ppu, c => Trouser(c, p.Trouser)) { Posed = true };
    }

    /// <summary>A fitted bodice from the shoulders to the waist, with a scooped or round neckline.</summary>
    static SKPath Bodice(float neckDepth, float hemY, float hemHalf) => Symmetric(
        0f, 4.3f - neckDepth,
        0.2f, 4.3f - neckDepth * 0.7f,
        0.36f, 4.32f,
        0.62f, 4.31f,
        0.92f, 4.24f,
        1.02f, 4.05f,
        0.88f, 3.55f,
        0.81f, 3.0f,
        0.7f, 2.2f,
        0.62f, 1.6f,
        hemHalf, hemY,
        0f, hemY - 0.02f);

    /// <summary>
    /// side is 1 or -1 and mirrors x. Only the lower edge moves with bottom; the inner end stays at
    /// y 3.7, so bottom has to stay below that for the sleeve to keep its shape.
    /// </summary>
    static SKPath PuffSleeve(int side, float bottom) => Smooth(true,
        side * 0.82f, 4.3f,
        side * 1.1f, 4.34f,
        side * 1.33f, 4.05f,
        side * 1.4f, bottom + 0.1f,
        side * 1.2f, bottom,
        side * 1.0f, bottom + 0.08f,
        side * 0.88f, 3.7f);

    static SKPath CapSleeve(int side) => Smooth(true,
        side * 0.84f, 4.31f,
        side * 1.08f, 4.3f,
        side * 1.27f, 4.05f,
        side * 1.32f, 3.72f,
        side * 1.08f, 3.62f,
        side * 0.9f, 3.7f);

    /// <summary>
    /// Traces the outline clockwise from the top left: waist, right side, hem from right to left,
    /// then up the left side. The side points keep clear of the hands: with topY 1.62 and topHalf
    /// 0.62 the skirt is only 0.90 wide each way at y 0.72.
    /// </summary>
    static SKPath Skirt(float topY, float topHalf, float hemY, float hemHalf, float waveCount, float wave) {
        var pts = new List<SKPoint> { P(-topHalf, topY), P(topHalf, topY), P(topHalf + 0.28f, topY - 0.9f) };
        pts.Add(P((topHalf + hemHalf) / 2 + 0.12f, (topY + hemY) / 2 - 0.4f));
        // Two points per wave, one low and one raised. waveCount must be at least 0.5, because n =
        // 0 would make t NaN.
        int n = (int)(waveCount * 2);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, x = hemHalf - t * hemHalf * 2;
            // Odd points rise by wave, and the last term sags the hem by 0.06 at the centre,
            // fading to nothing at the sides. For the dress, i = 6 gives x 0 and y -4.61, while i
            // = 1 gives x 1.25 and y -4.49.
            pts.Add(P(x, hemY + (i % 2 == 0 ? 0 : wave) - 0.06f * (1 - MathF.Abs(x) / hemHalf)));
        }
        pts.Add(P(-(topHalf + hemHalf) / 2 - 0.12f, (topY + hemY) / 2 - 0.4f));
        pts.Add(P(-topHalf - 0.28f, topY - 0.9f));
        return Smooth(pts, true);
    }

    /// <summary>
    /// Lays soft creases that fan out from the waist. The clip cuts off whatever runs past the wavy
    /// hem, and Save and Restore keep it from affecting later drawing.
    /// </summary>
    static void Folds(SKCanvas c, SKPath skirt, SKColor colour, float topY, float hemY, float hemHalf, int count)
    {
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        using var folds = new Pen();
        for (int i = 0; i < count; i++)
        {
            // Takes the middle of each of count equal slots across -1 to 1, so no crease lies on
            // the skirt's edge. With count 6, t runs from -0.83 to 0.83.
            float t = (i + 0.5f) / count * 2 - 1;
            folds.MoveTo(t * 0.35f, topY - 0.35f);
            folds.QuadTo(t * hemHalf * 0.55f, (topY + hemY) / 2, t * hemHalf * 0.92f, hemY + 0.05f);
        }
        using var p = Stroke(Art.Darker(colour, 0.3f).WithAlpha(70), 0.04f);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        c.DrawPath(folds, p);
        c.Restore();
    }

    /// <summary>
    /// Loops and tails all start at (x, y), and the knot is drawn last to cover the point where
    /// they meet. Every offset scales with size.
    /// </summary>
    static void Bow(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        foreach (int s in new[] { -1, 1 })
        {
            using var loop = Smooth(true, x, y, x + s * size * 0.55f, y + size * 0.5f, x + s * size * 1.1f, y + size * 0.35f, x + s * size * 1.05f, y - size * 0.35f, x + s * size * 0.5f, y - size * 0.28f);
            Solid(c, loop, colour, 0.014f, size * 0.16f);
            using var tail = Smooth(true, x, y, x + s * size * 0.3f, y - size * 0.6f, x + s * size * 0.5f, y - size * 1.3f, x + s * size * 0.2f, y - size * 1.1f);
            Solid(c, tail, Art.Darker(colour, 0.08f), 0.012f, size * 0.1f);
        }
        using var knot = Ellipse(x, y, size * 0.2f, size * 0.24f);
        Solid(c, knot, colour, 0.012f, size * 0.06f);
    }

    static void Dress(SKCanvas c, SKColor colour)
    {
        // The skirt goes down first, since its top at 1.62 tucks under the bodice, which ends near
        // 1.55; the sash then hides that join.
        using var skirt = Skirt(1.62f, 0.62f, -4.55f, 1.5f, 6, 0.07f);
        Solid(c, skirt, colour, 0.022f, 0.12f);
        Folds(c, skirt, colour, 1.62f, -4.55f, 1.5f, 6);
        // Scalloped white hem.
        using var hem = new Pen();
        // Places 24 circles from -1.38 to 1.38, following the hem's sag. The limit of 1.4 leaves
        // slack for rounding in the repeated float additions, so the last circle isn't lost.
        for (float x = -1.38f; x <= 1.4f; x += 0.12f) hem.AddCircle(x, -4.5f - 0.05f * (1 - MathF.Abs(x) / 1.5f), 0.035f);
        using (var hp = Stroke(SKColors.White.WithAlpha(200), 0.018f)) { c.Save(); c.ClipPath(skirt, SKClipOperation.Intersect, true); c.DrawPath(hem, hp); c.Restore(); }
        using var bodice = Bodice(0.32f, 1.55f, 0.62f);
        Solid(c, bodice, colour, 0.022f, 0.09f);
        foreach (int s in new[] { -1, 1 })
        {
            using var sleeve = CapSleeve(s);
            Solid(c, sleeve, Art.Lighter(colour, 0.08f), 0.02f, 0.06f);
        }
        // Sash and bow at the waist.
        var sash = Art.Darker(colour, 0.22f);
        using var band = Symmetric(0f, 1.78f, 0.63f, 1.76f, 0.64f, 1.48f, 0f, 1.46f);
        Solid(c, band, sash, 0.018f, 0.04f);
        Bow(c, 0.32f, 1.62f, 0.2f, sash);
        // Neckline trim.
        using var neck = new Pen();
        neck.MoveTo(-0.36f, 4.32f); neck.CubicTo(-0.25f, 4.0f, 0.25f, 4.0f, 0.36f, 4.32f);
        Line(c, neck, SKColors.White.WithAlpha(200), 0.03f);
    }

    static void Frok(SKCanvas c, SKColor colour)
    {
        using var skirt = Skirt(1.62f, 0.62f, -2.65f, 1.5f, 5, 0.1f);
        Solid(c, skirt, colour, 0.022f, 0.12f);
        Folds(c, skirt, colour, 1.62f, -2.65f, 1.5f, 5);
        // White hem band with a stripe.
        c.Save();
        c.ClipPath(skirt, SKClipOperation.Intersect, true);
        using (var stripe = Stroke(SKColors.White.WithAlpha(230), 0.09f))
        {
            using var hemLine = new Pen();
            // The stripe runs to ±1.7, wider than the hem's 1.5, so that the clip trims its ends
            // exactly to the skirt's sides.
            hemLine.MoveTo(-1.7f, -2.42f); hemLine.QuadTo(0, -2.6f, 1.7f, -2.42f);
            c.DrawPath(hemLine, stripe);
        }
        c.Restore();
        using var bodice = Bodice(0.12f, 1.55f, 0.62f);
        Solid(c, bodice, colour, 0.022f, 0.09f);
        // Buttons down the front.
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at y 3.7, 3.15 and 2.6, between the collar and the waistband.
            using var b = Circle(0, 3.7f - i * 0.55f, 0.05f);
            Solid(c, b, SKColors.White, 0.01f, 0.02f);
        }
        foreach (int s in new[] { -1, 1 })
        {
            using var sleeve = PuffSleeve(s, 3.45f);
            Solid(c, sleeve, Art.Lighter(colour, 0.06f), 0.02f, 0.08f);
            using var cuff = new Pen();
            cuff.MoveTo(s * 0.98f, 3.56f); cuff.QuadTo(s * 1.18f, 3.48f, s * 1.34f, 3.56f);
            Line(c, cuff, SKColors.White.WithAlpha(230), 0.05f);
        }
        // A round white collar.
        foreach (int s in new[] { -1, 1 })
        {
            using var collar = Smooth(true, s * 0.02f, 4.12f, s * 0.2f, 4.3f, s * 0.45f, 4.33f, s * 0.56f, 4.2f, s * 0.42f, 4.04f, s * 0.16f, 4.0f);
            Solid(c, collar, SKColors.White, 0.016f, 0.04f);
        }
        // Spans y 1.70 to 1.52, enough to cover the join between the skirt top at 1.62 and the
        // bodice hem at 1.55, so it must come after both.
        using var waist = Symmetric(0f, 1.7f, 0.63f, 1.69f, 0.64f, 1.53f, 0f, 1.52f);
        Solid(c, waist, Art.Darker(colour, 0.2f), 0.014f, 0.03f);
    }

    /// <summary>
    /// Has its own outline instead of using Bodice because it widens again below the waist, to 0.86
    /// at y 0.62. It reaches down to 0.47, overlapping the trousers' waist at 1.12, so no gap shows
    /// between the two.
    /// </summary>
    public static void Top(SKCanvas c, SKColor colour)
    {
        using var body = Symmetric(
            0f, 4.12f, 0.22f, 4.2f, 0.36f, 4.33f, 0.62f, 4.31f, 0.92f, 4.24f, 1.02f, 4.05f, 0.9f, 3.55f,
            0.84f, 3.0f, 0.74f, 2.2f, 0.7f, 1.5f, 0.86f, 0.62f, 0.6f, 0.5f, 0f, 0.47f);
        Solid(c, body, colour, 0.022f, 0.09f);
        foreach (int s in new[] { -1, 1 })
        {
            using var sleeve = Smooth(true, s * 0.84f, 4.31f, s * 1.08f, 4.3f, s * 1.26f, 4.02f, s * 1.34f, 3.55f, s * 1.12f, 3.46f, s * 0.92f, 3.58f);
            Solid(c, sleeve, colour, 0.02f, 0.06f);
            using var cuff = new Pen();
            cuff.MoveTo(s * 0.95f, 3.6f); cuff.QuadTo(s * 1.13f, 3.5f, s * 1.31f, 3.6f);
            Line(c, cuff, Art.Darker(colour, 0.2f).WithAlpha(160), 0.025f);
        }
        using var neck = new Pen();
        neck.MoveTo(-0.36f, 4.32f); neck.CubicTo(-0.25f, 4.08f, 0.25f, 4.08f, 0.36f, 4.32f);
        Line(c, neck, Art.Darker(colour, 0.2f).WithAlpha(170), 0.04f);
        // A little heart on the chest.
        using var heart = Smooth(true, 0.32f, 3.05f, 0.25f, 3.15f, 0.27f, 3.25f, 0.32f, 3.22f, 0.37f, 3.25f, 0.39f, 3.15f);
        Solid(c, heart, new SKColor(0xF0, 0x5A, 0x8A), 0.01f, 0.02f);
        using var hemLine = new Pen();
        hemLine.MoveTo(-0.84f, 0.72f); hemLine.QuadTo(0, 0.58f, 0.84f, 0.72f);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        Line(c, hemLine, Art.Darker(colour, 0.2f).WithAlpha(120), 0.02f);
        c.Restore();
    }

    static void Trouser(SKCanvas c, SKColor colour)
    {
        // One outline covers both legs: from the waist centre down the outer leg, across the ankle
        // and up the inner leg to the crotch at y -0.1. The inner points stay just off x = 0 so
        // that the legs remain separate.
        using var legs = Symmetric(
            0f, 1.12f, 0.66f, 1.12f, 0.82f, 0.85f, 0.9f, 0.45f, 0.88f, 0.0f, 0.78f, -1.4f, 0.65f, -3.0f, 0.67f, -3.8f,
            0.64f, -4.6f, 0.57f, -6.2f, 0.55f, -6.88f, 0.38f, -6.92f, 0.22f, -6.88f, 0.21f, -6.2f, 0.17f, -4.6f, 0.16f, -3.8f,
            0.21f, -3.05f, 0.19f, -2.6f, 0.05f, -1.0f, 0.02f, -0.12f, 0f, -0.1f);
        Solid(c, legs, colour, 0.022f, 0.1f);
        // Each MoveTo starts a separate stroke, so this single path holds all the seams and can be
        // drawn twice below: pale dashes first, then a thin dark line over them.
        using var details = new Pen();
        details.MoveTo(-0.7f, 0.96f); details.QuadTo(0, 0.92f, 0.7f, 0.96f);       // waistband
        details.MoveTo(0, 0.94f); details.LineTo(0.0f, 0.1f);                      // centre seam
        details.MoveTo(0.42f, 0.92f); details.QuadTo(0.5f, 0.6f, 0.8f, 0.55f);     // pockets
        details.MoveTo(-0.42f, 0.92f); details.QuadTo(-0.5f, 0.6f, -0.8f, 0.55f);
        details.MoveTo(0.24f, -6.7f); details.QuadTo(0.38f, -6.74f, 0.54f, -6.7f); // cuffs
        details.MoveTo(-0.24f, -6.7f); details.QuadTo(-0.38f, -6.74f, -0.54f, -6.7f);
        using var stitch = Stroke(Art.Lighter(colour, 0.35f).WithAlpha(200), 0.016f);
        stitch.PathEffect = SKPathEffect.CreateDash([0.04f, 0.03f], 0);
        c.Save(); c.ClipPath(legs, SKClipOperation.Intersect, true);
        c.DrawPath(details, stitch);
        Line(c, details, Art.Darker(colour, 0.25f).WithAlpha(90), 0.01f);
        c.Restore();
        // Sits between the waist edge at 1.12 and the waistband seam, which passes the centre at
        // 0.94.
        using var button = Circle(0.0f, 1.03f, 0.04f);
        Solid(c, button, Art.Gold, 0.008f, 0.015f);
    }
}
