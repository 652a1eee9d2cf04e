/*
 * Wires a file store to the notice through ProblemChanged, then breaks and repairs the store's
 * path on disk. The notice's text follows the store's state, while the log shows how often the
 * player was told. Handler and store must be joined before the first commit, or the failure would
 * go unseen.
 */
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The player is told, over the game, when progress stops being saved, once, and once when it is saved again.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("md-notice-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_failing_store_is_told_once_with_its_reason_and_once_more_when_it_saves_again()
    {
        var log = new RecordingLog();
        var notice = new SaveNotice(() => 0, log);
        var path = Path.Combine(dir, "store.json");
        var store = new FileStore(path, log);
        store.ProblemChanged += notice.ProblemChanged;
        Assert.Null(notice.Text);

        // A non-empty folder at the store's own path makes each commit fail.
        Directory.CreateDirectory(Path.Combine(path, "in-the-way"));
        for (int win = 1; win <= 3; win++)
        {
            store.SetInt("coins", win * 100);
            store.Commit();
        }
        Assert.Equal(("Your progress cannot be saved", "Its data folder cannot be written to"), (notice.Text, notice.Why));
        Directory.Delete(path, recursive: true);
        store.SetInt("coins", 400);
        store.Commit();
        store.SetInt("coins", 500);
        store.Commit();
        Assert.Equal(("Your progress is saved again", (string?)null), (notice.Text, notice.Why));
        // Five commits give two tellings: one for the three failures, one for the two successes.
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("[store] the player is told", StringComparison.Ordinal)));
    }
}
