using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>The first scene: starts the advertising service, opens the wipe and goes to the main menu.</summary>
public sealed class Splash_Script : Component
{
    protected override void Start() => StartSequence(nameof(splash), splash());

    IEnumerator<Wait> splash()
    {
        Engine.Ads.Initialize();
        Engine.Scenes.Announce(SceneNames.MainMenu); // its pictures load while the splash shows
        yield return Wipe.Open(this);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
