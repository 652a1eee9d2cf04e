namespace MakeoverDuel.Engine;

/// <summary>What the operating system offers the game: web pages and this app's identity.</summary>
public interface IAppServices
{
    /// <summary>Hands the address to the system's browser or store app and returns at once; never throws.</summary>
    void OpenUrl(string address);

    /// <summary>This app's package identifier as installed; read at every call.</summary>
    string PackageIdentifier { get; }
}

public sealed class RecordingAppServices(string packageIdentifier = "com.example.makeoverduel") : IAppServices
{
    public List<string> Opened { get; } = [];
    public string PackageIdentifier { get; set; } = packageIdentifier;
    public void OpenUrl(string address) => Opened.Add(address);
}
