using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// Shared drawing kit for the interface, the spa tools and the scenery: the interface palette, glossy buttons,
/// lettering from the game's font, stars, hearts and soft shadows. Everything is in scene units, y up.
/// </summary>
public static class Ui
{
    // The game's own colours: candy pink first, lilac second, with gold, mint and sky for accents.
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xA8);
    public static readonly SKColor Rose = new(0xE0, 0x3E, 0x86);
    public static readonly SKColor Blossom = new(0xFF, 0xC4, 0xDC);
    public static readonly SKColor Lilac = new(0xB3, 0x8B, 0xF0);
    public static readonly SKColor Violet = new(0x7E, 0x4C, 0xD8);
    public static readonly SKColor Plum = new(0x5A, 0x2A, 0x6E);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor Amber = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor Mint = new(0x5C, 0xD6, 0xB0);
    public static readonly SKColor Teal = new(0x1F, 0xAE, 0xA6);
    public static readonly SKColor Sky = new(0x6C, 0xB8, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xF2);
    public static readonly SKColor Ink = Art.Ink;

    static readonly Lazy<SKTypeface> typeface = new(() =>
    {
        var path = ContactSheets.FontPath();
        return (path.Length > 0 ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
    });

    /// <summary>The game's rounded bold font.</summary>
    public static SKTypeface Font => typeface.Value;

    // ---------- lettering ----------

    /// <summary>
    /// Text as a path in y-up units, centred on its tight bounds at (cx, cy). <paramref name="em"/> is the font size
    /// in units; <paramref name="tracking"/> adds space between letters (units).
    /// </summary>
    public static SKPath Text(string text, float em, float cx, float cy, float tracking = 0f) =>
        CentreOn(Letters(text, em, tracking, (_, _) => (0f, 0f, 1f)), cx, cy);

    /// <summary>
    /// Text built letter by letter, each letter rotated (degrees), lifted (units) and scaled by <paramref name="shape"/>
    /// (index, letter) about its own centre; baseline at y 0, starting at x 0.
    /// </summary>
    public static SKPath Letters(string text, float em, float tracking, Func<int, char, (float Rotate, float Lift, float Scale)> shape)
    {
        const float Size = 100f;
        using var font = new SKFont(Font, Size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        float k = em / Size;
        using var result = new SKPathBuilder();
        float x = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var s = text[i].ToString();
            float advance = font.MeasureText(s) * k;
            if (text[i] != ' ')
            {
                using var raw = font.GetTextPath(s, new SKPoint(0, 0));
                // Glyph space is y down: flip into y up and scale to units.
                using var glyph = Transformed(raw, SKMatrix.CreateScale(k, -k));
                var b = glyph.TightBounds;
                var (rotate, lift, scale) = shape(i, text[i]);
                var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
                    .PostConcat(SKMatrix.CreateScale(scale, scale))
                    .PostConcat(SKMatrix.CreateRotationDegrees(rotate))
                    .PostConcat(SKMatrix.CreateTranslation(x + b.MidX, b.MidY + lift));
                result.AddPath(glyph, in m, SKPathAddMode.Append);
            }
            x += advance + tracking;
        }
        return result.Detach();
    }

    /// <summary>Thickens every stroke of a path by <paramref name="amount"/> on each side (the input is disposed):
    /// the rounded font, made chunky enough for candy lettering.</summary>
    public static SKPath Bold(SKPath path, float amount) => Union(path, Outline(path, amount * 2));

    /// <summary>A transformed copy of a path.</summary>
    public static SKPath Transformed(SKPath path, SKMatrix m)
    {
        using var b = new SKPathBuilder { FillType = path.FillType };
        b.AddPath(path, in m, SKPathAddMode.Append);
        return b.Detach();
    }

    /// <summary>Replaces a path by a transformed copy (the old one is disposed).</summary>
    public static SKPath Apply(SKPath path, SKMatrix m)
    {
        var result = Transformed(path, m);
        path.Dispose();
        return result;
    }

    /// <summary>Moves a path so that the centre of its tight bounds is at (cx, cy) (the input is disposed).</summary>
    public static SKPath CentreOn(SKPath path, float cx, float cy)
    {
        var b = path.TightBounds;
        return Apply(path, SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
    }

    /// <summary>Scales a path about its centre so that it is <paramref name="width"/> wide (the input is disposed).</summary>
    public static SKPath FitWidth(SKPath path, float width)
    {
        var b = path.TightBounds;
        float s = width / b.Width;
        return Apply(path, SKMatrix.CreateScale(s, s, b.MidX, b.MidY));
    }

    /// <summary>Scales a path about its centre so that it is <paramref name="height"/> tall (the input is disposed).</summary>
    public static SKPath FitHeight(SKPath path, float height)
    {
        var b = path.TightBounds;
        float s = height / b.Height;
        return Apply(path, SKMatrix.CreateScale(s, s, b.MidX, b.MidY));
    }

    /// <summary>
    /// Sticker lettering: a soft shadow, a dark outer outline, a light inner outline, a top-lit gradient fill and
    /// a gloss over the upper half of the letters.
    /// </summary>
    public static void StickerText(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor outer, SKColor inner,
        float outerWidth, float innerWidth, float gloss = 0.45f, float shadow = 1f)
    {
        var b = path.TightBounds;
        if (shadow > 0)
        {
            using var sh = new SKPaint
            {
                Color = Art.Darker(outer, 0.5f).WithAlpha((byte)(90 * shadow)), IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill, StrokeWidth = (outerWidth + innerWidth) * 2, StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outerWidth * 0.8f + 0.01f),
            };
            c.Save();
            c.Translate(outerWidth * 0.35f, -outerWidth * 0.9f);
            c.DrawPath(path, sh);
            c.Restore();
        }
        using (var o = Stroke(outer, (outerWidth + innerWidth) * 2)) c.DrawPath(path, o);
        if (innerWidth > 0) using (var i = Stroke(inner, innerWidth * 2)) c.DrawPath(path, i);
        using (var f = Vertical(b, top, bottom)) c.DrawPath(path, f);
        if (gloss > 0) Gloss(c, path, gloss);
    }

    /// <summary>A white sheen over the upper part of a shape, fading out towards its middle.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, float strength = 0.5f, float reach = 0.5f)
    {
        var b = shape.TightBounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Bottom), new SKPoint(b.MidX, b.Bottom - b.Height * reach),
                [SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        // y up: Bottom is the larger y, so the sheen sits at the top of the shape.
        c.DrawRect(new SKRect(b.Left - 1, b.Bottom - b.Height * reach, b.Right + 1, b.Bottom + 1), p);
        c.Restore();
    }

    // ---------- paints ----------

    public static SKPaint Fill(SKColor color) => Art.Fill(color);

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill that runs from <paramref name="top"/> at the top of the box to <paramref name="bottom"/> at its foot.</summary>
    public static SKPaint Vertical(SKRect box, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(box.MidX, box.Bottom), new SKPoint(box.MidX, box.Top),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>A fill that runs through several colours from the top of the box to its foot.</summary>
    public static SKPaint Vertical(SKRect box, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(box.MidX, box.Bottom), new SKPoint(box.MidX, box.Top),
            colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A round glow: <paramref name="inner"/> at the centre fading to transparent at radius r.</summary>
    public static SKPaint Radial(float cx, float cy, float r, SKColor inner, SKColor? outer = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer ?? inner.WithAlpha(0)], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float cx, float cy, float r, SKColor[] colors, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>A soft shadow of a shape, dropped down and a little to the right (light from the top left).</summary>
    public static void Shadow(SKCanvas c, SKPath shape, float drop, float blur, byte alpha = 70)
    {
        using var p = Blurred(Ink.WithAlpha(alpha), blur);
        c.Save();
        c.Translate(drop * 0.35f, -drop);
        c.DrawPath(shape, p);
        c.Restore();
    }

    // ---------- shapes ----------

    /// <summary>The outline of a stroke as a fillable path (round caps and joins), smooth at any zoom.</summary>
    public static SKPath Outline(SKPath centreLine, float width)
    {
        using var p = Stroke(SKColors.Black, width);
        return p.GetFillPath(centreLine, 400f);
    }

    /// <summary>The union of several paths (they are disposed).</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            var next = result.Op(part, SKPathOp.Union) ?? new SKPath();
            result.Dispose();
            part.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>Cuts <paramref name="hole"/> out of <paramref name="shape"/> (both are disposed).</summary>
    public static SKPath Cut(SKPath shape, SKPath hole)
    {
        var result = shape.Op(hole, SKPathOp.Difference) ?? new SKPath();
        shape.Dispose();
        hole.Dispose();
        return result;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(float cx, float cy, float w, float h, float r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), r, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Rect(float left, float bottom, float right, float top)
    {
        using var b = new SKPathBuilder();
        b.AddRect(new SKRect(left, bottom, right, top), SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A closed polygon (or, with <paramref name="close"/> false, a polyline).</summary>
    public static SKPath Poly(bool close, params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, close);
        return b.Detach();
    }

    /// <summary>A star of <paramref name="points"/> points, one pointing straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotate = 0)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = MathF.PI / 2 + i * MathF.PI / points + rotate * MathF.PI / 180;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(true, pts);
    }

    /// <summary>The four-point sparkle: concave sides, long vertical arms.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float waist = 0.22f, float squash = 0.8f)
    {
        using var p = new SKPathBuilder();
        float w = r * waist, h = r * squash;
        p.MoveTo(cx, cy + r);
        p.QuadTo(cx + w * 0.35f, cy + w * 0.35f, cx + h, cy);
        p.QuadTo(cx + w * 0.35f, cy - w * 0.35f, cx, cy - r);
        p.QuadTo(cx - w * 0.35f, cy - w * 0.35f, cx - h, cy);
        p.QuadTo(cx - w * 0.35f, cy + w * 0.35f, cx, cy + r);
        p.Close();
        return p.Detach();
    }

    /// <summary>A plump heart centred at (cx, cy), <paramref name="size"/> wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - s * 0.95f);
        p.CubicTo(cx - s * 0.35f, cy - s * 0.6f, cx - s * 1.0f, cy - s * 0.15f, cx - s * 1.0f, cy + s * 0.32f);
        p.CubicTo(cx - s * 1.0f, cy + s * 0.78f, cx - s * 0.62f, cy + s * 1.0f, cx - s * 0.45f, cy + s * 1.0f);
        p.CubicTo(cx - s * 0.2f, cy + s * 1.0f, cx - s * 0.05f, cy + s * 0.85f, cx, cy + s * 0.62f);
        p.CubicTo(cx + s * 0.05f, cy + s * 0.85f, cx + s * 0.2f, cy + s * 1.0f, cx + s * 0.45f, cy + s * 1.0f);
        p.CubicTo(cx + s * 0.62f, cy + s * 1.0f, cx + s * 1.0f, cy + s * 0.78f, cx + s * 1.0f, cy + s * 0.32f);
        p.CubicTo(cx + s * 1.0f, cy - s * 0.15f, cx + s * 0.35f, cy - s * 0.6f, cx, cy - s * 0.95f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A wavy (scalloped) closed ring around a centre: for fluffy clouds, lace and rosettes.</summary>
    public static SKPath Scalloped(float cx, float cy, float r, int bumps, float depth)
    {
        int n = bumps * 12;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * 2 * MathF.PI / n;
            float rr = r - depth * (1 - MathF.Abs(MathF.Sin(a * bumps / 2)));
            pts[i] = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Poly(true, pts);
    }

    // ---------- buttons ----------

    /// <summary>
    /// The round glossy button: soft drop shadow, a white bezel, a coloured dome lit from the top left and a sheen.
    /// Returns the dome so the caller can place its icon on it.
    /// </summary>
    public static SKPath RoundButton(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var outer = Circle(cx, cy, r);
        Shadow(c, outer, r * 0.07f, r * 0.06f, 80);
        // White bezel with a faint tint of the button's colour at its foot.
        using (var bezel = Vertical(outer.Bounds, SKColors.White, Art.Mix(SKColors.White, color, 0.35f))) c.DrawPath(outer, bezel);
        using (var rim = Stroke(Art.Darker(color, 0.35f).WithAlpha(200), r * 0.035f)) c.DrawPath(outer, rim);
        var dome = Circle(cx, cy, r * 0.82f);
        using (var fill = Dome(dome.Bounds, color)) c.DrawPath(dome, fill);
        // A darker lip inside the bezel gives the dome depth.
        using (var lip = Stroke(Art.Darker(color, 0.3f).WithAlpha(150), r * 0.04f)) c.DrawPath(dome, lip);
        using (var sheen = Oval(cx - r * 0.1f, cy + r * 0.36f, r * 0.56f, r * 0.34f))
        {
            c.Save();
            c.ClipPath(dome, SKClipOperation.Intersect, true);
            using var p = Vertical(sheen.Bounds, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(8));
            c.DrawPath(sheen, p);
            c.Restore();
        }
        return dome;
    }

    /// <summary>A pill button: the same build as the round one, stretched.</summary>
    public static SKPath PillButton(SKCanvas c, float cx, float cy, float w, float h, SKColor color)
    {
        using var outer = RoundRect(cx, cy, w, h, h / 2);
        Shadow(c, outer, h * 0.07f, h * 0.06f, 80);
        using (var bezel = Vertical(outer.Bounds, SKColors.White, Art.Mix(SKColors.White, color, 0.35f))) c.DrawPath(outer, bezel);
        using (var rim = Stroke(Art.Darker(color, 0.35f).WithAlpha(200), h * 0.035f)) c.DrawPath(outer, rim);
        float inset = h * 0.1f;
        var dome = RoundRect(cx, cy, w - inset * 2, h - inset * 2, (h - inset * 2) / 2);
        using (var fill = Dome(dome.Bounds, color)) c.DrawPath(dome, fill);
        using (var lip = Stroke(Art.Darker(color, 0.3f).WithAlpha(150), h * 0.04f)) c.DrawPath(dome, lip);
        using (var sheen = RoundRect(cx - w * 0.02f, cy + h * 0.2f, w - inset * 2 - h * 0.35f, h * 0.34f, h * 0.17f))
        {
            c.Save();
            c.ClipPath(dome, SKClipOperation.Intersect, true);
            using var p = Vertical(sheen.Bounds, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(10));
            c.DrawPath(sheen, p);
            c.Restore();
        }
        return dome;
    }

    /// <summary>The candy fill of a button dome: light at the top left, the full colour below, a warm glow at the foot.</summary>
    public static SKPaint Dome(SKRect box, SKColor color) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(box.Left + box.Width * 0.35f, box.Bottom - box.Height * 0.25f),
            box.Width * 0.95f, [Art.Lighter(color, 0.35f), color, Art.Darker(color, 0.18f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>An icon on a button: white with a soft darker shadow beneath, so it reads on any colour.</summary>
    public static void Icon(SKCanvas c, SKPath icon, SKColor buttonColor, float size)
    {
        using (var sh = Blurred(Art.Darker(buttonColor, 0.5f).WithAlpha(110), size * 0.03f))
        {
            c.Save();
            c.Translate(size * 0.015f, -size * 0.045f);
            c.DrawPath(icon, sh);
            c.Restore();
        }
        using var fill = Vertical(icon.TightBounds, SKColors.White, new SKColor(0xFF, 0xF0, 0xF6));
        c.DrawPath(icon, fill);
    }
}
