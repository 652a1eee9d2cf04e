using System.Numerics;

namespace MakeoverDuel.Engine;

/// <summary>
/// Draws a sprite at its object. Draw order: <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then
/// creation order. The colour's alpha is kept as written (treatments rely on values below 0 and above 1).
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The axis-aligned world box of the drawn rectangle (whatever the alpha); empty at the position without a sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null) { var p = new Vector2(Transform.Position.X, Transform.Position.Y); return new Bounds(p, p); }
            var (min, max) = Sprite.LocalRect;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            return Bounds.Of(min, max, Transform.WorldMatrix);
        }
    }
}
