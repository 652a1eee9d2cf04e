using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.CommandLine;

/// <summary>One run's choices from the command line. Values left null fall back to the remembered settings.</summary>
public sealed record DesktopOptions
{
    public (int Width, int Height)? Window { get; init; }
    public bool FullScreen { get; init; }
    public bool Mute { get; init; }
    public bool NoAds { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? PicturesDir { get; init; }
    public string? ScreenshotDir { get; init; }
    /// <summary>Game seconds after which the window closes by itself.</summary>
    public double? QuitAfter { get; init; }
    /// <summary>Engine steps for each drawn frame (--speed).</summary>
    public int Speed { get; init; } = 1;
    public string? StatsFile { get; init; }
    /// <summary>Frames as fast as they come, each stepping the engine by the time that really passed.</summary>
    public bool NoFrameCap { get; init; }
    public string? LogFile { get; init; }

    /// <summary>
    /// Makes the player that sets the pointer before every frame in place of the mouse (autoplay, monkey), once the
    /// engine exists; null reads the mouse.
    /// </summary>
    public Func<GameEngine, IInputDriver>? Driver { get; init; }
}
