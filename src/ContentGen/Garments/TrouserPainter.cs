/*
 * Draws a pair of trousers in layers, in a frame where y grows upwards and the legs mirror each
 * other about x = 0. Paint looks up the leg's Cut, builds one closed outline from it, fills that
 * with cloth, then adds the lower cloth, folds, details, waistband and a final outline. The order
 * matters, since each layer covers the ones before it. Most decoration is clipped to the outline,
 * so it may overshoot the edges freely; tassels, the waistband and its cords are drawn outside
 * that clip.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// Paints a <see cref="Trouser"/> in the girl's frame. Above the crotch it follows her hips; below it each leg
/// has an outer and an inner edge. A top may be drawn over or under it, so the waist stays at her waist.
/// </summary>
public static class TrouserPainter
{
    /// <summary>
    /// The band's upper and lower edge. The garment's outline starts at WaistTop, while fly,
    /// pockets and side stripes start at WaistBottom, right under the band.
    /// </summary>
    public const float WaistTop = 1.72f, WaistBottom = 1.52f;

    /// <summary>
    /// Shape of the right leg: Outer and Inner give the x of its two edges at a height, Crotch is
    /// where the inner edge begins and Hem where both end. Touching marks wide legs whose inner
    /// edges meet, which get a drawn line between them instead of a gap.
    /// </summary>
    sealed record Cut(Profile Outer, Profile Inner, float Crotch, float Hem, bool Touching);

    /// <summary>
    /// Waist and hip widths shared by every cut. The first knot, 0.645, equals the waistband's
    /// half-width at the top.
    /// </summary>
    static readonly (float, float)[] Hips = [(WaistTop, 0.645f), (1.1f, 0.8f), (0.7f, 0.93f), (0.2f, 0.965f)];

    /// <summary>
    /// Knots run from the top down. In each cut the inner profile starts at x = 0 at the crotch
    /// height, and both profiles end at the hem height, so changing a crotch or hem value means
    /// changing those knots as well. A leg without an entry throws.
    /// </summary>
    static Cut CutOf(Leg leg) => leg switch
    {
        Leg.Leggings => Make(-0.1f, -7.12f, false, [(-0.1f, 0.93f), (-1.5f, 0.8f), (-3, 0.66f), (-5, 0.6f), (-7.12f, 0.54f)], [(-0.1f, 0), (-0.6f, 0.06f), (-3, 0.19f), (-5, 0.22f), (-7.12f, 0.235f)]),
        Leg.Skinny => Make(-0.12f, -7.1f, false, [(-0.1f, 0.95f), (-1.5f, 0.84f), (-3, 0.7f), (-5, 0.63f), (-7.1f, 0.58f)], [(-0.12f, 0), (-0.6f, 0.05f), (-3, 0.16f), (-5, 0.19f), (-7.1f, 0.2f)]),
        Leg.Straight => Make(-0.15f, -7.2f, false, [(-0.1f, 0.97f), (-3, 0.8f), (-7.2f, 0.76f)], [(-0.15f, 0), (-0.6f, 0.035f), (-3, 0.09f), (-7.2f, 0.1f)]),
        Leg.Cargo => Make(-0.15f, -7.15f, false, [(-0.1f, 0.99f), (-3, 0.86f), (-6.6f, 0.78f), (-7.15f, 0.7f)], [(-0.15f, 0), (-0.6f, 0.03f), (-3, 0.07f), (-6.6f, 0.1f), (-7.15f, 0.16f)]),
        Leg.Flared => Make(-0.12f, -7.3f, false, [(-0.1f, 0.95f), (-1.8f, 0.8f), (-3.2f, 0.72f), (-5.2f, 0.82f), (-7.3f, 1.0f)], [(-0.12f, 0), (-0.6f, 0.05f), (-3.2f, 0.15f), (-5.2f, 0.08f), (-7.3f, 0.01f)]),
        Leg.WideLeg => Make(-0.15f, -7.3f, true, [(-0.1f, 1.0f), (-3, 1.06f), (-7.3f, 1.12f)], [(-0.15f, 0), (-7.3f, 0)]),
        Leg.Palazzo => Make(-0.15f, -7.35f, true, [(0.2f, 0.98f), (-1, 1.1f), (-4, 1.3f), (-7.35f, 1.45f)], [(-0.15f, 0), (-7.35f, 0)]),
        Leg.Sharara => Make(-0.12f, -7.35f, true, [(-0.1f, 0.95f), (-2.4f, 0.76f), (-3.6f, 1.02f), (-7.35f, 1.55f)], [(-0.12f, 0), (-2.4f, 0.1f), (-3.6f, 0.0f), (-7.35f, 0)]),
        Leg.Salwar => Make(-0.35f, -7.15f, false, [(0.2f, 0.99f), (-1.5f, 1.14f), (-4.3f, 1.02f), (-6.4f, 0.74f), (-6.85f, 0.58f), (-7.15f, 0.56f)], [(-0.35f, 0), (-2, 0.04f), (-5.3f, 0.1f), (-6.85f, 0.22f), (-7.15f, 0.22f)]),
        Leg.Patiala => Make(-0.4f, -7.15f, false, [(0.2f, 1.0f), (-1.5f, 1.22f), (-4.0f, 1.14f), (-6.2f, 0.78f), (-6.75f, 0.56f), (-7.15f, 0.55f)], [(-0.4f, 0), (-2, 0.03f), (-5.3f, 0.08f), (-6.75f, 0.23f), (-7.15f, 0.23f)]),
        Leg.Dhoti => Make(-0.9f, -7.1f, false, [(0.2f, 1.0f), (-1.2f, 1.12f), (-3.5f, 0.95f), (-6.3f, 0.62f), (-7.1f, 0.55f)], [(-0.9f, 0), (-2.2f, 0.05f), (-5, 0.15f), (-7.1f, 0.23f)]),
        Leg.Harem => Make(-1.4f, -7.1f, false, [(0.2f, 0.99f), (-1.5f, 1.1f), (-4.5f, 0.95f), (-6.6f, 0.6f), (-7.1f, 0.54f)], [(-1.4f, 0), (-2.5f, 0.04f), (-5.5f, 0.14f), (-6.6f, 0.22f), (-7.1f, 0.23f)]),
        Leg.Jogger => Make(-0.2f, -7.1f, false, [(-0.1f, 0.98f), (-3, 0.78f), (-6.65f, 0.62f), (-7.1f, 0.56f)], [(-0.2f, 0), (-0.6f, 0.05f), (-3, 0.13f), (-6.65f, 0.2f), (-7.1f, 0.22f)]),
        Leg.Culotte => Make(-0.15f, -4.7f, true, [(-0.1f, 1.0f), (-2, 1.1f), (-4.7f, 1.18f)], [(-0.15f, 0), (-4.7f, 0)]),
        Leg.Capri => Make(-0.12f, -5.3f, false, [(-0.1f, 0.95f), (-3, 0.74f), (-5.3f, 0.66f)], [(-0.12f, 0), (-0.6f, 0.05f), (-3, 0.14f), (-5.3f, 0.17f)]),
        _ => throw new ArgumentOutOfRangeException(nameof(leg)),
    };

    /// <summary>
    /// Outer knots at y 0.15 or above are dropped so that Hips alone shapes that part. Palazzo's
    /// knot at 0.2 goes this way, and its edge runs from the hip knot at 0.2 straight on to the one
    /// at -1.
    /// </summary>
    static Cut Make(float crotch, float hem, bool touching, (float, float)[] outer, (float, float)[] inner) =>
        new(new Profile(Hips.Concat(outer.Where(p => p.Item1 < 0.2f - 0.05f)).ToArray()), new Profile(inner), crotch, hem, touching);

    public static void Paint(SKCanvas c, Trouser t)
    {
        var cut = CutOf(t.Leg);
        // The lower cloth is painted with this same span, so both cloths are given the full range
        // from waist to hem and not just their own part.
        var span = new Cloth.Span(WaistTop, cut.Hem);
        using var path = Outline(cut);
        Cloth.Piece(c, path, t.Cloth, span);
        if (t.Lower is { } lower)
        {
            c.Save();
            c.ClipPath(path, antialias: true);
            using var below = new Pen();
            // Covers the leg from well below the hem up to the seam between the cloths: y -3.2 for
            // a sharara, otherwise 0.55 above the hem, which is -6.65 for straight legs.
            below.AddRect(new SKRect(-3, cut.Hem - 1, 3, t.Leg == Leg.Sharara ? -3.2f : cut.Hem + 0.55f));
            using var part = below.Intersect(path);
            // Painted without an outline, because the cut edge is covered by the accent seam and
            // the outer edge is drawn at the end of Paint.
            Cloth.Piece(c, part, lower, span, outline: 0);
            c.Restore();
            using var seam = Cloth.Stroke(t.Accent, 0.08f);
            // Has to stay the same height as the top of the rectangle above, or the seam would
            // leave the join between the two cloths.
            float y = t.Leg == Leg.Sharara ? -3.2f : cut.Hem + 0.55f;
            c.Save();
            c.ClipPath(path, antialias: true);
            c.DrawLine(-3, y, 3, y, seam);
            c.Restore();
        }
        Folds(c, path, cut, t);
        Details(c, path, cut, t);
        Waistband(c, t);
        // Comes last so that the silhouette's line lies on top of the folds, trims and waistband
        // that reach the edge.
        using var outline = Art.Outline(t.Cloth.Base, Cloth.OutlineWidth);
        c.DrawPath(path, outline);
    }

    static float HemAt(Cut cut, float x) => cut.Hem + 0.06f * MathF.Min(1, MathF.Abs(x) / 1.2f);

    /// <summary>The leg's edges, cut as much fuller as her leg is (<see cref="Body.LegFill"/>): wide legs stand clear of it anyway.</summary>
    static float OuterAt(Cut cut, float y) => cut.Outer.At(y) + Body.LegFill(y) * Body.LegFillOut;

    /// <summary>
    /// Moves the inner edge towards the centre by the share of the leg's fullness that OuterAt does
    /// not take, but never past x = 0, where the legs would cross. Only Outline uses these two
    /// methods; folds and details read the cut's profiles directly.
    /// </summary>
    static float InnerAt(Cut cut, float y) => cut.Touching ? cut.Inner.At(y) : MathF.Max(0, cut.Inner.At(y) - Body.LegFill(y) * (1 - Body.LegFillOut));

    /// <summary>
    /// Walks down the right leg, across its hem and up to the crotch, then adds the mirrored points
    /// in reverse, ending at the left of the waist. Closing the path draws the waistline.
    /// </summary>
    static SKPath Outline(Cut cut)
    {
        var pts = new List<SKPoint>();
        float hemOut = OuterAt(cut, cut.Hem), hemIn = InnerAt(cut, cut.Hem);
        // Right leg: the outer edge down, the hem across, the inner edge up to the crotch.
        for (float y = WaistTop; y > cut.Hem; y -= 0.05f) pts.Add(P(OuterAt(cut, y), y));
        for (int i = 0; i <= 10; i++)
        {
            float x = hemOut + (hemIn - hemOut) * i / 10f;
            float bulge = MathF.Sin(MathF.PI * i / 10f) * 0.04f;
            // The hem bows down by up to 0.04 in the middle of the leg, so straight legs reach
            // -7.24. The first point is lifted by 0.04 to soften the outer corner.
            pts.Add(P(x, cut.Hem - bulge + (i == 0 ? 0.04f : 0)));
        }
        for (float y = cut.Hem + 0.05f; y < cut.Crotch; y += 0.05f) pts.Add(P(InnerAt(cut, y), y));
        // Single point on the centre line that joins both legs. The mirroring loop starts one
        // before it, so it is not added twice.
        pts.Add(P(0, cut.Crotch + 0.04f));
        var right = new List<SKPoint>(pts);
        for (int i = right.Count - 2; i >= 0; i--) pts.Add(Mirror(right[i]));
        return Closed(pts);
    }

    /// <summary>
    /// Shading that depends on the leg's cut. Each pass of the loop draws one leg, with s flipping
    /// the sign of x.
    /// </summary>
    static void Folds(SKCanvas c, SKPath clip, Cut cut, Trouser t)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        var dark = Art.Darker(t.Cloth.Base, 0.6f);
        foreach (float s in new[] { 1f, -1f })
        {
            // Middle of the leg at a height, between the cut's two edges.
            float mid(float y) => (cut.Outer.At(y) + cut.Inner.At(y)) / 2;
            switch (t.Leg)
            {
                case Leg.Palazzo or Leg.WideLeg or Leg.Culotte or Leg.Sharara:
                {
                    // A sharara is slim down to its flare, so its folds begin there; the other
                    // wide legs fold from the hips.
                    float start = t.Leg == Leg.Sharara ? -3.4f : 0.2f;
                    for (int k = 0; k < 3; k++)
                    {
                        float u = 0.25f + k * 0.25f;
                        float xs = cut.Inner.At(start) + (cut.Outer.At(start) - cut.Inner.At(start)) * u;
                        // Folds start at 25%, 50% and 75% of the leg's width and end at 22.5%, 50%
                        // and 77.5%, so they spread slightly towards the hem. They alternate dark,
                        // white, dark.
                        float xe = cut.Inner.At(cut.Hem) + (cut.Outer.At(cut.Hem) - cut.Inner.At(cut.Hem)) * (u * 1.1f - 0.05f);
                        Cloth.Crease(c, P(s * xs, start), P(s * xe, cut.Hem + 0.03f), 0.09f, (k & 1) == 0 ? dark : SKColors.White, (byte)((k & 1) == 0 ? 70 : 50));
                    }
                    break;
                }
                case Leg.Salwar or Leg.Patiala or Leg.Dhoti or Leg.Harem:
                {
                    // Soft drapes that sag across the leg and bunch at the ankle.
                    for (int k = 0; k < 6; k++)
                    {
                        // Spreads six drapes between 0.5 below the crotch and the ankle. For a
                        // salwar the step is (6.8 - 1.2) / 6 = 0.93, which puts them from y -0.85
                        // to about -5.52.
                        float y = cut.Crotch - 0.5f - k * (cut.Crotch - cut.Hem - 1.2f) / 6f;
                        float w = cut.Outer.At(y);
                        using var drape = Cloth.Stroke(dark.WithAlpha(65), 0.06f);
                        drape.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f);
                        using var sag = new Pen();
                        // Hangs from near the outer edge, dips in the middle of the leg and rises
                        // again to the inner edge.
                        sag.MoveTo(s * w * 0.95f, y + 0.25f);
                        sag.QuadTo(s * w * 0.5f, y - 0.35f, s * cut.Inner.At(y) * 1.1f, y + 0.1f);
                        c.DrawPath(sag, drape);
                    }
                    Ankle(c, cut, s, dark, 0.6f);
                    break;
                }
                default:
                    // Fitted legs: a crease behind the knee and bunching at the ankle.
                    using (var knee = Cloth.Stroke(dark.WithAlpha(55), 0.05f))
                    {
                        knee.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
                        float kx = mid(-3f);
                        // The angles run over the low-y half of the oval, so in this frame the
                        // crease sags. The second arc is narrower and sits just above.
                        c.DrawArc(new SKRect(s * kx - 0.18f, -3.15f, s * kx + 0.18f, -2.85f), 200, 140, false, knee);
                        c.DrawArc(new SKRect(s * kx - 0.14f, -3.35f, s * kx + 0.14f, -3.1f), 210, 120, false, knee);
                    }
                    Cloth.Crease(c, P(s * (mid(-0.4f) + 0.12f), -0.4f), P(s * (mid(-2.5f) + 0.05f), -2.5f), 0.08f, SKColors.White, 45);
                    // Only hems near the ankle bunch up. Capri ends at -5.3 and gets no rings.
                    if (t.Leg != Leg.Culotte && cut.Hem < -6.5f) Ankle(c, cut, s, dark, 0.45f);
                    break;
            }
            // Where the inner edges lie on x = 0 the outline leaves no gap, so this line is what
            // tells the legs apart.
            if (cut.Touching)
            {
                // Where the two legs meet.
                using var split = Cloth.Stroke(dark.WithAlpha(110), 0.03f);
                c.DrawLine(0, cut.Crotch, 0, cut.Hem - 0.1f, split);
            }
            // The crotch seam's soft shadow.
            Cloth.Crease(c, P(s * 0.3f, cut.Crotch + 0.5f), P(s * 0.05f, cut.Crotch + 0.02f), 0.08f, dark, 60);
        }
        c.Restore();
    }

    /// <summary>
    /// Draws shallow arcs across one leg, 0.14 apart, starting 0.12 above the hem. A height of 0.45
    /// gives three rings and 0.6 gives four.
    /// </summary>
    static void Ankle(SKCanvas c, Cut cut, float s, SKColor dark, float height)
    {
        using var ring = Cloth.Stroke(dark.WithAlpha(70), 0.03f);
        for (float y = cut.Hem + 0.12f; y < cut.Hem + height; y += 0.14f)
        {
            float xo = cut.Outer.At(y), xi = cut.Inner.At(y);
            // For the left leg the edges are negated and swapped, which keeps the rectangle's left
            // side smaller than its right.
            c.DrawArc(new SKRect(s > 0 ? xi : -xo, y - 0.05f, s > 0 ? xo : -xi, y + 0.05f), 195, 150, false, ring);
        }
    }

    /// <summary>
    /// Adds each finish whose flag is set, from the seams up to the bands at the hem, so a later
    /// one covers an earlier one where they meet.
    /// </summary>
    static void Details(SKCanvas c, SKPath clip, Cut cut, Trouser t)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        var stitchColor = t.Accent2 ?? Hue.Mustard;
        using var stitch = Cloth.Stroke(stitchColor.WithAlpha(220), 0.018f);
        stitch.PathEffect = SKPathEffect.CreateDash([0.05f, 0.035f], 0);
        using var seam = Cloth.Stroke(Art.Darker(t.Cloth.Base, 0.45f).WithAlpha(150), 0.022f);
        // Fly and pockets share this choice: dashed contrast thread when Stitching is set,
        // otherwise a plain darker seam.
        var line = t.Has(Finish.Stitching) ? stitch : seam;

        if (t.Has(Finish.Fly))
        {
            using var fly = new Pen();
            // The curve runs down beside the centre and bends in to meet it at y 0.22. The centre
            // seam below is always plain, even with contrast stitching.
            fly.MoveTo(0.16f, WaistBottom);
            fly.LineTo(0.16f, 0.55f);
            fly.QuadTo(0.16f, 0.3f, 0.0f, 0.22f);
            c.DrawPath(fly, line);
            c.DrawLine(0, WaistBottom, 0, cut.Crotch + 0.1f, seam);
        }
        if (t.Has(Finish.Pockets))
            foreach (float s in new[] { 1f, -1f })
            {
                using var pocket = new Pen();
                pocket.MoveTo(s * 0.36f, WaistBottom);
                pocket.QuadTo(s * 0.42f, 0.95f, s * 0.9f, 0.85f);
                c.DrawPath(pocket, line);
                // Contrast stitching doubles the pocket line with a second row further out; the
                // clip trims whatever passes the hip edge.
                if (t.Has(Finish.Stitching))
                {
                    using var second = new Pen();
                    second.MoveTo(s * 0.42f, WaistBottom);
                    second.QuadTo(s * 0.48f, 1.05f, s * 0.92f, 0.97f);
                    c.DrawPath(second, stitch);
                }
            }
        // Follows the outer seam 0.07 inside the edge, and the hem 0.12 above it, on each leg.
        if (t.Has(Finish.Stitching))
            foreach (float s in new[] { 1f, -1f })
            {
                var outer = new List<SKPoint>();
                for (float y = 0.6f; y > cut.Hem + 0.1f; y -= 0.1f) outer.Add(P(s * (cut.Outer.At(y) - 0.07f), y));
                c.DrawPath(Open(outer), stitch);
                var hemLine = new List<SKPoint>();
                for (int i = 0; i <= 8; i++)
                {
                    float x = cut.Inner.At(cut.Hem) + (cut.Outer.At(cut.Hem) - cut.Inner.At(cut.Hem)) * i / 8f;
                    hemLine.Add(P(s * x, cut.Hem + 0.12f));
                }
                c.DrawPath(Open(hemLine), stitch);
            }
        if (t.Has(Finish.Crease))
        {
            using var press = Cloth.Stroke(Art.Lighter(t.Cloth.Base, 0.35f).WithAlpha(130), 0.025f);
            foreach (float s in new[] { 1f, -1f })
            {
                // At hip height there is no inner edge to average with, so 0.35 serves as the
                // inner bound. At the hem it is the true middle of the leg: (0.76 + 0.1) / 2 =
                // 0.43 for straight legs.
                float xt = (cut.Outer.At(0.9f) + 0.35f) / 2, xb = (cut.Outer.At(cut.Hem) + cut.Inner.At(cut.Hem)) / 2;
                c.DrawLine(s * xt, 0.9f, s * xb, cut.Hem + 0.05f, press);
            }
        }
        if (t.Has(Finish.SideStripe))
            foreach (float s in new[] { 1f, -1f })
            {
                var pts = new List<SKPoint>();
                // Runs past the hem on purpose, so that after clipping the stripe reaches the edge
                // with no gap.
                for (float y = WaistBottom; y > cut.Hem - 0.1f; y -= 0.1f) pts.Add(P(s * (cut.Outer.At(y) - 0.09f), y));
                using var band = Cloth.Stroke(t.Accent, 0.07f);
                c.DrawPath(Open(pts), band);
                using var band2 = Cloth.Stroke(t.Accent2 ?? Hue.White, 0.03f);
                // The thin stripe lies 0.09 nearer the centre than the wide one; multiplying by s
                // makes that inwards on both legs.
                c.DrawPath(Open(pts.Select(p => P(p.X - s * 0.09f, p.Y)).ToList()), band2);
            }
        if (t.Has(Finish.Buttons))
        {
            foreach (float s in new[] { 1f, -1f })
                for (float y = cut.Hem + 0.25f; y < cut.Hem + 1.3f; y += 0.28f)
                {
                    using var b = Art.Fill(t.Accent);
                    c.DrawCircle(s * (cut.Outer.At(y) - 0.08f), y, 0.045f, b);
                }
        }
        if (t.Has(Finish.CargoPockets))
            foreach (float s in new[] { 1f, -1f })
            {
                float x = cut.Outer.At(-1.9f);
                // Sits just inside the outer edge. The sides are worked out separately for each
                // leg so that left stays less than right.
                var rect = new SKRect(s > 0 ? x - 0.4f : -x + 0.02f, -2.5f, s > 0 ? x - 0.02f : -x + 0.4f, -1.7f);
                using var pocket = new Pen();
                pocket.AddRoundRect(rect, 0.05f, 0.05f);
                Art.Shape(c, pocket, Art.Darker(t.Cloth.Base, 0.05f), 0.02f);
                using var flap = new Pen();
                // The rectangle's Bottom is its larger y, which is the upper edge in this frame,
                // so the flap covers the pocket's opening.
                flap.AddRoundRect(new SKRect(rect.Left - 0.02f, rect.Bottom - 0.2f, rect.Right + 0.02f, rect.Bottom + 0.02f), 0.04f, 0.04f);
                Art.Shape(c, flap, Art.Darker(t.Cloth.Base, 0.12f), 0.02f);
                using var snap = Art.Fill(t.Accent);
                c.DrawCircle(rect.MidX, rect.Bottom - 0.1f, 0.035f, snap);
            }
        if (t.Has(Finish.Ripped))
        {
            using var fray = Cloth.Stroke(Hue.White.WithAlpha(220), 0.028f);
            using var patch = Art.Fill(Art.Lighter(t.Cloth.Base, 0.45f));
            // Fixed places for centre x, centre y and half-width. They are uneven between the legs
            // and do not follow the cut, so the clip removes what falls outside a narrow leg.
            foreach (var (x, y, w) in new[] { (0.42f, -2.9f, 0.2f), (-0.44f, -3.2f, 0.22f), (0.5f, -1.2f, 0.14f), (-0.4f, -5.2f, 0.12f) })
            {
                c.DrawOval(x, y, w, 0.12f, patch);
                for (float dy = -0.07f; dy <= 0.07f; dy += 0.045f) c.DrawLine(x - w * 0.85f, y + dy, x + w * 0.85f, y + dy, fray);
            }
        }
        if (t.Has(Finish.Border))
        {
            float top = cut.Hem + 0.36f;
            using var band = new Pen();
            // Starts 0.2 below the hem to take in its downward bow, and ends 0.36 above it.
            // Intersecting with the outline splits the strip between the legs.
            band.AddRect(new SKRect(-3, cut.Hem - 0.2f, 3, top));
            using var border = band.Intersect(clip);
            Art.Shape(c, border, t.Accent, 0);
            using var edge = Cloth.Stroke(Art.Darker(t.Accent, 0.3f), 0.025f);
            c.DrawLine(-3, top, 3, top, edge);
            using var motif = Art.Fill(t.Accent2 ?? Hue.Maroon);
            // One row of dots runs across the full width, 0.19 above the hem, and the clip keeps
            // those that fall on a leg.
            for (float x = -2.5f; x < 2.5f; x += 0.16f) c.DrawCircle(x, top - 0.17f, 0.045f, motif);
        }
        if (t.Has(Finish.Cuffs))
        {
            using var cuff = new Pen();
            cuff.AddRect(new SKRect(-3, cut.Hem - 0.2f, 3, cut.Hem + 0.25f));
            using var part = cuff.Intersect(clip);
            // A turn-up takes the lower cloth's base colour if there is one, otherwise a darker
            // shade of the main cloth.
            Art.Shape(c, part, t.Lower?.Base ?? Art.Darker(t.Cloth.Base, 0.1f), 0);
            using var edge = Cloth.Stroke(Art.Darker(t.Cloth.Base, 0.4f), 0.025f);
            c.DrawLine(-3, cut.Hem + 0.25f, 3, cut.Hem + 0.25f, edge);
        }
        c.Restore();
        // Drawn after the clip is released, because the cords and beads hang below the hem and
        // would be cut off.
        if (t.Has(Finish.Tassels))
        {
            using var cord = Cloth.Stroke(t.Accent, 0.025f);
            using var bead = Art.Fill(t.Accent2 ?? t.Accent);
            foreach (float s in new[] { 1f, -1f })
            {
                float x = s * cut.Outer.At(cut.Hem + 0.1f) - s * 0.1f;
                c.DrawLine(x, cut.Hem + 0.2f, x + s * 0.05f, cut.Hem - 0.25f, cord);
                c.DrawCircle(x + s * 0.05f, cut.Hem - 0.3f, 0.06f, bead);
            }
        }
    }

    /// <summary>
    /// Drawn over the details, so the band hides the upper ends of the lines that start at its
    /// lower edge. It is not clipped to the legs.
    /// </summary>
    static void Waistband(SKCanvas c, Trouser t)
    {
        // Without a band of its own the main cloth is copied with a darker base and OmbreTo
        // cleared; the garment's own fabric stays as it was.
        var band = t.Band ?? t.Cloth with { Base = Art.Darker(t.Cloth.Base, 0.08f), OmbreTo = null };
        float hwTop = 0.645f, hwBottom = 0.68f;
        using var path = new Pen();
        path.MoveTo(-hwTop, WaistTop);
        path.QuadTo(0, WaistTop - 0.05f, hwTop, WaistTop);
        path.LineTo(hwBottom, WaistBottom);
        path.QuadTo(0, WaistBottom - 0.06f, -hwBottom, WaistBottom);
        path.Close();
        Cloth.Piece(c, path, band, new Cloth.Span(WaistTop, WaistBottom), round: true, outline: 0.022f);
        // A drawstring gathers the waist just as elastic does, so either flag brings the ruching.
        // The lines spread by 3% towards the bottom because the band widens there.
        if (t.Has(Finish.Elastic) || t.Has(Finish.Drawstring))
        {
            c.Save();
            c.ClipPath(path, antialias: true);
            using var ruche = Cloth.Stroke(Art.Darker(band.Base, 0.4f).WithAlpha(110), 0.02f);
            for (float x = -0.62f; x < 0.64f; x += 0.07f) c.DrawLine(x, WaistTop, x * 1.03f, WaistBottom - 0.04f, ruche);
            c.Restore();
        }
        if (t.Has(Finish.Drawstring))
        {
            using var cord = Cloth.Stroke(t.Accent, 0.035f);
            using var knot = new Pen();
            // The two cords end at different heights, 0.9 and 0.95, and each tip sits 0.02 below
            // its cord's end. They hang over the front, so they are drawn after the band's clip is
            // released.
            knot.MoveTo(-0.05f, 1.6f);
            knot.CubicTo(-0.08f, 1.3f, -0.14f, 1.1f, -0.12f, 0.9f);
            knot.MoveTo(0.05f, 1.6f);
            knot.CubicTo(0.09f, 1.3f, 0.16f, 1.15f, 0.14f, 0.95f);
            c.DrawPath(knot, cord);
            using var tip = Art.Fill(Art.Darker(t.Accent, 0.2f));
            c.DrawCircle(-0.12f, 0.88f, 0.035f, tip);
            c.DrawCircle(0.14f, 0.93f, 0.035f, tip);
        }
        if (t.Has(Finish.Belt))
        {
            // Height 1.62 is the middle of the band. A belt takes the place of the button and
            // loops, which appear only for a fly without a belt.
            Trims.Belt(c, 1.62f, 0.16f, t.Accent2 ?? Hue.Chocolate, t.Accent);
        }
        else if (t.Has(Finish.Fly))
        {
            using var button = Art.Fill(t.Accent);
            using var rim = Art.Outline(t.Accent, 0.015f);
            c.DrawCircle(0.0f, 1.62f, 0.055f, button);
            c.DrawCircle(0.0f, 1.62f, 0.055f, rim);
            // Belt loops.
            using var loop = Cloth.Stroke(Art.Darker(band.Base, 0.25f), 0.05f);
            foreach (float x in new[] { -0.5f, 0.5f, -0.25f, 0.25f }) c.DrawLine(x, WaistTop, x * 1.02f, WaistBottom - 0.03f, loop);
        }
    }
}
