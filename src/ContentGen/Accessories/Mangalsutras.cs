/*
 * Draws the black-bead chains with gold pendants, and turns them into worn pictures and thumbnails
 * through ItemJobs. All matches item n to Designs[n - 1] and wraps the design in Chain.LaidOut for
 * the button. A design lays one or two strands, mostly with BlackBeads or GroupedBeads, and then
 * builds the pendant over their lowest point. Where Pendants.Bail is used, the point it returns
 * places the parts below, so moving the bail moves them with it.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Mangalsutras: chains of black beads with gold, from the neck down to a gold pendant on the chest.</summary>
public static class Mangalsutras
{
    const float O = 0.007f;
    static readonly UnitRect Area = new(-0.85f, 3.0f, 0.85f, 4.75f);

    /// <summary>
    /// Item n is entry n - 1, so the order must stay as it is for existing numbers to keep their
    /// design.
    /// </summary>
    static readonly Action<SKCanvas>[] Designs =
    [
        TwoVatis, Solitaire, RubyRosette, RoseHeart, GoldBar, FiligreeOval, RoseInfinity, MaharashtrianVatis,
        Thali, EmeraldDrop,
    ];

    public static IEnumerable<PictureJob> All()
    {
        var cat = WardrobeCatalogue.Mangalsutar;
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} mangalsutra designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n => ItemJobs.Item(cat, n, Density.Face, Area, Designs[n - 1], Chain.LaidOut(Designs[n - 1], 0.55f)));
    }

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Only the depth and the width vary. Designs with a second strand call Chain.Strand
    /// themselves, starting it at 4.54 instead of 4.56 so that the two do not lie on each other at
    /// the neck.
    /// </summary>
    static SKPath Strand(float bottom, float spread = 0.5f) => Chain.Strand(4.56f, 0.19f, bottom, spread, 0.45f);

    /// <summary>A string of black beads with a gold bead every so often.</summary>
    static void BlackBeads(SKCanvas c, SKPath path, Metal gold, int goldEvery, float r = 0.011f)
    {
        Chain.Thread(c, path, gold.Dark, 0.004f);
        Chain.Beads(c, path, r * 2.05f, (p, _, i, n) =>
        {
            // Gold falls in the middle of each run: with goldEvery 8 at positions 4, 12, 20, and
            // with 5 at 2, 7, 12. Zero means black beads only, and testing for it first avoids a
            // remainder by zero.
            if (goldEvery > 0 && i % goldEvery == goldEvery / 2) gold.Bead(c, p, r * 1.15f, O * 0.6f);
            else Gem.Onyx.Round(c, p, r, O * 0.4f);
        });
    }

    /// <summary>Black beads in short groups between pieces of gold chain.</summary>
    static void GroupedBeads(SKCanvas c, SKPath path, Metal gold, float r = 0.011f)
    {
        Chain.Links(c, path, gold, 0.014f);
        Chain.Beads(c, path, r * 2.05f, (p, _, i, n) =>
        {
            // In each run of nine, positions 0 to 3 are black, 4 is gold, and 5 to 8 draw nothing,
            // so the gold chain laid first shows through there.
            int k = i % 9;
            if (k < 4) Gem.Onyx.Round(c, p, r, O * 0.4f);
            else if (k == 4) gold.Bead(c, p, r * 1.1f, O * 0.6f);
        }, 0.02f);
    }

    static void TwoVatis(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.55f)) BlackBeads(c, a, g, 8);
        // This strand is deeper and wider than the first and ends at 3.47, the height of the hook
        // bead.
        using (var b = Chain.Strand(4.54f, 0.19f, 3.47f, 0.54f, 0.45f)) BlackBeads(c, b, g, 8);
        var hook = P(0, 3.47f);
        g.Bead(c, hook, 0.02f, O);
        using var bar = Shapes.RoundRect(P(0, 3.42f), 0.1f, 0.012f, 0.01f);
        g.Shape(c, bar, O);
        foreach (var dx in new[] { -0.06f, 0.06f }) Pendants.Vati(c, P(dx, 3.34f), g, 0.055f, O);
    }

    static void Solitaire(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.6f)) GroupedBeads(c, a, g);
        var b = Pendants.Bail(c, P(0, 3.6f), g, 0.014f, O);
        Gem.Kundan.SetRound(c, P(0, b.Y - 0.05f), 0.045f, g, O);
        for (int i = 0; i < 8; i++)
        {
            // Eight beads, 45 degrees apart, begin at the top. Their radius of 0.068 leaves them
            // round the 0.045 stone, and both share the centre b.Y - 0.05.
            float a = MathF.PI / 2 + i * MathF.PI / 4;
            g.Bead(c, P(MathF.Cos(a) * 0.068f, b.Y - 0.05f + MathF.Sin(a) * 0.068f), 0.01f, O * 0.5f);
        }
    }

    static void RubyRosette(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.55f)) BlackBeads(c, a, g, 5);
        using (var b = Chain.Strand(4.54f, 0.19f, 3.49f, 0.53f, 0.45f)) Chain.Links(c, b, g, 0.014f);
        foreach (var dx in new[] { -0.05f, 0f, 0.05f })
        {
            // The outer drops start 0.03 higher than the middle one, to follow the round pendant.
            // The rosette comes last and covers the threads.
            var top = P(dx, 3.34f + MathF.Abs(dx) * 0.6f);
            Chain.Thread(c, Shapes.Line(top, P(dx, top.Y - 0.04f)), g.Mid, 0.004f);
            Pendants.BareDrop(c, P(dx, top.Y - 0.04f), Gem.Kundan, g, 0.04f, 0.026f, O);
        }
        Pendants.KundanRosette(c, P(0, 3.42f), g, Gem.Ruby, Gem.Kundan, 0.075f, 9, O);
    }

    static void RoseHeart(SKCanvas c)
    {
        var m = Metal.RoseGold;
        using (var a = Strand(3.62f, 0.47f)) GroupedBeads(c, a, m, 0.01f);
        var b = Pendants.Bail(c, P(0, 3.62f), m, 0.013f, O);
        Pendants.Heart(c, b, m, Gem.Kundan, 0.13f, O);
    }

    static void GoldBar(SKCanvas c)
    {
        var g = Metal.Gold;
        // With goldEvery 0 the chain is black throughout, so the bar is the main piece of gold.
        using (var a = Strand(3.62f, 0.47f)) BlackBeads(c, a, g, 0, 0.01f);
        using var bar = Shapes.RoundRect(P(0, 3.6f), 0.12f, 0.02f, 0.018f);
        g.Shape(c, bar, O);
        Pendants.Shine(c, bar, g);
        foreach (var dx in new[] { -0.065f, 0f, 0.065f }) Gem.Kundan.Round(c, P(dx, 3.6f), 0.012f, O * 0.5f);
    }

    static void FiligreeOval(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.58f)) BlackBeads(c, a, g, 6);
        var b = Pendants.Bail(c, P(0, 3.58f), g, 0.015f, O);
        Pendants.Locket(c, b, g, 0.13f, 0.17f, Gem.Ruby, O);
        // The centre lies 0.085 below the bail, half of the 0.17 given to Locket, so the ring of
        // beads stays centred on it. Change the two together.
        using var frame = Shapes.Oval(P(0, b.Y - 0.085f), 0.078f, 0.098f);
        Chain.Along(frame, 0.022f, (p, _, _, _) => g.Bead(c, p, 0.008f, O * 0.5f));
    }

    static void RoseInfinity(SKCanvas c)
    {
        var m = Metal.RoseGold;
        using (var a = Strand(3.65f, 0.46f)) BlackBeads(c, a, m, 7, 0.01f);
        Pendants.Infinity(c, P(0, 3.63f), m, 0.2f, O);
        Gem.Kundan.Round(c, P(0, 3.63f), 0.013f, O * 0.5f);
    }

    static void MaharashtrianVatis(SKCanvas c)
    {
        var g = Metal.Gold;
        // Gold-linked bead groups over a strand thick with gold beads, and big cups: unlike the plain two-vati one.
        using (var a = Strand(3.5f, 0.55f)) GroupedBeads(c, a, g);
        using (var b = Chain.Strand(4.54f, 0.19f, 3.42f, 0.59f, 0.45f)) BlackBeads(c, b, g, 3);
        foreach (var dx in new[] { -0.085f, 0.085f }) Pendants.Vati(c, P(dx, 3.32f), g, 0.064f, O);
        g.Bead(c, P(0, 3.39f), 0.022f, O);
        Pendants.BareDrop(c, P(0, 3.37f), Gem.Pearl, g, 0.07f, 0.045f, O);
        // The ruby goes on after the pearl drop, in the middle of the gold bead that the drop
        // hangs from.
        Gem.Ruby.Round(c, P(0, 3.39f), 0.009f, O * 0.5f);
    }

    static void Thali(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.58f)) { Chain.Rope(c, a, g, 0.015f); }
        // The bead strand ends at 3.64, above the rope's 3.58, so the rope alone carries the bail.
        using (var b = Chain.Strand(4.54f, 0.19f, 3.64f, 0.48f, 0.45f)) BlackBeads(c, b, g, 0);
        var top = Pendants.Bail(c, P(0, 3.58f), g, 0.016f, O);
        using var leaf = Shapes.Drop(P(0, top.Y), 0.16f, 0.13f);
        g.Shape(c, leaf, O);
        Pendants.Shine(c, leaf, g);
        using var inner = Shapes.Drop(P(0, top.Y - 0.03f), 0.1f, 0.08f);
        // Recoloured and disposed of here, so this must be a paint of its own and not a shared
        // one.
        using var engrave = g.EdgeStroke(O * 0.6f);
        engrave.Color = g.Dark.WithAlpha(180);
        c.DrawPath(inner, engrave);
        Gem.Ruby.Round(c, P(0, top.Y - 0.1f), 0.016f, O * 0.5f);
    }

    static void EmeraldDrop(SKCanvas c)
    {
        var g = Metal.Gold;
        using (var a = Strand(3.6f, 0.48f))
        {
            Chain.Thread(c, a, g.Dark, 0.004f);
            Chain.Beads(c, a, 0.023f, (p, t, i, n) =>
            {
                // Positions 0, 6, 12 and so on are gold tubes turned to follow the strand.
                // BlackBeads places only round beads, so the thread and the loop are written out
                // here.
                if (i % 6 == 0)
                {
                    using var tube = Shapes.RoundRect(p, 0.022f, 0.009f, 0.008f, MathF.Atan2(t.Y, t.X) * 180 / MathF.PI);
                    g.Shape(c, tube, O * 0.6f);
                }
                else Gem.Onyx.Round(c, p, 0.011f, O * 0.4f);
            });
        }
        var b = Pendants.Bail(c, P(0, 3.6f), g, 0.014f, O);
        // The small stone and the drop are both measured from the bail, with the drop starting
        // 0.018 below the stone's centre.
        Gem.Kundan.SetRound(c, P(0, b.Y - 0.012f), 0.016f, g, O);
        Pendants.GemDrop(c, P(0, b.Y - 0.03f), Gem.Emerald, g, 0.13f, 0.085f, O);
    }
}
