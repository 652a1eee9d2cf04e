using SkiaSharp;

namespace MakeoverDuel.ContentGen.Accessories;

/// <summary>Chains, strings of beads and the curves they hang in.</summary>
public static class Chain
{
    [ThreadStatic] static float laidOut;

    /// <summary>The height where her neck meets the slope of her shoulders.</summary>
    const float Shoulders = Core.Body.ShoulderY + 0.05f;

    /// <summary>
    /// The same design laid out on a card instead of hanging on her: every strand keeps its lowest point and
    /// its width but rises only the given fraction of its height, so a long strand fills a square button.
    /// </summary>
    public static Action<SKCanvas> LaidOut(Action<SKCanvas> draw, float height) => c =>
    {
        float was = laidOut;
        laidOut = height;
        try { draw(c); }
        finally { laidOut = was; }
    };

    /// <summary>
    /// The curve of a strand round the neck: from behind the neck at (-topHalfWidth, top) out to its widest
    /// and down to (0, bottom), mirrored. Roundness near 1 gives a U, lower values a V.
    /// </summary>
    public static SKPath Strand(float top, float topHalfWidth, float bottom, float spread, float roundness = 0.6f)
    {
        if (laidOut > 0)
        {
            top = bottom + (top - bottom) * laidOut;
            topHalfWidth = Math.Max(topHalfWidth, spread * 0.55f);
        }
        float d = top - bottom;
        // Above her shoulders there is only the neck: a short strand runs down beside it before it spreads,
        // or its sides would hang in the air.
        float outX = spread, outY = top - d * 0.3f;
        if (laidOut <= 0 && outY > Shoulders && spread > topHalfWidth * 1.25f)
        {
            outX = topHalfWidth + (spread - topHalfWidth) * 0.75f;
            outY = (outY + Shoulders) / 2;
        }
        var p = new SKPathBuilder();
        p.MoveTo(-topHalfWidth, top);
        p.CubicTo(-outX, outY, -spread * roundness, bottom, 0, bottom);
        p.CubicTo(spread * roundness, bottom, outX, outY, topHalfWidth, top);
        return p.Detach();
    }

    /// <summary>Calls back at evenly spread points along a path (both ends included), with the unit tangent.</summary>
    public static void Along(SKPath path, float spacing, Action<SKPoint, SKPoint, int, int> at, float inset = 0)
    {
        using var measure = new SKPathMeasure(path, false);
        float len = measure.Length - inset * 2;
        if (len <= 0) return;
        int n = Math.Max(1, (int)MathF.Round(len / spacing));
        for (int i = 0; i <= n; i++)
        {
            measure.GetPositionAndTangent(inset + len * i / n, out var pos, out var tan);
            at(pos, tan, i, n);
        }
    }

    /// <summary>A point and tangent at a fraction (0..1) of a path's length.</summary>
    public static (SKPoint Pos, SKPoint Tan) At(SKPath path, float fraction)
    {
        using var measure = new SKPathMeasure(path, false);
        measure.GetPositionAndTangent(measure.Length * Math.Clamp(fraction, 0, 1), out var pos, out var tan);
        return (pos, tan);
    }

