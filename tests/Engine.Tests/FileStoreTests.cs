/*
 * Tests of the store that keeps named whole numbers in a JSON file, run against real files in a
 * temporary folder. A store reads its file when it is constructed, SetInt changes the values it
 * holds and Commit writes them out, so most tests check the disk by opening a second store on the
 * same path. Damaged content goes through StoreSalvage, which sorts keys into kept and dropped,
 * while the damaged file is put aside under a ".bad-" name. The rest cover paths that can't be
 * read or written, where values must last the run and the log must not repeat itself.
 */
namespace MakeoverDuel.Engine.Tests;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a folder of its own
    /// and Dispose removes it.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("store-tests").FullName;
    string StorePath => Path.Combine(dir, "store.json");

    public void Dispose()
    {
        // A read-only file can stop the recursive delete on some systems, so attributes are reset
        // first.
        foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_missing_file_reads_as_zero_and_values_outlive_the_store_that_wrote_them()
    {
        var log = new RecordingLog();
        var first = new FileStore(StorePath, log);
        Assert.Equal(0, first.GetInt("coins"));
        first.SetInt("coins", 250);
        first.SetInt("level", 1);
        first.Commit();

        // Read through an engine this time, which shows that the engine uses the store it is
        // given.
        var second = new GameEngine(new EngineServices { Store = new FileStore(StorePath, log) });
        Assert.Equal(250, second.Store.GetInt("coins"));
        Assert.Equal(1, second.Store.GetInt("level"));
        // A missing file is an ordinary first run, so it logs nothing.
        Assert.Empty(log.Lines);
        // Commit must leave no temporary file behind, nor a copy put aside.
        Assert.Equal(["store.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_load_followed_by_a_save_with_no_change_keeps_every_value()
    {
        File.WriteAllText(StorePath, """{"coins": 1234, "level": 7}""");
        var store = new FileStore(StorePath, new RecordingLog());
        // Only level is set, and to the value it already has; coins must survive the Commit
        // although nothing touched it.
        store.SetInt("level", store.GetInt("level"));
        store.Commit();
        var again = new FileStore(StorePath, new RecordingLog());
        Assert.Equal(1234, again.GetInt("coins"));
        Assert.Equal(7, again.GetInt("level"));
    }

    /// <summary>
    /// What loading reports: None for a file read whole, Salvaged when some values were kept and
    /// others dropped or text was damaged, Empty when nothing could be kept. An empty object is
    /// None, as it has no damage.
    /// </summary>
    public enum Line { None, Salvaged, Empty }

    // File content, what it keeps ("key value" pairs), and the log line it gives.
    public static TheoryData<string, string, Line> Files => new()
    {
        { """{"coins": 1234, "level": 7}""", "coins 1234, level 7", Line.None },
        { """{}""", "", Line.None },
        { """{"coins": 1e3, "level": 3.0E0}""", "coins 1000, level 3", Line.None },
        { """{"coins": -2147483648, "level": 2147483647}""", "coins -2147483648, level 2147483647", Line.None },
        { """{"coins": 500, "level": 3, "note": "hi"}""", "coins 500, level 3", Line.Salvaged },
        { """{"coins": 1e3, "level": 99999999999}""", "coins 1000", Line.Salvaged },
        { """{"coins": 2147483648, "level": 4}""", "level 4", Line.Salvaged },
        { """{"coins": 12.5, "level": 1.00000000000000000001, "x": 7}""", "x 7", Line.Salvaged },
        { """{"coins": 1e999999999999, "level": 5e-1, "a": 0.5e1}""", "a 5", Line.Salvaged },
        { """{"coins": [1, {"a": 2}], "level": {"n": 3}, "ok": 8}""", "ok 8", Line.Salvaged },
        { """{"coins": 1234, "lev""", "coins 1234", Line.Salvaged },
        { """{"coins": 40} and then garbage""", "coins 40", Line.Salvaged },
        { """{"coins": "x", "coins": 9}""", "coins 9", Line.Salvaged }, // the later, readable value stands
        { "", "", Line.Empty },
        { "{\"coins\": 12", "", Line.Empty }, // cut inside the number: 12 may have been 1234
        { "\u0000\u0001garbage\u00ff", "", Line.Empty },
        { """{"coins": "many"}""", "", Line.Empty },
        { """{"coins": 99999999999}""", "", Line.Empty },
        { "[1, 2, 3]", "", Line.Empty },
        { "7", "", Line.Empty },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_whole_32_bit_value_is_kept_and_a_damaged_file_is_kept_aside_as_it_was(string content, string kept, Line line)
    {
        File.WriteAllText(StorePath, content);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);

        // "coins 1234, level 7" becomes coins = 1234 and level = 7. Without RemoveEmptyEntries an
        // empty string would give one blank pair, and reading its number would throw.
        var expected = kept.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(' ')).ToDictionary(p => p[0], p => int.Parse(p[1]));
        // Asks for the keys of all the rows, so a value that should have been dropped shows up as
        // well as one that was lost.
        foreach (var key in new[] { "coins", "level", "note", "x", "a", "ok" })
        {
            Assert.Equal(expected.ContainsKey(key), store.HasKey(key));
            // A dropped key reads as 0, just like one that was never stored.
            Assert.Equal(expected.GetValueOrDefault(key), store.GetInt(key));
        }
        switch (line)
        {
            case Line.None:
                Assert.Empty(log.Lines);
                Assert.False(File.Exists(StorePath + ".bad-1"));
                break;
            case Line.Salvaged:
                var said = Assert.Single(log.Lines);
                // The pairs are joined in the order the row lists them, so the log line has to
                // keep the file's order.
                Assert.Contains($"kept {string.Join(", ", expected.Select(kv => $"{kv.Key} {kv.Value}"))}, dropped ", said);
                Assert.Contains("kept aside as " + StorePath + ".bad-1", said);
                Assert.Equal(content, File.ReadAllText(StorePath + ".bad-1"));
                // What was kept is on disk at once: quitting before the next write loses nothing.
                var again = new RecordingLog();
                // A second load has to find a clean file, so it gives the same coins and logs
                // nothing.
                Assert.Equal(expected.GetValueOrDefault("coins"), new FileStore(StorePath, again).GetInt("coins"));
                Assert.Empty(again.Lines);
                break;
            case Line.Empty:
                Assert.Contains("kept aside", Assert.Single(log.Lines));
                Assert.Equal(content, File.ReadAllText(StorePath + ".bad-1"));
                break;
        }

        // Whatever the file held, the store must still take a value and save it in a form that
        // reads back.
        store.SetInt("coins", 5);
        store.Commit();
        Assert.Equal(5, new FileStore(StorePath, new RecordingLog()).GetInt("coins"));
    }

    [Fact]
    public void A_value_nested_100_000_deep_before_the_coins_costs_only_itself()
    {
        // A reader that called itself for each level could run out of stack here, and .NET ends
        // the process on that instead of throwing something a caller can catch.
        var salvage = StoreSalvage.Read(System.Text.Encoding.UTF8.GetBytes(
            "{\"deep\": " + new string('[', 100_000) + new string(']', 100_000) + ", \"coins\": 1234, \"level\": 7}"));
        Assert.Equal((1234, 7), (salvage.Kept["coins"], salvage.Kept["level"]));
        // The whole nested value counts as one dropped key, and reading goes on after it.
        Assert.Equal(["deep"], salvage.Dropped);
    }

    /// <summary>
    /// The three cuts fall after a digit, before the value and inside a list. In the first, level
    /// is dropped although 3 is readable, because more digits may have followed.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": 500, \"level\": 3", "coins", "level")]
    [InlineData("{\"level\": 3, \"coins\": ", "level", "coins")]
    [InlineData("{\"level\": 3, \"coins\": [1, 2", "level", "coins")]
    public void A_file_that_ends_inside_a_value_names_that_key_as_dropped(string content, string kept, string dropped)
    {
        var salvage = StoreSalvage.Read(System.Text.Encoding.UTF8.GetBytes(content));
        Assert.Equal([kept], salvage.Kept.Keys);
        Assert.Equal([dropped], salvage.Dropped);
        Assert.Equal($"'{dropped}' is cut short", salvage.Fault);
    }

    [Fact]
    public void The_line_of_a_salvaged_file_names_what_was_dropped_and_shows_hostile_keys_harmlessly()
    {
        var keys = string.Join(", ", Enumerable.Range(0, 30).Select(i => $"\"k{i}\": \"v\""));
        // In this raw string \n stays a backslash and an n, so it is the JSON reader that turns it
        // into a real line break within the key.
        File.WriteAllText(StorePath, $$"""{"coins": 77, "bad\nkey": true, {{keys}}}""");
        var log = new RecordingLog();
        Assert.Equal(77, new FileStore(StorePath, log).GetInt("coins"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("kept coins 77, dropped bad\\u000akey, k0, k1,", line);
        // 31 keys are dropped, the odd one and k0 to k29. The line names the first ten, up to k8,
        // and counts the other 21.
        Assert.Contains("and 21 more", line);
        // A line break inside a key would otherwise split the entry and let file content pass for
        // a log line of its own.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_salvaged_for_the_run_but_never_written_over()
    {
        var content = """{"coins": 300, "note": "hi"}""";
        File.WriteAllText(StorePath, content);
        for (int n = 1; n < 1000; n++) Directory.CreateDirectory(StorePath + ".bad-" + n); // every name aside is taken
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        store.SetInt("coins", 400);
        store.Commit();
        // The new value is held in memory only; the check of the file below shows that Commit left
        // the disk alone.
        Assert.Equal(400, store.GetInt("coins"));
        Assert.Contains("cannot be kept aside", Assert.Single(log.Lines));
        Assert.Equal(content, File.ReadAllText(StorePath));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_does_not_crash_and_values_last_the_run()
    {
        // Neither loading nor saving can work on this path, so both Commits have to return quietly
        // and leave the folder standing.
        Directory.CreateDirectory(StorePath);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        store.SetInt("coins", 40);
        store.Commit();
        store.SetInt("coins", 50);
        store.Commit();
        Assert.Equal(50, store.GetInt("coins"));
        Assert.True(Directory.Exists(StorePath));
        Assert.Single(log.Lines); // the folder's; saves that cannot happen say nothing more
    }

    [Fact]
    public void A_store_saved_by_an_editor_with_a_byte_order_mark_still_reads()
    {
        // These three bytes are the UTF-8 mark and no part of JSON, so the store has to skip them.
        // Writing raw bytes makes sure they are really in the file.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("""{"coins": 1234, "level": 7}""")]);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        Assert.Equal(1234, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("level"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Progress_that_cannot_be_saved_is_said_once_in_plain_words_and_again_once_it_is_saved()
    {
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        // The entries may be null because the event passes null once the problem is over.
        var said = new List<string?>();
        store.ProblemChanged += said.Add;
        store.SetInt("coins", 10);
        // This save works and must raise no event, so the first entry in said comes from the
        // failures below.
        store.Commit();
        File.Delete(StorePath);
        Directory.CreateDirectory(StorePath + "/in-the-way"); // nothing moves over a folder with something in it
        for (int i = 1; i <= 3; i++)
        {
            store.SetInt("coins", 10 + i);
            store.SetInt("level", i);
            store.Commit();
        }
        // Three saves failed but the event came once: it reports a change of state, not each
        // failure.
        Assert.Equal(["its data folder cannot be written to"], said);
        Assert.Equal(13, store.GetInt("coins"));
        Directory.Delete(StorePath, recursive: true);
        store.SetInt("coins", 20);
        store.Commit();
        Assert.Equal(["its data folder cannot be written to", null], said);
        Assert.Null(store.Problem);
        // Level was last set to 3 while saving failed, and only coins has been set since. Reading
        // 3 back shows that Commit writes all the values held, including those from failed saves.
        Assert.Equal((20, 3), (new FileStore(StorePath, new RecordingLog()).GetInt("coins"), new FileStore(StorePath, new RecordingLog()).GetInt("level")));
        Assert.Equal(2, log.Lines.Count); // the failure once, and that it is saved again
        // The failed saves must not leave temporary files behind either.
        Assert.Equal(["store.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("larger than a store can be")]
    public async Task A_store_that_is_no_regular_file_or_too_large_is_never_read_and_the_game_goes_on(string what)
    {
        // mkfifo and /dev/zero can't be counted on elsewhere, so on other systems the test passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        switch (what)
        {
            // Opening a FIFO to read waits for a writer, and /dev/zero never ends, so a plain read
            // would hang on either one. The last case is a single byte over the limit.
            case "a FIFO": System.Diagnostics.Process.Start("mkfifo", [StorePath])!.WaitForExit(); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(StorePath, "/dev/zero"); break;
            default: File.WriteAllBytes(StorePath, new byte[FileStore.MaxBytes + 1]); break;
        }
        var log = new RecordingLog();
        // The constructor does the reading, so it runs on another thread; if it blocks, the delay
        // of 10 s wins and the test fails instead of hanging.
        var read = Task.Run(() => new FileStore(StorePath, log));
        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, $"{what}: the load hangs");
        var store = await read;
        Assert.Equal(0, store.GetInt("coins"));
        var line = Assert.Single(log.Lines);
        if (what == "larger than a store can be")
        {
            Assert.Contains("kept aside as", line);
            // With the large file moved aside its path is free again, so saving is not in trouble
            // and no problem is reported.
            Assert.Null(store.Problem);
        }
        else
        {
            Assert.Contains("not a regular file", line);
            // Here the problem stands from the load on, before any Commit is tried.
            Assert.NotNull(store.Problem);
        }
    }
}
