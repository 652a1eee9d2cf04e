namespace MakeoverDuel.Engine;

/// <summary>The persistent key-value store: integers by key.</summary>
public interface IKeyValueStore
{
    /// <summary>The integer stored under <paramref name="key"/>, 0 when absent.</summary>
    int GetInt(string key);
    /// <summary>Stores the integer: reads see it at once, the disk at the next <see cref="Commit"/>.</summary>
    void SetInt(string key, int value);
    bool HasKey(string key);
    /// <summary>
    /// Puts the changes since the last commit on disk as one write (or logs why not). The engine commits at the end of
    /// every frame, so the changes one step makes together (a win's coins and level) land together.
    /// </summary>
    void Commit();
}

/// <summary>A store that lives as long as the process (tests, and the fallback when no file can be used).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    public int GetInt(string key) => values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void Commit() { }
}
