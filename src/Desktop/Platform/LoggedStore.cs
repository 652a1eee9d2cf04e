using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The store with a log line as each write begins, naming every key it changes ("coins 100 -> 350, level 2 -> 3"),
/// and once it is on disk, so a run's log shows every change of the saved game, and a test that kills the process
/// can aim at a write and tell which side of it the kill fell.
/// </summary>
public sealed class LoggedStore(IKeyValueStore inner, IDebugLog log) : IKeyValueStore
{
    public const string WriteBegins = "[store] write begins: ", WriteDone = "[store] write done";

    readonly StoreChanges changes = new();

    public int GetInt(string key) => inner.GetInt(key);
    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        changes.Note(key, inner.GetInt(key), value);
        inner.SetInt(key, value);
    }

    public void Commit()
    {
        if (changes.Take() is not { } said) return;
        log.Write(WriteBegins + said);
        inner.Commit();
        log.Write(WriteDone);
    }
}
