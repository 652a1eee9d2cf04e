using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// The loading screen's line about the scene it leads to ("UI/LoadingTip_SCENE"), on its own sprite; none when that
/// scene has no line or the key leads nowhere.
/// </summary>
public sealed class LoadingTip : Component
{
    public const string Prefix = "UI/LoadingTip_";

    protected override void Start()
    {
        var next = NextScene.SceneFor(GameManager.Instance.scenename);
        GetComponent<SpriteRenderer>().Sprite = next is null ? null : Engine.Resources.LoadSprite(Prefix + next);
    }
}
