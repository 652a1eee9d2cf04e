using System.Collections.Concurrent;
using System.Reflection;

namespace MakeoverDuel.Engine;

/// <summary>
/// A piece of behaviour on an object. The engine calls <see cref="Start"/> once before anything else of it,
/// <see cref="Update"/> every frame (only for types that override it), and the pointer routines when the pointer
/// goes down on the object's collider, drags, and is released. Every call is a boundary: a missing object ends
/// only that call, with one log line.
/// </summary>
public abstract class Component
{
    static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameEngine Engine => GameObject.Engine;

    /// <summary>A switched-off component gets no per-frame or pointer calls.</summary>
    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }
    public bool IsDestroyQueued { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool IsLive => !IsDestroyQueued && !IsDestroyed;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerDrag() { }
    protected internal virtual void OnPointerUp() { }
    /// <summary>Called when the component or its object is destroyed, before it is gone.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A copy for a copied object; override to deep-copy owned state or remap references into the copy.</summary>
    protected internal virtual Component CloneFor(GameObject target, IReadOnlyDictionary<GameObject, GameObject> map)
    {
        var copy = (Component)MemberwiseClone();
        copy.Started = false;
        copy.IsDestroyQueued = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal bool HasUpdate => Overrides(nameof(Update));
    internal bool HandlesPointer => Overrides(nameof(OnPointerDown)) || Overrides(nameof(OnPointerDrag)) || Overrides(nameof(OnPointerUp));

    bool Overrides(string method) => overrides.GetOrAdd((GetType(), method), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    // What scripts use, named as they read.

    /// <summary>The active object with this exact name, in the current scene or among the survivors.</summary>
    protected GameObject Find(string name) => Engine.Find(name);

    /// <summary>The single active instance of a component type.</summary>
    protected T FindObjectOfType<T>() where T : class => Engine.FindObjectOfType<T>();

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a step sequence owned by this component, under the name the log gives it; its first step runs now.</summary>
    protected Sequence StartSequence(string name, IEnumerator<Wait> steps) => Engine.Sequences.Start(this, name, steps);

    /// <summary>A wait of <paramref name="seconds"/> of game time (0 or less: the next frame).</summary>
    protected static Wait Wait(float seconds) => MakeoverDuel.Engine.Wait.ForSeconds(seconds);

    /// <summary>A wait of one frame.</summary>
    protected static Wait NextFrame => MakeoverDuel.Engine.Wait.NextFrame;

    /// <summary>Calls the named operation of this component after <paramref name="delay"/>, then every <paramref name="interval"/>.</summary>
    protected void InvokeRepeating(string operation, float delay, float interval) =>
        Engine.RepeatedCalls.Add(this, operation, delay, interval);

    /// <summary>Cancels this component's repeated calls of <paramref name="operation"/> (all of them when null).</summary>
    protected void CancelInvoke(string? operation = null) => Engine.RepeatedCalls.Cancel(this, operation);

    protected GameObject Instantiate(GameObject template) => Engine.Instantiate(template);
    protected void Destroy(GameObject target) => Engine.Destroy(target);
    protected void Destroy(Component target) => Engine.Destroy(target);
    protected void DontDestroyOnLoad(GameObject target) => Engine.DontDestroyOnLoad(target);

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
