/*
 * Supplies the geometry that garment outlines are built from, in a space where y grows upward. A
 * `Profile` turns a few width points into a continuous half-width: its constructor sorts them and
 * works out the slopes once, and `At` only reads the result. `Shapes` works on point lists: curve
 * helpers append to a list the caller has started, and the closing helpers turn finished lists
 * into paths. `Skirts` joins the two by sampling a profile down one side, adding the hem and
 * passing the points to `Closed`.
 */
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// A smooth half-width along y: control points from top to bottom, interpolated with a monotone cubic so that
/// a silhouette never overshoots between its points (a skirt must not bulge over her hands).
/// </summary>
public sealed class Profile
{
    readonly float[] ys, ws, slopes;

    /// <summary>
    /// Points may come in any order, but at least one is needed and their Y values must differ,
    /// since slopes divide by the gaps between them.
    /// </summary>
    public Profile(params (float Y, float HalfWidth)[] points)
    {
        var sorted = points.OrderByDescending(p => p.Y).ToArray();
        ys = sorted.Select(p => p.Y).ToArray();
        ws = sorted.Select(p => p.HalfWidth).ToArray();
        slopes = MonotoneSlopes(ys, ws);
    }

    public float Top => ys[0];
    public float Bottom => ys[^1];

    public float At(float y)
    {
        // Outside the points the end width holds, so a single point gives a constant width. These
        // exits also guarantee that the search below stops inside the array.
        if (y >= ys[0]) return ws[0];
        if (y <= ys[^1]) return ws[^1];
        int i = 0;
        while (ys[i + 1] > y) i++;
        float h = ys[i + 1] - ys[i];
        float t = (y - ys[i]) / h;
        float t2 = t * t, t3 = t2 * t;
        // Cubic Hermite blend. Y descends, so h is negative and turns each slope into a change per
        // t. With points (1, 1.0) and (0, 2.0), both slopes are -1 and y 0.5 gives 1.5.
        return (2 * t3 - 3 * t2 + 1) * ws[i] + (t3 - 2 * t2 + t) * h * slopes[i]
             + (-2 * t3 + 3 * t2) * ws[i + 1] + (t3 - t2) * h * slopes[i + 1];
    }

    static float[] MonotoneSlopes(float[] x, float[] y)
    {
        int n = x.Length;
        var m = new float[n];
        if (n < 2) return m;
        var d = new float[n - 1];
        for (int i = 0; i < n - 1; i++) d[i] = (y[i + 1] - y[i]) / (x[i + 1] - x[i]);
        m[0] = d[0];
        m[n - 1] = d[n - 2];
        // A peak, dip or flat neighbour gets slope zero, so the curve levels out there instead of
        // passing the point's width.
        for (int i = 1; i < n - 1; i++) m[i] = d[i - 1] * d[i] <= 0 ? 0 : (d[i - 1] + d[i]) / 2;
        for (int i = 0; i < n - 1; i++)
        {
            if (d[i] == 0) { m[i] = m[i + 1] = 0; continue; }
            float a = m[i] / d[i], b = m[i + 1] / d[i];
            float s = a * a + b * b;
            // Keeping a² + b² within 9 keeps the segment monotone. Secants 1 and 5 give slopes 1,
            // 3, 5; the first segment sums to 10, so its slopes shrink to about 0.95 and 2.85.
            // Shrinking cannot break the segment before.
            if (s > 9)
            {
                float k = 3 / MathF.Sqrt(s);
                m[i] = k * a * d[i];
                m[i + 1] = k * b * d[i];
            }
        }
        return m;
    }
}

