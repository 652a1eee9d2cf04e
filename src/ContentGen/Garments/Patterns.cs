/*
 * Lays printed motifs over cloth: Paint reads the fabric's Print and hands sizes, mostly
 * multiplied by its Scale, to one drawing routine per print. Those routines either walk Grid and
 * draw a motif at each cell, or lay bands and lines across the area. Variation comes from Hash of
 * the cell's indices and a salt, not from a running random generator, so no state passes between
 * calls; this matters because a garment and its denser detail pictures are painted separately and
 * laid over each other. The frame has y pointing up, so the area's Top is its lowest y, and the
 * loops need Top below Bottom in value.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// Prints, painted over an area in the girl's frame (the caller clips to the cloth). Grids are anchored at her
/// origin and jittered per cell, so a bodice and a skirt of one fabric share one continuous print.
/// </summary>
public static class Patterns
{
    /// <summary>
    /// Draws ink only, so the cloth's base colour has to be on the canvas already. The sizes are in
    /// the girl's units at Scale 1: Stars has radius 0.1 and spacing 0.46, and a fabric with Scale
    /// 0.7 gets 0.07 and 0.322, so density and motif size change together. Plain, like a value with
    /// no case here, leaves the canvas as it was.
    /// </summary>
    public static void Paint(SKCanvas c, SKRect area, Fabric f)
    {
        float s = f.Scale;
        switch (f.Print)
        {
            case Print.Plain: break;
            case Print.Dots: Dots(c, area, f.PrintInk, 0.075f * s, 0.34f * s); break;
            case Print.Pin: Dots(c, area, f.PrintInk, 0.032f * s, 0.17f * s); break;
            case Print.Florals: Florals(c, area, f, 0.13f * s, 0.46f * s); break;
            case Print.Ditsy: Ditsy(c, area, f, 0.065f * s, 0.24f * s); break;
            case Print.Roses: Roses(c, area, f, 0.2f * s, 0.7f * s); break;
            case Print.Stripes: Stripes(c, area, f, 0.3f * s, 0.12f * s, 90); break;
            case Print.Breton: Stripes(c, area, f, 0.3f * s, 0.11f * s, 0); break;
            case Print.Diagonal: Stripes(c, area, f, 0.34f * s, 0.13f * s, 40); break;
            case Print.Gingham: Gingham(c, area, f, 0.3f * s); break;
            case Print.Plaid: Plaid(c, area, f, 0.62f * s); break;
            case Print.Paisley: Paisley(c, area, f, 0.17f * s, 0.62f * s); break;
            case Print.Chevron: Chevron(c, area, f, 0.42f * s, 0.32f * s); break;
            case Print.Buti: Buti(c, area, f, 0.075f * s, 0.42f * s); break;
            case Print.Sequins: Sequins(c, area, f, 0.1f * s); break;
            case Print.Glitter: Glitter(c, area, f, 0.26f * s); break;
            case Print.Hearts: Motifs(c, area, f.PrintInk, 0.09f * s, 0.42f * s, Heart); break;
            case Print.Stars: Motifs(c, area, f.PrintInk, 0.1f * s, 0.46f * s, Star); break;
            case Print.Leaves: Leaves(c, area, f, 0.26f * s, 0.55f * s); break;
            case Print.Lace: Lace(c, area, f, 0.22f * s); break;
            // Takes no scale: the twill's spacing and line width are fixed inside Denim, so a
            // fabric's Scale has no effect on this print.
            case Print.Denim: Denim(c, area, f); break;
            case Print.Bandhani: Bandhani(c, area, f, 0.3f * s); break;
            case Print.Brocade: Brocade(c, area, f, 0.56f * s); break;
            case Print.Knit: Knit(c, area, f, 0.16f * s); break;
            case Print.Leopard: Leopard(c, area, f, 0.4f * s); break;
            case Print.Waves: Waves(c, area, f, 0.26f * s); break;
            case Print.Mirror: MirrorWork(c, area, f, 0.52f * s); break;
        }
    }

    /// <summary>Cell centres of a half-drop grid covering the area, with the cell indices for hashing.</summary>
    static IEnumerable<(float X, float Y, int I, int J)> Grid(SKRect area, float dx, float dy, bool halfDrop = true)
    {
        // One extra cell on each side makes room for the half-drop shift, the callers' jitter and
        // motifs that overhang their cell. With dx 0.34 and an area from -1 to 1, i runs from -4
        // to 4, so centres start at -1.36. Indices count from the frame's origin, not from the
        // area's edge, which gives a cell the same place and hash whichever area asks for it.
        int j0 = (int)MathF.Floor(area.Top / dy) - 1, j1 = (int)MathF.Ceiling(area.Bottom / dy) + 1;
        int i0 = (int)MathF.Floor(area.Left / dx) - 1, i1 = (int)MathF.Ceiling(area.Right / dx) + 1;
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
                yield return (i * dx + (halfDrop && (j & 1) != 0 ? dx / 2 : 0), j * dy, i, j);
    }

    /// <summary>
    /// A row step of 0.87 of the spacing, with alternate rows shifted by half, puts each dot about
    /// one spacing from all six neighbours (the square root of 0.5² + 0.87² is 1.003).
    /// </summary>
    static void Dots(SKCanvas c, SKRect area, SKColor ink, float r, float spacing)
    {
        using var p = Art.Fill(ink);
        foreach (var (x, y, _, _) in Grid(area, spacing, spacing * 0.87f)) c.DrawCircle(x, y, r, p);
    }

    /// <summary>
    /// Petals are circles of 0.47r set 0.55r from the centre, so the flower reaches 1.02r. With
    /// five petals their centres lie about 0.65r apart, less than a petal's width, so they overlap;
    /// the heart is drawn last to cover the 0.08r hole they leave in the middle.
    /// </summary>
    static void Flower(SKCanvas c, float x, float y, float r, float turn, SKColor petal, SKColor heart, int petals = 5)
    {
        using var p = Art.Fill(petal);
        for (int k = 0; k < petals; k++)
        {
            float a = turn + k * MathF.Tau / petals;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.47f, p);
        }
        using var h = Art.Fill(heart);
        c.DrawCircle(x, y, r * 0.3f, h);
    }

    /// <summary>
    /// The leaf grows from (x, y), which is its base and not its centre, for len in the direction
    /// of angle (radians). Callers rely on this to fan several leaves out from under one flower.
    /// </summary>
    static void LeafShape(SKCanvas c, float x, float y, float len, float angle, SKColor color, bool rib = true)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateRadians(angle);
        using var path = new Pen();
        path.MoveTo(0, 0);
        path.CubicTo(len * 0.3f, len * 0.32f, len * 0.75f, len * 0.3f, len, 0);
        path.CubicTo(len * 0.75f, -len * 0.3f, len * 0.3f, -len * 0.32f, 0, 0);
        using var p = Art.Fill(color);
        c.DrawPath(path, p);
        if (rib)
        {
            using var line = new SKPaint { Color = Art.Darker(color, 0.3f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = len * 0.05f, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(len * 0.05f, 0, len * 0.85f, 0, line);
        }
        c.Restore();
    }

    static void Florals(SKCanvas c, SKRect area, Fabric f, float r, float spacing)
    {
        // Ink2 is tested rather than PrintInk2, which is a plain colour and cannot tell whether a
        // second ink was given. Without one, the leaves mix green with the base cloth; with one,
        // they mix it with that ink.
        var leaf = f.Ink2 is null ? Art.Mix(Hue.Leaf, f.Base, 0.35f) : Art.Mix(f.PrintInk2, Hue.Leaf, 0.5f);
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            // Each property hashes with its own salt, so position, turn and size vary
            // independently. Reusing a salt would tie two of them together, for example making the
            // flowers that sit furthest right also the largest.
            float x = x0 + (Hash(i, j, 1) - 0.5f) * spacing * 0.35f, y = y0 + (Hash(i, j, 2) - 0.5f) * spacing * 0.3f;
            float turn = Hash(i, j, 3) * MathF.Tau;
            float size = r * (0.8f + 0.4f * Hash(i, j, 4));
            // Both leaves go down before the flower so that it hides their shared base. They point
            // 2.5 radians apart, roughly to opposite sides.
            LeafShape(c, x, y, size * 1.5f, turn + 0.4f, leaf, rib: false);
            LeafShape(c, x, y, size * 1.3f, turn + 2.9f, leaf, rib: false);
            Flower(c, x, y, size, turn, f.PrintInk, f.Ink2 ?? Hue.Sunflower);
            // A bud between the flowers keeps the print from looking like a grid.
            using var bud = Art.Fill(f.PrintInk);
            c.DrawCircle(x + spacing * 0.45f, y + spacing * 0.32f, size * 0.28f, bud);
        }
    }

    /// <summary>
    /// The same flower as in Florals, but small, leafless and closer together, with the petals
    /// split between the two inks by hash and the heart fixed to cream.
    /// </summary>
    static void Ditsy(SKCanvas c, SKRect area, Fabric f, float r, float spacing)
    {
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.85f))
        {
            float x = x0 + (Hash(i, j, 5) - 0.5f) * spacing * 0.4f, y = y0 + (Hash(i, j, 6) - 0.5f) * spacing * 0.4f;
            var petal = Hash(i, j, 7) < 0.5f ? f.PrintInk : f.PrintInk2;
            Flower(c, x, y, r * (0.85f + 0.3f * Hash(i, j, 8)), Hash(i, j, 9) * 6f, petal, Hue.Cream);
        }
    }

    static void Roses(SKCanvas c, SKRect area, Fabric f, float r, float spacing)
    {
        var leaf = Art.Mix(Hue.Leaf, f.Base, 0.25f);
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.75f))
        {
            float x = x0 + (Hash(i, j, 10) - 0.5f) * spacing * 0.25f, y = y0 + (Hash(i, j, 11) - 0.5f) * spacing * 0.25f;
            float turn = Hash(i, j, 12) * MathF.Tau;
            float size = r * (0.8f + 0.35f * Hash(i, j, 13));
            // Three leaves about 120 degrees apart, 1.7 times the bloom's radius long: the bloom
            // drawn next covers their bases and leaves tips of 0.7 radius showing.
            for (int k = 0; k < 3; k++) LeafShape(c, x, y, size * 1.7f, turn + k * 2.1f, leaf);
            var petal = Hash(i, j, 14) < 0.6f ? f.PrintInk : f.PrintInk2;
            using var fill = Art.Lit(petal, new SKRect(x - size, y - size, x + size, y + size), 0.3f);
            c.DrawCircle(x, y, size, fill);
            using var swirl = new SKPaint { Color = Art.Darker(petal, 0.28f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.11f, StrokeCap = SKStrokeCap.Round };
            for (int k = 0; k < 3; k++)
            {
                float rr = size * (0.78f - k * 0.24f);
                // DrawArc wants degrees while turn is in radians, hence the factor of 57. The
                // three arcs shrink through 0.78, 0.54 and 0.30 of the radius, and each starts 110
                // degrees after the last, so they read as a spiral of folded petals.
                c.DrawArc(new SKRect(x - rr, y - rr, x + rr, y + rr), turn * 57f + k * 110, 200, false, swirl);
            }
        }
    }

    /// <summary>
    /// Draws horizontal bars in a rotated canvas: 90 degrees gives upright stripes, 0 gives level
    /// ones. The rotation is about the frame's origin, not the area's centre, so stripes on two
    /// areas of one fabric line up.
    /// </summary>
    static void Stripes(SKCanvas c, SKRect area, Fabric f, float period, float width, float degrees)
    {
        c.Save();
        var centre = new SKPoint(area.MidX, area.MidY);
        c.RotateDegrees(degrees, 0, 0);
        // A bound on how far any point of the area lies from the origin: the diagonal plus the
        // centre's offsets. Bars this long in both directions still cover the area's corners after
        // any rotation.
        float reach = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) + MathF.Abs(centre.X) + MathF.Abs(centre.Y);
        using var p = Art.Fill(f.PrintInk);
        using var thin = Art.Fill(f.PrintInk2);
        // Starts at a whole multiple of the period, so a bar begins at y = 0 however large reach
        // is.
        for (float y = -MathF.Ceiling(reach / period) * period; y < reach; y += period)
        {
            c.DrawRect(-reach, y, 2 * reach, width, p);
            // Centres a hairline in the gap between bars. With period 0.3 and width 0.12 the gap
            // runs from 0.12 to 0.30, and the line from 0.192 to 0.228.
            if (f.Ink2 is not null) c.DrawRect(-reach, y + width + (period - width) / 2 - width * 0.15f, 2 * reach, width * 0.3f, thin);
        }
        c.Restore();
    }

    /// <summary>
    /// The ink must stay translucent: the check comes from the two sets of bands overlapping. One
    /// band at alpha 120 covers about 47% of the cloth and a crossing about 72%, which gives the
    /// three tones of gingham.
    /// </summary>
    static void Gingham(SKCanvas c, SKRect area, Fabric f, float period)
    {
        using var p = Art.Fill(f.PrintInk.WithAlpha(120));
        float w = period / 2;
        for (float x = MathF.Floor(area.Left / period) * period; x < area.Right; x += period) c.DrawRect(x, area.Top, w, area.Height, p);
        for (float y = MathF.Floor(area.Top / period) * period; y < area.Bottom; y += period) c.DrawRect(area.Left, y, area.Width, w, p);
    }

    /// <summary>
    /// Each period holds a wide translucent band over its first 0.36 and a thin, nearly solid line
    /// at 0.62, repeated both ways. As in Gingham, the wide bands deepen where they cross.
    /// </summary>
    static void Plaid(SKCanvas c, SKRect area, Fabric f, float period)
    {
        using var wide = Art.Fill(f.PrintInk.WithAlpha(95));
        using var line = Art.Fill(f.PrintInk2.WithAlpha(200));
        for (float x = MathF.Floor(area.Left / period) * period; x < area.Right; x += period)
        {
            c.DrawRect(x, area.Top, period * 0.36f, area.Height, wide);
            c.DrawRect(x + period * 0.62f, area.Top, period * 0.045f, area.Height, line);
        }
        for (float y = MathF.Floor(area.Top / period) * period; y < area.Bottom; y += period)
        {
            c.DrawRect(area.Left, y, area.Width, period * 0.36f, wide);
            c.DrawRect(area.Left, y + period * 0.62f, area.Width, period * 0.045f, line);
        }
    }

    /// <summary>
    /// Built in unit size, from y = -1 at the round end to about 2.05 at the curled tip, then
    /// scaled; at size 0.17 the motif is about 0.52 tall. The caller owns the returned path and
    /// must dispose of it.
    /// </summary>
    static SKPath PaisleyPath(float size)
    {
        using var p = new Pen();
        p.MoveTo(0, -1);
        p.CubicTo(1.1f, -1, 1.2f, 0.4f, 0.6f, 1.1f);
        p.CubicTo(0.3f, 1.5f, 0.5f, 1.9f, 0.9f, 2.05f);
        p.CubicTo(0.1f, 2.2f, -1.1f, 1.3f, -1.0f, 0);
        p.CubicTo(-0.95f, -0.6f, -0.55f, -1, 0, -1);
        p.Close();
        // Copied because the pen, and the path it holds, are disposed when this method returns.
        var path = new SKPath(p.Path);
        path.Transform(SKMatrix.CreateScale(size, size));
        return path;
    }

    static void Paisley(SKCanvas c, SKRect area, Fabric f, float size, float spacing)
    {
        using var shape = PaisleyPath(size);
        using var inner = PaisleyPath(size * 0.62f);
        using var fill = Art.Fill(f.PrintInk);
        using var ring = new SKPaint { Color = f.PrintInk2, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.13f };
        using var dot = Art.Fill(f.PrintInk2);
        using var small = Art.Fill(f.PrintInk);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.72f))
        {
            c.Save();
            c.Translate(x, y);
            // The two angles are 180 degrees apart and alternate like a chessboard, so neighbours
            // in a row lie head to tail.
            c.RotateDegrees(((i + j) & 1) == 0 ? 25 : -155);
            c.DrawPath(shape, fill);
            // The inner save limits the small upward shift to the ring; the dot and the beads that
            // follow are placed from the motif's own origin.
            c.Save();
            c.Translate(0, size * 0.1f);
            c.DrawPath(inner, ring);
            c.Restore();
            c.DrawCircle(0, -size * 0.1f, size * 0.2f, dot);
            // Seven beads on an arc of 1.35 sizes, from -1.2 to 2.1 radians, so they follow one
            // side of the motif rather than circling it.
            for (int k = 0; k < 7; k++)
            {
                float a = -1.2f + k * 0.55f;
                c.DrawCircle(MathF.Cos(a) * size * 1.35f, MathF.Sin(a) * size * 1.35f, size * 0.09f, small);
            }
            c.Restore();
        }
    }

    static void Chevron(SKCanvas c, SKRect area, Fabric f, float period, float rowGap)
    {
        using var p = new SKPaint { Color = f.PrintInk, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rowGap * 0.36f, StrokeJoin = SKStrokeJoin.Miter };
        using var thin = new SKPaint { Color = f.PrintInk2, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rowGap * 0.1f, StrokeJoin = SKStrokeJoin.Miter };
        int row = 0;
        // Rows begin one gap before the area and end one after it, because a zigzag climbs 0.32 of
        // a period above its row's y and has a thick stroke besides.
        for (float y = MathF.Floor(area.Top / rowGap) * rowGap - rowGap; y < area.Bottom + rowGap; y += rowGap, row++)
        {
            using var path = new Pen();
            float x = MathF.Floor(area.Left / period) * period - period;
            path.MoveTo(x, y);
            for (; x < area.Right + period; x += period)
            {
                path.LineTo(x + period / 2, y + period * 0.32f);
                path.LineTo(x + period, y);
            }
            c.DrawPath(path, f.Ink2 is not null && (row & 1) == 1 ? thin : p);
        }
    }

    static void Buti(SKCanvas c, SKRect area, Fabric f, float r, float spacing)
    {
        using var p = Art.Fill(f.PrintInk);
        using var dot = Art.Fill(f.PrintInk2);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            for (int k = 0; k < 4; k++)
            {
                float a = k * MathF.PI / 2 + MathF.PI / 4;
                c.Save();
                // Moves out along the diagonal, then turns, so each oval's long axis points away
                // from the centre. Set at 0.6r with a half-length of 0.62r, the four ovals just
                // meet in the middle, where the dot covers the join.
                c.Translate(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f);
                c.RotateRadians(a);
                c.DrawOval(0, 0, r * 0.62f, r * 0.36f, p);
                c.Restore();
            }
            c.DrawCircle(x, y, r * 0.3f, dot);
            // Half a cell across and half a row step (0.4 of 0.8) up: the filler dot falls in the
            // open space directly below a motif of the half-dropped next row.
            c.DrawCircle(x + spacing / 2, y + spacing * 0.4f, r * 0.18f, p);
        }
    }

    /// <summary>
    /// Discs of 0.4 spacing sit unjittered, leaving narrow gaps of cloth so they read as sewn rows.
    /// Only their colour varies, and a sparser layer of white twinkles goes on top.
    /// </summary>
    static void Sequins(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        using var p = new SKPaint { IsAntialias = true };
        var light = Art.Lighter(f.Base, 0.55f);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.87f))
        {
            float h = Hash(i, j, 20);
            // One hash picks the kind of disc: below 0.18 full ink, from there to 0.3 a bright
            // glint, otherwise a translucent blend near the base colour. The share of glints is
            // therefore set by the distance between the two thresholds.
            p.Color = h < 0.18f ? f.PrintInk : h < 0.3f ? light : Art.Mix(f.Base, f.PrintInk, 0.35f * Hash(i, j, 21)).WithAlpha(160);
            c.DrawCircle(x, y, spacing * 0.4f, p);
        }
        Sparkles(c, area, spacing * 5, Hue.White, 21);
    }

    static void Glitter(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        using var p = new SKPaint { IsAntialias = true };
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            // Jitter of up to 0.4 of a spacing each way is meant to hide the grid altogether,
            // unlike the gentle shifts in the floral prints.
            float x = x0 + (Hash(i, j, 30) - 0.5f) * spacing * 0.8f, y = y0 + (Hash(i, j, 31) - 0.5f) * spacing * 0.8f;
            p.Color = (Hash(i, j, 32) < 0.5f ? f.PrintInk : f.PrintInk2).WithAlpha(210);
            c.DrawCircle(x, y, spacing * (0.05f + 0.07f * Hash(i, j, 33)), p);
        }
        Sparkles(c, area, spacing * 2.6f, f.PrintInk2, 34);
    }

    /// <summary>Four-pointed twinkles: what says "sparkly" at phone size.</summary>
    public static void Sparkles(SKCanvas c, SKRect area, float spacing, SKColor color, int salt, float size = 0.075f)
    {
        using var p = Art.Fill(color.WithAlpha(235));
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.9f))
        {
            // Uses three salts in a row, from salt to salt + 2. Glitter passes 34 because it has
            // used 30 to 33 itself.
            float x = x0 + (Hash(i, j, salt) - 0.5f) * spacing * 0.7f, y = y0 + (Hash(i, j, salt + 1) - 0.5f) * spacing * 0.7f;
            // The size is in the girl's units and does not follow spacing: the default 0.075 gives
            // twinkles of about 0.053 to 0.098, even on a fabric with a small Scale.
            Twinkle(c, x, y, size * (0.7f + 0.6f * Hash(i, j, salt + 2)), p);
        }
    }

    /// <summary>
    /// Every curve has its control point at the centre, which pulls the sides inward and leaves
    /// four sharp points. The star is slightly narrower than tall, 0.8r against r.
    /// </summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKPaint p)
    {
        using var path = new Pen();
        path.MoveTo(x, y + r);
        path.QuadTo(x, y, x + r * 0.8f, y);
        path.QuadTo(x, y, x, y - r);
        path.QuadTo(x, y, x - r * 0.8f, y);
        path.QuadTo(x, y, x, y + r);
        path.Close();
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Moves the canvas to the cell and draws at (0, 0), so the tilt of up to 20 degrees either way
    /// turns each motif about its own centre instead of swinging it around the frame's origin.
    /// </summary>
    static void Motifs(SKCanvas c, SKRect area, SKColor ink, float r, float spacing, Action<SKCanvas, float, float, float, SKPaint> draw)
    {
        using var p = Art.Fill(ink);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees((Hash(i, j, 40) - 0.5f) * 40);
            draw(c, 0, 0, r * (0.85f + 0.3f * Hash(i, j, 41)), p);
            c.Restore();
        }
    }

    /// <summary>
    /// Relies on y pointing up: the tip is at y - r and the notch between the lobes at y + 0.45r.
    /// On a canvas without the flip the heart would stand on its head.
    /// </summary>
    public static void Heart(SKCanvas c, float x, float y, float r, SKPaint p)
    {
        using var path = new Pen();
        path.MoveTo(x, y - r);
        path.CubicTo(x - r * 1.6f, y + r * 0.1f, x - r * 0.7f, y + r * 1.3f, x, y + r * 0.45f);
        path.CubicTo(x + r * 0.7f, y + r * 1.3f, x + r * 1.6f, y + r * 0.1f, x, y - r);
        path.Close();
        c.DrawPath(path, p);
    }

    public static void Star(SKCanvas c, float x, float y, float r, SKPaint p)
    {
        using var path = new Pen();
        for (int k = 0; k < 10; k++)
        {
            // Ten corners 36 degrees apart, alternating between r and 0.45r, starting from
            // straight up so that one point faces the top.
            float a = MathF.PI / 2 + k * MathF.PI / 5, rr = (k & 1) == 0 ? r : r * 0.45f;
            var pt = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (k == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        c.DrawPath(path, p);
    }

    static void Leaves(SKCanvas c, SKRect area, Fabric f, float len, float spacing)
    {
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.7f))
        {
            float angle = Hash(i, j, 50) * MathF.Tau;
            var color = Hash(i, j, 51) < 0.55f ? f.PrintInk : f.PrintInk2;
            LeafShape(c, x, y, len * (0.8f + 0.4f * Hash(i, j, 52)), angle, color);
            // A shorter second leaf from the same base, turned about 69 degrees and mixed with the
            // cloth's colour, makes a sprig and lets the first leaf dominate.
            LeafShape(c, x, y, len * 0.7f, angle + 1.2f, Art.Mix(color, f.Base, 0.3f));
        }
    }

    static void Lace(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        // Reads the nullable Ink directly so that a lace given no ink of its own comes out white.
        var ink = f.Ink ?? Hue.White;
        using var ring = new SKPaint { Color = ink.WithAlpha(170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = spacing * 0.07f };
        using var dot = Art.Fill(ink.WithAlpha(190));
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.87f))
        {
            c.DrawCircle(x, y, spacing * 0.26f, ring);
            c.DrawCircle(x, y, spacing * 0.08f, dot);
            // The point (0.5, 0.29) is the middle of the triangle formed by two neighbours and the
            // motif above them, since 0.29 is a third of the 0.87 row step.
            c.DrawCircle(x + spacing / 2, y + spacing * 0.29f, spacing * 0.05f, dot);
        }
    }

    static void Denim(SKCanvas c, SKRect area, Fabric f)
    {
        using var twill = new SKPaint { Color = Art.Lighter(f.Base, 0.5f).WithAlpha(26), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.018f };
        c.Save();
        c.RotateDegrees(-60);
        // The sum of the edges' distances from the origin is at least as large as the distance to
        // any corner, so the rotated lines cover the whole area, with 2 units to spare.
        float reach = MathF.Abs(area.Left) + MathF.Abs(area.Right) + MathF.Abs(area.Top) + MathF.Abs(area.Bottom) + 2;
        for (float x = -reach; x < reach; x += 0.07f) c.DrawLine(x, -reach, x, reach, twill);
        c.Restore();
    }

    static void Bandhani(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        using var p = Art.Fill(f.PrintInk);
        using var heart = Art.Fill(f.PrintInk2);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.87f))
        {
            // Picks one motif in four and moves the choice one column along with each row: i = 0,
            // 4 in row 0, and i = 1, 5 in row 1. The large rings thus run diagonally. Negative
            // indices work too, as a multiple of 4 leaves remainder 0 whatever its sign.
            bool big = ((i + j * 3) % 4) == 0;
            int n = big ? 8 : 6;
            float rr = spacing * (big ? 0.26f : 0.17f);
            for (int k = 0; k < n; k++)
            {
                float a = k * MathF.Tau / n;
                c.DrawCircle(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr, spacing * 0.05f, p);
            }
            c.DrawCircle(x, y, spacing * 0.06f, big ? heart : p);
        }
    }

    /// <summary>
    /// Two mirrored sine lines per column enclose a chain of ogees. They cross where y is a
    /// multiple of cell and are widest, 0.84 of a cell, halfway between; the flowers and dots below
    /// depend on that, so the grid must be square and without half-drop.
    /// </summary>
    static void Brocade(SKCanvas c, SKRect area, Fabric f, float cell)
    {
        using var line = new SKPaint { Color = f.PrintInk.WithAlpha(210), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cell * 0.045f };
        using var motif = Art.Fill(f.PrintInk.WithAlpha(220));
        float x0 = MathF.Floor(area.Left / cell) * cell - cell;
        for (float x = x0; x < area.Right + cell; x += cell)
        {
            foreach (float side in new[] { 1f, -1f })
            {
                using var path = new Pen();
                bool first = true;
                for (float y = area.Top - 0.2f; y < area.Bottom + 0.2f; y += 0.04f)
                {
                    // The sine takes y itself, not the distance from the area's top, so the
                    // crossings stay on multiples of cell for any area.
                    var pt = new SKPoint(x + cell / 2 + side * MathF.Sin(y / cell * MathF.PI) * cell * 0.42f, y);
                    if (first) { path.MoveTo(pt); first = false; } else path.LineTo(pt);
                }
                c.DrawPath(path, line);
            }
        }
        foreach (var (x, y, i, j) in Grid(area, cell, cell, halfDrop: false))
        {
            // A small flower in each ogee, another at the crossings.
            Flower(c, x + cell / 2, y + cell / 2, cell * 0.16f, 0.3f, f.PrintInk.WithAlpha(220), f.PrintInk2);
            c.DrawCircle(x + cell / 2, y, cell * 0.06f, motif);
        }
    }

    /// <summary>
    /// Needs no ink: each stitch is a small V, open at the top, in a translucent darker shade of
    /// the base. Rows are 0.62 of a column apart, so the Vs stack into the ribs of knitting.
    /// </summary>
    static void Knit(SKCanvas c, SKRect area, Fabric f, float column)
    {
        using var p = new SKPaint { Color = Art.Darker(f.Base, 0.35f).WithAlpha(70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = column * 0.12f, StrokeCap = SKStrokeCap.Round };
        float row = column * 0.62f;
        for (float x = MathF.Floor(area.Left / column) * column; x < area.Right + column; x += column)
            for (float y = MathF.Floor(area.Top / row) * row; y < area.Bottom + row; y += row)
            {
                c.DrawLine(x - column * 0.3f, y + row * 0.35f, x, y - row * 0.25f, p);
                c.DrawLine(x, y - row * 0.25f, x + column * 0.3f, y + row * 0.35f, p);
            }
    }

    static void Leopard(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        using var rim = new SKPaint { Color = f.PrintInk, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = spacing * 0.09f, StrokeCap = SKStrokeCap.Round };
        using var heart = Art.Fill(f.PrintInk2);
        foreach (var (x0, y0, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            float x = x0 + (Hash(i, j, 60) - 0.5f) * spacing * 0.4f, y = y0 + (Hash(i, j, 61) - 0.5f) * spacing * 0.4f;
            float rx = spacing * (0.16f + 0.08f * Hash(i, j, 62)), ry = rx * (0.7f + 0.3f * Hash(i, j, 63));
            var box = new SKRect(x - rx, y - ry, x + rx, y + ry);
            c.DrawOval(box, heart);
            float start = Hash(i, j, 64) * 360;
            // The three strokes cover 250 of the 360 degrees and leave gaps of 40, 30 and 40, so
            // the rim looks broken like a rosette. The hashed start angle turns the gaps a
            // different way from spot to spot.
            c.DrawArc(box, start, 110, false, rim);
            c.DrawArc(box, start + 150, 80, false, rim);
            c.DrawArc(box, start + 260, 60, false, rim);
        }
    }

    static void Waves(SKCanvas c, SKRect area, Fabric f, float rowGap)
    {
        using var p = new SKPaint { Color = f.PrintInk, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rowGap * 0.22f, StrokeCap = SKStrokeCap.Round };
        using var p2 = new SKPaint { Color = f.PrintInk2, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rowGap * 0.1f, StrokeCap = SKStrokeCap.Round };
        int row = 0;
        for (float y = MathF.Floor(area.Top / rowGap) * rowGap; y < area.Bottom + rowGap; y += rowGap, row++)
        {
            using var path = new Pen();
            path.MoveTo(area.Left - 0.5f, y);
            // Lines run half a unit past both sides so that their round ends stay outside the
            // area. Steps of 0.04 are short against a wave of about 0.74 at Scale 1, so the
            // straight pieces look curved; adding row shifts each line by one radian, which keeps
            // crests from stacking.
            for (float x = area.Left - 0.5f; x < area.Right + 0.5f; x += 0.04f)
                path.LineTo(x, y + MathF.Sin(x / rowGap * 2.2f + row) * rowGap * 0.25f);
            c.DrawPath(path, (row & 1) == 0 ? p : p2);
        }
    }

    static void MirrorWork(SKCanvas c, SKRect area, Fabric f, float spacing)
    {
        using var glass = Art.Fill(Hue.Silver);
        using var shine = Art.Fill(Hue.White);
        using var stitch = new SKPaint { Color = f.PrintInk, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = spacing * 0.05f };
        using var petal = Art.Fill(f.PrintInk2);
        foreach (var (x, y, i, j) in Grid(area, spacing, spacing * 0.8f))
        {
            float r = spacing * 0.12f;
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.Tau / 8;
                c.DrawCircle(x + MathF.Cos(a) * r * 1.8f, y + MathF.Sin(a) * r * 1.8f, r * 0.35f, petal);
            }
            c.DrawCircle(x, y, r, glass);
            // Drawn after the glass to cover its edge: centred at 1.18r and about 0.42r wide, the
            // ring spans roughly 0.97r to 1.39r, just short of the petals, which begin at 1.45r.
            c.DrawCircle(x, y, r * 1.18f, stitch);
            c.DrawCircle(x - r * 0.35f, y + r * 0.35f, r * 0.3f, shine);
        }
    }
}
