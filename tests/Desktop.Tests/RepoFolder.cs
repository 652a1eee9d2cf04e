namespace MakeoverDuel.Desktop.Tests;

/// <summary>The repository the tests were built from: the folder holding Directory.Build.props.</summary>
static class RepoFolder
{
    public static string Root { get; } = Find();

    static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        return dir.FullName;
    }

    /// <summary>A property of Directory.Build.props, as the build sets it.</summary>
    public static string BuildProperty(string name) =>
        System.Text.RegularExpressions.Regex.Match(File.ReadAllText(Path.Combine(Root, "Directory.Build.props")), $"<{name}>(.*)</{name}>").Groups[1].Value;
}
