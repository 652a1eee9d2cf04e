using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Ads;

/// <summary>
/// Draws the house ads over the game: the banner's ground and its tip of the moment faded over it (one tip fades out
/// before the next fades in, so two texts never show together),
/// the interstitial's poster and "Ads/Close"; where a picture is missing, a plain panel in the game's colours stands in.
/// </summary>
public sealed class HouseAdsView(HouseAds ads, ResourceFolder resources, TextureCache textures, TextDrawer text) : IDisposable
{
    public static readonly XnaColor BannerFill = new(255, 122, 162);
    public static readonly XnaColor InterstitialFill = new(124, 92, 196);
    public static readonly XnaColor CloseFill = new(60, 40, 90);

    Texture2D? fade;
    Texture2D? disc;
    bool warmed;
    readonly HashSet<string> keptPosters = new(StringComparer.Ordinal), keptTips = new(StringComparer.Ordinal);
    string? tipsFor;
    int postersFor = -1;

    public void Draw(SpriteBatch batch, Texture2D white, ViewMapping view)
    {
        if (warmed) KeepNextPosters(view);
        if (ads.Banner is { } position)
        {
            var r = Rect(view, HouseAds.BannerRect(position));
            if (warmed) KeepTipsOfTheScene(view);
            if (!Picture(batch, HouseAds.BannerGround, r)) PlainBanner(batch, white, r, position);
            if (ads.BannerTipNow is ({ } tip, > 0 and var alpha)) Picture(batch, tip, r, alpha);
        }
        if (ads.InterstitialAge is not { } age) return;

        // A quick fade in, so the cover does not slam over the game.
        float shown = (float)Math.Clamp(age / 0.2, 0, 1);
        var full = Rect(view, new RectangleF(0, 0, Camera.ScreenWidth, Camera.ScreenHeight));
        if (ads.Poster is not { } poster || !Picture(batch, poster, full, shown)) PlainInterstitial(batch, white, view, full, shown);
        else if (ads.PosterButtonHeld) Picture(batch, "Ads/ButtonHeld", Rect(view, HouseAds.PosterButtonRect));
        // Whole from the first frame: the way out is never something to wait for.
        var close = Rect(view, HouseAds.CloseRect);
        if (!Picture(batch, "Ads/Close", close))
        {
            batch.Draw(Disc(batch.GraphicsDevice), close, CloseFill * 0.9f);
            Caption(batch, "X", close, 0.5f, XnaColor.White);
        }
    }

    void PlainBanner(SpriteBatch batch, Texture2D white, XnaRectangle r, BannerPosition position)
    {
        batch.Draw(white, r, BannerFill);
        batch.Draw(Fade(batch.GraphicsDevice), r, XnaColor.White * 0.35f); // a soft light from above
        int edge = Math.Max(1, r.Height / 24);
        batch.Draw(white, new XnaRectangle(r.X, position == BannerPosition.Top ? r.Bottom - edge : r.Y, r.Width, edge), new XnaColor(200, 70, 120));
    }

    void PlainInterstitial(SpriteBatch batch, Texture2D white, ViewMapping view, XnaRectangle full, float shown)
    {
        batch.Draw(white, full, InterstitialFill * shown);
        batch.Draw(Fade(batch.GraphicsDevice), full, new XnaColor(255, 130, 180) * (0.55f * shown));
        var glow = Rect(view, new RectangleF(140, 700, 800, 800));
        batch.Draw(Disc(batch.GraphicsDevice), glow, XnaColor.White * (0.12f * shown));
        Caption(batch, "A short break", Rect(view, new RectangleF(0, 1060, Camera.ScreenWidth, 200)), 0.62f, XnaColor.White * shown);
        Caption(batch, "The game waits where you left it", Rect(view, new RectangleF(0, 900, Camera.ScreenWidth, 110)), 0.5f,
            new XnaColor(255, 226, 240) * shown);
    }

    bool Picture(SpriteBatch batch, string path, XnaRectangle r, float alpha = 1)
    {
        if (resources.LoadSprite(path) is not { } sprite) return false;
        // Decoded on the workers like every picture; while it loads, nothing rather than the stand-in.
        if (textures.TryGet(sprite, PixelsPerPixel(sprite, r)) is not { } texture) return true;
        batch.Draw(texture, r, XnaColor.White * alpha);
        return true;
    }

