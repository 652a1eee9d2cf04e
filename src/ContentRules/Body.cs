using System.Numerics;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// Where the girl's body parts are, in her own frame (scene units, y up, centre x 0). Every worn item is drawn
/// in this frame so that, placed at its anchor inside a container at her origin, it lands on the body part.
/// The rival shares the frame. These are the numbers of a square front stance; <see cref="Pose"/> bends every
/// picture of her from the neck down into her real stance, the same way for all of them.
/// </summary>
public static class Body
{
    // Head
    public const float HairTop = 7.55f;
    public const float SkullTop = 7.35f;
    public static readonly Vector2 FaceCentre = new(0, 6.15f);
    public const float FaceHalfWidth = 0.78f;
    public const float Forehead = 7.0f;
    public const float Chin = 5.12f;
    public const float Parting = 6.95f;          // hairline at the centre parting
    public static readonly Vector2 LeftEye = new(-0.33f, 6.2f);   // viewer's left
    public static readonly Vector2 RightEye = new(0.33f, 6.2f);
    public const float EyeHalfWidth = 0.17f;
    public static readonly Vector2 NoseTip = new(0, 5.86f);
    public static readonly Vector2 NosePinPoint = new(0.11f, 5.83f); // the girl's left nostril, viewer's right
    public static readonly Vector2 Mouth = new(0, 5.5f);
    public const float MouthHalfWidth = 0.19f;
    public static readonly Vector2 LeftEarlobe = new(-0.8f, 5.55f);
    public static readonly Vector2 RightEarlobe = new(0.8f, 5.55f);

    // Neck and torso
    public const float NeckTop = 5.2f;
    public const float NeckBase = 4.35f;
    public const float NeckHalfWidth = 0.19f;
    public const float ShoulderY = 4.25f;
    public const float ShoulderHalfWidth = 1.1f;
    public const float ChestY = 3.0f;
    public const float ChestHalfWidth = 0.78f;
    public const float WaistY = 1.6f;
    public const float WaistHalfWidth = 0.58f;
    public const float HipY = 0.7f;
    public const float HipHalfWidth = 0.86f;

    // Arms hang at her sides; hands beside the hips, reaching half-way down the thighs.
    public static readonly Vector2 LeftShoulder = new(-1.05f, 4.1f);
    public static readonly Vector2 LeftElbow = new(-1.25f, 2.55f);
    public static readonly Vector2 LeftWrist = new(-1.32f, 1.32f);
    public static readonly Vector2 LeftHand = new(-1.34f, 0.64f);   // the middle of the curled fingers
    public static Vector2 Mirror(Vector2 p) => new(-p.X, p.Y);
    public const float ArmHalfWidth = 0.16f;

    /// <summary>
    /// How much fuller her arm is, across its width at height <paramref name="y"/>, than the slim line it was first
    /// drawn to: nothing at the wrist (the bangles' size), most round the upper arm. Sleeves take the same, so they
    /// still close round it.
    /// </summary>
    public static float ArmFill(float y)
    {
        ReadOnlySpan<(float Y, float Fill)> at = [(1.35f, 0f), (1.9f, 0.035f), (2.55f, 0.03f), (3.2f, 0.06f), (3.9f, 0.045f), (4.2f, 0f)];
        if (y <= at[0].Y || y >= at[^1].Y) return 0;
        int i = 1;
        while (at[i].Y < y) i++;
        float t = (y - at[i - 1].Y) / (at[i].Y - at[i - 1].Y);
        return at[i - 1].Fill + (at[i].Fill - at[i - 1].Fill) * t;
    }

    /// <summary>The share of <see cref="ArmFill"/> that goes to the arm's outer side; the rest goes in, below the armpit.</summary>
    public const float ArmFillOut = 0.6f;
    public const float WristHalfWidth = 0.11f;

    // Legs
    public const float CrotchY = 0.0f;
    public const float KneeY = -3.0f;
    public static readonly Vector2 LeftKnee = new(-0.42f, -3.0f);
    public static readonly Vector2 LeftAnkle = new(-0.38f, -7.0f);
    public const float LegHalfWidthThigh = 0.36f;
    public const float LegHalfWidthAnkle = 0.14f;
    public const float FeetY = -7.55f;

    /// <summary>
    /// How much fuller her leg is, across its width at height <paramref name="y"/>, than the slim line it was first
    /// drawn to: the thigh and the calf most, the knee and the ankle less, nothing at the hip (where every garment's
    /// hips are cut) nor at the ankle bone. Trousers and leggings take the same.
    /// </summary>
    public static float LegFill(float y)
    {
        ReadOnlySpan<(float Y, float Fill)> at = [(-0.2f, 0f), (-0.9f, 0.12f), (-2.2f, 0.11f), (-3.0f, 0.055f), (-4.0f, 0.11f), (-5.3f, 0.06f), (-6.5f, 0.015f), (-6.9f, 0f)];
        if (y >= at[0].Y || y <= at[^1].Y) return 0;
        int i = 1;
        while (at[i].Y > y) i++;
        float t = (y - at[i - 1].Y) / (at[i].Y - at[i - 1].Y);
        return at[i - 1].Fill + (at[i].Fill - at[i - 1].Fill) * t;
    }

    /// <summary>The share of <see cref="LegFill"/> that goes to the leg's outer side; the rest goes in.</summary>
    public const float LegFillOut = 0.65f;

    /// <summary>
    /// Pixels per unit by how close the game ever zooms on the part: the face framing is 4.5x, 216 screen pixels
    /// per unit on a 960-pixel-high screen, and shows her neck and shoulders in the clothes she arrives in.
    /// </summary>
    public const float PpuBody = 216f;
    public const float PpuGarment = 216f;
    public const float PpuHair = 216f;
    public const float PpuFace = 380f;
    public const float PpuJewel = 380f;
}
