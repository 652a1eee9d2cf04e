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
        var saved = new AppSettings { WindowWidth = 800, WindowHeight = 600, FullScreen = true, Muted = true, PackageIdentifier = "x.y" };
        saved.Strings["more"] = "https://example.com";
        new SettingsFile(PathOf, log).Save(saved);
        var loaded = new SettingsFile(PathOf, log).Load();
        Assert.Equal((800, 600, true, true, "x.y"), (loaded.WindowWidth, loaded.WindowHeight, loaded.FullScreen, loaded.Muted, loaded.PackageIdentifier));
        Assert.Equal("https://example.com", loaded.Strings["more"]);
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(PathOf + ".tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"windowWidth\": \"wide\"}")]
    [InlineData("{\"muted\": true")]
    public void A_broken_file_is_kept_aside_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(PathOf, text);
        var log = new RecordingLog();
        var file = new SettingsFile(PathOf, log);
        var loaded = file.Load();
        Assert.Equal((AppSettings.DefaultWidth, AppSettings.DefaultHeight, false), (loaded.WindowWidth, loaded.WindowHeight, loaded.Muted));
        Assert.Equal(text, File.ReadAllText(PathOf + ".bad-1"));
        Assert.Single(log.Lines);
        file.Save(loaded);
        Assert.True(File.Exists(PathOf));
    }

    [Fact]
    public void Values_a_window_cannot_use_fall_back_to_the_defaults()
    {
        File.WriteAllText(PathOf, "{\"windowWidth\": 5, \"windowHeight\": 99999, \"packageIdentifier\": \" \", \"strings\": {\"a\": null}}");
        var log = new RecordingLog();
        var loaded = new SettingsFile(PathOf, log).Load();
        Assert.Contains("replaced window size 5x99999 (each side must be 90 to 16384), so 540x960", Assert.Single(log.Lines));
        Assert.Equal((AppSettings.DefaultWidth, AppSettings.DefaultHeight), (loaded.WindowWidth, loaded.WindowHeight));
        Assert.Equal(AppSettings.DefaultPackageIdentifier, loaded.PackageIdentifier);
        Assert.Empty(loaded.Strings);
    }

    [Fact]
    public void The_identifier_is_the_games_own_and_the_old_stand_in_gives_way_to_it()
    {
        var set = RepoFolder.BuildProperty("GameIdentifier"); // the one place it is set
        Assert.Matches("^[a-z][a-z0-9]*(\\.[a-z][a-z0-9]*){2,}$", set);
        Assert.Equal(set, AppSettings.DefaultPackageIdentifier);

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
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_save_that_fails_is_said_once_until_a_save_works_again()
    {
        var log = new RecordingLog();
        var file = new SettingsFile(PathOf, log);
        file.Load();
        Directory.CreateDirectory(PathOf + ".tmp"); // the temporary file cannot be made
        for (int i = 0; i < 5; i++) file.Save(new AppSettings { Muted = i % 2 == 0 });
        Assert.Contains("cannot save", Assert.Single(log.Lines));

        Directory.Delete(PathOf + ".tmp");
        file.Save(new AppSettings { Muted = true });
        Assert.True(new SettingsFile(PathOf, log).Load().Muted);
        Directory.CreateDirectory(PathOf + ".tmp");
        file.Save(new AppSettings());
        Assert.Equal(2, log.Lines.Count);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
