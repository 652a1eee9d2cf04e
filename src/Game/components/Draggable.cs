using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// The grab that every draggable thing shares: at pointer down it takes the grab offset (its world position minus
/// the finger's), while held it follows the finger with that offset, and it reports down, move and up through
/// three events. What a pick-up, a drag step and a release do besides is the subclass's.
/// </summary>
public abstract class Draggable : Component
{
    /// <summary>Never assigned: its depth is the screen depth of the pointer-to-world conversion.</summary>
    public Vector3 screenPoint;
    public Vector3 offset;

    // Field-like events: the compiler makes add and remove a compare-and-swap loop that retries until no other
    // change came in between, so subscriptions from any thread are never lost.
    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    /// <summary>The rest position, for a subclass that puts the object back when it is let go.</summary>
    public Vector3 pos;
    public bool flag = true;

    protected sealed override void Start() => Engine.Input.MultiTouchEnabled = false;

    protected sealed override void OnPointerDown()
    {
        offset = Transform.Position - PointerInWorld();
        Engine.Input.CursorVisible = true;
        ActionDownEvent?.Invoke();
        PickedUp();
    }

    protected sealed override void OnPointerDrag()
    {
        Transform.Position = PointerInWorld() + offset;
        var moved = Transform.Position;
        ActionMoveEvent?.Invoke();
        Dragged(moved);
    }

    protected sealed override void OnPointerUp()
    {
        Engine.Input.CursorVisible = true;
        ActionUpEvent?.Invoke();
        LetGo();
    }

    /// <summary>After the grab offset is taken and the down event raised.</summary>
    protected virtual void PickedUp() { }

    /// <summary>After the object has followed the finger to <paramref name="moved"/> and the move event was raised.</summary>
    protected virtual void Dragged(Vector3 moved) { }

    /// <summary>After the up event was raised.</summary>
    protected virtual void LetGo() { }

    /// <summary>The pointer through the main camera at the depth of <see cref="screenPoint"/>.</summary>
    Vector3 PointerInWorld() => Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.Position, screenPoint.Z));
}
