using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

enum Finish { Matte, Shimmer, Glitter, Metallic }
enum Liner { Soft, Thin, Wing, Bold, Smoky }

/// <summary>
/// Where the shade lies: on the lid (Lid), swept up into a point past the outer corner (Wing), blended from the
/// lashes up to the brow in a vertical gradient (Gradient), or on the lid and under the lower lashes (Wrap).
/// A cut crease and a halo are the lid shape with their own colouring.
/// </summary>
enum ShadeShape { Lid, Wing, Gradient, Wrap }

/// <summary>
/// What her lids do over the open eye: half and fully closed in a blink, a smile's lower lids pushed up into
/// crescents, a sorry droop toward the outer corners.
/// </summary>
enum Lids { Half, Closed, Happy, Sad, Laugh }

/// <summary>One eye look: lid colour (and a second colour toward the outer corner), finish, liner, extras.</summary>
sealed record EyeMakeup(
    SKColor? Lid,
    SKColor? Outer = null,
    Finish Finish = Finish.Matte,
    Liner Liner = Liner.Soft,
    SKColor? Lower = null,
    SKColor? LinerColour = null,
    bool Gems = false,
    bool Halo = false,
    bool CutCrease = false,
    float Spread = 1f,
    ShadeShape Shape = ShadeShape.Lid)
{
    public static readonly EyeMakeup None = new((SKColor?)null);
}

/// <summary>Both eyes where the girl's own eyes sit (the "Character_Eyes" picture and its eye-shade items).</summary>
static class EyesPicture
{
    public static readonly UnitRect Bounds = new(-0.86f, 5.9f, 0.86f, 6.66f);
    static readonly UnitRect OneEye = new(-0.07f, 5.84f, 0.77f, 6.68f);

    /// <summary>Where the eyes sit across her face, a little wider than the body frame's eye points: big eyes need room.</summary>
    public const float EyeX = 0.355f;

    /// <summary>
    /// The lids, lashes and shade only: the eyeballs are on the head layer below, so every girl keeps her own
    /// irises under any eye-shade item.
    /// </summary>
    public static PictureJob Job(string path, Look look, EyeMakeup makeup) =>
        new(path, Bounds, new(0, 0), Core.Body.PpuFace, c => DrawBoth(c, look, makeup, path, eyeballs: false));

    /// <summary>Both eyeballs (white, iris, catch-lights) where the eye pictures leave them open.</summary>
    public static void DrawEyeballs(SKCanvas c, Look look, float inset = 0, float scale = EyeScale)
    {
        foreach (int side in new[] { -1, 1 })
        {
            c.Save();
            c.Translate(side * (EyeX - inset), Core.Body.LeftEye.Y);
            c.Scale(side * scale, scale * Roundness);
            DrawEyeball(c, look);
            c.Restore();
        }
    }

    /// <summary>
    /// Lids over both eye openings and nothing else, drawn above whatever eye-shade item she wears: the shade
    /// around the eye stays in sight while she blinks. The happy lids bring a warmer blush with them.
    /// </summary>
    public static PictureJob LidsJob(string path, Look look, Lids lids) =>
        new(path, lids switch
        {
            Lids.Happy => new UnitRect(-0.86f, 5.6f, 0.86f, 6.66f),
            Lids.Sad => new UnitRect(-0.9f, 5.9f, 0.9f, 6.78f),
            _ => Bounds,
        }, new(0, 0), Core.Body.PpuFace, c =>
        {
            if (lids == Lids.Sad) HeadPicture.BrowsOver(c, look, 15);
            DrawLids(c, look, lids);
            if (lids != Lids.Happy) return;
            // Over the lifted cheeks: the warmer blush, and the beauty mark the cheek would otherwise hide.
            foreach (int side in new[] { -1, 1 })
                Glow(c, side * 0.48f, 5.8f, 0.24f, 0.13f, look.Blush.WithAlpha(150));
            if (look.BeautyMark) HeadPicture.BeautyMark(c);
        });

