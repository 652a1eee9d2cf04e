using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// A named object of a scene: an active flag, a parent and ordered children, a transform and components.
/// Made through <see cref="GameEngine.CreateObject"/> or a scene builder; destroyed at the end of the frame.
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;

    internal GameObject(GameEngine engine, string name, long id)
    {
        Engine = engine;
        Name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public ListView<GameObject> Children => new(children);
    internal List<GameObject> ChildList => children;
    public int ChildCount => children.Count;
    public ListView<Component> Components => new(components);

    /// <summary>Creation order; the stable tie-break of drawing.</summary>
    internal long Id { get; }

    /// <summary>True once a destruction has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyQueued { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a root object that outlives scene loads with everything under it.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
    }

    /// <summary>The child at <paramref name="index"/>; a missing child is a missing object.</summary>
    public GameObject GetChild(int index) =>
        index >= 0 && index < children.Count
            ? children[index]
            : throw new MissingObjectException($"'{Name}' has no child {index} (it has {children.Count}).");

    /// <summary>Moves the object under <paramref name="parent"/> (null: the top of the scene), as the last child.</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        Vector3 worldPos = Transform.Position;
        float worldRot = Transform.Rotation;
        Vector2 worldScale = Transform.LossyScale;
        if (Parent is { } old) old.children.Remove(this);
        else Engine.Objects.RemoveRoot(this);
        Parent = parent;
        if (parent is null) Engine.Objects.AddRoot(this);
        else parent.children.Add(this);
        if (worldPositionStays) Transform.KeepWorldUnder(parent?.Transform, worldPos, worldRot, worldScale);
        else Transform.MarkDirty();
    }

    internal void AttachInitialParent(GameObject? parent)
    {
        Parent = parent;
        if (parent is null) Engine.Objects.AddRoot(this);
        else parent.children.Add(this);
    }

    internal void DetachForDestroy()
    {
        if (Parent is { } p) p.children.Remove(this);
        else Engine.Objects.RemoveRoot(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        Engine.Objects.ComponentAdded(component);
    }

    internal void RemoveComponentNow(Component component) => components.Remove(component);

    /// <summary>The first live component of type <typeparamref name="T"/>; a missing one is a missing component.</summary>
    public T GetComponent<T>() where T : class =>
        FindComponent<T>() ?? throw new MissingComponentException($"'{Name}' has no {typeof(T).Name}.");

    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyQueued) return match;
        return null;
    }

    /// <summary>The first descendant (depth first, in child order) with this exact name, active or not.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.FindDescendant(name) is { } hit) return hit;
        }
        return null;
    }

    public override string ToString() => $"GameObject '{Name}'";
}
