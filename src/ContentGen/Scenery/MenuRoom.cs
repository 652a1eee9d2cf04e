using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// The main menu's boutique room at any width: a striped pink wall, an arched window with sky, drapes at the
/// sides, fairy lights, a floor with a rug where the play button lands (y -7.17), a plant and a clothes rail at
/// the edges. The wide version only moves the side pieces outwards.
/// </summary>
public static class MenuRoom
{
    const float FloorTop = -4.3f;

    public static void Draw(SKCanvas c, float half)
    {
        var view = BackgroundsModule.View(half);
        // Wall.
        Backdrop.Gradient(c, view, [new SKColor(0xFF, 0xE6, 0xEF), new SKColor(0xFF, 0xD8, 0xE8), new SKColor(0xF8, 0xD0, 0xE6)]);
        Backdrop.Stripes(c, new SKRect(-half, FloorTop, half, 10f), 0.5f, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(45));
        using (var light = Ui.Radial(0, 3.5f, 7f, SKColors.White.WithAlpha(150))) c.DrawRect(view, light);
        Window(c, 0, 3.2f);
        // Wall frames either side of the window, one per side, further out in the wide room.
        Frame(c, -3.9f, 4.6f, new SKColor(0xC8, 0xA8, 0xFF), 0);
        Frame(c, 3.9f, 4.2f, new SKColor(0xFF, 0xB0, 0x9A), 1);
        if (half > 6.5f)
        {
            Frame(c, -6.6f, 2.6f, new SKColor(0x9F, 0xD8, 0xCB), 2);
            Frame(c, 6.6f, 3.0f, new SKColor(0xF5, 0xE6, 0x8C), 0);
        }
        // Floor and rug.
        Backdrop.Floor(c, -half, half, FloorTop, -10f, new SKColor(0xF4, 0xD6, 0xCC));
        Backdrop.Rug(c, 0, -7.25f, 4.3f, 1.45f, new SKColor(0xD8, 0xB8, 0xF4));
        // Drapes, hung at the picture's edges.
        var drape = new SKColor(0xF0, 0x78, 0xA8);
        Backdrop.Curtain(c, -half, -half + 2.3f, 10f, FloorTop - 0.6f, 0.6f, -1, drape);
        Backdrop.Curtain(c, half, half - 2.3f, 10f, FloorTop - 0.6f, 0.6f, 1, drape);
        Backdrop.Valance(c, -half - 0.2f, half + 0.2f, 10.05f, 0.9f, (int)MathF.Round(half * 2 / 1.6f), Art.Darker(drape, 0.05f));
        Backdrop.FairyLights(c, -half + 0.8f, 8.7f, half - 0.8f, 8.7f, 0.5f, (int)(half * 2 / 0.75f),
            [new SKColor(0xFF, 0xE0, 0x80), new SKColor(0xFF, 0x9C, 0xC8), new SKColor(0xB0, 0xE8, 0xFF), new SKColor(0xD0, 0xB0, 0xFF)]);
        // Side pieces on the floor. In the wide room each stands whole in the strip that only a slide shows,
        // between the resting view's edge and the picture's, so neither is ever cut by the frame.
        bool wide = half > 6.5f;
        Backdrop.Plant(c, wide ? -half + 1.18f : -half + 1.25f, -6.0f, wide ? 0.78f : 1.0f, "menu-plant", new SKColor(0xFF, 0xB8, 0xCC));
        ClothesRail(c, wide ? half - 1.2f : half - 1.4f, -6.2f, wide ? 0.78f : 1f);
        Backdrop.Twinkles(c, new SKRect(-half + 1, -3f, half - 1, 8f), "menu-twinkles", (int)(half * 1.6f), 0.08f, 0.2f, 170);
    }

    static void Window(SKCanvas c, float x, float y)
    {
        const float W = 2.6f, Bottom = -3.4f, Spring = 1.6f;
        using var opening = Backdrop.Path(b =>
        {
            b.MoveTo(x - W, y + Bottom); b.LineTo(x - W, y + Spring);
            b.ArcTo(new SKRect(x - W, y + Spring - W, x + W, y + Spring + W), 180, -180, false);
            b.LineTo(x + W, y + Bottom); b.Close();
        });
        using var frame = Ui.Outline(opening, 0.42f);
        Ui.Shadow(c, frame, 0.1f, 0.12f, 50);
        // Sky with soft clouds.
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        Backdrop.Gradient(c, opening.Bounds, [new SKColor(0xA8, 0xD8, 0xFF), new SKColor(0xD8, 0xEE, 0xFF), new SKColor(0xFF, 0xE8, 0xF2)]);
        foreach (var (cx, cy, s) in new[] { (-1.3f, 3.0f, 1f), (1.4f, 1.3f, 0.8f), (-0.4f, -0.6f, 0.7f) })
        {
            using var cloud = Ui.Union(Ui.Circle(x + cx, y + cy, 0.5f * s), Ui.Circle(x + cx + 0.55f * s, y + cy + 0.2f * s, 0.6f * s),
                Ui.Circle(x + cx + 1.1f * s, y + cy, 0.45f * s), Ui.RoundRect(x + cx + 0.55f * s, y + cy - 0.2f * s, 1.6f * s, 0.5f * s, 0.25f * s));
            using var f = Ui.Fill(SKColors.White.WithAlpha(230));
            c.DrawPath(cloud, f);
        }
        using (var shine = Ui.Stroke(SKColors.White.WithAlpha(90), 0.3f))
        {
            c.DrawLine(x - 1.8f, y - 1.5f, x + 0.2f, y + 2.5f, shine);
            shine.StrokeWidth = 0.14f;
            c.DrawLine(x - 1.0f, y - 2.2f, x + 1.0f, y + 1.8f, shine);
        }
        c.Restore();
        // Frame, mullions, sill.
        var white = new SKColor(0xFF, 0xFA, 0xFC);
        using (var f = Ui.Vertical(frame.Bounds, white, new SKColor(0xF4, 0xE0, 0xEA))) c.DrawPath(frame, f);
        using (var o = Art.Outline(new SKColor(0xF0, 0xC8, 0xD8), 0.03f)) c.DrawPath(frame, o);
        using var bars = Backdrop.Path(b =>
        {
            b.MoveTo(x, y + Bottom); b.LineTo(x, y + Spring + W);
            b.MoveTo(x - W, y + 0.2f); b.LineTo(x + W, y + 0.2f);
        });
        using (var p = Ui.Stroke(Art.Darker(white, 0.12f), 0.2f)) c.DrawPath(bars, p);
        using (var p = Ui.Stroke(white, 0.14f)) c.DrawPath(bars, p);
        using var sill = Ui.RoundRect(x, y + Bottom - 0.15f, W * 2 + 0.9f, 0.32f, 0.12f);
        Ui.Shadow(c, sill, 0.08f, 0.08f, 50);
        Art.Shape(c, sill, white, 0.03f);
        // Two little pots on the sill.
        Backdrop.Plant(c, x - 1.7f, y + Bottom + 0.02f, 0.4f, "sill-a", new SKColor(0xB8, 0xA8, 0xF0));
        Backdrop.Plant(c, x + 1.8f, y + Bottom + 0.02f, 0.35f, "sill-b", new SKColor(0xFF, 0xC8, 0x9A));
    }

