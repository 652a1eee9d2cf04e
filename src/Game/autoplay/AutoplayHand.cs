using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// The autoplay player's finger: it moves, presses and releases the pointer through the engine's input, exactly
/// where the mouse's events enter, and offers the gestures a person makes. Every gesture is a <see cref="Wait"/> for a
/// scene player to yield: a sequence of its own that lets frames pass while it runs. Pauses and aim are drawn from the player's own
/// seeded generator, never from the game's.
/// </summary>
public sealed class AutoplayHand
{
    const float SettleSeconds = 0.15f;
    const float SettleDistance = 0.002f;
    static readonly Vector2 MaxScrub = new(2.2f, 2.6f);
    bool moved;
    readonly Action<Vector2, bool>? sink;

    internal AutoplayHand(GameEngine engine, Random random)
    {
        Engine = engine;
        Random = random;
    }

    /// <summary>
    /// A hand that moves <paramref name="sink"/> instead of the engine's pointer input, at once (the focus's pointer,
    /// which the engine reads at the start of the next frame's pointer events), starting where that pointer is.
    /// </summary>
    internal AutoplayHand(GameEngine engine, Random random, Vector2 start, Action<Vector2, bool> sink) : this(engine, random)
    {
        Screen = start;
        this.sink = sink;
    }

    /// <summary>A player's own hand at the keys: it does what it is told without a person's hesitations (it still lets a thing land before taking it).</summary>
    public bool Eager { get; init; }

    public GameEngine Engine { get; }
    /// <summary>The player's own generator, for pauses and aim.</summary>
    public Random Random { get; }
    /// <summary>Game time as of the last frame.</summary>
    public double Now => Engine.Time.Now;
    public Vector2 Screen { get; private set; } = new(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
    public bool IsDown { get; private set; }

    // The pointer itself.

    /// <summary>Moves the pointer to a world point (held or not, as it is).</summary>
    public void MoveTo(Vector2 world) => SetScreen(ToScreen(world), IsDown);

    public void Press() => SetScreen(Screen, true);

    public void Release()
    {
        SetScreen(Screen, false);
        Held = null;
    }

    void SetScreen(Vector2 screen, bool down)
    {
        Screen = screen;
        IsDown = down;
        if (sink is not null) sink(screen, down);
        else moved = true;
    }

    /// <summary>
    /// Hands the finger to the engine's input, as the mouse's events arrive, before a frame: gestures run among the
    /// frame's sequences, and the frame after sees where they left the finger.
    /// </summary>
    internal void Apply()
    {
        if (!moved) return;
        moved = false;
        Engine.Input.Set(Screen, IsDown);
    }

    public Vector2 ToScreen(Vector2 world)
    {
        var s = Engine.MainCamera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    // Waiting.

    /// <summary>Lets one frame pass.</summary>
    public Wait Frame() => Wait.NextFrame;

    /// <summary>Lets <paramref name="seconds"/> of game time pass (at least one frame).</summary>
    public Wait Seconds(float seconds)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            double until = Now + seconds;
            do yield return Wait.NextFrame; while (Now < until);
        }
    }

    /// <summary>A person's short hesitation, between <paramref name="min"/> and <paramref name="max"/> seconds.</summary>
    public Wait Pause(float min = 0.2f, float max = 0.5f) => Eager ? Wait.NextFrame : Seconds(min + (float)Random.NextDouble() * (max - min));

