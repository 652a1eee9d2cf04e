using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// The main menu's boutique room at any width: a striped pink wall, a tall arched French window with sky and
/// rooftops behind her (its top under the title), framed little pictures either side, drapes at the sides, fairy
/// lights, a floor with a rug where the play button lands (y -7.17), a potted palm and hatboxes either side of the
/// window, a plant and a clothes rail at the edges. The wide version only moves the side pieces outwards.
/// </summary>
public static class MenuRoom
{
    /// <summary>
    /// The wall stripes stop here and the floor starts here, so both must use the same value. The
    /// drapes hang 0.6 lower, in front of the floor.
    /// </summary>
    const float FloorTop = -4.3f;

    public static void Draw(SKCanvas c, float half)
    {
        var view = BackgroundsModule.View(half);
        // Wall.
        Backdrop.Gradient(c, view, [new SKColor(0xFF, 0xE6, 0xEF), new SKColor(0xFF, 0xD8, 0xE8), new SKColor(0xF8, 0xD0, 0xE6)]);
        Backdrop.Stripes(c, new SKRect(-half, FloorTop, half, 10f), 0.5f, SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(45));
        using (var light = Ui.Radial(0, 3.5f, 7f, SKColors.White.WithAlpha(150))) c.DrawRect(view, light);
        // A tall French window behind her, from the floor to just under the title, so the title sits on the wall.
        Window(c, 0);
        // Little pictures either side of the window, more of them further out in the wide room.
        Frame(c, -3.85f, 1.7f, new SKColor(0xFF, 0xF4, 0xEA), 0);
        Frame(c, 3.85f, 1.3f, new SKColor(0xE8, 0xF6, 0xFF), 1);
        if (half > 6.5f)
        {
            Frame(c, -6.6f, 2.6f, new SKColor(0xFF, 0xE8, 0xD8), 2);
            Frame(c, 6.6f, 3.0f, new SKColor(0xFF, 0xF4, 0xEA), 0);
        }
        // Floor and rug.
        Backdrop.Floor(c, -half, half, FloorTop, -10f, new SKColor(0xF4, 0xD6, 0xCC));
        // Reaching back to where she stands, so she stands on it.
        Backdrop.Rug(c, 0, -7.0f, 4.6f, 1.8f, new SKColor(0xD8, 0xB8, 0xF4));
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
        // Either side of the window on the floor, well away from her: a potted palm and a stack of hatboxes.
        Backdrop.Plant(c, -3.55f, -4.75f, 0.85f, "menu-floor-plant", new SKColor(0xB8, 0xA8, 0xF0));
        Hatboxes(c, 3.6f, -4.75f);
        Backdrop.Twinkles(c, new SKRect(-half + 1, -3f, half - 1, 8f), "menu-twinkles", (int)(half * 1.6f), 0.08f, 0.2f, 170);
    }

    const float WindowHalf = 2.3f, WindowSpring = 1.55f;

