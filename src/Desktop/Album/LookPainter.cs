using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;
using NVector2 = System.Numerics.Vector2;

namespace MakeoverDuel.Desktop.Album;

/// <summary>
/// Paints a saved look on the processor, off the main thread: the world's items as the window draws them (the same
/// placed quads, through the same <see cref="Placing"/>, with the same tint, clips and premultiplied blending,
/// sampled bilinearly), each picture decoded at
/// the size this picture draws it and dropped once drawn. The device is not used: drawing a look into an off-screen
/// target left the software renderer holding a look's worth of memory for the rest of the run, and a picture painted
/// here holds one picture at a time besides the canvas. Both are outside the collector's heap, freed as soon as the
/// look is painted (the picture) and encoded (the canvas): a save leaves the collector no garbage of its size.
/// </summary>
public sealed class LookPainter(LookPainter.PictureSource pixels, TextPainter? text)
{
    /// <summary>
    /// A picture's pixels at most <paramref name="width"/> x <paramref name="height"/>, decoded into
    /// <paramref name="into"/> where it can be (the painter hands the same buffer over for each picture); null when
    /// it has none.
    /// </summary>
    public delegate PictureView? PictureSource(Sprite sprite, int width, int height, Memory<byte> into);

    NativePixels? scratch;

    /// <summary>The canvas's colour where nothing is drawn (the window's view colour).</summary>
    public static readonly (byte R, byte G, byte B) Backdrop = (SceneDrawer.ViewColor.R, SceneDrawer.ViewColor.G, SceneDrawer.ViewColor.B);

    /// <summary>Pictures that could not be had (no file, a broken one), by path: the look is painted without them.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>
    /// Paints the items into a new <paramref name="width"/> x <paramref name="height"/> RGBA canvas, opaque: the
    /// caller's to dispose.
    /// </summary>
    public NativePixels Paint(DrawItem[] items, ViewMapping view, int width, int height)
    {
        var look = new NativePixels(width * height * 4);
        try
        {
            PaintInto(new Canvas(width, height, look.Memory), items, view);
            return look;
        }
        catch
        {
            look.Dispose();
            throw;
        }
        finally
        {
            scratch?.Dispose();
            scratch = null;
        }
    }

    void PaintInto(Canvas canvas, DrawItem[] items, ViewMapping view)
    {
        int width = canvas.Width, height = canvas.Height;
        canvas.Fill(Backdrop.R, Backdrop.G, Backdrop.B);
        var viewRect = Rect.Of(view.X, view.Y, view.Width, view.Height).Intersect(new Rect(0, 0, width, height));
        var half = new NVector2(Camera.ViewWidth, Camera.ViewHeight) / 2;
        var area = new Bounds(view.CameraCenter - half, view.CameraCenter + half);
        (string Path, int W, int H, PictureView? Image)? last = null;
        foreach (ref readonly var item in items.AsSpan())
        {
            var scissor = viewRect;
            if (item.Clip is { } c)
            {
                var r = view.PixelRectOf(c);
                scissor = scissor.Intersect(Rect.Of(r.X, r.Y, r.Width, r.Height));
            }
            if (scissor.Empty) continue;
            var tint = Tint.Of(item.Color);
            if (item.Kind == DrawKind.Text)
            {
                if (item.Text is { } line && text is not null) PaintText(canvas, item, line, view, scissor);
                continue;
            }
            if (item.Sprite is not { } sprite || tint.A <= 0) continue;
            var visible = area;
            if (item.Clip is { } clip) visible = new Bounds(NVector2.Max(area.Min, clip.Min), NVector2.Min(area.Max, clip.Max));
            if (!item.MayShowIn(visible) || !item.WantedAt(view.PixelsPerUnit)) continue;

            // Decoded at the size drawn here (never above the file's), into one buffer; the last one kept for a picture drawn twice in a row.
            var (w, h) = DrawnSizes.SizeAt(sprite, SceneDrawer.PixelsPerPixel(item, view));
            if (last is not { } l || l.Path != sprite.Path || l.W != w || l.H != h) last = (sprite.Path, w, h, Decode(sprite, w, h));
            if (last.Value.Image is not { } image) continue;

            canvas.Draw(image.Pixels.Span, image.Width, image.Height, Placing.Of(view.PixelQuadOf(item.Quad), image.Width, image.Height), tint, scissor);
        }
    }

    void PaintText(Canvas canvas, in DrawItem item, string line, ViewMapping view, Rect scissor)
    {
        var anchor = view.WorldToPixel(item.Position);
        float stretch = item.Scale.Y != 0 ? MathF.Abs(item.Scale.X / item.Scale.Y) : 1;
        var color = Tint.Of(item.Color);
        Tint? outline = item.Outline is { } o ? Tint.Of(o with { A = o.A * item.Color.A }) : null;
        text!.Paint(canvas, line, anchor.X, anchor.Y, MathF.Abs(item.FontSize) * view.PixelsPerUnit, item.Align, -item.RotationDegrees * MathF.PI / 180f,
            stretch, color, outline, item.MaxWidth > 0 ? item.MaxWidth * view.PixelsPerUnit : float.PositiveInfinity, scissor);
    }

    PictureView? Decode(Sprite sprite, int w, int h)
    {
        try
        {
            if (scratch is null || scratch.Length < w * h * 4)
            {
                scratch?.Dispose();
                scratch = null; // a failed allocation leaves none behind to free twice
                scratch = new NativePixels(w * h * 4);
            }
            if (pixels(sprite, w, h, scratch.Memory) is { } image) return image;
        }
        catch (Exception) { } // a broken file is named below, like a missing one
        Missing.Add(sprite.Path);
        return null;
    }
}

/// <summary>A premultiplied tint, every channel 0..1, as the window's sprite colour.</summary>
public readonly record struct Tint(float R, float G, float B, float A)
{
    public static Tint Of(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}

/// <summary>A rectangle of canvas pixels, [X0, X1) x [Y0, Y1).</summary>
public readonly record struct Rect(int X0, int Y0, int X1, int Y1)
{
    public static Rect Of(int x, int y, int width, int height) => new(x, y, x + Math.Max(0, width), y + Math.Max(0, height));
    public bool Empty => X1 <= X0 || Y1 <= Y0;
    public Rect Intersect(Rect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
}
