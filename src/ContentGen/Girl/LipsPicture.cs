using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

enum LipFinish { Natural, Gloss, Matte, Ombre, Shimmer, Glitter, Metallic }

sealed record LipStyle(SKColor Colour, LipFinish Finish, SKColor? Inner = null);

/// <summary>
/// The mouth's shape for a mood: the corners lifted (or dropped) by <paramref name="Bend"/>, the mouth
/// <paramref name="Widen"/> times as wide, and the lower lip parted by <paramref name="Open"/> over her teeth.
/// </summary>
readonly record struct Mouth(float Bend, float Widen, float Open)
{
    public static readonly Mouth Calm = new(0, 1, 0);
    public static readonly Mouth Smile = new(0.028f, 1.06f, 0);
    public static readonly Mouth Happy = new(0.04f, 1.1f, 0.042f);
    public static readonly Mouth Sad = new(-0.062f, 0.93f, 0);

    /// <summary>Where a point of the calm mouth goes: the bend grows toward the corners, the parting toward the middle.</summary>
    public SKPoint At(float x, float y, bool lower = false)
    {
        float t = MathF.Min(1, x * x / 0.04f);
        return new(x * Widen, y + Bend * t - (lower ? Open * (1 - t) : 0));
    }
}

/// <summary>The lips where the girl's own lips sit (the "Character_Lips" picture and its lipstick items): a soft smile.</summary>
static class LipsPicture
{
    public static readonly UnitRect Bounds = new(-0.26f, 5.38f, 0.26f, 5.62f);

    public static PictureJob Job(string path, LipStyle style) =>
        new(path, Bounds, new(0, 0), Core.Body.PpuFace, c => Draw(c, style, path, Mouth.Calm));

    /// <summary>The same lips in a mood's shape, drawn over the worn ones while the mood lasts.</summary>
    public static PictureJob MoodJob(string path, LipStyle style, Mouth mouth, string seed) =>
        new(path, new UnitRect(-0.3f, 5.3f, 0.3f, 5.68f), new(0, 0), Core.Body.PpuFace, c => Draw(c, style, seed, mouth));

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

    /// <summary>A path through the calm mouth's points, each moved into <paramref name="m"/>'s shape.</summary>
    sealed class Bent(Mouth m, bool lower)
    {
        public readonly Pen Path = new();
        /// <summary>Whether the points from here on belong to the lower lip, which the parting moves down.</summary>
        public bool Lower = lower;
        SKPoint P(float x, float y) => m.At(x, y, Lower);
        public Bent Move(float x, float y) { Path.MoveTo(P(x, y)); return this; }
        public Bent Cubic(float x1, float y1, float x2, float y2, float x3, float y3)
        {
            Path.CubicTo(P(x1, y1), P(x2, y2), P(x3, y3));
            return this;
        }
        public Bent Quad(float x1, float y1, float x2, float y2) { Path.QuadTo(P(x1, y1), P(x2, y2)); return this; }
    }

    static SKPath Upper(Mouth m)
    {
        var p = new Bent(m, false).Move(-0.19f, CornerY)
            .Cubic(-0.14f, 5.55f, -0.08f, 5.585f, -0.045f, 5.583f)
            .Cubic(-0.025f, 5.582f, -0.01f, 5.57f, 0, 5.566f)
            .Cubic(0.01f, 5.57f, 0.025f, 5.582f, 0.045f, 5.583f)
            .Cubic(0.08f, 5.585f, 0.14f, 5.55f, 0.19f, CornerY)
            .Cubic(0.1f, 5.5f, 0.04f, 5.489f, 0, 5.491f)
            .Cubic(-0.04f, 5.489f, -0.1f, 5.5f, -0.19f, CornerY).Path;
        p.Close();
        return p;
    }

    static SKPath Lower(Mouth m)
    {
        var p = new Bent(m, true).Move(-0.19f, CornerY)
            .Cubic(-0.1f, 5.5f, -0.04f, 5.489f, 0, 5.491f)
            .Cubic(0.04f, 5.489f, 0.1f, 5.5f, 0.19f, CornerY)
            .Cubic(0.15f, 5.46f, 0.085f, 5.413f, 0, 5.413f)
            .Cubic(-0.085f, 5.413f, -0.15f, 5.46f, -0.19f, CornerY).Path;
        p.Close();
        return p;
    }

    /// <summary>Between the parted lips: the dark of the mouth and a row of teeth under the upper lip.</summary>
    static void Parted(SKCanvas c, Mouth m)
    {
        var bent = new Bent(m, false).Move(-0.19f, CornerY)
            .Cubic(-0.1f, 5.5f, -0.04f, 5.489f, 0, 5.491f)
            .Cubic(0.04f, 5.489f, 0.1f, 5.5f, 0.19f, CornerY);
        bent.Lower = true;
        using var gap = bent.Cubic(0.1f, 5.5f, 0.04f, 5.489f, 0, 5.491f)
            .Cubic(-0.04f, 5.489f, -0.1f, 5.5f, -0.19f, CornerY).Path.Close();
        Fill(c, gap, new SKColor(0x6A, 0x22, 0x30));
        c.Save();
        c.ClipPath(gap, SKClipOperation.Intersect, true);
        using (var teeth = Moved(gap, 0, m.Open * 0.45f)) Fill(c, teeth, new SKColor(0xFF, 0xFB, 0xF6));
        c.Restore();
    }

