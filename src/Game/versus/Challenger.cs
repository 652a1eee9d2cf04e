using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>
/// While the countdown runs, the rival's spot on the stage is lit and her shadow stands in it, so the empty half says
/// who is coming. As she slides in, the shadow and the light fade in step with how far she has come: they are gone
/// when she stands there herself. It only reads where she is; it moves nothing.
/// </summary>
public sealed class Challenger : Component
{
    public const float SpotAlpha = 0.8f;

    /// <summary>Where she starts, outside the view, and where she comes to stand.</summary>
    const float FromX = 9f, AtX = 2.46f;

    protected override void Update()
    {
        if (Engine.TryFind("Character2") is not { } rival) return;
        float left = Math.Clamp((rival.Transform.LocalPosition.X - AtX) / (FromX - AtX), 0, 1);
        Fade("Rival_Shadow", left);
        Fade("Rival_Spot", left * SpotAlpha);
    }

    void Fade(string name, float alpha)
    {
        if (Engine.TryFind(name)?.FindComponent<SpriteRenderer>() is not { } r) return;
        r.Color = r.Color with { A = alpha };
        r.Enabled = alpha > 0.001f;
    }
}
