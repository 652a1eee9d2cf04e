using System.Numerics;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// Her stance: everything worn on her is drawn square to the front in <see cref="Body"/>'s frame, and then every
/// picture of her from the neck down is bent by the same smooth field, so the body, the garments, the bag in her
/// grip and the bangles at her wrists move together and still fit. Her weight is on her left leg (the viewer's
/// right): that hip slides out and rises, her left arm bends a little at the elbow so the hand hangs away from
/// the thigh, and the relaxed
/// right knee bends in towards the standing one. Nothing above the neck moves,
/// and the bag hand stays where it is, so the face framings and the bag's strap in her grip are as they were.
/// </summary>
public static class Pose
{
    /// <summary>How far the standing hip slides towards the viewer's right.</summary>
    public const float HipShift = 0.25f;

    /// <summary>The pelvis's tilt, in units of height per unit of width: the standing hip up, the other down.</summary>
    public const float HipTilt = 0.1f;

    /// <summary>How far the free arm swings out from the shoulder, in degrees: its hand clears the jutting hip.</summary>
    public const float ArmSwing = 3.4f;

    /// <summary>How far the free elbow comes in towards her waist while the shoulder and the hand stay: a relaxed
    /// arm is never quite straight.</summary>
    public const float ElbowIn = 0.24f;

    /// <summary>How far the relaxed knee comes in towards the standing leg, and how far it sinks.</summary>
    public const float KneeIn = 0.17f, KneeDrop = 0.05f;

    /// <summary>Nothing above this height moves: the head, and the neck under the chin.</summary>
    public const float Top = 4.8f;

    /// <summary>Outside this box nothing moves (the bag hand and the bag beside it, the shins and feet, the head).</summary>
    public static readonly (Vector2 Min, Vector2 Max) Moving = (new(-1.0f, -4.8f), new(3.6f, Top));

    /// <summary>No point moves further than this, so a picture grown by it on every side loses nothing.</summary>
    public const float Reach = 0.45f;

    static readonly Vector2 FreeShoulder = new(-Body.LeftShoulder.X, Body.LeftShoulder.Y);
    static readonly Vector2 FreeElbow = new(-Body.LeftElbow.X, Body.LeftElbow.Y);
    static readonly Vector2 FreeWrist = new(-Body.LeftWrist.X, Body.LeftWrist.Y);

    /// <summary>Where a point of the front stance ends up in the pose; <paramref name="knee"/> false leaves out the
    /// relaxed knee's bend, for cloth that hangs clear of it.</summary>
    public static Vector2 Move(Vector2 p, bool knee = true) => p + Shift(p, knee);

    /// <summary>The point of the front stance that lands on <paramref name="posed"/>: Newton's steps on
    /// <see cref="Move"/>, which never folds (the field stretches the cloth between her hand and hip, it does not fold it).</summary>
    public static Vector2 Rest(Vector2 posed, bool knee = true)
    {
        const float h = 1e-3f;
        var p = posed - Shift(posed, knee);
        for (int i = 0; i < 8; i++)
        {
            var miss = Move(p, knee) - posed;
            if (miss.LengthSquared() < 1e-12f) break;
            var dx = (Move(p + new Vector2(h, 0), knee) - Move(p - new Vector2(h, 0), knee)) / (2 * h);
            var dy = (Move(p + new Vector2(0, h), knee) - Move(p - new Vector2(0, h), knee)) / (2 * h);
            float det = dx.X * dy.Y - dy.X * dx.Y;
            if (MathF.Abs(det) < 1e-6f) break;
            p -= new Vector2(dy.Y * miss.X - dy.X * miss.Y, -dx.Y * miss.X + dx.X * miss.Y) / det;
        }
        return p;
    }

    static Vector2 Shift(Vector2 p, bool bentKnee)
    {
        float x = p.X, y = p.Y;
        var d = Vector2.Zero;

        // Pelvis: full at the standing hip, gone under the chest and at the knees; the relaxed hip hardly moves
        // and the bag hand beside it not at all. Every pixel moved costs room on disk, so the field is kept to
        // where the stance shows.
        // The free arm is the part outside a line between it and her side, down to the fingertips.
        float divide = y > 1.6f ? 0.9f + (y - 1.6f) * 0.02f : 0.9f + (1.6f - y) * 0.12f;
        float arm = Smooth(divide - 0.14f, divide + 0.14f, x) * Smooth(-0.15f, 0.3f, y) * Fall(y, 4.0f, 4.4f);

        // Pelvis: full at the standing hip, gone under the chest and at the knees; the relaxed hip hardly moves
        // and the bag hand beside it not at all. The free arm is not carried with it: a wrist that moved with the
        // hip would be sheared across its bangles. Every pixel moved costs room on disk, so the field is kept to
        // where the stance shows.
        float pelvis = Rise(y, -3.2f, 0.6f) * Fall(y, 1.0f, 2.2f) * Smooth(-1.0f, 0.3f, x) * (1 - arm);
        d.X += HipShift * pelvis;
        d.Y += HipTilt * Math.Clamp(x, -1f, 1f) * pelvis;

        // The free arm swings out about its shoulder; below the fingertips the skirt is left alone.
        if (arm > 0)
        {
            d += Turn(p - FreeShoulder, ArmSwing * arm) - (p - FreeShoulder);
            // The elbow comes in and the arm bends softly there: nothing at the shoulder, most at the elbow,
            // nothing from the wrist down, so the hand and the skirt beside it stay where the swing put them.
            float bend = y < FreeElbow.Y ? Smooth(FreeWrist.Y - 0.2f, FreeElbow.Y, y) : Fall(y, FreeElbow.Y, FreeShoulder.Y - 0.05f);
            d.X -= ElbowIn * bend * arm;
        }

        // The relaxed leg: its knee bends in and down a little; the hip and the shin below stay on its line.
        float knee = bentKnee ? Rise(y, -4.8f, -3.0f) * Fall(y, -3.0f, -0.3f) : 0;
        if (knee > 0)
        {
            float axis = y > -3f ? -0.42f - (y + 3f) / 3f * 0.03f : -0.42f - (y + 3f) / 4f * 0.04f;
            float u = (x - axis) / 0.55f;
            float across = MathF.Abs(u) < 1 ? (1 - u * u) * (1 - u * u) : 0;
            d.X += KneeIn * knee * across;
            d.Y -= KneeDrop * knee * across;
        }
        // Far out to her side (past any skirt) the field dies away, so it ends inside the moving box.
        return d * Fall(x, 2.9f, 3.6f);
    }

    /// <summary><paramref name="r"/> turned by <paramref name="degrees"/>, anticlockwise (out, on her free side).</summary>
    static Vector2 Turn(Vector2 r, float degrees)
    {
        float a = degrees * MathF.PI / 180, cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos);
    }

    static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>.</summary>
    static float Rise(float v, float from, float to) => Smooth(from, to, v);

    /// <summary>1 below <paramref name="from"/>, 0 above <paramref name="to"/>.</summary>
    static float Fall(float v, float from, float to) => 1 - Smooth(from, to, v);
}
