namespace MakeoverDuel.Desktop.Tests;

/// <summary>Tests that open the process's one audio device run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class AudioDevice
{
    public const string Name = "audio device";
}
