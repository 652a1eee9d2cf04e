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
/// Draws the house ads over the game with the game's own promotional pictures ("Ads/Banner", "Ads/Interstitial",
/// "Ads/Close"); until those exist, plain panels with the game's name stand in.
/// </summary>
public sealed class HouseAdsView(HouseAds ads, ResourceFolder resources, TextureCache textures, TextDrawer text)
{
    public static readonly XnaColor BannerFill = new(255, 122, 162);
    public static readonly XnaColor InterstitialFill = new(124, 92, 196);
    public static readonly XnaColor CloseFill = new(255, 255, 255);

    public void Draw(SpriteBatch batch, Texture2D white, ViewMapping view)
    {
        if (ads.Banner is { } position)
        {
            var r = Rect(view, HouseAds.BannerRect(position));
            if (!Picture(batch, "Ads/Banner", r))
            {
                batch.Draw(white, r, BannerFill);
                batch.Draw(white, new XnaRectangle(r.X, position == BannerPosition.Top ? r.Bottom - 3 : r.Y, r.Width, 3), new XnaColor(200, 70, 120));
                Caption(batch, "Makeover Duel  -  new looks every day!", r, 0.42f, XnaColor.White);
            }
        }
        if (ads.InterstitialAge is not { } age) return;

        // A quick fade in, so the cover does not slam over the game.
        float shown = Math.Clamp(age / 0.2f, 0f, 1f);
        var full = Rect(view, new RectangleF(0, 0, Camera.ScreenWidth, Camera.ScreenHeight));
        if (!Picture(batch, "Ads/Interstitial", full, shown))
        {
            batch.Draw(white, full, InterstitialFill * shown);
            var title = Rect(view, new RectangleF(0, 1060, Camera.ScreenWidth, 200));
            Caption(batch, "Makeover Duel", title, 0.62f, XnaColor.White * shown);
            var line = Rect(view, new RectangleF(0, 900, Camera.ScreenWidth, 110));
            Caption(batch, "Spa, dress up, duel, win coins", line, 0.5f, new XnaColor(255, 226, 240) * shown);
        }
        if (!ads.CloseButtonShown) return;
        float closeShown = Math.Clamp((age - HouseAds.CloseButtonAfter) / 0.15f, 0f, 1f);
        var close = Rect(view, HouseAds.CloseRect);
        if (!Picture(batch, "Ads/Close", close, closeShown))
        {
            batch.Draw(white, close, new XnaColor(60, 40, 90) * (0.85f * closeShown));
            Caption(batch, "X", close, 0.6f, CloseFill * closeShown);
        }
    }

    bool Picture(SpriteBatch batch, string path, XnaRectangle r, float alpha = 1)
    {
        if (resources.LoadSprite(path) is not { } sprite) return false;
        if (textures.Get(sprite) is not { } texture) return true; // loading: draw nothing this frame rather than the stand-in
        batch.Draw(texture, r, XnaColor.White * alpha);
        return true;
    }

    void Caption(SpriteBatch batch, string caption, XnaRectangle r, float height, XnaColor color) =>
        text.Draw(batch, caption, new XnaVector2(r.Center.X, r.Center.Y), r.Height * height, TextAlign.Center, 0, 1, color, null);

    static XnaRectangle Rect(ViewMapping view, RectangleF r)
    {
        var topLeft = view.VirtualToPixel(new NVector2(r.X, r.Y + r.Height));
        var bottomRight = view.VirtualToPixel(new NVector2(r.X + r.Width, r.Y));
        int x = (int)MathF.Round(topLeft.X), y = (int)MathF.Round(topLeft.Y);
        return new XnaRectangle(x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
    }
}
