using System.Diagnostics;
using System.Reflection;
using System.Text;
using MakeoverDuel.Desktop.Platform;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Runs the built game executable as a separate process and collects what it printed.</summary>
static class DesktopProcess
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    static string Folder(string key) =>
        typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    /// <summary>Where looks go in runs that do not give --pictures-dir.</summary>
    public static readonly string ScratchPictures = Path.Combine(Path.GetTempPath(), "md-test-pictures");

    /// <summary>The built game, to be started with dotnet.</summary>
    public static string Executable => Path.Combine(Folder("DesktopOutput"), "MakeoverDuel.dll");

    /// <summary>The window code with the desktop's test scenes (started with --test-scene NAME).</summary>
    public static string TestHost => Path.Combine(Folder("TestHostOutput"), "MakeoverDuel.TestHost.dll");

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Starts the game with <paramref name="args"/> and waits for it to close by itself (a hung window is killed).</summary>
    public static Result Run(params string[] args) => Wait(Start(args));

    /// <summary>Runs a copy of the game at <paramref name="dll"/> (see <see cref="Run"/>).</summary>
    public static Result RunAt(string dll, params string[] args) => Wait(StartDll(dll, args));

    /// <summary>Runs a test scene of the window's test host (see <see cref="Run"/>).</summary>
    public static Result RunTestScene(string scene, params string[] args) => Wait(StartTestScene(scene, args));

    static Result Wait(RunningGame started, TimeSpan? patience = null)
    {
        using var game = started;
        var wait = patience ?? Patience;
        if (!game.WaitForExit(wait)) Assert.Fail($"the game did not close by itself within {wait.TotalSeconds:0} s\n{game.Output}");
        return new Result(game.ExitCode, game.Output, game.Error);
    }

    /// <summary>Starts the game with <paramref name="args"/> for a test that acts on it while it runs; disposing it kills it.</summary>
    public static RunningGame Start(params string[] args) => StartDll(Executable, args);

    /// <summary>Starts a test scene of the window's test host (see <see cref="Start"/>).</summary>
    public static RunningGame StartTestScene(string scene, params string[] args) => StartDll(TestHost, ["--test-scene", scene, .. args]);

    /// <summary>
    /// Runs a published executable the way a player would start it: with only <paramref name="environment"/> (plus the
    /// display), so nothing of the development machine's own .NET is found through PATH or DOTNET_ variables.
    /// </summary>
    public static Result RunPublished(string executable, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunPublished(executable, environment, Patience, args);

    /// <summary>The same, waiting up to <paramref name="patience"/> (a whole visit under an emulator takes longer).</summary>
    public static Result RunPublished(string executable, IReadOnlyDictionary<string, string> environment, TimeSpan patience, params string[] args)
    {
        var psi = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var display = psi.Environment.Where(e => e.Key is "DISPLAY" or "WAYLAND_DISPLAY" or "XAUTHORITY").ToList();
        psi.Environment.Clear();
        foreach (var (key, value) in display) psi.Environment[key] = value;
        foreach (var (key, value) in environment) psi.Environment[key] = value;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment[DesktopRun.LogVariable] = DesktopLog.StandardOutput;
        return Wait(new RunningGame(Process.Start(psi)!), patience);
    }

    /// <summary>Runs the game (see <see cref="Run"/>) with variables of its environment set, or removed where null.</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Wait(StartDll(Executable, args, environment));

    static RunningGame StartDll(string dll, string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        Assert.True(File.Exists(dll), $"nothing is built at {dll}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The null device of OpenAL: the real audio code runs on machines without a sound card.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        // The tests read the log as the game writes it; a test of the log itself removes this.
        psi.Environment[DesktopRun.LogVariable] = DesktopLog.StandardOutput;
        // Never the player's own pictures folder: a test that wants the looks names its folder with --pictures-dir.
        psi.Environment["MAKEOVERDUEL_PICTURES_DIR"] = ScratchPictures;
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) psi.Environment.Remove(key);
            else psi.Environment[key] = value;
        return new RunningGame(Process.Start(psi)!);
    }

    /// <summary>A game process and the lines it has printed so far.</summary>
    public sealed class RunningGame : IDisposable
    {
        readonly Process process;
        readonly List<string> lines = [];
        readonly StringBuilder error = new();
        bool outputClosed;

        public RunningGame(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, e) =>
            {
                lock (lines)
                {
                    if (e.Data is null) outputClosed = true;
                    else lines.Add(e.Data);
                    Monitor.PulseAll(lines);
                }
            };
            process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (error) error.AppendLine(e.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int Id => process.Id;
        public int ExitCode => process.ExitCode;

        public string Output
        {
            get { lock (lines) return string.Join('\n', lines) + "\n"; }
        }

        public string Error
        {
            get { lock (error) return error.ToString(); }
        }

        /// <summary>Waits until the game prints a line containing <paramref name="text"/>; false if it closes or time runs out first.</summary>
        public bool WaitForLine(string text, TimeSpan timeout)
        {
            var deadline = DateTime.UtcNow + timeout;
            lock (lines)
            {
                for (int seen = 0; ; )
                {
                    for (; seen < lines.Count; seen++)
                        if (lines[seen].Contains(text, StringComparison.Ordinal)) return true;
                    var left = deadline - DateTime.UtcNow;
                    if (outputClosed || left <= TimeSpan.Zero) return false;
                    Monitor.Wait(lines, left);
                }
            }
        }

        public bool WaitForExit(TimeSpan timeout)
        {
            if (!process.WaitForExit(timeout)) return false;
            process.WaitForExit(); // and for the last of its output
            return true;
        }

        public void Dispose()
        {
            try
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
    }
}
