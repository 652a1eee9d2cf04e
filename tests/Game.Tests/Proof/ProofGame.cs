using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>The headless whole game of the bench, from a fresh game state (one a process in the game, one a test here).</summary>
static class ProofGame
{
    public const double Dt = HeadlessGame.Dt;

    public static HeadlessGame Create(int seed, Func<IDebugLog, IKeyValueStore>? store = null)
    {
        GameManager.ResetForTests();
        return new HeadlessGame(seed, store);
    }
}
