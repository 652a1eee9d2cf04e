using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// Full-view backgrounds (11.25 x 20 units, pivot centre, about 96 px a unit):
/// Backgrounds/Splash (candy glow with rays behind the title at the top, a soft glow where she stands, clouds and hearts),
/// Backgrounds/Menu (a pastel boutique room: arched window, drapes, fairy lights, rug under the play button),
/// Backgrounds/MenuWide (the same room 16.25 wide, for a backdrop that slides up to 2.49 each way),
/// Backgrounds/Loading (lilac and pink with a heart lattice, a glow in the middle for the girl and the word,
/// two faded dresses on hangers either side of her),
/// Backgrounds/Spa (mint tiles, trailing plants, candles, rolled towels and a counter for the tools),
/// Backgrounds/Dressup (a dressing room: lit mirror behind the girl, wardrobe, shelves, drapes),
/// Backgrounds/Versus (a stage in two halves, warm left and cool right, with spotlights and light pools).
/// </summary>
public sealed class BackgroundsModule : IContentModule
{
    public const float Ppu = 96f;
    public const float ViewW = 11.25f, ViewH = 20f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return Full("Backgrounds/Splash", ViewW, Splash);
        yield return Full("Backgrounds/Menu", ViewW, c => MenuRoom.Draw(c, ViewW / 2));
        yield return Full("Backgrounds/MenuWide", 16.25f, c => MenuRoom.Draw(c, 16.25f / 2));
        yield return Full("Backgrounds/Loading", ViewW, Loading);
        yield return Full("Backgrounds/Spa", ViewW, SpaRoom.Draw);
        yield return new("Backgrounds/SpaCounter", new UnitRect(-ViewW / 2, -ViewH / 2, ViewW / 2, SpaRoom.FrontCounterTop + 1.6f), new(0, 0), Ppu, SpaRoom.DrawFront);
        yield return Full("Backgrounds/Dressup", ViewW, DressingRoom.Draw);
        yield return Full("Backgrounds/Versus", ViewW, Stage.Draw);
    }

    static PictureJob Full(string path, float width, Action<SKCanvas> draw) =>
        new(path, UnitRect.Centered(0, 0, width, ViewH), new(0, 0), Ppu, c =>
        {
            // Clip to the picture so nothing spills past the bounds (the trim then keeps the full size).
            c.ClipRect(new SKRect(-width / 2, -ViewH / 2, width / 2, ViewH / 2));
            draw(c);
        });

    public static SKRect View(float halfWidth) => new(-halfWidth, -ViewH / 2, halfWidth, ViewH / 2);

    static void Splash(SKCanvas c)
    {
        // The burst sits behind the title (at 5.75); she stands in the softer glow below it.
        const float Glow = 5.75f;
        var view = View(ViewW / 2);
        using (var bg = Ui.Radial(0, Glow, 12.5f, [new SKColor(0xFF, 0xF8, 0xF2), new SKColor(0xFF, 0xD6, 0xE6), new SKColor(0xF0, 0xB4, 0xDA), new SKColor(0xC8, 0xA8, 0xF0)], [0f, 0.3f, 0.62f, 1f]))
            c.DrawRect(view, bg);
        // Soft rays turning out of the middle.
        using (var rays = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(0, Glow),
                Enumerable.Range(0, 49).Select(i => i % 2 == 0 ? SKColors.White.WithAlpha(70) : SKColors.White.WithAlpha(0)).ToArray(), null),
        })
        {
            using var fade = Ui.Radial(0, Glow, 11f, [SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.4f, 1f]);
            c.SaveLayer(null);
            c.DrawRect(view, rays);
            fade.BlendMode = SKBlendMode.DstIn;
            c.DrawRect(view, fade);
            c.Restore();
        }
        // A second, softer glow where the girl stands under the title.
        using (var halo = Ui.Radial(0, -3.4f, 4.6f, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f]))
            c.DrawCircle(0, -3.4f, 4.6f, halo);
        Backdrop.Bokeh(c, view, "splash-bokeh", 26, 0.3f, 1.1f, SKColors.White, 90);
        FloatingHearts(c, view, "splash-hearts", 12);
        Clouds(c, -10.3f, 1.6f, "splash-clouds-low", SKColors.White);
        Clouds(c, 10.6f, -1.2f, "splash-clouds-high", SKColors.White.WithAlpha(220));
        Backdrop.Twinkles(c, new SKRect(-5.4f, -7f, 5.4f, 8.5f), "splash-twinkles", 16, 0.1f, 0.26f);
    }

    /// <summary>Pastel hearts drifting near the edges, leaving the middle clear.</summary>
    public static void FloatingHearts(SKCanvas c, SKRect area, string seed, int count)
    {
        var rnd = Art.Seeded(seed);
        var colors = new[] { new SKColor(0xFF, 0x9C, 0xC4), new SKColor(0xC8, 0xA8, 0xFF), new SKColor(0xFF, 0xC0, 0x9C), SKColors.White };
        for (int i = 0; i < count; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            float x = side * (area.Width / 2 - 0.5f - (float)rnd.NextDouble() * 1.6f);
            float y = area.Top + 1.5f + (float)rnd.NextDouble() * (area.Height - 3f);
            float s = 0.35f + (float)rnd.NextDouble() * 0.45f;
            using var heart = Ui.Apply(Ui.Heart(x, y, s), SKMatrix.CreateRotationDegrees((float)(rnd.NextDouble() - 0.5) * 40, x, y));
            var col = colors[i % colors.Length];
            using var f = Ui.Vertical(heart.TightBounds, Art.Lighter(col, 0.3f).WithAlpha(200), col.WithAlpha(170));
            c.DrawPath(heart, f);
            Ui.Gloss(c, heart, 0.35f, 0.5f);
        }
    }

    /// <summary>A band of puffy clouds along a horizontal line, bulging up (<paramref name="dir"/> &gt; 0) or down.</summary>
    public static void Clouds(SKCanvas c, float baseY, float dir, string seed, SKColor color)
    {
        var rnd = Art.Seeded(seed);
        using var b = new SKPathBuilder();
        float h = MathF.Abs(dir);
        int sgn = Math.Sign(dir);
        for (float x = -9f; x < 9f; x += 0.9f + (float)rnd.NextDouble() * 0.6f)
        {
            float r = h * (0.45f + (float)rnd.NextDouble() * 0.5f);
            b.AddCircle(x, baseY + sgn * r * 0.4f, r, SKPathDirection.Clockwise);
        }
        b.AddRect(new SKRect(-9f, Math.Min(baseY, baseY - sgn * 3), 9f, Math.Max(baseY, baseY - sgn * 3)), SKPathDirection.Clockwise);
        using var raw = b.Detach();
        using var cloud = raw.Simplify() ?? new SKPath(raw);
        using (var sh = Ui.Blurred(new SKColor(0xC8, 0x8C, 0xC0, 60), 0.2f))
        {
            c.Save(); c.Translate(0.1f, 0.12f * sgn); c.DrawPath(cloud, sh); c.Restore();
        }
        using var f = Ui.Fill(color);
        c.DrawPath(cloud, f);
    }

    static void Loading(SKCanvas c)
    {
        var view = View(ViewW / 2);
        Backdrop.Gradient(c, view, [new SKColor(0xE6, 0xD4, 0xFF), new SKColor(0xF6, 0xD6, 0xF0), new SKColor(0xFF, 0xD6, 0xE6)]);
        // A lattice of tiny hearts.
        using (var p = Ui.Fill(SKColors.White.WithAlpha(48)))
        {
            for (int row = 0; row < 24; row++)
                for (int col = 0; col < 9; col++)
                {
                    float x = -5.6f + col * 1.4f + (row % 2) * 0.7f, y = -10.3f + row * 0.9f;
                    using var h = Ui.Heart(x, y, 0.28f);
                    c.DrawPath(h, p);
                }
        }
        Backdrop.Bokeh(c, view, "loading-bokeh", 18, 0.4f, 1.2f, SKColors.White, 80);
        // A soft glow where the title, the pulsing dots and the word of the scene sit; the scene brings its own.
        using (var glow = Ui.Radial(0, 0.6f, 5.5f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f]))
            c.DrawCircle(0, 0.6f, 5.5f, glow);
        // Either side of her, clear of the word and the bar below.
        Hanger(c, -3.9f, -1.2f, -12);
        Hanger(c, 3.9f, 5.4f, 10);
        Backdrop.Twinkles(c, new SKRect(-5f, -8f, 5f, 8f), "loading-twinkles", 12, 0.1f, 0.24f);
    }

    /// <summary>A little dress on a hanger, about 2.4 units tall, centred at (x, y), tilted a little.</summary>
    static void Hanger(SKCanvas c, float x, float y, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, x, y);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(150) };
        c.SaveLayer(layer);
        using var hook = Backdrop.Path(b =>
        {
            b.MoveTo(x - 0.12f, y + 1.12f); b.QuadTo(x - 0.12f, y + 1.38f, x + 0.08f, y + 1.36f); b.QuadTo(x + 0.22f, y + 1.3f, x, y + 1.02f);
            b.LineTo(x, y + 0.92f);
        });
        using (var p = Ui.Stroke(new SKColor(0xC8, 0x9A, 0x3A), 0.07f)) c.DrawPath(hook, p);
        using var bar = Backdrop.Path(b => { b.MoveTo(x - 0.85f, y + 0.55f); b.LineTo(x, y + 0.95f); b.LineTo(x + 0.85f, y + 0.55f); });
        using (var p = Ui.Stroke(new SKColor(0xB8, 0x8A, 0x60), 0.1f)) c.DrawPath(bar, p);
        using var dress = Backdrop.Path(b =>
        {
            b.MoveTo(x - 0.3f, y + 0.78f); b.QuadTo(x, y + 0.6f, x + 0.3f, y + 0.78f);
            b.LineTo(x + 0.42f, y + 0.2f); b.QuadTo(x + 0.3f, y + 0.05f, x + 0.28f, y - 0.05f);
            b.CubicTo(x + 0.6f, y - 0.4f, x + 0.85f, y - 0.8f, x + 0.95f, y - 1.1f);
            b.QuadTo(x, y - 1.3f, x - 0.95f, y - 1.1f);
            b.CubicTo(x - 0.85f, y - 0.8f, x - 0.6f, y - 0.4f, x - 0.28f, y - 0.05f);
            b.QuadTo(x - 0.3f, y + 0.05f, x - 0.42f, y + 0.2f); b.Close();
        });
        Art.Shape(c, dress, new SKColor(0xF6, 0x6A, 0xA8), 0.04f);
        Ui.Gloss(c, dress, 0.35f, 0.4f);
        using var sash = Ui.RoundRect(x, y - 0.05f, 0.62f, 0.12f, 0.05f);
        Art.Shape(c, sash, Ui.Gold, 0.025f);
        using var dots = Ui.Fill(SKColors.White.WithAlpha(200));
        foreach (var (dx, dy) in new[] { (-0.4f, -0.7f), (0f, -0.5f), (0.4f, -0.72f), (-0.2f, -0.95f), (0.22f, -0.98f), (0f, 0.4f) })
            c.DrawCircle(x + dx, y + dy, 0.05f, dots);
        c.Restore();
        c.Restore();
    }
}
