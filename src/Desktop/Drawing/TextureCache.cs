using System.Diagnostics;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Pictures as textures, loaded the first time they are drawn (never before: a scene of hundreds of items loads only
/// what shows), premultiplied, and released once nothing has drawn them for <see cref="ReleaseAfter"/> seconds. Loading
/// in one frame stops after <see cref="FrameBudget"/> so a scene change does not freeze the window; what is not loaded
/// yet shows a frame or two later. A picture that cannot be loaded is logged once and stays undrawn.
/// </summary>
public sealed class TextureCache(GraphicsDevice device, ResourceFolder resources, IDebugLog log) : IDisposable
{
    public const double ReleaseAfter = 8;
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(40);

    sealed class Entry
    {
        public Texture2D? Texture;
        public double LastUsed;
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<GraphicsDevice, Texture2D>> provided = new(StringComparer.Ordinal);
    readonly Stopwatch frameLoading = new();
    double now;
    double lastSweep;

    public int Loaded => entries.Count(e => e.Value.Texture is not null);
    public int LoadsThisRun { get; private set; }
    public long BytesLoaded => entries.Values.Sum(e => e.Texture is { } t ? (long)t.Width * t.Height * 4 : 0);

    /// <summary>A picture made in code under a sprite path (test content); files are not looked for it.</summary>
    public void Provide(string path, Func<GraphicsDevice, Texture2D> make) => provided[path] = make;

    /// <summary>Whether a picture asked for in this frame was left for a later frame by the budget.</summary>
    public bool DeferredThisFrame { get; private set; }

    /// <summary>Starts a frame at <paramref name="seconds"/> of real time.</summary>
    public void BeginFrame(double seconds)
    {
        now = seconds;
        frameLoading.Reset();
        DeferredThisFrame = false;
    }

    /// <summary>The sprite's texture, or null while it is not loaded (or cannot be).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.Path, out var entry))
        {
            entry.LastUsed = now;
            return entry.Texture;
        }
        if (frameLoading.Elapsed > FrameBudget)
        {
            DeferredThisFrame = true;
            return null;
        }
        frameLoading.Start();
        try
        {
            entry = new Entry { Texture = Load(sprite), LastUsed = now };
        }
        finally { frameLoading.Stop(); }
        entries[sprite.Path] = entry;
        return entry.Texture;
    }

    Texture2D? Load(Sprite sprite)
    {
        if (provided.TryGetValue(sprite.Path, out var make)) return make(device);
        if (resources.FileOf(sprite) is not { } file) return null;
        try
        {
            using var stream = File.OpenRead(file);
            var texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            LoadsThisRun++;
            return texture;
        }
        catch (Exception e) // any file on disk may be broken; the picture stays undrawn
        {
            log.Write($"[draw] cannot load picture '{sprite.Path}' from {file} ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    /// <summary>Releases what has not been drawn for a while (checked about once a second).</summary>
    public void EndFrame()
    {
        if (now - lastSweep < 1) return;
        lastSweep = now;
        List<string>? stale = null;
        foreach (var (path, entry) in entries)
            if (now - entry.LastUsed > ReleaseAfter) (stale ??= []).Add(path);
        if (stale is null) return;
        foreach (var path in stale)
        {
            // Failed loads are forgotten too, so a picture fixed on disk is tried again later.
            entries[path].Texture?.Dispose();
            entries.Remove(path);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Texture?.Dispose();
        entries.Clear();
    }
}