    /// <param name="inset">As for <see cref="DrawBoth"/>: how much nearer the centre the eyes sit.</param>
    public static void DrawLids(SKCanvas c, Look look, Lids lids, float inset = 0, float scale = EyeScale)
    {
        foreach (int side in new[] { -1, 1 })
        {
            c.Save();
            c.Translate(side * (EyeX - inset), Core.Body.LeftEye.Y);
            c.Scale(side * scale, scale * Roundness);
            DrawLidsOfOne(c, look, lids);
            c.Restore();
        }
    }

    static void DrawLidsOfOne(SKCanvas c, Look look, Lids lids)
    {
        var lash = new SKColor(0x3A, 0x1E, 0x2A);
        // A touch larger than the opening, so no rim of the eye's white is left at its edge.
        using var eye = EyeShape();
        using var opening = new SKPath(eye);
        // Shut, the lid hides the lash line above the opening too; smiling, the cheek hides the line below it.
        float grow = lids is Lids.Closed or Lids.Happy or Lids.Laugh ? 1.2f : 1.08f;
        opening.Transform(SKMatrix.CreateScale(grow, grow + 0.02f, 0.005f, 0.02f));
        // Smiling, the lifted cheek also covers a shade smudged under the lower lashes, which would outline a second eye.
        using var under = new SKPath(eye);
        under.Transform(SKMatrix.CreateScale(1.3f, 1.7f, 0.005f, 0.06f));
        using var reach = lids is Lids.Happy or Lids.Laugh ? Union(opening, under) : new SKPath(opening);
        c.Save();
        c.ClipPath(reach, SKClipOperation.Intersect, true);
        using var skin = new Pen();
        using var edge = new Pen();
        switch (lids)
        {
            case Lids.Half or Lids.Closed or Lids.Sad:
            {
                // The upper lid comes down to this edge (inner corner, middle, outer corner heights).
                var (inner, mid, outer) = lids switch
                {
                    Lids.Half => (0.0f, 0.03f, 0.05f),
                    Lids.Sad => (0.1f, 0.055f, -0.01f),
                    _ => (0.0f, -0.06f, 0.04f),
                };
                edge.MoveTo(-0.2f, inner - 0.01f);
                edge.CubicTo(-0.08f, mid - (lids == Lids.Closed ? 0.0f : 0.015f), 0.1f, mid - 0.01f, 0.21f, outer + 0.01f);
                skin.MoveTo(-0.2f, inner - 0.01f);
                skin.CubicTo(-0.08f, mid - (lids == Lids.Closed ? 0.0f : 0.015f), 0.1f, mid - 0.01f, 0.21f, outer + 0.01f);
                skin.LineTo(0.3f, 0.3f);
                skin.LineTo(-0.3f, 0.3f);
                skin.Close();
                break;
            }
            case Lids.Laugh:
                // Shut in a laugh: the lids meet in an arch that curves up, the lifted cheeks under it. A narrow
                // slit of eye left open reads as a sly squint.
                edge.MoveTo(-0.2f, -0.02f);
                edge.CubicTo(-0.11f, 0.07f, 0.1f, 0.085f, 0.215f, -0.005f);
                break;
            default:
                // A smile lifts the lower lids: the eye is left as a crescent, its lower edge arched up.
                edge.MoveTo(-0.2f, -0.03f);
                edge.CubicTo(-0.1f, 0.025f, 0.09f, 0.045f, 0.21f, 0.03f);
                skin.MoveTo(-0.2f, -0.03f);
                skin.CubicTo(-0.1f, 0.025f, 0.09f, 0.045f, 0.21f, 0.03f);
                skin.LineTo(0.3f, -0.3f);
                skin.LineTo(-0.3f, -0.3f);
                skin.Close();
                break;
        }
        if (lids == Lids.Laugh)
        {
            // The whole opening and the open eye's lashes under skin (a bare face: no shade to keep), its rim
            // feathered so no seam shows where it meets the face.
            c.Restore();
            using var lashesToo = Ellipse(0.05f, 0.07f, 0.3f, 0.17f);
            using var all = Union(reach, lashesToo);
            using (var cover = new SKPaint { Color = look.Skin, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.014f) })
                c.DrawPath(all, cover);
            using (var crease = Stroke(look.SkinShade.WithAlpha(90), 0.03f))
            {
                crease.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
                using var above = new Pen();
                above.MoveTo(-0.17f, 0.04f);
                above.CubicTo(-0.08f, 0.12f, 0.08f, 0.13f, 0.18f, 0.05f);
                c.DrawPath(above, crease);
            }
            Line(c, edge, lash, 0.026f);
            using var happyLashes = new Pen();
            foreach (var (x, y, dx) in new[] { (0.12f, 0.05f, 0.045f), (0.17f, 0.03f, 0.055f), (0.205f, 0.005f, 0.06f) })
            {
                happyLashes.MoveTo(x, y);
                happyLashes.QuadTo(x + dx * 0.6f, y + 0.02f, x + dx, y + 0.005f);
            }
            Line(c, happyLashes, lash, 0.014f);
            return;
        }
        Fill(c, skin, look.Skin);
        InnerShade(c, skin, look.SkinShade.WithAlpha(lids == Lids.Happy ? (byte)60 : (byte)110), 0.02f, 0.02f);
        c.Restore();

