using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// Draws the album's pending saves: the world of this frame, off screen at the virtual screen's own 1080 x 1920
/// whatever the window's size, without the interface and the ads, with the mark and the date in the bottom-right
/// corner; the pixels are read back here and handed to the album, which encodes and writes them on a worker.
/// </summary>
public sealed class ViewCapture : IDisposable
{
    public const int Width = (int)Camera.ScreenWidth, Height = (int)Camera.ScreenHeight;
    static readonly XnaColor MarkColor = XnaColor.White;
    static readonly XnaColor MarkOutline = new(0x6A, 0x2A, 0x5A);

    RenderTarget2D? target;

    /// <summary>The milliseconds the last capture held the main thread (drawing and reading back).</summary>
    public double LastMs { get; private set; }

    public void TakePending(DesktopAlbum album, GameEngine engine, GraphicsDevice device, SceneDrawer drawer, IDebugLog log)
    {
        if (album.PendingCaptures.Count == 0) return;
        var clock = Stopwatch.StartNew();
        double drawn = 0;
        foreach (var capture in album.PendingCaptures.ToList())
        {
            try
            {
                var rgba = Draw(engine, device, drawer, capture.Mark, capture.At, ref drawn);
                album.Captured(capture, rgba, Width, Height);
            }
            catch (Exception e) // a device that refuses the target: the save fails, the frame goes on
            {
                album.CaptureFailed(capture, e);
            }
        }
        LastMs = clock.Elapsed.TotalMilliseconds;
        log.Write($"[album] picture drawn and read back in {LastMs:0.0} ms of the main thread ({drawn:0.0} ms reading back)");
    }

    byte[] Draw(GameEngine engine, GraphicsDevice device, SceneDrawer drawer, string mark, DateTime at, ref double drawnMs)
    {
        // Kept from one save to the next: making a target this size costs more than drawing into it.
        if (target is null || target.IsDisposed || target.GraphicsDevice != device)
            target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        try
        {
            var view = SceneDrawer.MappingFor(engine, Width, Height);
            drawer.Draw(engine, view, Width, Height, worldOnly: true, overlay: batch => Mark(batch, drawer.Text, mark, at));
        }
        finally { device.SetRenderTargets(previous); }
        var read = Stopwatch.StartNew();
        var rgba = new byte[Width * Height * 4];
        target.GetData(rgba);
        drawnMs += read.Elapsed.TotalMilliseconds;
        return rgba;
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
