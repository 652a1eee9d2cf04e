/*
 * Checks the versus scene from the countdown to the celebration: its timing, the rival's random
 * outfit, the score that decides the verdict, and how winner and loser are shown. Most tests
 * script the random source, so that a draw is known by its range and its answer is fixed, and then
 * read sprites, positions or log lines from a VsWorld. The last two call RewardLadder directly,
 * without a scene. Frame numbers count from the world's StartFrame, at 60 a second.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Dressup;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Tests.Versus;

public class VersusTests
{
    [Fact]
    public void The_countdown_and_the_versus_marks_keep_their_timeline()
    {
        // FrameWhen searches onward from the current frame, so the checks below must stay in time
        // order; a condition that already holds returns the current frame at once. A time becomes
        // the first frame at or after it: 4.24 s is 254.4 frames, so 255.
        var w = new VsWorld();
        string? Digit() => w.Renderer("Digit").Sprite?.Name;
        // Frames after the scene start at 60 frames a second: the first frame at or after each time.
        long opened = w.FrameWhen(() => w.Find("CountDown").Transform.LocalScale.X > 0.011f);
        Assert.Equal(30, opened - 1); // the tween made at 0.5 s moves from the next frame
        // The frame bound keeps a "four" already on the renderer from ending the search early; the
        // digit must be showing at frame 48.
        Assert.Equal(48, w.FrameWhen(() => Digit() == "four" && w.SinceStart >= 48));
        Assert.Equal(117, w.FrameWhen(() => Digit() == "three"));   // 1.95 s
        Assert.Equal(186, w.FrameWhen(() => Digit() == "two"));     // 3.1 s
        Assert.Equal(255, w.FrameWhen(() => Digit() == "one"));     // 4.24 s
        Assert.Equal(323, w.FrameWhen(() => Digit() == "zero"));    // 5.38 s
        // Any change from the full scale of 2 counts as the start of closing, because waiting for
        // a smaller value would miss the swell and report a later frame. One is taken off since a
        // tween first moves in the frame after it is made.
        Assert.Equal(383, w.FrameWhen(() => w.Find("CountDown").Transform.LocalScale.X != 2f) - 1); // closes at 6.38 s (in-back first swells)
        Assert.Equal(401, w.FrameWhen(() => w.Find("Character2").Transform.LocalPosition.X < 9f) - 1); // rival at 6.68 s
        Assert.Equal(431, w.FrameWhen(() => w.Renderer("VS_Line").Enabled));                           // 7.18 s
        Assert.Equal(449, w.FrameWhen(() => w.Renderer("VS").Enabled));                                 // 7.48 s
        // Either word will do, as this test is about when the verdict comes, not who wins.
        Assert.Contains(w.Log.Lines, l => l is "win" or "lose");
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), w.Find("Character").Transform.LocalScale);
    }

    [Theory]
    [InlineData(0, "LongDress_1", false)]
    [InlineData(1, "Frok_1", false)]
    [InlineData(2, "ShortDress_1", true)]
    public void The_rival_wears_exactly_one_dress_layer_and_trousers_only_with_a_short_dress(int kind, string dress, bool trousers)
    {
        // The 0 to 2 draw picks the dress layer and both ends are included. Other draws give their
        // minimum, which is why the expected pictures end in _1.
        var w = new VsWorld(new ScriptedRandom((min, max) => min == 0 && max == 2 ? kind : min));
        var rival = w.Find("Character2");
        // The rival's first three children are the dress layers, in the order of the draw: long
        // dress, frock, short dress. Comparing the whole list catches a second layer left on as
        // well as a wrong one.
        var shown = Enumerable.Range(0, 3).Where(i => rival.GetChild(i).GetComponent<SpriteRenderer>().Enabled).ToList();
        Assert.Equal([kind], shown);
        Assert.Equal(dress, rival.GetChild(kind).GetComponent<SpriteRenderer>().Sprite!.Name);
        Assert.Equal(trousers, w.Renderer("Trouser2").Enabled);
    }

    [Theory]
    [InlineData(1, "NosePin2", "Mala2", "HeadNecklace2", "Necklace2")]
    [InlineData(0, "HeadNecklace2", "Necklace2", "NosePin2", "Mala2")]
    public void Exactly_one_jewellery_pair_is_dressed_and_the_other_is_left_as_the_scene_gave_it(int pair, string a, string b, string c, string d)
    {
        // The 0 to 1 draw picks the pair, and other draws give their maximum. A dressed piece
        // therefore carries its highest number, such as Mala_8, and _1 can only be the picture
        // from the scene.
        var w = new VsWorld(new ScriptedRandom((min, max) => min == 0 && max == 1 ? pair : max));
        Assert.True(w.Renderer(a).Enabled && w.Renderer(b).Enabled);
        Assert.False(w.Renderer(c).Enabled || w.Renderer(d).Enabled);
        Assert.EndsWith("_1", w.Renderer(c).Sprite!.Name); // untouched: still the picture the scene built it with
    }

    [Fact]
    public void Every_draw_of_the_rival_stays_in_its_range_at_both_ends()
    {
        foreach (var random in new[] { ScriptedRandom.Lowest(), ScriptedRandom.Highest() })
        {
            var w = new VsWorld(random);
            string[] rivalSprites = ["Bangles2", "Bag2", "Hair2", "Character_Eyes2", "Character_Lips2", "Earings2", "Mangalsutar2"];
            foreach (var name in rivalSprites) Assert.NotNull(w.Renderer(name).Sprite);
            var ranges = random.Draws.Select(d => (d.Min, d.Max)).ToList();
            (int, int)[] expectedStart = [(0, 2)];
            // The dress layer has to be the first draw, since what the rival wears next depends on
            // it.
            Assert.Equal(expectedStart[0], ranges[0]);
            Assert.All(random.Draws, d => Assert.InRange(d.Value, d.Min, d.Max));
            // The "or" belongs to the pattern on Max, so Min == 1 applies to all four values.
            Assert.DoesNotContain(random.Draws, d => d.Min == 1 && d.Max is 48 or 25 or 9 or 0);
        }
        // The highest draws take layer 2, the short dress, which brings the trousers, and pair 1,
        // which brings Mala2. The numbers in the names are thus the upper ends of those ranges,
        // and each must have a picture.
        var high = new VsWorld(ScriptedRandom.Highest());
        Assert.Equal("ShortDress_27", high.Find("Character2").GetChild(2).GetComponent<SpriteRenderer>().Sprite!.Name);
        Assert.Equal("Trouser_35", high.Renderer("Trouser2").Sprite!.Name);
        Assert.Equal("Mala_8", high.Renderer("Mala2").Sprite!.Name);
        Assert.Equal("EyeShades_28", high.Renderer("Character_Eyes2").Sprite!.Name);
    }

    /// <summary>
    /// The totals noted beside the rows fit parts that simply add up: dress 50 to 79, hair_bag and
    /// jewel 20 to 39 each, makeup 40 to 59. Dress with makeup gives 50 + 40 = 90 up to 79 + 59 =
    /// 138, so it can go either way, while dress with hair_bag ends at 79 + 39 = 118 and cannot
    /// win.
    /// </summary>
    [Theory]
    // flags: dress, hair_bag, jewel, makeup; the outcome with every part at its minimum and at its maximum
    [InlineData(false, false, false, false, "lose", "lose")]
    [InlineData(true, false, false, false, "lose", "lose")]
    [InlineData(false, false, false, true, "lose", "lose")]
    [InlineData(true, false, false, true, "lose", "win")]       // 90..138
    [InlineData(true, true, false, false, "lose", "lose")]      // at most 118
    [InlineData(false, true, true, true, "lose", "win")]        // 80..137
    [InlineData(true, true, true, false, "lose", "win")]        // 90..157
    [InlineData(true, true, false, true, "lose", "win")]        // 110..177
    [InlineData(true, true, true, true, "lose", "win")]         // 130 loses, 131 and up win
    public void The_verdict_scores_the_outfit_flags(bool dress, bool hair_bag, bool jewel, bool makeup, string atMinimum, string atMaximum)
    {
        foreach (var (random, outcome) in new[] { (ScriptedRandom.Lowest(), atMinimum), (ScriptedRandom.Highest(), atMaximum) })
        {
            var w = new VsWorld(random, dress: dress, hair_bag: hair_bag, jewel: jewel, makeup: makeup);
            // The verdict is logged around frame 449, so 460 leaves a few frames to spare.
            w.Step(460);
            Assert.Contains(outcome, w.Log.Lines);
            Assert.DoesNotContain(outcome == "win" ? "lose" : "win", w.Log.Lines);
        }
    }

    [Theory]
    [InlineData(true, "W1", "Verdict_Win", "Verdict_Lose", -1)]
    [InlineData(false, "W2", "Verdict_Lose", "Verdict_Win", 1)]
    public void The_winners_banner_stands_over_her_side_with_a_line_saying_who_won(bool win, string first, string said, string unsaid, int side)
    {
        var w = win ? new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true) : new VsWorld(ScriptedRandom.Lowest());
        w.PlayOut();
        var letters = w.Find(first).Transform.Position;
        // The player's side has negative x and the rival's positive, so the sign alone tells whose
        // side the banner is on.
        Assert.Equal(side, MathF.Sign(letters.X));
        Assert.True(w.Renderer(first).Enabled);
        Assert.Equal(side, MathF.Sign(w.Find(said).Transform.Position.X));
        // The shown line is compared to three decimals, as it grows to its size; the other must be
        // exactly 0, never opened.
        Assert.Equal(1f, w.Find(said).Transform.LocalScale.X, 3);
        Assert.Equal(0f, w.Find(unsaid).Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true, "Character", "Character2")]
    [InlineData(false, "Character2", "Character")]
    public void The_winner_beams_and_the_other_girl_is_let_down(bool win, string winner, string loser)
    {
        var w = new VsWorld(win ? ScriptedRandom.Highest() : ScriptedRandom.Lowest(), dress: win, hair_bag: win, jewel: win, makeup: win);
        // Both outcomes start from a calm face, so the mood checked later must come from the
        // verdict.
        Assert.Equal(Mood.Calm, w.Find(winner).GetComponent<Face>().Mood);
        w.PlayOut();
        Assert.Contains(win ? "win" : "lose", w.Log.Lines);
        Assert.Equal(Mood.Happy, w.Find(winner).GetComponent<Face>().Mood);
        Assert.Equal(Mood.Sad, w.Find(loser).GetComponent<Face>().Mood);
    }

    [Fact]
    public void All_four_flags_at_their_minimum_score_130_and_lose()
    {
        var w = new VsWorld(ScriptedRandom.Lowest(), dress: true, hair_bag: true, jewel: true, makeup: true);
        w.Step(460);
        // Here allcoins holds the outfit score, not money: 50 + 20 + 20 + 40 = 130, the highest
        // score that still loses.
        Assert.Equal(130, w.Vs.allcoins);
        Assert.Contains("lose", w.Log.Lines);
    }

    /// <summary>
    /// The rows sit on both sides of each step, so a boundary moved by one fails. The level is the
    /// count of wins before the current one. MidRungBoundary is used by name and the rows around it
    /// follow its value, but those for 21 and 50 hold only while it lies from 21 to 49.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 300)]
    [InlineData(3, 200, 300)]
    [InlineData(4, 300, 500)]
    [InlineData(7, 300, 500)]
    [InlineData(8, 500, 1000)]
    [InlineData(10, 500, 1000)]
    [InlineData(11, 1000, 1500)]
    [InlineData(20, 1000, 1500)]
    [InlineData(21, 1500, 2000)]
    [InlineData(RewardLadder.MidRungBoundary, 1500, 2000)]
    [InlineData(RewardLadder.MidRungBoundary + 1, 2000, 3000)]
    [InlineData(50, 2000, 3000)]
    [InlineData(51, 3001, 4999)]
    [InlineData(1000, 3001, 4999)]
    public void The_reward_ladder_picks_the_range_by_the_wins_so_far(int level, int min, int max) =>
        Assert.Equal((min, max), RewardLadder.RangeFor(level));

    /// <summary>
    /// Null, not a range of zeros, marks the end of the ladder; 1000 is the last level with a
    /// reward.
    /// </summary>
    [Fact]
    public void Above_level_1000_nothing_is_drawn() => Assert.Null(RewardLadder.RangeFor(1001));
}
