/*
 * Drives DragSelection with a simulated pointer on a ComponentRig and checks where the object ends
 * up and which events it raises. Scene builds and starts the object; Drag and Tap then set the
 * pointer and step the engine, because a pointer state is only seen by the next frame. An object
 * named exactly "bg" is held to one height and a limited x range, while one with another name
 * follows the finger. The remaining tests cover event order, a scene without a main camera, and
 * subscribing from several threads.
 */
using System.Numerics;
using System.Reflection;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

public class DragSelectionTests
{
    /// <summary>An object of the given name under "Menu_Root" (moved and scaled, so local and world differ), with a 3 x 3 box; started.</summary>
    static (ComponentRig, GameObject, DragSelection) Scene(string name, float x = 0.4f, float y = 0.5f)
    {
        var rig = new ComponentRig();
        // With this root the object's world centre starts at x 0.5 + 1.25 * 0.4 = 1.0, and a
        // finger movement of 1.25 world units is 1 local unit. Code that mixed up the two spaces
        // would miss the expected numbers.
        var root = rig.Scene.Object("Menu_Root").At(0.5f, -1, 0.2f).Scale(1.25f);
        GameObject target = root.Child(name).At(x, y, 0.7f).Collider(3, 3);
        var drag = target.AddComponent<DragSelection>();
        rig.Step();
        return (rig, target, drag);
    }

    /// <summary>Presses at a grab offset from the object's centre, moves the finger by (dx, dy) in 60 steps, checking after each, and lets go.</summary>
    static void Drag(ComponentRig rig, GameObject target, float dx, float dy, Action afterEachStep)
    {
        // The off-centre grab shows that the object keeps its distance to the finger; if its
        // centre jumped to the finger, the end position would be off by (0.3, -0.2).
        var grab = new Vector2(target.Transform.Position.X, target.Transform.Position.Y) + new Vector2(0.3f, -0.2f);
        rig.Pointer(grab, down: true);
        rig.Step();
        for (int i = 1; i <= 60; i++)
        {
            rig.Pointer(grab + new Vector2(dx, dy) * (i / 60f), down: true);
            rig.Step();
            afterEachStep();
        }
        // Let go at the point of the last drag step, so the release itself asks for no further
        // movement.
        rig.Pointer(grab + new Vector2(dx, dy), down: false);
        rig.Step();
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(-60, 0)]
    [InlineData(1.5, 0)]
    [InlineData(0, 40)]
    [InlineData(0, -40)]
    [InlineData(-3, 25)]
    [InlineData(500, -500)]
    public void BgNeverLeavesItsLineOrItsLimitsHoweverFarTheFingerGoes(float dx, float dy)
    {
        var (rig, bg, _) = Scene("bg");
        float scale = 1.25f;

        Drag(rig, bg, dx, dy, () =>
        {
            var local = bg.Transform.LocalPosition;
            // Compared without tolerance after each drag step: the height and depth are set
            // values, not results of following the finger.
            Assert.Equal(1.06f, local.Y);
            Assert.Equal(0f, local.Z);
            Assert.InRange(local.X, -2.49f, 2.49f);
        });

        var end = bg.Transform.LocalPosition;
        // The finger moves in world units and the limit is local, hence the division: dx 1.5 gives
        // 0.4 + 1.2 = 1.6, while dx 60 gives 48.4 and is held at 2.49.
        Assert.Equal(Math.Clamp(0.4f + dx / scale, -2.49f, 2.49f), end.X, 3);
        rig.RunFor(1);
        Assert.Equal(end, bg.Transform.LocalPosition); // stays where it was let go
    }

    [Theory]
    [InlineData("BG")]
    [InlineData("bg ")]
    [InlineData("Bg")]
    [InlineData("bg2")]
    [InlineData("Photo")]
    public void AnyOtherNameFollowsTheFingerFreelyWithItsGrabOffsetAndStaysWhereItIsLetGo(string name)
    {
        var (rig, target, _) = Scene(name);
        var start = target.Transform.Position;

        Drag(rig, target, 3, 7, () => { });

        var end = target.Transform.Position;
        // World positions are compared here, so the parent's scale of 1.25 plays no part in the
        // expected distance.
        Assert.Equal(start.X + 3, end.X, 3);
        Assert.Equal(start.Y + 7, end.Y, 3);
        Assert.Equal(start.Z, end.Z, 4); // the depth comes through the grab offset unchanged
        rig.RunFor(1);
        Assert.Equal(end, target.Transform.Position);
    }

