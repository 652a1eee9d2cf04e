/*
 * Runs AtomicFile against real files: whole replacement, failure that leaves the old state alone,
 * and numbering of damaged copies. xUnit creates a new instance for each test case, so each one
 * works in its own temporary folder, which Dispose deletes with all it holds.
 */
namespace MakeoverDuel.Engine.Tests;

/// <summary>The whole-file write that the store and the settings share, and the keeping aside of a damaged file.</summary>
public sealed class AtomicFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("atomic-file-").FullName;
    string PathOf(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_write_replaces_the_old_content_whole_makes_missing_folders_and_leaves_no_temporary_file()
    {
        var path = PathOf("a/b/store.json");
        // The first content is the longer one on purpose: writing over it without truncating would
        // leave "new and longer".
        AtomicFile.Write(path, "old and longer"u8);
        AtomicFile.Write(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["store.json"], Directory.GetFiles(PathOf("a/b")).Select(Path.GetFileName));
        // The folder flush has nothing to show; it must simply not fail on a real folder or a missing one.
        AtomicFile.FlushFolder(PathOf("a"));
        AtomicFile.FlushFolder(PathOf("nowhere"));
    }

    [Theory]
    [InlineData("the target is a folder")]
    [InlineData("the folder is a file")]
    public void A_write_that_cannot_replace_the_file_throws_and_leaves_what_was_there(string fault)
    {
        string path;
        if (fault == "the target is a folder")
        {
            path = PathOf("store.json");
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "kept");
        }
        else
        {
            File.WriteAllText(PathOf("plain"), "kept");
            // A file stands where the parent folder should be, so that folder can be neither
            // created nor opened.
            path = Path.Combine(PathOf("plain"), "store.json");
        }

        var e = Record.Exception(() => AtomicFile.Write(path, "new"u8));
        // A write that throws nothing fails here too, because a null exception matches neither
        // type.
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Equal("kept", fault == "the target is a folder" ? File.ReadAllText(Path.Combine(path, "inside")) : File.ReadAllText(PathOf("plain")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_kept_aside_takes_the_first_free_number_moved_or_copied(bool move)
    {
        var path = PathOf("store.json");
        File.WriteAllText(path, "damaged");
        // Number 1 is taken, so the next copy must become .bad-2 and leave the older one as it
        // was.
        File.WriteAllText(path + ".bad-1", "an older one");

        Assert.Equal(path + ".bad-2", AtomicFile.KeepAside(path, move));
        Assert.Equal("damaged", File.ReadAllText(path + ".bad-2"));
        Assert.Equal("an older one", File.ReadAllText(path + ".bad-1"));
        // Moving takes the damaged file away from its path; copying leaves it there.
        Assert.Equal(!move, File.Exists(path));
    }
}
