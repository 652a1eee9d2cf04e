/*
 * Builds point lists and closed paths for the upper body and sleeves, in a frame where y grows
 * upwards and x = 0 is the centre front. Torso extends a neckline into a right half, over the
 * shoulder or straight from the armpit, and mirrors that half into a closed outline. Sleeves
 * offsets its edges from a two-segment arm axis and returns the outline together with its cuff
 * line and gathers. Point order matters: curves carry on from the last point in the list, so
 * pieces have to be appended in the order the outline runs.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Garments.Shapes;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// A value added here needs a case in Torso.Neckline. Without one the list comes back empty and
/// RightHalf throws when it reads the last point.
/// </summary>
public enum Neck { Round, Crew, V, DeepV, Scoop, Square, Boat, Sweetheart, Tube, Halter, OffShoulder, OneShoulder, Mandarin, Collar, PeterPan, Sailor, Keyhole }

/// <summary>
/// None and Straps are the two values without a sleeve shape. A new value counts as sleeved in
/// HasSleeve at once, but Sleeves.Right returns null for it until it gets an arm there.
/// </summary>
public enum Sleeve { None, Straps, Cap, Puff, Short, Flutter, Elbow, ThreeQuarter, Long, Bell, Bishop }

/// <summary>
/// The cut of the upper body in the girl's frame: necklines along her shoulder line, the armhole and the side
/// of the torso, all as the right half (viewer's right, x &gt;= 0) from the centre front neckline downwards.
/// </summary>
public static class Torso
{
    /// <summary>Her garment-covered torso half-width (body numbers plus a little ease for cloth).</summary>
    public static readonly Profile Side = new(
        (3.42f, 0.9f), (3.0f, 0.84f), (2.4f, 0.71f), (1.6f, 0.63f), (1.1f, 0.77f), (0.7f, 0.92f), (0.2f, 0.96f), (-0.6f, 0.97f), (-2.4f, 0.99f));

    /// <summary>
    /// Matches the first knot of Side (y 3.42, half-width 0.9), so the armhole runs into the
    /// torso's side without a step. Move both together.
    /// </summary>
    public static readonly SKPoint Armpit = P(0.9f, 3.42f);
    /// <summary>
    /// Where a sleeved bodice ends its shoulder line. Sleeves start further in, at x 0.8 or 0.84,
    /// so that the two pieces overlap.
    /// </summary>
    public const float ShoulderTipX = 1.0f;

    /// <summary>The top of her shoulders, neck side to shoulder tip, with the cloth resting on it.</summary>
    public static float ShoulderY(float x) => 4.42f - 0.15f * x;

    /// <summary>
    /// For example, x = 0.36 gives y = 4.42 - 0.054 = 4.366, the end of a round neckline.
    /// </summary>
    public static SKPoint OnShoulder(float x) => P(x, ShoulderY(x));

    /// <summary>
    /// True for the necklines that end at the armpit, for which RightHalf adds no shoulder or
    /// armhole. OneShoulder belongs here because its line is the same symmetric one as Tube's;
    /// Halter does not, since it has its own branch there.
    /// </summary>
    public static bool IsStrapless(Neck n) => n is Neck.Sweetheart or Neck.Tube or Neck.OffShoulder or Neck.OneShoulder;

    /// <summary>
    /// Straps counts as no sleeve: it only narrows the shoulder strip in RightHalf.
    /// </summary>
    public static bool HasSleeve(Sleeve s) => s is not (Sleeve.None or Sleeve.Straps);

    /// <summary>The neckline from the centre front to where it meets the shoulder (or the armpit when strapless).</summary>
    public static List<SKPoint> Neckline(Neck neck)
    {
        var pts = new List<SKPoint>();
        // Each case starts with the centre-front point at x = 0, which Outline and FullNeckline
        // rely on when they mirror. The x of the last point matters too: on a sleeveless cut the
        // strap width is measured from it.
        switch (neck)
        {
            case Neck.Round or Neck.Keyhole:
                pts.Add(P(0, 4.02f)); Quad(pts, P(0.3f, 4.02f), OnShoulder(0.36f)); break;
            case Neck.Crew or Neck.Mandarin or Neck.PeterPan:
                pts.Add(P(0, 4.22f)); Quad(pts, P(0.24f, 4.22f), OnShoulder(0.27f)); break;
            case Neck.V or Neck.Sailor:
                pts.Add(P(0, 3.45f)); Quad(pts, P(0.2f, 3.95f), OnShoulder(0.31f)); break;
            case Neck.Collar:
                pts.Add(P(0, 3.82f)); Quad(pts, P(0.16f, 4.1f), OnShoulder(0.26f)); break;
            case Neck.DeepV:
                pts.Add(P(0, 3.05f)); Quad(pts, P(0.22f, 3.7f), OnShoulder(0.36f)); break;
            case Neck.Scoop:
                pts.Add(P(0, 3.62f)); Cubic(pts, P(0.26f, 3.62f), P(0.42f, 3.8f), OnShoulder(0.44f)); break;
            case Neck.Square:
                pts.Add(P(0, 3.62f)); Line(pts, P(0.34f, 3.62f), 4); Quad(pts, P(0.42f, 3.62f), P(0.42f, 3.72f), 6); Line(pts, OnShoulder(0.43f), 4); break;
            case Neck.Boat:
                pts.Add(P(0, 4.2f)); Quad(pts, P(0.45f, 4.18f), OnShoulder(0.74f)); break;
            case Neck.Sweetheart:
                pts.Add(P(0, 3.32f));
                Cubic(pts, P(0.08f, 3.5f), P(0.22f, 3.66f), P(0.42f, 3.64f));
                Cubic(pts, P(0.62f, 3.62f), P(0.8f, 3.52f), Armpit);
                break;
            case Neck.Tube or Neck.OneShoulder:
                pts.Add(P(0, 3.56f)); Quad(pts, P(0.5f, 3.6f), Armpit); break;
            case Neck.OffShoulder:
                pts.Add(P(0, 3.72f)); Quad(pts, P(0.5f, 3.76f), P(0.95f, 3.72f)); Line(pts, Armpit, 3); break;
            case Neck.Halter:
                // Ends at y 4.62, above the shoulder line, because a halter goes up the neck
                // instead of resting on the shoulder.
                pts.Add(P(0, 3.5f)); Quad(pts, P(0.1f, 3.9f), P(0.13f, 4.62f)); break;
        }
        return pts;
    }

    /// <summary>
    /// The right half of a bodice or top: neckline, shoulder, armhole, then the side down to <paramref name="bottomY"/>.
    /// The last point is the bottom-right corner.
    /// </summary>
    public static List<SKPoint> RightHalf(Neck neck, Sleeve sleeve, Profile side, float bottomY)
    {
        var pts = Neckline(neck);
        var end = pts[^1];
        if (neck == Neck.Halter)
        {
            // Crosses the top of the halter strap, then cuts in under the arm to y 3.3. That is a
            // little below the armpit, so the side starts lower than on other cuts.
            Line(pts, P(0.25f, 4.6f), 2);
            Cubic(pts, P(0.32f, 4.1f), P(0.62f, 3.5f), P(0.88f, 3.3f));
        }
        else if (!IsStrapless(neck))
        {
            // With a sleeve the shoulder runs to its full width; without one it stops at the edge
            // of the strap and the armhole cuts deeper inwards.
            if (HasSleeve(sleeve))
            {
                Line(pts, OnShoulder(ShoulderTipX), 8);
                Cubic(pts, P(1.08f, 4.1f), P(1.0f, 3.6f), Armpit, 10);
            }
            else
            {
                // Strap width beyond the neckline's end: Round without sleeves gives 0.36 + 0.22 =
                // 0.58. Boat already reaches 0.74, so it adds only 0.16 and ends at 0.90, inside
                // the shoulder tip.
                float strap = sleeve == Sleeve.Straps ? 0.09f : neck == Neck.Boat ? 0.16f : 0.22f;
                var outer = OnShoulder(Math.Min(end.X + strap, 0.95f));
                Line(pts, outer, 2);
                Cubic(pts, P(outer.X + 0.03f, 3.85f), P(0.72f, 3.42f), Armpit, 14);
            }
        }
        // The side of the torso.
        float top = pts[^1].Y;
        // Samples the side every 0.05 and stops short of the bottom; the exact corner is added
        // after the loop, so it is there whatever the step leaves over.
        for (float y = top - 0.05f; y > bottomY; y -= 0.05f) pts.Add(P(side.At(y), y));
        pts.Add(P(side.At(bottomY), bottomY));
        return pts;
    }

    /// <summary>A closed outline from a right half (centre top to bottom-right corner) and a bottom edge from right to left.</summary>
    public static SKPath Outline(IReadOnlyList<SKPoint> rightHalf, IReadOnlyList<SKPoint> bottomRightToLeft)
    {
        // The bottom edge has to start at the corner that ends the right half and finish at that
        // corner's mirror image. Its first point is skipped as a duplicate, and the mirrored half
        // leaves out both the corner and the centre point, which are already in the outline.
        var all = new List<SKPoint>(rightHalf);
        all.AddRange(bottomRightToLeft.Skip(1));
        for (int i = rightHalf.Count - 2; i >= 1; i--) all.Add(Mirror(rightHalf[i]));
        return Closed(all);
    }

    /// <summary>The neckline of both sides as one line (left to right), for piping and yokes.</summary>
    public static List<SKPoint> FullNeckline(Neck neck)
    {
        var right = Neckline(neck);
        // The reversed half puts the centre point last on the mirrored side, so the right side
        // skips its own copy of it.
        var line = MirroredPoints(Enumerable.Reverse(right));
        line.AddRange(right.Skip(1));
        return line;
    }
}

/// <summary>Sleeves follow her hanging arm: shoulder (1.05, 4.1), elbow (1.25, 2.55), wrist (1.32, 1.32) on the right.</summary>
public static class Sleeves
{
    /// <summary>
    /// Joints of the arm's axis, from the top down. Axis divides by the height between neighbours,
    /// so no two may share a y.
    /// </summary>
    static readonly SKPoint Shoulder = P(1.05f, 4.1f), Elbow = P(1.25f, 2.55f), Wrist = P(1.32f, 1.32f);

    /// <summary>The point on the arm's axis at height y, and the outward normal there.</summary>
    public static (SKPoint At, SKPoint Out) Axis(float y)
    {
        // Heights from the elbow up use the upper arm, lower ones the forearm. Nothing clamps t,
        // so a y beyond the shoulder or wrist would extend the segment in a straight line. At y
        // 3.3, t = 0.8 / 1.55 = 0.52 and x is about 1.15.
        var (a, b) = y >= Elbow.Y ? (Shoulder, Elbow) : (Elbow, Wrist);
        float t = (a.Y - y) / (a.Y - b.Y);
        var at = Lerp(a, b, t);
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // Perpendicular to the segment, turned to point away from the body. On the upper arm it is
        // about (0.99, 0.13), so an outer edge point lies slightly higher than its inner partner.
        var n = P(-dy / len, dx / len);
        return (at, n.X < 0 ? P(-n.X, -n.Y) : n);
    }

    /// <summary>The end of a sleeve, as the line across it from outer to inner (for cuffs).</summary>
    public sealed record Shape(SKPath Path, List<SKPoint> Cuff, List<SKPoint> Gathers);

    /// <summary>The right sleeve; null for none. <paramref name="offShoulder"/> starts it under the band on her upper arm.</summary>
    public static Shape? Right(Sleeve kind, bool offShoulder)
    {
        // Tube's numbers are the height of the sleeve's end, then its half-width at the top and at
        // the end. None and Straps fall through to null, which callers must expect.
        return kind switch
        {
            Sleeve.Cap => Tube(offShoulder, 3.72f, 0.22f, 0.25f, wavy: false),
            Sleeve.Short => Tube(offShoulder, 3.2f, 0.225f, 0.215f, wavy: false),
            Sleeve.Flutter => Tube(offShoulder, 3.3f, 0.22f, 0.36f, wavy: true),
            Sleeve.Elbow => Tube(offShoulder, 2.62f, 0.215f, 0.19f, wavy: false),
            Sleeve.ThreeQuarter => Tube(offShoulder, 2.05f, 0.21f, 0.165f, wavy: false),
            Sleeve.Long => Tube(offShoulder, 1.78f, 0.205f, 0.15f, wavy: false),
            Sleeve.Bell => Bell(offShoulder),
            Sleeve.Bishop => Bishop(offShoulder),
            Sleeve.Puff => Puff(offShoulder),
            _ => null,
        };
    }

    /// <summary>How much wider than the slim arm a sleeve is cut on its outer and inner side, to close round her fuller arm.</summary>
    static float Out(float y) => Body.ArmFill(y) * Body.ArmFillOut;

    /// <summary>
    /// The share of the arm's fullness that Out leaves over. It is zero from y 3.4 upwards, so the
    /// inner edge is not pushed into the torso near the armpit.
    /// </summary>
    static float In(float y) => y < 3.4f ? Body.ArmFill(y) * (1 - Body.ArmFillOut) : 0;

    /// <summary>
    /// Half-width that goes evenly from top at y 3.95 to end at endY and is clamped outside that
    /// range. Short (0.225 to 0.215, ending at 3.2) is 0.22 wide at y 3.575.
    /// </summary>
    static float ArmWidth(float y, float top, float end, float endY)
    {
        float t = Math.Clamp((3.95f - y) / Math.Max(0.01f, 3.95f - endY), 0, 1);
        return top + (end - top) * t;
    }

    /// <summary>The cap over the shoulder, from the shoulder seam to the outer edge of the arm.</summary>
    static List<SKPoint> Cap(bool offShoulder, float outerWidth)
    {
        // Both branches finish on the outer edge of the arm, and the callers read that last
        // point's y to decide where their own edge sampling begins.
        var pts = new List<SKPoint>();
        if (offShoulder)
        {
            var (a, n) = Axis(3.8f);
            pts.Add(P(a.X - n.X * 0.24f, 3.84f));
            Line(pts, P(a.X + n.X * (outerWidth + 0.02f + Out(3.8f)), 3.86f), 4);
            return pts;
        }
        var (at, o) = Axis(3.9f);
        pts.Add(OnSeam(0.84f));
        float w = outerWidth + Out(3.9f);
        Cubic(pts, P(1.02f, Torso.ShoulderY(1.02f) + 0.04f), P(at.X + o.X * w + 0.02f, 4.2f), P(at.X + o.X * w, at.Y + o.Y * w));
        return pts;
    }

    /// <summary>
    /// Lies 0.005 under the shoulder line, on the bodice side of the shoulder tip.
    /// </summary>
    static SKPoint OnSeam(float x) => P(x, Torso.ShoulderY(x) - 0.005f);

    /// <summary>
    /// Goes round the sleeve as cap, outer edge, cuff, then the inner edge upwards. Edge adds one
    /// outer and one inner point per height, so both lists stay the same length and run downwards.
    /// </summary>
    static Shape Tube(bool offShoulder, float endY, float topW, float endW, bool wavy)
    {
        var pts = Cap(offShoulder, topW);
        float startY = pts[^1].Y;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (float y = Math.Min(startY, 3.9f) - 0.05f; y > endY; y -= 0.05f) Edge(y);
        // Samples the end height itself, which the loop stops short of, so the cuff sits exactly
        // at endY.
        Edge(endY);
        void Edge(float y)
        {
            var (a, n) = Axis(y);
            float w = ArmWidth(y, topW, endW, endY);
            float wo = w + Out(y), wi = w * 0.95f + In(y);
            outer.Add(P(a.X + n.X * wo, a.Y + n.Y * wo));
            inner.Add(P(a.X - n.X * wi, a.Y - n.Y * wi));
        }
        pts.AddRange(outer);
        var cuff = new List<SKPoint> { outer[^1] };
        // A plain cuff sags a little: its control point is moved 1.2% of the way towards a point
        // far below on the centre line.
        if (wavy) Waves(cuff, inner[^1], 3, 0.06f);
        else Quad(cuff, Lerp(Lerp(outer[^1], inner[^1], 0.5f), P(0, endY - 2), 0.012f), inner[^1], 8);
        pts.AddRange(cuff.Skip(1));
        // The cuff already ends on the last inner point, so the way back starts one earlier. On a
        // normal sleeve it stops at y 3.5 and is led to a point inside the armpit; an off-shoulder
        // sleeve follows the inner edge all the way up.
        for (int i = inner.Count - 2; i >= 0; i--)
        {
            if (inner[i].Y > 3.5f && !offShoulder) break;
            pts.Add(inner[i]);
        }
        if (!offShoulder) Line(pts, P(0.88f, 3.55f), 2);
        return new Shape(Closed(pts), cuff, []);
    }

    /// <summary>
    /// Adds hanging scallops from the list's last point to the target. The control point drops by
    /// twice the depth because a quadratic curve reaches only half of its control's offset.
    /// </summary>
    static void Waves(List<SKPoint> pts, SKPoint to, int bumps, float depth)
    {
        var from = pts[^1];
        for (int k = 0; k < bumps; k++)
        {
            var a = Lerp(from, to, k / (float)bumps);
            var b = Lerp(from, to, (k + 1) / (float)bumps);
            var mid = Lerp(a, b, 0.5f);
            Quad(pts, P(mid.X, mid.Y - depth * 2), b, 6);
        }
    }

    /// <summary>
    /// Does not use Cap: the balloon is drawn with fixed curves down to a tight band at y 3.3, and
    /// only the band is widened for the arm's fullness.
    /// </summary>
    static Shape Puff(bool offShoulder)
    {
        var pts = new List<SKPoint>();
        float bandY = 3.3f;
        var (band, n) = Axis(bandY);
        var bandOut = P(band.X + n.X * (0.19f + Out(bandY)), bandY + n.Y * (0.19f + Out(bandY)));
        var bandIn = P(band.X - n.X * (0.2f + In(bandY)), bandY - n.Y * (0.2f + In(bandY)));
        if (offShoulder)
        {
            pts.Add(P(0.9f, 3.82f));
            Cubic(pts, P(1.2f, 3.95f), P(1.52f, 3.85f), P(1.48f, 3.55f));
        }
        else
        {
            pts.Add(OnSeam(0.8f));
            Cubic(pts, P(0.95f, 4.48f), P(1.42f, 4.38f), P(1.47f, 3.85f));
        }
        Cubic(pts, P(1.5f, 3.55f), P(bandOut.X + 0.08f, bandOut.Y + 0.05f), bandOut, 12);
        var cuff = new List<SKPoint> { bandOut };
        Line(cuff, bandIn, 6);
        pts.AddRange(cuff.Skip(1));
        Cubic(pts, P(bandIn.X - 0.1f, 3.45f), P(0.86f, 3.55f), P(0.88f, 3.7f), 8);
        // Gathers are stored in pairs, band end first and upper end second. The upper ends form an
        // arch at 3.95, 4.0, 4.05, 4.0 and 3.95, but are level at 3.72 off the shoulder.
        var gathers = new List<SKPoint>();
        for (int k = 0; k < 5; k++)
        {
            var bottom = Lerp(bandOut, bandIn, 0.15f + k * 0.17f);
            gathers.Add(bottom);
            gathers.Add(P(bottom.X + (k - 2) * 0.1f + 0.08f, offShoulder ? 3.72f : 3.95f + 0.05f * (2 - Math.Abs(k - 2))));
        }
        return new Shape(Closed(pts), cuff, gathers);
    }

    /// <summary>
    /// Built in the same order as Tube, with a width that narrows gently to y 2.75 and then opens
    /// with the square of the distance. The half-width is 0.19 at 2.75, 0.255 at 2.3 and 0.45 at
    /// the end.
    /// </summary>
    static Shape Bell(bool offShoulder)
    {
        var pts = Cap(offShoulder, 0.21f);
        float endY = 1.85f;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (float y = Math.Min(pts[^1].Y, 3.9f) - 0.05f; y > endY; y -= 0.05f) Edge(y);
        Edge(endY);
        void Edge(float y)
        {
            var (a, n) = Axis(y);
            float t = Math.Clamp((2.75f - y) / (2.75f - endY), 0, 1);
            float w = y > 2.75f ? 0.21f - 0.02f * (3.9f - y) : 0.19f + 0.26f * t * t;
            outer.Add(P(a.X + n.X * (w + Out(y)), a.Y + n.Y * (w + Out(y))));
            inner.Add(P(a.X - n.X * (w + In(y)), a.Y - n.Y * (w + In(y))));
        }
        pts.AddRange(outer);
        var cuff = new List<SKPoint> { outer[^1] };
        Waves(cuff, inner[^1], 3, 0.05f);
        pts.AddRange(cuff.Skip(1));
        for (int i = inner.Count - 2; i >= 0; i--)
        {
            if (inner[i].Y > 3.5f && !offShoulder) break;
            pts.Add(inner[i]);
        }
        if (!offShoulder) Line(pts, P(0.88f, 3.55f), 2);
        return new Shape(Closed(pts), cuff, []);
    }

    /// <summary>
    /// A full sleeve gathered into a narrow cuff between y 1.98 and 1.78. Edge samples only the
    /// full part; the cuff's corners are placed separately.
    /// </summary>
    static Shape Bishop(bool offShoulder)
    {
        var pts = Cap(offShoulder, 0.22f);
        float cuffTop = 1.98f, endY = 1.78f;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (float y = Math.Min(pts[^1].Y, 3.9f) - 0.05f; y > cuffTop; y -= 0.05f) Edge(y);
        Edge(cuffTop);
        void Edge(float y)
        {
            var (a, n) = Axis(y);
            float t = (3.9f - y) / (3.9f - cuffTop);
            // Swells from 0.22, the width given to Cap, to 0.35 at about t = 0.87. Past t = 0.9 it
            // is drawn in quickly and ends at 0.35 - 0.18 = 0.17, close to the 0.16 at the cuff's
            // top.
            float w = 0.22f + 0.13f * MathF.Sin(MathF.Min(t * 1.15f, 1f) * MathF.PI * 0.5f) - (t > 0.9f ? (t - 0.9f) * 1.8f : 0);
            outer.Add(P(a.X + n.X * (w + Out(y)), a.Y + n.Y * (w + Out(y))));
            inner.Add(P(a.X - n.X * (w + In(y)), a.Y - n.Y * (w + In(y))));
        }
        var (e, en) = Axis(endY);
        var cuffOut = P(e.X + en.X * (0.15f + Out(endY)), endY + en.Y * (0.15f + Out(endY)));
        var cuffIn = P(e.X - en.X * (0.15f + In(endY)), endY - en.Y * (0.15f + In(endY)));
        pts.AddRange(outer);
        var (ct, ctn) = Axis(cuffTop);
        pts.Add(P(ct.X + ctn.X * 0.16f, cuffTop + ctn.Y * 0.16f));
        pts.Add(cuffOut);
        var cuff = new List<SKPoint> { cuffOut };
        Line(cuff, cuffIn, 4);
        pts.AddRange(cuff.Skip(1));
        pts.Add(P(ct.X - ctn.X * 0.16f, cuffTop - ctn.Y * 0.16f));
        // Starts at the last inner point, unlike Tube and Bell, because here the cuff ends lower
        // down and that point is not in the outline yet.
        for (int i = inner.Count - 1; i >= 0; i--)
        {
            if (inner[i].Y > 3.5f && !offShoulder) break;
            pts.Add(inner[i]);
        }
        if (!offShoulder) Line(pts, P(0.88f, 3.55f), 2);
        var gathers = new List<SKPoint>();
        // Three pairs that start on the cuff's top edge and lean towards its middle as they rise
        // 0.45.
        for (int k = 0; k < 3; k++)
        {
            float u = 0.25f + k * 0.25f;
            var bottom = Lerp(P(ct.X + ctn.X * 0.16f, cuffTop), P(ct.X - ctn.X * 0.16f, cuffTop), u);
            gathers.Add(bottom);
            gathers.Add(P(bottom.X + (u - 0.5f) * 0.3f, cuffTop + 0.45f));
        }
        return new Shape(Closed(pts), cuff, gathers);
    }
}
