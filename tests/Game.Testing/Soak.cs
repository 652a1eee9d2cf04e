using System.Diagnostics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Game.Testing;

/// <summary>What the engine holds right after a return to the main menu.</summary>
public readonly record struct SoakSnapshot(int Visit, int Objects, int Tweens, int Sequences, int RepeatedCalls)
{
    public bool SameHoldingsAs(SoakSnapshot other) =>
        (Objects, Tweens, Sequences, RepeatedCalls) == (other.Objects, other.Tweens, other.Sequences, other.RepeatedCalls);
}

/// <summary>The figures of a soak run.</summary>
public sealed record SoakReport(
    int Visits, int? ExitCode, double GameSeconds, long Frames, TimeSpan Wall,
    SoakSnapshot First, IReadOnlyList<SoakSnapshot> Differing, long HeapAfterFirst, long HeapAtEnd, long PeakHeap,
    int Wins, int Payments, long RewardTotal, IReadOnlyList<string> Violations, IReadOnlyList<(int Visit, long Bytes)> HeapSeries)
{
    /// <summary>
    /// The heap's growth a visit, by least squares over the measurements from visit <paramref name="from"/> on (the
    /// first visits fill caches once), in bytes; 0 with fewer than three measurements.
    /// </summary>
    public double GrowthPerVisit(int from)
    {
        var points = HeapSeries.Where(p => p.Visit >= from).ToList();
        if (points.Count < 3) return 0;
        double mx = points.Average(p => p.Visit), my = points.Average(p => (double)p.Bytes);
        double sxy = points.Sum(p => (p.Visit - mx) * (p.Bytes - my)), sxx = points.Sum(p => (p.Visit - mx) * (p.Visit - mx));
        return sxx == 0 ? 0 : sxy / sxx;
    }
}

/// <summary>
/// Many autoplay visits in one engine, headless at a fixed step: after every return to the main menu the engine must
/// hold as many objects, tweens, step sequences and repeated calls as after the first; the managed heap is measured
/// after a full collection at the first return, every <paramref name="heapEvery"/> returns and at the end. The
/// <see cref="MonkeyWatch"/> checks every payment against the verdicts in the log, which is emptied at each return
/// so that it does not count as growth. Every <paramref name="afreshEvery"/> returns <paramref name="startAfresh"/> runs,
/// as when the player closes the game and opens it again: the game state of the run (the outfit flags, which once set
/// stay set for the run and would make every later visit a win) starts over, and the store stays.
/// </summary>
public static class Soak
{
    public static SoakReport Run(GameEngine engine, RecordingLog log, int visits, int seed, int heapEvery = 100, double dt = 1.0 / 60,
        Action? startAfresh = null, int afreshEvery = 3)
    {
        // The test album's record of every picture opened is for tests that look back; here it would be the growth.
        if (engine.Album is MemoryAlbum album) album.Remembers = false;
        var player = AutoplayPlayer.Create(visits, seed);
        var watch = new MonkeyWatch(stuckLimit: AutoplayPlayer.VisitTimeout + 60);
        var differing = new List<SoakSnapshot>();
        var series = new List<(int, long)>();
        SoakSnapshot? first = null;
        long heapFirst = 0, peak = 0;
        int seen = 0;
        long frames = 0;
        var wall = Stopwatch.StartNew();
        double maxGameTime = (visits + 1) * (AutoplayPlayer.VisitTimeout + 60);

        while (player.ExitCode is null && engine.Time.Now < maxGameTime)
        {
            watch.Check(engine);
            player.BeforeStep(engine, dt);
            if (player.Visits != seen)
            {
                seen = player.Visits;
                var now = new SoakSnapshot(seen, engine.Objects.CountObjects(), engine.Tweens.Count, engine.Sequences.Count - (player.Playing ? 1 : 0), engine.RepeatedCalls.Count);
                if (first is null)
                {
                    first = now;
                    heapFirst = Heap();
                    peak = heapFirst;
                }
                else if (!now.SameHoldingsAs(first.Value) && differing.Count < 20) differing.Add(now);
                if (seen % heapEvery == 0)
                {
                    long heap = Heap();
                    series.Add((seen, heap));
                    peak = Math.Max(peak, heap);
                }
                if (startAfresh is not null && seen % afreshEvery == 0) startAfresh();
                log.Clear();
                watch.LogCleared();
                if (player.ExitCode is not null) break;
            }
            try { engine.Step(dt); }
            catch (Exception e)
            {
                watch.Violation($"{e.GetType().Name} escaped the frame: {e.Message}");
                break;
            }
            frames++;
        }
        watch.Check(engine);
        wall.Stop();
        long heapEnd = Heap();
        var violations = watch.Violations.ToList();
        if (player.ExitCode is null) violations.Add($"stopped after {engine.Time.Now:F0} s of game time with {player.Visits} of {visits} visits back");
        return new SoakReport(player.Visits, player.ExitCode, engine.Time.Now, frames, wall.Elapsed,
            first ?? default, differing, heapFirst, heapEnd, Math.Max(peak, heapEnd),
            watch.Wins, watch.Payments, watch.RewardTotal, violations, series);
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
