using System.Collections;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The transition scene: opens the wipe, asks for an interstitial and opens the scene the key names.</summary>
public sealed class Loading_Script : Component
{
    protected override void Start() => StartSequence(loading());

    IEnumerator loading()
    {
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(1.6f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(3.23f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(4.3f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(8.45f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Engine.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        // An unknown key opens nothing: the loading scene stays.
        if (NextScene.SceneFor(GameManager.Instance.scenename) is { } next) Engine.Scenes.Load(next);
    }
}
