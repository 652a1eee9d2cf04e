using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Autoplay;

/// <summary>The splash plays by itself: watch.</summary>
public sealed class SplashPlayer : IScenePlayer
{
    public string Scene => SceneNames.Splash;
    public IEnumerator<Wait> Play(AutoplayHand hand) { yield break; }
}

/// <summary>The loading wipe plays by itself: watch.</summary>
public sealed class LoadingPlayer : IScenePlayer
{
    public string Scene => SceneNames.Loading;
    public IEnumerator<Wait> Play(AutoplayHand hand) { yield break; }
}

/// <summary>
/// Now and then looks through the lookbook first; then presses play once it has landed, and tries again if the menu
/// is still there a little later.
/// </summary>
public sealed class MainMenuPlayer : IScenePlayer
{
    public string Scene => SceneNames.MainMenu;

    public IEnumerator<Wait> Play(AutoplayHand hand)
    {
        if (hand.Random.Next(4) == 0 && hand.IsVisible("Looks_Button"))
        {
            yield return hand.Pause(0.4f, 0.9f);
            yield return hand.Tap("Looks_Button");
            yield return hand.Seconds(2f);
        }
        while (true)
        {
            yield return hand.Tap("Play_Button");
            yield return hand.Seconds(2f);
        }
    }
}
