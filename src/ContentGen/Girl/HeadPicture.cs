using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>The head layer: neck, ears, face skin, nose, brows, blush. Eyes and lips are separate pictures.</summary>
static class HeadPicture
{
    public static readonly UnitRect Bounds = new(-1.05f, 4.2f, 1.05f, 7.45f);

    public static PictureJob Job(Look look) =>
        new($"{look.Folder}/Head", Bounds, new(0, 0), Core.Body.PpuFace, c =>
        {
            Draw(c, look);
            EyesPicture.DrawEyeballs(c, look);
        });

    /// <summary>Skin with its rounded shading and outline.</summary>
    public static void Skin(SKCanvas c, SKPath shape, Look look, float depth = 0.07f, float outline = 0.02f)
    {
        Fill(c, shape, look.Skin);
        InnerShade(c, shape, look.SkinShade.WithAlpha(150), depth, depth);
        InnerLight(c, shape, SKColors.White.WithAlpha(60), depth * 0.7f, depth);
        Rim(c, shape, look.SkinShade.WithAlpha(90), depth * 1.3f);
        if (outline > 0) Line(c, shape, look.SkinLine.WithAlpha(200), outline);
    }

    /// <param name="eyeInset">How far the brows sit nearer the centre than in the body frame (the spa close-up sets its eyes closer).</param>
    /// <param name="browLift">How far the brows sit above the eyes' own brow line; the close-up keeps them lower, leaving forehead.</param>
    public static void Draw(SKCanvas c, Look look, float eyeInset = 0, bool neck = true, float browLift = 0.06f)
    {
        if (neck) DrawNeck(c, look);
        using (var re = Figure.RightEar()) DrawEar(c, re, look, 1);
        using (var le = Figure.LeftEar()) DrawEar(c, le, look, -1);
        using var face = Figure.Face();
        Skin(c, face, look, 0.09f);
        // Cheek and temple warmth, then the soft blush.
        Glow(c, -0.5f, 5.84f, 0.2f, 0.12f, look.Blush.WithAlpha(120));
        Glow(c, 0.5f, 5.84f, 0.2f, 0.12f, look.Blush.WithAlpha(120));
        Glow(c, 0, 5.28f, 0.16f, 0.06f, look.SkinShade.WithAlpha(60)); // under the lower lip
        // Light on the round of the cheeks, the forehead and the chin; the temples turn away into shade.
        Glow(c, -0.42f, 6.0f, 0.14f, 0.07f, SKColors.White.WithAlpha(80));
        Glow(c, 0.44f, 5.98f, 0.1f, 0.05f, SKColors.White.WithAlpha(50));
        Glow(c, -0.12f, 6.85f, 0.3f, 0.12f, SKColors.White.WithAlpha(60));
        Glow(c, -0.02f, 5.22f, 0.09f, 0.035f, SKColors.White.WithAlpha(70));
        DrawNose(c, look);
        DrawBrows(c, look, eyeInset, browLift);
        if (look.Freckles)
        {
            var rng = Art.Seeded(look.Folder + "/freckles");
            foreach (int side in new[] { -1, 1 })
                for (int i = 0; i < 7; i++)
                {
                    float x = side * (0.2f + (float)rng.NextDouble() * 0.3f), y = 5.9f + (float)rng.NextDouble() * 0.12f;
                    using var dot = Art.Fill(Art.Darker(look.Skin, 0.3f).WithAlpha(90));
                    c.DrawCircle(x, y, 0.008f + (float)rng.NextDouble() * 0.006f, dot);
                }
        }
        if (look.BeautyMark) BeautyMark(c);
    }

    public static void BeautyMark(SKCanvas c)
    {
        using var mark = Art.Fill(new SKColor(0x4A, 0x2A, 0x24));
        c.DrawCircle(-0.44f, 5.98f, 0.014f, mark);
    }

