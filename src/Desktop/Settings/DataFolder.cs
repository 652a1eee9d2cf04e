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
}
