using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// The calm spa behind the face close-up: mint tiles in soft window light, plants trailing from the top corners,
/// a bamboo pot and an orchid at the sides, and a light wooden counter along the bottom (its top from y -5.9 to
/// -9) where the tools rest; its near part, in front of her, has candles on the right and rolled towels on the left.
/// </summary>
public static class SpaRoom
{
    /// <summary>
    /// The back and the front edge of the counter's surface. The wall tiles start at CounterTop,
    /// and the strip below CounterFront is the counter's face. CounterFront is used by both
    /// pictures, so a change moves the edge in both.
    /// </summary>
    const float CounterTop = -5.9f, CounterFront = -9.0f;

    public static void Draw(SKCanvas c)
    {
        var view = BackgroundsModule.View(BackgroundsModule.ViewW / 2);
        Backdrop.Gradient(c, view, [new SKColor(0xD8, 0xF4, 0xEE), new SKColor(0xC6, 0xEC, 0xE4), new SKColor(0xB4, 0xE0, 0xDA)]);
        // The area is wider and taller than the view, so the tiling runs off the edges instead of
        // stopping inside them.
        Tiles(c, new SKRect(-6f, CounterTop, 6f, 10.2f));
        // Warm window light from the top left.
        Backdrop.Beam(c, -6.5f, 10.5f, 1.2f, 1.5f, -4f, 3.2f, new SKColor(0xFF, 0xFA, 0xE8), 110);
        // The beams and the glow come before the shelf and plants, so they light the wall and
        // don't wash out the things in front of it.
        Backdrop.Beam(c, -4.2f, 10.5f, 0.6f, 3.5f, -2f, 1.6f, new SKColor(0xFF, 0xFA, 0xE8), 70);
        using (var glow = Ui.Radial(-4.5f, 8.5f, 6f, new SKColor(0xFF, 0xFF, 0xF4, 150))) c.DrawRect(view, glow);
        // A shelf across the top with plants trailing from both ends.
        Shelf(c, 8.3f);
        Backdrop.TrailingLeaves(c, -4.9f, 8.45f, 4.2f, 4, "spa-trail-left", 1);
        Backdrop.TrailingLeaves(c, 4.9f, 8.45f, 3.6f, 4, "spa-trail-right", -1);
        Backdrop.Plant(c, -4.75f, 8.42f, 0.55f, "spa-shelf-plant-l", new SKColor(0xF4, 0xE4, 0xD8));
        Backdrop.Plant(c, 4.75f, 8.42f, 0.55f, "spa-shelf-plant-r", new SKColor(0xF4, 0xE4, 0xD8));
        // The shelf's top is at 8.3 + 0.14 = 8.44, so a base of 8.42 sinks the jars 0.02 into the
        // board and no gap shows.
        Jars(c, 3.2f, 8.42f);
        Jars(c, -3.4f, 8.42f);
        // Side pieces at mid height, mostly beside the face.
        Bamboo(c, -5.1f, CounterTop + 0.3f);
        Orchid(c, 5.05f, CounterTop + 0.3f);
        Counter(c); // its near part, with the candles and towels, is drawn in front of her (DrawFront)
        // Drawn last, so the light spots float over the whole room, including the plants.
        Backdrop.Bokeh(c, new SKRect(-5.6f, -4f, 5.6f, 9f), "spa-bokeh", 16, 0.3f, 0.9f, SKColors.White, 60);
    }

    static void Tiles(SKCanvas c, SKRect area)
    {
        const float T = 1.25f;
        var rnd = Art.Seeded("spa-tiles");
        for (float y = area.Top; y < area.Bottom; y += T)
            for (float x = -5.625f - T / 2; x < area.Right; x += T)
            {
                using var tile = Ui.RoundRect(x + T / 2, y + T / 2, T - 0.06f, T - 0.06f, 0.1f);
                float shade = (float)rnd.NextDouble() * 0.05f;
                var col = Art.Mix(new SKColor(0xD2, 0xF2, 0xEA), new SKColor(0xB8, 0xE4, 0xDC), shade * 10);
                using (var f = Ui.Vertical(tile.Bounds, Art.Lighter(col, 0.25f), col)) c.DrawPath(tile, f);
                using var edge = Ui.Stroke(SKColors.White.WithAlpha(120), 0.03f);
                c.DrawPath(tile, edge);
            }
        // A plain band of accent tiles at shoulder height: only its ends show beside her hair, so it carries no
        // pattern that the hair would cut into half shapes there.
        float bandY = -4.2f;
        using var band = Ui.Rect(-6f, bandY - 0.3f, 6f, bandY + 0.3f);
        using (var f = Ui.Vertical(band.Bounds, new SKColor(0x9C, 0xD8, 0xCC), new SKColor(0x82, 0xC8, 0xBC))) c.DrawPath(band, f);
        using (var rule = Ui.Stroke(SKColors.White.WithAlpha(150), 0.04f))
            foreach (float y in new[] { bandY - 0.3f, bandY + 0.3f }) c.DrawLine(-6f, y, 6f, y, rule);
    }

