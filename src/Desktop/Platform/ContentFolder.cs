using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The pictures, sounds and font beside the executable, and the check that they are there before the window opens:
/// a copy of the game without them would open a blank window.
/// </summary>
public static class ContentFolder
{
    /// <summary>Exit code of a start-up without a whole content folder.</summary>
    public const int MissingExitCode = 4;

    const int NamedAtMost = 6;

    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string FontFile(string root) => Path.Combine(root, "fonts", "Comfortaa-Bold.ttf");

    /// <summary>
    /// Reads the folder's manifest into <paramref name="resources"/> and returns null when the folder is whole enough to
    /// play: its manifest, its font and some of the files of every folder the manifest names are there. Otherwise one
    /// line that names the folder and what is missing. A single missing picture is no reason to stop; the window logs it when it is asked for.
    /// </summary>
    public static string? Check(string root, out ResourceFolder resources)
    {
        resources = ResourceFolder.Empty;
        if (!Directory.Exists(root)) return $"no content folder at {root} (the pictures, sounds and font belong there)";
        if (!File.Exists(Path.Combine(root, "manifest.json")))
            return Incomplete(root, [.. Missing(root, ["manifest.json", Relative(root, FontFile(root))])]);

        var problems = new LinesLog();
        resources = ResourceFolder.Load(root, problems);
        if (problems.First is not null) return $"the content folder {root} is incomplete: its manifest.json cannot be read";
        if (resources.SpriteCount == 0) return $"the content folder {root} is incomplete: its manifest.json lists no pictures";

        var loaded = resources;
        // A folder counts as there when one of its files is: a copy cut short often leaves the folders without them.
        var folders = resources.SpritePaths.Select(p => (Folder: p.LastIndexOf('/') is var slash and > 0 ? p[..slash] + "/" : null, File: p + ".png"))
            .Where(p => p.Folder is not null)
            .Concat(resources.ClipNames.Select(c => (Folder: (string?)"sounds/", File: "sounds/" + loaded.LoadClip(c)!.File)))
            .GroupBy(p => p.Folder!, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal);
        var missing = folders.Where(g => !g.Any(p => File.Exists(Path.Combine(root, p.File)))).Select(g => g.Key)
            .Concat(Missing(root, [Relative(root, FontFile(root))])).ToList();
        if (missing.Count > 0) return Incomplete(root, missing);
        // The rasterizer follows a font's offsets unchecked: a damaged font must stop the start here, not the process later.
        try { Drawing.FontFile.Read(FontFile(root)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return $"the content folder {root} is damaged: {e.Message}";
        }
        return null;
    }

    static IEnumerable<string> Missing(string root, IEnumerable<string> files) =>
        files.Where(f => !File.Exists(Path.Combine(root, f)));

    static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    static string Incomplete(string root, IReadOnlyList<string> missing)
    {
        var named = string.Join(", ", missing.Take(NamedAtMost));
        var more = missing.Count > NamedAtMost ? $" and {missing.Count - NamedAtMost} more" : "";
        return $"the content folder {root} is incomplete: {named}{more} missing";
    }

    sealed class LinesLog : IDebugLog
    {
        public string? First { get; private set; }
        public void Write(string line) => First ??= line;
    }
}
