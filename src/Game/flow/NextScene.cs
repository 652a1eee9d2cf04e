namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The next-scene keys and the scene each one opens. Keys compare by exact text, in this order; the first match
/// decides, and a key that matches none opens nothing.
/// </summary>
public static class NextScene
{
    public const string Spa = "spa";
    public const string MainMenu = "mainmenu";
    public const string VsScene = "vsscene";

    public static readonly IReadOnlyList<(string Key, string Scene)> Routes =
    [
        (Spa, SceneNames.Spa),
        (MainMenu, SceneNames.MainMenu),
        (VsScene, SceneNames.Versus),
    ];

    /// <summary>The scene the loading scene opens for <paramref name="key"/>, or null.</summary>
    public static string? SceneFor(string? key)
    {
        foreach (var (k, scene) in Routes)
            if (string.Equals(k, key, StringComparison.Ordinal)) return scene;
        return null;
    }
}
