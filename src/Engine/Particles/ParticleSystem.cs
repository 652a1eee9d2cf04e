/*
 * Emits particles and moves them in world space, holding the live ones packed in the first count
 * slots of one array. Start registers the system with the engine's effects and OnDestroy removes
 * it; in between, AdvanceEffect emits what the rate owes, then ages, drops and moves particles.
 * Play resets the emission clocks but leaves particles already in flight.
 */
using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>A small emitter advanced by the engine in game time; particles live in world space once emitted.</summary>
public sealed class ParticleSystem : Component, IFrameEffect
{
    internal struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age, Life, Rotation, Spin;
        public Color Color;
    }

    Particle[] particles = [];
    int count;
    /// <summary>
    /// Fraction of a particle owed by the rate and carried between frames: 30 a second over 0.05 s
    /// gives 1.5, so one is emitted and 0.5 stays.
    /// </summary>
    float emitDebt;
    float playedFor;

    public ParticleSettings Settings { get; set; } = new();
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; } = 50;
    internal bool PlayOnStart { get; set; }
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || count > 0;
    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        IsEmitting = true;
        playedFor = 0;
        emitDebt = 0;
        for (int i = 0; i < Settings.Burst; i++) Emit();
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    protected internal override void Start()
    {
        // Capacity is fixed here, so a later change of MaxParticles does not resize the array.
        particles = new Particle[Math.Max(1, Settings.MaxParticles)];
        Engine.Effects.Add(this);
        if (PlayOnStart) Play();
    }

    protected internal override void OnDestroy() => Engine.Effects.Remove(this);

    protected internal override Component CloneFor(GameObject target, IReadOnlyDictionary<GameObject, GameObject> map)
    {
        var copy = (ParticleSystem)base.CloneFor(target, map);
        // An empty array keeps the copy from writing into the source's particles; Start or Emit
        // allocates its own.
        copy.particles = [];
        copy.count = 0;
        copy.IsEmitting = false;
        return copy;
    }

    void IFrameEffect.AdvanceEffect(float dt)
    {
        // Under an inactive object everything freezes: particles neither age nor move until it is
        // active again.
        if (!GameObject.ActiveInHierarchy) return;
        if (IsEmitting)
        {
            playedFor += dt;
            if (Settings.Rate > 0)
            {
                emitDebt += Settings.Rate * dt;
                while (emitDebt >= 1f) { emitDebt -= 1f; Emit(); }
            }
            // Checked after emitting, so the frame that reaches the duration still emits its
            // share.
            if (Settings.Duration > 0 && playedFor >= Settings.Duration) IsEmitting = false;
        }
        var gravity = Settings.Gravity;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap and i steps back so it is advanced this
                // frame too; slot order is therefore not emission order.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    void Emit()
    {
        if (particles.Length == 0) particles = new Particle[Math.Max(1, Settings.MaxParticles)];
        // A full array drops the new particle, though its share of the debt is already spent.
        if (count >= particles.Length) return;
        var s = Settings;
        var r = Engine.EffectsRandom;
        // The random factor runs from -1 to 1, so the defaults give 60 to 120 degrees.
        float angle = (s.Angle + (float)(r.NextDouble() * 2 - 1) * s.Spread) * MathF.PI / 180f;
        float speed = Lerp(s.SpeedMin, s.SpeedMax, (float)r.NextDouble());
        var origin = Transform.Position;
        var jitter = new Vector2((float)(r.NextDouble() - 0.5) * s.Area.X, (float)(r.NextDouble() - 0.5) * s.Area.Y);
        particles[count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y) + jitter,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lerp(s.LifetimeMin, s.LifetimeMax, (float)r.NextDouble()),
            Spin = Lerp(s.SpinMin, s.SpinMax, (float)r.NextDouble()),
            Rotation = (float)(r.NextDouble() * 360),
            Color = s.Colors.Length == 0 ? Color.White : s.Colors[r.Next(s.Colors.Length)],
        };
    }

    /// <summary>The size and alpha factor of a particle at its age.</summary>
    internal (float Size, float Alpha) LookOf(in Particle p)
    {
        float t = p.Life <= 0 ? 1 : p.Age / p.Life;
        float size = Lerp(Settings.SizeStart, Settings.SizeEnd, t);
        // With FadeOut 0.3, alpha stays 1 until t is 0.7, is 0.5 at 0.85 and reaches 0 at 1.
        float fade = Settings.FadeOut <= 0 ? 1 : Math.Clamp((1 - t) / Settings.FadeOut, 0, 1);
        return (size, fade);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
