namespace MakeoverDuel.Engine;

/// <summary>Remembers the interface object selected last: the button just tapped.</summary>
public sealed class EventSystem
{
    internal GameObject? CurrentSelectedGameObject { get; set; }

    /// <summary>The selected object, or a missing object when nothing is selected.</summary>
    public GameObject Selected => CurrentSelectedGameObject is { IsDestroyed: false } o
        ? o
        : throw new MissingObjectException("the event system has no selected object");

    internal void SetSelected(GameObject? o) => CurrentSelectedGameObject = o;
}
