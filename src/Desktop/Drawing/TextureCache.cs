using System.Diagnostics;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;
using Microsoft.Xna.Framework.Graphics;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Pictures as textures, decoded on worker threads at the size they are drawn and uploaded on the main thread,
/// premultiplied. A picture is loaded the first time it is drawn (or announced: the next scene's), never before, so a
/// scene of hundreds of items loads only what shows; it is released once nothing has drawn it for
/// <see cref="ReleaseAfter"/> seconds. Sizes are asked as screen pixels per picture pixel: the largest of the last two
/// frames that drew it decides the decoded size (<see cref="DrawnSizes"/>), and a picture drawn clearly larger or much
/// smaller than its texture is decoded again at its new size while the old one goes on showing. A picture seen at
/// sizes far apart in those frames gets mipmaps, so it is filtered at each.
/// Waiting for missing pictures in one frame stops after <see cref="FrameBudget"/>; what is not loaded yet shows a
/// frame or two later. A picture that cannot be loaded is logged once and stays undrawn.
/// </summary>
public sealed class TextureCache(GraphicsDevice? device, ResourceFolder resources, IDebugLog log) : IDisposable
{
    /// <summary>
    /// The device textures go to, once the window has made it. Decoding needs none, so the first scene's pictures may
    /// be asked before the window and its GL context exist; nothing is uploaded before this.
    /// </summary>
    public void Attach(GraphicsDevice graphics)
    {
        device = graphics;
        if (!TextureUpload.Direct) log.Write("[draw] pictures are uploaded through a copy: OpenGL's upload call could not be had");
    }

    GraphicsDevice Device => device ?? throw new InvalidOperationException("no graphics device to upload to yet");

    public const double ReleaseAfter = 8;
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(40);
    /// <summary>Uploads a frame of pictures nothing is waiting for (sharper copies, the next scene's).</summary>
    public static readonly TimeSpan AheadBudget = TimeSpan.FromMilliseconds(4);
    /// <summary>Drawn this much larger than its texture, a picture is decoded again.</summary>
    public const float Growth = 1.15f;
    /// <summary>Seen at sizes this far apart, a picture is decoded with mipmaps.</summary>
    public const float MipmapSpread = 1.5f;

    sealed class Entry
    {
        public required Sprite Sprite;
        public Texture2D? Texture;
        public double LastUsed;
        /// <summary>A copy at another size could not be decoded: this one stays, not asked again each frame.</summary>
        public bool Final;
    }

    sealed class Job
    {
        public required Task<Decoded?> Task;
        public required Sprite Sprite;
        public required double Since;
        public required bool Replaces;
        /// <summary>Asked ahead of any draw: uploaded within <see cref="AheadBudget"/>, never waited for.</summary>
        public bool Ahead;
    }

    /// <summary>
    /// A decoded picture and, when mipmapped, its smaller levels; what it owns (pixels outside the collector's heap) is
    /// freed when it is disposed, once uploaded or no longer wanted.
    /// </summary>
    public sealed class Decoded(int width, int height, ReadOnlyMemory<byte> pixels, ReadOnlyMemory<byte>[] levels, IReadOnlyList<IDisposable>? owned = null) : IDisposable
    {
        public int Width => width;
        public int Height => height;
        public ReadOnlyMemory<byte> Pixels => pixels;
        public ReadOnlyMemory<byte>[] Levels => levels;

        public static Decoded Of(PngDecoder.Image image) => new(image.Width, image.Height, image.Pixels, []);

