/*
 * Runs the album's folder, picture decoding and save queue against a real temporary directory on
 * Linux, with a recording log and a fixed clock so that names and log lines can be predicted. Most
 * tests put looks or damaged files under one folder, list, write or decode them, then check the
 * names returned, the files left on disk and the lines logged. Tests of the album itself stand in
 * for the window: they hand over captured pixels, then pump its frames until the background work
 * has ended. Small helpers at the end make odd PNGs, a disk that fills up and a folder that
 * refuses writes.
 */
using MakeoverDuel.Desktop.Album;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;
using MakeoverDuel.Png;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The album's files without a window: where the pictures folder is on Linux, the names and their clashes, the
/// order of the list, broken files left out, faults of the disk, decoding at a smaller size.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AlbumFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own directory and log and
    /// the counts of log lines start from zero.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("album").FullName;
    readonly RecordingLog log = new();
    static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 5);

    /// <summary>
    /// Only a path: nothing exists here until a test writes a look or creates the folder, and some
    /// tests put a plain file in its place.
    /// </summary>
    string Looks => Path.Combine(dir, "Makeover Duel");

    /// <summary>
    /// The order matters: the immutable flag blocks a change of mode, and a folder without write
    /// permission blocks the removal of its files, so both are lifted before the delete.
    /// </summary>
    public void Dispose()
    {
        Chattr("-i", Looks);
        if (Directory.Exists(Looks)) File.SetUnixFileMode(Looks, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Each row holds the case's name, the value of XDG_CONFIG_HOME, the text of user-dirs.dirs
    /// (null when there is no such file) and the folder expected.
    /// </summary>
    public static TheoryData<string, string?, string?, string> LinuxCases => new()
    {
        { "no user-dirs.dirs", null, null, "/home/ann/Pictures" },
        { "the usual line", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder" },
        { "an absolute path, comments and other folders", null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos/\"\n", "/data/photos" },
        { "a relative path is not a place", null, "XDG_PICTURES_DIR=\"Pictures\"\n", "/home/ann/Pictures" },
        { "an empty value", null, "XDG_PICTURES_DIR=\"\"\n", "/home/ann/Pictures" },
        { "no pictures line", null, "XDG_MUSIC_DIR=\"$HOME/Music\"\n", "/home/ann/Pictures" },
        { "the last line wins, braces and quotes inside", null, "XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_PICTURES_DIR=\"${HOME}/My \\\"Shots\\\"\"\n", "/home/ann/My \"Shots\"" },
        { "the configuration folder moved", "/etc/ann", "XDG_PICTURES_DIR=\"$HOME/Fotos\"\n", "/home/ann/Fotos" },
        { "a relative configuration folder is ignored", "rel/config", "XDG_PICTURES_DIR=\"$HOME/Fotos\"\n", "/home/ann/Fotos" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void The_linux_pictures_folder_follows_user_dirs_and_falls_back_to_home_pictures(string what, string? configHome, string? file, string expected)
    {
        // Only an absolute configuration folder counts. The fake reader below answers for this one
        // path, so a lookup anywhere else finds no file, falls back to /home/ann/Pictures and
        // fails the Fotos cases.
        string expectFile = configHome is { } c && c.StartsWith('/') ? $"{c}/user-dirs.dirs" : "/home/ann/.config/user-dirs.dirs";
        var inputs = new PicturesFolder.Inputs("/home/ann",
            name => name == "XDG_CONFIG_HOME" ? configHome : null,
            path => path == expectFile ? file : null);
        // True with a message instead of Equal, so a failure names the case.
        Assert.True(expected == PicturesFolder.ForLinux(inputs), what);
    }

    [Fact]
    public void The_place_name_is_the_pictures_folders_own_name_and_the_album()
    {
        Assert.Equal("Bilder/Makeover Duel", PicturesFolder.PlaceName("/home/ann/Bilder/"));
        Assert.Equal("Pictures/Makeover Duel", PicturesFolder.PlaceName("/root/Pictures"));
    }

    [Fact]
    public void Looks_saved_in_one_second_get_suffixes_and_list_newest_first()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        var png = Png(4, 4);
        // The same instant three times forces the clash; ToList runs the writes now, in order,
        // before the later look is written.
        var names = Enumerable.Range(0, 3).Select(_ => folder.Write(png, Noon).Name).ToList();
        var later = folder.Write(png, Noon.AddSeconds(1)).Name;

        Assert.Equal(["look-20261225-120005.png", "look-20261225-120005-2.png", "look-20261225-120005-3.png"], names);
        // Within one second the highest suffix counts as newest: -3, -2, then the bare name.
        // Sorting the names as text would not do, as '-' comes before '.' and the bare name would
        // land on the wrong side of its suffixed ones.
        Assert.Equal(["look-20261225-120006.png", .. names.AsEnumerable().Reverse()], folder.List().Select(e => e.Name));
        Assert.Equal(4, Directory.GetFiles(Looks).Length); // no temporary file left behind
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Broken_files_of_the_albums_pattern_are_left_out_with_one_line_each_and_other_files_are_not_the_albums()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        folder.Write(Png(4, 4), Noon);
        File.WriteAllText(Path.Combine(Looks, "look-20261225-120001.png"), "not a picture");
        File.WriteAllBytes(Path.Combine(Looks, "look-20261225-120002.png"), []);
        // A well-formed start with a width of 5000, so this one is turned down for its size and
        // not for being unreadable.
        File.WriteAllBytes(Path.Combine(Looks, "look-20261225-120003.png"), Png(5000, 1, header: true));
        File.WriteAllText(Path.Combine(Looks, "holiday.png"), "someone else's");
        File.WriteAllText(Path.Combine(Looks, "notes.txt"), "someone else's");

        Assert.Equal(["look-20261225-120005.png"], folder.List().Select(e => e.Name));
        // The second listing must give the same result without logging again: three broken files
        // and two listings still make three lines.
        Assert.Equal(["look-20261225-120005.png"], folder.List().Select(e => e.Name));
        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.StartsWith("[album] left out look-", l));
        // Delete goes by the album's name pattern too, so an entry made up for a foreign file is
        // refused and the file stays.
        Assert.False(folder.Delete(new AlbumEntry("holiday.png")));
        Assert.True(File.Exists(Path.Combine(Looks, "holiday.png")));
    }

    [Fact]
    public void A_head_start_says_nothing_and_a_file_changed_since_is_read_again()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        var good = folder.Write(Png(4, 4), Noon);
        var broken = Path.Combine(Looks, "look-20261225-120001.png");
        File.WriteAllBytes(broken, Png(5000, 1, header: true));
        // Enough of them to be read on several threads.
        var more = Enumerable.Range(0, 70).Select(i => folder.Write(Png(4, 4), Noon.AddMinutes(1 + i))).ToList();
        // Reads the files ahead of the listing. It meets the broken file here but must leave the
        // telling to List.
        folder.Prepare();
        Assert.Empty(log.Lines);

        File.WriteAllBytes(Path.Combine(Looks, good.Name), Png(5000, 2, header: true)); // the same name, now of another size and no picture of ours
        File.WriteAllBytes(broken, Png(4, 4));                                        // and the broken one mended
        var listed = folder.List().Select(e => e.Name).ToList();
        // The 70 later looks and the mended file; the first look has dropped out.
        Assert.Equal(71, listed.Count);
        Assert.Contains("look-20261225-120001.png", listed);
        Assert.DoesNotContain(good.Name, listed);
        // Only the file that is broken at listing time is told. The mended one gets no line
        // although Prepare saw it broken, which shows that the early result was not reused.
        Assert.Equal([$"[album] left out {good.Name}: 5000x1 is not a size the album shows"], log.Lines);
    }

    [Fact]
    public async Task Pipes_devices_links_and_folders_under_a_looks_name_are_left_out_without_opening_them()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        var good = folder.Write(Png(4, 4), Noon);
        var pipe = Path.Combine(Looks, "look-20261225-120001.png");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        // A device that never ends: reading it to its end would not return.
        File.CreateSymbolicLink(Path.Combine(Looks, "look-20261225-120002.png"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(Looks, "look-20261225-120003.png"), Path.Combine(dir, "gone.png"));
        Directory.CreateDirectory(Path.Combine(Looks, "look-20261225-120004.png"));
        File.CreateSymbolicLink(Path.Combine(Looks, "look-20261225-120006.png"), Path.Combine(Looks, "look-20261225-120004.png"));
        // Makes sure the pipe exists and that a plain directory listing reports it, so its absence
        // below is the album's doing.
        Assert.Contains(pipe, Directory.GetFiles(Looks));

        // Opening the pipe would wait for a writer for good: the bound only keeps a fault from holding the run.
        var listing = Task.Run(() => folder.List());
        // WhenAny returns whichever task ended first, so comparing it with the listing tells a
        // result from a timeout.
        Assert.True(await Task.WhenAny(listing, Task.Delay(TimeSpan.FromSeconds(30))) == listing, "listing the folder hung");
        Assert.Equal([good], await listing);
        // The pipe, the device and the dangling link are said; the folder and the link to it are not files at all.
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("[album] left out look-", StringComparison.Ordinal)));
        // Decode has to refuse these by itself, as it takes a path and does not depend on List
        // having filtered it.
        foreach (var name in (string[])["look-20261225-120001.png", "look-20261225-120002.png"])
            Assert.Throws<InvalidDataException>(() => AlbumPixels.Decode(Path.Combine(Looks, name), 8, 8));
    }

    [Fact]
    public void A_full_disk_leaves_neither_a_look_nor_a_temporary_file()
    {
        // Even the smallest PNG needs more than 40 bytes (8 of signature, 25 of header chunk, 12
        // each around the data and for the end chunk), so the write must fail partway.
        var folder = new AlbumFolder(Looks, "look", log, path => new FullDisk(path, after: 40));
        Assert.Throws<IOException>(() => folder.Write(Png(64, 64), Noon));
        Assert.Empty(Directory.GetFiles(Looks));
    }

    [Fact]
    public void A_file_where_the_folder_should_be_stops_the_save_and_stays_as_it_was()
    {
        File.WriteAllText(Looks, "mine");
        var folder = new AlbumFolder(Looks, "look", log);
        Assert.ThrowsAny<IOException>(() => folder.Write(Png(4, 4), Noon));
        Assert.Equal("mine", File.ReadAllText(Looks));
        // Listing treats a path that is not a folder as an empty album and does not throw.
        Assert.Empty(folder.List());
    }

    [Fact]
    public void A_read_only_folder_stops_the_save_and_keeps_what_it_holds()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        // Written while the folder still takes files, so there is something to keep.
        var first = folder.Write(Png(4, 4), Noon);
        // Where neither the mode nor the flag stops writing, the rest cannot be checked and the
        // test ends here.
        if (!MakeReadOnly(Looks)) return;
        // A refusal may come as UnauthorizedAccessException, which is not an IOException, so any
        // exception is accepted.
        Assert.ThrowsAny<Exception>(() => folder.Write(Png(4, 4), Noon.AddSeconds(1)));
        Assert.Equal([first], folder.List());
        Assert.Single(Directory.GetFiles(Looks));
    }

    [Fact]
    public void A_temporary_look_a_killed_writer_left_goes_at_the_next_listing_and_one_being_written_stays()
    {
        Directory.CreateDirectory(Looks);
        string guid = new('a', 32);
        // A process id no process has (above the kernel's limit), and this process, which may be writing its own.
        string left = Path.Combine(Looks, $".look-20261225-120005-p{int.MaxValue}-{guid}.part");
        string writing = Path.Combine(Looks, $".look-20261225-120006-p{Environment.ProcessId}-{guid}.part");
        File.WriteAllText(left, "half a picture");
        File.WriteAllText(writing, "half a picture");
        Assert.Empty(new AlbumFolder(Looks, "look", log).List());
        Assert.False(File.Exists(left));
        Assert.True(File.Exists(writing));
    }

    static NativePixels Blank(int width, int height)
    {
        var pixels = new NativePixels(width * height * 4);
        pixels.GetSpan().Clear();
        return pixels;
    }

    [Fact]
    public void The_album_says_a_failed_save_once_and_a_good_one_arrives_between_frames()
    {
        File.WriteAllText(Looks, "in the way");
        var album = new DesktopAlbum(new AlbumFolder(Looks, "look", log), "Pictures/Makeover Duel", log, () => Noon);
        var failing = album.SaveView("Mark");
        // SaveView only queues a request; the test plays the window and delivers the pixels for
        // it.
        album.Captured(album.PendingCaptures[0], Blank(16, 16), 16, 16);
        Settle(album);
        Assert.Equal(PictureState.Failed, failing.State);
        Assert.Single(log.Lines, l => l.StartsWith("[album] could not save the look in", StringComparison.Ordinal));

        File.Delete(Looks);
        var save = album.SaveView("Mark");
        // Index 0 is the new request, so the failed one must have left the queue.
        album.Captured(album.PendingCaptures[0], Blank(16, 16), 16, 16);
        Assert.Equal(PictureState.Pending, save.State); // nothing changes until the next frame applies it
        Settle(album);
        Assert.Equal(PictureState.Ready, save.State);
        Assert.Equal("look-20261225-120005.png", save.Entry!.Name);
        Assert.Equal((16, 16), Size(File.ReadAllBytes(Path.Combine(Looks, save.Entry.Name))));
    }

    [Fact]
    public void Pictures_decode_at_the_size_asked_for_and_a_broken_one_fails_with_one_line()
    {
        var folder = new AlbumFolder(Looks, "look", log);
        var good = folder.Write(Png(90, 160), Noon);
        File.WriteAllBytes(Path.Combine(Looks, "look-20261225-120000.png"), Png(90, 160).AsSpan(0, 200).ToArray());
        var album = new DesktopAlbum(folder, "Pictures/Makeover Duel", log);
        var entries = album.List();
        Assert.Equal(2, entries.Count); // the cut file's header is whole: only decoding finds it out

        var thumb = album.Load(good, 27, 48);
        // The list is newest first and the cut file is five seconds older than the good one, so it
        // is entry 1.
        var cut = album.Load(entries[1], 27, 48);
        string? forgotten = null;
        album.Forgotten += path => forgotten = path;
        Settle(album);

        Assert.Equal(PictureState.Ready, thumb.State);
        // 90 x 160 and 27 x 48 have the same proportions (a factor of 0.3), so nothing is cropped.
        Assert.Equal((27, 48), (album.PixelsOf(thumb.Sprite.Path)!.Width, album.PixelsOf(thumb.Sprite.Path)!.Height));
        Assert.Equal(PictureState.Failed, cut.State);
        Assert.Single(log.Lines, l => l.StartsWith("[album] cannot show look-20261225-120000.png", StringComparison.Ordinal));
        // Releasing drops the pixels and raises Forgotten with the sprite's path, so whoever holds
        // something under that path can let it go.
        album.Release(thumb);
        Assert.Null(album.PixelsOf(thumb.Sprite.Path));
        Assert.Equal(thumb.Sprite.Path, forgotten);
    }

    [Fact]
    public void The_encoder_writes_pixels_the_decoder_reads_back_and_the_cover_keeps_the_middle()
    {
        var rgba = new byte[7 * 5 * 4];
        // Gives neighbouring bytes different values, wrapping at 256: i = 7 gives 259 + 1 = 260,
        // stored as 4. The fourth byte of each pixel is filled too, yet must come back as 255
        // since only RGB is written.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 4);
        var image = PngDecoder.Decode(PngWriter.EncodeRgb(rgba, 7, 5))!;
        Assert.Equal((7, 5), (image.Width, image.Height));
        for (int p = 0; p < 35; p++)
            Assert.Equal((rgba[p * 4], rgba[p * 4 + 1], rgba[p * 4 + 2], (byte)255),
                (image.Pixels[p * 4], image.Pixels[p * 4 + 1], image.Pixels[p * 4 + 2], image.Pixels[p * 4 + 3]));

        // 4 x 2 of columns valued by their x: the 2 x 2 middle is columns 1 and 2.
        var columns = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 4; x++) columns.AsSpan((y * 4 + x) * 4, 4).Fill((byte)(x * 10));
        var middle = AlbumPixels.Middle(new PngDecoder.Image(4, 2, columns, 4, 2), 2, 2);
        Assert.Equal([10, 20, 10, 20], Enumerable.Range(0, 4).Select(i => (int)middle.Pixels[i * 4]));
    }

    /// <summary>
    /// The part is given in fractions of the look. In the second row, left 0.25 and width 0.5 of 40
    /// columns are columns 10 to 30, and the top half is rows 0 to 40; that 20 x 40 piece is halved
    /// to fit 10 x 20. The upper bounds are exclusive.
    /// </summary>
    [Theory]
    // part (left, top, width, height), box, the columns and rows of the 40 x 80 look that the result shows
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 20, 40, 20, 40, 40, 80)]  // the bottom right quarter, at its own size
    [InlineData(0.25f, 0f, 0.5f, 0.5f, 10, 20, 10, 30, 0, 40)]     // the top middle, shrunk by half as it is read
    [InlineData(0.75f, 0.9f, 0.5f, 0.5f, 10, 8, 30, 40, 72, 80)]   // clamped into the look; the middle of what is left
    [InlineData(float.NaN, 0f, 1f, 1f, 20, 40, 0, 40, 0, 80)]      // no usable part: the whole look
    public void A_part_of_a_look_is_cut_from_where_it_lies_and_shrunk_to_cover_the_box(float left, float top, float width, float height,
        int boxWidth, int boxHeight, int fromX, int toX, int fromY, int toY)
    {
        // Each pixel says where it is: red its column, green its row.
        const int w = 40, h = 80;
        // The factors 6 and 3 keep the largest values in a byte (39 * 6 = 234, 79 * 3 = 237), so
        // dividing by them gives the position back.
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                (rgba[(y * w + x) * 4], rgba[(y * w + x) * 4 + 1]) = ((byte)(x * 6), (byte)(y * 3));
        Directory.CreateDirectory(Looks);
        var file = Path.Combine(Looks, "look-20261225-120000.png");
        File.WriteAllBytes(file, PngWriter.EncodeRgb(rgba, w, h));

        var image = AlbumPixels.Decode(file, boxWidth, boxHeight, new Engine.AlbumPart(left, top, width, height));

        Assert.True(image.Width <= boxWidth && image.Height <= boxHeight, $"{image.Width}x{image.Height}");
        // The corners of what came back lie in the expected part (each pixel an average of a few of the file's).
        (int X, int Y) At(int px, int py) => (image.Pixels[(py * image.Width + px) * 4] / 6, image.Pixels[(py * image.Width + px) * 4 + 1] / 3);
        foreach (var (x, y) in new[] { At(0, 0), At(image.Width - 1, image.Height - 1) })
            Assert.True(x >= fromX && x < toX && y >= fromY && y < toY, $"a pixel from ({x}, {y})");
        // Averaging may move the first pixel inwards a little, hence the slack of 2 columns and 3
        // rows; a cut that starts further in fails.
        Assert.True(At(0, 0).X <= fromX + 2 && At(0, 0).Y <= fromY + 3, $"starts at {At(0, 0)}");
    }

    /// <summary>
    /// Plays the window's frames: finished background work takes effect only in Advance. After 20
    /// seconds it gives up quietly and leaves the failure to the caller's assertions.
    /// </summary>
    static void Settle(DesktopAlbum album)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        do
        {
            Thread.Sleep(5);
            album.Advance();
        }
        while (album.Busy > 0 && DateTime.UtcNow < until);
        // One more round, for a result that ends at about the moment Busy reads zero.
        Thread.Sleep(20);
        album.Advance();
    }

    /// <summary>
    /// In a PNG the width is at byte 16 and the height at byte 20, big-endian, after the signature
    /// and the header chunk's length and type.
    /// </summary>
    static (int, int) Size(byte[] png) => (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    /// <summary>
    /// With header set, only the width of a 1 x 1 picture is overwritten: the height asked for is
    /// ignored and stays 1, so Png(5000, 2, header: true) claims to be 5000x1.
    /// </summary>
    static byte[] Png(int width, int height, bool header = false)
    {
        if (!header) return PngWriter.EncodeRgb(new byte[width * height * 4], width, height);
        var png = PngWriter.EncodeRgb(new byte[4], 1, 1);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        return png;
    }

    /// <summary>A file that takes so many bytes and then reports the disk full.</summary>
    sealed class FullDisk(string path, int after) : FileStream(path, FileMode.CreateNew)
    {
        long written;
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Counts over all the writes and before the check, so the buffer that crosses the
            // limit is refused whole: after 33 bytes, 8 more make 41 and throw when the limit is
            // 40.
            written += buffer.Length;
            if (written > after) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    /// <summary>Mode 555, or as root (which mode bits do not stop) the immutable flag; false when neither holds here.</summary>
    static bool MakeReadOnly(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The flag is tried only if the mode left the folder writable, and a real write then
        // confirms that it took hold. Dispose clears it again.
        if (!CanWrite(folder) || (Chattr("+i", folder) && !CanWrite(folder))) return true;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return false;
    }

    static bool CanWrite(string folder)
    {
        // Tries a real write, since mode bits say nothing about root, and removes the probe so
        // that counts of the folder's files stay right.
        try { File.WriteAllText(Path.Combine(folder, ".probe"), ""); File.Delete(Path.Combine(folder, ".probe")); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static bool Chattr(string flag, string path)
    {
        // Also false for a plain file, so Dispose can call this whatever the test left at the
        // path.
        if (!Directory.Exists(path)) return false;
        try
        {
            // The arguments go as a list, so the space in the folder's name needs no quoting.
            // Where there is no chattr, Start throws and the answer is false.
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
