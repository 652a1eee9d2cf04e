using System.Numerics;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Game.Tests.Proof;

/// <summary>
/// Home pressed around the dress-up's next, as the monkey did: the girl marked to go to the duel must go there, and
/// must never be carried to the main menu, where she would stand over it for the rest of the run.
/// </summary>
public class CarriedGirlTests
{
    [Theory]
    [InlineData(0.5)]   // home while next's celebration plays
    [InlineData(1.95)]  // home just before next leaves
    [InlineData(-0.1)]  // home, then next before home has left
    public void Home_pressed_around_next_never_takes_the_carried_girl_to_the_main_menu(double homeAfterNext)
    {
        var game = ProofGame.Create(4);
        var e = game.Engine;
        e.Scenes.Load("MainScene");
        Step(e, 1);
        var entered = new List<string>();
        e.Scenes.Loaded += name => entered.Add(name);

        if (homeAfterNext < 0) { Press(e, "Home"); Step(e, -homeAfterNext); Press(e, "Next"); }
        else { Press(e, "Next"); Step(e, homeAfterNext); Press(e, "Home"); }
        Step(e, 8);

        Assert.Equal(["Loading", "Vs_Scene"], entered);
        Assert.NotNull(e.TryFind("Character"));
    }

    static void Press(GameEngine e, string name)
    {
        var o = e.Find(name);
        var screen = MonkeyTargets.ToScreen(new Vector2(o.Transform.Position.X, o.Transform.Position.Y));
        e.Input.Set(screen, true);
        e.Step(ProofGame.Dt);
        e.Input.Set(screen, false);
        e.Step(ProofGame.Dt);
    }

    static void Step(GameEngine e, double seconds)
    {
        for (double t = 0; t < seconds; t += ProofGame.Dt) e.Step(ProofGame.Dt);
    }
}
