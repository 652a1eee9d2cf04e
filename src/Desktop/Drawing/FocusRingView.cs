using MakeoverDuel.Desktop.Ads;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// The focus ring: a white band between two dark ones round the focused control, so it reads on the pale rooms and
/// on dark pictures alike, breathing a little; over a spa tool a pill says to hold confirm, with the glyph of the
/// device in use. While an interstitial covers the view, the ring goes round its close button once that shows.
/// </summary>
public sealed class FocusRingView(HouseAds ads)
{
    /// <summary>World units between the control's edge and the ring.</summary>
    const float Margin = 0.1f;
    static readonly XnaColor Dark = new(59, 26, 74), Light = XnaColor.White;

    /// <summary>What holding confirm is called on the device in use.</summary>
    public static string HoldHint(ControlGlyphs glyphs) => glyphs switch
    {
        ControlGlyphs.PlayStation => "Hold \u00d7",
        ControlGlyphs.Xbox or ControlGlyphs.Nintendo => "Hold A",
        _ => "Hold Enter",
    };

    public void Draw(SpriteBatch batch, Texture2D white, TextDrawer text, ViewMapping view, GameEngine engine, double now)
    {
        var focus = engine.Focus;
        if (!focus.Visible) return;
        float ppu = view.PixelsPerUnit;
        float breathe = 0.5f + 0.5f * MathF.Sin((float)(now * MathF.Tau / 1.4));
        if (ads.InterstitialShowing)
        {
            // On what Enter does: the poster's own button, else the close button.
            var c = ads.Poster is not null ? HouseAds.PosterButtonRect : HouseAds.CloseRect;
            var a = view.VirtualToPixel(new NVector2(c.X, c.Y + c.Height));
            var b = view.VirtualToPixel(new NVector2(c.X + c.Width, c.Y));
            Ring(batch, white, Rect(a, b, Margin * ppu), ppu, breathe);
            return;
        }
        if (focus.Ring is not { } r) return;
        var tl = view.WorldToPixel(new NVector2(r.Min.X, r.Max.Y));
        var br = view.WorldToPixel(new NVector2(r.Max.X, r.Min.Y));
        var ring = Rect(tl, br, Margin * ppu);
        Ring(batch, white, ring, ppu, breathe);
        if (focus.CurrentIsHeld && !focus.Pressing) Hint(batch, white, text, ring, ppu, view, HoldHint(focus.Input.Glyphs));
    }

    static XnaRectangle Rect(NVector2 topLeft, NVector2 bottomRight, float margin)
    {
        int x0 = (int)MathF.Floor(topLeft.X - margin), y0 = (int)MathF.Floor(topLeft.Y - margin);
        int x1 = (int)MathF.Ceiling(bottomRight.X + margin), y1 = (int)MathF.Ceiling(bottomRight.Y + margin);
        return new XnaRectangle(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }

    static void Ring(SpriteBatch batch, Texture2D white, XnaRectangle r, float ppu, float breathe)
    {
        int outer = Math.Max(2, (int)MathF.Round(ppu * 0.065f));
        int light = Math.Max(3, (int)MathF.Round(ppu * (0.09f + 0.035f * breathe)));
        int inner = Math.Max(1, outer / 2);
        Frame(batch, white, r, outer, Dark);
        r.Inflate(-outer, -outer);
        Frame(batch, white, r, light, Light);
        r.Inflate(-light, -light);
        Frame(batch, white, r, inner, Dark * 0.8f);
    }

    static void Frame(SpriteBatch batch, Texture2D white, XnaRectangle r, int t, XnaColor color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        batch.Draw(white, new XnaRectangle(r.X, r.Y, r.Width, t), color);
        batch.Draw(white, new XnaRectangle(r.X, r.Bottom - t, r.Width, t), color);
        batch.Draw(white, new XnaRectangle(r.X, r.Y + t, t, r.Height - 2 * t), color);
        batch.Draw(white, new XnaRectangle(r.Right - t, r.Y + t, t, r.Height - 2 * t), color);
    }

    /// <summary>A dark pill with the hint under the ring, or over it where the ring is near the bottom of the view.</summary>
    static void Hint(SpriteBatch batch, Texture2D white, TextDrawer text, XnaRectangle ring, float ppu, ViewMapping view, string hint)
    {
        float height = ppu * 0.42f;
        float width = text.Width(hint, height) + ppu * 0.5f;
        float below = ring.Bottom + ppu * 0.12f;
        float top = below + height * 1.4f < view.Y + view.Height ? below : ring.Y - ppu * 0.12f - height * 1.4f;
        var pill = new XnaRectangle((int)(ring.Center.X - width / 2), (int)top, (int)width, (int)(height * 1.4f));
        pill.X = Math.Clamp(pill.X, view.X, Math.Max(view.X, view.X + view.Width - pill.Width));
        batch.Draw(white, pill, Dark * 0.92f);
        text.Draw(batch, hint, new XnaVector2(pill.Center.X, pill.Center.Y), height, TextAlign.Center, 0, 1, Light, null);
    }
}