    /// <summary>A fine cable chain: links alternately seen flat and edge on.</summary>
    public static void Links(SKCanvas canvas, SKPath path, Metal metal, float size)
    {
        using var edge = metal.EdgeStroke(size * 0.42f);
        using var body = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.24f, Color = metal.Mid };
        using var hi = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.12f, Color = metal.Light, StrokeCap = SKStrokeCap.Round };
        var box = Metal.Inflate(path.Bounds);
        body.Shader = metal.Fill(box).Shader;
        Along(path, size * 0.78f, (pos, tan, i, _) =>
        {
            float deg = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;
            canvas.Save();
            canvas.Translate(pos.X, pos.Y);
            canvas.RotateDegrees(deg);
            if (i % 2 == 0)
            {
                var r = new SKRect(-size * 0.5f, -size * 0.3f, size * 0.5f, size * 0.3f);
                canvas.DrawOval(r, edge);
                canvas.DrawOval(r, body);
                canvas.DrawArc(r, 200, 80, false, hi);
            }
            else
            {
                canvas.DrawLine(-size * 0.42f, 0, size * 0.42f, 0, edge);
                canvas.DrawLine(-size * 0.42f, 0, size * 0.42f, 0, body);
            }
            canvas.Restore();
        });
    }

    /// <summary>A twisted rope chain: a metal band with light slanted ridges.</summary>
    public static void Rope(SKCanvas canvas, SKPath path, Metal metal, float width)
    {
        metal.Wire(canvas, path, width, width * 0.18f);
        using var ridge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.22f, Color = metal.Light.WithAlpha(210), StrokeCap = SKStrokeCap.Round };
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.16f, Color = metal.Dark.WithAlpha(200), StrokeCap = SKStrokeCap.Round };
        Along(path, width * 0.75f, (pos, tan, _, _) =>
        {
            float deg = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI;
            canvas.Save();
            canvas.Translate(pos.X, pos.Y);
            canvas.RotateDegrees(deg + 55);
            canvas.DrawLine(-width * 0.42f, 0, width * 0.42f, 0, ridge);
            canvas.Translate(0, -width * 0.28f);
            canvas.DrawLine(-width * 0.3f, 0, width * 0.3f, 0, groove);
            canvas.Restore();
        }, width * 0.4f);
    }

    /// <summary>A plain thread or cord (silk, black thread).</summary>
    public static void Thread(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Beads strung along a path: the callback draws bead i of n at its point.</summary>
    public static void Beads(SKCanvas canvas, SKPath path, float spacing, Action<SKPoint, SKPoint, int, int> bead, float inset = 0)
        => Along(path, spacing, bead, inset);

    /// <summary>The outward normal of a left-to-right strand: down and away from the neck.</summary>
    public static SKPoint Out(SKPoint tangent) => new(tangent.Y, -tangent.X);

    /// <summary>Turns the canvas so that local "down" points along the given direction, about a point.</summary>
    public static void Hang(SKCanvas canvas, SKPoint at, SKPoint down)
    {
        float deg = MathF.Atan2(down.Y, down.X) * 180 / MathF.PI + 90;
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(deg);
    }

    /// <summary>Blends a direction towards straight down: dangles mostly obey gravity.</summary>
    public static SKPoint Gravity(SKPoint dir, float weight)
    {
        float x = dir.X * (1 - weight), y = dir.Y * (1 - weight) - weight;
        float len = MathF.Sqrt(x * x + y * y);
        return new SKPoint(x / len, y / len);
    }
    /// <summary>A filled band along a path, width w0 at the ends swelling to w1 in the middle, shifted outward by shift.</summary>
    public static SKPath Band(SKPath path, float w0, float w1, float shift = 0)
    {
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        Along(path, 0.004f, (pos, tan, i, n) =>
        {
            float t = (float)i / n, w = (w0 + (w1 - w0) * MathF.Sin(MathF.PI * t)) / 2;
            var o = Out(tan);
            outer.Add(new SKPoint(pos.X + o.X * (shift + w), pos.Y + o.Y * (shift + w)));
            inner.Add(new SKPoint(pos.X + o.X * (shift - w), pos.Y + o.Y * (shift - w)));
        });
        var p = new SKPathBuilder();
        p.MoveTo(outer[0]);
        foreach (var pt in outer.Skip(1)) p.LineTo(pt);
        for (int i = inner.Count - 1; i >= 0; i--) p.LineTo(inner[i]);
        p.Close();
        return p.Detach();
    }

    /// <summary>The same curve moved outward (down, away from the neck) by d; negative d moves it in.</summary>
    public static SKPath Offset(SKPath path, float d)
    {
        var pts = new List<SKPoint>();
        Along(path, 0.01f, (pos, tan, _, _) =>
        {
            var o = Out(tan);
            pts.Add(new SKPoint(pos.X + o.X * d, pos.Y + o.Y * d));
        });
        var p = new SKPathBuilder();
        p.MoveTo(pts[0]);
        foreach (var pt in pts.Skip(1)) p.LineTo(pt);
        return p.Detach();
    }
}