    /// <summary>A small gilt frame with a simple picture (0 heart, 1 star, 2 dress).</summary>
    static void Frame(SKCanvas c, float x, float y, SKColor inside, int motif)
    {
        using var outer = Ui.RoundRect(x, y, 1.3f, 1.6f, 0.12f);
        Ui.Shadow(c, outer, 0.06f, 0.07f, 50);
        Art.Shape(c, outer, Ui.Gold, 0.03f);
        using var pane = Ui.RoundRect(x, y, 1.0f, 1.3f, 0.06f);
        using (var f = Ui.Vertical(pane.Bounds, Art.Lighter(inside, 0.4f), inside)) c.DrawPath(pane, f);
        using var shape = motif switch
        {
            0 => Ui.Heart(x, y, 0.55f),
            1 => Ui.Star(x, y - 0.02f, 0.32f, 0.14f),
            _ => Ui.Poly(true, new(x - 0.12f, y + 0.35f), new(x + 0.12f, y + 0.35f), new(x + 0.32f, y - 0.35f), new(x - 0.32f, y - 0.35f)),
        };
        using var p = Ui.Fill(SKColors.White.WithAlpha(220));
        c.DrawPath(shape, p);
    }

    static void ClothesRail(SKCanvas c, float x, float y, float scale)
    {
        c.Save();
        c.Scale(scale, scale, x, y);
        DrawRail(c, x, y);
        c.Restore();
    }

    static void DrawRail(SKCanvas c, float x, float y)
    {
        var metal = new SKColor(0xE8, 0xC0, 0x70);
        using var frame = Backdrop.Path(b =>
        {
            b.MoveTo(x - 1.2f, y); b.LineTo(x - 1.2f, y + 4.2f); b.LineTo(x + 1.2f, y + 4.2f); b.LineTo(x + 1.2f, y);
            b.MoveTo(x - 1.5f, y); b.LineTo(x - 0.9f, y); b.MoveTo(x + 0.9f, y); b.LineTo(x + 1.5f, y);
        });
        using (var d = Ui.Stroke(Art.Darker(metal, 0.35f), 0.14f)) c.DrawPath(frame, d);
        using (var l = Ui.Stroke(metal, 0.08f)) c.DrawPath(frame, l);
        var colors = new[] { new SKColor(0xB8, 0xA0, 0xF4), new SKColor(0xFF, 0x9C, 0xBC), new SKColor(0x8C, 0xD8, 0xC4) };
        for (int i = 0; i < 3; i++)
        {
            float hx = x - 0.7f + i * 0.7f;
            using var hook = Backdrop.Path(b => { b.MoveTo(hx, y + 4.2f); b.LineTo(hx, y + 3.95f); b.MoveTo(hx - 0.35f, y + 3.7f); b.LineTo(hx, y + 3.95f); b.LineTo(hx + 0.35f, y + 3.7f); });
            using (var h = Ui.Stroke(new SKColor(0xA0, 0x7A, 0x6A), 0.05f)) c.DrawPath(hook, h);
            float len = 2.0f + (i % 2) * 0.6f;
            using var dress = Backdrop.Path(b =>
            {
                b.MoveTo(hx - 0.26f, y + 3.75f); b.QuadTo(hx, y + 3.6f, hx + 0.26f, y + 3.75f);
                b.LineTo(hx + 0.22f, y + 3.1f);
                b.QuadTo(hx + 0.5f, y + 3.75f - len * 0.6f, hx + 0.55f, y + 3.75f - len);
                b.QuadTo(hx, y + 3.65f - len, hx - 0.55f, y + 3.75f - len);
                b.QuadTo(hx - 0.5f, y + 3.75f - len * 0.6f, hx - 0.22f, y + 3.1f);
                b.Close();
            });
            Art.Shape(c, dress, colors[i], 0.03f);
            Ui.Gloss(c, dress, 0.3f, 0.4f);
        }
    }
}