    static void Window(SKCanvas c, float x)
    {
        const float W = WindowHalf, Bottom = FloorTop, Spring = WindowSpring;
        using var opening = Backdrop.Path(b =>
        {
            b.MoveTo(x - W, Bottom); b.LineTo(x - W, Spring);
            b.ArcTo(new SKRect(x - W, Spring - W, x + W, Spring + W), 180, -180, false);
            b.LineTo(x + W, Bottom); b.Close();
        });
        using var frame = Ui.Outline(opening, 0.42f);
        Ui.Shadow(c, frame, 0.1f, 0.12f, 50);
        // Sky with soft clouds over a far-off skyline of rooftops, so it reads as a window and not a blue panel.
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        Backdrop.Gradient(c, opening.Bounds, [new SKColor(0xA8, 0xD8, 0xFF), new SKColor(0xD8, 0xEE, 0xFF), new SKColor(0xFF, 0xE8, 0xF2)]);
        foreach (var (cx, cy, s) in new[] { (-1.7f, 2.6f, 0.9f), (0.9f, 1.4f, 0.75f), (-0.9f, -0.3f, 0.6f) })
        {
            using var cloud = Ui.Union(Ui.Circle(x + cx, cy, 0.5f * s), Ui.Circle(x + cx + 0.55f * s, cy + 0.2f * s, 0.6f * s),
                Ui.Circle(x + cx + 1.1f * s, cy, 0.45f * s), Ui.RoundRect(x + cx + 0.55f * s, cy - 0.2f * s, 1.6f * s, 0.5f * s, 0.25f * s));
            using var f = Ui.Fill(SKColors.White.WithAlpha(230));
            c.DrawPath(cloud, f);
        }
        var rnd = Art.Seeded("menu-skyline");
        for (float bx = x - W; bx < x + W; bx += 0.55f + (float)rnd.NextDouble() * 0.35f)
        {
            float bw = 0.5f + (float)rnd.NextDouble() * 0.4f, top = -2.2f + (float)rnd.NextDouble() * 1.1f;
            using var house = Ui.Rect(bx, Bottom, bx + bw, top);
            using var f = Ui.Fill(Art.Mix(new SKColor(0xC8, 0xB8, 0xF0), new SKColor(0xF8, 0xC8, 0xE0), (float)rnd.NextDouble()).WithAlpha(200));
            c.DrawPath(house, f);
            using var roof = Ui.Poly(true, new(bx - 0.05f, top), new(bx + bw / 2, top + 0.35f), new(bx + bw + 0.05f, top));
            using var rf = Ui.Fill(new SKColor(0xE8, 0x9A, 0xC0).WithAlpha(200));
            c.DrawPath(roof, rf);
        }
        using (var shine = Ui.Stroke(SKColors.White.WithAlpha(90), 0.3f))
        {
            c.DrawLine(x - 1.8f, -1.2f, x + 0.2f, 3.0f, shine);
            shine.StrokeWidth = 0.14f;
            c.DrawLine(x - 1.0f, -2.0f, x + 1.0f, 2.2f, shine);
        }
        c.Restore();
        // Frame, glazing bars, the low ledge it opens onto.
        var white = new SKColor(0xFF, 0xFA, 0xFC);
        using (var f = Ui.Vertical(frame.Bounds, white, new SKColor(0xF4, 0xE0, 0xEA))) c.DrawPath(frame, f);
        using (var o = Art.Outline(new SKColor(0xF0, 0xC8, 0xD8), 0.03f)) c.DrawPath(frame, o);
        using var bars = Backdrop.Path(b =>
        {
            b.MoveTo(x, Bottom); b.LineTo(x, Spring + W);
            b.MoveTo(x - W, Spring); b.LineTo(x + W, Spring);
            b.MoveTo(x - W, -1.4f); b.LineTo(x + W, -1.4f);
        });
        using (var p = Ui.Stroke(Art.Darker(white, 0.12f), 0.2f)) c.DrawPath(bars, p);
        using (var p = Ui.Stroke(white, 0.14f)) c.DrawPath(bars, p);
        using var ledge = Ui.RoundRect(x, Bottom + 0.05f, W * 2 + 0.9f, 0.3f, 0.1f);
        Ui.Shadow(c, ledge, 0.08f, 0.08f, 50);
        Art.Shape(c, ledge, white, 0.03f);
    }

    /// <summary>A small gilt frame with a little picture: 0 a dress sketch, 1 a vase of tulips, 2 a sunset over the sea.</summary>
    static void Frame(SKCanvas c, float x, float y, SKColor paper, int motif)
    {
        const float W = 1.45f, H = 1.8f;
        using var outer = Ui.RoundRect(x, y, W, H, 0.1f);
        Ui.Shadow(c, outer, 0.06f, 0.07f, 50);
        using (var gilt = Ui.Vertical(outer.Bounds, new SKColor(0xFF, 0xDC, 0x78), new SKColor(0xD8, 0x9A, 0x30))) c.DrawPath(outer, gilt);
        using (var o = Art.Outline(new SKColor(0xB0, 0x78, 0x20), 0.03f)) c.DrawPath(outer, o);
        using var pane = Ui.RoundRect(x, y, W - 0.28f, H - 0.28f, 0.04f);
        c.Save();
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        using (var f = Ui.Vertical(pane.Bounds, paper, Art.Darker(paper, 0.06f))) c.DrawPath(pane, f);
        switch (motif)
        {
            case 0: DressSketch(c, x, y); break;
            case 1: Tulips(c, x, y); break;
            default: Sunset(c, x, y, pane.Bounds); break;
        }
        c.Restore();
        using (var inner = Ui.Stroke(new SKColor(0xB0, 0x78, 0x20, 160), 0.03f)) c.DrawPath(pane, inner);
        using var glint = Ui.Stroke(SKColors.White.WithAlpha(150), 0.035f);
        c.DrawLine(x - W / 2 + 0.08f, y + H / 2 - 0.25f, x - W / 2 + 0.08f, y - H / 2 + 0.4f, glint);
    }

