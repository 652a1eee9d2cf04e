using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Plays the game from the keys or a gamepad through the pointer. The focus sits on one of the controls a tap can
/// press (<see cref="Controls"/>); the four directions move it (left and right in reading order, the tiles of a strip
/// in theirs, up and down to the nearest control that way) and confirm presses it: the focus holds the pointer down
/// on it, and lets go when confirm is let go, so every rule and sound is the pointer's. It starts on the scene's
/// <see cref="MainControl"/>, and a control that comes into play during the scene (a tool slid in, a button that
/// appears) takes it; when its control goes, the focus waits where it was for the next. Held on a control that the
/// <see cref="Helper"/> takes, the helper works it; the directions, or the stick, steer a held press freely. The ring
/// shows from the first key and hides when the mouse moves. Nothing of this runs before a key or button arrives.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>World units a second that a held press moves at full steer.</summary>
    public const float SteerSpeed = 7f;

    readonly GameEngine engine;
    readonly FocusControls finder;
    HashSet<GameObject> seen = [], seenNow = [];
    readonly HashSet<GameObject> coveredBefore = [];
    readonly List<FocusControl> arrivals = [];
    /// <summary>What came into play in this scene, the latest last: where the focus goes back to when its control goes.</summary>
    readonly List<GameObject> arrived = [];
    readonly FocusPointer pointer = new();
    int sceneLoads = -1;
    Vector2 parkedAt;
    GameObject? waiting;
    bool pressing, releaseNow;
    Sequence? helping;

    internal FocusNavigator(GameEngine engine)
    {
        this.engine = engine;
        finder = new FocusControls(engine);
    }

    public FocusInput Input { get; } = new();

    /// <summary>Works held presses on controls it takes (the game's hand); none: every press is a plain one.</summary>
    public IHeldPressHelper? Helper { get; set; }

    /// <summary>The control with the focus, if any. Each change is one log line.</summary>
    public GameObject? Current
    {
        get => current;
        private set
        {
            if (value == current) return;
            current = value;
            engine.Log.Write($"[focus] {engine.Scenes.Current}: {value?.Name ?? "none"}");
        }
    }

    GameObject? current;

    /// <summary>Whether the ring shows: from the first key or button until the mouse moves.</summary>
    public bool Visible { get; private set; }

    /// <summary>The controls found this frame (before its pointer events).</summary>
    public IReadOnlyList<FocusControl> Controls => finder.Found;

    /// <summary>Whether confirm holds the pointer down now.</summary>
    public bool Pressing => pressing;

    /// <summary>The world box the ring goes round, kept inside a strip's window; none while it is hidden.</summary>
    public Bounds? Ring
    {
        get
        {
            if (!Visible || Current is null) return null;
            if (Find(Current) is not { } c)
                return pressing && Current.FindComponent<BoxCollider>() is { Enabled: true } box ? box.Bounds : null;
            var r = c.Rect;
            if (c.Strip is { } strip)
            {
                var w = strip.WorldRect;
                r = new Bounds(Vector2.Max(r.Min, w.Min), Vector2.Min(r.Max, w.Max));
                if (r.Size.X <= 0 || r.Size.Y <= 0) return null;
            }
            return r;
        }
    }

    /// <summary>Whether holding confirm on the focused control is worked by the helper (a hint may say "hold").</summary>
    public bool CurrentIsHeld => Current is { } o && Helper?.Takes(o) == true;

    /// <summary>Called first in the pointer phase: moves the focus and, while it presses, sets the pointer.</summary>
    internal void BeforeRoute()
    {
        if (!Input.EverUsed)
        {
            engine.Input.TakePlatformChange();
            return;
        }
        if (engine.Input.TakePlatformChange() && !pressing) Visible = false;

        bool newScene = engine.Scenes.LoadCount != sceneLoads;
        if (newScene) EnterScene();
        Refresh(newScene);

        var moves = Input.TakeMoves();
        bool confirm = Input.TakeConfirm();
        if (Input.TakeStart() && Find(Current) is { IsMain: true }) confirm = true;

        if (pressing) Hold(confirm);
        else
        {
            foreach (var move in moves) Go(move);
            if (confirm) Press();
        }
        if (pressing || releaseNow)
        {
            engine.Input.Drive(pointer.Screen, pointer.Down);
            releaseNow = false;
        }
    }

    void EnterScene()
    {
        sceneLoads = engine.Scenes.LoadCount;
        StopHelping();
        if (pressing) { pointer.Down = false; releaseNow = true; }
        pressing = false;
        Current = null;
        waiting = null;
        parkedAt = Vector2.Zero;
        seen.Clear();
        coveredBefore.Clear();
        arrived.Clear();
    }

    void Refresh(bool initial)
    {
        finder.Collect();
        seenNow.Clear();
        arrivals.Clear();
        foreach (var c in finder.Found)
        {
            seenNow.Add(c.Object);
            // Uncovered (a tool carried over it has gone) is not come into play.
            if (!seen.Contains(c.Object) && !coveredBefore.Contains(c.Object) && (!initial || c.IsMain)) arrivals.Add(c);
        }
        (seen, seenNow) = (seenNow, seen);
        coveredBefore.Clear();
        coveredBefore.UnionWith(finder.Covered);

        if (arrivals.Count > 0) Arrived();
        // What confirm holds keeps the focus, wherever it is carried.
        if (Current is not null && Find(Current) is null && !pressing)
        {
            parkedAt = Current.IsDestroyed ? parkedAt : Centre(Current);
            Current = null;
            // Back to what came before it and is still there (the second slice once the first lies on its eye).
            if (arrivals.Count == 0 && Latest() is { } back) waiting = back;
        }
        if (Find(Current) is { } now) parkedAt = now.Rect.Center;
        if (initial && Current is null) Current = FirstMain()?.Object;
        // What came while confirm was held waits for its release.
        if (arrivals.Count > 0) waiting = arrived[^1];
        if (!pressing && Find(waiting) is { } next) Take(next);
        if (!pressing) waiting = null;
    }

    void Arrived()
    {
        var order = FocusOrder.Reading(arrivals);
        for (int i = order.Count - 1; i >= 0; i--) { arrived.Remove(order[i].Object); arrived.Add(order[i].Object); }
        foreach (var c in arrivals)
            if (c.IsMain) { arrived.Remove(c.Object); arrived.Add(c.Object); break; }
        arrived.RemoveAll(static o => o.IsDestroyed);
    }

    GameObject? Latest()
    {
        for (int i = arrived.Count - 1; i >= 0; i--)
            if (arrived[i] != Current && Find(arrived[i]) is not null) return arrived[i];
        return null;
    }

    static Vector2 Centre(GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    FocusControl? FirstMain()
    {
        foreach (var c in finder.Found) if (c.IsMain) return c;
        return null;
    }

    /// <summary>Gives the control the focus; <paramref name="byPlayer"/>: the player moved it there, and the strip is theirs from now.</summary>
    void Take(FocusControl c, bool byPlayer = false)
    {
        Current = c.Object;
        parkedAt = c.Rect.Center;
        if (byPlayer) c.Strip?.Touch();
        if (c.Clipped) c.Strip!.ScrollToShow(c.Rect);
    }

    void Go(FocusMove move)
    {
        if (!Visible || Find(Current) is not { } from)
        {
            // The first key only shows where the focus is; with none, the main control or the nearest to where it was.
            Visible = true;
            if (Find(Current) is null && (FirstMain() ?? FocusOrder.Nearest(finder.Found, parkedAt)) is { } start) Take(start);
            return;
        }
        if (FocusOrder.Neighbour(finder.Found, from, move) is { } next) Take(next, byPlayer: true);
    }

    void Press()
    {
        Visible = true;
        if (Find(Current) is not { } c)
        {
            if ((FirstMain() ?? FocusOrder.Nearest(finder.Found, parkedAt)) is { } start) Take(start);
            return;
        }
        if (c.Clipped) c.Strip!.ScrollToShow(c.Rect);
        pressing = true;
        if (Helper is { } helper && helper.Takes(c.Object))
        {
            pointer.Down = false;
            helping = engine.Sequences.Start(null, "focus hold", helper.Work(c.Object, pointer));
            return;
        }
        if (finder.PressPoint(Find(Current)!.Value) is not { } at)
        {
            pressing = false;
            return;
        }
        pointer.Screen = ToScreen(at);
        pointer.Down = true;
    }

    /// <summary>While confirm is held: the helper works on, or the steer moves the press; let go, it ends.</summary>
    void Hold(bool pressedAgain)
    {
        if (!Input.ConfirmHeld && !pressedAgain)
        {
            StopHelping();
            pointer.Down = false;
            pressing = false;
            releaseNow = true;
            return;
        }
        var steer = Input.Steer;
        if (steer == Vector2.Zero || engine.Pointer.PressedObject is null && helping is null) return;
        StopHelping();
        if (!pointer.Down)
        {
            if (Find(Current) is not { } c || finder.PressPoint(c) is not { } at) return;
            pointer.Screen = ToScreen(at);
            pointer.Down = true;
            return;
        }
        float perUnit = Camera.ScreenHeight / Camera.ViewHeight;
        var moved = pointer.Screen + steer * SteerSpeed * perUnit * engine.Time.DeltaTime;
        pointer.Screen = Vector2.Clamp(moved, Vector2.Zero, new Vector2(Camera.ScreenWidth, Camera.ScreenHeight));
    }

    void StopHelping()
    {
        helping?.Stop();
        helping = null;
    }

    FocusControl? Find(GameObject? o)
    {
        if (o is null) return null;
        foreach (var c in finder.Found) if (c.Object == o) return c;
        return null;
    }

    Vector2 ToScreen(Vector2 world)
    {
        if (Camera.FindMain(engine) is { } camera)
        {
            var s = camera.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, s.Y);
        }
        return new Vector2((world.X / Camera.ViewWidth + 0.5f) * Camera.ScreenWidth, (world.Y / Camera.ViewHeight + 0.5f) * Camera.ScreenHeight);
    }

    /// <summary>The control the focus would go to from <paramref name="from"/> (tests walk the order with it).</summary>
    public GameObject? Neighbour(GameObject from, FocusMove move) =>
        Find(from) is { } c ? FocusOrder.Neighbour(finder.Found, c, move)?.Object : null;
}
