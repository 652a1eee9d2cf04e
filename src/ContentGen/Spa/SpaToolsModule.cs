using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Spa;

/// <summary>
/// The spa tools, sized for the face close-up (about 2.5 to 3.5 units across), each pivot at its working point:
/// Spa/Shower (hand shower, head up-left; pivot at the spray centre), Spa/Towel (folded fluffy towel; centre),
/// Spa/PimpleRemover (loop tool, loop up-left; pivot at the loop), Spa/GreenJar (open jar of green face pack, 2.6 wide; centre),
/// Spa/GreenBrush (face-pack brush, bristles up-left; pivot at the bristle tip), Spa/CucumberPlate (plate with slices,
/// 3.2 wide; centre), Spa/Cucumber (one slice, 1.5; centre), Spa/JarMix1..4 (the pack swirling in the jar; same bounds
/// and pivot as Spa/GreenJar, so one sprite can swap them).
/// </summary>
public sealed class SpaToolsModule : IContentModule
{
    /// <summary>
    /// One scale for every job keeps the tools in proportion to each other: a width of 3.4 for the
    /// towel and 1.7 for a slice stay two to one in the pictures.
    /// </summary>
    const float Ppu = 120f;

    static readonly SKColor Chrome = new(0xDC, 0xE4, 0xEE);
    static readonly SKColor Pearl = new(0xFF, 0xF4, 0xF8);
    /// <summary>
    /// Used by the shower, the pimple remover and the brush, whose grip lines and hole are darkened
    /// from it, so a change here recolours all three together.
    /// </summary>
    static readonly SKColor Handle = new(0xFF, 0x86, 0xB4);
    /// <summary>
    /// Colours the pack in the jar, the leaf on its label and the load on the brush, which ties the
    /// three together visually. Lighter and darker tones are mostly derived from it, but PackDeep
    /// is set by hand and has to be changed along with it.
    /// </summary>
    static readonly SKColor Pack = new(0x7C, 0xC8, 0x5A);
    static readonly SKColor PackDeep = new(0x4E, 0x9E, 0x3C);
    static readonly SKColor CucumberSkin = new(0x3E, 0x8A, 0x3A);
    static readonly SKColor CucumberFlesh = new(0xC8, 0xEC, 0x9A);

