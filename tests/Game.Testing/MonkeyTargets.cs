using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Game.Testing;

/// <summary>Something the monkey can aim at: a button or element of the interface, or a world collider.</summary>
public readonly record struct MonkeyTarget(GameObject Object, Bounds Area, bool OnScreen);

/// <summary>Finds what takes presses in the scene now, so most of the monkey's presses land on something.</summary>
public static class MonkeyTargets
{
    static readonly Bounds View = new(new Vector2(-Camera.ViewWidth / 2, -Camera.ViewHeight / 2), new Vector2(Camera.ViewWidth / 2, Camera.ViewHeight / 2));

    public static void Collect(GameEngine engine, List<MonkeyTarget> into)
    {
        into.Clear();
        foreach (var root in engine.Objects.Roots) Visit(root, into);
    }

    static void Visit(GameObject o, List<MonkeyTarget> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (AreaOf(o) is { } area) into.Add(new MonkeyTarget(o, area, View.Contains(area.Center)));
        foreach (var child in o.Children) Visit(child, into);
    }

    static Bounds? AreaOf(GameObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is UIElement { Enabled: true, BlocksPointer: true } ui && !ui.IsDestroyQueued) return ui.WorldRect;
            if (c is BoxCollider { Enabled: true } box && !box.IsDestroyQueued)
            {
                if (o.FindComponent<SpriteRenderer>() is { Sprite: not null } r) return r.Bounds;
                var p = new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
                return new Bounds(p - new Vector2(0.5f), p + new Vector2(0.5f));
            }
        }
        return null;
    }

    /// <summary>A world point to virtual-screen pixels; the camera never moves, so this holds between scenes too.</summary>
    public static Vector2 ToScreen(Vector2 world) => new(
        (world.X / Camera.ViewWidth + 0.5f) * Camera.ScreenWidth,
        (world.Y / Camera.ViewHeight + 0.5f) * Camera.ScreenHeight);
}
