/*
 * Checks the life of engine objects: lookup by name, destruction, survival and replacement across
 * scene loads, copying, and the order in which components start and update. Each test sets up its
 * own TestWorld and then steps it, because starts, removals and scene changes happen inside a
 * frame and not at the call that asks for them. Many assertions therefore come in pairs, one
 * before the step and one after. Script hooks run code in the middle of a frame, and Counter
 * writes starts and updates to a shared list so their order can be compared.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

public class ObjectTests
{
    /// <summary>
    /// Only "rays_play " with its trailing space is created, so a lookup that trimmed names or
    /// ignored case would wrongly find the second or third row.
    /// </summary>
    [Theory]
    [InlineData("rays_play ", true)]
    [InlineData("rays_play", false)]
    [InlineData("Rays_play ", false)]
    [InlineData("Hidden", false)]      // inactive itself
    [InlineData("UnderHidden", false)] // active, under an inactive parent
    public void Find_is_exact_and_sees_active_objects_only(string name, bool found)
    {
        var w = new TestWorld();
        w.Object("rays_play ");
        var hidden = w.Object("Hidden");
        w.Object("UnderHidden", hidden);
        hidden.SetActive(false);
        Assert.Equal(found, w.Engine.TryFind(name) is not null);
        // The two lookups must agree: where TryFind gives null, Find throws.
        if (!found) Assert.Throws<MissingObjectException>(() => w.Engine.Find(name));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_so_a_loop_over_the_children_reaches_all()
    {
        var w = new TestWorld();
        var container = w.Object("Container");
        for (int i = 0; i < 4; i++) w.Object($"Item{i}", container);
        var s = w.Object("S").AddComponent<Script>();
        // Starts at -1, so the test also fails if the hook never runs.
        int seenDuringFrame = -1;
        s.OnStart = _ =>
        {
            // Counts upwards on purpose. If Destroy removed a child at once, the rest would shift
            // down and the loop would skip every second one, leaving two of the four.
            for (int i = 0; i < container.ChildCount; i++) w.Engine.Destroy(container.GetChild(i));
            seenDuringFrame = container.ChildCount;
        };
        w.Step();
        Assert.Equal(4, seenDuringFrame);
        Assert.Equal(0, container.ChildCount);
        Assert.Null(w.Engine.TryFind("Item0"));
    }

    [Fact]
    public void Survivors_keep_their_subtree_across_scene_loads_and_everything_else_goes()
    {
        var w = new TestWorld();
        var girl = w.Object("Character");
        // Only the parent is marked to survive; this child and its position must come along with
        // it.
        w.Object("Necklace_Container", girl).Transform.LocalPosition = new Vector3(0, 4, 0);
        w.Object("Background");
        w.Engine.DontDestroyOnLoad(girl);
        w.Engine.Scenes.Load("Test");
        w.Step();
        // The very same instance must be found, not a fresh object with an equal name.
        Assert.Same(girl, w.Engine.Find("Character"));
        Assert.Equal(new Vector3(0, 4, 0), w.Engine.Find("Necklace_Container").Transform.LocalPosition);
        Assert.Null(w.Engine.TryFind("Background"));
    }

    [Fact]
    public void A_scene_load_takes_effect_at_the_start_of_the_next_frame()
    {
        var w = new TestWorld();
        w.Engine.Scenes.Register("Other", b => b.Object("OtherThing"));
        w.Object("Old");
        w.Engine.Scenes.Load("Other");
        // Load only records the request, so code still running in this frame keeps its objects.
        Assert.NotNull(w.Engine.TryFind("Old"));
        w.Step();
        Assert.Null(w.Engine.TryFind("Old"));
        Assert.NotNull(w.Engine.TryFind("OtherThing"));
        Assert.Equal("Other", w.Engine.Scenes.Current);
    }

    /// <summary>
    /// The counter is static because Find does not see objects of a scene built apart; the count
    /// can be read without reaching the instance.
    /// </summary>
    sealed class CountsStarts : Component
    {
        public static int Starts;
        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void A_scene_built_apart_shows_what_it_will_draw_and_touches_nothing_of_the_running_engine()
    {
        var w = new TestWorld();
        var face = w.Square("face", 2);
        w.Engine.Scenes.Register("Next", b =>
        {
            b.Camera();
            b.Object("Face").At(1, 2).Scale(3).Sprite("face").Add<CountsStarts>();
        });
        w.Object("Here");
        var announced = new List<string>();
        w.Engine.Scenes.Announced += announced.Add;

        w.Engine.Scenes.Announce("Next");
        // An unknown name raises no event and throws nothing; it only leaves a log line that names
        // the scene.
        w.Engine.Scenes.Announce("Nowhere");
        var apart = w.Engine.Scenes.BuildApart("Next");
        // Two frames give the scene built apart every chance to start its components or leak into
        // the running one before the checks below.
        w.Step(2);

        Assert.Equal(["Next"], announced);
        Assert.Contains(w.Log.Lines, l => l.Contains("'Nowhere'"));
        Assert.NotNull(apart);
        var list = new DrawList();
        // Collecting from the scene built apart gives its one sprite, with the object's scale of 3
        // already applied, though that scene was never loaded.
        list.Collect(apart);
        var item = Assert.Single(list.World);
        Assert.Same(face, item.Sprite);
        Assert.True(Vector2.Distance(new Vector2(3), item.SpriteScale) < 1e-5f, $"{item.SpriteScale}");
        Assert.Equal(0, CountsStarts.Starts);
        Assert.Equal("Test", w.Engine.Scenes.Current);
        Assert.NotNull(w.Engine.TryFind("Here"));
        Assert.Null(w.Engine.TryFind("Face"));
        Assert.Null(w.Engine.Scenes.BuildApart("Nowhere"));
    }

    /// <summary>
    /// Both failures keep the object built before the throw, make the broken scene current and log
    /// one line. They differ in what is counted: a missing object is an expected kind of failure,
    /// while other exceptions raise UnexpectedErrors and reach BoundaryException.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("bug")]
    public void A_scene_whose_building_fails_keeps_what_it_built_with_one_line_and_the_frame_goes_on(string failure)
    {
        var w = new TestWorld();
        var seen = new List<Exception>();
        w.Engine.BoundaryException += seen.Add;
        w.Engine.Scenes.Register("Broken", b =>
        {
            b.Object("Built");
            // Find throws here, so in the "missing" case the ArgumentException below is never
            // reached.
            if (failure == "missing") b.Engine.Find("Nowhere");
            throw new ArgumentException("a content bug");
        });
        w.Engine.Scenes.Load("Broken");
        w.Step();
        Assert.Equal("Broken", w.Engine.Scenes.Current);
        Assert.NotNull(w.Engine.TryFind("Built"));
        Assert.Single(w.Log.Lines);
        Assert.Equal(failure == "bug" ? 1 : 0, w.Engine.UnexpectedErrors);
        Assert.Equal(failure == "bug" ? 1 : 0, seen.Count);
    }

    [Fact]
    public void A_copy_has_the_subtree_and_components_and_starts_at_the_template_world_pose()
    {
        var w = new TestWorld();
        var parent = w.Object("Parent");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var template = w.Object("DepthMask", parent);
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.AddComponent<SpriteRenderer>().SortingOrder = 7;
        w.Object("Edge", template);
        var copy = w.Engine.Instantiate(template);
        Assert.Null(copy.Parent);
        // The parent's position 2 plus its scale 2 times the local 1 gives x = 4. The copy has no
        // parent, so it must take over this world pose and the scale of 2 as its own.
        Assert.Equal(new Vector3(4, 1, 0), copy.Transform.Position);
        Assert.Equal(new Vector2(2, 2), copy.Transform.LossyScale);
        Assert.Equal(7, copy.GetComponent<SpriteRenderer>().SortingOrder);
        Assert.Equal("Edge", Assert.Single(copy.Children).Name);
        // The copy owns its components; a shared renderer would let a change to the copy alter the
        // template.
        Assert.NotSame(template.GetComponent<SpriteRenderer>(), copy.GetComponent<SpriteRenderer>());
    }

    [Fact]
    public void Components_start_before_any_per_frame_routine_and_removed_ones_are_gone_at_the_end_of_the_frame()
    {
        var w = new TestWorld();
        var o = w.Object("O");
        var log = new List<string>();
        var a = o.AddComponent<Counter>();
        a.Log = log; a.Tag = "a";
        var b = o.AddComponent<Counter>();
        b.Log = log; b.Tag = "b";
        w.Step();
        // Grouped by phase and not by component: b starts before a gets its first update.
        Assert.Equal(["start a", "start b", "update a", "update b"], log);
        w.Engine.Destroy(a);
        // Lookup skips the destroyed component at once, while the Components list is only checked
        // for its removal after the next step.
        Assert.Same(b, o.GetComponent<Counter>()); // a destroyed component is no longer found
        w.Step();
        Assert.DoesNotContain(a, o.Components);
        Assert.Throws<MissingComponentException>(() => w.Object("Bare").GetComponent<Counter>());
    }

    [Fact]
    public void A_component_under_an_inactive_object_waits_to_start_and_ones_added_by_a_start_start_the_next_frame()
    {
        var w = new TestWorld();
        var log = new List<string>();
        var hidden = w.Object("Hidden");
        hidden.SetActive(false);
        Counter Add(GameObject o, string tag)
        {
            var c = o.AddComponent<Counter>();
            (c.Log, c.Tag) = (log, tag);
            return c;
        }
        Add(hidden, "waits");
        var s = w.Object("S").AddComponent<Script>();
        // Runs during the first frame's starts. The new component starts in the second frame, so
        // three steps give it one start and two updates.
        s.OnStart = _ => Add(w.Object("Later"), "added by a start");
        w.Step(3);
        Assert.Equal(["start added by a start", "update added by a start", "update added by a start"], log);
        log.Clear();
        hidden.SetActive(true);
        w.Step(2);
        // The component that waited starts in the first frame after its object is activated, and
        // from then on updates ahead of the one added later.
        Assert.Equal(["start waits", "update waits", "update added by a start", "update waits", "update added by a start"], log);
    }

    /// <summary>
    /// Log and Tag must be set before the first step. Components given the same list record their
    /// order relative to each other; one left without it would write to a list of its own.
    /// </summary>
    sealed class Counter : Component
    {
        public List<string> Log = [];
        public string Tag = "";
        protected internal override void Start() => Log.Add("start " + Tag);
        protected internal override void Update() => Log.Add("update " + Tag);
    }
}
