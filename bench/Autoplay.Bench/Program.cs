using System.Diagnostics;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game;
using MakeoverDuel.Game.Autoplay;

// Whole autoplay visits on the headless engine at 60 steps a second, with the generated pictures: game time and
// wall time per visit, from the splash (first visit) or the menu back to the menu.
// Usage: dotnet run -c Release --project bench/Autoplay.Bench [visits] [content folder]
int visits = args.Length > 0 && int.TryParse(args[0], out var v) ? Math.Max(1, v) : 5;
string content = args.Length > 1 ? args[1] : Path.Combine(RepoRoot(), "artifacts", "content");
const double Dt = 1.0 / 60;

var log = new RecordingLog();
var engine = new GameEngine(new EngineServices { Log = log, Resources = ResourceFolder.Load(content, log), Album = new MemoryAlbum(), Random = new SharedRandom(1) });
Console.WriteLine($"pictures: {engine.Resources.SpriteCount} from {content}");
GameBoot.Install(engine);
engine.Scenes.Load(GameBoot.FirstScene);
var player = AutoplayPlayer.Create(visits, seed: 1);

var clock = Stopwatch.StartNew();
long lastFrame = 0;
double lastMs = 0;
int seen = 0;
while (player.ExitCode is null)
{
    player.BeforeStep(engine, Dt);
    engine.Step(Dt);
    if (player.Visits == seen) continue;
    seen = player.Visits;
    double ms = clock.Elapsed.TotalMilliseconds;
    long frames = engine.Time.Frame - lastFrame;
    Console.WriteLine($"visit {seen}: {frames} frames ({frames * Dt:F1} s of game time), {ms - lastMs:F0} ms wall, {(ms - lastMs) / frames * 1000:F1} us a frame");
    (lastFrame, lastMs) = (engine.Time.Frame, ms);
}
Console.WriteLine($"exit code {player.ExitCode}; {engine.UnexpectedErrors} unexpected errors");
return player.ExitCode ?? 1;

static string RepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "MakeoverDuel.sln"))) dir = dir.Parent;
    return dir?.FullName ?? ".";
}
