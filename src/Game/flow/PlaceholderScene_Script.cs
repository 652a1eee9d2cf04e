using System.Collections;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>
/// Stands in for a play scene that is not built yet, so every route of a visit can be walked: home goes back to the
/// menu through the loading scene, next goes on along the visit.
/// </summary>
public sealed class PlaceholderScene_Script : Component
{
    /// <summary>The key next writes before it opens "Loading"; null: next opens <see cref="NextSceneName"/> directly.</summary>
    public string? NextKey;
    public string NextSceneName = "Loading";
    public float NextWait = 0.2f;

    public IEnumerator home()
    {
        yield return Wait(0.2f);
        GameManager.Instance.scenename = NextScene.MainMenu;
        Engine.Scenes.Load("Loading");
    }

    public IEnumerator next_btn()
    {
        yield return Wait(NextWait);
        if (NextKey is not null) GameManager.Instance.scenename = NextKey;
        Engine.Scenes.Load(NextKey is null ? NextSceneName : "Loading");
    }
}
