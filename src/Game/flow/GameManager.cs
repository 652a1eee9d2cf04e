namespace MakeoverDuel.Game.Flow;

/// <summary>The one game state of a run: the outfit flags and the key of the scene the loading scene opens next.</summary>
public sealed class GameManager
{
    static GameManager? instance;

    GameManager() { }

    public bool dress;
    public bool makeup;
    public bool jewel;
    public bool hair_bag;
    public string? scenename;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>For tests only: the next request makes a fresh record. The game never calls it.</summary>
    internal static void ResetForTests() => instance = null;
}
