/*
 * Plays the dress-up scene through DressupWorld, which builds the scene, taps its controls and
 * steps the engine, while the tests read the state left on the script, the girl, the scroll views
 * and the sounds. Most tests open a category, let a set number of seconds pass and check where
 * each movement has got to. Time moves only when the world is stepped, at 60 frames a second, so
 * the waits are exact and their order matters. A strip's own scroll starts about 0.5 s after its
 * category opens and takes 1.5 s, which is why many waits are just over 2 s.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Tests.Dressup;

public class PanelTests
{
    /// <summary>
    /// Compares by straight-line distance, not component by component, so small errors on several
    /// axes add up against the one tolerance. A distance equal to the tolerance still passes.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_scene_holds_a_closed_panel_of_bound_thumbnail_buttons_for_every_category_and_shows_the_stored_coins()
    {
        var store = new MemoryStore();
        // The coins go into the store before the world is built, since the text is checked without
        // a single step in between.
        store.SetInt("coins", 2750);
        var w = new DressupWorld(store);
        var s = w.Script;

        Assert.Equal("2750", w.Find("CoinText").GetComponent<UIText>().Text);
        Assert.Equal(Categories.Count, s.items_panels.Count);
        // Panels and scrolls are parallel lists in the order of Categories: index i must mean the
        // same category in all three, and the loop below relies on it.
        Assert.Equal(s.items_panels.Count, s.items_scroll.Count);
        for (int i = 0; i < Categories.Count; i++)
        {
            var category = Categories[i];
            var panel = s.items_panels[i];
            Assert.Equal(category.PanelName, panel.Name);
            Assert.Same(s.items_panel, panel.Parent);
            Assert.False(panel.ActiveSelf);
            // A closed panel is at scale zero as well as inactive, the size from which the pop
            // begins.
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
            Assert.Same(s.buttons_panels, w.Find(category.ButtonName).Parent);
            foreach (var n in category.Numbers)
            {
                var button = panel.FindDescendant(category.ItemName(n))!;
                Assert.Equal(category.ItemName(n), button.GetComponent<UIImage>().Sprite?.Name);
                Assert.Equal(category.Handler, button.GetComponent<UIButton>().OnClick?.Operation);
                // Three parents up from the item, past its card, is the object that holds the
                // scroll view of the same index.
                Assert.True(ReferenceEquals(s.items_scroll[i].GameObject, button.Parent!.Parent!.Parent));
            }
        }
        Assert.Equal(new Vector3(-8.7f, 6, 0), w.Find("Back").Transform.LocalPosition);
        AssertNear(new Vector3(FullView.Position, 0), w.Girl.Transform.LocalPosition);
    }

    [Fact]
    public void A_category_tap_closes_every_panel_pops_its_own_scrolls_it_once_to_the_end_and_frames_the_girl()
    {
        var w = new DressupWorld();
        // Bag is opened first so that the tap on Mala has an open panel to close.
        w.OpenCategory(Bag);
        w.OpenCategory(Mala);
        var s = w.Script;
        var mala = w.Find(Mala.PanelName);

        Assert.Equal("Mala_Button", s.items_Selected);
        Assert.Single(s.items_panels, p => p.ActiveSelf);
        // The pattern is false both when the lookup finds nothing and when it finds an inactive
        // panel, so either counts as closed.
        Assert.False(w.Engine.TryFind(Bag.PanelName) is { ActiveSelf: true });
        w.Seconds(0.3f);
        // The pop has ended after 0.3 s. It scales x and y only, so z stays 0 in the expected
        // value.
        AssertNear(new Vector3(1, 1, 0), mala.Transform.LocalScale);
        w.Seconds(0.1f);
        AssertNear(new Vector3(2, 2, 0), w.Girl.Transform.LocalScale);
        AssertNear(new Vector3(0.2f, -8.04f, 0), w.Girl.Transform.LocalPosition);

        // Hair after mala: the girl glides from scale 2 to 3 in 0.4 s.
        w.OpenCategory(Hair);
        w.Seconds(0.2f);
        float midway = w.Girl.Transform.LocalScale.X;
        // Halfway through an even glide from 2 to 3 would be 2.5; the range leaves 0.3 on either
        // side.
        Assert.InRange(midway, 2.2f, 2.8f);
        w.Seconds(0.2f);
        AssertNear(new Vector3(3, 3, 0), w.Girl.Transform.LocalScale);
        AssertNear(new Vector3(0.7f, -16.45f, 0), w.Girl.Transform.LocalPosition);

        var view = w.Find(Hair.PanelName).GetChild(0).GetComponent<ScrollView>();
        // Only 0.4 s have passed since Hair opened, so its scroll has not begun.
        Assert.Equal(0f, view.HorizontalNormalizedPosition);
        w.Seconds(1.95f);
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
        // The scrolls of panels closed early must also have reached their end. The panel's name
        // gives its index, and the same index picks the scroll.
        foreach (var earlier in new[] { Bag, Mala })
            Assert.Equal(1f, earlier.PanelName is var name ? s.items_scroll[s.items_panels.FindIndex(p => p.Name == name)].HorizontalNormalizedPosition : 0);
    }

    [Fact]
    public void The_scene_names_what_the_player_is_at_for_the_banner_s_tips_until_she_wears_something()
    {
        var w = new DressupWorld();
        var steps = new List<string?> { w.Engine.Scenes.Step };
        w.Tap(w.Find("Preview"));
        steps.Add(w.Engine.Scenes.Step);
        w.Seconds(0.4f); // "Back" slides in
        w.Tap(w.Find("Back"));
        steps.Add(w.Engine.Scenes.Step);
        w.OpenCategory(Bag);
        steps.Add(w.Engine.Scenes.Step);
        // Past the end of the strip's own scroll (0.5 + 1.5 = 2.0 s), so the cards are at rest
        // when the item is tapped.
        w.Seconds(2.1f);
        w.TapItem(Bag, 3);
        steps.Add(w.Engine.Scenes.Step);
        w.OpenCategory(Hair);
        steps.Add(w.Engine.Scenes.Step);
        w.Seconds(2.1f);
        w.TapItem(Hair, 2); // the second item: the eye is taught
        steps.Add(w.Engine.Scenes.Step);
        w.Tap(w.Find("Preview"));
        steps.Add(w.Engine.Scenes.Step);
        w.Seconds(0.4f);
        w.Tap(w.Find("Back"));
        steps.Add(w.Engine.Scenes.Step);
        // One entry for the start and one after each action. Back returns to "category" while
        // nothing is worn, the first item clears the step, and opening Hair leaves it clear. The
        // second item brings "eye", and once the preview has been visited Back leads to null.
        Assert.Equal(["category", "preview", "category", "item", null, null, "eye", "preview", null], steps);
    }

    // Between two neighbouring buttons of a row (0 is the first's centre, 1 the second's), a little above or below
    // their middle: the nearer one opens.
    [Theory]
    [InlineData("Hair_Button", "Necklace_Button", 0.45f, 0.3f, "Hair_Button")]
    [InlineData("Hair_Button", "Necklace_Button", 0.55f, -0.3f, "Necklace_Button")]
    [InlineData("NosePin_Button", "HeadNecklace_Button", 0.4f, -0.4f, "NosePin_Button")]
    [InlineData("Bag_Button", "Lipstick_Button", 0.6f, 0.4f, "Lipstick_Button")]
    public void A_tap_between_two_category_buttons_opens_the_nearer(string first, string second, float along, float up, string opened)
    {
        var w = new DressupWorld();
        var a = w.Find(first).GetComponent<UIElement>().WorldRect;
        var b = w.Find(second).GetComponent<UIElement>().WorldRect.Center;
        // Only x runs between the two centres; y is measured from the first button in halves of
        // its height, so both buttons must share a row. With along 0.45 and up 0.3 the point lies
        // 45% of the way across and 0.3 of a half-height above the middle.
        var point = new Vector2(a.Center.X + (b.X - a.Center.X) * along, a.Center.Y + up * a.Size.Y / 2);
        w.Engine.Input.Set(w.ScreenOf(point), true);
        // Press and release each need a step of their own, or the engine would not see the finger
        // go down and then up.
        w.Step();
        w.Engine.Input.Set(w.ScreenOf(point), false);
        w.Step();
        Assert.Equal(opened, w.Script.items_Selected);
    }

    [Fact]
    public void A_touch_on_the_strip_ends_its_own_scroll_at_once_and_the_item_pressed_is_the_one_put_on()
    {
        var w = new DressupWorld();
        w.OpenCategory(Lipstick);
        var view = w.Find(Lipstick.PanelName).GetChild(0).GetComponent<ScrollView>();
        w.Seconds(0.9f); // 0.4 s into its 1.5 s scroll
        float at = view.HorizontalNormalizedPosition;
        // 0.4 / 1.5 is about 0.27 of the way.
        Assert.InRange(at, 0.2f, 0.35f);

        // The finger goes down on the lipstick nearest the middle of the strip and stays there a while.
        var pressed = Lipstick.Numbers.Select(Lipstick.ItemName).MinBy(n => MathF.Abs(w.Find(n).GetComponent<UIElement>().WorldRect.Center.X))!;
        // The point is fixed before the press. If the strip ran on under the finger, the release
        // would fall on a different item.
        var centre = w.Find(pressed).GetComponent<UIElement>().WorldRect.Center;
        var point = w.ScreenOf(new Vector2(centre.X, centre.Y));
        w.Engine.Input.Set(point, true);
        w.Step();
        // Left running, the scroll would cover another 0.5 / 1.5, about 0.33, in this time.
        w.Seconds(0.5f);
        w.Engine.Input.Set(point, false);
        w.Step();
        w.Seconds(1.5f);

        // One frame of the scroll is 1/90, about 0.011, so the margin lets through roughly one
        // more frame and no movement backwards.
        Assert.InRange(view.HorizontalNormalizedPosition, at, at + 0.02f);
        Assert.Equal(pressed, w.Renderer(Lipstick.PictureOf!).Sprite?.Name);
    }

    [Fact]
    public void Category_and_item_taps_are_pitched_a_little_differently_each_time()
    {
        var w = new DressupWorld();
        var categories = new List<float>();
        var items = new List<float>();
        foreach (var category in new[] { Bag, Mala, Hair, Bag, Mala, Hair })
        {
            w.Wear(category, category.Numbers.First());
            categories.Add(w.Find("MainPanelSound").GetComponent<AudioSource>().Pitch);
            // Single throws unless exactly one of the four item sources is playing, so this also
            // checks that an item tap starts one sound.
            items.Add(Enumerable.Range(1, 4).Select(i => w.Find($"PanelSound{i}").GetComponent<AudioSource>()).Single(a => a.IsPlaying).Pitch);
            // The second's pause lets the item sound end, so that the next round finds only its
            // own.
            w.Seconds(1);
        }
        // A few tenths of a semitone either way: heard as the same sound, never as the same take.
        foreach (var pitches in new[] { categories, items })
        {
            Assert.Equal(pitches.Count, pitches.Distinct().Count());
            // The pitch is an offset around 0, not a factor around 1, hence the absolute value.
            Assert.All(pitches, p => Assert.InRange(Math.Abs(p), 0, 0.6f));
        }
    }

    [Fact]
    public void The_same_button_twice_pops_the_panel_again_and_both_scrolls_run_their_course_to_the_end()
    {
        var w = new DressupWorld();
        w.OpenCategory(Necklace);
        w.Seconds(0.5f);
        w.OpenCategory(Necklace);
        var panel = w.Find(Necklace.PanelName);
        // The panel was already fully open, so scale zero shows that the second tap starts the pop
        // afresh.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        var view = w.Find(Necklace.PanelName).GetChild(0).GetComponent<ScrollView>();
        // The first scroll is further on, but the second, started later, writes last in each frame.
        w.Seconds(1.25f);
        // The second scroll is (1.25 - 0.5) / 1.5 = 0.5 of the way, while the first, 0.5 s ahead,
        // would give about 0.83.
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 0.02f);
        w.Seconds(0.85f);
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
        AssertNear(new Vector3(1, 1, 0), panel.Transform.LocalScale);
    }

    [Fact]
    public void A_button_name_without_a_panel_or_framing_closes_every_panel_and_leaves_the_girl_where_she_is()
    {
        var w = new DressupWorld();
        w.OpenCategory(Hair);
        w.Seconds(0.5f);
        // Built by hand with a size, a pointer-blocking rect and the same handler as the real
        // category buttons, so only its name is unknown to the script.
        var stray = w.Engine.CreateObject("Shoes_Button");
        stray.AddComponent<UIRect>().Size = new Vector2(1, 1);
        stray.GetComponent<UIRect>().BlocksPointer = true;
        stray.AddComponent<UIButton>().Bind(w.Script, nameof(MainScene_Script.mainbuttons));
        w.Tap(stray);
        w.Seconds(0.5f);

        Assert.DoesNotContain(w.Script.items_panels, p => p.ActiveSelf);
        // Scale 3 is the framing Hair left behind.
        AssertNear(new Vector3(3, 3, 0), w.Girl.Transform.LocalScale);
        Assert.Equal("Shoes_Button", w.Script.items_Selected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preview_hides_the_controls_and_back_brings_the_same_panel_back_with_the_girl_in_full_view(bool backKey)
    {
        var w = new DressupWorld();
        w.OpenCategory(Earing);
        // The girl reaches the earring framing first, so the full view checked below is a real
        // change.
        w.Seconds(0.5f);
        w.Tap(w.Find("Preview"));
        w.Seconds(0.4f);
        Assert.False(w.Script.buttons_panels.ActiveSelf);
        Assert.False(w.Script.items_panel.ActiveSelf);
        // "Back" slides 4 units in, from its resting x of -8.7.
        AssertNear(new Vector3(-4.7f, 6, 0), w.Find("Back").Transform.LocalPosition);
        AssertNear(new Vector3(1, 1, 0), w.Girl.Transform.LocalScale);
        Assert.Null(w.Engine.TryFind("Home"));
        Assert.Null(w.Engine.TryFind("Preview"));

        if (backKey)
        {
            w.Engine.Input.PressBack();
            w.Step();
        }
        else w.Tap(w.Find("Back"));
        w.Seconds(0.3f);
        AssertNear(new Vector3(-8.7f, 6, 0), w.Find("Back").Transform.LocalPosition);
        // Needs both the category's panel and the parent that the preview switched off to be
        // active again.
        Assert.True(w.Find(Earing.PanelName).ActiveInHierarchy);
        Assert.NotNull(w.Engine.TryFind("Home"));
        // With a preview open, the back key must only close it and not start a change of scene.
        Assert.Null(w.Engine.Scenes.Pending);
        AssertNear(new Vector3(FullView.Position, 0), w.Girl.Transform.LocalPosition);
    }

    [Fact]
    public void Next_carries_the_dressed_girl_to_the_loading_scene_2_2_s_later_and_a_second_tap_keeps_the_time()
    {
        var w = new DressupWorld();
        w.Wear(Necklace, 4);
        w.Seconds(0.4f);
        var girl = w.Girl;
        // The objects themselves are kept, so the later checks can tell the same girl and necklace
        // from new ones with the same names.
        var necklace = girl.FindDescendant("Necklace_Container")!.GetChild(0);

        w.Tap(w.Find("Next"));
        long pressed = w.Engine.Time.Frame;
        w.Seconds(1f);
        var confetti = w.Find("P1").GetComponent<ParticleSystem>();
        // Stopped by hand, so that emitting again can only come from the second tap.
        confetti.Stop();
        w.Tap(w.Find("Next"));
        Assert.True(confetti.IsEmitting);
        Assert.True(w.Find("Win_Sound").GetComponent<AudioSource>().IsPlaying);
        while (w.Engine.Scenes.Pending != "Loading") w.Step();

        // 2.2 s at 60 frames is 132, counted from the first tap. Had the second tap restarted the
        // wait, the count would be about 60 higher.
        Assert.Equal(132, w.Engine.Time.Frame - pressed);
        Assert.Equal("vsscene", GameManager.Instance.scenename);
        Assert.Same(girl, w.Engine.Find("Character"));
        Assert.False(necklace.IsDestroyed);
        w.Step();
        Assert.Equal("Loading", w.Engine.Scenes.Current);
        Assert.Same(girl, w.Engine.Find("Character"));
        // Checked on both sides of the scene change, because what she wears must survive the old
        // scene's end along with her.
        Assert.False(necklace.IsDestroyed);
        Assert.Equal(new Vector3(-11, -0.99f, 0), girl.Transform.LocalPosition);
    }

    [Fact]
    public void Home_opens_the_loading_scene_for_the_menu_0_2_s_later_and_the_outfit_flags_stay()
    {
        var w = new DressupWorld();
        w.Wear(Lipstick, 3);
        w.Tap(w.Find("Home"));
        long pressed = w.Engine.Time.Frame;
        while (w.Engine.Scenes.Pending != "Loading") w.Step();
        // 0.2 s at 60 frames.
        Assert.Equal(12, w.Engine.Time.Frame - pressed);
        Assert.Equal("mainmenu", GameManager.Instance.scenename);
        // Wearing the lipstick set this flag on the shared GameManager, and leaving for the menu
        // must not clear it.
        Assert.True(GameManager.Instance.makeup);
    }
}