    /// <summary>A pink gown on a dress form, as a designer would pin it up.</summary>
    static void DressSketch(SKCanvas c, float x, float y)
    {
        var pink = new SKColor(0xF4, 0x86, 0xB4);
        using var stand = Ui.Stroke(new SKColor(0x9A, 0x7A, 0x6A), 0.04f);
        c.DrawLine(x, y - 0.3f, x, y - 0.7f, stand);
        c.DrawLine(x - 0.2f, y - 0.7f, x + 0.2f, y - 0.7f, stand);
        using var gown = Backdrop.Path(b =>
        {
            b.MoveTo(x - 0.14f, y + 0.5f); b.QuadTo(x, y + 0.56f, x + 0.14f, y + 0.5f);
            b.LineTo(x + 0.1f, y + 0.18f);
            b.QuadTo(x + 0.3f, y - 0.05f, x + 0.36f, y - 0.42f);
            b.QuadTo(x, y - 0.5f, x - 0.36f, y - 0.42f);
            b.QuadTo(x - 0.3f, y - 0.05f, x - 0.1f, y + 0.18f);
            b.Close();
        });
        Art.Shape(c, gown, pink, 0.025f);
        using var fold = Ui.Stroke(Art.Darker(pink, 0.2f).WithAlpha(150), 0.02f);
        c.DrawLine(x - 0.06f, y + 0.1f, x - 0.16f, y - 0.4f, fold);
        c.DrawLine(x + 0.07f, y + 0.1f, x + 0.15f, y - 0.4f, fold);
        using var sash = Ui.RoundRect(x, y + 0.17f, 0.26f, 0.06f, 0.03f);
        Art.Shape(c, sash, new SKColor(0xFF, 0xD0, 0x60), 0.015f);
        using var neck = Ui.RoundRect(x, y + 0.6f, 0.08f, 0.12f, 0.03f);
        Art.Shape(c, neck, new SKColor(0xD8, 0xC0, 0xB0), 0.015f);
    }

    static void Tulips(SKCanvas c, float x, float y)
    {
        using var stems = Ui.Stroke(new SKColor(0x5C, 0xA8, 0x6C), 0.035f);
        (float Dx, float Top, SKColor Color)[] flowers =
        [
            (-0.2f, 0.42f, new SKColor(0xFF, 0x8C, 0xB0)), (0.02f, 0.55f, new SKColor(0xFF, 0xC8, 0x5C)), (0.22f, 0.38f, new SKColor(0xC8, 0x9C, 0xF4)),
        ];
        foreach (var (dx, top, _) in flowers) c.DrawLine(x, y - 0.3f, x + dx, y + top - 0.1f, stems);
        using (var leaf = Ui.Oval(x - 0.14f, y - 0.12f, 0.06f, 0.16f)) Art.Shape(c, leaf, new SKColor(0x6C, 0xBE, 0x7A), 0.015f);
        foreach (var (dx, top, color) in flowers)
        {
            float fx = x + dx, fy = y + top;
            using var cup = Backdrop.Path(b =>
            {
                b.MoveTo(fx - 0.1f, fy + 0.08f); b.LineTo(fx - 0.05f, fy + 0.02f); b.LineTo(fx, fy + 0.1f); b.LineTo(fx + 0.05f, fy + 0.02f);
                b.LineTo(fx + 0.1f, fy + 0.08f); b.QuadTo(fx + 0.11f, fy - 0.12f, fx, fy - 0.12f); b.QuadTo(fx - 0.11f, fy - 0.12f, fx - 0.1f, fy + 0.08f);
                b.Close();
            });
            Art.Shape(c, cup, color, 0.015f);
        }
        using var vase = Backdrop.Path(b =>
        {
            b.MoveTo(x - 0.12f, y - 0.22f); b.LineTo(x + 0.12f, y - 0.22f);
            b.QuadTo(x + 0.3f, y - 0.45f, x + 0.16f, y - 0.68f); b.LineTo(x - 0.16f, y - 0.68f);
            b.QuadTo(x - 0.3f, y - 0.45f, x - 0.12f, y - 0.22f); b.Close();
        });
        Art.Shape(c, vase, new SKColor(0x8C, 0xD8, 0xE0), 0.02f);
        Ui.Gloss(c, vase, 0.4f, 0.5f);
    }

