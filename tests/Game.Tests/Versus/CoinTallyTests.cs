using MakeoverDuel.Engine;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Tests.Versus;

/// <summary>The pill's figure: the stored total from the start, counted up with the coins landing after a win.</summary>
public class CoinTallyTests
{
    const int Verdict = 449; // frames after the scene start: 7.48 s

    [Fact]
    public void After_a_win_the_pill_counts_up_with_the_landings_to_the_stored_total_while_the_total_is_stored_at_once()
    {
        var store = new MemoryStore();
        store.SetInt("coins", 1000);
        store.SetInt("level", 4); // pays 500 with the highest draws
        var w = new VsWorld(ScriptedRandom.Highest(), store, dress: true, makeup: true);
        var tally = w.Engine.FindObjectOfType<CoinTally>();
        var effect = w.Engine.FindObjectOfType<ItemCollectEffect>();
        w.Step(2);
        Assert.Equal("1000", tally.Shown);
        w.FrameWhen(() => store.GetInt("coins") == 1500);
        w.Step();
        // The total is stored and "CoinText" holds it; the coins are still in the air and the pill has not counted them.
        Assert.Equal("1500", w.Find("CoinText").GetComponent<UIText>().Text);
        Assert.Equal(0, effect.Arrivals);
        Assert.Equal("1000", tally.Shown);
        Assert.Equal("+500", w.Find("CoinGain").GetComponent<UIText>().Text);
        int last = 1000;
        var risesWithLandings = new List<(int Arrivals, int Shown)>();
        for (int i = 0; i < 60 * 3; i++)
        {
            w.Step();
            int shown = int.Parse(tally.Shown);
            Assert.InRange(shown, last, 1500); // never back, never past the total
            if (shown != last) risesWithLandings.Add((effect.Arrivals, shown));
            last = shown;
        }
        Assert.Equal(1500, last);
        Assert.True(risesWithLandings.Count > 5, "counted up in steps");
        Assert.All(risesWithLandings.SkipLast(1), r => Assert.True(r.Arrivals > 0, $"rose to {r.Shown} before a coin landed"));
    }

    [Fact]
    public void A_loss_leaves_the_pill_at_the_stored_total()
    {
        var store = new MemoryStore();
        store.SetInt("coins", 70);
        var w = new VsWorld(ScriptedRandom.Lowest(), store);
        var tally = w.Engine.FindObjectOfType<CoinTally>();
        var seen = new HashSet<string>();
        for (int i = 0; i < Verdict + 60 * 5; i++)
        {
            w.Step();
            seen.Add(tally.Shown);
        }
        Assert.Equal(["70"], seen);
    }
}
