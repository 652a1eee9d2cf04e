using System.Collections;

namespace MakeoverDuel.Engine;

/// <summary>
/// Runs step sequences. Starting one runs it at once, in the caller's frame, up to its first wait. A wait of s
/// seconds ends at the first frame whose time is at least s after the time the wait was due to begin: time that a
/// frame overshoots a wait is carried into the next wait, so a chain of waits does not drift (0.8 + 1.15 + 1.15
/// lands on 3.1 s, not later). Sequences whose waits end in the same frame resume in the order they were started.
/// </summary>
public sealed class SequenceRunner
{
    readonly List<Sequence> running = [];
    readonly GameEngine engine;
    long started;

    internal SequenceRunner(GameEngine engine) => this.engine = engine;

    public int Count => running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var name = routine.GetType().Name;
        int cut = name.IndexOf('>');
        if (name.StartsWith('<') && cut > 1) name = name[1..cut];
        var sequence = new Sequence(owner, routine, name, started++);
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

    static bool Alive(Sequence s) => !s.Owner.IsDestroyed && !s.Owner.GameObject.IsDestroyed;

    void Advance(Sequence s, double dueTime)
    {
        bool more;
        try { more = s.Routine.MoveNext(); }
        catch (Exception e)
        {
            engine.Report(e, s.Owner, s.Name);
            s.IsFinished = true;
            return;
        }
        if (!more) { s.IsFinished = true; return; }

        s.WaitFrame = engine.Time.Frame;
        switch (s.Routine.Current)
        {
            case WaitForSeconds { Seconds: > 0 } wait:
                s.ResumeAt = dueTime + wait.Seconds;
                s.TimedWait = true;
                break;
            case null or WaitForSeconds:
                s.ResumeAt = engine.Time.Now;
                s.TimedWait = false;
                break;
            case IEnumerator:
                engine.Log.Write($"[error] {s.Owner.GetType().Name}.{s.Name}: nested sequences are not supported; yield a wait");
                s.IsFinished = true;
                break;
            default:
                s.ResumeAt = engine.Time.Now;
                s.TimedWait = false;
                break;
        }
    }

    /// <summary>Stops every sequence of one component.</summary>
    public void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.IsFinished = true;
    }
}
