namespace MakeoverDuel.Engine;

/// <summary>The persistent key-value store: integers by key.</summary>
public interface IKeyValueStore
{
    /// <summary>The integer stored under <paramref name="key"/>, 0 when absent.</summary>
    int GetInt(string key);
    /// <summary>Stores the integer; the store is on disk when this returns (or the failure is logged).</summary>
    void SetInt(string key, int value);
    bool HasKey(string key);
}

/// <summary>A store that lives as long as the process (tests, and the fallback when no file can be used).</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    public int GetInt(string key) => values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
}
