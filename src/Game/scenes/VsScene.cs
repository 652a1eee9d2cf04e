using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>Placeholder versus scene until it is built: home and next both go back to the menu.</summary>
public static class VsScene
{
    public const string Name = "Vs_Scene";

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var script = b.Object("Versus").Add<PlaceholderScene_Script>();
        script.NextKey = NextScene.MainMenu;
        Placeholder.Build(b, script, "Backgrounds/Versus", "Versus");
    }
}
