using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// Leaves a trail where its object is carried over a target: the particles on this object play while the object
/// moves with its point inside the target's drawn bounds and stop as soon as it rests or leaves them. The brush's
/// strokes on her face, which the evenly fading pack itself cannot show.
/// </summary>
public sealed class TrailOver : Component
{
    /// <summary>The object whose sprite's bounds the trail is drawn within.</summary>
    public string Target = "";

    System.Numerics.Vector3 last;

    protected override void Start() => last = Transform.Position;

    protected override void Update()
    {
        var now = Transform.Position;
        bool moved = System.Numerics.Vector3.DistanceSquared(now, last) > 1e-6f;
        last = now;
        if (GetComponent<ParticleSystem>() is not { } trail) return;
        bool over = moved && Engine.TryFind(Target)?.FindComponent<SpriteRenderer>() is { } target && target.Bounds.ContainsStrict(now.X, now.Y);
        if (over && !trail.IsEmitting) trail.Play();
        else if (!over && trail.IsEmitting) trail.Stop();
    }
}
