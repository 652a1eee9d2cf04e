/*
 * Plays a run of autoplay visits on one headless engine whose store is a file in a temporary
 * directory, then judges the report that Soak.Run returns. The checks cover rule violations,
 * holdings after each return, heap growth and the mix of wins and losses. Last, a second FileStore
 * opened on the same path shows whether rewards and wins reached the disk.
 */
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;
using Xunit.Abstractions;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>Autoplay visits back to back in one process (SOAK_VISITS sets how many; the default keeps CI short).</summary>
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Growth of the managed heap allowed over the whole run, after full collections.</summary>
    const long HeapBound = 8 << 20;

    readonly string dir = Directory.CreateTempSubdirectory("soak").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// A missing, unparsable, zero or negative SOAK_VISITS falls back to 100.
    /// </summary>
    static int Visits =>
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_VISITS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : 100;

    [Fact]
    public void Visit_after_visit_nothing_leaks_and_the_store_holds_every_reward_and_every_win()
    {
        var path = Path.Combine(dir, "store.json");
        var game = ProofGame.Create(17, log => new FileStore(path, log));

        // The reset is passed in because the game state is static and would otherwise carry over
        // within this one process.
        var r = Soak.Run(game.Engine, game.Log, Visits, seed: 17, startAfresh: GameManager.ResetForTests);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{r.Visits} visits, {r.GameSeconds / 3600:F1} h of game time, {r.Frames} frames in {r.Wall.TotalSeconds:F1} s wall ({r.Wall.TotalMicroseconds / Math.Max(1, r.Frames):F0} us a frame)"));
        output.WriteLine($"after each return: {r.First.Objects} objects, {r.First.Tweens} tweens, {r.First.Sequences} sequences, {r.First.RepeatedCalls} repeated calls");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"managed heap after a full collection: {r.HeapAfterFirst / 1048576.0:F1} MB at the first return, {r.HeapAtEnd / 1048576.0:F1} MB at the end, {r.PeakHeap / 1048576.0:F1} MB at most"));
        // Prints about a dozen samples plus the last: 100 entries give a step of 100 / 12 = 8, so
        // indexes 0, 8 and so on to 96, then 99. Max keeps the step at 1 for short series, where
        // the modulo would divide by zero.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"heap by visit: {string.Join(", ", r.HeapSeries.Where((_, i) => i % Math.Max(1, r.HeapSeries.Count / 12) == 0 || i == r.HeapSeries.Count - 1).Select(p => $"{p.Visit}: {p.Bytes / 1048576.0:F2} MB"))}; growth from visit 200 on {r.GrowthPerVisit(200):F0} bytes a visit"));
        output.WriteLine($"wins {r.Wins}, losses {r.Visits - r.Wins}, paid {r.Payments}, rewards {r.RewardTotal}; stored coins {game.Store.GetInt("coins")}, level {game.Store.GetInt("level")}");

        Assert.True(r.Violations.Count == 0, string.Join("\n", r.Violations.Take(20)));
        Assert.Equal(0, r.ExitCode);
        Assert.Equal(Visits, r.Visits);
        Assert.True(r.Differing.Count == 0, "holdings differ from the first return's at: " + string.Join("; ", r.Differing));
        // Only growth can fail: a peak up to 8 MiB (8,388,608 bytes) above the first return
        // passes.
        Assert.InRange(r.PeakHeap - r.HeapAfterFirst, long.MinValue, HeapBound);
        Assert.True(r.Wins > 0, "no visit was won");
        Assert.True(r.Visits > r.Wins, "no visit was lost: the store's path without a payment went untried");

        // What the store holds on disk, read by a fresh store as the next run would.
        var disk = new FileStore(path, new RecordingLog());
        Assert.Equal(r.RewardTotal, disk.GetInt("coins"));
        // Each win adds one level to a store that began empty, so the level equals the wins.
        Assert.Equal(r.Wins, disk.GetInt("level"));
        Assert.Equal(r.Wins, r.Payments);
    }
}
