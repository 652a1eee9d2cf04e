using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;

namespace MakeoverDuel.Game.Testing;

/// <summary>A store write a killed process announced: each key it changes, what it held and what is being written.</summary>
public sealed record StoreWrite(IReadOnlyList<(string Key, int Old, int New)> Changes)
{
    /// <summary>From the line the store announced it with ("coins 100 -> 350, level 2 -> 3").</summary>
    public static StoreWrite Parse(string said) => new(StoreChanges.Parse(said));

    public override string ToString() => string.Join(", ", Changes.Select(c => $"'{c.Key}' {c.Old} -> {c.New}"));
}

/// <summary>What a run of kills found.</summary>
public class KillTally
{
    public int Kills, Inside, Before, After;
    public readonly List<string> Faults = [];
    public readonly List<double> WriteMs = [];
}

/// <summary>
/// Checks a store file after a kill by replaying the writes the process announced over what the file held when it
/// started. Every write but the last has finished, so the file must hold the state from just before the last write
/// began or from just after it, and it must load without a word.
/// </summary>
public static class StoreKillReplay
{
    /// <param name="writes">The announced writes in order; null where a write was announced as finished.</param>
    /// <param name="onDisk">What the file held before the run; updated to what it holds now, for the next run.</param>
    public static void Check(string path, Dictionary<string, int> onDisk, IEnumerable<StoreWrite?> writes, KillTally tally, string run)
    {
        var state = new Dictionary<string, int>(onDisk, StringComparer.Ordinal);
        Dictionary<string, int>? before = null;
        StoreWrite? open = null;
        foreach (var write in writes)
        {
            if (write is not { } w) { open = null; continue; }
            before = new Dictionary<string, int>(state, StringComparer.Ordinal);
            foreach (var (key, old, value) in w.Changes)
            {
                if (old != state.GetValueOrDefault(key)) tally.Faults.Add($"{run}: '{key}' was written from {old}, but the file held {state.GetValueOrDefault(key)}");
                state[key] = value;
            }
            open = w;
        }
        if (open is not null) tally.Inside++;

        var log = new RecordingLog();
        var store = new FileStore(path, log);
        if (log.Lines.Count > 0) tally.Faults.Add($"{run}: the store did not load cleanly: {string.Join(" | ", log.Lines)}");
        bool Holds(Dictionary<string, int> expected) => expected.All(kv => store.GetInt(kv.Key) == kv.Value);
        if (open is not null && before is not null && Holds(before)) tally.Before++;
        else if (Holds(state)) tally.After++;
        else
        {
            string held = string.Join(", ", state.Keys.Select(key => $"{key} {store.GetInt(key)}"));
            tally.Faults.Add(open is { } w
                ? $"{run}: killed while writing {w}, the file holds {held}: neither the state before nor after that write"
                : $"{run}: killed after its last write had finished, the file holds {held}, not {string.Join(", ", state.Select(kv => $"{kv.Key} {kv.Value}"))}");
        }
        onDisk.Clear();
        foreach (var key in state.Keys) onDisk[key] = store.GetInt(key);
    }
}
