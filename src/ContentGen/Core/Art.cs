using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// The house style: flat vector, soft gradients lit from the top left, gentle darker outlines, warm pastels
/// with jewel-tone accents. Painters draw in scene units (the canvas is scaled), so widths here are in units.
/// </summary>
public static class Art
{
    public static readonly SKColor SkinLight = new(0xFF, 0xE0, 0xCC);
    public static readonly SKColor SkinRival = new(0xD9, 0xA5, 0x7E);
    public static readonly SKColor Blush = new(0xFF, 0x9E, 0xA8);
    public static readonly SKColor Ink = new(0x4A, 0x2C, 0x3A);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor Silver = new(0xD8, 0xDE, 0xE6);
    public static readonly SKColor RoseGold = new(0xE8, 0xA8, 0x8F);

    /// <summary>Pastel and jewel colours for garments, cycled with the item number.</summary>
    public static readonly SKColor[] Pastels =
    [
        new(0xF7, 0xA8, 0xC4), new(0xB9, 0xA7, 0xF2), new(0x9F, 0xD8, 0xCB), new(0xFF, 0xD1, 0x9A),
        new(0xA6, 0xD1, 0xF5), new(0xF5, 0xE6, 0x8C), new(0xFF, 0xB3, 0xA1), new(0xC8, 0xE6, 0xA0),
    ];
    public static readonly SKColor[] Jewels =
    [
        new(0xC2, 0x18, 0x5B), new(0x5E, 0x35, 0xB1), new(0x00, 0x89, 0x7B), new(0x1E, 0x63, 0xC4),
        new(0xD8, 0x43, 0x15), new(0x2E, 0x7D, 0x32), new(0xAD, 0x14, 0x57), new(0x37, 0x47, 0x8F),
    ];

    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);
    public static SKColor Darker(SKColor c, float amount) => Mix(c, new SKColor(0x30, 0x10, 0x20), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A fill lit from the top left across the given box: lighter at the top left, darker at the bottom right.</summary>
    public static SKPaint Lit(SKColor baseColor, SKRect box, float strength = 0.22f)
    {
        var shader = SKShader.CreateLinearGradient(
            new SKPoint(box.Left, box.Bottom), new SKPoint(box.Right, box.Top),
            [Lighter(baseColor, strength), baseColor, Darker(baseColor, strength * 0.8f)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>The gentle outline: a darker shade of the fill, thin.</summary>
    public static SKPaint Outline(SKColor fill, float width = 0.03f) => new()
    {
        Color = Darker(fill, 0.45f).WithAlpha(220),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path lit from the top left and strokes its outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline = 0.03f)
    {
        var box = path.Bounds;
        using var fill = Lit(color, box);
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = Outline(color, outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A deterministic generator for a named picture, so the same build writes the same bytes.</summary>
    public static Random Seeded(string name)
    {
        uint h = 2166136261;
        foreach (char ch in name) h = (h ^ ch) * 16777619;
        return new Random((int)h);
    }
}
