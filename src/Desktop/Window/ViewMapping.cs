using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Where the 9:16 view sits in a target of pixels (the window, or a screenshot), and the conversions between world
/// units, the virtual screen (1080 x 1920, origin bottom-left, y up) and target pixels (origin top-left, y down).
/// Made afresh from the target's size every frame, so a resize takes effect at once.
/// </summary>
public readonly record struct ViewMapping(int X, int Y, int Width, int Height, Vector2 CameraCenter)
{
    /// <summary>The largest 9:16 rectangle centred in a target of this size; the rest are bars.</summary>
    public static ViewMapping Fit(int targetWidth, int targetHeight, Vector2 cameraCenter = default)
    {
        targetWidth = Math.Max(1, targetWidth);
        targetHeight = Math.Max(1, targetHeight);
        int w, h;
        if (targetWidth * Camera.ScreenHeight > targetHeight * Camera.ScreenWidth)
        {
            h = targetHeight;
            w = Math.Max(1, (int)MathF.Round(h * Camera.ScreenWidth / Camera.ScreenHeight));
        }
        else
        {
            w = targetWidth;
            h = Math.Max(1, (int)MathF.Round(w * Camera.ScreenHeight / Camera.ScreenWidth));
        }
        return new ViewMapping((targetWidth - w) / 2, (targetHeight - h) / 2, w, h, cameraCenter);
    }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => Height / Camera.ViewHeight;

    /// <summary>Target pixels per virtual-screen pixel.</summary>
    public float PixelsPerVirtual => Height / Camera.ScreenHeight;

    public Vector2 WorldToPixel(Vector2 world) => new(
        X + (world.X - CameraCenter.X + Camera.ViewWidth / 2) * Width / Camera.ViewWidth,
        Y + (Camera.ViewHeight / 2 - (world.Y - CameraCenter.Y)) * Height / Camera.ViewHeight);

    /// <summary>A picture's world corners in target pixels.</summary>
    public Quad PixelQuadOf(in Quad world) => new(WorldToPixel(world.TopLeft), WorldToPixel(world.TopRight), WorldToPixel(world.BottomLeft));

    public Vector2 VirtualToPixel(Vector2 screen) => new(
        X + screen.X * Width / Camera.ScreenWidth,
        Y + (Camera.ScreenHeight - screen.Y) * Height / Camera.ScreenHeight);

    public Vector2 PixelToVirtual(Vector2 pixel) => new(
        (pixel.X - X) * Camera.ScreenWidth / Width,
        Camera.ScreenHeight - (pixel.Y - Y) * Camera.ScreenHeight / Height);

    /// <summary>The target rectangle of a world box, rounded outwards, cut to the view.</summary>
    public (int X, int Y, int Width, int Height) PixelRectOf(Bounds world)
    {
        var a = WorldToPixel(new Vector2(world.Min.X, world.Max.Y));
        var b = WorldToPixel(new Vector2(world.Max.X, world.Min.Y));
        int x0 = Math.Max(X, (int)MathF.Floor(a.X)), y0 = Math.Max(Y, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(X + Width, (int)MathF.Ceiling(b.X)), y1 = Math.Min(Y + Height, (int)MathF.Ceiling(b.Y));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
