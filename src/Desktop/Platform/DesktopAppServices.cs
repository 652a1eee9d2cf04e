using System.Diagnostics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// Opens web addresses with the system's opener and names the app. Only absolute http and https addresses go out, and
/// the pages that ship with the game, named by their plain file name ("privacy.html") and opened from
/// <paramref name="pagesFolder"/>; each as one argument of the opener, never through a shell. The call returns at once
/// and a failure is only logged.
/// </summary>
public sealed class DesktopAppServices(Func<string> packageIdentifier, IDebugLog log, Func<ProcessStartInfo, IDisposable?>? start = null, string? pagesFolder = null) : IAppServices
{
    /// <summary>The folder of the game's own pages, in its content folder.</summary>
    public const string PagesFolder = "pages";

    readonly Func<ProcessStartInfo, IDisposable?> start = start ?? (psi => Process.Start(psi));

    public string PackageIdentifier => packageIdentifier();

    /// <summary>Set once the game has asked to quit; the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (!QuitRequested) log.Write("[desktop] the player chose to quit");
        QuitRequested = true;
    }

    public void OpenUrl(string address)
    {
        string target = address;
        if (IsPageName(address))
        {
            var file = pagesFolder is null ? null : Path.Combine(pagesFolder, address);
            if (file is null || !File.Exists(file))
            {
                log.Write($"[open] the game's page '{address}' is not in {pagesFolder ?? "(no pages folder)"}, not opened");
                return;
            }
            target = new Uri(Path.GetFullPath(file)).AbsoluteUri;
        }
        else if (!IsWebAddress(address))
        {
            log.Write($"[open] not an http or https address, not opened: '{address}'");
            return;
        }
        var psi = OpenerFor(target);
        try
        {
            start(psi)?.Dispose();
            log.Write($"[open] {target}");
        }
        catch (Exception e)
        {
            log.Write($"[open] could not open {target} with {psi.FileName}: {e.Message}");
        }
    }

    /// <summary>An absolute http or https address with a host and nothing a command line could mistake for an option.</summary>
    public static bool IsWebAddress(string? address) =>
        address is { Length: > 0 }
        && address == address.Trim()
        && !address.Any(char.IsControl)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
        && address.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);

    /// <summary>A page of the game's own: a lower-case file name ending in ".html", nothing that could leave its folder.</summary>
    public static bool IsPageName(string? address) =>
        address is { Length: > 5 } && address.EndsWith(".html", StringComparison.Ordinal)
        && address[..^5].All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');

    /// <summary>The system's opener with the address as its one argument.</summary>
    public static ProcessStartInfo OpenerFor(string address)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32.exe";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        psi.ArgumentList.Add(address);
        return psi;
    }
}
