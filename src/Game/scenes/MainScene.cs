using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>Placeholder dress-up scene until it is built: home back to the menu, next on to the versus scene.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var script = b.Object("Dressup").Add<PlaceholderScene_Script>();
        script.NextKey = NextScene.VsScene;
        script.NextWait = 2.2f;
        Placeholder.Build(b, script, "Backgrounds/Dressup", "Dress up");
    }
}
