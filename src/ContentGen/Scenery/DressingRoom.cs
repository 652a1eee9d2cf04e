/*
 * Paints the still backdrop of the dressing room in one pass onto a canvas measured in picture
 * units, where y grows upwards. Draw is the entry point, handed to BackgroundsModule as a drawing
 * callback, and it calls the private painters from the back wall forwards, so the order of its
 * calls decides what covers what. The painters share no state but the FloorTop constant: each
 * takes a centre x, or an area, and works out its shapes from that. Shapes may run past the view,
 * since the caller clips the canvas first.
 */
using MakeoverDuel.ContentGen.Core;
using MakeoverDuel.ContentGen.Interface;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Scenery;

/// <summary>
/// The dressing room: a lilac wall with a quiet diamond pattern, a tall arched mirror ringed with bulbs behind the
/// girl (she stands at x 0.36), an open wardrobe with hanging clothes on the left, shelves with shoes and boxes on
/// the right, swagged drapes across the top and a pink carpet with a round rug at her feet.
/// </summary>
public static class DressingRoom
{
    /// <summary>
    /// The wardrobe, shelves and carpet are all measured from this height, so they move together
    /// when it changes. The mirror, rug and curtains have heights of their own and would have to be
    /// moved by hand.
    /// </summary>
    const float FloorTop = -6.4f;

    public static void Draw(SKCanvas c)
    {
        var view = BackgroundsModule.View(BackgroundsModule.ViewW / 2);
        Backdrop.Gradient(c, view, [new SKColor(0xF2, 0xE0, 0xFA), new SKColor(0xF6, 0xDC, 0xF0), new SKColor(0xFA, 0xD8, 0xE8)]);
        Diamonds(c, new SKRect(-5.7f, FloorTop, 5.7f, 10f));
        // Laid over the pattern but before the furniture, so it brightens the wall without washing
        // out the mirror. The light, mirror and rug share x 0.36 and must move together to stay in
        // line.
        using (var light = Ui.Radial(0.36f, 1.5f, 7.5f, SKColors.White.WithAlpha(140))) c.DrawRect(view, light);
        Mirror(c, 0.36f);
        Wardrobe(c, -4.5f);
        Shelves(c, 4.75f);
        // Painted after the furniture because the wardrobe, its door and the shelves reach
        // slightly below FloorTop; the carpet covers those ends and makes them meet the floor. The
        // rug has to follow it.
        Backdrop.Floor(c, -6f, 6f, FloorTop, -10f, new SKColor(0xF6, 0xC4, 0xD6));
        Backdrop.Rug(c, 0.36f, -8.3f, 3.4f, 1.1f, new SKColor(0xFF, 0xE4, 0xF0));
        var drape = new SKColor(0xC8, 0x6A, 0xC8);
        Backdrop.Curtain(c, -5.8f, -4.4f, 10f, 4.6f, 6.6f, -1, drape, 0.38f);
        Backdrop.Curtain(c, 5.8f, 4.4f, 10f, 4.6f, 6.6f, 1, drape, 0.38f);
        // Comes after both curtains so that it hides their top edges.
        Backdrop.Valance(c, -6f, 6f, 10.05f, 0.85f, 7, Art.Darker(drape, 0.05f));
        Backdrop.Twinkles(c, new SKRect(-3f, -4f, 3.6f, 7f), "dressup-twinkles", 9, 0.08f, 0.2f, 160);
    }

    static void Diamonds(SKCanvas c, SKRect area)
    {
        using var p = Ui.Stroke(SKColors.White.WithAlpha(70), 0.035f);
        // Each line climbs 0.7 per unit of width, 7.98 over the 11.4 wide wall, so lines must
        // start well below the area to fill its lower corners. The range of -30 to 30 covers that
        // with room to spare. Nothing here clips to the area: what falls below it is hidden later
        // by the carpet.
        for (float d = -30; d < 30; d += 1.3f)
        {
            c.DrawLine(area.Left, area.Top + d, area.Right, area.Top + d + area.Width * 0.7f, p);
            c.DrawLine(area.Left, area.Top + d + area.Width * 0.7f, area.Right, area.Top + d, p);
        }
        using var dot = Ui.Fill(SKColors.White.WithAlpha(110));
        for (float y = area.Top; y < area.Bottom; y += 1.3f)
            for (float x = area.Left - 1.86f; x < area.Right; x += 1.857f)
                c.DrawCircle(x + 0.93f, y + 0.65f, 0.06f, dot);
    }

