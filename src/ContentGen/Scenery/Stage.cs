using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// The versus stage: a backdrop warm (rose and gold) on the left and cool (violet and blue) on the right, meeting
/// in a soft glow down the middle; a spotlight on each side washing over where each girl stands (x -2.77 and 2.46),
/// velvet drapes in the two colours; the floor runs to the picture's foot, the footlights are a picture of their own. Each girl carries her own pool of light
/// and shadow, so she stands on the floor wherever she is moved; the scene brings its own confetti.
/// </summary>
public static class Stage
{
    const float FloorTop = -5.2f;
    /// <summary>The banner ad covers the view down to 8.44; the stage's top hangs just below it.</summary>
    const float ValanceTop = 8.44f;
    static readonly SKColor WarmDeep = new(0x9A, 0x2E, 0x6E), CoolDeep = new(0x34, 0x2E, 0x8E);

    public static void Draw(SKCanvas c)
    {
        var view = BackgroundsModule.View(BackgroundsModule.ViewW / 2);
        using (var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-5.6f, 0), new SKPoint(5.6f, 0),
                [new SKColor(0xD8, 0x5A, 0x9A), WarmDeep, new SKColor(0x5E, 0x2C, 0x86), CoolDeep, new SKColor(0x4E, 0x6C, 0xD8)],
                [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawRect(view, p);
        // Backdrop pleats, darker towards the top.
        using (var pleats = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0.9f, 0),
                [SKColors.Black.WithAlpha(40), SKColors.White.WithAlpha(22), SKColors.Black.WithAlpha(40)], [0f, 0.5f, 1f], SKShaderTileMode.Repeat),
        }) c.DrawRect(new SKRect(-6, FloorTop, 6, 10), pleats);
        Backdrop.Gradient(c, new SKRect(-6, 3f, 6, 10), [new SKColor(0x1A, 0x0C, 0x30, 150), new SKColor(0x1A, 0x0C, 0x30, 0)]);
        // The glow where the two sides meet.
        using (var seam = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-1.6f, 0), new SKPoint(1.6f, 0),
                [SKColors.White.WithAlpha(0), new SKColor(0xFF, 0xE0, 0xFF, 70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        }) c.DrawRect(new SKRect(-1.6f, FloorTop, 1.6f, 10), seam);
        Backdrop.Bokeh(c, new SKRect(-5.6f, -2f, 0, 9f), "stage-bokeh-warm", 12, 0.25f, 0.8f, new SKColor(0xFF, 0xC8, 0x8C), 70);
        Backdrop.Bokeh(c, new SKRect(0, -2f, 5.6f, 9f), "stage-bokeh-cool", 12, 0.25f, 0.8f, new SKColor(0x9C, 0xC8, 0xFF), 70);
        Floor(c);
        // Spotlights from under the valance washing down over each half; each girl brings her own pool of light.
        Backdrop.Beam(c, -4.5f, 7.4f, 0.35f, -2.77f, -7.4f, 2.6f, new SKColor(0xFF, 0xE4, 0xB0), 80);
        Backdrop.Beam(c, 4.5f, 7.4f, 0.35f, 2.46f, -7.4f, 2.6f, new SKColor(0xC8, 0xE0, 0xFF), 80);
        Lamp(c, -4.5f, 7.05f, -1, new SKColor(0xFF, 0xE4, 0xB0));
        Lamp(c, 4.5f, 7.05f, 1, new SKColor(0xC8, 0xE0, 0xFF));
        Backdrop.Curtain(c, -5.9f, -4.7f, 10f, FloorTop - 0.3f, 2.0f, -1, new SKColor(0xE0, 0x3E, 0x7E), 0.35f);
        Backdrop.Curtain(c, 5.9f, 4.7f, 10f, FloorTop - 0.3f, 2.0f, 1, new SKColor(0x5A, 0x4C, 0xD8), 0.35f);
        Valance(c);
        Backdrop.Twinkles(c, new SKRect(-5f, -3f, 5f, 8f), "stage-twinkles", 9, 0.08f, 0.22f, 190);
    }

    static void Floor(SKCanvas c)
    {
        var box = new SKRect(-6, -10.2f, 6, FloorTop);
        using (var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-6, 0), new SKPoint(6, 0),
                [new SKColor(0x7A, 0x2E, 0x62), new SKColor(0x3E, 0x24, 0x5E), new SKColor(0x2E, 0x36, 0x80)], SKShaderTileMode.Clamp),
        }) c.DrawRect(box, p);
        using var boards = Ui.Stroke(SKColors.Black.WithAlpha(50), 0.03f);
        for (float x = -12; x <= 12; x += 1.0f) c.DrawLine(x * 0.45f, FloorTop, x * 1.3f, -10.2f, boards);
        using (var rim = Ui.Stroke(new SKColor(0xFF, 0xD8, 0xF0, 120), 0.06f)) c.DrawLine(-6, FloorTop, 6, FloorTop, rim);
    }

    /// <summary>
    /// The footlights, a picture of their own (the duel sets them along the view's lowest edge): the dark front of the
    /// stage with a gold lip and a row of bulbs, warm on the left and cool on the right, glowing up onto the boards.
    /// </summary>
    public static void Footlights(SKCanvas c)
    {
        using var edge = Ui.Rect(-6, -0.16f, 6, 0.05f);
        using (var f = Ui.Vertical(edge.Bounds, new SKColor(0x2A, 0x16, 0x40), new SKColor(0x16, 0x0A, 0x24))) c.DrawPath(edge, f);
        using (var lip = Ui.Stroke(new SKColor(0xFF, 0xC8, 0x6A), 0.045f)) c.DrawLine(-6, 0.05f, 6, 0.05f, lip);
        for (float x = -5.2f; x <= 5.3f; x += 0.8f)
        {
            var col = x < 0 ? new SKColor(0xFF, 0xE0, 0x9A) : new SKColor(0xB8, 0xE0, 0xFF);
            using var glow = Ui.Radial(x, -0.05f, 0.2f, col.WithAlpha(150));
            c.DrawCircle(x, -0.05f, 0.2f, glow);
            using var bulb = Ui.Circle(x, -0.05f, 0.07f);
            using var bp = Ui.Radial(x, -0.04f, 0.075f, [SKColors.White, col], [0.3f, 1f]);
            c.DrawPath(bulb, bp);
        }
    }

    static void Lamp(SKCanvas c, float x, float y, int side, SKColor light)
    {
        using var glow = Ui.Radial(x, y - 0.3f, 1.3f, light.WithAlpha(170));
        c.DrawCircle(x, y - 0.3f, 1.3f, glow);
        c.Save();
        c.RotateDegrees(side * -25, x, y);
        using var can = Ui.RoundRect(x, y, 0.7f, 0.9f, 0.15f);
        Art.Shape(c, can, new SKColor(0x3A, 0x2A, 0x4E), 0.03f);
        using var lens = Ui.Oval(x, y - 0.45f, 0.36f, 0.12f);
        using var lp = Ui.Fill(Art.Lighter(light, 0.5f));
        c.DrawPath(lens, lp);
        c.Restore();
    }

    static void Rig(SKCanvas c)
    {
        var band = new SKRect(-6, ValanceTop, 6, 10.2f);
        using (var top = Ui.Vertical(band, [new SKColor(0x5A, 0x22, 0x6E), new SKColor(0x3A, 0x18, 0x5A), new SKColor(0x2E, 0x16, 0x52)], [0f, 0.6f, 1f]))
            c.DrawRect(band, top);
        // Warm light from the left half, cool from the right, as on the stage below.
        using (var warm = Ui.Radial(-3.2f, 8.9f, 3.4f, new SKColor(0xFF, 0x8C, 0xC0, 90))) c.DrawRect(band, warm);
        using (var cool = Ui.Radial(3.2f, 8.9f, 3.4f, new SKColor(0x8C, 0xA8, 0xFF, 90))) c.DrawRect(band, cool);
        // The truss: two rails with a zig-zag between them.
        const float low = 9.35f, high = 9.72f;
        using (var rail = Ui.Stroke(new SKColor(0xC8, 0xB4, 0xD8), 0.06f))
        {
            c.DrawLine(-6, low, 6, low, rail);
            c.DrawLine(-6, high, 6, high, rail);
        }
        using (var lattice = Ui.Stroke(new SKColor(0x9A, 0x86, 0xB4), 0.035f))
            for (float x = -6; x < 6; x += 0.37f)
                c.DrawLine(x, low, x + 0.185f, high, lattice);
        // Lamps hanging from the truss, each with a glow spilling down the band.
        for (int i = 0; i < 8; i++)
        {
            float x = -4.9f + i * 1.4f;
            if (MathF.Abs(x) < 0.6f) continue;
            var col = x < 0 ? new SKColor(0xFF, 0xD8, 0xB0) : new SKColor(0xC0, 0xDA, 0xFF);
            using (var glow = Ui.Radial(x, 8.95f, 0.75f, col.WithAlpha(120))) c.DrawCircle(x, 8.95f, 0.75f, glow);
            using var can = Ui.RoundRect(x, 9.12f, 0.36f, 0.42f, 0.08f);
            Art.Shape(c, can, new SKColor(0x2E, 0x22, 0x40), 0.025f);
            using var lens = Ui.Oval(x, 8.92f, 0.17f, 0.06f);
            using var lp = Ui.Fill(Art.Lighter(col, 0.6f));
            c.DrawPath(lens, lp);
        }
        // The marquee: a gold edge with a row of bulbs just above the swags.
        using (var edge = Ui.Stroke(Ui.Gold, 0.07f)) c.DrawLine(-6, ValanceTop + 0.16f, 6, ValanceTop + 0.16f, edge);
        for (float x = -5.8f; x <= 5.85f; x += 0.42f)
        {
            var col = x < 0 ? new SKColor(0xFF, 0xE6, 0xA0) : new SKColor(0xC8, 0xE4, 0xFF);
            using var glow = Ui.Radial(x, ValanceTop + 0.36f, 0.16f, col.WithAlpha(150));
            c.DrawCircle(x, ValanceTop + 0.36f, 0.16f, glow);
            using var bulb = Ui.Circle(x, ValanceTop + 0.36f, 0.055f);
            using var bp = Ui.Radial(x, ValanceTop + 0.37f, 0.06f, [SKColors.White, col], [0.3f, 1f]);
            c.DrawPath(bulb, bp);
        }
    }

    static void Valance(SKCanvas c)
    {
        // Above it, where the banner ad sits when there is one, the lighting rig: a lit truss with its lamps glowing
        // down and a marquee of bulbs along the proscenium's gold edge.
        Rig(c);
        // Two halves: rose on the left, violet on the right, with a gold star where they meet.
        c.Save();
        c.ClipRect(new SKRect(-6, 0, 0, 11));
        Backdrop.Valance(c, -6.2f, 6.2f, ValanceTop, 0.9f, 7, new SKColor(0xD8, 0x3A, 0x78));
        c.Restore();
        c.Save();
        c.ClipRect(new SKRect(0, 0, 6, 11));
        Backdrop.Valance(c, -6.2f, 6.2f, ValanceTop, 0.9f, 7, new SKColor(0x58, 0x48, 0xD0));
        c.Restore();
        using var star = Ui.Star(0, 9.2f, 0.42f, 0.19f);
        Ui.Shadow(c, star, 0.05f, 0.05f, 70);
        Art.Shape(c, star, Ui.Gold, 0.03f);
        Ui.Gloss(c, star, 0.5f, 0.5f);
    }
}
