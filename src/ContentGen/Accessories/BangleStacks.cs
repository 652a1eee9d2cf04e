using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// Bangles and bracelets: one picture holding the stacks on both wrists. Each ring is seen a little from
/// above, so its front half is a band curving down across the wrist and its back half shows only beside the
/// arm. On the button the left stack is shown alone and opened up a little more.
/// </summary>
public static class BangleStacks
{
    /// <summary>
    /// Base outline width. Designs pass fractions of it for small parts, such as O * 0.5f = 0.004
    /// round a bead, so changing it shifts those outlines together.
    /// </summary>
    const float O = 0.008f;
    static readonly UnitRect Area = new(-1.75f, 0.8f, 1.75f, 2.1f);
    static readonly SKPoint LeftWrist = new(Body.LeftWrist.X, Body.LeftWrist.Y);
    static readonly SKPoint RightWrist = new(Body.Mirror(Body.LeftWrist).X, Body.LeftWrist.Y);
    /// <summary>The arm hides the back of each ring this far either side of the wrist's middle line.</summary>
    const float ArmHalf = Body.WristHalfWidth + 0.01f;
    /// <summary>
    /// Applied about the wrist point to both axes. With Tall the height factor becomes 1.4 * 1.6 =
    /// 2.24.
    /// </summary>
    const float WornScale = 1.4f;
    /// <summary>Worn stacks are drawn this much taller than wide: bands thick enough to read on the full-view figure.</summary>
    const float Tall = 1.6f;
    /// <summary>How far below the wrist's middle the lowest band sits, on the heel of the hand.</summary>
    const float Drop = 0.09f;

    /// <summary>
    /// Where one stack is drawn: its bottom centre, how open the rings look, whether an arm hides their backs, and how
    /// much taller than wide the canvas draws it (beads and stones are drawn round whatever it is).
    /// </summary>
    public readonly record struct Wrist(SKPoint Base, float Open, bool OnArm, float Tall = 1);

    /// <summary>Draws a bead, stone or charm at <paramref name="p"/> round, undoing the stack's tallness there.</summary>
    static void Upright(SKCanvas c, Wrist w, SKPoint p, Action draw)
    {
        c.Save();
        // Scaling about p keeps p itself in place, so callers go on using stack coordinates. At
        // Tall 1.6 the factor 0.625 cancels the stretch; at Tall 1 nothing changes.
        c.Scale(1, 1 / w.Tall, p.X, p.Y);
        // The callback runs at once, so lambdas that capture a loop variable see its current
        // value. Storing them to run later would give them the final one.
        draw();
        c.Restore();
    }

    /// <summary>
    /// One design. The same method serves the worn and the button view, so it must place everything
    /// from w.Base and take its tilt from w.Open instead of assuming either view.
    /// </summary>
    delegate void Stack(SKCanvas c, Wrist w);

    /// <summary>
    /// Position is meaning: catalogue number n uses entry n - 1. All checks only the length, so
    /// swapping two entries passes the check but swaps their pictures.
    /// </summary>
    static readonly Stack[] Designs =
    [
        RedGlass, GreenGlass, ThinGold, CarvedKada, OxidisedKada, PearlBracelet, CharmBracelet, RainbowGlass,
        KundanAndGold, RoseGoldPair, BlueGlitter, BridalChooda, EmeraldKada, LacBangles, SilverThin, TennisBracelet,
        AmethystBeads, RubyChain, PinkPurpleGlass, BellBangle,
    ];

    public static IEnumerable<PictureJob> All()
    {
        var cat = WardrobeCatalogue.Bangles;
        // This is not an iterator method, so a mismatch throws when All is called, before any job
        // is requested.
        if (Designs.Length != cat.Count) throw new InvalidOperationException($"{Designs.Length} bangle designs for {cat.Count} items.");
        return cat.Numbers.SelectMany(n =>
        {
            var design = Designs[n - 1];
            // The worn callback draws both wrists, with side -1 for the left and 1 for the right.
            // The button callback uses a fixed base at (0, 1.25), a wider opening of 0.42 and the
            // default Tall of 1.
            return ItemJobs.Item(cat, n, Density.Hands, Area,
                c => { OnForearm(c, design, LeftWrist, -1); OnForearm(c, design, RightWrist, 1); },
                c => design(c, new Wrist(new SKPoint(0, 1.25f), 0.42f, false)));
        });
    }

