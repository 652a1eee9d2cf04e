using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// The spa close-up in spa scene units: the girl's face with her hair held back by a spa band, her neck and
/// shoulders in a soft robe (the counter in front of her hides where it ends), and the layers the tools change
/// (dust mask, face pack, closed eyes).
/// </summary>
static class SpaFacePictures
{
    // Her head frame scaled into the close-up; the eyes sit closer together there than the scale alone gives.
    const float Sx = 4.45f, Sy = 4.6f;
    const float EyeY = 2.415f;
    const float EyeInset = EyesPicture.EyeX - 0.277f;
    const float EyeScale = 1.14f;
    public const float Ppu = 100f;
    static readonly UnitRect FaceBounds = new(-5.3f, -7.4f, 5.3f, 9.6f);
    static readonly UnitRect SkinBounds = new(-4f, -3.2f, 4f, 6.4f);

    static readonly HairStyle SpaHair = new("Spa", Look.Girl.Hair.Colour, h => h
        .Back(4.45f, Texture.Wavy, 1.04f).Locks(4.5f, Texture.Wavy, outward: 0.06f).Cap(0)
        .Band(new SKColor(0xFF, 0xDD, 0xE8), 0.065f, bow: true));

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return new("Spa/Face", FaceBounds, new(0, 0), Ppu, Face);
        yield return new("Spa/EyesClosed", FaceBounds, new(0, 0), Ppu, c => InHead(c, () =>
            EyesPicture.DrawBoth(c, Look.Girl, EyeMakeup.None, "Spa/EyesClosed", EyeInset, openness: 0, scale: EyeScale)));
        // Her blink, lids only, over the eyes of the face picture.
        foreach (var lids in new[] { Lids.Half, Lids.Closed })
            yield return new($"Spa/Lids{lids}", new UnitRect(-2.7f, 0.9f, 2.7f, 3.9f), new(0, 0), Ppu, c => InHead(c, () =>
                EyesPicture.DrawLids(c, Look.Girl, lids, EyeInset, EyeScale)));
        // The end of the treatment: her eyes smiling, her mouth smiling over the calm one, her skin aglow.
        yield return new("Spa/LidsHappy", new UnitRect(-3.6f, -0.6f, 3.6f, 3.9f), new(0, 0), Ppu, c => InHead(c, () =>
        {
            foreach (int side in new[] { -1, 1 })
                Glow(c, side * 0.46f, 5.8f, 0.22f, 0.12f, Look.Girl.Blush.WithAlpha(150));
            EyesPicture.DrawLids(c, Look.Girl, Lids.Laugh, EyeInset, EyeScale);
        }));
        yield return new("Spa/Smile", new UnitRect(-1.8f, -2.0f, 1.8f, 0.2f), new(0, 0), Ppu, c => InHead(c, () =>
        {
            using var cover = new SKPaint { Color = Look.Girl.Skin, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f) };
            c.DrawOval(new SKRect(-0.27f, 5.38f, 0.27f, 5.63f), cover);
            LipsPicture.Draw(c, new LipStyle(Look.Girl.Lips, LipFinish.Natural), "Spa/Face", Mouth.Happy);
        }));
        // Her skin aglow: brighter all over, rosy cheeks, a sheen on the forehead, the cheekbones and the nose, and
        // a few twinkles at the edge of her face, strong enough to be seen on a phone.
        yield return new("Spa/Glow", SkinBounds, new(0, 0), Ppu, c =>
        {
            Glow(c, 0, 1.6f, 3.4f, 4.3f, new SKColor(0xFF, 0xF4, 0xEC, 120));
            foreach (int side in new[] { -1, 1 })
            {
                Glow(c, side * 1.9f, 0.5f, 1.1f, 0.75f, new SKColor(0xFF, 0xA8, 0xC0, 150));
                Glow(c, side * 1.75f, 1.35f, 0.6f, 0.22f, new SKColor(0xFF, 0xFF, 0xFF, 170));
            }
            Glow(c, -0.7f, 4.5f, 1.1f, 0.45f, new SKColor(0xFF, 0xFF, 0xFF, 190));
            Glow(c, 0.05f, 0.7f, 0.16f, 0.5f, new SKColor(0xFF, 0xFF, 0xFF, 150));
            foreach (var (x, y, r) in new[] { (-3.0f, 3.6f, 0.42f), (2.9f, 4.6f, 0.34f), (3.2f, 0.4f, 0.46f), (-2.9f, -0.9f, 0.3f), (0.9f, 5.6f, 0.28f), (-1.6f, 5.3f, 0.22f) })
            {
                Glow(c, x, y, r * 0.9f, r * 0.9f, new SKColor(0xFF, 0xF0, 0xC8, 130));
                Twinkle(c, x, y, r, SKColors.White);
            }
        });
        // Her eyes and lips once more, laid over the masks, so a mask stops at a thin bare margin round them, as a
        // pack is put on, and never over her lashes.
        yield return new("Spa/Features", SkinBounds, new(0, 0), Ppu, c => InHead(c, () =>
        {
            EyesPicture.DrawBoth(c, Look.Girl, EyeMakeup.None, "Spa/Face", EyeInset, scale: EyeScale);
            LipsPicture.Draw(c, new LipStyle(Look.Girl.Lips, LipFinish.Natural), "Spa/Face");
        }));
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
        Robe(c, bust);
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

    /// <summary>The skin the robe leaves bare: her neck and a V down her chest.</summary>
    static SKPath RobeOpening() => Smooth(true,
        -1.5f, 0f,
        -1.12f, -4.45f,
        -0.95f, -5.35f,
        -0.55f, -6.2f,
        0.08f, -7.05f,
        0.58f, -6.2f,
        0.98f, -5.35f,
        1.14f, -4.45f,
        1.5f, 0f);

    /// <summary>A soft terry robe over her shoulders, with a pink shawl collar crossing left over right.</summary>
    static void Robe(SKCanvas c, SKPath bust)
    {
        using var opening = RobeOpening();
        using var rest = Minus(bust, opening);
        using var below = new Pen();
        below.AddRect(new SKRect(-6, -8, 6, -4.3f));
        using var robe = Intersect(rest, below);
        var white = new SKColor(0xFF, 0xF6, 0xF8);
        Solid(c, robe, white, 0.06f, 0.35f, 0.22f);
        c.Save();
        c.ClipPath(robe, SKClipOperation.Intersect, true);
        // Terry loops and the soft folds where the robe drapes over the shoulders.
        var rng = Art.Seeded("Spa/Robe");
        using (var loop = Art.Fill(new SKColor(0xE8, 0xD6, 0xDE, 140)))
            for (int i = 0; i < 420; i++)
                c.DrawCircle(-5.3f + (float)rng.NextDouble() * 10.6f, -7.4f + (float)rng.NextDouble() * 3.0f, 0.03f, loop);
        using (var folds = new Pen())
        {
            foreach (int s in new[] { -1, 1 })
            {
                folds.MoveTo(s * 2.4f, -5.3f); folds.QuadTo(s * 2.7f, -6.2f, s * 2.5f, -7.3f);
                folds.MoveTo(s * 3.9f, -5.7f); folds.QuadTo(s * 4.1f, -6.5f, s * 3.8f, -7.3f);
            }
            using var fold = Blurred(new SKColor(0xC8, 0xA8, 0xB8, 130), 0.06f);
            fold.Style = SKPaintStyle.Stroke;
            fold.StrokeWidth = 0.12f;
            c.DrawPath(folds, fold);
        }
        // The collar: a band along each edge of the V, the left one lying over the right.
        var pink = new SKColor(0xF7, 0xC0, 0xD2);
        foreach (int s in new[] { 1, -1 })
        {
            using var edge = new Pen();
            edge.MoveTo(s * 1.42f, -4.3f);
            edge.CubicTo(s * 1.3f, -5.4f, s * 0.85f, -6.3f, -s * 0.05f, -7.3f);
            using var band = Stroke(pink, 0.62f);
            using var shape = band.GetFillPath(edge);
            using var collar = Intersect(shape, robe);
            Solid(c, collar, pink, 0.04f, 0.18f, 0.2f);
        }
        c.Restore();
        Line(c, robe, new SKColor(0xC8, 0xA0, 0xB0), 0.05f);
    }

    /// <summary>The face skin that shows: below the hairline (in her head frame). The eyes and lips are cut out after, softly.</summary>
    static SKPath SkinArea()
    {
        using var face = Figure.Face();
        using var below = Figure.BelowHairline();
        return Intersect(face, below);
    }

    /// <summary>
    /// Clears the eyes and the lips out of a mask with a crisp edge and a darker rim where the paste thickens at it, so
    /// the hole reads as the mask's edge and not as a glow round the eye.
    /// </summary>
    static void CutHoles(SKCanvas c, SKColor paste)
    {
        using var holes = Holes(HoleSize);
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.022f, Color = Art.Darker(paste, 0.3f).WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.004f) })
            c.DrawPath(holes, rim);
        using var clear = new SKPaint { BlendMode = SKBlendMode.DstOut, IsAntialias = true, Color = SKColors.Black, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.0025f) };
        c.DrawPath(holes, clear);
    }

    /// <summary>The holes' size against the eyes' and lips' own: a narrow bare margin round them.</summary>
    const float HoleSize = 0.8f;

    /// <summary>What the masks leave bare: the eyes and the lips.</summary>
    static SKPath Holes(float size = 1)
    {
        float ex = EyesPicture.EyeX - EyeInset, rx = 0.22f * EyeScale * size, ry = 0.148f * EyeScale * size;
        return Union(Ellipse(-ex, 6.225f, rx, ry), Ellipse(ex, 6.225f, rx, ry), Ellipse(0, 5.505f, 0.24f * size, 0.1f * size));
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
            CutHoles(c, clay);
        });
    }

    static void GreenMask(SKCanvas c)
    {
        var rng = Art.Seeded("Spa/GreenMask");
        // A cool cucumber green: thinned by the shower over her skin it goes pale sage, not sallow.
        var green = new SKColor(0x84, 0xCE, 0x8E);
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
            CutHoles(c, green);
        });
    }
}
