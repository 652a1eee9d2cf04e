using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>The body layer from the neck down: skin and simple sandals. She always wears a garment over it.</summary>
static class BodyPicture
{
    public static readonly UnitRect Bounds = new(-1.56f, -7.66f, 1.56f, 5.35f);
    static readonly SKColor Sandal = new(0xE3, 0x9A, 0x8C);

    public static PictureJob Job(Look look) =>
        new($"{look.Folder}/Body", Bounds, new(0, 0), Core.Body.PpuBody, c => Draw(c, look)) { Posed = true };

    /// <summary>Where her hands are drawn again, over her clothes.</summary>
    public static readonly UnitRect GripBounds = new(-1.6f, 0.3f, 1.6f, 1.15f);

    /// <summary>
    /// Her hands below the bangles, cut from the same drawing so they lie exactly on the body's, drawn over what
    /// she wears: a flared skirt never hides them, and the bag hand holds its strap. Bent like the body.
    /// </summary>
    public static PictureJob GripJob(Look look) =>
        new($"{look.Folder}/Grip", GripBounds, new(0, 0), Core.Body.PpuBody, c =>
        {
            using var hands = Figure.HandsOverCloth();
            c.ClipPath(hands, SKClipOperation.Intersect, true);
            Draw(c, look);
        }) { Posed = true };

    /// <summary>A soft pool of light on the floor with a darker contact shadow where her soles meet it.</summary>
    // A texel a pixel on a 1920-high screen even under the rival, who steps forward to 1.05 in the duel.
    public static PictureJob ShadowJob(Look look) =>
        new($"{look.Folder}/Shadow", new UnitRect(-2.3f, -8.3f, 2.4f, -6.9f), new(0, 0), 106f, c =>
        {
            Glow(c, 0.05f, -7.62f, 2.0f, 0.55f, new SKColor(0xFF, 0xF4, 0xF8, 70));
            Glow(c, 0.05f, -7.64f, 0.85f, 0.2f, new SKColor(0x3A, 0x1A, 0x3A, 120));
            Glow(c, -0.4f, -7.64f, 0.3f, 0.09f, new SKColor(0x2A, 0x10, 0x2A, 110));
            Glow(c, 0.42f, -7.64f, 0.3f, 0.09f, new SKColor(0x2A, 0x10, 0x2A, 110));
        });

    public static void Draw(SKCanvas c, Look look)
    {
        using var body = Figure.Silhouette();
        Fill(c, body, look.Skin);
        InnerShade(c, body, look.SkinShade.WithAlpha(150), 0.1f, 0.09f);
        InnerLight(c, body, SKColors.White.WithAlpha(60), 0.06f, 0.07f);
        Rim(c, body, look.SkinShade.WithAlpha(120), 0.13f);
        // Soft shadow under the neck and between the arms and the body.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Glow(c, 0.02f, 4.45f, 0.35f, 0.16f, look.SkinShade.WithAlpha(110));
        // Roundness: light down the front of each arm, each thigh and shin, a sheen on the knee and the shoulder.
        foreach (int s in new[] { -1, 1 })
        {
            Glow(c, s * 1.26f, 2.1f, 0.06f, 0.55f, SKColors.White.WithAlpha(80));
            Glow(c, s * 1.05f, 3.75f, 0.09f, 0.3f, SKColors.White.WithAlpha(70));
            Glow(c, s * 0.42f, -1.5f, 0.13f, 1.1f, SKColors.White.WithAlpha(75));
            Glow(c, s * 0.39f, -5.0f, 0.075f, 1.2f, SKColors.White.WithAlpha(75));
            Glow(c, s * 0.42f, -2.85f, 0.09f, 0.07f, SKColors.White.WithAlpha(70)); // the knee cap
            Glow(c, s * 0.41f, -3.0f, 0.1f, 0.09f, look.SkinShade.WithAlpha(70)); // under the knee cap
            Glow(c, s * 0.6f, -4.0f, 0.08f, 0.6f, look.SkinShade.WithAlpha(60)); // the calf turning away
        }
        c.Restore();
        Line(c, body, look.SkinLine.WithAlpha(200), 0.022f);
        DrawDetails(c, look);
        DrawSandal(c, 1);
        c.Save();
        c.RotateDegrees(Figure.RelaxedFootTurn, -0.38f, -6.98f);
        DrawSandal(c, -1);
        c.Restore();
    }

