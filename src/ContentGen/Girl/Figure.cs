using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>
/// The outlines of the girl's body in her frame (Core/Body.cs numbers). The rival uses the same outlines,
/// so everything drawn to fit one fits the other.
/// </summary>
static class Figure
{
    /// <summary>The head from the skull top to the chin, ears excluded; a soft, round jaw.</summary>
    public static SKPath Face() => Symmetric(
        0f, 7.37f,
        0.42f, 7.31f,
        0.69f, 7.07f,
        0.79f, 6.66f,
        0.8f, 6.22f,
        0.76f, 5.9f,
        0.66f, 5.57f,
        0.47f, 5.3f,
        0.22f, 5.145f,
        0f, 5.115f);

    /// <summary>The right ear (viewer's right); its lobe bottom sits on the earlobe point (0.8, 5.55).</summary>
    public static SKPath RightEar() => Smooth(true,
        0.77f, 6.07f,
        0.86f, 6.13f,
        0.93f, 6.05f,
        0.93f, 5.86f,
        0.88f, 5.68f,
        0.83f, 5.56f,
        0.78f, 5.54f,
        0.75f, 5.64f);

    public static SKPath LeftEar() => Mirrored(RightEar());

    /// <summary>The neck from under the jaw to where it widens into the shoulders.</summary>
    public static SKPath Neck() => Symmetric(
        0f, 5.6f,
        0.225f, 5.6f,
        0.215f, 5.1f,
        0.225f, 4.7f,
        0.28f, 4.42f,
        0.42f, 4.3f,
        0.42f, 4.1f,
        0f, 4.1f);

    /// <summary>Torso with the neck, shoulders, and both legs down to the ankles (arms and feet apart).</summary>
    public static SKPath Torso()
    {
        var half = (float[])SlimTorso.Clone();
        // Down the outer side to the sole (the point at x 0.38), then up the inner side of the leg.
        bool inner = false;
        for (int i = 0; i < half.Length; i += 2)
        {
            if (i == SoleIndex) inner = true;
            float fill = Core.Body.LegFill(half[i + 1]);
            half[i] += inner ? -fill * (1 - Core.Body.LegFillOut) : fill * Core.Body.LegFillOut;
        }
        return Symmetric(half);
    }

    static readonly int SoleIndex = 2 * 23;

    static readonly float[] SlimTorso =
    [
        0f, 5.3f,
        0.215f, 5.3f,
        0.225f, 4.75f,
        0.3f, 4.43f,
        0.55f, 4.33f,
        0.88f, 4.27f,
        1.06f, 4.12f,
        1.0f, 3.75f,
        0.84f, 3.5f,
        0.78f, 3.0f,
        0.68f, 2.2f,
        0.59f, 1.6f,
        0.7f, 1.05f,
        0.86f, 0.6f,
        0.85f, 0.0f,
        0.75f, -1.4f,
        0.62f, -2.7f,
        0.6f, -3.05f,
        0.64f, -3.8f,
        0.62f, -4.6f,
        0.54f, -6.2f,
        0.51f, -6.85f,
        0.5f, -7.05f,
        0.38f, -7.1f,
        0.25f, -7.05f,
        0.24f, -6.85f,
        0.22f, -6.2f,
        0.2f, -4.6f,
        0.19f, -3.8f,
        0.24f, -3.05f,
        0.22f, -2.6f,
        0.08f, -1.0f,
        0.02f, -0.05f,
        0f, -0.02f,
    ];

