/*
 * Runs a timed script, a tween, a particle system and a coin effect side by side, pauses the
 * engine in the middle, and compares their state before and after many paused frames. Once
 * unpaused, the tween and the script must end exactly where an unbroken run would have put them.
 * The second test sets Paused during a press on a button and then on a collider, since an open
 * press must be ended differently for each.
 */
using System.Numerics;

namespace MakeoverDuel.Engine.Tests;

/// <summary>The platform's pause (an ad over the view): game time and everything timed by it stand still, then go on.</summary>
public class PauseTests
{
    [Fact]
    public void Paused_frames_move_nothing_and_the_game_goes_on_where_it_was()
    {
        var w = new TestWorld();
        var sprite = w.Square();
        var mover = w.Object("Mover");
        var steps = new List<(string Step, double At)>();
        var script = mover.AddComponent<Script>();
        var particles = w.Object("Sparks").AddComponent<ParticleSystem>();
        // A lifetime of 5 s outlasts the half second before the pause, so no spark expires before
        // the snapshot.
        particles.Settings = new ParticleSettings { Sprite = sprite, Rate = 30, LifetimeMin = 5, LifetimeMax = 5, SpeedMin = 1, SpeedMax = 1 };
        var effect = w.Object("Collect").AddComponent<ItemCollectEffect>();
        effect.AddItem(new ItemCollectEffect.Item { Name = "coin", Icon = sprite, DefaultTarget = new Vector2(900, 1800), PoolSize = 5 });
        // This first frame brings the clock to one Dt, which is why the script's "start" is
        // expected at 1 and not at 0.
        w.Step();
        script.Run(Timeline());
        mover.TweenLocalX(10, 2f).SetEase(Ease.Linear);
        particles.Play();
        effect.Play("coin", 5, new Vector3(540, 600, 0), null, 1, null);
        w.Step(30);

        // The coin positions are copied with ToArray. A Select left unrun would be evaluated after
        // the pause and compare the live state with itself.
        var before = (w.Engine.Time.Now, w.Engine.Time.Frame, X: mover.Transform.LocalPosition.X, Sparks: particles.Particles.ToArray(),
            Coins: effect.Flights.Select(f => f.Position).ToArray(), Steps: steps.Count);
        w.Engine.Paused = true;
        // At 60 frames a second this is 10 s, well beyond the 2 s tween and both waits, so time
        // leaking through would show.
        w.Step(600);
        Assert.Equal(before.Now, w.Engine.Time.Now);
        Assert.Equal(before.Frame, w.Engine.Time.Frame);
        Assert.Equal(before.X, mover.Transform.LocalPosition.X);
        Assert.Equal(before.Sparks.Select(p => p.Position), particles.Particles.ToArray().Select(p => p.Position));
        Assert.Equal(before.Coins, effect.Flights.Select(f => f.Position));
        Assert.Equal(before.Steps, steps.Count);

        w.Engine.Paused = false;
        // 30 frames before the pause and 90 after make 120, the tween's full 2 s, so it must stand
        // exactly at its target of 10.
        w.Step(90);
        Assert.Equal(10f, mover.Transform.LocalPosition.X, 4);
        // The sequence's waits count game time only: its steps come 1 s and 2 s after it started, as unpaused.
        Assert.Equal([("start", 1 * TestWorld.Dt), ("one", 61 * TestWorld.Dt), ("two", 121 * TestWorld.Dt)],
            steps.Select(s => (s.Step, Math.Round(s.At / TestWorld.Dt) * TestWorld.Dt)));

        IEnumerator<Wait> Timeline()
        {
            steps.Add(("start", w.Engine.Time.Now));
            yield return Script.Seconds(1);
            steps.Add(("one", w.Engine.Time.Now));
            yield return Script.Seconds(1);
            steps.Add(("two", w.Engine.Time.Now));
        }
    }

    [Fact]
    public void A_press_under_way_when_the_pause_begins_clicks_nothing_and_a_held_tool_is_let_go_after()
    {
        var w = new TestWorld();
        var target = w.Object("Menu").AddComponent<Script>();
        var button = w.Object("Play_Button");
        button.AddComponent<UIRect>().Size = new Vector2(2, 2);
        button.GetComponent<UIRect>().BlocksPointer = true;
        var click = button.AddComponent<UIButton>();
        click.Bind(target, nameof(Script.Ping));
        var tool = w.Object("Tool");
        // At x = 3 the tool is clear of the button, which reaches from -1 to 1.
        tool.Transform.LocalPosition = new Vector3(3, 0, 0);
        tool.AddComponent<SpriteRenderer>().Sprite = w.Square();
        tool.AddComponent<BoxCollider>();
        var held = tool.AddComponent<Script>();
        w.Step();

        w.PointerAt(0, 0, true);
        Assert.True(click.IsPressed);
        w.Engine.Paused = true;
        // No frame runs in between: setting Paused itself drops the button's press, so the release
        // after the pause finds nothing to click.
        Assert.False(click.IsPressed);
        w.PointerAt(0, 0, false); // the ad takes the release
        w.Engine.Paused = false;
        w.PointerAt(0, 0, false);
        Assert.Empty(target.Events);

        w.PointerAt(3, 0, true);
        w.Engine.Paused = true;
        w.PointerAt(3, 0, false);
        // The tool is not told of the release during the pause. A component that heard "down" is
        // still owed an "up", and gets it with the first pointer input afterwards.
        Assert.Equal(["down"], held.Events);
        w.Engine.Paused = false;
        w.PointerAt(3, 0, false);
        Assert.Equal(["down", "up"], held.Events);
    }
}
