using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Components;
using MakeoverDuel.Game.Flow;
using MakeoverDuel.Game.Teaching;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The spa treatment's order: slides each tool in and out, starts the hint of the tool that is due, makes it
/// draggable, and moves on when a treatment is complete. Progress lives in which tool holds a <see cref="SpaDrag"/>
/// and in the six flags; there is no stage counter.
/// </summary>
public sealed class Spa_Script : Component
{
    public bool pimple_Remover_helper;
    public bool cucumber1_helper;
    public bool cucumber2_helper;
    public bool cucumber_main_helper;
    public bool shower_helper;
    public bool towel_helper;
    bool plateTapped;
    /// <summary>Shows each step the first time it comes.</summary>
    public Teacher teacher = null!;

    /// <summary>What each step with a tool teaches: the lesson, where the hand carries the tool, and the line.</summary>
    static readonly Dictionary<string, (string Lesson, Vector2 To, string Line)> lessons = new(StringComparer.Ordinal)
    {
        [SpaSteps.Shower] = (Lessons.Shower, new Vector2(0.3f, 1.8f), "Drag the shower over her face"),
        [SpaSteps.Towel] = (Lessons.Towel, new Vector2(0.3f, 1.2f), "Rub the towel over her face"),
        [SpaSteps.Pimples] = (Lessons.Pimples, new Vector2(0.9f, 4.3f), "Put the loop on each red pimple"),
        [SpaSteps.Brush] = (Lessons.Brush, new Vector2(0.3f, 1.8f), "Brush the green pack over her face"),
        [SpaSteps.SecondShower] = (Lessons.Rinse, new Vector2(0.3f, 1.8f), "Shower the green pack off"),
        [SpaSteps.SecondTowel] = (Lessons.DryAgain, new Vector2(0.3f, 1.2f), "Towel her face dry again"),
    };

    /// <summary>What the player is asked to do now (one of <see cref="SpaSteps"/>), null before the first tool comes.</summary>
    public string? Step => Engine.Scenes.Step;

    protected override void Start()
    {
        Engine.Scenes.Announce(SceneNames.Loading); // Home leaves through it
        StartSequence(nameof(sceneStart), sceneStart());
    }

    IEnumerator<Wait> sceneStart()
    {
        yield return Wait(0.5f);
        Slide(ToolNames.Shower, -1.16f, -7.5f);
        yield return Wait(0.3f);
        Offer(SpaTools.Shower, SpaSteps.Shower, shower_drag);
    }

    protected override void Update()
    {
        if (!pimple_Remover_helper && Alpha("Pimple1") <= 0 && Alpha("Pimple2") <= 0 && Alpha("Pimple3") <= 0 && Alpha("Pimple4") <= 0)
        {
            pimple_Remover_helper = true;
            Find(ToolNames.PimpleRemover).GetComponent<SpaDrag>().EndTurn();
            StartSequence(nameof(pimple_remover_wait), pimple_remover_wait());
        }
        if (!cucumber_main_helper && cucumber1_helper && cucumber2_helper)
        {
            cucumber_main_helper = true;
            StartSequence(nameof(cucumber_wait), cucumber_wait());
        }
    }

    // What the tools call when their pass is complete.

    public void shower_drag()
    {
        shower_helper = true;
        Sound("Shower_Sound").Stop();
        Find("Shower_Particle").GetComponent<ParticleSystem>().Stop();
        StartSequence(nameof(shower_wait), shower_wait());
    }

    public void shower_drag2()
    {
        shower_helper = true;
        Find("Shower_Particle").GetComponent<ParticleSystem>().Stop();
        Sound("Shower_Sound").Stop();
        StartSequence(nameof(shower_wait2), shower_wait2());
    }

    public void towel_drag()
    {
        towel_helper = true;
        Sound("Towel_Sound").Stop();
        StartSequence(nameof(towel_wait), towel_wait());
    }

    /// <summary>The towel dries twice, the same way; the flag says which of its passes has ended.</summary>
    void towel_done()
    {
        if (!towel_helper) towel_drag();
        else towel_drag2();
    }

    public void towel_drag2()
    {
        Sound("Towel_Sound").Stop();
        StartSequence(nameof(towel_wait2), towel_wait2());
    }

