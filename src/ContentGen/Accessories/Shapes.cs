/*
 * Turns points and sizes into SKPath outlines, which the callers then fill, stroke or clip. No
 * state is kept between calls; the caller owns the returned path and has to dispose it. Y grows
 * upward, so angles turn counterclockwise, 90 degrees is up, and hanging shapes subtract from
 * top.Y. Compound shapes rest on the simpler ones: Petal places and turns an Oval through Rotated,
 * Flower merges Petals, and Crescent cuts one Circle out of another.
 */
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Path builders for jewellery shapes, in scene units with y up.</summary>
public static class Shapes
{
    public static SKPath Circle(SKPoint c, float r)
    {
        var p = new SKPathBuilder();
        p.AddCircle(c.X, c.Y, r);
        return p.Detach();
    }

    /// <summary>
    /// rx and ry are half extents, and the turn is about the oval's own centre, so c stays the
    /// centre at any angle.
    /// </summary>
    public static SKPath Oval(SKPoint c, float rx, float ry, float degrees = 0)
    {
        var p = new SKPathBuilder();
        p.AddOval(new SKRect(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry));
        return Rotated(p.Detach(), degrees, c);
    }

    public static SKPath RoundRect(SKPoint c, float halfW, float halfH, float corner, float degrees = 0)
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(c.X - halfW, c.Y - halfH, c.X + halfW, c.Y + halfH), corner, corner);
        return Rotated(p.Detach(), degrees, c);
    }

    /// <summary>A teardrop hanging from its pointed top.</summary>
    public static SKPath Drop(SKPoint top, float length, float width)
    {
        // The round end is a circle of radius r placed so that its lowest point is exactly length
        // below top: top.Y 0, length 10 and width 4 give r 2, cy -8 and a bottom at -10.
        float r = width / 2, cy = top.Y - length + r;
        var p = new SKPathBuilder();
        p.MoveTo(top);
        p.CubicTo(top.X + r * 0.25f, top.Y - length * 0.2f, top.X + r, cy + r * 0.9f, top.X + r, cy);
        // Starts at the right side, where the cubic ended; with y up, the negative sweep passes
        // through the bottom. A positive one would cut over the top of the circle.
        p.ArcTo(new SKRect(top.X - r, cy - r, top.X + r, cy + r), 0, -180, false);
        p.CubicTo(top.X - r, cy + r * 0.9f, top.X - r * 0.25f, top.Y - length * 0.2f, top.X, top.Y);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// s is the full width, near enough. The point lies 0.5 s below c and the notch 0.3 s above it,
    /// while the lobes rise to about 0.46 s, so c is not the exact middle of the height.
    /// </summary>
    public static SKPath Heart(SKPoint c, float s)
    {
        var p = new SKPathBuilder();
        p.MoveTo(c.X, c.Y - 0.5f * s);
        p.CubicTo(c.X - 0.15f * s, c.Y - 0.3f * s, c.X - 0.55f * s, c.Y - 0.05f * s, c.X - 0.5f * s, c.Y + 0.2f * s);
        p.CubicTo(c.X - 0.45f * s, c.Y + 0.5f * s, c.X - 0.05f * s, c.Y + 0.55f * s, c.X, c.Y + 0.3f * s);
        p.CubicTo(c.X + 0.05f * s, c.Y + 0.55f * s, c.X + 0.45f * s, c.Y + 0.5f * s, c.X + 0.5f * s, c.Y + 0.2f * s);
        p.CubicTo(c.X + 0.55f * s, c.Y - 0.05f * s, c.X + 0.15f * s, c.Y - 0.3f * s, c.X, c.Y - 0.5f * s);
        p.Close();
        return p.Detach();
    }

    /// <summary>A star with its first point straight up (turned by degrees).</summary>
    public static SKPath Star(SKPoint c, int points, float outer, float inner, float degrees)
    {
        var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Vertices are half a point apart, outer on even i and inner on odd: 5 points give 10
            // vertices, 36 degrees apart.
            float a = MathF.PI / 2 + i * MathF.PI / points + degrees * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>One petal: an oval pointing away from the centre at the given angle (degrees, 90 = up).</summary>
    public static SKPath Petal(SKPoint c, float degrees, float dist, float length, float width)
    {
        float a = degrees * MathF.PI / 180;
        // dist reaches the petal's middle, not its base, so the petal spans dist - length / 2 to
        // dist + length / 2.
        var at = new SKPoint(c.X + dist * MathF.Cos(a), c.Y + dist * MathF.Sin(a));
        return Oval(at, length / 2, width / 2, degrees);
    }

    /// <summary>Petals all round a centre, joined into one outline.</summary>
    public static SKPath Flower(SKPoint c, int petals, float radius, float petalWidth, float startDegrees = 90)
    {
        using var all = new SKPathBuilder();
        for (int i = 0; i < petals; i++)
        {
            // Half the radius as distance and the full radius as length make each petal run from
            // the centre out to radius.
            using var petal = Petal(c, startDegrees + i * 360f / petals, radius * 0.5f, radius, petalWidth);
            all.AddPath(petal, SKPathAddMode.Append);
        }
        var raw = all.Detach();
        // Merging the overlaps keeps a stroke from drawing petal edges inside the flower. If
        // Simplify yields null, the unmerged petals are returned, so raw may be disposed only
        // after that check.
        var joined = raw.Simplify();
        if (joined is null) return raw;
        raw.Dispose();
        return joined;
    }

    /// <summary>A crescent with its horns up (a chandbali's moon).</summary>
    public static SKPath Crescent(SKPoint c, float r, float thickness)
    {
        using var outer = Circle(c, r);
        // The cutting circle must break through the top to leave horns, which needs thickness
        // above 0.14 r. The band at the bottom is thickness + 0.14 r: 0.59 r for a thickness of
        // 0.45 r.
        using var inner = Circle(new SKPoint(c.X, c.Y + thickness), r * 0.86f);
        return outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A pointed leaf (or marquise) from base to tip.</summary>
    public static SKPath Leaf(SKPoint from, SKPoint to, float width)
    {
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        float dx = to.X - from.X, dy = to.Y - from.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // The normal is scaled to the full width because a quadratic curve reaches only half way
        // to its control point: width 4 bulges 2 on each side. The two ends must differ, since len
        // is the divisor.
        float nx = -dy / len * width, ny = dx / len * width;
        var p = new SKPathBuilder();
        p.MoveTo(from);
        p.QuadTo(mid.X + nx, mid.Y + ny, to.X, to.Y);
        p.QuadTo(mid.X - nx, mid.Y - ny, from.X, from.Y);
        p.Close();
        return p.Detach();
    }

    /// <summary>A ring (a hoop seen face on) as a filled band between two circles.</summary>
    public static SKPath Ring(SKPoint c, float r, float width)
    {
        // r is the middle of the band, and even-odd filling leaves the inner circle open. Radius 3
        // and width 2 give edges at 4 and 2.
        var p = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(c.X, c.Y, r + width / 2);
        p.AddCircle(c.X, c.Y, r - width / 2);
        return p.Detach();
    }

    /// <summary>A bell dome (a jhumka): a rounded top that flares to a wide mouth.</summary>
    public static SKPath Dome(SKPoint top, float height, float mouthHalfWidth)
    {
        float w = mouthHalfWidth, y0 = top.Y, y1 = top.Y - height;
        var p = new SKPathBuilder();
        p.MoveTo(top.X - w * 0.18f, y0);
        p.CubicTo(top.X - w * 0.75f, y0 - height * 0.05f, top.X - w * 0.95f, y1 + height * 0.45f, top.X - w, y1);
        // The mouth bows downward, reaching 0.1 height below y1 at its middle, so the whole dome
        // is 1.1 height deep.
        p.QuadTo(top.X, y1 - height * 0.2f, top.X + w, y1);
        p.CubicTo(top.X + w * 0.95f, y1 + height * 0.45f, top.X + w * 0.75f, y0 - height * 0.05f, top.X + w * 0.18f, y0);
        p.Close();
        return p.Detach();
    }

    /// <summary>A smooth open path through points (Catmull-Rom as cubics).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPathBuilder();
        p.MoveTo(pts[0]);
        for (int i = 0; i < pts.Count - 1; i++)
        {
            // Clamping the indices repeats the first and last points as their own missing
            // neighbours, so the curve still starts and ends on them. For x of 0, 6, 12 the first
            // segment's controls fall at 1 and 4. pts needs at least one point.
            var p0 = pts[Math.Max(0, i - 1)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(pts.Count - 1, i + 2)];
            p.CubicTo(
                p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6,
                p2.X, p2.Y);
        }
        return p.Detach();
    }

    /// <summary>A hanging chain between two points that sags by the given depth below the lower end.</summary>
    public static SKPath Sag(SKPoint a, SKPoint b, float sag)
    {
        var p = new SKPathBuilder();
        p.MoveTo(a);
        // low is the height of the control points, which the curve does not reach: with level ends
        // it dips three quarters of sag, so 4 hangs 3.
        float low = Math.Min(a.Y, b.Y) - sag;
        p.CubicTo(a.X + (b.X - a.X) * 0.2f, low, a.X + (b.X - a.X) * 0.8f, low, b.X, b.Y);
        return p.Detach();
    }

    /// <summary>
    /// Turns p in place and returns the same instance, so there is no second path to dispose.
    /// </summary>
    public static SKPath Rotated(SKPath p, float degrees, SKPoint pivot)
    {
        if (degrees != 0) p.Transform(SKMatrix.CreateRotationDegrees(degrees, pivot.X, pivot.Y));
        return p;
    }

    /// <summary>
    /// An open segment encloses no area, so it needs a stroke to show.
    /// </summary>
    public static SKPath Line(SKPoint a, SKPoint b)
    {
        var p = new SKPathBuilder();
        p.MoveTo(a);
        p.LineTo(b);
        return p.Detach();
    }
}
