using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// The spa without a pointer: while confirm is held on the tool whose turn it is, the autoplay's own hand picks it up
/// and works with it (rubs it over her face, lays a slice on its eye) through the focus's pointer, until confirm is
/// let go or the work is done. Its aim comes from a generator of its own, never from the game's.
/// </summary>
public sealed class HeldToolHand(GameEngine engine) : IHeldPressHelper
{
    readonly Random random = new(7);

    public bool Takes(GameObject control) => SpaPlayer.HasTurn(control);

    /// <summary>The tool's treatment, taken up again while the tool still has its turn (a grab that missed a pulsing tool).</summary>
    public IEnumerator<Wait> Work(GameObject control, FocusPointer pointer)
    {
        for (int tries = 0; tries < 10 && SpaPlayer.HasTurn(control); tries++)
            if (SpaPlayer.Treatment(Hand(pointer), control.Name) is { } treatment) yield return Wait.For(treatment);
    }

    AutoplayHand Hand(FocusPointer pointer) => new(engine, random, pointer.Screen, (screen, down) =>
    {
        pointer.Screen = screen;
        pointer.Down = down;
    }) { Eager = true };
}
