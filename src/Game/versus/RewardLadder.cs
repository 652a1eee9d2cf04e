using MakeoverDuel.Engine;

namespace MakeoverDuel.Game.Versus;

/// <summary>The coin reward of a win, drawn from a range chosen by the number of wins before it.</summary>
public static class RewardLadder
{
    /// <summary>The last level of the 1500..2000 rung; the 2000..3000 rung runs from the next level to 50.</summary>
    public const int MidRungBoundary = 35;

    /// <summary>The range for a level, or null above level 1000, where nothing is drawn.</summary>
    public static (int Min, int Max)? RangeFor(int level) => level switch
    {
        <= 3 => (200, 300),
        <= 7 => (300, 500),
        <= 10 => (500, 1000),
        <= 20 => (1000, 1500),
        <= MidRungBoundary => (1500, 2000),
        <= 50 => (2000, 3000),
        <= 1000 => (3001, 4999),
        _ => null,
    };

    public static int Draw(int level, IRandomSource random) => RangeFor(level) is { } r ? random.Range(r.Min, r.Max) : 0;
}

/// <summary>Sums that stop at the largest 32-bit value instead of wrapping to a negative total.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
