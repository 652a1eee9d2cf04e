using System.Diagnostics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Scenes;

// Each scene of the game built on the headless engine with the generated pictures: the time of the step that builds
// it (the old scene's objects going, the new one's built) and of its first step, in rounds that take the scenes in
// turn, after one warm-up round. No window: what the window adds (decoding the pictures) is in its own log.
// Usage: dotnet run -c Release --project bench/SceneLoad.Bench [rounds] [content folder]
//        dotnet run -c Release --project bench/SceneLoad.Bench lookbook PICTURES [rounds] [content folder]
//        (the lookbook over the real album in PICTURES/Makeover Duel: see LookbookFigures)
if (args.Length > 1 && args[0] == "lookbook")
    return LookbookFigures.Run(args[1], args.Length > 2 && int.TryParse(args[2], out var lr) ? Math.Max(1, lr) : 10,
        args.Length > 3 ? args[3] : Path.Combine(RepoRoot(), "artifacts", "content"));
int rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? Math.Max(1, r) : 20;
string content = args.Length > 1 ? args[1] : Path.Combine(RepoRoot(), "artifacts", "content");
const double Dt = 1.0 / 60;
string[] order = [SplashScene.Name, MainMenuScene.Name, LoadingScene.Name, SpaScene.Name, MainScene.Name, VsScene.Name];

var log = new RecordingLog();
var engine = new GameEngine(new EngineServices { Log = log, Resources = ResourceFolder.Load(content, log), Random = new SharedRandom(1) });
Console.WriteLine($"pictures: {engine.Resources.SpriteCount} from {content}");
GameBoot.Install(engine);

var clock = Stopwatch.StartNew();
double builtAt = 0;
engine.Scenes.Loaded += _ => builtAt = clock.Elapsed.TotalMilliseconds;
var build = order.ToDictionary(s => s, _ => new List<double>());
var first = order.ToDictionary(s => s, _ => new List<double>());
var objects = new Dictionary<string, int>();

for (int round = 0; round <= rounds; round++)
    foreach (var scene in order)
    {
        engine.Scenes.Load(scene);
        double t0 = clock.Elapsed.TotalMilliseconds;
        engine.Step(Dt); // builds the scene, then runs its first frame (Awake, Start, the first Update)
        double t1 = clock.Elapsed.TotalMilliseconds;
        if (round == 0) continue; // warm-up: the JIT and the first read of each picture's size
        build[scene].Add(builtAt - t0);
        first[scene].Add(t1 - builtAt);
        objects[scene] = engine.Objects.CountObjects();
    }

Console.WriteLine($"{"scene",-12} {"objects",8} {"build ms",9} {"1st step",9} {"total",7} {"max",7}  (medians of {rounds} rounds)");
foreach (var scene in order)
{
    var totals = build[scene].Zip(first[scene], (a, b) => a + b).ToList();
    Console.WriteLine($"{scene,-12} {objects[scene],8} {Median(build[scene]),9:F2} {Median(first[scene]),9:F2} {Median(totals),7:F2} {totals.Max(),7:F2}");
}
Console.WriteLine($"{engine.UnexpectedErrors} unexpected errors");
return engine.UnexpectedErrors == 0 ? 0 : 1;

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

static string RepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "MakeoverDuel.sln"))) dir = dir.Parent;
    return dir?.FullName ?? ".";
}
