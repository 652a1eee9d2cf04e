using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Flies copies of a named icon from a screen point to a target, in the virtual screen's pixels, drawn over
/// everything. Each item has an icon, a default target and a pool of idle copies: a request flies as many idle
/// copies as the pool holds, up to the count asked for, each hidden on arrival. Styles: 0 bursts outward then flies
/// in; 1 jumps aside in an arc, pauses, then flies in; 2 flies along a curved path. An unknown item does nothing.
/// Copies start one after another, pop in, fly on eased curves and give a small pop at the target before they hide.
/// </summary>
public sealed class ItemCollectEffect : Component, IFrameEffect
{
    /// <summary>The copies of one request start within this many seconds, however many there are.</summary>
    internal const float StaggerWindow = 0.45f;
    /// <summary>The gap between two starts when few copies fly.</summary>
    internal const float MaxStagger = 0.05f;
    /// <summary>How long a copy pops at the target before it hides.</summary>
    internal const float ArrivalPop = 0.14f;
    /// <summary>How long a copy grows from nothing when it leaves.</summary>
    const float Appear = 0.12f;

    public sealed class Item
    {
        public required string Name { get; init; }
        public required Sprite? Icon { get; init; }
        /// <summary>Where copies fly when the request names no target (virtual-screen pixels).</summary>
        public required Vector2 DefaultTarget { get; init; }
        public required int PoolSize { get; init; }
        /// <summary>Icon size on screen, in pixels.</summary>
        public float IconSize { get; init; } = 64;
        internal int Busy;
    }

    public struct Flight
    {
        public Item Item;
        internal Vector2 Start, Burst, Target;
        internal float Delay, Age, Duration;
        internal int Style;
        internal float Seed;
        internal Action? OnArrive;
        /// <summary>Where the copy is now, in pixels, and its scale.</summary>
        public Vector2 Position;
        public float Scale;
        public bool Visible;
        /// <summary>At the target, popping; hidden once the pop is over.</summary>
        internal bool Arrived;
    }

    readonly Dictionary<string, Item> items = new(StringComparer.Ordinal);
    readonly List<Flight> flights = [];

    public ListView<Flight> Flights => new(flights);

    /// <summary>Copies that have reached their target so far: a scene can answer each landing (a sound) without a callback.</summary>
    public int Arrivals { get; private set; }

    public void AddItem(Item item) => items[item.Name] = item;

    /// <summary>Idle copies of an item right now.</summary>
    internal int IdleCopies(string name) => items.TryGetValue(name, out var i) ? i.PoolSize - i.Busy : 0;

    /// <summary>Flies up to <paramref name="count"/> copies; returns how many flew.</summary>
    public int Play(string itemName, int count, Vector3 start, Vector3? target, int style, Action? onArrive)
    {
        if (!items.TryGetValue(itemName, out var item)) return 0;
        int n = Math.Min(Math.Max(0, count), item.PoolSize - item.Busy);
        var from = new Vector2(start.X, start.Y);
        var to = target is { } t ? new Vector2(t.X, t.Y) : item.DefaultTarget;
        var random = Engine.EffectsRandom;
        float gap = n > 1 ? MathF.Min(MaxStagger, StaggerWindow / (n - 1)) : 0;
        for (int i = 0; i < n; i++)
        {
            // Evenly spread directions with a little jitter, so a burst reads as a ring rather than a clump.
            float a = (i + (float)random.NextDouble() * 0.8f) / Math.Max(1, n) * MathF.Tau;
            float r = 90 + (float)random.NextDouble() * 170;
            item.Busy++;
            flights.Add(new Flight
            {
                Item = item, Start = from, Target = to, Style = Math.Clamp(style, 0, 2),
                Burst = from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r,
                Delay = i * gap, Duration = 0.85f + (float)random.NextDouble() * 0.3f,
                Seed = (float)random.NextDouble(), OnArrive = onArrive, Position = from, Scale = 0,
            });
        }
        return n;
    }

