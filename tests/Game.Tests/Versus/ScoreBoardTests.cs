/*
 * Checks the score board inside a whole simulated versus scene, built for each case as a VsWorld
 * with scripted random numbers, so the expected figures are known beforehand. Time moves as the
 * tests step the world, so they turn seconds after the verdict into frame numbers and step up to
 * them. One test plays the scene to its end twice, with and without the board, and compares what
 * both runs leave behind.
 */
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Tests.Versus;

/// <summary>The score on the stage floor: the verdict's own draws, part by part, then the total, gone before "Next".</summary>
public class ScoreBoardTests
{
    const int Verdict = 449; // frames after the scene start: 7.48 s

    /// <summary>
    /// Rounds up and adds one frame so that the moment has passed: 2.5 s gives 449 + 150 + 1 = 600.
    /// The result counts from the scene start, so once the world has run, the elapsed frames must
    /// be taken off before stepping.
    /// </summary>
    static int Frame(float secondsAfterVerdict) => Verdict + (int)MathF.Ceiling(secondsAfterVerdict * 60) + 1;

    /// <summary>
    /// The totals add up the worn parts: 61 + 27 + 33 + 44 = 165, and 61 + 44 = 105, which leaves
    /// 131 - 105 = 26 missing.
    /// </summary>
    [Theory]
    // flags dress, hair_bag, jewel, makeup; what the board reads once it is whole, and under the mark
    [InlineData(true, true, true, true, new[] { "+61", "+27", "+33", "+44" }, "165", "131 to win")]
    [InlineData(true, false, false, true, new[] { "+61", "-", "-", "+44" }, "105", "26 short of 131")]
    [InlineData(false, false, false, false, new[] { "-", "-", "-", "-" }, "0", "131 short of 131")]
    public void The_board_reads_the_verdicts_own_draws_part_by_part_and_greys_what_she_did_not_wear(bool dress, bool hair_bag, bool jewel, bool makeup, string[] parts, string total, string mark)
    {
        var smallParts = new Queue<int>([27, 33]); // hair or bag, then jewellery: the same range
        // Answers by the range asked for, so unrelated draws get their minimum and use up no
        // queued value. A third draw from 20 to 39 would throw on the empty queue.
        var random = new ScriptedRandom((min, max) => (min, max) switch
        {
            (50, 79) => 61,
            (20, 39) => smallParts.Dequeue(),
            (40, 59) => 44,
            _ => min,
        });
        var w = new VsWorld(random, dress: dress, hair_bag: hair_bag, jewel: jewel, makeup: makeup);
        var board = w.Engine.FindObjectOfType<ScoreBoard>();
        w.Step(Frame(ScoreBoard.FirstPartAt) - 3);
        Assert.All(board.Shown, Assert.Empty); // nothing before its turn
        for (int i = 0; i < parts.Length; i++)
        {
            // SinceStart already counts the frames run, so this steps the remainder up to the end
            // of part i's count.
            w.Step(Frame(ScoreBoard.FirstPartAt + i * ScoreBoard.PartGap + ScoreBoard.CountTime) - (int)w.SinceStart);
            Assert.Equal(parts[..(i + 1)], board.Shown.Take(i + 1));
            Assert.All(board.Shown.Skip(i + 1), Assert.Empty); // in the verdict's order, one after the other
        }
        Assert.Equal("", board.Shown[^1]); // the total comes last
        w.Step(Frame(ScoreBoard.TotalAt) - (int)w.SinceStart);
        Assert.Equal(total, board.Shown[^1]);
        Assert.Equal(int.Parse(total), w.Vs.allcoins);
        Assert.Equal(mark, w.Find("Score_MarkText").GetComponent<UIText>().Text);
        // Compares both ways: a missing part must have the unworn colour, and a worn one must not.
        for (int i = 0; i < parts.Length; i++)
            Assert.Equal(parts[i] == "-", w.Renderer(ScoreBoard.CellIcon(i)).Color == ScoreBoard.Unworn);
        Assert.Equal(w.Vs.allcoins / (float)ScoreBoard.Most, w.Find("Score_Fill").Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_draws_nothing_and_leaves_the_verdicts_draws_log_and_store_as_they_are(bool win)
    {
        (List<(int, int, int)> Draws, List<string> Log, int Coins) Play(bool withBoard)
        {
            var random = win ? ScriptedRandom.Highest() : ScriptedRandom.Lowest();
            // Removing the board while the scene is set up gives the run to compare against; the
            // random script and outfit stay the same.
            var w = new VsWorld(random, dress: win, hair_bag: win, jewel: win, makeup: win,
                alterScene: withBoard ? null : b => b.Engine.Destroy(b.Engine.Find("ScoreBoard")));
            w.PlayOut();
            return (random.Draws, [.. w.Log.Lines], w.Store.GetInt("coins"));
        }
        var (drawsWith, logWith, coinsWith) = Play(withBoard: true);
        var (drawsWithout, logWithout, coinsWithout) = Play(withBoard: false);
        Assert.Equal(drawsWithout, drawsWith);
        Assert.Equal(logWithout, logWith);
        Assert.Equal(coinsWithout, coinsWith);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void The_board_sits_on_the_losers_side_and_is_gone_below_the_view_before_next_comes(bool win, int side)
    {
        var w = win ? new VsWorld(ScriptedRandom.Highest(), dress: true, makeup: true) : new VsWorld(ScriptedRandom.Lowest());
        var board = w.Find("ScoreBoard");
        // Read before the first step, as the resting place from which any change means that Next
        // has started to move.
        float nextX = w.Find("Next").Transform.LocalPosition.X;
        w.Step(Frame(ScoreBoard.TotalAt));
        Assert.Equal(side, MathF.Sign(board.Transform.Position.X));
        Assert.True(board.Transform.Position.Y > ScoreBoard.HiddenY + 3, "up on the floor while the total shows");
        w.FrameWhen(() => w.Find("Next").Transform.LocalPosition.X != nextX);
        Assert.True(board.Transform.Position.Y <= ScoreBoard.HiddenY + 0.01f, $"still at {board.Transform.Position.Y} when Next moves");
    }
}
