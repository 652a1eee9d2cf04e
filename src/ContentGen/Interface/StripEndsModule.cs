using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The item strip's ends, pivot centre: UI/StripArrowLeft and UI/StripArrowRight (a rose button with a white chevron,
/// for the strip's rounded ends, 0.625 x 1.28) and UI/StripFadeLeft and UI/StripFadeRight (the strip's own colours
/// fading out towards the middle, laid over the cards at the window's ends, 0.7 x 1.14), and UI/StripTab (the rose
/// tab on the strip's top edge that the open category's name is written on, 2.6 x 0.6; its foot goes under the bar).
/// </summary>
public sealed class StripEndsModule : IContentModule
{
    const float ArrowW = 0.625f, ArrowH = 1.28f, FadeW = 0.7f, FadeH = 1.14f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/StripArrowLeft", UnitRect.Centered(0, 0, ArrowW, ArrowH), new(0, 0), 140f, c => Arrow(c, -1)) { KeepBounds = true };
        yield return new PictureJob("UI/StripArrowRight", UnitRect.Centered(0, 0, ArrowW, ArrowH), new(0, 0), 140f, c => Arrow(c, 1)) { KeepBounds = true };
        yield return new PictureJob("UI/StripFadeLeft", UnitRect.Centered(0, 0, FadeW, FadeH), new(0, 0), 100f, c => Fade(c, -1)) { KeepBounds = true };
        yield return new PictureJob("UI/StripFadeRight", UnitRect.Centered(0, 0, FadeW, FadeH), new(0, 0), 100f, c => Fade(c, 1)) { KeepBounds = true };
        yield return new PictureJob("UI/StripTab", UnitRect.Centered(0, 0, TabW, TabH), new(0, 0), 140f, Tab) { KeepBounds = true };
    }

    const float TabW = 2.6f, TabH = 0.6f;

    static void Tab(SKCanvas c)
    {
        const float R = 0.24f, Top = TabH / 2 - 0.04f, Left = -TabW / 2 + 0.04f, Right = TabW / 2 - 0.04f, Foot = -TabH / 2;
        using var tab = Scenery.Backdrop.Path(b =>
        {
            b.MoveTo(Left, Foot);
            b.LineTo(Left, Top - R);
            b.ArcTo(new SKRect(Left, Top - 2 * R, Left + 2 * R, Top), 180, -90, false);
            b.LineTo(Right - R, Top);
            b.ArcTo(new SKRect(Right - 2 * R, Top - 2 * R, Right, Top), 90, -90, false);
            b.LineTo(Right, Foot);
            b.Close();
        });
        Ui.Shadow(c, tab, 0.02f, 0.03f, 50);
        using (var f = Ui.Vertical(tab.Bounds, Art.Lighter(Ui.Rose, 0.15f), Art.Darker(Ui.Rose, 0.12f))) c.DrawPath(tab, f);
        using (var rim = Ui.Stroke(SKColors.White.WithAlpha(220), 0.035f)) c.DrawPath(tab, rim);
        Ui.Gloss(c, tab, 0.35f, 0.4f);
    }

    /// <summary>A small round button in the middle of the visible end (the bar stops 0.125 short of the box's outer side).</summary>
    static void Arrow(SKCanvas c, int way)
    {
        float cx = -way * 0.02f;
        const float R = 0.2f;
        using var disc = Ui.Circle(cx, 0, R);
        Ui.Shadow(c, disc, 0.03f, 0.03f, 70);
        using (var f = Ui.Radial(cx - 0.06f, 0.08f, R * 1.5f, [Ui.Pink, Ui.Rose], [0f, 1f])) c.DrawPath(disc, f);
        using (var rim = Ui.Stroke(SKColors.White.WithAlpha(230), 0.035f)) c.DrawPath(disc, rim);
        float tip = cx + way * 0.075f, back = cx - way * 0.045f;
        using var chevron = Ui.Poly(false, new SKPoint(back, 0.1f), new SKPoint(tip, 0), new SKPoint(back, -0.1f));
        using var pen = Ui.Stroke(SKColors.White, 0.065f);
        c.DrawPath(chevron, pen);
        Ui.Gloss(c, disc, 0.4f, 0.4f);
    }

    /// <summary>The bar's top-to-foot colours, opaque at the window's edge and gone towards the middle.</summary>
    static void Fade(SKCanvas c, int way)
    {
        var box = new SKRect(-FadeW / 2, -FadeH / 2, FadeW / 2, FadeH / 2);
        c.SaveLayer();
        using (var f = Ui.Vertical(new SKRect(-FadeW / 2, -0.58f, FadeW / 2, 0.58f),
            [new SKColor(0xFF, 0xFF, 0xFF, 250), new SKColor(0xFF, 0xF0, 0xF7, 245), new SKColor(0xF8, 0xE2, 0xF4, 245)], [0f, 0.5f, 1f]))
            c.DrawRect(box, f);
        using var mask = new SKPaint
        {
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateLinearGradient(new SKPoint(way * FadeW / 2, 0), new SKPoint(-way * FadeW / 2, 0),
                [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(box, mask);
        c.Restore();
    }
}