    /// <summary>
    /// Shared by the plain jar and the four mixing frames. Giving one of them its own bounds would
    /// make the jar jump when the sprites are swapped. The glass reaches about 1.3 to each side, so
    /// 1.45 leaves room for the outline and shadow.
    /// </summary>
    static readonly UnitRect JarBounds = UnitRect.Centered(0, 0, 2.9f, 2.4f);

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Spa/Shower", new UnitRect(-1.0f, -2.3f, 2.3f, 1.0f), new(0, 0), Ppu, Shower);
        yield return new PictureJob("Spa/Towel", UnitRect.Centered(0, 0, 3.4f, 2.0f), new(0, 0), Ppu, Towel);
        yield return new PictureJob("Spa/PimpleRemover", new UnitRect(-0.45f, -2.35f, 2.35f, 0.45f), new(0, 0), Ppu, PimpleRemover);
        yield return new PictureJob("Spa/GreenJar", JarBounds, new(0, 0), Ppu, c => Jar(c, -1));
        yield return new PictureJob("Spa/GreenBrush", new UnitRect(-0.5f, -2.5f, 2.5f, 0.5f), new(0, 0), Ppu, GreenBrush);
        yield return new PictureJob("Spa/CucumberPlate", UnitRect.Centered(0, 0, 3.5f, 1.9f), new(0, 0), Ppu, CucumberPlate);
        yield return new PictureJob("Spa/Cucumber", UnitRect.Centered(0, 0, 1.7f, 1.7f), new(0, 0), Ppu, c => Slice(c, 0, 0, 0.75f, 1f));
        for (int i = 1; i <= 4; i++)
        {
            int frame = i;
            yield return new PictureJob($"Spa/JarMix{frame}", JarBounds, new(0, 0), Ppu, c => Jar(c, frame));
        }
        // The strip at the top that shows how much of a step's work is done: a cream pill with a disc for the tool at
        // its left, and the pips that light along it (white, tinted by the scene).
        yield return new PictureJob("Spa/ProgressStrip", UnitRect.Centered(0, 0, StripW + 0.3f, StripH + 0.3f), new(0, 0), 200f, ProgressStrip);
        yield return new PictureJob("Spa/ProgressPip", UnitRect.Centered(0, 0, 0.36f, 0.42f), new(0, 0), 200f, ProgressPip);
        // Each tool small, for the strip's disc: drawn at the size it shows, not a big picture shrunk a quarter.
        yield return Icon("Spa/ToolIcon_Shower", new UnitRect(-1.0f, -2.3f, 2.3f, 1.0f), Shower);
        yield return Icon("Spa/ToolIcon_Towel", UnitRect.Centered(0, 0, 3.4f, 2.0f), Towel);
        yield return Icon("Spa/ToolIcon_PimpleRemover", new UnitRect(-0.45f, -2.35f, 2.35f, 0.45f), PimpleRemover);
        yield return Icon("Spa/ToolIcon_GreenBrush", new UnitRect(-0.5f, -2.5f, 2.5f, 0.5f), GreenBrush);
        yield return Icon("Spa/ToolIcon_Cucumber", UnitRect.Centered(0, 0, 1.7f, 1.7f), c => Slice(c, 0, 0, 0.75f, 1f));
    }

    /// <summary>The strip's tool icons fit in a square of this side, centred on their pivot.</summary>
    public const float IconSide = 0.95f;

    static PictureJob Icon(string path, UnitRect drawn, Action<SKCanvas> draw)
    {
        float w = drawn.MaxX - drawn.MinX, h = drawn.MaxY - drawn.MinY, k = IconSide / MathF.Max(w, h);
        return new PictureJob(path, UnitRect.Centered(0, 0, IconSide, IconSide), new(0, 0), 130f, c =>
        {
            c.Scale(k);
            c.Translate(-(drawn.MinX + drawn.MaxX) / 2, -(drawn.MinY + drawn.MaxY) / 2);
            draw(c);
        }) { KeepBounds = true };
    }

    /// <summary>The progress strip's size; its tool disc is centred <see cref="StripDisc"/> from its middle.</summary>
    public const float StripW = 5.4f, StripH = 0.86f, StripDisc = -2.27f;

    static void ProgressStrip(SKCanvas c)
    {
        using var pill = Ui.RoundRect(0.1f, 0, StripW - 0.2f, StripH - 0.1f, (StripH - 0.1f) / 2);
        Ui.Shadow(c, pill, 0.05f, 0.07f, 70);
        using (var f = Ui.Vertical(pill.Bounds, Ui.Cream, new SKColor(0xF6, 0xE6, 0xF0))) c.DrawPath(pill, f);
        using (var rim = Ui.Stroke(new SKColor(0xC8, 0x8C, 0xB4), 0.045f)) c.DrawPath(pill, rim);
        // The groove the pips sit in.
        using var groove = Ui.RoundRect(0.42f, 0, StripW - 1.62f, 0.5f, 0.25f);
        using (var g = Ui.Vertical(groove.Bounds, new SKColor(0xE4, 0xCC, 0xDE), new SKColor(0xF2, 0xE4, 0xEE))) c.DrawPath(groove, g);
        using var disc = Ui.Circle(StripDisc, 0, StripH / 2 + 0.06f);
        Ui.Shadow(c, disc, 0.04f, 0.05f, 60);
        using (var d = Ui.Radial(StripDisc - 0.12f, 0.14f, 0.6f, [SKColors.White, new SKColor(0xFF, 0xE8, 0xF2), new SKColor(0xF7, 0xC8, 0xDC)], [0f, 0.6f, 1f]))
            c.DrawPath(disc, d);
        using (var rim = Ui.Stroke(Ui.Pink, 0.05f)) c.DrawPath(disc, rim);
    }

    static void ProgressPip(SKCanvas c)
    {
        using var pip = Ui.RoundRect(0, 0, 0.28f, 0.34f, 0.1f);
        using (var f = Ui.Vertical(pip.Bounds, SKColors.White, new SKColor(0xE8, 0xE8, 0xE8))) c.DrawPath(pip, f);
        Ui.Gloss(c, pip, 0.5f, 0.45f);
    }

    /// <summary>
    /// Builds a path through a callback, so the builder is disposed here while the detached path
    /// passes to the caller, who must dispose it. The callers in this class hold it in a using.
    /// </summary>
    static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>
    /// Puts the gloss on after the fill and outline, since it has to lie on top of them. A gloss of
    /// 0 skips that step, which suits flat parts such as the jar's label and the shower's rim.
    /// </summary>
    static void Shape(SKCanvas c, SKPath p, SKColor color, float gloss = 0.35f, float outline = 0.035f)
    {
        Art.Shape(c, p, color, outline);
        if (gloss > 0) Ui.Gloss(c, p, gloss, 0.45f);
    }

    // ---------- shower ----------

    static void Shower(SKCanvas c)
    {
        // The turn holds until the matching Restore. With y up, 45 degrees carries the handle's
        // end from about (0, -2.7) to (1.9, -1.9), which is why the job's bounds reach 2.3 to the
        // right and down but only 1.0 the other way. The head sits around the origin and so stays
        // on the pivot.
        c.Save();
        // Built pointing straight up, then turned so the head faces up-left.
        c.RotateDegrees(45);
        using var handle = Path(b =>
        {
            b.MoveTo(-0.2f, -0.72f); b.LineTo(0.2f, -0.72f); b.LineTo(0.17f, -2.55f);
            b.QuadTo(0, -2.72f, -0.17f, -2.55f); b.Close();
        });
        // One shadow for the joined silhouette; separate ones would darken where the handle and
        // head overlap. Union gets a copy, so the handle path drawn next stays intact whatever
        // happens to the argument.
        using (var all = Ui.Union(new SKPath(handle), Ui.Oval(0, -0.45f, 0.66f, 0.5f))) Ui.Shadow(c, all, 0.08f, 0.06f, 60);
        Shape(c, handle, Handle);
        using var grip = Ui.Stroke(Art.Darker(Handle, 0.2f).WithAlpha(160), 0.04f);
        for (int i = 0; i < 4; i++)
        {
            float y = -1.5f - i * 0.2f;
            c.DrawLine(-0.12f, y, 0.12f, y, grip);
        }
        // Spans -0.86 to -0.70, covering the handle's top edge at -0.72. The bell is painted
        // afterwards and overlaps the ring in turn, so no gap shows at the neck.
        using var ring = Ui.RoundRect(0, -0.78f, 0.48f, 0.16f, 0.06f);
        Shape(c, ring, Chrome, 0.4f);
        // The bell of the head, widening to the face.
        using var bell = Path(b =>
        {
            b.MoveTo(-0.72f, 0.02f); b.CubicTo(-0.7f, -0.4f, -0.32f, -0.62f, -0.2f, -0.74f);
            b.LineTo(0.2f, -0.74f); b.CubicTo(0.32f, -0.62f, 0.7f, -0.4f, 0.72f, 0.02f); b.Close();
        });
        Shape(c, bell, Pearl, 0.4f);
        using var band = Path(b =>
        {
            b.MoveTo(-0.62f, -0.26f); b.QuadTo(0, -0.44f, 0.62f, -0.26f); b.LineTo(0.52f, -0.4f); b.QuadTo(0, -0.56f, -0.52f, -0.4f); b.Close();
        });
        Shape(c, band, Handle, 0);
        // The face with its nozzles, seen a little from the front.
        using var rim = Ui.Oval(0, 0.02f, 0.76f, 0.38f);
        Shape(c, rim, Chrome, 0, 0.035f);
        using var face = Ui.Oval(0, 0.04f, 0.64f, 0.3f);
        using (var f = Ui.Radial(-0.2f, 0.15f, 0.8f, [new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0xB8, 0xC6, 0xD8)], [0f, 1f])) c.DrawPath(face, f);
        using var hole = Ui.Fill(new SKColor(0x6A, 0x80, 0x9C));
        using var holeLight = Ui.Fill(SKColors.White.WithAlpha(200));
        // Each pair is a ring radius and its number of nozzles: one in the centre, then 6 and 10,
        // 17 in all. The outer ring reaches 0.46 plus half a hole, about 0.5, which stays inside
        // the face's half-width of 0.64.
        foreach (var (r, n) in new[] { (0f, 1), (0.24f, 6), (0.46f, 10) })
        {
            for (int i = 0; i < n; i++)
            {
                // Adding r to the angle gives each ring a different starting direction, so the
                // nozzles do not line up in spokes.
                float a = i * 2 * MathF.PI / n + r;
                // The 0.46 factor flattens the rings to nearly the proportions of the face (0.3 /
                // 0.64 is about 0.47), so they appear to lie on its tilted surface. The 0.04 is
                // the face's own centre height.
                float x = r * MathF.Cos(a), y = 0.04f + r * 0.46f * MathF.Sin(a);
                c.DrawOval(new SKRect(x - 0.035f, y - 0.02f, x + 0.035f, y + 0.02f), hole);
                c.DrawOval(new SKRect(x - 0.025f, y + 0.005f, x + 0.005f, y + 0.02f), holeLight);
            }
        }
        c.Restore();
    }

    // ---------- towel ----------

    /// <summary>A soft rectangle whose edge wobbles like terry cloth.</summary>
    static SKPath Fluffy(float left, float bottom, float right, float top, float radius, string seed)
    {
        using var box = Ui.RoundRect((left + right) / 2, (bottom + top) / 2, right - left, top - bottom, radius);
        using var measure = new SKPathMeasure(box);
        var rnd = Art.Seeded(seed);
        // One point about every 0.05 units along the outline. The back fold, 3.1 by 0.95 with 0.3
        // corners, has a perimeter near 7.6 and gets about 150 points. A box with a perimeter
        // under 0.05 would get none.
        int n = (int)(measure.Length / 0.05f);
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            // Dividing by n stops one step short of the full length. On a closed outline the end
            // is the start again, so sampling it would duplicate the first point.
            measure.GetPositionAndTangent(measure.Length * i / n, out var p, out var t);
            // The sine repeats about every 3.3 points and gives the regular loops; the random part
            // adds at most 0.006 either way to break the pattern. Together they shift a point by
            // no more than 0.024.
            float wobble = 0.018f * MathF.Sin(i * 1.9f) + 0.012f * ((float)rnd.NextDouble() - 0.5f);
            // (-t.Y, t.X) is the tangent turned by a right angle, so points move straight in or
            // out of the edge rather than along it.
            pts[i] = new SKPoint(p.X - t.Y * wobble, p.Y + t.X * wobble);
        }
        return Ui.Poly(true, pts);
    }

    static void Towel(SKCanvas c)
    {
        var pink = new SKColor(0xFF, 0xB8, 0xD2);
        // Three folds stacked: back, middle, front, each slightly smaller in front.
        using var back = Fluffy(-1.55f, -0.1f, 1.55f, 0.85f, 0.3f, "towel-back");
        using var mid = Fluffy(-1.6f, -0.5f, 1.6f, 0.35f, 0.32f, "towel-mid");
        using var front = Fluffy(-1.6f, -0.9f, 1.6f, -0.05f, 0.34f, "towel-front");
        // The middle fold is left out because the heights it spans, -0.5 to 0.35, are already
        // covered by the back and front folds, which overlap slightly between -0.1 and -0.05.
        using (var all = Ui.Union(new SKPath(back), new SKPath(front))) Ui.Shadow(c, all, 0.08f, 0.07f, 60);
        // Listed back to front, so each fold paints over the lower part of the one behind it. The
        // shade falls to 0 towards the front to give depth.
        foreach (var (layer, shade) in new[] { (back, 0.12f), (mid, 0.06f), (front, 0f) })
        {
            var col = Art.Darker(pink, shade);
            Shape(c, layer, col, 0.3f);
            // Terry loops: a soft stipple inside each fold.
            c.Save();
            c.ClipPath(layer, SKClipOperation.Intersect, true);
            // The shade is part of the seed text, so each fold gets its own scatter. Changing a
            // shade therefore moves that fold's dots as well as its colour.
            var rnd = Art.Seeded("towel-loops" + shade);
            using var dot = Ui.Fill(SKColors.White.WithAlpha(50));
            var b = layer.Bounds;
            for (int i = 0; i < 160; i++)
            {
                // Dots are spread over the bounding rectangle, not the fold's shape; the clip set
                // above cuts those that fall outside the rounded corners. With y up, Top is the
                // lower edge, and adding the height still covers the whole range.
                float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + (float)rnd.NextDouble() * b.Height;
                c.DrawCircle(x, y, 0.025f, dot);
            }
            c.Restore();
        }
        // A cream stripe with a pink heart on the front fold.
        using var stripe = Ui.Rect(-1.62f, -0.62f, 1.62f, -0.42f);
        // The stripe and its lines are drawn wider than the fold and clipped to it, so their ends
        // follow the wobbly edge.
        c.Save();
        c.ClipPath(front, SKClipOperation.Intersect, true);
        using (var s = Ui.Fill(new SKColor(0xFF, 0xF4, 0xEC))) c.DrawPath(stripe, s);
        using (var s = Ui.Stroke(Art.Darker(pink, 0.15f).WithAlpha(120), 0.02f))
        {
            c.DrawLine(-1.7f, -0.62f, 1.7f, -0.62f, s);
            c.DrawLine(-1.7f, -0.42f, 1.7f, -0.42f, s);
        }
        c.Restore();
        using var heart = Ui.Heart(1.1f, 0.12f, 0.32f);
        Shape(c, heart, new SKColor(0xF0, 0x5A, 0x9C), 0.5f, 0.025f);
    }

    // ---------- pimple remover ----------

    static void PimpleRemover(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(45);
        using var rod = Path(b => { b.MoveTo(-0.035f, -0.16f); b.LineTo(0.035f, -0.16f); b.LineTo(0.05f, -0.9f); b.LineTo(-0.05f, -0.9f); b.Close(); });
        using var grip = Ui.RoundRect(0, -1.95f, 0.26f, 2.1f, 0.12f);
        using (var all = Ui.Union(new SKPath(rod), new SKPath(grip))) Ui.Shadow(c, all, 0.06f, 0.05f, 60);
        Shape(c, rod, Chrome, 0.4f, 0.025f);
        // The loop at the working end.
        using var loop = Ui.Oval(0, 0, 0.13f, 0.17f);
        // The wider dark stroke goes under the lighter one, leaving 0.015 of dark along both
        // sides: (0.075 - 0.045) / 2. That makes the wire look round and outlined without a filled
        // shape, so the loop stays open.
        using (var dark = Ui.Stroke(new SKColor(0x7A, 0x88, 0x9A), 0.075f)) c.DrawPath(loop, dark);
        using (var light = Ui.Stroke(Chrome, 0.045f)) c.DrawPath(loop, light);
        using (var glint = Ui.Stroke(SKColors.White, 0.018f))
        {
            // With y up, angles run anticlockwise, so 110 to 180 degrees is the upper left of the
            // loop before the tool is turned.
            using var arc = Path(b => b.AddArc(new SKRect(-0.13f, -0.17f, 0.13f, 0.17f), 110, 70));
            c.DrawPath(arc, glint);
        }
        // Hides the joint where the rod meets the grip at -0.9. The grip is painted over it next,
        // so what stays visible is the collar's top 0.04 and a sliver of 0.02 on each side.
        using var collar = Ui.RoundRect(0, -0.92f, 0.3f, 0.12f, 0.05f);
        Shape(c, collar, Chrome, 0.4f, 0.025f);
        Shape(c, grip, Handle, 0.4f, 0.03f);
        using var knurl = Ui.Stroke(Art.Darker(Handle, 0.22f).WithAlpha(150), 0.03f);
        for (int i = 0; i < 7; i++)
        {
            float y = -1.3f - i * 0.14f;
            c.DrawLine(-0.09f, y, 0.09f, y, knurl);
        }
        using var heart = Ui.Heart(0, -2.7f, 0.18f);
        Shape(c, heart, SKColors.White, 0, 0.018f);
        c.Restore();
    }

    // ---------- face-pack jar ----------

    /// <summary>The jar; <paramref name="frame"/> -1 shows the smooth pack, 1..4 the mixing swirl turning.</summary>
    internal static void Jar(SKCanvas c, int frame)
    {
        // W is half the jar's width at the rim, and RimRy the rim's vertical radius as seen from
        // slightly above. The label, rim, pack surface and glints are placed relative to W, so the
        // width can be changed here, within JarBounds.
        const float W = 1.3f, RimY = 0.5f, RimRy = 0.3f, FootY = -0.95f;
        using var body = Path(b =>
        {
            b.MoveTo(-W, RimY);
            b.CubicTo(-W - 0.05f, -0.2f, -W + 0.06f, FootY + 0.05f, -W + 0.3f, FootY);
            b.QuadTo(0, FootY - 0.2f, W - 0.3f, FootY);
            b.CubicTo(W - 0.06f, FootY + 0.05f, W + 0.05f, -0.2f, W, RimY);
            b.Close();
        });
        Ui.Shadow(c, body, 0.08f, 0.07f, 60);
        // Frosted pink glass with a label.
        Shape(c, body, new SKColor(0xFF, 0xD6, 0xE6), 0.35f);
        using var label = Path(b =>
        {
            b.MoveTo(-W + 0.02f, -0.05f); b.QuadTo(0, -0.22f, W - 0.02f, -0.05f);
            b.LineTo(W - 0.08f, -0.6f); b.QuadTo(0, -0.8f, -W + 0.08f, -0.6f); b.Close();
        });
        Shape(c, label, SKColors.White, 0, 0.025f);
        using var leaf = Path(b =>
        {
            b.MoveTo(-0.3f, -0.45f); b.CubicTo(-0.25f, -0.15f, 0.15f, -0.1f, 0.32f, -0.22f);
            b.CubicTo(0.15f, -0.5f, -0.15f, -0.55f, -0.3f, -0.45f); b.Close();
        });
        Shape(c, leaf, Pack, 0.3f, 0.025f);
        using (var vein = Ui.Stroke(Art.Darker(Pack, 0.35f), 0.02f))
        {
            using var v = Path(b => { b.MoveTo(-0.28f, -0.44f); b.QuadTo(0.02f, -0.3f, 0.28f, -0.24f); });
            c.DrawPath(v, vein);
        }
        // The rim and the pack inside.
        using var rim = Ui.Oval(0, RimY, W, RimRy);
        Shape(c, rim, new SKColor(0xFF, 0xE8, 0xF0), 0, 0.035f);
        using var inside = Ui.Oval(0, RimY - 0.02f, W - 0.1f, RimRy - 0.07f);
        using (var f = Ui.Radial(-0.3f, RimY + 0.1f, W * 1.2f, [Art.Lighter(Pack, 0.25f), Pack, PackDeep], [0f, 0.55f, 1f])) c.DrawPath(inside, f);
        c.Save();
        // Keeps the dollop or swirl inside the opening. The swirl needs it: its arms end at radius
        // 1.18 of 1.2, and half the stroke width would otherwise spill onto the rim.
        c.ClipPath(inside, SKClipOperation.Intersect, true);
        if (frame < 0)
        {
            // A smooth surface with one soft dollop.
            using var dollop = Ui.Oval(0.15f, RimY + 0.02f, 0.45f, 0.12f);
            using (var f = Ui.Vertical(dollop.Bounds, Art.Lighter(Pack, 0.35f), Pack)) c.DrawPath(dollop, f);
        }
        else
        {
            // Cream streaks swirling in: each frame turns the swirl and blends it further.
            float turn = frame * 0.9f;
            // The share of unblended cream: 1, 0.75, 0.5 and 0.25 for frames 1 to 4. It drives the
            // streaks' colour, opacity and width below, so from first to last their alpha drops
            // from 220 to 145 and their width from 0.2 to 0.14.
            float cream = 1f - (frame - 1) / 4f;
            c.Save();
            // Must come before the scale, so that the flattening happens around the centre of the
            // pack. In the other order the offset of 0.48 would shrink too, to about 0.09, and the
            // swirl would slide down off the surface.
            c.Translate(0, RimY - 0.02f);
            // The spiral is computed as if seen from straight above, then squashed by 0.23 / 1.2,
            // about 0.19, to match the oval opening. The strokes are squashed with it.
            c.Scale(1f, (RimRy - 0.07f) / (W - 0.1f));
            using var spiral = Path(b =>
            {
                for (int arm = 0; arm < 2; arm++)
                {
                    for (int i = 0; i <= 40; i++)
                    {
                        float t = i / 40f;
                        // The second arm starts half a turn from the first, and each winds through
                        // 3.4 radians, a little over half a turn, as it moves outwards. A frame
                        // advances the whole figure by 0.9 radians, about 52 degrees.
                        float a = turn + arm * MathF.PI + t * 3.4f;
                        float r = 0.08f + t * (W - 0.2f);
                        var p = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
                        // Starting each arm with a move opens a new contour; a line there would
                        // join the end of the first arm to the start of the second across the jar.
                        if (i == 0) b.MoveTo(p); else b.LineTo(p);
                    }
                }
            });
            using var streak = Ui.Stroke(Art.Mix(Art.Lighter(Pack, 0.55f), Pack, 1 - cream).WithAlpha((byte)(120 + 100 * cream)), 0.12f + 0.08f * cream);
            c.DrawPath(spiral, streak);
            using var fine = Ui.Stroke(SKColors.White.WithAlpha((byte)(60 + 90 * cream)), 0.035f);
            c.DrawPath(spiral, fine);
            c.Restore();
        }
        c.Restore();
        using (var lip = Ui.Stroke(SKColors.White.WithAlpha(160), 0.03f))
        {
            // From 200 degrees through 270 to 310 is the lower side of the oval with y up, so the
            // highlight falls on the front lip.
            using var arc = Path(b => b.AddArc(new SKRect(-W + 0.06f, RimY - RimRy + 0.05f, W - 0.06f, RimY + RimRy - 0.05f), 200, 110));
            c.DrawPath(arc, lip);
        }
        // The glass's glint on the left.
        using (var glint = Ui.Stroke(SKColors.White.WithAlpha(170), 0.08f))
        {
            using var g = Path(b => { b.MoveTo(-W + 0.2f, 0.15f); b.QuadTo(-W + 0.12f, -0.3f, -W + 0.3f, -0.7f); });
            c.DrawPath(g, glint);
        }
    }

    // ---------- brush ----------

    static void GreenBrush(SKCanvas c)
    {
        // Same scheme as the shower: built upright with the bristle tip just below the origin,
        // then turned, so the tip stays on the pivot and the handle runs down to the right.
        c.Save();
        c.RotateDegrees(45);
        using var handle = Path(b =>
        {
            b.MoveTo(-0.12f, -0.95f); b.LineTo(0.12f, -0.95f); b.CubicTo(0.16f, -1.7f, 0.2f, -2.4f, 0.14f, -2.85f);
            b.QuadTo(0, -2.98f, -0.14f, -2.85f); b.CubicTo(-0.2f, -2.4f, -0.16f, -1.7f, -0.12f, -0.95f); b.Close();
        });
        // A flat fan of bristles, rounded at the tip.
        using var bristles = Path(b =>
        {
            b.MoveTo(-0.13f, -0.78f); b.CubicTo(-0.34f, -0.5f, -0.34f, -0.18f, -0.22f, -0.07f);
            b.QuadTo(0, 0.04f, 0.22f, -0.07f); b.CubicTo(0.34f, -0.18f, 0.34f, -0.5f, 0.13f, -0.78f); b.Close();
        });
        using (var all = Ui.Union(new SKPath(handle), new SKPath(bristles))) Ui.Shadow(c, all, 0.06f, 0.05f, 60);
        Shape(c, handle, Handle, 0.4f, 0.03f);
        using var hole = Ui.Circle(0, -2.65f, 0.05f);
        using (var h = Ui.Fill(Art.Darker(Handle, 0.3f))) c.DrawPath(hole, h);
        Shape(c, bristles, new SKColor(0xFF, 0xF2, 0xE6), 0.2f, 0.03f);
        using (var hair = Ui.Stroke(new SKColor(0xE0, 0xCC, 0xC0), 0.015f))
        {
            for (int i = -3; i <= 3; i++)
            {
                // Hairs start 0.03 apart at the root and end 0.07 apart near the tip, so they
                // spread with the fan.
                using var l = Path(b => { b.MoveTo(i * 0.03f, -0.74f); b.LineTo(i * 0.07f, -0.12f); });
                c.DrawPath(l, hair);
            }
        }
        // The green pack loaded on the tip.
        using var load = Path(b =>
        {
            b.MoveTo(-0.3f, -0.32f); b.QuadTo(-0.12f, -0.26f, 0, -0.36f); b.QuadTo(0.14f, -0.26f, 0.31f, -0.34f);
            b.CubicTo(0.34f, -0.2f, 0.3f, -0.1f, 0.22f, -0.06f); b.QuadTo(0, 0.05f, -0.22f, -0.06f);
            b.CubicTo(-0.3f, -0.1f, -0.34f, -0.2f, -0.3f, -0.32f); b.Close();
        });
        c.Save();
        // The load's outline is slightly larger than the bristles in places; clipping gives it
        // exactly their edge, so no green hangs beyond the brush.
        c.ClipPath(bristles, SKClipOperation.Intersect, true);
        using (var f = Ui.Vertical(load.Bounds, Art.Lighter(Pack, 0.2f), PackDeep)) c.DrawPath(load, f);
        c.Restore();
        using (var dab = Ui.Fill(Art.Lighter(Pack, 0.5f))) c.DrawCircle(-0.08f, -0.14f, 0.04f, dab);
        // Spans -0.97 to -0.75 and so covers both the handle's top at -0.95 and the bristles' root
        // at -0.78. It has to be painted after both.
        using var ferrule = Ui.RoundRect(0, -0.86f, 0.3f, 0.22f, 0.05f);
        Shape(c, ferrule, Ui.Gold, 0.5f, 0.03f);
        c.Restore();
    }

    // ---------- cucumbers ----------

    /// <summary>One cucumber slice seen from the front, radius r; <paramref name="fresh"/> fades the seeds for slices behind.</summary>
    internal static void Slice(SKCanvas c, float x, float y, float r, float fresh)
    {
        // Apart from the fixed outline width, sizes here are fractions of r, so a slice looks
        // alike at 0.75 on its own and at 0.42 on the plate. The circles of r, 0.9r and 0.84r
        // leave a dark skin ring and a thin pale green one around the flesh.
        using var skin = Ui.Circle(x, y, r);
        Ui.Shadow(c, skin, r * 0.08f, r * 0.06f, 60);
        using (var f = Ui.Radial(x - r * 0.3f, y + r * 0.3f, r * 1.4f, [Art.Lighter(CucumberSkin, 0.2f), CucumberSkin, Art.Darker(CucumberSkin, 0.25f)], [0f, 0.5f, 1f]))
            c.DrawPath(skin, f);
        using (var o = Art.Outline(CucumberSkin, 0.03f)) c.DrawPath(skin, o);
        using var under = Ui.Circle(x, y, r * 0.9f);
        using (var f = Ui.Fill(new SKColor(0xA6, 0xD8, 0x70))) c.DrawPath(under, f);
        using var flesh = Ui.Circle(x, y, r * 0.84f);
        using (var f = Ui.Radial(x, y, r * 0.84f, [new SKColor(0xF0, 0xFA, 0xD8), CucumberFlesh, new SKColor(0xB0, 0xE0, 0x7C)], [0f, 0.7f, 1f]))
            c.DrawPath(flesh, f);
        // The seed bed: three soft lobes with seeds.
        using var bed = Ui.Fill(new SKColor(0xE4, 0xF4, 0xC0).WithAlpha((byte)(255 * fresh)));
        using var seed = Ui.Fill(new SKColor(0xF8, 0xFC, 0xEC));
        using var seedLine = Ui.Stroke(new SKColor(0x9C, 0xC8, 0x6A).WithAlpha((byte)(200 * fresh)), r * 0.015f);
        for (int i = 0; i < 3; i++)
        {
            // Lobes sit at 90, 210 and 330 degrees, so one points straight up.
            float a = MathF.PI / 2 + i * 2 * MathF.PI / 3;
            float bx = x + r * 0.26f * MathF.Cos(a), by = y + r * 0.26f * MathF.Sin(a);
            c.Save();
            c.Translate(bx, by);
            // After this turn the local x axis points away from the slice's centre. The lobe is
            // therefore longest along the radius, from 0.06r to 0.46r, and its three seeds line up
            // along it at steps of 0.1r.
            c.RotateDegrees(a * 180 / MathF.PI);
            c.DrawOval(new SKRect(-r * 0.2f, -r * 0.13f, r * 0.2f, r * 0.13f), bed);
            for (int k = -1; k <= 1; k++)
            {
                var seedRect = new SKRect(k * r * 0.1f - r * 0.035f, -r * 0.06f, k * r * 0.1f + r * 0.035f, r * 0.06f);
                c.DrawOval(seedRect, seed);
                c.DrawOval(seedRect, seedLine);
            }
            c.Restore();
        }
        Ui.Gloss(c, skin, 0.3f, 0.4f);
    }

    static void CucumberPlate(SKCanvas c)
    {
        // A round plate seen from a little above.
        using var plate = Ui.Oval(0, -0.2f, 1.6f, 0.62f);
        Ui.Shadow(c, plate, 0.08f, 0.07f, 60);
        using (var f = Ui.Vertical(plate.Bounds, SKColors.White, new SKColor(0xEE, 0xE6, 0xF4))) c.DrawPath(plate, f);
        using (var o = Art.Outline(new SKColor(0xE6, 0xD6, 0xEC), 0.035f)) c.DrawPath(plate, o);
        using var well = Ui.Oval(0, -0.18f, 1.12f, 0.4f);
        using (var f = Ui.Vertical(well.Bounds, new SKColor(0xF2, 0xEC, 0xF6), SKColors.White)) c.DrawPath(well, f);
        using (var band = Ui.Stroke(new SKColor(0xFF, 0x9C, 0xC4), 0.05f)) c.DrawOval(new SKRect(-1.45f, -0.76f, 1.45f, 0.36f), band);
        using (var dots = Ui.Stroke(new SKColor(0xFF, 0x9C, 0xC4), 0.05f))
        {
            // A dash of 0.001 has almost no length, so what shows is the stroke's caps, one mark
            // roughly every 0.18 units. The look depends on the cap style, not on the dash.
            dots.PathEffect = SKPathEffect.CreateDash([0.001f, 0.18f], 0);
            c.DrawOval(new SKRect(-1.54f, -0.8f, 1.54f, 0.4f), dots);
        }
        // Slices leaning against each other, the front ones upright-ish (squashed ovals read as tilted).
        foreach (var (x, y, r, sy) in new[] { (-0.7f, 0.12f, 0.42f, 0.8f), (0.05f, 0.22f, 0.42f, 0.8f), (0.75f, 0.1f, 0.42f, 0.8f), (-0.35f, -0.22f, 0.45f, 0.85f), (0.42f, -0.24f, 0.45f, 0.85f) })
        {
            c.Save();
            // Moving before scaling squashes the slice around its own centre and leaves its place
            // on the plate unchanged; a radius of 0.42 at 0.8 becomes about 0.34 high.
            c.Translate(x, y);
            c.Scale(1, sy);
            Slice(c, 0, 0, r, 1f);
            c.Restore();
        }
        // A sprig of mint for freshness.
        using var leafA = Path(b => { b.MoveTo(1.0f, -0.5f); b.CubicTo(1.1f, -0.25f, 1.4f, -0.25f, 1.45f, -0.35f); b.CubicTo(1.35f, -0.55f, 1.15f, -0.6f, 1.0f, -0.5f); b.Close(); });
        Shape(c, leafA, new SKColor(0x5C, 0xC0, 0x70), 0.3f, 0.025f);
        using var leafB = Path(b => { b.MoveTo(1.0f, -0.5f); b.CubicTo(0.95f, -0.7f, 1.1f, -0.85f, 1.25f, -0.82f); b.CubicTo(1.25f, -0.65f, 1.15f, -0.52f, 1.0f, -0.5f); b.Close(); });
        Shape(c, leafB, new SKColor(0x4C, 0xB0, 0x62), 0.3f, 0.025f);
    }
}
