/*
 * Draws the necklace pictures, with one drawing method for each catalogue item. All matches the
 * catalogue numbers to the Designs table and hands the matching method to ItemJobs, together with
 * a second, laid-out form of it. A design usually builds a strand path from a helper such as
 * Choker, Collar or Princess, runs links, beads or a band along it, and then adds a centre piece
 * at x = 0. Later strokes cover earlier ones, so the order of calls inside a method decides what
 * hides what. Coordinates are in figure units with y pointing up, and the designs share no
 * changing state, only the canvas they are given.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Necklaces round the base of the neck: chokers, pendants, layered chains and collars.</summary>
public static class Necklaces
{
    /// <summary>
    /// Base outline width. Small parts pass a fraction of it, for instance O * 0.5f = 0.004, so
    /// that the outline does not swallow a tiny pearl.
    /// </summary>
    const float O = 0.008f;
    /// <summary>
    /// The same area goes to the jobs of each design, so a longer necklace must still fit above y =
    /// 3.3. It is symmetric about x = 0, the line the centre pieces hang on.
    /// </summary>
    static readonly UnitRect Area = new(-0.9f, 3.3f, 0.9f, 4.95f);

    // Strand curves from behind the neck down to the middle of the chest.
    // A choker hugs the neck: its ends meet the neck's sides barely above its middle, where it turns out of sight.
    static float NeckHalfWidthAt(float y) => 0.225f + MathF.Max(0, 4.7f - y) * 0.25f;
    /// <summary>
    /// With the defaults the neck half width at 4.615 is 0.225 + 0.085 * 0.25 = 0.246, and the
    /// fourth argument is 0.008 more. Callers that pass their own heights keep the same 0.035
    /// between top and bottom. The caller owns the returned path and disposes it, as with Collar
    /// and Princess.
    /// </summary>
    static SKPath Choker(float top = 4.615f, float bottom = 4.58f) => Chain.Strand(top, NeckHalfWidthAt(top), bottom, NeckHalfWidthAt(top) + 0.008f, 0.95f);
    /// <summary>
    /// The ends stay at height 4.57 and half width 0.19, so a caller can only change how low the
    /// middle hangs. Centre pieces repeat that height as a literal and must move with it.
    /// </summary>
    static SKPath Collar(float bottom = 4.22f) => Chain.Strand(4.57f, 0.19f, bottom, 0.46f, 0.8f);
    /// <summary>
    /// The spread gets 0.1 added before it reaches Strand, so 0.4 is passed on as 0.5. Compare that
    /// sum, not the bare argument, with the widths in direct Strand calls.
    /// </summary>
    static SKPath Princess(float bottom = 4.0f, float spread = 0.4f) => Chain.Strand(4.56f, 0.19f, bottom, spread + 0.1f, 0.6f);

    /// <summary>
    /// Position is meaning here: entry n - 1 is the picture of catalogue number n, so number 5 is
    /// OxidisedHasli. Swapping two entries still passes the count check in All but swaps their
    /// pictures.
    /// </summary>
    static readonly Action<SKCanvas>[] Designs =
    [
        KundanChoker, PearlRubyDrop, RoseHeart, LayeredGold, OxidisedHasli, TempleCoins, EmeraldSolitaire,
        SapphireRiviere, VelvetChoker, AmethystDrop, TriplePearlChoker, GoldBib, KundanRani, RoseInfinity,
        SilverBar, Butterfly, PearlAndRope, RubyBeadChoker, FloralCollar, OxidisedCoinChoker, PinkPolki,
        MoonAndStars, TasselBeads, MughalEmerald, Locket, TurquoiseCollar, JadauCollar,
    ];

    public static IEnumerable<PictureJob> All()
    {
        // There is no yield in this method, so the count check runs as soon as it is called, while
        // SelectMany builds the jobs only when the result is enumerated.
        var cat = WardrobeCatalogue.Necklace;
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} necklace designs for {cat.Count} items.");
        // Catalogue numbers start at 1 and the array at 0, hence n - 1. The same design is passed
        // twice, once as it is worn and once wrapped by Chain.LaidOut, so a change to a design
        // reaches both.
        return cat.Numbers.SelectMany(n => ItemJobs.Item(cat, n, Density.Face, Area, Designs[n - 1], Chain.LaidOut(Designs[n - 1], 0.8f)));
    }

    /// <summary>
    /// Turns a strand's tangent into degrees for parts that must follow the curve. A tangent of (1,
    /// 0) gives 0 and (0, 1) gives 90; the result lies between -180 and 180.
    /// </summary>
    static float Deg(SKPoint tan) => MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;

    /// <summary>
    /// The shine goes on after the filled shape because the fill would cover it. The path lives
    /// only for this call.
    /// </summary>
    static void MetalDrop(SKCanvas c, SKPoint top, Metal m, float len, float w)
    {
        using var d = Shapes.Drop(top, len, w);
        m.Shape(c, d, O * 0.6f);
        Pendants.Shine(c, d, m);
    }

    /// <summary>
    /// Built from back to front: band, pearl row, hanging drops, then the kundan squares.
    /// </summary>
    static void KundanChoker(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Choker();
        using var band = Chain.Band(s, 0.05f, 0.06f);
        g.Shape(c, band, O);
        using var pearls = Chain.Offset(s, -0.036f);
        Chain.Beads(c, pearls, 0.024f, (p, _, _, _) => Pendants.Pearl(c, p, 0.011f, O * 0.5f));
        // The pearl and the drop start from a point 0.034 away from the strand along Chain.Out,
        // and are then lowered in y alone, by 0.008 and 0.018, so the drops hang down even where
        // the strand slopes.
        Chain.Along(s, 0.052f, (p, t, i, n) =>
        {
            var o = Chain.Out(t);
            var below = new SKPoint(p.X + o.X * 0.034f, p.Y + o.Y * 0.034f);
            Pendants.Pearl(c, new SKPoint(below.X, below.Y - 0.008f), 0.009f, O * 0.4f);
            Pendants.BareDrop(c, new SKPoint(below.X, below.Y - 0.018f), Gem.Emerald, g, 0.05f, 0.03f, O);
        }, 0.03f);
        // Uses the same 0.052 step and the same last argument as the drops, so each square lands
        // above its drop. A separate pass keeps a later drop from being painted over an earlier
        // square.
        Chain.Along(s, 0.052f, (p, t, _, _) => Pendants.KundanSquare(c, p, 0.021f, g, Gem.Kundan, Deg(t), O), 0.03f);
    }

    /// <summary>
    /// The step of 0.042 is twice the pearl radius of 0.021, so neighbouring pearls just touch;
    /// change both together. Bail returns the point to hang from, and the small stone and the ruby
    /// drop are measured down from it.
    /// </summary>
    static void PearlRubyDrop(SKCanvas c)
    {
        using var s = Princess(4.05f, 0.38f);
        Chain.Beads(c, s, 0.042f, (p, _, _, _) => Pendants.Pearl(c, p, 0.021f, O * 0.6f));
        var below = Pendants.Bail(c, new SKPoint(0, 4.03f), Metal.Gold, 0.016f, O);
        Gem.Kundan.SetRound(c, new SKPoint(below.X, below.Y - 0.012f), 0.016f, Metal.Gold, O);
        Pendants.GemDrop(c, new SKPoint(below.X, below.Y - 0.03f), Gem.Ruby, Metal.Gold, 0.15f, 0.1f, O);
    }

    static void RoseHeart(SKCanvas c)
    {
        using var s = Princess(4.02f, 0.36f);
        Chain.Links(c, s, Metal.RoseGold, 0.018f);
        var below = Pendants.Bail(c, new SKPoint(0, 4.02f), Metal.RoseGold, 0.015f, O);
        Pendants.Heart(c, below, Metal.RoseGold, Gem.Pink, 0.15f, O);
    }

    /// <summary>
    /// Three strands go from the shortest to the longest, each 0.3 lower and 0.12 wider than the
    /// last: 4.4, 4.1, 3.8 and 0.34, 0.46, 0.58. Each block disposes its path before the next
    /// strand begins.
    /// </summary>
    static void LayeredGold(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Chain.Strand(4.6f, 0.19f, 4.4f, 0.34f, 0.85f))
        {
            Chain.Links(c, a, g, 0.013f);
            // The first and last positions get no bead, because the strand ends there behind the
            // neck.
            Chain.Along(a, 0.07f, (p, _, i, n) => { if (i > 0 && i < n) g.Bead(c, p, 0.011f, O * 0.5f); });
        }
        using (var b = Chain.Strand(4.57f, 0.19f, 4.1f, 0.46f, 0.7f))
        {
            Chain.Links(c, b, g, 0.015f);
            Pendants.HangingCoin(c, new SKPoint(0, 4.12f), g, 0.045f, O);
        }
        using (var d = Chain.Strand(4.55f, 0.19f, 3.8f, 0.58f, 0.6f))
        {
            Chain.Links(c, d, g, 0.017f);
            var below = Pendants.Bail(c, new SKPoint(0, 3.8f), g, 0.014f, O);
            Pendants.Star(c, new SKPoint(below.X, below.Y - 0.055f), g, 0.065f, O);
            // The stone repeats the star's offset of 0.055 to sit at its centre, so the two must
            // change together.
            Gem.Kundan.Round(c, new SKPoint(below.X, below.Y - 0.055f), 0.016f, O * 0.5f);
        }
    }

    /// <summary>
    /// Coins come first so that the band drawn afterwards covers the points they hang from.
    /// </summary>
    static void OxidisedHasli(SKCanvas c)
    {
        var m = Metal.Oxidised;
        using var s = Chain.Strand(4.6f, 0.2f, 4.2f, 0.5f, 0.9f);
        Chain.Along(s, 0.06f, (p, t, i, n) =>
        {
            if (i < 2 || i > n - 2) return;
            var o = Chain.Out(t);
            // The offset swells towards the middle: 0.015 + 0.02 * sin(pi * i / n) gives 0.035
            // when i is half of n, and less towards the ends. The guard above leaves out two
            // positions at either end.
            float w = 0.015f + 0.02f * MathF.Sin(MathF.PI * i / n);
            Pendants.HangingCoin(c, new SKPoint(p.X + o.X * w, p.Y + o.Y * w), m, 0.03f, O);
        });
        using var band = Chain.Band(s, 0.02f, 0.065f);
        m.Shape(c, band, O);
        Pendants.Shine(c, band, m);
        using var dots = new SKPaint { IsAntialias = true, Color = m.Edge.WithAlpha(200) };
        // The dots follow the strand itself, and the groove below runs beside it at an offset of
        // 0.016. Both need the band in place first, or its fill would hide them.
        Chain.Along(s, 0.03f, (p, _, i, n) => { if (i > 1 && i < n - 1) c.DrawCircle(p, 0.006f, dots); });
        using var groove = Chain.Offset(s, 0.016f);
        using var line = m.EdgeStroke(0.005f);
        c.DrawPath(groove, line);
        Gem.Coral.SetRound(c, new SKPoint(0, 4.22f), 0.024f, m, O);
    }

    static void TempleCoins(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Collar(4.18f);
        Chain.Links(c, s, g, 0.014f);
        Chain.Along(s, 0.058f, (p, t, i, n) =>
        {
            // Leaves out two positions at each end and the middle one, where the large coin goes.
            // With n = 20 the small coins are 2 to 18 without 10.
            if (i < 2 || i > n - 2 || i == n / 2) return;
            Pendants.HangingCoin(c, p, g, 0.036f, O);
        });
        Pendants.HangingCoin(c, new SKPoint(0, 4.18f), g, 0.058f, O);
        // The sum puts the ruby at y = 4.11, which is 0.07 below the point the large coin hangs
        // from. It depends on that coin's height and size, so adjust it when either changes.
        Gem.Ruby.SetRound(c, new SKPoint(0, 4.18f - 0.015f - 0.055f), 0.018f, g, O);
    }

    static void EmeraldSolitaire(SKCanvas c)
    {
        using var s = Princess(4.02f, 0.35f);
        Chain.Links(c, s, Metal.Gold, 0.014f);
        var below = Pendants.Bail(c, new SKPoint(0, 4.02f), Metal.Gold, 0.013f, O);
        Pendants.GemDrop(c, below, Gem.Emerald, Metal.Gold, 0.11f, 0.075f, O);
    }

    static void SapphireRiviere(SKCanvas c)
    {
        var m = Metal.Silver;
        using var s = Chain.Strand(4.57f, 0.19f, 4.18f, 0.44f, 0.8f);
        Chain.Links(c, s, m, 0.013f);
        Chain.Along(s, 0.045f, (p, t, i, n) =>
        {
            if (i < 2 || i > n - 2) return;
            // k rises in a straight line from 0 at the ends to 1 in the middle. With n = 20, i = 2
            // gives k = 0.2 and r = 0.0156, and i = 10 gives k = 1 and r = 0.026. The 2f keeps the
            // division from being done in whole numbers.
            float k = 1 - MathF.Abs(2f * i / n - 1);
            float r = 0.013f + 0.013f * k;
            var o = Chain.Out(t);
            var at = new SKPoint(p.X + o.X * r * 0.6f, p.Y + o.Y * r * 0.6f);
            // Even positions get an oval sapphire turned to the strand, odd ones a smaller round
            // kundan at 0.7 of r. The braces dispose the oval's path at once instead of at the end
            // of the callback.
            if (i % 2 == 0) { using var ov = Shapes.Oval(at, r * 0.8f, r, Deg(t)); Gem.Sapphire.Set(c, ov, m, r * 0.2f, O); }
            else Gem.Kundan.SetRound(c, at, r * 0.7f, m, O);
        });
        var below = Pendants.Bail(c, new SKPoint(0, 4.18f), m, 0.012f, O);
        Pendants.GemDrop(c, below, Gem.Sapphire, m, 0.08f, 0.055f, O);
    }

    static void VelvetChoker(SKCanvas c)
    {
        var wine = new SKColor(0x8E, 0x15, 0x3C);
        using var s = Choker(4.605f, 4.57f);
        using var band = Chain.Band(s, 0.055f, 0.055f);
        // The ribbon is cloth, so it takes its fill and outline from Art and not from a Metal
        // gradient.
        using (var fill = Art.Lit(wine, band.Bounds, 0.3f)) c.DrawPath(band, fill);
        using (var edge = Art.Outline(wine, O)) c.DrawPath(band, edge);
        using var sheen = Chain.Offset(s, -0.013f);
        Chain.Thread(c, sheen, Art.Lighter(wine, 0.35f).WithAlpha(150), 0.008f);
        Chain.Along(s, 0.028f, (p, _, _, _) => Pendants.Pearl(c, p, 0.006f, 0));
        var centre = new SKPoint(0, 4.565f);
        // Pearls of radius 0.011 on a circle of 0.056 reach inwards to 0.045, which leaves 0.005
        // around the ruby's 0.04. The drop below starts at 4.5, just inside the lowest point of
        // this ring (4.565 - 0.056 - 0.011 = 4.498).
        Chain.Along(Shapes.Circle(centre, 0.056f), 0.024f, (p, _, _, _) => Pendants.Pearl(c, p, 0.011f, O * 0.4f));
        Gem.Ruby.SetRound(c, centre, 0.04f, Metal.Gold, O);
        Pendants.BareDrop(c, new SKPoint(0, 4.5f), Gem.Pearl, Metal.Gold, 0.05f, 0.036f, O);
    }

    /// <summary>
    /// No bail here: the round stone covers the strand's lowest point area from 3.932 to 3.968, and
    /// the drop begins just under it at 3.925.
    /// </summary>
    static void AmethystDrop(SKCanvas c)
    {
        var m = Metal.Silver;
        using var s = Chain.Strand(4.56f, 0.19f, 3.93f, 0.5f, 0.45f);
        Chain.Links(c, s, m, 0.016f);
        Gem.Kundan.SetRound(c, new SKPoint(0, 3.95f), 0.018f, m, O);
        Pendants.GemDrop(c, new SKPoint(0, 3.925f), Gem.Amethyst, m, 0.17f, 0.1f, O);
    }

    static void TriplePearlChoker(SKCanvas c)
    {
        // The rows lie 0.055 apart and the pearls are 0.032 across, so 0.023 of skin shows between
        // rows. The flower comes after the loop because it has to cover the pearls at the middle.
        foreach (var (top, bottom) in new[] { (4.685f, 4.65f), (4.63f, 4.595f), (4.575f, 4.54f) })
        {
            using var s = Choker(top, bottom);
            Chain.Beads(c, s, 0.032f, (p, _, _, _) => Pendants.Pearl(c, p, 0.016f, O * 0.5f));
        }
        Pendants.GemFlower(c, new SKPoint(0, 4.59f), Metal.Gold, null, Gem.Ruby, 0.06f, 6, O);
    }

    static void GoldBib(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Collar(4.24f);
        Chain.Along(s, 0.04f, (p, t, i, n) =>
        {
            if (i < 1 || i > n - 1) return;
            var o = Chain.Gravity(Chain.Out(t), 0.2f);
            float k = MathF.Sin(MathF.PI * i / n);
            // Drops the short plates near the ends. With n = 20, i = 1 gives k = 0.16 and is
            // skipped, i = 2 gives 0.31 and a plate about 0.10 long, and i = 10 gives the full
            // 0.15.
            if (k < 0.3f) return;
            float len = 0.08f + 0.07f * k;
            var tip = new SKPoint(p.X + o.X * len, p.Y + o.Y * len);
            using var plate = Shapes.Leaf(p, tip, 0.02f + 0.012f * k);
            g.Shape(c, plate, O);
            using var vein = g.EdgeStroke(O * 0.5f);
            // EdgeStroke sets the edge colour, which is replaced here so that the vein looks
            // softer than the plate's outline.
            vein.Color = g.Dark.WithAlpha(170);
            c.DrawLine(p, new SKPoint(p.X + o.X * len * 0.8f, p.Y + o.Y * len * 0.8f), vein);
            g.Bead(c, tip, 0.009f, O * 0.5f);
            if (i % 2 == 0) Gem.Ruby.Round(c, new SKPoint(p.X + o.X * len * 0.45f, p.Y + o.Y * len * 0.45f), 0.008f + 0.004f * k, O * 0.4f);
        });
        // The rope is last because it hides the roots of the plates, which start on the strand
        // itself.
        Chain.Rope(c, s, g, 0.022f);
    }

    static void KundanRani(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Princess(4.02f, 0.4f);
        Chain.Rope(c, s, g, 0.018f);
        var centre = new SKPoint(0, 3.88f);
        foreach (var dx in new[] { -0.075f, -0.04f, 0.04f, 0.075f })
        {
            // The tops are drawn in to 0.8 of dx and the outer pair starts higher: dx = 0.075
            // gives y = 3.84 and dx = 0.04 gives 3.826, so the inner pearls hang lower. The middle
            // is left free for the emerald drop.
            var top = new SKPoint(dx * 0.8f, centre.Y - 0.07f + MathF.Abs(dx) * 0.4f);
            Chain.Thread(c, Shapes.Line(top, new SKPoint(dx, top.Y - 0.05f)), g.Mid, 0.005f);
            Pendants.Pearl(c, new SKPoint(dx, top.Y - 0.065f), 0.015f, O * 0.5f);
        }
        Pendants.GemDrop(c, new SKPoint(0, centre.Y - 0.08f), Gem.Emerald, g, 0.09f, 0.06f, O);
        // Painted after the threads and the emerald drop, so the rosette covers their upper ends.
        Pendants.KundanRosette(c, centre, g, Gem.Ruby, Gem.Kundan, 0.1f, 10, O);
        Pendants.KundanSquare(c, new SKPoint(0, 4.005f), 0.018f, g, Gem.Kundan, 45, O);
    }

    static void RoseInfinity(SKCanvas c)
    {
        using var s = Princess(4.08f, 0.34f);
        Chain.Links(c, s, Metal.RoseGold, 0.015f);
        Pendants.Infinity(c, new SKPoint(0, 4.08f), Metal.RoseGold, 0.22f, O);
        // x is half of the 0.22 passed to Infinity and is halved again, which puts the stones at
        // -0.055 and 0.055. Resize the sign and these numbers must follow.
        foreach (var x in new[] { -0.11f, 0.11f }) Gem.Pink.Round(c, new SKPoint(x * 0.5f, 4.08f + 0.045f), 0.012f, O * 0.5f);
    }

    static void SilverBar(SKCanvas c)
    {
        var m = Metal.Silver;
        using var s = Princess(4.06f, 0.34f);
        Chain.Links(c, s, m, 0.014f);
        using var bar = Shapes.RoundRect(new SKPoint(0, 4.05f), 0.11f, 0.017f, 0.015f);
        m.Shape(c, bar, O);
        Pendants.Shine(c, bar, m);
        foreach (var x in new[] { -0.06f, 0f, 0.06f }) Gem.Kundan.Round(c, new SKPoint(x, 4.05f), 0.009f, O * 0.4f);
    }

    static void Butterfly(SKCanvas c)
    {
        using var s = Princess(4.0f, 0.37f);
        Chain.Links(c, s, Metal.Gold, 0.015f);
        Pendants.Butterfly(c, new SKPoint(0, 3.95f), Metal.Gold, Gem.Turquoise, 0.2f, O);
    }

    static void PearlAndRope(SKCanvas c)
    {
        // This strand is disposed as soon as its pearls are drawn, and the long rope then gets a
        // path of its own.
        using (var a = Chain.Strand(4.6f, 0.19f, 4.36f, 0.3f, 0.85f))
            Chain.Beads(c, a, 0.036f, (p, _, _, _) => Pendants.Pearl(c, p, 0.018f, O * 0.5f));
        using var b = Princess(3.92f, 0.4f);
        Chain.Rope(c, b, Metal.Gold, 0.016f);
        var below = Pendants.Bail(c, new SKPoint(0, 3.92f), Metal.Gold, 0.013f, O);
        Pendants.BareDrop(c, below, Gem.Pearl, Metal.Gold, 0.07f, 0.05f, O);
    }

    /// <summary>
    /// Three passes use the same 0.035 step: gold drops at the back, rubies over their tops, and
    /// small gold beads between the rubies.
    /// </summary>
    static void RubyBeadChoker(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Choker(4.565f, 4.53f);
        Chain.Along(s, 0.035f, (p, t, i, n) =>
        {
            // Only odd positions away from the ends get a drop; with n = 14 these are 3, 5, 7, 9
            // and 11.
            if (i % 2 == 1 && i > 1 && i < n - 1) MetalDrop(c, new SKPoint(p.X, p.Y - 0.01f), g, 0.05f, 0.022f);
        });
        Chain.Beads(c, s, 0.035f, (p, t, i, _) => Gem.Ruby.Round(c, p, 0.016f, O * 0.5f));
        // The bead goes half a step past ruby i. The last ruby has no next neighbour, and i + 0.5
        // would run beyond the strand's end, so i = n is skipped.
        Chain.Beads(c, s, 0.035f, (p, t, i, n) => { if (i < n) { var (q, _) = Mid(s, i + 0.5f, n); g.Bead(c, q, 0.007f, O * 0.4f); } });
        Pendants.GemDrop(c, new SKPoint(0, 4.515f), Gem.Ruby, g, 0.08f, 0.05f, O);
    }

    /// <summary>
    /// Takes i as a float so that half steps work and the division keeps its fraction: i = 3.5 with
    /// n = 14 asks for the point at 0.25 of the strand.
    /// </summary>
    static (SKPoint, SKPoint) Mid(SKPath s, float i, int n) => Chain.At(s, i / n);

    static void FloralCollar(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Collar(4.22f);
        Chain.Links(c, s, g, 0.014f);
        Chain.Along(s, 0.085f, (p, _, i, n) =>
        {
            if (i < 1 || i > n - 1 || i == n / 2) return;
            Pendants.GemFlower(c, p, g, null, Gem.Ruby, 0.035f, 6, O);
        });
        // Drawn before the large flower, whose petals then cover the top of this drop.
        Pendants.BareDrop(c, new SKPoint(0, 4.17f), Gem.Pearl, g, 0.06f, 0.042f, O);
        Pendants.GemFlower(c, new SKPoint(0, 4.22f), g, Gem.Ruby, Gem.Emerald, 0.06f, 8, O);
    }

    static void OxidisedCoinChoker(SKCanvas c)
    {
        var m = Metal.Oxidised;
        using var s = Choker(4.555f, 4.52f);
        Chain.Thread(c, s, new SKColor(0x2A, 0x22, 0x28), 0.014f);
        Chain.Along(s, 0.036f, (p, _, i, n) =>
        {
            if (i < 1 || i > n - 1 || i == n / 2) return;
            // Odd coins hang 0.015 lower than even ones, which staggers the crowded coins into two
            // levels. The coral beads drawn afterwards sit on the strand, over the upper hanging
            // points.
            var top = new SKPoint(p.X, p.Y - (i % 2 == 0 ? 0.0f : 0.015f));
            Pendants.HangingCoin(c, top, m, 0.026f, O);
        });
        Chain.Along(s, 0.036f, (p, _, i, n) => { if (i > 0 && i < n) Gem.Coral.Round(c, p, 0.009f, O * 0.4f); });
        Pendants.HangingCoin(c, new SKPoint(0, 4.52f), m, 0.045f, O);
        Gem.Turquoise.SetRound(c, new SKPoint(0, 4.52f - 0.011f - 0.04f), 0.018f, m, O);
    }

    static void PinkPolki(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Collar(4.22f);
        using var band = Chain.Band(s, 0.018f, 0.03f);
        g.Shape(c, band, O);
        Chain.Along(s, 0.058f, (p, t, i, n) =>
        {
            if (i < 1 || i > n - 1) return;
            var o = Chain.Out(t);
            // The pearl lies 0.045 out from the strand and another 0.01 straight down, as only y
            // gets the last term. Its thread is drawn first so that the pearl covers the loose
            // end.
            var pearl = new SKPoint(p.X + o.X * 0.045f, p.Y + o.Y * 0.045f - 0.01f);
            Chain.Thread(c, Shapes.Line(p, pearl), g.Dark, 0.004f);
            Pendants.Pearl(c, pearl, 0.012f, O * 0.4f);
        });
        // Repeats the step and the end test of the pearl pass, so each pink oval covers the point
        // where a thread starts.
        Chain.Along(s, 0.058f, (p, t, i, n) =>
        {
            if (i < 1 || i > n - 1) return;
            using var ov = Shapes.Oval(p, 0.019f, 0.025f, Deg(t));
            Gem.Pink.Set(c, ov, g, 0.006f, O);
        });
        Pendants.GemDrop(c, new SKPoint(0, 4.2f), Gem.Pink, g, 0.1f, 0.065f, O);
    }

    static void MoonAndStars(SKCanvas c)
    {
        var m = Metal.Silver;
        using var s = Princess(3.98f, 0.38f);
        Chain.Links(c, s, m, 0.015f);
        // The fractions mirror each other about 0.5, where the moon hangs, so the stars stay
        // balanced at either side.
        foreach (var f in new[] { 0.3f, 0.7f })
        {
            var (p, _) = Chain.At(s, f);
            var below = Pendants.Bail(c, p, m, 0.009f, O);
            Pendants.Star(c, new SKPoint(below.X, below.Y - 0.022f), m, 0.028f, O);
        }
        var b = Pendants.Bail(c, new SKPoint(0, 3.98f), m, 0.012f, O);
        Pendants.Moon(c, b, m, 0.075f, Gem.Sapphire, O);
    }

    static void TasselBeads(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Princess(4.0f, 0.4f);
        Chain.Beads(c, s, 0.028f, (p, _, i, _) =>
        {
            // One gold bead in six, at positions 3, 9, 15 and so on; the rest are turquoise.
            if (i % 6 == 3) g.Bead(c, p, 0.014f, O * 0.5f);
            else Gem.Turquoise.Round(c, p, 0.013f, O * 0.4f);
        });
        // A radius of 0.02 puts the lower edge of this bead at 3.965, exactly where the tassel
        // begins. Move one and the other must follow.
        g.Bead(c, new SKPoint(0, 3.985f), 0.02f, O);
        Pendants.Tassel(c, new SKPoint(0, 3.965f), new SKColor(0xF0, 0x6A, 0x8A), g, 0.24f, 0.1f, O);
    }

    static void MughalEmerald(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Chain.Strand(4.57f, 0.19f, 4.08f, 0.47f, 0.7f);
        // Emeralds of 0.019 and pearls of 0.013 alternate, and their radii add up to the step of
        // 0.032, so neighbours just touch.
        Chain.Beads(c, s, 0.032f, (p, _, i, _) =>
        {
            if (i % 2 == 0) Gem.Emerald.Round(c, p, 0.019f, O * 0.5f);
            else Pendants.Pearl(c, p, 0.013f, O * 0.4f);
        });
        var centre = new SKPoint(0, 4.02f);
        foreach (var dx in new[] { -0.045f, 0f, 0.045f })
        {
            // The outer threads start at 3.978 and the middle one at 3.96. Both heights lie within
            // the outline of the large emerald, which is painted later and hides the knots.
            var top = new SKPoint(dx, centre.Y - 0.06f + MathF.Abs(dx) * 0.4f);
            Chain.Thread(c, Shapes.Line(top, new SKPoint(dx, top.Y - 0.04f)), g.Dark, 0.004f);
            Pendants.Pearl(c, new SKPoint(dx, top.Y - 0.055f), 0.017f, O * 0.5f);
        }
        using var hex = Shapes.Star(centre, 6, 0.072f, 0.066f, 0);
        using var round = Shapes.Oval(centre, 0.06f, 0.07f);
        Gem.Emerald.Set(c, round, g, 0.014f, O);
        Gem.Sparkle(c, new SKPoint(centre.X - 0.025f, centre.Y + 0.03f), 0.025f);
        Pendants.KundanSquare(c, new SKPoint(0, 4.105f), 0.015f, g, Gem.Kundan, 45, O);
    }

    static void Locket(SKCanvas c)
    {
        using var s = Princess(3.98f, 0.38f);
        Chain.Links(c, s, Metal.Gold, 0.016f);
        var below = Pendants.Bail(c, new SKPoint(0, 3.98f), Metal.Gold, 0.015f, O);
        Pendants.Locket(c, below, Metal.Gold, 0.13f, 0.16f, Gem.Ruby, O);
    }

    static void TurquoiseCollar(SKCanvas c)
    {
        var g = Metal.Gold;
        foreach (var (top, bottom) in new[] { (4.6f, 4.33f), (4.58f, 4.26f), (4.56f, 4.19f) })
        {
            // The lower the strand, the wider it is: bottoms of 4.33, 4.26 and 4.19 give 0.32,
            // 0.418 and 0.516, which keeps the rows from crossing.
            using var s = Chain.Strand(top, 0.19f, bottom, 0.32f + (4.33f - bottom) * 1.4f, 0.82f);
            Chain.Beads(c, s, 0.03f, (p, _, i, _) =>
            {
                if (i % 7 == 3) Gem.Coral.Round(c, p, 0.016f, O * 0.5f);
                else Gem.Turquoise.Round(c, p, 0.015f, O * 0.4f);
            });
        }
        // The barrel reaches from 4.16 to 4.36 and so covers the middles of the three strands. The
        // ridges stop at 0.028, just inside its half width of 0.03.
        using var barrel = Shapes.RoundRect(new SKPoint(0, 4.26f), 0.03f, 0.1f, 0.03f);
        g.Shape(c, barrel, O);
        Pendants.Shine(c, barrel, g);
        foreach (var y in new[] { 4.2f, 4.26f, 4.32f })
        {
            using var ridge = g.EdgeStroke(O * 0.6f);
            c.DrawLine(-0.028f, y, 0.028f, y, ridge);
        }
        Gem.Coral.Round(c, new SKPoint(0, 4.26f), 0.014f, O * 0.5f);
    }

    static void JadauCollar(SKCanvas c)
    {
        var g = Metal.Gold;
        using var s = Collar(4.2f);
        // These pearls go under the band, so they must be drawn before it; the stones need a pass
        // of their own after it.
        Chain.Along(s, 0.04f, (p, t, i, n) =>
        {
            if (i < 1 || i > n - 1) return;
            var o = Chain.Out(t);
            Pendants.Pearl(c, new SKPoint(p.X + o.X * 0.045f, p.Y + o.Y * 0.045f), 0.012f, O * 0.4f);
        });
        using var band = Chain.Band(s, 0.03f, 0.06f);
        g.Shape(c, band, O);
        Gem[] stones = [Gem.Ruby, Gem.Kundan, Gem.Emerald, Gem.Kundan];
        Chain.Along(s, 0.04f, (p, t, i, n) =>
        {
            if (i < 1 || i > n - 1) return;
            float k = MathF.Sin(MathF.PI * i / n);
            // The pattern repeats every four places, with a kundan at each odd i. Stones grow from
            // about 0.01 near the ends to 0.018 in the middle.
            stones[i % 4].SetRound(c, p, 0.009f + 0.009f * k, g, O * 0.8f);
        });
        Pendants.GemDrop(c, new SKPoint(0, 4.1f), Gem.Ruby, g, 0.09f, 0.06f, O);
        Pendants.KundanRosette(c, new SKPoint(0, 4.17f), g, Gem.Emerald, Gem.Kundan, 0.065f, 8, O);
    }
}
