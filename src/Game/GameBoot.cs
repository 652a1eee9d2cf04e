/*
 * Pairs each scene's own name with the method that builds it in the engine's scene registry, and
 * gives the engine's focus its helper.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Scenes;

namespace MakeoverDuel.Game;

/// <summary>Installs the game's scenes into an engine and names the scene that opens first.</summary>
public static class GameBoot
{
    /// <summary>
    /// Shares SplashScene's constant, so it stays equal to the name Install registers that scene
    /// under.
    /// </summary>
    public const string FirstScene = SplashScene.Name;

    public static void Install(GameEngine engine)
    {
        // Build is handed over as a delegate, not called on this line.
        engine.Scenes.Register(SplashScene.Name, SplashScene.Build);
        engine.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        engine.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        engine.Scenes.Register(SpaScene.Name, SpaScene.Build);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.Register(VsScene.Name, VsScene.Build);
        engine.Scenes.Register(LookbookScene.Name, LookbookScene.Build);
        // Created anew for the engine passed in, so two engines never share one helper.
        engine.Focus.Helper = new Autoplay.HeldToolHand(engine);
    }
}
