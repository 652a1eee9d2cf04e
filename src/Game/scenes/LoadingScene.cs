using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The transition scene: the curtain opens over the girl, "Loading", a bar that fills and a tip about the next scene.</summary>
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
        // the word, a bar that fills while the next scene gets ready and a line about it, all behind the curtain
        // until it opens.
        b.MenuGirl(0, 3.75f, 0.66f, order: 12);
        b.Object("Loading_Text").At(0, -6.25f).Sprite("UI/LoadingWord", order: 15);
        b.Object("Loading_Bar").At(0, -7.75f).Sprite("UI/LoadingBar", order: 15);
        // Full when the loading screen asks for its interstitial, as the next scene is ready.
        GameObject fill = b.Object("Loading_Fill").At(-3.01f, -7.75f).Scale(0, 1).Sprite("UI/LoadingBarFill", order: 16);
        fill.TweenScale(System.Numerics.Vector3.One, Wipe.OpenSeconds).SetEase(Ease.Linear);
        // The tip comes in whole as the curtain's last move clears it, never cut by the curtain's edge.
        var tip = b.Object("Loading_Tip").At(0, -8.75f).Sprite("UI/LoadingTip_Spa_Scene", order: 15, alpha: 0).With<LoadingTip>();
        tip.Object.GetComponent<SpriteRenderer>().TweenAlpha(1, 0.3f).SetDelay(Wipe.OpenSeconds - 0.5f);
        b.DepthMask();
        b.Object("Whoosh_Sound").Audio("Whoosh", volume: 0.7f, playOnStart: true);

        b.Object("Loading").With<Loading_Script>().With<LoadingManager>();
    }
}
