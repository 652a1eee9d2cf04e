namespace MakeoverDuel.Desktop.Diagnostics;

/// <summary>
/// Each scene's peaks, logged as the next scene loads: the process's working set at its highest (the kernel's high
/// water mark, set back to the present at each change on Linux) and the collector's heap at its largest, garbage
/// included, sampled after every frame. The run's own peak is the highest of the scenes'.
/// </summary>
public sealed class ScenePeaks
{
    const string Status = "/proc/self/status", ClearRefs = "/proc/self/clear_refs";
    static readonly bool canReset = OperatingSystem.IsLinux() && File.Exists(ClearRefs);

    /// <summary>The highest working set a scene reached, of those already logged, in bytes.</summary>
    static long earlierPeak;

    long heapMost, heapLeast = long.MaxValue;

    /// <summary>The process's peak working set so far, in bytes, across the resets a scene change makes.</summary>
    public static long RunPeak()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return Math.Max(earlierPeak, self.PeakWorkingSet64);
    }

    /// <summary>Call after each presented frame.</summary>
    public void AfterFrame()
    {
        long heap = GC.GetTotalMemory(false);
        if (heap > heapMost) heapMost = heap;
        if (heap < heapLeast) heapLeast = heap;
    }

    /// <summary>The line for the scene that is over, then its peaks start again for the next.</summary>
    public string SceneOver(string scene, long mostTextureBytes)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        long peak = self.PeakWorkingSet64;
        earlierPeak = Math.Max(earlierPeak, peak);
        string line = $"[memory] {scene}: heap at most {heapMost / Mb} MB (least {Math.Min(heapLeast, heapMost) / Mb} MB), " +
            $"peak working set {peak / Mb} MB, pictures at most {mostTextureBytes / Mb} MB";
        heapMost = 0;
        heapLeast = long.MaxValue;
        if (canReset)
        {
            // "5" sets the high water mark back to the present working set; a kernel that refuses leaves it as it was.
            try { File.WriteAllText(ClearRefs, "5"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return line;
    }

    const long Mb = 1024 * 1024;
}
