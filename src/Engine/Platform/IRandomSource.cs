namespace MakeoverDuel.Engine;

/// <summary>The game's one shared generator of uniform random integers.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both inclusive.</summary>
    int Range(int min, int max);
}

/// <summary>System.Random behind the interface; seeded from tests or a command-line option, unseeded otherwise.</summary>
public sealed class SharedRandom(int? seed = null) : IRandomSource
{
    readonly Random random = seed is { } s ? new Random(s) : new Random();

    public int Range(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), $"Range({min}, {max}) is empty.");
        return random.Next(min, max + 1);
    }
}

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
