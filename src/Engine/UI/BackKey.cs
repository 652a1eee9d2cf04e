namespace MakeoverDuel.Engine;

/// <summary>
/// The scene's back: the one operation that the platform's back key calls (Esc, and any other key or pad button the
/// platform reads as back, all through <see cref="PointerInput.PressBack"/>). Scenes bind it to what their back or
/// home control does, so the key and the control can never do different things. A scene without one ignores the key.
/// </summary>
public sealed class BackKey : Component
{
    public OperationBinding? Operation { get; set; }

    /// <summary>Binds the operation (with fixed arguments, if any); the name is checked now, as a button's is.</summary>
    public void Bind(Component target, string operation, params object?[] arguments) =>
        Operation = new OperationBinding(target, operation, GameObject.Name, arguments);

    protected internal override void Update()
    {
        if (Engine.Input.BackPressed) Operation?.Invoke();
    }
}
