/*
 * Supplies one picture job, a white square one unit on a side centred on the origin, whose drawing
 * waits until the job's callback is run.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Placeholder;

/// <summary>Plain shapes until the real art lands.</summary>
public sealed class PlaceholderModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/white", UnitRect.Centered(0, 0, 1, 1), new(0, 0), 64, c =>
        {
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawRect(-0.5f, -0.5f, 1, 1, p);
        });
    }
}
