/*
 * Draws the long malas and garlands, and turns them into worn pictures and thumbnails through
 * ItemJobs. All matches item n to Designs[n - 1] and passes the same design twice: as it is for
 * the worn picture, and wrapped by Chain.LaidOut for the button. A design usually lays its strand
 * with Long, strings beads or flowers along it, and then adds the centrepiece at the lowest point,
 * so drawing order decides what covers what. A thumbnail drawing runs once to be measured and is
 * then handed on to be drawn, so designs have to give the same result each time; the random ones
 * therefore use fixed seeds.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Long malas and garlands from the neck down to the waist.</summary>
public static class Malas
{
    /// <summary>
    /// Base outline width in drawing units. Small parts take a fraction of it so that their edges
    /// do not swallow them.
    /// </summary>
    const float O = 0.009f;
    static readonly UnitRect Area = new(-1.0f, 1.5f, 1.0f, 4.75f);

    /// <summary>
    /// The position in this list is the item number less one, so reordering it changes which mala
    /// an existing number shows.
    /// </summary>
    static readonly Action<SKCanvas>[] Designs =
    [
        PearlEmerald, Marigold, Rudraksha, CoinMala, TempleHaar, RaniHaar, JasmineRose, EmeraldTassel,
    ];

    public static IEnumerable<PictureJob> All()
    {
        var cat = WardrobeCatalogue.Mala;
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} mala designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n => ItemJobs.Item(cat, n, Density.Chest, Area, Designs[n - 1], Chain.LaidOut(Designs[n - 1], 0.35f)));
    }

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Fixes the neck end of the strand and leaves the depth and width to the design. The caller
    /// disposes of the path.
    /// </summary>
    static SKPath Long(float bottom, float spread = 0.66f, float top = 4.56f) => Chain.Strand(top, 0.19f, bottom, spread, 0.5f);

    static void PearlEmerald(SKCanvas c)
    {
        var g = Metal.Gold;
        // The second strand is both deeper and wider, so it runs outside the first instead of
        // crossing it. Its lowest point, 2.12, is also where the gold bead sits.
        foreach (var (bottom, spread) in new[] { (2.35f, 0.6f), (2.12f, 0.7f) })
        {
            using var s = Long(bottom, spread);
            Chain.Beads(c, s, 0.042f, (p, _, _, _) => Pendants.Pearl(c, p, 0.021f, O * 0.5f));
        }
        g.Bead(c, P(0, 2.12f), 0.03f, O);
        Pendants.GemDrop(c, P(0, 2.09f), Gem.Emerald, g, 0.2f, 0.13f, O);
    }

    /// <summary>A marigold: a ruffled ball of petals, darker at the heart.</summary>
    static void MarigoldFlower(SKCanvas c, SKPoint at, float r, SKColor colour, int seed)
    {
        // The seed alone decides the ruffles, so the same flower looks the same whenever it is
        // drawn, and neighbours need different seeds to look different.
        var rng = new Random(seed);
        using var ball = Shapes.Circle(at, r);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The bright centre is shifted up and left by 0.35 r, and the gradient runs to 1.5 r,
            // so the shade deepens towards the lower right.
            fill.Shader = SKShader.CreateRadialGradient(P(at.X - r * 0.35f, at.Y + r * 0.35f), r * 1.5f,
                [Art.Lighter(colour, 0.35f), colour, Art.Darker(colour, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(ball, fill);
        }
        using var ruffle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f, Color = Art.Darker(colour, 0.25f).WithAlpha(170), StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 10; i++)
        {
            // Ruffle centres lie between 0.25 r and 0.8 r from the middle. With an arc radius of
            // 0.22 r they reach about 1.02 r at most, and the outline drawn last tidies that edge.
            float a = (float)(rng.NextDouble() * MathF.PI * 2), d = r * (0.25f + 0.55f * (float)rng.NextDouble());
            var p = P(at.X + MathF.Cos(a) * d, at.Y + MathF.Sin(a) * d);
            c.DrawArc(new SKRect(p.X - r * 0.22f, p.Y - r * 0.22f, p.X + r * 0.22f, p.Y + r * 0.22f), a * 180 / MathF.PI + 200, 120, false, ruffle);
        }
        using var edge = Art.Outline(colour, O * 0.8f);
        c.DrawPath(ball, edge);
    }

    static void Marigold(SKCanvas c)
    {
        var orange = new SKColor(0xF5, 0x8A, 0x1F);
        var yellow = new SKColor(0xFF, 0xC8, 0x2E);
        using var s = Long(2.05f, 0.68f);
        // The step of 0.075 is less than a flower's width of 0.104, so neighbours overlap and the
        // garland looks full.
        Chain.Beads(c, s, 0.075f, (p, _, i, n) =>
        {
            // Positions 2, 7, 12 and so on become rubies. The others are orange when even and
            // yellow when odd, and the position doubles as the seed.
            if (i % 5 == 2) { Gem.Ruby.Round(c, p, 0.03f, O); return; }
            MarigoldFlower(c, p, 0.052f, i % 2 == 0 ? orange : yellow, i);
        });
        var bottom = P(0, 2.0f);
        foreach (var dx in new[] { -0.04f, 0f, 0.04f })
        {
            using var thread = Shapes.Line(bottom, P(dx, 1.86f));
            Chain.Thread(c, thread, new SKColor(0xC2, 0x18, 0x5B), 0.01f);
            // The offset gives the three small flowers the seeds 95, 99 and 103, so they differ
            // from each other.
            MarigoldFlower(c, P(dx, 1.84f), 0.022f, yellow, 99 + (int)(dx * 100));
        }
        MarigoldFlower(c, bottom, 0.065f, orange, 7);
    }

    static void Rudraksha(SKCanvas c)
    {
        var brown = new SKColor(0x8A, 0x4B, 0x2A);
        using var s = Long(2.3f, 0.6f);
        // The red thread goes under the beads and shows in the narrow gaps between them: they are
        // 0.048 wide and 0.05 apart.
        Chain.Thread(c, s, new SKColor(0xB7, 0x1C, 0x1C), 0.008f);
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.004f, Color = Art.Darker(brown, 0.5f).WithAlpha(170), StrokeCap = SKStrokeCap.Round };
        Chain.Beads(c, s, 0.05f, (p, _, i, _) =>
        {
            if (i % 9 == 4) { Metal.Gold.Bead(c, p, 0.02f, O); return; }
            using var bead = Shapes.Circle(p, 0.024f);
            Art.Shape(c, bead, brown, O);
            // The outermost groove ends lie about 0.021 from the centre, inside the bead's radius
            // of 0.024. A smaller bead would need shorter grooves.
            for (int k = -1; k <= 1; k++) c.DrawLine(p.X + k * 0.011f, p.Y + 0.018f, p.X + k * 0.011f, p.Y - 0.018f, groove);
            using var bump = new SKPaint { IsAntialias = true, Color = Art.Lighter(brown, 0.4f).WithAlpha(150) };
            c.DrawCircle(p.X - 0.008f, p.Y + 0.009f, 0.006f, bump);
        });
        Metal.Gold.Bead(c, P(0, 2.28f), 0.03f, O);
        Pendants.Tassel(c, P(0, 2.25f), new SKColor(0xD3, 0x2F, 0x2F), Metal.Gold, 0.3f, 0.12f, O);
    }

    static void CoinMala(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Long(2.2f, 0.62f);
        Chain.Links(c, s, g, 0.018f);
        Chain.Along(s, 0.07f, (p, _, i, n) =>
        {
            // Leaves out the coins nearest the neck and the one in the middle, where the large
            // coin hangs. With n = 40, positions 0, 1 and 20 are skipped, and so is anything above
            // 38.
            if (i < 2 || i > n - 2 || i == n / 2) return;
            Pendants.HangingCoin(c, p, g, 0.045f, O);
        });
        Pendants.HangingCoin(c, P(0, 2.2f), g, 0.075f, O);
        Gem.Ruby.SetRound(c, P(0, 2.2f - 0.02f - 0.07f), 0.025f, g, O);
    }

    static void TempleHaar(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Long(2.35f, 0.6f);
        Chain.Beads(c, s, 0.04f, (p, _, i, _) =>
        {
            if (i % 4 == 0) Gem.Ruby.Round(c, p, 0.016f, O * 0.6f);
            else g.Bead(c, p, 0.02f, O * 0.6f);
        });
        var centre = P(0, 2.2f);
        // Seven pearls hang below the plate, from 1.15 pi to 1.85 pi with i = 3 straight down.
        // They come before the plate so that it covers the tops of their threads.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (1.15f + 0.7f * i / 6);
            var rim = P(MathF.Cos(a) * 0.14f, centre.Y + MathF.Sin(a) * 0.14f);
            Chain.Thread(c, Shapes.Line(rim, P(rim.X, rim.Y - 0.04f)), g.Mid, 0.005f);
            Pendants.Pearl(c, P(rim.X, rim.Y - 0.05f), 0.018f, O * 0.6f);
        }
        using var plate = Shapes.Drop(P(0, 2.38f), 0.3f, 0.26f);
        g.Shape(c, plate, O);
        Pendants.Shine(c, plate, g);
        using var inner = Shapes.Drop(P(0, 2.33f), 0.22f, 0.18f);
        // The paint is recoloured and disposed of here, so EdgeStroke has to hand out a new one on
        // each call.
        using var line = g.EdgeStroke(O * 0.6f);
        line.Color = g.Dark.WithAlpha(170);
        c.DrawPath(inner, line);
        Gem.Emerald.SetRound(c, P(0, 2.18f), 0.05f, g, O);
        Gem.Ruby.Round(c, P(0, 2.3f), 0.022f, O * 0.6f);
        foreach (var dx in new[] { -0.065f, 0.065f }) Gem.Ruby.Round(c, P(dx, 2.2f), 0.016f, O * 0.6f);
    }

    static void RaniHaar(SKCanvas c)
    {
        var g = Metal.Gold;
        // Each strand is 0.2 deeper and 0.08 wider than the one before, which keeps the three
        // nested.
        foreach (var (bottom, spread) in new[] { (2.7f, 0.5f), (2.5f, 0.58f), (2.3f, 0.66f) })
        {
            using var s = Long(bottom, spread);
            Chain.Beads(c, s, 0.034f, (p, _, i, _) =>
            {
                if (i % 3 == 1) Gem.Ruby.Round(c, p, 0.015f, O * 0.5f);
                else Pendants.Pearl(c, p, 0.015f, O * 0.5f);
            });
        }
        var centre = P(0, 2.22f);
        // The middle drop goes behind the rosette, while the two side drops are added after it and
        // lie on top.
        Pendants.BareDrop(c, P(0, centre.Y - 0.12f), Gem.Emerald, g, 0.1f, 0.065f, O);
        Pendants.KundanRosette(c, centre, g, Gem.Ruby, Gem.Kundan, 0.13f, 12, O);
        foreach (var dx in new[] { -0.1f, 0.1f })
            Pendants.BareDrop(c, P(dx, centre.Y - 0.08f), Gem.Pearl, g, 0.06f, 0.04f, O);
    }

    static void JasmineRose(SKCanvas c)
    {
        using var s = Long(2.05f, 0.66f);
        // A thick rope of jasmine buds, with roses set in it.
        using var rope = Chain.Band(s, 0.07f, 0.08f);
        using (var base_ = Art.Lit(new SKColor(0xE8, 0xF0, 0xD8), rope.Bounds, 0.1f)) c.DrawPath(rope, base_);
        // The generator is created anew for each drawing and read twice per bud, in order. Adding
        // or removing a read shifts all the buds that follow.
        var rng = new Random(11);
        Chain.Along(s, 0.022f, (p, t, i, _) =>
        {
            var o = Chain.Out(t);
            for (int k = -1; k <= 1; k++)
            {
                // The three buds sit across the rope at -0.022, 0 and 0.022, each moved by up to
                // 0.005 so that the rows do not look ruled.
                float off = k * 0.022f + (float)(rng.NextDouble() - 0.5) * 0.01f;
                var at = P(p.X + o.X * off, p.Y + o.Y * off);
                using var bud = Shapes.Star(at, 5, 0.016f, 0.008f, (float)rng.NextDouble() * 70);
                Art.Shape(c, bud, new SKColor(0xFF, 0xFD, 0xF5), O * 0.5f);
                using var heart = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xD2, 0x6B) };
                c.DrawCircle(at, 0.004f, heart);
            }
        });
        var red = new SKColor(0xD3, 0x1F, 0x3F);
        Chain.Along(s, 0.2f, (p, _, i, n) =>
        {
            // The ends of the strand get no rose. The larger one at the bottom is placed by hand
            // below, whatever the spacing gives.
            if (i == 0 || i == n) return;
            Rose(c, p, 0.045f, red);
        });
        Rose(c, P(0, 2.05f), 0.06f, red);
        Pendants.Tassel(c, P(0, 1.99f), red, Metal.Gold, 0.18f, 0.07f, O);
    }

    static void Rose(SKCanvas c, SKPoint at, float r, SKColor colour)
    {
        using var ball = Shapes.Circle(at, r);
        Art.Shape(c, ball, colour, O);
        using var curl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f, Color = Art.Darker(colour, 0.35f), StrokeCap = SKStrokeCap.Round };
        c.DrawArc(new SKRect(at.X - r * 0.7f, at.Y - r * 0.7f, at.X + r * 0.7f, at.Y + r * 0.7f), 200, 200, false, curl);
        c.DrawArc(new SKRect(at.X - r * 0.4f, at.Y - r * 0.4f, at.X + r * 0.4f, at.Y + r * 0.4f), 20, 220, false, curl);
        // The leaf starts about 0.85 r from the centre, inside the flower's edge, so it looks
        // attached, and its tip points down to the right.
        using var leaf = Shapes.Leaf(P(at.X + r * 0.6f, at.Y - r * 0.6f), P(at.X + r * 1.4f, at.Y - r * 1.1f), r * 0.3f);
        Art.Shape(c, leaf, new SKColor(0x4C, 0xA6, 0x4C), O * 0.6f);
    }

    static void EmeraldTassel(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Long(2.25f, 0.62f);
        Chain.Beads(c, s, 0.036f, (p, t, i, _) =>
        {
            if (i % 5 == 0)
            {
                // The strand's direction is turned into degrees, and the extra 90 sets the cap
                // crosswise to it.
                using var cap = Shapes.RoundRect(p, 0.02f, 0.012f, 0.008f, MathF.Atan2(t.Y, t.X) * 180 / MathF.PI + 90);
                g.Shape(c, cap, O * 0.6f);
            }
            else Gem.Emerald.Round(c, p, 0.018f, O * 0.5f);
        });
        g.Bead(c, P(0, 2.24f), 0.03f, O);
        Gem.Ruby.Round(c, P(0, 2.24f), 0.012f, O * 0.5f);
        // A latkan of gold chains ending in pearls.
        for (int i = -3; i <= 3; i++)
        {
            // The ends spread to 0.066 on either side, and the middle chain reaches 1.935 against
            // 1.98 for the outermost, giving a pointed tassel. The dome drawn last hides the tops,
            // which are gathered within 0.018 of the centre.
            var end = P(i * 0.022f, 1.98f - (3 - MathF.Abs(i)) * 0.015f);
            using var line = Shapes.Line(P(i * 0.006f, 2.2f), end);
            Chain.Links(c, line, g, 0.011f);
            Pendants.Pearl(c, end, 0.013f, O * 0.5f);
        }
        using var dome = Shapes.Dome(P(0, 2.22f), 0.06f, 0.045f);
        g.Shape(c, dome, O);
    }
}
