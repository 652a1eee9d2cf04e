/*
 * Checks when the spa scene's sequence hands over and retires its tools, and what its home, next
 * and plate buttons do. Each test builds its own SpaWorld, which resets GameManager, loads the
 * scene and steps one frame; from there time moves only through Step, StepUntil and the finger
 * methods, at 1/60 s a frame. Several tests take a shortcut to a later stage by setting pimple
 * alphas or adding a SpaDrag by hand instead of playing the earlier tools.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Tests.Spa;

public class SequencerTests
{
    [Fact]
    public void The_shower_slides_in_after_half_a_second_and_is_draggable_from_0_8_s()
    {
        var w = new SpaWorld();
        long start = w.Engine.Time.Frame; // the scene started in this frame
        w.StepUntil(() => w.Draggable("Shower"));
        // 48 frames at 1/60 s are the 0.8 s of the test's name.
        Assert.Equal(48, w.Engine.Time.Frame - start);
        Assert.Equal(new Vector2(-1.16f, -7.5f), w.At("Shower"));
        Assert.False(w.Find("Shower").GetComponent<SpriteRenderer>().Sprite is null);
    }

    /// <summary>
    /// The limit is "zero or less": a pimple left at 1e-7 keeps the remover in play, while one that
    /// overshot to -0.05 counts as gone.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1e-7f, false)]
    [InlineData(-0.05f, true)]
    public void A_pimple_at_exactly_zero_counts_as_gone(float lastAlpha, bool retired)
    {
        var w = new SpaWorld();
        // With the other three at zero, Pimple4 alone decides the outcome.
        for (int p = 1; p <= 3; p++) w.Find($"Pimple{p}").GetComponent<SpriteRenderer>().Color = Color.WhiteWithAlpha(0);
        w.Find("Pimple4").GetComponent<SpriteRenderer>().Color = Color.WhiteWithAlpha(lastAlpha);
        w.Find("Pimple_Remover").AddComponent<SpaDrag>();
        w.Step(2);
        Assert.Equal(retired, w.Spa.pimple_Remover_helper);
        Assert.Equal(!retired, w.Draggable("Pimple_Remover"));
        // In the 1e-7 case the remover stays, so there is no brush to wait for and StepUntil would
        // run to its limit and throw.
        if (!retired) return;
        w.StepUntil(() => w.Draggable("Green_Brush"));
        // Two more seconds, in which a second run of the follow-up would add a second SpaDrag to
        // the brush.
        w.Step(120);
        Assert.Single(w.Find("Green_Brush").Components.OfType<SpaDrag>()); // the follow-up ran once
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(400)]
    public void Home_works_at_any_stage(int framesFirst)
    {
        var w = new SpaWorld();
        w.Step(framesFirst);
        w.Engine.Sequences.Start(w.Spa, nameof(w.Spa.home), w.Spa.home());
        // After 11 frames nothing may have changed; the twelfth, at 0.2 s, sets the key and asks
        // for the loading scene. That scene is still pending then, not current.
        w.Step(11);
        Assert.Null(GameManager.Instance.scenename);
        w.Step();
        Assert.Equal("mainmenu", GameManager.Instance.scenename);
        Assert.Equal("Loading", w.Engine.Scenes.Pending);
    }

    [Fact]
    public void Next_opens_the_dress_up_scene_directly_with_no_interstitial_and_leaves_the_key()
    {
        var w = new SpaWorld();
        // A value set beforehand, so that any write to the key by next_btn would show.
        GameManager.Instance.scenename = "spa";
        w.Engine.Sequences.Start(w.Spa, nameof(w.Spa.next_btn), w.Spa.next_btn());
        w.Step(13);
        Assert.Equal("MainScene", w.Engine.Scenes.Current);
        Assert.Equal(0, w.Ads.Interstitials);
        Assert.Equal("spa", GameManager.Instance.scenename);
    }

    [Fact]
    public void A_tool_switches_multi_touch_off_when_it_starts()
    {
        var w = new SpaWorld();
        Assert.True(w.Engine.Input.MultiTouchEnabled);
        w.WaitForTool("Shower");
        // WaitForTool returns in the frame where the component appears; the component starts, and
        // switches multi-touch off, in the frame after.
        w.Step();
        Assert.False(w.Engine.Input.MultiTouchEnabled);
    }

    [Fact]
    public void A_missing_sound_ends_only_that_pointer_event_and_the_next_one_runs()
    {
        var w = new SpaWorld();
        w.WaitForTool("Shower");
        w.Engine.Destroy(w.Find("Down_Sound"));
        w.Step();
        var rest = w.At("Shower");
        w.PickUp("Shower");                      // stops at the missing sound: no particles, no hint pause
        Assert.False(w.Find("Shower_Particle").GetComponent<ParticleSystem>().IsEmitting);
        w.HoldToolAt(new Vector2(0.4f, 1.5f), Vector2.Zero, 3);
        // Three drag steps at 0.005 each: 1 - 3 * 0.005 = 0.985.
        Assert.Equal(0.985f, w.Alpha("DustMask"), 4); // the drag steps still treat the face
        w.Release(new Vector2(0.4f, 1.5f));
        Assert.Equal(rest, w.At("Shower"));
        // The failure must be logged with the name of the missing object, yet not be counted as an
        // unexpected error.
        Assert.Contains(w.Log.Lines, l => l.Contains("Down_Sound"));
        Assert.Equal(0, w.Engine.UnexpectedErrors);
    }

    [Fact]
    public void The_plate_button_works_once()
    {
        var w = new SpaWorld();
        var plate = w.Find("Cucumber_Plate");
        // Puts the plate where the sequence would bring it, so it can be tapped without playing
        // the earlier tools.
        plate.Transform.LocalPosition = new Vector3(0, -7.96f, 0);
        w.Step();
        w.Finger(new Vector2(0, -7.96f), true);
        w.Finger(new Vector2(0, -7.96f), false);
        w.Step(30);
        Assert.False(plate.GetComponent<SpriteButton>().Enabled);
        w.StepUntil(() => w.Draggable("Cucumber1"));
        // The same tap again, now on the disabled button. If it still worked, Cucumber1 could end
        // up with a second SpaDrag.
        w.Finger(new Vector2(0, -7.96f), true);
        w.Finger(new Vector2(0, -7.96f), false);
        w.Step(60);
        Assert.Single(w.Find("Cucumber1").Components.OfType<SpaDrag>());
    }

    [Fact]
    public void A_tap_on_the_arrived_jar_stirs_the_pack_frame_by_frame_and_the_jar_stays_where_the_sequence_put_it()
    {
        var w = new SpaWorld();
        for (int p = 1; p <= 4; p++) w.Find($"Pimple{p}").GetComponent<SpriteRenderer>().Color = Color.WhiteWithAlpha(0);
        // Adding the remover's component by hand, with the pimples already clear, lets the
        // sequence retire it and go on to the brush.
        w.Find("Pimple_Remover").AddComponent<SpaDrag>();
        w.StepUntil(() => w.Draggable("Green_Brush"));
        var rest = w.At("Green_Jar");
        // This shortcut skipped the shower's and the towel's passes, which would have taken them away.
        foreach (var done in new[] { "Shower", "Towel" }) w.Find(done).Transform.Position = new System.Numerics.Vector3(30, 0, 0);

        w.Finger(rest + new System.Numerics.Vector2(-0.8f, -0.6f), true);
        // Makes sure the press landed on the jar and not on something overlapping it; otherwise
        // the checks below would say nothing about the tap.
        Assert.Equal("Green_Jar", w.Engine.Pointer.PressedObject?.Name ?? "none");
        w.Release(rest + new System.Numerics.Vector2(-0.8f, -0.6f));
        var jar = w.Find("Green_Jar").GetComponent<SpriteRenderer>();
        // 0.6 * 4 * 60 = 144 frames, plus two to spare, which leaves the last picture, JarMix4,
        // showing.
        w.Step((int)(0.6f * 4 * 60) + 2); // four frames, one every 0.6 s
        Assert.Equal("JarMix4", jar.Sprite?.Name);
        Assert.Equal(rest, w.At("Green_Jar"));
        Assert.True(w.Draggable("Green_Brush"));
    }
}
