using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Scenes;

/// <summary>Placeholder spa scene until the spa is built: home back to the menu, next on to the dress-up.</summary>
public static class SpaScene
{
    public const string Name = "Spa_Scene";

    public static void Build(SceneBuilder b)
    {
        b.Camera();
        var script = b.Object("Spa").Add<PlaceholderScene_Script>();
        script.NextKey = null;
        script.NextSceneName = "MainScene";
        Placeholder.Build(b, script, "Backgrounds/Spa", "Spa");
    }
}
