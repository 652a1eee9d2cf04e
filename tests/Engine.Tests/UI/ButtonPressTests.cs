/*
 * Plays presses through the pointer and compares the draw list at rest, while held and after the
 * release. WorldWithButton builds the usual scene, and Drawn reduces the interface's draw list to
 * centres and scales. A test first takes a reading at rest, then expects the held scale to be that
 * reading times 1 - PressDip.Depth. PointerAt steps a frame itself, so the further steps only give
 * the dip time to play out.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests.UI;

/// <summary>Every button dips under the finger, drawn smaller with what is on it, without a transform moving.</summary>
public class ButtonPressTests
{
    /// <summary>
    /// The button covers 2 x 2 units around (2, 1), where the tests press. Its icon sits off
    /// centre, at (2.5, 1.5) in the world, so shrinking about the button's centre has to move the
    /// icon as well as scale it.
    /// </summary>
    static (TestWorld W, GameObject Button, Script Target) WorldWithButton()
    {
        var w = new TestWorld();
        var target = w.Object("Menu").AddComponent<Script>();
        var button = w.Object("Hair_Button");
        button.Transform.LocalPosition = new Vector3(2, 1, 0);
        var image = button.AddComponent<UIImage>();
        image.Sprite = w.Square();
        image.Size = new Vector2(2, 2);
        button.AddComponent<UIButton>().Bind(target, nameof(Script.Ping));
        button.AddComponent<AudioSource>().Clip = w.Resources.AddClip("Click", 0.2f);
        button.AddComponent<PressSound>();
        var icon = w.Object("Icon", button);
        icon.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        icon.AddComponent<UIImage>().Sprite = w.Square("icon", 0.5f);
        w.Step();
        return (w, button, target);
    }

    /// <summary>
    /// Entries keep the draw order, which the tests index by: the button's picture comes first and
    /// its icon second. Sprites give their quad's centre and sprite scale, other kinds their own
    /// position and scale.
    /// </summary>
    static (Vector2 Position, float Scale)[] Drawn(TestWorld w)
    {
        var list = new DrawList();
        list.Collect(w.Engine);
        return list.Interface.Select(d => d.Kind == DrawKind.Sprite ? (d.Quad.Centre, d.SpriteScale.X) : (d.Position, d.Scale.X)).ToArray();
    }

    [Fact]
    public void A_held_button_sounds_and_is_drawn_smaller_about_its_centre_with_its_icon_and_comes_back_after_the_release()
    {
        var (w, button, target) = WorldWithButton();
        var rest = Drawn(w);
        var sound = button.GetComponent<AudioSource>();
        Assert.False(sound.IsPlaying);
        w.PointerAt(2, 1, true);
        Assert.True(sound.IsPlaying, "no tap sound as the finger went down");
        w.Step(10);
        var held = Drawn(w);
        // The full dip's scale. The icon's offset of 0.5 from the button's centre shrinks by it
        // too, hence 2 + 0.5k and 1 + 0.5k below.
        float k = 1 - PressDip.Depth;
        Assert.Equal(rest[0].Position, held[0].Position);
        Assert.Equal(rest[0].Scale * k, held[0].Scale, 4);
        Assert.True(Vector2.Distance(new Vector2(2 + 0.5f * k, 1 + 0.5f * k), held[1].Position) < 1e-4f);
        Assert.Equal(rest[1].Scale * k, held[1].Scale, 4);
        // Only the drawing shrinks. The transform keeps its scale, so nothing that reads it sees
        // the press.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        w.PointerAt(2, 1, false);
        Assert.Equal(["ping"], target.Events);
        // PressDip.Up is in seconds, so times 60 gives frames. The cast drops a part frame and the
        // added one makes up for it. The comparison after it has no tolerance: the drawing must
        // return exactly to rest.
        w.Step((int)(PressDip.Up * 60) + 1);
        Assert.Equal(rest, Drawn(w));
    }

    [Fact]
    public void A_card_that_dips_with_the_button_on_it_goes_down_as_one_tile_and_nothing_on_it_dips_twice()
    {
        var (w, button, _) = WorldWithButton();
        var card = w.Object("Card");
        card.Transform.LocalPosition = new Vector3(2, 1, 0);
        var cardImage = card.AddComponent<UIImage>();
        (cardImage.Sprite, cardImage.Size, cardImage.BlocksPointer) = (w.Square("card"), new Vector2(2.4f, 2.4f), false);
        // Keeping the world position leaves the button at (2, 1), still under the pointer when it
        // is pressed below.
        button.SetParent(card, worldPositionStays: true);
        card.AddComponent<DipsWith>().Button = button.GetComponent<UIButton>();
        w.Step();
        var rest = Drawn(w);

        w.PointerAt(2, 1, true);
        w.Step(10);
        var held = Drawn(w);
        float k = 1 - PressDip.Depth;
        Assert.Equal(3, held.Length); // the card, the button's picture, its icon
        // The button lies under a card that dips and is itself pressed, so a dip applied at both
        // levels would show as k * k. One factor of k for all three pictures rules that out.
        for (int i = 0; i < held.Length; i++) Assert.Equal(rest[i].Scale * k, held[i].Scale, 4);
        w.PointerAt(2, 1, false);
        w.Step((int)(PressDip.Up * 60) + 1);
        Assert.Equal(rest, Drawn(w));
    }

    [Fact]
    public void A_tap_of_one_frame_still_dips_all_the_way_then_springs_back_past_full_size()
    {
        var (w, _, _) = WorldWithButton();
        float rest = Drawn(w)[0].Scale;
        // Down for one frame and up on the next, so the dip has to finish after the finger has
        // left.
        w.PointerAt(2, 1, true);
        w.PointerAt(2, 1, false);
        var scales = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            // Read before the step, so the first value is from the release frame and the last from
            // 19 frames later, about 0.32 s, by when the spring has to be at rest.
            scales.Add(Drawn(w)[0].Scale / rest);
            w.Step();
        }
        // Two decimals only, as a frame need not fall exactly on the deepest point.
        Assert.Equal(1 - PressDip.Depth, scales.Min(), 2);
        Assert.True(scales.Max() > 1.005f, "no overshoot on the way back");
        Assert.Equal(1f, scales[^1], 4);
    }

    /// <summary>
    /// Here the press ends by switching the button off while the pointer is still down. The plate
    /// is a world sprite with a collider, so its dip is read from the World list and not from
    /// Interface.
    /// </summary>
    [Fact]
    public void A_press_that_turns_into_a_scroll_springs_back_and_a_pressed_sprite_button_dips_too()
    {
        var w = new TestWorld();
        var target = w.Object("Spa").AddComponent<Script>();
        var plate = w.Object("Cucumber_Plate");
        plate.AddComponent<SpriteRenderer>().Sprite = w.Square();
        plate.AddComponent<BoxCollider>();
        var button = plate.AddComponent<SpriteButton>();
        button.Bind(target, nameof(Script.Ping));
        w.Step();
        w.PointerAt(0, 0, true);
        w.Step(10);
        Assert.Equal(1 - PressDip.Depth, button.PressScale, 4);
        var list = new DrawList();
        list.Collect(w.Engine);
        Assert.Equal(1 - PressDip.Depth, list.World[0].SpriteScale.X, 4);
        button.Enabled = false; // switched off while held: it rests at full size
        // Read with no frame stepped and no tolerance: switching off has to reset the scale at
        // once, not play the spring.
        Assert.Equal(1f, button.PressScale);
    }
}