    public void green_brush_drag()
    {
        Sound("Green_Brush_Sound").Stop();
        StartSequence(nameof(green_brush_wait), green_brush_wait());
    }

    // The buttons.

    public IEnumerator<Wait> cucumber_btn()
    {
        // The plate's button goes off only after the wait: a second tap inside it would bring the slices twice.
        if (plateTapped) yield break;
        plateTapped = true;
        yield return Wait(0.2f);
        Pause("cucumber_plate_ind");
        Find(ToolNames.CucumberPlate).Transform.LocalScale = new Vector3(1, 1, 0);
        Find(ToolNames.CucumberPlate).GetComponent<SpriteButton>().Enabled = false;
        Slide(ToolNames.Cucumber1, -4.3f, -5.56f);
        Slide(ToolNames.Cucumber2, -4.3f, -6.33f);
        yield return Wait(0.3f);
        Play(SpaTools.Cucumber1.Hint);
        Play(SpaTools.Cucumber2.Hint);
        MakeDraggable(SpaTools.Cucumber1, () => cucumber1_helper = true);
        MakeDraggable(SpaTools.Cucumber2, () => cucumber2_helper = true);
        Engine.Scenes.Step = SpaSteps.Slices;
        // Both eyes show where a slice goes until one lies there.
        foreach (var (ring, _) in SpaTools.Eyes) Find(ring).GetComponent<SpriteRenderer>().Enabled = true;
        teacher.Drag(Lessons.Slices, new Vector2(-4.3f, -5.56f), new Vector2(-1.19f, 2.34f), "Drag a slice onto each eye",
            () => cucumber1_helper || cucumber2_helper);
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Engine.Scenes.Load(SceneNames.DressUp);
    }

    public IEnumerator<Wait> home()
    {
        yield return Wait(0.2f);
        GameManager.Instance.scenename = NextScene.MainMenu;
        Engine.Scenes.Load(SceneNames.Loading);
    }

    // The follow-ups between treatments.

    IEnumerator<Wait> shower_wait()
    {
        yield return Wait(0.3f);
        Slide(ToolNames.Shower, 8.96f, -7.5f);
        yield return Wait(0.3f);
        Slide(ToolNames.Towel, -0.14f, -7.81f);
        yield return Wait(0.3f);
        Offer(SpaTools.Towel, towel_helper ? SpaSteps.SecondTowel : SpaSteps.Towel, towel_done);
    }

    /// <summary>The second shower hands over to the towel exactly as the first does.</summary>
    IEnumerator<Wait> shower_wait2() => shower_wait();

    IEnumerator<Wait> towel_wait()
    {
        yield return Wait(0.3f);
        Slide(ToolNames.Towel, 8.77f, -7.81f);
        yield return Wait(0.3f);
        Slide(ToolNames.PimpleRemover, -1.33f, -7.49f);
        yield return Wait(0.3f);
        // The remover never ends its own pass: Update retires it once the pimples are gone.
        Offer(SpaTools.PimpleRemover, SpaSteps.Pimples, null);
    }

    IEnumerator<Wait> pimple_remover_wait()
    {
        Sound("Pimple_Sound").Stop();
        yield return Wait(0.3f);
        Slide(ToolNames.PimpleRemover, 7.47f, -7.49f);
        yield return Wait(0.3f);
        Slide("Green_Jar", 0, -7.64f);
        yield return Wait(0.3f);
        Offer(SpaTools.GreenBrush, SpaSteps.Brush, green_brush_drag);
    }

    IEnumerator<Wait> green_brush_wait()
    {
        yield return Wait(0.3f);
        Slide(ToolNames.GreenBrush, -2.74f, 0.799f);
        yield return Wait(0.4f);
        Slide("Green_Jar", 10.52f, -7.64f);
        yield return Wait(0.3f);
        Slide(ToolNames.CucumberPlate, 0, -7.96f);
        Play("cucumber_plate_ind");
        Engine.Scenes.Step = SpaSteps.Plate;
        var plate = Find(ToolNames.CucumberPlate).GetComponent<SpriteButton>();
        teacher.Tap(Lessons.Plate, new Vector2(0, -7.96f), "Tap the plate for cucumber slices", () => !plate.Enabled);
    }

