using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// A jewellery metal in four shades: light at the top left, mid, dark at the bottom right, and the edge
/// colour of its outline. Metals get a gentle gradient over the whole piece, never a flat fill.
/// </summary>
public sealed record Metal(SKColor Light, SKColor Mid, SKColor Dark, SKColor Edge)
{
    public static readonly Metal Gold = new(new(0xFF, 0xEE, 0xAE), new(0xF2, 0xC1, 0x4E), new(0xC4, 0x86, 0x1E), new(0x86, 0x55, 0x12));
    public static readonly Metal AntiqueGold = new(new(0xEC, 0xD3, 0x8E), new(0xC9, 0x9B, 0x45), new(0x93, 0x67, 0x27), new(0x5E, 0x3F, 0x16));
    public static readonly Metal Silver = new(new(0xFD, 0xFE, 0xFF), new(0xD0, 0xD7, 0xE2), new(0x94, 0x9E, 0xAE), new(0x58, 0x60, 0x70));
    public static readonly Metal RoseGold = new(new(0xFF, 0xE1, 0xD2), new(0xE8, 0xA6, 0x8C), new(0xBA, 0x6E, 0x58), new(0x80, 0x44, 0x36));
    public static readonly Metal Oxidised = new(new(0xD2, 0xD2, 0xCC), new(0x93, 0x94, 0x90), new(0x5C, 0x5D, 0x5C), new(0x2E, 0x2E, 0x32));

    /// <summary>The top-left light gradient across a box (y up: the box's Bottom is its visual top).</summary>
    public SKPaint Fill(SKRect box)
    {
        var shader = SKShader.CreateLinearGradient(
            new SKPoint(box.Left, box.Bottom), new SKPoint(box.Right, box.Top),
            [Light, Mid, Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
    }

    /// <summary>A round piece (bead, ball, dome): a radial shine off its top left.</summary>
    public SKPaint Ball(SKPoint centre, float radius)
    {
        var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - radius * 0.38f, centre.Y + radius * 0.4f), radius * 1.5f,
            [SKColors.White.WithAlpha(255), Light, Mid, Dark], [0f, 0.18f, 0.55f, 1f], SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };
    }

    public SKPaint Stroke(SKRect box, float width)
    {
        var p = Fill(box);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeCap = SKStrokeCap.Round;
        p.StrokeJoin = SKStrokeJoin.Round;
        return p;
    }

    public SKPaint EdgeStroke(float width) => new()
    {
        Color = Edge.WithAlpha(210), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills a metal shape with its gradient and a thin darker outline.</summary>
    public void Shape(SKCanvas canvas, SKPath path, float outline)
    {
        using var fill = Fill(Inflate(path.Bounds));
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var edge = EdgeStroke(outline);
            canvas.DrawPath(path, edge);
        }
    }

    /// <summary>A metal ball or bead with a bright spot at its top left.</summary>
    public void Bead(SKCanvas canvas, SKPoint c, float r, float outline)
    {
        using var fill = Ball(c, r);
        canvas.DrawCircle(c, r, fill);
        if (outline > 0)
        {
            using var edge = EdgeStroke(outline);
            canvas.DrawCircle(c, r, edge);
        }
    }

    /// <summary>A metal wire along a path: dark edge under a gradient core and a thin light line on top.</summary>
    public void Wire(SKCanvas canvas, SKPath path, float width, float outline)
    {
        var box = Inflate(path.Bounds);
        if (outline > 0)
        {
            using var edge = EdgeStroke(width + outline * 2);
            canvas.DrawPath(path, edge);
        }
        using var core = Stroke(box, width);
        canvas.DrawPath(path, core);
        if (width > 0.012f)
        {
            using var shine = new SKPaint
            {
                Color = Light.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke,
                StrokeWidth = width * 0.3f, StrokeCap = SKStrokeCap.Round,
            };
            canvas.Save();
            canvas.Translate(-width * 0.18f, width * 0.18f);
            canvas.DrawPath(path, shine);
            canvas.Restore();
        }
    }

    /// <summary>A box a little bigger than the path, so a gradient never collapses on a straight line.</summary>
    public static SKRect Inflate(SKRect r)
    {
        float pad = Math.Max(0.01f, Math.Max(r.Width, r.Height) * 0.05f);
        return new SKRect(r.Left - pad, r.Top - pad, r.Right + pad, r.Bottom + pad);
    }
}
