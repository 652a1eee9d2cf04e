using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>The menu's way into the lookbook: straight there, with no loading scene and so no interstitial.</summary>
public sealed class LookbookDoor : Component
{
    public void Open() => Engine.Scenes.Load(SceneNames.Lookbook);
}
