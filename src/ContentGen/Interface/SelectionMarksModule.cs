using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The dress-up's selection marks, pivot centre: UI/CategoryRing (a gold ring with a soft glow, drawn a little larger
/// than UI/CategoryButton round the open category's button, 1.85) and UI/WornMark (a rose frame with a tick badge
/// laid over UI/ItemCard on the card of the item she wears, 2.05).
/// </summary>
public sealed class SelectionMarksModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/CategoryRing", UnitRect.Centered(0, 0, 1.85f, 1.85f), new(0, 0), 140f, Ring) { KeepBounds = true };
        yield return new PictureJob("UI/WornMark", UnitRect.Centered(0, 0, 2.05f, 2.05f), new(0, 0), 140f, WornMark) { KeepBounds = true };
    }

    static void Ring(SKCanvas c)
    {
        const float R = 0.8f;
        using (var glow = Ui.Stroke(Ui.Gold.WithAlpha(150), 0.16f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
            c.DrawCircle(0, 0, R, glow);
        }
        using (var ring = Ui.Stroke(Ui.Gold, 0.09f)) c.DrawCircle(0, 0, R, ring);
        using (var shine = Ui.Stroke(SKColors.White.WithAlpha(200), 0.025f)) c.DrawCircle(0, 0, R + 0.01f, shine);
    }

    static void WornMark(SKCanvas c)
    {
        const float S = 1.9f, Radius = 0.34f;
        using var card = Ui.RoundRect(0, 0, S - 0.04f, S - 0.04f, Radius);
        using (var frame = Ui.Stroke(Ui.Rose, 0.11f)) c.DrawPath(card, frame);
        using (var inner = Ui.Stroke(SKColors.White.WithAlpha(180), 0.03f))
        {
            using var line = Ui.RoundRect(0, 0, S - 0.2f, S - 0.2f, Radius - 0.07f);
            c.DrawPath(line, inner);
        }

        const float Bx = 0.66f, By = 0.66f, Br = 0.27f;
        using var badge = Ui.Circle(Bx, By, Br);
        Ui.Shadow(c, badge, 0.03f, 0.03f, 80);
        using (var f = Ui.Radial(Bx - 0.08f, By + 0.1f, Br * 1.4f, [Ui.Pink, Ui.Rose], [0f, 1f])) c.DrawPath(badge, f);
        using (var rim = Ui.Stroke(SKColors.White, 0.045f)) c.DrawPath(badge, rim);
        using var tick = Ui.Poly(false, new SKPoint(Bx - 0.12f, By), new SKPoint(Bx - 0.03f, By - 0.1f), new SKPoint(Bx + 0.13f, By + 0.1f));
        using var pen = Ui.Stroke(SKColors.White, 0.07f);
        c.DrawPath(tick, pen);
    }
}
