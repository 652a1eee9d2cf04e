/*
 * Paints background pieces onto the caller's canvas through static methods that share no state.
 * Most build an outline with Path or a Ui shape helper, then fill and edge it with Art and Ui
 * paints; the order of the draw calls is the stacking order, shadows first and small details last.
 * Scattered pieces take their random numbers from one generator per call, made from the seed
 * string, so adding, dropping or moving a NextDouble call shifts all that is drawn after it. Paths
 * and paints are released by using declarations as each method ends.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// Set pieces for the backgrounds, in scene units (y up): gradients, wallpaper, curtains, floors, plants,
/// fairy lights, bokeh and light beams. Kept soft and low in contrast so the play elements stay in front.
/// </summary>
public static class Backdrop
{
    /// <summary>
    /// The builder is only lent to the callback and is disposed on return, so the callback must not
    /// keep it. Detach hands the finished path to the caller, who has to dispose it.
    /// </summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    /// <summary>Fills a box with colours running from its top to its foot.</summary>
    public static void Gradient(SKCanvas c, SKRect box, SKColor[] colors, float[]? stops = null)
    {
        using var p = Ui.Vertical(box, colors, stops);
        c.DrawRect(box, p);
    }

    /// <summary>Soft out-of-focus dots of light.</summary>
    public static void Bokeh(SKCanvas c, SKRect area, string seed, int count, float rMin, float rMax, SKColor color, byte alphaMax = 70)
    {
        var rnd = Art.Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            // Only the centre is kept inside the area; a dot near the edge reaches over it by up
            // to its radius.
            float x = area.Left + (float)rnd.NextDouble() * area.Width;
            float y = area.Top + (float)rnd.NextDouble() * area.Height;
            float r = rMin + (float)rnd.NextDouble() * (rMax - rMin);
            // Strength varies from 40% to 100% of alphaMax, so the default of 70 gives values from
            // 28 to about 70.
            byte a = (byte)(alphaMax * (0.4f + 0.6f * rnd.NextDouble()));
            // The colour falls only to 70% over the first 0.7 of the radius and then drops to
            // nothing, which gives a nearly flat disc with a soft rim.
            using var p = Ui.Radial(x, y, r, [color.WithAlpha(a), color.WithAlpha((byte)(a * 0.7f)), color.WithAlpha(0)], [0f, 0.7f, 1f]);
            c.DrawCircle(x, y, r, p);
        }
    }

    /// <summary>Little four-point twinkles scattered over an area.</summary>
    public static void Twinkles(SKCanvas c, SKRect area, string seed, int count, float rMin, float rMax, byte alpha = 200)
    {
        var rnd = Art.Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)rnd.NextDouble() * area.Width;
            float y = area.Top + (float)rnd.NextDouble() * area.Height;
            float r = rMin + (float)rnd.NextDouble() * (rMax - rMin);
            // The halo is a fifth wider than the star at half its alpha (100 for the default 200),
            // and goes down first so that the star stays crisp on top.
            using var halo = Ui.Radial(x, y, r * 1.2f, SKColors.White.WithAlpha((byte)(alpha * 0.5f)));
            c.DrawCircle(x, y, r * 1.2f, halo);
            using var s = Ui.Sparkle(x, y, r);
            using var f = Ui.Fill(SKColors.White.WithAlpha(alpha));
            c.DrawPath(s, f);
        }
    }

    /// <summary>Vertical wallpaper stripes of two close colours.</summary>
    public static void Stripes(SKCanvas c, SKRect box, float width, SKColor a, SKColor b)
    {
        // One gradient tile covers a pair of stripes. The two stops at 0.5 make the colour jump
        // instead of blending, and Repeat carries the pair across the box. With a width of 0.5,
        // colour a fills the first 0.5 from the left edge and b the next 0.5; the last stripe is
        // cut wherever the box ends.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Left + width * 2, 0),
                [a, a, b, b], [0f, 0.5f, 0.5f, 1f], SKShaderTileMode.Repeat),
        };
        c.DrawRect(box, p);
    }

    /// <summary>A soft beam of light from a point at the top spreading downwards.</summary>
    public static void Beam(SKCanvas c, float x0, float y0, float halfTop, float x1, float y1, float halfFoot, SKColor color, byte alpha)
    {
        // The corners go round the outline in order, top left, top right, foot right, foot left;
        // swapping the last two would cross the sides into a bow tie.
        using var beam = Ui.Poly(true, new(x0 - halfTop, y0), new(x0 + halfTop, y0), new(x1 + halfFoot, y1), new(x1 - halfFoot, y1));
        // The gradient follows the beam's own axis, so a slanted beam fades along its length. It
        // reaches zero at the foot, which leaves no visible end, and the blur softens the sides.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1),
                [color.WithAlpha(alpha), color.WithAlpha((byte)(alpha * 0.45f)), color.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.15f),
        };
        c.DrawPath(beam, p);
    }

    /// <summary>
    /// A draped curtain hanging from <paramref name="top"/>, gathered by a tie at <paramref name="tieY"/>.
    /// <paramref name="side"/> -1 hangs at the left edge (inner edge on the right), 1 at the right.
    /// </summary>
    public static void Curtain(SKCanvas c, float outer, float inner, float top, float bottom, float tieY, int side, SKColor color, float fold = 0.45f)
    {
        // The span is signed, and that mirrors the curtain: outer -5 and inner -2 give 3, with the
        // tie at -3.74 and the foot at -2.66, while outer 5 and inner 2 give -3, 3.74 and 2.66.
        // Keep horizontal offsets as fractions of the span, or multiply them by side, so that both
        // curtains match.
        float span = inner - outer;
        float tieX = outer + span * 0.42f;
        float footX = outer + span * 0.78f;
        using var panel = Path(b =>
        {
            b.MoveTo(outer - side * 0.2f, top + 0.1f);
            b.LineTo(inner, top + 0.1f);
            // The first control point lies straight below the start, 55% of the way down to the
            // tie, so the cloth hangs vertically before it sweeps in. The next curve lets it
            // spread again to the foot.
            b.CubicTo(inner, top - (top - tieY) * 0.55f, tieX + span * 0.05f, tieY + 0.4f, tieX, tieY);
            b.CubicTo(tieX + span * 0.1f, tieY - 0.6f, footX, bottom + (tieY - bottom) * 0.35f, footX, bottom - 0.1f);
            b.LineTo(outer - side * 0.2f, bottom - 0.1f);
            b.Close();
        });
        using (var sh = Ui.Blurred(Art.Ink.WithAlpha(60), 0.18f))
        {
            // Save and Restore confine the shift to the shadow; without them the folds and all
            // later drawing would move too.
            c.Save();
            c.Translate(-side * -0.12f, -0.08f);
            c.DrawPath(panel, sh);
            c.Restore();
        }
        var light = Art.Lighter(color, 0.28f);
        var dark = Art.Darker(color, 0.22f);
        // The colours begin and end with dark, so the repeated tiles join without a seam. Each
        // fold is one tile wide, with its light crest in the middle, 0.225 from its start at the
        // default 0.45.
        using (var folds = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(outer, 0), new SKPoint(outer + fold, 0),
                [dark, color, light, color, dark], [0f, 0.25f, 0.5f, 0.75f, 1f], SKShaderTileMode.Repeat),
        }) c.DrawPath(panel, folds);
        // Shade towards the top and a soft sheen on the inner edge.
        c.Save();
        // The shade rectangle is a unit wider than the curtain on both sides, and the clip keeps
        // it on the cloth.
        c.ClipPath(panel, SKClipOperation.Intersect, true);
        // Min and Max are needed because outer is the larger x on a right-hand curtain, which
        // would otherwise give a rectangle of negative width.
        using (var topShade = Ui.Vertical(new SKRect(Math.Min(outer, inner) - 1, top - 2.5f, Math.Max(outer, inner) + 1, top + 0.2f),
            Art.Darker(color, 0.3f).WithAlpha(120), Art.Darker(color, 0.3f).WithAlpha(0)))
            c.DrawRect(new SKRect(Math.Min(outer, inner) - 1, top - 2.5f, Math.Max(outer, inner) + 1, top + 0.2f), topShade);
        // The clip has to go before the outline is drawn, as a stroke straddles the panel's edge
        // and would lose its outer half.
        c.Restore();
        using (var o = Art.Outline(color, 0.035f)) c.DrawPath(panel, o);
        // The tie-back: a gold cord with a tassel.
        using var tie = Path(b => { b.MoveTo(outer - side * 0.2f, tieY + 0.1f); b.QuadTo((outer + tieX) / 2, tieY - 0.25f, tieX + side * 0.05f, tieY); });
        // A darker stroke of 0.16 under the gold one of 0.1 leaves a rim of 0.03 along both sides
        // of the cord.
        using (var cord = Ui.Stroke(Art.Darker(Ui.Gold, 0.25f), 0.16f)) c.DrawPath(tie, cord);
        using (var cord = Ui.Stroke(Ui.Gold, 0.1f)) c.DrawPath(tie, cord);
        using var tassel = Ui.Poly(true, new(tieX - 0.07f, tieY), new(tieX + 0.07f, tieY), new(tieX + 0.13f, tieY - 0.55f), new(tieX - 0.13f, tieY - 0.55f));
        Art.Shape(c, tassel, Ui.Gold, 0.025f);
        // Drawn last, so that it covers the point where cord and tassel meet.
        using var knob = Ui.Circle(tieX, tieY, 0.1f);
        Art.Shape(c, knob, Ui.Gold, 0.025f);
    }

    /// <summary>A row of swags across the top: a scalloped pelmet with a fringe of beads.</summary>
    public static void Valance(SKCanvas c, float left, float right, float top, float depth, int swags, SKColor color)
    {
        // The number of swags is a divisor and must be at least 1.
        float w = (right - left) / swags;
        using var swag = Path(b =>
        {
            b.MoveTo(left, top + 0.1f);
            b.LineTo(right, top + 0.1f);
            b.LineTo(right, top - depth * 0.4f);
            // The outline has just come down the right side, so the scallops run from right to
            // left, each ending at the left edge of its swag.
            for (int i = swags - 1; i >= 0; i--)
            {
                float x1 = left + i * w;
                // A quadratic curve passes halfway between its ends and its control point, so the
                // lowest point is (0.4 + 1.35) / 2 = 0.875 of the depth below the top.
                b.QuadTo(x1 + w / 2, top - depth * 1.35f, x1, top - depth * 0.4f);
            }
            b.Close();
        });
        Ui.Shadow(c, swag, 0.1f, 0.1f, 60);
        Art.Shape(c, swag, color, 0.035f);
        using var sheen = Ui.Stroke(Art.Lighter(color, 0.35f).WithAlpha(150), 0.06f);
        for (int i = 0; i < swags; i++)
        {
            float x1 = left + i * w;
            // By the same rule this highlight bottoms out at 0.775 of the depth, a little above
            // the hem, and its ends stop 15% short of the joints.
            using var arc = Path(b => { b.MoveTo(x1 + w * 0.15f, top - depth * 0.5f); b.QuadTo(x1 + w / 2, top - depth * 1.05f, x1 + w * 0.85f, top - depth * 0.5f); });
            c.DrawPath(arc, sheen);
        }
        // The bound is inclusive because both outer ends carry a knob as well as the joints: 4
        // swags get 5.
        for (int i = 0; i <= swags; i++)
        {
            float x = left + i * w;
            using var knob = Ui.Circle(x, top - depth * 0.45f, 0.1f);
            Art.Shape(c, knob, Ui.Gold, 0.02f);
        }
    }

    /// <summary>A string of fairy lights sagging between two points.</summary>
    public static void FairyLights(SKCanvas c, float x0, float y0, float x1, float y1, float sag, int bulbs, SKColor[] colors)
    {
        // The sag is doubled for the control point because the curve reaches only halfway to it.
        // With both ends at 4 and a sag of 0.5, the control point is at 3 and the middle of the
        // wire at 3.5.
        using var wire = Path(b => { b.MoveTo(x0, y0); b.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 - sag * 2, x1, y1); });
        using (var w = Ui.Stroke(new SKColor(0x8A, 0x6A, 0x7A, 160), 0.03f)) c.DrawPath(wire, w);
        using var m = new SKPathMeasure(wire);
        // The count is really the number of gaps: both ends stay bare, so 10 draws 9 bulbs. They
        // are spaced by length along the wire, which stays even where it slopes steeply.
        for (int i = 1; i < bulbs; i++)
        {
            m.GetPosition(m.Length * i / bulbs, out var p);
            // The palette repeats along the wire and must hold at least one colour, since its
            // length is the divisor.
            var col = colors[i % colors.Length];
            using var glow = Ui.Radial(p.X, p.Y - 0.12f, 0.45f, col.WithAlpha(110));
            c.DrawCircle(p.X, p.Y - 0.12f, 0.45f, glow);
            using var bulb = Ui.Oval(p.X, p.Y - 0.13f, 0.07f, 0.1f);
            using var f = Ui.Radial(p.X - 0.02f, p.Y - 0.1f, 0.12f, [SKColors.White, col], [0.2f, 1f]);
            c.DrawPath(bulb, f);
        }
    }

    /// <summary>A potted plant with soft rounded leaves, standing on (x, y), about 2 x <paramref name="s"/> tall.</summary>
    public static void Plant(SKCanvas c, float x, float y, float s, string seed, SKColor pot)
    {
        var rnd = Art.Seeded(seed);
        var leafColors = new[] { new SKColor(0x6C, 0xBE, 0x7A), new SKColor(0x58, 0xAA, 0x6C), new SKColor(0x82, 0xCC, 0x88) };
        for (int i = 0; i < 9; i++)
        {
            // The angle is measured from straight up, which is why x below uses the sine and y the
            // cosine. Nine leaves fan from -70 to 70 degrees in steps of 17.5, the fifth upright,
            // each shifted by up to 5 degrees.
            float a = (-70 + i * 17.5f + (float)(rnd.NextDouble() - 0.5) * 10) * MathF.PI / 180;
            float len = s * (1.0f + (float)rnd.NextDouble() * 0.6f);
            // All leaves spring from one point just below the pot's upper edge, so the pot,
            // painted after them, hides where they meet.
            float bx = x, by = y + s * 0.7f;
            float tx = bx + len * MathF.Sin(a), ty = by + len * MathF.Cos(a);
            // This offset is at right angles to the leaf and 0.22 s long: for an upright leaf it
            // is (-0.22 s, 0). The two curves add and subtract it, giving matching sides.
            float nx = -MathF.Cos(a) * s * 0.22f, ny = MathF.Sin(a) * s * 0.22f;
            using var leaf = Path(b =>
            {
                b.MoveTo(bx, by);
                b.CubicTo(bx + (tx - bx) * 0.3f + nx, by + (ty - by) * 0.3f + ny, tx + nx * 0.6f, ty + ny * 0.6f, tx, ty);
                b.CubicTo(tx - nx * 0.6f, ty - ny * 0.6f, bx + (tx - bx) * 0.3f - nx, by + (ty - by) * 0.3f - ny, bx, by);
                b.Close();
            });
            Art.Shape(c, leaf, leafColors[i % 3], 0.025f);
            using var vein = Ui.Stroke(Art.Darker(leafColors[i % 3], 0.3f).WithAlpha(120), 0.02f);
            c.DrawLine(bx, by, bx + (tx - bx) * 0.85f, by + (ty - by) * 0.85f, vein);
        }
        using var potPath = Ui.Poly(true, new(x - s * 0.55f, y + s * 0.75f), new(x + s * 0.55f, y + s * 0.75f), new(x + s * 0.42f, y), new(x - s * 0.42f, y));
        using var soft = Ui.Union(new SKPath(potPath), Ui.Outline(potPath, s * 0.06f));
        Ui.Shadow(c, soft, 0.06f, 0.08f, 50);
        Art.Shape(c, soft, pot, 0.03f);
        // At 1.22 s the rim is wider than the pot's 1.1 s top edge, so it stands out by 0.06 s on
        // each side.
        using var rim = Ui.RoundRect(x, y + s * 0.72f, s * 1.22f, s * 0.2f, s * 0.08f);
        Art.Shape(c, rim, Art.Lighter(pot, 0.15f), 0.03f);
        using var heart = Ui.Heart(x, y + s * 0.33f, s * 0.3f);
        using var hp = Ui.Fill(SKColors.White.WithAlpha(170));
        c.DrawPath(heart, hp);
    }

    /// <summary>Tapering leaves hanging down from a point, like a trailing plant over a shelf.</summary>
    public static void TrailingLeaves(SKCanvas c, float x, float y, float length, int strands, string seed, int side)
    {
        var rnd = Art.Seeded(seed);
        var leafColors = new[] { new SKColor(0x6C, 0xBE, 0x7A), new SKColor(0x58, 0xAA, 0x6C), new SKColor(0x8A, 0xD0, 0x8C) };
        for (int s = 0; s < strands; s++)
        {
            float sx = x + side * s * 0.25f;
            // Each strand gets 55% to 100% of the full length, so the ends hang unevenly.
            float len = length * (0.55f + 0.45f * (float)rnd.NextDouble());
            using var stem = Path(b => { b.MoveTo(sx, y); b.QuadTo(sx + side * 0.5f, y - len * 0.5f, sx + side * 0.2f, y - len); });
            using (var st = Ui.Stroke(new SKColor(0x4E, 0x96, 0x5A), 0.03f)) c.DrawPath(stem, st);
            using var m = new SKPathMeasure(stem);
            // One leaf for each whole 0.32 of length: a strand of 2 has 6, and one shorter than
            // 0.32 has none.
            int leaves = (int)(len / 0.32f);
            for (int i = 1; i <= leaves; i++)
            {
                // The extra 0.3 in the divisor keeps the last leaf off the tip; with 6 leaves it
                // sits at 6 / 6.3, about 95% of the way down.
                m.GetPositionAndTangent(m.Length * i / (leaves + 0.3f), out var p, out var t);
                int flip = i % 2 == 0 ? 1 : -1;
                float lx = p.X + flip * 0.16f, ly = p.Y - 0.05f;
                float r = 0.13f + 0.05f * (float)rnd.NextDouble();
                using var leaf = Ui.Heart(lx, ly, r * 2);
                // Leaves are turned by 210 or 150 degrees in turn, so they lean alternately to
                // either side of the stem.
                using var rot = Ui.Apply(new SKPath(leaf), SKMatrix.CreateRotationDegrees(180 + flip * 30, lx, ly));
                // Adding the strand number shifts the colour cycle, so that leaves with the same
                // position on neighbouring strands differ.
                Art.Shape(c, rot, leafColors[(i + s) % 3], 0.02f);
            }
        }
    }

    /// <summary>A round rug seen in perspective, with a scalloped border.</summary>
    public static void Rug(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using var rug = Ui.Oval(x, y, rx, ry);
        Ui.Shadow(c, rug, 0.05f, 0.08f, 40);
        Art.Shape(c, rug, color, 0.03f);
        // The ring and the centre scale both radii by the same factor, so they keep the rug's
        // perspective.
        using var inner = Ui.Oval(x, y, rx * 0.8f, ry * 0.8f);
        using (var p = Ui.Stroke(Art.Lighter(color, 0.45f), 0.07f))
        {
            p.PathEffect = SKPathEffect.CreateDash([0.16f, 0.12f], 0);
            c.DrawPath(inner, p);
        }
        using var centre = Ui.Oval(x, y, rx * 0.55f, ry * 0.55f);
        using (var p = Ui.Fill(Art.Lighter(color, 0.2f))) c.DrawPath(centre, p);
    }

    /// <summary>A light wooden floor with boards running into the distance.</summary>
    public static void Floor(SKCanvas c, float left, float right, float top, float bottom, SKColor color, float vanishX = 0)
    {
        // With y up, the lower edge goes into the rectangle's Top field and the upper edge into
        // Bottom, which keeps the height positive.
        var box = new SKRect(left, bottom, right, top);
        using (var p = Ui.Vertical(box, Art.Darker(color, 0.08f), Art.Lighter(color, 0.08f))) c.DrawRect(box, p);
        using var seam = Ui.Stroke(Art.Darker(color, 0.18f).WithAlpha(140), 0.025f);
        // Seams are 0.495 apart at the top and 1.54 at the foot, so they draw together around
        // vanishX in the distance. Their range is fixed and ignores left and right, so they can
        // run past the floor's sides.
        for (float x = -12; x <= 12; x += 1.1f)
            c.DrawLine(vanishX + x * 0.45f, top, vanishX + x * 1.4f, bottom, seam);
        for (int i = 1; i < 4; i++)
        {
            // Squaring widens the gaps towards the viewer: on a floor 8 deep, the cross seams lie
            // 0.5, 2 and 4.5 below the top.
            float y = top - (top - bottom) * (i * i) / 16f;
            c.DrawLine(left, y, right, y, seam);
        }
        // The skirting reaches 0.3 above the floor's top edge, onto the wall, and comes after the
        // seams to cover their upper ends.
        using var skirting = Ui.Rect(left, top - 0.05f, right, top + 0.3f);
        using (var p = Ui.Vertical(skirting.Bounds, SKColors.White, Art.Mix(SKColors.White, color, 0.3f))) c.DrawPath(skirting, p);
        using (var o = Ui.Stroke(Art.Darker(color, 0.2f).WithAlpha(120), 0.025f)) c.DrawLine(left, top + 0.3f, right, top + 0.3f, o);
    }

    /// <summary>A gentle darkening towards the corners that draws the eye to the middle.</summary>
    public static void Vignette(SKCanvas c, SKRect box, SKColor tint, byte alpha)
    {
        // Half the diagonal puts the end of the gradient exactly on the corners: a box of 6 by 8
        // gives 5.
        float r = MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2;
        // Nothing is tinted within 55% of that radius, 2.75 in the same box. Only the corners get
        // the full alpha; the middle of the edges, being nearer, gets less.
        using var p = Ui.Radial(box.MidX, box.MidY, r, [tint.WithAlpha(0), tint.WithAlpha(0), tint.WithAlpha(alpha)], [0f, 0.55f, 1f]);
        c.DrawRect(box, p);
    }
}
