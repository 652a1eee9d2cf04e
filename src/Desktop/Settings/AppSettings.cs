using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Settings;

/// <summary>
/// The app's own settings, one JSON file in the data folder: the window, sound, the package identifier and free-form
/// strings the game reads (web addresses and the like). Kept apart from the game's store.
/// </summary>
public sealed class AppSettings
{
    public static readonly string DefaultPackageIdentifier = GameIdentity.Identifier;
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public int WindowWidth { get; set; } = DefaultWidth;
    public int WindowHeight { get; set; } = DefaultHeight;
    public bool FullScreen { get; set; }
    public bool Muted { get; set; }
    public string PackageIdentifier { get; set; } = DefaultPackageIdentifier;
    /// <summary>Strings for the game, by name.</summary>
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.Strict,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>What the file held that could not be used, each with what stands in for it; empty for a sound file.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> Replaced { get; private set; } = [];

    /// <summary>Makes values the window can use out of whatever the file held.</summary>
    void Sanitize()
    {
        var replaced = new List<string>();
        if (WindowWidth is < 90 or > 16384 || WindowHeight is < 90 or > 16384)
        {
            replaced.Add($"window size {WindowWidth}x{WindowHeight} (each side must be 90 to 16384), so {DefaultWidth}x{DefaultHeight}");
            (WindowWidth, WindowHeight) = (DefaultWidth, DefaultHeight);
        }
        // Builds before the game had an identifier of its own wrote a stand-in under the domain kept for examples,
        // which no installed game has.
        if (string.IsNullOrWhiteSpace(PackageIdentifier) || PackageIdentifier.StartsWith("com.example.", StringComparison.Ordinal))
            PackageIdentifier = DefaultPackageIdentifier;
        Replaced = replaced;
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in Strings ?? []) if (k is not null && v is not null) strings[k] = v;
        Strings = strings;
    }

    public string ToJson() => JsonSerializer.Serialize(this, json);

    /// <summary>Parses settings; null with the reason when the text is not a settings object.</summary>
    public static AppSettings? FromJson(byte[] bytes, out string why)
    {
        why = "";
        try
        {
            var settings = JsonSerializer.Deserialize<AppSettings>(bytes, json);
            if (settings is null) { why = "empty"; return null; }
            settings.Sanitize();
            return settings;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            why = e.Message;
            return null;
        }
    }
}

/// <summary>
/// Reads and writes <see cref="AppSettings"/>. A file that cannot be parsed is kept aside and the defaults are used;
/// a file that cannot be read or kept aside is never written over. Values replaced and saves that fail are logged once.
/// </summary>
public sealed class SettingsFile(string path, IDebugLog log)
{
    bool readOnly;
    bool saveFailureLogged;

    public string Path { get; } = path;

    public AppSettings Load()
    {
        if (!File.Exists(Path))
        {
            if (Directory.Exists(Path)) { log.Write($"[settings] {Path} is a folder; using the defaults and saving nothing"); readOnly = true; }
            return new AppSettings();
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[settings] cannot read {Path} ({e.Message}); using the defaults and saving nothing");
            readOnly = true;
            return new AppSettings();
        }
        if (AppSettings.FromJson(bytes, out var why) is { } settings)
        {
            if (settings.Replaced.Count > 0) log.Write($"[settings] {Path}: replaced {string.Join("; ", settings.Replaced)}");
            return settings;
        }

        var aside = AtomicFile.KeepAside(Path, move: true);
        log.Write($"[settings] {Path} is not a settings file ({why}); kept aside as {aside ?? "(could not move it)"}; using the defaults");
        readOnly = aside is null;
        return new AppSettings();
    }

    /// <summary>Writes the whole file through <see cref="AtomicFile"/>; failures are logged.</summary>
    public void Save(AppSettings settings)
    {
        if (readOnly) return;
        try
        {
            AtomicFile.Write(Path, Encoding.UTF8.GetBytes(settings.ToJson()));
            saveFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once, not at every press of M: the next save that works lets a later failure be said again.
            if (!saveFailureLogged) log.Write($"[settings] cannot save {Path} ({e.Message}); the settings hold for this run");
            saveFailureLogged = true;
        }
    }
}
