using MakeoverDuel.Desktop;
using MakeoverDuel.Desktop.TestHost;

// Usage: MakeoverDuel.TestHost --test-scene NAME [the game's window options]
int at = Array.IndexOf(args, "--test-scene");
if (at < 0 || at + 1 >= args.Length || !TestScenes.Names.Contains(args[at + 1]))
{
    Console.Error.WriteLine($"usage: MakeoverDuel.TestHost --test-scene {string.Join('|', TestScenes.Names)} [window options]");
    return 2;
}
var rest = args.Take(at).Concat(args.Skip(at + 2)).ToArray();
return DesktopRun.Run(rest, new TestSceneContent(args[at + 1]));
