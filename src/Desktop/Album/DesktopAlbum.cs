using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// The album in a folder on disk. A save is the world of the frame that asked for it, painted on a worker (see
/// <see cref="ViewCapture"/>), then encoded and written on a worker; pictures are decoded on workers at the size asked
/// for. What the workers finish is applied in <see cref="Advance"/>, on the main thread, so the game sees every
/// change between frames. A save that fails says so in one log line and touches nothing else.
/// </summary>
public sealed class DesktopAlbum(AlbumFolder folder, string placeName, IDebugLog log, Func<DateTime>? clock = null) : IPictureAlbum
{
    /// <summary>Sprite paths of the album's pictures begin with this (no resource path has a colon).</summary>
    public const string PathPrefix = "album:";

    /// <summary>A save waiting for its picture.</summary>
    public sealed record Capture(AlbumSave Save, string Mark, DateTime At);

    sealed class Live(AlbumPicture picture)
    {
        public readonly AlbumPicture Picture = picture;
        public PngDecoder.Image? Pixels;
        public volatile bool Released;
    }

    static readonly SemaphoreSlim Decoders = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
    readonly Func<DateTime> clock = clock ?? (() => DateTime.Now);
    readonly List<Capture> captures = [];
    readonly ConcurrentQueue<Action> finished = new();
    readonly Dictionary<string, Live> live = new(StringComparer.Ordinal);
    int serial;
    int writing;

    public string PlaceName { get; } = placeName;
    public AlbumFolder Folder { get; } = folder;

    /// <summary>Raised when a picture's pixels are dropped, with its sprite path, so its texture can go too.</summary>
    public event Action<string>? Forgotten;

    /// <summary>Saves asked for and not yet painted.</summary>
    public IReadOnlyList<Capture> PendingCaptures => captures;

    /// <summary>Saves and decodes still on a worker (tests wait for them).</summary>
    public int Busy => Volatile.Read(ref writing) + live.Count(l => l.Value.Picture.State == PictureState.Pending);

    public AlbumSave SaveView(string mark)
    {
        var save = new AlbumSave();
        captures.Add(new Capture(save, mark, clock()));
        return save;
    }

    /// <summary>
    /// The picture is painted: it is encoded and written off the main thread, and its pixels (the album's from now)
    /// freed once encoded, whatever happens.
    /// </summary>
    public void Captured(Capture capture, NativePixels rgba, int width, int height)
    {
        captures.Remove(capture);
        Interlocked.Increment(ref writing);
        Task.Run(() =>
        {
            try
            {
                var entry = Write(rgba, width, height, capture.At);
                finished.Enqueue(() =>
                {
                    log.Write($"[album] saved {Folder.PathOf(entry)}");
                    capture.Save.Finish(entry);
                });
            }
            catch (Exception e) // whatever the disk says, the game goes on
            {
                finished.Enqueue(() => Failed(capture, e));
            }
            finally { Interlocked.Decrement(ref writing); }
        });
    }

    /// <summary>Encodes and writes the look; the pixels are freed once encoded.</summary>
    AlbumEntry Write(NativePixels pixels, int width, int height, DateTime at)
    {
        byte[] png;
        using (pixels) png = PngWriter.EncodeRgb(pixels.GetSpan(), width, height);
        return Folder.Write(png, at);
    }

    /// <summary>
    /// Waits up to <paramref name="limit"/> for the looks still being encoded or written, so a look saved just before
    /// the window closes is kept and no temporary file is left behind; false when one was still going.
    /// </summary>
    public bool FinishWrites(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Volatile.Read(ref writing) > 0)
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>The picture could not be painted.</summary>
    public void CaptureFailed(Capture capture, Exception e)
    {
        captures.Remove(capture);
        Failed(capture, e);
    }

    void Failed(Capture capture, Exception e)
    {
        log.Write($"[album] could not save the look in {Folder.Folder}: {e.GetType().Name}: {e.Message}");
        capture.Save.Fail();
    }

    public IReadOnlyList<AlbumEntry> List() => Folder.List();

    public AlbumPicture Load(AlbumEntry entry, int width, int height, AlbumPart? part = null)
    {
        width = Math.Clamp(width, 1, AlbumFolder.MaxSide);
        height = Math.Clamp(height, 1, AlbumFolder.MaxSide);
        var sprite = new Sprite($"{PathPrefix}{entry.Name}@{width}x{height}#{++serial}", width, height, new Vector2(0.5f), 100);
        var picture = new AlbumPicture(entry, sprite);
        var item = new Live(picture);
        live[sprite.Path] = item;
        string file = Folder.PathOf(entry);
        Task.Run(async () =>
        {
            await Decoders.WaitAsync().ConfigureAwait(false);
            try
            {
                if (item.Released) return;
                var pixels = AlbumPixels.Decode(file, width, height, part ?? AlbumPart.Whole);
                finished.Enqueue(() =>
                {
                    if (item.Released) return;
                    item.Pixels = pixels;
                    picture.Ready();
                });
            }
            catch (Exception e) // a file on disk may hold anything: it is left out, never shown broken
            {
                finished.Enqueue(() =>
                {
                    log.Write($"[album] cannot show {entry.Name}: {e.GetType().Name}: {e.Message}");
                    picture.Fail();
                });
            }
            finally { Decoders.Release(); }
        });
        return picture;
    }

    public void Release(AlbumPicture picture)
    {
        if (!live.Remove(picture.Sprite.Path, out var item)) return;
        item.Released = true;
        item.Pixels = null;
        Forgotten?.Invoke(picture.Sprite.Path);
    }

    public bool Delete(AlbumEntry entry) => Folder.Delete(entry);

    /// <summary>The decoded pixels of a picture being shown, or null.</summary>
    public PngDecoder.Image? PixelsOf(string path) => live.GetValueOrDefault(path)?.Pixels;

    public void Advance()
    {
        while (finished.TryDequeue(out var apply)) apply();
    }
}
