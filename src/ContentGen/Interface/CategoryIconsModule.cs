/*
 * Draws a small picture for each wardrobe category out of vector paths, in units with y pointing
 * up and the origin at the centre of a 1.4 square. The painters table ties a category key to its
 * painter, and both Pictures and Draw look painters up there, so a key has to match the catalogue
 * exactly. A painter builds its paths and lays them down from back to front, later shapes hiding
 * the joins of earlier ones. The shared helpers Shape, Gem, Chain and Twinkle give the icons one
 * outline, one light from the upper left and one sparkle. Painters keep no state between calls.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.Game.Dressup;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// One icon per wardrobe category, "Icons/&lt;Key&gt;", a 1.4 square kept whole (the scene stretches it into a square),
/// pivot centre, drawn to sit on UI/CategoryButton:
/// a gown, a frock, a top, trousers, hair, a necklace on a bust, earrings, an eye with shadow, a nose pin, a head chain on her forehead,
/// a bag, a lipstick, a mangalsutra, a mala and bangles.
/// </summary>
public sealed class CategoryIconsModule : IContentModule
{
    /// <summary>
    /// The painters never read this: they work in units, so it changes only the resolution. With it
    /// the 1.4 square comes to 1.4 x 150 = 210 on a side.
    /// </summary>
    const float Ppu = 150f;

    /// <summary>
    /// Keys are compared ordinally, so case and spelling count, odd spellings included. A key that
    /// is not here makes the indexer throw KeyNotFoundException; an entry the catalogue does not
    /// use is simply never asked for by Pictures.
    /// </summary>
    static readonly Dictionary<string, Action<SKCanvas>> painters = new(StringComparer.Ordinal)
    {
        ["LongDress"] = Gown, ["Frok"] = Frock, ["ShortDress"] = Top, ["Trouser"] = Trousers, ["Hair"] = Hair,
        ["Necklace"] = Necklace, ["Earing"] = Earrings, ["EyeShades"] = EyeShadow, ["NosePin"] = NosePin,
        ["HeadNecklace"] = HeadChain, ["Bag"] = Bag, ["Lipstick"] = Lipstick, ["Mangalsutar"] = Mangalsutra,
        ["Mala"] = Mala, ["Bangles"] = Bangles,
    };

    /// <summary>The icon of a category, for other pictures that show it (the house ads' tips).</summary>
    internal static void Draw(SKCanvas c, string key) => painters[key](c);

    /// <summary>
    /// The jobs come in catalogue order and are built lazily, so a category without a painter
    /// throws while the sequence is being enumerated, not when this method is called. Nothing is
    /// drawn here; the painter is handed over as the job's drawing callback.
    /// </summary>
    public IEnumerable<PictureJob> Pictures() =>
        WardrobeCatalogue.Categories.Select(cat =>
            new PictureJob("Icons/" + cat.Key, UnitRect.Centered(0, 0, 1.4f, 1.4f), new(0, 0), Ppu, painters[cat.Key]) { KeepBounds = true });

    /// <summary>
    /// Outline width in drawing units, shared by Shape and, scaled by 0.8, by Gem. Half of a stroke
    /// falls outside its path, so a shape near the border at 0.7 needs about 0.018 to spare.
    /// </summary>
    const float Line = 0.035f;

    /// <summary>
    /// The common step for solid parts: body colour and outline first, then the gloss over them.
    /// Pass gloss 0 for small or flat parts such as sashes, bows and faces, which skips the
    /// highlight altogether. The path stays the caller's to dispose.
    /// </summary>
    static void Shape(SKCanvas c, SKPath p, SKColor color, float gloss = 0.4f)
    {
        Art.Shape(c, p, color, Line);
        if (gloss > 0) Ui.Gloss(c, p, gloss, 0.45f);
    }

    /// <summary>
    /// Detach hands the finished path out of the builder, so disposing the builder here does not
    /// touch the result. The caller owns the returned path, which is why call sites hold it in a
    /// using.
    /// </summary>
    static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>
    /// A round stone or bead centred on x, y, used for jewels and for strung beads alike. The
    /// offsets scale with r, so the light stays at the upper left at any size: for r 0.09 the white
    /// spot sits 0.0315 left and up, with radius 0.0225.
    /// </summary>
    static void Gem(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The gradient is centred on the highlight, not on the stone, and reaches 1.4 r, so the
        // side away from the light gets the darkest tone.
        using var g = Ui.Circle(x, y, r);
        using (var f = Ui.Radial(x - r * 0.35f, y + r * 0.35f, r * 1.4f, [Art.Lighter(color, 0.6f), color, Art.Darker(color, 0.3f)], [0f, 0.45f, 1f]))
            c.DrawPath(g, f);
        // This width is 0.028 whatever r is, so it weighs more on small beads: at r 0.03 it is
        // nearly as wide as the radius.
        using (var o = Art.Outline(color, Line * 0.8f)) c.DrawPath(g, o);
        using var w = Ui.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(x - r * 0.35f, y + r * 0.35f, r * 0.25f, w);
    }

    /// <summary>
    /// Order matters: the gold stroke goes first and the white fill then covers its inner half,
    /// leaving a rim of about 0.009. Painters call this last, so that the sparkle lies over the
    /// finished object.
    /// </summary>
    static void Twinkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Ui.Sparkle(x, y, r);
        using var f = Ui.Fill(SKColors.White);
        using var o = Ui.Stroke(new SKColor(0xF2, 0xB8, 0x40), 0.018f);
        c.DrawPath(s, o);
        c.DrawPath(s, f);
    }

    /// <summary>
    /// The outline starts at the left strap, runs over the neckline and down the right side,
    /// returns along a hem of four shallow arches and climbs the left side. Left and right points
    /// mirror each other in x, so an edit on one side needs its twin.
    /// </summary>
    internal static void Gown(SKCanvas c)
    {
        var pink = new SKColor(0xF0, 0x5A, 0x9C);
        using var dress = Path(b =>
        {
            b.MoveTo(-0.13f, 0.58f); b.LineTo(-0.1f, 0.58f);
            b.QuadTo(-0.04f, 0.44f, 0, 0.42f); b.QuadTo(0.04f, 0.44f, 0.1f, 0.58f); b.LineTo(0.13f, 0.58f);
            b.QuadTo(0.2f, 0.36f, 0.14f, 0.12f);
            b.CubicTo(0.28f, -0.1f, 0.42f, -0.35f, 0.5f, -0.56f);
            b.QuadTo(0.38f, -0.5f, 0.25f, -0.58f); b.QuadTo(0.12f, -0.5f, 0, -0.58f);
            b.QuadTo(-0.12f, -0.5f, -0.25f, -0.58f); b.QuadTo(-0.38f, -0.5f, -0.5f, -0.56f);
            b.CubicTo(-0.42f, -0.35f, -0.28f, -0.1f, -0.14f, 0.12f);
            b.QuadTo(-0.2f, 0.36f, -0.13f, 0.58f);
            b.Close();
        });
        Shape(c, dress, pink);
        // Soft folds and a gold sash.
        using (var fold = Ui.Stroke(Art.Darker(pink, 0.25f).WithAlpha(150), 0.022f))
        {
            // The folds start at 0.06, just under the sash, whose lower edge is at 0.08, so they
            // seem to fall from the waist.
            using var folds = Path(b =>
            {
                b.MoveTo(-0.06f, 0.06f); b.QuadTo(-0.16f, -0.25f, -0.22f, -0.5f);
                b.MoveTo(0.06f, 0.06f); b.QuadTo(0.14f, -0.25f, 0.2f, -0.5f);
            });
            c.DrawPath(folds, fold);
        }
        // The bodice is 0.28 wide at this height and the sash 0.32, so it overhangs by 0.02 a side
        // and covers the point where bodice and skirt curves meet.
        using var sash = Ui.RoundRect(0, 0.12f, 0.32f, 0.08f, 0.04f);
        Shape(c, sash, Ui.Gold, 0);
        Gem(c, 0, 0.12f, 0.055f, new SKColor(0xB0, 0x3C, 0xE0));
        Twinkle(c, 0.36f, 0.38f, 0.11f);
    }

    /// <summary>
    /// Sleeves go down first so that the bodice hides their inner ends, then skirt, bodice, dots,
    /// collar and bow. The bodice reaches down to 0.06 while its sides start at 0.08, and the bow
    /// at 0.07 covers that waist seam.
    /// </summary>
    static void Frock(SKCanvas c)
    {
        var coral = new SKColor(0xFF, 0x8A, 0x7A);
        using var skirt = Path(b =>
        {
            b.MoveTo(-0.17f, 0.06f); b.LineTo(0.17f, 0.06f);
            b.CubicTo(0.3f, -0.1f, 0.44f, -0.25f, 0.52f, -0.4f);
            // Scallops the hem from right to left. Five steps of 0.208 make 1.04, the full width
            // from 0.52 to -0.52; the first runs from 0.52 to 0.312 with its low point pulled at
            // 0.416. Change the count and the step together, or the left side will not join on.
            for (int i = 0; i < 5; i++)
            {
                float x0 = 0.52f - i * 0.208f, x1 = x0 - 0.208f;
                b.QuadTo((x0 + x1) / 2, -0.56f, x1, -0.4f);
            }
            b.CubicTo(-0.44f, -0.25f, -0.3f, -0.1f, -0.17f, 0.06f);
            b.Close();
        });
        using var bodice = Path(b =>
        {
            b.MoveTo(-0.17f, 0.08f); b.LineTo(-0.19f, 0.42f); b.QuadTo(0, 0.34f, 0.19f, 0.42f); b.LineTo(0.17f, 0.08f); b.Close();
        });
        using var sleeveL = Ui.Oval(-0.25f, 0.38f, 0.12f, 0.1f);
        using var sleeveR = Ui.Oval(0.25f, 0.38f, 0.12f, 0.1f);
        Shape(c, sleeveL, Art.Lighter(coral, 0.2f));
        Shape(c, sleeveR, Art.Lighter(coral, 0.2f));
        Shape(c, skirt, coral);
        Shape(c, bodice, coral);
        using var dots = Ui.Fill(SKColors.White.WithAlpha(210));
        foreach (var (x, y) in new[] { (-0.25f, -0.3f), (0f, -0.2f), (0.24f, -0.32f), (-0.12f, -0.05f), (0.13f, -0.06f), (-0.02f, -0.42f), (-0.38f, -0.44f), (0.38f, -0.44f) })
            c.DrawCircle(x, y, 0.035f, dots);
        using var collar = Path(b =>
        {
            b.MoveTo(-0.15f, 0.4f); b.QuadTo(-0.1f, 0.26f, 0, 0.3f); b.QuadTo(0.1f, 0.26f, 0.15f, 0.4f); b.QuadTo(0, 0.36f, -0.15f, 0.4f); b.Close();
        });
        Shape(c, collar, SKColors.White, 0);
        // A bow at the waist.
        using var bowL = Ui.Oval(-0.1f, 0.07f, 0.09f, 0.06f);
        using var bowR = Ui.Oval(0.1f, 0.07f, 0.09f, 0.06f);
        Shape(c, bowL, Ui.Pink, 0);
        Shape(c, bowR, Ui.Pink, 0);
        using var knot = Ui.Circle(0, 0.07f, 0.045f);
        Shape(c, knot, Art.Darker(Ui.Pink, 0.1f), 0);
    }

    /// <summary>
    /// The shirt is drawn with straight cuts and then softened; the cuff and hem lines and the
    /// heart come after, since the filled shape would cover them.
    /// </summary>
    static void Top(SKCanvas c)
    {
        var mint = new SKColor(0x4E, 0xC9, 0xB0);
        using var shirt = Path(b =>
        {
            b.MoveTo(-0.14f, 0.48f); b.QuadTo(0, 0.36f, 0.14f, 0.48f);
            b.LineTo(0.36f, 0.4f); b.LineTo(0.54f, 0.14f); b.LineTo(0.38f, 0.04f); b.LineTo(0.3f, 0.14f);
            b.LineTo(0.3f, -0.5f); b.QuadTo(0, -0.56f, -0.3f, -0.5f);
            b.LineTo(-0.3f, 0.14f); b.LineTo(-0.38f, 0.04f); b.LineTo(-0.54f, 0.14f); b.LineTo(-0.36f, 0.4f);
            b.Close();
        });
        // Joins the silhouette with a band along its own edge, and the joined path is what gets
        // painted. The union receives a copy, so shirt itself stays with its own using.
        using var soft = Ui.Union(new SKPath(shirt), Ui.Outline(shirt, 0.04f));
        Shape(c, soft, mint);
        using var hem = Ui.Stroke(Art.Darker(mint, 0.25f).WithAlpha(140), 0.02f);
        // Separate strokes in one path: each MoveTo lifts the pen, so both cuffs and the hem share
        // a single draw call without connecting lines.
        using var cuffs = Path(b =>
        {
            b.MoveTo(-0.46f, 0.02f); b.LineTo(-0.3f, 0.12f); b.MoveTo(0.46f, 0.02f); b.LineTo(0.3f, 0.12f);
            b.MoveTo(-0.29f, -0.4f); b.QuadTo(0, -0.45f, 0.29f, -0.4f);
        });
        c.DrawPath(cuffs, hem);
        using var heart = Ui.Heart(0, -0.04f, 0.3f);
        Shape(c, heart, Ui.Pink, 0.5f);
    }

    /// <summary>
    /// Legs first, then the waistband over their top edge, and the stitching and button last. The
    /// notch between the legs ends at y 0.12, and the fly seam stops at 0.14, just short of it.
    /// </summary>
    static void Trousers(SKCanvas c)
    {
        var denim = new SKColor(0x4A, 0x86, 0xE0);
        using var legs = Path(b =>
        {
            b.MoveTo(-0.3f, 0.5f); b.LineTo(0.3f, 0.5f); b.LineTo(0.4f, -0.56f); b.LineTo(0.09f, -0.56f);
            b.LineTo(0, 0.12f); b.LineTo(-0.09f, -0.56f); b.LineTo(-0.4f, -0.56f); b.Close();
        });
        using var soft = Ui.Union(new SKPath(legs), Ui.Outline(legs, 0.04f));
        Shape(c, soft, denim);
        using var band = Ui.Rect(-0.31f, 0.38f, 0.31f, 0.5f);
        Shape(c, band, Art.Darker(denim, 0.1f), 0);
        using var stitch = Ui.Stroke(new SKColor(0xFF, 0xD0, 0x70), 0.016f);
        // Dash lengths are in drawing units, 0.03 on and 0.025 off, so the stitches scale with the
        // icon.
        stitch.PathEffect = SKPathEffect.CreateDash([0.03f, 0.025f], 0);
        using var seams = Path(b =>
        {
            b.MoveTo(-0.22f, 0.36f); b.QuadTo(-0.2f, 0.22f, -0.08f, 0.22f);
            b.MoveTo(0.22f, 0.36f); b.QuadTo(0.2f, 0.22f, 0.08f, 0.22f);
            b.MoveTo(0, 0.38f); b.LineTo(0, 0.14f);
            b.MoveTo(-0.34f, -0.46f); b.LineTo(-0.13f, -0.46f); b.MoveTo(0.34f, -0.46f); b.LineTo(0.13f, -0.46f);
        });
        c.DrawPath(seams, stitch);
        using var button = Ui.Circle(0, 0.44f, 0.03f);
        Shape(c, button, Ui.Gold, 0);
    }

    /// <summary>
    /// The head is layered: the back hair, the face over it, then the fringe over the forehead. The
    /// face's chin is at 0.05 - 0.3 = -0.25 and the hair between the locks ends at -0.3, so hair
    /// still frames the chin.
    /// </summary>
    static void Hair(SKCanvas c)
    {
        var brown = new SKColor(0x8A, 0x4E, 0x36);
        using var back = Path(b =>
        {
            b.MoveTo(0, 0.56f);
            b.CubicTo(0.36f, 0.56f, 0.44f, 0.3f, 0.42f, 0.0f);
            b.CubicTo(0.4f, -0.25f, 0.5f, -0.42f, 0.4f, -0.56f);
            b.QuadTo(0.2f, -0.46f, 0.18f, -0.3f);
            b.LineTo(-0.18f, -0.3f);
            b.QuadTo(-0.2f, -0.46f, -0.4f, -0.56f);
            b.CubicTo(-0.5f, -0.42f, -0.4f, -0.25f, -0.42f, 0.0f);
            b.CubicTo(-0.44f, 0.3f, -0.36f, 0.56f, 0, 0.56f);
            b.Close();
        });
        Shape(c, back, brown);
        using var face = Ui.Oval(0, 0.05f, 0.24f, 0.3f);
        Shape(c, face, Art.SkinLight, 0);
        using var fringe = Path(b =>
        {
            b.MoveTo(-0.3f, 0.12f);
            b.CubicTo(-0.32f, 0.44f, 0.1f, 0.5f, 0.3f, 0.22f);
            b.QuadTo(0.1f, 0.3f, -0.05f, 0.2f);
            b.QuadTo(-0.18f, 0.28f, -0.3f, 0.12f);
            b.Close();
        });
        Shape(c, fringe, brown);
        using var shine = Ui.Stroke(SKColors.White.WithAlpha(150), 0.03f);
        using var arc = Path(b => { b.MoveTo(-0.34f, 0.2f); b.QuadTo(-0.3f, 0.42f, -0.1f, 0.48f); });
        c.DrawPath(arc, shine);
        using var blush = Ui.Fill(Art.Blush.WithAlpha(150));
        c.DrawCircle(-0.14f, -0.05f, 0.04f, blush);
        c.DrawCircle(0.14f, -0.05f, 0.04f, blush);
        using var eye = Ui.Fill(Art.Ink);
        c.DrawCircle(-0.09f, 0.04f, 0.025f, eye);
        c.DrawCircle(0.09f, 0.04f, 0.025f, eye);
        using var smile = Ui.Stroke(new SKColor(0xD8, 0x50, 0x6A), 0.02f);
        using var mouth = Path(b => { b.MoveTo(-0.05f, -0.1f); b.QuadTo(0, -0.14f, 0.05f, -0.1f); });
        c.DrawPath(mouth, smile);
        // A bow in her hair.
        using var bowL = Ui.Oval(0.22f, 0.42f, 0.08f, 0.055f);
        using var bowR = Ui.Oval(0.36f, 0.36f, 0.08f, 0.055f);
        Shape(c, bowL, Ui.Pink, 0);
        Shape(c, bowR, Ui.Pink, 0);
    }

    /// <summary>
    /// Strokes the path twice, the wider dark one underneath, which leaves an edge of 0.0125 on
    /// either side. The path is only stroked, never filled, so open curves are fine; the caller
    /// keeps ownership of it.
    /// </summary>
    static void Chain(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var dark = Ui.Stroke(Art.Darker(color, 0.4f), width + 0.025f);
        using var light = Ui.Stroke(color, width);
        c.DrawPath(path, dark);
        c.DrawPath(path, light);
    }

    static void Necklace(SKCanvas c)
    {
        // A jeweller's velvet bust wearing a jewelled collar: a necklace, and not a strand like the mala's.
        var velvet = new SKColor(0x6A, 0x3A, 0x8A);
        using var bust = Path(b =>
        {
            b.MoveTo(-0.15f, 0.6f); b.LineTo(0.15f, 0.6f); b.LineTo(0.15f, 0.22f);
            b.CubicTo(0.3f, 0.12f, 0.52f, 0.06f, 0.56f, -0.2f); b.LineTo(0.56f, -0.6f); b.LineTo(-0.56f, -0.6f); b.LineTo(-0.56f, -0.2f);
            b.CubicTo(-0.52f, 0.06f, -0.3f, 0.12f, -0.15f, 0.22f); b.Close();
        });
        Shape(c, bust, velvet, 0.3f);
        using var collar = Path(b => { b.MoveTo(-0.22f, 0.3f); b.CubicTo(-0.2f, 0.02f, 0.2f, 0.02f, 0.22f, 0.3f); });
        Chain(c, collar, Ui.Gold, 0.07f);
        // Positions are taken by distance along the curve, so the stones are evenly spaced even
        // where the curve bends. Declared after collar, so it is disposed before the path it
        // measures.
        using var measure = new SKPathMeasure(collar);
        // Seven places from end to end, both ends included. Place 3 is the middle, at x 0 and y
        // 0.09, where the drop takes over. Places 0, 2, 4 and 6 are green, 1 and 5 white, so the
        // two sides match.
        for (int i = 0; i <= 6; i++)
        {
            if (i == 3) continue; // the pendant hangs there
            measure.GetPosition(measure.Length * i / 6f, out var pt);
            Gem(c, pt.X, pt.Y - 0.05f, 0.045f, i % 2 == 0 ? new SKColor(0x2A, 0xB0, 0x8A) : SKColors.White);
        }
        // Its tip at y 0.1 overlaps the collar's lowest point at 0.09, so the pendant looks
        // attached.
        using var drop = Path(b =>
        {
            b.MoveTo(0, 0.1f); b.CubicTo(0.15f, -0.04f, 0.17f, -0.26f, 0, -0.36f); b.CubicTo(-0.17f, -0.26f, -0.15f, -0.04f, 0, 0.1f); b.Close();
        });
        Shape(c, drop, Ui.Gold);
        Gem(c, 0, -0.13f, 0.09f, new SKColor(0xE0, 0x2A, 0x78));
        Twinkle(c, 0.36f, -0.28f, 0.1f);
    }

    /// <summary>
    /// One earring built around x, y: the hook above, a ring at y + 0.12 and the drop from y + 0.02
    /// down to y - 0.4. The coordinates are added to each point instead of moving the canvas, so no
    /// Save and Restore is needed.
    /// </summary>
    static void Earring(SKCanvas c, float x, float y, SKColor gem)
    {
        using var hook = Path(b => { b.MoveTo(x - 0.03f, y + 0.42f); b.QuadTo(x + 0.1f, y + 0.5f, x + 0.05f, y + 0.3f); b.LineTo(x, y + 0.2f); });
        Chain(c, hook, Ui.Gold, 0.03f);
        using var ring = Ui.Circle(x, y + 0.12f, 0.08f);
        // The same dark-under-gold layering as Chain, written out for a closed ring: 0.065 under
        // 0.04 leaves 0.0125 of dark on both sides.
        using (var o = Ui.Stroke(Art.Darker(Ui.Gold, 0.4f), 0.065f)) c.DrawPath(ring, o);
        using (var o = Ui.Stroke(Ui.Gold, 0.04f)) c.DrawPath(ring, o);
        using var drop = Path(b =>
        {
            b.MoveTo(x, y + 0.02f); b.CubicTo(x + 0.14f, y - 0.12f, x + 0.16f, y - 0.34f, x, y - 0.4f);
            b.CubicTo(x - 0.16f, y - 0.34f, x - 0.14f, y - 0.12f, x, y + 0.02f); b.Close();
        });
        Shape(c, drop, gem, 0.55f);
        using var w = Ui.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(x - 0.04f, y - 0.15f, 0.03f, w);
    }

    /// <summary>
    /// The drops are about 0.11 wide to either side of their centres, so at x -0.22 and 0.22 they
    /// keep a gap of roughly 0.2.
    /// </summary>
    static void Earrings(SKCanvas c)
    {
        Earring(c, -0.22f, 0.06f, new SKColor(0x9C, 0x5C, 0xF0));
        Earring(c, 0.22f, 0.06f, new SKColor(0x9C, 0x5C, 0xF0));
        Twinkle(c, 0, -0.32f, 0.1f);
    }

    /// <summary>
    /// The powder goes down first, then the eye, then the lash line. That line has a job beyond
    /// looks: at the middle the powder ends near y 0.155 and the eye begins near 0.138, and the
    /// stroke, about 0.128 to 0.168, closes the gap.
    /// </summary>
    static void EyeShadow(SKCanvas c)
    {
        // Eyeshadow: a violet-to-pink sweep above the lid.
        using var shadow = Path(b =>
        {
            b.MoveTo(-0.52f, -0.02f);
            b.CubicTo(-0.4f, 0.46f, 0.38f, 0.5f, 0.54f, 0.06f);
            b.CubicTo(0.32f, 0.2f, -0.3f, 0.2f, -0.52f, -0.02f);
            b.Close();
        });
        // The colours run from x -0.5 to 0.5, while the shape reaches from -0.52 to 0.54; Clamp
        // carries the end colours over the remainder.
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-0.5f, 0), new SKPoint(0.5f, 0),
                [new SKColor(0x9C, 0x5C, 0xF0), new SKColor(0xE0, 0x5C, 0xC8), new SKColor(0xFF, 0x8A, 0xB0)], SKShaderTileMode.Clamp),
        }) c.DrawPath(shadow, f);
        Ui.Gloss(c, shadow, 0.35f, 0.5f);
        using var eye = Path(b =>
        {
            b.MoveTo(-0.46f, -0.06f); b.CubicTo(-0.25f, 0.2f, 0.25f, 0.2f, 0.46f, -0.04f);
            b.CubicTo(0.25f, -0.3f, -0.25f, -0.3f, -0.46f, -0.06f); b.Close();
        });
        Shape(c, eye, SKColors.White, 0);
        // Confines iris, pupil and glint to the eye. At present the iris only just fits, y -0.23
        // to 0.11 inside about -0.24 to 0.14 at the middle, so the clip begins to cut as soon as
        // the iris is enlarged or moved.
        c.Save();
        c.ClipPath(eye, SKClipOperation.Intersect, true);
        using (var iris = Ui.Radial(-0.02f, -0.02f, 0.17f, [new SKColor(0x7A, 0x4A, 0x2A), new SKColor(0x4A, 0x2A, 0x18)], [0.3f, 1f]))
            c.DrawCircle(0, -0.06f, 0.17f, iris);
        using (var pupil = Ui.Fill(new SKColor(0x1E, 0x10, 0x12))) c.DrawCircle(0, -0.06f, 0.08f, pupil);
        using (var w = Ui.Fill(SKColors.White)) c.DrawCircle(-0.06f, 0.0f, 0.04f, w);
        // Must come before the lashes and sparkle, which lie partly or wholly outside the eye and
        // would be cut off by the clip.
        c.Restore();
        using var lash = Ui.Stroke(new SKColor(0x2A, 0x16, 0x20), 0.04f);
        // The lid curve is slightly wider than the eye, so it covers both corners. The lashes are
        // added as separate strokes to the same path and share its paint.
        using var lid = Path(b =>
        {
            b.MoveTo(-0.48f, -0.05f); b.CubicTo(-0.25f, 0.21f, 0.25f, 0.21f, 0.48f, -0.03f);
            foreach (var (x0, y0, x1, y1) in new[] { (-0.3f, 0.1f, -0.38f, 0.2f), (-0.12f, 0.15f, -0.15f, 0.27f), (0.08f, 0.16f, 0.1f, 0.28f), (0.28f, 0.11f, 0.35f, 0.22f), (0.44f, 0.0f, 0.54f, 0.08f) })
            {
                b.MoveTo(x0, y0); b.LineTo(x1, y1);
            }
        });
        c.DrawPath(lid, lash);
        Twinkle(c, -0.38f, 0.38f, 0.1f);
    }

    static void NosePin(SKCanvas c)
    {
        // A round of her face behind the nose, so the nose reads as one at a glance, with the pin large on the nostril.
        using var cheek = Ui.Circle(0, 0.02f, 0.6f);
        Shape(c, cheek, Art.SkinLight, 0);
        using (var blush = Ui.Radial(-0.36f, -0.2f, 0.22f, new SKColor(0xFF, 0x9A, 0xAE, 120))) c.DrawCircle(-0.36f, -0.2f, 0.22f, blush);
        var skin = new SKColor(0xC8, 0x78, 0x60);
        // Two open strokes, the bridge of the nose and then the wings with the tip, so this path
        // is for stroking; a fill would close them with straight edges.
        using var nose = Path(b =>
        {
            b.MoveTo(-0.06f, 0.58f); b.CubicTo(-0.04f, 0.25f, 0.04f, 0.05f, 0.1f, -0.08f);
            b.MoveTo(-0.3f, -0.18f); b.CubicTo(-0.42f, -0.3f, -0.3f, -0.44f, -0.16f, -0.36f);
            b.QuadTo(-0.06f, -0.44f, 0, -0.4f); b.QuadTo(0.06f, -0.44f, 0.16f, -0.36f);
            b.CubicTo(0.3f, -0.44f, 0.42f, -0.3f, 0.3f, -0.18f);
        });
        using (var p = Ui.Stroke(skin, 0.055f)) c.DrawPath(nose, p);
        // The pin on her nostril, with a little hoop.
        using var hoop = Ui.Circle(0.3f, -0.42f, 0.16f);
        using (var o = Ui.Stroke(Art.Darker(Ui.Gold, 0.4f), 0.07f)) c.DrawPath(hoop, o);
        using (var o = Ui.Stroke(Ui.Gold, 0.04f)) c.DrawPath(hoop, o);
        using var flower = Ui.Scalloped(0.3f, -0.26f, 0.17f, 6, 0.045f);
        Shape(c, flower, Ui.Gold);
        Gem(c, 0.3f, -0.26f, 0.085f, new SKColor(0xE0, 0x2A, 0x78));
        Twinkle(c, 0.46f, 0.12f, 0.13f);
    }

    /// <summary>
    /// Back hair, face and fringe come first, then the chain over the parting and the medal over
    /// the chain's lower end. Moving the face or fringe means moving the jewellery too, as nothing
    /// here is computed from them.
    /// </summary>
    static void HeadChain(SKCanvas c)
    {
        // Her face under a centre parting, the chain down the parting and the pendant on her forehead.
        var hair = new SKColor(0x5A, 0x32, 0x26);
        using var back = Path(b =>
        {
            b.MoveTo(0, 0.6f);
            b.CubicTo(0.4f, 0.6f, 0.5f, 0.3f, 0.47f, -0.05f); b.CubicTo(0.46f, -0.3f, 0.52f, -0.48f, 0.42f, -0.6f);
            b.LineTo(-0.42f, -0.6f); b.CubicTo(-0.52f, -0.48f, -0.46f, -0.3f, -0.47f, -0.05f);
            b.CubicTo(-0.5f, 0.3f, -0.4f, 0.6f, 0, 0.6f); b.Close();
        });
        Shape(c, back, hair);
        using var face = Ui.Oval(0, -0.05f, 0.3f, 0.38f);
        Shape(c, face, Art.SkinLight, 0);
        using var fringe = Path(b =>
        {
            b.MoveTo(-0.36f, -0.02f);
            b.CubicTo(-0.38f, 0.4f, -0.1f, 0.5f, 0, 0.38f);
            b.CubicTo(0.1f, 0.5f, 0.38f, 0.4f, 0.36f, -0.02f);
            b.CubicTo(0.3f, 0.18f, 0.14f, 0.26f, 0.02f, 0.3f); b.LineTo(-0.02f, 0.3f);
            b.CubicTo(-0.14f, 0.26f, -0.3f, 0.18f, -0.36f, -0.02f); b.Close();
        });
        Shape(c, fringe, hair);
        using var eyes = Ui.Stroke(Art.Ink, 0.025f);
        using var lids = Path(b =>
        {
            b.MoveTo(-0.17f, -0.06f); b.QuadTo(-0.11f, -0.01f, -0.05f, -0.06f);
            b.MoveTo(0.05f, -0.06f); b.QuadTo(0.11f, -0.01f, 0.17f, -0.06f);
        });
        c.DrawPath(lids, eyes);
        using var smile = Ui.Stroke(new SKColor(0xD8, 0x50, 0x6A), 0.022f);
        using var mouth = Path(b => { b.MoveTo(-0.06f, -0.25f); b.QuadTo(0, -0.3f, 0.06f, -0.25f); });
        c.DrawPath(mouth, smile);
        using var blush = Ui.Fill(Art.Blush.WithAlpha(150));
        c.DrawCircle(-0.18f, -0.17f, 0.045f, blush);
        c.DrawCircle(0.18f, -0.17f, 0.045f, blush);
        using var chain = Path(b => { b.MoveTo(0, 0.58f); b.LineTo(0, 0.24f); });
        Chain(c, chain, Ui.Gold, 0.03f);
        using var measure = new SKPathMeasure(chain);
        // Only the inner quarter points get a pearl: the chain is 0.34 long from y 0.58, so they
        // land at 0.495, 0.41 and 0.325. The lower end, at 0.24, is left to the medal.
        for (int i = 1; i < 4; i++)
        {
            measure.GetPosition(measure.Length * i / 4f, out var pt);
            Gem(c, pt.X, pt.Y, 0.03f, SKColors.White);
        }
        using var medal = Ui.Scalloped(0, 0.12f, 0.13f, 8, 0.03f);
        Shape(c, medal, Ui.Gold);
        Gem(c, 0, 0.12f, 0.065f, new SKColor(0xE0, 0x2A, 0x78));
        Twinkle(c, 0.36f, 0.42f, 0.1f);
    }

    /// <summary>
    /// The handle is drawn first and ends at y 0.14, below the body's top edge at 0.16, so the body
    /// hides its ends. The flap is 0.02 wider than that edge on each side, and the clasp straddles
    /// the flap's lowest point at -0.12.
    /// </summary>
    internal static void Bag(SKCanvas c)
    {
        var red = new SKColor(0xE8, 0x4A, 0x7A);
        using var handle = Path(b => { b.MoveTo(-0.24f, 0.14f); b.CubicTo(-0.24f, 0.6f, 0.24f, 0.6f, 0.24f, 0.14f); });
        Chain(c, handle, Art.Darker(red, 0.15f), 0.06f);
        using var body = Path(b =>
        {
            b.MoveTo(-0.4f, 0.16f); b.LineTo(0.4f, 0.16f); b.QuadTo(0.52f, -0.2f, 0.46f, -0.44f);
            b.QuadTo(0, -0.52f, -0.46f, -0.44f); b.QuadTo(-0.52f, -0.2f, -0.4f, 0.16f); b.Close();
        });
        Shape(c, body, red);
        using var flap = Path(b =>
        {
            b.MoveTo(-0.42f, 0.17f); b.LineTo(0.42f, 0.17f); b.QuadTo(0.4f, -0.05f, 0, -0.12f); b.QuadTo(-0.4f, -0.05f, -0.42f, 0.17f); b.Close();
        });
        Shape(c, flap, Art.Lighter(red, 0.15f));
        using var clasp = Ui.RoundRect(0, -0.1f, 0.14f, 0.1f, 0.03f);
        Shape(c, clasp, Ui.Gold, 0.5f);
        Twinkle(c, 0.36f, 0.42f, 0.1f);
    }

    internal static void Lipstick(SKCanvas c)
    {
        c.Save();
        // Tilts the whole lipstick about the origin, its tip moving to the right, so the parts
        // below can be written upright. The lowest corner of the tube swings to about y -0.65,
        // which leaves little room before the border at -0.7.
        c.RotateDegrees(-18);
        var red = new SKColor(0xE0, 0x1E, 0x5A);
        using var bullet = Path(b =>
        {
            b.MoveTo(-0.13f, 0.06f); b.LineTo(-0.13f, 0.36f); b.QuadTo(-0.1f, 0.5f, 0.13f, 0.58f); b.LineTo(0.13f, 0.06f); b.Close();
        });
        Shape(c, bullet, red, 0.5f);
        // Drawn after the bullet to cover its base, and its lower edge at -0.06 is where the tube
        // begins, so the three parts read as one piece.
        using var collar = Ui.Rect(-0.17f, -0.06f, 0.17f, 0.08f);
        Shape(c, collar, Ui.Gold, 0.5f);
        using var tube = Ui.RoundRect(0, -0.34f, 0.38f, 0.56f, 0.05f);
        Shape(c, tube, new SKColor(0x2E, 0x1E, 0x3A), 0.3f);
        using var band = Ui.Rect(-0.19f, -0.2f, 0.19f, -0.14f);
        Shape(c, band, Ui.Gold, 0);
        // Drops the tilt, so the sparkle's position is in the icon's upright coordinates.
        c.Restore();
        Twinkle(c, 0.34f, 0.36f, 0.11f);
    }

    /// <summary>
    /// The curve is only a guide for placing beads and is never stroked itself. The pendants are
    /// drawn after the beads, just below the curve's lowest point at y -0.14.
    /// </summary>
    static void Mangalsutra(SKCanvas c)
    {
        using var chain = Path(b => { b.MoveTo(-0.42f, 0.52f); b.CubicTo(-0.38f, 0.0f, -0.15f, -0.12f, 0, -0.14f); b.CubicTo(0.15f, -0.12f, 0.38f, 0.0f, 0.42f, 0.52f); });
        using var measure = new SKPathMeasure(chain);
        int n = 22;
        // The inclusive bound gives 23 beads, one on each end of the curve. Beads 0, 4, 8, 12, 16
        // and 20 are gold and slightly larger; the last, 22, is dark, so the two ends differ.
        for (int i = 0; i <= n; i++)
        {
            measure.GetPosition(measure.Length * i / n, out var pt);
            bool gold = i % 4 == 0;
            Gem(c, pt.X, pt.Y, gold ? 0.04f : 0.033f, gold ? Ui.Gold : new SKColor(0x2A, 0x22, 0x2E));
        }
        // Two golden pendants side by side.
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            // Built around x so that both pendants share one shape. Their inner top corners fall
            // at -0.005 and 0.005, nearly touching; a wider shape would need the two centres moved
            // apart.
            using var vati = Path(b =>
            {
                b.MoveTo(x - 0.075f, -0.2f); b.QuadTo(x, -0.14f, x + 0.075f, -0.2f); b.CubicTo(x + 0.09f, -0.34f, x + 0.02f, -0.44f, x, -0.46f);
                b.CubicTo(x - 0.02f, -0.44f, x - 0.09f, -0.34f, x - 0.075f, -0.2f); b.Close();
            });
            Shape(c, vati, Ui.Gold, 0.55f);
        }
        Twinkle(c, 0.28f, -0.34f, 0.1f);
    }

    /// <summary>
    /// Beads follow an unstroked guide curve, as in Mangalsutra. The tassel, its threads and the
    /// gold bead hang below the curve's lowest point at y -0.32.
    /// </summary>
    static void Mala(SKCanvas c)
    {
        using var loop = Path(b => { b.MoveTo(-0.34f, 0.56f); b.CubicTo(-0.34f, -0.3f, -0.12f, -0.32f, 0, -0.32f); b.CubicTo(0.12f, -0.32f, 0.34f, -0.3f, 0.34f, 0.56f); });
        using var measure = new SKPathMeasure(loop);
        int n = 18;
        // Nineteen beads, every third one pink. As 18 divides by 3, bead i and bead 18 - i have
        // the same colour, and the middle bead, 9, is pink; a count that is not a multiple of 3
        // loses that symmetry.
        for (int i = 0; i <= n; i++)
        {
            measure.GetPosition(measure.Length * i / n, out var pt);
            Gem(c, pt.X, pt.Y, 0.048f, i % 3 == 0 ? new SKColor(0xF0, 0x5A, 0x9C) : new SKColor(0xFF, 0xF2, 0xE8));
        }
        // The tassel.
        var tasselColor = new SKColor(0xF0, 0x5A, 0x9C);
        using var tassel = Path(b =>
        {
            b.MoveTo(-0.05f, -0.38f); b.LineTo(0.05f, -0.38f); b.LineTo(0.11f, -0.6f); b.QuadTo(0, -0.64f, -0.11f, -0.6f); b.Close();
        });
        Shape(c, tassel, tasselColor);
        using var threads = Ui.Stroke(Art.Darker(tasselColor, 0.3f).WithAlpha(160), 0.012f);
        // Five threads fanning out from the knot: the outermost go from x 0.024 at the top to 0.07
        // at the bottom, inside the tassel's half width of 0.11.
        using var lines = Path(b => { for (int i = -2; i <= 2; i++) { b.MoveTo(i * 0.012f, -0.42f); b.LineTo(i * 0.035f, -0.6f); } });
        c.DrawPath(lines, threads);
        // Drawn last, because it spans y -0.42 to -0.3 and so hides the tassel's top edge, the
        // thread ends and the join with the middle bead.
        Gem(c, 0, -0.36f, 0.06f, Ui.Gold);
    }

    /// <summary>
    /// Whole rings are drawn from the top one down, so where they overlap the lower ring lies over
    /// the upper.
    /// </summary>
    static void Bangles(SKCanvas c)
    {
        var colors = new[] { Ui.Gold, new SKColor(0xF0, 0x5A, 0x9C), new SKColor(0x9C, 0x5C, 0xF0), Ui.Gold };
        for (int i = 0; i < colors.Length; i++)
        {
            // Centres run 0.27, 0.09, -0.09, -0.27, a stack balanced about zero. The 0.27 is one
            // and a half steps of 0.18, so adding a colour means working out a new start.
            float y = 0.27f - i * 0.18f;
            using var ring = Ui.Oval(0, y, 0.44f, 0.2f);
            using var dark = Ui.Stroke(Art.Darker(colors[i], 0.4f), 0.12f);
            using var main = Ui.Stroke(colors[i], 0.085f);
            using var glint = Ui.Stroke(Art.Lighter(colors[i], 0.6f), 0.025f);
            c.DrawPath(ring, dark);
            c.DrawPath(ring, main);
            // Follows the ring's own oval from 110 to 160 degrees. With y up this is the upper
            // left, from about x -0.15 to -0.41, the side from which Gem is lit.
            using var top = Path(b => b.AddArc(new SKRect(-0.44f, y - 0.2f, 0.44f, y + 0.2f), 110, 50));
            c.DrawPath(top, glint);
        }
        Twinkle(c, 0.42f, 0.42f, 0.11f);
    }
}
