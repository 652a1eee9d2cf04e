using System.Collections;

namespace MakeoverDuel.Engine.Tests;

public class SequenceTests
{
    static IEnumerator Marks(List<long> frames, GameEngine engine, params float[] waits)
    {
        frames.Add(engine.Time.Frame);
        foreach (var w in waits)
        {
            if (w < 0) yield return null;
            else yield return new WaitForSeconds(w);
            frames.Add(engine.Time.Frame);
        }
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(2.5f, 150)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)] // yield null: one frame
    [InlineData(0.3f, 18)]
    [InlineData(1.14f, 69)] // 68.4 frames: the first frame at or after the wait
    public void A_wait_resumes_at_the_first_frame_whose_time_has_reached_it(float wait, int frames)
    {
        var w = new TestWorld();
        var marks = new List<long>();
        var s = w.Object("S").AddComponent<Script>();
        w.Step();
        s.Run(Marks(marks, w.Engine, wait));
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
        s.Run(Marks(marks, w.Engine, 0.5f, 0.3f, 1.15f, 1.15f, 1.14f, 1.14f, 1f));
        w.StepUntil(() => marks.Count == 8);
        var times = marks.Select(f => (f - marks[0]) / 60.0).ToArray();
        double[] due = [0, 0.5, 0.8, 1.95, 3.1, 4.24, 5.38, 6.38];
        for (int i = 0; i < due.Length; i++)
        {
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
        IEnumerator Named(string name, float wait) { order.Add(name + ":first"); yield return new WaitForSeconds(wait); order.Add(name); }
        s.Run(Named("a", 0.5f));
        s.Run(Named("b", 0.2f));
        s.Run(Named("c", 0.5f));
        Assert.Equal(["a:first", "b:first", "c:first"], order);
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
        IEnumerator Failing()
        {
            w.Engine.Find("Target").Transform.LocalPosition = new(1, 2, 0);
            done.Add("moved");
            yield return new WaitForSeconds(0.1f);
            w.Engine.Find("Nowhere");
            done.Add("after the failure");
        }
        IEnumerator Other() { yield return new WaitForSeconds(0.2f); done.Add("other"); }
        s.Run(Failing());
        s.Run(Other());
        w.Step(20);
        Assert.Equal(["moved", "other"], done);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), target.Transform.LocalPosition);
        Assert.Contains(w.Log.Lines, l => l.StartsWith("[missing]") && l.Contains("Nowhere"));
        Assert.Equal(0, w.Engine.UnexpectedErrors);
    }

    [Fact]
    public void Sequences_end_with_their_object_and_with_their_scene()
    {
        var w = new TestWorld();
        var hits = 0;
        IEnumerator Forever() { while (true) { hits++; yield return null; } }
        var owner = w.Object("Owner").AddComponent<Script>();
        w.Step();
        owner.Run(Forever());
        w.Step(3);
        w.Engine.Destroy(owner.GameObject);
        w.Step(3);
        int afterDestroy = hits;
        w.Step(3);
        Assert.Equal(afterDestroy, hits);

        var second = w.Object("Second").AddComponent<Script>();
        w.Step();
        second.Run(Forever());
        w.Engine.Scenes.Load("Test");
        w.Step(2);
        int afterLoad = hits;
        w.Step(3);
        Assert.Equal(afterLoad, hits);
    }

    [Fact]
    public void Repeated_calls_fire_after_the_delay_then_every_interval_until_cancelled()
    {
        var w = new TestWorld();
        var bowl = w.Object("Bowl").AddComponent<Ticker>();
        w.Step();
        bowl.Begin(1f);
        var frames = new List<long>();
        bowl.OnTick = () => frames.Add(w.Engine.Time.Frame);
        long start = w.Engine.Time.Frame;
        w.Step(185);
        Assert.Equal([60, 120, 180], frames.Select(f => f - start));
        bowl.End();
        w.Step(120);
        Assert.Equal(3, frames.Count);
    }

    sealed class Ticker : Component
    {
        public Action? OnTick;
        public void Begin(float every) => InvokeRepeating(nameof(Tick), every, every);
        public void End() => CancelInvoke(nameof(Tick));
        void Tick() => OnTick?.Invoke();
    }
}
