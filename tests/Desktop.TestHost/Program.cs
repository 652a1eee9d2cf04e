using MakeoverDuel.Desktop;
using MakeoverDuel.Desktop.TestHost;

// Usage: MakeoverDuel.TestHost --test-scene NAME [the game's window options]
int at = Array.IndexOf(args, "--test-scene");
string? name = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
if (name is null || !TestScenes.Names.Contains(name) && !LookbookBenchContent.Names.Contains(name))
{
    Console.Error.WriteLine($"usage: MakeoverDuel.TestHost --test-scene {string.Join('|', TestScenes.Names.Concat(LookbookBenchContent.Names))} [window options]");
    return 2;
}
var rest = args.Take(at).Concat(args.Skip(at + 2)).ToArray();
return DesktopRun.Run(rest, LookbookBenchContent.Names.Contains(name) ? new LookbookBenchContent(name) : new TestSceneContent(name));
