using MakeoverDuel.Desktop.Drawing;
using MakeoverDuel.Engine;

namespace MakeoverDuel.Desktop.TestHost;

static class AheadReady
{
    /// <summary>Frames to wait for the pictures before going on anyway (what was missing then shows in the log).</summary>
    public const int Patience = 1200;

    /// <summary>
    /// Frames pass until the window has asked ahead for an announcement made when <paramref name="asked"/> was read
    /// (<see cref="TextureCache.AheadAsked"/>) and every picture asked ahead is loaded.
    /// </summary>
    public static IEnumerator<Wait> Wait(TextureCache textures, int asked)
    {
        for (int i = 0; i < Patience && (textures.AheadAsked == asked || textures.AheadPending > 0); i++) yield return MakeoverDuel.Engine.Wait.NextFrame;
        yield return MakeoverDuel.Engine.Wait.NextFrame;
    }
}
