/*
 * Sends each line to the console first, then to the optional file, whose loss leaves the console
 * log running.
 */
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Platform;

/// <summary>The developers' log: standard output, and a file when one is given. A file that cannot be opened is said once.</summary>
public sealed class DesktopLog : IDebugLog, IDisposable
{
    readonly TextWriter console;
    StreamWriter? file;

    public DesktopLog(TextWriter console, string? filePath)
    {
        this.console = console;
        if (filePath is null) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (dir is not null) Directory.CreateDirectory(dir);
            // Each run empties the file; AutoFlush passes every line on at once, so a killed
            // process still leaves its log.
            file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The file field is still null here, so this goes to the console only.
            Write($"[log] cannot write {filePath} ({e.Message}); logging to the console only");
        }
    }

    public void Write(string line)
    {
        console.WriteLine(line);
        if (file is null) return;
        // An IOException drops the file for the rest of the run.
        try { file.WriteLine(line); }
        catch (IOException) { file = null; }
    }

    public void Dispose() => file?.Dispose();
}
