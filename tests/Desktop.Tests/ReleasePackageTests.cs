using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using System.Security.Cryptography;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>
/// The packages build/release.sh makes, unpacked as a player would: each holds a game that runs without .NET
/// installed (its runtime, its window and sound libraries, the content), and the Linux one plays from an empty folder.
/// </summary>
public sealed class ReleasePackageTests : IDisposable
{
    readonly string scratch = Directory.CreateTempSubdirectory("md-release-").FullName;

    static string Version => typeof(DesktopRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    const string App = "Makeover Duel.app/Contents";

    /// <summary>Each target's archive, where the game's folder is inside it, and what that target needs beside the game.</summary>
    static readonly (string Rid, string Archive, string Game, string[] Files)[] Packages =
    [
        ("linux-x64", "tar.gz", "MakeoverDuel-VERSION-linux-x64",
            ["MakeoverDuel", "libSDL2-2.0.so.0", "libopenal.so", "libcoreclr.so", "libhostfxr.so", "add-to-menu.sh",
             "share/applications/makeoverduel.desktop", "share/icons/hicolor/16x16/apps/makeoverduel.png",
             "share/icons/hicolor/48x48/apps/makeoverduel.png", "share/icons/hicolor/256x256/apps/makeoverduel.png"]),
        ("win-x64", "zip", "MakeoverDuel-VERSION-win-x64", ["MakeoverDuel.exe", "SDL2.dll", "openal.dll", "coreclr.dll", "hostfxr.dll"]),
        ("osx-x64", "tar.gz", $"{App}/MacOS",
            ["MakeoverDuel", "libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib", "libhostfxr.dylib", "../Info.plist", "../Resources/MakeoverDuel.icns"]),
        ("osx-arm64", "tar.gz", $"{App}/MacOS",
            ["MakeoverDuel", "libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib", "libhostfxr.dylib", "../Info.plist", "../Resources/MakeoverDuel.icns"]),
    ];

    [NeedsReleasePackagesFact]
    public void Every_package_holds_a_self_contained_game_and_the_same_content()
    {
        var expected = ExpectedContent();
        foreach (var (rid, archive, folder, files) in Packages)
        {
            var game = Unpack(rid, archive, folder);
            foreach (var file in files) Assert.True(File.Exists(Path.Combine(game, file)), $"{rid}: no {file} in {game}");
            Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(game, "MakeoverDuel.runtimeconfig.json"))); // its own runtime
            Assert.Empty(Directory.GetFiles(game, "ContentGen*"));
            Assert.Equal(expected, Hashes(Path.Combine(game, "content")));
            if (rid.StartsWith("linux", StringComparison.Ordinal) && !OperatingSystem.IsWindows())
                Assert.True(File.GetUnixFileMode(Path.Combine(game, "MakeoverDuel")).HasFlag(UnixFileMode.UserExecute), $"{rid}: the executable lost its mode");
            if (rid.StartsWith("win", StringComparison.Ordinal))
                Assert.True(PeSubsystem(Path.Combine(game, "MakeoverDuel.exe")) == WindowsGui, $"{rid}: a console program, which opens a console beside the game");
            if (rid.StartsWith("osx", StringComparison.Ordinal))
            {
                var plist = File.ReadAllText(Path.Combine(game, "../Info.plist"));
                Assert.Contains($"<string>{Version}</string>", plist);
                Assert.Contains("<key>CFBundleExecutable</key>\n  <string>MakeoverDuel</string>", plist);
            }
        }
    }

    [NeedsReleasePackagesFact(window: true)]
    public void The_linux_package_plays_from_an_empty_folder_without_dotnet()
    {
        var game = Unpack("linux-x64", "tar.gz", Packages[0].Game);
        var shots = Path.Combine(scratch, "shots");
        var noTools = Directory.CreateDirectory(Path.Combine(scratch, "empty-bin")).FullName;
        var run = DesktopProcess.RunPublished(Path.Combine(game, "MakeoverDuel"),
            new Dictionary<string, string> { ["HOME"] = Path.Combine(scratch, "home"), ["PATH"] = noTools },
            "--screenshots", shots, "--quit-after", "4", "--window", "540x960");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        foreach (var fault in new[] { "missing picture", "cannot load", "[error]" }) Assert.DoesNotContain(fault, run.Output);
        // Not blank: the splash's curtain, sky and title are many colours, an empty window one or two.
        var splash = new Picture(Path.Combine(shots, "Splash-1.png"));
        var colours = new HashSet<(int, int, int)>();
        for (int y = 0; y < splash.Height; y += 8)
            for (int x = 0; x < splash.Width; x += 8) colours.Add(splash.Pixel(x, y));
        Assert.True(colours.Count > 100, $"the splash has only {colours.Count} colours");
        Assert.True(File.Exists(Path.Combine(shots, "MainMenu-2.png")), "the main menu never came\n" + run.Output);
    }

    string Unpack(string rid, string archive, string folder)
    {
        var file = Path.Combine(NeedsReleasePackagesFactAttribute.Folder!, $"MakeoverDuel-{Version}-{rid}.{archive}");
        Assert.True(File.Exists(file), $"no package {file}");
        var into = Directory.CreateDirectory(Path.Combine(scratch, rid)).FullName;
        if (archive == "zip") ZipFile.ExtractToDirectory(file, into);
        else
        {
            using var gz = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gz, into, overwriteFiles: false);
        }
        return Path.Combine(into, folder.Replace("VERSION", Version, StringComparison.Ordinal));
    }

    /// <summary>What the build generated, the font and the game's own pages, as every package should carry them under content/.</summary>
    static List<string> ExpectedContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        var fonts = Hashes(Path.Combine(dir.FullName, "assets", "fonts")).Select(f => "fonts/" + f);
        var pages = Hashes(Path.Combine(dir.FullName, "assets", "pages")).Select(f => "pages/" + f);
        return [.. Hashes(Path.Combine(dir.FullName, "artifacts", "content")).Concat(fonts).Concat(pages).Order(StringComparer.Ordinal)];
    }

    const int WindowsGui = 2;

    /// <summary>The subsystem field of a Windows executable's optional header.</summary>
    static int PeSubsystem(string exe)
    {
        var bytes = File.ReadAllBytes(exe);
        var header = BitConverter.ToInt32(bytes, 0x3C);
        return BitConverter.ToUInt16(bytes, header + 4 + 20 + 68);
    }

    static List<string> Hashes(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => $"{Path.GetRelativePath(root, f).Replace('\\', '/')} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}")
            .Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
