using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>
/// One dress, frock or top: silhouette (neckline, sleeves, waist, skirt, hem) x cloth (bodice, skirt, sleeves,
/// tiers) x trim. Painted by <see cref="DressPainter"/> in the girl's frame.
/// </summary>
public sealed record Dress
{
    public Neck Neck { get; init; } = Neck.Round;
    public Sleeve Sleeve { get; init; } = Sleeve.None;
    /// <summary>The waist seam: 1.6 natural, ~2.6 empire, ~0.8 dropped.</summary>
    public float Waist { get; init; } = 1.6f;
    public Skirt Skirt { get; init; } = Skirt.ALine;
    public float HemY { get; init; } = -7.3f;
    public Hem Hem { get; init; } = Hem.Wave;
    /// <summary>How much lower the sides of a high-low hem fall, or the far side of an asymmetric one.</summary>
    public float Rise { get; init; }
    public int Tiers { get; init; } = 1;
    /// <summary>False for a top or kurta cut in one piece from the shoulders to the hem.</summary>
    public bool Seam { get; init; } = true;

    public required Fabric Body { get; init; }
    public Fabric? SkirtCloth { get; init; }
    public Fabric? SleeveCloth { get; init; }
    /// <summary>Cloths of the tiers from the top down, cycled.</summary>
    public Fabric[]? TierCloths { get; init; }
    /// <summary>A dupatta, a saree's pallu, or the sheer overlay of a tulle skirt.</summary>
    public Fabric? Drape { get; init; }
    /// <summary>An open jacket or waistcoat over a top; with <see cref="LayerSleeves"/> it has long sleeves.</summary>
    public Fabric? Layer { get; init; }
    public bool LayerSleeves { get; init; }
    /// <summary>Leggings under a long kurta, or the under-frill of a petticoat.</summary>
    public Fabric? Under { get; init; }

    public SKColor Accent { get; init; } = Hue.Gold;
    public SKColor? Accent2 { get; init; }
    public Trim Trims { get; init; }

    public bool Has(Trim t) => (Trims & t) != 0;
    public Fabric SkirtFabric => SkirtCloth ?? Body;
    public Fabric SleeveFabric => SleeveCloth ?? Body;
}