    static void DrawNeck(SKCanvas c, Look look)
    {
        using var neck = Figure.Neck();
        c.SaveLayer();
        Fill(c, neck, look.Skin);
        InnerShade(c, neck, look.SkinShade.WithAlpha(130), 0.06f, 0.06f);
        // The jaw's shadow on the neck.
        c.Save();
        c.ClipPath(neck, SKClipOperation.Intersect, true);
        using (var face = Figure.Face())
        using (var shadowShape = Moved(face, 0.02f, -0.1f))
        using (var shadow = Blurred(look.SkinShade.WithAlpha(170), 0.05f))
            c.DrawPath(shadowShape, shadow);
        c.Restore();
        using (var sides = new Pen())
        {
            sides.MoveTo(-0.215f, 5.3f); sides.CubicTo(-0.215f, 5.0f, -0.225f, 4.75f, -0.26f, 4.5f);
            sides.MoveTo(0.215f, 5.3f); sides.CubicTo(0.215f, 5.0f, 0.225f, 4.75f, 0.26f, 4.5f);
            Line(c, sides, look.SkinLine.WithAlpha(200), 0.02f);
        }
        // Fade into the body layer, which draws the same neck under this one.
        FadeBelow(c, 4.55f, 4.33f, -1, 1);
        c.Restore();
    }

    static void DrawEar(SKCanvas c, SKPath ear, Look look, int side)
    {
        // A touch deeper than the face: the ear sits back, in the face's shade.
        var skin = Art.Mix(look.Skin, look.SkinShade, 0.4f);
        Fill(c, ear, skin);
        InnerShade(c, ear, look.SkinShade.WithAlpha(170), 0.035f, 0.03f);
        c.Save();
        c.ClipPath(ear, SKClipOperation.Intersect, true);
        // The hollow inside the rim, the rim lit along its top, the lobe warm.
        Glow(c, side * 0.845f, 5.86f, 0.04f, 0.13f, Art.Darker(look.SkinShade, 0.15f).WithAlpha(150));
        Glow(c, side * 0.86f, 6.06f, 0.06f, 0.035f, SKColors.White.WithAlpha(110));
        c.Restore();
        Line(c, ear, look.SkinLine.WithAlpha(200), 0.02f);
        using var inner = new Pen();
        inner.MoveTo(side * 0.8f, 6.02f);
        inner.CubicTo(side * 0.89f, 6.05f, side * 0.89f, 5.8f, side * 0.83f, 5.7f);
        Line(c, inner, look.SkinLine.WithAlpha(170), 0.018f);
        // The little flap in front of the hollow.
        using var tragus = new Pen();
        tragus.MoveTo(side * 0.795f, 5.9f);
        tragus.QuadTo(side * 0.825f, 5.84f, side * 0.81f, 5.77f);
        Line(c, tragus, look.SkinLine.WithAlpha(130), 0.014f);
        Glow(c, side * 0.85f, 5.62f, 0.045f, 0.045f, look.Blush.WithAlpha(110));
    }

