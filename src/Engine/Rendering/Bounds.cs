using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    /// <summary>Strictly inside: a point on an edge is not.</summary>
    public bool ContainsStrict(float x, float y) => Min.X < x && x < Max.X && Min.Y < y && y < Max.Y;

    public bool Contains(Vector2 p) => Min.X <= p.X && p.X <= Max.X && Min.Y <= p.Y && p.Y <= Max.Y;

    /// <summary>The world box of a box in an object's own frame: its four corners carried by <paramref name="toWorld"/>.</summary>
    internal static Bounds Of(Vector2 min, Vector2 max, Matrix3x2 toWorld) =>
        Of([
            Vector2.Transform(min, toWorld), Vector2.Transform(new Vector2(max.X, min.Y), toWorld),
            Vector2.Transform(max, toWorld), Vector2.Transform(new Vector2(min.X, max.Y), toWorld),
        ]);

    internal static Bounds Of(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new Bounds(min, max);
    }
}
