/*
 * Checks the spa treatment's numbers and rules by playing it with a simulated finger: steps per
 * tool, mask alphas, where tools and slices end up, the rest and the closing show. The helpers
 * build on each other, from StepsUntilTurnEnds and Finish through ThroughPimples and
 * ToCucumberPlate to ThroughCucumbers, and each brings a fresh SpaWorld to a later stage. They
 * have to start from the beginning, because a tool is handed out after the work before it is done.
 * Changing a rate or a delay in the spa therefore shifts the counts and frame sums here.
 */
using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Spa;

namespace MakeoverDuel.Game.Tests.Spa;

/// <summary>
/// A step over the dust mask takes 0.005 off its alpha, and a turn ends when the alpha has passed
/// below 0, not when it reaches it. This is why the counts are a little above 1 / 0.005 = 200.
/// </summary>
public class TreatmentTests
{
    static readonly Vector2 OnFace = new(0.4f, 1.5f);

    /// <summary>Holds a tool over a point until its component is gone; returns the number of drag steps.</summary>
    static int StepsUntilTurnEnds(SpaWorld w, string tool, Vector2 over)
    {
        w.WaitForTool(tool);
        w.PickUp(tool);
        var start = w.At(tool);
        int steps = 0;
        // The step that ends the turn is counted too. The finger is still down on return, so the
        // caller decides where to release it.
        while (w.Draggable(tool))
        {
            w.HoldToolAt(over, Vector2.Zero, 1);
            steps++;
            // Turns a tool that never finishes into a named failure; the longest turn expected
            // here is 203 steps.
            if (steps > 2000) throw new Xunit.Sdk.XunitException($"{tool} never finished");
        }
        _ = start;
        return steps;
    }

    /// <summary>
    /// Lifts the finger after the turn as well, so that the next tool can be picked up with a new
    /// press.
    /// </summary>
    static void Finish(SpaWorld w, string tool, Vector2 over)
    {
        StepsUntilTurnEnds(w, tool, over);
        w.Release(over);
    }

    /// <summary>
    /// Leaves the treatment with all four pimples gone and the brush as the next tool.
    /// </summary>
    static void ThroughPimples(SpaWorld w)
    {
        Finish(w, "Shower", OnFace);
        Finish(w, "Towel", OnFace);
        w.WaitForTool("Pimple_Remover");
        w.PickUp("Pimple_Remover");
        for (int p = 1; p <= 4; p++)
        {
            var at = w.At($"Pimple{p}");
            // Ten steps clear a pimple, so eleven leave one to spare.
            w.HoldToolAt(at, Vector2.Zero, 11);
        }
        w.Release(OnFace);
    }

    /// <summary>
    /// One step only brings the shower over the face and 201 do the work: 200 x 0.005 takes the
    /// alpha from 1 to about 0, and one more takes it below. The drops gain in the same steps, and
    /// 201 x 0.007 = 1.407.
    /// </summary>
    [Fact]
    public void The_shower_ends_at_the_202nd_step_over_the_dust_mask_leaving_drops_at_about_1_407()
    {
        var w = new SpaWorld();
        int steps = StepsUntilTurnEnds(w, "Shower", OnFace);
        Assert.Equal(202, steps);
        Assert.True(w.Alpha("DustMask") < 0);
        Assert.Equal(1.407f, w.Alpha("WaterDrop1"), 3);
        Assert.Equal(w.Alpha("WaterDrop1"), w.Alpha("WaterDrop8"));
        Assert.True(w.Spa.shower_helper);
    }

    /// <summary>
    /// The drops start at 1.407, so at 0.007 a step 201 steps bring them to about 0 and the 202nd
    /// below it. With the step that moves the towel there, that makes 203.
    /// </summary>
    [Fact]
    public void The_towel_takes_the_drops_away_and_ends_at_the_203rd_step()
    {
        var w = new SpaWorld();
        Finish(w, "Shower", OnFace);
        Assert.Equal(203, StepsUntilTurnEnds(w, "Towel", OnFace));
        Assert.True(w.Alpha("WaterDrop1") < 0);
        Assert.True(w.Spa.towel_helper);
    }