    static void DrawDetails(SKCanvas c, Look look)
    {
        var line = look.SkinLine.WithAlpha(110);
        using var p = new Pen();
        foreach (int s in new[] { -1, 1 })
        {
            // Collarbone, the elbow's dimple and crease, the knee, the arm's inner line at the armpit.
            p.MoveTo(s * 0.12f, 4.18f); p.QuadTo(s * 0.35f, 4.12f, s * 0.55f, 4.18f);
            p.MoveTo(s * 1.34f, 2.66f); p.QuadTo(s * 1.32f, 2.56f, s * 1.35f, 2.46f);
            p.MoveTo(s * 1.13f, 2.55f); p.QuadTo(s * 1.17f, 2.5f, s * 1.2f, 2.53f);
            p.MoveTo(s * 0.33f, -2.92f); p.QuadTo(s * 0.42f, -3.06f, s * 0.52f, -2.93f);
            p.MoveTo(s * 0.36f, -3.16f); p.QuadTo(s * 0.42f, -3.2f, s * 0.48f, -3.16f);
            p.MoveTo(s * 0.86f, 3.55f); p.QuadTo(s * 0.9f, 3.3f, s * 0.95f, 3.1f);
            // The wrist's crease.
            p.MoveTo(s * 1.24f, 1.33f); p.QuadTo(s * 1.32f, 1.3f, s * 1.4f, 1.33f);
        }
        Line(c, p, line, 0.016f);
        using var creases = Figure.RightFingerCreases();
        using var creasesL = Mirrored(creases);
        Line(c, creases, look.SkinLine.WithAlpha(90), 0.01f);
        Line(c, creasesL, look.SkinLine.WithAlpha(90), 0.01f);
        using var gaps = Figure.RightFingerGaps();
        using var gapsL = Mirrored(gaps);
        Line(c, gaps, look.SkinLine.WithAlpha(170), 0.012f);
        Line(c, gapsL, look.SkinLine.WithAlpha(170), 0.012f);
        using var thumbR = Figure.RightThumb();
        using var thumbL = Mirrored(thumbR);
        foreach (var t in new[] { thumbR, thumbL })
        {
            Fill(c, t, look.Skin);
            InnerShade(c, t, look.SkinShade.WithAlpha(110), 0.02f, 0.02f);
            Line(c, t, look.SkinLine.WithAlpha(170), 0.014f);
        }
        using var toesR = Figure.RightToes();
        using var toesL = Figure.LeftToes();
        foreach (var t in new[] { toesR, toesL })
        {
            Fill(c, t, look.Skin);
            Line(c, t, look.SkinLine.WithAlpha(150), 0.01f);
        }
        // Nails: a touch of pink on the thumb and the curled finger tips.
        using var nail = Art.Fill(new SKColor(0xF6, 0xB5, 0xBE));
        foreach (int s in new[] { -1, 1 })
        {
            c.Save();
            c.Concat(s > 0 ? Figure.RightHandSize : Figure.LeftHandSize);
            c.DrawOval(new SKRect(s * 1.222f - 0.02f, 0.935f, s * 1.222f + 0.02f, 0.975f), nail);
            foreach (var (x, y) in new[] { (1.265f, 0.795f), (1.328f, 0.76f), (1.39f, 0.785f), (1.44f, 0.85f) })
                c.DrawOval(new SKRect(s * x - 0.017f, y - 0.015f, s * x + 0.017f, y + 0.015f), nail);
            // The back of the hand catches the light.
            Glow(c, s * 1.3f, 1.12f, 0.06f, 0.12f, SKColors.White.WithAlpha(70));
            c.Restore();
            foreach (var (x, y) in new[] { (0.3f, -7.56f), (0.39f, -7.58f), (0.46f, -7.575f) })
            {
                c.Save();
                if (s < 0) c.RotateDegrees(Figure.RelaxedFootTurn, -0.38f, -6.98f);
                c.DrawCircle(s * x, y, 0.014f, nail);
                c.Restore();
            }
        }
    }

    static void DrawSandal(SKCanvas c, int side)
    {
        c.Save();
        c.Scale(side, 1);
        // A thin sole peeking out under the toes, a strap over the toes and one round the ankle.
        using var sole = Smooth(true, 0.24f, -7.585f, 0.4f, -7.62f, 0.57f, -7.6f, 0.63f, -7.58f, 0.62f, -7.63f, 0.5f, -7.67f, 0.3f, -7.67f, 0.23f, -7.63f);
        Solid(c, sole, Art.Darker(Sandal, 0.15f), 0.012f, 0.02f);
        using var straps = new Pen();
        straps.MoveTo(0.245f, -7.36f); straps.CubicTo(0.33f, -7.3f, 0.5f, -7.3f, 0.595f, -7.38f);
        straps.MoveTo(0.25f, -6.99f); straps.CubicTo(0.33f, -7.04f, 0.44f, -7.04f, 0.525f, -6.99f);
        straps.MoveTo(0.385f, -7.03f); straps.LineTo(0.4f, -7.32f);
        Line(c, straps, Art.Darker(Sandal, 0.3f), 0.06f);
        Line(c, straps, Sandal, 0.04f);
        using var buckle = Art.Fill(Art.Gold);
        c.DrawCircle(0.5f, -7.0f, 0.025f, buckle);
        using var flower = Art.Fill(new SKColor(0xFF, 0xF2, 0xF5));
        c.DrawCircle(0.42f, -7.315f, 0.03f, flower);
        c.Restore();
    }
}
