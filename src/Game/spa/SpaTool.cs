using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>One action of a tool's pick-up or drop.</summary>
public delegate void ToolAction(SpaDrag drag, SpaTool tool);

/// <summary>A tool's treatment: what one drag step does, given the tool's new position.</summary>
public delegate void Treatment(SpaDrag drag, float x, float y);

/// <summary>
/// One spa tool: the object it is, the hint that pulses while it waits, what picking it up and letting it go do
/// (in order; a missing object ends the rest of that list), and its treatment.
/// </summary>
public sealed record SpaTool(string Name, string Hint)
{
    public IReadOnlyList<ToolAction> PickUp { get; init; } = [];
    public IReadOnlyList<ToolAction> Drop { get; init; } = [];
    public Treatment Treat { get; init; } = static (_, _, _) => { };
}

/// <summary>The spa tools, the shower in each of its two passes; the sequencer hands each out when its turn comes.</summary>
public static class SpaTools
{
    public static readonly SpaTool Shower = new(ToolNames.Shower, "shower_ind")
    {
        PickUp = [PlaySpray("Shower_Particle"), PlaySound("Shower_Sound"), PauseHint, ResetScale],
        Drop = [PlayHint, StopSound("Shower_Sound"), StopSpray("Shower_Particle")],
        Treat = static (d, x, y) => d.Wash("DustMask", x, y),
    };

    /// <summary>The second pass washes the face pack off instead of the dust mask.</summary>
    public static readonly SpaTool SecondShower = Shower with { Treat = static (d, x, y) => d.Wash("GreenMask", x, y) };

    public static readonly SpaTool Towel = new(ToolNames.Towel, "towel_ind")
    {
        // Letting go does not stop the towel's rubbing sound.
        PickUp = [PauseHint, ResetScale],
        Drop = [PlayHint],
        Treat = static (d, x, y) => d.Dry(x, y),
    };

    public static readonly SpaTool PimpleRemover = new(ToolNames.PimpleRemover, "pimple_ind")
    {
        PickUp = [PauseHint, ResetScale],
        Drop = [StopSound("Pimple_Sound"), PlayHint],
        Treat = static (d, x, y) => d.RemovePimples(x, y),
    };

    public static readonly SpaTool GreenBrush = new(ToolNames.GreenBrush, "green_brush_ind")
    {
        PickUp = [PauseHint, ResetScale],
        Drop = [StopSound("Green_Brush_Sound"), PlayHint],
        Treat = static (d, x, y) => d.Paint(x, y),
    };

    // The eyes' rings show while they are free (the sequencer lights both when the slices come), and either slice
    // goes on either free eye: the one it is dropped on.
    public static readonly SpaTool Cucumber1 = new(ToolNames.Cucumber1, "cucumber_ind1")
    {
        PickUp = [PauseHint, ResetScale],
        Drop = [PlayHint],
        Treat = static (d, x, y) => d.LayOnAnEye(x, y, static d => d.cucumber1_comp()),
    };

    public static readonly SpaTool Cucumber2 = new(ToolNames.Cucumber2, "cucumber_ind2")
    {
        PickUp = [PauseHint, ResetScale],
        Drop = [PlayHint],
        Treat = static (d, x, y) => d.LayOnAnEye(x, y, static d => d.cucumber2_comp()),
    };

    /// <summary>Each eye's drop zone (its ring) and where a slice laid on it rests.</summary>
    public static readonly IReadOnlyList<(string Ring, Vector3 Place)> Eyes =
        [("Cucumber1_Ind", new Vector3(-1.19f, 2.34f, 0)), ("Cucumber2_Ind", new Vector3(1.27f, 2.43f, 0))];

    /// <summary>The tools whose hints the scene registers, one each.</summary>
    public static readonly IReadOnlyList<SpaTool> WithHints = [Shower, Towel, PimpleRemover, GreenBrush, Cucumber1, Cucumber2];

    static void PauseHint(SpaDrag d, SpaTool tool) => d.Engine.Tweens.Pause(tool.Hint);
    static void PlayHint(SpaDrag d, SpaTool tool) => d.Engine.Tweens.Play(tool.Hint);

    /// <summary>Undoes whatever scale the paused hint left on the tool.</summary>
    static void ResetScale(SpaDrag d, SpaTool tool) => d.Transform.LocalScale = new Vector3(1, 1, 0);

    static ToolAction PlaySound(string name) => (d, _) => d.Engine.Find(name).GetComponent<AudioSource>().Play();
    static ToolAction StopSound(string name) => (d, _) => d.Engine.Find(name).GetComponent<AudioSource>().Stop();
    static ToolAction PlaySpray(string name) => (d, _) => d.Engine.Find(name).GetComponent<ParticleSystem>().Play();
    static ToolAction StopSpray(string name) => (d, _) => d.Engine.Find(name).GetComponent<ParticleSystem>().Stop();
}
