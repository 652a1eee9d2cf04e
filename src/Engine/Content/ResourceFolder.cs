using System.Numerics;
using System.Text.Json;

namespace MakeoverDuel.Engine;

/// <summary>
/// The game's pictures and sounds by path ("LongDress_Button_Items/LongDress_18", "/" on every system), as the
/// content generator's manifest lists them. Loading what is not there gives none. Sprites are cached.
/// </summary>
public sealed class ResourceFolder
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    ResourceFolder(string? root) => Root = root;

    /// <summary>No pictures and no sounds.</summary>
    public static ResourceFolder Empty => new(null);

    /// <summary>A folder filled by hand (tests).</summary>
    public static ResourceFolder InMemory() => new(null);

    /// <summary>The folder on disk, or null for one held in memory.</summary>
    public string? Root { get; }

    public int SpriteCount => sprites.Count;
    public IEnumerable<string> SpritePaths => sprites.Keys;
    public IEnumerable<string> ClipNames => clips.Keys;

    /// <summary>The manifest lists every picture and sound of the game, a few hundred kilobytes; larger is not one.</summary>
    public const long MaxManifestBytes = 64L << 20;

    /// <summary>Reads the manifest under <paramref name="root"/>; a missing or unreadable one gives an empty folder and a log line.</summary>
    public static ResourceFolder Load(string root, IDebugLog log)
    {
        var folder = new ResourceFolder(root);
        var manifest = Path.Combine(root, "manifest.json");
        try
        {
            using var doc = JsonDocument.Parse(RegularFile.ReadAll(manifest, MaxManifestBytes));
            if (doc.RootElement.TryGetProperty("pictures", out var pictures))
            {
                foreach (var p in pictures.EnumerateObject())
                {
                    var v = p.Value;
                    folder.AddSprite(p.Name, v.GetProperty("w").GetInt32(), v.GetProperty("h").GetInt32(),
                        new Vector2(v.GetProperty("px").GetSingle(), v.GetProperty("py").GetSingle()), v.GetProperty("ppu").GetSingle());
                }
                foreach (var p in pictures.EnumerateObject())
                    if (p.Value.TryGetProperty("detail", out var d) && d.ValueKind == JsonValueKind.String)
                        folder.SetDetail(p.Name, d.GetString()!, log);
                foreach (var p in pictures.EnumerateObject())
                    if (p.Value.TryGetProperty("over", out var o) && o.ValueKind == JsonValueKind.String)
                        folder.SetOver(p.Name, o.GetString()!, log);
            }
            if (doc.RootElement.TryGetProperty("sounds", out var sounds))
                foreach (var s in sounds.EnumerateObject())
                {
                    var v = s.Value;
                    bool music = v.TryGetProperty("music", out var m) && m.ValueKind == JsonValueKind.True;
                    var file = v.TryGetProperty("file", out var f) ? FileNameOf(f) : null;
                    var clip = folder.AddClip(s.Name, v.GetProperty("seconds").GetSingle(), music, DuckOf(v), file);
                    // More takes than a few would be a broken manifest: the first is played alone then.
                    if (v.TryGetProperty("takes", out var t) && t.ValueKind == JsonValueKind.Number && t.TryGetInt32(out int takes) && takes is > 1 and <= 8)
                        folder.clips[s.Name] = clip with { Takes = takes };
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Write($"[content] cannot read {manifest}: {e.Message}; the game runs without pictures and sounds");
        }
        return folder;
    }

    /// <summary>A file name the manifest gives a clip, or none when it is not a plain name inside the sounds folder.</summary>
    static string? FileNameOf(JsonElement file) =>
        file.ValueKind == JsonValueKind.String && file.GetString() is { Length: > 0 } name && name == Path.GetFileName(name) && name is not ("." or "..")
            ? name
            : null;

    /// <summary>A clip's duck, or none when it has none or one that is not four numbers: the clip still plays.</summary>
    static AudioDuck? DuckOf(JsonElement sound)
    {
        if (!sound.TryGetProperty("duck", out var d) || d.ValueKind != JsonValueKind.Object) return null;
        float? Number(string key) => d.TryGetProperty(key, out var n) && n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
        return (Number("db"), Number("attack"), Number("hold"), Number("release")) is (float db, float attack, float hold, float release)
            ? new AudioDuck(db, attack, hold, release)
            : null;
    }

    public Sprite AddSprite(string path, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        var sprite = new Sprite(path, width, height, pivot, pixelsPerUnit);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Gives the picture at <paramref name="path"/> its detail. A detail that is not there, or that would come back
    /// round to the picture, is left out with a log line: the picture still draws.
    /// </summary>
    public void SetDetail(string path, string detailPath, IDebugLog log)
    {
        if (LoadSprite(path) is not { } sprite) return;
        var detail = LoadSprite(detailPath);
        for (var d = detail; d is not null; d = d.Detail)
            if (d == sprite) { detail = null; break; }
        if (detail is null) { log.Write($"[content] {path}: no usable detail picture {detailPath}"); return; }
        sprite.Detail = detail;
    }

    /// <summary>Gives the picture at <paramref name="path"/> the piece drawn over its order; one that is not there, or is
    /// the picture itself, is left out with a log line.</summary>
    public void SetOver(string path, string overPath, IDebugLog log)
    {
        if (LoadSprite(path) is not { } sprite) return;
        if (LoadSprite(overPath) is not { } over || over == sprite) { log.Write($"[content] {path}: no usable over piece {overPath}"); return; }
        sprite.Over = over;
    }

    public AudioClip AddClip(string name, float seconds, bool music = false, AudioDuck? duck = null, string? file = null)
    {
        var clip = new AudioClip(name, seconds) { Music = music, Duck = duck };
        if (file is not null) clip = clip with { File = file };
        clips[name] = clip;
        return clip;
    }

    /// <summary>The sprite at <paramref name="path"/>, or none.</summary>
    public Sprite? LoadSprite(string path) => sprites.GetValueOrDefault(path);

    public AudioClip? LoadClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Where the platform finds a sprite's pixels.</summary>
    public string? FileOf(Sprite sprite) => Root is null ? null : Path.Combine(Root, sprite.Path + ".png");

    public string? FileOf(AudioClip clip) => Root is null ? null : Path.Combine(Root, "sounds", clip.File);
}
