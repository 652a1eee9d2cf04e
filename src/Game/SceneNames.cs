namespace MakeoverDuel.Game;

/// <summary>
/// The scenes by the names they are opened with: the one table the scripts, the routing, the scene files and the
/// autoplay player take them from.
/// </summary>
public static class SceneNames
{
    /// <summary>The scene the app opens first; nothing opens it by name.</summary>
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    /// <summary>The wipe between scenes; it opens the scene its route key names.</summary>
    public const string Loading = "Loading";
    public const string Spa = "Spa_Scene";
    /// <summary>The dress-up scene.</summary>
    public const string DressUp = "MainScene";
    public const string Versus = "Vs_Scene";
    public const string Lookbook = "Lookbook";
}
