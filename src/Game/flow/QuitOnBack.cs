using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The main menu's back: the first press shows <see cref="Ask"/> for <see cref="AskFor"/> seconds, and a second press
/// while it shows quits, so one stray press never closes the game.
/// </summary>
public sealed class QuitOnBack : Component
{
    public const float AskFor = 2.5f;

    public GameObject Ask { get; set; } = null!;
    double askedAt = double.NegativeInfinity;

    public void Back()
    {
        double now = Engine.Time.Now;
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
