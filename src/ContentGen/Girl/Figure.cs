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
    public static SKPath Torso() => Symmetric(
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
        0f, -0.02f);

    /// <summary>The right arm from the shoulder cap to the wrist (hand apart).</summary>
    public static SKPath RightArm() => Smooth(true,
        0.86f, 4.28f,
        1.06f, 4.26f,
        1.2f, 4.08f,
        1.24f, 3.7f,
        1.33f, 3.0f,
        1.4f, 2.55f,
        1.43f, 1.95f,
        1.42f, 1.3f,
        1.33f, 1.24f,
        1.22f, 1.3f,
        1.14f, 1.95f,
        1.1f, 2.55f,
        1.0f, 3.1f,
        0.9f, 3.55f,
        0.84f, 3.9f);

    public static SKPath LeftArm() => Mirrored(RightArm());

    /// <summary>The right hand, hanging, palm toward the thigh, thumb to the front.</summary>
    public static SKPath RightHand() => Smooth(true,
        1.22f, 1.36f,
        1.33f, 1.38f,
        1.43f, 1.34f,
        1.47f, 1.12f,
        1.46f, 0.9f,
        1.41f, 0.76f,
        1.32f, 0.71f,
        1.24f, 0.76f,
        1.21f, 0.92f,
        1.19f, 1.12f);

    public static SKPath RightThumb() => Smooth(true,
        1.22f, 1.22f,
        1.25f, 1.1f,
        1.24f, 0.98f,
        1.2f, 0.93f,
        1.17f, 0.98f,
        1.18f, 1.12f);

    /// <summary>The right foot below the ankle, toes turned a little outward.</summary>
    public static SKPath RightFoot() => Smooth(true,
        0.25f, -6.95f,
        0.51f, -6.95f,
        0.55f, -7.2f,
        0.58f, -7.42f,
        0.5f, -7.56f,
        0.36f, -7.57f,
        0.25f, -7.5f,
        0.22f, -7.25f);

    /// <summary>Everything of the body seen from the front, in one outline.</summary>
    public static SKPath Silhouette() => Union(Torso(), RightArm(), LeftArm(), RightHand(), Mirrored(RightHand()), RightFoot(), Mirrored(RightFoot()));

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
    public static SKPath FaceOpen(float centreY = 6.95f, float templeY = 6.45f, bool ears = true)
    {
        using var face = Face();
        using var below = BelowHairline(centreY, templeY);
        using var open = Intersect(face, below);
        using var neck = Neck();
        if (!ears) return Union(open, neck);
        using var re = RightEar();
        using var le = LeftEar();
        return Union(open, neck, re, le);
    }
}
