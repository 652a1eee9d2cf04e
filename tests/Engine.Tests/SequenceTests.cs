/*
 * Checks when sequences resume, in what order, and what ends them, by counting engine frames at a
 * fixed 60 per second. Iterators note the current frame or a word each time they continue, and the
 * tests compare those notes with the expected schedule. Each test first steps its world once, then
 * starts sequences through a script component, which runs their first part inside the starting
 * call. Failures are read from the recording log and from the engine's counts of live sequences
 * and unexpected errors.
 */
namespace MakeoverDuel.Engine.Tests;

public class SequenceTests
{
    /// <summary>
    /// Notes the frame at the start and after each wait, so n waits leave n + 1 marks. A negative
    /// value stands for waiting until the next frame instead of a time.
    /// </summary>
    static IEnumerator<Wait> Marks(List<long> frames, GameEngine engine, params float[] waits)
    {
        frames.Add(engine.Time.Frame);
        foreach (var w in waits)
        {
            if (w < 0) yield return Wait.NextFrame;
            else yield return Wait.ForSeconds(w);
            frames.Add(engine.Time.Frame);
        }
    }

    /// <summary>
    /// The frame count is the wait times 60, rounded up, and at least 1: a wait of zero still gives
    /// up the current frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(2.5f, 150)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)] // the next frame
    [InlineData(0.3f, 18)]
    [InlineData(1.14f, 69)] // 68.4 frames: the first frame at or after the wait
    public void A_wait_resumes_at_the_first_frame_whose_time_has_reached_it(float wait, int frames)
    {
        var w = new TestWorld();
        var marks = new List<long>();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        s.Run(Marks(marks, w.Engine, wait));
        // The first mark is made inside Run, so the second one shows that the wait is over.
        w.StepUntil(() => marks.Count == 2);
        Assert.Equal(frames, marks[1] - marks[0]);
    }

    [Fact]
    public void A_chain_of_waits_does_not_drift()
    {
        // The versus countdown: four at 0.8, three at 1.95, two at 3.1, one at 4.24, zero at 5.38, closed at 6.38.
        var w = new TestWorld();
        var marks = new List<long>();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        // Each wait must count from the time the previous one was due, not from the frame it
        // resumed on. Rounding each wait up by itself gives 30 + 18 + 69 + 69 + 69 + 69 = 324
        // frames, or 5.4 s, for the step due at 5.38 s, which is past the one-frame limit checked
        // below.
        s.Run(Marks(marks, w.Engine, 0.5f, 0.3f, 1.15f, 1.15f, 1.14f, 1.14f, 1f));
        w.StepUntil(() => marks.Count == 8);
        var times = marks.Select(f => (f - marks[0]) / 60.0).ToArray();
        double[] due = [0, 0.5, 0.8, 1.95, 3.1, 4.24, 5.38, 6.38];
        for (int i = 0; i < due.Length; i++)
        {
            // The small allowance absorbs floating-point error in the division by 60; a step a
            // whole frame early still fails.
            Assert.True(times[i] >= due[i] - 1e-9, $"step {i} came early at {times[i]}");
            Assert.True(times[i] < due[i] + 1 / 60.0, $"step {i} came late at {times[i]} (due {due[i]})");
        }
    }

    [Fact]
    public void Starting_a_sequence_runs_its_first_step_at_once_and_waits_resume_in_start_order()
    {
        var w = new TestWorld();
        var order = new List<string>();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        IEnumerator<Wait> Named(string name, float wait) { order.Add(name + ":first"); yield return Wait.ForSeconds(wait); order.Add(name); }
        s.Run(Named("a", 0.5f));
        s.Run(Named("b", 0.2f));
        s.Run(Named("c", 0.5f));
        // No frame has been stepped since the starts, so these entries can only come from the Run
        // calls themselves.
        Assert.Equal(["a:first", "b:first", "c:first"], order);
        // The wait of 0.2 s ends at frame 12 and both waits of 0.5 s at frame 30, where "a" goes
        // before "c" because it was started first.
        w.Step(30);
        Assert.Equal(["a:first", "b:first", "c:first", "b", "a", "c"], order);
    }

