using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// The spa close-up in spa scene units: the girl's face with her hair held back by a spa band, her neck and
/// shoulders down to a towel, and the layers the tools change (dust mask, face pack, closed eyes).
/// </summary>
static class SpaFacePictures
{
    // Her head frame scaled into the close-up; the eyes sit closer together there than the scale alone gives.
    const float Sx = 4.45f, Sy = 4.6f;
    const float EyeY = 2.415f;
    const float EyeInset = EyesPicture.EyeX - 0.277f;
    const float EyeScale = 1.14f;
    public const float Ppu = 100f;
    static readonly UnitRect FaceBounds = new(-5.3f, -6.9f, 5.3f, 9.6f);
    static readonly UnitRect SkinBounds = new(-4f, -3.2f, 4f, 6.4f);

    static readonly HairStyle SpaHair = new("Spa", Look.Girl.Hair.Colour, h => h
        .Back(4.45f, Texture.Wavy, 1.04f).Locks(4.5f, Texture.Wavy, outward: 0.06f).Cap(0)
        .Band(new SKColor(0xFF, 0xDD, 0xE8), 0.065f, bow: true));

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return new("Spa/Face", FaceBounds, new(0, 0), Ppu, Face);
        yield return new("Spa/EyesClosed", FaceBounds, new(0, 0), Ppu, c => InHead(c, () =>
            EyesPicture.DrawBoth(c, Look.Girl, EyeMakeup.None, "Spa/EyesClosed", EyeInset, openness: 0, scale: EyeScale)));
        yield return new("Spa/DustMask", SkinBounds, new(0, 0), Ppu, DustMask);
        yield return new("Spa/GreenMask", SkinBounds, new(0, 0), Ppu, GreenMask);
    }

    /// <summary>Draws in her head frame, placed in the close-up.</summary>
    static void InHead(SKCanvas c, Action draw)
    {
        c.Save();
        c.Translate(0, EyeY - Sy * Core.Body.LeftEye.Y);
        c.Scale(Sx, Sy);
        draw();
        c.Restore();
    }

    static SKMatrix ToHead => SKMatrix.CreateScale(1 / Sx, 1 / Sy).PreConcat(SKMatrix.CreateTranslation(0, -(EyeY - Sy * Core.Body.LeftEye.Y)));

    /// <summary>Neck and shoulders in spa units: the close-up shows more shoulder than the full figure's long neck would.</summary>
    static SKPath Bust() => Symmetric(
        0f, -1.2f,
        0.86f, -1.2f,
        0.86f, -3.3f,
        0.98f, -4.4f,
        1.6f, -4.95f,
        3.2f, -5.35f,
        4.5f, -5.75f,
        5.1f, -6.4f,
        5.25f, -7.2f,
        0f, -7.2f);

    static void Face(SKCanvas c)
    {
        var look = Look.Girl;
        using var bust = Bust();
        HeadPicture.Skin(c, bust, look, 0.35f, 0.08f);
        c.Save();
        c.ClipPath(bust, SKClipOperation.Intersect, true);
        Glow(c, 0, -2.6f, 1.4f, 0.9f, look.SkinShade.WithAlpha(140)); // under the jaw
        using (var bones = new Pen())
        {
            bones.MoveTo(-2.6f, -5.5f); bones.QuadTo(-1.6f, -5.2f, -0.7f, -5.55f);
            bones.MoveTo(2.6f, -5.5f); bones.QuadTo(1.6f, -5.2f, 0.7f, -5.55f);
            Line(c, bones, look.SkinLine.WithAlpha(90), 0.06f);
        }
        c.Restore();
        Towel(c);
        InHead(c, () =>
        {
            HeadPicture.Draw(c, look, EyeInset, neck: false, browLift: -0.005f);
            EyesPicture.DrawBoth(c, look, EyeMakeup.None, "Spa/Face", EyeInset, scale: EyeScale);
            LipsPicture.Draw(c, new LipStyle(look.Lips, LipFinish.Natural), "Spa/Face");
            using var bustInHead = new SKPath(bust);
            bustInHead.Transform(ToHead);
            HairPicture.Draw(c, SpaHair, bustInHead);
        });
    }

    /// <summary>A soft white towel wrapped around her above the chest.</summary>
    static void Towel(SKCanvas c)
    {
        using var towel = Smooth(true, -5.4f, -6.2f, -2.5f, -6.0f, 0, -6.15f, 2.5f, -6.0f, 5.4f, -6.2f, 5.5f, -7.4f, -5.5f, -7.4f);
        var white = new SKColor(0xFF, 0xF8, 0xFA);
        Solid(c, towel, white, 0.06f, 0.3f, 0.2f);
        c.Save();
        c.ClipPath(towel, SKClipOperation.Intersect, true);
        using var stripe = Stroke(new SKColor(0xF7, 0xB8, 0xCC, 200), 0.14f);
        using var band = new Pen();
        band.MoveTo(-5.5f, -6.55f); band.QuadTo(0, -6.45f, 5.5f, -6.55f);
        c.DrawPath(band, stripe);
        // Terry loops.
        var rng = Art.Seeded("Spa/Towel");
        using var loop = Art.Fill(new SKColor(0xE6, 0xD8, 0xDE, 150));
        for (int i = 0; i < 260; i++)
            c.DrawCircle(-5.4f + (float)rng.NextDouble() * 10.8f, -7.2f + (float)rng.NextDouble() * 1.2f, 0.03f, loop);
        c.Restore();
        using var fold = new Pen();
        fold.MoveTo(1.6f, -6.05f); fold.QuadTo(1.2f, -6.5f, 1.5f, -6.9f);
        Line(c, fold, new SKColor(0xD8, 0xC4, 0xCC), 0.06f);
    }

    /// <summary>The face skin that shows: below the hairline, without the eyes and the lips (in her head frame).</summary>
    static SKPath SkinArea()
    {
        using var face = Figure.Face();
        using var below = Figure.BelowHairline();
        using var skin = Intersect(face, below);
        using var holes = Holes();
        return Minus(skin, holes);
    }

    /// <summary>What the masks leave bare: the eyes and the lips.</summary>
    static SKPath Holes()
    {
        float ex = EyesPicture.EyeX - EyeInset, rx = 0.22f * EyeScale, ry = 0.148f * EyeScale;
        return Union(Ellipse(-ex, 6.225f, rx, ry), Ellipse(ex, 6.225f, rx, ry), Ellipse(0, 5.5f, 0.255f, 0.115f));
    }

    static void DustMask(SKCanvas c)
    {
        var rng = Art.Seeded("Spa/DustMask");
        var clay = new SKColor(0xA8, 0x94, 0x80);
        InHead(c, () =>
        {
            using var area = SkinArea();
            using var rough = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(-0.8f, 7f), new SKPoint(0.8f, 5.1f),
                    [Art.Lighter(clay, 0.12f), clay, Art.Darker(clay, 0.18f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
                PathEffect = SKPathEffect.CreateDiscrete(0.03f, 0.012f, 7),
            };
            using var face = Figure.Face();
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            c.DrawPath(area, rough);
            c.ClipPath(area, SKClipOperation.Intersect, true);
            // Clumps, specks and fine cracks of dried dust.
            for (int i = 0; i < 40; i++)
            {
                float x = -0.8f + (float)rng.NextDouble() * 1.6f, y = 5.1f + (float)rng.NextDouble() * 1.9f;
                var tone = rng.Next(2) == 0 ? Art.Lighter(clay, 0.2f) : Art.Darker(clay, 0.2f);
                using var blob = Blurred(tone.WithAlpha(110), 0.02f);
                c.DrawOval(new SKRect(x - 0.06f, y - 0.035f, x + 0.06f, y + 0.035f), blob);
            }
            for (int i = 0; i < 900; i++)
            {
                float x = -0.8f + (float)rng.NextDouble() * 1.6f, y = 5.1f + (float)rng.NextDouble() * 1.9f;
                var tone = rng.Next(3) == 0 ? Art.Lighter(clay, 0.35f) : Art.Darker(clay, 0.3f + (float)rng.NextDouble() * 0.2f);
                using var speck = Art.Fill(tone.WithAlpha((byte)(120 + rng.Next(120))));
                c.DrawCircle(x, y, 0.003f + (float)rng.NextDouble() * 0.006f, speck);
            }
            using var cracks = new Pen();
            for (int i = 0; i < 22; i++)
            {
                float x = -0.7f + (float)rng.NextDouble() * 1.4f, y = 5.2f + (float)rng.NextDouble() * 1.7f;
                cracks.MoveTo(x, y);
                for (int k = 0; k < 3; k++)
                {
                    x += ((float)rng.NextDouble() - 0.5f) * 0.09f;
                    y += ((float)rng.NextDouble() - 0.5f) * 0.06f;
                    cracks.LineTo(x, y);
                }
            }
            Line(c, cracks, Art.Darker(clay, 0.4f).WithAlpha(130), 0.006f);
            InnerShade(c, area, Art.Darker(clay, 0.4f).WithAlpha(120), 0.04f, 0.03f);
            c.Restore();
            // The rough edge wanders into the holes; clear them again so the eyes and lips stay bare.
            using var holes = Holes();
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
            c.DrawPath(holes, clear);
        });
    }

    static void GreenMask(SKCanvas c)
    {
        var rng = Art.Seeded("Spa/GreenMask");
        var green = new SKColor(0x8E, 0xD0, 0x7A);
        InHead(c, () =>
        {
            using var area = SkinArea();
            using var face = Figure.Face();
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using (var fill = Art.Lit(green, area.Bounds, 0.2f)) c.DrawPath(area, fill);
            c.ClipPath(area, SKClipOperation.Intersect, true);
            // Creamy swirls, cucumber flecks and a fresh sheen.
            for (int i = 0; i < 26; i++)
            {
                float x = -0.75f + (float)rng.NextDouble() * 1.5f, y = 5.15f + (float)rng.NextDouble() * 1.8f;
                using var swirl = Blurred(Art.Lighter(green, 0.35f).WithAlpha(120), 0.025f);
                c.DrawOval(new SKRect(x - 0.09f, y - 0.04f, x + 0.09f, y + 0.04f), swirl);
            }
            for (int i = 0; i < 160; i++)
            {
                float x = -0.8f + (float)rng.NextDouble() * 1.6f, y = 5.1f + (float)rng.NextDouble() * 1.9f;
                using var fleck = Art.Fill(new SKColor(0x4E, 0x9A, 0x48, (byte)(90 + rng.Next(100))));
                c.DrawCircle(x, y, 0.004f + (float)rng.NextDouble() * 0.005f, fleck);
            }
            for (int i = 0; i < 30; i++)
            {
                float x = -0.8f + (float)rng.NextDouble() * 1.6f, y = 5.1f + (float)rng.NextDouble() * 1.9f;
                using var bubble = Stroke(SKColors.White.WithAlpha(150), 0.004f);
                c.DrawCircle(x, y, 0.01f + (float)rng.NextDouble() * 0.012f, bubble);
            }
            InnerShade(c, area, new SKColor(0x3C, 0x7A, 0x3A, 130), 0.05f, 0.04f);
            InnerLight(c, area, SKColors.White.WithAlpha(110), 0.04f, 0.04f);
            Glow(c, -0.35f, 6.6f, 0.25f, 0.1f, SKColors.White.WithAlpha(120));
            Glow(c, -0.45f, 5.75f, 0.14f, 0.06f, SKColors.White.WithAlpha(90));
            c.Restore();
        });
    }
}
