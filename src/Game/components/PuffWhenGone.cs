using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// A puff the moment its object's sprite fades out: the particles on this object play once when the sprite's alpha
/// (read from the renderer, unclamped) falls from above 0 to 0 or below. A pimple that goes, seen to go.
/// </summary>
public sealed class PuffWhenGone : Component
{
    bool shown;

    protected override void Start() => shown = Alpha() > 0;

    protected override void Update()
    {
        bool now = Alpha() > 0;
        if (shown && !now) GetComponent<ParticleSystem>()?.Play();
        shown = now;
    }

    float Alpha() => GetComponent<SpriteRenderer>()?.Color.A ?? 0;
}
