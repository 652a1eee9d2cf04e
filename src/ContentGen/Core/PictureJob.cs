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

    /// <summary>Drawn on her in the front stance and bent into her <see cref="Pose"/> (thumbnails stay as drawn).</summary>
    public bool Posed { get; init; }

    /// <summary>A skirt over her knees: the knee bends in behind it, so the skirt is bent without the knee's part
    /// (the pixels it would have moved stay as drawn, which keeps the picture small).</summary>
    public bool OverKnees { get; init; }

    /// <summary>Run on the unpremultiplied RGBA pixels once the pose has bent them: bending resamples, so
    /// whatever the drawing did to its final pixels must be done again.</summary>
    public SpanAction? AfterPose { get; init; }

    public delegate void SpanAction(Span<byte> rgba);

    /// <summary>The path of a denser picture of part of this one, in the same frame, drawn over it where this one
    /// would be blurred; null for none.</summary>
    public string? Detail { get; init; }

    /// <summary>The path of a piece of this picture, in the same frame, that the game draws over everything of this
    /// picture's sorting order; null for none.</summary>
    public string? Over { get; init; }

    /// <summary>Clear beyond the first height (in units), whole past the second, in between faded: clear below when
    /// the first is the lower, clear above when it is the higher; the colours stay as drawn.</summary>
    public (float From, float To)? FadeIn { get; init; }

    /// <summary>A square thumbnail of this picture under another path (same drawing, fitted, pivot centred).</summary>
    public PictureJob Thumbnail(string path, int size) => this with { Path = path, ThumbnailSize = size, Detail = null, Over = null };
}

/// <summary>An axis-aligned rectangle in scene units.</summary>
public readonly record struct UnitRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public static UnitRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
}

/// <summary>
/// One sound to synthesise: samples in -1..1 at <see cref="Rate"/>, mono, or stereo frames (left, right) when
/// <see cref="Channels"/> is 2.
/// </summary>
public sealed record SoundJob(string Name, Func<float[]> Synthesize, bool Loop = false)
{
    /// <summary>The effects' rate: they are short and soft-topped, so 16 kHz of bandwidth is plenty.</summary>
    public const int SampleRate = 32000;

    public int Rate { get; init; } = SampleRate;
    public int Channels { get; init; } = 1;

    /// <summary>What the clip is for in the mix, which sets its loudness.</summary>
    public Audio.SoundRole Role { get; init; } = Audio.SoundRole.Tap;

    /// <summary>Music, which steps back while a clip with a <see cref="Duck"/> plays.</summary>
    public bool Music { get; init; }

    /// <summary>How far and how long the music steps back when this clip plays.</summary>
    public SoundDuck? Duck { get; init; }

    /// <summary>Stored as Opus at this many bits a second (at 48 kHz), or as 16-bit WAV when 0.</summary>
    public int OpusBitrate { get; init; }

    /// <summary>Its file in the sounds folder.</summary>
    public string FileName => Name + (OpusBitrate > 0 ? ".opus" : ".wav");

    /// <summary>Further takes of the same sound, each made and leveled like the first; the game picks one a play.</summary>
    public Func<float[]>[] MoreTakes { get; init; } = [];

    /// <summary>For a take after the first, the clip it belongs to (its own name is "Clip-2" and on).</summary>
    public string? TakeOf { get; init; }

    /// <summary>The clip's name in the manifest.</summary>
    public string Clip => TakeOf ?? Name;

    /// <summary>Every take as a job of its own, the first under the clip's name.</summary>
    public IEnumerable<SoundJob> Takes() =>
        [this with { MoreTakes = [] }, .. MoreTakes.Select((make, i) => this with { Name = $"{Name}-{i + 2}", Synthesize = make, MoreTakes = [], TakeOf = Name })];
}

/// <summary>The music's dip under a clip: <paramref name="Db"/> down, reached in <paramref name="Attack"/> seconds,
/// held for <paramref name="Hold"/>, back over <paramref name="Release"/>.</summary>
public sealed record SoundDuck(double Db, double Attack, double Hold, double Release);

/// <summary>A group of related pictures and sounds (the girl, the wardrobe, the spa, the interface ...).</summary>
public interface IContentModule
{
    IEnumerable<PictureJob> Pictures();
    IEnumerable<SoundJob> Sounds() => [];
}