        public void Dispose()
        {
            foreach (var o in owned ?? []) o.Dispose();
        }
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly Dictionary<string, PngDecoder.Image> provided = new(StringComparer.Ordinal);
    readonly Dictionary<string, Job> decoding = new(StringComparer.Ordinal);
    readonly DrawnSizes sizes = new();
    readonly HashSet<string> kept = new(StringComparer.Ordinal);
    readonly Stopwatch frameLoading = new();
    readonly Stopwatch aheadLoading = new();
    // A few decoders at once: each holds its output until the main thread uploads it.
    static readonly SemaphoreSlim Workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));
    double now;
    double lastSweep;

    public int Loaded => entries.Count(e => e.Value.Texture is not null);
    public int LoadsThisRun { get; private set; }

    readonly List<string> missed = [];

    /// <summary>The pictures frames asked for before they were loaded (and so waited for, or went without) since the last call.</summary>
    public IReadOnlyList<string> TakeMissed()
    {
        if (missed.Count == 0) return [];
        var taken = missed.Distinct().ToList();
        missed.Clear();
        return taken;
    }

    /// <summary>Time spent loading pictures in this run.</summary>
    public TimeSpan LoadTime { get; private set; }
    public long BytesLoaded => bytes;

    /// <summary>The most <see cref="BytesLoaded"/> has been since the last call; it starts again from now.</summary>
    public long TakeMostBytesLoaded()
    {
        long most = mostBytes;
        mostBytes = bytes;
        return most;
    }

    long bytes, mostBytes;

    static long SizeOf(Texture2D t) => (long)t.Width * t.Height * 4 * (t.LevelCount > 1 ? 4 : 3) / 3;

    Texture2D? Counted(Texture2D? texture)
    {
        if (texture is null) return null;
        bytes += SizeOf(texture);
        mostBytes = Math.Max(mostBytes, bytes);
        return texture;
    }

    void Drop(Texture2D? texture)
    {
        if (texture is null) return;
        bytes -= SizeOf(texture);
        texture.Dispose();
    }

    /// <summary>Pictures decoding now, on the workers.</summary>
    public int Decoding => decoding.Count;

    readonly List<(string Prefix, Func<string, PngDecoder.Image?> Pixels)> sources = [];

    /// <summary>
    /// Pictures made while the game runs (the album's), under paths that begin with <paramref name="prefix"/>: their
    /// pixels once decoded elsewhere, null until then. Waiting for one never holds a frame; it shows when it is ready.
    /// </summary>
    public void AddSource(string prefix, Func<string, PngDecoder.Image?> pixels) => sources.Add((prefix, pixels));

    /// <summary>Lets a picture's texture go now (its source has dropped it).</summary>
    public void Forget(string path)
    {
        if (entries.ContainsKey(path)) Release(path);
    }

    Func<string, PngDecoder.Image?>? SourceOf(string path)
    {
        foreach (var (prefix, pixels) in sources)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) return pixels;
        return null;
    }

    /// <summary>Whether the sprite is a source's; its texture then, uploaded from the source's pixels once they are there.</summary>
    bool FromSource(Sprite sprite, out Texture2D? texture)
    {
        texture = null;
        if (sources.Count == 0 || SourceOf(sprite.Path) is not { } source) return false;
        if (!entries.TryGetValue(sprite.Path, out var entry))
        {
            if (source(sprite.Path) is not { } image) return true;
            entries[sprite.Path] = entry = new Entry { Sprite = sprite, Texture = Upload(sprite, Decoded.Of(image)) };
        }
        entry.LastUsed = now;
        texture = entry.Texture;
        return true;
    }

    /// <summary>A picture made in code under a sprite path (test content), premultiplied RGBA; files are not looked for it.</summary>
    public void Provide(string path, PngDecoder.Image pixels) => provided[path] = pixels;

    /// <summary>
    /// The picture's pixels decoded to fit <paramref name="width"/> x <paramref name="height"/>, for a picture painted
    /// without the device (a saved look), into <paramref name="into"/> when it is large enough (else into an array of
    /// their own); null when it has no file or one of a kind not read here; a broken file throws. Any thread (a
    /// source's pictures are the main thread's: <see cref="SourcePixels"/>).
    /// </summary>
    public PictureView? FilePixels(Sprite sprite, int width, int height, Memory<byte> into)
    {
        if (provided.TryGetValue(sprite.Path, out var made)) return made;
        if (resources.FileOf(sprite) is not { } file) return null;
        using var stream = RegularFile.OpenRead(file, PictureFile.MaxBytes);
        Memory<byte> used = default;
        var size = PngDecoder.DecodeInto(stream, width, height, bytes => used = bytes <= into.Length ? into[..bytes] : new byte[bytes]);
        return size is { } s ? new PictureView(s.Width, s.Height, used) : null;
    }

    /// <summary>A source's pixels for the sprite when it is a source's and they are there (main thread).</summary>
    public PngDecoder.Image? SourcePixels(Sprite sprite) => sources.Count > 0 && SourceOf(sprite.Path) is { } source ? source(sprite.Path) : null;

    /// <summary>Whether a picture asked for in this frame was left for a later frame by the budget.</summary>
    public bool DeferredThisFrame { get; private set; }

    /// <summary>Starts a frame at <paramref name="seconds"/> of real time; uploads what finished in between.</summary>
    public void BeginFrame(double seconds)
    {
        now = seconds;
        sizes.NextFrame();
        frameLoading.Reset();
        aheadLoading.Reset();
        DeferredThisFrame = false;
        UploadFinished(waitedFor: null);
    }

    /// <summary>Forgets the sizes pictures were drawn at: the window's size changed, so they change too.</summary>
    public void ForgetSizes() => sizes.ForgetWindow();

    /// <summary>
    /// Starts decoding the sprite's picture on a worker when it is not loaded, or loaded too small for
    /// <paramref name="pixelsPerPixel"/> screen pixels per picture pixel; the pictures a new scene shows so decode side
    /// by side, and <see cref="Get"/> then only waits for them and uploads them.
    /// </summary>
    public void Request(Sprite sprite, float pixelsPerPixel) => Request(sprite, pixelsPerPixel, ahead: false);

    void Request(Sprite sprite, float pixelsPerPixel, bool ahead)
    {
        if (sources.Count > 0 && SourceOf(sprite.Path) is not null) return;
        Note(sprite, pixelsPerPixel);
        if (provided.ContainsKey(sprite.Path)) return;
        if (decoding.TryGetValue(sprite.Path, out var job))
        {
            if (!ahead) job.Ahead = false; // a frame wants it now
            return;
        }
        if (entries.TryGetValue(sprite.Path, out var entry))
        {
            if (entry is { Texture: { } t, Final: false } && (NeedsLarger(sprite, t) || sizes.NeedsSmaller(sprite, t.Width, t.Height))) Start(sprite, replaces: true);
            return;
        }
        Start(sprite, replaces: false);
        if (ahead && decoding.TryGetValue(sprite.Path, out var started)) started.Ahead = true;
    }

    /// <summary>Decodes and uploads the picture ahead of its first draw, a few a frame.</summary>
    public void Preload(Sprite sprite, float pixelsPerPixel)
    {
        AheadAsked++;
        Request(sprite, pixelsPerPixel, ahead: true);
        KeepAhead(sprite);
    }

    /// <summary>Counts a picture asked ahead as wanted this frame, so it is not swept before the scene that shows it opens.</summary>
    public void KeepAhead(Sprite sprite)
    {
        if (entries.TryGetValue(sprite.Path, out var entry)) entry.LastUsed = Math.Max(entry.LastUsed, now);
    }

    /// <summary>Pictures asked ahead in this run, and those of them still decoding or waiting to be uploaded.</summary>
    public int AheadAsked { get; private set; }
    public int AheadPending => decoding.Values.Count(d => d.Ahead);

    /// <summary>
    /// The sprite's texture for a draw at <paramref name="pixelsPerPixel"/>, or null while it is not loaded (or cannot
    /// be). A texture too small for the draw is returned while its larger copy decodes.
    /// </summary>
    public Texture2D? Get(Sprite sprite, float pixelsPerPixel)
    {
        if (FromSource(sprite, out var own)) return own;
        Request(sprite, pixelsPerPixel);
        if (entries.TryGetValue(sprite.Path, out var entry))
        {
            entry.LastUsed = now;
            return entry.Texture;
        }
        missed.Add(sprite.Path);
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
                UploadFinished(waitedFor: sprite.Path);
                if (!decoding.ContainsKey(sprite.Path)) break;
                var wait = FrameBudget - frameLoading.Elapsed;
                // Finished pictures asked ahead stay for the ahead budget; only those still decoding are waited on.
                if (wait <= TimeSpan.Zero || Task.WaitAny([.. decoding.Values.Where(d => !d.Task.IsCompleted).Select(d => d.Task)], wait) < 0)
                {
                    DeferredThisFrame = true;
                    return null;
                }
            }
            if (!entries.TryGetValue(sprite.Path, out entry)) entries[sprite.Path] = entry = new Entry { Sprite = sprite, Texture = Load(sprite), LastUsed = now };
        }
        finally
        {
            frameLoading.Stop();
            LoadTime += frameLoading.Elapsed - loadingBefore;
        }
        entry.LastUsed = now;
        return entry.Texture;
    }

    /// <summary>The sprite's texture if it is loaded; else its decoding starts and the frame goes on without it.</summary>
    public Texture2D? TryGet(Sprite sprite, float pixelsPerPixel)
    {
        if (FromSource(sprite, out var own)) return own;
        Request(sprite, pixelsPerPixel);
        if (!entries.TryGetValue(sprite.Path, out var entry)) return null;
        entry.LastUsed = now;
        return entry.Texture;
    }

    /// <summary>The pictures drawn in the current frame, each at the largest size it has been drawn at.</summary>
    public IEnumerable<(Sprite Sprite, float PixelsPerPixel)> DrawnThisFrame()
    {
        foreach (var entry in entries.Values)
            if (entry.LastUsed == now && entry.Texture is not null && sizes.InWindow(entry.Sprite.Path) is { } most) yield return (entry.Sprite, most);
    }

    /// <summary>Keeps the picture for good once loaded (the ads' pictures, which show at any time).</summary>
    public void Keep(Sprite sprite) => kept.Add(sprite.Path);

    /// <summary>No longer keeps the picture for good: it goes like any other once it is not drawn.</summary>
    public void LetGo(Sprite sprite) => kept.Remove(sprite.Path);

    void Note(Sprite sprite, float pixelsPerPixel) => sizes.Note(sprite.Path, pixelsPerPixel);

    /// <summary>The largest size the picture has been asked at (drawn or asked ahead), screen pixels per picture pixel.</summary>
    internal float? AskedAt(string path) => sizes.InWindow(path);

    bool NeedsLarger(Sprite sprite, Texture2D texture) => sizes.NeedsLarger(sprite, texture.Width, texture.Height);

    void Start(Sprite sprite, bool replaces)
    {
        if (resources.FileOf(sprite) is not { } file) return;
        var (w, h) = sizes.Wanted(sprite);
        bool mipmaps = sizes.WantsMipmaps(sprite.Path);
        decoding[sprite.Path] = new Job
        {
            Task = Task.Run(async () =>
            {
                await Workers.WaitAsync().ConfigureAwait(false);
                try { return Decode(file, w, h, mipmaps); }
                catch (Exception) { return null; } // the main thread's loader tries it again and says what is wrong
                finally { Workers.Release(); }
            }),
            Sprite = sprite,
            Since = now,
            Replaces = replaces,
        };
    }

    /// <summary>
    /// The file decoded to fit <paramref name="width"/> x <paramref name="height"/>, with its mipmap levels if asked,
    /// outside the collector's heap: the many large pictures of a scene change leave it no garbage.
    /// </summary>
    public static Decoded? Decode(string file, int width, int height, bool mipmaps)
    {
        if (PictureFile.DecodeNative(file, width, height) is not var (size, pixels)) return null;
        var owned = new List<IDisposable> { pixels };
        try
        {
            var levels = mipmaps ? MipLevels(pixels.Memory, size.Width, size.Height, bytes =>
            {
                var level = new NativePixels(bytes);
                owned.Add(level);
                return level.Memory;
            }) : [];
            return new Decoded(size.Width, size.Height, pixels.Memory, levels, owned);
        }
        catch
        {
            foreach (var o in owned) o.Dispose();
            throw;
        }
    }

    /// <summary>Each level half the one before (rounded down, at least 1), area-averaged, down to 1 x 1.</summary>
    public static byte[][] MipLevels(PngDecoder.Image image) =>
        [.. MipLevels(image.Pixels, image.Width, image.Height, bytes => new byte[bytes]).Select(l => l.ToArray())];

    /// <summary>The same, each level in memory <paramref name="allocate"/> gives.</summary>
    static ReadOnlyMemory<byte>[] MipLevels(ReadOnlyMemory<byte> pixels, int w, int h, Func<int, Memory<byte>> allocate)
    {
        var levels = new List<ReadOnlyMemory<byte>>();
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var level = allocate(nw * nh * 4);
            AreaScaler.Shrink(pixels.Span, w, h, nw, nh, level);
            levels.Add(level);
            (pixels, w, h) = (level, nw, nh);
        }
        return [.. levels];
    }

    /// <summary>
    /// Uploads finished decodes: those a frame waits for (a missing picture) at once, the rest (sharper copies,
    /// pictures asked ahead) within <see cref="AheadBudget"/> a frame.
    /// </summary>
    void UploadFinished(string? waitedFor)
    {
        List<string>? done = null;
        foreach (var (path, d) in decoding)
            if (d.Task.IsCompleted) (done ??= []).Add(path);
        if (done is null) return;
        foreach (var path in done)
        {
            var job = decoding[path];
            bool waited = path == waitedFor || (!job.Ahead && !job.Replaces && waitedFor is not null);
            if (!waited && aheadLoading.Elapsed >= AheadBudget) continue;
            decoding.Remove(path);
            aheadLoading.Start();
            Texture2D? texture;
            if (job.Task.Result is { } decoded)
            {
                using (decoded) texture = Upload(job.Sprite, decoded);
            }
            else texture = job.Replaces ? null : Load(job.Sprite);
            aheadLoading.Stop();
            if (entries.TryGetValue(path, out var entry))
            {
                if (texture is null) // the copy it had stays
                {
                    entry.Final = true;
                    continue;
                }
                Drop(entry.Texture);
                entry.Texture = texture;
            }
            else entries[path] = new Entry { Sprite = job.Sprite, Texture = texture, LastUsed = now };
        }
    }

    Texture2D? Upload(Sprite sprite, Decoded decoded)
    {
        Texture2D? texture = null;
        try
        {
            bool mipmapped = decoded.Levels.Length > 0;
            texture = new Texture2D(Device, decoded.Width, decoded.Height, mipmapped, SurfaceFormat.Color);
            TextureUpload.SetData(texture, 0, decoded.Pixels);
            for (int level = 1; level < texture.LevelCount && level <= decoded.Levels.Length; level++)
                TextureUpload.SetData(texture, level, decoded.Levels[level - 1]);
            LoadsThisRun++;
            return Counted(texture);
        }
        catch (Exception e) when (e is not OutOfMemoryException) // a texture the device refuses stays undrawn
        {
            texture?.Dispose();
            log.Write($"[draw] cannot upload picture '{sprite.Path}' ({decoded.Width}x{decoded.Height}: {e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    Texture2D? Load(Sprite sprite)
    {
        if (provided.TryGetValue(sprite.Path, out var made)) return Upload(sprite, Decoded.Of(made));
        if (resources.FileOf(sprite) is not { } file) return null;
        try
        {
            // Kinds of PNG the decoder does not read (none of the game's own); the framework's loader decodes them here.
            using var stream = RegularFile.OpenRead(file, PictureFile.MaxBytes);
            var texture = Texture2D.FromStream(Device, stream, DefaultColorProcessors.PremultiplyAlpha);
            LoadsThisRun++;
            return Counted(texture);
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
            if (!kept.Contains(path) && now - entry.LastUsed > ReleaseAfter) (stale ??= []).Add(path);
        // A picture decoded for a frame that then did not draw it is not kept.
        foreach (var (path, d) in decoding)
            if (d.Task.IsCompleted && now - d.Since > ReleaseAfter) (staleDecodes ??= []).Add(path);
        foreach (var path in staleDecodes ?? [])
        {
            decoding[path].Task.Result?.Dispose();
            decoding.Remove(path);
        }
        foreach (var path in stale ?? []) Release(path);
    }

    /// <summary>
    /// Releases every picture the frame just presented did not draw, but those asked ahead since: called once a new
    /// scene's first whole frame is on screen, so the scene before it is not held for <see cref="ReleaseAfter"/>
    /// seconds beside the new one.
    /// </summary>
    public void ReleaseWhatThisFrameDidNotDraw()
    {
        List<string>? unused = null;
        foreach (var (path, entry) in entries)
            if (!kept.Contains(path) && entry.LastUsed < now) (unused ??= []).Add(path);
        foreach (var path in unused ?? []) Release(path);
    }

    void Release(string path)
    {
        // Failed loads are forgotten too, so a picture fixed on disk is tried again later.
        Drop(entries[path].Texture);
        entries.Remove(path);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Drop(e.Texture);
        entries.Clear();
        foreach (var job in decoding.Values) job.Task.ContinueWith(static t => t.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        decoding.Clear();
    }
}
