namespace MakeoverDuel.Game.Components;

/// <summary>
/// Subscribing to and unsubscribing from a callback list from any thread: the list is replaced by compare-and-swap,
/// and the change is retried whenever another one came in between, so no subscription is lost.
/// </summary>
public static class AtomicCallbacks
{
    public static void Add(ref Action? list, Action callback)
    {
        Action? seen = Volatile.Read(ref list);
        Action? before;
        do
        {
            before = seen;
            seen = Interlocked.CompareExchange(ref list, (Action?)Delegate.Combine(before, callback), before);
        } while (!ReferenceEquals(seen, before));
    }

    public static void Remove(ref Action? list, Action callback)
    {
        Action? seen = Volatile.Read(ref list);
        Action? before;
        do
        {
            before = seen;
            seen = Interlocked.CompareExchange(ref list, (Action?)Delegate.Remove(before, callback), before);
        } while (!ReferenceEquals(seen, before));
    }

    /// <summary>Calls the list as it stands now, if it has subscribers.</summary>
    public static void Raise(ref Action? list) => Volatile.Read(ref list)?.Invoke();
}
