namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Tests that open the real window share one X display under CI: run one at a time, so no window opens over another
/// and takes the pointer from a test that is driving it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindows
{
    public const string Name = "Real windows";
}
