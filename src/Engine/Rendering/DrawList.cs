using System.Numerics;

namespace MakeoverDuel.Engine;

public enum DrawKind { Sprite, Text }

/// <summary>
/// One thing to draw, in world units; the platform maps world units to pixels. A sprite is fully placed: its
/// picture, the corners it lands on, its colour, its clip and its place in the order. A text line is an anchor, a
/// turn and a size, since the platform sets its glyphs.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    /// <summary>For a sprite: where its picture lands.</summary>
    public Quad Quad;
    /// <summary>Alpha not yet clamped: the platform clamps when it draws.</summary>
    public Color Color;
    public Bounds? Clip;
    /// <summary>For a sprite's detail: the pixels per unit of the picture under it, which it sharpens; else 0.</summary>
    public float Sharpens;
    /// <summary>For a text line: the world point it is set from (see <see cref="Align"/>).</summary>
    public Vector2 Position;
    /// <summary>For a text line: its turn, anticlockwise.</summary>
    public float RotationDegrees;
    /// <summary>For a text line: its object's scale, which stretches it when the two axes differ.</summary>
    public Vector2 Scale;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color? Outline;
    /// <summary>The width in world units a text line is shrunk to fit, or 0 when it may run over.</summary>
    public float MaxWidth;
    internal int Layer, Order;
    internal long Id, Sub;

    /// <summary>World units a sprite unit along the picture's own axes (the quad's edges over the picture's size).</summary>
    public readonly Vector2 SpriteScale =>
        Sprite is { } s ? Quad.Size / s.WorldSize : Vector2.Zero;

    /// <summary>
    /// False for a detail whose picture beneath already has a texel for every pixel at this many pixels a world
    /// unit: drawn there it would only thicken the soft edges it shares with that picture.
    /// </summary>
    public readonly bool WantedAt(float pixelsPerUnit)
    {
        if (Sharpens <= 0) return true;
        var scale = SpriteScale;
        return MathF.Max(scale.X, scale.Y) * pixelsPerUnit > Sharpens * 1.001f;
    }

    /// <summary>Whether any of the sprite's picture falls inside <paramref name="area"/>.</summary>
    public readonly bool MayShowIn(Bounds area)
    {
        if (Sprite is null) return false;
        var box = Quad.Bounds;
        return box.Max.X >= area.Min.X && box.Min.X <= area.Max.X && box.Max.Y >= area.Min.Y && box.Min.Y <= area.Max.Y;
    }
}

/// <summary>
/// What the platform draws this frame: the world's sprites and particles sorted by layer, order and creation
/// (a total order, so equal sprites never swap), then the interface in hierarchy order, then the item-collect
/// flights over everything. Every sprite comes placed; the window and the saved look only draw what is here.
/// </summary>
public sealed class DrawList
{
    // A delegate made once: sorting with an IComparer wraps it in a new delegate every frame.
    static readonly Comparison<DrawItem> worldOrder = static (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Sub.CompareTo(b.Sub);
    };

    const long OverIds = 1L << 48;

    /// <summary>The picture of a flight whose item has none: a plain white disc the platform makes, tinted gold.</summary>
    public static readonly Sprite PlainCoin = new("Engine/PlainCoin", 64, 64, new Vector2(0.5f), 64);
    static readonly Color CoinRim = Color.FromRgb(226, 160, 30), CoinFace = Color.FromRgb(255, 212, 80);

    public List<DrawItem> World { get; } = [];
    public List<DrawItem> Interface { get; } = [];
    readonly List<ItemCollectEffect> effects = [];

    public void Collect(GameEngine engine)
    {
        World.Clear();
        Interface.Clear();
        effects.Clear();
        foreach (var root in engine.Objects.Roots) Visit(root, null, Dip.None);
        SortWorld();
        if (effects.Count == 0) return;
        var centre = Camera.FindMain(engine) is { } camera ? Xy(camera.Transform.Position) : Vector2.Zero;
        for (int i = 0; i < effects.Count; i++) AddFlights(effects[i], centre);
    }

