using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The duel's countdown ticks, and its coins ring as they land, climbing, on a few voices at most.</summary>
[Collection(GameState.Name)]
public sealed class DuelSoundTests
{
    [Fact]
    public void Each_digit_ticks_the_last_one_higher_and_each_landing_coin_rings_a_step_up_on_at_most_four_voices()
    {
        var duel = new RealDuel(win: true, heard: true);
        duel.Open();
        for (int frame = 0; frame < 60 * 13; frame++) duel.Step();
        var voices = duel.Sound!.Voices;

        var ticks = voices.Where(v => v.Clip.Name == "Countdown").ToList();
        // With the digits: 0.8, 1.95, 3.1, 4.24 and 5.38 s after the scene's first frame, as frames.
        Assert.Equal([49, 118, 187, 256, 324], ticks.Select(v => (int)Math.Round(v.Start * 60)));
        Assert.Equal([0f, 0f, 0f, 0f, 7f], ticks.Select(v => v.Pitch));

        var coins = voices.Where(v => v.Clip.Name == "Coin").ToList();
        Assert.True(coins.Count >= 6, $"{coins.Count} coins rang");
        Assert.Equal(Enumerable.Range(0, coins.Count).Select(i => MathF.Min(i * CoinChime.Step, CoinChime.Highest)), coins.Select(v => v.Pitch));
        Assert.All(coins.Zip(coins.Skip(1)), p => Assert.True(p.Second.Start - p.First.Start >= CoinChime.Gap - 1e-6));
        int most = coins.Max(c => coins.Count(o => o.Start <= c.Start && c.Start < Math.Min(o.Start + o.Clip.Length, o.Stop ?? double.MaxValue)));
        Assert.InRange(most, 1, CoinChime.Voices);
        // They ring as the coins land: after the flight starts (2.6 s after the verdict at 7.48 s) and its first landing.
        Assert.True(coins[0].Start > 7.48 + 2.6 + 0.8, $"the first coin rang at {coins[0].Start:0.00} s");
    }
}
