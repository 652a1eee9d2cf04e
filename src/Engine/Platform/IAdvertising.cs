namespace MakeoverDuel.Engine;

public enum BannerPosition { Top, Bottom }
public enum BannerSize { Smart }

/// <summary>The advertising service. The game relies on no result from it and never waits for it.</summary>
public interface IAdvertising
{
    void Initialize();
    /// <summary>
    /// Shows a full-screen advertisement; nothing is called back when it closes. <paramref name="before"/> names the
    /// scene it leads to, for a service that shows what belongs there.
    /// </summary>
    void ShowInterstitial(string? before = null);
    void ShowBanner(BannerPosition position, BannerSize size);
}

/// <summary>No advertising at all: the default for a host that passes none.</summary>
public sealed class NoAdvertising : IAdvertising
{
    public void Initialize() { }
    public void ShowInterstitial(string? before = null) { }
    public void ShowBanner(BannerPosition position, BannerSize size) { }
}
