using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>How a particle system emits: a burst at play, a steady rate, or both; each particle's life, motion and look.</summary>
public sealed record ParticleSettings
{
    public Sprite? Sprite { get; init; }
    public int Burst { get; init; }
    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }
    /// <summary>Seconds of emission after play; 0 emits until stopped.</summary>
    public float Duration { get; init; }
    public float LifetimeMin { get; init; } = 1f;
    public float LifetimeMax { get; init; } = 1.5f;
    public float SpeedMin { get; init; } = 2f;
    public float SpeedMax { get; init; } = 4f;
    /// <summary>Direction of emission in degrees (0 is to the right, 90 up) and the spread either side.</summary>
    public float Angle { get; init; } = 90f;
    public float Spread { get; init; } = 30f;
    public Vector2 Gravity { get; init; } = new(0, -6f);
    public float SpinMin { get; init; }
    public float SpinMax { get; init; }
    public float SizeStart { get; init; } = 1f;
    public float SizeEnd { get; init; } = 1f;
    public Color[] Colors { get; init; } = [Color.White];
    /// <summary>Fades each particle out over the last part of its life (0..1).</summary>
    public float FadeOut { get; init; } = 0.3f;
    /// <summary>Emission area around the object, in world units.</summary>
    public Vector2 Area { get; init; }
    public int MaxParticles { get; init; } = 200;
}