    static void Mirror(SKCanvas c, float x)
    {
        const float W = 2.5f, Bottom = -5.8f, Spring = 4.6f;
        using var glass = Backdrop.Path(b =>
        {
            b.MoveTo(x - W, Bottom); b.LineTo(x - W, Spring);
            // With y growing upwards, the negative sweep carries the arc from the left side over
            // the top to the right, peaking at Spring + W = 7.1. A positive sweep would sag into
            // the glass.
            b.ArcTo(new SKRect(x - W, Spring - W, x + W, Spring + W), 180, -180, false);
            b.LineTo(x + W, Bottom); b.Close();
        });
        using var frame = Ui.Outline(glass, 0.5f);
        Ui.Shadow(c, frame, 0.12f, 0.14f, 60);
        c.Save();
        // The streaks below are drawn longer than the glass and rely on this clip to trim them. It
        // is lifted before the frame is painted, as the frame must not be cut at the edge of the
        // glass.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Backdrop.Gradient(c, glass.Bounds, [new SKColor(0xF4, 0xF6, 0xFF), new SKColor(0xE0, 0xE6, 0xFA), new SKColor(0xEA, 0xDC, 0xF6)]);
        using (var shine = Ui.Stroke(SKColors.White.WithAlpha(150), 0.5f))
        {
            c.DrawLine(x - 2.6f, 0.5f, x + 0.4f, 7.5f, shine);
            shine.StrokeWidth = 0.22f;
            c.DrawLine(x - 1.6f, -0.6f, x + 1.6f, 6.6f, shine);
            shine.StrokeWidth = 0.3f;
            c.DrawLine(x + 0.8f, -5.8f, x + 3f, -1f, shine);
        }
        c.Restore();
        var gold = new SKColor(0xF4, 0xC8, 0x6A);
        using (var f = Ui.Vertical(frame.Bounds, Art.Lighter(gold, 0.3f), Art.Darker(gold, 0.1f))) c.DrawPath(frame, f);
        using (var o = Art.Outline(gold, 0.03f)) c.DrawPath(frame, o);
        // Bulbs around the frame.
        using var ring = Backdrop.Path(b =>
        {
            // The path is left open, starting and ending 0.3 above the foot of the glass, so no
            // bulbs run along the bottom edge.
            b.MoveTo(x - W - 0.02f, Bottom + 0.3f); b.LineTo(x - W - 0.02f, Spring);
            b.ArcTo(new SKRect(x - W - 0.02f, Spring - W - 0.02f, x + W + 0.02f, Spring + W + 0.02f), 180, -180, false);
            b.LineTo(x + W + 0.02f, Bottom + 0.3f);
        });
        using var m = new SKPathMeasure(ring);
        int n = 19;
        // Both ends count, so 19 gaps give 20 bulbs. The path is about 28.1 long (two sides of
        // 10.1 and a half circle of 7.9), which puts them about 1.48 apart.
        for (int i = 0; i <= n; i++)
        {
            m.GetPosition(m.Length * i / n, out var p);
            using var glow = Ui.Radial(p.X, p.Y, 0.55f, new SKColor(0xFF, 0xF0, 0xC0, 150));
            c.DrawCircle(p.X, p.Y, 0.55f, glow);
            using var bulb = Ui.Circle(p.X, p.Y, 0.15f);
            using var f = Ui.Radial(p.X - 0.04f, p.Y + 0.04f, 0.18f, [SKColors.White, new SKColor(0xFF, 0xE8, 0xA8)], [0.3f, 1f]);
            c.DrawPath(bulb, f);
        }
    }

