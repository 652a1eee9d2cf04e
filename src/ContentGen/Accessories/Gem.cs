/*
 * Paints gemstones from three shades, either loose or in a metal cup. Paint does the shading for a
 * path of any shape, sized from its bounds; Round and Set pass their shapes to it, and SetRound
 * goes through Set. The round variants add a Sparkle to larger clear stones. Positions assume a
 * canvas with y pointing up, so adding to y moves towards the light.
 */
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>
/// A stone in three shades (deep rim, body, light core). Every gem is lit from the top left: a radial body,
/// a white highlight at the top left and a soft glow where the light leaves at the bottom right.
/// </summary>
public sealed record Gem(SKColor Deep, SKColor Mid, SKColor Light, bool Milky = false)
{
    /// <summary>
    /// Shades go from the dark rim to the light core. Milky stones get a softer highlight and
    /// neither inner glow nor sparkle.
    /// </summary>
    public static readonly Gem Ruby = new(new(0x86, 0x08, 0x2A), new(0xDA, 0x1E, 0x4E), new(0xFF, 0x8A, 0xA6));
    public static readonly Gem Emerald = new(new(0x06, 0x55, 0x30), new(0x1B, 0xA3, 0x60), new(0x9A, 0xF5, 0xC0));
    public static readonly Gem Sapphire = new(new(0x0E, 0x25, 0x75), new(0x2B, 0x5C, 0xD8), new(0x9C, 0xBE, 0xFF));
    public static readonly Gem Amethyst = new(new(0x43, 0x16, 0x72), new(0x92, 0x4F, 0xD2), new(0xDA, 0xBB, 0xFF));
    public static readonly Gem Topaz = new(new(0x9A, 0x50, 0x00), new(0xF2, 0xA2, 0x30), new(0xFF, 0xE2, 0xA0));
    public static readonly Gem Turquoise = new(new(0x0A, 0x70, 0x70), new(0x2E, 0xC4, 0xB6), new(0xB0, 0xF4, 0xEA), Milky: true);
    public static readonly Gem Coral = new(new(0xB0, 0x3A, 0x28), new(0xFF, 0x75, 0x58), new(0xFF, 0xC4, 0xB0), Milky: true);
    public static readonly Gem Pink = new(new(0x9C, 0x1F, 0x58), new(0xF0, 0x62, 0x98), new(0xFF, 0xC8, 0xDE));
    public static readonly Gem Onyx = new(new(0x05, 0x05, 0x08), new(0x24, 0x22, 0x2A), new(0x7A, 0x78, 0x86), Milky: true);
    public static readonly Gem Pearl = new(new(0xC8, 0xB4, 0xA8), new(0xF6, 0xEE, 0xE6), new(0xFF, 0xFF, 0xFF), Milky: true);
    /// <summary>The flat white glass of kundan work, a little blue like polished crystal.</summary>
    public static readonly Gem Kundan = new(new(0x8E, 0xA2, 0xBA), new(0xE4, 0xEE, 0xF8), new(0xFF, 0xFF, 0xFF));

    /// <summary>Fills a stone shape with this gem's lit body, outline and highlights.</summary>
    public void Paint(SKCanvas canvas, SKPath path, float outline)
    {
        var b = path.Bounds;
        // Half the longer side, so the shading also reaches across long stones.
        float r = Math.Max(b.Width, b.Height) / 2;
        var centre = new SKPoint(b.MidX, b.MidY);
        // Centre of the light, up and to the left of the middle. For a circle of radius 0.05 the
        // gradient is 0.0725 long while the far edge is about 0.083 away, so the lower right rim
        // is fully Deep.
        var hot = new SKPoint(b.MidX - b.Width * 0.22f, b.MidY + b.Height * 0.24f);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // Clear stones hold Mid from 0.32 to 0.6, which gives a flat body with a distinct rim;
            // milky ones blend evenly. Colours and stops must stay equal in number.
            body.Shader = SKShader.CreateRadialGradient(hot, r * 1.45f,
                Milky ? [Light, Mid, Deep] : [Light, Mid, Mid, Deep], Milky ? [0f, 0.5f, 1f] : [0f, 0.32f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, body);
        }
        canvas.Save();
        // Keeps the glow and the tilted highlight inside the stone, whatever its shape.
        canvas.ClipPath(path, antialias: true);
        if (!Milky && r > 0.012f)
        {
            // The light that crosses the stone comes out bright at the far side.
            using var glow = new SKPaint { IsAntialias = true };
            var far = new SKPoint(b.MidX + b.Width * 0.28f, b.MidY - b.Height * 0.3f);
            // Fades to nothing at the same radius as the circle drawn below, so the glow has no
            // visible edge.
            glow.Shader = SKShader.CreateRadialGradient(far, r * 0.55f,
                [Light.WithAlpha(200), Light.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(far, r * 0.55f, glow);
        }
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(Milky ? (byte)200 : (byte)235) })
        {
            canvas.Save();
            canvas.Translate(hot.X - b.Width * 0.02f, hot.Y + b.Height * 0.02f);
            canvas.RotateDegrees(35);
            canvas.DrawOval(0, 0, b.Width * 0.2f, b.Height * 0.12f, shine);
            canvas.Restore();
        }
        canvas.Restore();
        // The outline comes after the clip is lifted, or its outer half would be lost. Zero must
        // skip it, because Skia draws a stroke of width 0 as a hairline.
        if (outline > 0)
        {
            using var edge = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, Color = Darken(Deep, 0.35f).WithAlpha(220),
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, edge);
        }
    }

    public void Round(SKCanvas canvas, SKPoint c, float r, float outline)
    {
        using var p = Shapes.Circle(c, r);
        Paint(canvas, p, outline);
        // Only above 0.03: a stone of exactly that radius gets no glint.
        if (!Milky && r > 0.03f) Sparkle(canvas, new SKPoint(c.X - r * 0.45f, c.Y + r * 0.45f), r * 0.55f);
    }

    /// <summary>A stone in a metal cup: the rim first, then the stone inside it.</summary>
    public void Set(SKCanvas canvas, SKPath stone, Metal metal, float rim, float outline)
    {
        // A stroke is centred on the outline, so twice the rim width leaves one rim width showing
        // outside the stone.
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round };
        using var cup = stroke.GetFillPath(stone) ?? new SKPath();
        // Joining the ring with the stone makes a solid metal shape, with no inner edge to be
        // outlined. If the union fails, the stone's own shape is used and no rim shows.
        using var whole = cup.Op(stone, SKPathOp.Union);
        metal.Shape(canvas, whole ?? stone, outline);
        Paint(canvas, stone, outline * 0.7f);
    }

    public void SetRound(SKCanvas canvas, SKPoint c, float r, Metal metal, float outline)
    {
        using var stone = Shapes.Circle(c, r);
        // The rim grows with the stone: radius 0.036 gets a rim of about 0.01, so the whole
        // setting measures 1.28 times the stone.
        Set(canvas, stone, metal, r * 0.28f, outline);
        if (!Milky && r > 0.03f) Sparkle(canvas, new SKPoint(c.X - r * 0.45f, c.Y + r * 0.45f), r * 0.55f);
    }

    /// <summary>A small four-pointed glint.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint c, float size)
    {
        using var star = Shapes.Star(c, 4, size, size * 0.18f, 0);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        canvas.DrawPath(star, paint);
    }

    /// <summary>
    /// Expects t from 0 to 1 and keeps the alpha. At 0.35 the ruby's deep red of 134 becomes 87,
    /// with fractions cut off.
    /// </summary>
    static SKColor Darken(SKColor c, float t) => new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);
}
