using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>
/// Looks through the lookbook: scrolls the grid down and up again when there is more than a screen of looks, opens
/// the newest look large, looks at it a moment, and goes back to the menu.
/// </summary>
public sealed class LookbookPlayer : IScenePlayer
{
    public string Scene => SceneNames.Lookbook;

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        yield return hand.WaitFor("Looks_Back");
        yield return hand.Pause(0.6f, 1.2f);
        if (hand.Engine.Objects.TryFindObjectOfType<ScrollView>() is { Vertical: true, Overflow: > 0 } grid)
        {
            var window = grid.WorldRect;
            var low = new System.Numerics.Vector2(window.Center.X + 0.3f, window.Min.Y + window.Size.Y * 0.2f);
            var high = low with { Y = window.Max.Y - window.Size.Y * 0.2f };
            yield return hand.DragAlong([low, high], 0.5f);
            yield return hand.Pause(0.5f, 1f);
            yield return hand.DragAlong([high, low], 0.5f);
            yield return hand.Pause(0.4f, 0.8f);
        }
        if (hand.IsVisible("Look_0"))
        {
            yield return hand.Tap("Look_0");
            yield return hand.Pause(1.2f, 2.2f);
            yield return hand.Tap("Back");
            yield return hand.Pause(0.3f, 0.6f);
        }
        while (true)
        {
            yield return hand.Tap("Looks_Back");
            yield return hand.Seconds(2f);
        }
    }
}
