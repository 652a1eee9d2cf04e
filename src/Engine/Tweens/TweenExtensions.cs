/*
 * Pairs a getter and a setter for one property and hands them to Vector or Float, which build a
 * PropertyTween and queue it with the engine's TweenManager. The returned tween is already queued,
 * so callers only chain settings such as SetEase onto it. The getter runs once, when the tween
 * begins after any delay, and the setter on every step.
 */
using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>Tweens of an object's transform and a sprite's alpha, started from the value the property has when the tween begins.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this GameObject o, Vector3 to, float duration) =>
        Vector(o, duration, to, () => o.Transform.Position, v => o.Transform.Position = v);

    public static Tween TweenLocalPosition(this GameObject o, Vector3 to, float duration) =>
        Vector(o, duration, to, () => o.Transform.LocalPosition, v => o.Transform.LocalPosition = v);

    /// <summary>
    /// The setter reads the position afresh and replaces only X, so a TweenLocalY can run on the
    /// same object at the same time.
    /// </summary>
    public static Tween TweenLocalX(this GameObject o, float to, float duration) =>
        Float(o, duration, to, () => o.Transform.LocalPosition.X, x => o.Transform.LocalPosition = o.Transform.LocalPosition with { X = x });

    public static Tween TweenLocalY(this GameObject o, float to, float duration) =>
        Float(o, duration, to, () => o.Transform.LocalPosition.Y, y => o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = y });

    /// <summary>
    /// Components interpolate as plain numbers without wrapping: 350 to 10 passes 180 halfway.
    /// </summary>
    public static Tween TweenLocalRotation(this GameObject o, Vector3 to, float duration) =>
        Vector(o, duration, to, () => o.Transform.LocalRotation, v => o.Transform.LocalRotation = v);

    public static Tween TweenScale(this GameObject o, Vector3 to, float duration) =>
        Vector(o, duration, to, () => o.Transform.LocalScale, v => o.Transform.LocalScale = v);

    /// <summary>The colour keeps its other channels.</summary>
    public static Tween TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        Float(r.GameObject, duration, to, () => r.Color.A, a => r.Color = r.Color with { A = a }, part: r);

    /// <summary>A point at depth 0, the way the game writes most positions and scales.</summary>
    public static Vector3 XY(float x, float y) => new(x, y, 0);

    /// <summary>
    /// The fraction is not clamped here, so back eases can overshoot: from 0 to 10, a fraction of
    /// 1.1 gives 11.
    /// </summary>
    static Tween Vector(GameObject o, float duration, Vector3 to, Func<Vector3> get, Action<Vector3> set) =>
        o.Engine.Tweens.Add(new PropertyTween<Vector3>(o.Engine.Tweens, o, duration, to, get, set, static (a, b, f) => a + (b - a) * f));

    /// <summary>
    /// Passing part also ends the tween when that component is destroyed while its object lives on.
    /// </summary>
    static Tween Float(GameObject o, float duration, float to, Func<float> get, Action<float> set, Component? part = null) =>
        o.Engine.Tweens.Add(new PropertyTween<float>(o.Engine.Tweens, o, duration, to, get, set, static (a, b, f) => a + (b - a) * f, part));
}
