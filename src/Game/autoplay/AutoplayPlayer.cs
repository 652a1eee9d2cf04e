using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// Plays the game by itself through the pointer input, as a person would, one scene player per scene. It counts
/// visits (leaving the main menu and coming back to it); with a visit limit it exits with 0 once that many are back,
/// and with 3 and one log line when a visit has not come back within <see cref="VisitTimeout"/> seconds of game time.
/// </summary>
public sealed class AutoplayPlayer : IInputDriver
{
    public const double VisitTimeout = 180;
    const string Menu = SceneNames.MainMenu;
    /// <summary>Scenes the menu opens and comes back from without a visit (the lookbook): going there is not leaving.</summary>
    static readonly HashSet<string> SideTrips = new(StringComparer.Ordinal) { SceneNames.Lookbook };

    readonly Dictionary<string, IScenePlayer> players;
    readonly int? visitLimit;
    readonly Random random;
    Sequence? playing;
    readonly HashSet<string> unknownScenes = [];
    AutoplayHand? hand;
    int seenLoads = -1;
    string? scene;
    bool atMenuOnce;
    bool away;
    double milestone = double.NaN;

    AutoplayPlayer(int? visitLimit, int seed, IEnumerable<IScenePlayer> players)
    {
        this.visitLimit = visitLimit;
        random = new Random(seed);
        this.players = new Dictionary<string, IScenePlayer>(StringComparer.Ordinal);
        foreach (var p in players) this.players.TryAdd(p.Scene, p);
    }

    /// <summary>
    /// The player the game's options ask for: <paramref name="visits"/> null plays on for ever (a value below 1 counts
    /// as 1); <paramref name="seed"/> seeds the player's own pauses and aim. <paramref name="extraPlayers"/> take
    /// precedence over the game's own scene players (tests).
    /// </summary>
    public static AutoplayPlayer Create(int? visits, int seed, IEnumerable<IScenePlayer>? extraPlayers = null) =>
        new(visits is { } v ? Math.Max(1, v) : null, seed, (extraPlayers ?? []).Concat(ScenePlayers.Discover()));

    public int? ExitCode { get; private set; }

    /// <summary>Visits that have come back to the main menu.</summary>
    public int Visits { get; private set; }

    /// <summary>Whether a scene player is running now: one of the engine's sequences is the player's own.</summary>
    public bool Playing => playing is { IsFinished: false };

    public void BeforeStep(GameEngine engine, double dt)
    {
        if (ExitCode is not null) return;
        hand ??= new AutoplayHand(engine, random);
        Follow(engine);
        hand.Apply();
    }

    /// <summary>Follows the game from scene to scene; the scene players themselves run among the frame's sequences.</summary>
    void Follow(GameEngine engine)
    {
        if (double.IsNaN(milestone)) milestone = engine.Time.Now;

        if (engine.Scenes.LoadCount != seenLoads && engine.Scenes.Pending is null)
        {
            seenLoads = engine.Scenes.LoadCount;
            Entered(engine, engine.Scenes.Current);
            if (ExitCode is not null) return;
        }

        if (engine.Time.Now - milestone > VisitTimeout)
        {
            Fail(engine);
            return;
        }

        // A scene change is on its way: the finger comes off and waits for the new scene.
        if (engine.Scenes.Pending is not null) StopPlaying();
    }

    void StopPlaying()
    {
        playing?.Stop();
        playing = null;
        if (hand!.IsDown) hand.Release();
    }

    void Entered(GameEngine engine, string? name)
    {
        StopPlaying();
        scene = name;
        double now = engine.Time.Now;
        if (name == Menu)
        {
            if (away)
            {
                Visits++;
                away = false;
                engine.Log.Write($"[autoplay] visit {Visits} back at the main menu at {now:F1} s");
                if (visitLimit is { } limit && Visits >= limit)
                {
                    ExitCode = 0;
                    return;
                }
            }
            atMenuOnce = true;
            milestone = now;
        }
        else if (atMenuOnce && !away && !SideTrips.Contains(name ?? ""))
        {
            away = true;
            milestone = now;
        }
        if (name is null) return;
        // The scene player runs on the engine's sequences from now on; a failure there ends it with one log line.
        if (players.TryGetValue(name, out var player))
            playing = engine.Sequences.Start(null, $"{player.GetType().Name}.{nameof(IScenePlayer.Play)}", player.Play(hand!));
        else if (unknownScenes.Add(name)) engine.Log.Write($"[autoplay] nothing teaches the player scene '{name}'; it waits there");
    }

    void Fail(GameEngine engine)
    {
        string where = scene is null ? "before any scene" : $"stuck in scene '{scene}'";
        string what = away ? $"visit {Visits + 1} did not come back to the main menu"
            : atMenuOnce ? "the player did not leave the main menu"
            : "the game did not reach the main menu";
        engine.Log.Write($"[autoplay] FAILED: {what} within {VisitTimeout:F0} s of game time ({where})");
        StopPlaying();
        if (visitLimit is not null) ExitCode = 3;
        else milestone = engine.Time.Now;
    }
}
