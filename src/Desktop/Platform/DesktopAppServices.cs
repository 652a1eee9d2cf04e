using System.Diagnostics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// Opens web addresses with the system's opener and names the app. Only absolute http and https addresses go out,
/// as one argument of the opener, never through a shell; the call returns at once and a failure is only logged.
/// </summary>
public sealed class DesktopAppServices(Func<string> packageIdentifier, IDebugLog log, Func<ProcessStartInfo, IDisposable?>? start = null) : IAppServices
{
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
        if (!IsWebAddress(address))
        {
            log.Write($"[open] not an http or https address, not opened: '{address}'");
            return;
        }
        var psi = OpenerFor(address);
        try
        {
            start(psi)?.Dispose();
            log.Write($"[open] {address}");
        }
        catch (Exception e)
        {
            log.Write($"[open] could not open {address} with {psi.FileName}: {e.Message}");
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
