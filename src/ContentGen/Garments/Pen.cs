using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// Builds a path step by step and hands it to anything that draws an <see cref="SKPath"/>
/// (the path objects themselves are immutable in this Skia).
/// </summary>
public sealed class Pen : IDisposable
{
    readonly SKPathBuilder builder = new();
    SKPath? snapshot;

    public Pen MoveTo(float x, float y) { Changed(); builder.MoveTo(x, y); return this; }
    public Pen MoveTo(SKPoint p) { Changed(); builder.MoveTo(p); return this; }
    public Pen LineTo(float x, float y) { Changed(); builder.LineTo(x, y); return this; }
    public Pen LineTo(SKPoint p) { Changed(); builder.LineTo(p); return this; }
    public Pen QuadTo(float cx, float cy, float x, float y) { Changed(); builder.QuadTo(cx, cy, x, y); return this; }
    public Pen CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y) { Changed(); builder.CubicTo(c1x, c1y, c2x, c2y, x, y); return this; }
    public Pen Close() { Changed(); builder.Close(); return this; }
    public Pen AddRect(SKRect r) { Changed(); builder.AddRect(r, SKPathDirection.Clockwise); return this; }
    public Pen AddRoundRect(SKRect r, float rx, float ry) { Changed(); builder.AddRoundRect(r, rx, ry, SKPathDirection.Clockwise); return this; }
    public Pen AddOval(SKRect r) { Changed(); builder.AddOval(r, SKPathDirection.Clockwise); return this; }

    public SKPath Path => snapshot ??= builder.Snapshot();

    /// <summary>The area shared with another path (a new path the caller owns).</summary>
    public SKPath Intersect(SKPath other) => Path.Op(other, SKPathOp.Intersect) ?? new SKPath();

    public static implicit operator SKPath(Pen pen) => pen.Path;

    void Changed()
    {
        snapshot?.Dispose();
        snapshot = null;
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        builder.Dispose();
    }
}
