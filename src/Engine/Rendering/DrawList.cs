using System.Numerics;

namespace MakeoverDuel.Engine;

public enum DrawKind { Sprite, Text }

/// <summary>One thing to draw, in world units; the platform maps world units to pixels.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    /// <summary>World position of <see cref="Origin"/>.</summary>
    public Vector2 Position;
    /// <summary>Normalized point of the sprite placed at <see cref="Position"/> (x from the left, y from the bottom).</summary>
    public Vector2 Origin;
    public float RotationDegrees;
    /// <summary>World units per sprite unit along the sprite's own axes.</summary>
    public Vector2 Scale;
    /// <summary>Alpha not yet clamped: the platform clamps when it draws.</summary>
    public Color Color;
    public bool FlipX;
    public Bounds? Clip;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color? Outline;
    /// <summary>The width in world units a text line is shrunk to fit, or 0 when it may run over.</summary>
    public float MaxWidth;
    /// <summary>For a sprite's detail: the pixels per unit of the picture under it, which it sharpens; else 0.</summary>
    public float Sharpens;
    internal int Layer, Order;
    internal long Id, Sub;

    /// <summary>
    /// Whether any of the sprite can fall inside <paramref name="area"/>, by a box around <see cref="Position"/>
    /// that fits any turn. The reach counts from the origin to the picture's farthest corner, since a layer drawn in
    /// its owner's frame (eyes above a pivot at the feet) can lie far from its origin.
    /// </summary>
    /// <summary>
    /// False for a detail whose picture beneath already has a texel for every pixel at this many pixels a world
    /// unit: drawn there it would only thicken the soft edges it shares with that picture.
    /// </summary>
    public readonly bool WantedAt(float pixelsPerUnit) =>
        Sharpens <= 0 || MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y)) * pixelsPerUnit > Sharpens * 1.001f;

    public readonly bool MayShowIn(Bounds area)
    {
        if (Sprite is null) return false;
        var size = Sprite.WorldSize;
        float farX = MathF.Max(MathF.Abs(Origin.X), MathF.Abs(1 - Origin.X)) * MathF.Abs(Scale.X * size.X);
        float farY = MathF.Max(MathF.Abs(Origin.Y), MathF.Abs(1 - Origin.Y)) * MathF.Abs(Scale.Y * size.Y);
        float reach = farX + farY;
        return Position.X + reach >= area.Min.X && Position.X - reach <= area.Max.X
            && Position.Y + reach >= area.Min.Y && Position.Y - reach <= area.Max.Y;
    }
}

/// <summary>
/// What the platform draws this frame: the world's sprites and particles sorted by layer, order and creation
/// (a total order, so equal sprites never swap), then the interface in hierarchy order.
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

    public List<DrawItem> World { get; } = [];
    public List<DrawItem> Interface { get; } = [];

    public void Collect(GameEngine engine)
    {
        World.Clear();
        Interface.Clear();
        foreach (var root in engine.Objects.Roots) Visit(root, null, Dip.None);
        World.Sort(worldOrder);
    }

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

    static Dip DipOf(GameObject o, IReadOnlyList<Component> components, Dip dip)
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
                    var item = new DrawItem
                    {
                        Kind = DrawKind.Sprite, Sprite = sprite, Position = dip.Apply(Xy(o.Transform.Position)), Origin = sprite.Pivot,
                        RotationDegrees = o.Transform.Rotation, Scale = o.Transform.LossyScale * dip.K, Color = r.Color, FlipX = r.FlipX,
                        Layer = r.SortingLayer, Order = r.SortingOrder, Id = o.Id,
                    };
                    World.Add(item);
                    // Its details right over it, each a step denser than the one before.
                    var under = sprite;
                    int step = 0;
                    for (var detail = sprite.Detail; detail is not null; under = detail, detail = detail.Detail)
                        World.Add(item with { Sprite = detail, Origin = detail.Pivot, Sharpens = under.PixelsPerUnit, Sub = ++step });
                    // Ids past every object's, so it sorts after all of its layer and order, in its owners' order.
                    if (sprite.Over is { } over) World.Add(item with { Sprite = over, Origin = over.Pivot, Id = OverIds + o.Id });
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
                Kind = DrawKind.Sprite, Sprite = sprite, Position = p.Position, Origin = new Vector2(0.5f),
                RotationDegrees = p.Rotation, Scale = new Vector2(size), Color = p.Color with { A = p.Color.A * fade },
                Layer = ps.SortingLayer, Order = ps.SortingOrder, Id = o.Id, Sub = i,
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
            Kind = DrawKind.Sprite, Sprite = sprite, Position = dip.Apply(Xy(centre)), Origin = new Vector2(0.5f),
            RotationDegrees = o.Transform.Rotation, Scale = o.Transform.LossyScale * fit * dip.K, Color = image.Color, Clip = clip,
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
