/*
 * Wires a small menu and a spa scene by hand and plays them through with taps and a drag. Buttons
 * are bound to script methods by name, so a wrong name shows up only when the scene runs. The
 * pictures and the sound are registered first, since the builder looks them up by path. The final
 * check of the log makes sure that no lookup failed on the way.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

public class ScratchWiring
{
    [Fact]
    public void MenuAndSpaWiringAsProposed()
    {
        var rig = new ComponentRig();
        foreach (var p in new[] { "MainMenu/bg_wide", "Girl/eyes_open", "Girl/eyes_half", "Girl/eyes_closed", "MainMenu/kiss_mark", "Girl/face", "Spa/green_jar", "Spa/green_mix_1", "Spa/green_mix_2", "Spa/green_mix_3", "Spa/green_mix_4", "Spa/brush" })
            rig.Resources.AddSprite(p, 200, 200, new Vector2(0.5f, 0.5f), 100);
        rig.Resources.AddClip("kiss_pop", 0.3f);
        var b = rig.Scene;

        // menu
        var backdrop = b.Object("Menu_Backdrop");
        backdrop.Child("bg").At(0, 1.06f).Sprite("MainMenu/bg_wide", order: -100).Scale(8).Collider().With<DragSelection>();
        var girl = b.Object("Menu_Girl").At(0, -1);
        var face = girl.Child("Menu_Girl_Face").At(0, 5.9f).Sprite("Girl/face", order: 10).Collider();
        Sprite open = b.Sprite("Girl/eyes_open")!, half = b.Sprite("Girl/eyes_half")!, closed = b.Sprite("Girl/eyes_closed")!;
        face.Child("Menu_Girl_Eyes").At(0, 0.1f).Sprite("Girl/eyes_open", order: 12)
            .With<BlinkAnimation>(a => { a.animArray = [.. Enumerable.Repeat(open, 20), half, closed, half]; a.time = 0.12f; a.loop = true; });
        // AddMask also needs the "eatingsound" object with an audio source and an active
        // "DepthMask"; without one of them it throws.
        var final = b.Object("Stamps").Add<FinalScene>();
        b.Object("eatingsound").Audio("kiss_pop");
        b.Object("DepthMask").At(20, 0).Sprite("MainMenu/kiss_mark", order: 30);
        face.SpriteButton(final, "AddMask", 0.7f, 4.7f);
        // Child 0 is the eyes object, the first child given to the face; a child added before it
        // would break this lookup.
        var blinkOnTap = face.Object.GetChild(0).GetComponent<BlinkAnimation>();
        // A second button on the same object, so one tap on the face both stamps the kiss and asks
        // for a blink.
        face.Object.AddComponent<SpriteButton>().Bind(blinkOnTap, "repeatAnimation", "Menu_Girl_Eyes");

        // spa
        GameObject jar = b.Object("Green_Jar").At(0, -7.64f).Sprite("Spa/green_jar", order: 20).Collider();
        b.Object("Green_Jar_Mix", jar).At(0, 0.35f).Sprite("Spa/green_mix_1", order: 21, alpha: 0.6f);
        var mixing = jar.AddComponent<BowlMixingAnimation>();
        mixing.animArray = [.. new[] { 1, 2, 3, 4 }.Select(i => b.Sprite($"Spa/green_mix_{i}")!)];
        mixing.waitInSeconds = 0.35f;
        // Must equal the name of the jar's child object, whose renderer is checked below.
        mixing.NameOfSprite = "Green_Jar_Mix";
        jar.AddComponent<SpriteButton>().Bind(mixing, "StartAnimation");
        b.Object("Green_Brush").At(-1, -7.2f).Sprite("Spa/brush", order: 25).Collider(0.6f, 0.6f);

        rig.Step();
        void Tap(Vector2 w) { rig.Pointer(w, true); rig.Step(); rig.Pointer(w, false); rig.Step(); }
        // The face stands at y -1 + 5.9 = 4.9 in the world.
        Tap(new Vector2(0, 4.9f));  // face
        Assert.Single(rig.Engine.Objects.Roots, o => o.Name == FinalScene.CopyName);
        // Half a unit right of the jar's centre, away from the brush, whose box spans x -1.3 to
        // -0.7.
        Tap(new Vector2(0.5f, -7.64f)); // jar
        Assert.False(mixing.Flag);
        // Four pictures at 0.35 s come to 1.4 s, so after 2 s the last one must be showing.
        rig.RunFor(2);
        Assert.Equal("green_mix_4", rig.Engine.Find("Green_Jar_Mix").GetComponent<SpriteRenderer>().Sprite!.Name);
        // drag the bg from an empty spot
        rig.Pointer(new Vector2(-4, -3), true); rig.Step();
        rig.Pointer(new Vector2(4, -3), true); rig.Step();
        rig.Pointer(new Vector2(4, -3), false); rig.Step();
        // The finger moved 8 units under an unscaled parent, far past the limit, so x stops at
        // 2.49.
        Assert.Equal(2.49f, rig.Engine.Find("bg").Transform.LocalPosition.X);
        Assert.All(rig.Log.Lines, l => Assert.Equal("Rect Start", l));
    }
}
