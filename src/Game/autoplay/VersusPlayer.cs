using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>Watches the countdown and the verdict, lets the coins land, then presses "Next".</summary>
public sealed class VersusPlayer : IScenePlayer
{
    public string Scene => "Vs_Scene";

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        while (true)
        {
            yield return hand.WaitFor("Next");
            yield return hand.Until(() => !CoinsInFlight(hand));
            yield return hand.Pause(0.8f, 1.5f);
            yield return hand.Tap("Next");
            yield return hand.Seconds(2f);
        }
    }

    static bool CoinsInFlight(AutoplayHand hand) =>
        hand.Engine.Objects.TryFindObjectOfType<ItemCollectEffect>() is { } effect && effect.Flights.Count > 0;
}
