namespace MakeoverDuel.Engine;

public enum BannerPosition { Top, Bottom }
public enum BannerSize { Smart }

/// <summary>The advertising service. The game relies on no result from it and never waits for it.</summary>
public interface IAdvertising
{
    void Initialize();
    /// <summary>Shows a full-screen advertisement; nothing is called back when it closes.</summary>
    void ShowInterstitial();
    void ShowBanner(BannerPosition position, BannerSize size);
}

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
