/*
 * Turns the argument list into a DesktopOptions, or into an exit code when the run should end at
 * once. Parse builds a fresh Definition, adds the pointer drivers' options to its root command and
 * lets the library parse. The custom parsers report a bad value through AddError, so Parse finds
 * it in result.Errors and stops before collecting values. Help and version are handled next, and
 * only then is the record filled. Values are looked up by option object, so the Definition that
 * built the root must also be the one read from.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace MakeoverDuel.Desktop.CommandLine;

/// <summary>The executable's options, the same for people and tests; <c>--help</c> lists them.</summary>
public static class CommandLineOptions
{
    /// <summary>Exit code of an unknown option or a bad value.</summary>
    public const int UsageError = 2;

    /// <summary>The most steps a drawn frame may take with --speed.</summary>
    public const int MaxSpeed = 16;

    // Built afresh for every parse: an option belongs to the command it was added to.
    sealed class Definition
    {
        public readonly Option<(int, int)?> Window = new("--window")
        {
            Description = "Window size in pixels, for example 540x960", HelpName = "WxH", CustomParser = ParseSize,
        };
        public readonly Option<bool> FullScreen = new("--fullscreen") { Description = "Start in full screen" };
        public readonly Option<bool> Mute = new("--mute") { Description = "Mute sound, and remember it (the M key toggles sound and remembers it too)" };
        public readonly Option<bool> NoAds = new("--no-ads") { Description = "Show no banner and no interstitial" };
        /// <summary>
        /// A minus sign is accepted, so -5 is a seed, but spaces, separators and decimals are
        /// refused. The same option object goes to the driver sets, so one --seed also seeds the
        /// autoplay player.
        /// </summary>
        public readonly Option<int?> Seed = new("--seed")
        {
            Description = "Seed of the game's random draws", HelpName = "N",
            CustomParser = r => ParseNumber<int>(r, "--seed", "a whole number", t => int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null),
        };
        public readonly Option<string?> DataDir = new("--data-dir")
        {
            Description = "Folder of the saved game and the settings", HelpName = "DIR",
            // An empty name would quietly mean the player's own folder: a test or a script that meant a folder of
            // its own would play over the real saved game.
            CustomParser = r => r.Tokens.Count > 0 && !string.IsNullOrWhiteSpace(r.Tokens[0].Value) ? r.Tokens[0].Value
                : Refuse(r, "--data-dir wants a folder, not an empty name"),
        };
        public readonly Option<string?> PicturesDir = new("--pictures-dir")
        {
            Description = "Pictures folder in place of the system's; saved looks go in its \"Makeover Duel\" folder", HelpName = "DIR",
        };
        public readonly Option<string?> Screenshots = new("--screenshots")
        {
            Description = "Save a PNG of the view 1 s of game time after each scene starts, one at exit, and one at each press of F12", HelpName = "DIR",
        };
        /// <summary>
        /// Digits and a decimal point only: 2.5 passes, while -1 and 1e3 are refused. TryParse can
        /// still give infinity or NaN, hence the finite check.
        /// </summary>
        public readonly Option<double?> QuitAfter = new("--quit-after")
        {
            Description = "Close after this many seconds of game time", HelpName = "SECONDS",
            CustomParser = r => ParseNumber<double>(r, "--quit-after", "a number of seconds of 0 or more",
                t => double.TryParse(t, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : null),
        };
        /// <summary>
        /// 0, 17 and +4 are refused. The check uses MaxSpeed, but both texts here spell out 16 by
        /// hand and must change with it.
        /// </summary>
        public readonly Option<int?> Speed = new("--speed")
        {
            Description = "Run N steps of 1/60 s for each drawn frame, so game time runs N times faster (1 to 16)", HelpName = "N",
            CustomParser = r => ParseNumber<int>(r, "--speed", "a whole number from 1 to 16",
                t => int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is >= 1 and <= MaxSpeed ? v : null),
        };
        public readonly Option<string?> Stats = new("--stats") { Description = "Write frame-time figures as JSON at exit", HelpName = "FILE" };
        public readonly Option<bool> NoFrameCap = new("--no-frame-cap")
        {
            Description = "Draw frames as fast as the machine can, not 60 a second (for measuring with --stats)",
        };
        public readonly Option<string?> Log = new("--log") { Description = "The debug log to standard output too (-) or to this file too; it always goes to the data folder's logs", HelpName = "FILE|-" };

        /// <summary>
        /// An option is recognised only once listed here; left out, its name would be rejected as
        /// unknown.
        /// </summary>
        public RootCommand Root() => new("Makeover Duel: a spa treatment, a dress-up and a duel, for one finger.")
        {
            Window, FullScreen, Mute, NoAds, Seed, DataDir, PicturesDir, Screenshots, QuitAfter, Speed, Stats, NoFrameCap, Log,
        };
    }

    /// <summary>
    /// The options of <paramref name="args"/>, or null with the exit code when the run ends here: 0 after
    /// <c>--help</c>, <see cref="UsageError"/> after one line about an unknown option or a bad value.
    /// </summary>
    public static (DesktopOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var d = new Definition();
        var root = d.Root();
        // The sets only read the seed option and do not list it among their own, since the root
        // already holds it.
        var drivers = DriverOptionSets.All(d.Seed);
        foreach (var set in drivers)
            foreach (var option in set.Options) root.Options.Add(option);

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Only the first error is reported. Its line breaks and tabs become single spaces to
            // keep it on one line, and a final full stop is trimmed because the line written below
            // adds its own.
            var message = string.Join(' ', result.Errors[0].Message.Split(['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            error.WriteLine($"MakeoverDuel: {message.TrimEnd('.')}. See --help.");
            return (null, UsageError);
        }
        if (result.Action is not null) // --help or --version: the root itself has no action
        {
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return (null, code);
        }

        // Options not given stay null or false, except Speed, which becomes 1. The driver sets are
        // asked in order, stopping at the first that returns a driver; with none, Driver is null.
        return (new DesktopOptions
        {
            Window = result.GetValue(d.Window),
            FullScreen = result.GetValue(d.FullScreen),
            Mute = result.GetValue(d.Mute),
            NoAds = result.GetValue(d.NoAds),
            Seed = result.GetValue(d.Seed),
            DataDir = NonEmpty(result.GetValue(d.DataDir)),
            PicturesDir = NonEmpty(result.GetValue(d.PicturesDir)),
            ScreenshotDir = NonEmpty(result.GetValue(d.Screenshots)),
            QuitAfter = result.GetValue(d.QuitAfter),
            Speed = result.GetValue(d.Speed) ?? 1,
            StatsFile = NonEmpty(result.GetValue(d.Stats)),
            NoFrameCap = result.GetValue(d.NoFrameCap),
            LogFile = NonEmpty(result.GetValue(d.Log)),
            Driver = drivers.Select(d => d.Driver(result)).FirstOrDefault(d => d is not null),
        }, 0);
    }

    /// <summary>
    /// Returns null so that a parser can use it as an expression; the added error ends Parse before
    /// that null could pass for an option not given.
    /// </summary>
    static string? Refuse(ArgumentResult r, string why)
    {
        r.AddError(why);
        return null;
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;

    /// <summary>
    /// A null from parse means refused, so zero stays a valid result: --seed 0 returns 0.
    /// </summary>
    static T? ParseNumber<T>(ArgumentResult r, string option, string wanted, Func<string, T?> parse) where T : struct
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (parse(text) is { } value) return value;
        r.AddError($"{option} wants {wanted}, not '{text}'");
        return null;
    }

    static (int, int)? ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // 540X960 gives two parts and passes; 540 gives one and 540x960x2 gives three, and both
        // fall to the last error.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // A well-formed size outside the range, such as 50x960, gets its own message. A side
            // too large for int fails TryParse instead and gets the format message.
            if (w is >= 90 and <= 16384 && h is >= 90 and <= 16384) return (w, h);
            r.AddError($"--window wants each side from 90 to 16384 pixels, not '{text}'");
            return null;
        }
        r.AddError($"--window wants WIDTHxHEIGHT, for example 540x960, not '{text}'");
        return null;
    }
}
