using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>Small spa pictures placed on the face by the scene, each with its pivot at its centre.</summary>
static class SpaPropPictures
{
    const float Ppu = 200f;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return new("Spa/WaterDrop", UnitRect.Centered(0, 0, 0.4f, 0.46f), new(0, 0), Ppu, WaterDrop);
        yield return new("Spa/Pimple", UnitRect.Centered(0, 0, 0.66f, 0.66f), new(0, 0), Ppu, Pimple);
        yield return new("Spa/EyeTarget", UnitRect.Centered(0, 0, 2.5f, 2.5f), new(0, 0), Ppu, EyeTarget);
    }

    /// <summary>A drop about 0.35 across, its round body centred on the pivot: clear water on her skin, the skin
    /// showing through, its lower rim darker where it bends the light, a bright highlight and a soft shadow.</summary>
    static void WaterDrop(SKCanvas c)
    {
        using var drop = new Pen();
        drop.MoveTo(0, 0.22f);
        drop.CubicTo(0.05f, 0.12f, 0.17f, 0.05f, 0.17f, -0.05f);
        drop.CubicTo(0.17f, -0.15f, 0.09f, -0.2f, 0, -0.2f);
        drop.CubicTo(-0.09f, -0.2f, -0.17f, -0.15f, -0.17f, -0.05f);
        drop.CubicTo(-0.17f, 0.05f, -0.05f, 0.12f, 0, 0.22f);
        drop.Close();
        using (var shadow = new SKPaint { Color = new SKColor(0x8A, 0x50, 0x48, 60), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f) })
        {
            c.Save();
            c.Translate(0.025f, -0.03f);
            c.DrawPath(drop, shadow);
            c.Restore();
        }
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-0.04f, 0.02f), 0.24f,
                [new SKColor(0xF4, 0xFC, 0xFF, 50), new SKColor(0xB8, 0xE4, 0xFA, 110), new SKColor(0x58, 0xA8, 0xDC, 200)], [0, 0.65f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(drop, body);
        // The lower rim, where the water bends the light most.
        c.Save();
        c.ClipPath(drop, SKClipOperation.Intersect, true);
        using (var rim = Stroke(new SKColor(0x2E, 0x7E, 0xC0, 170), 0.05f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
            using var lower = new Pen();
            lower.MoveTo(-0.16f, -0.08f);
            lower.CubicTo(-0.12f, -0.2f, 0.12f, -0.21f, 0.165f, -0.06f);
            c.DrawPath(lower, rim);
        }
        c.Restore();
        Line(c, drop, new SKColor(0x3A, 0x88, 0xC8, 130), 0.009f);
        using (var shine = Stroke(SKColors.White.WithAlpha(235), 0.035f))
        {
            shine.StrokeCap = SKStrokeCap.Round;
            using var arc = new Pen();
            arc.MoveTo(-0.1f, -0.06f);
            arc.CubicTo(-0.11f, 0.0f, -0.07f, 0.06f, -0.03f, 0.1f);
            c.DrawPath(arc, shine);
        }
        using var dot = Art.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(0.075f, -0.12f, 0.02f, dot);
    }

    /// <summary>A spot on her skin: a rosy swelling that fades into the skin round it, a small pale head and a
    /// little shine, not a bead stuck on.</summary>
    static void Pimple(SKCanvas c)
    {
        Glow(c, 0, 0, 0.3f, 0.28f, new SKColor(0xF0, 0x78, 0x78, 130));
        using (var bump = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.025f),
            Shader = SKShader.CreateRadialGradient(new SKPoint(-0.02f, 0.02f), 0.16f,
                [new SKColor(0xF6, 0x98, 0x8E, 255), new SKColor(0xDC, 0x5C, 0x60, 245), new SKColor(0xE8, 0x80, 0x7C, 0)], [0, 0.62f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(0, 0, 0.16f, bump);
        Glow(c, 0.01f, -0.03f, 0.09f, 0.05f, new SKColor(0xB8, 0x40, 0x48, 70));
        using (var head = Ellipse(0.0f, 0.014f, 0.04f, 0.035f))
        using (var soft = new SKPaint { Color = new SKColor(0xFF, 0xF2, 0xDC, 230), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.008f) })
            c.DrawPath(head, soft);
        Glow(c, -0.04f, 0.05f, 0.035f, 0.022f, SKColors.White.WithAlpha(170));
    }

    /// <summary>Where a cucumber slice goes: a soft, fresh-green halo with a bright dashed ring, sized to cover an eye.</summary>
    static void EyeTarget(SKCanvas c)
    {
        const float r = 1.02f;
        // Transparent out to 0.55 * 1.02 = 0.56, so the middle stays clear and the tint gathers
        // near the ring.
        using (var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), r,
                [new SKColor(0xD8, 0xF5, 0xC8, 0), new SKColor(0xD8, 0xF5, 0xC8, 70), new SKColor(0xB8, 0xEA, 0xA0, 120)], [0.55f, 0.85f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(0, 0, r, disc);
        // The stroke reaches 1.02 + 0.1 = 1.12, leaving 0.13 for the blur before the box ends at
        // 1.25.
        using var glow = Stroke(new SKColor(0x6C, 0xC0, 0x5A, 140), 0.2f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f);
        c.DrawCircle(0, 0, r, glow);
        using var edge = Stroke(new SKColor(0x3E, 0x8E, 0x3A, 210), 0.13f);
        edge.PathEffect = SKPathEffect.CreateDash([0.28f, 0.18f], 0);
        c.DrawCircle(0, 0, r, edge);
        // Must keep the green ring's dash lengths and phase: the narrower white then lies on each
        // green dash, showing 0.0275 of green along both sides.
        using var dashes = Stroke(SKColors.White, 0.075f);
        dashes.PathEffect = SKPathEffect.CreateDash([0.28f, 0.18f], 0);
        c.DrawCircle(0, 0, r, dashes);
        Twinkle(c, -0.72f, 0.72f, 0.16f, SKColors.White);
    }
}
