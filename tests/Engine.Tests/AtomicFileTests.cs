/*
 * Runs AtomicFile against real files: writing, sweeping leftovers, and keeping a damaged file
 * aside. Each test case works in its own temporary folder, so a listing of that folder shows
 * exactly what the calls left behind. The tests therefore compare whole directory listings as well
 * as contents, since a stray temporary file would not show in the target's text. The failure and
 * link cases also plant files that AtomicFile did not make and check that their contents survive.
 */
namespace MakeoverDuel.Engine.Tests;

/// <summary>The whole-file write that the store and the settings share, and the keeping aside of a damaged file.</summary>
public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this folder starts empty every time and
    /// Dispose removes it with all that the case wrote.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("atomic-file-").FullName;
    string PathOf(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_write_replaces_the_old_content_whole_makes_missing_folders_and_leaves_no_temporary_file()
    {
        var path = PathOf("a/b/store.json");
        AtomicFile.Write(path, "old and longer"u8);
        // The second text is shorter on purpose: overwriting in place without cutting the file
        // would leave "new and longer".
        AtomicFile.Write(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["store.json"], Directory.GetFiles(PathOf("a/b")).Select(Path.GetFileName));
        // The folder flush has nothing to show; it must simply not fail on a real folder or a missing one.
        DiskFiles.Instance.FlushFolder(PathOf("a"));
        DiskFiles.Instance.FlushFolder(PathOf("nowhere"));
    }

    [Fact]
    public void Writers_side_by_side_never_meet_in_a_temporary_file_and_each_write_lands_whole()
    {
        var path = PathOf("store.json");
        // Four texts of one repeated letter, 100, 150, 200 and 250 characters long, so a mixed or
        // cut-off result equals none of them.
        var contents = Enumerable.Range(0, 4).Select(w => new string((char)('a' + w), 100 + w * 50)).ToArray();
        var faults = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        Parallel.For(0, 4, w =>
        {
            for (int i = 0; i < 300; i++)
            {
                // Faults are collected rather than thrown, so one failed write does not end the
                // loop and the assertion below can list them all.
                try { AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(contents[w])); }
                catch (Exception e) { faults.Enqueue(e); }
            }
        });
        Assert.Empty(faults);
        Assert.Contains(File.ReadAllText(path), contents);
        Assert.Equal(["store.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_link_planted_at_the_old_temporary_name_or_a_sweep_of_leftovers_never_reaches_the_file_it_points_at()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = PathOf("store.json");
        var victim = PathOf("victim");
        File.WriteAllText(victim, "untouched");
        // A write that used this fixed name for its temporary file would follow the link and put
        // "new" into the victim.
        File.CreateSymbolicLink(path + ".tmp", victim);
        File.CreateSymbolicLink(path + ".planted.tmp", victim);

        AtomicFile.Write(path, "new"u8);
        Assert.Equal(1, AtomicFile.SweepTemporaries(path)); // the link named like a leftover goes, not what it names
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("untouched", File.ReadAllText(victim));
        // Had the link itself been renamed into place, reading the path would still give the right
        // text, so the file's own attributes are checked too.
        Assert.False(new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint));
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
            // The parent of this path is a plain file, so no folder can be made there and no
            // temporary file can be created in it.
            path = Path.Combine(PathOf("plain"), "store.json");
        }

        var other = PathOf("store.json.someone-elses.tmp");
        File.WriteAllText(other, "not ours");
        var e = Record.Exception(() => AtomicFile.Write(path, "new"u8));
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        // Only the temporary file this write made is deleted.
        string[] left = fault == "the target is a folder" ? ["store.json.someone-elses.tmp"] : ["plain", "store.json.someone-elses.tmp"];
        // GetFiles lists files only, so the folder standing at store.json does not appear in the
        // first case's list.
        Assert.Equal(left, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.Equal("not ours", File.ReadAllText(other));
        Assert.Equal("kept", fault == "the target is a folder" ? File.ReadAllText(Path.Combine(path, "inside")) : File.ReadAllText(PathOf("plain")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_kept_aside_takes_the_first_free_number_moved_or_copied(bool move)
    {
        var path = PathOf("store.json");
        File.WriteAllText(path, "damaged");
        File.WriteAllText(path + ".bad-1", "an older one");

        // With .bad-1 taken, the next number is 2. CopyAside is handed the bytes to keep, while
        // MoveAside renames the file itself, which is why the original is gone only after a move.
        Assert.Equal(path + ".bad-2", move ? AtomicFile.MoveAside(path) : AtomicFile.CopyAside(path, "damaged"u8));
        Assert.Equal("damaged", File.ReadAllText(path + ".bad-2"));
        Assert.Equal("an older one", File.ReadAllText(path + ".bad-1"));
        Assert.Equal(!move, File.Exists(path));
        // The same bytes again (the next start, when the write over the original failed) make no second copy.
        if (!move) Assert.Equal(path + ".bad-2", AtomicFile.CopyAside(path, "damaged"u8));
        Assert.Equal(2, Directory.GetFiles(dir, "store.json.bad-*").Length);
    }
}
