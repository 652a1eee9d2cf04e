using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>An interface element with no picture: a hit area, or the content rectangle of a scroll view.</summary>
public sealed class UIRect : UIElement
{
    public UIRect() => BlocksPointer = false;
}

/// <summary>
/// A scroll view: its own rectangle is the viewport, <see cref="Content"/> (a child with a <see cref="UIRect"/>)
/// slides inside it and is drawn clipped to it. Horizontal by default: position 0 shows the content's left end, 1 its
/// right end; a <see cref="Vertical"/> one shows its top at 0 and its bottom at 1. The finger can drag it and the
/// mouse wheel scroll it.
/// </summary>
public sealed class ScrollView : UIElement
{
    float position;

    public GameObject? Content { get; set; }

    /// <summary>
    /// Presses and wheel turns on the view so far. Whatever moves the content on its own (a strip showing its items)
    /// stops when this changes: from then on the content is the player's.
    /// </summary>
    public int Touches { get; private set; }

    /// <summary>Counts as the player's touch: also what a control beside the view (an arrow that pages it) calls.</summary>
    public void Touch() => Touches++;

    /// <summary>Presses on the view so far that became a drag of its content.</summary>
    public int Drags { get; private set; }

    internal void Drag() => Drags++;

    /// <summary>Scrolls up and down instead of sideways.</summary>
    public bool Vertical { get; set; }

    /// <summary>Written as given (the game writes 0 to 1); the content is laid out at once.</summary>
    public float HorizontalNormalizedPosition
    {
        get => position;
        set { position = value; Layout(); }
    }

    /// <summary>The same position, named for a vertical view: 0 shows the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => position;
        set { position = value; Layout(); }
    }

    /// <summary>How far the content reaches beyond the viewport along the scrolling axis, in world units (0 when it fits).</summary>
    public float Overflow
    {
        get
        {
            if (Content?.FindComponent<UIElement>() is not { } content) return 0;
            var (cmin, cmax) = content.LocalRect;
            var (vmin, vmax) = LocalRect;
            return Vertical
                ? MathF.Max(0, (cmax.Y - cmin.Y) * Content.Transform.LocalScale.Y - (vmax.Y - vmin.Y))
                : MathF.Max(0, (cmax.X - cmin.X) * Content.Transform.LocalScale.X - (vmax.X - vmin.X));
        }
    }

    /// <summary>The finger moved by this much along the axis: the content follows it.</summary>
    internal void ScrollBy(float worldDelta)
    {
        float overflow = Overflow;
        if (overflow <= 0) return;
        float step = Vertical ? worldDelta : -worldDelta;
        HorizontalNormalizedPosition = Math.Clamp(position + step / overflow, 0f, 1f);
    }

    /// <summary>Scrolls just enough for <paramref name="rect"/> (world units, inside the content) to lie in the window.</summary>
    internal void ScrollToShow(Bounds rect, float margin = 0.08f)
    {
        var window = WorldRect;
        float lo = Vertical ? rect.Min.Y : rect.Min.X, hi = Vertical ? rect.Max.Y : rect.Max.X;
        float wlo = (Vertical ? window.Min.Y : window.Min.X) + margin, whi = (Vertical ? window.Max.Y : window.Max.X) - margin;
        if (lo < wlo) ScrollBy(wlo - lo);
        else if (hi > whi) ScrollBy(-(hi - whi));
    }

    /// <summary>Wheel notches away from the user show what lies left of (or above) the view.</summary>
    internal void ScrollByWheel(float notches) => ScrollBy(Vertical ? -notches * 0.8f : notches * 0.8f);

    void Layout()
    {
        if (Content?.FindComponent<UIElement>() is not { } content) return;
        var (cmin, cmax) = content.LocalRect;
        var (vmin, vmax) = LocalRect;
        var p = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = Vertical
            ? p with { Y = vmax.Y - cmax.Y * Content.Transform.LocalScale.Y + position * Overflow }
            : p with { X = vmin.X - cmin.X * Content.Transform.LocalScale.X - position * Overflow };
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
