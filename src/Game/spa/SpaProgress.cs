using System.Numerics;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Spa;

/// <summary>
/// The strip at the top of the spa: the tool of the step in hand and a row of pips that light as its work gets done
/// (the dust washed off, the drops dried, the pimples gone, the pack brushed on, the slices laid), so the player sees
/// how much rubbing is left. It reads the face's own layers, as the treatments leave them, and shows only while a
/// step with a tool is on, fading in and out. The pips are the object's children after <see cref="Icon"/>.
/// </summary>
public sealed class SpaProgress : Component
{
    public const float FadeTime = 0.25f;

    // Scene settings.
    /// <summary>Shows the picture of the step's tool, fitted into <see cref="IconSize"/> round <see cref="IconSpot"/>.</summary>
    public SpriteRenderer Icon = null!;
    public Vector2 IconSpot;
    public float IconSize = 0.95f;
    /// <summary>The tool's picture of each step that has work to show.</summary>
    public Dictionary<string, Sprite> Tools = new(StringComparer.Ordinal);
    public Color Lit = Color.FromRgb(0x3C, 0xB8, 0x6E), Unlit = Color.FromRgb(0xD6, 0xBC, 0xD0);

    string? step;
    float dropsAtStart = 1, shown;

    /// <summary>How much of the step's work is done (0 to 1), or null for a step without a tool to rub.</summary>
    public float? Done { get; private set; }

    protected override void Update()
    {
        if (Engine.Scenes.Step != step)
        {
            step = Engine.Scenes.Step;
            dropsAtStart = MathF.Max(Alpha("WaterDrop1"), 0.01f);
            if (step is not null && Tools.TryGetValue(step, out var tool)) Show(tool);
        }
        Done = step is null ? null : Measure(step) is { } done ? Math.Clamp(done, 0, 1) : null;
        shown = Math.Clamp(shown + (Done is null ? -1 : 1) * Engine.Time.DeltaTime / FadeTime, 0, 1);
        Paint(Done ?? 1);
    }

    float? Measure(string now) => now switch
    {
        SpaSteps.Shower => 1 - Alpha("DustMask"),
        SpaSteps.SecondShower => 1 - Alpha("GreenMask"),
        SpaSteps.Towel or SpaSteps.SecondTowel => 1 - Alpha("WaterDrop1") / dropsAtStart,
        SpaSteps.Pimples => PimplesGone(),
        SpaSteps.Brush => Alpha("GreenMask"),
        SpaSteps.Slices => ((Spa.cucumber1_helper ? 1 : 0) + (Spa.cucumber2_helper ? 1 : 0)) / 2f,
        _ => null,
    };

    static readonly string[] Pimples = ["Pimple1", "Pimple2", "Pimple3", "Pimple4"];

    // Every frame of the step: a loop over fixed names, so nothing is made for the collector.
    float PimplesGone()
    {
        float gone = 0;
        foreach (var name in Pimples) gone += 1 - Math.Clamp(Alpha(name), 0, 1);
        return gone / Pimples.Length;
    }

    /// <summary>The tool's picture centred in the disc, whatever its pivot.</summary>
    void Show(Sprite tool)
    {
        Icon.Sprite = tool;
        var size = tool.WorldSize;
        float scale = IconSize / MathF.Max(size.X, size.Y);
        var centre = new Vector2((0.5f - tool.Pivot.X) * size.X, (0.5f - tool.Pivot.Y) * size.Y) * scale;
        Icon.Transform.LocalPosition = new Vector3(IconSpot - centre, 0);
        Icon.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    void Paint(float done)
    {
        GetComponent<SpriteRenderer>().Color = Color.WhiteWithAlpha(shown);
        Icon.Color = Color.WhiteWithAlpha(shown);
        int pips = GameObject.ChildCount - 1;
        for (int i = 0; i < pips; i++)
        {
            // Each pip lights over its own share of the work.
            float part = Math.Clamp(done * pips - i, 0, 1);
            GameObject.GetChild(i + 1).GetComponent<SpriteRenderer>().Color = Color.Lerp(Unlit, Lit, part) with { A = shown };
        }
    }

    Spa_Script Spa => Engine.FindObjectOfType<Spa_Script>();
    float Alpha(string name) => Find(name).GetComponent<SpriteRenderer>().Color.A;
}
