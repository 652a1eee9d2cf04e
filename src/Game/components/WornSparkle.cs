using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Components;

/// <summary>
/// A twinkle where a small item lands on her, so it is seen at the full view: the bursts under her play once the
/// newest copy in the container has had time to fly to her.
/// </summary>
public sealed class WornSparkle : Component
{
    public string Container = "";
    public string[] Bursts = [];
    /// <summary>How long a copy takes to reach its place.</summary>
    public float Delay = 0.3f;

    GameObject? newest;
    float wait = -1;

    protected override void Start() => newest = Newest();

    protected override void Update()
    {
        var now = Newest();
        if (now is not null && now != newest) wait = Delay;
        newest = now;
        if (wait < 0 || (wait -= Engine.Time.DeltaTime) >= 0) return;
        foreach (var name in Bursts) GameObject.FindDescendant(name)?.FindComponent<ParticleSystem>()?.Play();
    }

    GameObject? Newest() => GameObject.FindDescendant(Container) is { ChildCount: > 0 } c ? c.GetChild(c.ChildCount - 1) : null;
}