    static void Sunset(SKCanvas c, float x, float y, SKRect pane)
    {
        Backdrop.Gradient(c, pane, [new SKColor(0xFF, 0xB8, 0xA8), new SKColor(0xFF, 0xD8, 0xB8), new SKColor(0xFF, 0xE8, 0xC8)]);
        using (var sun = Ui.Circle(x, y - 0.05f, 0.28f)) Art.Shape(c, sun, new SKColor(0xFF, 0xF0, 0xA0), 0);
        using var sea = Ui.Rect(pane.Left, pane.Top, pane.Right, y - 0.1f);
        using (var f = Ui.Vertical(sea.Bounds, new SKColor(0x9C, 0xC8, 0xF0), new SKColor(0x7A, 0xA8, 0xE0))) c.DrawPath(sea, f);
        using var glitter = Ui.Stroke(SKColors.White.WithAlpha(190), 0.03f);
        for (int i = 0; i < 3; i++) c.DrawLine(x - 0.18f + i * 0.05f, y - 0.22f - i * 0.12f, x + 0.18f - i * 0.05f, y - 0.22f - i * 0.12f, glitter);
        using var sail = Ui.Poly(true, new(x + 0.3f, y - 0.12f), new(x + 0.3f, y + 0.22f), new(x + 0.5f, y - 0.12f));
        Art.Shape(c, sail, SKColors.White, 0.015f);
    }

    /// <summary>Three round hatboxes stacked on the floor, each a little smaller, each with its lid and a ribbon, a bow on top.</summary>
    static void Hatboxes(SKCanvas c, float x, float y)
    {
        (float W, float H, SKColor Color, SKColor Ribbon)[] boxes =
        [
            (1.5f, 0.7f, new SKColor(0xFF, 0xB0, 0xCC), new SKColor(0xFF, 0xF2, 0xF6)),
            (1.2f, 0.58f, new SKColor(0xC4, 0xAE, 0xF6), new SKColor(0xFF, 0xD8, 0x70)),
            (0.95f, 0.48f, new SKColor(0x9C, 0xDE, 0xCC), new SKColor(0xFF, 0x8C, 0xB8)),
        ];
        float bottom = y, cx = x;
        for (int i = 0; i < boxes.Length; i++)
        {
            var (w, h, color, ribbon) = boxes[i];
            float ry = w * 0.13f;
            using var body = Drum(cx, bottom, w / 2, bottom + h, ry);
            Ui.Shadow(c, body, 0.05f, 0.06f, 45);
            using (var f = Art.Lit(color, body.Bounds, 0.25f)) c.DrawPath(body, f);
            using (var o = Art.Outline(color)) c.DrawPath(body, o);
            // The ribbon round its middle, curved like the box.
            using var band = Backdrop.Path(b =>
            {
                b.MoveTo(cx - w / 2, bottom + h * 0.42f);
                b.QuadTo(cx, bottom + h * 0.42f - ry * 1.6f, cx + w / 2, bottom + h * 0.42f);
            });
            using (var r = Ui.Stroke(ribbon, 0.08f)) c.DrawPath(band, r);
            // The lid: a rim a little wider than the box, its top seen only on the last box.
            float lidTop = bottom + h + 0.12f;
            using var rim = Drum(cx, bottom + h - 0.06f, w / 2 + 0.05f, lidTop, ry);
            using (var f = Art.Lit(Art.Lighter(color, 0.2f), rim.Bounds, 0.2f)) c.DrawPath(rim, f);
            using (var o = Art.Outline(color)) c.DrawPath(rim, o);
            if (i == boxes.Length - 1)
            {
                using var top = Ui.Oval(cx, lidTop, w / 2 + 0.05f, ry);
                Art.Shape(c, top, Art.Lighter(color, 0.35f), 0.025f);
                using var bow = Ui.Union(Ui.Oval(cx - 0.15f, lidTop + 0.06f, 0.15f, 0.085f), Ui.Oval(cx + 0.15f, lidTop + 0.06f, 0.15f, 0.085f), Ui.Circle(cx, lidTop + 0.05f, 0.06f));
                Art.Shape(c, bow, ribbon, 0.02f);
            }
            bottom = lidTop - 0.02f;
            cx += 0.05f;
        }
    }

    /// <summary>The front of an upright drum seen from a little above: straight sides, a rounded bottom edge.</summary>
    static SKPath Drum(float cx, float bottom, float half, float top, float ry) => Backdrop.Path(b =>
    {
        b.MoveTo(cx - half, top); b.LineTo(cx - half, bottom);
        b.ArcTo(new SKRect(cx - half, bottom - ry, cx + half, bottom + ry), 180, 180, false);
        b.LineTo(cx + half, top); b.Close();
    });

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
