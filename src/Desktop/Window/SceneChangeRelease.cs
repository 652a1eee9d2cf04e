using System.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Gives memory back once a new scene is whole on screen: the textures only the old scene drew at once, then (a
/// moment later) the collector's garbage from decoding and the old scene, then (on a worker, as it walks the whole
/// heap) the native heap's free pages. The working set after that is logged for each scene, with the collector's
/// committed memory and the pictures' textures beside it.
/// </summary>
public sealed class SceneChangeRelease(TextureCache textures, IDebugLog log)
{
    /// <summary>
    /// Game seconds for the old textures' memory to reach the heap (the driver frees some of it on its next flush).
    /// Game time, so a run at --speed N still measures a scene it leaves after a second of game time.
    /// </summary>
    public const double TrimAfter = 0.3;

    static readonly bool trimOff = Environment.GetEnvironmentVariable("MD_NO_TRIM") == "1";
    static readonly bool collectOff = Environment.GetEnvironmentVariable("MD_NO_COLLECT") == "1";

    string? scene;
    double? trimAt;
    Task<string>? trimming;

    /// <summary>Call once the scene's first whole frame has been presented, with the game's time.</summary>
    public void SceneOnScreen(string sceneName, double now)
    {
        textures.ReleaseWhatThisFrameDidNotDraw();
        scene = sceneName;
        trimAt = now + TrimAfter;
    }

    /// <summary>Call after each presented frame, with the game's time.</summary>
    public void AfterFrame(double now)
    {
        if (trimming is { IsCompleted: true } done)
        {
            trimming = null;
            log.Write(done.Result);
        }
        if (trimAt is not { } at || now < at || trimming is not null) return;
        trimAt = null;
        // Aggressive: compacts and gives the freed regions back to the system at once rather than keeping them for the
        // next scene; over ten visits the working set at the menu stays near its first value instead of rising by
        // 30 to 40 MB. It pauses the game a few milliseconds, once, in a scene that is already on screen.
        if (!collectOff) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long collector = GC.GetGCMemoryInfo().TotalCommittedBytes, pictures = textures.BytesLoaded;
        // The line names the scene measured, whatever scene is on screen by the time the worker is done.
        string measured = scene ?? "";
        trimming = Task.Run(() =>
        {
            if (!trimOff) NativeHeap.Trim();
            using var self = Process.GetCurrentProcess();
            return $"[memory] {measured}: working set {self.WorkingSet64 / Mb} MB after the old scene's release " +
                $"(collector {collector / Mb} MB committed, pictures {pictures / Mb} MB)";
        });
    }

    const long Mb = 1024 * 1024;
}
