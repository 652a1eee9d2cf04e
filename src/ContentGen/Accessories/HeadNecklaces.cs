/*
 * Builds a worn picture and a button thumbnail for the numbered head ornaments. All pairs item n
 * with Designs[n - 1] and wraps it in Draw, which records in onCard which of the two pictures is
 * being made. Crown, Enlarge, Parting and Side read that flag, so a design has to run through Draw
 * to come out right. A design lays its chains first, calls Enlarge once, then draws the pendant in
 * coordinates that the changed canvas shifts and scales. Larger y is higher up, and later shapes
 * cover earlier ones.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Maang tikkas and head chains: a chain down the centre parting from the top of the head to a pendant on
/// the forehead, some with side chains along the hairline and one with a jhoomar at the side of the head.
/// </summary>
public static class HeadNecklaces
{
    const float O = 0.005f;
    /// <summary>
    /// ItemJobs.Tight renders just this box when it measures the thumbnail, so a design that
    /// reaches outside it would be cut off there. Widen it along with any design that grows.
    /// </summary>
    static readonly UnitRect Area = new(-0.95f, 6.2f, 0.95f, 7.45f);
    /// <summary>Where the chain is pinned in the parting, and where it meets the hairline.</summary>
    static SKPoint Crown => new(0, onCard ? 7.12f : 7.3f);
    static readonly SKPoint Hairline = new(0, Body.Parting + 0.02f);
    const float PendantTop = 6.88f;
    /// <summary>How far every pendant is raised on her, so it hangs from the hairline and clears the brows.</summary>
    const float Lift = 0.06f;

    /// <summary>
    /// The order is the numbering: item 1 is the first entry. Moving an entry gives existing items
    /// a different look, so new designs belong at the end, with the catalogue count raised to
    /// match.
    /// </summary>
    static readonly Action<SKCanvas>[] Designs =
    [
        KundanTikka, RubyDrop, PearlString, ChandTikka, OxidisedCoin, KundanMathaPatti, PearlMathaPatti, RoseMinimal,
        EmeraldTikka, Borla, Jhoomar, SapphireSilver, PinkFlower, SunMathaPatti, TripleChain, AmethystMarquise,
        PolkiSquare, ButterflyTikka, BridalMathaPatti, TempleTikka,
    ];

    public static IEnumerable<PictureJob> All()
    {
        var cat = WardrobeCatalogue.HeadNecklace;
        // All is not an iterator, so this check runs as soon as All is called. The jobs below are
        // built only while the result is enumerated, and a wrong count would otherwise show up
        // late, as a bad index or a design left out.
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} head necklace designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n => ItemJobs.Item(cat, n, Density.Face, Area, c => Draw(c, Designs[n - 1], false),
            c => Draw(c, Designs[n - 1], true)));
    }

    /// <summary>On a button the chain is shorter and the pendant bigger, so the pendant is what one sees.</summary>
    [ThreadStatic] static bool onCard;

    /// <summary>
    /// Runs one design with onCard set for its whole length. The flag is per thread, so drawings on
    /// different threads do not disturb each other, but a design must do its drawing on the thread
    /// that called it.
    /// </summary>
    static void Draw(SKCanvas c, Action<SKCanvas> design, bool card)
    {
        int saved = c.Save();
        onCard = card;
        // The finally block runs even when a design throws. It clears the flag for the next
        // drawing on this thread and undoes the transform that Enlarge leaves on the canvas.
        try { design(c); }
        finally
        {
            onCard = false;
            c.RestoreToCount(saved);
        }
    }

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Everything drawn after this is the pendant, drawn larger than life about the chain's end so that it
    /// reads on the forehead; the caller's canvas state is restored after the design.
    /// </summary>
    static void Enlarge(SKCanvas c)
    {
        // Together the three calls send y to PendantTop + lift + scale * (y - PendantTop). A
        // pendant centre at 6.78 lands at 6.94 - 0.12 = 6.82 when worn, and at 6.88 - 0.15 = 6.73
        // on a card. Outline widths grow by the same factor. A second call would compound the
        // scale.
        c.Translate(0, PendantTop + (onCard ? 0 : Lift));
        c.Scale(onCard ? 1.5f : 1.2f);
        c.Translate(0, -PendantTop);
    }

    /// <summary>The chain down the parting, pinned at the crown with a small bead.</summary>
    static void Parting(SKCanvas c, Metal m, float size = 0.013f, float bottom = PendantTop)
    {
        // The lift is added here because the chain is drawn before Enlarge. When worn it ends at
        // 6.88 + 0.06 = 6.94, just where Enlarge puts PendantTop, so chain and pendant meet.
        // Called after Enlarge, it would be lifted and scaled twice.
        using var line = Shapes.Line(Crown, P(0, bottom + (onCard ? 0 : Lift)));
        Chain.Links(c, line, m, size);
        m.Bead(c, Crown, 0.016f, O);
    }

    /// <summary>A side chain from the parting along the hairline to the temple (side -1 or +1); drop is how far below the first.</summary>
    static SKPath Side(int side, float drop)
    {
        // A button has no head to go round: the chains are drawn in closer there so the pendant can be bigger.
        float w = onCard ? side * 0.6f : side;
        // The drop counts 0.6 at the parting, in full along the middle and 0.4 at the temple, so
        // tiers spread in the middle and draw together at both ends. With drop 0.12 the four
        // points sink by 0.072, 0.12, 0.12 and 0.048. The caller owns the path and disposes of it.
        var pts = new[] { P(0, Hairline.Y - drop * 0.6f), P(w * 0.3f, 6.92f - drop), P(w * 0.56f, 6.76f - drop), P(w * 0.72f, 6.5f - drop * 0.4f) };
        return Shapes.Smooth(pts);
    }

    static void SideChains(SKCanvas c, Metal m, float drop, Action<SKPoint, int>? bead = null, float spacing = 0.07f)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var s = Side(side, drop);
            Chain.Links(c, s, m, 0.012f);
            // Both sides start at x = 0, so position 0 is skipped; otherwise two ornaments would
            // be stacked on the parting.
            if (bead is not null) Chain.Along(s, spacing, (p, _, i, n) => { if (i > 0) bead(p, i); });
        }
    }

    static void KundanTikka(SKCanvas c)
    {
        var g = Metal.Gold;
        Parting(c, g);
        Enlarge(c);
        // The hanging drop comes before the rosette, so that the rosette covers its upper end.
        Pendants.BareDrop(c, P(0, 6.67f), Gem.Pearl, g, 0.06f, 0.04f, O);
        Pendants.KundanRosette(c, P(0, 6.78f), g, Gem.Ruby, Gem.Kundan, 0.085f, 10, O);
    }

    static void RubyDrop(SKCanvas c)
    {
        var g = Metal.Gold;
        Parting(c, g);
        Enlarge(c);
        Gem.Kundan.SetRound(c, P(0, PendantTop), 0.02f, g, O);
        Pendants.GemDrop(c, P(0, PendantTop - 0.025f), Gem.Ruby, g, 0.16f, 0.1f, O);
    }

    static void PearlString(SKCanvas c)
    {
        // This chain is not lifted, so it ends at 6.88 in both pictures. When worn, the pearl ring
        // is centred at 6.82 with a radius of about 0.074, so the last beads run in under its top.
        using var line = Shapes.Line(Crown, P(0, PendantTop));
        Chain.Beads(c, line, 0.027f, (p, _, _, _) => Pendants.Pearl(c, p, 0.013f, O * 0.6f));
        Enlarge(c);
        var centre = P(0, 6.78f);
        Chain.Along(Shapes.Circle(centre, 0.062f), 0.025f, (p, _, _, _) => Pendants.Pearl(c, p, 0.012f, O * 0.5f));
        Gem.Emerald.SetRound(c, centre, 0.045f, Metal.Gold, O);
        Pendants.Pearl(c, P(0, 6.68f), 0.018f, O);
    }

    static void ChandTikka(SKCanvas c)
    {
        var g = Metal.Gold;
        Parting(c, g);
        Enlarge(c);
        var centre = P(0, 6.8f);
        for (int i = 0; i <= 6; i++)
        {
            // With y pointing up, 1.5 pi is straight down. The angles run from 1.12 pi to 1.88 pi,
            // so i = 3 hangs at the lowest point and the others spread evenly to both sides.
            float a = MathF.PI * (1.12f + 0.76f * i / 6);
            var rim = P(MathF.Cos(a) * 0.1f, centre.Y + MathF.Sin(a) * 0.1f);
            Pendants.Pearl(c, P(rim.X * 1.12f, rim.Y - 0.018f), 0.012f, O * 0.5f);
        }
        using var moon = Shapes.Crescent(centre, 0.1f, 0.05f);
        g.Shape(c, moon, O);
        Pendants.Shine(c, moon, g);
        for (int i = 0; i <= 4; i++)
        {
            // A narrower sweep at radius 0.078, inside the 0.1 rim, keeps the rubies on the moon.
            // The middle one, i = 2, falls at 1.5 pi and is the largest.
            float a = MathF.PI * (1.22f + 0.56f * i / 4);
            Gem.Ruby.Round(c, P(MathF.Cos(a) * 0.078f, centre.Y + MathF.Sin(a) * 0.078f), i == 2 ? 0.016f : 0.011f, O * 0.5f);
        }
        Gem.Kundan.SetRound(c, P(0, PendantTop), 0.018f, g, O);
    }

    static void OxidisedCoin(SKCanvas c)
    {
        var m = Metal.Oxidised;
        Parting(c, m);
        Enlarge(c);
        Pendants.HangingCoin(c, P(0, PendantTop), m, 0.07f, O);
        Gem.Turquoise.SetRound(c, P(0, PendantTop - 0.017f - 0.063f), 0.02f, m, O);
        // The outer coins hang 0.05 * 0.4 = 0.02 higher than the middle one, so the row follows
        // the curve of the big coin.
        foreach (var dx in new[] { -0.05f, 0f, 0.05f })
            Pendants.HangingCoin(c, P(dx, 6.69f + MathF.Abs(dx) * 0.4f), m, 0.016f, O);
    }

    static void KundanMathaPatti(SKCanvas c)
    {
        var g = Metal.Gold;
        // Side chains go first, so that the parting chain and the pendant cover the place where
        // the two halves meet.
        SideChains(c, g, 0.0f, (p, i) => Pendants.KundanSquare(c, p, 0.014f, g, Gem.Kundan, 45, O));
        Parting(c, g);
        Enlarge(c);
        Pendants.KundanRosette(c, P(0, 6.8f), g, Gem.Emerald, Gem.Kundan, 0.075f, 9, O);
        Pendants.BareDrop(c, P(0, 6.72f), Gem.Emerald, g, 0.05f, 0.032f, O);
        Pendants.KundanSquare(c, Hairline, 0.02f, g, Gem.Kundan, 45, O);
    }

    static void PearlMathaPatti(SKCanvas c)
    {
        var g = Metal.Gold;
        // Two tiers on two sides make four strings. Beads are placed directly instead of through
        // SideChains, which would lay metal links underneath.
        foreach (var drop in new[] { 0f, 0.07f })
            foreach (int side in new[] { -1, 1 })
            {
                using var s = Side(side, drop);
                Chain.Beads(c, s, 0.026f, (p, _, _, _) => Pendants.Pearl(c, p, 0.011f, O * 0.5f));
            }
        Parting(c, g);
        Enlarge(c);
        Gem.Kundan.SetRound(c, P(0, PendantTop), 0.02f, g, O);
        Pendants.GemDrop(c, P(0, PendantTop - 0.025f), Gem.Ruby, g, 0.12f, 0.08f, O);
    }

    static void RoseMinimal(SKCanvas c)
    {
        var m = Metal.RoseGold;
        Parting(c, m, 0.011f);
        Enlarge(c);
        Pendants.Heart(c, P(0, PendantTop - 0.04f), m, Gem.Pink, 0.11f, O);
    }

    static void EmeraldTikka(SKCanvas c)
    {
        var g = Metal.Gold;
        Parting(c, g);
        Enlarge(c);
        Pendants.GemDrop(c, P(0, 6.72f), Gem.Emerald, g, 0.1f, 0.065f, O);
        Pendants.GemFlower(c, P(0, 6.8f), g, Gem.Emerald, Gem.Kundan, 0.07f, 8, O);
    }

    static void Borla(SKCanvas c)
    {
        var g = Metal.Gold;
        // The chain stops at 6.9, the height at which the cap is placed further down, rather than
        // at PendantTop. The two numbers belong together.
        Parting(c, g, 0.014f, 6.9f);
        Enlarge(c);
        var centre = P(0, 6.8f);
        g.Bead(c, centre, 0.075f, O);
        using var dots = new SKPaint { IsAntialias = true, Color = g.Dark.WithAlpha(160) };
        using var lights = new SKPaint { IsAntialias = true, Color = g.Light.WithAlpha(220) };
        // Rings of 6, 12 and 18 dots at radii 0.021, 0.042 and 0.063 stay within the 0.075 ball.
        // Each dark dot gets a smaller light one shifted up and left, which makes it read as a
        // raised grain.
        for (int ring = 1; ring <= 3; ring++)
            for (int i = 0; i < ring * 6; i++)
            {
                float a = i * 2 * MathF.PI / (ring * 6), r = ring * 0.021f;
                var at = P(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r * 0.92f);
                c.DrawCircle(at, 0.006f, dots);
                c.DrawCircle(P(at.X - 0.002f, at.Y + 0.002f), 0.0035f, lights);
            }
        Gem.Ruby.SetRound(c, centre, 0.018f, g, O);
        using var cap = Shapes.Dome(P(0, 6.9f), 0.03f, 0.03f);
        g.Shape(c, cap, O);
    }

    static void Jhoomar(SKCanvas c)
    {
        var g = Metal.Gold;
        // The jhoomar sits at the side of the head on the viewer's left, hooked to the parting.
        var top = P(-0.5f, 7.12f);
        // The whole side ornament is drawn before Enlarge, so it keeps its own size and place
        // while the forehead pendant grows.
        using (var link = Shapes.Sag(P(0, 7.2f), top, 0.03f)) Chain.Links(c, link, g, 0.012f);
        for (int row = 0; row < 3; row++)
        {
            // The rows have 5, 6 and 7 strands at radii 0.05, 0.095 and 0.14. The angle divides by
            // strands - 1 so that the first and last strands land on the ends of the arc; a row of
            // one strand would divide by zero.
            int strands = 5 + row;
            for (int i = 0; i < strands; i++)
            {
                float a = MathF.PI * (1.15f + 0.7f * i / (strands - 1));
                float r = 0.05f + row * 0.045f;
                var at = P(top.X + MathF.Cos(a) * r * 1.2f, top.Y - 0.02f + MathF.Sin(a) * r);
                var from = P(top.X + MathF.Cos(a) * 0.03f, top.Y - 0.02f + MathF.Sin(a) * 0.03f);
                if (row == 0) Chain.Thread(c, Shapes.Line(from, at), g.Mid, 0.004f);
                // The else belongs to this test alone, so row 0 gets a thread and a pearl, row 1 a
                // pearl, and row 2 drops. Seven drops alternate from i = 0, which puts pearls at
                // both ends.
                if (row == 2) Pendants.BareDrop(c, P(at.X, at.Y - 0.01f), i % 2 == 0 ? Gem.Pearl : Gem.Ruby, g, 0.04f, 0.026f, O);
                else Pendants.Pearl(c, at, 0.012f, O * 0.5f);
            }
        }
        using var fan = Shapes.Crescent(P(top.X, top.Y - 0.02f), 0.07f, 0.05f);
        g.Shape(c, fan, O);
        Pendants.KundanRosette(c, top, g, Gem.Ruby, Gem.Kundan, 0.045f, 8, O);
        Parting(c, g);
        Enlarge(c);
        Pendants.GemFlower(c, P(0, 6.8f), g, null, Gem.Ruby, 0.06f, 8, O);
        Pendants.BareDrop(c, P(0, 6.72f), Gem.Pearl, g, 0.045f, 0.032f, O);
    }

    static void SapphireSilver(SKCanvas c)
    {
        var m = Metal.Silver;
        Parting(c, m);
        Enlarge(c);
        var centre = P(0, 6.79f);
        // Eight stones, 45 degrees apart on a slightly tall oval, go down before the sapphire so
        // that its setting lies over their inner edges.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Gem.Kundan.Round(c, P(MathF.Cos(a) * 0.06f, centre.Y + MathF.Sin(a) * 0.066f), 0.014f, O * 0.6f);
        }
        using var stone = Shapes.Oval(centre, 0.04f, 0.05f);
        Gem.Sapphire.Set(c, stone, m, 0.01f, O);
        Gem.Sparkle(c, P(-0.015f, centre.Y + 0.02f), 0.02f);
        Pendants.BareDrop(c, P(0, 6.705f), Gem.Kundan, m, 0.05f, 0.032f, O);
    }

    static void PinkFlower(SKCanvas c)
    {
        var g = Metal.Gold;
        Parting(c, g);
        Enlarge(c);
        Pendants.GemFlower(c, P(0, 6.79f), g, Gem.Pink, Gem.Pearl, 0.08f, 6, O);
        Gem.Pink.Round(c, P(0, PendantTop), 0.014f, O);
    }

    static void SunMathaPatti(SKCanvas c)
    {
        var g = Metal.Gold;
        SideChains(c, g, 0.01f, (p, i) => g.Bead(c, p, 0.011f, O * 0.6f), 0.05f);
        Parting(c, g);
        Enlarge(c);
        var centre = P(0, 6.79f);
        // The star's inner radius of 0.055 is just larger than the 0.05 bead drawn over it, so the
        // points stand clear of the disc.
        using var rays = Shapes.Star(centre, 12, 0.085f, 0.055f, 0);
        g.Shape(c, rays, O);
        g.Bead(c, centre, 0.05f, O);
        Gem.Topaz.SetRound(c, centre, 0.026f, g, O);
    }

    static void TripleChain(SKCanvas c)
    {
        var g = Metal.Gold;
        foreach (var dx in new[] { -0.05f, 0.05f })
        {
            // The outer strands start at x = -0.12 and 0.12 and meet on the centre line, where the
            // parting chain is then drawn over the join.
            using var strand = Shapes.Sag(P(dx * 2.4f, 7.26f), P(0, PendantTop), 0.0f);
            Chain.Links(c, strand, g, 0.011f);
        }
        Parting(c, g);
        Enlarge(c);
        Pendants.KundanSquare(c, P(0, 6.84f), 0.032f, g, Gem.Ruby, 45, O);
        foreach (var dx in new[] { -0.03f, 0f, 0.03f })
        {
            // The middle string starts 0.012 lower than its neighbours, so the three pearls end in
            // a shallow point.
            var top = P(dx, 6.79f - (dx == 0 ? 0.012f : 0));
            Chain.Thread(c, Shapes.Line(top, P(dx, top.Y - 0.05f)), g.Mid, 0.004f);
            Pendants.Pearl(c, P(dx, top.Y - 0.06f), 0.013f, O * 0.6f);
        }
    }

    static void AmethystMarquise(SKCanvas c)
    {
        var m = Metal.Silver;
        Parting(c, m);
        Enlarge(c);
        using var stone = Shapes.Leaf(P(0, 6.86f), P(0, 6.64f), 0.06f);
        Gem.Amethyst.Set(c, stone, m, 0.01f, O);
        Gem.Kundan.SetRound(c, P(0, PendantTop), 0.016f, m, O);
    }

    static void PolkiSquare(SKCanvas c)
    {
        var g = Metal.Gold;
        SideChains(c, g, 0.0f, (p, i) => Gem.Pink.Round(c, p, 0.01f, O * 0.6f), 0.06f);
        Parting(c, g);
        Enlarge(c);
        for (int i = 0; i < 5; i++)
        {
            float dx = -0.06f + i * 0.03f;
            // The outer strings start 0.036 higher than the middle one, following the lower corner
            // of the turned square. The square is drawn afterwards and hides their upper ends.
            var top = P(dx, 6.74f + MathF.Abs(dx) * 0.6f);
            Chain.Thread(c, Shapes.Line(top, P(dx, top.Y - 0.03f)), g.Mid, 0.004f);
            Pendants.Pearl(c, P(dx, top.Y - 0.04f), 0.011f, O * 0.6f);
        }
        Pendants.KundanSquare(c, P(0, 6.8f), 0.055f, g, Gem.Kundan, 45, O);
        Gem.Pink.SetRound(c, P(0, 6.8f), 0.022f, g, O);
    }

    static void ButterflyTikka(SKCanvas c)
    {
        Parting(c, Metal.Gold, 0.012f, 6.84f);
        Enlarge(c);
        Pendants.Butterfly(c, P(0, 6.78f), Metal.Gold, Gem.Sapphire, 0.15f, O);
    }

    static void BridalMathaPatti(SKCanvas c)
    {
        var g = Metal.Gold;
        foreach (var drop in new[] { 0f, 0.06f, 0.12f })
            foreach (int side in new[] { -1, 1 })
            {
                using var s = Side(side, drop);
                Chain.Links(c, s, g, 0.011f);
                Chain.Along(s, 0.055f, (p, _, i, n) =>
                {
                    if (i == 0) return;
                    // The exact float comparison works because drop comes from the same literal in
                    // the list above. If the middle tier's value changes there, it must change
                    // here too, or that tier turns to pearls.
                    if (drop == 0.06f) Pendants.KundanSquare(c, p, 0.012f, g, Gem.Kundan, 45, O);
                    else Pendants.Pearl(c, p, 0.01f, O * 0.5f);
                });
            }
        Parting(c, g);
        Enlarge(c);
        Pendants.GemDrop(c, P(0, 6.7f), Gem.Ruby, g, 0.08f, 0.05f, O);
        Pendants.KundanRosette(c, P(0, 6.8f), g, Gem.Ruby, Gem.Kundan, 0.09f, 10, O);
    }

    static void TempleTikka(SKCanvas c)
    {
        var g = Metal.Gold;
        // Gold beads replace the linked chain, so Parting is not used and no lift is added. The
        // end at 6.88 lies behind the coin when worn, as the coin's top is near 6.92.
        using (var line = Shapes.Line(Crown, P(0, PendantTop)))
            Chain.Beads(c, line, 0.03f, (p, _, _, _) => g.Bead(c, p, 0.014f, O * 0.6f));
        Enlarge(c);
        Pendants.Coin(c, P(0, 6.79f), g, 0.07f, O);
        Gem.Ruby.SetRound(c, P(0, 6.79f), 0.022f, g, O);
        foreach (var dx in new[] { -0.045f, 0f, 0.045f })
            g.Bead(c, P(dx, 6.71f + MathF.Abs(dx) * 0.5f), 0.013f, O * 0.6f);
    }
}
