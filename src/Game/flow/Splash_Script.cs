using System.Collections;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The first scene: starts the advertising service, opens the wipe and goes to the main menu.</summary>
public sealed class Splash_Script : Component
{
    protected override void Start() => StartSequence(splash());

    IEnumerator splash()
    {
        Engine.Ads.Initialize();
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(1.6f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(3.23f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(4.3f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Find("DepthMask").TweenLocalX(8.45f, 0.3f).SetEase(Ease.Linear);
        yield return Wait(0.5f);
        Engine.Scenes.Load("MainMenu");
    }
}