    [Fact]
    public void A_missing_object_ends_only_its_own_sequence_and_keeps_what_was_done()
    {
        var w = new TestWorld();
        var s = w.Object("S").AddComponent<Script>();
        var target = w.Object("Target");
        w.Step();
        var done = new List<string>();
        IEnumerator<Wait> Failing()
        {
            // Done before the failure, and checked at the end: ending a sequence does not undo its
            // earlier steps.
            w.Engine.Find("Target").Transform.LocalPosition = new(1, 2, 0);
            done.Add("moved");
            yield return Wait.ForSeconds(0.1f);
            // The lookup throws here at about frame 6, so the next line is not reached. The other
            // sequence is due at frame 12 and must still get its turn.
            w.Engine.Find("Nowhere");
            done.Add("after the failure");
        }
        IEnumerator<Wait> Other() { yield return Wait.ForSeconds(0.2f); done.Add("other"); }
        s.Run(Failing());
        s.Run(Other());
        w.Step(20);
        Assert.Equal(["moved", "other"], done);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), target.Transform.LocalPosition);
        Assert.Contains(w.Log.Lines, l => l.StartsWith("[missing]") && l.Contains("Nowhere"));
        // A missing object is logged as "[missing]" and is not counted as an unexpected error.
        Assert.Equal(0, w.Engine.UnexpectedErrors);
    }

    [Fact]
    public void A_nested_sequence_runs_at_once_and_its_failure_ends_the_sequence_that_yielded_it_under_its_started_name()
    {
        var w = new TestWorld();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        var done = new List<string>();
        IEnumerator<Wait> Inner(bool fail)
        {
            done.Add("inner first");
            yield return Wait.ForSeconds(0.1f);
            if (fail) w.Engine.Find("Nowhere");
            done.Add("inner end");
        }
        IEnumerator<Wait> Outer(string name, bool fail)
        {
            // The inner sequence starts within this yield, and the outer one continues only once
            // the inner has run to its end. If the inner fails, the line after the yield is
            // skipped.
            yield return Wait.For(Inner(fail));
            done.Add(name + " after");
        }
        // The log must carry the name given here, since that is the sequence that was started; the
        // inner one has no name of its own.
        s.Run(Outer("a", fail: true), "curtain_wait");
        Assert.Equal(["inner first"], done);
        s.Run(Outer("b", fail: false));
        w.Step(10);
        // Only "b" gets past its nested sequence. For "a" neither "inner end" nor "a after"
        // appears.
        Assert.Equal(["inner first", "inner first", "inner end", "b after"], done);
        Assert.Contains(w.Log.Lines, l => l.StartsWith("[missing] Script.curtain_wait on 'S'") && l.Contains("Nowhere"));
        Assert.Equal(0, w.Engine.Sequences.Count);
    }

    [Fact]
    public void A_sequence_that_yields_sequences_that_never_wait_is_stopped_and_the_frame_goes_on()
    {
        var w = new TestWorld();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        static IEnumerator<Wait> Nothing() { yield break; }
        // Each nested sequence finishes at once, so this loop never hands the frame back. Without
        // a limit in the engine the test would hang here.
        IEnumerator<Wait> Spin() { while (true) yield return Wait.For(Nothing()); }
        int ticks = 0;
        IEnumerator<Wait> Tick() { while (true) { ticks++; yield return Wait.NextFrame; } }
        s.Run(Tick());
        s.Run(Spin(), "spin");
        w.Step(3);
        // One tick inside Run and one in each of the three frames: the runaway sequence has cost
        // the other one no turn.
        Assert.Equal(4, ticks);
        Assert.Single(w.Log.Lines, l => l.StartsWith("[error] Script.spin on 'S'"));
        // The sequence still alive is the ticking one; the stopped one has been removed.
        Assert.Equal(1, w.Engine.Sequences.Count);
    }

    [Fact]
    public void Sequences_end_with_their_object_and_with_their_scene()
    {
        var w = new TestWorld();
        var hits = 0;
        IEnumerator<Wait> Forever() { while (true) { hits++; yield return Wait.NextFrame; } }
        var owner = w.Object("Owner").AddComponent<Script>();
        w.Step();
        owner.Run(Forever());
        w.Step(3);
        w.Engine.Destroy(owner.GameObject);
        // Some frames pass before the count is taken, so the test does not depend on which frame
        // the last hit falls in. Only the frames after that must add nothing.
        w.Step(3);
        int afterDestroy = hits;
        w.Step(3);
        Assert.Equal(afterDestroy, hits);

        var second = w.Object("Second").AddComponent<Script>();
        w.Step();
        second.Run(Forever());
        // The owner is not destroyed directly this time; its sequence has to end because the scene
        // is replaced. Two frames are allowed for the change before counting.
        w.Engine.Scenes.Load("Test");
        w.Step(2);
        int afterLoad = hits;
        w.Step(3);
        Assert.Equal(afterLoad, hits);
    }

    /// <summary>The waits split in halves over sequences nested <paramref name="depth"/> deep, a mark after each.</summary>
    static IEnumerator<Wait> Split(List<long> frames, GameEngine engine, int depth, float[] waits)
    {
        // Splitting stops at the given depth, or earlier when fewer than two waits are left. Seven
        // waits at depth 1 become runs of 3 and 4; at depth 3 each innermost sequence holds a
        // single wait.
        if (depth == 0 || waits.Length < 2)
        {
            foreach (var w in waits)
            {
                yield return Wait.ForSeconds(w);
                frames.Add(engine.Time.Frame);
            }
            yield break;
        }
        yield return Wait.For(Split(frames, engine, depth - 1, waits[..(waits.Length / 2)]));
        yield return Wait.For(Split(frames, engine, depth - 1, waits[(waits.Length / 2)..]));
    }

    static IEnumerator<Wait> NestedMarks(List<long> frames, GameEngine engine, int depth, float[] waits)
    {
        // The start is marked here and not in Split, so seven waits give eight marks, as they do
        // in the flat version.
        frames.Add(engine.Time.Frame);
        yield return Wait.For(Split(frames, engine, depth, waits));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_chain_of_waits_split_over_nested_sequences_resumes_at_the_same_frames_as_one_sequence(int depth)
    {
        // These waits add up to 6.38 s, so the 420 frames stepped below cover the whole chain.
        float[] waits = [0.5f, 0.3f, 1.15f, 1.15f, 1.14f, 1.14f, 1f];
        List<long> Run(Func<List<long>, GameEngine, IEnumerator<Wait>> steps)
        {
            var w = new TestWorld();
            var marks = new List<long>();
            var s = w.Object("S").AddComponent<Script>();
            w.Step();
            s.Run(steps(marks, w.Engine));
            w.Step(7 * 60);
            // Counting from the first mark makes runs from separate worlds comparable.
            return marks.Select(f => f - marks[0]).ToList();
        }
        var flat = Run((m, e) => Marks(m, e, waits));
        var nested = Run((m, e) => NestedMarks(m, e, depth, waits));
        // Guards the comparison below: two lists cut short in the same way would also be equal.
        Assert.Equal(8, flat.Count);
        Assert.Equal(flat, nested);
    }

    [Fact]
    public void Repeated_calls_fire_after_the_delay_then_every_interval_until_cancelled()
    {
        var w = new TestWorld();
        var bowl = w.Object("Bowl").AddComponent<Ticker>();
        w.Step();
        // The delay and the interval are both 1 s, so calls fall on frames 60, 120 and 180 after
        // this point.
        bowl.Begin(1f);
        var frames = new List<long>();
        bowl.OnTick = () => frames.Add(w.Engine.Time.Frame);
        long start = w.Engine.Time.Frame;
        w.Step(185);
        Assert.Equal([60, 120, 180], frames.Select(f => f - start));
        bowl.End();
        // Two more calls would fall within these 120 frames if the cancel had no effect.
        w.Step(120);
        Assert.Equal(3, frames.Count);
    }

    sealed class Ticker : Component
    {
        public Action? OnTick;
        /// <summary>
        /// The method is found by its name, and cancelling must use the same name.
        /// </summary>
        public void Begin(float every) => InvokeRepeating(nameof(Tick), every, every);
        public void End() => CancelInvoke(nameof(Tick));
        void Tick() => OnTick?.Invoke();
    }
}
