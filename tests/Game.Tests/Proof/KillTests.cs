using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Game.Testing;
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

    sealed class Tally : KillTally
    {
        public int TempLeft;
    }

    [Fact]
    public void Killed_while_writing_the_store_it_always_loads_with_each_key_before_or_after_that_write()
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Game.KillChild.dll");
        Assert.True(File.Exists(child), $"no headless game at {child}");
        var wall = Stopwatch.StartNew();
        var tallies = Enumerable.Range(0, Workers).Select(_ => new Tally()).ToArray();
        int perWorker = (Kills + Workers - 1) / Workers;
        Parallel.For(0, Workers, w => Worker(child, w, perWorker, tallies[w]));

        int kills = tallies.Sum(t => t.Kills);
        var writes = tallies.SelectMany(t => t.WriteMs).Order().ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kills} kills in {wall.Elapsed.TotalSeconds:F1} s: the file held the state from before the write in progress {tallies.Sum(t => t.Before)} times, from after the last write {tallies.Sum(t => t.After)} times; a temporary file was left {tallies.Sum(t => t.TempLeft)} times"));
        if (writes.Count > 0) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"a store write takes {writes[writes.Count / 2]:F2} ms (median of {writes.Count})"));
        var faults = tallies.SelectMany(t => t.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        Assert.True(kills >= Kills, $"only {kills} kills");
        // Kills must have landed on both sides of the move, or they did not hit the writes.
        Assert.True(tallies.Sum(t => t.Before) > 0 && tallies.Sum(t => t.After) > 0, "every kill landed on the same side of the writes");
    }

    void Worker(string childDll, int worker, int kills, Tally tally)
    {
        var dir = Path.Combine(root, $"w{worker}");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "store.json");
        var random = new Random(worker);
        var onDisk = new Dictionary<string, int>(StringComparer.Ordinal);
        double typicalMs = 2;

        for (int k = 0; k < kills && tally.Faults.Count == 0; k++)
        {
            string run = $"run {worker}.{k}";
            using var child = Process.Start(new ProcessStartInfo("dotnet", [childDll, dir, (worker * 10_000 + k).ToString(CultureInfo.InvariantCulture)])
            {
                // The child ends when its input closes, so none outlives this test.
                RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
            })!;
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            var lines = new List<string>();
            bool killed = false;
            long writeStart = 0;
            while (ReadLine(child, TimeSpan.FromSeconds(60) - clock.Elapsed) is { } line)
            {
                lines.Add(line);
                if (line == "d" && writeStart != 0)
                {
                    tally.WriteMs.Add(Stopwatch.GetElapsedTime(writeStart).TotalMilliseconds);
                    typicalMs = tally.WriteMs[tally.WriteMs.Count / 2];
                    writeStart = 0;
                }
                if (!line.StartsWith("w ", StringComparison.Ordinal)) continue;
                writeStart = Stopwatch.GetTimestamp();
                if (random.NextDouble() < 0.5)
                {
                    // A moment inside the write: it has begun once its line is out, and lasts about typicalMs.
                    var wait = TimeSpan.FromMilliseconds(random.NextDouble() * typicalMs * 1.5);
                    var spin = Stopwatch.StartNew();
                    while (spin.Elapsed < wait) Thread.SpinWait(20);
                    child.Kill();
                    killed = true;
                    break;
                }
            }
            if (!killed)
            {
                if (!child.HasExited) child.Kill();
                tally.Faults.Add($"{run}: no write to kill within {clock.Elapsed.TotalSeconds:F0} s");
                break;
            }
            // The child may have gone on before the kill reached it: what it said up to its end tells how far.
            while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
            child.WaitForExit();
            tally.Kills++;
            StoreKillReplay.Check(path, onDisk, Writes(lines), tally, run);
            if (Directory.GetFiles(dir, "store.json.*.tmp").Length > 0) tally.TempLeft++;
        }
    }

    /// <summary>The child's next line, or null at its end or when it has said nothing for <paramref name="within"/>.</summary>
    static string? ReadLine(Process child, TimeSpan within)
    {
        var read = child.StandardOutput.ReadLineAsync();
        if (within > TimeSpan.Zero && read.Wait(within)) return read.Result;
        if (!child.HasExited) child.Kill();
        return null;
    }

    /// <summary>The store writes the child announced: "w coins 100 -> 350, level 2 -> 3" as one begins, "d" as it ends.</summary>
    static IEnumerable<StoreWrite?> Writes(List<string> lines)
    {
        foreach (var line in lines)
        {
            if (line == "d") yield return null;
            else if (line.StartsWith("w ", StringComparison.Ordinal)) yield return StoreWrite.Parse(line[2..]);
        }
    }
}
