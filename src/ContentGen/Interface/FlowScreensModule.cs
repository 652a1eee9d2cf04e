using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The splash's and the loading screen's own pieces: "UI/Tagline" (the ribbon under the title), the loading bar
/// ("UI/LoadingBar", its track, and "UI/LoadingBarFill", pivot at its left end so growing it along x fills it) and one
/// tip line for each scene the loading screen leads to ("UI/LoadingTip_SCENE"). Pictures rather than text, so the
/// curtain hides them until it opens.
/// </summary>
public sealed class FlowScreensModule : IContentModule
{
    public const float BarWidth = 6.2f, BarHeight = 0.5f, FillInset = 0.09f;

    /// <summary>What the loading screen says while the next scene gets ready, by that scene.</summary>
    public static readonly (string Scene, string Tip)[] LoadingTips =
    [
        ("Spa_Scene", "Tip: drag each tool over her face"),
        ("Vs_Scene", "Tip: a dress and make-up score the most"),
        ("MainMenu", "Tip: My looks keeps every look you saved"),
    ];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/Tagline", UnitRect.Centered(0, 0, 9.4f, 1.5f), new(0, 0), 110f, Tagline);
        yield return new PictureJob("UI/LoadingBar", UnitRect.Centered(0, 0, BarWidth + 0.3f, BarHeight + 0.3f), new(0, 0), 110f, Track);
        float fill = BarWidth - FillInset * 2;
        yield return new PictureJob("UI/LoadingBarFill", new UnitRect(0, -BarHeight / 2, fill, BarHeight / 2), new(0, 0), 110f, c => Fill(c, fill))
            { KeepBounds = true };
        foreach (var (scene, tip) in LoadingTips)
            yield return new PictureJob("UI/LoadingTip_" + scene, UnitRect.Centered(0, 0, 10.4f, 0.9f), new(0, 0), 110f, c => TipLine(c, tip));
    }

    /// <summary>A ribbon with folded tails, and the game's promise on it.</summary>
    static void Tagline(SKCanvas c)
    {
        const float W = 7.6f, H = 0.86f, Tail = 0.75f;
        var ribbon = Ui.Rose;
        foreach (int side in new[] { -1, 1 })
        {
            float x0 = side * (W / 2 - 0.25f), x1 = side * (W / 2 + Tail);
            using var tail = Ui.Poly(true, new(x0, H / 2 - 0.12f), new(x1, H / 2 - 0.12f), new(x1 - side * 0.3f, -0.04f - 0.12f),
                new(x1, -H / 2 - 0.12f), new(x0, -H / 2 - 0.12f));
            Ui.Shadow(c, tail, 0.04f, 0.05f, 50);
            Art.Shape(c, tail, Art.Darker(ribbon, 0.18f), 0.02f);
        }
        using var band = Ui.RoundRect(0, 0, W, H, 0.12f);
        Ui.Shadow(c, band, 0.05f, 0.06f, 60);
        using (var f = Ui.Vertical(band.Bounds, Art.Lighter(ribbon, 0.2f), ribbon)) c.DrawPath(band, f);
        using (var edge = Ui.Stroke(SKColors.White.WithAlpha(170), 0.03f))
        {
            edge.PathEffect = SKPathEffect.CreateDash([0.12f, 0.08f], 0);
            using var stitch = Ui.RoundRect(0, 0, W - 0.22f, H - 0.2f, 0.08f);
            c.DrawPath(stitch, edge);
        }
        using var text = Ui.CentreOn(Ui.Bold(Ui.Text("Pamper her, style her, win the duel!", 0.44f, 0, 0, 0.01f), 0.008f), 0, 0);
        using var fitted = text.TightBounds.Width > W - 0.6f ? Ui.FitWidth(new SKPath(text), W - 0.6f) : new SKPath(text);
        using var w = Ui.Fill(SKColors.White);
        c.DrawPath(fitted, w);
    }

    static void Track(SKCanvas c)
    {
        using var track = Ui.RoundRect(0, 0, BarWidth, BarHeight, BarHeight / 2);
        Ui.Shadow(c, track, 0.04f, 0.05f, 60);
        using (var f = Ui.Vertical(track.Bounds, new SKColor(0xF4, 0xE4, 0xF4), SKColors.White)) c.DrawPath(track, f);
        using var rim = Ui.Stroke(new SKColor(0xC8, 0x5C, 0x9A), 0.05f);
        c.DrawPath(track, rim);
    }

    static void Fill(SKCanvas c, float width)
    {
        float h = BarHeight - FillInset * 2;
        using var fill = Ui.RoundRect(width / 2, 0, width, h, h / 2);
        using (var f = Ui.Vertical(fill.Bounds, new SKColor(0xFF, 0x9C, 0xC8), new SKColor(0xE8, 0x3E, 0x8E))) c.DrawPath(fill, f);
        using var sheen = Ui.RoundRect(width / 2, h * 0.2f, width - h * 0.6f, h * 0.28f, h * 0.14f);
        using var s = Ui.Fill(SKColors.White.WithAlpha(120));
        c.DrawPath(sheen, s);
    }

    static void TipLine(SKCanvas c, string tip)
    {
        using var text = Ui.CentreOn(Ui.Bold(Ui.Text(tip, 0.46f, 0, 0, 0.01f), 0.008f), 0, 0);
        using var fitted = text.TightBounds.Width > 9.8f ? Ui.FitWidth(new SKPath(text), 9.8f) : new SKPath(text);
        using (var halo = Ui.Stroke(SKColors.White, 0.12f)) c.DrawPath(fitted, halo);
        using var f = Ui.Fill(Ui.Plum);
        c.DrawPath(fitted, f);
    }
}
