/*
 * Shapes a tween's linear progress: Tween clamps the fraction to 0 to 1, passes it through
 * Evaluate and interpolates its property with the result.
 */
namespace MakeoverDuel.Engine;

public enum Ease { Linear, OutQuad, InQuad, OutBack, InBack, OutBounce, InOutSine }

/// <summary>
/// Restart has to stay first, because a tween whose loops were not set holds the enum's zero value.
/// </summary>
public enum LoopType { Restart, Yoyo }

/// <summary>The standard easing curves; back eases overshoot by 1.70158.</summary>
internal static class Easing
{
    const float C1 = 1.70158f;
    const float C3 = C1 + 1f;

    internal static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InQuad => t * t,
        Ease.OutBack => 1f + C3 * Cube(t - 1f) + C1 * (t - 1f) * (t - 1f),
        Ease.InBack => C3 * t * t * t - C1 * t * t,
        Ease.OutBounce => OutBounce(t),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        _ => t,
    };

    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that meet at 1, as n1 equals d1 squared: at t = 1/d1 the first gives 1, the
    /// second 0.25 + 0.75.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
