using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The main menu's back: the first press shows <see cref="Ask"/> for <see cref="AskFor"/> seconds, and a second press
/// while it shows quits, so one stray press never closes the game. Its text names the back of the device in use: Esc,
/// or the pad's B (Circle on a PlayStation pad).
/// </summary>
public sealed class QuitOnBack : Component
{
    public const float AskFor = 2.5f;

    public GameObject Ask { get; set; } = null!;
    double askedAt = double.NegativeInfinity;

    /// <summary>What the question says, for the device whose glyphs the hints show.</summary>
    public static string Question(ControlGlyphs glyphs) => glyphs switch
    {
        ControlGlyphs.PlayStation => "Press Circle again to quit",
        ControlGlyphs.Xbox or ControlGlyphs.Nintendo => "Press B again to quit",
        _ => "Press Esc again to quit",
    };

    public void Back()
    {
        double now = Engine.Time.Now;
        if (Ask.FindDescendant("Text")?.FindComponent<UIText>() is { } text) text.Text = Question(Engine.Focus.Input.Glyphs);
        if (now - askedAt < AskFor) Engine.App.Quit();
        else askedAt = now;
        Show(now);
    }

    protected override void Update() => Show(Engine.Time.Now);

    void Show(double now)
    {
        bool asking = now - askedAt < AskFor;
        if (Ask.ActiveSelf != asking) Ask.SetActive(asking);
    }
}
