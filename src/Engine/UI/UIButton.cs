namespace MakeoverDuel.Engine;

/// <summary>
/// A button of the interface: released over it, it selects its object in the event system and calls its bound
/// operation. Its hit area is the rectangle of an element on the same object.
/// </summary>
public sealed class UIButton : Component
{
    public OperationBinding? OnClick { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Held down right now (drawn a little smaller).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Binds the operation, called with <paramref name="arguments"/> when the scene fixes some.</summary>
    public void Bind(Component target, string operation, params object?[] arguments) =>
        OnClick = new OperationBinding(target, operation, GameObject.Name, arguments);

    internal void Click()
    {
        Engine.EventSystem.SetSelected(GameObject);
        OnClick?.Invoke();
    }
}

/// <summary>A button on a world sprite: tapped (pressed and released over its collider), it calls its operation. Switched off, it does nothing.</summary>
public sealed class SpriteButton : Component
{
    public OperationBinding? OnClick { get; set; }

    /// <summary>Binds the operation, called with <paramref name="arguments"/> when the scene fixes some.</summary>
    public void Bind(Component target, string operation, params object?[] arguments) =>
        OnClick = new OperationBinding(target, operation, GameObject.Name, arguments);

    protected internal override void OnPointerUp()
    {
        var p = Engine.Pointer.WorldPoint;
        foreach (var c in GameObject.Components)
            if (c is BoxCollider { IsLive: true, Enabled: true } box && box.Contains(p))
            {
                OnClick?.Invoke();
                return;
            }
    }
}
