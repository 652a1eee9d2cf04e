namespace MakeoverDuel.Engine;

/// <summary>
/// The keys changed since the last commit, each with the value it had before the first change and the one it has
/// now, said as "coins 100 -> 350, level 2 -> 3" (keys in the order first changed). For stores that announce writes.
/// </summary>
public sealed class StoreChanges
{
    readonly List<(string Key, int Old, int New)> pending = [];

    public void Note(string key, int old, int value)
    {
        int i = pending.FindIndex(p => p.Key == key);
        if (i < 0) pending.Add((key, old, value));
        else pending[i] = pending[i] with { New = value };
    }

    /// <summary>The changes as one line, or null when nothing changed; forgets them.</summary>
    public string? Take()
    {
        pending.RemoveAll(p => p.Old == p.New);
        if (pending.Count == 0) return null;
        var said = string.Join(", ", pending.Select(p => $"{p.Key} {p.Old} -> {p.New}"));
        pending.Clear();
        return said;
    }

    /// <summary>Reads a line <see cref="Take"/> made back into its changes.</summary>
    public static IReadOnlyList<(string Key, int Old, int New)> Parse(string said) =>
        said.Split(", ").Select(part => part.Split(' ')).Select(p => (p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture))).ToList();
}
