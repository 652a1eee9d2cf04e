namespace MakeoverDuel.Engine;

/// <summary>
/// A button of the interface: released over it, it selects its object in the event system and calls its bound
/// operation. Its hit area is the rectangle of an element on the same object. Under the finger it dips (drawn a
/// little smaller, with everything on it) and, with a <see cref="PressSound"/> on its object, plays its sound.
/// </summary>
public sealed class UIButton : Component
{
    PressDip dip;
    bool pressed;

    public OperationBinding? OnClick { get; set; }
    /// <summary>
    /// Called the moment the finger goes down on it, for a control that must answer at once (a camera's shutter);
    /// most buttons act on the release, so a press can still be taken back.
    /// </summary>
    public OperationBinding? OnPress { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Held down right now.</summary>
    public bool IsPressed
    {
        get => pressed;
        internal set
        {
            if (value == pressed) return;
            pressed = value;
            if (!value)
            {
                dip.Release(Engine.Time.Now);
                return;
            }
            dip.Press(Engine.Time.Now);
            PressSound.PlayOn(GameObject);
            if (Interactable) OnPress?.Invoke();
        }
    }

    /// <summary>The factor it is drawn at now: below 1 while it dips under the finger.</summary>
    public float PressScale => dip.ScaleAt(Engine.Time.Now);

    /// <summary>A <see cref="DipsWith"/> above it dips for it, with everything on it.</summary>
    internal bool DippedByHolder { get; set; }

    /// <summary>Binds the operation, called with <paramref name="arguments"/> when the scene fixes some.</summary>
    public void Bind(Component target, string operation, params object?[] arguments) =>
        OnClick = new OperationBinding(target, operation, GameObject.Name, arguments);

    /// <summary>Binds the operation called at the press (see <see cref="OnPress"/>).</summary>
    public void BindPress(Component target, string operation, params object?[] arguments) =>
        OnPress = new OperationBinding(target, operation, GameObject.Name, arguments);

    internal void Click()
    {
        Engine.EventSystem.SetSelected(GameObject);
        OnClick?.Invoke();
    }
}

/// <summary>
/// A button on a world sprite: tapped (pressed and released over its collider), it calls its operation, and it dips
/// under the finger as an interface button does. Switched off, it does nothing and rests at full size.
/// </summary>
public sealed class SpriteButton : Component
{
    PressDip dip;

    public OperationBinding? OnClick { get; set; }

    /// <summary>
    /// Calls its operation the moment the finger goes down rather than at a release over it, for a sprite a finger
    /// may as well try to drag (a plate that hands out what is on it).
    /// </summary>
    public bool AtPress { get; set; }

    /// <summary>The factor it is drawn at now: below 1 while it dips under the finger.</summary>
    public float PressScale => Enabled && IsLive ? dip.ScaleAt(Engine.Time.Now) : 1f;

    /// <summary>Binds the operation, called with <paramref name="arguments"/> when the scene fixes some.</summary>
    public void Bind(Component target, string operation, params object?[] arguments) =>
        OnClick = new OperationBinding(target, operation, GameObject.Name, arguments);

    protected internal override void OnPointerDown()
    {
        dip.Press(Engine.Time.Now);
        PressSound.PlayOn(GameObject);
        if (AtPress) OnClick?.Invoke();
    }

    protected internal override void OnPointerUp()
    {
        dip.Release(Engine.Time.Now);
        if (AtPress) return;
        var p = Engine.Pointer.WorldPoint;
        foreach (var c in GameObject.Components)
            if (c is BoxCollider { IsLive: true, Enabled: true } box && box.Contains(p))
            {
                OnClick?.Invoke();
                return;
            }
    }
}

/// <summary>Marks a button whose audio source plays when the finger goes down on it, the way a tap is heard on touch.</summary>
public sealed class PressSound : Component
{
    internal static void PlayOn(GameObject button)
    {
        if (button.FindComponent<PressSound>() is { Enabled: true } && button.FindComponent<AudioSource>() is { } sound) sound.Play();
    }
}