    void IFrameEffect.AdvanceEffect(float dt)
    {
        for (int i = 0; i < flights.Count; i++)
        {
            var f = flights[i];
            float step = dt;
            if (f.Delay > 0)
            {
                f.Delay -= step;
                if (f.Delay > 0) { flights[i] = f; continue; }
                step = -f.Delay; // the part of the frame after the start
                f.Delay = 0;
            }
            f.Age += step;
            f.Visible = true;
            if (!f.Arrived && f.Age >= f.Duration)
            {
                f.Arrived = true;
                Arrivals++;
                f.Position = f.Target;
                flights[i] = f;
                if (f.OnArrive is { } arrive) Engine.Guard(arrive, "ItemCollectEffect arrival", static a => a());
                f = flights[i];
            }
            if (f.Arrived)
            {
                float popped = f.Age - f.Duration;
                if (popped >= ArrivalPop)
                {
                    f.Item.Busy--;
                    flights.RemoveAt(i--);
                    continue;
                }
                f.Scale = PopScale(popped / ArrivalPop);
            }
            else
            {
                f.Position = PathPoint(f, f.Age / f.Duration);
                f.Scale = AppearScale(f.Age);
            }
            flights[i] = f;
        }
    }

    /// <summary>Grows from nothing with a slight overshoot as the copy leaves.</summary>
    static float AppearScale(float age) => age >= Appear ? 1f : Easing.Evaluate(Ease.OutBack, age / Appear);

    /// <summary>Up by a third and back to nothing at the target.</summary>
    static float PopScale(float u) => u < 0.45f
        ? 1f + 0.35f * Easing.Evaluate(Ease.OutQuad, u / 0.45f)
        : 1.35f * (1f - Easing.Evaluate(Ease.InQuad, (u - 0.45f) / 0.55f));

    /// <summary>Where a copy of the given style is at <paramref name="t"/> (0..1) of its flight.</summary>
    internal static Vector2 PathPoint(in Flight f, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (f.Style)
        {
            case 0:
            {
                // Out to a burst point, a short hang, then in, accelerating.
                const float burst = 0.3f, hang = 0.4f;
                if (t < burst) return Vector2.Lerp(f.Start, f.Burst, Easing.Evaluate(Ease.OutQuad, t / burst));
                if (t < hang) return f.Burst;
                return Vector2.Lerp(f.Burst, f.Target, InCubic((t - hang) / (1 - hang)));
            }
            case 1:
            {
                // A hop aside in an arc, a pause, then the flight in.
                const float hop = 0.3f, pause = 0.45f;
                var aside = Aside(f);
                if (t < hop)
                {
                    float u = Easing.Evaluate(Ease.OutQuad, t / hop);
                    var p = Vector2.Lerp(f.Start, aside, u);
                    return p + new Vector2(0, MathF.Sin(u * MathF.PI) * (110 + f.Seed * 90));
                }
                if (t < pause) return aside;
                return Vector2.Lerp(aside, f.Target, InCubic((t - pause) / (1 - pause)));
            }
            default:
            {
                // A quadratic curve bowed to one side, slow at both ends.
                var along = f.Target - f.Start;
                var normal = along.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
                float bow = (f.Seed < 0.5f ? -1f : 1f) * (0.25f + MathF.Abs(f.Seed - 0.5f)) * MathF.Max(240f, along.Length() * 0.6f);
                var control = (f.Start + f.Target) / 2 + normal * bow;
                float u = Easing.Evaluate(Ease.InOutSine, t);
                return (1 - u) * (1 - u) * f.Start + 2 * (1 - u) * u * control + u * u * f.Target;
            }
        }
    }

    /// <summary>Where a style-1 copy lands after its hop: left or right of the start by its seed.</summary>
    static Vector2 Aside(in Flight f) => f.Start + new Vector2((f.Seed - 0.5f) * 2f * 200f + (f.Seed < 0.5f ? -60f : 60f), 0);

    static float InCubic(float u) => u * u * u;

    protected internal override void Start() => Engine.Effects.Add(this);

    protected internal override void OnDestroy()
    {
        Engine.Effects.Remove(this);
        foreach (var f in flights) f.Item.Busy--;
        flights.Clear();
    }
}
