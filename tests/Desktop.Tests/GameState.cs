namespace MakeoverDuel.Desktop.Tests;

/// <summary>Tests that play the game itself share its one process-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameState
{
    public const string Name = "the game state";
}
