/*
 * Unpacks the packaged Linux game and runs its menu script from oddly named folders, with
 * XDG_DATA_HOME pointing into a scratch folder so that entries and icons land there. Both tests
 * unpack the package, copy the script's files into a folder of the wanted name, run the script
 * through the shell and then inspect what it wrote. One test parses the Exec line back into a path
 * and compares it with the folder it ran from; the other checks that a refused name changes
 * nothing. All of it lives under one scratch folder per test, since xUnit builds a new instance
 * for each, and disposal deletes it.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using System.Text;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// add-to-menu.sh from the Linux package, run from folders whose names the desktop entry format must quote: each
/// entry passes desktop-file-validate, and its Exec line, read back as a menu reads it, names the game's executable.
/// </summary>
public sealed class MenuEntryTests : IDisposable
{
    readonly string scratch = Directory.CreateTempSubdirectory("md-menu-").FullName;

    /// <summary>
    /// Names both the archive and its top folder in Unpacked, so the tested build and the packages
    /// must carry the same version.
    /// </summary>
    static string Version => typeof(DesktopRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
    static string Identifier => RepoFolder.BuildProperty("GameIdentifier");

    /// <summary>
    /// Names must differ from one another: a name's index picks its data folder.
    /// </summary>
    static readonly string[] FolderNames =
        ["Makeover Duel", "Games & Apps", "100%", "say \"hi\"", "a|b", "Spiele für Kinder", "ゲーム", "$HOME `id` \\x", "it's; #1"];

    [NeedsReleasePackagesFact(tool: "desktop-file-validate")]
    public void Each_folder_name_gets_a_valid_entry_that_starts_the_game_there()
    {
        var package = Unpacked();
        // Faults are gathered rather than asserted one by one, so a single run reports every
        // failing name.
        var faults = new List<string>();
        foreach (var name in FolderNames)
        {
            var game = CopyOfMenuFiles(package, Path.Combine(scratch, "games", name));
            // The index, not the name, goes into this path, so odd characters are tested only in
            // the game's folder.
            var data = Path.Combine(scratch, "data-" + FolderNames.ToList().IndexOf(name));
            var added = Shell(Path.Combine(game, "add-to-menu.sh"), data);
            if (added.Code != 0) { faults.Add($"{name}: add-to-menu.sh exit {added.Code}: {added.Error}"); continue; }
            var entry = Path.Combine(data, "applications", Identifier + ".desktop");
            var validated = Run(Programs.Find("desktop-file-validate")!, entry);
            // Any output counts as a fault, so a mere warning fails even with exit code 0.
            if (validated.Code != 0 || validated.Output.Length + validated.Error.Length > 0)
                faults.Add($"{name}: desktop-file-validate: {validated.Output}{validated.Error}");
            // Single throws unless the entry has exactly one Exec line.
            var exec = File.ReadAllLines(entry).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
            var program = ExecProgram(exec);
            if (program != Path.Combine(game, "MakeoverDuel")) faults.Add($"{name}: Exec={exec} starts {program}");
            if (!File.Exists(Path.Combine(data, "icons/hicolor/256x256/apps", Identifier + ".png"))) faults.Add($"{name}: no icon");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [NeedsReleasePackagesFact]
    public void A_folder_name_no_entry_can_hold_leaves_the_old_entry_as_it_was()
    {
        var package = Unpacked();
        var data = Path.Combine(scratch, "data");
        // This first run must succeed, as it makes the entry that the refused run, sharing the
        // same data folder, could overwrite.
        Assert.Equal(0, Shell(Path.Combine(CopyOfMenuFiles(package, Path.Combine(scratch, "games", "first")), "add-to-menu.sh"), data).Code);
        var entry = Path.Combine(data, "applications", Identifier + ".desktop");
        var before = File.ReadAllBytes(entry);

        var refused = Shell(Path.Combine(CopyOfMenuFiles(package, Path.Combine(scratch, "games", "two\nlines")), "add-to-menu.sh"), data);

        Assert.NotEqual(0, refused.Code);
        Assert.Contains("line break", refused.Error);
        Assert.Equal(before, File.ReadAllBytes(entry));
        Assert.Equal([entry], Directory.GetFiles(Path.Combine(data, "applications"), "*", SearchOption.AllDirectories)); // nothing left half-written
    }

    /// <summary>
    /// The program an Exec value starts, read as the format says: string escapes first (\\ is one backslash), then
    /// the quoting (a backslash keeps the next of " ` $ \), then %% is one percent sign.
    /// </summary>
    static string ExecProgram(string value)
    {
        // The order matters. A folder \x is written \\\\x: this pass makes it \\x, and the quoting
        // pass below makes it \x.
        var unescaped = new StringBuilder();
        for (int i = 0; i < value.Length; i++)
            if (value[i] == '\\' && i + 1 < value.Length)
                unescaped.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
            else unescaped.Append(value[i]);
        var s = unescaped.ToString();
        Assert.True(s.StartsWith('"'), $"the program is not quoted: {value}");
        var program = new StringBuilder();
        int at = 1;
        // Stops at the first bare quote; an escaped one is stepped over inside the loop.
        for (; at < s.Length && s[at] != '"'; at++)
        {
            if (s[at] == '\\' && at + 1 < s.Length && "\"`$\\".Contains(s[at + 1])) at++;
            else Assert.False("\"`$\\".Contains(s[at]), $"an unescaped {s[at]} inside the quotes: {value}");
            program.Append(s[at]);
        }
        // An unclosed quote leaves at equal to s.Length, and anything after the closing quote
        // leaves it smaller, so both fail.
        Assert.True(at == s.Length - 1, $"the quotes do not close at the end: {value}");
        return program.ToString().Replace("%%", "%", StringComparison.Ordinal);
    }

    /// <summary>The Linux package, unpacked once for the test.</summary>
    string Unpacked()
    {
        var file = Path.Combine(NeedsReleasePackagesFactAttribute.Folder!, $"MakeoverDuel-{Version}-linux-x64.tar.gz");
        Assert.True(File.Exists(file), $"no package {file}");
        var into = Directory.CreateDirectory(Path.Combine(scratch, "package")).FullName;
        // Throws if the files already exist, so call this once per scratch folder.
        using (var gz = new GZipStream(File.OpenRead(file), CompressionMode.Decompress)) TarFile.ExtractToDirectory(gz, into, overwriteFiles: false);
        return Path.Combine(into, $"MakeoverDuel-{Version}-linux-x64");
    }

    /// <summary>What add-to-menu.sh reads, in a folder of that name; the executable is a stand-in of the same name.</summary>
    static string CopyOfMenuFiles(string package, string folder)
    {
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(package, "add-to-menu.sh"), Path.Combine(folder, "add-to-menu.sh"));
        // Empty is enough, because the tests compare its path and never start it.
        File.WriteAllText(Path.Combine(folder, "MakeoverDuel"), "");
        foreach (var file in Directory.GetFiles(Path.Combine(package, "share"), "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(folder, Path.GetRelativePath(package, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return folder;
    }

    static (int Code, string Output, string Error) Shell(string script, string dataHome) =>
        Run("/bin/sh", [script], new() { ["XDG_DATA_HOME"] = dataHome });

    static (int Code, string Output, string Error) Run(string program, string argument) => Run(program, [argument], []);

    static (int Code, string Output, string Error) Run(string program, string[] args, Dictionary<string, string> environment)
    {
        // Redirected streams and a changed environment both need UseShellExecute off.
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in environment) psi.Environment[k] = v;
        using var process = Process.Start(psi)!;
        // Both pipes are drained while the process runs; waiting first could hang once a full pipe
        // blocked it.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