    [Fact]
    public void EventsComeInOrder_TheMoveAfterTheObjectHasMoved_AndEveryPointerEventShowsTheCursor()
    {
        var (rig, target, drag) = Scene("bg");
        Assert.False(rig.Engine.Input.MultiTouchEnabled);
        var seen = new List<string>();
        drag.ActionDownEvent += () => seen.Add("down");
        drag.ActionMoveEvent += () => seen.Add(FormattableString.Invariant($"move {target.Transform.LocalPosition.X:0.##}"));
        drag.ActionUpEvent += () => seen.Add($"up {rig.Engine.Input.CursorVisible}");

        var grab = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        // Hidden by hand before the press, and again after it, so that a visible cursor can only
        // come from the pointer handling.
        rig.Engine.Input.CursorVisible = false;
        rig.Pointer(grab, down: true);
        rig.Step();
        Assert.True(rig.Engine.Input.CursorVisible);
        rig.Engine.Input.CursorVisible = false;
        // 1.25 world units are 1 local unit, so x goes from 0.4 to 1.4; the next move of 20 from
        // the grab point gives 0.4 + 16 = 16.4.
        rig.Pointer(grab + new Vector2(1.25f, 0), down: true);
        rig.Step();
        rig.Pointer(grab + new Vector2(20, 0), down: true);
        rig.Step();
        rig.Pointer(grab + new Vector2(20, 0), down: false);
        rig.Step();

        // The move event sees the object before the "bg" rule holds it back.
        Assert.Equal(["down", "move 1.4", "move 16.4", "up True"], seen);
        Assert.Equal(2.49f, target.Transform.LocalPosition.X);
    }

    [Fact]
    public void WithoutAMainCameraThePointerStopsBeforeMovingTheObject()
    {
        var rig = new ComponentRig(camera: false);
        // Already at x 0 and y 1.06, so the "bg" rule has nothing to correct and a change of
        // position could only come from the drag.
        GameObject target = rig.Scene.Object("bg").At(0, 1.06f).Collider(3, 3);
        target.AddComponent<DragSelection>();
        rig.Step();

        // Set in screen pixels directly, because the rig's Pointer converts through the main
        // camera, which this scene lacks.
        rig.Engine.Input.Set(new Vector2(540, 960), down: true);
        rig.Step();
        rig.Engine.Input.Set(new Vector2(900, 400), down: true);
        rig.Step(3);
        rig.Engine.Input.Set(new Vector2(900, 400), down: false);
        rig.Step();

        Assert.Equal(new Vector3(0, 1.06f, 0), target.Transform.LocalPosition);
        Assert.Equal(4, rig.Missing.Count()); // the press and three drag steps; letting go needs no camera
        Assert.Equal(0, rig.Engine.UnexpectedErrors);
    }

    [Theory]
    [InlineData(nameof(DragSelection.ActionDownEvent))]
    [InlineData(nameof(DragSelection.ActionMoveEvent))]
    [InlineData(nameof(DragSelection.ActionUpEvent))]
    public void SubscribersAddedAndRemovedFromManyThreadsAtOnceAreNeverLost(string eventName)
    {
        var (rig, target, drag) = Scene("Photo");
        // Looked up by name so that one test body serves the three events.
        var handle = typeof(DragSelection).GetEvent(eventName)!;
        const int threads = 8, each = 400;
        int calls = 0;
        var callbacks = Enumerable.Range(0, threads)
            .Select(_ => Enumerable.Range(0, each).Select(_ => new Action(() => Interlocked.Increment(ref calls))).ToArray())
            .ToArray();

        RunTogether(threads, t => { foreach (var c in callbacks[t]) handle.AddEventHandler(drag, c); });
        Tap(rig, target);
        // 8 threads with 400 callbacks each make 3200 calls; a subscription overwritten by another
        // thread would lower the count.
        Assert.Equal(threads * each, calls);

        // Half the threads take theirs back while the other half subscribe again.
        calls = 0;
        RunTogether(threads, t =>
        {
            foreach (var c in callbacks[t])
                if (t % 2 == 0) handle.RemoveEventHandler(drag, c);
                else handle.AddEventHandler(drag, c);
        });
        Tap(rig, target);
        // Four threads end with no subscription and four with two per callback: 4 * 400 * 2 =
        // 3200. A lost addition would lower the count and a lost removal would raise it.
        Assert.Equal(threads / 2 * each * 2, calls);
    }

    static void RunTogether(int count, Action<int> body)
    {
        // The barrier holds the threads until the last one has started, so their changes overlap
        // instead of running one after another. Joining them before returning keeps the barrier
        // alive while it is in use and completes the subscriptions before the caller counts.
        using var start = new Barrier(count);
        var workers = Enumerable.Range(0, count).Select(t => new Thread(() => { start.SignalAndWait(); body(t); })).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();
    }

    /// <summary>Down, one drag step and up on the object's centre: each event is raised once.</summary>
    static void Tap(ComponentRig rig, GameObject target)
    {
        var at = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        rig.Pointer(at, down: true);
        rig.Step();
        // The pointer is still held from the step before, and this second frame is what raises the
        // move event; the press frame raises only the down event.
        rig.Step();
        rig.Pointer(at, down: false);
        rig.Step();
    }
}
