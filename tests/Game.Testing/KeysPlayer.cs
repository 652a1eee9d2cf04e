using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Testing;

/// <summary>The keys a player at a keyboard or a pad uses, whatever device brings them.</summary>
public enum PlayKey { Up, Down, Left, Right, Confirm, Back, Start }

/// <summary>Where the player's keys go: straight into the engine's focus input, or through a platform's reading of a device.</summary>
public interface IKeySink
{
    void Down(PlayKey key);
    void Up(PlayKey key);
    /// <summary>Before each step: hands what is held to the engine.</summary>
    void BeforeStep(GameEngine engine);
}

/// <summary>The engine's focus input itself: presses as they come, holds as they are.</summary>
public sealed class FocusKeys : IKeySink
{
    readonly HashSet<PlayKey> held = [];
    readonly List<PlayKey> pressed = [];

    public void Down(PlayKey key)
    {
        if (held.Add(key)) pressed.Add(key);
    }

    public void Up(PlayKey key) => held.Remove(key);

    public void BeforeStep(GameEngine engine)
    {
        var input = engine.Focus.Input;
        foreach (var key in pressed)
            switch (key)
            {
                case PlayKey.Confirm: input.Confirm(); break;
                case PlayKey.Start: input.Start(); break;
                case PlayKey.Back: engine.Input.PressBack(); break;
                default: input.Move((FocusMove)(int)key); break;
            }
        pressed.Clear();
        var steer = new System.Numerics.Vector2(
            (held.Contains(PlayKey.Right) ? 1 : 0) - (held.Contains(PlayKey.Left) ? 1 : 0),
            (held.Contains(PlayKey.Up) ? 1 : 0) - (held.Contains(PlayKey.Down) ? 1 : 0));
        input.Set(held.Contains(PlayKey.Confirm), steer);
    }
}

/// <summary>
/// Plays one visit with keys alone, reading only what the player sees: where the focus is, and whether the tool under
/// it is one to hold. On the menu it confirms Play; in the spa it holds confirm on each tool the focus goes to until
/// the tool is done and confirms the plate and Next; in the dress-up it walks the focus to each category of
/// <see cref="Outfit"/>, opens it and confirms the tile the focus goes to, then walks to Next; in the duel it confirms
/// Next. It stops (exit code 0) once the visit is back at the menu, with <see cref="Log"/> of what it did.
/// </summary>
public sealed class KeysPlayer(IKeySink keys) : IInputDriver
{
    const string Menu = "MainMenu";
    IEnumerator<bool>? playing;
    string? scene;
    int loads = -1;
    bool away;

    public int? ExitCode { get; private set; }
    public string[] Outfit { get; init; } = ["LongDress_Button", "Hair_Button", "Necklace_Button", "Lipstick_Button"];
    public List<string> Log { get; } = [];
    /// <summary>Scenes met, each with every control the focus found there at some point.</summary>
    public Dictionary<string, HashSet<string>> Focused { get; } = [];

    public void BeforeStep(GameEngine engine, double dt)
    {
        if (ExitCode is not null) return;
        if (engine.Scenes.LoadCount != loads && engine.Scenes.Pending is null)
        {
            loads = engine.Scenes.LoadCount;
            scene = engine.Scenes.Current;
            foreach (var k in Enum.GetValues<PlayKey>()) keys.Up(k);
            if (scene == Menu && away) { ExitCode = 0; return; }
            if (scene != Menu && scene is not null && scene != "Splash") away = true;
            playing = scene switch
            {
                Menu => Confirm(engine, "Play_Button"),
                "Spa_Scene" => Spa(engine),
                "MainScene" => Dress(engine),
                "Vs_Scene" => Confirm(engine, "Next"),
                _ => null,
            };
        }
        if (engine.Focus.Current is { } current && scene is not null)
        {
            if (!Focused.TryGetValue(scene, out var set)) Focused[scene] = set = [];
            set.Add(current.Name);
        }
        if (playing is not null && !playing.MoveNext()) playing = null;
        keys.BeforeStep(engine);
    }

