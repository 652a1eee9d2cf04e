using System.Text;
using System.Text.Json;

namespace MakeoverDuel.Engine;

/// <summary>
/// The store as one JSON file of integers. Changes are held until <see cref="Commit"/> (the engine's, at the end of
/// each frame), which replaces the whole file through <see cref="AtomicFile"/>: a win's coins and level are one write,
/// and a crash mid-write leaves the old or the new state, never a mix. A damaged file is kept aside under another
/// name, with one log line, and the game goes on with every value it could read from it (none: an empty store); the
/// only copy of a readable store is never overwritten with less. Whether progress is being saved is
/// <see cref="Problem"/>, in words a player understands.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    /// <summary>A store holds a few keys; anything this large is not one, and is not read into memory.</summary>
    public const long MaxBytes = 1 << 20;

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly IDebugLog log;
    readonly IFileLayer files;
    bool dirty;

    public FileStore(string path, IDebugLog log, IFileLayer? files = null)
    {
        FilePath = path;
        this.log = log;
        this.files = files ?? DiskFiles.Instance;
        Load();
    }

    internal string FilePath { get; }

    /// <summary>
    /// Why progress is not being saved, in plain words ("the disk is full"), or null while it is. Set by the load
    /// when the file cannot be used, and by each commit that fails; cleared by the next that works.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>Raised as <see cref="Problem"/> changes, with its new value.</summary>
    public event Action<string?>? ProblemChanged;

    public int GetInt(string key) => values.GetValueOrDefault(key);
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the changes since the last commit, as one write; does nothing when there are none.</summary>
    public void Commit()
    {
        if (!dirty) return;
        dirty = false;
        Save();
    }

    void Load()
    {
        // Temporary files a killed copy left: the desktop holds the data folder's lock, so no writer owns them now.
        AtomicFile.SweepTemporaries(FilePath, files);
        byte[] bytes;
        switch (RegularFile.Refusal(FilePath, MaxBytes, files))
        {
            case null: break;
            case RegularFile.NotThere: return;
            case var tooLarge when files.KindOf(FilePath) == FileKind.Regular:
                // Nothing of it is read; moved aside as it is, it stays the player's to look at.
                var moved = AtomicFile.MoveAside(FilePath, files);
                log.Write(moved is null
                    ? $"[store] {FilePath}: {tooLarge}, and it cannot be kept aside; playing with a store that is not saved"
                    : $"[store] {FilePath}: {tooLarge}; kept aside as {moved}; starting empty");
                if (moved is null) Unusable("the saved game is too large to read and cannot be set aside");
                return;
            case var why:
                log.Write($"[store] {FilePath}: {why}; playing with a store that is not saved");
                Unusable(files.KindOf(FilePath) == FileKind.Folder ? "its store.json is a folder" : "its store.json is not a plain file");
                return;
        }
        try { bytes = files.ReadAll(FilePath, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[store] cannot read {FilePath} ({e.Message}); playing with a store that is not saved");
            Unusable(e is UnauthorizedAccessException ? "the game may not read its saved game" : "the saved game cannot be read");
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
            var aside = AtomicFile.MoveAside(FilePath, files);
            log.Write(aside is null
                ? $"[store] {FilePath} is not a valid store ({salvage.Fault}) and cannot be kept aside; playing with a store that is not saved"
                : $"[store] {FilePath} is not a valid store ({salvage.Fault}); kept aside as {aside}; starting empty");
            if (aside is null) Unusable("the saved game is damaged and cannot be set aside");
            return;
        }

        // Damaged, but some keys read: play on with them. The file stays in place until its copy aside is on disk and
        // the kept keys have replaced it, so a kill or a power cut between the two leaves the damaged file to salvage again.
        foreach (var (k, v) in salvage.Kept) values[k] = v;
        var copy = AtomicFile.CopyAside(FilePath, bytes, files);
        string kept = Listed(salvage.Kept.Select(kv => $"{StoreSalvage.Shown(kv.Key)} {kv.Value}").ToList());
        string dropped = Listed(salvage.Dropped.Select(StoreSalvage.Shown).ToList());
        if (copy is null)
        {
            log.Write($"[store] {FilePath} is damaged ({salvage.Fault}); kept {kept}, dropped {dropped}; it cannot be kept aside, so it is not written over this run");
            Unusable("the saved game is damaged and no copy of it can be kept");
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
    bool unusable;

    void Unusable(string why)
    {
        unusable = true;
        SetProblem(why);
    }

    void SetProblem(string? why)
    {
        if (Problem == why) return;
        Problem = why;
        ProblemChanged?.Invoke(why);
    }

    void Save()
    {
        if (unusable) return;
        try
        {
            var json = JsonSerializer.Serialize(values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value));
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(json), files);
            if (Problem is not null) log.Write($"[store] {FilePath} is saved again");
            SetProblem(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Problem is null) log.Write($"[store] cannot save {FilePath} ({e.Message}); values are kept for this run");
            SetProblem(PlainWords.WhyNotWritten(e));
        }
    }
}
