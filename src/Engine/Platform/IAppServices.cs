namespace MakeoverDuel.Engine;

/// <summary>What the operating system offers the game: web pages, this app's identity, and leaving.</summary>
public interface IAppServices
{
    /// <summary>Asks the platform to close the app once this frame is over (the player chose to quit).</summary>
    void Quit();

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
    public void Quit() { }
}
