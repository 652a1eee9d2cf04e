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
        yield return new("Spa/Pimple", UnitRect.Centered(0, 0, 0.5f, 0.5f), new(0, 0), Ppu, Pimple);
        yield return new("Spa/EyeTarget", UnitRect.Centered(0, 0, 1.7f, 1.7f), new(0, 0), Ppu, EyeTarget);
    }

    /// <summary>A drop about 0.35 across, its round body centred on the pivot.</summary>
    static void WaterDrop(SKCanvas c)
    {
        using var drop = new Pen();
        drop.MoveTo(0, 0.22f);
        drop.CubicTo(0.05f, 0.12f, 0.17f, 0.05f, 0.17f, -0.05f);
        drop.CubicTo(0.17f, -0.15f, 0.09f, -0.2f, 0, -0.2f);
        drop.CubicTo(-0.09f, -0.2f, -0.17f, -0.15f, -0.17f, -0.05f);
        drop.CubicTo(-0.17f, 0.05f, -0.05f, 0.12f, 0, 0.22f);
        drop.Close();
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

    static void Pimple(SKCanvas c)
    {
        Glow(c, 0, 0, 0.24f, 0.22f, new SKColor(0xF0, 0x70, 0x70, 130));
        using var bump = Ellipse(0, 0, 0.12f, 0.11f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-0.02f, 0.02f), 0.13f,
                [new SKColor(0xFF, 0xB0, 0xA0), new SKColor(0xE8, 0x4A, 0x4A), new SKColor(0xC0, 0x30, 0x3A)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        })
            c.DrawPath(bump, fill);
        Line(c, bump, new SKColor(0xA8, 0x28, 0x30, 160), 0.01f);
        Glow(c, -0.035f, 0.04f, 0.04f, 0.03f, SKColors.White.WithAlpha(200));
    }

    static void EyeTarget(SKCanvas c)
    {
        using var glow = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 90), 0.12f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        c.DrawCircle(0, 0, 0.76f, glow);
        using var edge = Stroke(new SKColor(0x4E, 0x9A, 0x48, 170), 0.1f);
        edge.PathEffect = SKPathEffect.CreateDash([0.2f, 0.14f], 0);
        c.DrawCircle(0, 0, 0.76f, edge);
        using var dashes = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 245), 0.06f);
        dashes.PathEffect = SKPathEffect.CreateDash([0.2f, 0.14f], 0);
        c.DrawCircle(0, 0, 0.76f, dashes);
        using var inner = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 120), 0.02f);
        c.DrawCircle(0, 0, 0.64f, inner);
    }
}
