using System.Diagnostics;
using System.Numerics;
using MakeoverDuel.Engine;

// The engine's frame with 500 objects in a hierarchy, 100 running tweens and 50 waiting step sequences.
// Usage: dotnet run -c Release --project bench/Engine.Bench [frames]
int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 20_000;
var resources = ResourceFolder.InMemory();
var sprite = resources.AddSprite("square", 64, 64, new Vector2(0.5f), 64);
var engine = new GameEngine(new EngineServices { Resources = resources });
engine.Scenes.Register("Bench", b =>
{
    b.Camera();
    for (int g = 0; g < 50; g++)
    {
        // Lays the groups on a grid ten wide and five high, with x from -5 to 4 and y from -3 to
        // 1; group 23 lands at (-2, -1).
        var group = b.Object($"Group{g}").At(g % 10 - 5, g / 10 - 3);
        for (int i = 0; i < 9; i++)
        {
            var o = group.Child($"Item{g}_{i}").At(i * 0.1f, 0).Sprite("square", order: i);
            if (i == 0) o.Collider();
        }
    }
    var holder = b.Object("Sequences").Add<Holder>();
    _ = holder;
});
engine.Scenes.LoadNow("Bench");
engine.Step(1 / 60.0);
var roots = engine.Objects.Roots.Where(r => r.Name.StartsWith("Group")).ToList();
for (int i = 0; i < 100; i++)
{
    // The two remainders pick a different child for each of the 100 tweens: tweens 0 and 50 both
    // fall in the first group, but turn its items 0 and 5.
    var target = roots[i % roots.Count].Children[i % 9];
    target.TweenLocalRotation(new Vector3(0, 0, 360), 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
var drawList = new DrawList();
Console.WriteLine($"objects: {engine.Objects.CountObjects()}, tweens: {engine.Tweens.Count}, sequences: {engine.Sequences.Count}");

for (int i = 0; i < 600; i++) { engine.Step(1 / 60.0); drawList.Collect(engine); } // warm up

// Allocated before the byte counter is read, so the array does not count as allocation by the
// frames.
var times = new double[frames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
for (int i = 0; i < frames; i++)
{
    long t0 = clock.ElapsedTicks;
    engine.Step(1 / 60.0);
    times[i] = (clock.ElapsedTicks - t0) * 1000.0 / Stopwatch.Frequency;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
// Sorting makes the positions below meaningful: with 20,000 frames the median is entry 10,000 and
// p99 is entry 19,800.
Array.Sort(times);

long collectBefore = GC.GetAllocatedBytesForCurrentThread();
var collectClock = Stopwatch.StartNew();
for (int i = 0; i < 2000; i++) drawList.Collect(engine);
double collectMs = collectClock.Elapsed.TotalMilliseconds / 2000;
long collectAllocated = GC.GetAllocatedBytesForCurrentThread() - collectBefore;

Console.WriteLine($"engine frame: mean {times.Average():0.0000} ms, median {times[frames / 2]:0.0000} ms, p99 {times[(int)(frames * 0.99)]:0.0000} ms over {frames} frames");
Console.WriteLine($"allocated in steady frames: {allocated} bytes ({(double)allocated / frames:0.0} per frame)");
Console.WriteLine($"draw list collect: {collectMs:0.0000} ms, {collectAllocated / 2000.0:0.0} bytes per frame");

// The draw list's collection against the objects it walks: the same kind of scene at 500 and 5,000 objects, in
// turn, five rounds; linear in the objects is 10 times.
var small = new List<double>();
var large = new List<double>();
for (int round = 0; round < 5; round++)
{
    small.Add(CollectMs(500, resources));
    large.Add(CollectMs(5000, resources));
}
double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
Console.WriteLine($"draw list collect, 500 objects {Median(small):0.0000} ms, 5,000 objects {Median(large):0.0000} ms: " +
    $"{Median(large) / Median(small):0.0} times (medians of 5 rounds; linear is 10)");

// A scene of groups of ten sprites, each group's in five orders on two layers, every third with a picture drawn over
// it, as the game's scenes are: collected many times, the median of its time a collection.
static double CollectMs(int objects, ResourceFolder resources)
{
    resources.AddSprite("over", 64, 64, new Vector2(0.5f), 64);
    resources.AddSprite("covered", 64, 64, new Vector2(0.5f), 64);
    resources.SetOver("covered", "over", NullLog.Instance);
    var engine = new GameEngine(new EngineServices { Resources = resources });
    engine.Scenes.Register("Many", b =>
    {
        b.Camera();
        for (int g = 0; g < objects / 10; g++)
        {
            var group = b.Object($"Group{g}").At(g % 10 - 5, g / 10 % 10 - 5);
            for (int i = 0; i < 10; i++)
                group.Child($"Item{g}_{i}").At(i * 0.1f, 0).Sprite((g * 10 + i) % 3 == 0 ? "covered" : "square", layer: i % 2, order: i % 5);
        }
    });
    engine.Scenes.LoadNow("Many");
    engine.Step(1 / 60.0);
    var list = new DrawList();
    for (int i = 0; i < 50; i++) list.Collect(engine); // warm up
    int times = Math.Max(20, 200_000 / objects);
    var each = new double[times];
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < times; i++)
    {
        long t0 = clock.ElapsedTicks;
        list.Collect(engine);
        each[i] = (clock.ElapsedTicks - t0) * 1000.0 / Stopwatch.Frequency;
    }
    Array.Sort(each);
    return each[times / 2];
}

sealed class Holder : Component
{
    protected override void Start()
    {
        for (int i = 0; i < 50; i++) StartSequence(nameof(Waiter), Waiter());
    }

    /// <summary>
    /// The loop has no end, so a sequence goes from one very long wait straight into the next and
    /// the number of waiting sequences holds steady through the run.
    /// </summary>
    static IEnumerator<Wait> Waiter()
    {
        while (true) yield return Wait(1e6f);
    }
}
