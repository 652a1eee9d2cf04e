namespace MakeoverDuel.Game;

/// <summary>The keys the game keeps in the key-value store; saved games hold them, so they never change.</summary>
public static class StoreKeys
{
    /// <summary>The coin total.</summary>
    public const string Coins = "coins";

    /// <summary>The number of wins, which picks the reward's rung.</summary>
    public const string Level = "level";
}
