/*
 * Puts a SpaDrag on a spa object by hand, instead of waiting for the treatment to offer it, and
 * drives it with a real press and release. The theory runs once for each tool and compares sounds,
 * sprays, hint tween and scale before the press, during it and after the release. The last test
 * leaves Tool unset to show what the component does by itself.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Tests.Spa;

/// <summary>Each tool's pick-up and drop, as the tool table gives them, through a real press and release.</summary>
public class ToolTableTests
{
    /// <summary>Whether the named sound plays, particle system emits or sprite is drawn.</summary>
    static bool On(SpaWorld w, string name)
    {
        var o = w.Find(name);
        if (o.FindComponent<AudioSource>() is { } sound) return sound.IsPlaying;
        if (o.FindComponent<ParticleSystem>() is { } spray) return spray.IsEmitting;
        return o.GetComponent<SpriteRenderer>().Enabled;
    }

    /// <summary>
    /// True also when no tween carries the id, while false needs at least one that is running. The
    /// check after the release therefore also proves that the hint exists.
    /// </summary>
    static bool HintPaused(SpaWorld w, string hint) => w.Engine.Tweens.WithId(hint).All(t => t.IsPaused);

    /// <summary>
    /// The towel is held over the face because holding it elsewhere stops Towel_Sound, which this
    /// row expects to outlast the drop.
    /// </summary>
    [Theory]
    // tool, held at, on only while held, playing before and stopped by the drop, playing before and kept
    [InlineData("Shower", 0f, -5f, "Shower_Sound,Shower_Particle", "", "")]
    [InlineData("Towel", 0.4f, 1.5f, "", "", "Towel_Sound")]
    [InlineData("Pimple_Remover", 0.9f, 4.3f, "", "Pimple_Sound", "")]
    [InlineData("Green_Brush", 0.4f, 1.5f, "", "Green_Brush_Sound", "")]
    [InlineData("Cucumber1", 0f, -5f, "", "", "")]
    [InlineData("Cucumber2", 0f, -5f, "", "", "")]
    public void Picking_a_tool_up_pauses_its_hint_and_resets_its_scale_and_letting_go_undoes_what_belongs_to_holding(
        string name, float x, float y, string whileHeld, string stoppedByDrop, string keptByDrop)
    {
        // An empty column must give an empty list; without RemoveEmptyEntries it would give one
        // empty name to look up.
        string[] held = whileHeld.Split(',', StringSplitOptions.RemoveEmptyEntries);
        string[] stopped = stoppedByDrop.Split(',', StringSplitOptions.RemoveEmptyEntries);
        string[] kept = keptByDrop.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var w = new SpaWorld();
        var tool = SpaTools.WithHints.Single(t => t.Name == name);
        var o = w.Find(name);
        o.SetParent(null, worldPositionStays: true);
        o.Transform.Position = new Vector3(x, y, 0);
        // A scale other than 1 makes the reset on pick-up visible.
        o.Transform.LocalScale = new Vector3(1.14f, 1.14f, 1);
        var drag = o.AddComponent<SpaDrag>();
        drag.Tool = tool;
        w.Engine.Tweens.Play(tool.Hint);
        // These sounds are started by the test, so after the drop a silent one was stopped by the
        // release and a playing one was left alone.
        foreach (var sound in stopped.Concat(kept)) w.Find(sound).GetComponent<AudioSource>().Play();
        w.Step();
        // Off before the press, so the check that follows proves that picking up starts them.
        Assert.All(held, n => Assert.False(On(w, n), n));

        var at = new Vector2(x, y);
        w.Finger(at, true);
        Assert.True(HintPaused(w, tool.Hint));
        Assert.Equal(new Vector3(1, 1, 0), o.Transform.LocalScale);
        Assert.All(held.Concat(stopped).Concat(kept), n => Assert.True(On(w, n), n));

        w.Finger(at, false);
        Assert.False(HintPaused(w, tool.Hint));
        Assert.All(held.Concat(stopped), n => Assert.False(On(w, n), n));
        Assert.All(kept, n => Assert.True(On(w, n), n));
        // The log marks trouble with a bracketed word, such as "[missing]" or "[error]", so no
        // line may begin with a bracket.
        Assert.DoesNotContain(w.Log.Lines, l => l.StartsWith('['));
    }

    [Fact]
    public void Without_a_tool_the_component_only_follows_returns_and_plays_the_down_and_up_sounds()
    {
        var w = new SpaWorld();
        var o = w.Find("Towel");
        o.Transform.Position = new Vector3(0.4f, 1.5f, 0);
        // Tool stays unset, so the towel's own sound, its hint and the dust mask must all remain
        // untouched below.
        o.AddComponent<SpaDrag>();
        w.Engine.Tweens.Play("towel_ind");
        w.Step();
        w.Finger(new Vector2(0.4f, 1.5f), true);
        // The press was on the towel's origin, so the origin should follow to exactly the finger's
        // new place.
        w.Finger(new Vector2(1.4f, 2.5f), true);
        Assert.True(Vector3.Distance(new Vector3(1.4f, 2.5f, 0), o.Transform.Position) < 1e-4f);
        Assert.True(On(w, "Down_Sound"));
        Assert.False(On(w, "Towel_Sound"));
        Assert.False(HintPaused(w, "towel_ind"));
        w.Finger(new Vector2(1.4f, 2.5f), false);
        Assert.Equal(new Vector3(0.4f, 1.5f, 0), o.Transform.Position);
        Assert.True(On(w, "Up_Sound"));
        Assert.Equal(1f, w.Alpha("DustMask"));
    }
}
