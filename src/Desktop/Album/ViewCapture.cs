using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// Makes the album's saves: the world as it was in the frame that asked, at the virtual screen's own 1080 x 1920
/// whatever the window's size, without the interface and the ads, with the mark and the date in the bottom-right
/// corner. The frame only copies the world's items; a worker paints them (<see cref="LookPainter"/>) from the picture
/// files at the sizes this picture draws them, and the pixels go to the album, which encodes and writes them.
/// </summary>
public sealed class ViewCapture(TextureCache textures, string fontFile)
{
    public const int Width = (int)Camera.ScreenWidth, Height = (int)Camera.ScreenHeight;
    static readonly Color MarkColor = new(1, 1, 1, 1);
    static readonly Color MarkOutline = new(0x6A / 255f, 0x2A / 255f, 0x5A / 255f, 1);

    sealed record Job(DesktopAlbum.Capture Capture, Task<(NativePixels Rgba, List<string> Missing, double Ms)> Painting);

    Job? job;
    TextPainter? text;

    /// <summary>
    /// Hands a finished picture to the album, or starts painting the next one asked for; called once a drawn frame,
    /// before the frame is drawn, so a save shows the world the frame that asked for it shows.
    /// </summary>
    public void Advance(DesktopAlbum album, GameEngine engine, IDebugLog log)
    {
        if (job is { Painting.IsCompleted: true } done)
        {
            job = null;
            HandOver(album, done, log);
        }
        if (job is not null || album.PendingCaptures.Count == 0) return;
        var capture = album.PendingCaptures[0];
        var items = SceneDrawer.WorldSnapshot(engine);
        var view = SceneDrawer.MappingFor(engine, Width, Height);
        text ??= new TextPainter(fontFile, log);
        // Pictures made elsewhere (the album's own) are taken here, on the main thread; files are read by the worker.
        var fromSources = new Dictionary<string, PngDecoder.Image>(StringComparer.Ordinal);
        foreach (var item in items)
            if (item.Sprite is { } s && !fromSources.ContainsKey(s.Path) && textures.SourcePixels(s) is { } image) fromSources[s.Path] = image;
        var painter = new LookPainter((s, w, h, into) => fromSources.TryGetValue(s.Path, out var image) ? image : textures.FilePixels(s, w, h, into), text);
        var painting = Task.Run(() =>
        {
            var clock = Stopwatch.StartNew();
            var rgba = painter.Paint(items, view, Width, Height);
            Mark(new Canvas(Width, Height, rgba.Memory), text, capture.Mark, capture.At);
            return (rgba, painter.Missing, clock.Elapsed.TotalMilliseconds);
        });
        job = new Job(capture, painting);
    }

    /// <summary>Waits up to <paramref name="limit"/> for a picture being painted and hands it to the album (the window is closing).</summary>
    public void Finish(DesktopAlbum album, IDebugLog log, TimeSpan limit)
    {
        if (job is not { } current) return;
        job = null;
        try
        {
            if (!current.Painting.Wait(limit))
            {
                log.Write("[album] a look was still being painted when the game closed and is lost");
                current.Painting.ContinueWith(static t => t.Result.Rgba.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                return;
            }
        }
        catch (AggregateException) { } // said by the hand-over
        HandOver(album, current, log);
    }

    static void HandOver(DesktopAlbum album, Job done, IDebugLog log)
    {
        if (done.Painting.Exception is { } e)
        {
            album.CaptureFailed(done.Capture, e.InnerException ?? e);
            return;
        }
        var (rgba, missing, ms) = done.Painting.Result;
        log.Write(string.Create(CultureInfo.InvariantCulture, $"[album] picture painted in {ms:0} ms on a worker") +
            (missing.Count == 0 ? "" : $", without {missing.Count} pictures it could not read ({string.Join(", ", missing.Distinct().Take(5))})"));
        album.Captured(done.Capture, rgba, Width, Height);
    }

    /// <summary>The mark over the date, right-aligned in the bottom-right corner, white with a plum outline so it reads on any backdrop.</summary>
    static void Mark(Canvas canvas, TextPainter text, string mark, DateTime at)
    {
        const float Right = Width - 40, MarkHeight = 46, DateHeight = 32;
        var all = new Rect(0, 0, Width, Height);
        string date = at.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);
        text.Paint(canvas, mark, Right, Height - 40 - DateHeight - MarkHeight * 0.6f, MarkHeight, TextAlign.Right, 0, 1, Tint.Of(MarkColor), Tint.Of(MarkOutline), float.PositiveInfinity, all);
        text.Paint(canvas, date, Right, Height - 40 - DateHeight * 0.5f, DateHeight, TextAlign.Right, 0, 1, Tint.Of(MarkColor), Tint.Of(MarkOutline), float.PositiveInfinity, all);
    }
}