    static void Shelf(SKCanvas c, float y)
    {
        var wood = new SKColor(0xE8, 0xC8, 0xA4);
        // At 11.6 wide the board passes both view edges, so its rounded ends are out of sight.
        using var board = Ui.RoundRect(0, y, 11.6f, 0.28f, 0.06f);
        Ui.Shadow(c, board, 0.12f, 0.12f, 60);
        Art.Shape(c, board, wood, 0.03f);
    }

    /// <summary>
    /// Here y is the surface the jars stand on. The three jars sit 0.5 apart and are 0.42 wide, so
    /// they don't touch.
    /// </summary>
    static void Jars(SKCanvas c, float x, float y)
    {
        var colors = new[] { new SKColor(0xFF, 0xD6, 0xE6), new SKColor(0xE8, 0xDC, 0xFF), new SKColor(0xFF, 0xEC, 0xC8) };
        for (int i = 0; i < 3; i++)
        {
            // Heights come out as 0.5, 0.75 and 0.5.
            float jx = x - 0.5f + i * 0.5f, h = 0.5f + (i % 2) * 0.25f;
            using var jar = Ui.RoundRect(jx, y + h / 2, 0.42f, h, 0.12f);
            Art.Shape(c, jar, colors[i], 0.025f);
            Ui.Gloss(c, jar, 0.35f, 0.5f);
            using var lid = Ui.RoundRect(jx, y + h + 0.05f, 0.36f, 0.12f, 0.04f);
            Art.Shape(c, lid, new SKColor(0xF4, 0xF4, 0xF8), 0.02f);
        }
    }

    static void Bamboo(SKCanvas c, float x, float y)
    {
        var green = new SKColor(0x8C, 0xC8, 0x6C);
        foreach (var (dx, h) in new[] { (-0.25f, 5.8f), (0.15f, 7.0f), (0.5f, 5.2f) })
        {
            float sx = x + dx;
            // The stalk runs from y + 0.6 to y + h + 0.6. Its foot lies below the pot's rim at y +
            // 0.8 and is hidden because the pot is painted later.
            using var stalk = Ui.RoundRect(sx, y + h / 2 + 0.6f, 0.2f, h, 0.08f);
            Art.Shape(c, stalk, green, 0.025f);
            using var node = Ui.Stroke(Art.Darker(green, 0.3f), 0.05f);
            // Joints start at 1.6 above y and repeat each 1.1 while below h, so the 7.0 stalk gets
            // five and the other two get four.
            for (float ny = y + 1.6f; ny < y + h; ny += 1.1f) c.DrawLine(sx - 0.1f, ny, sx + 0.1f, ny, node);
            // A few leaves from the top nodes.
            foreach (var (lx, ly, a) in new[] { (sx, y + h - 0.1f, 30f), (sx, y + h - 1.2f, -35f) })
            {
                using var leaf = Backdrop.Path(b =>
                {
                    b.MoveTo(lx, ly); b.QuadTo(lx + 0.35f, ly + 0.22f, lx + 0.9f, ly + 0.05f); b.QuadTo(lx + 0.4f, ly - 0.1f, lx, ly); b.Close();
                });
                // The leaf is built pointing right and then turned about its own base, so it stays
                // attached to the stalk. With y upwards, 30 lifts the tip and -35 lets it droop.
                using var r = Ui.Apply(new SKPath(leaf), SKMatrix.CreateRotationDegrees(a, lx, ly));
                Art.Shape(c, r, new SKColor(0x6C, 0xB8, 0x64), 0.02f);
            }
        }
        using var pot = Ui.RoundRect(x + 0.1f, y + 0.35f, 1.3f, 0.9f, 0.2f);
        Ui.Shadow(c, pot, 0.06f, 0.08f, 50);
        Art.Shape(c, pot, new SKColor(0xF4, 0xEC, 0xE4), 0.03f);
        using var pebbles = Ui.Fill(new SKColor(0xD8, 0xCC, 0xC4));
        // Must follow the pot, since the pebbles lie across its rim.
        c.DrawOval(new SKRect(x - 0.45f, y + 0.7f, x + 0.65f, y + 0.86f), pebbles);
    }