    static void DrawNose(SKCanvas c, Look look)
    {
        // The light comes from the top left: the bridge's right side and the tip's underside are in shade, the
        // bridge's ridge and the tip catch the light, so the nose stands out of the face instead of being a line.
        using (var bridge = new Pen())
        {
            bridge.MoveTo(0.055f, 6.2f);
            bridge.CubicTo(0.075f, 6.08f, 0.09f, 5.98f, 0.1f, 5.9f);
            using var p = Stroke(look.SkinShade, 0.075f);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6.2f), new SKPoint(0, 5.9f),
                [look.SkinShade.WithAlpha(0), look.SkinShade.WithAlpha(210)], SKShaderTileMode.Clamp);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.016f);
            c.DrawPath(bridge, p);
        }
        using (var ridge = new Pen())
        {
            ridge.MoveTo(-0.005f, 6.12f);
            ridge.CubicTo(-0.01f, 6.04f, -0.015f, 5.97f, -0.02f, 5.92f);
            using var p = Stroke(SKColors.White.WithAlpha(90), 0.028f);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
            c.DrawPath(ridge, p);
        }
        // The tip's shaded side, the shade under it, the nostrils in it, the wings at its sides.
        Glow(c, 0.075f, 5.87f, 0.045f, 0.055f, look.SkinShade.WithAlpha(130));
        Glow(c, 0.012f, 5.818f, 0.12f, 0.045f, look.SkinShade.WithAlpha(170));
        using (var nostril = Art.Fill(Art.Mix(look.SkinLine, look.SkinShade, 0.4f).WithAlpha(150)))
            foreach (int side in new[] { -1, 1 })
            {
                c.Save();
                c.Translate(side * 0.042f, 5.834f);
                c.RotateDegrees(side * 18);
                c.DrawOval(new SKRect(-0.022f, -0.01f, 0.022f, 0.01f), nostril);
                c.Restore();
            }
        using var wings = new Pen();
        if (look.SharpBrows)
        {
            wings.MoveTo(-0.09f, 5.875f);
            wings.CubicTo(-0.1f, 5.84f, -0.075f, 5.82f, -0.05f, 5.825f);
            wings.MoveTo(0.09f, 5.875f);
            wings.CubicTo(0.1f, 5.84f, 0.075f, 5.82f, 0.05f, 5.825f);
        }
        else
        {
            wings.MoveTo(-0.082f, 5.87f);
            wings.CubicTo(-0.092f, 5.84f, -0.072f, 5.822f, -0.05f, 5.826f);
            wings.MoveTo(0.082f, 5.87f);
            wings.CubicTo(0.092f, 5.84f, 0.072f, 5.822f, 0.05f, 5.826f);
        }
        Line(c, wings, look.SkinLine.WithAlpha(150), 0.015f);
        Glow(c, -0.02f, 5.885f, 0.04f, 0.028f, SKColors.White.WithAlpha(170));
    }

    /// <summary>
    /// Her brows again over the head layer's, those hidden under skin first: turned by <paramref name="tilt"/>
    /// degrees, the inner ends raised for a sorry look.
    /// </summary>
    public static void BrowsOver(SKCanvas c, Look look, float tilt)
    {
        using var cover = new SKPaint { Color = look.Skin, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f) };
        foreach (int side in new[] { -1, 1 })
            c.DrawRoundRect(new SKRect(side * 0.37f - 0.29f, 6.47f, side * 0.37f + 0.29f, 6.69f), 0.09f, 0.09f, cover);
        DrawBrows(c, look, 0, 0.06f, tilt);
    }

    static void DrawBrows(SKCanvas c, Look look, float inset, float up, float tilt = 0)
    {
        const float out_ = 0.025f;
        foreach (int side in new[] { -1, 1 })
        {
            float dx = side * (out_ - inset);
            c.Save();
            c.RotateDegrees(-side * tilt, side * 0.35f + dx, 6.51f + up);
            using var brow = look.SharpBrows
                ? Smooth(true,
                    side * 0.13f + dx, 6.46f + up, side * 0.3f + dx, 6.53f + up, side * 0.44f + dx, 6.57f + up, side * 0.56f + dx, 6.48f + up,
                    side * 0.44f + dx, 6.535f + up, side * 0.3f + dx, 6.5f + up, side * 0.14f + dx, 6.44f + up)
                : Smooth(true, // soft arches, the inner ends raised: a friendly, open look
                    side * 0.13f + dx, 6.49f + up, side * 0.3f + dx, 6.565f + up, side * 0.45f + dx, 6.55f + up, side * 0.57f + dx, 6.465f + up,
                    side * 0.45f + dx, 6.51f + up, side * 0.3f + dx, 6.525f + up, side * 0.145f + dx, 6.462f + up);
            using var fill = Art.Lit(look.Brow, brow.Bounds, 0.2f);
            c.DrawPath(brow, fill);
            c.Restore();
        }
    }
}