    /// <summary>Each step of these is one frame.</summary>
    IEnumerator<bool> Wait(int frames)
    {
        for (int i = 0; i < frames; i++) yield return true;
    }

    IEnumerator<bool> Tap(PlayKey key)
    {
        Log.Add(key.ToString());
        keys.Down(key);
        yield return true;
        yield return true;
        keys.Up(key);
        for (int i = 0; i < 6; i++) yield return true;
    }

    /// <summary>Any key first, so the ring shows; then confirm once the focus is on <paramref name="control"/>.</summary>
    IEnumerator<bool> Confirm(GameEngine engine, string control)
    {
        while (engine.Focus.Current?.Name != control)
        {
            if (!engine.Focus.Visible) foreach (var s in Steps(Tap(PlayKey.Down))) yield return s;
            else yield return true;
        }
        foreach (var s in Steps(Wait(20))) yield return s;
        foreach (var s in Steps(Tap(PlayKey.Confirm))) yield return s;
        while (true) yield return true;
    }

    IEnumerator<bool> Spa(GameEngine engine)
    {
        while (true)
        {
            var focus = engine.Focus;
            if (focus.Current is { } tool && focus.CurrentIsHeld)
            {
                Log.Add("hold " + tool.Name);
                keys.Down(PlayKey.Confirm);
                while (focus.Current == tool && focus.CurrentIsHeld) yield return true;
                keys.Up(PlayKey.Confirm);
                yield return true;
            }
            else if (focus.Current is { Name: "Cucumber_Plate" or "Next" } button)
            {
                foreach (var s in Steps(Tap(PlayKey.Confirm))) yield return s;
                // One press: the button answers a moment later, and a second press would be a second tap.
                for (int i = 0; i < 120 && focus.Current == button; i++) yield return true;
            }
            else yield return true;
        }
    }

    IEnumerator<bool> Dress(GameEngine engine)
    {
        foreach (var s in Steps(Wait(30))) yield return s;
        foreach (var category in Outfit)
        {
            foreach (var s in Steps(WalkTo(engine, category))) yield return s;
            foreach (var s in Steps(Tap(PlayKey.Confirm))) yield return s;
            // The panel pops in and the focus goes to its first tile.
            while (engine.Focus.Current is not { } tile || tile.Name == category) yield return true;
            foreach (var s in Steps(Wait(10))) yield return s;
            foreach (var s in Steps(Tap(PlayKey.Right))) yield return s;
            Log.Add("wear " + engine.Focus.Current?.Name);
            foreach (var s in Steps(Tap(PlayKey.Confirm))) yield return s;
            foreach (var s in Steps(Wait(40))) yield return s;
        }
        foreach (var s in Steps(WalkTo(engine, "Next"))) yield return s;
        foreach (var s in Steps(Tap(PlayKey.Confirm))) yield return s;
        while (true) yield return true;
    }

    /// <summary>Presses the directions that lead the focus to the named control, the shortest way the focus order allows.</summary>
    IEnumerator<bool> WalkTo(GameEngine engine, string control)
    {
        if (!engine.Focus.Visible) foreach (var s in Steps(Tap(PlayKey.Up))) yield return s;
        for (int tries = 0; tries < 80 && engine.Focus.Current?.Name != control; tries++)
        {
            if (engine.Focus.Current is not { } from || FirstMove(engine, from, control) is not { } move)
            {
                yield return true;
                continue;
            }
            foreach (var s in Steps(Tap((PlayKey)(int)move))) yield return s;
        }
    }

    static FocusMove? FirstMove(GameEngine engine, GameObject from, string control)
    {
        var first = new Dictionary<GameObject, FocusMove> { [from] = default };
        var queue = new Queue<GameObject>([from]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at.Name == control) return at == from ? null : first[at];
            foreach (var move in Enum.GetValues<FocusMove>())
                if (engine.Focus.Neighbour(at, move) is { } next && !first.ContainsKey(next))
                {
                    first[next] = at == from ? move : first[at];
                    queue.Enqueue(next);
                }
        }
        return null;
    }

    static IEnumerable<bool> Steps(IEnumerator<bool> steps)
    {
        while (steps.MoveNext()) yield return steps.Current;
    }
}
