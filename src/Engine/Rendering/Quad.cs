using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Where a picture lands, in world units: the world points of its top-left, top-right and bottom-left corners (the
/// picture file's first texel row is its top). Turning, scaling and mirroring are all in the corners, so whoever
/// draws it maps three points and samples the picture between them; nothing else is worked out twice.
/// </summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft)
{
    public Vector2 BottomRight => TopRight + BottomLeft - TopLeft;
    public Vector2 Centre => (TopRight + BottomLeft) / 2;

    /// <summary>The world point of the picture's point (<paramref name="u"/>, <paramref name="v"/>), each 0..1 from its top-left.</summary>
    public Vector2 At(float u, float v) => TopLeft + (TopRight - TopLeft) * u + (BottomLeft - TopLeft) * v;

    /// <summary>The lengths of its top and left edges.</summary>
    public Vector2 Size => new((TopRight - TopLeft).Length(), (BottomLeft - TopLeft).Length());

    /// <summary>The axis-aligned box around it.</summary>
    public Bounds Bounds
    {
        get
        {
            var br = BottomRight;
            return new Bounds(
                Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomLeft, br)),
                Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomLeft, br)));
        }
    }

    /// <summary>
    /// A picture of <paramref name="size"/> world units whose <paramref name="pivot"/> (0..1 from its bottom-left)
    /// stands at <paramref name="position"/>, scaled along its own axes (a negative scale mirrors it about the pivot),
    /// then turned <paramref name="degrees"/> anticlockwise; <paramref name="flipX"/> mirrors it about the pivot too.
    /// </summary>
    public static Quad Place(Vector2 size, Vector2 pivot, Vector2 position, float degrees, Vector2 scale, bool flipX = false)
    {
        float sx = size.X * scale.X * (flipX ? -1 : 1), sy = size.Y * scale.Y;
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        Vector2 Point(float x, float y)
        {
            float lx = (x - pivot.X) * sx, ly = (y - pivot.Y) * sy;
            return new Vector2(position.X + lx * cos - ly * sin, position.Y + lx * sin + ly * cos);
        }
        return new Quad(Point(0, 1), Point(1, 1), Point(0, 0));
    }
}
