using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The three addresses the main menu opens. Each is a setting of the app's settings file under its key; by default
/// each is a page that ships with the game (a plain file name, which the platform finds among the game's own pages), so
/// every button works offline and nothing is a placeholder. A web address in the settings takes a page's place.
/// </summary>
public static class MenuAddresses
{
    public const string DeveloperKey = "url.developer";
    public const string DetailsKey = "url.details";
    public const string PrivacyKey = "url.privacy";

    /// <summary>More from the game's makers: the game's own page.</summary>
    public const string DefaultDeveloper = "more.html";
    /// <summary>Where to rate the game. An address that ends with "=" gets the package identifier appended as it is.</summary>
    public const string DefaultDetails = "rate.html";
    /// <summary>What the game keeps, where, and that nothing leaves the machine.</summary>
    public const string DefaultPrivacy = "privacy.html";

    public static string Developer(GameEngine engine) => Setting(engine, DeveloperKey, DefaultDeveloper);
    public static string Privacy(GameEngine engine) => Setting(engine, PrivacyKey, DefaultPrivacy);

    public static string Details(GameEngine engine)
    {
        var address = Setting(engine, DetailsKey, DefaultDetails);
        return address.EndsWith('=') ? address + engine.App.PackageIdentifier : address;
    }

    // A blank value in the settings file would open nothing useful; the default stands in for it.
    static string Setting(GameEngine engine, string key, string fallback) =>
        engine.Settings.TryGetValue(key, out var value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : fallback;
}