    IEnumerator<Wait> cucumber_wait()
    {
        Engine.Scenes.Step = SpaSteps.Rest;
        Sound("Clock_Sound").Play();
        Find("Rest_Ring").GetComponent<RestRing>().Run(3f);
        yield return Wait(3f);
        Sound("Clock_Sound").Stop();
        Find("Rest_Ring").GetComponent<RestRing>().Stop();
        Slide(ToolNames.Cucumber1, -7.37f, 2.34f);
        Slide(ToolNames.Cucumber2, 7.37f, 2.34f);
        yield return Wait(0.3f);
        Slide(ToolNames.CucumberPlate, 7.81f, -7.96f);
        yield return Wait(0.3f);
        Slide(ToolNames.Shower, -1.16f, -7.5f);
        yield return Wait(0.3f);
        Offer(SpaTools.SecondShower, SpaSteps.SecondShower, shower_drag2);
    }

    IEnumerator<Wait> towel_wait2()
    {
        yield return Wait(0.3f);
        Slide(ToolNames.Towel, 8.77f, -7.81f);
        yield return Wait(0.3f);
        Sound("Win_Sound").Play();
        Sound("Win_Sound2").Play();
        Find("P1").GetComponent<ParticleSystem>().Play();
        Find("P2").GetComponent<ParticleSystem>().Play();
        Glowing();
        Slide("Next", 4.39f, 4.78f);
        Engine.Scenes.Step = SpaSteps.Done;
        Engine.Scenes.Announce(SceneNames.DressUp); // "Next" opens it directly: its pictures load from now
        var next = Find("Next").Parent?.Transform.Position ?? Vector3.Zero; // where it comes to rest, in the world
        // On the arrow's left half: the hand reaches down and to the right of its fingertip, and the view ends there.
        teacher.Tap(Lessons.SpaDone, new Vector2(next.X + 4.39f - 0.45f, next.Y + 4.78f - 0.1f), "Tap the arrow to dress her up", () => Engine.Scenes.Pending is not null);
    }

    /// <summary>All done: she smiles, her skin glows and twinkles.</summary>
    void Glowing()
    {
        Find("face").FindComponent<Face>()?.Show(Mood.Happy);
        Find("Spa_Features").GetComponent<SpriteRenderer>().Enabled = false; // her smile and laughing eyes are over the calm ones
        Find("Spa_Smile").GetComponent<SpriteRenderer>().Enabled = true;
        Find("Spa_Glow").GetComponent<SpriteRenderer>().TweenAlpha(1, 0.8f);
        Find("Spa_Sparkles").GetComponent<ParticleSystem>().Play();
    }

    // The two recurring actions, and the lookups they read through.

    void Slide(string name, float x, float y) =>
        Find(name).TweenLocalPosition(new Vector3(x, y, 0), 0.3f).SetEase(Ease.Linear);

    /// <summary>Starts the tool's hint, makes it draggable and names its step; the step's lesson shows the first time.</summary>
    void Offer(SpaTool tool, string step, Action? done)
    {
        Play(tool.Hint);
        MakeDraggable(tool, done);
        Engine.Scenes.Step = step;
        if (!lessons.TryGetValue(step, out var lesson)) return;
        var o = Find(tool.Name);
        var at = o.Transform.Position;
        // The hand takes the tool by the middle of its picture, not by its working point (the loop, the bristles),
        // which it would hide, and carries it so that the working point comes to the target.
        var grab = o.FindComponent<SpriteRenderer>() is { } picture ? picture.Bounds.Center - new Vector2(at.X, at.Y) : Vector2.Zero;
        // Gone the moment the player takes the tool.
        teacher.Drag(lesson.Lesson, new Vector2(at.X, at.Y) + grab, lesson.To + grab, lesson.Line, () => Engine.Pointer.PressedObject == o);
    }

    /// <summary>Gives the tool its turn: a spa tool component for it, with what to do when its pass is complete.</summary>
    void MakeDraggable(SpaTool tool, Action? done)
    {
        var drag = Find(tool.Name).AddComponent<SpaDrag>();
        drag.Tool = tool;
        drag.Done = done;
    }

    void Play(string indicator) => Engine.Tweens.Play(indicator);
    void Pause(string indicator) => Engine.Tweens.Pause(indicator);
    AudioSource Sound(string name) => Find(name).GetComponent<AudioSource>();
    float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>().Color.A;
}
