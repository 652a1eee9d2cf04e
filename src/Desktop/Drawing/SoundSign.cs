using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// The speaker sign that M brings up for a moment under the banner, crossed out when the sound is off ("UI/SoundOn",
/// "UI/SoundOff"). Real time, not game time: it shows the same whether or not the game is paused.
/// </summary>
public sealed class SoundSign
{
    public const double Length = 1.3;
    /// <summary>Its square in the virtual screen's pixels: centred, just under the banner's strip.</summary>
    const float Size = 150f, Top = 1920f - 170f - 30f;

    double? shownAt;
    bool muted;

    public void Show(bool nowMuted, double now)
    {
        muted = nowMuted;
        shownAt = now;
    }

    /// <summary>How much of it shows at <paramref name="now"/>: in fast, a hold, out slowly; 0 when not shown.</summary>
    public float Opacity(double now)
    {
        if (shownAt is not { } at) return 0;
        double t = now - at;
        if (t < 0 || t >= Length) return 0;
        return (float)Math.Min(Math.Clamp(t / 0.08, 0, 1), Math.Clamp((Length - t) / 0.35, 0, 1));
    }

    public void Draw(SpriteBatch batch, ViewMapping view, ResourceFolder resources, TextureCache textures, double now)
    {
        float shown = Opacity(now);
        if (shown <= 0) return;
        if (resources.LoadSprite(muted ? "UI/SoundOff" : "UI/SoundOn") is not { } sprite) return;
        var topLeft = view.VirtualToPixel(new NVector2(Camera.ScreenWidth / 2 - Size / 2, Top));
        var bottomRight = view.VirtualToPixel(new NVector2(Camera.ScreenWidth / 2 + Size / 2, Top - Size));
        int x = (int)MathF.Round(topLeft.X), y = (int)MathF.Round(topLeft.Y);
        var r = new XnaRectangle(x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
        if (textures.Get(sprite, sprite.Width > 0 ? (float)r.Width / sprite.Width : 0) is not { } texture) return;
        batch.Draw(texture, r, XnaColor.White * shown);
    }
}
