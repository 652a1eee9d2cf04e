using MakeoverDuel.Engine;

namespace MakeoverDuel.Game;

/// <summary>Installs the game's scenes into an engine and names the scene that opens first.</summary>
public static class GameBoot
{
    public const string FirstScene = "Splash";

    public static void Install(GameEngine engine)
    {
        engine.Scenes.Register(FirstScene, b =>
        {
            b.Camera();
            b.Object("Title").At(0, 0).Text("Makeover Duel", 1.2f, width: 10, height: 2);
        });
    }
}
