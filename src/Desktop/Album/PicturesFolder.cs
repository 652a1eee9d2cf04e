using System.Text;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// The user's pictures folder as each system defines it. Linux: XDG_PICTURES_DIR from user-dirs.dirs in the
/// configuration folder ($XDG_CONFIG_HOME when it is absolute, else ~/.config), written "$HOME/..." or as an absolute
/// path; anything else (missing, empty, relative) means ~/Pictures. Windows: My Pictures. macOS: ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    /// <summary>What the rules read, so tests can give any system's values.</summary>
    public sealed record Inputs(string Home, Func<string, string?> Variable, Func<string, string?> ReadFile);

    /// <summary>Overrides the system's pictures folder when no --pictures-dir is given (tests keep the player's own folder clean).</summary>
    public const string EnvironmentVariable = "MAKEOVERDUEL_PICTURES_DIR";

    /// <summary>The album's own folder inside the pictures folder.</summary>
    public const string Subfolder = "Makeover Duel";

    /// <summary>The --pictures-dir folder, else the environment's, else the system's pictures folder.</summary>
    public static string Resolve(string? commandLine)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment) return Path.GetFullPath(fromEnvironment);
        return ForThisSystem();
    }

    /// <summary>How the player knows the album's folder: the pictures folder's own name and the subfolder ("Pictures/Makeover Duel").</summary>
    public static string PlaceName(string pictures)
    {
        string name = Path.GetFileName(Path.TrimEndingDirectorySeparator(pictures));
        return name.Length > 0 ? $"{name}/{Subfolder}" : Subfolder;
    }

    public static string ForThisSystem()
    {
        string home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h && Path.IsPathRooted(h)
            ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } mine ? mine : Path.Combine(home, "Pictures");
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Pictures");
        return ForLinux(new Inputs(home, Environment.GetEnvironmentVariable, ReadOrNull));
    }

    public static string ForLinux(Inputs inputs)
    {
        string fallback = Path.Combine(inputs.Home, "Pictures");
        string config = inputs.Variable("XDG_CONFIG_HOME") is { Length: > 0 } c && c.StartsWith('/') ? c : Path.Combine(inputs.Home, ".config");
        if (inputs.ReadFile(Path.Combine(config, "user-dirs.dirs")) is not { } text) return fallback;
        return PicturesEntry(text) is { } value && Expand(value, inputs.Home) is { } dir ? dir : fallback;
    }

    /// <summary>The last XDG_PICTURES_DIR line's value, quotes and escapes removed (the file is read by shells: the last one wins).</summary>
    static string? PicturesEntry(string text)
    {
        string? value = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith("export ", StringComparison.Ordinal)) line = line[7..].TrimStart();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            value = Unquote(line["XDG_PICTURES_DIR=".Length..]);
        }
        return value;
    }

    static string Unquote(string s)
    {
        if (!s.StartsWith('"')) return s.Split('#')[0].Trim();
        var b = new StringBuilder();
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i] == '"') break;
            if (s[i] == '\\' && i + 1 < s.Length) i++;
            b.Append(s[i]);
        }
        return b.ToString();
    }

    /// <summary>"$HOME/x" (or "${HOME}/x") under the home folder, an absolute path as it is; null for anything else.</summary>
    static string? Expand(string value, string home)
    {
        foreach (var prefix in (string[])["$HOME", "${HOME}"])
        {
            if (value == prefix || value == prefix + "/") return home;
            if (value.StartsWith(prefix + "/", StringComparison.Ordinal)) return Path.Combine(home, value[(prefix.Length + 1)..].TrimEnd('/'));
        }
        if (value.StartsWith('/') && value.Length > 1) return value.TrimEnd('/');
        return null;
    }

    /// <summary>The file's text, or null when it is not there or not a plain file of at most 64 KB (a pipe would hang the start).</summary>
    static string? ReadOrNull(string file)
    {
        try { return RegularFile.Refusal(file, 64 << 10) is null ? Encoding.UTF8.GetString(RegularFile.ReadAll(file, 64 << 10)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
