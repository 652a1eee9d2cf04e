/*
 * Checks what OpenUrl hands to the operating system, without opening anything. Most tests pass in
 * a starter delegate that records the ProcessStartInfo or throws, so the decision can be read from
 * the recorded list and the log. Web addresses are passed on unchanged, while a bare page name is
 * turned into a file address inside the pages folder. The last test reads the shipped pages
 * themselves, which therefore must have been built next to the executable.
 */
using System.Diagnostics;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Only absolute web addresses and the game's own pages go to the system's opener, as one argument, and a failure is
/// only logged.
/// </summary>
public class WebAddressTests
{
    /// <summary>
    /// The refused rows include near misses: a leading space, a line break followed by an option,
    /// and https: without its slashes.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c&d=e;f", true)]
    [InlineData("HTTPS://example.com", true)]
    [InlineData("ftp://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("example.com", false)]
    [InlineData("/relative/path", false)]
    [InlineData("--help", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com\n--new-window", false)]
    [InlineData("https:example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var log = new RecordingLog();
        // The starter returns null, as Process.Start may when no new process is started, and
        // OpenUrl has to accept that.
        new DesktopAppServices(() => "id", log, psi => { started.Add(psi); return null; }).OpenUrl(address);
        Assert.Equal(opened, started.Count == 1);
        // A refusal starts nothing and leaves exactly one log line.
        if (!opened) { Assert.Empty(started); Assert.Single(log.Lines); return; }
        var psi = started[0];
        Assert.False(psi.UseShellExecute);
        // The address arrives whole as the last argument, so characters such as & and ; in a query
        // are not split or interpreted by a shell.
        Assert.Equal(address, psi.ArgumentList[^1]);
        Assert.DoesNotContain(psi.FileName, new[] { "sh", "bash", "/bin/sh", "cmd.exe" });
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var log = new RecordingLog();
        // Win32Exception is what Process.Start throws when the program cannot be found or run.
        var services = new DesktopAppServices(() => "id", log, _ => throw new System.ComponentModel.Win32Exception("no xdg-open"));
        services.OpenUrl("https://example.com");
        // The line names both the address and the cause, and an exception escaping OpenUrl would
        // fail the test before this check.
        Assert.Contains(log.Lines, l => l.Contains("could not open https://example.com", StringComparison.Ordinal) && l.Contains("no xdg-open", StringComparison.Ordinal));
    }

    /// <summary>
    /// Names must match exactly: a capital letter, a trailing space or a step up to the parent
    /// folder is refused, and so is the style sheet.
    /// </summary>
    [Theory]
    [InlineData("privacy.html", true)]
    [InlineData("more.html", true)]
    [InlineData("rate.html", true)]
    [InlineData("missing.html", false)]
    [InlineData("../privacy.html", false)]
    [InlineData("Privacy.html", false)]
    [InlineData("privacy.html ", false)]
    [InlineData("style.css", false)]
    public void A_page_of_the_game_opens_from_its_pages_folder_as_a_file_address_and_nothing_else_there_does(string name, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var log = new RecordingLog();
        // Uses the content folder beside the built game, so a row expecting a page to open also
        // depends on that page having shipped.
        var pages = Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content", DesktopAppServices.PagesFolder);
        new DesktopAppServices(() => "id", log, psi => { started.Add(psi); return null; }, pages).OpenUrl(name);

        Assert.Equal(opened, started.Count == 1);
        if (!opened) { Assert.Single(log.Lines); return; }
        var uri = new Uri(started[0].ArgumentList[^1]);
        Assert.True(uri.IsFile);
        // Comparing the decoded local path shows that the address leads to the named page in that
        // folder, however the URI escapes it.
        Assert.Equal(Path.Combine(Path.GetFullPath(pages), name), uri.LocalPath);
    }

    [Fact]
    public void The_menus_default_addresses_are_pages_that_ship_with_the_game_and_say_what_it_keeps()
    {
        var pages = Path.Combine(Path.GetDirectoryName(DesktopProcess.Executable)!, "content", DesktopAppServices.PagesFolder);
        foreach (var page in new[] { MenuAddresses.DefaultDeveloper, MenuAddresses.DefaultDetails, MenuAddresses.DefaultPrivacy })
        {
            // Ties the menu's defaults to the opener's own rule: a default that is no page name
            // would not open as a page.
            Assert.True(DesktopAppServices.IsPageName(page), page);
            var html = File.ReadAllText(Path.Combine(pages, page));
            Assert.DoesNotContain("example.com", html, StringComparison.Ordinal);
            Assert.DoesNotContain("http", html, StringComparison.Ordinal); // nothing on a page reaches the network
        }
        var privacy = File.ReadAllText(Path.Combine(pages, MenuAddresses.DefaultPrivacy));
        // The privacy page must name the files the game writes, so renaming one of them means
        // changing the page and this list too.
        foreach (var kept in new[] { "store.json", "settings.json", "logs/", "Makeover Duel", "Nothing you do in the game leaves the machine" })
            Assert.Contains(kept, privacy, StringComparison.Ordinal);
    }
}
