using SkiaSharp;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// A lock of hair (or a tail, or a braid) as a centre line with a width along it: gives its outline and
/// the strand lines that run inside it. Waves bend the centre line; curls make the edges bumpy.
/// </summary>
sealed class Ribbon
{
    readonly List<SKPoint> centre = [];
    readonly List<SKPoint> normal = [];
    readonly List<float> half = [];

    public IReadOnlyList<SKPoint> Centre => centre;

    /// <param name="through">Points the centre line passes through, from the root to the tip.</param>
    /// <param name="width">Half-width at a fraction 0 (root) .. 1 (tip) of the length.</param>
    public Ribbon(IReadOnlyList<SKPoint> through, Func<float, float> width, float waveAmp = 0, float waves = 0, float phase = 0,
        float bumps = 0, int bumpCount = 0, int samples = 48)
    {
        using var line = Ink.Smooth(through, false);
        using var measure = new SKPathMeasure(line, false);
        float length = measure.Length;
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            measure.GetPositionAndTangent(t * length, out var pos, out var tan);
            var n = new SKPoint(-tan.Y, tan.X);
            // Waves fade in from the root so the lock still leaves the head where it should.
            float amp = waveAmp * MathF.Min(1, t * 3);
            float w = MathF.Sin(phase + t * waves * MathF.PI * 2) * amp;
            centre.Add(new SKPoint(pos.X + n.X * w, pos.Y + n.Y * w));
            normal.Add(n);
            float h = width(t);
            if (bumpCount > 0) h += bumps * MathF.Abs(MathF.Sin(t * bumpCount * MathF.PI)) * MathF.Min(1, t * 4);
            half.Add(h);
        }
    }

    public SKPoint Edge(int i, float side) =>
        new(centre[i].X + normal[i].X * half[i] * side, centre[i].Y + normal[i].Y * half[i] * side);

    public SKPath Shape()
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < centre.Count; i++) pts.Add(Edge(i, 1));
        for (int i = centre.Count - 1; i >= 0; i--) pts.Add(Edge(i, -1));
        return Ink.Smooth(pts, true);
    }

    /// <summary>Strand lines at fractions of the width (-1 .. 1), from the root to near the tip.</summary>
    public SKPath Strands(params float[] across)
    {
        var path = new Pen();
        foreach (var a in across)
        {
            var pts = new List<SKPoint>();
            int end = (int)(centre.Count * 0.92f);
            int start = (int)(centre.Count * 0.04f);
            for (int i = start; i < end; i++) pts.Add(Edge(i, a));
            using var s = Ink.Smooth(pts, false);
            path.AddPath(s);
        }
        return path;
    }

    /// <summary>The braid look: overlapping plaits along the centre line, alternating sides.</summary>
    public List<SKPath> Plaits(int count)
    {
        var list = new List<SKPath>();
        for (int k = 0; k < count; k++)
        {
            float t0 = k / (float)count, t1 = (k + 1.6f) / count;
            int i0 = (int)(t0 * (centre.Count - 1)), i1 = Math.Min(centre.Count - 1, (int)(t1 * (centre.Count - 1)));
            int im = (i0 + i1) / 2;
            float side = k % 2 == 0 ? 1 : -1;
            var a = Edge(i0, side * 0.95f);
            var b = Edge(i1, -side * 0.15f);
            var m1 = Edge(im, side * 1.05f);
            var m2 = Edge(im, -side * 0.45f);
            var p = new Pen();
            p.MoveTo(a);
            p.QuadTo(m1, b);
            p.QuadTo(m2, a);
            p.Close();
            list.Add(p);
        }
        return list;
    }
}
