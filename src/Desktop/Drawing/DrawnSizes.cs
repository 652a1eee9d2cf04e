using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// The sizes the window draws pictures at, as screen pixels per picture pixel, deciding the size each is decoded at:
/// the sizes of the last two frames that drew (or asked for) the picture decide, the largest of them its size, so a
/// zoom is forgotten a frame or two after it is over and the picture is decoded again at the size it is drawn at now;
/// sizes far apart within those frames ask for mipmaps.
/// </summary>
public sealed class DrawnSizes
{
    /// <summary>Decoded this much larger than wanted, a picture is decoded again, smaller.</summary>
    public const float Shrink = 1.5f;

    /// <summary>A picture's sizes in the last frame that drew it and in the one before that.</summary>
    record struct Seen(int Frame, float Min, float Max, float EarlierMin, float EarlierMax)
    {
        public readonly float Most => MathF.Max(Max, EarlierMax);
        public readonly float Least => MathF.Min(Min, EarlierMin);
    }

    readonly Dictionary<string, Seen> window = new(StringComparer.Ordinal);
    int frame;

    /// <summary>A new frame begins: the sizes noted from now are its own.</summary>
    public void NextFrame() => frame++;

    public void Note(string path, float pixelsPerPixel)
    {
        if (!(pixelsPerPixel > 0) || !float.IsFinite(pixelsPerPixel)) return;
        ref var s = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(window, path, out bool known);
        if (!known) s = new Seen(frame, pixelsPerPixel, pixelsPerPixel, pixelsPerPixel, pixelsPerPixel);
        else if (s.Frame == frame) s = s with { Min = MathF.Min(s.Min, pixelsPerPixel), Max = MathF.Max(s.Max, pixelsPerPixel) };
        else s = new Seen(frame, pixelsPerPixel, pixelsPerPixel, s.Min, s.Max);
    }

    /// <summary>The window's size changed, so the sizes it draws at change too.</summary>
    public void ForgetWindow() => window.Clear();

    /// <summary>The largest size the window drew the picture at in the last two frames that drew it.</summary>
    public float? InWindow(string path) => window.TryGetValue(path, out var s) ? s.Most : null;

    public bool WantsMipmaps(string path) => window.TryGetValue(path, out var s) && s.Most > s.Least * TextureCache.MipmapSpread;

    /// <summary>The size to decode at: the largest it is drawn at, in whole pixels, never above the file's; the file's when not known.</summary>
    public (int Width, int Height) Wanted(Sprite sprite)
    {
        if (InWindow(sprite.Path) is not { } most || sprite.Width <= 0 || sprite.Height <= 0) return (PngDecoder.MaxSide, PngDecoder.MaxSide);
        return SizeAt(sprite, most);
    }

    /// <summary>The whole pixels a picture drawn at <paramref name="pixelsPerPixel"/> needs, never above the file's (at least 1 x 1).</summary>
    public static (int Width, int Height) SizeAt(Sprite sprite, float pixelsPerPixel)
    {
        float k = MathF.Min(1, pixelsPerPixel);
        return (Math.Max(1, (int)MathF.Ceiling(sprite.Width * k - 0.01f)), Math.Max(1, (int)MathF.Ceiling(sprite.Height * k - 0.01f)));
    }

    /// <summary>Whether a texture of this size is clearly too small for the picture's draws (and the file has more).</summary>
    public bool NeedsLarger(Sprite sprite, int width, int height)
    {
        var (w, h) = Wanted(sprite);
        return width < sprite.Width && w > width * TextureCache.Growth || height < sprite.Height && h > height * TextureCache.Growth;
    }

    /// <summary>Whether a texture of this size is much larger than any draw of the picture needs.</summary>
    public bool NeedsSmaller(Sprite sprite, int width, int height)
    {
        var (w, h) = Wanted(sprite);
        return w * Shrink < width && h * Shrink < height;
    }
}
