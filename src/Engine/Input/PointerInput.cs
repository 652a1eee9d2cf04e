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
        if (position != platformPosition || down != platformDown) platformChanged = true;
        platformPosition = position;
        platformDown = down;
        Position = position;
        IsDown = down;
    }

    Vector2 platformPosition;
    bool platformDown, platformChanged;

    /// <summary>The focus presses with the pointer: the same state, but not the platform's (a mouse that moves takes it back).</summary>
    internal void Drive(Vector2 position, bool down)
    {
        Position = position;
        IsDown = down;
    }

    /// <summary>Whether the platform's pointer moved or changed hold since this was last asked.</summary>
    internal bool TakePlatformChange()
    {
        bool changed = platformChanged;
        platformChanged = false;
        return changed;
    }

    public void AddWheel(float notches) => Wheel += notches;

    bool backPending;

    /// <summary>
    /// The platform's back key (Esc on a desktop, a phone's back button) went down. The game sees it as
    /// <see cref="BackPressed"/> during the next frame only.
    /// </summary>
    public void PressBack() => backPending = true;

    /// <summary>The back key was pressed for this frame (set with the pointer events, read by per-frame routines).</summary>
    public bool BackPressed { get; private set; }

    internal void TakeBack()
    {
        BackPressed = backPending;
        backPending = false;
    }

    internal float TakeWheel()
    {
        float w = Wheel;
        Wheel = 0;
        return w;
    }
}