    static void Orchid(SKCanvas c, float x, float y)
    {
        // The stem leaves the pot and bends left, ending 1.2 towards the middle of the picture.
        using var stem = Backdrop.Path(b => { b.MoveTo(x, y + 0.8f); b.CubicTo(x - 0.1f, y + 3f, x - 0.6f, y + 4.4f, x - 1.2f, y + 4.6f); });
        using (var p = Ui.Stroke(new SKColor(0x6A, 0x9A, 0x5A), 0.05f)) c.DrawPath(stem, p);
        using var m = new SKPathMeasure(stem);
        foreach (var t in new[] { 0.55f, 0.7f, 0.84f, 0.97f })
        {
            // Positions are fractions of the stem's measured length, so the flowers follow the
            // curve if its shape changes. They sit on its upper half, the last one almost at the
            // tip.
            m.GetPosition(m.Length * t, out var p);
            Flower(c, p.X + 0.05f, p.Y - 0.12f, 0.3f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var leaf = Backdrop.Path(b =>
            {
                b.MoveTo(x, y + 0.75f); b.QuadTo(x + side * 0.5f, y + 1.3f, x + side * 1.1f, y + 0.95f); b.QuadTo(x + side * 0.5f, y + 0.7f, x, y + 0.75f); b.Close();
            });
            Art.Shape(c, leaf, new SKColor(0x5C, 0xA8, 0x5C), 0.025f);
        }
        // Painted after the stem and leaves so that it covers the points where they start.
        using var pot = Ui.RoundRect(x, y + 0.35f, 1.0f, 0.8f, 0.2f);
        Ui.Shadow(c, pot, 0.06f, 0.08f, 50);
        Art.Shape(c, pot, new SKColor(0xE8, 0xDC, 0xFF), 0.03f);
    }

    /// <summary>
    /// The petals reach 0.92 of r from the centre (0.5 out plus a radius of 0.42), so a flower
    /// stays just inside the r it is given.
    /// </summary>
    static void Flower(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 5; i++)
        {
            // The first petal points straight up and the others follow at 72 degree steps.
            float a = MathF.PI / 2 + i * 2 * MathF.PI / 5;
            using var petal = Ui.Oval(x + r * 0.5f * MathF.Cos(a), y + r * 0.5f * MathF.Sin(a), r * 0.42f, r * 0.42f);
            Art.Shape(c, petal, new SKColor(0xFF, 0xC8, 0xE4), 0.018f);
        }
        // The petals stop 0.08 of r short of the centre; this disc of 0.2 r closes the hole, so it
        // has to come last.
        using var heart = Ui.Circle(x, y, r * 0.2f);
        Art.Shape(c, heart, new SKColor(0xE0, 0x5A, 0x9A), 0.015f);
    }

    /// <summary>Where the counter in front of her starts: it hides the bottom edge of the close-up.</summary>
    public const float FrontCounterTop = -6.75f;

    /// <summary>
    /// The counter's near part, drawn in front of the girl: its top from <see cref="FrontCounterTop"/>, the edge
    /// below, and spa things at the ends (towels left, candles and a pebble dish right). The middle stays clear
    /// for the tools, which rest there.
    /// </summary>
    public static void DrawFront(SKCanvas c)
    {
        var wood = new SKColor(0xF0, 0xD8, 0xC0);
        using var top = Ui.Rect(-6f, CounterFront, 6f, FrontCounterTop);
        using (var f = Ui.Vertical(top.Bounds, Art.Darker(wood, 0.04f), Art.Lighter(wood, 0.12f))) c.DrawPath(top, f);
        using var vein = Ui.Stroke(SKColors.White.WithAlpha(110), 0.04f);
        var rnd = Art.Seeded("spa-front-counter");
        for (int i = 0; i < 5; i++)
        {
            float x0 = -6f + (float)rnd.NextDouble() * 12f;
            using var v = Backdrop.Path(b => { b.MoveTo(x0, FrontCounterTop - 0.1f); b.CubicTo(x0 + 1f, FrontCounterTop - 0.8f, x0 - 0.6f, FrontCounterTop - 1.5f, x0 + 0.9f, CounterFront + 0.2f); });
            c.DrawPath(v, vein);
        }
        // A rounded, lit near edge along the top, so it reads as a ledge in front of her.
        using (var lip = Ui.Stroke(SKColors.White.WithAlpha(200), 0.07f)) c.DrawLine(-6f, FrontCounterTop - 0.04f, 6f, FrontCounterTop - 0.04f, lip);
        using (var rim = Ui.Stroke(Art.Darker(wood, 0.25f).WithAlpha(160), 0.035f)) c.DrawLine(-6f, FrontCounterTop + 0.01f, 6f, FrontCounterTop + 0.01f, rim);
        using var edge = Ui.Rect(-6f, -10.2f, 6f, CounterFront);
        var front = new SKColor(0xD8, 0xB4, 0x92);
        using (var f = Ui.Vertical(edge.Bounds, Art.Lighter(front, 0.1f), Art.Darker(front, 0.1f))) c.DrawPath(edge, f);
        using (var lipFront = Ui.Stroke(SKColors.White.WithAlpha(170), 0.05f)) c.DrawLine(-6f, CounterFront, 6f, CounterFront, lipFront);
        // A pink trim with little flowers along the front.
        using (var trim = Ui.Stroke(new SKColor(0xF4, 0xB4, 0xC8), 0.12f)) c.DrawLine(-6f, CounterFront - 0.5f, 6f, CounterFront - 0.5f, trim);
        for (float x = -5.25f; x <= 5.3f; x += 1.5f) Flower(c, x, CounterFront - 0.5f, 0.13f);
        RolledTowels(c, -4.55f, FrontCounterTop - 1.1f);
        Candles(c, 3.9f, FrontCounterTop - 1.2f);
        // In front of the rolled towels, clear of where the tools rest in the middle and the brush on the right.
        Pebbles(c, -4.35f, CounterFront + 0.42f);
    }

