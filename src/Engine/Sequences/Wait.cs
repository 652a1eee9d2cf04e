namespace MakeoverDuel.Engine;

/// <summary>
/// What a step sequence yields: the next frame (the default), a wait of seconds of game time, or another sequence to
/// run to its end before this one goes on. Being a type of its own, a bare number yielded by mistake does not compile.
/// </summary>
public readonly struct Wait
{
    Wait(float seconds, IEnumerator<Wait>? steps)
    {
        Seconds = seconds;
        Steps = steps;
    }

    internal float Seconds { get; }
    internal IEnumerator<Wait>? Steps { get; }

    /// <summary>Resumes in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resumes once <paramref name="seconds"/> of game time have passed (0 or less: the next frame).</summary>
    public static Wait ForSeconds(float seconds) => new(seconds, null);

    /// <summary>
    /// Runs <paramref name="steps"/> at once, as part of this sequence, and resumes this one when it ends; time a
    /// frame overshoots its last wait carries on into this one's next wait.
    /// </summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps ?? throw new ArgumentNullException(nameof(steps)));
}
