using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

enum LipFinish { Natural, Gloss, Matte, Ombre, Shimmer, Glitter, Metallic }

sealed record LipStyle(SKColor Colour, LipFinish Finish, SKColor? Inner = null);

/// <summary>The lips where the girl's own lips sit (the "Character_Lips" picture and its lipstick items): a soft smile.</summary>
static class LipsPicture
{
    public static readonly UnitRect Bounds = new(-0.26f, 5.38f, 0.26f, 5.62f);

    public static PictureJob Job(string path, LipStyle style) =>
        new(path, Bounds, new(0, 0), Core.Body.PpuFace, c => Draw(c, style, path));

    public static PictureJob Thumbnail(PictureJob job, string path, Look look) =>
        job.Thumbnail(path, 160) with
        {
            Draw = c =>
            {
                using var patch = Ellipse(0, 5.5f, 0.29f, 0.29f);
                HeadPicture.Skin(c, patch, look, 0.04f, 0);
                job.Draw(c);
            },
        };

    // The corners sit a little above the parting's middle: a soft, closed smile.
    const float CornerY = 5.535f;

    static SKPath Upper()
    {
        var p = new Pen();
        p.MoveTo(-0.19f, CornerY);
        p.CubicTo(-0.14f, 5.55f, -0.08f, 5.585f, -0.045f, 5.583f);
        p.CubicTo(-0.025f, 5.582f, -0.01f, 5.57f, 0, 5.566f);
        p.CubicTo(0.01f, 5.57f, 0.025f, 5.582f, 0.045f, 5.583f);
        p.CubicTo(0.08f, 5.585f, 0.14f, 5.55f, 0.19f, CornerY);
        p.CubicTo(0.1f, 5.5f, 0.04f, 5.489f, 0, 5.491f);
        p.CubicTo(-0.04f, 5.489f, -0.1f, 5.5f, -0.19f, CornerY);
        p.Close();
        return p;
    }

    static SKPath Lower()
    {
        var p = new Pen();
        p.MoveTo(-0.19f, CornerY);
        p.CubicTo(-0.1f, 5.5f, -0.04f, 5.489f, 0, 5.491f);
        p.CubicTo(0.04f, 5.489f, 0.1f, 5.5f, 0.19f, CornerY);
        p.CubicTo(0.15f, 5.46f, 0.085f, 5.413f, 0, 5.413f);
        p.CubicTo(-0.085f, 5.413f, -0.15f, 5.46f, -0.19f, CornerY);
        p.Close();
        return p;
    }

    public static void Draw(SKCanvas c, LipStyle s, string seed)
    {
        using var upper = Upper();
        using var lower = Lower();
        using var both = Union(upper, lower);
        var colour = s.Colour;
        var upperColour = Art.Darker(colour, s.Finish == LipFinish.Matte ? 0.12f : 0.16f);

        if (s.Finish == LipFinish.Ombre)
        {
            var inner = s.Inner ?? Art.Lighter(colour, 0.55f);
            using var radial = SKShader.CreateRadialGradient(new SKPoint(0, 5.5f), 0.21f, [inner, colour, Art.Darker(colour, 0.25f)], [0.05f, 0.65f, 1f],
                SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, 0.5f, 0, 5.5f));
            using var paint = new SKPaint { Shader = radial, IsAntialias = true };
            c.DrawPath(both, paint);
        }
        else
        {
            using (var pu = Art.Lit(upperColour, upper.Bounds, 0.12f)) c.DrawPath(upper, pu);
            using (var pl = Art.Lit(colour, lower.Bounds, 0.14f)) c.DrawPath(lower, pl);
        }
        if (s.Finish != LipFinish.Matte)
            InnerShade(c, lower, Art.Darker(colour, 0.4f).WithAlpha(90), 0.02f, 0.02f);

        // Parting line and smiling corners.
        using (var parting = new Pen())
        {
            parting.MoveTo(-0.2f, CornerY + 0.004f);
            parting.CubicTo(-0.1f, 5.5f, -0.04f, 5.489f, 0, 5.491f);
            parting.CubicTo(0.04f, 5.489f, 0.1f, 5.5f, 0.2f, CornerY + 0.004f);
            Line(c, parting, Art.Darker(colour, 0.55f).WithAlpha(200), 0.012f);
            using var corners = new Pen();
            corners.MoveTo(-0.197f, CornerY + 0.003f); corners.QuadTo(-0.213f, CornerY + 0.012f, -0.222f, CornerY + 0.027f);
            corners.MoveTo(0.197f, CornerY + 0.003f); corners.QuadTo(0.213f, CornerY + 0.012f, 0.222f, CornerY + 0.027f);
            Line(c, corners, Art.Darker(colour, 0.45f).WithAlpha(150), 0.009f);
        }
        using (var edge = Stroke(Art.Darker(colour, 0.3f).WithAlpha(s.Finish == LipFinish.Matte ? (byte)200 : (byte)110), 0.008f))
            c.DrawPath(both, edge);

        switch (s.Finish)
        {
            case LipFinish.Gloss:
                Glow(c, 0.02f, 5.455f, 0.09f, 0.022f, SKColors.White.WithAlpha(230));
                Glow(c, -0.07f, 5.545f, 0.035f, 0.012f, SKColors.White.WithAlpha(170));
                Glow(c, 0.07f, 5.545f, 0.03f, 0.01f, SKColors.White.WithAlpha(120));
                break;
            case LipFinish.Natural or LipFinish.Ombre:
                Glow(c, 0.0f, 5.46f, 0.06f, 0.016f, SKColors.White.WithAlpha(130));
                break;
            case LipFinish.Metallic:
                Glow(c, -0.03f, 5.458f, 0.1f, 0.02f, Art.Lighter(colour, 0.7f).WithAlpha(220));
                Glow(c, -0.06f, 5.545f, 0.05f, 0.012f, Art.Lighter(colour, 0.7f).WithAlpha(180));
                break;
            case LipFinish.Shimmer or LipFinish.Glitter:
            {
                int count = s.Finish == LipFinish.Glitter ? 60 : 26;
                var rng = Art.Seeded(seed + "/sparkle");
                c.Save();
                c.ClipPath(both, SKClipOperation.Intersect, true);
                for (int i = 0; i < count; i++)
                {
                    float x = -0.18f + (float)rng.NextDouble() * 0.36f, y = 5.42f + (float)rng.NextDouble() * 0.15f;
                    using var dot = Art.Fill(Art.Lighter(colour, 0.75f).WithAlpha((byte)(120 + rng.Next(130))));
                    c.DrawCircle(x, y, 0.0035f + (float)rng.NextDouble() * 0.004f, dot);
                }
                c.Restore();
                Glow(c, 0.01f, 5.458f, 0.07f, 0.017f, SKColors.White.WithAlpha(150));
                if (s.Finish == LipFinish.Glitter) Twinkle(c, 0.08f, 5.47f, 0.025f, SKColors.White);
                break;
            }
        }
    }
}
