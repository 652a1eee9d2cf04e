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
        foreach (var step in Wipe.Open(this)) yield return step;
        Engine.Scenes.Load("MainMenu");
    }
}
