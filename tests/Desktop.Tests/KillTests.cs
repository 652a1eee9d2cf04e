using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Game.Testing;
using Xunit.Abstractions;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The real executable, window and all, playing by itself at speed 8 over a store that already holds a game, killed
/// just as it writes the store: each write it logs is, by a coin toss, the one to kill, a moment up to one and a half
/// typical writes after its first log line. After every kill the store loads without a word and holds the state from
/// just before that write or just after it. DESKTOP_KILLS sets how many kills (3 by default, to keep CI short; 200
/// for the full proof) and DESKTOP_KILL_WORKERS how many games are killed side by side (each on its own store).
/// </summary>
[Collection(RealWindows.Name)]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("desktop-kills").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    sealed class Tally : KillTally
    {
        public int Games;
    }

    [NeedsDisplayFact]
    public void The_real_game_killed_during_store_writes_keeps_a_store_that_loads_and_holds_the_state_before_or_after_the_write()
    {
        Assert.True(File.Exists(DesktopProcess.Executable), $"the game is not built at {DesktopProcess.Executable}");
        int kills = Setting("DESKTOP_KILLS", 3), workers = Math.Min(kills, Setting("DESKTOP_KILL_WORKERS", 3));
        var tallies = Enumerable.Range(0, workers).Select(_ => new Tally()).ToArray();
        var wall = Stopwatch.StartNew();
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers },
            w => Worker(w, kills / workers + (w < kills % workers ? 1 : 0), tallies[w]));

        int done = tallies.Sum(t => t.Kills);
        var writes = tallies.SelectMany(t => t.WriteMs).Order().ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{done} kills of the real game in {wall.Elapsed.TotalSeconds:F0} s ({workers} side by side, {tallies.Sum(t => t.Games)} games started): "
            + $"{tallies.Sum(t => t.Inside)} landed inside a write (its end never logged); the store held the state from before the write "
            + $"{tallies.Sum(t => t.Before)} times, from after it {tallies.Sum(t => t.After)} times"));
        if (writes.Count > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"a store write, first log line to last as read here: median {writes[writes.Count / 2]:F2} ms of {writes.Count}"));
        var faults = tallies.SelectMany(t => t.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        Assert.Equal(kills, done);
    }

    void Worker(int worker, int kills, Tally tally)
    {
        var dir = Path.Combine(root, $"w{worker}");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "store.json");
        File.WriteAllText(path, """{"coins": 1234, "level": 7}""");
        var onDisk = new Dictionary<string, int>(StringComparer.Ordinal) { ["coins"] = 1234, ["level"] = 7 };
        var random = new Random(worker);
        double typicalMs = 3;

        while (tally.Kills < kills && tally.Faults.Count == 0)
        {
            string run = $"game {worker}.{tally.Games}";
            var seed = (worker * 1000 + tally.Games).ToString(CultureInfo.InvariantCulture);
            tally.Games++;
            var info = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in new[] { DesktopProcess.Executable, "--data-dir", dir, "--pictures-dir", Path.Combine(dir, "looks"),
                         "--autoplay", "--speed", "8", "--mute", "--seed", seed })
                info.ArgumentList.Add(a);
            info.Environment["ALSOFT_DRIVERS"] = "null";
            info.Environment[DesktopRun.LogVariable] = DesktopLog.StandardOutput; // its lines say when the store is written
            using var child = Process.Start(info)!;
            child.ErrorDataReceived += (_, _) => { };
            child.BeginErrorReadLine();

            var lines = new List<string>();
            var clock = Stopwatch.StartNew();
            long writeStart = 0;
            bool killed = false;
            while (ReadLine(child, TimeSpan.FromSeconds(150) - clock.Elapsed) is { } line)
            {
                lines.Add(line);
                if (line.StartsWith(LoggedStore.WriteDone, StringComparison.Ordinal) && writeStart != 0)
                {
                    tally.WriteMs.Add(Stopwatch.GetElapsedTime(writeStart).TotalMilliseconds);
                    typicalMs = tally.WriteMs.Order().ElementAt(tally.WriteMs.Count / 2);
                    writeStart = 0;
                }
                if (!line.StartsWith(LoggedStore.WriteBegins, StringComparison.Ordinal)) continue;
                writeStart = Stopwatch.GetTimestamp();
                if (random.NextDouble() >= 0.5) continue;
                var wait = TimeSpan.FromMilliseconds(random.NextDouble() * typicalMs * 1.5);
                var spin = Stopwatch.StartNew();
                while (spin.Elapsed < wait) Thread.SpinWait(20);
                child.Kill(); // the game is one process; a walk of the process tree would take longer than the write

                killed = true;
                break;
            }
            if (!killed)
            {
                if (!child.HasExited) child.Kill(entireProcessTree: true);
                tally.Faults.Add($"{run}: no store write to kill within {clock.Elapsed.TotalSeconds:F0} s; its last lines: {string.Join(" | ", lines.TakeLast(8))}");
                return;
            }
            // The game may have gone on before the kill reached it: what it printed up to its end tells how far.
            while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
            child.WaitForExit();
            tally.Kills++;
            StoreKillReplay.Check(path, onDisk, Writes(lines), tally, run);
        }
    }

    /// <summary>The game's next line, or null at its end or when it has said nothing for <paramref name="within"/>.</summary>
    static string? ReadLine(Process child, TimeSpan within)
    {
        var read = child.StandardOutput.ReadLineAsync();
        if (within > TimeSpan.Zero && read.Wait(within)) return read.Result;
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        return null;
    }

    /// <summary>The store writes the game logged: "[store] write begins: coins 1234 -> 1300, level 7 -> 8", then its end.</summary>
    static IEnumerable<StoreWrite?> Writes(List<string> lines)
    {
        foreach (var line in lines)
        {
            if (line.StartsWith(LoggedStore.WriteDone, StringComparison.Ordinal)) yield return null;
            else if (line.StartsWith(LoggedStore.WriteBegins, StringComparison.Ordinal))
                yield return StoreWrite.Parse(line[LoggedStore.WriteBegins.Length..]);
        }
    }
}
