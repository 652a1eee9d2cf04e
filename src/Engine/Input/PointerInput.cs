using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// The pointer as the platform (or the autoplay player, or a test) sets it before each frame: one position in
/// virtual-screen pixels (origin bottom-left, y up) and whether it is held. Mouse, touch and injected input all
/// arrive here, so nothing downstream can tell them apart.
/// </summary>
public sealed class PointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Wheel movement since the last frame, in notches (positive: away from the user).</summary>
    internal float Wheel { get; private set; }

    /// <summary>When off, the platform lets only the first finger drive the pointer.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the platform shows the system cursor.</summary>
    public bool CursorVisible { get; set; } = true;

    public void Set(Vector2 position, bool down)
    {
        Position = position;
        IsDown = down;
    }

    public void AddWheel(float notches) => Wheel += notches;

    internal float TakeWheel()
    {
        float w = Wheel;
        Wheel = 0;
        return w;
    }
}