    /// <summary>
    /// Asks for the ads' pictures at the size this view draws them and keeps them, so an ad never waits for its
    /// picture nor decodes one while the game draws: the banner's tips, the close button and the next interstitial's
    /// posters. Only the next poster of each scene: each is a whole screen (8 MB at 1080 x 1920), and one
    /// interstitial shows one.
    /// </summary>
    public void Warm(ViewMapping view)
    {
        if (!ads.Enabled) return;
        warmed = true;
        var banner = HouseAds.BannerRect(BannerPosition.Top);
        Warm(view, "Ads/Close", HouseAds.CloseRect);
        Warm(view, "Ads/ButtonHeld", HouseAds.PosterButtonRect);
        Warm(view, HouseAds.BannerGround, banner);
        KeepTipsOfTheScene(view);
        KeepNextPosters(view);
    }

    /// <summary>
    /// The banner's tips of the scene on screen, every step of it, are kept ready; those of the scene left are let go
    /// (a tip is a strip of the view's width: all of them at once would hold several megabytes for nothing).
    /// </summary>
    void KeepTipsOfTheScene(ViewMapping view)
    {
        if (ads.TipScene == tipsFor) return;
        tipsFor = ads.TipScene;
        var mine = ads.BannerTips.Where(t => tipsFor is not null && (t.Key == tipsFor || t.Key.StartsWith(tipsFor + ".", StringComparison.Ordinal)))
            .SelectMany(t => t.Value).ToHashSet(StringComparer.Ordinal);
        foreach (var kept in keptTips.Where(k => !mine.Contains(k)).ToList())
        {
            if (resources.LoadSprite(kept) is { } old) textures.LetGo(old);
            keptTips.Remove(kept);
        }
        var banner = HouseAds.BannerRect(BannerPosition.Top);
        foreach (var tip in mine)
            if (keptTips.Add(tip)) Warm(view, tip, banner);
    }

    /// <summary>Once an interstitial has taken its poster, the next one is asked for and the shown one is no longer kept.</summary>
    /// Looked at again only when an interstitial has shown, so a frame at rest does nothing here; the poster on screen
    /// is let go at the next one.
    void KeepNextPosters(ViewMapping view)
    {
        if (ads.InterstitialsShown == postersFor) return;
        postersFor = ads.InterstitialsShown;
        var next = ads.NextPosters.ToHashSet(StringComparer.Ordinal);
        foreach (var kept in keptPosters.Where(k => !next.Contains(k) && k != ads.Poster).ToList())
        {
            if (resources.LoadSprite(kept) is { } old) textures.LetGo(old);
            keptPosters.Remove(kept);
        }
        foreach (var poster in next)
            if (keptPosters.Add(poster)) Warm(view, poster, new RectangleF(0, 0, Camera.ScreenWidth, Camera.ScreenHeight));
    }

    void Warm(ViewMapping view, string path, RectangleF area)
    {
        if (resources.LoadSprite(path) is not { } sprite) return;
        textures.Keep(sprite);
        textures.Request(sprite, PixelsPerPixel(sprite, Rect(view, area)));
    }

    static float PixelsPerPixel(Sprite sprite, XnaRectangle r) =>
        sprite.Width > 0 && sprite.Height > 0 ? MathF.Max((float)r.Width / sprite.Width, (float)r.Height / sprite.Height) : 0;

    void Caption(SpriteBatch batch, string caption, XnaRectangle r, float height, XnaColor color) =>
        text.Draw(batch, caption, new XnaVector2(r.Center.X, r.Center.Y), r.Height * height, TextAlign.Center, 0, 1, color, null, r.Width * 0.9f);

    /// <summary>White at the top to clear at the bottom, premultiplied: a soft light over a fill.</summary>
    Texture2D Fade(GraphicsDevice device)
    {
        if (fade is not null) return fade;
        const int h = 64;
        var pixels = new XnaColor[h];
        for (int y = 0; y < h; y++) pixels[y] = XnaColor.White * (1f - (float)y / (h - 1));
        fade = new Texture2D(device, 1, h);
        fade.SetData(pixels);
        return fade;
    }

    Texture2D Disc(GraphicsDevice device)
    {
        if (disc is not null) return disc;
        const int size = 128;
        disc = new Texture2D(device, size, size);
        disc.SetData(CodePictures.Disc(size, 255, 255, 255, lit: false));
        return disc;
    }

    static XnaRectangle Rect(ViewMapping view, RectangleF r)
    {
        var topLeft = view.VirtualToPixel(new NVector2(r.X, r.Y + r.Height));
        var bottomRight = view.VirtualToPixel(new NVector2(r.X + r.Width, r.Y));
        int x = (int)MathF.Round(topLeft.X), y = (int)MathF.Round(topLeft.Y);
        return new XnaRectangle(x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
    }

    public void Dispose()
    {
        fade?.Dispose();
        disc?.Dispose();
    }
}
