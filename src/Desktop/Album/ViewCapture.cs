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
/// picture draws them (the window's may be smaller), and the picture is drawn a band a frame, so no frame of the
/// window carries all of it. The pixels are read back here and handed to the album, which encodes and writes them
/// on a worker.
/// </summary>
public sealed class ViewCapture : IDisposable
{
    public const int Width = (int)Camera.ScreenWidth, Height = (int)Camera.ScreenHeight;
    const int Bands = 4;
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
        public int Band;
        public int Frames;
        public double MostMs, ReadMs;
    }

    RenderTarget2D? target;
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
        try
        {
            if (current.Band == 0 && !drawer.Sharpen(current.Items, current.View) && seconds - current.Since < MostWait) return;
            DrawBand(current, device, drawer);
            if (++current.Band < Bands) return;
            var read = Stopwatch.StartNew();
            var rgba = new byte[Width * Height * 4];
            target!.GetData(rgba);
            current.ReadMs = read.Elapsed.TotalMilliseconds;
            job = null;
            album.Captured(current.Capture, rgba, Width, Height);
        }
        catch (Exception e) // a device that refuses the target: the save fails, the window goes on
        {
            job = null;
            album.CaptureFailed(current.Capture, e);
        }
        finally
        {
            current.MostMs = Math.Max(current.MostMs, clock.Elapsed.TotalMilliseconds);
        }
        if (job is null)
        {
            LastMostMs = current.MostMs;
            log.Write(string.Create(CultureInfo.InvariantCulture,
                $"[album] picture drawn over {current.Frames} frames, at most {current.MostMs:0.0} ms of one ({current.ReadMs:0.0} ms reading it back)"));
        }
    }

    void DrawBand(Job current, GraphicsDevice device, SceneDrawer drawer)
    {
        // Kept from one save to the next, and its contents kept while other targets are drawn between its bands.
        if (target is null || target.IsDisposed || target.GraphicsDevice != device)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        try
        {
            int top = Height * current.Band / Bands, bottom = Height * (current.Band + 1) / Bands;
            bool last = current.Band == Bands - 1;
            drawer.DrawBand(current.Items, current.View, new XnaRectangle(0, top, Width, bottom - top), first: current.Band == 0,
                last ? batch => Mark(batch, drawer.Text, current.Capture.Mark, current.Capture.At) : null);
        }
        finally { device.SetRenderTargets(previous); }
    }

    /// <summary>The mark over the date, right-aligned in the bottom-right corner, white with a plum outline so it reads on any backdrop.</summary>
    static void Mark(SpriteBatch batch, TextDrawer text, string mark, DateTime at)
    {
        const float Right = Width - 40, MarkHeight = 46, DateHeight = 32;
        string date = at.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);
        text.Draw(batch, mark, new XnaVector2(Right, Height - 40 - DateHeight - MarkHeight * 0.6f), MarkHeight, TextAlign.Right, 0, 1, MarkColor, MarkOutline);
        text.Draw(batch, date, new XnaVector2(Right, Height - 40 - DateHeight * 0.5f), DateHeight, TextAlign.Right, 0, 1, MarkColor, MarkOutline);
    }

    public void Dispose() => target?.Dispose();
}
