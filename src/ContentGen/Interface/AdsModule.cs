using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The house ads, the game's own promotion shown where no ad network fills the slot, pivot centre:
/// Ads/Banner (a strip the full width of the view, 11.25 x 1.56), Ads/Interstitial (a full-view poster,
/// 11.25 x 20) and Ads/Close (the round close button over the poster, 1.1).
/// </summary>
public sealed class AdsModule : IContentModule
{
    const float ViewW = 11.25f, ViewH = 20f, BannerH = 1.56f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Ads/Banner", UnitRect.Centered(0, 0, ViewW, BannerH), new(0, 0), 110f, Banner);
        yield return new PictureJob("Ads/Interstitial", UnitRect.Centered(0, 0, ViewW, ViewH), new(0, 0), 80f, Interstitial);
        yield return new PictureJob("Ads/Close", UnitRect.Centered(0, 0, 1.15f, 1.15f), new(0, 0), 140f, Close) { KeepBounds = true };
    }

    static readonly SKColor Berry = new(0xD8, 0x2E, 0x7A);

    static void Banner(SKCanvas c)
    {
        var box = new SKRect(-ViewW / 2, -BannerH / 2, ViewW / 2, BannerH / 2);
        using (var bg = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
                [new SKColor(0xFF, 0xD6, 0xE8), new SKColor(0xF4, 0xDC, 0xFF), new SKColor(0xDC, 0xD4, 0xFF)], null, SKShaderTileMode.Clamp),
        }) c.DrawRect(box, bg);
        Gloss(c, box, 90);
        // A thin candy rule along the foot keeps the strip apart from the scene under it.
        using (var rule = Ui.Vertical(new SKRect(box.Left, box.Top, box.Right, box.Top + 0.07f), Ui.Pink, Ui.Rose)) c.DrawRect(box.Left, box.Top, box.Width, 0.07f, rule);
        Scenery.Backdrop.Twinkles(c, new SKRect(-1.4f, -0.6f, 2.2f, 0.6f), "ads-banner", 5, 0.05f, 0.1f);

        Title.Draw(c, -3.75f, 0.0f, 2.95f);
        using var line1 = Ui.CentreOn(Ui.Bold(Ui.Text("Spa, dress up", 0.42f, 0, 0, 0.01f), 0.01f), 0.45f, 0.22f);
        using var line2 = Ui.CentreOn(Ui.Bold(Ui.Text("and win the duel!", 0.42f, 0, 0, 0.01f), 0.01f), 0.45f, -0.3f);
        foreach (var line in new[] { line1, line2 })
            Ui.StickerText(c, line, new SKColor(0x8A, 0x3C, 0xC8), new SKColor(0x5E, 0x24, 0x9A), SKColors.White, SKColors.White, 0.045f, 0, 0, 0.5f);

        using var pill = Ui.PillButton(c, 4.1f, 0, 2.3f, 1.05f, new SKColor(0xFF, 0x4F, 0x9A));
        using var word = Ui.CentreOn(Ui.Bold(Ui.Text("PLAY", 0.5f, 0, 0, 0.04f), 0.015f), 4.1f, 0.01f);
        Ui.StickerText(c, word, SKColors.White, new SKColor(0xFF, 0xE4, 0xF0), Art.Darker(Berry, 0.2f), SKColors.White, 0.04f, 0, 0, 0.8f);
    }

    static void Interstitial(SKCanvas c)
    {
        var view = new SKRect(-ViewW / 2, -ViewH / 2, ViewW / 2, ViewH / 2);
        c.ClipRect(view);
        using (var bg = Ui.Radial(0, 2.5f, 14f, [new SKColor(0xFF, 0xF6, 0xF8), new SKColor(0xFF, 0xD4, 0xE6), new SKColor(0xE4, 0xC0, 0xF4), new SKColor(0xB8, 0xA4, 0xEE)], [0f, 0.3f, 0.65f, 1f]))
            c.DrawRect(view, bg);
        using (var rays = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(0, 2.5f),
                Enumerable.Range(0, 41).Select(i => i % 2 == 0 ? SKColors.White.WithAlpha(55) : SKColors.White.WithAlpha(0)).ToArray(), null),
        }) c.DrawRect(view, rays);
        Scenery.Backdrop.Bokeh(c, view, "ads-poster-bokeh", 16, 0.3f, 1f, SKColors.White, 80);
        Scenery.BackgroundsModule.FloatingHearts(c, view, "ads-poster-hearts", 10);

        using var tag = Ui.CentreOn(Ui.Bold(Ui.Text("NEW GAME", 0.5f, 0, 0, 0.08f), 0.01f), 0, 8.35f);
        using (var ribbon = Ui.RoundRect(0, 8.35f, 4.2f, 0.85f, 0.42f))
        {
            Ui.Shadow(c, ribbon, 0.06f, 0.06f, 60);
            using var f = Ui.Dome(ribbon.Bounds, Ui.Violet);
            c.DrawPath(ribbon, f);
        }
        using (var f = Ui.Fill(SKColors.White)) c.DrawPath(tag, f);
        Title.Draw(c, 0, 5.7f, 9.6f);

        // The three things the player does, on round medallions.
        Medallion(c, -3.3f, 0.9f, Ui.Mint, "Spa", cc => { cc.Scale(0.62f); Spa.SpaToolsModule.Jar(cc, -1); });
        Medallion(c, 0, 1.6f, Ui.Pink, "Dress up", cc => { cc.Scale(1.25f); CategoryIconsModule.Gown(cc); });
        Medallion(c, 3.3f, 0.9f, Ui.Lilac, "Duel", cc => { cc.Scale(0.27f); VersusModule.Vs(cc); });

        using var line1 = Ui.CentreOn(Ui.Bold(Ui.Text("Pamper her, dress her up,", 0.55f, 0, 0, 0.01f), 0.012f), 0, -2.6f);
        using var line2 = Ui.CentreOn(Ui.Bold(Ui.Text("and win the style duel!", 0.55f, 0, 0, 0.01f), 0.012f), 0, -3.45f);
        foreach (var line in new[] { line1, line2 })
            Ui.StickerText(c, line, new SKColor(0x8A, 0x3C, 0xC8), new SKColor(0x5E, 0x24, 0x9A), SKColors.White, SKColors.White, 0.07f, 0, 0, 0.6f);

        using var pill = Ui.PillButton(c, 0, -6.1f, 6.2f, 2.1f, new SKColor(0xFF, 0x4F, 0x9A));
        using var word = Ui.CentreOn(Ui.Bold(Ui.Text("PLAY NOW", 0.95f, 0, 0, 0.06f), 0.025f), 0, -6.08f);
        Ui.StickerText(c, word, SKColors.White, new SKColor(0xFF, 0xE4, 0xF0), Art.Darker(Berry, 0.2f), SKColors.White, 0.07f, 0, 0, 0.8f);
        ButtonsModule.SparkleStar(c, 2.85f, -5.3f, 0.3f);
        ButtonsModule.SparkleStar(c, -2.8f, -6.85f, 0.2f);
        // Two of the wardrobe's pieces tumbling in the lower corners, twinkles along the sides.
        Tumbling(c, -3.7f, -8.5f, 18, 1.5f, CategoryIconsModule.Lipstick);
        Tumbling(c, 3.7f, -8.45f, -14, 1.6f, CategoryIconsModule.Bag);
        Scenery.Backdrop.Twinkles(c, new SKRect(-5.3f, -9f, -4.2f, 9f), "ads-poster-twinkles-left", 6, 0.08f, 0.2f);
        Scenery.Backdrop.Twinkles(c, new SKRect(4.2f, -9f, 5.3f, 9f), "ads-poster-twinkles-right", 6, 0.08f, 0.2f);
    }

    static void Tumbling(SKCanvas c, float x, float y, float degrees, float scale, Action<SKCanvas> art)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        art(c);
        c.Restore();
    }

    static void Medallion(SKCanvas c, float x, float y, SKColor color, string caption, Action<SKCanvas> art)
    {
        const float R = 1.45f;
        using var disc = Ui.Circle(x, y, R);
        Ui.Shadow(c, disc, 0.1f, 0.1f, 70);
        using (var ring = Ui.Dome(disc.Bounds, color)) c.DrawPath(disc, ring);
        using (var rim = Ui.Stroke(Art.Darker(color, 0.4f).WithAlpha(200), 0.04f)) c.DrawPath(disc, rim);
        using var face = Ui.Circle(x, y, R * 0.84f);
        using (var f = Ui.Radial(x - 0.4f, y + 0.5f, R * 1.6f, [SKColors.White, Ui.Cream, Art.Lighter(color, 0.75f)], [0f, 0.55f, 1f])) c.DrawPath(face, f);
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        c.Translate(x, y + 0.05f);
        art(c);
        c.Restore();
        using var ringOnly = Ui.Cut(Ui.Circle(x, y, R), Ui.Circle(x, y, R * 0.84f));
        Ui.Gloss(c, ringOnly, 0.5f, 0.45f);
        using var label = Ui.CentreOn(Ui.Bold(Ui.Text(caption, 0.55f, 0, 0, 0.02f), 0.012f), x, y - R - 0.5f);
        Ui.StickerText(c, label, SKColors.White, Art.Lighter(color, 0.6f), Art.Darker(color, 0.45f), SKColors.White, 0.07f, 0, 0, 0.7f);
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

    static void Gloss(SKCanvas c, SKRect box, byte alpha)
    {
        using var p = Ui.Vertical(new SKRect(box.Left, box.MidY, box.Right, box.Bottom), SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        c.DrawRect(box.Left, box.MidY, box.Width, box.Height / 2, p);
    }
}
