using System.Diagnostics;
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;
using Xunit.Abstractions;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>
/// The monkey over the whole game: at least half an hour of game time in each scene (MONKEY_MINUTES sets more),
/// with every invariant of <see cref="MonkeyWatch"/> checked before every frame.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    static double MinutesPerScene =>
        double.TryParse(Environment.GetEnvironmentVariable("MONKEY_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 30;

    [Theory]
    [InlineData("Splash")]
    [InlineData("MainMenu")]
    [InlineData("Loading")]
    [InlineData("Spa_Scene")]
    [InlineData("MainScene")]
    [InlineData("Vs_Scene")]
    [InlineData("Lookbook")]
    public void The_monkey_plays_half_an_hour_in_each_scene_and_breaks_no_rule(string scene)
    {
        double goal = MinutesPerScene * 60, inScene = 0, total = 0;
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        var missing = new Dictionary<string, int>(StringComparer.Ordinal);
        var examples = new Dictionary<string, string>(StringComparer.Ordinal);
        var violations = new List<string>();
        int sessions = 0, wins = 0, losses = 0, payments = 0, returns = 0;
        double longestAway = 0;
        var wall = Stopwatch.StartNew();

        while (inScene < goal)
        {
            Assert.True(sessions < 5000, $"after {sessions} sessions only {inScene:F0} s of game time in '{scene}'");
            int seed = scene.Length * 1000 + sessions++;
            var game = ProofGame.Create(seed);
            // The dress-up and versus scenes lie behind the spa, which random play seldom finishes: start there.
            if (scene is "MainScene" or "Vs_Scene") game.Engine.Scenes.Load("MainScene");
            // The lookbook is a side trip from the menu: start there, with a few looks to open and delete.
            if (scene == "Lookbook")
            {
                for (int i = 0; i < 12; i++) ((MemoryAlbum)game.Engine.Album).Add($"look-{i:00}.png");
                game.Engine.Scenes.Load("Lookbook");
            }
            var monkey = new MonkeyPlayer(seed)
            {
                Linger = scene, LingerFactor = 2, Guide = AutoplayPlayer.Create(visits: null, seed),
            };
            // The splash is seen once a run: many short runs. Behind the spa, a run ends once it is back at the menu.
            double length = scene == "Splash" ? 6 : 20 * 60;
            while (game.Engine.Time.Now < length && monkey.ExitCode is null)
            {
                monkey.Run(game.Engine, Math.Min(30, length - game.Engine.Time.Now));
                if (scene is "MainScene" or "Vs_Scene" or "Lookbook" && monkey.Watch.MenuReturns > 0) break;
            }

            var w = monkey.Watch;
            violations.AddRange(w.Violations.Select(v => $"seed {seed}: {v}"));
            Assert.Equal(0, game.Engine.UnexpectedErrors);
            foreach (var (k, v) in monkey.SceneTime) times[k] = times.GetValueOrDefault(k) + v;
            foreach (var (k, v) in w.Missing) missing[k] = missing.GetValueOrDefault(k) + v;
            foreach (var (k, v) in w.MissingExamples) examples.TryAdd(k, v);
            inScene += monkey.SceneTime.GetValueOrDefault(scene);
            total += game.Engine.Time.Now;
            (wins, losses, payments, returns) = (wins + w.Wins, losses + w.Losses, payments + w.Payments, returns + w.MenuReturns);
            longestAway = Math.Max(longestAway, w.LongestAway);
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"'{scene}': {inScene / 60:F1} min of {total / 60:F1} min game time in {sessions} runs, {wall.Elapsed.TotalSeconds:F1} s wall"));
        output.WriteLine(string.Join(", ", times.OrderBy(t => t.Key).Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value / 60:F1} min"))));
        output.WriteLine($"wins {wins}, losses {losses}, paid {payments}, back at the menu {returns} times, longest away {longestAway:F0} s");
        foreach (var (k, v) in missing.OrderByDescending(m => m.Value)) output.WriteLine($"{v} missing-object lines from {k}, as: {examples[k]}");
        Assert.True(violations.Count == 0, string.Join("\n", violations.Take(20)));
        if (scene != "Splash") Assert.True(returns > 0, "the monkey never came back to the main menu");
    }

    /// <summary>A component that fails in its per-frame routine as a careless script would.</summary>
    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>Says "win" and leaves at once, as a versus scene that never pays would.</summary>
    sealed class UnpaidWin : Component
    {
        protected override void Start()
        {
            Engine.Log.Write("win");
            Flow.GameManager.Instance.scenename = "mainmenu";
            Engine.Scenes.Load("Loading");
        }
    }

    // The watch has to see each kind of fault, or the long runs above prove nothing.
    [Theory]
    [InlineData("a script throws", "InvalidOperationException reached an engine boundary")]
    [InlineData("coins without a win", "the store changed without a win to pay")]
    [InlineData("a scene without a way back", "no return to the main menu")]
    [InlineData("a win left unpaid", "a win was not paid before its scene ended")]
    [InlineData("a scene that cannot be built", "ArgumentException reached an engine boundary")]
    [InlineData("a platform hook that throws", "escaped the frame")]
    public void The_watch_reports_each_kind_of_fault(string fault, string expected)
    {
        var game = ProofGame.Create(3);
        var e = game.Engine;
        switch (fault)
        {
            case "a script throws":
                e.Scenes.Loaded += name => { if (name == "MainMenu") e.CreateObject("Careless").AddComponent<Thrower>(); };
                break;
            case "coins without a win":
                e.Scenes.Loaded += name => { if (name == "MainMenu") e.Store.SetInt("coins", 5); };
                break;
            case "a scene without a way back":
                e.Scenes.Register("Spa_Scene", b => b.Camera());
                break;
            case "a win left unpaid":
                e.Scenes.Register("Vs_Scene", b => { b.Camera(); b.Object("Vs").Add<UnpaidWin>(); });
                e.Scenes.Load("Vs_Scene");
                break;
            case "a scene that cannot be built":
                e.Scenes.Register("MainMenu", _ => throw new ArgumentException("no such picture"));
                break;
            case "a platform hook that throws":
                e.Scenes.Loaded += name => { if (name == "MainMenu") throw new InvalidOperationException("the window went away"); };
                break;
        }
        var monkey = new MonkeyPlayer(3) { MenuAfter = (0.5, 1) };
        monkey.Run(e, 400);
        Assert.Contains(monkey.Watch.Violations, v => v.Contains(expected, StringComparison.Ordinal));
    }
}
