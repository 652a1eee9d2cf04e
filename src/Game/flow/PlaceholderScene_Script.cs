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
    /// <summary>An object that next carries over into the following scenes, off the view to the left, or null.</summary>
    public string? Carry;

    public IEnumerator home()
    {
        yield return Wait(0.2f);
        GameManager.Instance.scenename = NextScene.MainMenu;
        Engine.Scenes.Load("Loading");
    }

    public IEnumerator next_btn()
    {
        if (Carry is not null) DontDestroyOnLoad(Find(Carry));
        yield return Wait(NextWait);
        if (Carry is not null) Find(Carry).Transform.LocalPosition = new System.Numerics.Vector3(-11, -0.99f, 0);
        if (NextKey is not null) GameManager.Instance.scenename = NextKey;
        Engine.Scenes.Load(NextKey is null ? NextSceneName : "Loading");
    }
}
