using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The button symbols as filled paths, centred at (cx, cy), about <c>s</c> units across, with softly rounded
/// corners: a house, a star, a shield with a tick, a grid of four tiles, an eye, arrows, a cross.
/// </summary>
public static class Glyphs
{
    /// <summary>Rounds every corner of a filled path by growing it with a round-joined stroke.</summary>
    static SKPath Soft(SKPath sharp, float radius)
    {
        // Half the stroke falls outside the shape, so twice the radius grows it by exactly one
        // radius. The stroke is copied for Union because this method disposes of it; the sharp
        // path is handed over, and callers do not use it again.
        using var stroke = Ui.Outline(sharp, radius * 2);
        var result = Ui.Union(sharp, new SKPath(stroke));
        return result;
    }

    public static SKPath House(float cx, float cy, float s)
    {
        var roof = Ui.Poly(true, new(cx - s * 0.5f, cy + s * 0.02f), new(cx, cy + s * 0.46f), new(cx + s * 0.5f, cy + s * 0.02f));
        var body = Ui.Rect(cx - s * 0.33f, cy - s * 0.42f, cx + s * 0.33f, cy + s * 0.1f);
        // The chimney's foot at 0.12 s lies inside the roof, which is still 0.18 s high at the
        // chimney's outer side, so the union leaves no gap.
        var chimney = Ui.Rect(cx + s * 0.2f, cy + s * 0.12f, cx + s * 0.32f, cy + s * 0.4f);
        var house = Soft(Ui.Union(roof, body, chimney), s * 0.05f);
        // Cut after softening, or the growth would narrow the door. Its foot is at -0.41 s and the
        // grown wall ends at -0.47 s, which leaves a thin sill.
        var door = Ui.RoundRect(cx, cy - s * 0.24f, s * 0.2f, s * 0.34f, s * 0.08f);
        return Ui.Cut(house, door);
    }

    public static SKPath StarShape(float cx, float cy, float s) =>
        Soft(Ui.Star(cx, cy - s * 0.03f, s * 0.46f, s * 0.21f), s * 0.05f);

