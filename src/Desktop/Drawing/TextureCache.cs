using System.Diagnostics;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Pictures as textures, loaded the first time they are drawn (never before: a scene of hundreds of items loads only
/// what shows), decoded on worker threads and uploaded on the main thread, premultiplied, and released once nothing
/// has drawn them for <see cref="ReleaseAfter"/> seconds. Loading in one frame stops after <see cref="FrameBudget"/>
/// so a scene change does not freeze the window; what is not loaded yet shows a frame or two later. A picture that
/// cannot be loaded is logged once and stays undrawn.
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
    readonly Dictionary<string, (Task<PngPixels.Image?> Task, Sprite Sprite, double Since)> decoding = new(StringComparer.Ordinal);
    readonly Stopwatch frameLoading = new();
    // A few decoders at once: each holds a whole picture's pixels until the main thread uploads it.
    static readonly SemaphoreSlim Workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
    double now;
    double lastSweep;

    public int Loaded => entries.Count(e => e.Value.Texture is not null);
    public int LoadsThisRun { get; private set; }

    /// <summary>Time spent loading pictures in this run.</summary>
    public TimeSpan LoadTime { get; private set; }
    public long BytesLoaded => entries.Values.Sum(e => e.Texture is { } t ? (long)t.Width * t.Height * 4 : 0);

    readonly List<(string Prefix, Func<string, PngPixels.Image?> Pixels)> sources = [];

    /// <summary>
    /// Pictures made while the game runs (the album's), under paths that begin with <paramref name="prefix"/>: their
    /// pixels once decoded elsewhere, null until then. Waiting for one never holds a frame; it shows when it is ready.
    /// </summary>
    public void AddSource(string prefix, Func<string, PngPixels.Image?> pixels) => sources.Add((prefix, pixels));

    /// <summary>Lets a picture's texture go now (its source has dropped it).</summary>
    public void Forget(string path)
    {
        if (!entries.Remove(path, out var entry)) return;
        entry.Texture?.Dispose();
    }

    Func<string, PngPixels.Image?>? SourceOf(string path)
    {
        foreach (var (prefix, pixels) in sources)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) return pixels;
        return null;
    }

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

    /// <summary>
    /// Starts decoding the sprite's picture on a worker thread when it is neither loaded nor on its way, so the pictures
    /// a new scene shows are decoded side by side; <see cref="Get"/> then only waits for them and uploads them.
    /// </summary>
    public void Request(Sprite sprite)
    {
        if (entries.ContainsKey(sprite.Path) || decoding.ContainsKey(sprite.Path) || provided.ContainsKey(sprite.Path)) return;
        if (SourceOf(sprite.Path) is not null) return;
        if (resources.FileOf(sprite) is not { } file) return;
        decoding[sprite.Path] = (Task.Run(async () =>
        {
            await Workers.WaitAsync().ConfigureAwait(false);
            try { return PngPixels.TryDecode(File.ReadAllBytes(file)); }
            catch (Exception) { return null; } // the main thread's loader tries it again and says what is wrong
            finally { Workers.Release(); }
        }), sprite, now);
    }

    /// <summary>The sprite's texture, or null while it is not loaded (or cannot be).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.Path, out var entry))
        {
            entry.LastUsed = now;
            return entry.Texture;
        }
        if (SourceOf(sprite.Path) is { } source)
        {
            if (source(sprite.Path) is not { } image) return null;
            entries[sprite.Path] = entry = new Entry { Texture = Upload(sprite, image), LastUsed = now };
            return entry.Texture;
        }
        var left = FrameBudget - frameLoading.Elapsed;
        if (left <= TimeSpan.Zero)
        {
            DeferredThisFrame = true;
            return null;
        }
        var loadingBefore = frameLoading.Elapsed;
        frameLoading.Start();
        try
        {
            // Waiting for this picture, the others are uploaded as they finish, so few decoded pictures wait in memory.
            while (decoding.ContainsKey(sprite.Path))
            {
                UploadFinished();
                if (!decoding.ContainsKey(sprite.Path)) break;
                var wait = FrameBudget - frameLoading.Elapsed;
                if (wait <= TimeSpan.Zero || Task.WaitAny([.. decoding.Values.Select(d => d.Task)], wait) < 0)
                {
                    DeferredThisFrame = true;
                    return null;
                }
            }
            if (!entries.TryGetValue(sprite.Path, out entry)) entries[sprite.Path] = entry = new Entry { Texture = Load(sprite), LastUsed = now };
        }
        finally
        {
            frameLoading.Stop();
            LoadTime += frameLoading.Elapsed - loadingBefore;
        }
        return entry.Texture;
    }

    void UploadFinished()
    {
        List<string>? done = null;
        foreach (var (path, d) in decoding)
            if (d.Task.IsCompleted) (done ??= []).Add(path);
        foreach (var path in done ?? [])
        {
            decoding.Remove(path, out var d);
            var texture = d.Task.Result is { } image ? Upload(d.Sprite, image) : Load(d.Sprite);
            entries[path] = new Entry { Texture = texture, LastUsed = now };
        }
    }

    Texture2D? Upload(Sprite sprite, PngPixels.Image image)
    {
        try
        {
            var texture = new Texture2D(device, image.Width, image.Height);
            texture.SetData(image.Pixels);
            LoadsThisRun++;
            return texture;
        }
        catch (Exception e) when (e is not OutOfMemoryException) // a texture the device refuses stays undrawn
        {
            log.Write($"[draw] cannot upload picture '{sprite.Path}' ({image.Width}x{image.Height}: {e.GetType().Name}: {e.Message})");
            return null;
        }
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
        List<string>? stale = null, staleDecodes = null;
        foreach (var (path, entry) in entries)
            if (now - entry.LastUsed > ReleaseAfter) (stale ??= []).Add(path);
        // A picture decoded for a frame that then did not draw it is not kept.
        foreach (var (path, d) in decoding)
            if (d.Task.IsCompleted && now - d.Since > ReleaseAfter) (staleDecodes ??= []).Add(path);
        foreach (var path in staleDecodes ?? []) decoding.Remove(path);
        if (stale is null) return;
        foreach (var path in stale)
        {
            // Failed loads are forgotten too, so a picture fixed on disk is tried again later.
            entries[path].Texture?.Dispose();
            entries.Remove(path);
        }
    }

    /// <summary>
    /// Releases every picture the frame just presented did not draw: called once a new scene's first whole frame is
    /// on screen, so the scene before it is not held for <see cref="ReleaseAfter"/> seconds beside the new one.
    /// </summary>
    public void ReleaseWhatThisFrameDidNotDraw()
    {
        List<string>? unused = null;
        foreach (var (path, entry) in entries)
            if (entry.LastUsed < now) (unused ??= []).Add(path);
        foreach (var path in unused ?? [])
        {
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