    /// <summary>A shallow dish of smooth stones with a flower on them.</summary>
    static void Pebbles(SKCanvas c, float x, float y)
    {
        using var dish = Ui.Oval(x, y, 0.75f, 0.26f);
        Ui.Shadow(c, dish, 0.05f, 0.07f, 50);
        Art.Shape(c, dish, new SKColor(0xFF, 0xFA, 0xF6), 0.025f);
        var tones = new[] { new SKColor(0x9A, 0x9A, 0xA6), new SKColor(0xC8, 0xC2, 0xBC), new SKColor(0x70, 0x74, 0x80), new SKColor(0xB0, 0xA8, 0xA0) };
        // The last number picks the tone. The three lower stones come first and the two upper ones
        // after, so the upper ones rest on top.
        foreach (var (dx, dy, rx, i) in new[] { (-0.35f, 0.12f, 0.22f, 0), (0.05f, 0.16f, 0.26f, 2), (0.4f, 0.12f, 0.2f, 1), (-0.12f, 0.3f, 0.18f, 3), (0.22f, 0.32f, 0.17f, 0) })
        {
            using var stone = Ui.Oval(x + dx, y + dy, rx, rx * 0.62f);
            Art.Shape(c, stone, tones[i], 0.02f);
        }
        Flower(c, x + 0.05f, y + 0.42f, 0.2f);
    }

    /// <summary>
    /// The room's own counter, from its back edge to below the picture. It is painted whole even
    /// though the front picture covers much of it when layered.
    /// </summary>
    static void Counter(SKCanvas c)
    {
        var wood = new SKColor(0xF0, 0xD8, 0xC0);
        using var top = Ui.Rect(-6f, CounterFront, 6f, CounterTop);
        using (var f = Ui.Vertical(top.Bounds, Art.Darker(wood, 0.04f), Art.Lighter(wood, 0.1f))) c.DrawPath(top, f);
        // Marble-like soft veins on the counter top.
        using var vein = Ui.Stroke(SKColors.White.WithAlpha(110), 0.04f);
        var rnd = Art.Seeded("spa-counter");
        for (int i = 0; i < 6; i++)
        {
            float x0 = -6f + (float)rnd.NextDouble() * 12f;
            using var v = Backdrop.Path(b => { b.MoveTo(x0, CounterTop - 0.2f); b.CubicTo(x0 + 1f, CounterTop - 1.2f, x0 - 0.6f, CounterTop - 2.2f, x0 + 0.9f, CounterFront + 0.3f); });
            c.DrawPath(v, vein);
        }
        // The gradient and the rectangle use the same bounds, so the shading runs its full range
        // within this half-unit strip; keep the two in step.
        using (var back = Ui.Vertical(new SKRect(-6f, CounterTop - 0.5f, 6f, CounterTop), Art.Darker(wood, 0.2f).WithAlpha(120), Art.Darker(wood, 0.2f).WithAlpha(0)))
            c.DrawRect(new SKRect(-6f, CounterTop - 0.5f, 6f, CounterTop), back);
        // Goes down to -10.2, past the view's bottom at -10, so no backdrop shows under the
        // counter.
        using var edge = Ui.Rect(-6f, -10.2f, 6f, CounterFront);
        var front = new SKColor(0xD8, 0xB4, 0x92);
        using (var f = Ui.Vertical(edge.Bounds, Art.Lighter(front, 0.1f), Art.Darker(front, 0.1f))) c.DrawPath(edge, f);
        using (var lip = Ui.Stroke(SKColors.White.WithAlpha(170), 0.05f)) c.DrawLine(-6f, CounterFront, 6f, CounterFront, lip);
        using (var line = Ui.Stroke(Art.Darker(front, 0.2f).WithAlpha(120), 0.03f)) c.DrawLine(-6f, CounterFront - 0.45f, 6f, CounterFront - 0.45f, line);
    }

