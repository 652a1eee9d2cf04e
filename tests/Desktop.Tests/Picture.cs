/*
 * Decodes a PNG into memory once, so that tests can ask for colours by pixel or by world point and
 * count matching pixels or distinct colours.
 */
using System.Numerics;
using MakeoverDuel.Desktop.Window;
using StbImageSharp;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>A PNG the game wrote, read back, with the view's world-to-pixel mapping at its size.</summary>
sealed class Picture
{
    readonly ImageResult image;

    public Picture(string file)
    {
        using var stream = File.OpenRead(file);
        // Alpha is dropped here, which is why the methods below step three bytes a pixel.
        image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        View = ViewMapping.Fit(image.Width, image.Height);
    }

    public int Width => image.Width;
    public int Height => image.Height;
    public ViewMapping View { get; }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        // A point outside the picture reads the nearest edge pixel instead of throwing: x = -5
        // gives column 0.
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>The colour at a point of the world.</summary>
    public (int R, int G, int B) At(Vector2 world)
    {
        var p = View.WorldToPixel(world);
        return Pixel((int)p.X, (int)p.Y);
    }

    /// <summary>How many pixels match, over the whole picture.</summary>
    public int Count(Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (match(Pixel(x, y))) n++;
        return n;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs the three channels into 24 bits, so equal colours share one key.
        for (int i = 0; i < image.Data.Length; i += 3) seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }

    /// <summary>
    /// Each channel must be within the tolerance by itself, limits included: 0.5 scales to 127.5
    /// and accepts 116 to 139.
    /// </summary>
    public static bool Near((int R, int G, int B) c, MakeoverDuel.Engine.Color expected, int tolerance = 12) =>
        Math.Abs(c.R - expected.R * 255) <= tolerance && Math.Abs(c.G - expected.G * 255) <= tolerance && Math.Abs(c.B - expected.B * 255) <= tolerance;
}
