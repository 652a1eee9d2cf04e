/*
 * Feeds argument lists to CommandLineOptions.Parse and checks what it returns: options with code 0
 * for a run, or null options with the code to exit with. The Parse helper catches both output
 * streams as text, so messages can be checked without starting the game. The version test is the
 * exception and runs the built game, because the answer depends on which assembly was started.
 */
using MakeoverDuel.Desktop.CommandLine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The options people and tests both use: good values, bad values (one line, exit 2) and --help.</summary>
public class CommandLineTests
{
    static (DesktopOptions? Options, int Code, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, code) = CommandLineOptions.Parse(args, output, error);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_run()
    {
        // "-5" after --seed must be read as its value, not as another option. The values differ
        // from one another, so a mix-up between options would show.
        var (o, code, _, err) = Parse("--window", "720x1280", "--fullscreen", "--mute", "--no-ads", "--seed", "-5", "--data-dir", "d",
            "--screenshots", "s", "--quit-after", "2.5", "--stats", "st.json", "--no-frame-cap", "--log", "l.txt", "--autoplay", "--visits", "3", "--speed", "8");
        Assert.True(code == 0, err);
        Assert.Equal((720, 1280), o!.Window);
        Assert.True(o.FullScreen && o.Mute && o.NoAds && o.NoFrameCap);
        Assert.Equal((-5, 8), (o.Seed, o.Speed));
        Assert.Equal(("d", "s", 2.5, "st.json", "l.txt"), (o.DataDir, o.ScreenshotDir, o.QuitAfter, o.StatsFile, o.LogFile));
        // Nothing here sets Driver by name: it comes from --autoplay, which --visits needs beside
        // it.
        Assert.NotNull(o.Driver);
    }

    [Fact]
    public void Without_options_the_mouse_plays_and_the_settings_decide()
    {
        var (o, code, _, _) = Parse();
        Assert.Equal(0, code);
        // Relies on DesktopOptions comparing by value, so a default that Parse fills in
        // differently from a new instance fails here.
        Assert.Equal(new DesktopOptions(), o);
    }

    /// <summary>
    /// The rows cover unknown names, missing values, wrong shapes and values out of range. Speed is
    /// tried just outside its limits with 0 and 17, and 99999999999 is too large for a 32-bit
    /// number.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "540")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "-540x960")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--visits", "0")]
    [InlineData("--autoplay", "--visits")]
    [InlineData("--visits", "3")] // nothing would count the visits
    [InlineData("--data-dir", "")] // would quietly be the player's own folder
    [InlineData("--data-dir", " ")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "17")]
    [InlineData("--speed", "2.5")]
    [InlineData("--test-scene", "nope")]
    [InlineData("stray")]
    public void A_bad_command_line_says_so_in_one_line_and_exits_with_2(params string[] args)
    {
        var (o, code, output, error) = Parse(args);
        Assert.Null(o);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Empty pieces are dropped so that the closing newline does not count as a second line.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("MakeoverDuel: ", lines[0]);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_with_0()
    {
        var (o, code, output, _) = Parse("--help");
        Assert.Null(o);
        Assert.Equal(0, code);
        // The list is kept by hand, so a new option is covered only once its name is added here.
        foreach (var name in new[] { "--window", "--fullscreen", "--mute", "--no-ads", "--seed", "--data-dir", "--screenshots", "--quit-after", "--stats", "--no-frame-cap", "--log", "--autoplay", "--visits" })
            Assert.Contains(name, output);
        // The parser knows --test-scene, but the help text must not mention it.
        Assert.DoesNotContain("--test-scene", output);
    }

    [Fact]
    public void Version_prints_the_build_props_version_alone()
    {
        // The release packages are named after the same property: a suffix (the commit, say) would not match them.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        var props = File.ReadAllText(Path.Combine(dir.FullName, "Directory.Build.props"));
        var version = System.Text.RegularExpressions.Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
        var run = DesktopProcess.Run("--version"); // the entry assembly's version: the game's, not a test runner's
        Assert.Equal(0, run.ExitCode);
        // Checked before the comparison: if the pattern found nothing, version would be empty and
        // fail here.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal(version, run.Output.Trim());
    }
}
