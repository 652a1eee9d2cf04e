using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The transition scene: opens the wipe, asks for an interstitial and opens the scene the key names.</summary>
public sealed class Loading_Script : Component
{
    protected override void Start() => StartSequence(nameof(loading), loading());

    IEnumerator<Wait> loading()
    {
        // What the loading screen is for: the next scene's pictures load while the wipe opens.
        if (NextScene.SceneFor(GameManager.Instance.scenename) is { } coming) Engine.Scenes.Announce(coming);
        yield return Wipe.Open(this);
        Engine.Ads.ShowInterstitial(NextScene.SceneFor(GameManager.Instance.scenename));
        yield return Wait(0.2f);
        // An unknown key opens nothing: the loading scene stays.
        if (NextScene.SceneFor(GameManager.Instance.scenename) is { } next) Engine.Scenes.Load(next);
    }
}
