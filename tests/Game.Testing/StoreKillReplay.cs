using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;

namespace MakeoverDuel.Game.Testing;

/// <summary>A store write a killed process announced: the key, what it held and what is being written.</summary>
public readonly record struct StoreWrite(string Key, int Old, int New);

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
            if (w.Old != state.GetValueOrDefault(w.Key)) tally.Faults.Add($"{run}: '{w.Key}' was written from {w.Old}, but the file held {state.GetValueOrDefault(w.Key)}");
            before = new Dictionary<string, int>(state, StringComparer.Ordinal);
            state[w.Key] = w.New;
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
                ? $"{run}: killed while writing '{w.Key}' {w.Old} -> {w.New}, the file holds {held}: neither the state before nor after that write"
                : $"{run}: killed after its last write had finished, the file holds {held}, not {string.Join(", ", state.Select(kv => $"{kv.Key} {kv.Value}"))}");
        }
        onDisk.Clear();
        foreach (var key in state.Keys) onDisk[key] = store.GetInt(key);
    }
}
