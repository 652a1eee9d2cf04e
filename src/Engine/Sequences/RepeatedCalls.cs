/*
 * Operation names become delegates once, in Add, and Fire calls those whose due time on the game
 * clock has come. Cancel only marks entries and Fire alone removes them, so an operation may add
 * or cancel repeats while Fire walks the list. An exception is reported to the engine and leaves
 * its entry scheduled.
 */
using System.Reflection;

namespace MakeoverDuel.Engine;

/// <summary>Operations of a component called by name at a fixed interval after a first delay, until cancelled.</summary>
public sealed class RepeatedCalls
{
    sealed class Entry
    {
        public required Component Owner;
        public required string Operation;
        public required Action Call;
        public double Next;
        public double Interval;
        public bool Cancelled;
    }

    readonly List<Entry> entries = [];
    readonly GameEngine engine;

    internal RepeatedCalls(GameEngine engine) => this.engine = engine;

    public int Count => entries.Count;

    internal void Add(Component owner, string operation, float delay, float interval)
    {
        var method = owner.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingObjectException($"{owner.GetType().Name} has no operation '{operation}' to call repeatedly");
        // Throws here, not at the first call, if the operation returns a value.
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        entries.Add(new Entry
        {
            Owner = owner, Operation = operation, Call = call,
            Next = engine.Time.Now + Math.Max(0, delay), Interval = Math.Max(interval, 1e-4),
        });
    }

    /// <summary>
    /// A null operation cancels all of the owner's entries.
    /// </summary>
    internal void Cancel(Component owner, string? operation)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (operation is null || e.Operation == operation)) e.Cancelled = true;
    }

    internal void Fire()
    {
        double now = engine.Time.Now;
        // Entries added by a call below lie past this count and wait for the next Fire.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            // One call per frame at most; a long frame does not fire a burst.
            if (e.Cancelled || now + GameTime.Epsilon < e.Next) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            e.Next += e.Interval;
            // With interval 1 and due time 5, firing at 5.3 keeps the beat at 6; firing at 7.5
            // finds 6 already past and restarts from now, at 8.5.
            if (e.Next + GameTime.Epsilon < now) e.Next = now + e.Interval;
            try { e.Call(); }
            catch (Exception ex) { engine.Report(ex, e.Owner, e.Operation); }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }
}
