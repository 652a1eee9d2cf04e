using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// Gives a world with one tool, already stepped once. Its collider covers 0.2 from the centre
    /// but not 0.6, which the tests below rely on.
    /// </summary>
    static (TestWorld, Script) WorldWithTool(float x = 0, float y = 0)
    {
        var w = new TestWorld();
        var sprite = w.Square();
        var tool = w.Object("Tool");
        tool.Transform.LocalPosition = new Vector3(x, y, 0);
        tool.AddComponent<SpriteRenderer>().Sprite = sprite;
        tool.AddComponent<BoxCollider>();
        var script = tool.AddComponent<Script>();
        w.Step();
        return (w, script);
    }

    [Fact]
    public void Drag_steps_keep_coming_off_the_collider_and_the_release_goes_to_the_component_that_took_the_press()
    {
        var (w, tool) = WorldWithTool();
        w.PointerAt(0.2f, 0.2f, true);
        w.PointerAt(3, 3, true);   // far outside the collider
        w.PointerAt(4, 4, true);
        // The pointer has not moved since the last step, so the release adds "up" and no third
        // "drag".
        w.PointerAt(4, 4, false);  // released outside
        Assert.Equal(["down", "drag", "drag", "up"], tool.Events);
    }

    [Fact]
    public void A_press_beside_the_collider_reaches_nothing()
    {
        var (w, tool) = WorldWithTool();
        w.PointerAt(0.6f, 0, true);
        // Sliding onto the collider with the button held does not start a press there; the
        // receiver was settled, as nobody, at the first contact.
        w.PointerAt(0, 0, true);
        w.PointerAt(0, 0, false);
        Assert.Empty(tool.Events);
    }

    [Fact]
    public void A_component_removed_while_held_gets_nothing_more()
    {
        var (w, tool) = WorldWithTool();
        tool.OnDrag = s => w.Engine.Destroy(s);
        w.PointerAt(0, 0, true);
        w.PointerAt(1, 0, true); // drag: removes itself (takes effect at the end of this frame)
        w.PointerAt(2, 0, true);
        w.PointerAt(2, 0, false);
        // There is no "up" after the removal, so a component that destroys itself while held must
        // do its own tidying.
        Assert.Equal(["down", "drag"], tool.Events);
    }

    [Fact]
    public void The_topmost_collider_by_draw_order_takes_the_press()
    {
        var w = new TestWorld();
        var sprite = w.Square();
        // The three objects overlap at the origin. Front is made first and Later last, so a hit
        // test that went by creation order, newest on top, would pick the wrong one.
        Script Make(string name, int order)
        {
            var o = w.Object(name);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = order;
            o.AddComponent<BoxCollider>();
            return o.AddComponent<Script>();
        }
        var front = Make("Front", 5);
        var back = Make("Back", 1);
        var sameOrderLater = Make("Later", 1);
        w.Step();
        w.PointerAt(0, 0, true);
        w.PointerAt(0, 0, false);
        Assert.Equal(["down", "up"], front.Events);
        Assert.Empty(back.Events);
        Assert.Empty(sameOrderLater.Events);
    }

    [Fact]
    public void Interface_elements_are_hit_before_world_colliders_and_a_button_clicks_on_release_over_it()
    {
        var (w, tool) = WorldWithTool();
        var target = w.Object("Menu").AddComponent<Script>();
        var button = w.Object("Play_Button");
        button.AddComponent<UIRect>().Size = new Vector2(2, 2);
        button.GetComponent<UIRect>().BlocksPointer = true;
        button.AddComponent<UIButton>().Bind(target, nameof(Script.Ping));
        w.Step();
        w.PointerAt(0, 0, true);
        w.PointerAt(0, 0, false);
        // The button lies over the tool at the origin and takes the whole press; the tool does not
        // even hear "down".
        Assert.Empty(tool.Events);
        Assert.Equal(["ping"], target.Events);
        // A clicked button also becomes the event system's selected object.
        Assert.Same(button, w.Engine.EventSystem.CurrentSelectedGameObject);

        w.PointerAt(0, 0, true);
        w.PointerAt(3, 3, false); // released away from the button: no click
        Assert.Equal(["ping"], target.Events);
    }

    [Fact]
    public void A_binding_to_an_operation_that_does_not_exist_fails_the_scene_build_naming_both()
    {
        var w = new TestWorld();
        var target = w.Object("Menu").AddComponent<Script>();
        // The name is checked when Bind is called, with no frame run and no click needed, so a
        // misspelt operation shows up while the scene is built.
        var e = Assert.Throws<SceneBuildException>(() => w.Object("Rate_Button").AddComponent<UIButton>().Bind(target, "rate"));
        Assert.Contains("Rate_Button", e.Message);
        Assert.Contains("'rate'", e.Message);
    }

    [Fact]
    public void A_press_on_a_scroll_view_that_moves_far_becomes_a_scroll_and_a_button_that_slid_away_under_the_finger_is_no_tap()
    {
        var w = new TestWorld();
        var target = w.Object("Script").AddComponent<Script>();
        var strip = w.Object("Strip");
        var view = strip.AddComponent<ScrollView>();
        view.Size = new Vector2(4, 2);
        var content = w.Object("Content", strip);
        content.AddComponent<UIRect>().Size = new Vector2(12, 2);
        content.GetComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        for (int i = 0; i < 6; i++)
        {
            var item = w.Object($"Item{i}", content);
            item.Transform.LocalPosition = new Vector3(1 + 2 * i, 0, 0);
            item.AddComponent<UIRect>().Size = new Vector2(1.8f, 1.8f);
            item.GetComponent<UIRect>().BlocksPointer = true;
            item.AddComponent<UIButton>().Bind(target, nameof(Script.Ping));
        }
        w.Step();
        Assert.Equal(-2f, content.Transform.LocalPosition.X, 4); // position 0: left ends aligned

        w.PointerAt(-1, 0, true);
        w.PointerAt(-1.5f, 0, true);
        w.PointerAt(-3f, 0, true);
        w.PointerAt(-3f, 0, false);
        Assert.Empty(target.Events);
        Assert.Equal(2f / 8f, view.HorizontalNormalizedPosition, 3);

        w.PointerAt(0.5f, 0, true);
        w.PointerAt(0.5f, 0, false);
        Assert.Equal(["ping"], target.Events);

        // The finger stays still while the strip slides on its own: the item pressed is gone from under it and the
        // one there now was never pressed, so the release taps neither. Every press counted as a touch of the view.
        int touches = view.Touches;
        w.PointerAt(0.5f, 0, true);
        view.HorizontalNormalizedPosition = 0.75f;
        w.Step();
        w.PointerAt(0.5f, 0, false);
        Assert.Equal(["ping"], target.Events);
        Assert.Equal(touches + 1, view.Touches);

        // An item scrolled out of the viewport cannot be pressed through the clip.
        view.HorizontalNormalizedPosition = 0;
        w.PointerAt(2.5f, 0, true);
        w.PointerAt(2.5f, 0, false);
        Assert.Single(target.Events);
    }

    // The window's bars beside or above the view map to points beyond the virtual screen: off-screen things stay out of reach there.
    [Theory]
    [InlineData(8.5f, 4.78f)]   // a button waiting beyond the right edge to slide in
    [InlineData(-8.7f, 6f)]     // one beyond the left edge
    [InlineData(0f, 12f)]       // one above the top
    public void A_press_that_starts_beyond_the_view_reaches_nothing_there(float x, float y)
    {
        // The tool sits 1.5 below the button, whose half height is 1.1, so a press on the tool is
        // not covered by the button. Both are beyond the view.
        var (w, tool) = WorldWithTool(x, y - 1.5f);
        var target = w.Object("Menu").AddComponent<Script>();
        var button = w.Object("Next");
        button.Transform.LocalPosition = new Vector3(x, y, 0);
        var rect = button.AddComponent<UIRect>();
        rect.Size = new Vector2(2.2f, 2.2f);
        rect.BlocksPointer = true;
        button.AddComponent<UIButton>().Bind(target, nameof(Script.Ping));
        w.Step();

        w.PointerAt(x, y, true);
        w.PointerAt(x, y, false);
        w.PointerAt(x, y - 1.5f, true);
        // A press that began outside stays without a receiver when it slides into the view with
        // the button held.
        w.PointerAt(0, 0, true);
        w.PointerAt(0, 0, false);
        Assert.Empty(target.Events);
        Assert.Empty(tool.Events);

        // Brought into the view, both work; a press held from inside may still be dragged out beyond it.
        button.Transform.LocalPosition = new Vector3(0, 3, 0);
        // The button at y = 3 reaches down to 1.9, leaving the tool at the origin uncovered, so
        // each can be pressed by itself.
        tool.Transform.LocalPosition = Vector3.Zero;
        w.PointerAt(0, 3, true);
        w.PointerAt(0, 3, false);
        w.PointerAt(0, 0, true);
        // This drags the tool to the very point where a press was refused above: the limit applies
        // to where a press starts, not to where it goes.
        w.PointerAt(x, y, true);
        w.PointerAt(x, y, false);
        Assert.Equal(["ping"], target.Events);
        Assert.Equal(["down", "drag", "up"], tool.Events);
    }
}
