using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// Draws the album's saves: the world as it was in the frame that asked, off screen at the virtual screen's own
/// 1080 x 1920 whatever the window's size, without the interface and the ads, with the mark and the date in the
/// bottom-right corner. The world's items are copied in that frame; their pictures are then fetched at the size this
/// picture draws them (the window's may be smaller), and the picture is drawn and read back a band a frame, each band
/// in a target of its own size: reading back a whole 1080 x 1920 target costs tens of milliseconds in one frame, a
/// band a sixteenth of it. The pixels are handed to the album, which encodes and writes them on a worker.
/// </summary>
public sealed class ViewCapture : IDisposable
{
    public const int Width = (int)Camera.ScreenWidth, Height = (int)Camera.ScreenHeight;
    const int Bands = 16, BandHeight = Height / Bands;
    /// <summary>Real seconds to wait for sharper pictures before drawing with what is loaded.</summary>
    const double MostWait = 2;
    static readonly XnaColor MarkColor = XnaColor.White;
    static readonly XnaColor MarkOutline = new(0x6A, 0x2A, 0x5A);

    sealed class Job(DesktopAlbum.Capture capture, DrawItem[] items, ViewMapping view, double since)
    {
        public readonly DesktopAlbum.Capture Capture = capture;
        public readonly DrawItem[] Items = items;
        public readonly ViewMapping View = view;
        public readonly double Since = since;
        public readonly byte[] Rgba = new byte[Width * Height * 4];
        public bool Sharp;
        public int Band;
        public int Frames;
        public double MostMs, DrawMs, ReadMs;
    }

    readonly RenderTarget2D?[] targets = new RenderTarget2D?[2];
    Job? job;

    /// <summary>The most milliseconds one frame spent on the last picture (drawing a band, or reading back).</summary>
    public double LastMostMs { get; private set; }

    /// <summary>Moves the picture under way on by one step, or starts the next one asked for; called once a drawn frame.</summary>
    public void Advance(DesktopAlbum album, GameEngine engine, GraphicsDevice device, SceneDrawer drawer, IDebugLog log, double seconds)
    {
        if (job is null)
        {
            if (album.PendingCaptures.Count == 0) return;
            job = new Job(album.PendingCaptures[0], SceneDrawer.WorldSnapshot(engine), SceneDrawer.MappingFor(engine, Width, Height), seconds);
        }
        var current = job;
        var clock = Stopwatch.StartNew();
        current.Frames++;
        drawer.Textures.OffScreen = true;
        try
        {
            // The pictures at this picture's sizes first, in frames of their own: their uploads are not a band's. They
            // are held every frame after (a scene change meanwhile lets go of what the window no longer draws), and
            // waited for again if some went all the same.
            bool waited = seconds - current.Since >= MostWait;
            if (!current.Sharp)
            {
                current.Sharp = drawer.Sharpen(current.Items, current.View) || waited;
                return;
            }
            if (!drawer.Sharpen(current.Items, current.View) && !waited) return;
            // The band drawn last frame is read first: it was finished when that frame was shown, while reading the
            // band just drawn would wait for the drawing (and all before it) to finish.
            if (current.Band > 0)
            {
                var read = Stopwatch.StartNew();
                const int bandBytes = Width * BandHeight * 4;
                Target(device, current.Band - 1).GetData(current.Rgba, (current.Band - 1) * bandBytes, bandBytes);
                current.ReadMs = Math.Max(current.ReadMs, read.Elapsed.TotalMilliseconds);
            }
            if (current.Band < Bands)
            {
                var draw = Stopwatch.StartNew();
                DrawBand(current, device, drawer);
                current.DrawMs = Math.Max(current.DrawMs, draw.Elapsed.TotalMilliseconds);
                current.Band++;
                return;
            }
            job = null;
            album.Captured(current.Capture, current.Rgba, Width, Height);
        }
        catch (Exception e) // a device that refuses the target: the save fails, the window goes on
        {
            job = null;
            album.CaptureFailed(current.Capture, e);
        }
        finally
        {
            drawer.Textures.OffScreen = false;
            current.MostMs = Math.Max(current.MostMs, clock.Elapsed.TotalMilliseconds);
        }
        if (job is null)
        {
            drawer.Textures.EndOffScreen();
            LastMostMs = current.MostMs;
            log.Write(string.Create(CultureInfo.InvariantCulture,
                $"[album] picture drawn over {current.Frames} frames, at most {current.MostMs:0.0} ms of one (at most {current.DrawMs:0.0} ms drawing a band, {current.ReadMs:0.0} ms reading one back)"));
        }
    }

    /// <summary>One of two band targets, in turn, kept from one save to the next.</summary>
    RenderTarget2D Target(GraphicsDevice device, int band)
    {
        ref var target = ref targets[band % 2];
        if (target is null || target.IsDisposed || target.GraphicsDevice != device)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, Width, BandHeight, false, SurfaceFormat.Color, DepthFormat.None);
        }
        return target;
    }

    void DrawBand(Job current, GraphicsDevice device, SceneDrawer drawer)
    {
        var target = Target(device, current.Band);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        try
        {
            // The band's rows of the whole picture: the view and the mark moved up by the rows above it.
            int top = BandHeight * current.Band;
            drawer.DrawBand(current.Items, current.View with { Y = current.View.Y - top }, new XnaRectangle(0, 0, Width, BandHeight),
                batch => Mark(batch, drawer.Text, current.Capture.Mark, current.Capture.At, top));
        }
        finally { device.SetRenderTargets(previous); }
    }

    /// <summary>The mark over the date, right-aligned in the bottom-right corner, white with a plum outline so it reads on any backdrop.</summary>
    static void Mark(SpriteBatch batch, TextDrawer text, string mark, DateTime at, int top)
    {
        const float Right = Width - 40, MarkHeight = 46, DateHeight = 32, MarkTop = Height - 40 - DateHeight - MarkHeight * 1.2f;
        if (top + BandHeight < MarkTop) return;
        string date = at.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);
        text.Draw(batch, mark, new XnaVector2(Right, Height - top - 40 - DateHeight - MarkHeight * 0.6f), MarkHeight, TextAlign.Right, 0, 1, MarkColor, MarkOutline);
        text.Draw(batch, date, new XnaVector2(Right, Height - top - 40 - DateHeight * 0.5f), DateHeight, TextAlign.Right, 0, 1, MarkColor, MarkOutline);
    }

    public void Dispose()
    {
        foreach (var t in targets) t?.Dispose();
    }
}
