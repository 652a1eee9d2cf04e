namespace MakeoverDuel.Engine.Testing;

/// <summary>Counts every request, for tests and headless runs.</summary>
public sealed class RecordingAds : IAdvertising
{
    public int Initializations { get; private set; }
    public int Interstitials { get; private set; }
    public List<(BannerPosition Position, BannerSize Size)> Banners { get; } = [];

    public void Initialize() => Initializations++;
    /// <summary>The scene each interstitial was asked before, in order.</summary>
    public List<string?> Before { get; } = [];
    public void ShowInterstitial(string? before = null)
    {
        Interstitials++;
        Before.Add(before);
    }
    public void ShowBanner(BannerPosition position, BannerSize size) => Banners.Add((position, size));
}