    /// <summary>Lets frames pass until the condition holds.</summary>
    public Wait Until(Func<bool> condition)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            while (!condition()) yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Waits until the named object is on screen and has stopped moving, as a person waits for a button to land.
    /// Its place counts, not its outline, so a hint that pulses its size does not keep the hand waiting.
    /// </summary>
    public Wait WaitFor(string name)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            Vector2? last = null;
            double stillSince = Now;
            while (true)
            {
                Vector2? place = IsVisible(name) ? Xy(Engine.Find(name).Transform.Position) : null;
                if (place is { } p && last is { } l && Vector2.Distance(p, l) <= SettleDistance)
                {
                    if (Now - stillSince >= SettleSeconds) yield break;
                }
                else stillSince = Now;
                last = place;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Waits for the named object to settle, hesitates, and waits again in case it moved meanwhile.</summary>
    Wait Approach(string name)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            yield return WaitFor(name);
            if (Eager) yield break;
            yield return Pause();
            yield return WaitFor(name);
        }
    }

    /// <summary>Waits until the named object's world position is within <paramref name="tolerance"/> of <paramref name="world"/>.</summary>
    public Wait WaitForPosition(string name, Vector2 world, float tolerance = 0.05f) =>
        Until(() => Engine.TryFind(name) is { } o && Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Y), world) <= tolerance);

    // Gestures.

    /// <summary>Waits for the named object to be visible and settled, hesitates, presses it near its middle, holds about 0.1 s and lets go.</summary>
    public Wait Tap(string name)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            yield return Approach(name);
            var area = VisibleArea(name)!.Value;
            var target = Engine.Find(name);
            yield return TapAt(target.FindComponent<UIElement>() is null ? AimClearOf(target, area) : Aim(area));
        }
    }

    /// <summary>Moves to a world point, presses, holds about 0.1 s and lets go.</summary>
    public Wait TapAt(Vector2 world)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            MoveTo(world);
            yield return Wait.NextFrame;
            Press();
            yield return Seconds(0.08f + (float)Random.NextDouble() * 0.06f);
            Release();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Presses the named object (once it is visible and settled) and drags it through the world points of
    /// <paramref name="path"/> at an even speed over <paramref name="seconds"/>, then lets go where the path ends.
    /// </summary>
    public Wait Drag(string name, IReadOnlyList<Vector2> path, float seconds)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            yield return WaitFor(name);
            yield return Pause();
            var start = VisibleArea(name)!.Value.Center;
            yield return DragAlong([start, .. path], seconds);
        }
    }

    /// <summary>Presses at the first world point of <paramref name="path"/>, follows it over <paramref name="seconds"/> and lets go at its end.</summary>
    public Wait DragAlong(IReadOnlyList<Vector2> path, float seconds)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            if (path.Count == 0) yield break;
            MoveTo(path[0]);
            yield return Wait.NextFrame;
            Press();
            yield return Wait.NextFrame;
            double start = Now;
            while (true)
            {
                float t = seconds <= 0 ? 1f : (float)Math.Clamp((Now - start) / seconds, 0, 1);
                MoveTo(PointAlong(path, t));
                yield return Wait.NextFrame;
                if (t >= 1f) break;
            }
            Release();
            yield return Wait.NextFrame;
        }
    }

    // Holding an object: press it, carry it, rub with it, let go.

    /// <summary>The object the finger pressed with <see cref="Grab"/>, while it is held.</summary>
    public GameObject? Held { get; private set; }

    /// <summary>The held object's origin minus the finger, both in world units, as it was when pressed.</summary>
    public Vector2 GrabOffset { get; private set; }

    /// <summary>Where the held object's origin is when the finger is where it is now.</summary>
    public Vector2 HeldOrigin => Pointer + GrabOffset;

    /// <summary>The pointer in world units.</summary>
    public Vector2 Pointer => ToWorld(Screen);

    /// <summary>Waits for the named object to be visible and settled, hesitates, then presses it near its middle and keeps holding.</summary>
    public Wait Grab(string name)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            yield return Approach(name);
            var target = Engine.Find(name);
            var at = AimClearOf(target, VisibleArea(name)!.Value);
            MoveTo(at);
            yield return Wait.NextFrame;
            Press();
            yield return Wait.NextFrame;
            // Something else lay on top after all: let go, and the caller may try again.
            if (Engine.Pointer.PressedObject != target)
            {
                Release();
                yield return Wait.NextFrame;
                yield break;
            }
            Held = target;
            GrabOffset = Xy(target.Transform.Position) - Pointer;
        }
    }

    /// <summary>Moves the finger, held or not, so that the held object's origin glides to <paramref name="origin"/> over <paramref name="seconds"/>.</summary>
    public Wait CarryTo(Vector2 origin, float seconds)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            var from = HeldOrigin;
            double start = Now;
            while (true)
            {
                float t = seconds <= 0 ? 1f : (float)Math.Clamp((Now - start) / seconds, 0, 1);
                float eased = t * t * (3 - 2 * t);
                MoveHeldTo(Vector2.Lerp(from, origin, eased));
                yield return Wait.NextFrame;
                if (t >= 1f) yield break;
            }
        }
    }

    /// <summary>
    /// Scrubs the held object's origin to and fro inside the middle of <paramref name="area"/> (read every frame, so
    /// it may move) until <paramref name="done"/> holds or <paramref name="maxSeconds"/> have passed.
    /// </summary>
    public Wait RubUntil(Func<Bounds> area, Func<bool> done, float maxSeconds = 20f, float reach = 0.35f)
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            double start = Now;
            float phase = (float)Random.NextDouble() * MathF.Tau;
            float across = 0.8f + (float)Random.NextDouble() * 0.3f;   // seconds for one stroke there and back
            while (!done() && Now - start < maxSeconds)
            {
                var box = area();
                float t = (float)(Now - start);
                var swing = new Vector2(MathF.Sin(MathF.Tau * t / across + phase), MathF.Sin(MathF.Tau * t / (across * 2.7f) + phase * 0.5f));
                // A hand scrubs a patch a few units across, however large the thing it works on.
                MoveHeldTo(box.Center + swing * Vector2.Min(box.Size * reach, MaxScrub));
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Lets go of whatever the finger holds, where it is.</summary>
    public Wait LetGo()
    {
        return Wait.For(Steps());
        IEnumerator<Wait> Steps()
        {
            Release();
            yield return Wait.NextFrame;
        }
    }

    void MoveHeldTo(Vector2 origin)
    {
        var view = Engine.MainCamera.View;
        MoveTo(Vector2.Clamp(origin - GrabOffset, view.Min, view.Max));
    }

    Vector2 ToWorld(Vector2 screen)
    {
        var w = Engine.MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// A rubbing path over a rectangle around <paramref name="centre"/>: <paramref name="strokes"/> side-to-side
    /// strokes working down from its top, each a little off the straight line, the way a hand rubs.
    /// </summary>
    public IReadOnlyList<Vector2> Rubbing(Vector2 centre, float width, float height, int strokes)
    {
        var points = new List<Vector2>();
        strokes = Math.Max(1, strokes);
        for (int i = 0; i <= strokes; i++)
        {
            float side = i % 2 == 0 ? -0.5f : 0.5f;
            float down = (float)i / strokes;
            float wobble = ((float)Random.NextDouble() - 0.5f) * 0.15f;
            points.Add(centre + new Vector2(side * width + wobble * width, (0.5f - down) * height + wobble * height * 0.3f));
        }
        return points;
    }

    // Looking at the scene.

    /// <summary>Whether the named object is active, on screen and can be pressed now.</summary>
    public bool IsVisible(string name) => VisibleArea(name) is not null;

    /// <summary>The world box a finger would press on the named object, or null when it is not there to press.</summary>
    public Bounds? VisibleArea(string name)
    {
        if (Engine.TryFind(name) is not { } o || !o.ActiveInHierarchy || Engine.Objects.TryFindObjectOfType<Camera>() is not { } camera) return null;
        if (!PressableArea(o, out var area)) return null;
        var view = camera.View;
        if (!view.Contains(area.Center) || area.Size.X <= 0.01f || area.Size.Y <= 0.01f) return null;
        // Inside a strip that scrolls, only what lies wholly in its window can be seen.
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.FindComponent<ScrollView>() is { Enabled: true } strip)
            {
                var window = strip.WorldRect;
                if (area.Min.X < window.Min.X || area.Max.X > window.Max.X || !window.Contains(area.Center)) return null;
            }
        return area;
    }

    static bool PressableArea(GameObject o, out Bounds area)
    {
        area = default;
        if (o.FindComponent<UIButton>() is { } button && (!button.Enabled || !button.Interactable)) return false;
        if (o.FindComponent<SpriteButton>() is { Enabled: false }) return false;
        foreach (var c in o.Components)
            if (c is UIElement { Enabled: true, BlocksPointer: true } ui) { area = ui.WorldRect; return true; }
        if (o.FindComponent<BoxCollider>() is { Enabled: true } box) { area = box.Bounds; return true; }
        if (o.FindComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } r) { area = r.Bounds; return true; }
        return false;
    }

    /// <summary>
    /// A point near the middle of the box where no other pressable object overlaps it, as a person picks the part of
    /// a thing that is not under another; any point near the middle when there is none.
    /// </summary>
    Vector2 AimClearOf(GameObject target, Bounds area)
    {
        var others = new List<Bounds>();
        var below = DrawKey(target);
        foreach (var root in Engine.Objects.Roots) CollectColliders(root, target, below, others);
        var own = target.FindComponent<BoxCollider>();
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var p = area.Min + new Vector2((float)Random.NextDouble(), (float)Random.NextDouble()) * area.Size * 0.8f + area.Size * 0.1f;
            // A turned object fills only part of its upright box.
            if (own is not null && !own.Contains(p)) continue;
            // What the pointer itself would press there: a picture of the interface over it takes the press too.
            if (!others.Exists(o => o.Contains(p)) && Engine.Pointer.TargetAt(p) == target) return p;
        }
        return area.Center;
    }

    /// <summary>The pressable areas of the other objects drawn at or above <paramref name="from"/>: what may lie on top.</summary>
    static void CollectColliders(GameObject o, GameObject except, (int, int) from, List<Bounds> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o != except && DrawKey(o).CompareTo(from) >= 0 && o.FindComponent<BoxCollider>() is { Enabled: true, IsDestroyQueued: false } box)
            into.Add(box.Bounds);
        foreach (var child in o.Children) CollectColliders(child, except, from, into);
    }

    static (int Layer, int Order) DrawKey(GameObject o) =>
        o.FindComponent<SpriteRenderer>() is { } r ? (r.SortingLayer, r.SortingOrder) : (int.MinValue, int.MinValue);

    /// <summary>A point near the middle of the box, not always the same one.</summary>
    Vector2 Aim(Bounds area)
    {
        var jitter = new Vector2((float)Random.NextDouble() - 0.5f, (float)Random.NextDouble() - 0.5f) * 0.4f;
        return area.Center + jitter * area.Size;
    }

    static Vector2 PointAlong(IReadOnlyList<Vector2> path, float t)
    {
        if (path.Count == 1) return path[0];
        float total = 0;
        for (int i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        if (total <= 0) return path[^1];
        float goal = t * total;
        for (int i = 1; i < path.Count; i++)
        {
            float leg = Vector2.Distance(path[i - 1], path[i]);
            if (goal <= leg) return leg <= 0 ? path[i] : Vector2.Lerp(path[i - 1], path[i], goal / leg);
            goal -= leg;
        }
        return path[^1];
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