    public static SKPath Shield(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + s * 0.48f);
        b.CubicTo(cx + s * 0.16f, cy + s * 0.38f, cx + s * 0.3f, cy + s * 0.36f, cx + s * 0.42f, cy + s * 0.36f);
        b.CubicTo(cx + s * 0.44f, cy - s * 0.05f, cx + s * 0.3f, cy - s * 0.34f, cx, cy - s * 0.5f);
        b.CubicTo(cx - s * 0.3f, cy - s * 0.34f, cx - s * 0.44f, cy - s * 0.05f, cx - s * 0.42f, cy + s * 0.36f);
        b.CubicTo(cx - s * 0.3f, cy + s * 0.36f, cx - s * 0.16f, cy + s * 0.38f, cx, cy + s * 0.48f);
        b.Close();
        var shield = Soft(b.Detach(), s * 0.03f);
        // The tick is an open line, hence false; Outline makes it an area 0.1 s wide that can be
        // cut from the shield.
        var tickLine = Ui.Poly(false, new(cx - s * 0.17f, cy), new(cx - s * 0.04f, cy - s * 0.13f), new(cx + s * 0.19f, cy + s * 0.14f));
        var tick = Ui.Outline(tickLine, s * 0.1f);
        tickLine.Dispose();
        return Ui.Cut(shield, tick);
    }

    /// <summary>An "i" for the game's own page: a round dot over a stem with a small foot.</summary>
    public static SKPath Info(float cx, float cy, float s) => Ui.Union(
        Ui.Circle(cx, cy + s * 0.36f, s * 0.12f),
        Ui.RoundRect(cx, cy - s * 0.1f, s * 0.2f, s * 0.52f, s * 0.06f),
        Ui.RoundRect(cx - s * 0.04f, cy + s * 0.11f, s * 0.28f, s * 0.1f, s * 0.05f),
        Ui.RoundRect(cx, cy - s * 0.34f, s * 0.4f, s * 0.11f, s * 0.055f));

    /// <summary>A "more" symbol: three bold dots in a row.</summary>
    public static SKPath Dots(float cx, float cy, float s) => Ui.Union(
        Ui.Circle(cx - s * 0.34f, cy, s * 0.13f), Ui.Circle(cx, cy, s * 0.13f), Ui.Circle(cx + s * 0.34f, cy, s * 0.13f));

    public static SKPath Eye(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - s * 0.52f, cy);
        b.CubicTo(cx - s * 0.3f, cy + s * 0.36f, cx + s * 0.3f, cy + s * 0.36f, cx + s * 0.52f, cy);
        b.CubicTo(cx + s * 0.3f, cy - s * 0.36f, cx - s * 0.3f, cy - s * 0.36f, cx - s * 0.52f, cy);
        b.Close();
        var soft = Soft(b.Detach(), s * 0.03f);
        // The hole of 0.22 s around a pupil of 0.13 s leaves a clear ring 0.09 s wide; the small
        // cut in the pupil is its glint.
        var ring = Ui.Cut(soft, Ui.Circle(cx, cy, s * 0.22f));
        var pupil = Ui.Cut(Ui.Circle(cx, cy, s * 0.13f), Ui.Circle(cx - s * 0.05f, cy + s * 0.05f, s * 0.045f));
        return Ui.Union(ring, pupil);
    }

    /// <summary>A bold arrow pointing right (<paramref name="dir"/> 1) or left (-1).</summary>
    public static SKPath Arrow(float cx, float cy, float s, int dir = 1)
    {
        using var b = new SKPathBuilder();
        // Shaft and head are separate contours that merge once outlined. Since dir multiplies the
        // x offsets, only 1 and -1 keep the arrow's proportions.
        b.MoveTo(cx - dir * s * 0.36f, cy);
        b.LineTo(cx + dir * s * 0.3f, cy);
        b.MoveTo(cx + dir * s * 0.02f, cy + s * 0.3f);
        b.LineTo(cx + dir * s * 0.34f, cy);
        b.LineTo(cx + dir * s * 0.02f, cy - s * 0.3f);
        var line = b.Detach();
        var arrow = Ui.Outline(line, s * 0.19f);
        line.Dispose();
        return arrow;
    }

    /// <summary>A chevron (one bold angle) pointing right.</summary>
    public static SKPath Chevron(float cx, float cy, float s, int dir = 1)
    {
        // A dir of -1 mirrors the angle to point left. The line is left open, as closing it would
        // add a back edge and make a triangle.
        var line = Ui.Poly(false, new(cx - dir * s * 0.15f, cy + s * 0.32f), new(cx + dir * s * 0.17f, cy), new(cx - dir * s * 0.15f, cy - s * 0.32f));
        var chevron = Ui.Outline(line, s * 0.2f);
        line.Dispose();
        return chevron;
    }

    public static SKPath Cross(float cx, float cy, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - s * 0.3f, cy - s * 0.3f);
        b.LineTo(cx + s * 0.3f, cy + s * 0.3f);
        // MoveTo starts a second contour; a LineTo here would join the two bars along one side.
        b.MoveTo(cx - s * 0.3f, cy + s * 0.3f);
        b.LineTo(cx + s * 0.3f, cy - s * 0.3f);
        var line = b.Detach();
        var cross = Ui.Outline(line, s * 0.2f);
        line.Dispose();
        return cross;
    }

    /// <summary>A play triangle with rounded corners.</summary>
    public static SKPath Play(float cx, float cy, float s)
    {
        // The triangle reaches 0.4 s to the right but 0.28 s to the left, since most of its area
        // lies near the flat side. Soft then adds 0.07 s all round.
        return Soft(Ui.Poly(true, new(cx - s * 0.28f, cy + s * 0.38f), new(cx + s * 0.4f, cy), new(cx - s * 0.28f, cy - s * 0.38f)), s * 0.07f);
    }
}
