using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>One control the focus can take, as found this frame.</summary>
public readonly record struct FocusControl(GameObject Object, Bounds Rect, ScrollView? Strip, bool IsMain)
{
    /// <summary>A tile of a strip that lies outside the strip's window now: reachable in strip order, scrolled into view when it is taken.</summary>
    public bool Clipped => Strip is { } s && !Inside(Rect, s.WorldRect);

    static bool Inside(Bounds r, Bounds window) =>
        r.Min.X >= window.Min.X - 0.01f && r.Max.X <= window.Max.X + 0.01f && r.Min.Y >= window.Min.Y - 0.01f && r.Max.Y <= window.Max.Y + 0.01f;
}

/// <summary>
/// Finds the controls a tap can press, from what the pointer routing would hit: interface buttons that take presses,
/// and world objects whose colliders lead to components that handle the pointer. A control counts when some point of
/// it, on screen, is where the routing would send a press to it; a strip's tiles count while the strip's window does,
/// since the strip scrolls to the one that is taken. A collider that covers the whole view is the backdrop, not a control.
/// </summary>
internal sealed class FocusControls(GameEngine engine)
{
    static readonly float[] Probe = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];

    public List<FocusControl> Found { get; } = [];

    /// <summary>Controls in view this frame that something lies over, so that no press reaches them.</summary>
    public HashSet<GameObject> Covered { get; } = [];

    public void Collect()
    {
        Found.Clear();
        Covered.Clear();
        foreach (var root in engine.Objects.Roots) Visit(root, null);
    }

    void Visit(GameObject o, ScrollView? strip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.FindComponent<ScrollView>() is { Enabled: true, IsLive: true } view)
        {
            // A strip whose window cannot be pressed hides its tiles too.
            if (!Pressable(view.WorldRect, _ => true, out _)) return;
            strip = view;
        }
        if (UiControl(o) is { } rect)
        {
            if (strip is not null) Found.Add(new FocusControl(o, rect, strip, IsMain(o)));
            else if (Pressable(rect, p => engine.Pointer.TopUi(p) is { } e && PointerRouter.ButtonAt(e.GameObject) is { } b && b.GameObject == o, out _))
                Found.Add(new FocusControl(o, rect, null, IsMain(o)));
            else if (View.Contains(rect.Center)) Covered.Add(o);
        }
        else if (WorldControl(o) is { } box)
        {
            if (Pressable(box, p => engine.Pointer.TopUi(p) is null && engine.Pointer.TopCollider(p) == o, out _)) Found.Add(new FocusControl(o, box, null, IsMain(o)));
            else if (View.Contains(box.Center)) Covered.Add(o);
        }
        foreach (var child in o.ChildList) Visit(child, strip);
    }

    static bool IsMain(GameObject o) => o.FindComponent<MainControl>() is { Enabled: true };

    static Bounds? UiControl(GameObject o)
    {
        if (o.FindComponent<UIButton>() is not { Enabled: true, Interactable: true, IsLive: true }) return null;
        foreach (var c in o.Components)
            if (c is UIElement { BlocksPointer: true, Enabled: true } e && e.IsLive && Sized(e.WorldRect)) return e.WorldRect;
        return null;
    }

    Bounds? WorldControl(GameObject o)
    {
        BoxCollider? box = null;
        bool handles = false;
        foreach (var c in o.Components)
        {
            if (c is BoxCollider { Enabled: true } b && b.IsLive) box ??= b;
            else if (c.HandlesPointer && c.Enabled && c.IsLive && c.Started) handles = true;
        }
        if (box is null || !handles) return null;
        var bounds = box.Bounds;
        if (!Sized(bounds)) return null;
        var view = View;
        if (bounds.Size.X >= view.Size.X * 0.9f && bounds.Size.Y >= view.Size.Y * 0.9f) return null;
        return bounds;
    }

    static bool Sized(Bounds b) => b.Size.X > 0.02f && b.Size.Y > 0.02f;

    Bounds View => Camera.FindMain(engine)?.View ?? new Bounds(new Vector2(-Camera.ViewWidth / 2, -Camera.ViewHeight / 2), new Vector2(Camera.ViewWidth / 2, Camera.ViewHeight / 2));

    /// <summary>A point of <paramref name="rect"/> on screen where <paramref name="hits"/> holds, near its middle first.</summary>
    public bool Pressable(Bounds rect, Func<Vector2, bool> hits, out Vector2 at)
    {
        var view = View;
        foreach (float fy in Probe)
            foreach (float fx in Probe)
            {
                var p = rect.Min + rect.Size * new Vector2(fx, fy);
                if (!view.ContainsStrict(p.X, p.Y) || !hits(p)) continue;
                at = p;
                return true;
            }
        at = default;
        return false;
    }

    /// <summary>Where a press on the control reaches it now, in world units; none when nothing of it can be pressed.</summary>
    public Vector2? PressPoint(FocusControl c)
    {
        var o = c.Object;
        bool found = o.FindComponent<UIButton>() is not null
            ? Pressable(UiControl(o) ?? c.Rect, p => engine.Pointer.TopUi(p) is { } e && PointerRouter.ButtonAt(e.GameObject) is { } b && b.GameObject == o, out var at)
            : Pressable(WorldControl(o) ?? c.Rect, p => engine.Pointer.TopUi(p) is null && engine.Pointer.TopCollider(p) == o, out at);
        return found ? at : null;
    }
}
