using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Turns the pointer's state into events. A press goes to the topmost interface element under it, else to the
/// topmost world collider (by draw order); the components that took the press get a drag step every frame while it
/// is held, also off the collider, and the release. A removed or switched-off component gets nothing more.
/// A press on a scroll view that moves more than <see cref="ScrollThreshold"/> becomes a scroll and clicks nothing.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Virtual-screen pixels the finger may move before a press on a scroll view becomes a scroll.</summary>
    internal const float ScrollThreshold = 24f;

    readonly GameEngine engine;
    readonly List<Component> captured = [];
    readonly List<UIElement> uiHits = [];
    bool wasDown;
    UIButton? pressedButton;
    ScrollView? pressedScroll;
    Vector2 pressScreen;
    Vector2 pressWorld;
    Vector2 lastWorld;
    bool scrolling;

    internal PointerRouter(GameEngine engine) => this.engine = engine;

    /// <summary>The pointer in world units (through the main camera, or the default view without one).</summary>
    public Vector2 WorldPoint { get; private set; }

    /// <summary>The object whose components took the current press, if it went to the world.</summary>
    public GameObject? PressedObject { get; private set; }

    internal void Route()
    {
        var input = engine.Input;
        input.TakeBack();
        engine.Focus.BeforeRoute();
        WorldPoint = ToWorld(input.Position);
        bool down = input.IsDown;
        if (down && !wasDown) Press(input.Position);
        else if (down && wasDown) Hold(input.Position);
        else if (!down && wasDown) Release();
        wasDown = down;

        float wheel = input.TakeWheel();
        if (wheel != 0 && TopUi(WorldPoint) is { } hit && ScrollView.Enclosing(hit.GameObject) is { } view)
        {
            view.Touch();
            view.ScrollByWheel(wheel);
        }
    }

    Vector2 ToWorld(Vector2 screen)
    {
        var camera = Camera.FindMain(engine);
        if (camera is not null)
        {
            var w = camera.ScreenToWorldPoint(new Vector3(screen, 0));
            return new Vector2(w.X, w.Y);
        }
        return new Vector2((screen.X / Camera.ScreenWidth - 0.5f) * Camera.ViewWidth, (screen.Y / Camera.ScreenHeight - 0.5f) * Camera.ViewHeight);
    }

    void Press(Vector2 screen)
    {
        captured.Clear();
        pressedButton = null;
        pressedScroll = null;
        scrolling = false;
        PressedObject = null;
        pressScreen = screen;
        pressWorld = lastWorld = WorldPoint;
        // Beyond the virtual screen (the window's bars) nothing is shown, so nothing there can be pressed.
        if (screen.X < 0 || screen.X > Camera.ScreenWidth || screen.Y < 0 || screen.Y > Camera.ScreenHeight) return;

        if (TopUi(WorldPoint) is { } element)
        {
            pressedButton = ButtonAt(element.GameObject);
            if (pressedButton is not null) pressedButton.IsPressed = true;
            pressedScroll = ScrollView.Enclosing(element.GameObject);
            pressedScroll?.Touch();
            return;
        }

        if (TopCollider(WorldPoint) is not { } target) return;
        PressedObject = target;
        foreach (var c in target.Components)
            if (c.HandlesPointer && c.IsLive && c.Enabled && c.Started) captured.Add(c);
        foreach (var c in captured) engine.Guard(c, "OnPointerDown", static c => c.OnPointerDown());
    }

    void Hold(Vector2 screen)
    {
        if (pressedScroll is { IsLive: true } view)
        {
            if (!scrolling && Vector2.Distance(screen, pressScreen) > ScrollThreshold)
            {
                scrolling = true;
                if (pressedButton is not null) pressedButton.IsPressed = false;
                pressedButton = null;
                // From where the finger went down: the content stays under the finger, the threshold is not lost.
                lastWorld = pressWorld;
                view.Drag();
            }
            if (scrolling) view.ScrollBy(view.Vertical ? WorldPoint.Y - lastWorld.Y : WorldPoint.X - lastWorld.X);
        }
        lastWorld = WorldPoint;
        for (int i = 0; i < captured.Count; i++)
        {
            var c = captured[i];
            if (c.IsLive && c.Enabled) engine.Guard(c, "OnPointerDrag", static c => c.OnPointerDrag());
        }
    }

    void Release()
    {
        foreach (var c in captured)
            if (c.IsLive && c.Enabled) engine.Guard(c, "OnPointerUp", static c => c.OnPointerUp());
        captured.Clear();
        PressedObject = null;

        var button = pressedButton;
        pressedButton = null;
        pressedScroll = null;
        if (button is null) return;
        button.IsPressed = false;
        if (!button.IsLive || !button.Interactable || !button.GameObject.ActiveInHierarchy) return;
        // Only what is still under the finger is tapped: a button that moved away (or was covered) before the release
        // was not what the finger meant.
        if (TopUi(WorldPoint) is { } element && ButtonAt(element.GameObject) == button)
            engine.Guard(button, "click", static b => b.Click());
    }

    /// <summary>
    /// What a press at this world point would reach now: the object of the interface button it would press, or the
    /// world object whose components would take it; none when it would reach nothing that handles it.
    /// </summary>
    public GameObject? TargetAt(Vector2 point)
    {
        if (TopUi(point) is { } element) return ButtonAt(element.GameObject) is { Interactable: true } b ? b.GameObject : null;
        if (TopCollider(point) is not { } o) return null;
        foreach (var c in o.Components)
            if (c.HandlesPointer && c.IsLive && c.Enabled && c.Started) return o;
        return null;
    }

    /// <summary>The press under way clicks nothing when it ends (the game was paused under it).</summary>
    internal void Interrupt()
    {
        if (pressedButton is not null) pressedButton.IsPressed = false;
        pressedButton = null;
        pressedScroll = null;
        scrolling = false;
    }

    internal static UIButton? ButtonAt(GameObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.FindComponent<UIButton>() is { } b) return b.Enabled ? b : null;
            if (p.FindComponent<ScrollView>() is not null) return null;
        }
        return null;
    }

    /// <summary>The topmost (last drawn) interface element under the point that takes presses, inside any scroll viewport.</summary>
    internal UIElement? TopUi(Vector2 point)
    {
        uiHits.Clear();
        foreach (var root in engine.Objects.Roots) CollectUi(root, point, uiHits);
        return uiHits.Count > 0 ? uiHits[^1] : null;
    }

    static void CollectUi(GameObject o, Vector2 point, List<UIElement> hits)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var view = o.FindComponent<ScrollView>();
        if (view is not null && view.Enabled && !view.Contains(point)) return; // clipped: nothing inside is hit
        foreach (var c in o.Components)
            if (c is UIElement { BlocksPointer: true, Enabled: true } e && e.IsLive && e.Contains(point)) { hits.Add(e); break; }
        foreach (var child in o.ChildList) CollectUi(child, point, hits);
    }

    internal GameObject? TopCollider(Vector2 point)
    {
        GameObject? best = null;
        (int, int, long) bestKey = default;
        foreach (var root in engine.Objects.Roots) Visit(root);
        return best;

        void Visit(GameObject o)
        {
            if (!o.ActiveSelf || o.IsDestroyed) return;
            foreach (var c in o.Components)
            {
                if (c is not BoxCollider { Enabled: true } box || !box.IsLive || !box.Contains(point)) continue;
                var r = o.FindComponent<SpriteRenderer>();
                var key = (r?.SortingLayer ?? int.MinValue, r?.SortingOrder ?? int.MinValue, o.Id);
                if (best is null || key.CompareTo(bestKey) > 0) { best = o; bestKey = key; }
                break;
            }
            foreach (var child in o.ChildList) Visit(child);
        }
    }
}