    [Fact]
    public void A_pimple_from_alpha_1_is_gone_after_10_steps_and_the_sequencer_then_retires_the_remover()
    {
        var w = new SpaWorld();
        Finish(w, "Shower", OnFace);
        Finish(w, "Towel", OnFace);
        w.WaitForTool("Pimple_Remover");
        w.PickUp("Pimple_Remover");
        var first = w.At("Pimple1");
        // Nine steps must leave something of the pimple and the tenth must remove it, which pins
        // the count from both sides.
        w.HoldToolAt(first, Vector2.Zero, 9);
        Assert.True(w.Alpha("Pimple1") > 0);
        w.HoldToolAt(first, Vector2.Zero, 1);
        Assert.True(w.Alpha("Pimple1") <= 0);
        Assert.True(w.Find("Pimple_Sound").GetComponent<AudioSource>().IsPlaying);
        for (int p = 2; p <= 4; p++) w.HoldToolAt(w.At($"Pimple{p}"), Vector2.Zero, 10);
        Assert.True(w.Spa.pimple_Remover_helper);
        Assert.False(w.Draggable("Pimple_Remover"));
        // Without its collider the remover can't be pressed again, besides no longer being
        // draggable.
        Assert.Null(w.Find("Pimple_Remover").FindComponent<BoxCollider>());
    }

    /// <summary>
    /// Goes on from the pimples to the moment the slices can be dragged. More than one tap checks
    /// that repeated presses do no harm.
    /// </summary>
    static void ToCucumberPlate(SpaWorld w, int taps = 1)
    {
        ThroughPimples(w);
        Finish(w, "Green_Brush", OnFace);
        // The plate slides in, and its position is compared exactly, so the press waits until it
        // has come to rest.
        w.StepUntil(() => w.At("Cucumber_Plate") == new Vector2(0, -7.96f));
        for (int tap = 0; tap < taps; tap++)
        {
            w.Finger(w.At("Cucumber_Plate"), true);
            w.Finger(w.At("Cucumber_Plate"), false);
        }
        w.WaitForTool("Cucumber2");
    }

    static void ThroughCucumbers(SpaWorld w)
    {
        ToCucumberPlate(w);
        Place(w, "Cucumber1", new Vector2(-1.19f, 2.34f));
        Place(w, "Cucumber2", new Vector2(1.27f, 2.43f));
    }

    /// <summary>
    /// Puts the slice's origin, not the finger, on the eye. PickUp returns where the finger
    /// pressed, and subtracting the slice's position gives the grab offset: pressed 0.2 to the
    /// right of the origin, the finger must end 0.2 to the right of the eye.
    /// </summary>
    static void Place(SpaWorld w, string slice, Vector2 eye)
    {
        var grab = w.PickUp(slice) - w.At(slice);
        w.HoldToolAt(eye, grab, 1);
        w.Release(eye + grab);
    }

    [Fact]
    public void The_face_pack_is_painted_in_202_brush_steps_and_washed_off_in_203_shower_steps()
    {
        var w = new SpaWorld();
        ThroughPimples(w);
        Assert.Equal(202, StepsUntilTurnEnds(w, "Green_Brush", OnFace));
        // 201 working steps x 0.005 = 1.005, so the pack ends slightly above full alpha. Washing
        // it off then needs 202 working steps, and with the one that moves the shower there 203.
        Assert.Equal(1.005f, w.Alpha("GreenMask"), 3);
        w.Release(OnFace);
        w.Step(); // the same pack, now through the plate and the cucumbers
        // ThroughCucumbers plays from the first shower, so it needs a world of its own.
        var w2 = new SpaWorld();
        ThroughCucumbers(w2);
        Assert.Equal(203, StepsUntilTurnEnds(w2, "Shower", OnFace));
        Assert.True(w2.Alpha("GreenMask") < 0);
    }

    [Fact]
    public void The_inside_test_is_strict_and_counts_the_tool_origin_not_the_finger()
    {
        var w = new SpaWorld();
        w.WaitForTool("Shower");
        // The right edge is taken from the mask itself, so the test holds if the picture's size
        // changes.
        var dust = w.Find("DustMask").GetComponent<SpriteRenderer>().Bounds;
        var grab = new Vector2(0.9f, 0.9f);
        w.PickUp("Shower", grab);
        w.HoldToolAt(new Vector2(dust.Max.X, 1), grab, 5);          // origin exactly on the right edge
        w.HoldToolAt(new Vector2(dust.Max.X + 0.5f, 1), grab, 5);   // finger inside, origin outside
        // Ten steps on or beyond the edge have left the alpha at exactly 1.
        Assert.Equal(1f, w.Alpha("DustMask"));
        w.HoldToolAt(new Vector2(dust.Max.X - 0.01f, 1), grab, 1);  // origin just inside
        // One step inside takes off 0.005, so the move and the test of the new place happen in the
        // same step here.
        Assert.Equal(0.995f, w.Alpha("DustMask"), 4);
    }

