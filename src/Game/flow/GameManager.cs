namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The one record that outlives scene changes within a run: the four outfit flags and the next-scene key.
/// Made on first use, never reset or stored by the game.
/// </summary>
public sealed class GameManager
{
    private static GameManager? instance;

    public bool dress;
    public bool makeup;
    public bool jewel;
    public bool hair_bag;
    public string? scenename;

    private GameManager() { }

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Forgets the record so the next <see cref="Instance"/> makes a fresh one. Tests only; the game never calls it.</summary>
    internal static void ForgetForTests() => instance = null;
}
