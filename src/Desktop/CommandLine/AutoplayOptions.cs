using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Autoplay;

namespace MakeoverDuel.Desktop.CommandLine;

/// <summary>--autoplay hands the pointer to the game's own player; --visits ends the run after that many visits.</summary>
public sealed class AutoplayOptions : IDriverOptions
{
    readonly Option<bool> autoplay = new("--autoplay") { Description = "The game plays itself through the pointer, visit after visit" };
    readonly Option<int?> visits = new("--visits")
    {
        Description = "With --autoplay: close after this many visits (exit code 0, or 3 when a visit gets stuck)", HelpName = "N",
        CustomParser = ParseVisits,
    };
    readonly Option<int?> seed;

    public AutoplayOptions(Option<int?> seed)
    {
        this.seed = seed;
        // Without the player nothing counts visits: the run would go on for ever, not end after N.
        visits.Validators.Add(r =>
        {
            if (!r.GetValue(autoplay)) r.AddError("--visits works only with --autoplay");
        });
    }

    public IEnumerable<Option> Options => [autoplay, visits];

    public Func<GameEngine, IInputDriver>? Driver(ParseResult result)
    {
        if (!result.GetValue(autoplay)) return null;
        int? limit = result.GetValue(visits);
        int playerSeed = result.GetValue(seed) ?? 1;
        return _ => AutoplayPlayer.Create(limit, playerSeed);
    }

    static int? ParseVisits(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1) return n;
        r.AddError($"--visits wants a whole number of 1 or more, not '{text}'");
        return null;
    }
}