    public static void Draw(SKCanvas c, LipStyle s, string seed) => Draw(c, s, seed, Mouth.Calm);

    public static void Draw(SKCanvas c, LipStyle s, string seed, Mouth m)
    {
        if (m.Open > 0) Parted(c, m);
        using var upper = Upper(m);
        using var lower = Lower(m);
        using var both = Union(upper, lower);
        var colour = s.Colour;
        var upperColour = Art.Darker(colour, s.Finish == LipFinish.Matte ? 0.12f : 0.16f);

        if (s.Finish == LipFinish.Ombre)
        {
            var inner = s.Inner ?? Art.Lighter(colour, 0.55f);
            using var radial = SKShader.CreateRadialGradient(m.At(0, 5.5f), 0.21f, [inner, colour, Art.Darker(colour, 0.25f)], [0.05f, 0.65f, 1f],
                SKShaderTileMode.Clamp, SKMatrix.CreateScale(m.Widen, 0.5f, 0, m.At(0, 5.5f).Y));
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
        using (var parting = new Bent(m, false).Move(-0.2f, CornerY + 0.004f)
                   .Cubic(-0.1f, 5.5f, -0.04f, 5.489f, 0, 5.491f)
                   .Cubic(0.04f, 5.489f, 0.1f, 5.5f, 0.2f, CornerY + 0.004f).Path)
        {
            if (m.Open == 0) Line(c, parting, Art.Darker(colour, 0.55f).WithAlpha(200), 0.012f);
            // Corners that curl up with a smile and turn down with a pout.
            float curl = m.Bend < 0 ? -1 : 1;
            using var corners = new Bent(m, false)
                .Move(-0.197f, CornerY + 0.003f).Quad(-0.213f, CornerY + 0.012f * curl, -0.222f, CornerY + 0.027f * curl)
                .Move(0.197f, CornerY + 0.003f).Quad(0.213f, CornerY + 0.012f * curl, 0.222f, CornerY + 0.027f * curl).Path;
            Line(c, corners, Art.Darker(colour, 0.45f).WithAlpha(150), 0.009f);
        }
        using (var edge = Stroke(Art.Darker(colour, 0.3f).WithAlpha(s.Finish == LipFinish.Matte ? (byte)200 : (byte)110), 0.008f))
            c.DrawPath(both, edge);

        switch (s.Finish)
        {
            case LipFinish.Gloss:
            {
                // Wet: a clear coat over the colour, a broad bright pool on the lower lip and sharp glints.
                using (var coat = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(40) }) c.DrawPath(lower, coat);
                Glow(c, m.At(0.02f, 5.455f, true), 0.11f, 0.028f, SKColors.White.WithAlpha(245));
                Glow(c, m.At(0.03f, 5.458f, true), 0.045f, 0.01f, SKColors.White);
                Glow(c, m.At(-0.07f, 5.548f, false), 0.04f, 0.012f, SKColors.White.WithAlpha(200));
                Glow(c, m.At(0.07f, 5.548f, false), 0.035f, 0.011f, SKColors.White.WithAlpha(160));
                break;
            }
            case LipFinish.Natural or LipFinish.Ombre:
                Glow(c, m.At(0.0f, 5.46f, true), 0.06f, 0.016f, SKColors.White.WithAlpha(130));
                break;
            case LipFinish.Metallic:
            {
                // Foil: bands of light and shade across the lips, as a metal catches the light.
                var light = Art.Lighter(colour, 0.75f);
                var left = m.At(-0.2f, 5.5f);
                var right = m.At(0.2f, 5.5f);
                using (var sheen = SKShader.CreateLinearGradient(left, right,
                           [SKColors.Transparent, light.WithAlpha(170), SKColors.Transparent, Art.Darker(colour, 0.3f).WithAlpha(90), light.WithAlpha(200), SKColors.Transparent],
                           [0f, 0.28f, 0.45f, 0.55f, 0.72f, 1f], SKShaderTileMode.Clamp))
                using (var paint = new SKPaint { Shader = sheen, IsAntialias = true })
                    c.DrawPath(both, paint);
                Glow(c, m.At(-0.03f, 5.458f, true), 0.1f, 0.02f, light.WithAlpha(220));
                Glow(c, m.At(-0.06f, 5.545f, false), 0.05f, 0.012f, light.WithAlpha(180));
                break;
            }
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
                    c.DrawCircle(m.At(x, y, y < 5.5f), 0.0035f + (float)rng.NextDouble() * 0.004f, dot);
                }
                c.Restore();
                Glow(c, m.At(0.01f, 5.458f, true), 0.07f, 0.017f, SKColors.White.WithAlpha(150));
                if (s.Finish == LipFinish.Glitter) Twinkle(c, m.At(0.08f, 5.47f, true), 0.025f, SKColors.White);
                break;
            }
        }
    }
}
