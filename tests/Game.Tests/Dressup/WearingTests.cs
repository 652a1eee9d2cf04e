/*
 * Checks what an item tap does: a copy appears under the finger, hangs in its category's
 * container, flies to an anchor, sets an outfit flag and displaces what it replaces. Taps go
 * through DressupWorld, and Script.Obj_1 gives the latest copy. Accessories are swapped in the
 * frame of the tap, while garments settle after a 0.3 s wait, so tests step past that wait before
 * reading containers or base sprites. The flags live in the shared GameManager, which building a
 * world resets, so the world has to come first.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using static MakeoverDuel.Game.Dressup.WardrobeCatalogue;

namespace MakeoverDuel.Game.Tests.Dressup;

public class WearingTests
{
    /// <summary>
    /// OutfitFlag.None falls through to false, so a category without a flag can be checked by the
    /// same comparison as the others.
    /// </summary>
    static bool Flag(OutfitFlag flag) => flag switch
    {
        OutfitFlag.dress => GameManager.Instance.dress,
        OutfitFlag.makeup => GameManager.Instance.makeup,
        OutfitFlag.jewel => GameManager.Instance.jewel,
        OutfitFlag.hair_bag => GameManager.Instance.hair_bag,
        _ => false,
    };

    /// <summary>
    /// Positions are compared in the plane with a small tolerance, but z must be exactly 0, so a
    /// copy that leaves the plane fails even at the right x and y.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-3f && actual.Z == 0, $"expected {expected}, got {actual}");

    public static TheoryData<string, int> Items() => new()
    {
        { "HeadNecklace", 5 }, { "Bangles", 3 }, { "Necklace", 4 }, { "Hair", 7 }, { "Bag", 16 }, { "LongDress", 47 },
    };

    [Theory, MemberData(nameof(Items))]
    public void A_worn_copy_starts_under_the_finger_hangs_in_its_container_and_flies_to_its_anchor_as_it_pops(string key, int n)
    {
        var w = new DressupWorld();
        var c = ByKey(key);
        var tapped = w.Wear(c, n);
        var copy = w.Script.Obj_1!;
        var container = w.Find(c.Container!);

        // The tap returns a world point, so it is compared with the world position. The anchors
        // further down are local to the container and go with LocalPosition.
        AssertNear(tapped, copy.Transform.Position);
        Assert.Same(container, copy.Parent);
        Assert.Equal(c.ItemPath(n), copy.GetComponent<SpriteRenderer>().Sprite?.Path);
        Assert.Equal(c.SortingOrder, copy.GetComponent<SpriteRenderer>().SortingOrder);
        Assert.Equal(c.Flag != OutfitFlag.None, Flag(c.Flag));
        // Taken before the flight, as the expected resting place should AnchorOf give null for the
        // item.
        var start = copy.Transform.LocalPosition;
        Assert.True(copy.Transform.LocalScale.X <= 0.3501f, "the copy starts at the template's small size");

        w.Seconds(0.3f);
        AssertNear(c.AnchorOf(c.ItemName(n)) is { } anchor ? anchor : new Vector2(start.X, start.Y), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.LocalScale);
        // With the 0.3 s above this makes 0.5 s, past the wait after which garments settle, so the
        // copy must have survived that clean-up.
        w.Seconds(0.2f);
        Assert.Equal([c.ItemName(n)], w.Worn(c.Container!));
    }

    [Fact]
    public void The_anchors_that_matter_are_reached_inside_the_container_whatever_the_framing()
    {
        var w = new DressupWorld();
        w.Wear(HeadNecklace, 5);
        w.Seconds(0.4f);
        // The girl is enlarged 4.5 times here, yet the anchor is reached in the container's own
        // coordinates, so the numbers below do not depend on the zoom.
        Assert.Equal(4.5f, w.Girl.Transform.LocalScale.X, 3);
        AssertNear(new Vector2(-0.079f, 6.776f), w.Script.Obj_1!.Transform.LocalPosition);
        Assert.Equal(8, w.Script.Obj_1!.GetComponent<SpriteRenderer>().SortingOrder);
        w.Wear(Bangles, 3);
        w.Seconds(0.4f);
        AssertNear(new Vector2(-0.07f, 1.3f), w.Script.Obj_1!.Transform.LocalPosition);
        Assert.Equal(2, w.Script.Obj_1!.GetComponent<SpriteRenderer>().SortingOrder);
    }

    [Theory]
    [InlineData("HeadNecklace")]
    [InlineData("Bangles")]
    public void An_item_without_an_anchor_in_a_category_without_one_stays_where_it_was_tapped(string key)
    {
        var w = new DressupWorld();
        var c = ByKey(key);
        w.OpenCategory(c);
        // The girl's framing glide takes 0.4 s. Waiting it out keeps her still while the tapped
        // world point is compared with the copy's position.
        w.Seconds(0.5f);
        // Count + 1 is a number beyond the category's count, used as one that has no anchor. The
        // button hangs directly under the panel and not in a card, so it is tapped with Tap;
        // TapItem works out its scroll from the card's position.
        var extra = w.Engine.CreateObject(c.ItemName(c.Count + 1), w.Find(c.PanelName));
        var picture = w.Resources.AddSprite("Extra/" + c.ItemName(c.Count + 1), 40, 40, new Vector2(0.5f), 100);
        extra.AddComponent<UIImage>().Sprite = picture;
        extra.GetComponent<UIImage>().Size = new Vector2(1, 1);
        extra.AddComponent<UIButton>().Bind(w.Script, c.Handler);
        var tapped = w.Tap(extra);
        var copy = w.Script.Obj_1!;
        var start = copy.Transform.LocalPosition;
        w.Seconds(0.3f);

        AssertNear(tapped, copy.Transform.Position);
        // Exact equality is meant: without an anchor there must be no move at all, while the pop
        // to full size still runs.
        Assert.Equal(start, copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.LocalScale);
    }

    [Fact]
    public void An_accessory_replaces_the_old_one_in_the_frame_of_the_tap()
    {
        var w = new DressupWorld();
        w.Wear(Necklace, 2);
        var first = w.Script.Obj_1!;
        // Tapping the same number again still makes a new copy and destroys the old one; it
        // neither keeps the first nor takes the necklace off.
        w.TapItem(Necklace, 2);
        Assert.True(first.IsDestroyed);
        Assert.Equal(["Necklace_2"], w.Worn("Necklace_Container"));
    }

    [Fact]
    public void Three_long_dresses_within_0_3_s_leave_the_last_one_alone()
    {
        var w = new DressupWorld();
        w.OpenCategory(LongDress);
        w.Seconds(2.1f);
        w.TapItem(LongDress, 45);
        w.TapItem(LongDress, 46);
        w.TapItem(LongDress, 47);
        // Each tap takes two frames, so the three fit in about 0.1 s and no 0.3 s wait has ended
        // yet: all three copies still hang there.
        Assert.Equal(3, w.Worn("LongDress_Container").Length);
        w.Seconds(0.3f);
        Assert.Equal(["LongDress_47"], w.Worn("LongDress_Container"));
    }

    // Taps one item of each named category in order: a space lets the taps before it settle (0.5 s), a "+" taps the
    // next one at once, within the 0.3 s wait of the one before (another category's panel opened on the way). Then
    // what she wears and which of her base sprites ("Character_Dress", "Frok", "ShortDress" = default top,
    // "Trouser" = default trousers) show. Whatever came within the waits, the last garment tapped decides.
    [Theory]
    [InlineData("LongDress", "LongDress", "", true)]
    [InlineData("Frok", "Frok", "", true)]
    [InlineData("ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("LongDress ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("Trouser ShortDress", "ShortDress Trouser", "", true)]
    [InlineData("Trouser", "Trouser", "ShortDress", false)]
    [InlineData("LongDress Trouser", "Trouser", "ShortDress", true)]
    [InlineData("LongDress Trouser ShortDress", "ShortDress Trouser", "", true)]
    [InlineData("ShortDress Trouser", "ShortDress Trouser", "", true)]
    [InlineData("ShortDress Trouser Frok", "Frok", "", true)]
    [InlineData("Trouser LongDress", "LongDress", "", true)]
    [InlineData("LongDress+LongDress+Frok", "Frok", "", true)]
    [InlineData("LongDress+ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("LongDress+ShortDress Trouser", "ShortDress Trouser", "", true)]
    [InlineData("ShortDress+LongDress", "LongDress", "", true)]
    [InlineData("Frok+ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("ShortDress+Frok", "Frok", "", true)]
    [InlineData("LongDress+Trouser", "Trouser", "ShortDress", true)]
    [InlineData("Trouser+LongDress", "LongDress", "", true)]
    [InlineData("Trouser+LongDress ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("Trouser+ShortDress", "ShortDress Trouser", "", true)]
    [InlineData("ShortDress+Trouser", "ShortDress Trouser", "", true)]
    [InlineData("Frok+Trouser+ShortDress", "ShortDress Trouser", "", true)]
    [InlineData("Trouser+Frok+ShortDress", "ShortDress", "Trouser", true)]
    [InlineData("ShortDress Trouser+Frok", "Frok", "", true)]
    public void The_garments_worn_follow_the_last_taps(string taps, string worn, string baseShown, bool dress)
    {
        var w = new DressupWorld();
        // The number goes up with each tap, so no item is tapped twice: "LongDress+LongDress+Frok"
        // wears long dresses 2 and 3 and then frock 4.
        int n = 2;
        // "LongDress+ShortDress Trouser" splits into two groups: long dress 2 with short dress 3
        // straight after it, then 0.5 s to settle, then trousers 4.
        foreach (var settled in taps.Split(' '))
        {
            foreach (var (key, i) in settled.Split('+').Select((k, i) => (k, i)))
            {
                // Opening another category takes 2 + 6 frames and the item tap 2 more, about 0.17
                // s. The assertion guards the premise: at 0.3 s or more the earlier wait could end
                // first and the row would no longer test an overlap.
                if (i == 0) w.Wear(ByKey(key), n++);
                else Assert.True(w.WearAtOnce(ByKey(key), n++) < 0.3, "not within the wait");
            }
            w.Seconds(0.5f);
        }

        // The names come out in the order of Garments, not of the taps, which is why the row
        // "Trouser ShortDress" expects "ShortDress Trouser".
        var wearing = Garments.Where(g => w.Worn(g.Container!).Length > 0).Select(g => g.Key);
        Assert.Equal(worn, string.Join(' ', wearing));
        Assert.All(Garments, g => Assert.True(w.Worn(g.Container!).Length <= 1));
        var shown = new[] { "Character_Dress", "Frok", "ShortDress", "Trouser" }.Where(w.Shows);
        Assert.Equal(baseShown, string.Join(' ', shown));
        // Trousers alone leave the flag false, but once another garment has set it, it stays:
        // "LongDress Trouser" ends in trousers with the flag still true.
        Assert.Equal(dress, GameManager.Instance.dress);
    }

    [Fact]
    public void Eye_shades_and_lipstick_change_her_own_pictures_and_set_make_up()
    {
        var w = new DressupWorld();
        w.Wear(EyeShades, 3);
        Assert.True(GameManager.Instance.makeup);
        w.TapItem(EyeShades, 9);
        w.Wear(Lipstick, 15);
        Assert.Equal(EyeShades.ItemPath(9), w.Renderer("Character_Eyes").Sprite?.Path);
        Assert.Equal(Lipstick.ItemPath(15), w.Renderer("Character_Lips").Sprite?.Path);
        // Make-up swaps the sprite on her own eyes and lips, so no copy is ever made.
        Assert.Null(w.Script.Obj_1);
    }

    [Fact]
    public void A_missing_picture_leaves_the_copy_without_one_but_the_move_the_flag_and_the_follow_up_still_happen()
    {
        // Just the item picture is left out; the thumbnail is still added, so the card can be
        // tapped as usual.
        var w = new DressupWorld(hasPicture: path => path != LongDress.ItemPath(3));
        w.Wear(LongDress, 3);
        var copy = w.Script.Obj_1!;
        Assert.Null(copy.GetComponent<SpriteRenderer>().Sprite);
        Assert.True(GameManager.Instance.dress);
        // Slightly more than the 0.3 s wait, so both the flight and the hiding of her base dress
        // must be done.
        w.Seconds(0.35f);
        Assert.False(w.Shows("Character_Dress"));
        AssertNear(LongDress.Anchor!.Value, copy.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("LongDress")]
    [InlineData("Necklace")]
    public void With_its_container_missing_the_copy_stays_where_it_was_tapped_and_the_handler_stops_there(string key)
    {
        var w = new DressupWorld();
        var c = ByKey(key);
        w.OpenCategory(c);
        w.Seconds(2.1f);
        w.Engine.Destroy(w.Find(c.Container!));
        // Lets the destruction take effect before the tap, so that the handler looks for a
        // container that is really gone.
        w.Step();
        var tapped = w.TapItem(c, 2);
        w.Seconds(0.5f);

        var copy = w.Script.Obj_1!;
        Assert.False(copy.IsDestroyed);
        Assert.Null(copy.Parent);
        AssertNear(tapped, copy.Transform.Position);
        // The flag is set after the copy is hung, so a missing container leaves it false. Her base
        // dress stays as well, because the follow-up that hides it does not run.
        Assert.False(Flag(c.Flag));
        Assert.True(w.Shows("Character_Dress"));
    }

    [Fact]
    public void An_item_tap_before_any_category_tap_looks_in_the_nameless_folder_and_finds_no_picture()
    {
        var w = new DressupWorld();
        var panel = w.Script.items_panels.Single(p => p.Name == Necklace.PanelName);
        // The panel is opened by hand so that mainbuttons does not run and no category is
        // selected. Its scale has to be set too, since a closed panel has zero size.
        panel.SetActive(true);
        panel.Transform.LocalScale = Vector3.One;
        w.TapItem(Necklace, 1);

        Assert.Equal("", w.Script.items_Selected);
        Assert.Null(w.Script.Obj_1!.GetComponent<SpriteRenderer>().Sprite);
        // The missing picture does not stop the handler: the flag is still set.
        Assert.True(GameManager.Instance.jewel);
    }

    [Fact]
    public void With_nothing_selected_a_handler_stops_after_its_sound()
    {
        var w = new DressupWorld();
        // The handler is called directly, without a tapped button to read the item from. A sound
        // already playing after the exception shows that it comes first, while the empty container
        // and unset flag show that nothing later ran.
        Assert.Throws<MissingObjectException>(() => w.Script.necklace_btn());
        Assert.Contains(Enumerable.Range(1, 4), i => w.Find($"PanelSound{i}").GetComponent<AudioSource>().IsPlaying);
        Assert.Empty(w.Find("Necklace_Container").Children);
        Assert.False(GameManager.Instance.jewel);
    }
}
