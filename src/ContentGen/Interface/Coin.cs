/*
 * Paints a coin straight onto the canvas in layers, from the shadow and rim up to the glint, each
 * covering part of the one before. All sizes and offsets are fractions of r, so the coin looks the
 * same at any scale, and y points up.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>The game's gold coin: a rimmed disc with an embossed heart and a glint.</summary>
public static class Coin
{
    static readonly SKColor Face = new(0xFF, 0xCE, 0x3A);
    static readonly SKColor Edge = new(0xE8, 0x92, 0x12);

    public static void Draw(SKCanvas c, float cx, float cy, float r)
    {
        using var outer = Ui.Circle(cx, cy, r);
        Ui.Shadow(c, outer, r * 0.08f, r * 0.06f, 70);
        using (var f = Ui.Radial(cx - r * 0.35f, cy + r * 0.35f, r * 1.5f, [new SKColor(0xFF, 0xE9, 0x8A), Face, Edge], [0f, 0.5f, 1f])) c.DrawPath(outer, f);
        using (var o = Ui.Stroke(Art.Darker(Edge, 0.35f), r * 0.06f)) c.DrawPath(outer, o);
        // The inner disc stops at 0.76 of the radius, which leaves a rim 0.24 r wide showing the
        // outer gradient.
        using var face = Ui.Circle(cx, cy, r * 0.76f);
        using (var f = Ui.Radial(cx - r * 0.3f, cy + r * 0.3f, r * 1.2f, [new SKColor(0xFF, 0xF0, 0xA0), new SKColor(0xFF, 0xD2, 0x48), new SKColor(0xF5, 0xA8, 0x22)], [0f, 0.55f, 1f]))
            c.DrawPath(face, f);
        using (var ring = Ui.Stroke(Art.Darker(Edge, 0.15f).WithAlpha(200), r * 0.05f)) c.DrawPath(face, ring);
        // The heart is pressed in: a light edge at the bottom right, a dark one at the top left.
        using var heart = Ui.Heart(cx, cy - r * 0.02f, r * 0.8f);
        // Each blurred copy is shifted inside its own Save and Restore, so the two offsets do not
        // add up.
        using (var light = Ui.Blurred(new SKColor(0xFF, 0xF6, 0xC8, 220), r * 0.015f))
        {
            c.Save(); c.Translate(r * 0.04f, -r * 0.05f); c.DrawPath(heart, light); c.Restore();
        }
        using (var dark = Ui.Blurred(Art.Darker(Edge, 0.3f).WithAlpha(200), r * 0.015f))
        {
            c.Save(); c.Translate(-r * 0.035f, r * 0.045f); c.DrawPath(heart, dark); c.Restore();
        }
        // The unshifted heart goes on last and leaves only slivers of the two copies showing;
        // painted earlier, it would be buried and the pressed look lost.
        using (var f = Ui.Vertical(heart.TightBounds, new SKColor(0xF8, 0xB0, 0x24), new SKColor(0xFF, 0xC8, 0x3A))) c.DrawPath(heart, f);
        Ui.Gloss(c, outer, 0.35f, 0.45f);
        using var glint = Ui.Sparkle(cx - r * 0.45f, cy + r * 0.45f, r * 0.28f);
        using var g = Ui.Fill(SKColors.White.WithAlpha(235));
        c.DrawPath(glint, g);
    }
}
