using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

public class DrawListTests
{
    /// <summary>The world point a drawn sprite's pivot landed on.</summary>
    static Vector2 PivotOf(DrawItem d) => d.Quad.At(d.Sprite!.Pivot.X, 1 - d.Sprite.Pivot.Y);

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{actual}, expected {expected}");

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_creation_and_equal_ones_never_swap()
    {
        // Forty sprites on a few keys, most of them equal: past sixteen the runtime's sort is an introsort, which
        // reorders equal ones unless the creation order breaks every tie (with eight it sorts by insertion and hides that).
        var w = new TestWorld();
        var sprite = w.Square();
        var keys = Enumerable.Range(0, 40).Select(i => (Layer: i % 7 == 3 ? 1 : 0, Order: i % 5 == 0 ? 2 : 4)).ToArray();
        var names = keys.Select((_, i) => $"s{i}").ToArray();
        for (int i = 0; i < names.Length; i++)
        {
            var r = w.Object(names[i]).AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingLayer = keys[i].Layer;
            r.SortingOrder = keys[i].Order;
        }
        // Layer, then order, and the rest as they were made.
        var expected = names.Select((n, i) => (n, keys[i])).OrderBy(x => x.Item2.Layer).ThenBy(x => x.Item2.Order).Select(x => x.n).ToArray();
        var byId = names.ToDictionary(n => w.Engine.Find(n).Id, n => n);
        var list = new DrawList();
        for (int round = 0; round < 5; round++)
        {
            list.Collect(w.Engine);
            Assert.Equal(expected, list.World.Select(d => byId[d.Id]));
            // Then the last ones made are visited first, under the first one: the order stays the order they were made in.
            if (round == 2)
                for (int i = 30; i < names.Length; i++) w.Engine.Find(names[i]).SetParent(w.Engine.Find(names[0]));
        }
    }

