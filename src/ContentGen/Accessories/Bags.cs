/*
 * Turns the bag designs into picture jobs for the dress-up catalogue. All pairs a catalogue number
 * with an entry of Designs and gives ItemJobs.Item two painters for it, one for the worn bag and
 * one for the button. Both run the same Draw delegate and differ only in the Frame they pass, so a
 * design must reach the hand through Frame.Reach and not by a fixed height. Before a worn bag is
 * placed, HalfWidth paints it once off screen to learn its width, and Place then turns the canvas
 * towards the hand. Designs paint back to front, so whatever passes behind the body is drawn
 * before it.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Bags held in the girl's right hand (viewer's left). Each bag is drawn in its own frame, origin at the
/// middle of the body's top edge and y up, with the hand straight above at (0, Reach); worn, it hangs plumb
/// under her hand at the anchor's height.
/// </summary>
public static class Bags
{
    /// <summary>
    /// Full outline width in bag units, used for the main pieces. Trims pass a fraction of it, so
    /// that small metal and stones are not swallowed by their own edges.
    /// </summary>
    const float O = 0.022f;
    /// <summary>
    /// Region given for the worn picture. Its x range is wholly negative because the bag hangs on
    /// the viewer's left.
    /// </summary>
    static readonly UnitRect Area = new(-3.4f, -2.8f, -0.7f, 1.3f);
    /// <summary>
    /// The point where worn straps end, 0.02 above the body's hand point.
    /// </summary>
    static readonly SKPoint Hand = new(Body.LeftHand.X, Body.LeftHand.Y + 0.02f);

    /// <summary>The bag's frame: how tall its body is and the reach from its top edge to the hand.</summary>
    readonly record struct Frame(float Height, float Reach);

    /// <summary>
    /// Height is the nominal drop from the top edge, and Place and the button's reach are both
    /// worked out from it. Lower is added to the anchor's y with y up, so -0.15 hangs the clutch
    /// below the anchor and 0.1 lifts a potli above it.
    /// </summary>
    readonly record struct Design(float Height, float Lower, Action<SKCanvas, Frame> Draw);

    /// <summary>
    /// The order is the catalogue numbering: item n takes entry n - 1. Moving an entry gives its
    /// picture to another item.
    /// </summary>
    static readonly Design[] Designs =
    [
        new(0.95f, 0f, PinkQuilted), new(1.1f, 0f, TanTote), new(1.0f, 0.1f, RedPotli), new(0.6f, -0.15f, LilacClutch),
        new(0.9f, 0f, MintSling), new(0.55f, -0.15f, BlackEvening), new(1.05f, 0f, YellowBucket), new(1.1f, 0f, DenimTote),
        new(0.95f, 0f, HeartBag), new(1.15f, 0f, RattanRound), new(0.8f, -0.05f, PearlBag), new(0.95f, 0.1f, EmeraldPotli),
        new(0.85f, 0f, OrangeSaddle), new(0.85f, -0.05f, PurpleKisslock), new(0.9f, 0f, PeachBow), new(1.05f, 0f, TealJhola),
    ];

    public static IEnumerable<PictureJob> All()
    {
        // This method is not an iterator, so the count check below runs as soon as All is called,
        // while the measuring inside SelectMany waits until the jobs are enumerated.
        var cat = WardrobeCatalogue.Bag;
        // The counts must match, or the catalogue would either run past the end of Designs or
        // leave a design without an item.
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} bag designs for {cat.Count} items.");
        // Only the anchor's Y is read; the x of each bag is worked out below from its measured
        // width.
        var anchor = cat.Anchor ?? default;
        return cat.Numbers.SelectMany(n =>
        {
            var d = Designs[n - 1];
            // On the button the bag stands upright on a short strap, so its body fills the picture.
            // Worn, it hangs straight down from her hand, level with where the anchor puts the copy; a bag too wide
            // to clear her leg there sits that much further out, so the pose never bends it, with room for the tilt
            // of its strap up to the hand.
            float x = MathF.Min(Hand.X, Pose.Moving.Min.X - HalfWidth(d) - 0.08f);
            // Place takes the middle of the body, not its top edge. The painters capture d and x,
            // so painting does not measure the bag again. On the button the reach is three
            // quarters of the height: a 1.1 tote gets a strap of 0.825.
            return ItemJobs.Item(cat, n, Density.Hands, Area, c => Place(c, d, new SKPoint(x, anchor.Y + d.Lower)),
                c => d.Draw(c, new Frame(d.Height, d.Height * 0.75f)), new UnitRect(-1.5f, -2f, 1.5f, 1.5f));
        });
    }

    /// <summary>How far the bag's body reaches either side of its middle, found by painting it once coarsely.</summary>
    static float HalfWidth(Design d)
    {
        // Designs state their widths only inside their drawing code, so the width is read off
        // pixels. At 60 pixels a unit the bitmap covers 1.6 either side of the middle, and a wider
        // bag would be cut off and measured short.
        const float ppu = 60f, half = 1.6f;
        // The extra 0.4 leaves room for tassels and outlines below the body. A clutch of height
        // 0.6 gets 192 by 60 pixels.
        int w = (int)(2 * half * ppu), h = (int)((d.Height + 0.4f) * ppu);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The negative y scale turns the y-up frame into rows that run downwards. The top edge
            // lands on row 0, so straps above it fall outside the bitmap and do not count towards
            // the width.
            canvas.Scale(ppu, -ppu);
            canvas.Translate(half, 0);
            d.Draw(canvas, new Frame(d.Height, 1f));
        }
        float most = 0;
        var pixels = bitmap.GetPixelSpan();
        // Byte 3 of each four-byte pixel is its alpha, and any value above zero counts, so faint
        // antialiased edges are included. The index relies on rows being exactly w * 4 bytes long.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (pixels[(y * w + x) * 4 + 3] != 0) most = MathF.Max(most, MathF.Abs((x + 0.5f) / ppu - half));
        // Distances are taken at pixel centres, so one pixel is added to cover the outer edge.
        // Column 135 gives 135.5 / 60 - 1.6 = 0.658, returned as about 0.675.
        return most + 1 / ppu;
    }

    /// <summary>Sets the frame so that the body's middle sits at centre and the strap points at the hand.</summary>
    static void Place(SKCanvas c, Design d, SKPoint centre)
    {
        // (ux, uy) becomes the unit direction from the body's middle to the hand. The centre must
        // not coincide with the hand, since len is a divisor, and must lie more than half the
        // height away for the reach to stay positive.
        float ux = Hand.X - centre.X, uy = Hand.Y - centre.Y, len = MathF.Sqrt(ux * ux + uy * uy);
        ux /= len; uy /= len;
        // The frame's origin is the top edge, so it goes half a height from the centre towards the
        // hand.
        var top = new SKPoint(centre.X + ux * d.Height / 2, centre.Y + uy * d.Height / 2);
        c.Save();
        c.Translate(top.X, top.Y);
        // Atan2(ux, uy) measures the lean from the upward axis, and the minus sign is needed
        // because a positive turn carries +y towards -x. With a direction of (0.6, 0.8) the canvas
        // turns by -36.9 degrees, which sends local (0, 1) to (0.6, 0.8).
        c.RotateDegrees(-MathF.Atan2(ux, uy) * 180 / MathF.PI);
        // What remains of the distance after half the body is the reach, so local (0, Reach) falls
        // exactly on Hand. A hand 1.0 from the centre of a 0.6 bag leaves 0.7.
        d.Draw(c, new Frame(d.Height, len - d.Height / 2));
        c.Restore();
    }

    static SKPoint P(float x, float y) => new(x, y);

    // ---- parts -------------------------------------------------------------------------------------

    static SKPath Box(float halfTop, float halfBottom, float h, float corner)
    {
        // The outline starts at the middle of the top edge and runs down to -h, with the bottom
        // corners rounded by the full corner and the top ones by 0.4 of it. The caller owns the
        // returned path and disposes it.
        using var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.LineTo(halfTop - corner * 0.4f, 0);
        // The top curve ends a tenth of the way towards the bottom width, so it flows into the
        // slanted side. For halves of 0.6 and 0.7 and a corner of 0.08 it runs from (0.568, 0) to
        // (0.61, -0.032).
        b.QuadTo(halfTop, 0, halfTop + (halfBottom - halfTop) * 0.1f, -corner * 0.4f);
        b.LineTo(halfBottom, -h + corner);
        b.QuadTo(halfBottom, -h, halfBottom - corner, -h);
        b.LineTo(-halfBottom + corner, -h);
        b.QuadTo(-halfBottom, -h, -halfBottom, -h + corner);
        b.LineTo(-halfTop - (halfBottom - halfTop) * 0.1f, -corner * 0.4f);
        b.QuadTo(-halfTop, 0, -halfTop + corner * 0.4f, 0);
        b.Close();
        return b.Detach();
    }

    static void Leather(SKCanvas c, SKPath path, SKColor colour) => Art.Shape(c, path, colour, O);

    /// <summary>Dashed stitching along a path in a darker shade of the bag.</summary>
    static void Stitch(SKCanvas c, SKPath path, SKColor colour)
    {
        // Round caps add half the stroke width to both ends of a dash, so 0.04 on and 0.03 off
        // shows as about 0.052 of thread and 0.018 of gap. The colour is darkened here, so callers
        // pass the plain bag colour.
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.012f, Color = Art.Darker(colour, 0.3f).WithAlpha(180),
            PathEffect = SKPathEffect.CreateDash([0.04f, 0.03f], 0), StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>A strap from a point on the bag up to the hand, as a band of colour or of metal chain.</summary>
    static void Strap(SKCanvas c, Frame f, SKPoint from, SKColor colour, float width = 0.05f)
    {
        // All straps of a bag end at x = 0 at the hand, so a pair narrows to one point however far
        // apart it starts.
        using var line = Shapes.Line(from, P(0, f.Reach));
        // Wider than the band by 1.4 outlines and drawn first, so about 0.015 of dark edge shows
        // on each side of the fill.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + O * 1.4f, Color = Art.Darker(colour, 0.45f).WithAlpha(220), StrokeCap = SKStrokeCap.Round };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(line, edge);
        c.DrawPath(line, fill);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.25f, Color = Art.Lighter(colour, 0.4f).WithAlpha(160), StrokeCap = SKStrokeCap.Round };
        c.Save();
        // Shifts the highlight left of the strap's middle. At a quarter of the width it still lies
        // inside the band.
        c.Translate(-width * 0.2f, 0);
        c.DrawPath(line, shine);
        c.Restore();
    }

    static void ChainStrap(SKCanvas c, Frame f, SKPoint from, Metal m, float size = 0.045f)
    {
        // Follows the same route as Strap, so chains and leather straps meet the hand alike.
        using var line = Shapes.Line(from, P(0, f.Reach));
        Chain.Links(c, line, m, size);
    }

    /// <summary>A metal ring where a strap meets the bag.</summary>
    static void Loop(SKCanvas c, SKPoint at, Metal m)
    {
        using var ring = Shapes.Ring(at, 0.035f, 0.022f);
        m.Shape(c, ring, O * 0.6f);
    }

    static void Clasp(SKCanvas c, SKPoint at, Metal m, float r = 0.06f)
    {
        m.Bead(c, at, r, O * 0.8f);
        // A circle at 0.55 of the radius gives the bead a raised rim; a 0.07 clasp carries it at
        // 0.0385.
        using var inner = Shapes.Circle(at, r * 0.55f);
        using var line = m.EdgeStroke(O * 0.5f);
        c.DrawPath(inner, line);
    }

    // ---- designs -------------------------------------------------------------------------------------

    static void PinkQuilted(SKCanvas c, Frame f)
    {
        var pink = new SKColor(0xF7, 0xA8, 0xC4);
        float h = f.Height;
        // Drawn before the body, which hides the lowest 0.05 of each chain.
        foreach (var x in new[] { -0.5f, 0.5f }) ChainStrap(c, f, P(x, -0.05f), Metal.Gold);
        using var body = Box(0.58f, 0.62f, h, 0.12f);
        Leather(c, body, pink);
        c.Save();
        c.ClipPath(body, antialias: true);
        // The diagonals move sideways by h as they fall by h, crossing at right angles into
        // diamonds. They must start well outside the body: one that meets the bottom corner at
        // 0.62 starts 0.95 further out, at 1.57, hence the range of 1.6. The clip removes the
        // rest.
        using (var q = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.014f, Color = Art.Darker(pink, 0.22f) })
            for (float k = -1.6f; k < 1.6f; k += 0.2f)
            {
                c.DrawLine(k, 0, k + h, -h, q);
                c.DrawLine(k, 0, k - h, -h, q);
            }
        c.Restore();
        using var flap = new SKPathBuilder();
        flap.MoveTo(-0.58f, 0); flap.LineTo(0.58f, 0); flap.LineTo(0.6f, -h * 0.42f); flap.QuadTo(0, -h * 0.52f, -0.6f, -h * 0.42f); flap.Close();
        using var flapPath = flap.Detach();
        Leather(c, flapPath, Art.Lighter(pink, 0.1f));
        // The flap's lower curve runs from -0.42h through a control point at -0.52h, so its middle
        // is at -0.47h and the clasp sits right on the edge. Change these three factors together.
        Clasp(c, P(0, -h * 0.47f), Metal.Gold, 0.07f);
        foreach (var x in new[] { -0.5f, 0.5f }) Loop(c, P(x, -0.03f), Metal.Gold);
    }

    static void TanTote(SKCanvas c, Frame f)
    {
        var tan = new SKColor(0xD9, 0xA0, 0x66);
        var dark = new SKColor(0x8A, 0x52, 0x2E);
        float h = f.Height;
        // The far pair of handles, set wider at 0.42 and darker, goes behind the body; the near
        // pair is drawn over it at the end.
        foreach (var x in new[] { -0.35f, 0.35f }) Strap(c, f, P(x * 1.2f, -0.02f), Art.Darker(dark, 0.15f), 0.055f);
        using var body = Box(0.6f, 0.7f, h, 0.08f);
        Leather(c, body, tan);
        using var pocket = Box(0.4f, 0.45f, h * 0.42f, 0.06f);
        // Box builds from y = 0, so the pocket is moved down by its own height. At h = 1.1 it
        // covers -0.462 to -0.924.
        pocket.Transform(SKMatrix.CreateTranslation(0, -h * 0.42f));
        Leather(c, pocket, Art.Darker(tan, 0.08f));
        Stitch(c, pocket, tan);
        using var rim = Shapes.Line(P(-0.58f, -0.06f), P(0.58f, -0.06f));
        Stitch(c, rim, tan);
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            Strap(c, f, P(x, -0.04f), dark, 0.06f);
            // The tab spans -0.02 to -0.18 and so covers the strap's end at -0.04.
            using var tab = Shapes.RoundRect(P(x, -0.1f), 0.05f, 0.08f, 0.02f);
            Leather(c, tab, dark);
            Metal.Gold.Bead(c, P(x, -0.13f), 0.02f, O * 0.5f);
        }
    }

    static void Potli(SKCanvas c, Frame f, SKColor velvet, Metal m, Gem bead, SKColor tassel)
    {
        float h = f.Height;
        // Drawstring cords up to the hand.
        foreach (var x in new[] { -0.06f, 0.06f }) Strap(c, f, P(x, -0.12f), m.Mid, 0.02f);
        // The enlargement starts only after the cords, because they must end at the hand and would
        // overshoot it by a fifth if scaled. The sack therefore reaches -1.2h, below the nominal
        // height.
        c.Save();
        c.Scale(1.2f);
        using var bag = new SKPathBuilder();
        bag.MoveTo(-0.16f, -0.15f);
        bag.CubicTo(-0.55f, -0.3f, -0.55f, -h, 0, -h);
        bag.CubicTo(0.55f, -h, 0.55f, -0.3f, 0.16f, -0.15f);
        bag.Close();
        using var bagPath = bag.Detach();
        Leather(c, bagPath, velvet);
        // Gathered frill above the string.
        using var frill = new SKPathBuilder();
        frill.MoveTo(-0.16f, -0.15f);
        // Control points alternate between 0.05 and -0.02 while the curves rest at -0.1, so the
        // gathers peak in turn at -0.025 and -0.06. The seven ends run from x = -0.16 to 0.164,
        // the width of the sack's neck.
        for (int i = 0; i <= 6; i++) frill.QuadTo(-0.2f + i * 0.067f, i % 2 == 0 ? 0.05f : -0.02f, -0.16f + i * 0.054f, -0.1f);
        frill.LineTo(0.16f, -0.15f);
        frill.Close();
        using var frillPath = frill.Detach();
        Leather(c, frillPath, Art.Lighter(velvet, 0.08f));
        // Covers -0.13 to -0.19, hiding the seam at -0.15 where frill and sack meet.
        using var band = Shapes.RoundRect(P(0, -0.16f), 0.19f, 0.03f, 0.02f);
        m.Shape(c, band, O * 0.7f);
        // Zari: a gold border and paisley dots.
        using var border = new SKPathBuilder();
        border.MoveTo(-0.44f, -h * 0.62f);
        border.QuadTo(0, -h * 0.78f, 0.44f, -h * 0.62f);
        using var borderPath = border.Detach();
        m.Wire(c, borderPath, 0.03f, O * 0.5f);
        Chain.Along(borderPath, 0.09f, (p, _, _, _) => bead.Round(c, p, 0.02f, O * 0.4f));
        foreach (var (x, y) in new[] { (-0.2f, 0.38f), (0.2f, 0.38f), (0f, 0.45f) })
            Pendants.GemFlower(c, P(x, -h * y), m, null, bead, 0.06f, 6, O * 0.6f);
        // The sack's bottom curves up towards the sides, so the outer tassels hang 0.0625 higher
        // than the middle one.
        foreach (var x in new[] { -0.25f, 0f, 0.25f })
            Pendants.Tassel(c, P(x, -h + 0.02f + MathF.Abs(x) * 0.25f), tassel, m, 0.22f, 0.08f, O * 0.6f);
        c.Restore();
    }

    static void RedPotli(SKCanvas c, Frame f) => Potli(c, f, new SKColor(0xC2, 0x18, 0x3B), Metal.Gold, Gem.Emerald, new SKColor(0xF2, 0xC1, 0x4E));

    static void EmeraldPotli(SKCanvas c, Frame f) => Potli(c, f, new SKColor(0x0E, 0x7A, 0x55), Metal.Gold, Gem.Ruby, new SKColor(0xF6, 0xEE, 0xE6));

    static void LilacClutch(SKCanvas c, Frame f)
    {
        var lilac = new SKColor(0xB9, 0xA7, 0xF2);
        float h = f.Height;
        foreach (var x in new[] { -0.55f, 0.55f }) ChainStrap(c, f, P(x, -0.05f), Metal.Gold, 0.04f);
        // RoundRect takes a centre and half sizes, so centring at -h / 2 puts the top edge at 0
        // and the bottom at -h, as the frame requires.
        using var body = Shapes.RoundRect(P(0, -h / 2), 0.66f, h / 2, 0.1f);
        Leather(c, body, lilac);
        using var flap = new SKPathBuilder();
        flap.MoveTo(-0.66f, -0.02f); flap.LineTo(0.66f, -0.02f); flap.LineTo(0, -h * 0.62f); flap.Close();
        using var flapPath = flap.Detach();
        Leather(c, flapPath, Art.Lighter(lilac, 0.12f));
        // Sits just above the flap's tip at -0.62h.
        Pendants.KundanRosette(c, P(0, -h * 0.55f), Metal.Gold, Gem.Amethyst, Gem.Kundan, 0.09f, 8, O * 0.5f);
    }

    static void MintSling(SKCanvas c, Frame f)
    {
        var mint = new SKColor(0x9F, 0xD8, 0xCB);
        float h = f.Height;
        Strap(c, f, P(-0.52f, -0.1f), Art.Darker(mint, 0.3f), 0.035f);
        Strap(c, f, P(0.52f, -0.1f), Art.Darker(mint, 0.3f), 0.035f);
        using var body = Box(0.55f, 0.55f, h, 0.15f);
        Leather(c, body, mint);
        using var flap = new SKPathBuilder();
        flap.MoveTo(-0.55f, 0); flap.LineTo(0.55f, 0); flap.LineTo(0.55f, -h * 0.45f); flap.QuadTo(0.55f, -h * 0.62f, 0.38f, -h * 0.62f);
        flap.LineTo(-0.38f, -h * 0.62f); flap.QuadTo(-0.55f, -h * 0.62f, -0.55f, -h * 0.45f); flap.Close();
        using var flapPath = flap.Detach();
        Leather(c, flapPath, Art.Lighter(mint, 0.12f));
        Stitch(c, flapPath, mint);
        // Centred on the flap's lower edge, so half of the tongue lies on the flap and half on the
        // body below.
        using var tongue = Shapes.RoundRect(P(0, -h * 0.62f), 0.07f, 0.14f, 0.04f);
        Leather(c, tongue, Art.Darker(mint, 0.25f));
        using var buckle = Shapes.RoundRect(P(0, -h * 0.66f), 0.09f, 0.06f, 0.02f);
        Metal.Silver.Wire(c, buckle, 0.025f, O * 0.5f);
        // The straps were drawn behind the body, so the loops at their starting points are what
        // shows them fastened.
        foreach (var x in new[] { -0.52f, 0.52f }) Loop(c, P(x, -0.1f), Metal.Silver);
    }

    static void BlackEvening(SKCanvas c, Frame f)
    {
        var black = new SKColor(0x3A, 0x30, 0x48);
        float h = f.Height;
        foreach (var x in new[] { -0.5f, 0.5f }) ChainStrap(c, f, P(x, -0.05f), Metal.Silver, 0.04f);
        using var body = Shapes.RoundRect(P(0, -h / 2), 0.62f, h / 2, 0.2f);
        Leather(c, body, black);
        // The generator is made anew from a fixed key on each call, not shared, so the measuring,
        // button and worn paintings do not draw from one running sequence. Each speck takes its x,
        // y, opacity and size in that order, and an added call would shift all later specks.
        var rng = Art.Seeded("Bag/BlackEvening");
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var sparkle = new SKPaint { IsAntialias = true })
            for (int i = 0; i < 70; i++)
            {
                // Specks spread to 0.65 either side, past the body's 0.62, so they run right up to
                // its edge, where the clip trims them.
                float x = (float)(rng.NextDouble() * 1.3 - 0.65), y = (float)(-rng.NextDouble() * h);
                sparkle.Color = SKColors.White.WithAlpha((byte)(90 + rng.Next(140)));
                c.DrawCircle(x, y, 0.008f + (float)rng.NextDouble() * 0.01f, sparkle);
            }
        c.Restore();
        Gem.Sparkle(c, P(-0.35f, -h * 0.3f), 0.06f);
        Gem.Sparkle(c, P(0.3f, -h * 0.65f), 0.045f);
        using var frame = Shapes.RoundRect(P(0, -0.04f), 0.6f, 0.03f, 0.02f);
        Metal.Silver.Shape(c, frame, O * 0.6f);
        Gem.Kundan.SetRound(c, P(0, -0.04f), 0.045f, Metal.Silver, O * 0.5f);
    }

    static void YellowBucket(SKCanvas c, Frame f)
    {
        var yellow = new SKColor(0xF5, 0xD0, 0x5A);
        float h = f.Height;
        Strap(c, f, P(-0.45f, -0.08f), new SKColor(0x8A, 0x52, 0x2E), 0.045f);
        Strap(c, f, P(0.45f, -0.08f), new SKColor(0x8A, 0x52, 0x2E), 0.045f);
        using var body = Box(0.45f, 0.5f, h, 0.22f);
        Leather(c, body, yellow);
        using var rim = Shapes.RoundRect(P(0, -0.09f), 0.46f, 0.05f, 0.03f);
        Leather(c, rim, Art.Darker(yellow, 0.15f));
        Chain.Along(Shapes.Line(P(-0.38f, -0.09f), P(0.38f, -0.09f)), 0.11f, (p, _, _, _) => Metal.Gold.Bead(c, p, 0.018f, O * 0.4f));
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            // Both cords leave one point and part to either side; each bead is centred 0.02 below
            // its cord's end and covers it.
            using var cord = Shapes.Sag(P(0, -0.1f), P(x, -0.38f), 0);
            Chain.Thread(c, cord, new SKColor(0x8A, 0x52, 0x2E), 0.02f);
            Metal.Gold.Bead(c, P(x, -0.4f), 0.03f, O * 0.5f);
        }
        // This line crosses the rounded corners. At 0.12 above the bottom the body is about 0.485
        // wide each side, so ends at 0.48 only just stay inside; a larger corner needs a shorter
        // line.
        using var base_ = Shapes.Line(P(-0.48f, -h + 0.12f), P(0.48f, -h + 0.12f));
        Stitch(c, base_, yellow);
    }

    static void DenimTote(SKCanvas c, Frame f)
    {
        var denim = new SKColor(0x6C, 0x8E, 0xC8);
        var handle = new SKColor(0xFF, 0xB3, 0xA1);
        float h = f.Height;
        foreach (var x in new[] { -0.3f, 0.3f }) Strap(c, f, P(x * 1.1f, -0.02f), Art.Darker(handle, 0.1f), 0.06f);
        using var body = Box(0.62f, 0.62f, h, 0.06f);
        Leather(c, body, denim);
        // Stitch darkens what it is given, so pale thread on denim needs a strongly lightened
        // colour.
        Stitch(c, Shapes.Line(P(-0.58f, -0.07f), P(0.58f, -0.07f)), Art.Lighter(denim, 0.9f));
        using var pocket = Box(0.25f, 0.25f, 0.34f, 0.04f);
        pocket.Transform(SKMatrix.CreateTranslation(0.18f, -h * 0.35f));
        Leather(c, pocket, Art.Darker(denim, 0.08f));
        Stitch(c, pocket, Art.Lighter(denim, 0.9f));
        // The 0.17 is half the pocket's fixed height of 0.34 and puts the heart at its middle; the
        // two must change together.
        using var heart = Shapes.Heart(P(0.18f, -h * 0.35f - 0.17f), 0.12f);
        Art.Shape(c, heart, new SKColor(0xF0, 0x62, 0x98), O * 0.6f);
        foreach (var x in new[] { -0.3f, 0.3f }) Strap(c, f, P(x, -0.04f), handle, 0.065f);
    }

    static void HeartBag(SKCanvas c, Frame f)
    {
        var red = new SKColor(0xE5, 0x39, 0x5E);
        float h = f.Height;
        foreach (var x in new[] { -0.36f, 0.36f }) ChainStrap(c, f, P(x, -0.12f), Metal.Gold, 0.04f);
        using var heart = Shapes.Heart(P(0, -h * 0.46f), h * 1.25f);
        Leather(c, heart, red);
        // This smaller heart is not filled but serves as the route for the stitching, inside the
        // outer edge: 1.05h against 1.25h.
        using var inner = Shapes.Heart(P(0, -h * 0.44f), h * 1.05f);
        Stitch(c, inner, red);
        using var zip = Shapes.Line(P(-0.4f, -0.16f), P(0.4f, -0.16f));
        Metal.Gold.Wire(c, zip, 0.02f, O * 0.4f);
        Clasp(c, P(0, -h * 0.45f), Metal.Gold, 0.06f);
    }

    static void RattanRound(SKCanvas c, Frame f)
    {
        var straw = new SKColor(0xE3, 0xC0, 0x8A);
        var leather = new SKColor(0x9C, 0x5B, 0x34);
        // A radius of 0.48h about -0.52h makes the disc touch -h at the bottom and stop 0.04h
        // short of the top edge. At h = 1.15 it spans -0.046 to -1.15.
        float h = f.Height, r = h * 0.48f;
        var centre = P(0, -h * 0.52f);
        foreach (var x in new[] { -0.2f, 0.2f }) Strap(c, f, P(x, -0.1f), Art.Darker(leather, 0.1f), 0.05f);
        using var disc = Shapes.Circle(centre, r);
        Leather(c, disc, straw);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.018f, Color = Art.Darker(straw, 0.25f) };
        // Stops before the rim: with r = 0.552 the rings run from 0.12 to 0.495, six in all.
        for (float k = 0.12f; k < r; k += 0.075f) c.DrawCircle(centre, k, ring);
        using var spoke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.012f, Color = Art.Lighter(straw, 0.3f).WithAlpha(180) };
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15 degrees. The spokes start 0.08 from the centre, under the 0.09 patch
            // drawn later, so their inner ends are hidden.
            float a = i * MathF.PI / 12;
            c.DrawLine(centre.X + MathF.Cos(a) * 0.08f, centre.Y + MathF.Sin(a) * 0.08f, centre.X + MathF.Cos(a) * r * 0.95f, centre.Y + MathF.Sin(a) * r * 0.95f, spoke);
        }
        using var patch = Shapes.Circle(centre, 0.09f);
        Leather(c, patch, leather);
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            Strap(c, f, P(x, -0.12f), leather, 0.055f);
            Loop(c, P(x, -0.12f), Metal.Gold);
        }
    }

    static void PearlBag(SKCanvas c, Frame f)
    {
        var ivory = new SKColor(0xF6, 0xEE, 0xE6);
        float h = f.Height;
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            // The pearl strings build their own line to the hand, as neither strap helper places
            // beads.
            using var line = Shapes.Line(P(x, -0.05f), P(0, f.Reach));
            Chain.Beads(c, line, 0.07f, (p, _, _, _) => Pendants.Pearl(c, p, 0.035f, O * 0.4f));
        }
        using var body = Box(0.5f, 0.55f, h, 0.2f);
        Leather(c, body, ivory);
        c.Save();
        c.ClipPath(body, antialias: true);
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 14; col++)
            {
                // Odd rows shift by half the 0.09 spacing, and 0.078 is about 0.866 of it, so the
                // pearls nest like a honeycomb. The twelfth row is at -0.908, past the 0.8 body,
                // and the clip trims it; a much taller bag needs more rows.
                float x = -0.6f + col * 0.09f + (row % 2) * 0.045f, y = -0.05f - row * 0.078f;
                Pendants.Pearl(c, P(x, y), 0.04f, O * 0.3f);
            }
        c.Restore();
        // The pearls cover the inner half of the outline that Leather drew, so it is stroked again
        // after the clip is lifted.
        using var edge = Art.Outline(ivory, O);
        c.DrawPath(body, edge);
        using var frame = Shapes.RoundRect(P(0, -0.02f), 0.5f, 0.035f, 0.02f);
        Metal.Gold.Shape(c, frame, O * 0.6f);
        Gem.Pink.SetRound(c, P(0, -0.02f), 0.04f, Metal.Gold, O * 0.5f);
    }

    static void OrangeSaddle(SKCanvas c, Frame f)
    {
        var orange = new SKColor(0xFF, 0x9E, 0x5E);
        float h = f.Height;
        Strap(c, f, P(-0.5f, -0.05f), Art.Darker(orange, 0.35f), 0.04f);
        Strap(c, f, P(0.5f, -0.05f), Art.Darker(orange, 0.35f), 0.04f);
        using var b = new SKPathBuilder();
        b.MoveTo(-0.55f, 0); b.LineTo(0.55f, 0);
        // The two curves mirror each other and meet at (0, -h); the flap repeats the scheme but
        // ends at -0.62h.
        b.CubicTo(0.6f, -h * 0.7f, 0.35f, -h, 0, -h);
        b.CubicTo(-0.35f, -h, -0.6f, -h * 0.7f, -0.55f, 0);
        b.Close();
        using var body = b.Detach();
        Leather(c, body, orange);
        using var fl = new SKPathBuilder();
        fl.MoveTo(-0.55f, 0); fl.LineTo(0.55f, 0);
        fl.CubicTo(0.56f, -h * 0.45f, 0.3f, -h * 0.62f, 0, -h * 0.62f);
        fl.CubicTo(-0.3f, -h * 0.62f, -0.56f, -h * 0.45f, -0.55f, 0);
        fl.Close();
        using var flap = fl.Detach();
        Leather(c, flap, Art.Lighter(orange, 0.12f));
        Stitch(c, flap, orange);
        Metal.Gold.Bead(c, P(0, -h * 0.58f), 0.045f, O * 0.6f);
        foreach (var x in new[] { -0.5f, 0.5f }) Loop(c, P(x, -0.05f), Metal.Gold);
    }

    static void PurpleKisslock(SKCanvas c, Frame f)
    {
        var purple = new SKColor(0x8E, 0x4F, 0xD2);
        float h = f.Height;
        foreach (var x in new[] { -0.42f, 0.42f }) ChainStrap(c, f, P(x, -0.02f), Metal.Gold, 0.04f);
        using var b = new SKPathBuilder();
        b.MoveTo(-0.45f, -0.02f);
        b.CubicTo(-0.7f, -h * 0.4f, -0.6f, -h, 0, -h);
        b.CubicTo(0.6f, -h, 0.7f, -h * 0.4f, 0.45f, -0.02f);
        b.Close();
        using var body = b.Detach();
        Leather(c, body, purple);
        Pendants.GemFlower(c, P(0, -h * 0.55f), Metal.Gold, Gem.Pink, Gem.Kundan, 0.11f, 6, O * 0.5f);
        using var frame = new SKPathBuilder();
        frame.MoveTo(-0.46f, -0.02f);
        // The control point at 0.08 lifts the middle of the frame to 0.03, above the top edge, and
        // the two lock beads at 0.06 rest on it.
        frame.QuadTo(0, 0.08f, 0.46f, -0.02f);
        using var framePath = frame.Detach();
        Metal.Gold.Wire(c, framePath, 0.045f, O * 0.6f);
        foreach (var x in new[] { -0.04f, 0.04f }) Metal.Gold.Bead(c, P(x, 0.06f), 0.04f, O * 0.5f);
    }

    static void PeachBow(SKCanvas c, Frame f)
    {
        var peach = new SKColor(0xFF, 0xC4, 0xA8);
        var bow = new SKColor(0xF2, 0x6D, 0x8E);
        float h = f.Height;
        foreach (var x in new[] { -0.25f, 0.25f }) Strap(c, f, P(x, -0.03f), Art.Darker(peach, 0.3f), 0.05f);
        using var body = Box(0.5f, 0.6f, h, 0.14f);
        Leather(c, body, peach);
        var knot = P(0, -h * 0.42f);
        // s mirrors one loop and one tail to each side. Their x values are multiples of s alone,
        // so the knot has to stay at x = 0.
        foreach (int s in new[] { -1, 1 })
        {
            using var loop = new SKPathBuilder();
            loop.MoveTo(knot);
            loop.CubicTo(s * 0.25f, knot.Y + 0.2f, s * 0.38f, knot.Y + 0.05f, s * 0.3f, knot.Y - 0.12f);
            loop.CubicTo(s * 0.2f, knot.Y - 0.18f, s * 0.1f, knot.Y - 0.05f, knot.X, knot.Y);
            loop.Close();
            using var loopPath = loop.Detach();
            Art.Shape(c, loopPath, bow, O * 0.8f);
            using var tail = Shapes.Leaf(knot, P(s * 0.16f, knot.Y - 0.3f), 0.05f);
            Art.Shape(c, tail, Art.Darker(bow, 0.08f), O * 0.8f);
        }
        // Drawn last to cover the point where loops and tails meet.
        using var middle = Shapes.RoundRect(knot, 0.05f, 0.06f, 0.03f);
        Art.Shape(c, middle, Art.Lighter(bow, 0.1f), O * 0.8f);
    }

    static void TealJhola(SKCanvas c, Frame f)
    {
        var teal = new SKColor(0x1F, 0x9E, 0x9A);
        var orange = new SKColor(0xF5, 0x8A, 0x1F);
        float h = f.Height;
        Strap(c, f, P(-0.5f, -0.02f), orange, 0.07f);
        Strap(c, f, P(0.5f, -0.02f), orange, 0.07f);
        using var body = Box(0.56f, 0.56f, h, 0.04f);
        Leather(c, body, teal);
        // Uses the body's half width of 0.56 and square corners, so the band runs from side to
        // side.
        using var band = Shapes.RoundRect(P(0, -h * 0.3f), 0.56f, 0.09f, 0);
        Art.Shape(c, band, new SKColor(0xD3, 0x2F, 0x5B), O * 0.6f);
        for (int i = 0; i < 6; i++)
        {
            var at = P(-0.45f + i * 0.18f, -h * 0.3f);
            using var mirror = Shapes.Circle(at, 0.04f);
            Metal.Silver.Shape(c, mirror, O * 0.5f);
            using var thread = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.014f, Color = new SKColor(0xF5, 0xD0, 0x3A) };
            c.DrawCircle(at, 0.052f, thread);
        }
        for (int i = 0; i < 5; i++)
        {
            // Five flowers at the mirrors' spacing of 0.18 but starting at -0.36 instead of -0.45,
            // so each one hangs midway between two mirrors.
            var at = P(-0.36f + i * 0.18f, -h * 0.62f);
            using var flower = Shapes.Flower(at, 5, 0.07f, 0.04f);
            Art.Shape(c, flower, i % 2 == 0 ? orange : new SKColor(0xF5, 0xD0, 0x3A), O * 0.4f);
        }
        // The tassels start 0.01 above the bottom edge, so their tops overlap the body and the
        // rest hangs below the nominal height.
        for (int i = 0; i < 5; i++)
            Pendants.Tassel(c, P(-0.4f + i * 0.2f, -h + 0.01f), i % 2 == 0 ? orange : new SKColor(0xD3, 0x2F, 0x5B), Metal.Gold, 0.16f, 0.07f, O * 0.4f);
    }
}
