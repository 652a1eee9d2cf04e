/*
 * Draws a water drop, a pimple and a dashed eye marker as separate pictures. Jobs pairs a path, a
 * box centred on the origin and a draw method for each picture, yielding them one at a time, and
 * the draw methods share no state. Each paints back to front in the box's own units, so a shape
 * that grows may need a larger box in Jobs.
 */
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

    /// <summary>A drop about 0.35 across, its round body centred on the pivot.</summary>
    static void WaterDrop(SKCanvas c)
    {
        using var drop = new Pen();
        // The handles meet at an angle here, giving a sharp tip, but line up at the sides and
        // bottom, which stay round. Left mirrors right, so edit the curves in pairs.
        drop.MoveTo(0, 0.22f);
        drop.CubicTo(0.05f, 0.12f, 0.17f, 0.05f, 0.17f, -0.05f);
        drop.CubicTo(0.17f, -0.15f, 0.09f, -0.2f, 0, -0.2f);
        drop.CubicTo(-0.09f, -0.2f, -0.17f, -0.15f, -0.17f, -0.05f);
        drop.CubicTo(-0.17f, 0.05f, -0.05f, 0.12f, 0, 0.22f);
        drop.Close();
        // Alpha rises from 150 to 235, leaving the middle more see-through than the rim. The tip
        // lies about 0.24 from the gradient's centre, past its 0.22 radius, so Clamp gives it the
        // last colour.
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-0.04f, -0.02f), 0.22f,
                [new SKColor(0xE8, 0xF8, 0xFF, 150), new SKColor(0x9C, 0xD8, 0xF6, 200), new SKColor(0x4E, 0xA8, 0xE0, 235)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(drop, body);
        Line(c, drop, new SKColor(0x3A, 0x88, 0xC8, 200), 0.012f);
        Glow(c, -0.06f, 0.0f, 0.05f, 0.08f, SKColors.White.WithAlpha(230));
        using var dot = Art.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(0.07f, -0.12f, 0.018f, dot);
    }

    /// <summary>
    /// The red glow goes down first so the bump covers its middle; the pale head and white
    /// highlight come last, on top.
    /// </summary>
    static void Pimple(SKCanvas c)
    {
        Glow(c, 0, 0, 0.31f, 0.29f, new SKColor(0xF0, 0x70, 0x70, 120));
        using var bump = Ellipse(0, 0, 0.15f, 0.14f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-0.03f, 0.03f), 0.17f,
                [new SKColor(0xFF, 0xB8, 0xA8), new SKColor(0xE8, 0x55, 0x55), new SKColor(0xC4, 0x36, 0x40)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(bump, fill);
        Line(c, bump, new SKColor(0xA8, 0x28, 0x30, 150), 0.012f);
        using (var head = Ellipse(0.005f, 0.01f, 0.045f, 0.04f)) Fill(c, head, new SKColor(0xFF, 0xF0, 0xD8, 220));
        Glow(c, -0.05f, 0.06f, 0.05f, 0.035f, SKColors.White.WithAlpha(200));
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
