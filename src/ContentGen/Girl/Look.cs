using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>What tells the player's girl from her rival: skin, eyes, brows, lips, face details and own hair.</summary>
sealed record Look(
    string Folder,
    SKColor Skin,
    SKColor Iris,
    SKColor Brow,
    SKColor Lips,
    SKColor Blush,
    bool SharpBrows,
    bool BeautyMark,
    bool Freckles,
    HairStyle Hair)
{
    public SKColor SkinShade => Art.Darker(Skin, 0.22f);
    public SKColor SkinLine => Art.Darker(Skin, 0.42f);

    /// <summary>The player's girl: fair, hazel-eyed, chestnut waves.</summary>
    public static readonly Look Girl = new("Girl", Art.SkinLight, new SKColor(0x8A, 0x5A, 0x2E), new SKColor(0x7A, 0x4E, 0x36),
        new SKColor(0xEE, 0x8A, 0x96), Art.Blush, SharpBrows: false, BeautyMark: false, Freckles: true, HairStyles.GirlOwn);

    /// <summary>The rival: warmer skin, dark eyes, sharper brows, a beauty mark, sleek black hair.</summary>
    public static readonly Look Rival = new("Rival", Art.SkinRival, new SKColor(0x4A, 0x2E, 0x22), new SKColor(0x3A, 0x24, 0x22),
        new SKColor(0xB8, 0x4A, 0x64), new SKColor(0xE8, 0x7A, 0x7E), SharpBrows: true, BeautyMark: true, Freckles: false, HairStyles.RivalOwn);
}
