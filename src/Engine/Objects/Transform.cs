using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Local position, scale and rotation (degrees about z) of an object. World values are derived through the
/// parents and recomputed only when read after a change somewhere above.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    Vector3 localRotation;
    Matrix3x2 world = Matrix3x2.Identity;
    float worldZ;
    float worldRotation;
    bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Euler angles in degrees; only z turns a 2D object, x and y are kept as given.</summary>
    public Vector3 LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return new Vector3(world.Translation, worldZ); }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get { EnsureWorld(); return worldRotation; }
    }

    /// <summary>The world scale along the object's own axes (exact without skew).</summary>
    public Vector2 LossyScale
    {
        get
        {
            EnsureWorld();
            return new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        }
    }

    /// <summary>Local-to-world matrix of the plane (row vectors: world = local * matrix).</summary>
    internal Matrix3x2 WorldMatrix
    {
        get { EnsureWorld(); return world; }
    }

    internal Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), world);
        return new Vector3(xy, worldZ + local.Z * localScale.Z);
    }

    internal Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        EnsureWorld();
        Matrix3x2.Invert(world, out var inverse);
        var xy = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), inverse);
        float sz = localScale.Z == 0 ? 1 : localScale.Z;
        return new Vector3(xy, (worldPoint.Z - worldZ) / sz);
    }

    /// <summary>Sets the local values so that the object keeps its world position, rotation and scale under a new parent.</summary>
    internal void KeepWorldUnder(Transform? newParent, Vector3 worldPosition, float worldRot, Vector2 worldScale)
    {
        Vector2 parentScale = newParent?.LossyScale ?? Vector2.One;
        float parentRot = newParent?.Rotation ?? 0;
        localPosition = newParent is { } p ? p.InverseTransformPoint(worldPosition) : worldPosition;
        localRotation = localRotation with { Z = worldRot - parentRot };
        localScale = new Vector3(
            parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
            parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
            localScale.Z);
        MarkDirty();
    }

    internal void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        var children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    void EnsureWorld()
    {
        if (!dirty) return;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation.Z * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent is { } p)
        {
            world = local * p.WorldMatrix;
            worldZ = p.TransformZ(localPosition.Z);
            worldRotation = p.Rotation + localRotation.Z;
        }
        else
        {
            world = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation.Z;
        }
        dirty = false;
    }

    float TransformZ(float z)
    {
        EnsureWorld();
        return worldZ + z * localScale.Z;
    }
}
