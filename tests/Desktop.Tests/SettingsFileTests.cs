/*
 * Exercises loading and saving of the settings file against real files in a temporary folder. Text
 * is written to the path first, then loaded, and the result is compared along with the log and
 * whatever else lies in the folder. Damaged text is copied to a name ending in .bad-1, while a
 * readable file with an unusable value stays as it is and only that value falls back to its
 * default. A save that cannot be made is logged and not thrown.
 */
using MakeoverDuel.Desktop.Settings;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The app's settings file: kept between runs, and no file on disk breaks the start or is silently lost.</summary>
public sealed class SettingsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("md-settings-").FullName;
    string PathOf => Path.Combine(folder, "settings.json");

    [Fact]
    public void Settings_come_back_as_they_were_saved()
    {
        var log = new RecordingLog();
        // The sizes and flags differ from the defaults the other tests here expect, so a load that
        // fell back to defaults would fail.
        var saved = new AppSettings { WindowWidth = 800, WindowHeight = 600, FullScreen = true, Muted = true, PackageIdentifier = "x.y" };
        saved.Strings["more"] = "https://example.com";
        new SettingsFile(PathOf, log).Save(saved);
        // A second SettingsFile does the loading, so the values must come from disk and not from
        // the first object's memory.
        var loaded = new SettingsFile(PathOf, log).Load();
        Assert.Equal((800, 600, true, true, "x.y"), (loaded.WindowWidth, loaded.WindowHeight, loaded.FullScreen, loaded.Muted, loaded.PackageIdentifier));
        Assert.Equal("https://example.com", loaded.Strings["more"]);
        Assert.Empty(log.Lines);
        // The folder holds the settings file alone: a good round trip leaves no temporary file and
        // no copy set aside.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_file_that_is_no_settings_object_is_kept_aside_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(PathOf, text);
        var log = new RecordingLog();
        var file = new SettingsFile(PathOf, log);
        var loaded = file.Load();
        Assert.Equal((AppSettings.DefaultWidth, AppSettings.DefaultHeight, false), (loaded.WindowWidth, loaded.WindowHeight, loaded.Muted));
        Assert.Equal(text, File.ReadAllText(PathOf + ".bad-1"));
        Assert.Single(log.Lines);
        // Saving must still work after a bad file was set aside, so the player's next change is
        // kept.
        file.Save(loaded);
        Assert.True(File.Exists(PathOf));
    }

    // The file; the size and mute it gives; what the one log line says; whether a copy is kept aside (damaged files).
    public static TheoryData<string, int, int, bool, string, bool> Salvaged => new()
    {
        { """{"windowWidth": "wide", "muted": true}""", 540, 960, true, "replaced windowWidth \"wide\", so the default", false },
        { """{"muted": true, "windowWidth": 540.5, "windowHeight": 700}""", 540, 700, true, "replaced windowWidth 540.5, so the default", false },
        { """{"fullScreen": "yes", "muted": true, "windowWidth": 600, "windowHeight": 800}""", 600, 800, true, "replaced fullScreen \"yes\", so the default", false },
        { """{"windowWidth": 5, "windowHeight": 99999, "packageIdentifier": " ", "strings": {"a": null}, "muted": true}""", 540, 960, true, "window size 5x99999 (each side must be 90 to 16384), so 540x960", false },
        { """{"muted": true, "windowWidth": [[[[1]]]], "later": {"deep": [1, 2]}}""", 540, 960, true, "replaced windowWidth a list, so the default", false },
        { """{"muted": true, "windowWidth": NaN}""", 540, 960, true, "is damaged", true },
        { """{"windowWidth": 700, "windowHeight": 900, "muted": true""", 700, 900, true, "is damaged (", true },
        { """{"muted": true} and more""", 540, 960, true, "is damaged (", true },
    };

    [Theory]
    [MemberData(nameof(Salvaged))]
    public void Each_value_that_can_be_used_is_kept_and_each_that_cannot_is_replaced_alone(string text, int width, int height, bool muted, string said, bool copied)
    {
        File.WriteAllText(PathOf, text);
        var log = new RecordingLog();
        // The size is judged as a pair when out of range, but by side when a value has the wrong
        // type: 5x99999 gives 540x960, while a width of 540.5 with a height of 700 gives 540x700.
        var loaded = new SettingsFile(PathOf, log).Load();
        Assert.Equal((width, height, muted), (loaded.WindowWidth, loaded.WindowHeight, loaded.Muted));
        // Holds for the row with a blank identifier as well as for those that name none.
        Assert.Equal(AppSettings.DefaultPackageIdentifier, loaded.PackageIdentifier);
        // One line for the whole file, even where several values in it were replaced.
        Assert.Contains(said, Assert.Single(log.Lines));
        Assert.Equal(copied, File.Exists(PathOf + ".bad-1"));
        // The copy must match the damaged text exactly, so nothing the player had is lost by the
        // salvage.
        if (copied) Assert.Equal(text, File.ReadAllText(PathOf + ".bad-1"));
        else Assert.Equal(text, File.ReadAllText(PathOf)); // nothing moved, nothing written until a setting changes
    }

    [Fact]
    public void The_identifier_is_the_games_own_and_the_old_stand_in_gives_way_to_it()
    {
        var set = RepoFolder.BuildProperty("GameIdentifier"); // the one place it is set
        // At least three parts joined by dots, each starting with a lower-case letter and going on
        // with lower-case letters or digits: a.b.c passes, a.b and a.B.c do not.
        Assert.Matches("^[a-z][a-z0-9]*(\\.[a-z][a-z0-9]*){2,}$", set);
        Assert.Equal(set, AppSettings.DefaultPackageIdentifier);

        // This one stored identifier is replaced on load, whereas another, such as x.y in the
        // round trip above, is kept.
        File.WriteAllText(PathOf, "{\"packageIdentifier\": \"com.example.makeoverduel\"}");
        Assert.Equal(set, new SettingsFile(PathOf, new RecordingLog()).Load().PackageIdentifier);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_left_alone()
    {
        Directory.CreateDirectory(PathOf);
        var log = new RecordingLog();
        var file = new SettingsFile(PathOf, log);
        file.Load();
        file.Save(new AppSettings { Muted = true });
        Assert.True(Directory.Exists(PathOf));
        // Load and Save both meet the folder, yet together they log a single line.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_save_that_fails_is_said_once_until_a_save_works_again()
    {
        var log = new RecordingLog();
        var file = new SettingsFile(PathOf, log);
        file.Load();
        // Puts a folder with a file inside at the settings path, so that a save can neither
        // replace it nor write to it.
        void Block() { Directory.CreateDirectory(PathOf); File.WriteAllText(Path.Combine(PathOf, "x"), ""); } // nothing moves over it
        Block();
        // Muted alternates between saves, so each one has a changed value to write, and five
        // failures still log one line.
        for (int i = 0; i < 5; i++) file.Save(new AppSettings { Muted = i % 2 == 0 });
        Assert.Contains("cannot save", Assert.Single(log.Lines));

        Directory.Delete(PathOf, recursive: true);
        file.Save(new AppSettings { Muted = true });
        // The successful save is proved by reading it back. It also re-arms the logging for the
        // next failure.
        Assert.True(new SettingsFile(PathOf, log).Load().Muted);
        File.Delete(PathOf);
        Block();
        file.Save(new AppSettings());
        // One line from the first run of failures and one from the failure after the good save.
        Assert.Equal(2, log.Lines.Count);
        // The remaining entry is the blocking folder itself, so failed saves clean up what they
        // wrote beside it.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName)); // no temporary file left
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
