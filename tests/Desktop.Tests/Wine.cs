namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// Wine, which runs the Windows package here: its 64-bit loader, and a Wine folder of its own for each run, so no
/// setting of the machine's user is read or changed. .ci/run installs it (Debian's wine64).
/// </summary>
sealed class Wine : IDisposable
{
    public const string Missing = "Wine is not installed (no wine64 or wine on PATH, no /usr/lib/wine/wine64): the Windows package was not played; .ci/run installs Debian's wine64";

    /// <summary>The loader that starts a 64-bit Windows program, or null where Wine is absent.</summary>
    public static string? Loader { get; } = Find();

    static string? Find() =>
        Programs.Find("wine64") ?? Programs.Find("wine") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);

    readonly string folder, prefix;

    public Wine(string folder)
    {
        this.folder = folder;
        prefix = Directory.CreateDirectory(Path.Combine(folder, "wine")).FullName;
        Environment = new Dictionary<string, string>
        {
            ["HOME"] = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName,
            ["PATH"] = Directory.CreateDirectory(Path.Combine(folder, "empty-bin")).FullName, // no dotnet to be found
            ["WINEPREFIX"] = prefix,
            ["WINEDEBUG"] = "-all",
            // A program that crashes ends with its exit code, not in a debugger waiting for someone.
            ["WINEDLLOVERRIDES"] = "winedbg.exe=d",
        };
    }

    /// <summary>What the program is started with, beside the display.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>A Linux path as the Windows program names it (Wine's drive Z: is the root).</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>
    /// Runs a Windows executable under Wine with <paramref name="args"/>. What it prints goes to files: Wine's own
    /// services, started with the program, outlive it and would hold a pipe open.
    /// </summary>
    public DesktopProcess.Result Run(string exe, TimeSpan patience, params string[] args)
    {
        string output = Path.Combine(folder, "wine-output.txt"), error = Path.Combine(folder, "wine-error.txt");
        var environment = new Dictionary<string, string>(Environment) { ["RUN_OUTPUT"] = output, ["RUN_ERROR"] = error };
        var run = DesktopProcess.RunPublished("/bin/sh", environment, patience,
            ["-c", "exec \"$0\" \"$@\" >\"$RUN_OUTPUT\" 2>\"$RUN_ERROR\"", Loader!, exe, .. args]);
        return run with { Output = File.ReadAllText(output), Error = File.ReadAllText(error) };
    }

    /// <summary>Stops the Wine server of this folder, which outlives the program by a few seconds.</summary>
    public void Dispose()
    {
        var server = Path.Combine(Path.GetDirectoryName(Loader!)!, "wineserver");
        if (!File.Exists(server)) server = "/usr/bin/wineserver";
        if (!File.Exists(server)) return;
        var psi = new System.Diagnostics.ProcessStartInfo(server, "-k") { UseShellExecute = false };
        psi.Environment["WINEPREFIX"] = prefix;
        using var kill = System.Diagnostics.Process.Start(psi);
        kill?.WaitForExit(10_000);
    }
}
