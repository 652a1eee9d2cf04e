/*
 * Builds paths and lays soft light and shade on them for the character pictures. Paths start as
 * point lists, are turned into curves by Smooth, and can then be mirrored, moved or combined; each
 * path helper returns a new path that the caller must dispose and leaves its inputs untouched. The
 * painting helpers take a finished path and work through Fill, Stroke, Blurred and clipping,
 * putting the canvas state back before they return. Heights grow upward here, so a positive y
 * shift moves a shape toward the light at the top left.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>Drawing helpers shared by the girl's pictures: smooth paths from points, soft shading, sparkle.</summary>
static class Ink
{
    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A Catmull-Rom curve through the points, as cubic Béziers.</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed)
    {
        // Each span between p1 and p2 becomes one cubic. The tangent at a point is half the step
        // between its two neighbours, and a Bézier handle is a third of the tangent, hence the
        // division by 6. With neighbours at x 0 and 6 and the point at 3, the handle sits at 4.
        var path = new Pen();
        int n = pts.Count;
        // One point has no direction to curve in, so fewer than two give an empty path.
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = At(i - 1), p1 = At(i), p2 = At(i + 1), p3 = At(i + 2);
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;

        // A closed curve wraps round: with 4 points, index -1 reads point 3 and index 5 reads
        // point 1. An open curve repeats its end points instead, so it still starts and stops
        // exactly on them.
        SKPoint At(int i) => closed ? pts[((i % n) + n) % n] : pts[Math.Clamp(i, 0, n - 1)];
    }

    public static SKPath Smooth(bool closed, params float[] xy)
    {
        var pts = new List<SKPoint>();
        // A trailing x without its y is ignored.
        for (int i = 0; i + 1 < xy.Length; i += 2) pts.Add(new SKPoint(xy[i], xy[i + 1]));
        return Smooth(pts, closed);
    }

    /// <summary>The right half given as points from the top centre down to the bottom centre, closed with its mirror.</summary>
    public static SKPath Symmetric(params float[] rightHalf)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i + 1 < rightHalf.Length; i += 2) pts.Add(new SKPoint(rightHalf[i], rightHalf[i + 1]));
        var all = new List<SKPoint>(pts);
        // The first and last points lie on the centre line and are left out of the mirror, or they
        // would be doubled and kink the curve. Points (0,2), (1,1), (0,0) gain only (-1,1), added
        // from the bottom up so the outline runs on round.
        for (int i = pts.Count - 2; i >= 1; i--) all.Add(new SKPoint(-pts[i].X, pts[i].Y));
        return Smooth(all, true);
    }

    public static SKPath Mirrored(SKPath p)
    {
        // Transform and Offset change a path in place, so work is done on a copy.
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(-1, 1));
        return m;
    }

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var m = new SKPath(p);
        m.Offset(dx, dy);
        return m;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        SKPath acc = new Pen();
        foreach (var p in paths)
        {
            var next = acc.Op(p, SKPathOp.Union);
            // Only the running result is disposed; the paths passed in stay the caller's.
            acc.Dispose();
            acc = next ?? new SKPath(p);
        }
        return acc;
    }

    /// <summary>
    /// Op gives null when it fails: Minus then falls back to a copy of the first shape, Intersect
    /// to an empty path.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new Pen();

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new Pen();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Fill, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// Shade inside the shape on the side away from the light (bottom right): the shape's own edge,
    /// shifted toward the light, blurred and kept inside the shape.
    /// </summary>
    public static void InnerShade(SKCanvas c, SKPath shape, SKColor colour, float shift, float blur)
    {
        var b = shape.Bounds;
        using var outside = new Pen();
        // The margin of 1 keeps the rectangle's own blurred edge away from the shape, so the shift
        // and blur must stay well below it.
        outside.AddRect(new SKRect(b.Left - 1, b.Top - 1, b.Right + 1, b.Bottom + 1));
        using var moved = Moved(shape, -shift, shift);
        // What remains inside the shape is a strip along the bottom right: a shape spanning x 0 to
        // 1 with a shift of 0.07 is shaded from 0.93 to 1.
        using var ring = Minus(outside, moved);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = Blurred(colour, blur);
        c.DrawPath(ring, paint);
        c.Restore();
    }

    /// <summary>A soft light on the lit side (top left), the mirror of <see cref="InnerShade"/>.</summary>
    public static void InnerLight(SKCanvas c, SKPath shape, SKColor colour, float shift, float blur)
    {
        var b = shape.Bounds;
        using var outside = new Pen();
        outside.AddRect(new SKRect(b.Left - 1, b.Top - 1, b.Right + 1, b.Bottom + 1));
        using var moved = Moved(shape, shift, -shift);
        using var ring = Minus(outside, moved);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = Blurred(colour, blur);
        c.DrawPath(ring, paint);
        c.Restore();
    }

    /// <summary>A soft shade just inside the whole outline: a round form turning away from the eye at its edges.</summary>
    public static void Rim(SKCanvas c, SKPath shape, SKColor colour, float width)
    {
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The stroke is centred on the outline and the clip cuts off its outer half, so about half
        // the width shows, plus the blur.
        using var paint = Stroke(colour, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.35f);
        c.DrawPath(shape, paint);
        c.Restore();
    }

    /// <summary>A rounded shape: flat base, shade on the far side, light on the near side, gentle outline.</summary>
    public static void Solid(SKCanvas c, SKPath shape, SKColor colour, float outline = 0.025f, float depth = 0.06f, float shadeAmount = 0.28f)
    {
        using (var fill = Art.Lit(colour, shape.Bounds, 0.12f)) c.DrawPath(shape, fill);
        // The amount must stay within 0 to 1 to fit a byte; 0.28 gives an alpha of 71.
        InnerShade(c, shape, Art.Darker(colour, 0.45f).WithAlpha((byte)(255 * shadeAmount)), depth, depth * 0.9f);
        InnerLight(c, shape, SKColors.White.WithAlpha(70), depth * 0.6f, depth * 0.7f);
        if (outline > 0)
        {
            using var stroke = Art.Outline(colour, outline);
            c.DrawPath(shape, stroke);
        }
    }

    public static void Fill(SKCanvas c, SKPath shape, SKColor colour)
    {
        using var p = Art.Fill(colour);
        c.DrawPath(shape, p);
    }

    public static void Line(SKCanvas c, SKPath path, SKColor colour, float width)
    {
        using var p = Stroke(colour, width);
        c.DrawPath(path, p);
    }

    /// <summary>A soft radial glow (blush, shine, shadow).</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float rx, float ry, SKColor colour)
    {
        c.Save();
        c.Translate(cx, cy);
        // Scaling a unit circle stretches the round gradient into an ellipse that reaches zero
        // alpha exactly at rx and ry.
        c.Scale(rx, ry);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [colour, colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(0, 0, 1, p);
        c.Restore();
    }

    public static void Glow(SKCanvas c, SKPoint at, float rx, float ry, SKColor colour) => Glow(c, at.X, at.Y, rx, ry, colour);

    public static void Twinkle(SKCanvas c, SKPoint at, float r, SKColor colour) => Twinkle(c, at.X, at.Y, r, colour);

    /// <summary>A four-point twinkle.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var path = new Pen();
        // Control points this close to the centre pull the sides inward: each side's midpoint lies
        // 0.36 r out on both axes, where a straight edge would have 0.5 r.
        float k = r * 0.22f;
        path.MoveTo(x, y + r);
        path.QuadTo(x + k, y + k, x + r, y);
        path.QuadTo(x + k, y - k, x, y - r);
        path.QuadTo(x - k, y - k, x - r, y);
        path.QuadTo(x - k, y + k, x, y + r);
        path.Close();
        Fill(c, path, colour);
    }

    /// <summary>Fades what was drawn since <see cref="SKCanvas.SaveLayer()"/> toward the bottom between the two heights.</summary>
    public static void FadeBelow(SKCanvas c, float opaqueY, float clearY, float minX, float maxX)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, opaqueY), new SKPoint(0, clearY),
            [SKColors.Black, SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
        // DstIn multiplies what is already there by the gradient's alpha, so this must run inside
        // a layer, before its Restore, or it would also erase the picture beneath. From 4.55 to
        // 4.33, height 4.44 keeps half its strength.
        using var p = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn, IsAntialias = true };
        // Clamping keeps full strength above and none below, for 20 units either way; anything
        // outside minX to maxX is not faded.
        c.DrawRect(new SKRect(minX, Math.Min(opaqueY, clearY) - 20, maxX, Math.Max(opaqueY, clearY) + 20), p);
    }
}
