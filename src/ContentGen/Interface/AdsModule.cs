using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// Ads/Close, the round close button over the house ads' full-view poster (1.15, pivot centre). What the ads show is
/// <see cref="HouseTipsModule"/>'s.
/// </summary>
public sealed class AdsModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Ads/Close", UnitRect.Centered(0, 0, 1.15f, 1.15f), new(0, 0), 140f, Close) { KeepBounds = true };
    }

    static void Close(SKCanvas c)
    {
        using var disc = Ui.Circle(0, 0, 0.5f);
        Ui.Shadow(c, disc, 0.05f, 0.04f, 90);
        using (var f = Ui.Radial(-0.15f, 0.15f, 0.7f, [new SKColor(0x7A, 0x5A, 0x80), new SKColor(0x4A, 0x2C, 0x52)], [0f, 1f])) c.DrawPath(disc, f);
        using (var rim = Ui.Stroke(SKColors.White, 0.06f)) c.DrawPath(disc, rim);
        using var cross = Glyphs.Cross(0, 0, 0.5f);
        using var w = Ui.Fill(SKColors.White);
        c.DrawPath(cross, w);
    }
}
