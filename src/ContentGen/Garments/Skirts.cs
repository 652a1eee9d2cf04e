using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

public enum Skirt { None, ALine, Flared, BallGown, Mermaid, Column, Trumpet, Anarkali, Lehenga, Bubble, Saree, Peplum, Kurti, Straight, Tunic }

public enum Hem { Curve, Straight, Wave, Scallop, Points, HighLow, Ruffle, ShirtTail, Asym }

/// <summary>
/// Skirt silhouettes. Every profile keeps inside |x| &lt; 1.15 down to y 0.5, beside her hands, and flares below.
/// </summary>
public static class Skirts
{
    public static Profile ProfileOf(Skirt kind, float top, float topW, float hem) => new(Points(kind, top, topW, hem));

    public static (float Y, float W)[] Points(Skirt kind, float top, float topW, float hem)
    {
        float lower = MathF.Min(hem, 0.5f);
        return kind switch
        {
            Skirt.ALine => Pts(top, topW, (0.7f, 0.96f), (hem, 0.96f + 0.14f * (0.7f - hem))),
            Skirt.Flared => Pts(top, topW, (1.0f, 0.95f), (0.5f, 1.1f), (-0.5f, 1.45f), (hem, MathF.Min(2.35f, 1.45f + 0.24f * (-0.5f - hem)))),
            Skirt.BallGown => Pts(top, topW, (1.0f, 0.97f), (0.5f, 1.12f), (-0.4f, 1.72f), (-2.2f, 2.28f), (hem, 2.62f)),
            Skirt.Mermaid => Pts(top, topW, (0.7f, 0.95f), (-1.2f, 0.9f), (-3.3f, 0.75f), (-4.5f, 0.87f), (-5.8f, 1.3f), (hem, 1.98f)),
            Skirt.Trumpet => Pts(top, topW, (0.7f, 0.95f), (-1.6f, 0.9f), (-3.2f, 1.2f), (hem, 2.1f)),
            Skirt.Column => Pts(top, topW, (0.7f, 0.95f), (-2.5f, 0.97f), (hem, 1.1f)),
            Skirt.Saree => Pts(top, topW, (0.7f, 0.95f), (-3.0f, 1.0f), (hem, 1.22f)),
            Skirt.Anarkali => Pts(top, topW, (1.6f, 0.85f), (1.0f, 1.02f), (0.5f, 1.13f), (-1.0f, 1.75f), (hem, 2.55f)),
            Skirt.Lehenga => Pts(top, topW, (0.9f, 0.97f), (0.4f, 1.13f), (-1.5f, 1.8f), (hem, 2.6f)),
            Skirt.Bubble => Pts(top, topW, (1.0f, 0.96f), (0.5f, 1.12f), (-0.8f, 1.55f), (hem + 0.45f, 1.62f), (hem, 1.28f)),
            Skirt.Peplum => Pts(top, topW, (1.05f, 0.98f), (hem, 1.18f)),
            Skirt.Kurti => Pts(top, topW, (0.7f, 0.94f), (hem, 0.94f + 0.1f * (0.7f - hem))),
            Skirt.Tunic => Pts(top, topW, (0.7f, 0.95f), (lower, 1.0f), (hem, 1.04f + 0.05f * (lower - hem))),
            _ => Pts(top, topW, (0.7f, 0.93f), (hem, 0.95f)),
        };
    }

    static (float Y, float W)[] Pts(float top, float topW, params (float Y, float W)[] rest) =>
        new[] { (top, topW) }.Concat(rest.Where(p => p.Y < top - 0.05f && p.Y >= rest[^1].Y)).ToArray();

