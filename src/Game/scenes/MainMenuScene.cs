using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>The main menu: the girl under the title, the play button dropping in over its rays, more, rate and privacy.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var menu = b.Object("MainMenu").Add<MainMenu_Script>();

        b.Object("Background").Sprite("Backgrounds/Menu", order: 0);
        b.Object("Sparkles").Particles(SceneParts.Sparkles(b), order: 4, playOnStart: true);
        b.Object("Title").At(0, 6.1f).Scale(0.95f).Sprite("UI/Title", order: 10);
        b.Object("Girl").At(0, -0.6f).Scale(0.8f).Sprite("Menu/Girl", order: 5);
        b.Object("Girl_Eyes").At(0, -0.6f).Scale(0.8f).Sprite("Menu/GirlEyesOpen", order: 6);

        var canvas = b.Object("Canvas");
        // Behind the button (drawn first), grown from nothing once the button has landed, turning slowly.
        GameObject rays = canvas.Child("rays_play ").At(0, -7.17f).Scale(0).Image("UI/PlayRays", 7, 7, blocks: false);
        rays.TweenLocalRotation(new Vector3(0, 0, -360), 12f).SetEase(Ease.Linear).SetLoops(-1);
        // Rests above the top of the view until the menu drops it in.
        canvas.Child("Play_Button").At(0, 12.5f).Image("UI/Play", 4, 2).Button(menu, "play");
        canvas.Child("More_Button").At(-4.15f, -7.3f).Image("UI/More", 1.8f, 1.8f).Button(menu, "more").TapSound();
        canvas.Child("Rate_Button").At(4.15f, -7.3f).Image("UI/Rate", 1.8f, 1.8f).Button(menu, "rate").TapSound();
        canvas.Child("Privacy_Button").At(4.7f, -9.25f).Image("UI/Privacy", 1.1f, 1.1f).Button(menu, "privacy").TapSound();
    }
}