    /// <summary>Turns the stack along the forearm, which leans in a little towards the elbow.</summary>
    static void OnForearm(SKCanvas c, Stack design, SKPoint wrist, int side)
    {
        // Side -1 gives the left elbow's own X and side 1 its mirror image, so one formula serves
        // both arms.
        var elbow = new SKPoint(side * -Body.LeftElbow.X, Body.LeftElbow.Y);
        // The X difference goes first in Atan2, so the angle is measured from straight up: an
        // elbow directly above the wrist gives 0. Rotating by its negative points the stack's
        // upward axis at the elbow.
        float lean = MathF.Atan2(elbow.X - wrist.X, elbow.Y - wrist.Y) * 180 / MathF.PI;
        c.Save();
        c.RotateDegrees(-lean, wrist.X, wrist.Y);
        // Drawn a size up, loose round the wrist, and taller still, so a stack reads on the small full-view figure;
        // the rings open less by as much, so they keep their tilt.
        c.Scale(WornScale, WornScale * Tall, wrist.X, wrist.Y);
        // Values are divided by the scale that will multiply them. The base offset 0.09 / 2.24 is
        // about 0.040 here and 0.09 again once drawn; the opening 0.3 / 1.6 = 0.1875 regains its
        // 0.3 tilt when the height is stretched.
        design(c, new Wrist(new SKPoint(wrist.X, wrist.Y - Drop / (WornScale * Tall)), 0.3f / Tall, true, Tall));
        c.Restore();
        // A glint on the stack catches the eye when it lands.
        Gem.Sparkle(c, new SKPoint(wrist.X + side * 0.12f, wrist.Y + 0.14f), 0.13f);
    }

    // ---- one ring -------------------------------------------------------------------------------------

