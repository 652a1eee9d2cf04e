using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Where a picture lands, as a sprite batch places it: its texel (<see cref="OriginX"/>, <see cref="OriginY"/>) at
/// target point (<see cref="X"/>, <see cref="Y"/>), scaled, then turned by <see cref="Rotation"/> radians (clockwise
/// on the target, y down) about that point; a flip mirrors the texels inside the same quad.
/// </summary>
public readonly record struct Placing(float X, float Y, float OriginX, float OriginY, float ScaleX, float ScaleY, float Rotation, bool FlipX, bool FlipY)
{
    /// <summary>
    /// The placing of a picture of <paramref name="width"/> x <paramref name="height"/> texels onto a quad in target
    /// pixels: the window's sprite batch and the saved look's canvas both draw through this, so they agree on every
    /// sprite. A mirrored quad is drawn from its top-right corner with the texels flipped across.
    /// </summary>
    public static Placing Of(in Quad pixels, int width, int height)
    {
        var across = pixels.TopRight - pixels.TopLeft;
        var down = pixels.BottomLeft - pixels.TopLeft;
        // y down: a quad as the picture is has its down edge clockwise from its across edge.
        bool mirrored = across.X * down.Y - across.Y * down.X < 0;
        var from = mirrored ? pixels.TopRight : pixels.TopLeft;
        if (mirrored) across = -across;
        float rotation = MathF.Atan2(across.Y, across.X);
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        float downLength = -sin * down.X + cos * down.Y;
        return new Placing(from.X, from.Y, 0, 0, across.Length() / Math.Max(1, width), downLength / Math.Max(1, height), rotation, mirrored, false);
    }
}
