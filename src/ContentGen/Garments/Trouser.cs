using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

public enum Leg { Straight, Skinny, Leggings, Flared, Palazzo, WideLeg, Salwar, Patiala, Jogger, Culotte, Capri, Dhoti, Cargo, Sharara, Harem }

/// <summary>What finishes a pair of trousers.</summary>
[Flags]
public enum Finish
{
    None = 0,
    Fly = 1 << 0,          // button and zip stitch
    Pockets = 1 << 1,      // curved front pockets
    Stitching = 1 << 2,    // jeans' contrast stitching
    Ripped = 1 << 3,
    SideStripe = 1 << 4,
    Border = 1 << 5,       // an embroidered band at the hem
    Cuffs = 1 << 6,        // turn-ups
    Crease = 1 << 7,       // pressed front crease
    Drawstring = 1 << 8,
    Belt = 1 << 9,
    CargoPockets = 1 << 10,
    Ruched = 1 << 11,      // gathers bunching at the ankle
    Tassels = 1 << 12,
    Buttons = 1 << 13,     // a row of buttons down the side
    Elastic = 1 << 14,     // a gathered elastic waist
}

/// <summary>One pair of trousers: leg cut x cloth x finish, from the waistband (y ~1.5..1.7) to the ankles.</summary>
public sealed record Trouser(Leg Leg, Fabric Cloth)
{
    public SKColor Accent { get; init; } = Hue.Gold;
    public SKColor? Accent2 { get; init; }
    public Finish Finish { get; init; }
    /// <summary>The waistband's cloth; the trousers' own (a shade darker) when null.</summary>
    public Fabric? Band { get; init; }
    /// <summary>A different cloth for the lower leg: a sharara's flare, a contrast cuff.</summary>
    public Fabric? Lower { get; init; }

    public bool Has(Finish f) => (Finish & f) != 0;
}
