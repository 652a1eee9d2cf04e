using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.KillChild;

/// <summary>
/// Says on standard output, flushed, "w coins 100 -> 350, level 2 -> 3" before every write and "d" once it is on
/// disk, so a parent process can kill this one in the middle of a write and know what the file may hold.
/// </summary>
public sealed class AnnouncingStore(IKeyValueStore inner, TextWriter output) : IKeyValueStore
{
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
        output.WriteLine($"w {said}");
        output.Flush();
        inner.Commit();
        output.WriteLine("d");
        output.Flush();
    }
}
