using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.KillChild;

/// <summary>
/// Says on standard output, flushed, "w key old new" before every write and "d key" once it is on disk, so a parent
/// process can kill this one in the middle of a write and know what the file may hold.
/// </summary>
public sealed class AnnouncingStore(IKeyValueStore inner, TextWriter output) : IKeyValueStore
{
    public int GetInt(string key) => inner.GetInt(key);
    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        output.WriteLine($"w {key} {inner.GetInt(key)} {value}");
        output.Flush();
        inner.SetInt(key, value);
        output.WriteLine($"d {key}");
        output.Flush();
    }
}
