/*
 * Tests of the effect that sends copies of an item's icon from a start point to a target. Most
 * tests build a Fixture, which registers a "coin" item with a chosen pool size and steps the
 * engine once, since the component has to start before Play is called. Play lends idle copies at
 * once and returns how many, and engine steps of Dt then move them until they arrive, call back,
 * pop and go back to the pool. The tests watch this through Flights and IdleCopies. The last one
 * follows the copies on into a DrawList, where screen points become world quads.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests.Effects;

public class ItemCollectEffectTests
{
    /// <summary>
    /// Time moves only in whole steps of this length, so each wait below comes to an exact number
    /// of frames: 0.3 s is 18 steps.
    /// </summary>
    const double Dt = 1.0 / 60;
    static readonly Vector3 StartPoint = new(540, 600, 0);
    static readonly Vector2 Home = new(900, 1800);

    sealed class Fixture
    {
        public GameEngine Engine { get; } = new();
        public ItemCollectEffect Effect { get; }

        public Fixture(int pool = 20)
        {
            Effect = Engine.CreateObject("CollectEffect").AddComponent<ItemCollectEffect>();
            Effect.AddItem(new ItemCollectEffect.Item
            {
                Name = "coin", Icon = new Sprite("UI/coin", 64, 64, new Vector2(0.5f), 100), DefaultTarget = Home, PoolSize = pool,
            });
            Engine.Step(Dt); // starts the component
        }

        public void Run(double seconds)
        {
            // Rounding guards against a quotient that lands just under a whole number: 0.35 s must
            // give 21 steps, where a plain cast could give 20.
            for (int i = 0, n = (int)Math.Round(seconds / Dt); i < n; i++) Engine.Step(Dt);
        }

        /// <summary>
        /// The positions are copied into a new array, so a snapshot taken before a step can be
        /// compared with one taken after it.
        /// </summary>
        public Vector2[] Visible() => Effect.Flights.Where(f => f.Visible).Select(f => f.Position).ToArray();
    }

    /// <summary>
    /// A request above the pool is cut to it (300 of 20 gives 20), and a negative count gives 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(300, 20, 20)]
    [InlineData(5, 20, 5)]
    [InlineData(0, 20, 0)]
    [InlineData(-3, 20, 0)]
    public void A_request_flies_the_smaller_of_the_count_and_the_idle_copies(int count, int pool, int expected)
    {
        var fx = new Fixture(pool);
        Assert.Equal(expected, fx.Effect.Play("coin", count, StartPoint, null, 1, null));
        // No step has run since Play, so copies count as in flight from the call itself, even
        // those whose start is still to come.
        Assert.Equal(expected, fx.Effect.Flights.Count);
        Assert.Equal(pool - expected, fx.Effect.IdleCopies("coin"));
    }

    [Fact]
    public void Copies_in_flight_are_not_lent_twice_and_come_back_to_the_pool()
    {
        var fx = new Fixture(pool: 12);
        Assert.Equal(8, fx.Effect.Play("coin", 8, StartPoint, null, 0, null));
        // 8 of the 12 copies are out, so 300 gets the remaining 4 and the next call gets none. The
        // calls use different styles, which shows that the styles draw on one pool.
        Assert.Equal(4, fx.Effect.Play("coin", 300, StartPoint, null, 2, null));
        Assert.Equal(0, fx.Effect.Play("coin", 300, StartPoint, null, 1, null));
        fx.Run(3);
        Assert.Empty(fx.Effect.Flights);
        Assert.Equal(12, fx.Effect.IdleCopies("coin"));
        Assert.Equal(12, fx.Effect.Play("coin", 300, StartPoint, null, 1, null));
    }

    [Fact]
    public void An_unknown_item_does_nothing()
    {
        var fx = new Fixture();
        int calls = 0;
        // "Coin" differs from the registered "coin" only in its capital, so names are matched by
        // case. The callback must stay silent too, as no copy will ever arrive.
        Assert.Equal(0, fx.Effect.Play("Coin", 10, StartPoint, null, 0, () => calls++));
        fx.Run(3);
        Assert.Empty(fx.Effect.Flights);
        Assert.Equal(0, calls);
        Assert.Equal(0, fx.Effect.IdleCopies("Coin"));
        Assert.Equal(20, fx.Effect.IdleCopies("coin"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Every_copy_reaches_the_target_calls_back_once_and_is_hidden(int style, bool explicitTarget)
    {
        var fx = new Fixture(pool: 10);
        var target = explicitTarget ? new Vector2(100, 150) : Home;
        var arrivals = new List<Vector2>();
        // The callback looks into Flights while it runs, so the arriving copy must already be
        // marked Arrived, stand on the target and still be listed. Last throws if none is marked.
        // When several copies are popping at once they all stand on the target, so it doesn't
        // matter which one is picked.
        fx.Effect.Play("coin", 10, StartPoint, explicitTarget ? new Vector3(target, 0) : null, style,
            () => arrivals.Add(fx.Effect.Flights.Where(f => f.Arrived).Select(f => f.Position).Last()));

        // The longest a copy can take: the latest start, a flight of up to 1.2 s and the pop. The
        // 0.1 s added below is six frames of slack.
        double maxFlight = ItemCollectEffect.StaggerWindow + 1.2 + ItemCollectEffect.ArrivalPop;
        fx.Run(maxFlight + 0.1);

        Assert.Equal(10, arrivals.Count);
        // The comparison is exact, so a copy has to be set onto the target on arrival, not merely
        // come close to it.
        Assert.All(arrivals, p => Assert.Equal(target, p));
        Assert.Empty(fx.Effect.Flights);
        Assert.Equal(10, fx.Effect.IdleCopies("coin"));
    }

    [Fact]
    public void Starts_are_staggered_and_copies_grow_in_then_pop_at_the_target()
    {
        var fx = new Fixture(pool: 10);
        fx.Effect.Play("coin", 10, StartPoint, null, 2, null);
        fx.Engine.Step(Dt);
        int visibleFirst = fx.Effect.Flights.Count(f => f.Visible);
        // After one step at least one copy shows but not all ten, which fails both if they start
        // together and if the first one waits.
        Assert.InRange(visibleFirst, 1, 9);
        Assert.All(fx.Effect.Flights.Where(f => f.Visible), f => Assert.InRange(f.Scale, 0.01f, 0.99f));

        fx.Run(ItemCollectEffect.StaggerWindow);
        // All ten must have started and none may have left yet, so even the shortest flight has to
        // outlast the stagger window.
        Assert.Equal(10, fx.Effect.Flights.Count(f => f.Visible));

        float largest = 0;
        // At most 120 frames, or 2 s, and fewer once the last copy is gone. If nothing arrives,
        // largest stays 0 and the range check fails.
        for (int i = 0; i < 120 && fx.Effect.Flights.Count > 0; i++)
        {
            fx.Engine.Step(Dt);
            foreach (var f in fx.Effect.Flights.Where(f => f.Arrived)) largest = MathF.Max(largest, f.Scale);
        }
        Assert.InRange(largest, 1.15f, 1.5f);
    }

    [Fact]
    public void The_three_styles_take_visibly_different_paths()
    {
        // Style 0 rings out around the start, style 1 hops up and to the side, style 2 bows off the straight line.
        var early = new Dictionary<int, Vector2[]>();
        var paused = new Dictionary<int, (Vector2[] Before, Vector2[] After)>();
        for (int style = 0; style <= 2; style++)
        {
            // With a single copy, index 0 is the same flight in both snapshots.
            var fx = new Fixture(pool: 1);
            fx.Effect.Play("coin", 1, StartPoint, null, style, null);
            // Whatever its length, a style-1 flight is in its pause from 0.345 s to 0.38 s.
            fx.Run(0.35);
            early[style] = fx.Visible();
            var before = fx.Visible();
            // This is the 22nd frame, at about 0.367 s, so both snapshots of style 1 fall inside
            // its pause.
            fx.Engine.Step(Dt);
            paused[style] = (before, fx.Visible());
        }
        var start = new Vector2(StartPoint.X, StartPoint.Y);

        // Style 1 is held still during its pause; style 2 never stops.
        Assert.Equal(paused[1].Before[0], paused[1].After[0]);
        Assert.NotEqual(paused[2].Before[0], paused[2].After[0]);

        // Style 1 has landed aside, on the start's height.
        var hop = early[1][0];
        // The hop may go to either side, so only its size is checked.
        Assert.True(MathF.Abs(hop.X - start.X) > 40, $"style 1 at {hop} did not move aside");
        Assert.Equal(start.Y, hop.Y, 0.5f);

        // Style 2 leaves the straight line from the start to the target.
        var p2 = early[2][0];
        Assert.True(DistanceToLine(p2, start, Home) > 40, $"style 2 at {p2} is on the straight line");

        Assert.True(Vector2.Distance(early[0][0], early[1][0]) > 30);
        Assert.True(Vector2.Distance(early[1][0], early[2][0]) > 30);
    }

    [Fact]
    public void A_burst_spreads_round_the_start_before_flying_in()
    {
        var fx = new Fixture(pool: 16);
        fx.Effect.Play("coin", 16, StartPoint, null, 0, null);
        fx.Run(ItemCollectEffect.StaggerWindow + 0.3);
        var start = new Vector2(StartPoint.X, StartPoint.Y);
        var points = fx.Visible();
        // All 16 are still visible, so 0.3 s after the last start no copy has finished its flight.
        Assert.Equal(16, points.Length);
        // Some copies go away from the target first: the burst is round the start, not towards home.
        Assert.Contains(points, p => Vector2.Distance(p, Home) > Vector2.Distance(start, Home) + 20);
        // Together with the next check this needs copies on both sides of the start, which a burst
        // leaning one way would fail.
        Assert.Contains(points, p => p.X < start.X - 40);
        Assert.Contains(points, p => p.X > start.X + 40);
    }

    [Fact]
    public void A_failing_arrival_callback_is_logged_and_the_other_copies_go_on()
    {
        var log = new RecordingLog();
        var engine = new GameEngine(new EngineServices { Log = log });
        var effect = engine.CreateObject("CollectEffect").AddComponent<ItemCollectEffect>();
        effect.AddItem(new ItemCollectEffect.Item { Name = "coin", Icon = null, DefaultTarget = Home, PoolSize = 3 });
        engine.Step(Dt);
        int calls = 0;
        // The count goes up before the throw, so calls that fail are counted as well.
        effect.Play("coin", 3, StartPoint, null, 1, () => { calls++; throw new MissingObjectException("no 'CoinText'"); });
        for (int i = 0; i < 180; i++) engine.Step(Dt);
        Assert.Equal(3, calls);
        // A copy must leave Flights even though its own callback threw.
        Assert.Empty(effect.Flights);
        Assert.Equal(3, log.Lines.Count(l => l.Contains("no 'CoinText'")));
    }

    /// <summary>
    /// Distance to the endless line through a and b, from the cross product of its unit direction
    /// and the offset of p. For a (0, 0), b (0, 10) and p (3, 4) that is |3 * 1 - 4 * 0| = 3. The
    /// points a and b must differ, or the direction is not a number.
    /// </summary>
    static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var v = p - a;
        return MathF.Abs(v.X * d.Y - v.Y * d.X);
    }

    [Fact]
    public void The_draw_list_places_each_copy_in_flight_over_the_interface_where_its_screen_point_is_in_the_world()
    {
        var fx = new Fixture(pool: 3);
        var camera = fx.Engine.CreateObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2, 1, -10);
        var canvas = fx.Engine.CreateObject("Canvas");
        // An ordinary interface picture, there to show that the copies come after it in the list.
        canvas.AddComponent<UIImage>().Sprite = new Sprite("UI/button", 100, 100, new Vector2(0.5f), 100);
        fx.Effect.Play("coin", 3, StartPoint, null, 1, null);
        fx.Run(0.3);
        var list = new DrawList();
        list.Collect(fx.Engine);

        var flying = fx.Effect.Flights.Where(f => f.Visible).ToArray();
        Assert.NotEmpty(flying);
        Assert.Equal(["UI/button", .. flying.Select(_ => "UI/coin")], list.Interface.Select(d => d.Sprite!.Path));
        // Pairs by position, so the draw list has to keep the order of Flights; Skip passes over
        // the button.
        foreach (var (flight, item) in flying.Zip(list.Interface.Skip(1)))
        {
            // 96 screen pixels a world unit, the screen's middle on the camera.
            var centre = new Vector2(2, 1) + (flight.Position - new Vector2(540, 960)) / 96f;
            // The icon's 64 pixels are taken as screen pixels, so its 100 pixels a unit play no
            // part: at scale 1 the side is 64 / 96, about 0.667 units.
            float side = 64 * flight.Scale / 96f;
            Assert.True(Vector2.Distance(centre, item.Quad.Centre) < 1e-3f, $"{item.Quad.Centre}, expected {centre}");
            Assert.True(Vector2.Distance(new Vector2(side), item.Quad.Size) < 1e-3f, $"{item.Quad.Size}, expected {side}");
            // World Y points up, so the top-left corner is half a side left of the centre and half
            // a side above it.
            Assert.Equal(centre + new Vector2(-side, side) / 2, item.Quad.TopLeft, (a, b) => Vector2.Distance(a, b) < 1e-3f);
        }
    }
}
