namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// Pictures and sounds an earlier generator wrote and this one no longer does: left in the output folder they would go
/// on into every package. Only the generator's own kinds of file are touched.
/// </summary>
public static class StaleFiles
{
    static readonly string[] Kinds = ["*.png", "*.wav", "*.opus"];

    /// <summary>Deletes every picture and sound under <paramref name="root"/> not in <paramref name="written"/> (paths
    /// relative to the root, with '/'), then the folders left empty; returns how many files went.</summary>
    public static int Remove(string root, IReadOnlySet<string> written)
    {
        if (!Directory.Exists(root)) return 0;
        int removed = 0;
        foreach (var file in Kinds.SelectMany(k => Directory.GetFiles(root, k, SearchOption.AllDirectories)))
        {
            if (written.Contains(Path.GetRelativePath(root, file).Replace('\\', '/'))) continue;
            File.Delete(file);
            removed++;
        }
        foreach (var dir in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
        return removed;
    }
}
