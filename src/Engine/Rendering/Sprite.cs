using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// A picture: its resource path (the platform loads the pixels from it), its size in pixels, its pivot (normalized,
/// x from the left, y from the bottom; the point that sits on the object's position) and pixels per unit.
/// </summary>
public sealed class Sprite(string path, int width, int height, Vector2 pivot, float pixelsPerUnit)
{
    public string Path { get; } = path;
    /// <summary>The picture's name: the last part of its path ("LongDress_18").</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;

    /// <summary>
    /// A denser picture of part of this one, in the same frame (its pivot lands on the same point), drawn over it
    /// wherever this one would be drawn larger than a screen pixel a texel; it may have a detail of its own.
    /// </summary>
    public Sprite? Detail { get; internal set; }

    /// <summary>
    /// A piece of this picture, in the same frame, drawn over everything of its own layer and sorting order: the
    /// part of a top that hangs over trousers worn at the same order, whichever of the two was put on last.
    /// </summary>
    public Sprite? Over { get; internal set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The drawn rectangle in the object's local units: pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = WorldSize;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    public override string ToString() => $"Sprite '{Path}'";
}
