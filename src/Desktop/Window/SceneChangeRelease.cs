using System.Diagnostics;
using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Desktop.Platform;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.Window;

/// <summary>
/// Gives memory back once a new scene is whole on screen: the textures only the old scene drew at once, then the
/// collector's garbage from decoding, then (a moment later, on a worker, as it walks the whole heap) the native
/// heap's free pages. The working set after that is logged for each scene.
/// </summary>
public sealed class SceneChangeRelease(TextureCache textures, IDebugLog log)
{
    /// <summary>Time for the old textures' memory to reach the heap (the driver frees some of it on its next flush).</summary>
    public const double TrimAfter = 0.3;

    static readonly bool trimOff = Environment.GetEnvironmentVariable("MD_NO_TRIM") == "1";
    static readonly bool collectOff = Environment.GetEnvironmentVariable("MD_NO_COLLECT") == "1";

    string? scene;
    double? trimAt;
    Task<long>? trimming;

    /// <summary>Call once the scene's first whole frame has been presented.</summary>
    public void SceneOnScreen(string sceneName, double now)
    {
        textures.ReleaseWhatThisFrameDidNotDraw();
        if (!collectOff) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        scene = sceneName;
        trimAt = now + TrimAfter;
    }

    /// <summary>Call after each presented frame.</summary>
    public void AfterFrame(double now)
    {
        if (trimming is { IsCompleted: true } done)
        {
            trimming = null;
            log.Write($"[memory] {scene}: working set {done.Result / (1024 * 1024)} MB after the old scene's release");
        }
        if (trimAt is not { } at || now < at || trimming is not null) return;
        trimAt = null;
        trimming = Task.Run(() =>
        {
            if (!trimOff) NativeHeap.Trim();
            using var self = Process.GetCurrentProcess();
            return self.WorkingSet64;
        });
    }
}