    [Fact]
    public void Releasing_puts_the_tool_back_at_once_but_a_finished_tool_stays_where_it_was_left()
    {
        var w = new SpaWorld();
        w.WaitForTool("Shower");
        w.Step(20);
        var rest = w.At("Shower");
        var grab = new Vector2(-0.5f, 0.3f);
        w.PickUp("Shower", grab);
        w.HoldToolAt(new Vector2(4, 8), grab, 3);
        Assert.Equal(new Vector2(4, 8), w.At("Shower"), new Near(1e-3f));
        w.Release(new Vector2(4, 8) + grab);
        // No frames are stepped between the release and this check, so a slow glide back would
        // fail it.
        Assert.Equal(rest, w.At("Shower"), new Near(1e-4f));

        StepsUntilTurnEnds(w, "Shower", OnFace);
        w.Release(OnFace);
        // The drag component is gone once the work is done, so the release neither moves the
        // shower back nor plays Up_Sound.
        Assert.Equal(OnFace, w.At("Shower"), new Near(1e-3f));
        Assert.False(w.Find("Up_Sound").GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void Releasing_the_towel_keeps_its_rubbing_sound_and_holding_it_off_the_face_stops_it()
    {
        var w = new SpaWorld();
        Finish(w, "Shower", OnFace);
        w.WaitForTool("Towel");
        w.PickUp("Towel");
        w.HoldToolAt(OnFace, Vector2.Zero, 3);
        var sound = w.Find("Towel_Sound").GetComponent<AudioSource>();
        Assert.True(sound.IsPlaying);
        w.Release(OnFace);
        Assert.True(sound.IsPlaying);
        w.PickUp("Towel");
        // One step below the face is enough to silence the sound that the release left playing.
        w.HoldToolAt(new Vector2(0, -8.5f), Vector2.Zero, 1);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_press_on_the_plate_that_drags_away_brings_the_slices_both_eyes_show_their_ring_and_a_slice_goes_on_either_free_eye()
    {
        var w = new SpaWorld();
        ThroughPimples(w);
        Finish(w, "Green_Brush", OnFace);
        w.StepUntil(() => w.At("Cucumber_Plate") == new Vector2(0, -7.96f));
        // The finger tries to drag the plate up and off it.
        w.Finger(w.At("Cucumber_Plate"), true);
        // Lifting the finger far above the plate shows that the press alone counts, not a release
        // on the plate.
        w.Finger(new Vector2(0, -4), true);
        w.Finger(new Vector2(0, -2), false);
        w.WaitForTool("Cucumber2");
        var rings = SpaTools.Eyes.Select(e => w.Find(e.Ring).GetComponent<SpriteRenderer>()).ToList();
        Assert.All(rings, r => Assert.True(r.Enabled));

        // The second slice onto the first eye, then the first slice onto the eye that is left.
        Place(w, "Cucumber2", new Vector2(-1.19f, 2.34f));
        // The rings are in the order of SpaTools.Eyes, so the first belongs to the eye just
        // covered.
        Assert.False(rings[0].Enabled);
        Assert.True(rings[1].Enabled);
        Place(w, "Cucumber1", new Vector2(-1.19f, 2.34f)); // taken: it goes back
        Assert.True(w.Draggable("Cucumber1"));
        Place(w, "Cucumber1", new Vector2(1.27f, 2.43f));
        // Gives the slices time to settle; their positions are then compared exactly with the eye
        // centres.
        w.Step(20);
        Assert.Equal(new Vector2(-1.19f, 2.34f), w.At("Cucumber2"));
        Assert.Equal(new Vector2(1.27f, 2.43f), w.At("Cucumber1"));
        Assert.True(w.Spa.cucumber_main_helper);
    }

    [Fact]
    public void A_double_tap_on_the_plate_brings_the_slices_once()
    {
        var w = new SpaWorld();
        ToCucumberPlate(w, taps: 2);
        // Leaves a second for the other tap to take effect. Single fails on two drag components as
        // well as on none.
        w.Step(60);
        Assert.Single(w.Find("Cucumber1").Components.OfType<SpaDrag>());
        Assert.Single(w.Find("Cucumber2").Components.OfType<SpaDrag>());
    }

    [Fact]
    public void One_cucumber_placed_starts_nothing_and_both_start_the_rest_once()
    {
        var w = new SpaWorld();
        ToCucumberPlate(w);
        Assert.False(w.Find("Cucumber_Plate").GetComponent<SpriteButton>().Enabled);
        Place(w, "Cucumber1", new Vector2(-1.19f, 2.34f));
        // A second with one slice on must start neither the clock nor the rest, as both slices are
        // needed.
        w.Step(60);
        Assert.False(w.Spa.cucumber_main_helper);
        Assert.False(w.Find("Clock_Sound").GetComponent<AudioSource>().IsPlaying);
        Assert.False(w.Find("Cucumber1_Ind").GetComponent<SpriteRenderer>().Enabled);
        // The first RestRing.Dots children of the ring are its dots, so the rest of its children
        // are left out.
        var dots = w.Find("Rest_Ring").Children.Take(RestRing.Dots).Select(d => d.GetComponent<SpriteRenderer>()).ToList();
        // A dot that waits its turn is drawn too, with an alpha other than 1, so being enabled is
        // not enough to count as lit.
        int Lit() => dots.Count(d => d.Enabled && d.Color.A == 1f);
        Assert.DoesNotContain(dots, d => d.Enabled);
        Place(w, "Cucumber2", new Vector2(1.27f, 2.43f));
        w.Step();
        Assert.True(w.Spa.cucumber_main_helper);
        Assert.True(w.Find("Clock_Sound").GetComponent<AudioSource>().IsPlaying);
        w.Step(20);
        Assert.Equal(-90f, w.Find("Cucumber1").Transform.LocalRotation.Z, 3);
        Assert.Equal(new Vector2(-1.19f, 2.34f), w.At("Cucumber1"), new Near(1e-4f));
        // The wait shows: the ring's dots light as the 3 s rest runs (six of twelve at 1.35 s), and it goes after.
        Assert.All(dots, d => Assert.True(d.Enabled));
        // 1 + 20 + 60 = 81 frames are 1.35 s. Twelve dots share 3 s, 0.25 s each, and 1.35 / 0.25
        // = 5.4 means the sixth is lit.
        w.Step(60);
        Assert.Equal(dots.Count / 2, Lit());
        // At 171 frames, or 2.85 s, the twelfth dot has its turn, so the ring is full shortly
        // before the rest ends.
        w.Step(90);
        Assert.Equal(dots.Count, Lit());
        w.WaitForTool("Shower");
        Assert.DoesNotContain(dots, d => d.Enabled);
        // Four seconds is longer than a rest, so a second one would have ended by now and added
        // another SpaDrag.
        w.Step(240);
        Assert.Single(w.Find("Shower").Components.OfType<SpaDrag>()); // the rest ran once though both flags stay set
    }

    [Fact]
    public void After_the_last_towel_pass_she_smiles_glows_in_over_0_8_s_and_twinkles_for_3_5_s_with_the_confetti()
    {
        var w = new SpaWorld();
        ThroughCucumbers(w);
        Finish(w, "Shower", OnFace);

        var face = w.Find("face").GetComponent<Face>();
        var smile = w.Find("Spa_Smile").GetComponent<SpriteRenderer>();
        var sparkles = w.Find("Spa_Sparkles").GetComponent<ParticleSystem>();
        var confetti = new[] { "P1", "P2" }.Select(n => w.Find(n).GetComponent<ParticleSystem>()).ToList();
        // Puts the whole closing show into one string, so a single comparison shows which part
        // came early or is missing.
        string Shown() => $"mood {face.Mood}, smile {smile.Enabled}, glow {w.Alpha("Spa_Glow") > 0}, sparkles {sparkles.IsEmitting}, confetti {confetti.Count(c => c.IsEmitting)}";
        const string Nothing = "mood Calm, smile False, glow False, sparkles False, confetti 0";

        // Nothing of the end while she is still being dried, nor while the towel goes back (0.6 s).
        w.WaitForTool("Towel");
        w.PickUp("Towel");
        while (w.Draggable("Towel"))
        {
            Assert.Equal(Nothing, Shown());
            w.HoldToolAt(OnFace, Vector2.Zero, 1);
        }
        w.Release(OnFace);
        // 33 frames are 0.55 s, just short of the 0.6 s the towel takes to go back. The smile then
        // has at most 6 frames to appear.
        w.Step(33);
        Assert.Equal(Nothing, Shown());
        int late = w.StepUntil(() => smile.Enabled, limit: 6);
        // The glow starts from nothing, so it needs a frame before its alpha is above 0.
        w.Step();
        Assert.Equal("mood Happy, smile True, glow True, sparkles True, confetti 2", Shown());

        // The glow comes up over 0.8 s and stays; the twinkles stop 3.5 s after they start, and she keeps smiling.
        w.Step(23);
        Assert.InRange(w.Alpha("Spa_Glow"), 0.3f, 0.8f);
        w.Step(25);
        Assert.Equal(1f, w.Alpha("Spa_Glow"));
        // Subtracting the 49 frames already stepped brings the total to 198, or 3.3 s, with the
        // twinkles still on. Another 18 make 3.6 s, past their end at 3.5 s.
        w.Step(3 * 60 + 18 - 49);
        Assert.True(sparkles.IsEmitting, $"the twinkles stopped before 3.3 s (the smile came {late} frames after 0.55 s)");
        w.Step(18);
        Assert.False(sparkles.IsEmitting);
        Assert.Equal((Mood.Happy, true, 1f), (face.Mood, smile.Enabled, w.Alpha("Spa_Glow")));
    }

    /// <summary>
    /// Compares positions that may differ by rounding. Values that count as equal must share a hash
    /// code, and a constant guarantees that for any tolerance.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
