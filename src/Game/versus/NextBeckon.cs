using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// Once "Next" has slid in and come to rest, it swells a little and back, again and again, so the one way on is
/// seen. It only scales the button; where it stands is the presentation's.
/// </summary>
public sealed class NextBeckon : Component
{
    public const float Swell = 0.07f, Period = 1.1f;

    Vector3 last = new(float.NaN);
    float restedAt = float.NaN;

    protected override void Update()
    {
        var next = GameObject;
        var at = next.Transform.LocalPosition;
        float now = (float)Engine.Time.Now;
        bool inView = at.X < Camera.ViewWidth / 2;
        if (at != last || !inView)
        {
            last = at;
            restedAt = float.NaN;
            next.Transform.LocalScale = Vector3.One;
            return;
        }
        if (float.IsNaN(restedAt)) restedAt = now;
        float s = 1 + Swell * (0.5f - 0.5f * MathF.Cos(MathF.Tau * (now - restedAt) / Period));
        next.Transform.LocalScale = new Vector3(s, s, 1);
    }
}
