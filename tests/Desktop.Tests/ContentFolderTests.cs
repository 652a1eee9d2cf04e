/*
 * Checks ContentFolder.Check, the font check behind it and the exit of the game itself when its
 * content is damaged or absent. Make writes a whole folder under root and then breaks it in one
 * named way, and the tests compare the returned problem, or null, with the expected text. The font
 * test works on bytes in memory instead, and the last test starts a copy of the built game as its
 * own process. The real font is taken from the content beside the built game, so the tests that
 * use it need that build. xUnit makes a new instance for each case, so every case gets its own
 * root, and Dispose removes it.
 */
using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The start-up check of the content folder: a copy of the game without its pictures, sounds or font stops with one
/// line and exit code 4 instead of opening a blank window; a single missing picture does not stop it.
/// </summary>
public sealed class ContentFolderTests : IDisposable
{
    /// <summary>
    /// Only the parent exists at first; Make creates the content folder itself. That lets a case
    /// delete root entirely while Dispose still has a parent to remove.
    /// </summary>
    readonly string root = Path.Combine(Directory.CreateTempSubdirectory("md-content-").FullName, "content");

    /// <summary>
    /// The entries match the files Make writes. Spa holds two pictures, so losing one leaves the
    /// folder in use, while losing both makes the check report "Spa/".
    /// </summary>
    const string Manifest = """
        {"pictures": {"Menu/Girl": {"w": 2, "h": 2, "px": 0.5, "py": 0.5, "ppu": 100},
                      "Spa/Towel": {"w": 2, "h": 2, "px": 0.5, "py": 0.5, "ppu": 100},
                      "Spa/Robe": {"w": 2, "h": 2, "px": 0.5, "py": 0.5, "ppu": 100}},
         "sounds": {"Tap": {"seconds": 0.1, "loop": false}}}
        """;