    // A 2 x 1 picture: where its top-left, top-right and bottom-left corners land in the world.
    public static TheoryData<string, Vector2, Vector2, float, Vector2, bool, Vector2[]> Placings => new()
    {
        { "as it is", Vector2.Zero, new(1, 1), 0, Vector2.One, false, [new(1, 2), new(3, 2), new(1, 1)] },
        { "flipped about its pivot", Vector2.Zero, new(1, 1), 0, Vector2.One, true, [new(1, 2), new(-1, 2), new(1, 1)] },
        { "a quarter turn anticlockwise", Vector2.Zero, new(1, 1), 90, Vector2.One, false, [new(0, 1), new(0, 3), new(1, 1)] },
        { "turned and flipped", Vector2.Zero, new(1, 1), 90, Vector2.One, true, [new(0, 1), new(0, -1), new(1, 1)] },
        { "doubled about its centre", new(0.5f), Vector2.Zero, 0, new(2, 2), false, [new(-2, 1), new(2, 1), new(-2, -1)] },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_sprite_comes_placed_on_the_corners_its_pivot_turn_scale_and_flip_give(string how, Vector2 pivot, Vector2 at, float degrees, Vector2 scale, bool flip, Vector2[] corners)
    {
        var w = new TestWorld();
        var o = w.Object("Wide");
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalRotation = new Vector3(0, 0, degrees);
        o.Transform.LocalScale = new Vector3(scale, 1);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = w.Resources.AddSprite("wide", 200, 100, pivot, 100);
        r.FlipX = flip;
        var list = new DrawList();
        list.Collect(w.Engine);
        var quad = Assert.Single(list.World).Quad;
        Vector2[] placed = [quad.TopLeft, quad.TopRight, quad.BottomLeft];
        for (int i = 0; i < 3; i++)
            Assert.True(Vector2.Distance(corners[i], placed[i]) < 1e-4f, $"{how}: corner {i} at {placed[i]}, expected {corners[i]}");
    }

    [Fact]
    public void Alpha_is_passed_unclamped_and_disabled_or_inactive_sprites_are_not_drawn()
    {
        var w = new TestWorld();
        var sprite = w.Square();
        var over = w.Object("Over").AddComponent<SpriteRenderer>();
        over.Sprite = sprite;
        over.Color = Color.WhiteWithAlpha(1.4f);
        var off = w.Object("Off").AddComponent<SpriteRenderer>();
        off.Sprite = sprite;
        off.Enabled = false;
        var hidden = w.Object("Hidden");
        hidden.AddComponent<SpriteRenderer>().Sprite = sprite;
        hidden.SetActive(false);
        var list = new DrawList();
        list.Collect(w.Engine);
        // Single covers both halves of the test: the disabled and the inactive sprite give no
        // item, and the one left keeps alpha 1.4 instead of being cut to 1.
        Assert.Equal(1.4f, Assert.Single(list.World).Color.A);
    }

    [Theory]
    [InlineData(true, 1f, 3.2f)]
    [InlineData(true, 0.5f, 1.6f)]
    [InlineData(false, 1f, 0f)]
    public void A_text_that_shrinks_to_fit_hands_on_its_width_at_its_scale(bool shrink, float scale, float maxWidth)
    {
        var w = new TestWorld();
        var counter = w.Object("Counter");
        counter.Transform.LocalScale = new Vector3(scale, scale, 1);
        var text = counter.AddComponent<UIText>();
        text.Text = "2147483647";
        text.Size = new Vector2(3.2f, 0.8f);
        text.ShrinkToFit = shrink;
        var list = new DrawList();
        list.Collect(w.Engine);
        // The width is the text's own width times its scale, 3.2 x 0.5 = 1.6 in the second case,
        // and 0 when the text does not shrink.
        Assert.Equal(maxWidth, Assert.Single(list.Interface).MaxWidth, 4);
    }

    // A layer drawn in its owner's frame: a 1 x 0.5 picture whose pivot lies 6 units below it (the eyes of a
    // girl whose origin is at her feet), seen through a view that shows only the picture.
    [Theory]
    [InlineData(1f, 0f, true)]    // the origin is 6 units under the view, the picture inside it
    [InlineData(4.5f, -27f, true)]  // zoomed: the origin far below, the picture inside
    [InlineData(1f, 20f, false)]  // all of it above the view
    [InlineData(1f, -20f, false)] // all of it below the view
    public void An_item_may_show_when_its_picture_reaches_the_area_however_far_its_origin_lies(float scale, float originY, bool shows)
    {
        var w = new TestWorld();
        var sprite = w.Engine.Resources.AddSprite("Eyes", 100, 50, new Vector2(0.5f, -12f), 100);
        var item = new DrawItem { Sprite = sprite, Quad = Quad.Place(sprite.WorldSize, sprite.Pivot, new Vector2(0, originY), 0, new Vector2(scale)) };
        var picture = originY + 6f * scale;
        var view = new Bounds(new Vector2(-1, picture - 0.5f), new Vector2(1, picture + 0.5f));
        if (!shows) view = new Bounds(new Vector2(-1, -1), new Vector2(1, 1));
        Assert.Equal(shows, item.MayShowIn(view));
    }

    [Fact]
    public void A_picture_s_details_draw_right_over_it_and_only_where_the_one_under_them_would_blur()
    {
        var folder = Directory.CreateTempSubdirectory("md-detail-").FullName;
        try
        {
            // Dress -> Chest -> Neck; Loop's detail comes back round to it; Lost names no picture.
            File.WriteAllText(Path.Combine(folder, "manifest.json"), """
                {"pictures": {
                  "Dress": {"w": 100, "h": 300, "px": 0.5, "py": 0, "ppu": 100, "detail": "Chest"},
                  "Chest": {"w": 170, "h": 170, "px": 0.5, "py": -0.8, "ppu": 170, "detail": "Neck"},
                  "Neck": {"w": 220, "h": 60, "px": 0.5, "py": -7, "ppu": 220},
                  "Loop": {"w": 1, "h": 1, "px": 0, "py": 0, "ppu": 1, "detail": "Back"},
                  "Back": {"w": 1, "h": 1, "px": 0, "py": 0, "ppu": 2, "detail": "Loop"},
                  "Lost": {"w": 1, "h": 1, "px": 0, "py": 0, "ppu": 1, "detail": "Nowhere"}
                }}
                """);
            var log = new RecordingLog();
            var w = new TestWorld();
            var r = ResourceFolder.Load(folder, log);
            Assert.Null(r.LoadSprite("Lost")!.Detail);
            Assert.True(r.LoadSprite("Loop")!.Detail is null || r.LoadSprite("Back")!.Detail is null, "a loop of details is broken");
            Assert.Equal(2, log.Lines.Count(l => l.StartsWith("[content]", StringComparison.Ordinal)));

            var girl = w.Object("Girl");
            girl.Transform.LocalScale = new Vector3(2, 2, 1);
            var dress = w.Object("Dress");
            dress.SetParent(girl, worldPositionStays: false);
            dress.Transform.LocalPosition = new Vector3(0.2f, -1.4f, 0);
            var renderer = dress.AddComponent<SpriteRenderer>();
            renderer.Sprite = r.LoadSprite("Dress");
            renderer.SortingOrder = 4;
            var over = w.Object("Necklace").AddComponent<SpriteRenderer>();
            over.Sprite = w.Square();
            over.SortingOrder = 4;
            var list = new DrawList();
            list.Collect(w.Engine);

            Assert.Equal(["Dress", "Chest", "Neck", "Necklace"], list.World.Select(d => d.Sprite!.Path == "square" ? "Necklace" : d.Sprite.Path));
            var (dressItem, chest, neck) = (list.World[0], list.World[1], list.World[2]);
            // Each about its own pivot, all three pivots on the one point, at the one scale.
            Near(new Vector2(0.4f, -2.8f), PivotOf(dressItem));
            Near(new Vector2(2), dressItem.SpriteScale);
            Assert.All([chest, neck], d => { Near(PivotOf(dressItem), PivotOf(d)); Near(dressItem.SpriteScale, d.SpriteScale); });
            Assert.Equal([0f, 100f, 170f], list.World.Take(3).Select(d => d.Sharpens));
            var neckSprite = r.LoadSprite("Neck")!;
            Near(neckSprite.WorldSize * 2, neck.Quad.Size); // its own picture's size, not the dress's
            // At 2x: 48 pixels a unit give the dress 0.96 a texel (no detail), 60 give 1.2 (the chest) and 90 give
            // the chest 1.06 (the neck too).
            foreach (var (pixelsPerUnit, wanted) in new[] { (48f, new[] { true, false, false }), (60f, new[] { true, true, false }), (90f, new[] { true, true, true }) })
                Assert.Equal(wanted, list.World.Take(3).Select(d => d.WantedAt(pixelsPerUnit)));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_picture_s_over_piece_draws_over_its_order_whichever_was_made_last_and_under_the_next_order()
    {
        var folder = Directory.CreateTempSubdirectory("md-over-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "manifest.json"), """
                {"pictures": {
                  "Tunic": {"w": 100, "h": 300, "px": 0.5, "py": 0, "ppu": 100, "over": "TunicHem"},
                  "TunicHem": {"w": 100, "h": 80, "px": 0.5, "py": 2, "ppu": 100},
                  "Trouser": {"w": 80, "h": 400, "px": 0.5, "py": 1, "ppu": 100},
                  "Self": {"w": 1, "h": 1, "px": 0, "py": 0, "ppu": 1, "over": "Self"},
                  "Lost": {"w": 1, "h": 1, "px": 0, "py": 0, "ppu": 1, "over": "Nowhere"}
                }}
                """);
            var log = new RecordingLog();
            var r = ResourceFolder.Load(folder, log);
            Assert.Null(r.LoadSprite("Self")!.Over);
            Assert.Null(r.LoadSprite("Lost")!.Over);
            Assert.Equal(2, log.Lines.Count(l => l.StartsWith("[content]", StringComparison.Ordinal)));

            var w = new TestWorld();
            SpriteRenderer Worn(string name, string picture, int order)
            {
                var o = w.Object(name);
                o.Transform.LocalPosition = new Vector3(0.3f, 2.8f, 0);
                var s = o.AddComponent<SpriteRenderer>();
                s.Sprite = r.LoadSprite(picture);
                s.SortingOrder = order;
                return s;
            }
            Worn("Top", "Tunic", 4);
            Worn("Legs", "Trouser", 4);    // put on after the top
            Worn("Chain", "Trouser", 5);   // a necklace's order
            Worn("Bangle", "Trouser", 2);
            var list = new DrawList();
            list.Collect(w.Engine);

            Assert.Equal(["Trouser", "Tunic", "Trouser", "TunicHem", "Trouser"], list.World.Select(d => d.Sprite!.Path));
            Assert.Equal(4, list.World.Count(d => d.Sprite!.Path != "TunicHem"));
            var (tunic, hem) = (list.World[1], list.World[3]);
            // The hem about its own pivot, on the tunic's pivot point, at the tunic's scale, in its own picture's size.
            Near(new Vector2(0.3f, 2.8f), PivotOf(tunic));
            Near(PivotOf(tunic), PivotOf(hem));
            Near(tunic.SpriteScale, hem.SpriteScale);
            Near(r.LoadSprite("TunicHem")!.WorldSize, hem.Quad.Size);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
