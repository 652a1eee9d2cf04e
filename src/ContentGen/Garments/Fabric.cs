/*
 * Describes cloth as immutable values and supplies the palette they are built from; nothing here
 * draws. A cloth starts from a base colour, optionally with a print and inks, and the chained
 * methods each return a changed copy. Inks left null are worked out from the base colour when
 * read. The palette fills once, when its type is initialised, partly by position from the shared
 * art tables, so the order of those tables decides what several colour names mean.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Garments;

/// <summary>The prints a cloth can carry.</summary>
public enum Print
{
    /// <summary>
    /// Plain must stay first: it is the zero value, so it is also what default(Print) gives.
    /// </summary>
    Plain, Dots, Pin, Florals, Roses, Ditsy, Stripes, Breton, Diagonal, Gingham, Plaid, Paisley, Chevron,
    Buti, Sequins, Glitter, Hearts, Stars, Leaves, Lace, Denim, Bandhani, Brocade, Knit, Leopard, Waves, Mirror,
}

/// <summary>
/// A cloth: its colour, its print and the print's inks, an optional ombre towards a second colour (top to
/// bottom of the garment) and a sheen for satin and silk.
/// </summary>
public sealed record Fabric(SKColor Base, Print Print = Print.Plain, SKColor? Ink = null, SKColor? Ink2 = null)
{
    public SKColor? OmbreTo { get; init; }
    public float Scale { get; init; } = 1f;
    public bool Satin { get; init; }
    /// <summary>
    /// Kept apart from any alpha inside Base, which Sheer leaves untouched; 255 is opaque.
    /// </summary>
    public byte Alpha { get; init; } = 255;

    /// <summary>
    /// Lets the caller choose the substitute: with no ink set, InkOr(Red) gives Red, whereas
    /// PrintInk gives a darker Base.
    /// </summary>
    public SKColor InkOr(SKColor fallback) => Ink ?? fallback;
    public SKColor PrintInk => Ink ?? Art.Darker(Base, 0.3f);
    /// <summary>
    /// Falls back to Base, not to the first ink: a Teal cloth with only Aqua ink gets a lighter
    /// Teal here.
    /// </summary>
    public SKColor PrintInk2 => Ink2 ?? Art.Lighter(Base, 0.6f);

    /// <summary>
    /// The receiver is unchanged, so the result must be used: new Fabric(Sky).Ombre(Pink) keeps
    /// Base as Sky and sets OmbreTo to Pink.
    /// </summary>
    public Fabric Ombre(SKColor to) => this with { OmbreTo = to };
    public Fabric Shiny() => this with { Satin = true };
    /// <summary>
    /// Replaces the scale rather than multiplying it: Sized(2).Sized(3) ends at 3.
    /// </summary>
    public Fabric Sized(float scale) => this with { Scale = scale };
    public Fabric Sheer(byte alpha) => this with { Alpha = alpha };
}

/// <summary>The garment colours: the house pastels and jewels and the rest of a wardrobe.</summary>
public static class Hue
{
    /// <summary>
    /// Bound by index, so reordering Art.Pastels recolours these names without a compile error, and
    /// fewer than eight entries would make the whole type fail to initialise.
    /// </summary>
    public static readonly SKColor Pink = Art.Pastels[0], Lavender = Art.Pastels[1], Mint = Art.Pastels[2], Apricot = Art.Pastels[3],
        Sky = Art.Pastels[4], Lemon = Art.Pastels[5], Coral = Art.Pastels[6], Pistachio = Art.Pastels[7];
    public static readonly SKColor Ruby = Art.Jewels[0], Purple = Art.Jewels[1], Teal = Art.Jewels[2], Royal = Art.Jewels[3],
        Rust = Art.Jewels[4], Emerald = Art.Jewels[5], Raspberry = Art.Jewels[6], Indigo = Art.Jewels[7];

    /// <summary>
    /// Bytes run red, green, blue, and this constructor sets alpha to 255. White is slightly off
    /// pure, at 251, 249, 250.
    /// </summary>
    public static readonly SKColor White = new(0xFB, 0xF9, 0xFA);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    public static readonly SKColor Champagne = new(0xF1, 0xDC, 0xB8);
    public static readonly SKColor Blush = new(0xFC, 0xD5, 0xDC);
    public static readonly SKColor Lilac = new(0xDC, 0xC8, 0xF2);
    public static readonly SKColor Ice = new(0xD6, 0xEC, 0xF8);
    public static readonly SKColor Maroon = new(0x80, 0x1C, 0x3A);
    public static readonly SKColor Wine = new(0x93, 0x25, 0x52);
    public static readonly SKColor Red = new(0xD3, 0x2F, 0x3C);
    public static readonly SKColor Scarlet = new(0xEE, 0x45, 0x4E);
    public static readonly SKColor Fuchsia = new(0xE4, 0x2E, 0x8A);
    public static readonly SKColor Magenta = new(0xC1, 0x2E, 0xA0);
    public static readonly SKColor Plum = new(0x7E, 0x3F, 0x8F);
    public static readonly SKColor Mauve = new(0xC2, 0x8F, 0xB6);
    public static readonly SKColor Navy = new(0x27, 0x34, 0x66);
    public static readonly SKColor Cobalt = new(0x2F, 0x55, 0xC8);
    public static readonly SKColor Turquoise = new(0x2C, 0xC2, 0xC9);
    public static readonly SKColor Aqua = new(0x8E, 0xE3, 0xDD);
    public static readonly SKColor Bottle = new(0x1E, 0x5B, 0x3E);
    public static readonly SKColor Sage = new(0xA9, 0xC4, 0xA3);
    public static readonly SKColor Olive = new(0x8C, 0x93, 0x3F);
    public static readonly SKColor Mustard = new(0xE3, 0xA8, 0x2B);
    public static readonly SKColor Sunflower = new(0xFF, 0xCE, 0x3A);
    public static readonly SKColor Orange = new(0xF5, 0x84, 0x3A);
    public static readonly SKColor Peach = new(0xFF, 0xC8, 0xA8);
    public static readonly SKColor Salmon = new(0xF4, 0x8C, 0x7F);
    public static readonly SKColor Terracotta = new(0xC7, 0x65, 0x45);
    public static readonly SKColor Beige = new(0xE6, 0xD2, 0xB0);
    public static readonly SKColor Khaki = new(0xC2, 0xAE, 0x7E);
    public static readonly SKColor Camel = new(0xC0, 0x8A, 0x55);
    public static readonly SKColor Chocolate = new(0x6B, 0x42, 0x32);
    public static readonly SKColor Grey = new(0xB9, 0xBA, 0xC6);
    public static readonly SKColor Charcoal = new(0x3C, 0x3A, 0x48);
    public static readonly SKColor Black = new(0x2A, 0x26, 0x32);
    /// <summary>
    /// A colour only; the weave is chosen separately through Print.Denim, as when a frock pairs it
    /// with LightDenim.
    /// </summary>
    public static readonly SKColor Denim = new(0x4C, 0x70, 0xA8);
    public static readonly SKColor LightDenim = new(0x8F, 0xAF, 0xD8);
    public static readonly SKColor DarkDenim = new(0x2E, 0x45, 0x78);
    public static readonly SKColor Gold = Art.Gold;
    public static readonly SKColor DeepGold = new(0xD9, 0x9A, 0x2B);
    public static readonly SKColor Silver = Art.Silver;
    public static readonly SKColor RoseGold = Art.RoseGold;
    public static readonly SKColor Leaf = new(0x5E, 0xA8, 0x5A);
}
