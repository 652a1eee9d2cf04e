/*
 * Exercises keyboard focus against a small live world. Each test builds its own Rig, places
 * buttons and world tools by coordinates, puts a move, confirm or held direction into Focus.Input
 * and then steps frames, because input only acts when a frame runs. Results are read back from the
 * focus (Current, Controls, Visible, Ring) and from the events that Script components record.
 * Confirm goes through the engine's pointer, so the same event lists show whether a press, drag or
 * click really arrived. The first key while no focus is shown only reveals it, so many tests spend
 * one key on that before they begin to navigate.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests.Focus;

/// <summary>The keys' focus: which controls it finds, where the directions take it, and that confirm presses through the pointer.</summary>
public class FocusTests
{
    /// <summary>
    /// One Script, Target, receives the click of each button made here, so its "ping" events count
    /// clicks but do not tell which button was clicked. Tools record on their own Script instead.
    /// </summary>
    sealed class Rig
    {
        public TestWorld W { get; } = new();
        public Script Target { get; }
        public Rig() => Target = W.Object("Target").AddComponent<Script>();
        public FocusNavigator Focus => W.Engine.Focus;

        /// <summary>
        /// Position is local to the parent, so a button inside scrolled content moves with it. The
        /// image gives the button its rectangle, size by size around that position.
        /// </summary>
        public GameObject Button(string name, float x, float y, float size = 1, GameObject? parent = null)
        {
            var o = W.Object(name, parent);
            o.Transform.LocalPosition = new Vector3(x, y, 0);
            o.AddComponent<UIImage>().Size = new Vector2(size, size);
            o.AddComponent<UIButton>().Bind(Target, nameof(Script.Ping));
            return o;
        }

        /// <summary>
        /// Returns the tool's own Script, so a test can read its "down", "drag" and "up" events or
        /// hook its OnDrag.
        /// </summary>
        public Script Tool(string name, float x, float y, float size = 1)
        {
            var o = W.Object(name);
            o.Transform.LocalPosition = new Vector3(x, y, 0);
            o.AddComponent<BoxCollider>().Size = new Vector2(size, size);
            return o.AddComponent<Script>();
        }

        /// <summary>
        /// The move is queued before the step, and one frame is enough for its result to be
        /// asserted.
        /// </summary>
        public void Key(FocusMove move)
        {
            Focus.Input.Move(move);
            W.Step();
        }

        /// <summary>Confirm pressed, held for <paramref name="frames"/> frames, let go.</summary>
        public void Confirm(int frames = 3)
        {
            // The press and the held state are separate inputs: Confirm starts the press, and
            // Set(true) keeps it from being released in the following frame. With the default 3
            // frames a tool gets one "down" and two "drag" events, then "up" in the last step.
            Focus.Input.Confirm();
            Focus.Input.Set(true, Vector2.Zero);
            W.Step(frames);
            Focus.Input.Set(false, Vector2.Zero);
            W.Step();
        }

        public string? Current => Focus.Current?.Name;
        /// <summary>
        /// Sorted by ordinal name, so the assertions do not depend on the order in which the focus
        /// lists its controls.
        /// </summary>
        public string[] Names => Focus.Controls.Select(c => c.Object.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    [Fact]
    public void Found_are_the_buttons_and_the_world_objects_a_press_would_reach_and_nothing_covered_hidden_off_screen_or_backdrop()
    {
        var r = new Rig();
        r.Tool("Backdrop", 0, 0, size: 30);   // the whole view: the menu's room, not a control
        r.Button("Play", 0, 0);
        r.Button("Covered", 3, 0);
        var cover = r.W.Object("Cover");      // a picture drawn over it that takes presses
        cover.Transform.LocalPosition = new Vector3(3, 0, 0);
        // Spans x 2.25 to 3.75 and so hides the whole of Covered, which spans 2.5 to 3.5; a button
        // left partly bare would be a different case.
        cover.AddComponent<UIImage>().Size = new Vector2(1.5f, 1.5f);
        r.Button("Away", 9, 0);               // beyond the view's right edge (5.625)
        r.Button("Off", -3, 0).SetActive(false);
        var switched = r.Button("Dead", -3, 3);
        switched.GetComponent<UIButton>().Interactable = false;
        r.Tool("Shower", 0, -4);
        var plain = r.W.Object("Wall");       // a collider with nothing behind it that handles the pointer
        plain.Transform.LocalPosition = new Vector3(0, 4, 0);
        plain.AddComponent<BoxCollider>().Size = Vector2.One;
        r.Key(FocusMove.Down);

        Assert.Equal(["Play", "Shower"], r.Names);
        // A button carries both an image and a button component, yet its object may be listed only
        // once.
        Assert.Equal(r.Names.Length, r.Focus.Controls.Select(c => c.Object).Distinct().Count());
    }

    [Fact]
    public void Left_and_right_walk_the_reading_order_and_up_and_down_go_to_the_nearest_control_that_way()
    {
        var r = new Rig();
        // A, B and C differ in height by up to 0.4 but must count as one row, read left to right;
        // D and E form the next row and F the last.
        foreach (var (name, x, y) in new[] { ("A", -3f, 4f), ("B", 0f, 4.2f), ("C", 3f, 3.8f), ("D", -2f, 0f), ("E", 2.5f, 0f), ("F", 0f, -5f) })
            r.Button(name, x, y);
        r.W.Step();
        // For directions where a neighbour must exist. The cases that expect none call Neighbour
        // directly and assert null, since reading Name here would throw.
        GameObject N(string from, FocusMove m) => r.W.Engine.Focus.Neighbour(r.W.Engine.Find(from), m)!;
        r.Key(FocusMove.Down); // shows the focus

        var walk = new List<string>();
        var at = r.W.Engine.Find("A");
        // The count of 6 bounds the walk, so a neighbour chain that ran in a circle would fail the
        // comparison and not hang the test.
        for (int i = 0; i < 6 && at is not null; i++) { walk.Add(at.Name); at = r.W.Engine.Focus.Neighbour(at, FocusMove.Right)!; }
        Assert.Equal(["A", "B", "C", "D", "E", "F"], walk);
        Assert.Null(r.W.Engine.Focus.Neighbour(r.W.Engine.Find("A"), FocusMove.Left));
        Assert.Equal("D", N("A", FocusMove.Down).Name);
        Assert.Equal("E", N("C", FocusMove.Down).Name);
        Assert.Equal("F", N("E", FocusMove.Down).Name);
        // F is at (0, -5): D is 2 across and 5 up, about 5.4 away, while E is 2.5 across and 5 up,
        // about 5.6 away, so D wins narrowly.
        Assert.Equal("D", N("F", FocusMove.Up).Name);
        Assert.Equal("A", N("D", FocusMove.Up).Name);
        Assert.Equal("C", N("E", FocusMove.Up).Name);
        // B is the highest of the row at 4.2, so nothing lies above it and the focus must not wrap
        // round to the bottom.
        Assert.Null(r.W.Engine.Focus.Neighbour(r.W.Engine.Find("B"), FocusMove.Up));
    }

    [Fact]
    public void The_focus_starts_on_the_main_control_the_first_key_only_shows_it_and_a_control_that_comes_into_play_takes_it()
    {
        var r = new Rig();
        r.W.Engine.Scenes.Register("Menu", b =>
        {
            b.Camera();
            foreach (var (name, x) in new[] { ("More", -3f), ("Play", 0f), ("Rate", 3f) })
            {
                var o = b.Object(name).At(x, 0).Image("none", 1, 1).Button(b.Object("Script").Add<Script>(), nameof(Script.Ping));
                if (name == "Play") o.With<MainControl>();
            }
            b.Object("Later").At(0, -4).Image("none", 1, 1).Button(b.Object("Script2").Add<Script>(), nameof(Script.Ping)).Inactive();
        });
        r.W.Engine.Scenes.Load("Menu");
        // The load only takes effect at the start of the next frame, so the scene's controls
        // cannot be focused before a step.
        r.W.Step(2);
        Assert.False(r.Focus.Visible);
        r.Key(FocusMove.Right);
        Assert.True(r.Focus.Visible);
        // The key was Right, yet the focus is on Play and not on Rate: the key that reveals the
        // focus does not also move it.
        Assert.Equal("Play", r.Current);
        r.Key(FocusMove.Right);
        Assert.Equal("Rate", r.Current);

        r.W.Engine.Find("Script2"); // the scene goes on: a button comes into play
        // Find sees active objects only, so the inactive button has to be picked out of the root
        // list.
        r.W.Engine.Objects.Roots.ToList().Single(o => o.Name == "Later").SetActive(true);
        r.W.Step();
        Assert.Equal("Later", r.Current);

        // Its control gone, the focus goes back to what came before it; with nothing to go back to, it waits, and
        // confirm then only shows the nearest control: nothing is pressed blind.
        r.W.Engine.Find("Later").SetActive(false);
        r.W.Step();
        // Rate held the focus when Later took it, but the expected place to return to is Play, the
        // control that carries MainControl.
        Assert.Equal("Play", r.Current);
        r.W.Engine.Find("Play").SetActive(false);
        r.W.Step();
        Assert.Null(r.Current);
        r.Confirm();
        // More and Rate are each 3 units from where Play stood, so this also pins which of two
        // equally near controls is chosen.
        Assert.Equal("More", r.Current);
        Assert.Empty(r.W.Engine.Find("Script").GetComponent<Script>().Events);
    }

    [Fact]
    public void A_control_that_was_only_covered_does_not_take_the_focus_when_it_shows_again_and_a_carried_one_keeps_it()
    {
        var r = new Rig();
        r.Button("Home", -3, 3);
        var tool = r.Tool("Tool", 2, -2);
        var cover = r.W.Object("Cover");
        cover.Transform.LocalPosition = new Vector3(-3, 3, 0);
        cover.AddComponent<UIImage>().Size = new Vector2(2, 2);
        cover.SetActive(false);
        r.W.Step();
        // Shows the focus on Tool, about 2.8 from the middle, and not on Home, about 4.2 away.
        r.Key(FocusMove.Down);
        Assert.Equal("Tool", r.Current);

        // Home stays active throughout and is merely out of reach for three frames. Unlike a
        // button that is switched on, its return must not pull the focus away from Tool.
        cover.SetActive(true);
        r.W.Step(3);
        cover.SetActive(false);
        r.W.Step(3);
        Assert.Equal("Tool", r.Current);

        // Held and carried under a panel, where no press could reach it, it keeps the focus and the ring.
        tool.OnDrag = s => s.Transform.Position = new Vector3(s.Engine.Pointer.WorldPoint, 0);
        var panel = r.W.Object("Panel");
        panel.Transform.LocalPosition = new Vector3(4.5f, -2, 0);
        // Covers x 3 to 6 and y -3.5 to -0.5. The tool starts at x 2 and is steered right at y -2,
        // so a position beyond 5 lies under the panel.
        panel.AddComponent<UIImage>().Size = new Vector2(3, 3);
        r.Focus.Input.Confirm();
        r.Focus.Input.Set(true, new Vector2(1, 0));
        r.W.Step(60);
        Assert.True(tool.Transform.Position.X > 5, "the tool was not carried under the panel");
        // Being the current focus and being listed as a control are separate: the carried tool has
        // dropped out of the list but stays current until it is let go.
        Assert.DoesNotContain(r.Focus.Controls, c => c.Object.Name == "Tool");
        Assert.Equal("Tool", r.Current);
        Assert.NotNull(r.Focus.Ring);
        r.Focus.Input.Set(false, Vector2.Zero);
        r.W.Step(2);
        Assert.Equal("up", tool.Events[^1]);
    }

    [Fact]
    public void Confirm_presses_through_the_pointer_the_click_comes_at_the_release_and_a_moved_mouse_hides_the_ring()
    {
        var r = new Rig();
        var button = r.Button("Play", 1, 1).GetComponent<UIButton>();
        var tool = r.Tool("Tool", -2, -3);
        r.W.Step();
        r.Key(FocusMove.Up);
        Assert.Equal("Play", r.Current);

        r.Focus.Input.Confirm();
        r.Focus.Input.Set(true, Vector2.Zero);
        // Five held frames must yield no click, which separates a click at the release from one at
        // the press.
        r.W.Step(5);
        Assert.True(button.IsPressed);
        Assert.Empty(r.Target.Events);
        r.Focus.Input.Set(false, Vector2.Zero);
        r.W.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(["ping"], r.Target.Events);

        // A tap shorter than a frame: pressed in one frame, released in the next, clicked once.
        r.Focus.Input.Confirm();
        // The held state is never set, so the first frame presses and the second releases by
        // itself.
        r.W.Step(2);
        Assert.Equal(["ping", "ping"], r.Target.Events);

        r.Key(FocusMove.Down);
        Assert.Equal("Tool", r.Current);
        r.Confirm(frames: 3);
        Assert.Equal(["down", "drag", "drag", "up"], tool.Events);

        Assert.True(r.Focus.Visible);
        // A mouse move without a button press is enough to hide the focus; the ring goes with it.
        r.W.Engine.Input.Set(new Vector2(100, 100), false);
        r.W.Step();
        Assert.False(r.Focus.Visible);
        Assert.Null(r.Focus.Ring);
    }

    [Fact]
    public void A_held_press_on_a_world_control_is_steered_by_the_directions_and_a_helper_works_the_ones_it_takes()
    {
        var r = new Rig();
        var tool = r.Tool("Tool", 0, 0);
        var path = new List<Vector2>();
        tool.OnDrag = s => path.Add(s.Engine.Pointer.WorldPoint);
        r.W.Step();
        r.Key(FocusMove.Up);
        r.Focus.Input.Confirm();
        r.Focus.Input.Set(true, new Vector2(1, 0));
        // The first frame presses and the other 30 drag, so first and last point are 29 steps
        // apart: at 60 frames a second about 0.48 of SteerSpeed, inside the range asserted below.
        r.W.Step(31);
        r.Focus.Input.Set(false, Vector2.Zero);
        r.W.Step();
        Assert.Equal("up", tool.Events[^1]);
        // Half a second at full steer: about half of the steer speed to the right, the height kept.
        Assert.InRange(path[^1].X - path[0].X, FocusNavigator.SteerSpeed * 0.45f, FocusNavigator.SteerSpeed * 0.55f);
        Assert.Equal(path[0].Y, path[^1].Y, 3);

        var helper = new CircleHelper();
        r.Focus.Helper = helper;
        // Cleared so that the first event read below belongs to the helper's press and not to the
        // steered one before it.
        tool.Events.Clear();
        r.Focus.Input.Confirm();
        r.Focus.Input.Set(true, Vector2.Zero);
        r.W.Step(20);
        Assert.Equal("Tool", helper.Worked);
        Assert.Equal("down", tool.Events[0]);
        Assert.Contains("drag", tool.Events);
        r.Focus.Input.Set(false, Vector2.Zero);
        r.W.Step(2);
        Assert.Equal("up", tool.Events[^1]);
        // The helper's work never ends by itself, so an unchanged count over five more frames
        // shows that the focus stopped running it at the release.
        int steps = helper.Steps;
        r.W.Step(5);
        Assert.Equal(steps, helper.Steps);
    }

    /// <summary>
    /// Takes over a held press on Tool and moves the pointer in a circle, recording the control it
    /// worked and the frames it ran.
    /// </summary>
    sealed class CircleHelper : IHeldPressHelper
    {
        public string? Worked;
        public int Steps;
        public bool Takes(GameObject control) => control.Name == "Tool";

        /// <summary>
        /// An iterator, so nothing in it happens until it is first advanced. It presses at the
        /// centre and waits a frame before moving, so the press lands on the control first. The
        /// loop has no exit: whoever runs it must stop it.
        /// </summary>
        public IEnumerator<Wait> Work(GameObject control, FocusPointer pointer)
        {
            Worked = control.Name;
            var centre = new Vector2(540, 960);
            pointer.Screen = centre;
            pointer.Down = true;
            for (int i = 0; ; i++)
            {
                yield return Wait.NextFrame;
                Steps++;
                // The circle has radius 40 and advances 0.3 radians a step, so a full turn takes
                // about 21 steps; at i = 0 the pointer is at (580, 960).
                pointer.Screen = centre + 40 * new Vector2(MathF.Cos(i * 0.3f), MathF.Sin(i * 0.3f));
            }
        }
    }

    [Fact]
    public void Right_through_a_strip_takes_its_tiles_in_order_scrolling_each_into_view_and_confirm_on_one_out_of_view_presses_it()
    {
        var r = new Rig();
        var viewport = r.W.Object("Strip");
        viewport.Transform.LocalPosition = new Vector3(0, -8, 0);
        var view = viewport.AddComponent<ScrollView>();
        view.Size = new Vector2(5, 1.2f);
        var content = r.W.Object("Content", viewport);
        content.AddComponent<UIRect>().Size = new Vector2(20.2f, 1.2f);
        // With the pivot at the left edge, tile positions count from the content's left end: Tile0
        // is centred at 0.73 and Tile15 at 19.63, whose right edge, 20.13, still fits the width of
        // 20.2.
        content.GetComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        // At 1.26 per tile the 5 wide viewport shows about four of the sixteen, so the walk to the
        // right cannot succeed without scrolling.
        for (int i = 0; i < 16; i++) r.Button($"Tile{i}", 0.1f + 1.26f * (i + 0.5f), 0, 1f, content);
        r.Button("Next", 4, -5);
        r.W.Step();
        r.Key(FocusMove.Left);   // shows the focus on the control nearest the middle
        r.Key(FocusMove.Down);
        r.Key(FocusMove.Down);
        // Which tile Down lands on is left open; the steps to the left then bring the focus to
        // Tile0, a known start.
        Assert.StartsWith("Tile", r.Current);
        while (r.Current != "Tile0") r.Key(FocusMove.Left);
        for (int i = 1; i < 16; i++)
        {
            r.Key(FocusMove.Right);
            Assert.Equal($"Tile{i}", r.Current);
            var tile = r.W.Engine.Find($"Tile{i}").GetComponent<UIImage>().WorldRect;
            Assert.True(tile.Min.X >= view.WorldRect.Min.X - 0.01f && tile.Max.X <= view.WorldRect.Max.X + 0.01f, $"Tile{i} not scrolled into view");
        }
        view.HorizontalNormalizedPosition = 0; // something scrolled it back: the focused tile is out of view
        r.W.Step();
        // The ring disappears while the tile is scrolled away, but the focus itself stays on
        // Tile15, which is why the confirm below can still press it.
        Assert.Null(r.Focus.Ring);
        r.Confirm();
        Assert.Equal(["ping"], r.Target.Events);
        // The ping alone could come from any button, as they share one target; the selected object
        // proves that it was Tile15.
        Assert.Equal("Tile15", r.W.Engine.EventSystem.Selected.Name);
    }
}