        if (lids == Lids.Happy)
        {
            Line(c, edge, new SKColor(0x4A, 0x28, 0x34, 220), 0.018f);
            return;
        }
        Line(c, edge, lash, lids == Lids.Closed ? 0.024f : 0.026f);
        using var lashes = new Pen();
        if (lids == Lids.Closed)
            foreach (var (x, y) in new[] { (-0.02f, -0.052f), (0.05f, -0.047f), (0.11f, -0.03f), (0.165f, -0.005f) })
            {
                lashes.MoveTo(x, y);
                lashes.QuadTo(x + 0.02f, y - 0.03f, x + 0.055f, y - 0.04f);
            }
        else
            foreach (var (x, y) in new[] { (0.09f, 0.0f), (0.15f, 0.0f) })
            {
                float h = lids == Lids.Sad ? 0.04f - x * 0.25f : 0.03f + x * 0.05f;
                lashes.MoveTo(x, h);
                lashes.QuadTo(x + 0.03f, h + 0.025f, x + 0.07f, h + 0.02f);
            }
        Line(c, lashes, lash, 0.014f);
    }

    /// <summary>Item button picture: one eye, large, on a patch of skin.</summary>
    public static PictureJob Thumbnail(PictureJob job, string path, Look look) =>
        job.Thumbnail(path, 160) with
        {
            Bounds = OneEye,
            Draw = c =>
            {
                using var patch = Circle(EyeX, 6.26f, 0.41f);
                HeadPicture.Skin(c, patch, look, 0.05f, 0);
                // Only this eye: the other one's shadow would peek in at the edge.
                c.Save();
                c.ClipPath(patch, SKClipOperation.Intersect, true);
                DrawEyeballs(c, look);
                job.Draw(c);
                c.Restore();
            },
        };

    /// <param name="inset">How much nearer the centre the eyes sit (the spa close-up has its eye targets closer).</param>
    /// <param name="scale">Size of the eye shapes below; the close-up passes a smaller one for the same reason.</param>
    /// <param name="eyeballs">Whether to draw the eyeballs too (pictures that are the whole face); the game's eye layers leave them to the head.</param>
    public static void DrawBoth(SKCanvas c, Look look, EyeMakeup makeup, string seed, float inset = 0, float openness = 1, float scale = EyeScale, bool eyeballs = true)
    {
        foreach (int side in new[] { -1, 1 })
            DrawEye(c, side * (EyeX - inset), Core.Body.LeftEye.Y, side, look, makeup, openness, scale, $"{seed}/{side}", eyeballs);
    }

    /// <summary>The eye shapes below are drawn this much larger, and taller still: big, round, friendly eyes.</summary>
    public const float EyeScale = 1.26f;
    const float Roundness = 1.13f;

    // Eye-local shapes: x toward the outer corner, y up, centre at the origin.
    static SKPath EyeShape()
    {
        var p = new Pen();
        p.MoveTo(-0.18f, -0.01f);
        p.CubicTo(-0.14f, 0.13f, 0.08f, 0.165f, 0.19f, 0.045f);
        p.CubicTo(0.15f, -0.08f, -0.08f, -0.118f, -0.18f, -0.01f);
        p.Close();
        return p;
    }

    static SKPath UpperLid()
    {
        var p = new Pen();
        p.MoveTo(-0.18f, -0.01f);
        p.CubicTo(-0.14f, 0.13f, 0.08f, 0.165f, 0.19f, 0.045f);
        return p;
    }

    static SKPath LowerLid()
    {
        var p = new Pen();
        p.MoveTo(-0.13f, -0.065f);
        p.CubicTo(-0.05f, -0.11f, 0.1f, -0.09f, 0.18f, 0.02f);
        return p;
    }

    static SKPath ShadowShape(float spread) => Smooth(true,
        -0.195f, -0.01f,
        -0.19f, 0.1f,
        -0.08f, 0.2f + 0.03f * spread,
        0.08f, 0.21f + 0.04f * spread,
        0.21f + 0.04f * spread, 0.13f + 0.03f * spread,
        0.25f + 0.04f * spread, 0.04f,
        0.17f, 0.04f,
        0.04f, 0.105f,
        -0.1f, 0.07f);

    static void DrawEye(SKCanvas c, float cx, float cy, int side, Look look, EyeMakeup m, float openness, float scale, string seed, bool eyeballs)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(side * scale, scale * Roundness);
        using var eye = EyeShape();
        // Without the eyeball the shade must stop at the eye's edge, or it would tint the eye below.
        c.Save();
        if (!eyeballs) c.ClipPath(eye, SKClipOperation.Difference, true);
        if (m.Lid is { } lid) DrawShadow(c, m, lid, seed);
        c.Restore();
        if (eyeballs) DrawEyeball(c, look);

        // Lashes: a tapered upper line with flicks at the outer corner, a fine lower line.
        var linerColour = m.LinerColour ?? new SKColor(0x3A, 0x1E, 0x2A);
        float lineW = m.Liner switch { Liner.Bold => 0.036f, Liner.Wing => 0.032f, Liner.Smoky => 0.034f, Liner.Thin => 0.024f, _ => 0.026f };
        using (var upper = UpperLid()) Line(c, upper, linerColour, lineW);
        if (openness >= 1)
        foreach (var (x, y, tx, ty, ex, ey) in new[] {
                     (0.06f, 0.125f, 0.1f, 0.19f, 0.15f, 0.205f),
                     (0.12f, 0.098f, 0.17f, 0.15f, 0.225f, 0.155f),
                     (0.165f, 0.066f, 0.21f, 0.095f, 0.262f, 0.09f) })
        {
            // A lash: a curved wedge, thick at the lid, sharp at the tip.
            using var lash = new Pen();
            lash.MoveTo(x - 0.018f, y + 0.006f);
            lash.QuadTo(tx, ty, ex, ey);
            lash.QuadTo(tx + 0.01f, ty - 0.035f, x + 0.018f, y - 0.008f);
            lash.Close();
            Fill(c, lash, linerColour);
        }
        if (openness >= 1 && m.Liner is Liner.Wing or Liner.Bold)
        {
            using var wing = new Pen();
            float len = m.Liner == Liner.Bold ? 0.12f : 0.1f;
            wing.MoveTo(0.08f, 0.11f);
            wing.QuadTo(0.16f, 0.09f, 0.19f + len, 0.11f + len * 0.45f);
            wing.QuadTo(0.18f, 0.03f, 0.13f, 0.05f);
            wing.Close();
            Fill(c, wing, linerColour);
        }
        using (var lower = LowerLid())
        {
            var lowerColour = m.Lower ?? new SKColor(0x6A, 0x40, 0x48, 150);
            float lowerW = m.Lower is null ? 0.012f : 0.022f;
            if (m.Liner == Liner.Smoky)
            {
                // Smudged only along the outer part of the lower lashes, thin and in the shade's own colour: a
                // dark ring all round the eye reads as a bruise, not as make-up.
                c.Save();
                c.ClipRect(new SKRect(0.03f, -0.4f, 0.5f, 0.4f), SKClipOperation.Intersect, true);
                using var smudge = Stroke(Art.Darker(m.Lid ?? linerColour, 0.1f).WithAlpha(120), 0.03f);
                smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
                c.DrawPath(lower, smudge);
                c.Restore();
            }
            Line(c, lower, lowerColour, lowerW);
        }
        if (m.Finish == Finish.Glitter || m.Gems)
        {
            c.Save();
            if (!eyeballs) c.ClipPath(eye, SKClipOperation.Difference, true);
            Sparkles(c, m, seed);
            c.Restore();
        }
        if (openness < 1) DrawLid(c, look, openness);
        c.Restore();
    }

    static void DrawEyeball(SKCanvas c, Look look)
    {
        using var eye = EyeShape();
        Fill(c, eye, new SKColor(0xFF, 0xFD, 0xFB));
        c.Save();
        c.ClipPath(eye, SKClipOperation.Intersect, true);
        // Iris with its darker rim, pupil and two catch-lights.
        var irisBox = new SKRect(-0.108f, -0.105f, 0.108f, 0.125f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(0.0f, 0.01f), 0.115f,
                   [Art.Lighter(look.Iris, 0.35f), look.Iris, Art.Darker(look.Iris, 0.5f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var iris = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawOval(irisBox, iris);
        // A darker rim and a few fine rays give the iris depth at the close framings.
        using (var rim = Stroke(Art.Darker(look.Iris, 0.55f).WithAlpha(200), 0.012f)) c.DrawOval(irisBox, rim);
        using (var rays = Stroke(Art.Lighter(look.Iris, 0.3f).WithAlpha(70), 0.006f))
        using (var rayPath = new Pen())
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6 + 0.2f;
                rayPath.MoveTo(MathF.Cos(a) * 0.06f, 0.01f + MathF.Sin(a) * 0.065f);
                rayPath.LineTo(MathF.Cos(a) * 0.095f, 0.01f + MathF.Sin(a) * 0.105f);
            }
            c.DrawPath(rayPath, rays);
        }
        using (var pupil = Art.Fill(Art.Darker(look.Iris, 0.8f))) c.DrawCircle(0.0f, 0.015f, 0.052f, pupil);
        Glow(c, 0.0f, -0.055f, 0.08f, 0.045f, Art.Lighter(look.Iris, 0.6f).WithAlpha(150));
        // The lid's shadow on the top of the eye.
        using (var lidShade = Blurred(new SKColor(0x60, 0x30, 0x40, 90), 0.02f))
        using (var top = Moved(eye, 0, 0.075f))
        using (var band = Minus(eye, top))
            c.DrawPath(band, lidShade);
        c.Restore();
        using (var white = Art.Fill(SKColors.White))
        {
            c.DrawCircle(-0.038f, 0.058f, 0.034f, white);
            c.DrawCircle(0.045f, -0.04f, 0.016f, white);
        }
    }

    /// <summary>A wing: the lid shade drawn out into a point that sweeps up past the outer corner toward the brow's tail.</summary>
    static SKPath WingShape(float spread) => Smooth(true,
        -0.195f, -0.01f,
        -0.19f, 0.1f,
        -0.08f, 0.19f + 0.03f * spread,
        0.08f, 0.2f + 0.03f * spread,
        0.22f, 0.17f,
        0.36f, 0.22f,
        0.28f, 0.1f,
        0.21f, 0.035f,
        0.04f, 0.105f,
        -0.1f, 0.07f);

    /// <summary>A tall shade from the lashes to under the brow, for a colour that fades upward.</summary>
    static SKPath GradientShape() => Smooth(true,
        -0.2f, -0.01f,
        -0.21f, 0.13f,
        -0.1f, 0.25f,
        0.08f, 0.28f,
        0.25f, 0.22f,
        0.29f, 0.06f,
        0.17f, 0.04f,
        0.04f, 0.105f,
        -0.1f, 0.07f);

    static void DrawShadow(SKCanvas c, EyeMakeup m, SKColor lid, string seed)
    {
        using var shape = m.Shape switch
        {
            ShadeShape.Wing => WingShape(m.Spread),
            ShadeShape.Gradient => GradientShape(),
            _ => ShadowShape(m.Spread),
        };
        var box = shape.Bounds;
        c.SaveLayer();
        var outer = m.Outer ?? Art.Darker(lid, 0.15f);
        if (m.Shape == ShadeShape.Gradient)
        {
            // Deep at the lashes, the lid colour in the middle, a pale wash under the brow.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0.04f), new SKPoint(0, box.Bottom),
                [outer, lid, Art.Lighter(lid, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.014f) };
            c.DrawPath(shape, paint);
        }
        else
        {
            // Colour across the lid: one colour, or inner colour melting into the outer one.
            SKColor[] across = m.Halo ? [outer, Art.Lighter(lid, 0.2f), outer] : [Art.Lighter(lid, 0.1f), lid, outer];
            using var shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), across, [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, m.Shape == ShadeShape.Wing ? 0.006f : 0.012f) };
            c.DrawPath(shape, paint);
        }
        // Strong on the lid, melting away toward the brow; a wing keeps its point, a gradient only thins.
        byte topAlpha = m.CutCrease ? (byte)230 : m.Shape switch { ShadeShape.Wing => (byte)200, ShadeShape.Gradient => (byte)70, _ => (byte)0 };
        using (var fade = SKShader.CreateLinearGradient(new SKPoint(0, 0.1f), new SKPoint(0, box.Bottom + 0.01f),
                   [SKColors.Black.WithAlpha(250), SKColors.Black.WithAlpha(215), SKColors.Black.WithAlpha(topAlpha)],
                   [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var fadePaint = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn })
            c.DrawRect(new SKRect(-0.4f, -0.3f, 0.5f, 0.4f), fadePaint);
        c.Restore();
        if (m.Shape == ShadeShape.Wrap)
        {
            // The same colour smudged under the outer lower lashes, joining the lid's at the outer corner and
            // thinning to nothing towards the middle; the inner corner lit, so the shade reads as make-up.
            using var under = new Pen();
            under.MoveTo(0.0f, -0.12f);
            under.CubicTo(0.08f, -0.125f, 0.16f, -0.08f, 0.22f, 0.03f);
            using var thin = SKShader.CreateLinearGradient(new SKPoint(0.0f, 0), new SKPoint(0.2f, 0),
                [Art.Mix(lid, outer, 0.5f).WithAlpha(0), Art.Mix(lid, outer, 0.5f).WithAlpha(170)], SKShaderTileMode.Clamp);
            using var smudge = Stroke(SKColors.White, 0.038f);
            smudge.Shader = thin;
            smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
            smudge.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(under, smudge);
            Glow(c, -0.17f, 0.035f, 0.05f, 0.03f, Art.Lighter(lid, 0.75f).WithAlpha(200));
        }
        if (m.CutCrease)
        {
            using var crease = new Pen();
            crease.MoveTo(-0.17f, 0.07f);
            crease.CubicTo(-0.08f, 0.2f, 0.1f, 0.21f, 0.25f, 0.06f);
            Line(c, crease, Art.Darker(outer, 0.35f).WithAlpha(200), 0.014f);
        }
        if (m.Finish is Finish.Shimmer or Finish.Metallic)
        {
            byte a = m.Finish == Finish.Metallic ? (byte)200 : (byte)140;
            Glow(c, 0.0f, 0.115f, 0.1f, 0.04f, SKColors.White.WithAlpha(a));
            var rng = Art.Seeded(seed + "/shimmer");
            for (int i = 0; i < 14; i++)
            {
                float x = -0.14f + (float)rng.NextDouble() * 0.3f, y = 0.07f + (float)rng.NextDouble() * 0.09f;
                using var dot = Art.Fill(SKColors.White.WithAlpha((byte)(90 + rng.Next(120))));
                c.DrawCircle(x, y, 0.004f + (float)rng.NextDouble() * 0.004f, dot);
            }
        }
        // Light just under the brow and at the inner corner lifts every look.
        Glow(c, -0.17f, 0.03f, 0.04f, 0.04f, SKColors.White.WithAlpha(120));
    }

    static void Sparkles(SKCanvas c, EyeMakeup m, string seed)
    {
        var rng = Art.Seeded(seed + "/glitter");
        if (m.Finish == Finish.Glitter)
            for (int i = 0; i < 30; i++)
            {
                float x = -0.16f + (float)rng.NextDouble() * 0.36f, y = 0.07f + (float)rng.NextDouble() * 0.11f;
                var tint = Art.Mix(SKColors.White, m.Lid ?? SKColors.White, (float)rng.NextDouble() * 0.5f);
                using var dot = Art.Fill(tint.WithAlpha((byte)(150 + rng.Next(100))));
                c.DrawCircle(x, y, 0.004f + (float)rng.NextDouble() * 0.005f, dot);
            }
        if (m.Finish == Finish.Glitter) Twinkle(c, 0.05f, 0.15f, 0.03f, SKColors.White);
        if (m.Gems)
            for (int i = 0; i < 4; i++)
            {
                float t = i / 3f;
                float x = -0.05f + t * 0.27f, y = 0.2f - t * t * 0.12f + 0.01f;
                using var gem = Art.Fill(Art.Lighter(m.Outer ?? m.Lid ?? SKColors.White, 0.5f));
                c.DrawCircle(x, y, 0.014f, gem);
                Twinkle(c, x - 0.004f, y + 0.004f, 0.013f, SKColors.White);
            }
    }

    /// <summary>The upper lid lowered over the eye: half way, or closed with the lashes resting down.</summary>
    static void DrawLid(SKCanvas c, Look look, float openness)
    {
        using var lidSkin = new Pen();
        float edge = -0.09f + 0.2f * openness; // height of the lid's edge at the eye's middle
        lidSkin.MoveTo(-0.21f, -0.01f);
        lidSkin.CubicTo(-0.14f, 0.2f, 0.1f, 0.22f, 0.22f, 0.05f);
        lidSkin.CubicTo(0.14f, edge - 0.02f, -0.08f, edge - 0.03f, -0.21f, -0.01f);
        lidSkin.Close();
        Fill(c, lidSkin, look.Skin);
        InnerShade(c, lidSkin, look.SkinShade.WithAlpha(90), 0.02f, 0.02f);
        using var lash = new Pen();
        lash.MoveTo(-0.18f, -0.01f);
        lash.CubicTo(-0.08f, edge - 0.03f, 0.13f, edge - 0.02f, 0.19f, 0.045f);
        Line(c, lash, new SKColor(0x3A, 0x1E, 0x2A), 0.026f);
        if (openness <= 0.01f)
        {
            using var down = new Pen();
            foreach (var (x, y) in new[] { (0.0f, -0.058f), (0.07f, -0.048f), (0.13f, -0.022f) })
            {
                down.MoveTo(x, y);
                down.QuadTo(x + 0.02f, y - 0.03f, x + 0.05f, y - 0.045f);
            }
            Line(c, down, new SKColor(0x3A, 0x1E, 0x2A), 0.014f);
        }
        else
        {
            // Half-lowered: the lashes ride on the lid's edge.
            using var up = new Pen();
            foreach (var (x, y) in new[] { (0.08f, edge - 0.01f), (0.14f, edge * 0.5f + 0.01f) })
            {
                up.MoveTo(x, y);
                up.QuadTo(x + 0.03f, y + 0.03f, x + 0.07f, y + 0.03f);
            }
            Line(c, up, new SKColor(0x3A, 0x1E, 0x2A), 0.016f);
        }
    }
}