/// <summary>Polyline helpers: garments are built as dense point lists (right half, then mirrored).</summary>
public static class Shapes
{
    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Mirror(SKPoint p) => new(-p.X, p.Y);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Appends a quadratic curve from the list's last point (excluded) to <paramref name="to"/>.</summary>
    public static void Quad(List<SKPoint> pts, SKPoint ctrl, SKPoint to, int steps = 16)
    {
        // The list must already hold the start point. The last step has t = 1 and lands on the
        // target, so calls can be chained.
        var from = pts[^1];
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            pts.Add(new SKPoint(u * u * from.X + 2 * u * t * ctrl.X + t * t * to.X, u * u * from.Y + 2 * u * t * ctrl.Y + t * t * to.Y));
        }
    }

    public static void Cubic(List<SKPoint> pts, SKPoint c1, SKPoint c2, SKPoint to, int steps = 20)
    {
        var from = pts[^1];
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            pts.Add(new SKPoint(a * from.X + b * c1.X + c * c2.X + d * to.X, a * from.Y + b * c1.Y + c * c2.Y + d * to.Y));
        }
    }

    public static void Line(List<SKPoint> pts, SKPoint to, int steps = 1)
    {
        var from = pts[^1];
        for (int i = 1; i <= steps; i++) pts.Add(Lerp(from, to, i / (float)steps));
    }

    /// <summary>A closed path from a right half that runs from the centre top to the centre bottom.</summary>
    public static SKPath Symmetric(IReadOnlyList<SKPoint> rightHalf)
    {
        var all = new List<SKPoint>(rightHalf);
        for (int i = rightHalf.Count - 1; i >= 0; i--)
        {
            var m = Mirror(rightHalf[i]);
            // An end point on the centre line is its own mirror image and would appear twice. An
            // end off the axis is kept, which gives a flat top or bottom.
            if (MathF.Abs(m.X) < 1e-4f && (i == 0 || i == rightHalf.Count - 1)) continue;
            all.Add(m);
        }
        return Closed(all);
    }

    public static SKPath Closed(IReadOnlyList<SKPoint> pts) => Poly(pts, close: true);

    public static SKPath Open(IReadOnlyList<SKPoint> pts) => Poly(pts, close: false);

    static SKPath Poly(IReadOnlyList<SKPoint> pts, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(pts.ToArray(), close);
        return builder.Detach();
    }

    public static SKPath Mirrored(SKPath path)
    {
        var m = new SKPath(path);
        m.Transform(SKMatrix.CreateScale(-1, 1));
        return m;
    }

    /// <summary>
    /// Order is kept, so an outline's winding direction flips.
    /// </summary>
    public static List<SKPoint> MirroredPoints(IEnumerable<SKPoint> pts) => pts.Select(Mirror).ToList();

    /// <summary>Points along a polyline, every <paramref name="spacing"/> units, with the tangent there.</summary>
    public static IEnumerable<(SKPoint At, SKPoint Tangent)> Along(IReadOnlyList<SKPoint> line, float spacing, float start = 0)
    {
        // Both are distances from the line's start, so spacing carries over corners: for (0,0),
        // (3,0), (3,4) and spacing 2, samples fall at 0, 2, 4 and 6, the third at (3,1). Spacing
        // must be positive or the inner loop never ends.
        float next = start, run = 0;
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            float len = Distance(a, b);
            if (len < 1e-6f) continue;
            var tangent = new SKPoint((b.X - a.X) / len, (b.Y - a.Y) / len);
            while (next <= run + len)
            {
                yield return (Lerp(a, b, (next - run) / len), tangent);
                next += spacing;
            }
            run += len;
        }
    }

    public static float Length(IReadOnlyList<SKPoint> line)
    {
        float sum = 0;
        for (int i = 1; i < line.Count; i++) sum += Distance(line[i - 1], line[i]);
        return sum;
    }

    public static float Distance(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>The line moved sideways by <paramref name="by"/> (to the left of its direction when positive).</summary>
    public static List<SKPoint> Offset(IReadOnlyList<SKPoint> line, float by)
    {
        var result = new List<SKPoint>(line.Count);
        for (int i = 0; i < line.Count; i++)
        {
            // The normal comes from the chord between both neighbours; an end point uses its only
            // segment.
            var a = line[Math.Max(0, i - 1)];
            var b = line[Math.Min(line.Count - 1, i + 1)];
            float len = Math.Max(1e-6f, Distance(a, b));
            var n = new SKPoint(-(b.Y - a.Y) / len, (b.X - a.X) / len);
            result.Add(new SKPoint(line[i].X + n.X * by, line[i].Y + n.Y * by));
        }
        return result;
    }

    /// <summary>A deterministic value in 0..1 for integer coordinates: patterns jitter per grid cell, not per call.</summary>
    public static float Hash(int i, int j, int salt = 0)
    {
        unchecked
        {
            uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663) ^ (uint)(salt * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            // The low 24 bits fit a float exactly, so the result can be 0 but stays below 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
