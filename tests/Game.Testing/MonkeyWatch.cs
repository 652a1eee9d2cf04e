using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Engine.Testing;
using MakeoverDuel.Game.Autoplay;
using MakeoverDuel.Game.Versus;

namespace MakeoverDuel.Game.Testing;

/// <summary>
/// What must hold however the game is played, checked before every frame: nothing but a missing object reaches an
/// engine boundary; the game comes back to the main menu within <see cref="StuckLimit"/> seconds of game time;
/// "coins" and "level" change only when a verdict of "win" is paid, by the reward drawn for the level before it
/// and by one, and every win is paid before its scene ends; the girl carried to the duel never reaches the main
/// menu; with a <see cref="Looks"/> folder, it holds nothing but looks, each a readable 1080 x 1920 PNG (checked
/// once a second of game time). The verdicts are read from the log when it is a <see cref="RecordingLog"/>; the store
/// is watched whatever it is.
/// </summary>
public sealed class MonkeyWatch
{
    public const string Menu = SceneNames.MainMenu;
    const int KeptViolations = 50;

    readonly List<string> violations = [];
    readonly Dictionary<string, int> missing = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> missingExamples = new(StringComparer.Ordinal);
    GameEngine? engine;
    RecordingLog? log;
    int logIndex;
    int coins, level;
    bool unpaidWin;
    int seenLoads = -1;
    string? scene;
    double awaySince;
    bool stuckReported;
    int boundaryErrors;

    public MonkeyWatch(double stuckLimit = 300) => StuckLimit = stuckLimit;

    public double StuckLimit { get; }

    /// <summary>The folder the album saves looks to, when it is one on disk.</summary>
    public LookFolderCheck? Looks { get; init; }
    double looksCheckedAt = double.NegativeInfinity;
    public IReadOnlyList<string> Violations => violations;
    public int ViolationCount { get; private set; }
    /// <summary>Missing-object lines by where they came from (allowed, but worth reading).</summary>
    public IReadOnlyDictionary<string, int> Missing => missing;
    /// <summary>The first missing-object line from each place.</summary>
    public IReadOnlyDictionary<string, string> MissingExamples => missingExamples;
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int Payments { get; private set; }
    public long RewardTotal { get; private set; }
    public int MenuReturns { get; private set; }
    /// <summary>The longest time away from the main menu, in seconds of game time.</summary>
    public double LongestAway { get; private set; }

    void Attach(GameEngine e)
    {
        engine = e;
        log = e.Log as RecordingLog;
        logIndex = log?.Lines.Count ?? 0;
        coins = e.Store.GetInt(StoreKeys.Coins);
        level = e.Store.GetInt(StoreKeys.Level);
        awaySince = e.Time.Now;
        e.BoundaryException += ex =>
        {
            if (ex is MissingObjectException) return;
            boundaryErrors++;
            Violation($"{ex.GetType().Name} reached an engine boundary: {ex.Message}");
        };
    }

    /// <summary>Looks at the frame that has just run (call before every step, and once after the last).</summary>
    public void Check(GameEngine e)
    {
        if (engine is null) Attach(e);
        else if (!ReferenceEquals(engine, e)) throw new InvalidOperationException("a watch follows one engine");
        ReadLog();
        CheckStore();
        CheckScene();
        if (Looks is not null && e.Time.Now - looksCheckedAt >= 1)
        {
            looksCheckedAt = e.Time.Now;
            foreach (var problem in Looks.Problems()) Violation(problem);
        }
        if (e.UnexpectedErrors > boundaryErrors)
        {
            Violation($"{e.UnexpectedErrors - boundaryErrors} unexpected errors counted by the engine without the event");
            boundaryErrors = e.UnexpectedErrors;
        }
    }

    /// <summary>The caller has emptied the log (long runs do, so that it does not grow): read it from its start again.</summary>
    public void LogCleared() => logIndex = 0;

    /// <summary>A fault the engine cannot see (an exception out of its frame, say).</summary>
    public void Violation(string what)
    {
        ViolationCount++;
        if (violations.Count < KeptViolations)
            violations.Add(string.Create(CultureInfo.InvariantCulture, $"{engine?.Time.Now ?? 0:F2} s in '{scene}': {what}"));
    }

    void ReadLog()
    {
        if (log is null) return;
        var lines = log.Lines;
        for (; logIndex < lines.Count; logIndex++)
        {
            var line = lines[logIndex];
            if (line == "win")
            {
                if (unpaidWin) Violation("a second verdict before the first win was paid");
                Wins++;
                unpaidWin = true;
            }
            else if (line == "lose") Losses++;
            else if (line.StartsWith("[missing] ", StringComparison.Ordinal))
            {
                int colon = line.IndexOf(": ", StringComparison.Ordinal);
                var where = colon > 0 ? line[10..colon] : line[10..];
                missing[where] = missing.GetValueOrDefault(where) + 1;
                missingExamples.TryAdd(where, line);
            }
        }
    }

    void CheckStore()
    {
        int newCoins = engine!.Store.GetInt(StoreKeys.Coins), newLevel = engine.Store.GetInt(StoreKeys.Level);
        if (newCoins == coins && newLevel == level) return;
        string change = $"coins {coins} -> {newCoins}, level {level} -> {newLevel}";
        if (log is not null && !unpaidWin) Violation($"the store changed without a win to pay: {change}");
        else if (scene != SceneNames.Versus || engine.Objects.TryFindObjectOfType<Vs_Script>() is not { } vs) Violation($"the store changed outside the versus scene: {change}");
        else
        {
            int reward = vs.maincoins;
            var range = RewardLadder.RangeFor(level);
            bool drawn = range is { } r ? reward >= r.Min && reward <= r.Max : reward == 0;
            if (!drawn) Violation($"reward {reward} is not from the range of level {level}: {change}");
            if (newCoins != Saturating.Add(coins, reward) || newLevel != Saturating.Add(level, 1))
                Violation($"a win of {reward} must add it and one level: {change}");
            RewardTotal += reward;
        }
        Payments++;
        unpaidWin = false;
        coins = newCoins;
        level = newLevel;
    }

    void CheckScene()
    {
        var scenes = engine!.Scenes;
        double now = engine.Time.Now;
        if (scenes.LoadCount != seenLoads)
        {
            seenLoads = scenes.LoadCount;
            if (scene == SceneNames.Versus && unpaidWin && scenes.Current != SceneNames.Versus)
            {
                Violation("a win was not paid before its scene ended");
                unpaidWin = false;
            }
            var previous = scene;
            scene = scenes.Current;
            if (scene == Menu)
            {
                if (previous is not null && previous != Menu) MenuReturns++;
                stuckReported = false;
                // The girl carried from the dress-up to the duel must not follow the player home.
                if (engine.TryFind("Character") is not null) Violation("the carried girl is still there at the main menu");
            }
            else if (previous == Menu) awaySince = now;
        }
        if (scene == Menu) return;
        double away = now - awaySince;
        LongestAway = Math.Max(LongestAway, away);
        if (away > StuckLimit && !stuckReported)
        {
            stuckReported = true;
            Violation(string.Create(CultureInfo.InvariantCulture, $"no return to the main menu for {away:F0} s"));
        }
    }
}
