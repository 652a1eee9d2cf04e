/*
 * Runs the autoplay player through the spa, dress-up and versus scenes and judges it from outside.
 * Each scene test opens a scene in a TestGame and hands g.Run a callback that samples the input
 * and the scene, and returns true once the scene has changed. A press is counted where
 * Input.IsDown goes from false to true, so a long hold counts once. The assertions then read what
 * the run left behind: the scene entries, GameManager.Instance, the store and the log lines. The
 * outfit test plays no scene and calls DressUpPlayer.Choose directly.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Tests;

/// <summary>The autoplay player in each play scene: it plays the scene to its end through the pointer, as a person would.</summary>
public class ScenePlayerTests
{
    /// <summary>
    /// Six names give eight finished turns, because the shower and the towel each come back for a
    /// second pass after the cucumbers.
    /// </summary>
    static readonly string[] tools = ["Shower", "Towel", "Pimple_Remover", "Green_Brush", "Cucumber1", "Cucumber2"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_spa_player_gives_the_whole_treatment_in_order_and_leaves_by_next(int seed)
    {
        var g = new TestGame();
        g.Open("Spa_Scene");
        var finished = new List<string>();
        var held = new Dictionary<string, bool>();
        var presses = new List<(double At, string? On)>();
        bool wasDown = false;
        g.Run(AutoplayPlayer.Create(visits: null, seed), 120 * 60, () =>
        {
            // Checked first, so the tools are looked up only while the spa scene is the current
            // one.
            if (g.Scene != "Spa_Scene") return true;
            foreach (var tool in tools)
            {
                // A component already queued for destruction counts as gone, so a turn ends in the
                // frame that retires the tool.
                bool responds = g.Find(tool).FindComponent<SpaDrag>() is { IsDestroyQueued: false };
                // Only a change from responding to not responding is recorded. In the first frame
                // GetValueOrDefault gives false, so a tool that has not had its turn yet is not
                // taken for a finished one.
                if (held.GetValueOrDefault(tool) && !responds) finished.Add(tool);
                held[tool] = responds;
            }
            bool down = g.Engine.Input.IsDown;
            // Takes the name from the pointer's pressed object, else "Next" if that button is
            // pressed, else null. A press that hits nothing is therefore kept as null and fails
            // the comparisons below.
            if (down && !wasDown) presses.Add((g.Engine.Time.Now, g.Engine.Pointer.PressedObject?.Name ?? (g.Find("Next").GetComponent<UIButton>().IsPressed ? "Next" : null)));
            wasDown = down;
            return false;
        });

        Assert.Equal(["Spa_Scene", "MainScene"], g.Entries.Select(e => e.Scene));
        Assert.Equal(["Shower", "Towel", "Pimple_Remover", "Green_Brush"], finished.Take(4));
        // Sorted, because the two slices may be placed in either order.
        Assert.Equal(["Cucumber1", "Cucumber2"], finished.Skip(4).Take(2).Order());
        Assert.Equal(["Shower", "Towel"], finished.Skip(6));
        // One press per tool, one on the plate, one on "Next"; now and then a tap on the jar just before the brush.
        var on = presses.Select(p => p.On).ToList();
        // Remove takes out one entry at most and does nothing if there is none, so a second tap on
        // the jar would still fail the test.
        on.Remove("Green_Jar");
        Assert.Equal(["Shower", "Towel", "Pimple_Remover", "Green_Brush", "Cucumber_Plate"], on.Take(5));
        Assert.Equal(["Cucumber1", "Cucumber2"], on.Skip(5).Take(2).Order());
        Assert.Equal(["Shower", "Towel", "Next"], on.Skip(7));
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_dress_up_player_wears_its_outfit_through_the_thumbnails_and_leaves_by_next_with_the_girl(int seed)
    {
        var g = new TestGame();
        g.Open("MainScene");
        // Kept from before the run, so that Assert.Same can show the very same object came over to
        // the next scene.
        var girl = g.Find("Character");
        int presses = 0;
        bool wasDown = false;
        g.Run(AutoplayPlayer.Create(visits: null, seed), 90 * 60, () =>
        {
            bool down = g.Engine.Input.IsDown;
            if (down && !wasDown) presses++;
            wasDown = down;
            return g.Scene != "MainScene";
        });

        Assert.Equal(["MainScene", "Loading"], g.Entries.Select(e => e.Scene));
        var state = GameManager.Instance;
        // A full outfit sets all four flags; a quick one a dress and one more.
        int flags = new[] { state.dress, state.hair_bag, state.jewel, state.makeup }.Count(f => f);
        Assert.True(state.dress);
        // Three flags would fail here: an outfit is either quick, with two, or full, with four.
        Assert.Contains(flags, new[] { 2, 4 });
        Assert.Equal("vsscene", state.scenename);
        Assert.Same(girl, g.Find("Character"));
        // Something worn hangs in a container under her and came over with her.
        Assert.Contains(WardrobeCatalogue.Categories, c => c.Container is { } name && girl.FindDescendant(name)!.ChildCount > 0);
        // Category, item (and now and then a swipe or a second item) for each category chosen; preview, back, next.
        Assert.InRange(presses, (flags == 4 ? 4 : 2) * 2 + 3, 40);
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }

    [Fact]
    public void Most_outfits_are_full_and_some_are_quick_so_both_verdicts_come_up_over_many_visits()
    {
        // Categories without a flag are dropped and those sharing a flag count once, so each
        // number is how many different flags the outfit sets. The seeds 0 to 199 are fixed, which
        // makes the counts repeatable.
        var kinds = Enumerable.Range(0, 200).Select(seed => DressUpPlayer.Choose(new Random(seed)).Select(c => c.Flag).Where(f => f != OutfitFlag.None).Distinct().Count()).ToList();
        Assert.All(kinds, k => Assert.InRange(k, 2, 4));
        // Out of 200 outfits this is 60 to 90 % full ones; the next line wants 10 to 40 % quick
        // ones.
        Assert.InRange(kinds.Count(k => k == 4), 120, 180);
        Assert.InRange(kinds.Count(k => k == 2), 20, 80);
    }

    [Fact]
    public void The_versus_player_presses_next_once_after_the_verdict_and_the_coins_have_landed()
    {
        var g = new TestGame(seed: 5);
        var state = GameManager.Instance;
        (state.dress, state.hair_bag, state.jewel, state.makeup) = (true, true, true, true);
        g.CarryGirl();
        g.Open("Vs_Scene");
        var effect = g.Engine.FindObjectOfType<ItemCollectEffect>();
        int presses = 0;
        bool wasDown = false, coinsFlew = false;
        // NaN and -1 match neither expected value, so a run without a press cannot pass the
        // comparison at the end.
        float nextXAtPress = float.NaN;
        int flightsAtPress = -1;
        g.Run(AutoplayPlayer.Create(visits: null, seed: 9), 40 * 60, () =>
        {
            if (g.Scene != "Vs_Scene") return true;
            // Latched over the whole run, because no coin may be in flight any more when the press
            // comes.
            coinsFlew |= effect.Flights.Count > 0;
            bool down = g.Engine.Input.IsDown;
            if (down && !wasDown)
            {
                presses++;
                // Both values are taken in the first frame of the press, to show that the button
                // had arrived and the last coin had landed by then.
                nextXAtPress = g.LocalX("Next");
                flightsAtPress = effect.Flights.Count;
            }
            wasDown = down;
            return false;
        });

        Assert.Equal(["Vs_Scene", "Loading"], g.Entries.Select(e => e.Scene));
        Assert.Equal(1, presses);
        Assert.True(coinsFlew);
        Assert.Equal((4.43f, 0), (nextXAtPress, flightsAtPress));
        Assert.InRange(g.Store.GetInt("coins"), 200, 300);
        Assert.Equal("mainmenu", state.scenename);
        Assert.Empty(g.ErrorLines);
        Assert.Empty(g.MissingLines);
    }
}
