/*
 * Checks DesktopLog against real files: which it writes, which old ones it deletes and what it
 * prints. The first two tests build the log in-process with a fixed time, which makes the file
 * names predictable, and with writers that capture or drop its output. The last runs the built
 * game through DesktopProcess and looks at what it left behind. All work under one temporary
 * folder per test case, which Dispose deletes.
 */
using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The debug log: a file per run in the data folder, the last few kept, and standard output only when asked.</summary>
public sealed class DesktopLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every row of the theory gets its own folder.
    /// Nothing is created here yet.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "md-log-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("-", true, false)]
    [InlineData("extra.log", false, true)]
    public void Each_run_writes_its_own_file_the_oldest_go_beyond_five_and_the_console_hears_only_dash(string? asked, bool console, bool extra)
    {
        // Made ahead of the log, so that six earlier runs are already there when it opens.
        var logs = Directory.CreateDirectory(Path.Combine(dir, DesktopLog.Folder)).FullName;
        var old = Enumerable.Range(1, 6).Select(i => Path.Combine(logs, $"run-2026120{i}-120000.log")).ToList();
        foreach (var f in old) File.WriteAllText(f, "old");
        File.WriteAllText(Path.Combine(logs, "notes.txt"), "not a run's");
        var output = new StringWriter();
        var errors = new StringWriter();
        // Only the file name becomes a path under the test's folder; null and "-" go to the log as
        // they are.
        string? extraPath = asked == "extra.log" ? Path.Combine(dir, asked) : asked;

        // The block closes the log before its files are read back below.
        using (var log = new DesktopLog(output, errors, dir, extraPath, new DateTime(2027, 1, 3, 17, 5, 9)))
        {
            log.Write("[desktop] hello");
            Assert.Equal(Path.Combine(logs, "run-20270103-170509.log"), log.RunFile);
        }

        // Five runs: the four newest before it and this one.
        Assert.Equal(["run-20261203-120000.log", "run-20261204-120000.log", "run-20261205-120000.log", "run-20261206-120000.log", "run-20270103-170509.log"],
            Directory.GetFiles(logs, "run-*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(logs, "notes.txt")));
        Assert.Equal("[desktop] hello" + Environment.NewLine, File.ReadAllText(Path.Combine(logs, "run-20270103-170509.log")));
        Assert.Equal(console ? "[desktop] hello" + Environment.NewLine : "", output.ToString());
        // The && chain stops at null and at "-", so a file is read only when a real path was
        // given.
        Assert.Equal(extra, extraPath is not null && extraPath != "-" && File.ReadAllText(extraPath).Contains("[desktop] hello", StringComparison.Ordinal));
        Assert.Empty(errors.ToString());
    }

    [Fact]
    public void Two_runs_in_one_second_get_two_files_and_an_unwritable_folder_is_said_once_on_standard_error()
    {
        // Both logs are open at once with the same time, so the second has to take the "-2" name.
        // In ordinal order '-' comes before '.', which puts that name first.
        var now = new DateTime(2027, 1, 3, 17, 5, 9);
        using (var first = new DesktopLog(TextWriter.Null, TextWriter.Null, dir, null, now))
        using (var second = new DesktopLog(TextWriter.Null, TextWriter.Null, dir, null, now))
            Assert.Equal(["run-20270103-170509-2.log", "run-20270103-170509.log"], new[] { first.RunFile, second.RunFile }.Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // A plain file stands where the data folder should be, so no log folder can be made under
        // it.
        File.WriteAllText(Path.Combine(dir, "file"), "");
        var errors = new StringWriter();
        using var broken = new DesktopLog(TextWriter.Null, errors, Path.Combine(dir, "file"), null, now);
        broken.Write("[desktop] goes nowhere, and that is no fault");
        Assert.Null(broken.RunFile);
        // The write after the failed opening must add no second message; the empty piece after the
        // last line break is dropped before counting.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("MakeoverDuel: the debug log cannot be written", errors.ToString(), StringComparison.Ordinal);
    }

    [NeedsDisplayFact]
    public void The_game_started_from_a_terminal_prints_nothing_of_its_log_and_keeps_it_in_the_data_folder()
    {
        var data = Path.Combine(dir, "data");
        // DesktopProcess points the log at standard output by default; the null removes that
        // variable, as in a player's terminal.
        var run = DesktopProcess.RunWithEnvironment(new Dictionary<string, string?> { [DesktopRun.LogVariable] = null },
            "--quit-after", "1", "--no-ads", "--data-dir", data);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output.Trim());
        var file = Assert.Single(Directory.GetFiles(Path.Combine(data, DesktopLog.Folder)));
        Assert.Contains("[desktop] data folder", File.ReadAllText(file), StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // A case that fails early may not have created the folder, and deleting a missing one
        // throws.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }
}
