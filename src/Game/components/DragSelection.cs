using System.Numerics;
using MakeoverDuel.Engine;
using static MakeoverDuel.Engine.TweenExtensions;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// Makes its object follow the finger while held, keeping the grab offset, and leaves it where it is let go;
/// reports down, move and up through three events. An object named exactly "bg" only slides sideways, on one
/// line of its parent, between two limits.
/// </summary>
public sealed class DragSelection : Component
{
    const float BgHeight = 1.06f;
    const float BgMinX = -2.49f;
    const float BgMaxX = 2.49f;

    public Vector3 screenPoint;
    public Vector3 offset;

    public event Action ActionDownEvent
    {
        add => AtomicCallbacks.Add(ref actionDown, value);
        remove => AtomicCallbacks.Remove(ref actionDown, value);
    }

    public event Action ActionMoveEvent
    {
        add => AtomicCallbacks.Add(ref actionMove, value);
        remove => AtomicCallbacks.Remove(ref actionMove, value);
    }

    public event Action ActionUpEvent
    {
        add => AtomicCallbacks.Add(ref actionUp, value);
        remove => AtomicCallbacks.Remove(ref actionUp, value);
    }

    public Vector3 pos;
    public bool flag = true;

    Action? actionDown;
    Action? actionMove;
    Action? actionUp;

    protected override void Start() => Engine.Input.MultiTouchEnabled = false;

    protected override void OnPointerDown()
    {
        offset = Transform.Position - PointerInWorld();
        Engine.Input.CursorVisible = true;
        AtomicCallbacks.Raise(ref actionDown);
    }

    protected override void OnPointerDrag()
    {
        Transform.Position = PointerInWorld() + offset;
        AtomicCallbacks.Raise(ref actionMove);
        if (GameObject.Name == "bg") KeepOnBgLine();
    }

    protected override void OnPointerUp()
    {
        Engine.Input.CursorVisible = true;
        AtomicCallbacks.Raise(ref actionUp);
    }

    void KeepOnBgLine()
    {
        Transform.LocalPosition = XY(Transform.LocalPosition.X, BgHeight);
        if (Transform.LocalPosition.X < BgMinX) Transform.LocalPosition = XY(BgMinX, BgHeight);
        if (Transform.LocalPosition.X > BgMaxX) Transform.LocalPosition = XY(BgMaxX, BgHeight);
    }

    Vector3 PointerInWorld() => Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.Position, screenPoint.Z));
}
