namespace MakeoverDuel.Engine.Testing;

/// <summary>
/// Answers each draw with a chooser of the caller's (the lowest value, the highest, a queued one ...), and records
/// every draw's range, so tests can drive the game's draws to their bounds.
/// </summary>
public sealed class ScriptedRandom(Func<int, int, int> choose) : IRandomSource
{
    public List<(int Min, int Max, int Value)> Draws { get; } = [];

    public static ScriptedRandom Lowest() => new((min, _) => min);
    public static ScriptedRandom Highest() => new((_, max) => max);

    public int Range(int min, int max)
    {
        int value = Math.Clamp(choose(min, max), min, max);
        Draws.Add((min, max, value));
        return value;
    }
}
