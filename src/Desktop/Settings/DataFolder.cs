namespace MakeoverDuel.Desktop.Settings;

/// <summary>Where the saved game and the settings live.</summary>
public static class DataFolder
{
    /// <summary>Overrides the default folder when no --data-dir is given (tests, portable installs).</summary>
    public const string EnvironmentVariable = "MAKEOVERDUEL_DATA_DIR";

    /// <summary>
    /// The --data-dir folder, else the environment's, else the per-user data folder: the XDG data home on Linux,
    /// Application Support on macOS, the local application data on Windows.
    /// </summary>
    public static string Resolve(string? commandLine)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment) return Path.GetFullPath(fromEnvironment);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "MakeoverDuel");
    }

    /// <summary>
    /// Makes the folder where it is missing. Null when it is a folder now, else why it cannot be one (a file is there,
    /// or a file is where one of its parents should be); a folder that exists but cannot be written is no refusal,
    /// the game plays and says its progress is not saved.
    /// </summary>
    public static string? Prepare(string folder)
    {
        switch (Engine.RegularFile.Inspect(folder)?.Kind)
        {
            case Engine.FileKind.Folder: return null;
            case Engine.FileKind.Regular: return $"{folder} is a file, not a folder";
            case Engine.FileKind.Other: return $"{folder} is not a folder (a device, a pipe or the like)";
        }
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (UnauthorizedAccessException) { return null; }
        catch (IOException e) { return $"{folder} cannot be made a folder ({e.Message})"; }
    }
}
