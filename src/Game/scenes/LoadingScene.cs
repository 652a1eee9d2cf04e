using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The transition scene: the curtain opens over the girl and a row of three pulsing sparkles under "Loading".</summary>
public static class LoadingScene
{
    public const string Name = SceneNames.Loading;

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        b.Object("Background").Sprite("Backgrounds/Loading", order: 0);
        b.Object("Hearts").At(0, -9f).Particles(new ParticleSettings
        {
            Sprite = b.Sprite("Particles/Heart"),
            Rate = 2.5f,
            LifetimeMin = 4f, LifetimeMax = 6f,
            SpeedMin = 1.2f, SpeedMax = 2.2f,
            Angle = 90, Spread = 12,
            Gravity = System.Numerics.Vector2.Zero,
            SpinMin = -25, SpinMax = 25,
            SizeStart = 0.45f, SizeEnd = 0.7f,
            Colors = [new Color(1f, 0.62f, 0.78f, 0.9f), new Color(1f, 0.8f, 0.88f, 0.9f)],
            FadeOut = 0.4f,
            Area = new System.Numerics.Vector2(10f, 0.5f),
            MaxParticles = 40,
        }, order: 5, playOnStart: true);
        // A screen of its own, not the title card again: she waits with you, large, blinking now and then, over
        // the word and the dots, all behind the curtain until it opens.
        b.MenuGirl(0, 3.75f, 0.66f, order: 12);
        Dot(b, "Dot_1", -1.1f, 0f);
        Dot(b, "Dot_2", 0f, 0.2f);
        Dot(b, "Dot_3", 1.1f, 0.4f);
        b.Object("Loading_Text").At(0, -7.05f).Sprite("UI/LoadingWord", order: 15);
        b.DepthMask();
        b.Object("Whoosh_Sound").Audio("Whoosh", volume: 0.7f, playOnStart: true);

        b.Object("Loading").With<Loading_Script>().With<LoadingManager>();
    }

    // Pulses for ever, each a little after the one before, like a row of loading dots.
    static void Dot(SceneBuilder b, string name, float x, float delay)
    {
        GameObject dot = b.Object(name).At(x, -8.5f).Scale(0.9f).Sprite("UI/Sparkle", order: 20).Tint(Color.FromRgb(0xF4, 0x7F, 0xB0));
        dot.TweenScale(new System.Numerics.Vector3(1.6f, 1.6f, 1), 0.6f).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }
}
