using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>Watches the countdown and the verdict, lets the coins land, then presses "Next".</summary>
public sealed class VersusPlayer : IScenePlayer
{
    public string Scene => SceneNames.Versus;

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        bool paidSaid = false;
        while (true)
        {
            yield return hand.WaitFor("Next");
            yield return hand.Until(() => !CoinsInFlight(hand));
            // What the duel paid, as the scene drew it: a long run's coins can be checked against the sum of these.
            if (!paidSaid && hand.Engine.Objects.TryFindObjectOfType<Versus.Vs_Script>() is { } duel)
            {
                paidSaid = true;
                hand.Engine.Log.Write($"[autoplay] the duel paid {duel.maincoins} coins");
            }
            yield return hand.Pause(0.8f, 1.5f);
            yield return hand.Tap("Next");
            yield return hand.Seconds(2f);
        }
    }

    static bool CoinsInFlight(AutoplayHand hand) =>
        hand.Engine.Objects.TryFindObjectOfType<ItemCollectEffect>() is { } effect && effect.Flights.Count > 0;
}
