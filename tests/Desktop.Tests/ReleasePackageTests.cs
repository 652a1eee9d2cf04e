/*
 * Checks the finished release archives from the outside. Unpack extracts a target's archive into a
 * scratch folder and returns the game's folder inside it, which the tests then inspect or run. One
 * test compares files, content hashes, executable headers and symbols for each entry of Packages;
 * the other two start the Linux and Windows games and hand the result to AssertPlayed. The
 * archives must already be built, at the version and identifier this build has, because their
 * names and contents are matched against both.
 */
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
    /// <summary>
    /// xUnit creates an instance for each test, so each has its own folder and Dispose removes it
    /// afterwards.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("md-release-").FullName;

    /// <summary>
    /// Taken from the game's own assembly, so archives left from another version are not found
    /// under the expected name.
    /// </summary>
    static string Version => typeof(DesktopRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    static string Identifier => RepoFolder.BuildProperty("GameIdentifier");

    /// <summary>
    /// The game's folder lies inside the application bundle, which is why the macOS entries reach
    /// Info.plist and Resources through "../".
    /// </summary>
    const string App = "Makeover Duel.app/Contents";

    /// <summary>Each target's archive, where the game's folder is inside it, and what that target needs beside the game.</summary>
    static readonly (string Rid, string Archive, string Game, string[] Files)[] Packages =
    [
        ("linux-x64", "tar.gz", "MakeoverDuel-VERSION-linux-x64",
            ["MakeoverDuel", "libSDL2-2.0.so.0", "libopenal.so", "libcoreclr.so", "libhostfxr.so", "add-to-menu.sh",
             "share/applications/ID.desktop", "share/icons/hicolor/16x16/apps/ID.png",
             "share/icons/hicolor/48x48/apps/ID.png", "share/icons/hicolor/256x256/apps/ID.png"]),
        ("win-x64", "zip", "MakeoverDuel-VERSION-win-x64", ["MakeoverDuel.exe", "SDL2.dll", "openal.dll", "coreclr.dll", "hostfxr.dll"]),
        ("osx-x64", "tar.gz", $"{App}/MacOS",
            ["MakeoverDuel", "libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib", "libhostfxr.dylib", "../Info.plist", "../Resources/MakeoverDuel.icns"]),
        ("osx-arm64", "tar.gz", $"{App}/MacOS",
            ["MakeoverDuel", "libSDL2-2.0.0.dylib", "libopenal.dylib", "libcoreclr.dylib", "libhostfxr.dylib", "../Info.plist", "../Resources/MakeoverDuel.icns"]),
    ];

    /// <summary>
    /// Checks that hold for all targets come first in the loop, then those for one system, chosen
    /// by the start of the target's name.
    /// </summary>
    [NeedsReleasePackagesFact]
    public void Every_package_holds_a_self_contained_game_and_the_same_content()
    {
        var expected = ExpectedContent();
        foreach (var (rid, archive, folder, files) in Packages)
        {
            var game = Unpack(rid, archive, folder);
            // The match is case-sensitive, so only the capital ID in the table's names is
            // replaced; a new entry must not contain those letters for another reason.
            foreach (var file in files.Select(f => f.Replace("ID", Identifier, StringComparison.Ordinal)))
                Assert.True(File.Exists(Path.Combine(game, file)), $"{rid}: no {file} in {game}");
            // A self-contained build lists its runtime under this key; one that relies on an
            // installed .NET does not have it.
            Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(game, "MakeoverDuel.runtimeconfig.json"))); // its own runtime
            Assert.Empty(Directory.GetFiles(game, "ContentGen*"));
            // Each string is a path with its hash, so a missing, an extra or a changed file all
            // fail here.
            Assert.Equal(expected, Hashes(Path.Combine(game, "content")));
            // Unix file modes cannot be read on Windows, so the check is left out there.
            if (rid.StartsWith("linux", StringComparison.Ordinal) && !OperatingSystem.IsWindows())
                Assert.True(File.GetUnixFileMode(Path.Combine(game, "MakeoverDuel")).HasFlag(UnixFileMode.UserExecute), $"{rid}: the executable lost its mode");
            if (rid.StartsWith("win", StringComparison.Ordinal))
            {
                var exe = Path.Combine(game, "MakeoverDuel.exe");
                Assert.True(PeSubsystem(exe) == WindowsGui, $"{rid}: a console program, which opens a console beside the game");
                var group = Assert.Single(PeResources.OfType(exe, PeResources.GroupIcon)).Bytes;
                // IconSizes sorts its result and turns a stored 0 into 256, so the list is
                // ascending whatever the order in the file.
                Assert.Equal([16, 20, 24, 32, 40, 48, 64, 96, 128, 256], PeResources.IconSizes(group));
                var manifest = System.Text.Encoding.UTF8.GetString(Assert.Single(PeResources.OfType(exe, PeResources.Manifest)).Bytes);
                // A Windows manifest wants four version numbers, so a version of 1.2.3 must appear
                // as 1.2.3.0.
                Assert.Contains($"name=\"{Identifier}\" version=\"{Version}.0\"", manifest);
                Assert.Contains(">PerMonitorV2, PerMonitor</dpiAwareness>", manifest);
                Assert.Contains(">true/pm</dpiAware>", manifest);
                Assert.DoesNotMatch(Placeholder, manifest);
            }
            if (rid.StartsWith("osx", StringComparison.Ordinal))
            {
                var plist = File.ReadAllText(Path.Combine(game, "../Info.plist"));
                Assert.Contains($"<string>{Version}</string>", plist);
                // Matches the line break and the two-space indent as well, so reformatting the
                // plist fails this even if its meaning is unchanged.
                Assert.Contains("<key>CFBundleExecutable</key>\n  <string>MakeoverDuel</string>", plist);
                Assert.Contains($"<key>CFBundleIdentifier</key>\n  <string>{Identifier}</string>", plist);
            }
            // For macOS the game folder is Contents/MacOS, so two levels up is the whole bundle,
            // and the scans below cover its other folders too.
            var root = rid.StartsWith("osx", StringComparison.Ordinal) ? Path.Combine(game, "../..") : game;
            foreach (var text in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Where(f => TextFiles.Contains(Path.GetExtension(f))))
                Assert.DoesNotMatch(Placeholder, File.ReadAllText(text));
            // The symbols are in their own archive beside the package, not in it.
            Assert.Empty(Directory.GetFiles(root, "*.pdb", SearchOption.AllDirectories));
            var symbols = Path.Combine(NeedsReleasePackagesFactAttribute.Folder!, $"MakeoverDuel-{Version}-{rid}-symbols.zip");
            // The expected names come from the package's own assemblies: MakeoverDuel.dll calls
            // for MakeoverDuel.pdb. Full entry names are compared, so the symbols must lie at the
            // top of their archive.
            var ours = Directory.GetFiles(game, "MakeoverDuel*.dll").Select(f => Path.GetFileNameWithoutExtension(f) + ".pdb").Order(StringComparer.Ordinal);
            using (var zip = ZipFile.OpenRead(symbols))
                Assert.Equal(ours, zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal)); // one for each of the game's assemblies
        }
    }

    [NeedsReleasePackagesFact(window: true)]
    public void The_linux_package_plays_from_an_empty_folder_without_dotnet()
    {
        // Relies on the Linux entry being first in Packages, as the Windows test relies on its
        // entry being second.
        var game = Unpack("linux-x64", "tar.gz", Packages[0].Game);
        var shots = Path.Combine(scratch, "shots");
        // With PATH naming only an empty folder, the game cannot find dotnet or any other program
        // through it.
        var noTools = Directory.CreateDirectory(Path.Combine(scratch, "empty-bin")).FullName;
        var run = DesktopProcess.RunPublished(Path.Combine(game, "MakeoverDuel"),
            new Dictionary<string, string> { ["HOME"] = Path.Combine(scratch, "home"), ["PATH"] = noTools },
            "--screenshots", shots, "--quit-after", "4", "--window", "540x960");

        AssertPlayed(run, shots, "Splash", "MainMenu");
    }

    [NeedsReleasePackagesFact(wine: true)]
    public void The_windows_package_plays_a_whole_visit_under_wine()
    {
        var game = Unpack("win-x64", "zip", Packages[1].Game);
        var shots = Path.Combine(scratch, "shots");
        var data = Path.Combine(scratch, "data");
        // Disposed when the method ends, before the test's own Dispose deletes the scratch folder
        // it works in.
        using var wine = new Wine(scratch);
        // The game gets its folders as Windows paths, while the checks below read the same folders
        // by their host paths. The fixed seed makes the win checked at the end repeatable.
        var run = wine.Run(Path.Combine(game, "MakeoverDuel.exe"), TimeSpan.FromMinutes(4),
            "--autoplay", "--visits", "1", "--speed", "4", "--seed", "1", "--window", "540x960",
            "--screenshots", Wine.WindowsPath(shots), "--data-dir", Wine.WindowsPath(data),
            "--pictures-dir", Wine.WindowsPath(Path.Combine(scratch, "pictures")));

        AssertPlayed(run, shots, "Splash", "MainMenu", "Loading", "Spa_Scene", "MainScene", "Vs_Scene");
        Assert.Contains("[autoplay] visit 1 back at the main menu", run.Output);
        // The first digit must not be 0, so a store with no coins fails.
        Assert.Matches("\"coins\":[1-9]", File.ReadAllText(Path.Combine(data, "store.json"))); // this seed's visit is a win
    }

    /// <summary>
    /// The run closed by itself with no fault and left a screenshot of each scene named; none is blank (the splash's
    /// curtain, sky and title are many colours, an empty window one or two, and every scene has far more).
    /// </summary>
    static void AssertPlayed(DesktopProcess.Result run, string shots, params string[] scenes)
    {
        // Checked first, with the output in the message, so a crash is reported as itself and not
        // as a missing screenshot.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        foreach (var fault in new[] { "missing picture", "cannot load", "[error]", "Fatal error" })
            Assert.DoesNotContain(fault, run.Output + run.Error);
        foreach (var scene in scenes)
        {
            // Takes the first screenshot by name when a scene has several.
            var shot = Directory.GetFiles(shots, scene + "-*.png").Order(StringComparer.Ordinal).FirstOrDefault();
            Assert.True(shot is not null, $"no screenshot of {scene}: it never came\n{run.Output}");
            var picture = new Picture(shot);
            // Every eighth pixel each way is enough: a 540 x 960 picture gives 68 x 120 = 8160
            // samples.
            var colours = new HashSet<(int, int, int)>();
            for (int y = 0; y < picture.Height; y += 8)
                for (int x = 0; x < picture.Width; x += 8) colours.Add(picture.Pixel(x, y));
            Assert.True(colours.Count > 100, $"{Path.GetFileName(shot)} has only {colours.Count} colours");
        }
    }

    string Unpack(string rid, string archive, string folder)
    {
        var file = Path.Combine(NeedsReleasePackagesFactAttribute.Folder!, $"MakeoverDuel-{Version}-{rid}.{archive}");
        Assert.True(File.Exists(file), $"no package {file}");
        // A folder for each target keeps the two macOS archives apart, whose inner paths are the
        // same. Extraction does not overwrite, so a target can be unpacked once per test.
        var into = Directory.CreateDirectory(Path.Combine(scratch, rid)).FullName;
        if (archive == "zip") ZipFile.ExtractToDirectory(file, into);
        else
        {
            using var gz = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gz, into, overwriteFiles: false);
        }
        // The macOS paths hold no VERSION and pass through unchanged.
        return Path.Combine(into, folder.Replace("VERSION", Version, StringComparison.Ordinal));
    }

    /// <summary>What the build generated, the font and the game's own pages, as every package should carry them under content/.</summary>
    static List<string> ExpectedContent()
    {
        // Hashes gives paths relative to the folder it reads, so the prefix puts back the place
        // under content/.
        var fonts = Hashes(Path.Combine(RepoFolder.Root, "assets", "fonts")).Select(f => "fonts/" + f);
        var pages = Hashes(Path.Combine(RepoFolder.Root, "assets", "pages")).Select(f => "pages/" + f);
        // Joining sorted lists does not leave a sorted one, and the comparison is by position, so
        // the whole is sorted again.
        return [.. Hashes(Path.Combine(RepoFolder.Root, "artifacts", "content")).Concat(fonts).Concat(pages).Order(StringComparer.Ordinal)];
    }

    /// <summary>What stands in for a value not chosen yet: a host or an identifier of the examples' domain, the
    /// SDK's default manifest name, a template's unfilled field.</summary>
    const string Placeholder = @"example\.(com|org|net)|com\.example|MyApplication|@[A-Z]+@";
    static readonly HashSet<string> TextFiles = [".json", ".plist", ".desktop", ".sh", ".html", ".css", ".txt", ".xml", ".manifest"];

    /// <summary>
    /// The value a windowed program carries; a console program has 3.
    /// </summary>
    const int WindowsGui = 2;

    /// <summary>The subsystem field of a Windows executable's optional header.</summary>
    static int PeSubsystem(string exe)
    {
        var bytes = File.ReadAllBytes(exe);
        // The four bytes at 0x3C give the offset of the PE signature.
        var header = BitConverter.ToInt32(bytes, 0x3C);
        // Skips the 4-byte signature and the 20-byte file header, then 68 bytes into the optional
        // header: 92 in all. The field is at that place in both 32-bit and 64-bit executables.
        return BitConverter.ToUInt16(bytes, header + 4 + 20 + 68);
    }

    /// <summary>
    /// Gives one "path HASH" string per file. Forward slashes and ordinal order make lists from
    /// different systems and folders comparable item by item.
    /// </summary>
    static List<string> Hashes(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => $"{Path.GetRelativePath(root, f).Replace('\\', '/')} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}")
            .Order(StringComparer.Ordinal)];

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
