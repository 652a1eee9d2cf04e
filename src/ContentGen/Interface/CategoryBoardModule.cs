using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// UI/CategoryBoard: the dress-up's board under the banner that its category buttons sit on, 11.25 x 2.6, pivot
/// centre, for the scene to stand at 7.7 (its foot at 6.7, its shadow under that), drawn behind the girl and hidden
/// with the buttons while she is seen whole.
/// </summary>
public sealed class CategoryBoardModule : IContentModule
{
    const float W = 11.25f, H = 2.6f, Centre = 7.7f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/CategoryBoard", UnitRect.Centered(0, 0, W, H), new(0, 0), 100f, c =>
        {
            c.Translate(0, -Centre);
            Board(c);
        }) { KeepBounds = true };
    }

    /// <summary>
    /// Drawn where it stands in the scene: the rows at 7.94 and 7.06 on it, so the mirror's top and the drapes do
    /// not show between the buttons; it stops above her hair at the full view (6.66).
    /// </summary>
    static void Board(SKCanvas c)
    {
        const float Foot = 6.7f, Top = 8.9f, Half = 5.45f, R = 0.5f;
        using var board = Scenery.Backdrop.Path(b =>
        {
            b.MoveTo(-Half, Top);
            b.LineTo(-Half, Foot + R);
            b.ArcTo(new SKRect(-Half, Foot, -Half + 2 * R, Foot + 2 * R), 180, 90, false);
            b.LineTo(Half - R, Foot);
            b.ArcTo(new SKRect(Half - 2 * R, Foot, Half, Foot + 2 * R), 270, 90, false);
            b.LineTo(Half, Top);
            b.Close();
        });
        Ui.Shadow(c, board, 0.08f, 0.12f, 55);
        using (var f = Ui.Vertical(board.Bounds, [new SKColor(0xFF, 0xFB, 0xFE, 235), new SKColor(0xFD, 0xEE, 0xF8, 235), new SKColor(0xF8, 0xE4, 0xF4, 240)], [0f, 0.6f, 1f]))
            c.DrawPath(board, f);
        using (var rim = Ui.Stroke(new SKColor(0xF2, 0x8C, 0xBC, 200), 0.05f)) c.DrawPath(board, rim);
        using var inner = Ui.RoundRect(0, (Foot + Top) / 2 + 0.05f, 2 * Half - 0.22f, Top - Foot - 0.2f, R - 0.1f);
        using (var line = Ui.Stroke(SKColors.White.WithAlpha(200), 0.025f)) c.DrawPath(inner, line);
    }
}
