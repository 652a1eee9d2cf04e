using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// A rectangle of the user interface, in the same world units as sprites (the camera never moves), drawn after the
/// world in hierarchy order. <see cref="Pivot"/> is normalized (0.5, 0.5 is the centre) and sits on the object's position.
/// </summary>
public abstract class UIElement : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether presses on this element stop here (they do not reach the world or elements below).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The rectangle in the object's local units.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = EffectiveSize;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    private protected virtual Vector2 EffectiveSize => Size;

    /// <summary>The world box of the rectangle (the UI is not rotated in this game; rotation widens the box).</summary>
    public Bounds WorldRect
    {
        get
        {
            var (min, max) = LocalRect;
            return Bounds.Of(min, max, Transform.WorldMatrix);
        }
    }

    public bool Contains(Vector2 worldPoint)
    {
        var (min, max) = LocalRect;
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}

/// <summary>A picture of the interface. Its name is the name of its sprite (the dress-up reads it to know the item).</summary>
public sealed class UIImage : UIElement
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Fit the sprite inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect { get; set; } = true;

    private protected override Vector2 EffectiveSize => Size == Vector2.Zero && Sprite is not null ? Sprite.WorldSize : Size;
}

public enum TextAlign { Left, Center, Right }

/// <summary>A line of text of the interface; <see cref="FontSize"/> is the line height in world units.</summary>
public sealed class UIText : UIElement
{
    public UIText() => BlocksPointer = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.6f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color? Outline { get; set; }
    /// <summary>A line too long for the element's width is drawn smaller to fit it, rather than running over (a counter).</summary>
    public bool ShrinkToFit { get; set; }
}
