using System.Diagnostics;
using System.Text.Json;

namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>Frame times between consecutive presented frames, and what the process cost, written as JSON at exit.</summary>
public sealed class FrameStats
{
    readonly List<double> frameMs = new(1 << 14);
    readonly Stopwatch clock = Stopwatch.StartNew();
    double? last;

    /// <summary>Milliseconds from the process start to the first presented frame.</summary>
    public double? StartToFirstFrameMs { get; private set; }

    public int Frames => frameMs.Count + (last is null ? 0 : 1);

    /// <summary>Marks a frame as presented.</summary>
    public void FramePresented()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        if (last is { } previous) frameMs.Add(now - previous);
        else StartToFirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        last = now;
    }

    public sealed record Summary(int Frames, double MeanMs, double MedianMs, double P99Ms, double MaxMs, double PeakWorkingSetMb, double? StartToFirstFrameMs);

    public Summary Summarize()
    {
        var sorted = frameMs.Order().ToArray();
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        using var self = Process.GetCurrentProcess();
        return new Summary(
            Frames,
            Round(sorted.Length == 0 ? 0 : sorted.Average()),
            Round(Percentile(0.5)),
            Round(Percentile(0.99)),
            Round(sorted.Length == 0 ? 0 : sorted[^1]),
            Round(self.PeakWorkingSet64 / (1024.0 * 1024.0)),
            StartToFirstFrameMs is { } s ? Round(s) : null);
    }

    public static string ToJson(Summary s) =>
        JsonSerializer.Serialize(s, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true });

    static double Round(double v) => Math.Round(v, 3);
}