    /// <summary>The front band of a ring whose top ellipse is centred at y, radius rx, band height t.</summary>
    static SKPath Front(Wrist w, float y, float rx, float t)
    {
        // The y passed in is the band's top edge and the thickness t runs downwards from it. The
        // caller owns the returned path and disposes it.
        float ry = rx * w.Open, x = w.Base.X;
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(x - rx, y - ry, x + rx, y + ry), 180, 180);
        // The first arc follows the top rim from left to right through its lowest point. This one
        // returns from right to left along the same curve t lower, so closing the path only adds
        // the short left end.
        b.ArcTo(new SKRect(x - rx, y - t - ry, x + rx, y - t + ry), 0, -180, false);
        b.Close();
        return b.Detach();
    }

    /// <summary>The back half of a ring's top rim, seen inside the ring; the arm covers its middle.</summary>
    static void Back(SKCanvas c, Wrist w, float y, float rx, float t, SKColor colour)
    {
        float ry = rx * w.Open, x = w.Base.X;
        c.Save();
        // Cuts out the strip the arm covers, leaving the back visible on both sides of it. The
        // clip is in stack units, so it grows with the rings under OnForearm's scale, and Restore
        // removes it.
        if (w.OnArm) c.ClipRect(new SKRect(x - ArmHalf, y - 1, x + ArmHalf, y + 1), SKClipOperation.Difference, true);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Min(t, 0.03f) * 0.7f, Color = colour, StrokeCap = SKStrokeCap.Butt };
        // Wider than the main stroke by O * 1.2f and drawn first, so about 0.005 of dark outline
        // shows along each side. The 0.03 cap keeps a tall kada's back rim thin.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Min(t, 0.03f) * 0.7f + O * 1.2f, Color = Art.Darker(colour, 0.45f).WithAlpha(200) };
        var oval = new SKRect(x - rx + t * 0.15f, y - ry + t * 0.1f, x + rx - t * 0.15f, y + ry - t * 0.1f);
        // From 0 over 180 degrees runs through the larger y values, which is the far half of the
        // rim; Front uses the other half.
        c.DrawArc(oval, 0, 180, false, edge);
        c.DrawArc(oval, 0, 180, false, paint);
        c.Restore();
    }

    /// <summary>A point on the middle line of the front band at angle a (0 = left end, 1 = right end).</summary>
    static SKPoint OnFront(Wrist w, float y, float rx, float t, float a)
    {
        // Maps a to the angles from 180 to 360 degrees, where the sine is zero or negative. For
        // example a = 0.5 gives 270 degrees: the middle of the wrist and the lowest point, y - t /
        // 2 - rx * w.Open. Equal steps in a crowd together near the ends, as they would round a
        // real ring. Passing t = 0 gives a point on the ellipse itself, which bead rings and
        // chains use.
        float theta = MathF.PI * (1 + a);
        return new SKPoint(w.Base.X + rx * MathF.Cos(theta), y - t / 2 + rx * w.Open * MathF.Sin(theta));
    }

    /// <summary>
    /// A coloured band. The back goes first so the front can cover where they meet, and the outline
    /// goes last so neither fill nor gloss paints over it.
    /// </summary>
    static void Band(SKCanvas c, Wrist w, float y, float rx, float t, SKColor colour, bool glossy)
    {
        Back(c, w, y, rx, t, Art.Darker(colour, 0.25f));
        using var front = Front(w, y, rx, t);
        var box = front.Bounds;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Box.Bottom is the larger y, which is up here, so the gradient runs from a light
            // upper left to a dark lower right.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Bottom), new SKPoint(box.Right, box.Top),
                [Art.Lighter(colour, 0.35f), colour, Art.Darker(colour, 0.25f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(front, fill);
        }
        if (glossy) Gloss(c, w, y, rx, t);
        using var edge = Art.Outline(colour, O);
        c.DrawPath(front, edge);
    }

    /// <summary>The white streak of light along the upper part of a band, brightest at the left.</summary>
    static void Gloss(SKCanvas c, Wrist w, float y, float rx, float t)
    {
        using var streak = new SKPathBuilder();
        for (int i = 0; i <= 20; i++)
        {
            // Samples 21 points from a = 0.08 to 0.58, so the streak starts just inside the left
            // end and stops a little past the middle. Adding t * 0.22f lifts it above the middle
            // line.
            var p = OnFront(w, y + t * 0.22f, rx * 0.96f, t, 0.08f + 0.5f * i / 20);
            if (i == 0) streak.MoveTo(p); else streak.LineTo(p);
        }
        using var path = streak.Detach();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = t * 0.22f, StrokeCap = SKStrokeCap.Round };
        var b = path.Bounds;
        // Fades from alpha 220 to nothing across the streak's own width, so its right end has no
        // visible stop.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The metal counterpart of Band, always glossed. A ridges value of n cuts the front into n
    /// parts with n - 1 lines, so 0 and 1 both leave it plain.
    /// </summary>
    static void MetalBand(SKCanvas c, Wrist w, float y, float rx, float t, Metal m, int ridges = 0)
    {
        Back(c, w, y, rx, t, m.Dark);
        using var front = Front(w, y, rx, t);
        m.Shape(c, front, O);
        if (ridges > 0)
        {
            using var line = m.EdgeStroke(O * 0.5f);
            line.Color = m.Dark.WithAlpha(150);
            for (int i = 1; i < ridges; i++)
            {
                float a = (float)i / ridges;
                // Adding t / 2 cancels the half thickness OnFront takes off, so the line starts on
                // the top rim and ends t lower on the bottom rim.
                var top = OnFront(w, y + t / 2, rx, t, a);
                c.DrawLine(top, new SKPoint(top.X, top.Y - t), line);
            }
        }
        Gloss(c, w, y, rx, t);
    }

    /// <summary>Beads round the ring: the back ones (beside the arm) first and darker, then the front ones.</summary>
    static void BeadRing(SKCanvas c, Wrist w, float y, float rx, int count, Action<SKPoint, float, bool> bead)
    {
        float ry = rx * w.Open;
        // Pass 0 draws the back half and pass 1 the front, so front beads overlap back ones where
        // they meet at the sides.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < count; i++)
            {
                float theta = MathF.PI * 2 * i / count;
                // A negative sine means the near side. The bead at i = 0 sits at the right end
                // with a sine of 0 and counts as a back one.
                bool front = MathF.Sin(theta) < 0;
                if (front != (pass == 1)) continue;
                var p = new SKPoint(w.Base.X + rx * MathF.Cos(theta), y + ry * MathF.Sin(theta));
                // Beads are dropped whole instead of being clipped; the extra 0.01 allows for
                // their width, so none pokes out from behind the arm's edge half cut.
                if (!front && w.OnArm && MathF.Abs(p.X - w.Base.X) < ArmHalf + 0.01f) continue;
                // Each bead is already wrapped in Upright here, so callbacks must not undo the
                // tallness again.
                Upright(c, w, p, () => bead(p, front ? 1f : 0.8f, front));
            }
    }

    /// <summary>
    /// Heights count upwards from the stack's base. As a band hangs down from its y, Level(w, t)
    /// rests a band of height t on the base.
    /// </summary>
    static float Level(Wrist w, float fromBase) => w.Base.Y + fromBase;

    // ---- designs -------------------------------------------------------------------------------------

    static void GlassStack(SKCanvas c, Wrist w, SKColor[] colours, float t = 0.022f, float rx = 0.155f, bool goldEnds = false)
    {
        float y = Level(w, t);
        // Rings climb by 95% of their height, so each overlaps the one below by 5% and no gap
        // shows between them.
        for (int i = 0; i < colours.Length; i++, y += t * 0.95f)
        {
            // Gold ends replace the first and last colours instead of adding rings, so those two
            // entries only hold a place. The gold bands are 1.3 times as tall and keep the same
            // top edge, so they reach further down.
            bool gold = goldEnds && (i == 0 || i == colours.Length - 1);
            if (gold) MetalBand(c, w, y, rx + 0.004f, t * 1.3f, Metal.Gold, 12);
            else Band(c, w, y, rx, t, colours[i], true);
        }
    }

    static readonly SKColor Red = new(0xD3, 0x1F, 0x3F), Green = new(0x2E, 0x9D, 0x4F), Blue = new(0x2B, 0x5C, 0xD8),
        Pink = new(0xF0, 0x62, 0x98), Purple = new(0x8E, 0x4F, 0xD2), Orange = new(0xF5, 0x8A, 0x1F), Yellow = new(0xF5, 0xD0, 0x3A),
        Ivory = new(0xFA, 0xF0, 0xDC), Teal = new(0x00, 0x89, 0x7B), Maroon = new(0x8E, 0x15, 0x3C);

    /// <summary>
    /// Seven entries with gold ends give five red rings between two gold ones.
    /// </summary>
    static void RedGlass(SKCanvas c, Wrist w) => GlassStack(c, w, [Red, Red, Red, Red, Red, Red, Red], goldEnds: true);

    static void GreenGlass(SKCanvas c, Wrist w)
    {
        GlassStack(c, w, [Green, Green, Green, Green, Green, Green]);
        // The ring count and thickness must match the stack just drawn, or the specks drift off
        // the bands.
        Sprinkle(c, w, 6, 0.022f, Metal.Gold.Light, 3);
    }

    /// <summary>Gold dust on glass bangles: tiny specks along the bands.</summary>
    static void Sprinkle(SKCanvas c, Wrist w, int rings, float t, SKColor colour, int seed)
    {
        // A fixed seed gives the same specks on each drawing, which keeps the worn stacks on both
        // wrists and the button alike. Adding or reordering random calls moves the later specks.
        var rng = new Random(seed);
        using var dot = new SKPaint { IsAntialias = true, Color = colour };
        float y = Level(w, t);
        for (int i = 0; i < rings; i++, y += t * 0.95f)
            for (int k = 0; k < 9; k++)
            {
                // Keeps specks between 0.08 and 0.92 of the way round, clear of the ends. The
                // radius 0.155 is GlassStack's default and has to follow it.
                var p = OnFront(w, y, 0.155f, t, 0.08f + 0.84f * (float)rng.NextDouble());
                c.DrawCircle(p.X, p.Y + (float)(rng.NextDouble() - 0.5) * t * 0.5f, 0.0035f, dot);
            }
    }

    static void ThinGold(SKCanvas c, Wrist w)
    {
        float y = Level(w, 0.016f);
        // A step of 0.017 for bands of 0.016 leaves a hairline between rings. Even indexes are
        // ridged, giving four ridged rings and three plain.
        for (int i = 0; i < 7; i++, y += 0.017f) MetalBand(c, w, y, 0.152f, 0.016f, Metal.Gold, i % 2 == 0 ? 18 : 0);
    }

    static void CarvedKada(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        float t = 0.075f, y = Level(w, t);
        MetalBand(c, w, y, 0.16f, t, g);
        using var line = g.EdgeStroke(O * 0.6f);
        line.Color = g.Dark.WithAlpha(180);
        // Starting at 1 and stopping before 9 puts eight flowers at ninths of the front, leaving
        // both ends bare where the band turns away.
        for (int i = 1; i < 9; i++)
        {
            var p = OnFront(w, y, 0.16f, t, i / 9f);
            using var flower = Shapes.Flower(p, 4, t * 0.32f, t * 0.18f, 45);
            c.DrawPath(flower, line);
            g.Bead(c, p, t * 0.08f, 0);
        }
        for (int edge = 0; edge < 2; edge++)
            for (int i = 1; i < 24; i++)
            {
                var p = OnFront(w, y, 0.16f, t, i / 24f);
                // Edge 0 gives -1 and edge 1 gives +1, so the two bead rows run 0.38 of the height
                // below and above the middle line.
                g.Bead(c, new SKPoint(p.X, p.Y + (edge * 2 - 1) * t * 0.38f), t * 0.06f, 0);
            }
    }

    static void OxidisedKada(SKCanvas c, Wrist w)
    {
        var m = Metal.Oxidised;
        float t = 0.055f, y = Level(w, t);
        MetalBand(c, w, y, 0.158f, t, m, 0);
        using var dots = new SKPaint { IsAntialias = true, Color = m.Edge.WithAlpha(200) };
        for (int i = 1; i < 14; i++)
        {
            var p = OnFront(w, y, 0.158f, t, i / 14f);
            Upright(c, w, p, () => c.DrawCircle(p, 0.006f, dots));
        }
        // Stones large enough to read as colour on the full-view figure: turquoise and coral in turn.
        for (int i = 1; i < 13; i += 2)
        {
            var p = OnFront(w, y, 0.158f, t, i / 13f);
            var gem = i % 4 == 1 ? Gem.Turquoise : Gem.Coral;
            Upright(c, w, p, () => gem.Round(c, p, 0.02f, O * 0.5f));
        }
        MetalBand(c, w, y + t * 0.9f, 0.152f, 0.016f, Metal.Oxidised, 14);
    }

    static void PearlBracelet(SKCanvas c, Wrist w)
    {
        // The lower row is drawn first, so the upper row lies in front wherever the two meet.
        foreach (var dy in new[] { 0.025f, 0.06f })
            BeadRing(c, w, Level(w, dy), 0.15f, 20, (p, k, front) =>
            {
                if (front) Pendants.Pearl(c, p, 0.017f, O * 0.5f);
                else Gem.Pearl.Round(c, p, 0.014f, O * 0.5f);
            });
        // With t = 0 and a = 0.5 this is the front centre, at a height between the two rows. It is
        // drawn after them so the clasp covers both.
        var clasp = OnFront(w, Level(w, 0.045f), 0.15f, 0, 0.5f);
        Upright(c, w, clasp, () => Metal.Gold.Bead(c, clasp, 0.018f, O));
    }

    static void CharmBracelet(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        float y = Level(w, 0.05f);
        BeadRing(c, w, y, 0.15f, 26, (p, k, front) => g.Bead(c, p, front ? 0.011f : 0.009f, O * 0.5f));
        // Each entry pairs a place along the front with a drawing that hangs from the point it is
        // given. The star and coin lower that point, and subtracting moves them down.
        var charms = new (float A, Action<SKPoint> Draw)[]
        {
            (0.2f, p => Pendants.Heart(c, p, g, Gem.Ruby, 0.05f, O)),
            (0.4f, p => Pendants.Star(c, new SKPoint(p.X, p.Y - 0.025f), g, 0.028f, O)),
            (0.6f, p => Pendants.Coin(c, new SKPoint(p.X, p.Y - 0.024f), g, 0.022f, O)),
            (0.8f, p => Pendants.BareDrop(c, p, Gem.Sapphire, g, 0.04f, 0.026f, O)),
        };
        foreach (var (a, draw) in charms)
        {
            var at = OnFront(w, y, 0.15f, 0, a);
            // The bail is drawn first, as the argument is evaluated before the call, and the point
            // it returns is where the charm hangs. Both share one Upright, so they stay joined
            // when the stack is stretched.
            Upright(c, w, at, () => draw(Pendants.Bail(c, at, g, 0.006f, O * 0.6f)));
        }
    }

    static void RainbowGlass(SKCanvas c, Wrist w) => GlassStack(c, w, [Red, Orange, Yellow, Green, Blue, Purple, Pink]);

    static void KundanAndGold(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        MetalBand(c, w, Level(w, 0.018f), 0.152f, 0.018f, g, 16);
        // The lower band fills heights 0 to 0.018, so this one spans 0.018 to 0.068 and rests
        // exactly on it.
        float t = 0.05f, y = Level(w, 0.018f + t);
        MetalBand(c, w, y, 0.158f, t, g);
        for (int i = 1; i < 10; i++)
        {
            var p = OnFront(w, y, 0.158f, t, i / 10f);
            // Of the nine stones, numbers 3, 6 and 9 are rubies.
            Upright(c, w, p, () => Pendants.KundanSquare(c, p, 0.013f, g, i % 3 == 0 ? Gem.Ruby : Gem.Kundan, 45, O * 0.7f));
        }
        MetalBand(c, w, y + 0.019f, 0.152f, 0.018f, g, 16);
    }

    static void RoseGoldPair(SKCanvas c, Wrist w)
    {
        var m = Metal.RoseGold;
        float y = Level(w, 0.03f);
        MetalBand(c, w, y, 0.155f, 0.03f, m);
        for (int i = 1; i < 8; i++) Gem.Kundan.Round(c, OnFront(w, y, 0.155f, 0.03f, i / 8f), 0.008f, O * 0.5f);
        // The beads centre on height 0.06, between the first band's top at 0.03 and the last
        // band's bottom at 0.078, so all three parts stay separate.
        BeadRing(c, w, y + 0.03f, 0.148f, 28, (p, k, front) => m.Bead(c, p, 0.008f, O * 0.5f));
        MetalBand(c, w, y + 0.062f, 0.15f, 0.014f, m, 0);
    }

    static void BlueGlitter(SKCanvas c, Wrist w)
    {
        // The silver entries are only colours here, drawn as glossy Bands and not as metal. Six
        // rings at 0.022 must agree with the Sprinkle call below.
        GlassStack(c, w, [Blue, Metal.Silver.Mid, Blue, Blue, Metal.Silver.Mid, Blue], 0.022f);
        Sprinkle(c, w, 6, 0.022f, SKColors.White, 5);
    }

    /// <summary>
    /// The outer ivory entries are replaced by gold, leaving eight coloured rings with ivory
    /// showing only between the pairs of red.
    /// </summary>
    static void BridalChooda(SKCanvas c, Wrist w) =>
        GlassStack(c, w, [Ivory, Red, Red, Ivory, Red, Red, Ivory, Red, Red, Ivory], 0.02f, 0.16f, goldEnds: true);

    static void EmeraldKada(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        float t = 0.06f, y = Level(w, t);
        MetalBand(c, w, y, 0.16f, t, g);
        for (int i = 1; i < 8; i++)
        {
            var p = OnFront(w, y, 0.16f, t, i / 8f);
            Upright(c, w, p, () =>
            {
                using var stone = Shapes.Oval(p, 0.014f, 0.019f);
                Gem.Emerald.Set(c, stone, g, 0.005f, O * 0.7f);
            });
        }
        for (int i = 0; i < 8; i++)
        {
            // The half step puts pearls at 1/16, 3/16 and so on to 15/16: between neighbouring
            // emeralds and once beyond each end one.
            var p = OnFront(w, y, 0.16f, t, (i + 0.5f) / 8f);
            Upright(c, w, p, () => Pendants.Pearl(c, p, 0.006f, 0));
        }
    }

    static void LacBangles(SKCanvas c, Wrist w)
    {
        SKColor[] colours = [Maroon, Orange, Maroon];
        float t = 0.04f, y = Level(w, t);
        for (int r = 0; r < 3; r++, y += t * 0.95f)
        {
            Band(c, w, y, 0.16f, t, colours[r], true);
            // Stones alternate from index 1, so the outer rings begin with ruby at the left and
            // the middle ring with kundan.
            Gem[] stones = r == 1 ? [Gem.Emerald, Gem.Kundan] : [Gem.Kundan, Gem.Ruby];
            for (int i = 1; i < 11; i++)
            {
                var p = OnFront(w, y, 0.16f, t, i / 11f);
                Upright(c, w, p, () => stones[i % 2].Round(c, p, 0.008f, O * 0.4f));
            }
        }
    }

    static void SilverThin(SKCanvas c, Wrist w)
    {
        float y = Level(w, 0.014f);
        // Silver between enamelled bands: eight bare silver rings are one grey band on the full-view figure.
        SKColor[] enamel = [new(0x3E, 0x6E, 0xE0), new(0xF0, 0x5A, 0x96), new(0x2E, 0xB8, 0x9A)];
        for (int i = 0; i < 8; i++, y += 0.015f)
            if (i % 2 == 1) Band(c, w, y, 0.15f, 0.014f, enamel[i / 2 % enamel.Length], glossy: true);
            else MetalBand(c, w, y, 0.15f, 0.014f, Metal.Silver, 0);
    }

    // Two rows of stones: one row of such small stones is only a line of dots on the full-view figure.
    static void TennisBracelet(SKCanvas c, Wrist w)
    {
        var m = Metal.Silver;
        int n = 0;
        foreach (var dy in new[] { 0.03f, 0.058f })
            BeadRing(c, w, Level(w, dy), 0.145f, 22, (p, k, front) =>
            {
                // Sapphires between the white stones, so the row reads as jewels, not as grey.
                using var stone = Shapes.RoundRect(p, 0.016f, 0.016f, 0.003f, 45);
                (n++ % 2 == 0 ? Gem.Sapphire : Gem.Kundan).Set(c, stone, m, 0.0035f, O * 0.6f);
            });
    }

    static void AmethystBeads(SKCanvas c, Wrist w)
    {
        Gem[] gems = [Gem.Amethyst, Gem.Pink, Gem.Amethyst];
        for (int r = 0; r < 3; r++)
            BeadRing(c, w, Level(w, 0.025f + r * 0.032f), 0.15f, 18, (p, k, front) =>
            {
                if (front) gems[r].Round(c, p, 0.015f, O * 0.5f);
                else gems[r].Round(c, p, 0.012f, O * 0.5f);
            });
        // Height 0.057 is the middle row's, 0.025 + 0.032, so moving the rows means moving the
        // clasp too.
        var clasp = OnFront(w, Level(w, 0.057f), 0.15f, 0, 0.5f);
        Upright(c, w, clasp, () => Metal.Silver.Bead(c, clasp, 0.016f, O));
    }

    static void RubyChain(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        // Chain links follow a path, so this design builds its own two arcs instead of using Back
        // and Front; ry repeats their tilt rule.
        float y = Level(w, 0.05f), ry = 0.15f * w.Open;
        using (var back = new SKPathBuilder())
        {
            back.AddArc(new SKRect(w.Base.X - 0.15f, y - ry, w.Base.X + 0.15f, y + ry), 0, 180);
            using var path = back.Detach();
            c.Save();
            // The same arm strip that Back cuts out. It is restored before the front chain, which
            // has to cross the wrist whole.
            if (w.OnArm) c.ClipRect(new SKRect(w.Base.X - ArmHalf, y - 1, w.Base.X + ArmHalf, y + 1), SKClipOperation.Difference, true);
            Chain.Links(c, path, g, 0.018f);
            c.Restore();
        }
        using (var front = new SKPathBuilder())
        {
            front.AddArc(new SKRect(w.Base.X - 0.15f, y - ry, w.Base.X + 0.15f, y + ry), 180, 180);
            using var path = front.Detach();
            // Links are larger here than at the back, 0.022 against 0.018, so the near side stands
            // out.
            Chain.Links(c, path, g, 0.022f);
        }
        foreach (var a in new[] { 0.2f, 0.5f, 0.8f })
        {
            var at = OnFront(w, y, 0.15f, 0, a);
            Upright(c, w, at, () => Pendants.BareDrop(c, at, Gem.Ruby, g, 0.04f, 0.026f, O));
        }
        foreach (var a in new[] { 0.35f, 0.65f })
        {
            // These set stones fall midway between the drops at 0.2, 0.5 and 0.8.
            var at = OnFront(w, y, 0.15f, 0, a);
            Upright(c, w, at, () => Gem.Ruby.SetRound(c, at, 0.011f, g, O));
        }
    }

    static void PinkPurpleGlass(SKCanvas c, Wrist w)
    {
        GlassStack(c, w, [Pink, Purple, Pink, Purple, Pink, Purple], goldEnds: true);
    }

    static void BellBangle(SKCanvas c, Wrist w)
    {
        var g = Metal.Gold;
        // The band is lifted so its lower edge is 0.03 above the base, leaving room for the bells
        // beneath.
        float t = 0.045f, y = Level(w, 0.075f);
        for (int i = 1; i < 8; i++)
        {
            // With t = 0 and y lowered by half the height, the bells hang from the band's middle
            // line. They are drawn before the band, which then covers their upper ends.
            var p = OnFront(w, y - t / 2, 0.158f, 0, i / 8f);
            Upright(c, w, p, () =>
            {
                Chain.Thread(c, Shapes.Line(p, new SKPoint(p.X, p.Y - 0.03f)), g.Dark, 0.004f);
                using var bell = Shapes.Dome(new SKPoint(p.X, p.Y - 0.026f), 0.03f, 0.016f);
                g.Shape(c, bell, O * 0.6f);
                g.Bead(c, new SKPoint(p.X, p.Y - 0.06f), 0.006f, 0);
            });
        }
        Band(c, w, y, 0.158f, t, Teal, true);
        for (int i = 1; i < 12; i++)
        {
            var p = OnFront(w, y, 0.158f, t, i / 12f);
            Upright(c, w, p, () => Metal.Gold.Bead(c, p, 0.007f, 0));
        }
        // This band's top is one band height above the teal one's, so its lower edge rests on the
        // teal top edge.
        MetalBand(c, w, y + 0.016f, 0.152f, 0.016f, g, 14);
    }
}
