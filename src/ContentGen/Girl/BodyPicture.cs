using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>The body layer from the neck down: skin, a plain underlayer, simple sandals.</summary>
static class BodyPicture
{
    public static readonly UnitRect Bounds = new(-1.56f, -7.66f, 1.56f, 5.35f);
    static readonly SKColor Under = new(0xEF, 0xE3, 0xE6);
    static readonly SKColor Sandal = new(0xE3, 0x9A, 0x8C);

    public static PictureJob Job(Look look) =>
        new($"{look.Folder}/Body", Bounds, new(0, 0), Core.Body.PpuBody, c => Draw(c, look));

    public static void Draw(SKCanvas c, Look look)
    {
        using var body = Figure.Silhouette();
        Fill(c, body, look.Skin);
        InnerShade(c, body, look.SkinShade.WithAlpha(150), 0.1f, 0.09f);
        InnerLight(c, body, SKColors.White.WithAlpha(60), 0.06f, 0.07f);
        // Soft shadow under the neck and between the arms and the body.
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Glow(c, 0.02f, 4.45f, 0.35f, 0.16f, look.SkinShade.WithAlpha(110));
        c.Restore();
        Line(c, body, look.SkinLine.WithAlpha(200), 0.022f);
        DrawDetails(c, look);
        DrawUnderlayer(c);
        foreach (int side in new[] { -1, 1 }) DrawSandal(c, side);
    }

    static void DrawDetails(SKCanvas c, Look look)
    {
        var line = look.SkinLine.WithAlpha(110);
        using var p = new Pen();
        foreach (int s in new[] { -1, 1 })
        {
            // Collarbone, elbow and knee hints, the arm's inner line at the armpit.
            p.MoveTo(s * 0.12f, 4.18f); p.QuadTo(s * 0.35f, 4.12f, s * 0.55f, 4.18f);
            p.MoveTo(s * 1.3f, 2.6f); p.QuadTo(s * 1.28f, 2.5f, s * 1.32f, 2.42f);
            p.MoveTo(s * 0.34f, -2.95f); p.QuadTo(s * 0.42f, -3.05f, s * 0.5f, -2.95f);
            p.MoveTo(s * 0.86f, 3.55f); p.QuadTo(s * 0.9f, 3.3f, s * 0.95f, 3.1f);
            // Thumb and finger tips.
            p.MoveTo(s * 1.2f, 1.22f); p.QuadTo(s * 1.25f, 1.06f, s * 1.22f, 0.96f);
            p.MoveTo(s * 1.3f, 0.84f); p.LineTo(s * 1.31f, 0.74f);
            p.MoveTo(s * 1.38f, 0.83f); p.LineTo(s * 1.39f, 0.74f);
        }
        Line(c, p, line, 0.016f);
        using var thumbR = Figure.RightThumb();
        using var thumbL = Mirrored(thumbR);
        foreach (var t in new[] { thumbR, thumbL })
        {
            Fill(c, t, look.Skin);
            Line(c, t, look.SkinLine.WithAlpha(150), 0.014f);
        }
        // Nails: a touch of pink on the finger tips and toes.
        using var nail = Art.Fill(new SKColor(0xF6, 0xB5, 0xBE));
        foreach (int s in new[] { -1, 1 })
        {
            c.DrawOval(new SKRect(s * 1.205f - 0.02f, 0.95f, s * 1.205f + 0.02f, 0.99f), nail);
            for (int i = 0; i < 4; i++) c.DrawCircle(s * (0.3f + i * 0.055f), -7.5f + i * 0.012f, 0.018f, nail);
        }
    }

    static void DrawUnderlayer(SKCanvas c)
    {
        using var torso = Figure.Torso();
        using var region = new Pen();
        region.MoveTo(-1.3f, 3.4f);
        region.CubicTo(-0.5f, 3.58f, 0.5f, 3.58f, 1.3f, 3.4f);
        region.LineTo(1.3f, 0.48f);
        region.CubicTo(0.7f, 0.36f, 0.22f, -0.02f, 0, -0.14f);
        region.CubicTo(-0.22f, -0.02f, -0.7f, 0.36f, -1.3f, 0.48f);
        region.Close();
        using var suit = Intersect(torso, region);
        Solid(c, suit, Under, 0.018f, 0.08f, 0.22f);
        // Straps and a little scalloped trim along the top.
        using var straps = new Pen();
        straps.MoveTo(-0.5f, 3.5f); straps.CubicTo(-0.52f, 3.8f, -0.56f, 4.1f, -0.58f, 4.32f);
        straps.MoveTo(0.5f, 3.5f); straps.CubicTo(0.52f, 3.8f, 0.56f, 4.1f, 0.58f, 4.32f);
        Line(c, straps, Art.Darker(Under, 0.18f), 0.045f);
        Line(c, straps, Under, 0.025f);
        using var trim = new Pen();
        for (float x = -0.76f; x < 0.76f; x += 0.08f)
        {
            float y = 3.5f + 0.075f * (1 - x * x / 0.6f);
            trim.AddCircle(x + 0.04f, y, 0.028f);
        }
        using var trimPaint = Ink.Stroke(Art.Darker(Under, 0.15f).WithAlpha(160), 0.008f);
        c.Save();
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        c.DrawPath(trim, trimPaint);
        c.Restore();
        // A tiny bow at the centre.
        using var bow = Smooth(true, 0, 3.5f, -0.07f, 3.54f, -0.08f, 3.45f, 0, 3.49f, 0.08f, 3.45f, 0.07f, 3.54f);
        Solid(c, bow, new SKColor(0xF2, 0xA7, 0xB8), 0.01f, 0.02f);
    }

    static void DrawSandal(SKCanvas c, int side)
    {
        c.Save();
        c.Scale(side, 1);
        using var sole = Smooth(true, 0.2f, -7.5f, 0.36f, -7.58f, 0.54f, -7.56f, 0.62f, -7.46f, 0.6f, -7.53f, 0.5f, -7.65f, 0.34f, -7.66f, 0.2f, -7.6f);
        Solid(c, sole, Art.Darker(Sandal, 0.15f), 0.012f, 0.02f);
        using var straps = new Pen();
        straps.MoveTo(0.24f, -7.3f); straps.CubicTo(0.32f, -7.24f, 0.48f, -7.24f, 0.57f, -7.3f);
        straps.MoveTo(0.25f, -6.98f); straps.CubicTo(0.33f, -7.03f, 0.44f, -7.03f, 0.52f, -6.98f);
        straps.MoveTo(0.385f, -7.02f); straps.LineTo(0.39f, -7.26f);
        Line(c, straps, Art.Darker(Sandal, 0.3f), 0.06f);
        Line(c, straps, Sandal, 0.04f);
        using var buckle = Art.Fill(Art.Gold);
        c.DrawCircle(0.5f, -6.995f, 0.025f, buckle);
        c.Restore();
    }
}
