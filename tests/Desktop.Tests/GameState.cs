namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Tests that play the game headless share its state, one record per process as in the game: run one at a time,
/// so one monkey's reset does not land in the middle of another's run.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameState
{
    public const string Name = "Game state";
}
