namespace MakeoverDuel.Engine;

/// <summary>
/// Every live object and component of the engine: the roots (the current scene's and the survivors'), the
/// components waiting for their start, those with a per-frame routine, and the queue of destructions that
/// take effect at the end of the frame.
/// </summary>
public sealed class ObjectRegistry
{
    readonly List<GameObject> roots = [];
    readonly List<Component> components = [];
    List<Component> pendingStart = [];
    List<Component> startBatch = [];
    readonly List<Component> updatable = [];
    readonly List<GameObject> destroyObjects = [];
    readonly List<Component> destroyComponents = [];
    readonly GameEngine engine;

    internal ObjectRegistry(GameEngine engine) => this.engine = engine;

    public ListView<GameObject> Roots => new(roots);

    /// <summary>Live objects, counted through the hierarchy (for leak checks).</summary>
    public int CountObjects()
    {
        int count = 0;
        foreach (var root in roots) count += CountSubtree(root);
        return count;
    }

    static int CountSubtree(GameObject o)
    {
        int n = 1;
        foreach (var c in o.ChildList) n += CountSubtree(c);
        return n;
    }

    internal void AddRoot(GameObject o) => roots.Add(o);
    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        pendingStart.Add(c);
        if (c.HasUpdate) updatable.Add(c);
    }

    public GameObject? TryFind(string name)
    {
        foreach (var root in roots)
            if (FindActive(root, name) is { } hit) return hit;
        return null;
    }

    static GameObject? FindActive(GameObject o, string name)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (o.Name == name) return o;
        foreach (var child in o.ChildList)
            if (FindActive(child, name) is { } hit) return hit;
        return null;
    }

    public T? TryFindObjectOfType<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && c.IsLive && c.GameObject.ActiveInHierarchy) return match;
        return null;
    }

    /// <summary>Starts every pending component whose object is active, in the order they were added.</summary>
    internal void StartPending()
    {
        if (pendingStart.Count == 0) return;
        // Components added by a start routine wait for the next frame, so every start sees its siblings added.
        // Two lists taken in turn, as components under inactive objects can wait here for the whole scene.
        var batch = pendingStart;
        (pendingStart, startBatch) = (startBatch, batch);
        foreach (var c in batch)
        {
            if (!c.IsLive) continue;
            if (!c.GameObject.ActiveInHierarchy) { pendingStart.Add(c); continue; }
            c.Started = true;
            engine.Guard(c, "Start", static c => c.Start());
        }
        batch.Clear();
    }

    internal void UpdateAll()
    {
        int count = updatable.Count;
        for (int i = 0; i < count && i < updatable.Count; i++)
        {
            var c = updatable[i];
            if (!c.Started || !c.Enabled || !c.IsLive || !c.GameObject.ActiveInHierarchy) continue;
            engine.Guard(c, "Update", static c => c.Update());
        }
    }

    internal void QueueDestroy(GameObject o)
    {
        if (o.IsDestroyQueued || o.IsDestroyed) return;
        o.IsDestroyQueued = true;
        destroyObjects.Add(o);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.IsDestroyQueued || c.IsDestroyed) return;
        c.IsDestroyQueued = true;
        destroyComponents.Add(c);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    internal void FlushDestroyed()
    {
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            var cs = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in cs) DestroyComponentNow(c, detach: true);
            var os = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var o in os) DestroyObjectNow(o);
        }
    }

    /// <summary>Destroys every root that does not survive scene loads, at once.</summary>
    internal void UnloadScene()
    {
        foreach (var root in roots.ToArray())
            if (!root.SurvivesSceneLoads) DestroyObjectNow(root);
    }

    void DestroyObjectNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        o.DetachForDestroy();
        DestroySubtree(o);
    }

    void DestroySubtree(GameObject o)
    {
        o.IsDestroyed = true;
        o.IsDestroyQueued = true;
        foreach (var c in o.Components.ToArray()) DestroyComponentNow(c, detach: false);
        foreach (var child in o.ChildList.ToArray()) DestroySubtree(child);
    }

    void DestroyComponentNow(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyQueued = true;
        engine.Guard(c, "OnDestroy", static c => c.OnDestroy());
        c.IsDestroyed = true;
        components.Remove(c);
        pendingStart.Remove(c);
        if (c.HasUpdate) updatable.Remove(c);
        engine.RepeatedCalls.Cancel(c, null);
        if (detach) c.GameObject.RemoveComponentNow(c);
    }
}