    /// <summary>
    /// The hem from the right side to the left: <paramref name="hemY"/> is its lowest point at the centre front
    /// (the highest for a high-low hem's front). Returns the line and the y where it meets the sides.
    /// </summary>
    public static (List<SKPoint> Line, float SideY) HemLine(Hem kind, float hw, float hemY, float rise = 0)
    {
        // A wide hem is seen from a little above: its sides sit higher than its front.
        float dip = kind is Hem.Straight ? 0 : MathF.Min(0.1f * hw, 0.22f);
        int n = kind switch
        {
            Hem.Wave => Math.Max(3, (int)MathF.Round(2 * hw / 0.5f)),
            Hem.Scallop => Math.Max(5, (int)MathF.Round(2 * hw / 0.22f)),
            Hem.Ruffle => Math.Max(7, (int)MathF.Round(2 * hw / 0.17f)),
            Hem.Points => hw > 1.3f ? 5 : 4,
            _ => 1,
        };
        var line = new List<SKPoint>();
        int steps = Math.Max(60, n * 14);
        for (int i = 0; i <= steps; i++)
        {
            float x = hw - 2 * hw * i / steps;
            float u = x / hw;
            float y = hemY + dip * u * u;
            float k = (hw - x) / (2 * hw) * n, frac = k - MathF.Floor(k);
            if (i == steps) frac = 0;
            switch (kind)
            {
                case Hem.Wave: y -= 0.11f * MathF.Sin(MathF.PI * frac); break;
                case Hem.Scallop: y -= 0.075f * MathF.Sqrt(MathF.Max(0, 1 - (2 * frac - 1) * (2 * frac - 1))); break;
                case Hem.Ruffle: y -= 0.055f * MathF.Sin(MathF.PI * frac); break;
                case Hem.Points: y -= 0.42f * (1 - MathF.Abs(2 * frac - 1)); break;
                case Hem.HighLow: y = hemY - rise * u * u; break;
                case Hem.ShirtTail: y = hemY + 0.3f * MathF.Pow(MathF.Abs(u), 3); break;
                case Hem.Asym: y = hemY + rise * (0.5f + 0.5f * u); break;
            }
            line.Add(P(x, y));
        }
        return (line, line[0].Y);
    }

    /// <summary>Where the hem folds: x positions of the creases between the hem's waves.</summary>
    public static IEnumerable<float> Creases(Hem kind, float hw)
    {
        int n = kind switch { Hem.Wave => Math.Max(3, (int)MathF.Round(2 * hw / 0.5f)), _ => Math.Max(2, (int)MathF.Round(2 * hw / 0.55f)) };
        for (int k = 1; k < n; k++) yield return hw - 2 * hw * k / n;
    }

    /// <summary>A closed skirt (or tier) from <paramref name="top"/> down to its hem along the profile.</summary>
    public static SKPath Path(Profile profile, float top, List<SKPoint> hem, float widen = 1f)
    {
        float rightY = hem[0].Y, leftY = hem[^1].Y;
        var pts = new List<SKPoint>();
        for (float y = top; y > rightY; y -= 0.05f) pts.Add(P(profile.At(y) * Widen(y, rightY), y));
        float wr = profile.At(rightY) * Widen(rightY, rightY), wl = profile.At(leftY) * Widen(leftY, leftY);
        float hw = MathF.Max(0.01f, hem[0].X);
        pts.AddRange(hem.Select(p => P(p.X * (p.X >= 0 ? wr : wl) / hw, p.Y)));
        for (float y = leftY + 0.05f; y <= top; y += 0.05f) pts.Add(P(-profile.At(y) * Widen(y, leftY), y));
        pts.Add(P(-profile.At(top) * Widen(top, leftY), top));
        return Closed(pts);

        float Widen(float y, float sideY) => 1 + (widen - 1) * Math.Clamp((top - y) / MathF.Max(0.3f, top - sideY), 0, 1);
    }

    /// <summary>The hem scaled onto the skirt's real width at its sides (as <see cref="Path"/> draws it).</summary>
    public static List<SKPoint> Fitted(Profile profile, List<SKPoint> hem, float top, float widen = 1f)
    {
        float rightY = hem[0].Y, leftY = hem[^1].Y;
        float hw = MathF.Max(0.01f, hem[0].X);
        float wr = profile.At(rightY) * widen, wl = profile.At(leftY) * widen;
        return hem.Select(p => P(p.X * (p.X >= 0 ? wr : wl) / hw, p.Y)).ToList();
    }
}
