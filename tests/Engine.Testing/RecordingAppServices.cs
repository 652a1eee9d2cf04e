namespace MakeoverDuel.Engine.Testing;

/// <summary>Keeps every address the game asked to open, under a package identifier a test can change, and counts requests to quit.</summary>
public sealed class RecordingAppServices(string packageIdentifier = "com.example.makeoverduel") : IAppServices
{
    public List<string> Opened { get; } = [];
    public string PackageIdentifier { get; set; } = packageIdentifier;
    public int QuitRequests { get; private set; }
    public void OpenUrl(string address) => Opened.Add(address);
    public void Quit() => QuitRequests++;
}
