namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// A test of the release packages that build/release.sh made into the folder named by RELEASE_PACKAGES (.ci/run makes
/// them first); skipped, with the reason, where that is unset, or where the test plays a package and there is no display
/// (or, for the Windows package, no Wine), or where a program the test runs is not installed.
/// </summary>
public sealed class NeedsReleasePackagesFactAttribute : FactAttribute
{
    public const string Variable = "RELEASE_PACKAGES";

    public NeedsReleasePackagesFactAttribute(bool window = false, bool wine = false, string? tool = null)
    {
        if (string.IsNullOrEmpty(Folder)) Skip = $"{Variable} is unset: no release packages to check (.ci/run makes them with build/release.sh)";
        else if ((window || wine) && !NeedsDisplayTheoryAttribute.HasDisplay) Skip = NeedsDisplayTheoryAttribute.NoDisplay;
        else if (wine && Wine.Loader is null) Skip = Wine.Missing;
        else if (tool is not null && Programs.Find(tool) is null) Skip = $"{tool} is not installed: the test did not run; .ci/run installs it";
    }

    public static string? Folder => Environment.GetEnvironmentVariable(Variable);
}
