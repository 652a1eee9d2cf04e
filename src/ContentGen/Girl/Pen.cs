/*
 * Gathers drawing commands in a builder and makes an SKPath only when one is asked for. Each
 * drawing call drops the cached path, adds to the builder and returns the pen, so calls chain.
 * Reading the path, its bounds or converting the pen takes a snapshot, kept until the next drawing
 * call.
 */
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>A path under construction that reads like the drawing it makes; usable wherever a path is.</summary>
sealed class Pen : IDisposable
{
    readonly SKPathBuilder builder = new();
    SKPath? path;

    /// <summary>
    /// Disposes the cached path, so an SKPath read earlier is dead once another drawing call is
    /// made.
    /// </summary>
    Pen Changed()
    {
        path?.Dispose();
        path = null;
        return this;
    }

    public Pen MoveTo(float x, float y) { Changed(); builder.MoveTo(x, y); return this; }
    public Pen MoveTo(SKPoint p) { Changed(); builder.MoveTo(p); return this; }
    public Pen LineTo(float x, float y) { Changed(); builder.LineTo(x, y); return this; }
    public Pen QuadTo(float x1, float y1, float x, float y) { Changed(); builder.QuadTo(x1, y1, x, y); return this; }
    public Pen QuadTo(SKPoint c, SKPoint p) { Changed(); builder.QuadTo(c, p); return this; }
    public Pen CubicTo(float x1, float y1, float x2, float y2, float x, float y) { Changed(); builder.CubicTo(x1, y1, x2, y2, x, y); return this; }
    public Pen CubicTo(SKPoint c1, SKPoint c2, SKPoint p) { Changed(); builder.CubicTo(c1, c2, p); return this; }
    public Pen Close() { Changed(); builder.Close(); return this; }
    public Pen AddRect(SKRect r) { Changed(); builder.AddRect(r, SKPathDirection.Clockwise); return this; }
    public Pen AddRoundRect(SKRect r, float rx, float ry) { Changed(); builder.AddRoundRect(r, rx, ry, SKPathDirection.Clockwise); return this; }
    public Pen AddOval(SKRect r) { Changed(); builder.AddOval(r, SKPathDirection.Clockwise); return this; }
    public Pen AddCircle(float x, float y, float r) { Changed(); builder.AddCircle(x, y, r, SKPathDirection.Clockwise); return this; }
    public Pen AddArc(SKRect oval, float start, float sweep) { Changed(); builder.AddArc(oval, start, sweep); return this; }
    public Pen AddPath(SKPath other) { Changed(); builder.AddPath(other, SKPathAddMode.Append); return this; }

    /// <summary>
    /// Two reads with no drawing call between them return the same object, so disposing or
    /// transforming it affects later reads.
    /// </summary>
    public SKPath Path => path ??= builder.Snapshot();
    public SKRect Bounds => Path.Bounds;

    /// <summary>
    /// Gives the cached path itself, so a method returning an SKPath this way must leave its pen
    /// undisposed.
    /// </summary>
    public static implicit operator SKPath(Pen pen) => pen.Path;

    public void Dispose()
    {
        path?.Dispose();
        builder.Dispose();
    }
}
