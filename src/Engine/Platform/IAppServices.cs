namespace MakeoverDuel.Engine;

/// <summary>What the operating system offers the game: web pages and this app's identity.</summary>
public interface IAppServices
{
    /// <summary>Hands the address to the system's browser or store app and returns at once; never throws.</summary>
    void OpenUrl(string address);

    /// <summary>This app's package identifier as installed; read at every call.</summary>
    string PackageIdentifier { get; }
}

/// <summary>A host with no browser or store app: addresses open nothing. The default for a host that passes none.</summary>
public sealed class NoAppServices : IAppServices
{
    public void OpenUrl(string address) { }
    public string PackageIdentifier => "";
}