    /// <summary>The game's own font, from its build.</summary>
    static string RealFont => ContentFolder.FontFile(Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content"));

    /// <summary>A whole folder in the generator's layout, then <paramref name="damage"/> done to it.</summary>
    void Make(string damage)
    {
        foreach (var file in new[] { "Menu/Girl.png", "Spa/Towel.png", "Spa/Robe.png", "sounds/Tap.wav", "fonts/Comfortaa-Bold.ttf" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            // One byte is enough for pictures and sounds: the undamaged case expects no problem,
            // so the check must not depend on decoding them.
            File.WriteAllBytes(Path.Combine(root, file), [1]);
        }
        var font = ContentFolder.FontFile(root);
        // The font has to be real because the check examines its contents. The loop has already
        // put a one-byte file there, so the copy would throw without overwrite.
        File.Copy(RealFont, font, overwrite: true);
        File.WriteAllText(Path.Combine(root, "manifest.json"), Manifest);
        // These names must match the InlineData strings exactly; the empty string matches no case
        // and leaves the folder whole.
        switch (damage)
        {
            case "no folder": Directory.Delete(root, recursive: true); break;
            case "no manifest": File.Delete(Path.Combine(root, "manifest.json")); Directory.Delete(Path.Combine(root, "fonts"), true); break;
            case "broken manifest": File.WriteAllText(Path.Combine(root, "manifest.json"), "{\"pictures\": {\"Menu/Girl\": {\"w\": 2"); break;
            case "empty manifest": File.WriteAllText(Path.Combine(root, "manifest.json"), "{}"); break;
            case "no font": Directory.Delete(Path.Combine(root, "fonts"), true); break;
            case "no picture folder and no sounds": Directory.Delete(Path.Combine(root, "Spa"), true); Directory.Delete(Path.Combine(root, "sounds"), true); break;
            case "one picture gone": File.Delete(Path.Combine(root, "Spa/Towel.png")); break;
            case "a font cut short": File.WriteAllBytes(font, File.ReadAllBytes(font)[..5000]); break;
            // Keeps the 12-byte header of the font and fills what follows with 0xEE, so the file
            // starts like a font but its table directory is nonsense.
            case "a font overwritten": File.WriteAllBytes(font, [.. File.ReadAllBytes(font)[..12], .. Enumerable.Repeat((byte)0xEE, 4000)]); break;
            // Opening a FIFO to read blocks until something writes to it, so the check has to
            // refuse it by file type before reading.
            case "a FIFO for a font": File.Delete(font); System.Diagnostics.Process.Start("mkfifo", [font])!.WaitForExit(); break;
            case "folders without their files":
                foreach (var file in new[] { "Spa/Towel.png", "Spa/Robe.png", "sounds/Tap.wav" }) File.Delete(Path.Combine(root, file));
                break;
        }
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("one picture gone", null)]
    [InlineData("no folder", "no content folder at ROOT")]
    [InlineData("no manifest", "the content folder ROOT is incomplete: manifest.json, fonts/Comfortaa-Bold.ttf missing")]
    [InlineData("broken manifest", "the content folder ROOT is incomplete: its manifest.json cannot be read")]
    [InlineData("empty manifest", "the content folder ROOT is incomplete: its manifest.json lists no pictures")]
    [InlineData("no font", "the content folder ROOT is incomplete: fonts/Comfortaa-Bold.ttf missing")]
    [InlineData("no picture folder and no sounds", "the content folder ROOT is incomplete: Spa/, sounds/ missing")]
    [InlineData("folders without their files", "the content folder ROOT is incomplete: Spa/, sounds/ missing")]
    [InlineData("a font cut short", "the content folder ROOT is damaged: ROOT/fonts/Comfortaa-Bold.ttf is not a usable font: its ")]
    [InlineData("a font overwritten", "the content folder ROOT is damaged: ROOT/fonts/Comfortaa-Bold.ttf is not a usable font: its ")]
    [InlineData("a FIFO for a font", "the content folder ROOT is damaged: ROOT/fonts/Comfortaa-Bold.ttf: it is not a regular file")]
    public void The_check_names_the_folder_and_what_is_missing(string damage, string? expected)
    {
        Make(damage);
        var problem = ContentFolder.Check(root, out var resources);
        if (expected is null)
        {
            Assert.Null(problem);
            // Also holds with Towel.png deleted: the count follows the three manifest entries, not
            // the files found.
            Assert.Equal(3, resources.SpriteCount);
        }
        else Assert.StartsWith(expected.Replace("ROOT", root, StringComparison.Ordinal), problem);
    }

    [Fact]
    public void A_font_damaged_anywhere_is_refused_or_rasterizes_every_printable_glyph_without_harm()
    {
        // The rasterizer reads the font through raw pointers: a damage the check lets through must be harmless, or
        // this test takes its process down.
        var good = File.ReadAllBytes(RealFont);
        // The undamaged font must pass first, or the refusals below would prove nothing.
        Assert.Null(Drawing.FontFile.Problem(good));
        // A fixed seed repeats the same damage, so a failing round can be reproduced.
        var random = new Random(28);
        int refused = 0, drawn = 0;
        for (int round = 0; round < 400; round++)
        {
            var bytes = (byte[])good.Clone();
            // Overwrites 1 to 11 bytes of a fresh clone, so damage does not build up between
            // rounds.
            for (int k = random.Next(1, 12); k > 0; k--)
            {
                // Mostly the directory and the tables the rasterizer indexes by (they sit near the start), sometimes anywhere.
                int at = random.Next(3) == 0 ? random.Next(bytes.Length) : random.Next(Math.Min(bytes.Length, 2048));
                bytes[at] = (byte)random.Next(256);
            }
            // One round in four is also cut short, possibly to zero bytes, which the check must
            // survive too.
            if (random.Next(4) == 0) bytes = bytes[..random.Next(bytes.Length)];
            if (Drawing.FontFile.Problem(bytes) is not null) { refused++; continue; }
            var font = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new()).Load(bytes);
            // Carried across sizes as well as characters: for A then B the pairs are A-A, A-B,
            // B-B.
            int? previous = null;
            foreach (var c in Drawing.TextDrawer.Printable)
                if (font.GetGlyphId(c) is { } id)
                    foreach (int size in new[] { 12, 48 })
                    {
                        if (previous is { } p) font.GetGlyphKernAdvance(p, id, size); // the pair kerning of GPOS
                        previous = id;
                        font.GetGlyphMetrics(id, size, out _, out int x0, out int y0, out int x1, out int y1);
                        // Damaged metrics can give a negative or huge box; the clamp keeps the
                        // buffer within 512 × 512 bytes and in step with the size passed to the
                        // rasterizer.
                        int w = Math.Clamp(x1 - x0, 0, 512), h = Math.Clamp(y1 - y0, 0, 512);
                        if (w > 0 && h > 0) font.RasterizeGlyphBitmap(id, size, new byte[w * h], 0, w, h, w);
                    }
            drawn++;
        }
        // Both outcomes must occur, otherwise one half of the promise went untested.
        Assert.True(refused > 0 && drawn > 0, $"{refused} refused, {drawn} drawn");
    }

    [Fact]
    public void A_long_list_is_cut_to_a_line()
    {
        Make("");
        // Twenty pictures, each in a folder of its own that does not exist, F00 to F19: six are
        // named and 14 counted.
        var pictures = string.Join(",", Enumerable.Range(0, 20).Select(i => $"\"F{i:00}/P\": {{\"w\": 1, \"h\": 1, \"px\": 0, \"py\": 0, \"ppu\": 1}}"));
        File.WriteAllText(Path.Combine(root, "manifest.json"), $"{{\"pictures\": {{{pictures}}}}}");
        var problem = ContentFolder.Check(root, out _);
        Assert.Equal($"the content folder {root} is incomplete: F00/, F01/, F02/, F03/, F04/, F05/ and 14 more missing", problem);
    }

    [Fact]
    public void The_game_without_its_content_says_so_and_exits_with_4()
    {
        // A copy of the built game with the content left out, as an incomplete package would be.
        var copy = Directory.CreateTempSubdirectory("md-nocontent-").FullName;
        var built = Path.GetDirectoryName(DesktopProcess.Executable)!;
        // GetFiles does not descend into subfolders, which is what leaves content out of the copy.
        foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        try
        {
            var run = DesktopProcess.RunAt(Path.Combine(copy, "MakeoverDuel.dll"), "--quit-after", "1", "--data-dir", Path.Combine(copy, "data"));
            Assert.Equal(ContentFolder.MissingExitCode, run.ExitCode);
            Assert.Equal($"MakeoverDuel: no content folder at {Path.Combine(copy, "content")} (the pictures, sounds and font belong there).", run.Error.Trim());
            Assert.Equal("", run.Output.Trim());
        }
        finally { Directory.Delete(copy, recursive: true); }
    }

    public void Dispose()
    {
        var parent = Path.GetDirectoryName(root)!;
        if (Directory.Exists(parent)) Directory.Delete(parent, recursive: true);
    }
}
