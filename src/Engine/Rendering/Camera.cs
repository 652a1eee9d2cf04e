using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// The orthographic main camera: 20 world units high, 9:16 portrait, looking at its object's x and y from depth -10.
/// Screen points are in the virtual screen's pixels (1080 x 1920, origin bottom-left, y up).
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;
    public const float ViewHeight = 20f;
    public const float ViewWidth = ViewHeight * ScreenWidth / ScreenHeight;
    const float Depth = -10f;

    internal static Camera? FindMain(GameEngine engine) => engine.Objects.TryFindObjectOfType<Camera>();

    Vector2 Center => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A screen point (x, y in pixels, z the depth in front of the camera) to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Center;
        return new Vector3(
            c.X + (screen.X / ScreenWidth - 0.5f) * ViewWidth,
            c.Y + (screen.Y / ScreenHeight - 0.5f) * ViewHeight,
            Depth + screen.Z);
    }

    /// <summary>A world point to the screen (x, y in pixels, z its depth in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Center;
        return new Vector3(
            ((world.X - c.X) / ViewWidth + 0.5f) * ScreenWidth,
            ((world.Y - c.Y) / ViewHeight + 0.5f) * ScreenHeight,
            world.Z - Depth);
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Bounds View
    {
        get
        {
            var half = new Vector2(ViewWidth, ViewHeight) / 2;
            return new Bounds(Center - half, Center + half);
        }
    }
}
