using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The platform's back key on the main menu: the first press shows <see cref="Ask"/> for <see cref="AskFor"/>
/// seconds, and a second press while it shows quits, so one stray press never closes the game.
/// </summary>
public sealed class QuitOnBack : Component
{
    public const float AskFor = 2.5f;

    public GameObject Ask { get; set; } = null!;
    double askedAt = double.NegativeInfinity;

    protected override void Update()
    {
        double now = Engine.Time.Now;
        if (Engine.Input.BackPressed)
        {
            if (now - askedAt < AskFor) Engine.App.Quit();
            else askedAt = now;
        }
        bool asking = now - askedAt < AskFor;
        if (Ask.ActiveSelf != asking) Ask.SetActive(asking);
    }
}
