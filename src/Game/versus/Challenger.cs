using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// While the countdown runs, the rival's spot on the stage is lit and her shadow stands in it, so the empty half says
/// who is coming, and two searchlights sweep the stage. As she slides in, the shadow, her light and the searchlights
/// fade in step with how far she has come: they are gone when she stands there herself. It reads where she is and
/// turns the searchlights; it moves nothing else.
/// </summary>
public sealed class Challenger : Component
{
    public const float SpotAlpha = 0.8f, SweepAlpha = 0.9f;
    /// <summary>The searchlights aim this many degrees in from straight down and swing this far either side of it, once in this many seconds.</summary>
    public const float SweepIn = 24f, SweepAngle = 18f, SweepPeriod = 3.2f;

    /// <summary>Where she starts, outside the view, and where she comes to stand.</summary>
    const float FromX = 9f, AtX = 2.46f;

    float opened;

    protected override void Start() => opened = (float)Engine.Time.Now;

    protected override void Update()
    {
        if (Engine.TryFind("Character2") is not { } rival) return;
        float left = Math.Clamp((rival.Transform.LocalPosition.X - AtX) / (FromX - AtX), 0, 1);
        Fade("Rival_Shadow", left);
        Fade("Rival_Spot", left * SpotAlpha);
        float t = (float)Engine.Time.Now - opened, swing = SweepAngle * MathF.Sin(MathF.Tau * t / SweepPeriod);
        float come = Math.Clamp(t / 0.6f, 0, 1); // up as the scene opens
        Sweep("Sweep_Left", -90 + SweepIn + swing, left * come * SweepAlpha);
        Sweep("Sweep_Right", -90 - SweepIn - swing, left * come * SweepAlpha); // the two cross and part
    }

    void Sweep(string name, float degrees, float alpha)
    {
        if (Engine.TryFind(name) is not { } beam) return;
        beam.Transform.LocalRotation = new Vector3(0, 0, degrees);
        Fade(name, alpha);
    }

    void Fade(string name, float alpha)
    {
        if (Engine.TryFind(name)?.FindComponent<SpriteRenderer>() is not { } r) return;
        r.Color = r.Color with { A = alpha };
        r.Enabled = alpha > 0.001f;
    }
}