    /// <summary>A run of the world's items with one layer and order, those drawn over their owners apart.</summary>
    readonly record struct Run(int Layer, int Order, bool Over) : IComparable<Run>
    {
        public static Run Of(in DrawItem item) => new(item.Layer, item.Order, item.Id >= OverIds);

        public int CompareTo(Run other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c != 0) return c;
            c = Order.CompareTo(other.Order);
            return c != 0 ? c : Over.CompareTo(other.Over);
        }
    }

    readonly Dictionary<Run, int> runIndex = [];
    readonly List<Run> runs = [];
    int[] runOf = [], runStart = [], runOrder = [];
    DrawItem[] sorted = [];
    Comparison<int>? byRun;

    /// <summary>
    /// The world's items in the order of <see cref="worldOrder"/>, in time linear in the items: the few distinct
    /// layers and orders are sorted among themselves, the items dealt into them as they were visited, and a run is
    /// sorted itself only where its items were not visited in the order their objects were made (the usual case is
    /// that they were). A sort of the whole list grew twice as fast as the objects.
    /// </summary>
    void SortWorld()
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(World);
        int n = items.Length;
        if (n < 2) return;
        runIndex.Clear();
        runs.Clear();
        if (runOf.Length < n) runOf = new int[Math.Max(n, runOf.Length * 2)];
        Run last = default;
        int lastIndex = -1;
        for (int i = 0; i < n; i++)
        {
            var run = Run.Of(items[i]);
            if (lastIndex < 0 || run != last)
            {
                if (!runIndex.TryGetValue(run, out lastIndex))
                {
                    lastIndex = runs.Count;
                    runIndex[run] = lastIndex;
                    runs.Add(run);
                }
                last = run;
            }
            runOf[i] = lastIndex;
        }
        int k = runs.Count;
        if (runOrder.Length < k) runOrder = new int[Math.Max(k, runOrder.Length * 2)];
        if (runStart.Length < k + 1) runStart = new int[Math.Max(k + 1, runStart.Length * 2)];
        var order = runOrder.AsSpan(0, k);
        for (int r = 0; r < k; r++) order[r] = r;
        order.Sort(byRun ??= (a, b) => runs[a].CompareTo(runs[b]));
        // Where each run begins once they are in order: counted, then summed in that order.
        var start = runStart.AsSpan(0, k + 1);
        start.Clear();
        for (int i = 0; i < n; i++) start[runOf[i] + 1]++;
        int at = 0;
        Span<int> place = k <= 256 ? stackalloc int[k] : new int[k];
        foreach (int r in order)
        {
            place[r] = at;
            at += start[r + 1];
        }
        if (sorted.Length < n) sorted = new DrawItem[Math.Max(n, sorted.Length * 2)];
        var into = sorted.AsSpan(0, n);
        for (int i = 0; i < n; i++) into[place[runOf[i]]++] = items[i];
        // Each run from where it began to where its place ended up.
        at = 0;
        foreach (int r in order)
        {
            int end = place[r];
            var span = into[at..end];
            for (int i = 1; i < span.Length; i++)
                if (worldOrder(span[i - 1], span[i]) > 0)
                {
                    span.Sort(worldOrder);
                    break;
                }
            at = end;
        }
        into.CopyTo(items);
    }

    /// <summary>The flights, placed from the virtual screen's pixels into the world the camera shows.</summary>
    void AddFlights(ItemCollectEffect effect, Vector2 cameraCentre)
    {
        const float UnitsPerPixel = Camera.ViewHeight / Camera.ScreenHeight;
        foreach (var f in effect.Flights)
        {
            if (!f.Visible || f.Scale <= 0) continue;
            float size = f.Item.IconSize * f.Scale * UnitsPerPixel;
            var at = cameraCentre + new Vector2((f.Position.X / Camera.ScreenWidth - 0.5f) * Camera.ViewWidth, (f.Position.Y / Camera.ScreenHeight - 0.5f) * Camera.ViewHeight);
            if (f.Item.Icon is not { } icon)
            {
                // No picture for the item: a plain gold coin, so the flight still reads.
                AddFlat(PlainCoin, at, new Vector2(size), CoinRim);
                AddFlat(PlainCoin, at, new Vector2(size * 0.72f), CoinFace);
                continue;
            }
            float aspect = icon.Height > 0 ? icon.Width / (float)icon.Height : 1;
            AddFlat(icon, at, aspect >= 1 ? new Vector2(size, size / aspect) : new Vector2(size * aspect, size), Color.White);
        }
    }

    void AddFlat(Sprite sprite, Vector2 centre, Vector2 size, Color color) => Interface.Add(new DrawItem
    {
        Kind = DrawKind.Sprite, Sprite = sprite, Color = color,
        Quad = Quad.Place(sprite.WorldSize, new Vector2(0.5f), centre, 0, size / sprite.WorldSize),
    });

    /// <summary>
    /// The press dip of the buttons above an object, as one scaling of world points: p * K + Offset. A pressed
    /// button is drawn smaller about its centre with everything on it, without touching any transform the scripts
    /// move.
    /// </summary>
    readonly record struct Dip(float K, Vector2 Offset)
    {
        public static readonly Dip None = new(1f, Vector2.Zero);
        public Vector2 Apply(Vector2 p) => p * K + Offset;
        /// <summary>This dip after a scaling by <paramref name="k"/> about <paramref name="centre"/>.</summary>
        public Dip Then(Vector2 centre, float k) => new(k * K, centre * (1 - k) * K + Offset);
    }

    static Dip DipOf(GameObject o, ListView<Component> components, Dip dip)
    {
        for (int i = 0; i < components.Count; i++)
        {
            float k = components[i] switch
            {
                UIButton { Enabled: true, DippedByHolder: false } b when b.IsLive => b.PressScale,
                DipsWith d => d.PressScale,
                SpriteButton s => s.PressScale,
                _ => 1f,
            };
            if (k != 1f) return dip.Then(CentreOf(o), k);
        }
        return dip;
    }

    static Vector2 CentreOf(GameObject o) =>
        o.FindComponent<UIElement>() is { } e ? e.WorldRect.Center
        : o.FindComponent<SpriteRenderer>() is { Sprite: not null } r ? r.Bounds.Center
        : Xy(o.Transform.Position);

    void Visit(GameObject o, Bounds? clip, Dip dip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        dip = DipOf(o, components, dip);
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { Enabled: true, Sprite: { } sprite } r when r.IsLive:
                    var at = dip.Apply(Xy(o.Transform.Position));
                    float turn = o.Transform.Rotation;
                    var scale = o.Transform.LossyScale * dip.K;
                    var item = new DrawItem
                    {
                        Kind = DrawKind.Sprite, Sprite = sprite, Quad = Quad.Place(sprite.WorldSize, sprite.Pivot, at, turn, scale, r.FlipX),
                        Color = r.Color, Layer = r.SortingLayer, Order = r.SortingOrder, Id = o.Id,
                    };
                    World.Add(item);
                    // Its details right over it, each a step denser than the one before, about its own pivot.
                    var under = sprite;
                    int step = 0;
                    for (var detail = sprite.Detail; detail is not null; under = detail, detail = detail.Detail)
                        World.Add(item with
                        {
                            Sprite = detail, Quad = Quad.Place(detail.WorldSize, detail.Pivot, at, turn, scale, r.FlipX),
                            Sharpens = under.PixelsPerUnit, Sub = ++step,
                        });
                    // Ids past every object's, so it sorts after all of its layer and order, in its owners' order.
                    if (sprite.Over is { } over)
                        World.Add(item with { Sprite = over, Quad = Quad.Place(over.WorldSize, over.Pivot, at, turn, scale, r.FlipX), Id = OverIds + o.Id });
                    break;
                case ParticleSystem { Enabled: true } ps when ps.IsLive:
                    AddParticles(o, ps);
                    break;
                case UIImage { Enabled: true, Sprite: { } sprite } image when image.IsLive:
                    AddImage(o, image, sprite, clip, dip);
                    break;
                case UIText { Enabled: true } text when text.IsLive && text.Text.Length > 0:
                    AddText(o, text, clip, dip);
                    break;
                case ItemCollectEffect { Enabled: true } effect when effect.IsLive:
                    effects.Add(effect);
                    break;
                case ScrollView { Enabled: true } view when view.IsLive:
                    clip = Intersect(clip, view.WorldRect);
                    break;
            }
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], clip, dip);
    }

    static Bounds Intersect(Bounds? a, Bounds b) =>
        a is { } x ? new Bounds(Vector2.Max(x.Min, b.Min), Vector2.Min(x.Max, b.Max)) : b;

    void AddParticles(GameObject o, ParticleSystem ps)
    {
        if (ps.Settings.Sprite is not { } sprite) return;
        var particles = ps.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var (size, fade) = ps.LookOf(p);
            World.Add(new DrawItem
            {
                Kind = DrawKind.Sprite, Sprite = sprite, Quad = Quad.Place(sprite.WorldSize, new Vector2(0.5f), p.Position, p.Rotation, new Vector2(size)),
                Color = p.Color with { A = p.Color.A * fade }, Layer = ps.SortingLayer, Order = ps.SortingOrder, Id = o.Id, Sub = i,
            });
        }
    }

    void AddImage(GameObject o, UIImage image, Sprite sprite, Bounds? clip, Dip dip)
    {
        var (min, max) = image.LocalRect;
        var rect = max - min;
        var spriteSize = sprite.WorldSize;
        var fit = new Vector2(rect.X / spriteSize.X, rect.Y / spriteSize.Y);
        if (image.PreserveAspect) fit = new Vector2(MathF.Min(fit.X, fit.Y));
        var centre = o.Transform.TransformPoint(new Vector3((min + max) / 2, 0));
        Interface.Add(new DrawItem
        {
            Kind = DrawKind.Sprite, Sprite = sprite, Color = image.Color, Clip = clip,
            Quad = Quad.Place(spriteSize, new Vector2(0.5f), dip.Apply(Xy(centre)), o.Transform.Rotation, o.Transform.LossyScale * fit * dip.K),
        });
    }

    void AddText(GameObject o, UIText text, Bounds? clip, Dip dip)
    {
        var (min, max) = text.LocalRect;
        float x = text.Align switch { TextAlign.Left => min.X, TextAlign.Right => max.X, _ => (min.X + max.X) / 2 };
        var anchor = o.Transform.TransformPoint(new Vector3(x, (min.Y + max.Y) / 2, 0));
        var scale = o.Transform.LossyScale * dip.K;
        Interface.Add(new DrawItem
        {
            Kind = DrawKind.Text, Text = text.Text, Position = dip.Apply(Xy(anchor)), RotationDegrees = o.Transform.Rotation,
            Scale = scale, FontSize = text.FontSize * scale.Y, Align = text.Align, Color = text.Color, Outline = text.Outline, Clip = clip,
            MaxWidth = text.ShrinkToFit ? (max.X - min.X) * MathF.Abs(scale.X) : 0,
        });
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
