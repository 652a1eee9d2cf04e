/*
 * Runs one won duel over a store that each case has prepared in its own way, then compares the
 * game's totals, its log and what is left on disk. The Faults table pairs a prepared file or
 * folder with the After value that selects the disk checks. Steps that lock the file or close the
 * folder register their reversal in the undo list, which is run between the play and the disk
 * checks. Dispose runs whatever is still listed when an assertion ends the case early.
 */
using System.Diagnostics;
using System.Text;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Flow;
using Xunit.Abstractions;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>
/// The whole game over a store file that is damaged, missing its permissions or in a folder that cannot be written:
/// it starts, says so in one log line, keeps the bad file aside where it can, plays a win, and never writes less
/// over the only copy of a store it could read.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreFaultTests(ITestOutputHelper output) : IDisposable
{
    const string Good = """{"coins": 1234, "level": 7}""";

    readonly string dir = Directory.CreateTempSubdirectory("store-faults").FullName;
    /// <summary>
    /// Reversals run from first to last, so their order in the list matters: see MakeReadOnly,
    /// which has to put one in front.
    /// </summary>
    readonly List<IDisposable> undo = [];
    string StorePath => Path.Combine(dir, "store.json");

    /// <summary>
    /// The reversals come first because an immutable or read-only folder would refuse both the mode
    /// changes and the delete below.
    /// </summary>
    public void Dispose()
    {
        foreach (var u in undo) u.Dispose();
        foreach (var f in Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(f, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// What the disk must show after the win. Saved means written in place without a log line;
    /// KeptAside and Salvaged mean a new store plus the old bytes in a .bad-1 file; Untouched means
    /// the old bytes still in place; FolderStays means the folder was not replaced. KeptAside and
    /// Salvaged go through the same checks, and differ only in what could be read from the old
    /// content.
    /// </summary>
    public enum After { Saved, KeptAside, Salvaged, Untouched, FolderStays }

    /// <summary>
    /// The third value names extra preparation beyond writing the bytes, and is blank when there is
    /// none. Null content means that no file is written, as in the row where a folder takes the
    /// store's path.
    /// </summary>
    public static TheoryData<string, byte[]?, string, After> Faults => new()
    {
        { "a good store", Bytes(Good), "", After.Saved },
        { "empty", [], "", After.KeptAside },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x13, 0x37, 0x7B, 0x00, 0x22], "", After.KeptAside },
        { "truncated", Bytes("""{"coins": 1234, "lev"""), "", After.Salvaged },
        { "wrong types", Bytes("""{"coins": "1234", "level": true}"""), "", After.KeptAside },
        { "a huge number", Bytes("""{"coins": 99999999999999999999, "level": 7}"""), "", After.Salvaged },
        { "a key of its own", Bytes("""{"coins": 500, "level": 3, "note": "hi"}"""), "", After.Salvaged },
        { "a folder where the file should be", null, "folder", After.FolderStays },
        { "a file that cannot be read", Bytes(Good), "unreadable", After.Untouched },
        { "a read-only data folder", Bytes(Good), "read-only folder", After.Untouched },
        { "garbage in a read-only data folder", Bytes("not a store"), "read-only folder", After.Untouched },
    };

    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_game_starts_says_so_once_plays_a_win_and_never_writes_less_over_a_readable_store(string fault, byte[]? content, string how, After after)
    {
        // The content goes in before any permission is taken away, since afterwards the test could
        // not write it either.
        if (how == "folder") Directory.CreateDirectory(StorePath);
        if (content is not null) File.WriteAllBytes(StorePath, content);
        // Where the machine offers no way to produce the fault, the case ends here and its SKIPPED
        // line in the output is the only trace.
        if (how == "unreadable" && !MakeUnreadable()) return;
        if (how == "read-only folder" && !MakeReadOnly()) return;

        var game = ProofGame.Create(21, log => new FileStore(StorePath, log));
        // What the file holds that can be read, as the game must see it.
        var readable = content is null || how == "unreadable" ? StoreSalvage.Read([]) : StoreSalvage.Read(content);
        // A key that could not be read counts as 0, so a store with nothing readable must end at
        // exactly the reward and level 1.
        int coinsBefore = readable.Kept.GetValueOrDefault("coins"), levelBefore = readable.Kept.GetValueOrDefault("level");
        Assert.Equal(coinsBefore, game.Store.GetInt("coins"));

        int reward = PlayAWin(game);

        Assert.Equal(0, game.Engine.UnexpectedErrors);
        // The win has to count in the running game even when nothing can reach the disk, so this
        // holds for the read-only cases too.
        Assert.Equal(coinsBefore + reward, game.Store.GetInt("coins"));
        Assert.Equal(levelBefore + 1, game.Store.GetInt("level"));
        var lines = game.Log.Lines.Where(l => l.StartsWith("[store]", StringComparison.Ordinal)).ToList();
        // One line exactly: none would hide the fault from a reader of the log, and a line for
        // each failed save would flood it.
        if (after == After.Saved) Assert.Empty(lines);
        else Assert.True(lines.Count == 1, $"{fault}: {lines.Count} store lines: {string.Join(" | ", lines)}");
        output.WriteLine($"{fault}: {(lines.Count == 0 ? "(no line)" : lines[0])}");

        // An exclusive lock still held would make the reads below fail. The list is then cleared
        // so that Dispose does not run the same reversals again.
        foreach (var u in undo) u.Dispose();
        undo.Clear();
        switch (after)
        {
            case After.Saved:
            case After.KeptAside:
            case After.Salvaged:
                var again = new FileStore(StorePath, new RecordingLog());
                Assert.Equal((coinsBefore + reward, levelBefore + 1), (again.GetInt("coins"), again.GetInt("level")));
                // The copy must match byte for byte, so nothing in the damaged file is lost, not
                // even the parts that could be read.
                if (after != After.Saved) Assert.Equal(content, File.ReadAllBytes(StorePath + ".bad-1"));
                break;
            case After.Untouched:
                Assert.Equal(content, File.ReadAllBytes(StorePath));
                Assert.False(File.Exists(StorePath + ".bad-1"));
                break;
            case After.FolderStays:
                Assert.True(Directory.Exists(StorePath));
                break;
        }
    }

    /// <summary>Plays from the splash to the menu, dresses her fully, goes to the duel and back; the reward paid.</summary>
    static int PlayAWin(HeadlessGame game)
    {
        var e = game.Engine;
        StepUntil(e, () => e.Scenes.Current == "MainMenu", 10);
        // With all four flags set, the dress-up scene can be loaded straight from the menu and the
        // spa is left out.
        var state = GameManager.Instance;
        (state.dress, state.makeup, state.jewel, state.hair_bag) = (true, true, true, true);
        e.Scenes.Load("MainScene");
        StepUntil(e, () => e.Scenes.Current == "MainScene", 1);
        Press(e, "Next");
        StepUntil(e, () => e.Scenes.Current == "Vs_Scene", 10);
        // The stored level serves as the signal that the win has been paid, so it is read before
        // the duel has had time to change it.
        int level = e.Store.GetInt("level");
        StepUntil(e, () => e.Store.GetInt("level") != level, 15);
        // Read while the versus scene is still open, because the script is looked up among the
        // live objects.
        int reward = e.FindObjectOfType<Game.Versus.Vs_Script>().maincoins;
        // The button may not exist yet, or may still be outside x = 5; the 30 further frames let
        // it settle before the press.
        StepUntil(e, () => e.TryFind("Next") is { } next && next.Transform.Position.X < 5, 3);
        for (int i = 0; i < 30; i++) e.Step(ProofGame.Dt);
        Press(e, "Next");
        StepUntil(e, () => e.Scenes.Current == "MainMenu", 10);
        return reward;
    }

    static void Press(GameEngine e, string name)
    {
        var o = e.Find(name);
        var screen = MonkeyTargets.ToScreen(new System.Numerics.Vector2(o.Transform.Position.X, o.Transform.Position.Y));
        e.Input.Set(screen, true);
        for (int i = 0; i < 4; i++) e.Step(ProofGame.Dt);
        e.Input.Set(screen, false);
        e.Step(ProofGame.Dt);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. The
    /// limit counts game time, not wall time.
    /// </summary>
    static void StepUntil(GameEngine e, Func<bool> condition, double seconds)
    {
        for (double t = 0; t < seconds; t += ProofGame.Dt)
        {
            if (condition()) return;
            e.Step(ProofGame.Dt);
        }
        Assert.Fail($"still waiting after {seconds} s in '{e.Scenes.Current}'");
    }

    /// <summary>
    /// Takes read permission away; as root that stops nothing, so another holder's exclusive lock stands in (the file
    /// is as unreadable to the game either way). False, with a line, when neither works here.
    /// </summary>
    bool MakeUnreadable()
    {
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        if (!CanRead()) return true;
        output.WriteLine("running as root: mode 000 does not stop reads; an exclusive lock held elsewhere makes the file unreadable instead");
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Kept open in the undo list: the lock lasts only as long as this stream does.
        undo.Add(new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        if (!CanRead()) return true;
        output.WriteLine("SKIPPED: no way to make a file unreadable here");
        return false;
    }

    bool CanRead()
    {
        try { File.ReadAllBytes(StorePath); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Takes write permission off the folder; as root, marks it immutable instead. False, with a line, when neither works.</summary>
    bool MakeReadOnly()
    {
        // Read and execute still allow listing the folder and opening its files, but not creating,
        // renaming or deleting entries.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        undo.Add(new Undo(() => File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)));
        if (!CanWriteIn()) return true;
        output.WriteLine("running as root: mode 555 does not stop writes; the folder is made immutable (chattr +i) instead");
        if (Chattr("+i"))
        {
            // Put in front of the mode reversal, since the mode of an immutable folder cannot be
            // changed. It is registered before the probe, so the flag is lifted even if the probe
            // shows it had no effect.
            undo.Insert(0, new Undo(() => Chattr("-i")));
            if (!CanWriteIn()) return true;
        }
        output.WriteLine("SKIPPED: no way to make a read-only folder here");
        return false;
    }

    /// <summary>
    /// Tries a new file, because the folder's permissions govern creating and removing entries, not
    /// writing into the existing store.json.
    /// </summary>
    bool CanWriteIn()
    {
        var probe = Path.Combine(dir, "probe");
        try { File.WriteAllText(probe, ""); File.Delete(probe); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// A missing chattr program surfaces as Win32Exception and counts as a refusal, like a non-zero
    /// exit code.
    /// </summary>
    bool Chattr(string flag)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, dir]) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>
    /// Lets a mode change sit in the same list as the locking stream.
    /// </summary>
    sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
