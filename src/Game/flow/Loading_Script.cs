using System.Collections;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The transition scene: opens the wipe, asks for an interstitial and opens the scene the key names.</summary>
public sealed class Loading_Script : Component
{
    protected override void Start() => StartSequence(loading());

    IEnumerator loading()
    {
        foreach (var step in Wipe.Open(this)) yield return step;
        Engine.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        // An unknown key opens nothing: the loading scene stays.
        if (NextScene.SceneFor(GameManager.Instance.scenename) is { } next) Engine.Scenes.Load(next);
    }
}
