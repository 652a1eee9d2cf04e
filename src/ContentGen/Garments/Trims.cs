/*
 * Draws the finishing details of a garment straight onto a canvas, in a frame where y grows
 * upwards, so adding to y moves towards her head. Details that follow an edge, such as borders,
 * lace, piping and yokes, take that edge as a list of points and shift or sample it; belts,
 * waistbands and sashes take a height and get their width from Torso.Side. Bows, buttons and
 * brooches are placed by position. Each method paints over what is already there, so the order of
 * calls decides what ends up on top.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>What finishes a garment: borders, lace, belts, sashes, bows, collars, buttons, drapes.</summary>
[Flags]
public enum Trim
{
    /// <summary>
    /// Each member below owns one bit, so trims combine with | and a new one needs an unused bit.
    /// </summary>
    None = 0,
    Border = 1 << 0,        // a band along the hem
    Zari = 1 << 1,          // a wide embroidered gold border, with a second thin one above
    LaceHem = 1 << 2,
    Belt = 1 << 3,
    Sash = 1 << 4,          // a wide sash with a bow at her side
    WaistBow = 1 << 5,      // a bow at the centre of the waist
    NeckBow = 1 << 6,
    Piping = 1 << 7,        // a contrast edge along the neckline
    Yoke = 1 << 8,          // embroidery around the neckline
    Buttons = 1 << 9,
    Cuffs = 1 << 10,
    Tulle = 1 << 11,        // a sheer sparkling layer over the skirt
    Dupatta = 1 << 12,
    Pallu = 1 << 13,        // the saree's end over her shoulder
    Churidar = 1 << 14,     // fitted leggings under a long kurta
    Petticoat = 1 << 15,    // a frill peeking out under the hem
    Pleats = 1 << 16,
    Waistband = 1 << 17,
    Brooch = 1 << 18,
    Placket = 1 << 19,
    Ruffles = 1 << 20,      // a flounce at the hem
    Frill = 1 << 21,        // a frill along the neckline
}

/// <summary>
/// Methods that take a clip path save the canvas first and restore it at the end; without that pair
/// the clip would stay on for whatever is drawn next.
/// </summary>
public static class Trims
{
    /// <summary>A band just above a hem line, clipped to the cloth; its motif repeats along it.</summary>
    public static void Border(SKCanvas c, SKPath clip, IReadOnlyList<SKPoint> hem, float width, SKColor color, SKColor? motif, float lift = 0)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        // The centre line of the band, raised by half its width so that its lower edge rests on
        // the hem plus lift. With the hem at 0.1, width 0.2 and no lift, the band covers 0.1 to
        // 0.3.
        var line = hem.Select(p => P(p.X, p.Y + lift + width / 2)).ToList();
        using (var band = Cloth.Stroke(color, width)) c.DrawPath(Open(line), band);
        using (var edge = Cloth.Stroke(Art.Darker(color, 0.3f), width * 0.08f))
        {
            c.DrawPath(Open(line.Select(p => P(p.X, p.Y + width * 0.46f)).ToList()), edge);
            // An unlifted band ends at the hem itself, so only a raised one gets a line along its
            // lower edge.
            if (lift > 0) c.DrawPath(Open(line.Select(p => P(p.X, p.Y - width * 0.46f)).ToList()), edge);
        }
        if (motif is { } m)
        {
            using var fill = Art.Fill(m);
            // The floor of 0.14 keeps motifs apart on thin bands: a width of 0.1 would give 0.09,
            // while 0.2 gives 0.18. Diamonds start half a spacing in and the dots at zero, so the
            // two alternate.
            float spacing = Math.Max(0.14f, width * 0.9f);
            foreach (var (at, _) in Along(line, spacing, spacing / 2))
            {
                float r = width * 0.22f;
                using var diamond = new Pen();
                diamond.MoveTo(at.X, at.Y + r * 1.3f);
                diamond.LineTo(at.X + r, at.Y);
                diamond.LineTo(at.X, at.Y - r * 1.3f);
                diamond.LineTo(at.X - r, at.Y);
                diamond.Close();
                c.DrawPath(diamond, fill);
            }
            foreach (var (at, _) in Along(line, spacing, 0))
                c.DrawCircle(at.X, at.Y, width * 0.08f, fill);
        }
        // A glint along the band's top edge.
        using (var glint = Cloth.Stroke(Art.Lighter(color, 0.5f).WithAlpha(150), width * 0.06f))
            c.DrawPath(Open(line.Select(p => P(p.X, p.Y + width * 0.32f)).ToList()), glint);
        c.Restore();
    }

    /// <summary>Lace scallops hanging below a hem line.</summary>
    public static void LaceEdge(SKCanvas c, IReadOnlyList<SKPoint> hem, SKColor color, float depth = 0.13f)
    {
        using var path = new Pen();
        var pts = new List<SKPoint>();
        float step = depth * 1.25f;
        var marks = Along(hem, step).ToList();
        // A scallop spans two marks, so a hem too short to give two of them gets no lace.
        if (marks.Count < 2) return;
        // The lace begins half a depth above the hem, so it overlaps the cloth and leaves no gap
        // at the join.
        pts.Add(P(marks[0].At.X, marks[0].At.Y + depth * 0.5f));
        for (int i = 0; i < marks.Count - 1; i++)
        {
            var a = marks[i].At;
            var b = marks[i + 1].At;
            pts.Add(a);
            // The control lies 1.6 depths down and the curve reaches half of that, so a scallop
            // hangs 0.8 of depth: 0.104 for the default 0.13.
            Quad(pts, P((a.X + b.X) / 2, (a.Y + b.Y) / 2 - depth * 1.6f), b, 8);
        }
        pts.Add(P(marks[^1].At.X, marks[^1].At.Y + depth * 0.5f));
        // The raised top edge taken from right to left for a hem given left to right, which brings
        // the outline back to its start.
        var back = marks.Select(m => P(m.At.X, m.At.Y + depth * 0.5f)).Reverse();
        pts.AddRange(back);
        using var shape = Closed(pts);
        using (var fill = Art.Fill(color)) c.DrawPath(shape, fill);
        using (var holes = Art.Fill(Art.Darker(color, 0.25f).WithAlpha(150)))
            for (int i = 0; i < marks.Count - 1; i++)
            {
                var mid = Lerp(marks[i].At, marks[i + 1].At, 0.5f);
                c.DrawCircle(mid.X, mid.Y - depth * 0.35f, depth * 0.17f, holes);
                c.DrawCircle(marks[i].At.X, marks[i].At.Y + depth * 0.15f, depth * 0.08f, holes);
            }
        using (var edge = Art.Outline(color, 0.02f)) c.DrawPath(shape, edge);
    }

    public static void Belt(SKCanvas c, float y, float height, SKColor color, SKColor buckle, bool sideBuckle = false)
    {
        // A little wider than the torso so the belt wraps over the cloth: at y = 1.6 this is 0.63
        // + 0.035 = 0.665.
        float hw = Torso.Side.At(y) + 0.035f;
        using var band = new Pen();
        band.MoveTo(-hw, y + height / 2 - 0.03f);
        band.QuadTo(0, y + height / 2 - 0.07f, hw, y + height / 2 - 0.03f);
        band.LineTo(hw * 0.98f, y - height / 2 - 0.03f);
        band.QuadTo(0, y - height / 2 - 0.08f, -hw * 0.98f, y - height / 2 - 0.03f);
        band.Close();
        Art.Shape(c, band, color, 0.025f);
        float bx = sideBuckle ? hw * 0.45f : 0;
        // The top edge sags to 0.05 below its nominal height at the centre, from ends at 0.03 and
        // a control at 0.07, so the buckle drops by the same amount.
        float by = y - 0.05f;
        var rect = new SKRect(bx - height * 0.55f, by - height * 0.52f, bx + height * 0.55f, by + height * 0.52f);
        using var frame = Cloth.Stroke(buckle, height * 0.18f);
        c.DrawRoundRect(rect, height * 0.12f, height * 0.12f, frame);
        using var outline = Art.Outline(buckle, 0.015f);
        c.DrawRoundRect(rect, height * 0.12f, height * 0.12f, outline);
    }

    /// <summary>A band following her waist, for lehengas and skirts.</summary>
    public static void Waistband(SKCanvas c, float y, float height, SKColor color, SKColor? motif)
    {
        float hw = Torso.Side.At(y) + 0.03f;
        using var band = new Pen();
        band.MoveTo(-hw, y + height / 2);
        band.QuadTo(0, y + height / 2 - 0.06f, hw, y + height / 2);
        band.LineTo(hw, y - height / 2);
        band.QuadTo(0, y - height / 2 - 0.07f, -hw, y - height / 2);
        band.Close();
        Art.Shape(c, band, color, 0.022f);
        if (motif is { } m)
        {
            using var dot = Art.Fill(m);
            // The dots follow the band's bend: the drop is 0.035 at the centre and fades to
            // nothing at the sides.
            for (float x = -hw + 0.08f; x < hw; x += 0.14f)
                c.DrawCircle(x, y - 0.035f * (1 - (x / hw) * (x / hw)), height * 0.18f, dot);
        }
    }

    /// <summary>
    /// Size scales everything around the knot at (x, y): loops reach about one size to either side
    /// and tails hang 1.7 sizes down. Tails are drawn first and the knot last, so that each layer
    /// hides the ends of the one before.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float size, SKColor color, bool tails = true)
    {
        if (tails)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var tail = new Pen();
                tail.MoveTo(x, y);
                tail.CubicTo(x + side * size * 0.3f, y - size * 0.6f, x + side * size * 0.45f, y - size * 1.1f, x + side * size * 0.55f, y - size * 1.7f);
                tail.LineTo(x + side * size * 0.25f, y - size * 1.5f);
                tail.LineTo(x + side * size * 0.1f, y - size * 1.62f);
                tail.CubicTo(x + side * size * 0.1f, y - size * 1.1f, x + side * size * 0.05f, y - size * 0.5f, x, y);
                tail.Close();
                Art.Shape(c, tail, Art.Darker(color, 0.06f), 0.02f);
            }
        }
        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = new Pen();
            loop.MoveTo(x, y);
            loop.CubicTo(x + side * size * 0.5f, y + size * 0.75f, x + side * size * 1.15f, y + size * 0.55f, x + side * size * 1.05f, y);
            loop.CubicTo(x + side * size * 1.0f, y - size * 0.5f, x + side * size * 0.5f, y - size * 0.6f, x, y);
            loop.Close();
            Art.Shape(c, loop, color, 0.022f);
            using var fold = Cloth.Stroke(Art.Darker(color, 0.25f).WithAlpha(140), size * 0.06f);
            c.DrawLine(x + side * size * 0.2f, y + size * 0.05f, x + side * size * 0.72f, y + size * 0.16f, fold);
        }
        var knot = new SKRect(x - size * 0.2f, y - size * 0.25f, x + size * 0.2f, y + size * 0.25f);
        using var k = new Pen();
        k.AddRoundRect(knot, size * 0.1f, size * 0.1f);
        Art.Shape(c, k, Art.Darker(color, 0.08f), 0.02f);
    }

    public static void Sash(SKCanvas c, float y, SKColor color, bool bowAtSide = true)
    {
        float h = 0.24f;
        float hw = Torso.Side.At(y) + 0.04f;
        using var band = new Pen();
        band.MoveTo(-hw, y + h / 2);
        band.QuadTo(0, y + h / 2 - 0.06f, hw, y + h / 2);
        band.LineTo(hw, y - h / 2);
        band.QuadTo(0, y - h / 2 - 0.08f, -hw, y - h / 2);
        band.Close();
        Art.Shape(c, band, color, 0.024f);
        using (var sheen = Cloth.Stroke(SKColors.White.WithAlpha(80), 0.04f))
            c.DrawLine(-hw * 0.8f, y + 0.03f, hw * 0.5f, y + 0.03f, sheen);
        // The bow sits at 55% of the half-width on the viewer's right, or at the centre, and comes
        // after the band so that it lies on top.
        Bow(c, bowAtSide ? hw * 0.55f : 0, y - 0.02f, 0.3f, color);
    }

    public static void Piping(SKCanvas c, IReadOnlyList<SKPoint> line, SKColor color, float width = 0.055f)
    {
        using var p = Cloth.Stroke(color, width);
        c.DrawPath(Open(line), p);
        // The highlight is 0.3 of the width and shifted up by 0.15, so it covers the strip from
        // the middle to 0.3 and stays inside the piping.
        using var shine = Cloth.Stroke(Art.Lighter(color, 0.5f).WithAlpha(160), width * 0.3f);
        c.DrawPath(Open(line.Select(q => P(q.X, q.Y + width * 0.15f)).ToList()), shine);
    }

    /// <summary>Embroidery following the neckline: a band of beads and little flowers on the bodice.</summary>
    public static void Yoke(SKCanvas c, SKPath clip, IReadOnlyList<SKPoint> neckline, SKColor color, SKColor accent)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        // Centred 0.12 under the neckline, the 0.2 wide band runs from 0.02 to 0.22 below it. The
        // neckline must hold at least one point, since First throws on an empty list.
        var line = neckline.Select(p => P(p.X, p.Y - 0.12f)).ToList();
        using (var band = Cloth.Stroke(color.WithAlpha(230), 0.2f)) c.DrawPath(Open(line), band);
        using (var fine = Cloth.Stroke(Art.Darker(color, 0.3f), 0.02f))
        {
            c.DrawPath(Open(line.Select(p => P(p.X, p.Y - 0.1f)).ToList()), fine);
            c.DrawPath(Open(line.Select(p => P(p.X, p.Y + 0.1f)).ToList()), fine);
        }
        using var bead = Art.Fill(accent);
        using var gold = Art.Fill(Art.Lighter(color, 0.45f));
        // Both rows repeat every 0.15 and start 0.075 apart, so each small gold bead falls midway
        // between two accent beads.
        foreach (var (at, _) in Along(line, 0.15f, 0.05f)) c.DrawCircle(at.X, at.Y, 0.04f, bead);
        foreach (var (at, _) in Along(line, 0.15f, 0.125f)) c.DrawCircle(at.X, at.Y, 0.022f, gold);
        // A drop of beads below the centre, like a neck piece stitched on.
        var centre = line.OrderBy(p => MathF.Abs(p.X)).First();
        // The drop hangs at x = 0 with beads 0.16, 0.25 and 0.34 below the band's centre,
        // shrinking from 0.04 to 0.024 in radius.
        for (int k = 0; k < 3; k++) c.DrawCircle(0, centre.Y - 0.16f - k * 0.09f, 0.04f - k * 0.008f, bead);
        c.Restore();
    }

    public static void Buttons(SKCanvas c, float top, float bottom, SKColor color, float x = 0)
    {
        using var fill = Art.Fill(color);
        using var rim = Art.Outline(color, 0.015f);
        using var shine = Art.Fill(Art.Lighter(color, 0.6f));
        // Counts downwards, so top must be the larger value; otherwise nothing is drawn. From 3.6
        // to 2.4 the buttons fall at 3.6, 3.26, 2.92 and 2.58, and the remainder below the last
        // stays bare.
        for (float y = top; y >= bottom; y -= 0.34f)
        {
            c.DrawCircle(x, y, 0.05f, fill);
            c.DrawCircle(x, y, 0.05f, rim);
            c.DrawCircle(x - 0.015f, y + 0.015f, 0.015f, shine);
        }
    }

    public static void Brooch(SKCanvas c, float x, float y, SKColor stone)
    {
        using var gold = Art.Fill(Hue.Gold);
        // Eight beads 45 degrees apart on a ring of radius 0.09. The gem, of radius 0.07, is drawn
        // afterwards and covers their inner parts.
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8;
            c.DrawCircle(x + MathF.Cos(a) * 0.09f, y + MathF.Sin(a) * 0.09f, 0.035f, gold);
        }
        using var gem = Art.Lit(stone, new SKRect(x - 0.07f, y - 0.07f, x + 0.07f, y + 0.07f), 0.4f);
        c.DrawCircle(x, y, 0.07f, gem);
        using var shine = Art.Fill(SKColors.White.WithAlpha(200));
        c.DrawCircle(x - 0.025f, y + 0.025f, 0.02f, shine);
    }

    /// <summary>Soft gathers: short creases fanning down from a seam.</summary>
    public static void Gathers(SKCanvas c, SKPath clip, float y, float hw, float length, SKColor cloth, float spacing = 0.16f)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        var dark = Art.Darker(cloth, 0.5f);
        // Starting half a spacing in keeps the creases even about the centre when the width is a
        // whole number of spacings: hw = 0.64 gives eight, from -0.56 to 0.56. The lower end is 6%
        // further out, so the outer creases lean more and the set fans open.
        for (float x = -hw + spacing / 2; x < hw; x += spacing)
            Cloth.Crease(c, P(x * 1.06f, y - length), P(x, y), 0.04f, dark, 70);
        c.Restore();
    }
}
