using MakeoverDuel.Desktop;
using MakeoverDuel.Desktop.TestHost;

// Usage: MakeoverDuel.TestHost --test-scene NAME [--record FOLDER] [the game's window options]
// --record (the frame benchmark's scenes): what the window draws while measured, for the bare loop to draw again.
// --agree-to FOLDER (look-agree): where the window's and the look's pictures of each scene are written.
int at = Array.IndexOf(args, "--test-scene");
string? name = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
string[] names = [.. TestScenes.Names, .. LookbookBenchContent.Names, .. SceneBenchContent.Names, .. DuelFramesContent.Names, LookAheadContent.Name, LookAgreeContent.Name];
if (name is null || !names.Contains(name))
{
    Console.Error.WriteLine($"usage: MakeoverDuel.TestHost --test-scene {string.Join('|', names)} [--record FOLDER] [window options]");
    return 2;
}
var rest = args.Take(at).Concat(args.Skip(at + 2)).ToList();
string? record = null;
int r = rest.IndexOf("--record");
if (r >= 0 && r + 1 < rest.Count)
{
    record = rest[r + 1];
    rest.RemoveRange(r, 2);
}
string? agreeTo = null;
int a = rest.IndexOf("--agree-to");
if (a >= 0 && a + 1 < rest.Count)
{
    agreeTo = rest[a + 1];
    rest.RemoveRange(a, 2);
}
IWindowContent content = name == LookAheadContent.Name ? new LookAheadContent()
    : name == LookAgreeContent.Name ? new LookAgreeContent(agreeTo)
    : DuelFramesContent.Names.Contains(name) ? new DuelFramesContent(name)
    : SceneBenchContent.Names.Contains(name) ? new SceneBenchContent(name, record)
    : LookbookBenchContent.Names.Contains(name) ? new LookbookBenchContent(name) : new TestSceneContent(name);
return DesktopRun.Run([.. rest], content);
