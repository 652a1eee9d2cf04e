/*
 * Runs a seeded game with KeysPlayer alone, then checks the scenes entered, the player's log, the
 * stored coins and the error lines.
 */
using MakeoverDuel.Game.Testing;

namespace MakeoverDuel.Game.Tests.Focus;

/// <summary>A whole visit with the keys alone: the focus, confirm held on the spa's tools, the strip's tiles, and back at the menu.</summary>
public class KeysVisitTests
{
    [Fact]
    public void A_visit_played_with_keys_alone_comes_back_to_the_menu_with_a_verdict_and_the_coins_stored()
    {
        var g = new TestGame(seed: 5).Boot();
        var player = new KeysPlayer(new FocusKeys());

        // The player must finish with exit code 0 within 14,400 frames, 240 s at 60 frames a
        // second.
        Assert.Equal(0, g.Run(player, 240 * 60));
        Assert.Equal(["Splash", "MainMenu", "Loading", "Spa_Scene", "MainScene", "Loading", "Vs_Scene", "Loading", "MainMenu"], g.Entries.Select(e => e.Scene));
        // Order and repeats count: Shower and Towel are held at the start and again at the end.
        Assert.Equal(["hold Shower", "hold Towel", "hold Pimple_Remover", "hold Green_Brush", "hold Cucumber1", "hold Cucumber2", "hold Shower", "hold Towel"],
            player.Log.Where(l => l.StartsWith("hold ", StringComparison.Ordinal)));
        // A total over the four categories, not a check for one item from each.
        Assert.Equal(4, player.Log.Count(l => l.StartsWith("wear LongDress_", StringComparison.Ordinal) || l.StartsWith("wear Hair_", StringComparison.Ordinal)
            || l.StartsWith("wear Necklace_", StringComparison.Ordinal) || l.StartsWith("wear Lipstick_", StringComparison.Ordinal)));
        Assert.Contains("win", g.Log.Lines);
        Assert.InRange(g.Store.GetInt("coins"), 200, 300);
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }
}
