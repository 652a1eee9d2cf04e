using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// UI/DepthMask, the curtain of the scene wipe, in the local units of its frame (the frame sits at x 2.4 with scale
/// 1.4). At local x 0 it covers the whole view with its cloth (from -5.75), the lace out of sight; it slides right
/// to open, so its lace, reaching local x -6.15, is the edge the player sees moving: at 1.6, 3.23 and 4.3 it
/// stands about a sixth, a third and half way across the view, and at 8.45 it has just left.
/// </summary>
public static class Curtain
{
    public const float Ppu = 64f;
    const float Edge = -5.78f, LaceTip = -6.15f, Right = 2.7f, HalfHeight = 7.35f;
    public static readonly UnitRect Bounds = new(LaceTip, -HalfHeight, Right, HalfHeight);

    public static void Draw(SKCanvas c)
    {
        var box = new SKRect(Edge, -HalfHeight, Right, HalfHeight);
        using var cloth = Ui.Rect(Edge, -HalfHeight, Right, HalfHeight);
        using (var f = Ui.Vertical(box, [new SKColor(0xF9, 0xC4, 0xDE), new SKColor(0xF2, 0xB2, 0xE0), new SKColor(0xD4, 0xB4, 0xF4)], [0f, 0.5f, 1f]))
            c.DrawPath(cloth, f);
        // Soft vertical folds, lighter on their left (lit from the top left).
        using (var folds = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(Edge, 0), new SKPoint(Edge + 1.6f, 0),
                [SKColors.White.WithAlpha(45), SKColors.White.WithAlpha(0), new SKColor(0x80, 0x30, 0x70, 20), SKColors.White.WithAlpha(45)],
                [0f, 0.4f, 0.75f, 1f], SKShaderTileMode.Repeat),
        }) c.DrawPath(cloth, folds);
        // A faint lattice of hearts woven into the cloth.
        using (var heartPaint = Ui.Fill(SKColors.White.WithAlpha(45)))
        {
            for (int row = 0; row < 18; row++)
                for (int col = 0; col < 8; col++)
                {
                    float x = Edge + 0.9f + col * 1.1f + (row % 2) * 0.55f, y = -HalfHeight + 0.4f + row * 0.85f;
                    if (x > Right) continue;
                    using var h = Ui.Heart(x, y, 0.22f);
                    c.DrawPath(h, heartPaint);
                }
        }
        // The leading edge: a shaded band, then a white scalloped lace with eyelets, then a gold cord.
        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(Edge, 0), new SKPoint(Edge + 0.6f, 0),
                [new SKColor(0x90, 0x40, 0x80, 70), new SKColor(0x90, 0x40, 0x80, 0)], SKShaderTileMode.Clamp),
        }) c.DrawRect(Edge, -HalfHeight, 0.6f, HalfHeight * 2, shade);
        // Round scallops of white lace with an eyelet in each, then a gold cord along the cloth's edge.
        const float Bump = 0.4f;
        using var lace = Backdropless(b =>
        {
            float y = HalfHeight + Bump;
            b.MoveTo(Edge + 0.05f, y);
            while (y > -HalfHeight - Bump)
            {
                b.CubicTo(LaceTip + 0.02f, y - 0.02f, LaceTip + 0.02f, y - Bump + 0.02f, Edge + 0.05f, y - Bump);
                y -= Bump;
            }
            b.LineTo(Edge + 0.1f, y);
            b.LineTo(Edge + 0.1f, HalfHeight + Bump);
            b.Close();
        });
        using (var sh = Ui.Blurred(new SKColor(0x70, 0x20, 0x60, 50), 0.04f))
        {
            c.Save(); c.Translate(0.03f, -0.03f); c.DrawPath(lace, sh); c.Restore();
        }
        using (var f = Ui.Fill(new SKColor(0xFF, 0xFA, 0xFC))) c.DrawPath(lace, f);
        using (var o = Ui.Stroke(new SKColor(0xE8, 0xA0, 0xC8), 0.02f)) c.DrawPath(lace, o);
        using (var eyelet = Ui.Fill(new SKColor(0xF6, 0xBC, 0xD8)))
            for (float y = HalfHeight + Bump / 2; y > -HalfHeight - Bump; y -= Bump)
                c.DrawCircle(Edge - 0.13f, y, 0.055f, eyelet);
        using (var cord = Ui.Stroke(Art.Darker(Ui.Gold, 0.2f), 0.08f)) c.DrawLine(Edge, -HalfHeight, Edge, HalfHeight, cord);
        using (var cord = Ui.Stroke(Art.Lighter(Ui.Gold, 0.3f), 0.03f)) c.DrawLine(Edge - 0.01f, -HalfHeight, Edge - 0.01f, HalfHeight, cord);
    }

    static SKPath Backdropless(Action<SKPathBuilder> build) => Scenery.Backdrop.Path(build);
}
