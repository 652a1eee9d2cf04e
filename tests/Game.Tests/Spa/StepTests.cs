/*
 * Plays the whole spa treatment through SpaWorld and checks the step name, the lesson shown and
 * the share of work done at each stage. In the first test, Offered waits for a stage and Rub works
 * a tool until it can no longer be dragged; both add lines to one list, which is compared with the
 * full script at the end. The stages must be played in treatment order, as the next tool comes
 * when the work before it is done. The second test stops halfway through the shower to check the
 * strip's pips, then loads another scene.
 */
using System.Numerics;
using MakeoverDuel.Game.Spa;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Tests.Spa;

/// <summary>
/// The spa names what it asks of the player at each moment (the banner's tips follow that name), teaches each step
/// with a tool the moment the tool is handed out, the second shower and towel too, and shows how much of the step's
/// work is done.
/// </summary>
public class StepTests
{
    static readonly Vector2 OnFace = new(0.4f, 1.5f);

    [Fact]
    public void Each_step_is_named_and_taught_as_its_tool_comes_and_its_strip_fills_as_its_work_gets_done()
    {
        var w = new SpaWorld();
        var teacher = w.Engine.FindObjectOfType<Teacher>();
        var progress = w.Engine.FindObjectOfType<SpaProgress>();
        var seen = new List<string>();
        // Done is null in steps without measurable work and then prints as nothing, so "done " and
        // "done 0" are different results.
        string Now() => $"{w.Engine.Scenes.Step}: {teacher.Showing} \"{(teacher.Showing is null ? "" : teacher.CaptionText.Text)}\" hand {teacher.HandShows}, done {progress.Done:0.##}";
        // Waits for a stage, lets the hand fade in and records what is shown. If the wait fails,
        // the error lists the stages already passed, which tells where the treatment stopped.
        void Offered(Func<bool> ready)
        {
            try { w.StepUntil(ready); }
            catch (Xunit.Sdk.XunitException) { throw new Xunit.Sdk.XunitException("stuck after: " + string.Join(" / ", seen)); }
            w.Step(20); // the hand fades in
            seen.Add(Now());
        }
        // Works one tool through its whole turn. The target is asked for again before every step,
        // so it can move on as the work proceeds, and the final share is read before the finger
        // lifts.
        void Rub(string tool, Func<Vector2> over)
        {
            Offered(() => w.Draggable(tool));
            w.PickUp(tool);
            while (w.Draggable(tool)) w.HoldToolAt(over(), Vector2.Zero, 1);
            seen.Add($"  then done {progress.Done:0.##}");
            w.Release(OnFace);
        }

        Assert.Null(w.Engine.Scenes.Step);
        Rub("Shower", () => OnFace);
        Rub("Towel", () => OnFace);
        // Aims at the lowest-numbered pimple still visible. First throws when none is left, so the
        // remover must stop being draggable in the same step that clears the fourth.
        Rub("Pimple_Remover", () => w.At($"Pimple{Enumerable.Range(1, 4).First(p => w.Alpha($"Pimple{p}") > 0)}"));
        Rub("Green_Brush", () => OnFace);
        Offered(() => w.Engine.Scenes.Step == SpaSteps.Plate);
        w.Finger(w.At("Cucumber_Plate"), true);
        w.Finger(w.At("Cucumber_Plate"), false);
        Offered(() => w.Draggable("Cucumber1"));
        foreach (var slice in new[] { "Cucumber2", "Cucumber1" }) // the one drawn on top first, as a finger finds them
        {
            // A ring that is still drawn marks a free eye. The first slice switches its ring off,
            // so the second pass picks the other eye.
            var eye = SpaTools.Eyes.First(e => w.Find(e.Ring).GetComponent<MakeoverDuel.Engine.SpriteRenderer>().Enabled).Place;
            w.PickUp(slice);
            w.HoldToolAt(new Vector2(eye.X, eye.Y), Vector2.Zero, 2);
            w.Release(new Vector2(eye.X, eye.Y));
            // One slice of two gives 0.5. The second slice completes the step, so no share is
            // recorded for it.
            if (slice == "Cucumber2") seen.Add($"  then done {progress.Done:0.##}");
        }
        Offered(() => w.Engine.Scenes.Step == SpaSteps.Rest);
        Rub("Shower", () => OnFace);
        Rub("Towel", () => OnFace);
        Offered(() => w.Engine.Scenes.Step == SpaSteps.Done);

        // The rest has no lesson, hence the empty name and caption and no hand. The second shower
        // and towel have step names and lessons of their own.
        Assert.Equal(
        [
            "shower: shower \"Drag the shower over her face\" hand True, done 0",
            "  then done 1",
            "towel: towel \"Rub the towel over her face\" hand True, done 0",
            "  then done 1",
            "pimples: pimples \"Put the loop on each red pimple\" hand True, done 0",
            "  then done 1",
            "brush: brush \"Brush the green pack over her face\" hand True, done 0",
            "  then done 1",
            "plate: plate \"Tap the plate for cucumber slices\" hand True, done ",
            "slices: slices \"Drag a slice onto each eye\" hand True, done 0",
            "  then done 0.5",
            "rest:  \"\" hand False, done ",
            "shower2: rinse \"Shower the green pack off\" hand True, done 0",
            "  then done 1",
            "towel2: dry-again \"Towel her face dry again\" hand True, done 0",
            "  then done 1",
            "done: spa-next \"Tap the arrow to dress her up\" hand True, done ",
        ], seen);
    }

    [Fact]
    public void Half_the_dust_washed_off_lights_half_the_strip_and_a_scene_load_clears_the_step()
    {
        var w = new SpaWorld();
        var progress = w.Engine.FindObjectOfType<SpaProgress>();
        w.WaitForTool("Shower");
        w.PickUp("Shower");
        w.HoldToolAt(OnFace, Vector2.Zero, 101); // 0.5 of the mask's alpha, the first step only moving it there
        Assert.Equal(0.5f, progress.Done!.Value, 0.02f);
        var pips = Enumerable.Range(1, 10).Select(i => w.Find($"Pip{i}").GetComponent<MakeoverDuel.Engine.SpriteRenderer>().Color).ToList();
        static bool Near(MakeoverDuel.Engine.Color a, MakeoverDuel.Engine.Color b) =>
            MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 1e-4f;
        // Done may lie between 0.48 and 0.52, which is 4.8 to 5.2 pips of ten. Pips 5 and 6 sit on
        // that border and are left out; 1 to 4 must be lit and 7 to 10 unlit.
        Assert.All(pips.Take(4), c => Assert.True(Near(progress.Lit, c)));
        Assert.All(pips.Skip(6), c => Assert.True(Near(progress.Unlit, c)));

        w.Engine.Scenes.Load("MainScene");
        // Load only asks for the scene, which is built in the next frame, so one step must pass
        // before the check.
        w.Step();
        Assert.Null(w.Engine.Scenes.Step);
    }
}
