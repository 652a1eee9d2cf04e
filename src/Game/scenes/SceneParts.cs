using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Scenes;

/// <summary>Pieces of content that several scenes share, so they look and sound the same everywhere.</summary>
public static class SceneParts
{
    /// <summary>
    /// The curtain "DepthMask" under a stretched frame: at local x 0 it covers the whole view, and the wipe's moves to
    /// 1.6, 3.23, 4.3 and 8.45 open about a sixth, a third, a half and all of it from the left.
    /// </summary>
    /// <param name="stretch">How many times further each move carries the curtain, the curtain itself drawn the same:
    /// at <see cref="Reveal"/> the first move opens the whole view, so what lies behind it holds until the scene ends.</param>
    public static GameObject DepthMask(this SceneBuilder b, float stretch = 1)
    {
        var frame = b.Object("Wipe").At(2.4f, 0).Scale(1.4f * stretch, 1.4f);
        return frame.Child("DepthMask").At(0, 0).Scale(1 / stretch, 1).Sprite("UI/DepthMask", order: 100);
    }

    /// <summary>The stretch at which the wipe's first move (to 1.6) goes as far as its last (8.45) otherwise does.</summary>
    public const float Reveal = 8.45f / 1.6f;

    /// <summary>
    /// The menu's portrait of the girl with her eyes as a layer over it that blinks now and then: open for about
    /// three seconds, then half, closed, half, open again; under <paramref name="parent"/> when one is given.
    /// </summary>
    public static void MenuGirl(this SceneBuilder b, float x, float y, float scale, int order, GameObject? parent = null)
    {
        ObjectBuilder Part(string name) => parent is null ? b.Object(name) : b.Object(name, parent);
        Part("Girl").At(x, y).Scale(scale).Sprite("Menu/Girl", order);
        var open = b.Sprite("Menu/GirlEyesOpen");
        var half = b.Sprite("Menu/GirlEyesHalf");
        var closed = b.Sprite("Menu/GirlEyesClosed");
        var eyes = Part("Girl_Eyes").At(x, y).Scale(scale).Sprite("Menu/GirlEyesOpen", order + 1);
        if (open is null || half is null || closed is null) return;
        eyes.With<BlinkAnimation>(blink =>
        {
            blink.animArray = [.. Enumerable.Repeat(open, 44), half, closed, half];
            blink.time = 0.07f;
            blink.loop = true;
        });
    }

    /// <summary>
    /// The scene's teacher: its hand and the ring under the finger, drawn over everything, and its line in a pill at
    /// <paramref name="lineY"/> over them (a hand passing by never hides a word of it); all hidden until a step is
    /// taught. Built last, so it is on top.
    /// </summary>
    public static Teacher Teacher(this SceneBuilder b, float lineY)
    {
        var teacher = b.Object("Teacher").Add<Teacher>();
        teacher.Ring = b.Object("Hint_Ring").Image("UI/HintRing", 1.6f, 1.6f, blocks: false);
        var hand = b.Object("Hint_Hand").Image("UI/HintHand", blocks: false);
        // The picture's own pivot is the tip of the finger: the hand points where it stands, a little larger than life.
        if (hand.Object.GetComponent<UIImage>() is { Sprite: { } picture } image)
            (image.Size, image.Pivot) = (picture.WorldSize * 1.5f, picture.Pivot);
        teacher.Hand = hand;
        var line = b.Object("Hint_Line").At(0, lineY).Image("UI/LookPill", 7.2f, 1.44f, blocks: false);
        teacher.Caption = line;
        teacher.CaptionText = line.Child("Text").Text("", 0.44f, Color.White, width: 6.8f, height: 0.8f).ShrinkToFit().Object.GetComponent<UIText>();
        return teacher;
    }

    /// <summary>A tap sound on a button, heard when the finger goes down.</summary>
    public static ObjectBuilder TapSound(this ObjectBuilder button) => button.Audio("Click", volume: 0.8f).With<PressSound>();

    /// <summary>Sparkles drifting over the whole view.</summary>
    public static ParticleSettings Sparkles(SceneBuilder b, float rate = 3f) => new()
    {
        Sprite = b.Sprite("Particles/Sparkle"),
        Rate = rate,
        LifetimeMin = 2.5f, LifetimeMax = 4f,
        SpeedMin = 0.2f, SpeedMax = 0.6f,
        Angle = 90, Spread = 180,
        Gravity = System.Numerics.Vector2.Zero,
        SpinMin = -40, SpinMax = 40,
        SizeStart = 0.2f, SizeEnd = 0.55f,
        Colors = [Color.White, new Color(1f, 0.85f, 0.95f, 1f), new Color(1f, 0.95f, 0.75f, 1f)],
        FadeOut = 0.5f,
        Area = new System.Numerics.Vector2(10.5f, 18f),
        MaxParticles = 40,
    };

    /// <summary>A celebration burst of confetti fired from a corner at <paramref name="angle"/> degrees.</summary>
    public static ParticleSettings ConfettiCannon(SceneBuilder b, float angle) => new()
    {
        Sprite = b.Sprite("Particles/Confetti"), Burst = 70, Rate = 30, Duration = 1.2f, LifetimeMin = 2.2f, LifetimeMax = 3.2f,
        SpeedMin = 5, SpeedMax = 10, Angle = angle, Spread = 30, Gravity = new(0, -5), SpinMin = -360, SpinMax = 360,
        Colors = [Color.FromRgb(0xF7, 0xA8, 0xC4), Color.FromRgb(0xB9, 0xA7, 0xF2), Color.FromRgb(0x9F, 0xD8, 0xCB), Color.FromRgb(0xFF, 0xD1, 0x9A), Color.FromRgb(0xF2, 0xC1, 0x4E)],
        MaxParticles = 160,
    };
}
