namespace MakeoverDuel.Engine.Tests;

public sealed class FileStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("store-tests").FullName;
    string StorePath => Path.Combine(dir, "store.json");

    public void Dispose()
    {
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

        var second = new GameEngine(new EngineServices { Store = new FileStore(StorePath, log) });
        Assert.Equal(250, second.Store.GetInt("coins"));
        Assert.Equal(1, second.Store.GetInt("level"));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_load_followed_by_a_save_with_no_change_keeps_every_value()
    {
        File.WriteAllText(StorePath, """{"coins": 1234, "level": 7}""");
        var store = new FileStore(StorePath, new RecordingLog());
        store.SetInt("level", store.GetInt("level"));
        var again = new FileStore(StorePath, new RecordingLog());
        Assert.Equal(1234, again.GetInt("coins"));
        Assert.Equal(7, again.GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 12")]
    [InlineData("\u0000\u0001garbage\u00ff")]
    [InlineData("{\"coins\": \"many\"}")]
    [InlineData("{\"coins\": 99999999999}")]
    [InlineData("[1, 2, 3]")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        Assert.Equal(0, store.GetInt("coins"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("kept aside", line);
        Assert.Equal(content, File.ReadAllText(StorePath + ".bad-1"));

        store.SetInt("coins", 5);
        Assert.Equal(5, new FileStore(StorePath, new RecordingLog()).GetInt("coins"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_does_not_crash_and_values_last_the_run()
    {
        Directory.CreateDirectory(StorePath);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        store.SetInt("coins", 40);
        store.SetInt("coins", 50);
        Assert.Equal(50, store.GetInt("coins"));
        Assert.True(Directory.Exists(StorePath));
        Assert.Single(log.Lines); // the folder's; saves that cannot happen say nothing more
    }

    [Fact]
    public void A_store_saved_by_an_editor_with_a_byte_order_mark_still_reads()
    {
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("""{"coins": 1234, "level": 7}""")]);
        var log = new RecordingLog();
        var store = new FileStore(StorePath, log);
        Assert.Equal(1234, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("level"));
        Assert.Empty(log.Lines);
    }
}
