using System.Text;
using System.Text.Json;

namespace MakeoverDuel.Engine;

/// <summary>
/// The store as one JSON file of integers. Every write puts the whole state into a temporary file, flushes it to
/// disk and moves it over the old file, so a crash mid-write leaves the old or the new state, never a mix. A file
/// that cannot be read is kept aside under another name and the game starts from an empty store, with a log line;
/// the only copy of a readable store is never overwritten with less.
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

    public string FilePath { get; }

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

        if (!TryParse(bytes, out var parsed, out var why))
        {
            var aside = KeepAside();
            log.Write(aside is null
                ? $"[store] {FilePath} is not a valid store ({why}) and cannot be kept aside; playing with a store that is not saved"
                : $"[store] {FilePath} is not a valid store ({why}); kept aside as {aside}; starting empty");
            if (aside is null) unreadable = true;
            return;
        }
        foreach (var (k, v) in parsed) values[k] = v;
    }

    // A file we could neither read nor move aside must not be replaced: it may be the player's only copy. The load
    // has said so in its one line; saves stay silent.
    bool unreadable;

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    static bool TryParse(byte[] bytes, out Dictionary<string, int> parsed, out string why)
    {
        parsed = new Dictionary<string, int>(StringComparer.Ordinal);
        why = "";
        // Editors on some systems put a byte order mark in front; the file is still ours.
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8Bom) ? bytes.AsMemory(Utf8Bom.Length) : bytes;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = "not an object"; return false; }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                {
                    why = $"'{p.Name}' is not a 32-bit integer";
                    return false;
                }
                parsed[p.Name] = v;
            }
            return true;
        }
        catch (JsonException e)
        {
            why = e.Message;
            return false;
        }
    }

    string? KeepAside()
    {
        for (int n = 1; n < 1000; n++)
        {
            var aside = $"{FilePath}.bad-{n}";
            if (File.Exists(aside)) continue;
            try { File.Move(FilePath, aside); return aside; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    void Save()
    {
        if (unreadable) return;
        var temp = FilePath + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (dir is not null) Directory.CreateDirectory(dir);
            var json = JsonSerializer.Serialize(values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(json));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged) log.Write($"[store] cannot save {FilePath} ({e.Message}); values are kept for this run");
            writeFailureLogged = true;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
