/*
 * Draws the nose ornaments, with one drawing method per catalogue item, listed in Designs and
 * turned into picture jobs by All. Everything is placed from the piercing point: studs sit on it,
 * and rings take their centre from RingCentre so that they pass through it. Ring draws the wire
 * and returns its centre, and OnRing turns an angle on that circle into a place for a bead or
 * drop. A nath with a chain draws the chain to Hook first, then the ring, then the jewels, so that
 * each layer covers the loose ends of the one before.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Nose ornaments at the girl's left nostril (viewer's right): studs, small rings, and naths whose chain
/// sweeps over the cheek to the hair by the ear.
/// </summary>
public static class NosePins
{
    /// <summary>
    /// Finer than the necklaces' outline because the pieces are smaller: a pearl of radius 0.009
    /// takes half of it, 0.0025.
    /// </summary>
    const float O = 0.005f;
    /// <summary>
    /// Has to hold both the nostril and Hook at (0.76, 5.93), which is why it reaches so far to the
    /// right for such small ornaments.
    /// </summary>
    static readonly UnitRect Area = new(-0.15f, 5.35f, 0.98f, 6.1f);
    /// <summary>
    /// Taken from Body, so the pins follow the nostril if it moves. Hook is a fixed point, so such
    /// a move also changes the length of the chains.
    /// </summary>
    static readonly SKPoint Pierce = new(Body.NosePinPoint.X, Body.NosePinPoint.Y);
    /// <summary>Where a nath's chain is hooked into the hair, just in front of the ear.</summary>
    static readonly SKPoint Hook = new(0.76f, 5.93f);

    /// <summary>
    /// Entry n - 1 belongs to catalogue number n. The methods below stand in another order, so go
    /// by this list: SapphireStud is number 15 although it is written before the naths.
    /// </summary>
    static readonly Action<SKCanvas>[] Designs =
    [
        KundanStud, RubyStud, GoldFlowerStud, EmeraldCluster, PearlStud, SilverStar, GoldRing, SilverRing,
        RoseRingBead, RingPearlDrop, AmethystFlower, PearlNath, KundanNath, OxidisedNath, SapphireStud,
        RubyBeadRing, PaisleyNath, LotusStud, EmeraldNath,
    ];

    public static IEnumerable<PictureJob> All()
    {
        // As with the necklaces, a wrong count throws at the call itself, before any job is built.
        // Nose pins pass no laid-out drawing.
        var cat = WardrobeCatalogue.NosePin;
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} nose pin designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n => ItemJobs.Item(cat, n, Density.Face, Area, Designs[n - 1]));
    }

    /// <summary>
    /// An offset from the piercing: positive dx is to the viewer's right and positive dy is up.
    /// </summary>
    static SKPoint At(float dx, float dy) => new(Pierce.X + dx, Pierce.Y + dy);

    /// <summary>The centre of a ring of radius r that passes through the nostril and hangs down and out.</summary>
    static SKPoint RingCentre(float r) => At(r * 0.56f, -r * 0.83f);

    /// <summary>A ring through the nostril; the short arc inside the nose is left out.</summary>
    static SKPoint Ring(SKCanvas c, float r, Metal m, float wire)
    {
        var centre = RingCentre(r);
        // The direction from the ring's centre to the piercing, in degrees. RingCentre's factors
        // 0.56 and 0.83 have a length of almost exactly 1, so the piercing lies on the circle, at
        // about 124 degrees for any r.
        float into = MathF.Atan2(Pierce.Y - centre.Y, Pierce.X - centre.X) * 180 / MathF.PI;
        using var b = new SKPathBuilder();
        // Starts 10 degrees past the piercing and sweeps 336, so from 134 round to 110, leaving a
        // gap of 24 degrees around 124. Skia measures arc angles from +x towards +y, as Atan2
        // does, so no sign change is needed.
        b.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), into + 10, 360 - 24);
        using var arc = b.Detach();
        m.Wire(c, arc, wire, O);
        return centre;
    }

    /// <summary>
    /// Angles are in degrees with y up: 0 is the right side, 90 the top and -90 the lowest point.
    /// The radius must be the one given to Ring, or the bead floats off the wire.
    /// </summary>
    static SKPoint OnRing(SKPoint centre, float r, float degrees) =>
        new(centre.X + r * MathF.Cos(degrees * MathF.PI / 180), centre.Y + r * MathF.Sin(degrees * MathF.PI / 180));

    /// <summary>The chain from the ring to the hair, with its little hook flower.</summary>
    static void HairChain(SKCanvas c, SKPoint from, Metal m, Gem? beads, float sag = 0.1f)
    {
        using var chain = Shapes.Sag(from, Hook, sag);
        Chain.Links(c, chain, m, 0.012f);
        // A null gem leaves the chain plain. Beads skip both ends, where the ring and the hook
        // flower go.
        if (beads is not null)
            Chain.Along(chain, 0.06f, (p, _, i, n) => { if (i > 0 && i < n) beads.Round(c, p, 0.011f, O * 0.6f); });
        // Painted last so that it hides the end of the chain.
        Pendants.GemFlower(c, Hook, m, null, Gem.Ruby, 0.03f, 6, O);
    }

    static void KundanStud(SKCanvas c) => Gem.Kundan.SetRound(c, Pierce, 0.026f, Metal.Gold, O);

    static void RubyStud(SKCanvas c) => Gem.Ruby.SetRound(c, Pierce, 0.024f, Metal.Gold, O);

    static void GoldFlowerStud(SKCanvas c) => Pendants.GemFlower(c, Pierce, Metal.Gold, null, Gem.Kundan, 0.04f, 6, O);

    static void EmeraldCluster(SKCanvas c)
    {
        // Six pearls stand 60 degrees apart, starting at the top. They reach inwards to 0.028 -
        // 0.009 = 0.019, so the emerald of radius 0.02, drawn last, slightly overlaps them and
        // closes the gap.
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 3;
            Pendants.Pearl(c, At(MathF.Cos(a) * 0.028f, MathF.Sin(a) * 0.028f), 0.009f, O * 0.5f);
        }
        Gem.Emerald.SetRound(c, Pierce, 0.02f, Metal.Gold, O);
    }

    static void PearlStud(SKCanvas c)
    {
        // The gold ball is larger than the pearl and shifted up and to the right by about 0.007,
        // so it shows as a rim on that side only; at the lower left it ends at 0.021, hidden
        // behind the pearl's 0.024.
        Metal.Gold.Bead(c, At(0.004f, 0.006f), 0.028f, O);
        Pendants.Pearl(c, Pierce, 0.024f, O);
    }

    static void SilverStar(SKCanvas c)
    {
        Pendants.Star(c, Pierce, Metal.Silver, 0.036f, O);
        Gem.Sapphire.Round(c, Pierce, 0.01f, O * 0.5f);
    }

    static void GoldRing(SKCanvas c) => Ring(c, 0.05f, Metal.Gold, 0.011f);

    static void SilverRing(SKCanvas c)
    {
        var centre = Ring(c, 0.045f, Metal.Silver, 0.01f);
        Gem.Kundan.Round(c, OnRing(centre, 0.045f, -60), 0.01f, O);
    }

    static void RoseRingBead(SKCanvas c)
    {
        var centre = Ring(c, 0.055f, Metal.RoseGold, 0.01f);
        Metal.RoseGold.Bead(c, OnRing(centre, 0.055f, -70), 0.015f, O);
        // Uses the same angle and radius as the gold bead, which makes the pink stone sit at its
        // centre.
        Gem.Pink.Round(c, OnRing(centre, 0.055f, -70), 0.008f, O * 0.4f);
    }

    static void RingPearlDrop(SKCanvas c)
    {
        var centre = Ring(c, 0.055f, Metal.Gold, 0.01f);
        var bottom = OnRing(centre, 0.055f, -90);
        Pendants.Bail(c, bottom, Metal.Gold, 0.007f, O);
        // The pearl's centre is 0.03 below the ring and its radius 0.016, which leaves 0.014 for
        // the bail between them.
        Pendants.Pearl(c, new SKPoint(bottom.X, bottom.Y - 0.03f), 0.016f, O);
    }

    static void AmethystFlower(SKCanvas c) => Pendants.GemFlower(c, Pierce, Metal.Silver, Gem.Amethyst, Gem.Kundan, 0.036f, 5, O);

    static void SapphireStud(SKCanvas c)
    {
        using var stone = Shapes.Oval(Pierce, 0.02f, 0.026f);
        Gem.Sapphire.Set(c, stone, Metal.Silver, 0.007f, O);
    }

    static void LotusStud(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // The petals are turned to 30, 60, 90, 120 and 150 degrees, an even fan about the
            // vertical. They share one root, which the gold bead covers afterwards.
            using var petal = Shapes.Petal(At(0, -0.01f), 30 + i * 30, 0.022f, 0.04f, 0.022f);
            Gem.Pink.Set(c, petal, Metal.Gold, 0.004f, O);
        }
        Metal.Gold.Bead(c, At(0, -0.012f), 0.011f, O);
    }

    static void RubyBeadRing(SKCanvas c)
    {
        float r = 0.065f;
        var centre = Ring(c, r, Metal.Gold, 0.008f);
        for (int i = 0; i < 5; i++)
        {
            // Runs along the lower half of the ring from -30 to -150, so the rubies fall at -30,
            // -90 and -150 with pearls between them.
            var at = OnRing(centre, r, -30 - i * 30);
            if (i % 2 == 0) Gem.Ruby.Round(c, at, 0.012f, O);
            else Pendants.Pearl(c, at, 0.01f, O);
        }
    }

    static void PearlNath(SKCanvas c)
    {
        float r = 0.13f;
        var g = Metal.Gold;
        // Worked out before Ring is called, because the chain needs a point on the ring but must
        // be drawn underneath it. Ring arrives at the same centre from the same r.
        var centre = RingCentre(r);
        var fastening = OnRing(centre, r, 10);
        HairChain(c, fastening, g, Gem.Pearl);
        Ring(c, r, g, 0.011f);
        for (int i = 0; i < 7; i++)
            Pendants.Pearl(c, OnRing(centre, r, -20 - i * 14), 0.015f, O);
        // The pearls stand at -20, -34, -48, -62 and so on to -104. The larger ruby covers the one
        // at -62, and the emerald at -110 partly overlaps the last.
        Gem.Ruby.Round(c, OnRing(centre, r, -62), 0.02f, O);
        Gem.Emerald.Round(c, OnRing(centre, r, -110), 0.014f, O);
    }

    static void KundanNath(SKCanvas c)
    {
        float r = 0.12f;
        var g = Metal.Gold;
        var centre = RingCentre(r);
        HairChain(c, OnRing(centre, r, 15), g, Gem.Kundan);
        Ring(c, r, g, 0.012f);
        var jewel = OnRing(centre, r, -55);
        for (int i = 0; i < 3; i++)
        {
            // Three pearls 0.02 apart, with the middle one 0.01 lower. Their threads start 0.02
            // under the jewel's centre, where the rosette painted at the end hides them.
            var drop = new SKPoint(jewel.X - 0.02f + i * 0.02f, jewel.Y - 0.05f - (i == 1 ? 0.01f : 0));
            Chain.Thread(c, Shapes.Line(new SKPoint(drop.X, jewel.Y - 0.02f), drop), g.Dark, 0.003f);
            Pendants.Pearl(c, drop, 0.01f, O);
        }
        Pendants.KundanRosette(c, jewel, g, Gem.Ruby, Gem.Kundan, 0.042f, 8, O);
    }

    static void OxidisedNath(SKCanvas c)
    {
        float r = 0.11f;
        var m = Metal.Oxidised;
        var centre = RingCentre(r);
        HairChain(c, OnRing(centre, r, 12), m, Gem.Coral, 0.08f);
        Ring(c, r, m, 0.012f);
        for (int i = 0; i < 5; i++)
            m.Bead(c, OnRing(centre, r, -30 - i * 22), 0.013f, O);
        // The beads stand at -30, -52, -74, -96 and -118, so this stone lies almost exactly over
        // the third.
        Gem.Turquoise.SetRound(c, OnRing(centre, r, -75), 0.017f, m, O);
        Pendants.HangingCoin(c, OnRing(centre, r, -90), m, 0.018f, O);
    }

    static void PaisleyNath(SKCanvas c)
    {
        var g = Metal.Gold;
        c.Save();
        // Moving to the piercing, scaling and moving back enlarges the drawing while the piercing
        // stays put: an offset of 0.1 becomes 0.13. Line widths grow too, and Restore must follow
        // so that the scale does not leak out.
        c.Translate(Pierce.X, Pierce.Y);
        c.Scale(1.3f);
        c.Translate(-Pierce.X, -Pierce.Y);
        // A hooked curve of pearls round the nostril, the Maharashtrian shape.
        var pts = new[] { At(0.0f, 0.0f), At(-0.015f, -0.06f), At(0.03f, -0.115f), At(0.1f, -0.11f), At(0.14f, -0.05f), At(0.12f, 0.01f), At(0.08f, 0.03f) };
        using var curve = Shapes.Smooth(pts);
        g.Wire(c, curve, 0.008f, O);
        // The last position on the curve gets no pearl, while the first one, on the piercing
        // itself, does.
        Chain.Along(curve, 0.026f, (p, _, i, n) => { if (i < n) Pendants.Pearl(c, p, 0.013f, O * 0.6f); }, 0.012f);
        using var leaf = Shapes.Leaf(At(0.035f, -0.025f), At(0.105f, -0.095f), 0.03f);
        g.Shape(c, leaf, O);
        Gem.Ruby.Round(c, At(0.055f, -0.045f), 0.012f, O);
        Gem.Emerald.Round(c, At(0.085f, -0.075f), 0.011f, O);
        Pendants.Pearl(c, At(0.07f, -0.15f), 0.012f, O);
        // The thread ends at -0.14, just inside the top edge of the hanging pearl (-0.15 + 0.012 =
        // -0.138), so the two join.
        Chain.Thread(c, Shapes.Line(At(0.05f, -0.11f), At(0.07f, -0.14f)), g.Dark, 0.003f);
        c.Restore();
    }

    static void EmeraldNath(SKCanvas c)
    {
        float r = 0.125f;
        var g = Metal.Gold;
        var centre = RingCentre(r);
        // Does not use HairChain, which takes gems for beads and ends in a ruby flower; here the
        // beads are gold and the flower has emerald and kundan stones.
        using (var chain = Shapes.Sag(OnRing(centre, r, 8), Hook, 0.12f))
        {
            Chain.Links(c, chain, g, 0.012f);
            Chain.Along(chain, 0.045f, (p, _, i, n) => { if (i > 0 && i < n) g.Bead(c, p, 0.01f, O * 0.6f); });
        }
        Pendants.GemFlower(c, Hook, g, Gem.Emerald, Gem.Kundan, 0.034f, 6, O);
        Ring(c, r, g, 0.012f);
        for (int i = 0; i < 9; i++)
            g.Bead(c, OnRing(centre, r, -12 - i * 13), 0.01f, O * 0.6f);
        // Despite the name this is at -75 degrees, a little to the right of the ring's lowest
        // point. The drop is drawn before the kundan stone, which covers its top.
        var bottom = OnRing(centre, r, -75);
        Pendants.BareDrop(c, new SKPoint(bottom.X, bottom.Y - 0.005f), Gem.Emerald, g, 0.05f, 0.034f, O);
        Gem.Kundan.SetRound(c, bottom, 0.016f, g, O);
    }
}
