using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Flow;

/// <summary>Keeps the background music going across scene loads; starts it only when it is silent.</summary>
public sealed class BgSoundScript : Component
{
    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        if (Find("Bg_Sound").GetComponent<AudioSource>().IsPlaying) return;
        Find("Bg_Sound").GetComponent<AudioSource>().Play();
    }
}
