/*
 * Checks what a versus round leaves behind: coins and wins in the store, the coin text, the coin
 * flights, the Next button and the route to the menu. Each test scripts the random draws and the
 * outfit flags to force a win or a loss, then steps a VsWorld past the verdict. That falls at
 * frame 449, so waits for a moment after it are written as 449 plus a delay. Building a world
 * resets the shared GameManager, so a test is done with one world before it builds another.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Tests.Versus;

public class RewardTests
{
    /// <summary>
    /// Dress and makeup at their highest draws score 138, and 131 is enough to win. A world is
    /// built, and the GameManager reset, only when this is called.
    /// </summary>
    static readonly Func<VsWorld> Winner = () => new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true);

    [Fact]
    public void A_first_win_with_an_empty_store_pays_the_reward_and_counts_one_win()
    {
        // Only the 200 to 300 draw, the reward range before any win, gives 247; other draws give
        // their maximum, which secures the win.
        var random = new ScriptedRandom((min, max) => min == 200 && max == 300 ? 247 : max);
        var w = new VsWorld(random, dress: true, makeup: true);
        w.PlayOut();
        Assert.Equal(247, w.Store.GetInt("coins"));
        Assert.Equal(1, w.Store.GetInt("level"));
        Assert.Equal("247", w.Find("CoinText").GetComponent<UIText>().Text);
        Assert.Equal(new System.Numerics.Vector3(4.43f, 4.1f, 0), w.Find("Next").Transform.LocalPosition);
        Assert.Contains(w.Log.Lines, l => l.StartsWith("coins start at ("));
    }

    [Fact]
    public void The_coin_total_shows_at_the_start_and_a_win_adds_to_it()
    {
        var store = new MemoryStore();
        store.SetInt("coins", 1000);
        store.SetInt("level", 4);
        var w = new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true);
        Assert.Equal("1000", w.Find("CoinText").GetComponent<UIText>().Text);
        w.PlayOut();
        // Four earlier wins put the reward in the 300 to 500 range, and the highest draw pays 500:
        // 1000 + 500 = 1500.
        Assert.Equal(1500, store.GetInt("coins"));
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal("1500", w.Find("CoinText").GetComponent<UIText>().Text);
    }

    [Fact]
    public void A_loss_changes_nothing_stored_but_still_celebrates_the_rival()
    {
        var store = new MemoryStore();
        store.SetInt("coins", 70);
        var w = new VsWorld(ScriptedRandom.Lowest(), store);
        w.Step(449 + 170); // the verdict at 7.48 s, the celebration 2.8 s later
        Assert.True(w.Find("P1").GetComponent<ParticleSystem>().IsPlaying);
        Assert.True(w.Find("Win_Sound").GetComponent<AudioSource>().IsPlaying);
        Assert.True(w.Find("Win_Sound2").GetComponent<AudioSource>().IsPlaying);
        w.PlayOut();
        Assert.Equal(70, store.GetInt("coins"));
        // A loss must not even create the key, which a read of the number alone would not show.
        Assert.False(store.HasKey("level"));
        Assert.Equal("70", w.Find("CoinText").GetComponent<UIText>().Text);
        Assert.Equal(new System.Numerics.Vector3(4.43f, 4.1f, 0), w.Find("Next").Transform.LocalPosition);
    }

    [Fact]
    public void Above_level_1000_the_reward_is_zero_yet_the_coins_fly_and_the_level_rises()
    {
        var store = new MemoryStore();
        store.SetInt("coins", 5000);
        store.SetInt("level", 1001);
        var w = new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true);
        var effect = w.Find("CoinEffect").GetComponent<ItemCollectEffect>();
        w.Step(449 + 156);
        Assert.Equal(40, effect.Flights.Count); // 300 asked for, the pool holds 40
        w.PlayOut();
        // RangeFor gives null above level 1000, so 5000 coins stay 5000 while the win still
        // counts.
        Assert.Equal(0, w.Vs.maincoins);
        Assert.Equal(5000, store.GetInt("coins"));
        Assert.Equal(1002, store.GetInt("level"));
    }

    [Fact]
    public void The_coin_total_and_the_level_stop_at_the_largest_value_instead_of_wrapping()
    {
        // Level 40 pays at least 1500, far more than the 10 left below int.MaxValue, so a plain
        // int sum would wrap to a negative total.
        var store = new MemoryStore();
        store.SetInt("coins", int.MaxValue - 10);
        store.SetInt("level", 40);
        new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true).PlayOut();
        Assert.Equal(int.MaxValue, store.GetInt("coins"));
        Assert.Equal(41, store.GetInt("level"));

        store.SetInt("level", int.MaxValue);
        new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true).PlayOut();
        Assert.Equal(int.MaxValue, store.GetInt("level"));
    }

    [Fact]
    public void Without_a_collect_effect_the_presentation_stops_at_the_reward_and_next_never_comes()
    {
        var store = new MemoryStore();
        var w = new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true,
            alterScene: b => b.Engine.Destroy(b.Engine.Find("CoinEffect")));
        w.PlayOut();
        // The presentation breaks off before the coins are stored, so the key is never written and
        // Next stays at x 8.5 instead of reaching 4.43.
        Assert.False(store.HasKey("coins"));
        Assert.Equal(8.5f, w.Find("Next").Transform.LocalPosition.X);
        Assert.Contains(w.Log.Lines, l => l.Contains("ItemCollectEffect"));
    }

    [Fact]
    public void An_unknown_coin_item_flies_nothing_and_the_presentation_goes_on()
    {
        var store = new MemoryStore();
        var w = new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true, alterScene: b => b.Engine.FindObjectOfType<Game.Versus.Vs_Script>().mItemName = "gem");
        var effect = w.Find("CoinEffect").GetComponent<ItemCollectEffect>();
        w.Step(449 + 160);
        Assert.Empty(effect.Flights);
        w.PlayOut();
        // Pay does not depend on flights: with no wins yet, the highest draw still gives 300.
        Assert.Equal(300, store.GetInt("coins"));
    }

    [Fact]
    public void Next_removes_the_girl_before_the_scene_changes_and_routes_to_the_menu()
    {
        var w = Winner();
        w.PlayOut();
        w.Vs.next_btn();
        // The girl was kept with DontDestroyOnLoad, so a scene change alone would not remove her;
        // she must be gone while no scene is pending yet.
        w.Step();
        Assert.Null(w.Engine.TryFind("Character"));
        Assert.Null(w.Engine.Scenes.Pending);
        // A requested scene is built in the next frame, so the wait has to end while Loading is
        // still pending.
        w.Step(11);
        Assert.Equal("mainmenu", GameManager.Instance.scenename);
        Assert.Equal("Loading", w.Engine.Scenes.Pending);
    }
}
