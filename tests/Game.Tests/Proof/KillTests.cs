using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Engine;
using Xunit.Abstractions;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>
/// The whole game in a child process, playing win after win headless over its own store, killed in the middle of
/// store writes (KILLS sets how many; 200 by default): after every kill the store loads without a word, and each key
/// holds its value from before that write or from after it, never anything else.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    const int Workers = 4;

    readonly string root = Directory.CreateTempSubdirectory("kills").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("KILLS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 200;

    sealed class Tally
    {
        public int Kills, Before, After, TempLeft;
        public readonly List<string> Faults = [];
        public readonly List<double> WriteMs = [];
    }

    [Fact]
    public void Killed_while_writing_the_store_it_always_loads_with_each_key_before_or_after_that_write()
    {
        var bench = Path.Combine(AppContext.BaseDirectory, "Game.Bench.dll");
        Assert.True(File.Exists(bench), $"no headless game at {bench}");
        var wall = Stopwatch.StartNew();
        var tallies = Enumerable.Range(0, Workers).Select(_ => new Tally()).ToArray();
        int perWorker = (Kills + Workers - 1) / Workers;
        Parallel.For(0, Workers, w => Worker(bench, w, perWorker, tallies[w]));

        int kills = tallies.Sum(t => t.Kills);
        var writes = tallies.SelectMany(t => t.WriteMs).Order().ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kills} kills in {wall.Elapsed.TotalSeconds:F1} s: the file held the state from before the write {tallies.Sum(t => t.Before)} times, from after it {tallies.Sum(t => t.After)} times; a temporary file was left {tallies.Sum(t => t.TempLeft)} times"));
        if (writes.Count > 0) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"a store write takes {writes[writes.Count / 2]:F2} ms (median of {writes.Count})"));
        var faults = tallies.SelectMany(t => t.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        Assert.True(kills >= Kills, $"only {kills} kills");
        // Kills must have landed on both sides of the move, or they did not hit the writes.
        Assert.True(tallies.Sum(t => t.Before) > 0 && tallies.Sum(t => t.After) > 0, "every kill landed on the same side of the writes");
    }

    void Worker(string bench, int worker, int kills, Tally tally)
    {
        var dir = Path.Combine(root, $"w{worker}");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "store.json");
        var random = new Random(worker);
        var known = new Dictionary<string, int>(StringComparer.Ordinal);
        double typicalMs = 2;

        for (int k = 0; k < kills && tally.Faults.Count == 0; k++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [bench, "play", dir, (worker * 10_000 + k).ToString(CultureInfo.InvariantCulture)])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            })!;
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            (string Key, int Old, int New)? killedAt = null;
            long writeStart = 0;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                if (parts[0] == "d" && writeStart != 0)
                {
                    tally.WriteMs.Add(Stopwatch.GetElapsedTime(writeStart).TotalMilliseconds);
                    typicalMs = tally.WriteMs[tally.WriteMs.Count / 2];
                    writeStart = 0;
                    continue;
                }
                if (parts[0] != "w") continue;
                var (key, old, value) = (parts[1], int.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
                if (old != known.GetValueOrDefault(key)) tally.Faults.Add($"run {worker}.{k}: '{key}' started from {old}, the file held {known.GetValueOrDefault(key)}");
                if (random.NextDouble() < 0.5)
                {
                    // A moment inside the write: it has begun once the line is out, and lasts about typicalMs.
                    var wait = TimeSpan.FromMilliseconds(random.NextDouble() * typicalMs * 1.5);
                    var spin = Stopwatch.StartNew();
                    while (spin.Elapsed < wait) Thread.SpinWait(20);
                    child.Kill();
                    killedAt = (key, old, value);
                    break;
                }
                known[key] = value;
                writeStart = Stopwatch.GetTimestamp();
                if (clock.Elapsed > TimeSpan.FromSeconds(60)) break;
            }
            if (killedAt is null)
            {
                if (!child.HasExited) child.Kill();
                tally.Faults.Add($"run {worker}.{k}: no write to kill within {clock.Elapsed.TotalSeconds:F0} s");
                break;
            }
            child.WaitForExit();
            tally.Kills++;
            Check(path, known, killedAt.Value, tally, $"run {worker}.{k}");
            if (File.Exists(path + ".tmp")) tally.TempLeft++;
        }
    }

    static void Check(string path, Dictionary<string, int> known, (string Key, int Old, int New) write, Tally tally, string run)
    {
        var log = new RecordingLog();
        var store = new FileStore(path, log);
        if (log.Lines.Count > 0) tally.Faults.Add($"{run}: the store did not load cleanly: {string.Join(" | ", log.Lines)}");
        var keys = known.Keys.Append(write.Key).Distinct();
        foreach (var key in keys.Where(k => k != write.Key))
            if (store.GetInt(key) != known[key]) tally.Faults.Add($"{run}: '{key}' holds {store.GetInt(key)}, not {known[key]}, while '{write.Key}' was written");
        int held = store.GetInt(write.Key);
        if (held == write.New && held != write.Old) tally.After++;
        else if (held == write.Old) tally.Before++;
        else tally.Faults.Add($"{run}: '{write.Key}' holds {held}, neither {write.Old} from before the write nor {write.New} from after it");
        foreach (var key in keys) known[key] = store.GetInt(key);
    }
}
