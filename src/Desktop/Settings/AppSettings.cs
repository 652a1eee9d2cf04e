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

    /// <summary>The first fault of a file that is not well-formed (cut short, garbage after it), or null.</summary>
    [JsonIgnore]
    public string? Damage { get; private set; }

    public string ToJson() => JsonSerializer.Serialize(this, json);

    /// <summary>
    /// Reads settings value by value, as the store reads its keys: each value that can be used is kept, each that
    /// cannot is named in <see cref="Replaced"/> with its default, and a file damaged part way keeps what came before
    /// the damage. Null, with the reason, only when the bytes are not a settings object at all.
    /// </summary>
    public static AppSettings? FromJson(byte[] bytes, out string why)
    {
        why = "";
        var settings = new AppSettings();
        var replaced = new List<string>();
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 1 << 16 });
        int? width = null, height = null;
        try
        {
            if (!reader.Read()) { why = "empty"; return null; }
            if (reader.TokenType != JsonTokenType.StartObject) { why = "not an object"; return null; }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString() ?? "";
                if (!reader.Read()) break;
                switch (name)
                {
                    case "windowWidth": width = WholeNumber(ref reader, name, replaced); break;
                    case "windowHeight": height = WholeNumber(ref reader, name, replaced); break;
                    case "fullScreen": settings.FullScreen = Flag(ref reader, name, replaced) ?? settings.FullScreen; break;
                    case "muted": settings.Muted = Flag(ref reader, name, replaced) ?? settings.Muted; break;
                    case "packageIdentifier":
                        // Builds before the game had an identifier of its own wrote a stand-in under the domain kept
                        // for examples, which no installed game has: the game's own takes its place.
                        if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } id && !string.IsNullOrWhiteSpace(id))
                            settings.PackageIdentifier = id.StartsWith("com.example.", StringComparison.Ordinal) ? DefaultPackageIdentifier : id;
                        else { replaced.Add($"packageIdentifier {Shown(ref reader)}, so {DefaultPackageIdentifier}"); }
                        break;
                    case "strings": ReadStrings(ref reader, settings.Strings, replaced); break;
                    default: reader.Skip(); break; // a setting of another version: not ours to judge
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) settings.Damage = "cut short";
            else if (reader.Read()) settings.Damage = "more after the object";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The reader's message carries the bad word whole, and the word may be the whole file.
            settings.Damage = e.Message.Length > 200 ? e.Message[..200] + "…" : e.Message;
        }
        settings.WindowWidth = width ?? DefaultWidth;
        settings.WindowHeight = height ?? DefaultHeight;
        if (settings.WindowWidth is < MinSide or > MaxSide || settings.WindowHeight is < MinSide or > MaxSide)
        {
            replaced.Add($"window size {settings.WindowWidth}x{settings.WindowHeight} (each side must be {MinSide} to {MaxSide}), so {DefaultWidth}x{DefaultHeight}");
            (settings.WindowWidth, settings.WindowHeight) = (DefaultWidth, DefaultHeight);
        }
        settings.Replaced = replaced;
        return settings;
    }

    public const int MinSide = 90, MaxSide = 16384;

    /// <summary>A whole number in the 32-bit range ("1e3" is 1000), else null with the value named as replaced.</summary>
    static int? WholeNumber(ref Utf8JsonReader reader, string name, List<string> replaced)
    {
        if (reader.TokenType == JsonTokenType.Number && StoreSalvage.WholeInt32(reader.ValueSpan) is { } value) return value;
        replaced.Add($"{name} {Shown(ref reader)}, so the default");
        return null;
    }

    static bool? Flag(ref Utf8JsonReader reader, string name, List<string> replaced)
    {
        if (reader.TokenType is JsonTokenType.True or JsonTokenType.False) return reader.GetBoolean();
        replaced.Add($"{name} {Shown(ref reader)}, so the default");
        return null;
    }

    static void ReadStrings(ref Utf8JsonReader reader, Dictionary<string, string> strings, List<string> replaced)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            replaced.Add($"strings {Shown(ref reader)}, so none");
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString() ?? "";
            reader.Read();
            if (reader.TokenType == JsonTokenType.String) strings[key] = reader.GetString() ?? "";
            else reader.Skip(); // a string that is no string is simply not there
        }
    }

    /// <summary>A value as a log line shows it (its JSON, cut), skipping over it when it is an object or a list.</summary>
    static string Shown(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            var kind = reader.TokenType == JsonTokenType.StartObject ? "an object" : "a list";
            reader.Skip();
            return kind;
        }
        var text = Encoding.UTF8.GetString(reader.ValueSpan.Length > 40 ? reader.ValueSpan[..40] : reader.ValueSpan);
        var shown = StoreSalvage.Shown(text);
        return reader.TokenType == JsonTokenType.String ? $"\"{shown}\"" : shown;
    }
}

/// <summary>
/// Reads and writes <see cref="AppSettings"/>. Values that cannot be used are replaced one by one and logged; a file
/// damaged part way keeps what could be read, with a copy of it as it was kept aside; a file that is no settings
/// object at all is moved aside and the defaults are used. A file that cannot be read or kept aside is never written
/// over. Saves that fail are logged once until one works again.
/// </summary>
public sealed class SettingsFile(string path, IDebugLog log)
{
    /// <summary>Settings are a few lines; anything larger is not read into memory.</summary>
    public const long MaxBytes = 1 << 20;

    bool readOnly;
    bool saveFailureLogged;

    public string Path { get; } = path;

    public AppSettings Load()
    {
        AtomicFile.SweepTemporaries(Path);
        switch (RegularFile.Refusal(Path, MaxBytes))
        {
            case null: break;
            case RegularFile.NotThere: return new AppSettings();
            case var why:
                log.Write($"[settings] {Path}: {why}; using the defaults and saving nothing");
                readOnly = true;
                return new AppSettings();
        }
        byte[] bytes;
        try { bytes = RegularFile.ReadAll(Path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"[settings] cannot read {Path} ({e.Message}); using the defaults and saving nothing");
            readOnly = true;
            return new AppSettings();
        }
        if (AppSettings.FromJson(bytes, out var notSettings) is not { } settings)
        {
            var moved = AtomicFile.MoveAside(Path);
            log.Write($"[settings] {Path} is not a settings file ({notSettings}); kept aside as {moved ?? "(could not move it)"}; using the defaults");
            readOnly = moved is null;
            return new AppSettings();
        }
        if (settings.Damage is null)
        {
            if (settings.Replaced.Count > 0) log.Write($"[settings] {Path}: replaced {string.Join("; ", settings.Replaced)}");
            return settings;
        }
        // Damaged part way: what was read stands, and the file as it was is kept before anything is written over it.
        var copy = AtomicFile.CopyAside(Path, bytes);
        readOnly = copy is null;
        var replacedToo = settings.Replaced.Count > 0 ? $"; replaced {string.Join("; ", settings.Replaced)}" : "";
        log.Write($"[settings] {Path} is damaged ({settings.Damage}); kept what came before it{replacedToo}; " +
            (copy is null ? "it cannot be kept aside, so it is not written over this run" : $"the file as it was is kept aside as {copy}"));
        return settings;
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
