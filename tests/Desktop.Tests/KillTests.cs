using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Versus;
using Xunit.Abstractions;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The real executable, window and all, playing by itself over a store that already holds a game, killed at random
/// moments (DESKTOP_KILLS sets how many, DESKTOP_KILL_SECONDS the latest moment; the defaults keep CI short, and
/// long moments reach the wins and their writes). After every kill the store loads without a word and holds the
/// state from before a win, after it, or between its two writes.
/// </summary>
[Collection(RealWindows.Name)]
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("desktop-kills").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    [NeedsDisplayFact]
    public void The_real_game_killed_at_random_moments_keeps_a_store_that_loads_and_never_goes_back()
    {
        var exe = DesktopProcess.Executable;
        Assert.True(File.Exists(exe), $"the game is not built at {exe}");

        var path = Path.Combine(dir, "store.json");
        File.WriteAllText(path, """{"coins": 1234, "level": 7}""");
        var random = new Random(5);
        int kills = Setting("DESKTOP_KILLS", 6), latest = Setting("DESKTOP_KILL_SECONDS", 8);
        (int Coins, int Level) state = (1234, 7);
        int advanced = 0;
        var wall = Stopwatch.StartNew();

        for (int k = 0; k < kills; k++)
        {
            var info = new ProcessStartInfo("dotnet", [exe, "--data-dir", dir, "--autoplay", "--mute", "--seed", k.ToString(CultureInfo.InvariantCulture)])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            info.Environment["ALSOFT_DRIVERS"] = "null";
            info.Environment["MAKEOVERDUEL_PICTURES_DIR"] = Path.Combine(dir, "pictures");
            using var child = Process.Start(info)!;
            var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
            child.OutputDataReceived += (_, e) => { if (e.Data is not null) said.Enqueue(e.Data); };
            child.ErrorDataReceived += (_, e) => { if (e.Data is not null) said.Enqueue(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();

            var moment = TimeSpan.FromSeconds(0.5 + random.NextDouble() * (latest - 0.5));
            bool ended = child.WaitForExit(moment);
            if (ended)
                Assert.Fail($"run {k}: the game ended by itself after {moment.TotalSeconds:F1} s with {child.ExitCode}: {string.Join(" | ", said.TakeLast(10))}");
            child.Kill(entireProcessTree: true);
            child.WaitForExit();

            var log = new RecordingLog();
            var store = new FileStore(path, log);
            Assert.True(log.Lines.Count == 0, $"run {k}: the store did not load cleanly: {string.Join(" | ", log.Lines)}");
            var now = (Coins: store.GetInt("coins"), Level: store.GetInt("level"));
            Assert.True(Follows(state, now), $"run {k} killed at {moment.TotalSeconds:F1} s: the store went from {state} to {now}");
            if (now != state) advanced++;
            state = now;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kills} kills within {latest} s of each start, {wall.Elapsed.TotalSeconds:F0} s in all; the store moved on {advanced} times and ends at {state}"));
    }

    /// <summary>
    /// Whether a store may go from one state to the other by whole wins, plus at most one win cut between its coin
    /// write and its level write. Each win adds a reward from the ladder of the level before it.
    /// </summary>
    static bool Follows((int Coins, int Level) from, (int Coins, int Level) to)
    {
        if (to.Level < from.Level || to.Coins < from.Coins) return false;
        long min = from.Coins, max = from.Coins;
        for (int level = from.Level; level < to.Level; level++)
        {
            var r = RewardLadder.RangeFor(level) ?? (0, 0);
            (min, max) = (min + r.Min, max + r.Max);
        }
        var cut = RewardLadder.RangeFor(to.Level) ?? (0, 0);
        return to.Coins >= min && to.Coins <= max + cut.Max;
    }
}
