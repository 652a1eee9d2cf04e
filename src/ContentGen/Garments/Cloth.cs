using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// Paints one piece of a garment: the cloth's colour (or ombre), its print, the house light from the top left,
/// a little roundness across the body, an optional satin sheen, then the gentle outline.
/// </summary>
public static class Cloth
{
    /// <summary>The vertical extent of the whole garment, so an ombre runs once from its top to its hem.</summary>
    public readonly record struct Span(float Top, float Bottom);

    public const float OutlineWidth = 0.028f;

    public static void Piece(SKCanvas c, SKPath path, Fabric f, Span span, bool round = true, float outline = OutlineWidth)
    {
        bool sheer = f.Alpha < 255;
        if (sheer)
        {
            using var veil = new SKPaint { Color = SKColors.White.WithAlpha(f.Alpha) };
            c.SaveLayer(veil);
        }

        using (var fill = BaseFill(f, span)) c.DrawPath(path, fill);
        var box = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        Patterns.Paint(c, box, f);
        Light(c, box, round, f.Satin);
        c.Restore();
        if (outline > 0)
        {
            using var stroke = Art.Outline(f.Base, outline);
            c.DrawPath(path, stroke);
        }

        if (sheer) c.Restore();
    }

    static SKPaint BaseFill(Fabric f, Span span)
    {
        if (f.OmbreTo is not { } to) return Art.Fill(f.Base);
        var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, span.Top), new SKPoint(0, span.Bottom),
            [f.Base, f.Base, to], [0f, 0.25f, 1f], SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true };
    }

    /// <summary>Top-left light over the piece and a soft turn of the cloth at its sides.</summary>
    public static void Light(SKCanvas c, SKRect box, bool round, bool satin)
    {
        var shade = new SKColor(0x30, 0x10, 0x28);
        using (var diagonal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(box.Left, box.Bottom), new SKPoint(box.Right, box.Top),
                [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0), shade.WithAlpha(0), shade.WithAlpha(62)],
                [0f, 0.42f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(box, diagonal);

        if (round)
        {
            using var across = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
                    [shade.WithAlpha(60), SKColors.White.WithAlpha(62), SKColors.White.WithAlpha(0), shade.WithAlpha(0), shade.WithAlpha(95)],
                    [0f, 0.24f, 0.45f, 0.68f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawRect(box, across);
        }

        if (satin)
        {
            // A soft diagonal sheen across the upper left: silk and satin catch the light.
            using var sheen = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(box.Left, box.Bottom - box.Height * 0.05f), new SKPoint(box.Left + box.Width * 0.8f, box.Bottom - box.Height * 0.55f),
                    [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0)],
                    [0.25f, 0.45f, 0.65f], SKShaderTileMode.Clamp),
            };
            c.DrawRect(box, sheen);
        }
    }

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft crease or fold: a blurred line, faint at its start and full at its end.</summary>
    public static void Crease(SKCanvas c, SKPoint from, SKPoint to, float width, SKColor color, byte alpha)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(from, to, [color.WithAlpha(0), color.WithAlpha(alpha)], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.6f),
        };
        c.DrawLine(from, to, p);
    }
}
