namespace MakeoverDuel.Engine;

/// <summary>Game time, advanced only by the frame loop with the step the platform (or a test) passes in.</summary>
public sealed class GameTime
{
    /// <summary>Tolerance for comparing accumulated times, so 150 steps of 1/60 s count as 2.5 s.</summary>
    internal const double Epsilon = 1e-6;

    /// <summary>Seconds since the engine started, as of the current frame.</summary>
    public double Now { get; private set; }

    /// <summary>The duration of the last frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the current frame's number.</summary>
    public long Frame { get; private set; }

    internal void Advance(double dt)
    {
        Frame++;
        Now += dt;
        DeltaTime = (float)dt;
    }
}