    static void Wardrobe(SKCanvas c, float x)
    {
        var wood = new SKColor(0xFF, 0xF2, 0xF6);
        using var body = Ui.RoundRect(x, FloorTop + 4.7f, 3.0f, 9.6f, 0.2f);
        Ui.Shadow(c, body, 0.12f, 0.14f, 60);
        Art.Shape(c, body, wood, 0.035f);
        using var inside = Ui.RoundRect(x + 0.1f, FloorTop + 4.7f, 2.4f, 8.6f, 0.12f);
        using (var f = Ui.Vertical(inside.Bounds, new SKColor(0xE4, 0xC8, 0xE0), new SKColor(0xD8, 0xBC, 0xDA))) c.DrawPath(inside, f);
        // The rail with hanging clothes.
        float rail = FloorTop + 8.2f;
        using (var r = Ui.Stroke(new SKColor(0xC8, 0xA0, 0x5A), 0.08f)) c.DrawLine(x - 1.1f, rail, x + 1.3f, rail, r);
        var colors = new[] { new SKColor(0xFF, 0x9C, 0xBC), new SKColor(0xA8, 0xD8, 0xF4), new SKColor(0xC8, 0xA8, 0xFF), new SKColor(0xFF, 0xD0, 0x90), new SKColor(0x9F, 0xD8, 0xCB) };
        // The count must not exceed the number of colours, which are indexed by i. Dresses hang
        // 0.48 apart with hems 0.84 wide, so each overlaps the one before it.
        for (int i = 0; i < 5; i++)
        {
            float hx = x - 0.85f + i * 0.48f;
            // Varies the lengths in a fixed pattern: the remainders 0, 1, 2, 0, 1 give 2.6, 3.3,
            // 4.0, 2.6 and 3.3. Even the longest ends about 2 units above the drawers.
            float len = 2.6f + ((i * 7) % 3) * 0.7f;
            using var dress = Backdrop.Path(b =>
            {
                b.MoveTo(hx - 0.22f, rail - 0.25f); b.QuadTo(hx, rail - 0.12f, hx + 0.22f, rail - 0.25f);
                b.LineTo(hx + 0.18f, rail - 0.9f);
                b.QuadTo(hx + 0.38f, rail - len * 0.6f, hx + 0.42f, rail - len);
                b.QuadTo(hx, rail - len - 0.08f, hx - 0.42f, rail - len);
                b.QuadTo(hx - 0.38f, rail - len * 0.6f, hx - 0.18f, rail - 0.9f);
                b.Close();
            });
            Art.Shape(c, dress, colors[i], 0.025f);
            Ui.Gloss(c, dress, 0.25f, 0.35f);
            using var hook = Ui.Stroke(new SKColor(0xA0, 0x7A, 0x6A), 0.04f);
            c.DrawLine(hx, rail, hx, rail - 0.15f, hook);
        }
        // Drawers at the bottom.
        for (int i = 0; i < 2; i++)
        {
            using var drawer = Ui.RoundRect(x + 0.1f, FloorTop + 0.7f + i * 0.95f, 2.4f, 0.8f, 0.1f);
            Art.Shape(c, drawer, Art.Darker(wood, 0.03f), 0.03f);
            using var knob = Ui.Circle(x + 0.1f, FloorTop + 0.7f + i * 0.95f, 0.08f);
            Art.Shape(c, knob, Ui.Gold, 0.02f);
        }
        // The open door, seen edge-on at the right.
        using var door = Ui.Poly(true, new(x + 1.5f, FloorTop + 9.4f), new(x + 2.05f, FloorTop + 9.8f), new(x + 2.05f, FloorTop - 0.3f), new(x + 1.5f, FloorTop));
        Art.Shape(c, door, Art.Darker(wood, 0.06f), 0.03f);
        using var handle = Ui.RoundRect(x + 1.82f, FloorTop + 4.7f, 0.08f, 0.5f, 0.04f);
        Art.Shape(c, handle, Ui.Gold, 0.02f);
    }

