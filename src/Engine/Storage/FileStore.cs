using System.Text;
using System.Text.Json;

namespace MakeoverDuel.Engine;

/// <summary>
/// The store as one JSON file of integers. Every write replaces the whole file through <see cref="AtomicFile"/>, so a
/// crash mid-write leaves the old or the new state, never a mix. A damaged file is kept aside under another name,
/// with one log line, and the game goes on with every value it could read from it (none: an empty store); the only
/// copy of a readable store is never overwritten with less.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly IDebugLog log;
    bool writeFailureLogged;

    public FileStore(string path, IDebugLog log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    internal string FilePath { get; }

    public int GetInt(string key) => values.GetValueOrDefault(key);
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    void Load()
    {
        if (Directory.Exists(FilePath))
        {
            log.Write($"[store] {FilePath} is a folder, not a file; playing with a store that is not saved");
            unreadable = true;
            return;
        }
        if (!File.Exists(FilePath)) return;

        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[store] cannot read {FilePath} ({e.Message}); playing with a store that is not saved");
            unreadable = true;
            return;
        }

        var salvage = StoreSalvage.Read(bytes);
        if (salvage.Fault is null)
        {
            foreach (var (k, v) in salvage.Kept) values[k] = v;
            return;
        }
        if (salvage.NothingReadable)
        {
            var aside = KeepAside(move: true);
            log.Write(aside is null
                ? $"[store] {FilePath} is not a valid store ({salvage.Fault}) and cannot be kept aside; playing with a store that is not saved"
                : $"[store] {FilePath} is not a valid store ({salvage.Fault}); kept aside as {aside}; starting empty");
            if (aside is null) unreadable = true;
            return;
        }

        // Damaged, but some keys read: play on with them. The file stays in place until its copy aside exists and the
        // kept keys have replaced it, so a kill between the two leaves the same damaged file to salvage again.
        foreach (var (k, v) in salvage.Kept) values[k] = v;
        var copy = KeepAside(move: false);
        string kept = Listed(salvage.Kept.Select(kv => $"{StoreSalvage.Shown(kv.Key)} {kv.Value}").ToList());
        string dropped = Listed(salvage.Dropped.Select(StoreSalvage.Shown).ToList());
        if (copy is null)
        {
            unreadable = true;
            log.Write($"[store] {FilePath} is damaged ({salvage.Fault}); kept {kept}, dropped {dropped}; it cannot be kept aside, so it is not written over this run");
            return;
        }
        log.Write($"[store] {FilePath} is damaged ({salvage.Fault}); kept {kept}, dropped {dropped}; the file as it was is kept aside as {copy}");
        Save();
    }

    /// <summary>A list for the log line, cut after ten: a hostile file can hold any number of keys.</summary>
    static string Listed(List<string> items) =>
        items.Count == 0 ? "nothing" : string.Join(", ", items.Take(10)) + (items.Count > 10 ? $" and {items.Count - 10} more" : "");

    // A file we could neither read nor move aside must not be replaced: it may be the player's only copy. The load
    // has said so in its one line; saves stay silent.
    bool unreadable;

    string? KeepAside(bool move) => AtomicFile.KeepAside(FilePath, move);

    void Save()
    {
        if (unreadable) return;
        try
        {
            var json = JsonSerializer.Serialize(values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value));
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(json));
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged) log.Write($"[store] cannot save {FilePath} ({e.Message}); values are kept for this run");
            writeFailureLogged = true;
        }
    }
}
