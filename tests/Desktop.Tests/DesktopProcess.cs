using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>Runs the built game executable as a separate process and collects what it printed.</summary>
static class DesktopProcess
{
    static string OutputFolder =>
        typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopOutput").Value!;

    /// <summary>The built game, to be started with dotnet.</summary>
    public static string Executable => Path.Combine(OutputFolder, "MakeoverDuel.dll");

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Starts the game with <paramref name="args"/> and waits for it to close by itself (a hung window is killed).</summary>
    public static Result Run(params string[] args)
    {
        var dll = Path.Combine(OutputFolder, "MakeoverDuel.dll");
        Assert.True(File.Exists(dll), $"the game is not built at {dll}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The null device of OpenAL: the real audio code runs on machines without a sound card.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(psi)!;
        var output = new StringBuilder();
        var error = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (error) error.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not close by itself within 90 s\n{output}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), error.ToString());
    }
}
