using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The three web addresses the main menu opens. Each is a setting of the app's settings file under its key; the
/// defaults point at a placeholder host until the store pages exist.
/// </summary>
public static class MenuAddresses
{
    public const string DeveloperKey = "url.developer";
    public const string DetailsKey = "url.details";
    public const string PrivacyKey = "url.privacy";

    public const string DefaultDeveloper = "https://store.example.com/store/apps/developer?id=Makeover+Duel+Studio";
    /// <summary>Ends with "id=": the package identifier is appended as it is.</summary>
    public const string DefaultDetails = "https://store.example.com/store/apps/details?id=";
    public const string DefaultPrivacy = "https://store.example.com/privacy";

    public static string Developer(GameEngine engine) => Setting(engine, DeveloperKey, DefaultDeveloper);
    public static string Details(GameEngine engine) => Setting(engine, DetailsKey, DefaultDetails);
    public static string Privacy(GameEngine engine) => Setting(engine, PrivacyKey, DefaultPrivacy);

    // A blank value in the settings file would open nothing useful; the default stands in for it.
    static string Setting(GameEngine engine, string key, string fallback) =>
        engine.Settings.TryGetValue(key, out var value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : fallback;
}
