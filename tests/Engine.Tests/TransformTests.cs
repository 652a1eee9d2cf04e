/*
 * Checks the engine's geometry against results worked out by hand: world values under a parent,
 * reparenting, sprite and collider boxes, and the camera's mapping between screen and world. The
 * tests build their objects in a new TestWorld, except the one on Bounds, which needs no engine.
 * They set local values and read world values straight away with no frame stepped in between, so a
 * world value has to be right as soon as something above it changes. Vectors are compared through
 * Near.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, not by component, because turns and scales leave small rounding errors
    /// in floats.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A local point is scaled, then turned, then moved by its parent. Here (1, 0) doubles to (2,
    /// 0), turns a quarter to (0, 2) and moves by (1, 1) to (1, 3).
    /// </summary>
    [Fact]
    public void World_values_follow_the_parents_and_change_when_a_parent_moves()
    {
        var w = new TestWorld();
        var parent = w.Object("P");
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = new Vector3(0, 0, 90);
        var child = w.Object("C", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector2(1, 3), new Vector2(child.Transform.Position.X, child.Transform.Position.Y));
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector2(0, 2), new Vector2(child.Transform.Position.X, child.Transform.Position.Y));

        // The setter has to run the parent's transform backwards: (-4, 0) turned back a quarter is
        // (0, 4), and halved is (0, 2), the local position expected below.
        child.Transform.Position = new Vector3(-4, 0, 0); // setting the world position keeps the parent
        Assert.Same(parent, child.Parent);
        Near(new Vector2(0, 2), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_rotation_and_scale()
    {
        var w = new TestWorld();
        var girl = w.Object("Character");
        girl.Transform.LocalPosition = new Vector3(0.85f, -27.7f, 0);
        girl.Transform.LocalScale = new Vector3(4.5f, 4.5f, 1);
        girl.Transform.LocalRotation = new Vector3(0, 0, 30);
        var copy = w.Object("Copy");
        copy.Transform.LocalPosition = new Vector3(2, 3, 0);
        copy.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        copy.Transform.LocalRotation = new Vector3(0, 0, -15);
        // SetParent is called without its second argument, so this also pins the default: the
        // world values stay and the local ones are worked out anew. The local scale, for one, has
        // to become 0.3 / 4.5, about 0.067.
        copy.SetParent(girl);
        Near(new Vector2(2, 3), new Vector2(copy.Transform.Position.X, copy.Transform.Position.Y));
        Near(new Vector2(0.3f, 0.3f), copy.Transform.LossyScale);
        Assert.Equal(-15f, copy.Transform.Rotation, 3);
        Assert.Equal(-45f, copy.Transform.LocalRotation.Z, 3); // turned back by the girl's own turn
        // Its corner turns with it: a point one unit along its own x lies 15 degrees below the world's x.
        var along = copy.Transform.TransformPoint(new Vector3(1 / 0.3f, 0, 0)) - copy.Transform.Position;
        Near(new Vector2(MathF.Cos(-15 * MathF.PI / 180), MathF.Sin(-15 * MathF.PI / 180)), new Vector2(along.X, along.Y));
    }

    /// <summary>
    /// The box has to come from all four corners, since a turned sprite's extremes lie on different
    /// ones. Doubled and turned by 45 degrees, with s the root of 2, the corners are (0, 0), (2s,
    /// 2s), (s, 3s) and (-s, s). The parent then adds 10 to x.
    /// </summary>
    [Fact]
    public void World_bounds_of_a_scaled_rotated_parented_sprite_are_the_box_around_its_corners()
    {
        var w = new TestWorld();
        var parent = w.Object("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var o = w.Object("S", parent);
        o.Transform.LocalRotation = new Vector3(0, 0, 45);
        // 2 x 1 units, pivot at the left-bottom corner.
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = w.Resources.AddSprite("wide", 200, 100, Vector2.Zero, 100);
        var b = r.Bounds;
        float s = MathF.Sqrt(2);
        Near(new Vector2(10 - s, 0), b.Min);
        Near(new Vector2(10 + 2 * s, 3 * s), b.Max);
    }

    /// <summary>
    /// The offset is turned and scaled along with the size. If only the size were, the box would
    /// stay centred on the object at (1, 2) instead of (1, 4).
    /// </summary>
    [Fact]
    public void A_collider_world_box_is_its_own_box_turned_and_scaled_with_its_object()
    {
        var w = new TestWorld();
        var o = w.Object("C");
        o.Transform.LocalPosition = new Vector3(1, 2, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 1);
        o.Transform.LocalRotation = new Vector3(0, 0, 90);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(2, 1);
        box.Offset = new Vector2(1, 0);
        // Local x 0..2, y -0.5..0.5; doubled and turned a quarter: x -1..1, y 0..4 about (1, 2).
        Near(new Vector2(0, 2), box.Bounds.Min);
        Near(new Vector2(2, 6), box.Bounds.Max);
    }

    /// <summary>
    /// The rows fix a view of 1080 x 1920 pixels, 20 units high, with the origin in its middle and
    /// y upwards: 96 pixels to a unit. For the last row, (270 - 540) / 96 = -2.8125 and (1440 -
    /// 960) / 96 = 5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -5.625f, -10)]
    [InlineData(1080, 1920, 5.625f, 10)]
    [InlineData(270, 1440, -2.8125f, 5)]
    public void Screen_points_map_to_the_view_and_back(float sx, float sy, float wx, float wy)
    {
        var w = new TestWorld();
        var camera = w.Engine.MainCamera;
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Near(new Vector2(wx, wy), new Vector2(world.X, world.Y));
        var back = camera.WorldToScreenPoint(world);
        // Near's tolerance is tight in pixels: above 1024, neighbouring floats lie about 0.00012
        // apart, so coordinates such as 1920 have to come back exactly.
        Near(new Vector2(sx, sy), new Vector2(back.X, back.Y));
        Assert.Equal(0, back.Z, 4);
    }

    /// <summary>
    /// Points on an edge count as outside, tried on the right edge (x = 1) and the bottom edge (y =
    /// -1).
    /// </summary>
    [Fact]
    public void The_bounds_inside_test_is_strict()
    {
        var b = new Bounds(new Vector2(-1, -1), new Vector2(1, 1));
        Assert.True(b.ContainsStrict(0.999f, 0));
        Assert.False(b.ContainsStrict(1, 0));
        Assert.False(b.ContainsStrict(0, -1));
    }
}
