/*
 * Calls OpenUrl with a starter delegate in place of a real process launch, so no browser opens.
 * The delegate either records the start information or throws, and the log shows what was refused
 * or failed.
 */
using System.Diagnostics;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Only absolute web addresses go to the system's opener, as one argument, and a failure is only logged.</summary>
public class WebAddressTests
{
    /// <summary>
    /// Near misses are refused, not repaired: a leading space, an embedded line break, or https
    /// without its slashes. The scheme's case does not matter.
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
        new DesktopAppServices(() => "id", log, psi => { started.Add(psi); return null; }).OpenUrl(address);
        Assert.Equal(opened, started.Count == 1);
        // A refused address must leave exactly one log line and start nothing.
        if (!opened) { Assert.Empty(started); Assert.Single(log.Lines); return; }
        var psi = started[0];
        Assert.False(psi.UseShellExecute);
        // The address must arrive unchanged as the last argument; with no shell between, the & and
        // ; in a query keep their plain meaning.
        Assert.Equal(address, psi.ArgumentList[^1]);
        Assert.DoesNotContain(psi.FileName, new[] { "sh", "bash", "/bin/sh", "cmd.exe" });
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var log = new RecordingLog();
        // Process.Start throws this exception type when the program cannot be found.
        var services = new DesktopAppServices(() => "id", log, _ => throw new System.ComponentModel.Win32Exception("no xdg-open"));
        services.OpenUrl("https://example.com");
        Assert.Contains(log.Lines, l => l.Contains("could not open https://example.com", StringComparison.Ordinal) && l.Contains("no xdg-open", StringComparison.Ordinal));
    }
}
