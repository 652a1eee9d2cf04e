namespace MakeoverDuel.Engine;

/// <summary>Advances every tween once a frame; plays and pauses tweens by id.</summary>
public sealed class TweenManager
{
    readonly List<Tween> active = [];
    readonly List<Tween> added = [];

    internal TweenManager(GameEngine engine) => Engine = engine;

    internal GameEngine Engine { get; }

    public int Count => active.Count + added.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = Engine.Time.Frame;
        added.Add(tween);
        return tween;
    }

    /// <summary>Starts or resumes every tween registered under <paramref name="id"/>.</summary>
    public void Play(string id) => ForId(id, static t => t.Play());

    /// <summary>Pauses every tween registered under <paramref name="id"/> where it stands.</summary>
    public void Pause(string id) => ForId(id, static t => t.Pause());

    public IEnumerable<Tween> WithId(string id) => active.Concat(added).Where(t => string.Equals(t.Id, id, StringComparison.Ordinal) && !t.IsKilled);

    void ForId(string id, Action<Tween> action)
    {
        foreach (var t in active) if (string.Equals(t.Id, id, StringComparison.Ordinal)) action(t);
        foreach (var t in added) if (string.Equals(t.Id, id, StringComparison.Ordinal)) action(t);
    }

    internal void Advance(float dt)
    {
        // A tween first moves in the frame after the one that made it (callbacks of this frame included).
        long frame = Engine.Time.Frame;
        if (added.Count > 0)
        {
            int keep = 0;
            for (int i = 0; i < added.Count; i++)
            {
                if (added[i].CreatedFrame < frame) active.Add(added[i]);
                else added[keep++] = added[i];
            }
            added.RemoveRange(keep, added.Count - keep);
        }
        int n = active.Count;
        int write = 0;
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.Advance(dt)) active[write++] = t;
        }
        active.RemoveRange(write, n - write);
    }
}
