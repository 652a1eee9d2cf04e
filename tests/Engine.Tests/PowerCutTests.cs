using System.Text;

namespace MakeoverDuel.Engine.Tests;

/// <summary>
/// The store's write with the power cut at every point of it: what comes back loads with the values from before the
/// write or from after it, never anything else, and from after it once the write has returned. A kill cannot show
/// this (the system's cache outlives a killed process); a disk that forgets what was not flushed does.
/// </summary>
public sealed class PowerCutTests
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "power-cut");
    static readonly string StorePath = Path.Combine(Folder, "store.json");

    public static TheoryData<string, string?> Starts => new()
    {
        { "no store yet", null },
        { "a good store", """{"coins": 1234, "level": 7}""" },
        // Salvaged at the load: its copy aside and the kept keys both go to disk before the win's write.
        { "a damaged store", """{"coins": 1234, "level": 7, "note": "x"}""" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_win_written_with_the_power_cut_at_any_point_loads_as_before_or_after_it(string start, string? content)
    {
        (string, byte[])[] files = content is null ? [] : [(StorePath, Encoding.UTF8.GetBytes(content))];
        var old = content is null ? (0, 0) : (1234, 7);
        var won = (old.Item1 + 260, old.Item2 + 1);

        int operations = Play(PowerCutFiles.With(files), out _);
        Assert.True(operations >= 5, $"{start}: only {operations} operations");
        var seen = new List<string>();
        for (int cut = 0; cut <= operations; cut++)
        {
            var disk = PowerCutFiles.With(files);
            disk.CutAfter = cut;
            Play(disk, out bool finished);

            var back = disk.AfterCut();
            var log = new RecordingLog();
            var store = new FileStore(StorePath, log, back);
            var held = (store.GetInt("coins"), store.GetInt("level"));
            seen.Add($"{cut}: {held}");
            Assert.True(held == old || held == won,
                $"{start}, power cut after {cut} of {operations} operations: the store holds {held}, neither {old} nor {won}; {string.Join(" | ", log.Lines)}");
            if (finished) Assert.True(held == won, $"{start}: the write had returned, yet after the cut the store holds {held}");
            if (start == "a damaged store" && held == old)
            {
                // The damaged file as it was is still there, in place or kept aside, whatever the cut took.
                Assert.Contains(back.Names, n => back.Bytes(n) is { } b && Encoding.UTF8.GetString(b) == content);
            }
        }
        Assert.Contains(seen, s => s.EndsWith(old.ToString(), StringComparison.Ordinal));
        Assert.Contains(seen, s => s.EndsWith(won.ToString(), StringComparison.Ordinal));
    }

    /// <summary>The game's start and a win (coins and level in one frame), over <paramref name="disk"/>; its operations.</summary>
    static int Play(PowerCutFiles disk, out bool finished)
    {
        finished = false;
        try
        {
            var store = new FileStore(StorePath, new RecordingLog(), disk);
            store.SetInt("coins", store.GetInt("coins") + 260);
            store.SetInt("level", store.GetInt("level") + 1);
            store.Commit();
            finished = true;
        }
        catch (PowerCutFiles.PowerCut) { }
        return disk.Operations;
    }
}