    static void Shelves(SKCanvas c, float x)
    {
        var wood = new SKColor(0xFF, 0xF2, 0xF6);
        using var back = Ui.RoundRect(x, FloorTop + 4.2f, 2.4f, 8.6f, 0.15f);
        Ui.Shadow(c, back, 0.12f, 0.14f, 60);
        Art.Shape(c, back, wood, 0.035f);
        // Centre heights of the boards, 2.2 apart. A board is 0.16 thick, so things standing on it
        // start 0.08 above its level.
        float[] levels = [FloorTop + 0.4f, FloorTop + 2.6f, FloorTop + 4.8f, FloorTop + 7.0f];
        foreach (var y in levels)
        {
            using var board = Ui.RoundRect(x, y, 2.4f, 0.16f, 0.05f);
            Art.Shape(c, board, Art.Darker(wood, 0.08f), 0.025f);
        }
        // Shoes, boxes, a bag and a hat.
        Shoe(c, x - 0.55f, levels[0] + 0.08f, new SKColor(0xFF, 0x6F, 0xA8));
        Shoe(c, x + 0.35f, levels[0] + 0.08f, new SKColor(0xFF, 0x6F, 0xA8));
        Box(c, x - 0.35f, levels[1] + 0.08f, 1.1f, 0.75f, new SKColor(0xC8, 0xA8, 0xFF));
        Box(c, x + 0.55f, levels[1] + 0.08f, 0.7f, 1.0f, new SKColor(0x9F, 0xD8, 0xCB));
        using var bag = Ui.RoundRect(x - 0.1f, levels[2] + 0.5f, 1.1f, 0.85f, 0.2f);
        Art.Shape(c, bag, new SKColor(0xFF, 0xB0, 0x9A), 0.03f);
        using (var strap = Ui.Stroke(Art.Darker(new SKColor(0xFF, 0xB0, 0x9A), 0.2f), 0.08f))
        {
            // The strap's ends sit just inside the top of the bag. The curve rises only halfway to
            // its control point, peaking 1.25 above the level rather than 1.6.
            using var s = Backdrop.Path(b => { b.MoveTo(x - 0.45f, levels[2] + 0.9f); b.QuadTo(x - 0.1f, levels[2] + 1.6f, x + 0.25f, levels[2] + 0.9f); });
            c.DrawPath(s, strap);
        }
        using var brim = Ui.Oval(x, levels[3] + 0.18f, 0.95f, 0.16f);
        using var crown = Ui.RoundRect(x, levels[3] + 0.45f, 0.9f, 0.6f, 0.25f);
        Art.Shape(c, brim, new SKColor(0xF5, 0xE6, 0x8C), 0.03f);
        Art.Shape(c, crown, new SKColor(0xF5, 0xE6, 0x8C), 0.03f);
        using var ribbon = Ui.Rect(x - 0.45f, levels[3] + 0.25f, x + 0.45f, levels[3] + 0.4f);
        using var rp = Ui.Fill(Ui.Pink);
        c.DrawPath(ribbon, rp);
    }

    /// <summary>
    /// Here y is the surface the shoe stands on and x is roughly its middle; the toe points right
    /// and the heel is at the left.
    /// </summary>
    static void Shoe(SKCanvas c, float x, float y, SKColor color)
    {
        using var shoe = Backdrop.Path(b =>
        {
            b.MoveTo(x - 0.3f, y + 0.55f); b.QuadTo(x - 0.18f, y + 0.2f, x + 0.1f, y + 0.2f); b.QuadTo(x + 0.42f, y + 0.22f, x + 0.42f, y + 0.02f);
            b.LineTo(x - 0.28f, y); b.LineTo(x - 0.3f, y + 0.55f); b.Close();
        });
        Art.Shape(c, shoe, color, 0.025f);
        using var heel = Ui.Rect(x - 0.3f, y, x - 0.22f, y + 0.3f);
        Art.Shape(c, heel, Art.Darker(color, 0.2f), 0.015f);
    }

    /// <summary>
    /// Unlike the rounded shapes, which are placed by their centre, a box is placed by the middle
    /// of its base. The lid adds 0.05 on each side and 0.02 on top, so leave that much room beyond
    /// w and h.
    /// </summary>
    static void Box(SKCanvas c, float x, float y, float w, float h, SKColor color)
    {
        using var box = Ui.Rect(x - w / 2, y, x + w / 2, y + h);
        Art.Shape(c, box, color, 0.03f);
        using var lid = Ui.Rect(x - w / 2 - 0.05f, y + h - 0.18f, x + w / 2 + 0.05f, y + h + 0.02f);
        Art.Shape(c, lid, Art.Lighter(color, 0.2f), 0.025f);
        using var bow = Ui.Fill(SKColors.White.WithAlpha(200));
        c.DrawRect(new SKRect(x - 0.05f, y, x + 0.05f, y + h), bow);
    }
}
