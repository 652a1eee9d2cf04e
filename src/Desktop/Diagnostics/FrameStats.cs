using System.Diagnostics;
using System.Text.Json;

namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>
/// What each presented frame cost: from the first update of the frame to the end of its present, so the wait between
/// frames of a capped loop is not counted. Written as JSON at exit with what the process cost.
/// </summary>
public sealed class FrameStats
{
    readonly List<double> frameMs = new(1 << 14);
    readonly Stopwatch clock = Stopwatch.StartNew();
    double? started;
    double? firstAt;
    double lastAt;
    Collector since = Collector.Now();

    /// <summary>Milliseconds from the process start to the first presented frame.</summary>
    public double? StartToFirstFrameMs { get; private set; }

    public int Frames => frameMs.Count;

    /// <summary>Forgets the frames so far: the figures then cover only what follows (a benchmark's warm-up is over).</summary>
    public void Restart()
    {
        frameMs.Clear();
        since = Collector.Now();
        if (firstAt is not null) firstAt = lastAt = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Marks the start of a frame's work (later updates of the same frame do not move it).</summary>
    public void FrameStarted() => started ??= clock.Elapsed.TotalMilliseconds;

    /// <summary>Marks a frame as presented.</summary>
    public void FramePresented()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        if (firstAt is null)
        {
            StartToFirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            firstAt = now;
        }
        else if (started is { } s) frameMs.Add(now - s); // the first frame carries the start-up: it is reported apart
        lastAt = now;
        started = null;
    }

    public sealed record Summary(int Frames, double FramesPerSecond, double MeanMs, double MedianMs, double P99Ms, double MaxMs,
        double PeakWorkingSetMb, double? StartToFirstFrameMs, double GameSeconds, int StepsPerFrame,
        double AllocatedKbPerFrame, int Gen0Collections, int Gen1Collections, int Gen2Collections);

    /// <summary>The collector's counters, so the figures say what the measured frames allocated and collected.</summary>
    readonly record struct Collector(long Allocated, int Gen0, int Gen1, int Gen2)
    {
        public static Collector Now() =>
            new(GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    /// <summary>The figures so far; <paramref name="gameSeconds"/> and <paramref name="stepsPerFrame"/> tell how fast game time ran.</summary>
    public Summary Summarize(double gameSeconds = 0, int stepsPerFrame = 1)
    {
        var sorted = frameMs.Order().ToArray();
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        double seconds = firstAt is { } f ? (lastAt - f) / 1000 : 0;
        var now = Collector.Now();
        return new Summary(
            Frames,
            Round(seconds > 0 ? sorted.Length / seconds : 0),
            Round(sorted.Length == 0 ? 0 : sorted.Average()),
            Round(Percentile(0.5)),
            Round(Percentile(0.99)),
            Round(sorted.Length == 0 ? 0 : sorted[^1]),
            Round(ScenePeaks.RunPeak() / (1024.0 * 1024.0)),
            StartToFirstFrameMs is { } s ? Round(s) : null,
            Round(gameSeconds),
            stepsPerFrame,
            Round(sorted.Length == 0 ? 0 : (now.Allocated - since.Allocated) / 1024.0 / sorted.Length),
            now.Gen0 - since.Gen0,
            now.Gen1 - since.Gen1,
            now.Gen2 - since.Gen2);
    }

    public static string ToJson(Summary s) =>
        JsonSerializer.Serialize(s, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true });

    static double Round(double v) => Math.Round(v, 3);
}
