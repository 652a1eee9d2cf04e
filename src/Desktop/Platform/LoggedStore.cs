using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The store with a log line as each write begins and once it is on disk, so a run's log shows every change of the
/// saved game, and a test that kills the process can aim at a write and tell which side of it the kill fell.
/// </summary>
public sealed class LoggedStore(IKeyValueStore inner, IDebugLog log) : IKeyValueStore
{
    public const string WriteBegins = "[store] write begins: ", WriteDone = "[store] write done: ";

    public int GetInt(string key) => inner.GetInt(key);
    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        log.Write($"{WriteBegins}{key} {inner.GetInt(key)} -> {value}");
        inner.SetInt(key, value);
        log.Write($"{WriteDone}{key}");
    }
}
