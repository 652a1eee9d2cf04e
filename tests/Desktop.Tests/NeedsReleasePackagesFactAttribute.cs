namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// A test of the release packages that build/release.sh made into the folder named by RELEASE_PACKAGES (.ci/run makes
/// them first); skipped, with the reason, where that is unset.
/// </summary>
public sealed class NeedsReleasePackagesFactAttribute : FactAttribute
{
    public const string Variable = "RELEASE_PACKAGES";

    public NeedsReleasePackagesFactAttribute(bool window = false)
    {
        if (string.IsNullOrEmpty(Folder)) Skip = $"{Variable} is unset: no release packages to check (.ci/run makes them with build/release.sh)";
        else if (window && !NeedsDisplayTheoryAttribute.HasDisplay) Skip = NeedsDisplayTheoryAttribute.NoDisplay;
    }

    public static string? Folder => Environment.GetEnvironmentVariable(Variable);
}
