using MakeoverDuel.Desktop;
using MakeoverDuel.Desktop.TestHost;

// Usage: MakeoverDuel.TestHost --test-scene NAME [the game's window options]
int at = Array.IndexOf(args, "--test-scene");
string? name = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
string[] names = [.. TestScenes.Names, .. LookbookBenchContent.Names, LookAheadContent.Name];
if (name is null || !names.Contains(name))
{
    Console.Error.WriteLine($"usage: MakeoverDuel.TestHost --test-scene {string.Join('|', names)} [window options]");
    return 2;
}
var rest = args.Take(at).Concat(args.Skip(at + 2)).ToArray();
IWindowContent content = name == LookAheadContent.Name ? new LookAheadContent()
    : LookbookBenchContent.Names.Contains(name) ? new LookbookBenchContent(name) : new TestSceneContent(name);
return DesktopRun.Run(rest, content);
