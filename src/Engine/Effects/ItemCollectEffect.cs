using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Flies copies of a named icon from a screen point to a target, in the virtual screen's pixels, drawn over
/// everything. Each item has an icon, a default target and a pool of idle copies: a request flies as many idle
/// copies as the pool holds, up to the count asked for, each hidden on arrival. Styles: 0 bursts outward then flies
/// in; 1 jumps aside in an arc, pauses, then flies in; 2 flies along a curved path. An unknown item does nothing.
/// </summary>
public sealed class ItemCollectEffect : Component, IFrameEffect
{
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
        public Vector2 Start, Burst, Target;
        public float Delay, Age, Duration;
        public int Style;
        public float Seed;
        public Action? OnArrive;
        /// <summary>Where the copy is now, in pixels, and its scale.</summary>
        public Vector2 Position;
        public float Scale;
        public bool Visible;
    }

    readonly Dictionary<string, Item> items = new(StringComparer.Ordinal);
    readonly List<Flight> flights = [];

    public IReadOnlyList<Flight> Flights => flights;

    public void AddItem(Item item) => items[item.Name] = item;

    public Item? FindItem(string name) => items.GetValueOrDefault(name);

    /// <summary>Idle copies of an item right now.</summary>
    public int IdleCopies(string name) => items.TryGetValue(name, out var i) ? i.PoolSize - i.Busy : 0;

    /// <summary>Flies up to <paramref name="count"/> copies; returns how many flew.</summary>
    public int Play(string itemName, int count, Vector3 start, Vector3? target, int style, Action? onArrive)
    {
        if (!items.TryGetValue(itemName, out var item)) return 0;
        int n = Math.Min(Math.Max(0, count), item.PoolSize - item.Busy);
        var from = new Vector2(start.X, start.Y);
        var to = target is { } t ? new Vector2(t.X, t.Y) : item.DefaultTarget;
        var random = Engine.EffectsRandom;
        for (int i = 0; i < n; i++)
        {
            float a = (float)(random.NextDouble() * MathF.Tau);
            float r = 60 + (float)random.NextDouble() * 160;
            item.Busy++;
            flights.Add(new Flight
            {
                Item = item, Start = from, Target = to, Style = Math.Clamp(style, 0, 2),
                Burst = from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r,
                Delay = i * 0.012f, Duration = 0.9f + (float)random.NextDouble() * 0.3f,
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
            if (f.Delay > 0) { f.Delay -= dt; flights[i] = f; continue; }
            f.Age += dt;
            float t = Math.Clamp(f.Age / f.Duration, 0, 1);
            (f.Position, f.Scale) = Pose(f, t);
            f.Visible = true;
            if (t >= 1)
            {
                f.Item.Busy--;
                flights.RemoveAt(i--);
                var arrive = f.OnArrive;
                arrive?.Invoke();
                continue;
            }
            flights[i] = f;
        }
    }

    static (Vector2, float) Pose(in Flight f, float t)
    {
        float pop = t > 0.9f ? 1f + (t - 0.9f) * 4f : MathF.Min(1f, t * 6f);
        switch (f.Style)
        {
            case 0:
            {
                // Out to a burst point, then in.
                if (t < 0.35f) return (Vector2.Lerp(f.Start, f.Burst, Easing.Evaluate(Ease.OutQuad, t / 0.35f)), pop);
                return (Vector2.Lerp(f.Burst, f.Target, Easing.Evaluate(Ease.InQuad, (t - 0.35f) / 0.65f)), pop);
            }
            case 1:
            {
                // A hop aside in an arc, a pause, then the flight in.
                var aside = f.Start + new Vector2((f.Seed - 0.5f) * 320, 0);
                if (t < 0.3f)
                {
                    float u = t / 0.3f;
                    var p = Vector2.Lerp(f.Start, aside, u);
                    return (p + new Vector2(0, MathF.Sin(u * MathF.PI) * (120 + f.Seed * 80)), pop);
                }
                if (t < 0.45f) return (aside, pop);
                return (Vector2.Lerp(aside, f.Target, Easing.Evaluate(Ease.InQuad, (t - 0.45f) / 0.55f)), pop);
            }
            default:
            {
                // A quadratic curve bowed to one side.
                var mid = (f.Start + f.Target) / 2;
                var normal = Vector2.Normalize(new Vector2(-(f.Target - f.Start).Y, (f.Target - f.Start).X) + new Vector2(1e-4f));
                var control = mid + normal * ((f.Seed - 0.5f) * 700);
                float u = Easing.Evaluate(Ease.InOutSine, t);
                var p = (1 - u) * (1 - u) * f.Start + 2 * (1 - u) * u * control + u * u * f.Target;
                return (p, pop);
            }
        }
    }

    protected internal override void Start() => Engine.Effects.Add(this);
    protected internal override void OnDestroy()
    {
        Engine.Effects.Remove(this);
        foreach (var f in flights) f.Item.Busy--;
        flights.Clear();
    }
}
