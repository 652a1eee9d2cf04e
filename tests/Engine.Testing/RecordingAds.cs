/*
 * Keeps banner requests in call order with their position and size, while the other two requests
 * only raise a counter; nothing here resets the counters.
 */
namespace MakeoverDuel.Engine.Testing;

/// <summary>Counts every request, for tests and headless runs.</summary>
public sealed class RecordingAds : IAdvertising
{
    public int Initializations { get; private set; }
    public int Interstitials { get; private set; }
    public List<(BannerPosition Position, BannerSize Size)> Banners { get; } = [];

    public void Initialize() => Initializations++;
    public void ShowInterstitial() => Interstitials++;
    public void ShowBanner(BannerPosition position, BannerSize size) => Banners.Add((position, size));
}
