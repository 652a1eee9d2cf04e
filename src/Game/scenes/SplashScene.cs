using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The first scene: title art behind the curtain, and the music keeper that stays for the whole run.</summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        b.Object("Background").Sprite("Backgrounds/Splash", order: 0);
        b.Object("Sparkles").Particles(SceneParts.Sparkles(b, rate: 5), order: 5, playOnStart: true);
        // The title high, the promise under it, and her standing large below, her feet clear of the clouds.
        b.Object("Title").At(0, 5.75f).Scale(0.95f).Sprite("UI/Title", order: 10);
        b.Object("Tagline").At(0, 2.95f).Sprite("UI/Tagline", order: 10);
        b.MenuGirl(0, 0.14f, 0.62f, order: 8);
        // The title card is whole once the curtain's first move is done, and holds until the menu.
        b.DepthMask(SceneParts.Reveal);

        // Entered once per run, so one keeper and one music source live for the whole run.
        b.Object("BgSound").With<BgSoundScript>().Child("Bg_Sound").Audio("Theme", loop: true, volume: 0.55f);

        b.Object("Splash").With<Splash_Script>();
    }
}
