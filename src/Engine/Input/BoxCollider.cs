using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>A box in the object's local units that the pointer can press. Without a size it takes its sprite's rectangle.</summary>
public sealed class BoxCollider : Component
{
    public Vector2? Size { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies in the box (tested in the object's own frame, so rotation and scale count).</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var (min, max) = LocalBox();
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The world box around the collider's box (wider than the box itself when the object is turned).</summary>
    public Bounds Bounds
    {
        get
        {
            var (min, max) = LocalBox();
            return Bounds.Of(min, max, Transform.WorldMatrix);
        }
    }

    (Vector2 Min, Vector2 Max) LocalBox()
    {
        if (Size is { } size) return (Offset - size / 2, Offset + size / 2);
        if (GameObject.FindComponent<SpriteRenderer>()?.Sprite is { } sprite)
        {
            var (min, max) = sprite.LocalRect;
            return (min + Offset, max + Offset);
        }
        return (Offset, Offset);
    }
}
