using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;

namespace MakeoverDuel.Game.Tests.Components;

/// <summary>The spa's touch: strokes that follow a tool only while it moves over the face, and a puff when a pimple goes.</summary>
public class SpaTouchTests
{
    [Fact]
    public void The_trail_plays_only_while_the_tool_moves_inside_the_target_and_stops_when_it_rests_or_leaves()
    {
        var rig = new ComponentRig();
        rig.Scene.Object("face").Sprite(rig.Picture("face").Path); // 1 x 1 at the origin
        var tool = rig.Scene.Object("Brush").At(3, 0);
        var strokes = tool.Child("Strokes").Particles(new ParticleSettings { Rate = 30 }).With<TrailOver>(t => t.Target = "face");
        var trail = strokes.Object.GetComponent<ParticleSystem>();
        rig.Step();

        var seen = new List<bool>();
        // Carried in from outside, moved about inside, held still, then carried out again.
        foreach (var x in new[] { 2.5f, 1f, 0.2f, 0.1f, -0.1f, -0.1f, -0.1f, 0.3f, 2f, 3f })
        {
            rig.Call(() => tool.Object.Transform.Position = new Vector3(x, 0.1f, 0));
            seen.Add(trail.IsEmitting);
        }
        Assert.Equal([false, false, true, true, true, false, false, true, false, false], seen);
    }

    [Fact]
    public void A_puff_plays_once_when_the_sprite_fades_out_and_not_while_it_is_still_there_or_already_gone()
    {
        var rig = new ComponentRig();
        var pimple = rig.Scene.Object("Pimple1").Sprite(rig.Picture("pimple").Path)
            .Particles(new ParticleSettings { Burst = 5, Duration = 0.01f, LifetimeMin = 0.5f, LifetimeMax = 0.5f }).With<PuffWhenGone>();
        var renderer = pimple.Object.GetComponent<SpriteRenderer>();
        var puff = pimple.Object.GetComponent<ParticleSystem>();
        rig.Step();

        var playing = new List<bool>();
        foreach (var alpha in new[] { 0.8f, 0.4f, 0.05f, -0.05f, -0.15f, -0.25f })
        {
            rig.Call(() => renderer.Color = Color.WhiteWithAlpha(alpha));
            playing.Add(puff.IsPlaying);
        }
        Assert.Equal([false, false, false, true, true, true], playing);
        // One burst: gone at the end of its life, and not played again while the pimple stays gone.
        rig.RunFor(1);
        Assert.False(puff.IsPlaying);
    }
}
