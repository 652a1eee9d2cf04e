/*
 * Builds the picture jobs for the earring items and holds the drawing routine behind each one. All
 * pairs item numbers with the Designs table, and the jobs call Draw, which moves the canvas origin
 * to an earlobe and enlarges it before running the design. The numbers in a design are therefore
 * small offsets from (0, 0), with y pointing up. Designs combine the helpers here (Link, Hoop,
 * Jhumka, Chandbali) with Chain, Pendants, Gem and Metal. Later calls paint over earlier ones, so
 * the order of calls inside a design decides which part hangs behind which.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Earrings, one picture holding the pair, each hanging from its earlobe. A design draws one earring from
/// its lobe point; side is -1 for the ear at the viewer's left and +1 at the right, for the few designs that
/// are mirrored (the light stays top left on both).
/// </summary>
public static class Earrings
{
    /// <summary>
    /// Outline width shared by the designs, in units before Draw enlarges them: 0.006 ends up as
    /// 0.0072 on the picture. Small parts pass a fraction of it, or their outline would swallow
    /// them.
    /// </summary>
    const float O = 0.006f;
    /// <summary>
    /// Bounds of the picture in body units, symmetric about x = 0 so that both ears get the same
    /// room.
    /// </summary>
    static readonly UnitRect Area = new(-1.15f, 4.75f, 1.15f, 5.8f);
    static readonly SKPoint LeftLobe = new(Body.LeftEarlobe.X, Body.LeftEarlobe.Y);
    static readonly SKPoint RightLobe = new(Body.RightEarlobe.X, Body.RightEarlobe.Y);

    /// <summary>
    /// The lobe is the point to hang from, not the middle of the earring. Draw passes (0, 0), but
    /// designs still offset from the argument, so a part can be moved by passing another point.
    /// </summary>
    delegate void Design(SKCanvas c, SKPoint lobe, int side);

    /// <summary>
    /// The position in this list is the link to the catalogue: item n uses entry n - 1, so
    /// KundanStud is item 1 and PearlStud item 2. Inserting or reordering entries gives existing
    /// items another look; the length check in All cannot notice a swap.
    /// </summary>
    static readonly Design[] Designs =
    [
        KundanStud, PearlStud, RubyFlowerStud, SmallGoldHoop, BigSilverHoop, RoseHoopPearl, GoldJhumka,
        OxidisedJhumka, MeenakariJhumka, EmeraldDrop, SapphireTeardrop, GoldChandbali, KundanChandbali, SilkTassel,
        BeadedLine, RoseHearts, SilverStars, AmethystLongDrop, PearlHuggie, RoseTriangle, BridalJhumka,
        RubyChandelier, TurquoiseHoop, TempleCoins, GoldLeaves, PearlBali, SilverMoon, EarJacket, PolkiTiers,
        ButterflyStud, Threader,
    ];

    /// <summary>
    /// The count check runs as soon as this is called, because the method has no yield. The jobs
    /// themselves are built lazily, while the caller enumerates the result.
    /// </summary>
    public static IEnumerable<PictureJob> All()
    {
        var cat = WardrobeCatalogue.Earing;
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} earring designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n =>
        {
            var design = Designs[n - 1];
            // The button shows the pair side by side, close enough to read as one pair.
            var single = ItemJobs.Tight(Area, c => Draw(c, design, LeftLobe, -1));
            // Half the distance between the two lobes on the button, taken from the measured width
            // of one enlarged earring. A symmetric earring 0.2 wide gives 0.144, so the lobes
            // stand 0.288 apart and 0.088 stays clear between the pair, whatever the design's
            // size.
            float gap = single.Width * 0.62f + 0.02f;
            return ItemJobs.Item(cat, n, Density.Face, Area,
                c => { Draw(c, design, LeftLobe, -1); Draw(c, design, RightLobe, 1); },
                c => { Draw(c, design, new SKPoint(-gap, LeftLobe.Y), -1); Draw(c, design, new SKPoint(gap, RightLobe.Y), 1); });
        });
    }

    /// <summary>Earrings are drawn a little larger than life so that they read on the face.</summary>
    const float Scale = 1.2f;

    /// <summary>
    /// Runs a design in its own coordinates about the lobe, and puts the canvas back so that the
    /// second earring does not inherit the first one's offset.
    /// </summary>
    static void Draw(SKCanvas c, Design design, SKPoint lobe, int side)
    {
        c.Save();
        c.Translate(lobe.X, lobe.Y);
        // Scaling after the translation enlarges the earring about its lobe and leaves the lobe
        // where it is; a hoop of radius 0.1 becomes 0.12. In the other order the lobe's own
        // coordinates would grow too and the earring would leave the ear.
        c.Scale(Scale);
        design(c, new SKPoint(0, 0), side);
        c.Restore();
    }

    /// <summary>
    /// Takes a distance, not a coordinate: y points up, so a positive dy lowers the point and a
    /// negative one raises it.
    /// </summary>
    static SKPoint Down(SKPoint p, float dy) => new(p.X, p.Y - dy);
    static SKPoint At(SKPoint p, float dx, float dy) => new(p.X + dx, p.Y + dy);

    /// <summary>A short straight chain between two points.</summary>
    static void Link(SKCanvas c, SKPoint a, SKPoint b, Metal m, float size = 0.012f)
    {
        // The temporary path only has to live until Links has drawn. Links are spread at about
        // 0.78 of their size and include both ends: a 0.04 chain at size 0.012 gives round(4.27) =
        // 4 steps, hence 5 links. A chain of zero length draws nothing.
        using var line = Shapes.Line(a, b);
        Chain.Links(c, line, m, size);
    }

    /// <summary>
    /// The given point is the top of the ring, since the centre lies one radius below it. Callers
    /// pass a point 0.01 above the lobe, so a ring of radius 0.075 runs from 0.01 above the lobe to
    /// 0.14 below it.
    /// </summary>
    static void Hoop(SKCanvas c, SKPoint lobe, float r, Metal m, float wire)
    {
        using var ring = Shapes.Circle(Down(lobe, r), r);
        m.Wire(c, ring, wire, O);
    }

    /// <summary>A bell dome with an engraved band, a beaded mouth and an optional fringe of beads.</summary>
    static void Jhumka(SKCanvas c, SKPoint top, float height, float half, Metal m, Gem? band, Gem? fringe, Gem clapper)
    {
        // The height is measured from the top down to the ends of the mouth; the fringe and rim
        // beads below dip under this level towards the middle.
        var mouth = Down(top, height);
        // Clapper and fringe hang behind the dome's rim.
        Link(c, Down(mouth, -0.01f), Down(mouth, 0.035f), m, 0.009f);
        // Starts 0.005 above the end of its chain, which runs to 0.035 below the mouth, so no gap
        // shows between them.
        Pendants.BareDrop(c, Down(mouth, 0.03f), clapper, m, 0.05f, 0.032f, O);
        if (fringe is not null)
        {
            for (int i = 0; i < 7; i++)
            {
                // Seven beads from -0.9 to 0.9 of the half width, in steps of 0.3, keeping the
                // outer ones in from the rim's corners.
                float x = -half * 0.9f + i * half * 1.8f / 6;
                // A parabola that is deepest in the middle and zero at the full half width. With a
                // height of 0.12 the middle thread starts 0.024 below the mouth and the outermost
                // ones, at 0.9, about 0.0046 below.
                float sag = height * 0.2f * (1 - (x / half) * (x / half));
                var start = At(mouth, x, -sag);
                var bead = Down(start, 0.024f);
                // The thread goes first so that the bead covers its lower end.
                Chain.Thread(c, Shapes.Line(start, bead), m.Dark, 0.003f);
                fringe.Round(c, bead, half * 0.14f, O * 0.5f);
            }
        }
        using var dome = Shapes.Dome(top, height, half);
        m.Shape(c, dome, O);
        c.Save();
        // The engraved lines run the full width at both heights, which is wider than the bell up
        // there; the clip trims them to its outline.
        c.ClipPath(dome, antialias: true);
        using var line = m.EdgeStroke(O * 0.6f);
        line.Color = m.Dark.WithAlpha(190);
        // The band lies between 42% and 68% of the way down, and its stones or beads sit midway,
        // at 55%.
        float y1 = top.Y - height * 0.42f, y2 = top.Y - height * 0.68f;
        c.DrawLine(top.X - half, y1, top.X + half, y1, line);
        c.DrawLine(top.X - half, y2, top.X + half, y2, line);
        if (band is not null)
            for (int i = -2; i <= 2; i++) band.Round(c, new SKPoint(top.X + i * half * 0.3f, (y1 + y2) / 2 - MathF.Abs(i) * 0.003f), half * 0.1f, O * 0.4f);
        else
            for (int i = -3; i <= 3; i++) m.Bead(c, new SKPoint(top.X + i * half * 0.22f, (y1 + y2) / 2), half * 0.06f, 0);
        // The clip has to end before the rim beads are drawn: the first and last are centred at
        // the full half width and would be cut in two.
        c.Restore();
        Pendants.Shine(c, dome, m);
        for (int i = 0; i <= 8; i++)
        {
            // Nine beads span the whole mouth, end to end, with half the fringe's sag: 0.012 in
            // the middle for a height of 0.12. They come last and so lie over the dome's lower
            // edge.
            float x = -half + i * half * 2 / 8;
            float sag = height * 0.2f * (1 - (x / half) * (x / half)) * 0.5f;
            m.Bead(c, At(mouth, x, -sag), half * 0.08f, O * 0.4f);
        }
    }

    static void KundanStud(SKCanvas c, SKPoint lobe, int side)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Pendants.Pearl(c, At(lobe, MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.05f), 0.012f, O * 0.5f);
        }
        // The cup reaches 1.28 times the stone's radius, about 0.046, while the pearls begin at
        // 0.038 from the centre. Drawn last, it overlaps their inner edges and the ring looks
        // joined to the stone.
        Gem.Kundan.SetRound(c, lobe, 0.036f, Metal.Gold, O);
    }

    static void PearlStud(SKCanvas c, SKPoint lobe, int side)
    {
        // The cap is centred above the lobe and the pearl slightly below it, so gold shows as a
        // crescent at the top: the cap reaches 0.06 up and the pearl only 0.04.
        using var cap = Shapes.Circle(At(lobe, 0, 0.01f), 0.05f);
        Metal.Gold.Shape(c, cap, O);
        Pendants.Pearl(c, Down(lobe, 0.004f), 0.044f, O);
    }

    static void RubyFlowerStud(SKCanvas c, SKPoint lobe, int side) =>
        Pendants.GemFlower(c, lobe, Metal.Gold, Gem.Ruby, Gem.Kundan, 0.06f, 6, O);

    static void SmallGoldHoop(SKCanvas c, SKPoint lobe, int side) => Hoop(c, Down(lobe, -0.01f), 0.075f, Metal.Gold, 0.018f);

    static void BigSilverHoop(SKCanvas c, SKPoint lobe, int side) => Hoop(c, Down(lobe, -0.01f), 0.16f, Metal.Silver, 0.013f);

    static void RoseHoopPearl(SKCanvas c, SKPoint lobe, int side)
    {
        Hoop(c, Down(lobe, -0.01f), 0.085f, Metal.RoseGold, 0.014f);
        // This is the lowest point of the hoop: 0.01 above the lobe less the diameter of 0.17.
        // Changing the radius above means changing this too.
        var bottom = Down(lobe, 0.16f);
        Pendants.Bail(c, bottom, Metal.RoseGold, 0.01f, O);
        Pendants.Pearl(c, Down(bottom, 0.045f), 0.026f, O);
    }

    static void GoldJhumka(SKCanvas c, SKPoint lobe, int side)
    {
        Pendants.GemFlower(c, lobe, Metal.Gold, null, Gem.Ruby, 0.04f, 8, O);
        Jhumka(c, Down(lobe, 0.045f), 0.12f, 0.075f, Metal.Gold, null, Gem.Pearl, Gem.Pearl);
    }

    static void OxidisedJhumka(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.Oxidised;
        Gem.Coral.SetRound(c, lobe, 0.032f, m, O);
        // The chain ends at 0.07 while the dome starts at 0.065, so the dome, drawn afterwards,
        // hides the last link. MeenakariJhumka and BridalJhumka overlap in the same way.
        Link(c, Down(lobe, 0.03f), Down(lobe, 0.07f), m);
        Jhumka(c, Down(lobe, 0.065f), 0.14f, 0.085f, m, Gem.Coral, null, Gem.Turquoise);
        foreach (int dx in new[] { -1, 1 }) Pendants.HangingCoin(c, At(lobe, dx * 0.06f, -0.2f), m, 0.018f, O * 0.7f);
    }

    static void MeenakariJhumka(SKCanvas c, SKPoint lobe, int side)
    {
        Gem.Emerald.SetRound(c, lobe, 0.03f, Metal.Gold, O);
        Link(c, Down(lobe, 0.03f), Down(lobe, 0.06f), Metal.Gold);
        Jhumka(c, Down(lobe, 0.058f), 0.12f, 0.08f, Metal.Gold, Gem.Ruby, Gem.Emerald, Gem.Ruby);
    }

    static void EmeraldDrop(SKCanvas c, SKPoint lobe, int side)
    {
        Gem.Kundan.SetRound(c, lobe, 0.024f, Metal.Gold, O);
        // The bail returns the point where the drop hangs, so the drop follows if the bail is
        // moved or resized.
        var b = Pendants.Bail(c, Down(lobe, 0.03f), Metal.Gold, 0.008f, O);
        Pendants.GemDrop(c, b, Gem.Emerald, Metal.Gold, 0.11f, 0.07f, O);
    }

    static void SapphireTeardrop(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.Silver;
        Gem.Kundan.SetRound(c, lobe, 0.02f, m, O);
        Link(c, Down(lobe, 0.02f), Down(lobe, 0.14f), m, 0.011f);
        Gem.Kundan.SetRound(c, Down(lobe, 0.15f), 0.014f, m, O);
        Pendants.GemDrop(c, Down(lobe, 0.165f), Gem.Sapphire, m, 0.13f, 0.075f, O);
    }

    /// <summary>
    /// A crescent with stones, a fringe and an optional drop, hung from a point above it. Sizes
    /// follow the radius r, except the fringe's thread lengths and the chain's link size, which are
    /// fixed.
    /// </summary>
    static void Chandbali(SKCanvas c, SKPoint top, float r, Metal m, Gem stone, Gem fringe, Gem? drop)
    {
        var centre = Down(top, r * 0.9f);
        // Fringe round the lower rim.
        for (int i = 0; i <= 8; i++)
        {
            // Angles run anticlockwise with y up, so 1.5 pi is straight down. The nine threads fan
            // from 1.1 to 1.9 pi along the lower rim; each bead sits 0.02 further out and 0.012
            // lower, as if pulled down.
            float a = MathF.PI * (1.1f + 0.8f * i / 8);
            var rim = At(centre, MathF.Cos(a) * r * 1.02f, MathF.Sin(a) * r * 1.02f);
            var bead = At(rim, MathF.Cos(a) * 0.02f, MathF.Sin(a) * 0.02f - 0.012f);
            Chain.Thread(c, Shapes.Line(rim, bead), m.Dark, 0.003f);
            fringe.Round(c, bead, r * 0.12f, O * 0.5f);
        }
        if (drop is not null) Pendants.BareDrop(c, Down(centre, r * 1.0f), drop, m, r * 0.5f, r * 0.32f, O);
        using var moon = Shapes.Crescent(centre, r, r * 0.5f);
        m.Shape(c, moon, O);
        Pendants.Shine(c, moon, m);
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * (1.18f + 0.64f * i / 6);
            var at = At(centre, MathF.Cos(a) * r * 0.78f, MathF.Sin(a) * r * 0.78f);
            // Seven stones sit inside the crescent from 1.18 to 1.82 pi. Number 3 falls at exactly
            // 1.5 pi, the lowest point, and is the larger one.
            stone.Round(c, at, r * (i == 3 ? 0.16f : 0.11f), O * 0.5f);
        }
        // The stud and a little arch up to the lobe.
        Link(c, top, At(centre, 0, r * 0.1f), m, 0.01f);
    }

    static void GoldChandbali(SKCanvas c, SKPoint lobe, int side)
    {
        Chandbali(c, Down(lobe, 0.03f), 0.1f, Metal.Gold, Gem.Ruby, Gem.Pearl, null);
        // Drawn after the crescent so that the flower covers the top of its chain.
        Pendants.GemFlower(c, lobe, Metal.Gold, null, Gem.Ruby, 0.035f, 6, O);
    }

    static void KundanChandbali(SKCanvas c, SKPoint lobe, int side)
    {
        Chandbali(c, Down(lobe, 0.03f), 0.11f, Metal.Gold, Gem.Kundan, Gem.Emerald, Gem.Emerald);
        Pendants.KundanRosette(c, lobe, Metal.Gold, Gem.Emerald, Gem.Kundan, 0.04f, 8, O);
    }

    static void SilkTassel(SKCanvas c, SKPoint lobe, int side)
    {
        Gem.Pink.SetRound(c, lobe, 0.026f, Metal.Gold, O);
        Link(c, Down(lobe, 0.025f), Down(lobe, 0.07f), Metal.Gold);
        Pendants.Tassel(c, Down(lobe, 0.07f), new SKColor(0xF2, 0x5C, 0x8E), Metal.Gold, 0.26f, 0.085f, O);
    }

    static void BeadedLine(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        g.Bead(c, lobe, 0.018f, O);
        Link(c, lobe, Down(lobe, 0.28f), g, 0.01f);
        Gem.Ruby.Round(c, Down(lobe, 0.08f), 0.022f, O);
        Pendants.Pearl(c, Down(lobe, 0.16f), 0.024f, O);
        Gem.Ruby.Round(c, Down(lobe, 0.24f), 0.022f, O);
        Pendants.BareDrop(c, Down(lobe, 0.28f), Gem.Pearl, g, 0.06f, 0.04f, O);
    }

    static void RoseHearts(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.RoseGold;
        Pendants.Heart(c, At(lobe, 0, 0.02f), m, null, 0.05f, O);
        Link(c, Down(lobe, 0.02f), Down(lobe, 0.12f), m, 0.01f);
        Pendants.Heart(c, Down(lobe, 0.12f), m, Gem.Pink, 0.1f, O);
    }

    static void SilverStars(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.Silver;
        Link(c, lobe, Down(lobe, 0.22f), m, 0.01f);
        // Multiplying by -side makes the short branch lean towards the face on both ears: +0.05 at
        // the viewer's left, -0.05 at the right. The star on this branch has to use the same sign.
        Link(c, Down(lobe, 0.05f), At(lobe, side * -0.05f, -0.14f), m, 0.009f);
        Pendants.Star(c, lobe, m, 0.03f, O);
        Pendants.Star(c, At(lobe, side * -0.05f, -0.16f), m, 0.028f, O);
        Pendants.Star(c, Down(lobe, 0.25f), m, 0.045f, O);
        Gem.Sapphire.Round(c, Down(lobe, 0.25f), 0.012f, O * 0.5f);
    }

    static void AmethystLongDrop(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.Silver;
        Gem.Amethyst.SetRound(c, lobe, 0.022f, m, O);
        using var wire = Shapes.Line(Down(lobe, 0.02f), Down(lobe, 0.26f));
        m.Wire(c, wire, 0.008f, O);
        Gem.Amethyst.Round(c, Down(lobe, 0.12f), 0.016f, O);
        Pendants.GemDrop(c, Down(lobe, 0.26f), Gem.Amethyst, m, 0.2f, 0.09f, O);
    }

    static void PearlHuggie(SKCanvas c, SKPoint lobe, int side)
    {
        Hoop(c, Down(lobe, -0.01f), 0.04f, Metal.Gold, 0.02f);
        Pendants.Bail(c, Down(lobe, 0.085f), Metal.Gold, 0.009f, O);
        Pendants.BareDrop(c, Down(lobe, 0.1f), Gem.Pearl, Metal.Gold, 0.09f, 0.066f, O);
    }

    static void RoseTriangle(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.RoseGold;
        using var tri = new SKPathBuilder();
        var top = Down(lobe, 0.03f);
        tri.MoveTo(top);
        tri.LineTo(top.X + 0.08f, top.Y - 0.17f);
        tri.LineTo(top.X - 0.08f, top.Y - 0.17f);
        tri.Close();
        using var path = tri.Detach();
        m.Wire(c, path, 0.012f, O);
        Link(c, top, Down(top, 0.12f), m, 0.009f);
        // Hangs free inside the triangle: its lower edge is 0.148 below the apex and the base is
        // at 0.17.
        Gem.Pink.Round(c, Down(top, 0.13f), 0.018f, O);
        m.Bead(c, lobe, 0.022f, O);
    }

    static void BridalJhumka(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        Link(c, Down(lobe, 0.04f), Down(lobe, 0.1f), g);
        Jhumka(c, Down(lobe, 0.09f), 0.17f, 0.11f, g, Gem.Ruby, Gem.Pearl, Gem.Ruby);
        Pendants.KundanRosette(c, lobe, g, Gem.Ruby, Gem.Kundan, 0.055f, 8, O);
    }

    static void RubyChandelier(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        for (int i = -2; i <= 2; i++)
        {
            // The outer chains start higher, following the arc that is drawn over their tops.
            // Lengths are 0.12 in the middle, then 0.09 and 0.06, so the ends form a point at
            // 0.21, 0.168 and 0.126 below the lobe.
            var top = At(lobe, i * 0.032f, -0.09f + MathF.Abs(i) * 0.012f);
            var end = Down(top, 0.06f + (2 - MathF.Abs(i)) * 0.03f);
            Link(c, top, end, g, 0.008f);
            // Rubies fall on -2, 0 and 2. The test against zero also holds for negative i, where
            // -1 % 2 is -1, so both neighbours of the middle get pearls.
            Pendants.BareDrop(c, end, i % 2 == 0 ? Gem.Ruby : Gem.Pearl, g, 0.05f, 0.03f, O);
        }
        using var arc = new SKPathBuilder();
        arc.MoveTo(At(lobe, -0.075f, -0.065f));
        // The middle point only pulls the curve, which gets halfway to it: the arc's lowest point
        // is 0.0975 below the lobe, not 0.13.
        arc.QuadTo(At(lobe, 0, -0.13f), At(lobe, 0.075f, -0.065f));
        using var arcPath = arc.Detach();
        g.Wire(c, arcPath, 0.014f, O);
        Gem.Ruby.SetRound(c, Down(lobe, 0.055f), 0.03f, g, O);
        Gem.Kundan.SetRound(c, lobe, 0.022f, g, O);
    }

    static void TurquoiseHoop(SKCanvas c, SKPoint lobe, int side)
    {
        var centre = Down(lobe, 0.1f);
        using var ring = Shapes.Circle(centre, 0.11f);
        Metal.Gold.Wire(c, ring, 0.01f, O);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (1.2f + 0.6f * i / 6);
            var at = At(centre, MathF.Cos(a) * 0.11f, MathF.Sin(a) * 0.11f);
            // Even positions are turquoise, so the row of seven starts and ends with a stone and
            // has a gold bead at the very bottom.
            if (i % 2 == 0) Gem.Turquoise.Round(c, at, 0.02f, O);
            else Metal.Gold.Bead(c, at, 0.012f, O * 0.6f);
        }
    }

    static void TempleCoins(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        Pendants.Coin(c, lobe, g, 0.035f, O);
        Link(c, Down(lobe, 0.03f), Down(lobe, 0.09f), g);
        // Raising each coin by 0.04 puts the hanging points at 0.09 for the side coins and 0.15
        // for the middle one. The large coin comes afterwards and covers what it overlaps.
        foreach (var (dx, dy) in new[] { (-0.045f, 0.13f), (0.045f, 0.13f), (0f, 0.19f) })
            Pendants.HangingCoin(c, At(lobe, dx, -dy + 0.04f), g, 0.03f, O);
        Pendants.Coin(c, Down(lobe, 0.11f), g, 0.04f, O);
        Gem.Ruby.Round(c, Down(lobe, 0.11f), 0.012f, O * 0.5f);
    }

    static void GoldLeaves(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        Link(c, lobe, Down(lobe, 0.06f), g, 0.009f);
        // Degrees with -90 straight down. The long middle leaf comes last so that it lies over the
        // two side leaves where they meet.
        foreach (var (deg, len) in new[] { (-105f, 0.16f), (-75f, 0.16f), (-90f, 0.2f) })
        {
            float a = deg * MathF.PI / 180;
            var from = Down(lobe, 0.06f);
            var to = At(from, MathF.Cos(a) * len, MathF.Sin(a) * len);
            using var leaf = Shapes.Leaf(from, to, 0.035f);
            g.Shape(c, leaf, O);
            using var vein = g.EdgeStroke(O * 0.5f);
            vein.Color = g.Dark.WithAlpha(180);
            c.DrawLine(from, to, vein);
        }
        Gem.Emerald.SetRound(c, lobe, 0.022f, g, O);
    }

    static void PearlBali(SKCanvas c, SKPoint lobe, int side)
    {
        var centre = Down(lobe, 0.1f);
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (1.05f + 0.9f * i / 8);
            var rim = At(centre, MathF.Cos(a) * 0.1f, MathF.Sin(a) * 0.1f);
            // Threads drop straight down here instead of fanning outwards. The ring is drawn later
            // and hides their upper ends, while each pearl covers the lower end.
            Chain.Thread(c, Shapes.Line(rim, Down(rim, 0.02f)), Metal.Gold.Dark, 0.003f);
            Pendants.Pearl(c, Down(rim, 0.03f), 0.013f, O * 0.5f);
        }
        using var ring = Shapes.Circle(centre, 0.1f);
        Metal.Gold.Wire(c, ring, 0.016f, O);
        Gem.Ruby.Round(c, Down(centre, 0.1f), 0.016f, O);
    }

    static void SilverMoon(SKCanvas c, SKPoint lobe, int side)
    {
        var m = Metal.Silver;
        m.Bead(c, lobe, 0.016f, O);
        Link(c, lobe, Down(lobe, 0.06f), m, 0.009f);
        Pendants.Moon(c, Down(lobe, 0.06f), m, 0.08f, null, O);
        var star = Down(lobe, 0.12f);
        Link(c, Down(lobe, 0.06f), star, m, 0.007f);
        Pendants.Star(c, Down(star, 0.02f), m, 0.025f, O);
    }

    static void EarJacket(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        for (int i = 0; i < 5; i++)
        {
            // Five rays from 1.25 to 1.75 pi, 22.5 degrees apart. The crescent drawn after them
            // covers chain near the lobe, and the pearl goes over both.
            float a = MathF.PI * (1.25f + 0.5f * i / 4);
            var top = At(lobe, MathF.Cos(a) * 0.06f, MathF.Sin(a) * 0.06f - 0.01f);
            var end = At(lobe, MathF.Cos(a) * 0.13f, MathF.Sin(a) * 0.13f - 0.02f);
            Link(c, top, end, g, 0.008f);
            Gem.Kundan.Round(c, end, 0.014f, O * 0.6f);
        }
        using var fan = Shapes.Crescent(Down(lobe, 0.035f), 0.07f, 0.05f);
        g.Shape(c, fan, O);
        Pendants.Pearl(c, lobe, 0.036f, O);
    }

    static void PolkiTiers(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        Pendants.KundanSquare(c, lobe, 0.028f, g, Gem.Kundan, 45, O);
        Link(c, Down(lobe, 0.035f), Down(lobe, 0.08f), g, 0.009f);
        Pendants.KundanSquare(c, Down(lobe, 0.1f), 0.024f, g, Gem.Pink, 45, O);
        Link(c, Down(lobe, 0.13f), Down(lobe, 0.16f), g, 0.009f);
        Pendants.GemDrop(c, Down(lobe, 0.16f), Gem.Kundan, g, 0.1f, 0.07f, O);
        Gem.Pink.Round(c, Down(lobe, 0.22f), 0.014f, O * 0.5f);
    }

    static void ButterflyStud(SKCanvas c, SKPoint lobe, int side) =>
        Pendants.Butterfly(c, lobe, Metal.Silver, Gem.Amethyst, 0.1f, O);

    static void Threader(SKCanvas c, SKPoint lobe, int side)
    {
        var g = Metal.Gold;
        // The two chains swing to opposite sides, mirrored by side: the short back one ends away
        // from the face, the long front one towards it. The back chain is drawn first so that the
        // front one passes over it, and the stone at the end covers their crossing near the lobe.
        using var back = Shapes.Line(At(lobe, side * -0.01f, 0.01f), At(lobe, side * 0.01f, -0.18f));
        Chain.Links(c, back, g, 0.01f);
        using var front = Shapes.Line(lobe, At(lobe, side * -0.015f, -0.3f));
        Chain.Links(c, front, g, 0.01f);
        g.Bead(c, At(lobe, side * 0.01f, -0.185f), 0.01f, O);
        Pendants.BareDrop(c, At(lobe, side * -0.015f, -0.3f), Gem.Emerald, g, 0.05f, 0.03f, O);
        Gem.Emerald.SetRound(c, lobe, 0.02f, g, O);
    }
}
