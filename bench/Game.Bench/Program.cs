using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Testing;

// Headless runs of the whole game at a fixed step, as fast as the machine goes.
//   soak [visits] [seed]        autoplay visits in one process; prints the soak figures (exit 1 on a fault)
var inv = CultureInfo.InvariantCulture;
switch (args.FirstOrDefault())
{
    case "soak":
    {
        int visits = args.Length > 1 ? int.Parse(args[1], inv) : 1000, seed = args.Length > 2 ? int.Parse(args[2], inv) : 17;
        var dir = Directory.CreateTempSubdirectory("soak").FullName;
        var game = new HeadlessGame(seed, log => new FileStore(Path.Combine(dir, "store.json"), log));
        // The game starts afresh every third visit, as a player who closes and opens it: losses as well as wins.
        var r = Soak.Run(game.Engine, game.Log, visits, seed, startAfresh: MakeoverDuel.Game.Flow.GameManager.ResetForTests);
        var process = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(inv, $"visits {r.Visits} (exit {r.ExitCode}), game time {r.GameSeconds / 3600:F2} h, frames {r.Frames}, wall {r.Wall.TotalSeconds:F1} s, {r.Wall.TotalMicroseconds / Math.Max(1, r.Frames):F1} us a frame"));
        Console.WriteLine($"after each return: {r.First.Objects} objects, {r.First.Tweens} tweens, {r.First.Sequences} sequences, {r.First.RepeatedCalls} repeated calls; returns that differ: {r.Differing.Count}");
        Console.WriteLine(string.Create(inv, $"managed heap after full collections: first return {r.HeapAfterFirst / 1048576.0:F2} MB, end {r.HeapAtEnd / 1048576.0:F2} MB, most {r.PeakHeap / 1048576.0:F2} MB; peak working set {process.PeakWorkingSet64 / 1048576.0:F0} MB"));
        Console.WriteLine(string.Create(inv, $"heap by visit: {string.Join(", ", r.HeapSeries.Where((_, i) => i % Math.Max(1, r.HeapSeries.Count / 12) == 0 || i == r.HeapSeries.Count - 1).Select(p => $"{p.Visit}: {p.Bytes / 1048576.0:F2} MB"))}; growth from visit 200 on {r.GrowthPerVisit(200):F0} bytes a visit"));
        Console.WriteLine($"wins {r.Wins}, losses {r.Visits - r.Wins}, paid {r.Payments}, rewards {r.RewardTotal}; stored coins {game.Store.GetInt(StoreKeys.Coins)}, level {game.Store.GetInt(StoreKeys.Level)}");
        foreach (var v in r.Violations) Console.WriteLine("FAULT " + v);
        Directory.Delete(dir, recursive: true);
        bool ok = r.Violations.Count == 0 && r.Differing.Count == 0 && game.Store.GetInt(StoreKeys.Coins) == r.RewardTotal && game.Store.GetInt(StoreKeys.Level) == r.Wins;
        return ok ? 0 : 1;
    }
    default:
        Console.Error.WriteLine("usage: Game.Bench soak [visits] [seed]");
        return 2;
}
