using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// The sizes the window draws pictures at, as screen pixels per picture pixel, deciding the size each is decoded at:
/// the largest decides; sizes far apart ask for mipmaps.
/// </summary>
public sealed class DrawnSizes
{
    /// <summary>Decoded this much larger than wanted, a picture is decoded again, smaller.</summary>
    public const float Shrink = 1.5f;

    readonly Dictionary<string, (float Min, float Max)> window = new(StringComparer.Ordinal);

    public void Note(string path, float pixelsPerPixel)
    {
        if (!(pixelsPerPixel > 0) || !float.IsFinite(pixelsPerPixel)) return;
        window[path] = window.TryGetValue(path, out var s) ? (MathF.Min(s.Min, pixelsPerPixel), MathF.Max(s.Max, pixelsPerPixel)) : (pixelsPerPixel, pixelsPerPixel);
    }

    /// <summary>The window's size changed, so the sizes it draws at change too.</summary>
    public void ForgetWindow() => window.Clear();

    /// <summary>The largest size the window has drawn the picture at.</summary>
    public float? InWindow(string path) => window.TryGetValue(path, out var s) ? s.Max : null;

    public bool WantsMipmaps(string path) => window.TryGetValue(path, out var s) && s.Max > s.Min * TextureCache.MipmapSpread;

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
