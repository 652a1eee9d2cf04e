using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The item strip's ends, pivot centre: UI/StripArrowLeft and UI/StripArrowRight (a rose button with a white chevron,
/// for the strip's rounded ends, 0.625 x 1.28) and UI/StripFadeLeft and UI/StripFadeRight (the strip's own colours
/// fading out towards the middle, laid over the cards at the window's ends, 0.7 x 1.14).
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
    }

    /// <summary>A small round button in the middle of the visible end (the bar stops 0.125 short of the box's outer side).</summary>
    static void Arrow(SKCanvas c, int way)
    {
        float cx = -way * 0.06f;
        const float R = 0.23f;
        using var disc = Ui.Circle(cx, 0, R);
        Ui.Shadow(c, disc, 0.03f, 0.03f, 70);
        using (var f = Ui.Radial(cx - 0.06f, 0.08f, R * 1.5f, [Ui.Pink, Ui.Rose], [0f, 1f])) c.DrawPath(disc, f);
        using (var rim = Ui.Stroke(SKColors.White.WithAlpha(230), 0.035f)) c.DrawPath(disc, rim);
        float tip = cx + way * 0.085f, back = cx - way * 0.05f;
        using var chevron = Ui.Poly(false, new SKPoint(back, 0.11f), new SKPoint(tip, 0), new SKPoint(back, -0.11f));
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
