namespace MakeoverDuel.Engine;

/// <summary>
/// Runs step sequences. Starting one runs it at once, in the caller's frame, up to its first wait. A wait of s
/// seconds ends at the first frame whose time is at least s after the time the wait was due to begin: time that a
/// frame overshoots a wait is carried into the next wait, so a chain of waits does not drift (0.8 + 1.15 + 1.15
/// lands on 3.1 s, not later). A sequence that yields another runs it at once and goes on when it ends, with the
/// same carry: an inner sequence's last wait counts as this one's. Sequences whose waits end in the same frame
/// resume in the order they were started.
/// </summary>
public sealed class SequenceRunner
{
    /// <summary>Steps one sequence may take within one frame before it is taken for a loop that never waits.</summary>
    const int StepsPerFrameLimit = 10_000;

    readonly List<Sequence> running = [];
    readonly GameEngine engine;

    internal SequenceRunner(GameEngine engine) => this.engine = engine;

    /// <summary>Sequences still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in running)
                if (!s.IsFinished) n++;
            return n;
        }
    }

    /// <summary>
    /// Starts <paramref name="steps"/> under <paramref name="name"/> (the name the log gives it) and runs it up to
    /// its first wait. A null <paramref name="owner"/> starts a sequence that no object or scene ends.
    /// </summary>
    public Sequence Start(Component? owner, string name, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, name, steps);
        running.Add(sequence);
        Advance(sequence, engine.Time.Now);
        return sequence;
    }

    internal void Resume()
    {
        double now = engine.Time.Now;
        long frame = engine.Time.Frame;
        // Sequences started while resuming were already run up to their first wait and are looked at next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsFinished || s.WaitFrame >= frame) continue;
            if (!Alive(s)) { s.IsFinished = true; continue; }
            if (now + GameTime.Epsilon < s.ResumeAt) continue;
            // After a timed wait the next one is measured from when this one was due, not from this frame.
            Advance(s, s.TimedWait ? s.ResumeAt : now);
        }
        running.RemoveAll(static s => s.IsFinished);
    }

    static bool Alive(Sequence s) => s.Owner is not { } owner || !owner.IsDestroyed && !owner.GameObject.IsDestroyed;

    void Advance(Sequence s, double dueTime)
    {
        for (int step = 0; ; step++)
        {
            if (step == StepsPerFrameLimit)
            {
                Fail(s, new InvalidOperationException($"{StepsPerFrameLimit} steps in one frame without a wait"));
                return;
            }
            var top = s.Steps.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(s, e);
                return;
            }
            if (!more)
            {
                // An inner sequence has ended: the one that yielded it goes on at once, from the same due time.
                s.Steps.Pop();
                if (s.Steps.Count == 0) { s.IsFinished = true; return; }
                continue;
            }
            var wait = top.Current;
            if (wait.Steps is { } inner) { s.Steps.Push(inner); continue; }

            s.WaitFrame = engine.Time.Frame;
            s.TimedWait = wait.Seconds > 0;
            s.ResumeAt = s.TimedWait ? dueTime + wait.Seconds : engine.Time.Now;
            return;
        }
    }

    void Fail(Sequence s, Exception e)
    {
        engine.Report(e, s.Owner, s.Name);
        s.IsFinished = true;
        s.Steps.Clear();
    }
}
