using SkiaSharp;

namespace MakeoverDuel.ContentGen.Core;

/// <summary>
/// One picture to draw. The painter draws in scene units with y up (the canvas is set up for it);
/// <paramref name="Pivot"/> is the point, in the same units, that lands on the object's position in the game.
/// </summary>
public sealed record PictureJob(
    string Path,
    UnitRect Bounds,
    System.Numerics.Vector2 Pivot,
    float PixelsPerUnit,
    Action<SKCanvas> Draw)
{
    /// <summary>Set for a thumbnail: the picture is fitted into a square of this many pixels.</summary>
    public int ThumbnailSize { get; init; }

    /// <summary>Keeps the full bounds instead of trimming: for pictures that the scenes stretch into a rectangle of
    /// their own size, whose proportions must then be the bounds' and not those of the drawn pixels.</summary>
    public bool KeepBounds { get; init; }

    /// <summary>A square thumbnail of this picture under another path (same drawing, fitted, pivot centred).</summary>
    public PictureJob Thumbnail(string path, int size) => this with { Path = path, ThumbnailSize = size };
}

/// <summary>An axis-aligned rectangle in scene units.</summary>
public readonly record struct UnitRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public static UnitRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
}

/// <summary>One sound to synthesise: mono samples in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed record SoundJob(string Name, Func<float[]> Synthesize, bool Loop = false)
{
    public const int SampleRate = 32000;
}

/// <summary>A group of related pictures and sounds (the girl, the wardrobe, the spa, the interface ...).</summary>
public interface IContentModule
{
    IEnumerable<PictureJob> Pictures();
    IEnumerable<SoundJob> Sounds() => [];
}
