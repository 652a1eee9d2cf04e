using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>Tweens of an object's transform and a sprite's alpha, started from the value the property has when the tween begins.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this GameObject o, Vector3 to, float duration) =>
        o.Engine.Tweens.Add(new VectorTween(o.Engine.Tweens, o, duration, to, () => o.Transform.Position, v => o.Transform.Position = v));

    public static Tween TweenLocalPosition(this GameObject o, Vector3 to, float duration) =>
        o.Engine.Tweens.Add(new VectorTween(o.Engine.Tweens, o, duration, to, () => o.Transform.LocalPosition, v => o.Transform.LocalPosition = v));

    public static Tween TweenLocalX(this GameObject o, float to, float duration) =>
        o.Engine.Tweens.Add(new FloatTween(o.Engine.Tweens, o, duration, to, () => o.Transform.LocalPosition.X,
            x => o.Transform.LocalPosition = o.Transform.LocalPosition with { X = x }));

    public static Tween TweenLocalY(this GameObject o, float to, float duration) =>
        o.Engine.Tweens.Add(new FloatTween(o.Engine.Tweens, o, duration, to, () => o.Transform.LocalPosition.Y,
            y => o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = y }));

    public static Tween TweenLocalRotation(this GameObject o, Vector3 to, float duration) =>
        o.Engine.Tweens.Add(new VectorTween(o.Engine.Tweens, o, duration, to, () => o.Transform.LocalRotation, v => o.Transform.LocalRotation = v));

    public static Tween TweenScale(this GameObject o, Vector3 to, float duration) =>
        o.Engine.Tweens.Add(new VectorTween(o.Engine.Tweens, o, duration, to, () => o.Transform.LocalScale, v => o.Transform.LocalScale = v));

    public static Tween TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        r.Engine.Tweens.Add(new AlphaTween(r.Engine.Tweens, r, duration, to));

    /// <summary>A point at depth 0, the way the game writes most positions and scales.</summary>
    public static Vector3 XY(float x, float y) => new(x, y, 0);
}
