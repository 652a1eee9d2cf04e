using System.Globalization;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>
/// The developers' log. Every run writes its own file in the data folder's <see cref="Folder"/>, where the last
/// <see cref="RunsKept"/> runs are kept; standard output only when asked (<c>--log -</c>), so a player who starts the
/// game from a terminal sees nothing of it; and a file of the caller's choosing too (<c>--log FILE</c>). A file that
/// cannot be written is said once, on standard error, and the log goes on without it.
/// </summary>
public sealed class DesktopLog : IDebugLog, IDisposable
{
    public const string Folder = "logs";
    public const int RunsKept = 5;
    /// <summary>The <c>--log</c> value that means standard output.</summary>
    public const string StandardOutput = "-";
    const string Prefix = "run-", Suffix = ".log";

    readonly TextWriter? console;
    readonly TextWriter errors;
    readonly List<StreamWriter> files = [];

    /// <param name="dataDir">The data folder, for the run's own file; null for none.</param>
    /// <param name="asked">The <c>--log</c> value: "-" for standard output, else a file; null for neither.</param>
    public DesktopLog(TextWriter output, TextWriter errors, string? dataDir, string? asked, DateTime now)
    {
        this.errors = errors;
        if (asked == StandardOutput) console = output;
        if (dataDir is not null) RunFile = Open(Path.Combine(dataDir, Folder, FileNameAt(dataDir, now)), ownRun: true);
        if (asked is not null && asked != StandardOutput) Open(asked, ownRun: false);
    }

    /// <summary>This run's file in the data folder, when it could be made.</summary>
    public string? RunFile { get; }

    public void Write(string line)
    {
        console?.WriteLine(line);
        for (int i = files.Count - 1; i >= 0; i--)
        {
            try { files[i].WriteLine(line); }
            catch (IOException) { files.RemoveAt(i); } // a full disk ends that file, not the game
        }
    }

    /// <summary>The run's file name: the start time, with a number after it when another run took that second.</summary>
    static string FileNameAt(string dataDir, DateTime now)
    {
        string stamp = Prefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(dataDir, Folder);
        for (int n = 1; ; n++)
        {
            string name = n == 1 ? stamp + Suffix : $"{stamp}-{n}{Suffix}";
            if (!File.Exists(Path.Combine(folder, name))) return name;
        }
    }

    /// <param name="ownRun">The run's file in the data folder: older runs make room for it, and it is always new.</param>
    string? Open(string path, bool ownRun)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (dir is not null) Directory.CreateDirectory(dir);
            if (ownRun && dir is not null) Prune(dir);
            var mode = ownRun ? FileMode.CreateNew : FileMode.Create;
            files.Add(new StreamWriter(new FileStream(full, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true });
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"MakeoverDuel: the debug log cannot be written to {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>Room for this run: the oldest runs' files go until one fewer than <see cref="RunsKept"/> are left.</summary>
    static void Prune(string dir)
    {
        var runs = Directory.GetFiles(dir, Prefix + "*" + Suffix).Order(StringComparer.Ordinal).ToList();
        for (int i = 0; i < runs.Count - (RunsKept - 1); i++)
        {
            try { File.Delete(runs[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // kept: another run may still write it
        }
    }

    public void Dispose()
    {
        foreach (var f in files) f.Dispose();
        files.Clear();
    }
}