    /// <summary>
    /// Here y is the surface the candles stand on; the tuples give the sideways offset, height and
    /// radius.
    /// </summary>
    static void Candles(SKCanvas c, float x, float y)
    {
        foreach (var (dx, h, r) in new[] { (0.5f, 1.1f, 0.34f), (-0.3f, 0.8f, 0.3f), (1.15f, 0.6f, 0.27f) })
        {
            float cx = x + dx;
            // The glow goes under its own candle but over those already painted, so the tall first
            // candle also catches light from the two after it.
            using (var glow = Ui.Radial(cx, y + h + 0.2f, 1.1f, new SKColor(0xFF, 0xE0, 0x9A, 120))) c.DrawCircle(cx, y + h + 0.2f, 1.1f, glow);
            using var body = Ui.RoundRect(cx, y + h / 2, r * 2, h, 0.08f);
            Ui.Shadow(c, body, 0.05f, 0.06f, 50);
            Art.Shape(c, body, new SKColor(0xFF, 0xF4, 0xEC), 0.025f);
            using var top = Ui.Oval(cx, y + h, r, 0.08f);
            Art.Shape(c, top, new SKColor(0xFF, 0xEA, 0xDE), 0.02f);
            using var wick = Ui.Stroke(new SKColor(0x5A, 0x3A, 0x30), 0.03f);
            // The wick is 0.1 long and the flame starts 0.08 above the wax, so the flame must come
            // later to cover the wick's end.
            c.DrawLine(cx, y + h, cx, y + h + 0.1f, wick);
            using var flame = Backdrop.Path(b =>
            {
                b.MoveTo(cx, y + h + 0.45f); b.QuadTo(cx + 0.14f, y + h + 0.2f, cx, y + h + 0.08f); b.QuadTo(cx - 0.14f, y + h + 0.2f, cx, y + h + 0.45f); b.Close();
            });
            using var f = Ui.Vertical(flame.TightBounds, new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0xFF, 0x9A, 0x3A));
            c.DrawPath(flame, f);
            // The band sits at 35 to 50 percent of the height, so it scales with the candle: 0.385
            // to 0.55 on the tallest.
            using var band = Ui.Rect(cx - r, y + h * 0.35f, cx + r, y + h * 0.5f);
            using var bp = Ui.Fill(new SKColor(0xB8, 0xE4, 0xD8, 200));
            c.DrawPath(band, bp);
        }
    }

    static void RolledTowels(SKCanvas c, float x, float y)
    {
        var colors = new[] { new SKColor(0xFF, 0xE0, 0xEA), SKColors.White, new SKColor(0xD8, 0xF0, 0xEA) };
        // Two rolls lie side by side and the third is placed 0.62 higher between them. The last
        // number picks the colour, which makes the upper roll white.
        foreach (var (dx, dy, i) in new[] { (-0.5f, 0f, 0), (0.5f, 0f, 2), (0f, 0.62f, 1) })
        {
            using var roll = Ui.Circle(x + dx, y + dy + 0.32f, 0.34f);
            Ui.Shadow(c, roll, 0.05f, 0.06f, 40);
            Art.Shape(c, roll, colors[i], 0.025f);
            using var spiral = Backdrop.Path(b =>
            {
                for (int k = 0; k <= 30; k++)
                {
                    // Over the 31 points the angle grows to 13.5 radians, a little over two turns,
                    // and the radius from 0.04 to 0.325. That stays inside the roll's 0.34; more
                    // steps or faster growth would push the line over the rim.
                    float a = k * 0.45f, r = 0.04f + k * 0.0095f;
                    var p = new SKPoint(x + dx + r * MathF.Cos(a), y + dy + 0.32f + r * MathF.Sin(a));
                    // The first point has to open the path, otherwise the spiral would begin with
                    // a stray line from the origin.
                    if (k == 0) b.MoveTo(p); else b.LineTo(p);
                }
            });
            using var s = Ui.Stroke(Art.Darker(colors[i], 0.18f), 0.025f);
            c.DrawPath(spiral, s);
        }
    }
}
