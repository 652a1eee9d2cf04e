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
