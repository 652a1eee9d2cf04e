using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>An interface element with no picture: a hit area, or the content rectangle of a scroll view.</summary>
public sealed class UIRect : UIElement
{
    public UIRect() => BlocksPointer = false;
}

/// <summary>
/// A horizontal scroll view: its own rectangle is the viewport, <see cref="Content"/> (a child with a
/// <see cref="UIRect"/>) slides inside it and is drawn clipped to it. Position 0 shows the content's left end,
/// 1 its right end. The finger can drag it and the mouse wheel scroll it.
/// </summary>
public sealed class ScrollView : UIElement
{
    float position;

    public GameObject? Content { get; set; }

    /// <summary>Written as given (the game writes 0 to 1); the content is laid out at once.</summary>
    public float HorizontalNormalizedPosition
    {
        get => position;
        set { position = value; Layout(); }
    }

    /// <summary>How far the content reaches beyond the viewport, in world units (0 when it fits).</summary>
    public float Overflow
    {
        get
        {
            if (Content?.FindComponent<UIElement>() is not { } content) return 0;
            var (cmin, cmax) = content.LocalRect;
            var (vmin, vmax) = LocalRect;
            return MathF.Max(0, (cmax.X - cmin.X) * Content.Transform.LocalScale.X - (vmax.X - vmin.X));
        }
    }

    internal void ScrollBy(float worldDx)
    {
        float overflow = Overflow;
        if (overflow <= 0) return;
        HorizontalNormalizedPosition = Math.Clamp(position - worldDx / overflow, 0f, 1f);
    }

    public void Layout()
    {
        if (Content?.FindComponent<UIElement>() is not { } content) return;
        var (cmin, _) = content.LocalRect;
        var (vmin, _) = LocalRect;
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = p with { X = vmin.X - cmin.X * Content.Transform.LocalScale.X - position * Overflow };
    }

    protected internal override void Start() => Layout();

    protected internal override Component CloneFor(GameObject target, IReadOnlyDictionary<GameObject, GameObject> map)
    {
        var copy = (ScrollView)base.CloneFor(target, map);
        copy.Content = Content is not null && map.TryGetValue(Content, out var c) ? c : null;
        return copy;
    }

    /// <summary>The nearest scroll view at or above <paramref name="o"/>.</summary>
    internal static ScrollView? Enclosing(GameObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.FindComponent<ScrollView>() is { } view) return view;
        return null;
    }

}
