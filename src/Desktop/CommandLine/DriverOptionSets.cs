using System.CommandLine;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.CommandLine;

/// <summary>
/// Options that hand the pointer to a player other than the mouse (the autoplay player, the monkey). Each set adds
/// its options to the command line and, when they are given, makes its driver; the first set that makes one wins.
/// </summary>
public interface IDriverOptions
{
    IEnumerable<Option> Options { get; }

    /// <summary>The driver these options ask for, or null when they were not given.</summary>
    Func<GameEngine, IInputDriver>? Driver(ParseResult result);
}

public static class DriverOptionSets
{
    /// <summary>Every set, in order of precedence. A new player adds its set here.</summary>
    public static IReadOnlyList<IDriverOptions> All(Option<int?> seed) => [new AutoplayOptions(seed)];
}