    /// <summary>The right arm from the shoulder cap to the wrist (hand apart): a round shoulder, a soft upper arm,
    /// a slimmer elbow and a forearm that swells a little below it before narrowing into the wrist.</summary>
    public static SKPath RightArm()
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < SlimRightArm.Length; i += 2)
        {
            float x = SlimRightArm[i], y = SlimRightArm[i + 1];
            // Points down the outer side come before the bottom of the wrist (index 22), the inner side after it.
            float fill = Core.Body.ArmFill(y);
            if (i < 22) x += fill * Core.Body.ArmFillOut;
            else if (y < 3.4f) x -= fill * (1 - Core.Body.ArmFillOut);
            pts.Add(new SKPoint(x, y));
        }
        return Smooth(pts, true);
    }

    static readonly float[] SlimRightArm =
    [
        0.86f, 4.28f,
        1.06f, 4.27f,
        1.2f, 4.12f,
        1.27f, 3.8f,
        1.3f, 3.35f,
        1.345f, 2.9f,
        1.37f, 2.62f,
        1.395f, 2.38f,
        1.425f, 2.0f,
        1.42f, 1.62f,
        1.4f, 1.3f,
        1.3f, 1.25f,
        1.225f, 1.3f,
        1.22f, 1.62f,
        1.2f, 2.0f,
        1.15f, 2.38f,
        1.115f, 2.62f,
        1.05f, 3.0f,
        0.95f, 3.45f,
        0.87f, 3.72f,
        0.84f, 3.95f,
    ];

    public static SKPath LeftArm() => Mirrored(RightArm());

    /// <summary>
    /// The hand's outlines are drawn small and then set to her size about the wrist: a hand reaching from the
    /// wrist about half-way down the thigh, as long as her face from the chin to the brows, the palm wider than the wrist.
    /// </summary>
    public static readonly SKMatrix RightHandSize = SKMatrix.CreateScale(1.25f, 1.5f, 1.32f, 1.34f);

    public static readonly SKMatrix LeftHandSize = SKMatrix.CreateScale(1.25f, 1.5f, -1.32f, 1.34f);

    static SKPath Sized(SKPath small)
    {
        small.Transform(RightHandSize);
        return small;
    }

    /// <summary>The right hand, relaxed and a little curled, the back of the hand to the front: the palm
    /// down to the knuckles, then the four fingers, their tips apart, bending in toward the thigh. The thumb is drawn apart.</summary>
    public static SKPath RightHand() => Sized(SmallRightHand());

    static SKPath SmallRightHand()
    {
        using var palm = Smooth(true,
            1.225f, 1.36f,
            1.32f, 1.385f,
            1.41f, 1.36f,
            1.455f, 1.2f,
            1.465f, 1.04f,
            1.44f, 0.95f,
            1.3f, 0.93f,
            1.24f, 0.98f,
            1.215f, 1.14f);
        // Fingers from the knuckles down, the outer ones shorter: each a rounded capsule.
        var fingers = new List<SKPath>();
        foreach (var (x, top, tip, w) in new[] { (1.265f, 1.04f, 0.775f, 0.034f), (1.328f, 1.05f, 0.74f, 0.036f), (1.39f, 1.04f, 0.765f, 0.034f), (1.44f, 1.02f, 0.83f, 0.03f) })
        {
            var f = new Pen();
            f.AddRoundRect(new SKRect(x - w, tip, x + w, top), w, w);
            fingers.Add(f);
        }
        var all = Union([palm, .. fingers]);
        foreach (var f in fingers) f.Dispose();
        return all;
    }

    /// <summary>The knuckle line across the back of the right hand.</summary>
    public static SKPath RightFingerCreases() => Sized(SmallRightFingerCreases());

    static SKPath SmallRightFingerCreases()
    {
        var p = new Pen();
        p.MoveTo(1.25f, 1.03f);
        p.QuadTo(1.35f, 1.07f, 1.45f, 1.02f);
        return p;
    }

    /// <summary>Where the right hand's fingers meet, drawn as fine lines between the capsules.</summary>
    public static SKPath RightFingerGaps() => Sized(SmallRightFingerGaps());

    static SKPath SmallRightFingerGaps()
    {
        var p = new Pen();
        foreach (var (x, tip) in new[] { (1.297f, 0.8f), (1.359f, 0.8f), (1.415f, 0.84f) })
        {
            p.MoveTo(x, 1.0f);
            p.LineTo(x, tip);
        }
        return p;
    }

    public static SKPath RightThumb() => Sized(Smooth(true,
        1.235f, 1.24f,
        1.265f, 1.12f,
        1.26f, 0.99f,
        1.23f, 0.92f,
        1.195f, 0.94f,
        1.19f, 1.06f,
        1.2f, 1.18f));

    /// <summary>The right foot below the ankle, seen from the front: ankle bones, the instep widening to the toes.</summary>
    public static SKPath RightFoot() => Smooth(true,
        0.26f, -6.92f,
        0.5f, -6.92f,
        0.525f, -7.05f,
        0.545f, -7.2f,
        0.585f, -7.36f,
        0.61f, -7.48f,
        0.58f, -7.565f,
        0.47f, -7.595f,
        0.35f, -7.59f,
        0.27f, -7.55f,
        0.24f, -7.42f,
        0.235f, -7.25f,
        0.245f, -7.06f);

    /// <summary>The right foot's toes, small rounded tips along the bottom of the foot, the big toe inside.</summary>
    public static SKPath RightToes()
    {
        var p = new Pen();
        foreach (var (x, y, r) in new[] { (0.3f, -7.555f, 0.05f), (0.39f, -7.575f, 0.038f), (0.46f, -7.57f, 0.034f), (0.52f, -7.555f, 0.03f), (0.568f, -7.53f, 0.026f) })
            p.AddOval(new SKRect(x - r, y - r * 0.8f, x + r, y + r * 0.8f));
        return p;
    }

    /// <summary>Everything of the body seen from the front, in one outline.</summary>
    public static SKPath Silhouette() => Union(Torso(), RightArm(), LeftArm(), RightHand(), Mirrored(RightHand()), RightFoot(), LeftFoot());

    /// <summary>Her weight is on her left leg: the relaxed right foot (viewer's left) turns out a little.</summary>
    public const float RelaxedFootTurn = -11f;

    public static SKPath LeftFoot() => TurnedOut(Mirrored(RightFoot()));
    public static SKPath LeftToes() => TurnedOut(Mirrored(RightToes()));

    static SKPath TurnedOut(SKPath p)
    {
        p.Transform(SKMatrix.CreateRotationDegrees(RelaxedFootTurn, -0.38f, -6.98f));
        return p;
    }

    /// <summary>Both hands below the bangles: drawn again over her clothes and a bag's strap.</summary>
    public static SKPath HandsOverCloth()
    {
        using var right = Union(RightHand(), RightThumb());
        using var left = Mirrored(right);
        using var below = new Pen();
        below.AddRect(new SKRect(-1.8f, 0.2f, 1.8f, 1.12f));
        using var both = Union(right, left);
        return Intersect(both, below);
    }

    /// <summary>The bare forehead below the hairline; hair leaves this open.</summary>
    public static SKPath BelowHairline(float centreY = 6.95f, float templeY = 6.45f)
    {
        var p = new Pen();
        p.MoveTo(-2f, templeY - 0.1f);
        p.LineTo(-0.8f, templeY - 0.05f);
        p.CubicTo(-0.65f, templeY + 0.35f, -0.32f, centreY + 0.02f, 0, centreY);
        p.CubicTo(0.32f, centreY + 0.02f, 0.65f, templeY + 0.35f, 0.8f, templeY - 0.05f);
        p.LineTo(2f, templeY - 0.1f);
        p.LineTo(2f, -9f);
        p.LineTo(-2f, -9f);
        p.Close();
        return p;
    }

    /// <summary>What hair never covers: the face below the hairline, the ears and the neck.</summary>
    public static SKPath FaceOpen(float centreY = 6.95f, float templeY = 6.45f)
    {
        using var face = Face();
        using var below = BelowHairline(centreY, templeY);
        using var open = Intersect(face, below);
        using var neck = Neck();
        using var re = RightEar();
        using var le = LeftEar();
        return Union(open, neck, re, le);
    }
}
