using SkiaSharp;
using static MakeoverDuel.ContentGen.Girl.Ink;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>Every hair style: the two girls' own and the 24 of the wardrobe, each a different cut, length and colour.</summary>
static class HairStyles
{
    // Hair colours.
    static readonly SKColor Black = new(0x2E, 0x24, 0x2A), BlueBlack = new(0x26, 0x2A, 0x3C), DarkBrown = new(0x4B, 0x30, 0x26),
        Chocolate = new(0x5E, 0x3A, 0x2A), Chestnut = new(0x80, 0x4C, 0x30), WarmBrown = new(0x9A, 0x62, 0x3E),
        LightBrown = new(0xB3, 0x80, 0x55), Auburn = new(0xA2, 0x44, 0x2A), Copper = new(0xC6, 0x66, 0x30),
        Honey = new(0xD8, 0xA6, 0x5C), Golden = new(0xE6, 0xC0, 0x70), Platinum = new(0xEE, 0xE0, 0xBC),
        Rose = new(0xEA, 0x96, 0xB2), Lavender = new(0xB4, 0x9E, 0xE2), PastelBlue = new(0x94, 0xB6, 0xE8),
        Mint = new(0x8E, 0xCE, 0xB6), Burgundy = new(0x7E, 0x28, 0x42), Plum = new(0x3A, 0x24, 0x34);

    // Trinket colours.
    static readonly SKColor Pink = new(0xF2, 0x7E, 0xA6), Red = new(0xD8, 0x34, 0x4C), Sky = new(0x7C, 0xB8, 0xF0),
        Lilac = new(0xC8, 0xA8, 0xF4), Cream = new(0xFF, 0xF4, 0xDC), Coral = new(0xFF, 0x8A, 0x72), Teal = new(0x2E, 0xA8, 0x9A);

    public static readonly HairStyle GirlOwn = new("Girl", Chestnut, h => h
        .Back(3.1f, Texture.Wavy).Locks(3.0f, Texture.Wavy).Cap(0.0f).Fringe(FringeKind.Curtain));

    public static readonly HairStyle RivalOwn = new("Rival", Plum, h => h
        .Back(3.0f, Texture.Straight, 1.02f).Locks(2.9f, Texture.Straight).Cap(0.3f).Fringe(FringeKind.SweptRight));

    /// <summary>Hair_1 .. Hair_24.</summary>
    public static readonly HairStyle[] Wardrobe =
    [
        // 1 long, sleek and straight, centre parting
        new("Hair_1", Black, h => h.Back(2.6f).Locks(2.5f).Cap(0)),
        // 2 shoulder-length waves with a curtain fringe
        new("Hair_2", Honey, h => h.Back(4.3f, Texture.Wavy, 1.06f).Locks(4.35f, Texture.Wavy, outward: 0.12f).Cap(0).Fringe(FringeKind.Curtain)),
        // 3 chin bob with blunt bangs and a clip
        new("Hair_3", Auburn, h => h.Back(5.15f, Texture.Straight, 1.04f).Cap(null, 1.02f).Fringe(FringeKind.Blunt).Clip(0.62f, 6.78f, -30, Rgb(0xF2C14E))),
        // 4 high ponytail, swept fringe, scrunchie
        new("Hair_4", DarkBrown, h => h.Ponytail(1, Texture.Straight, 3.6f).Cap(null).Fringe(FringeKind.SweptLeft).Scrunchie(0.32f, 7.72f, 0.11f, Pink)),
        // 5 rose twin tails with bows
        new("Hair_5", Rose, h => h.TwinTails(Texture.Wavy, 3.7f).Cap(0).Fringe(FringeKind.Blunt).Bow(-0.9f, 7.05f, 0.2f, Sky).Bow(0.9f, 7.05f, 0.2f, Sky)),
        // 6 top bun with wisps and a flower
        new("Hair_6", Chestnut, h => h.Cap(null).Bun(0, 7.78f, 0.33f).Fringe(FringeKind.Wispy).Flower(0.36f, 7.55f, 0.16f, Cream)),
        // 7 platinum pixie
        new("Hair_7", Platinum, h => h.Cap(null, 1.03f).Sideburns().Fringe(FringeKind.SweptRight)),
        // 8 long curls with a golden band
        new("Hair_8", DarkBrown, h => h.Back(3.0f, Texture.Curly, 1.12f).Locks(2.9f, Texture.Curly, width: 1.1f, outward: 0.1f).Cap(0, 1.05f).Band(Rgb(0xE8B64A), 0.05f)),
        // 9 copper braid over the shoulder
        new("Hair_9", Copper, h => h.Back(4.6f).Cap(-0.25f).Locks(5.0f, left: true, right: false, width: 0.8f).SideBraid(1, 2.8f, Teal).Flower(0.78f, 6.85f, 0.13f, Coral)),
        // 10 lavender waves, side parting, pearl pins
        new("Hair_10", Lavender, h => h.Back(2.9f, Texture.Wavy, 1.05f).Locks(2.8f, Texture.Wavy, outward: 0.08f).Cap(0.32f).Fringe(FringeKind.SweptRight).Pearls(0.42f, 7.05f, -25)),
        // 11 half-up with a bow
        new("Hair_11", LightBrown, h => h.Back(3.2f, Texture.Wavy).Locks(3.1f, Texture.Wavy).Cap(0).Fringe(FringeKind.Curtain).Bow(0, 7.62f, 0.26f, Red)),
        // 12 space buns
        new("Hair_12", Golden, h => h.Back(4.5f, Texture.Straight, 1.02f).Cap(0).Bun(-0.58f, 7.55f, 0.27f).Bun(0.58f, 7.55f, 0.27f).Fringe(FringeKind.Curtain)),
        // 13 waist-long straight silver-blonde
        new("Hair_13", Platinum, h => h.Back(1.9f).Locks(1.8f, width: 1.05f).Cap(-0.3f).Fringe(FringeKind.SweptLeft), Tips: PastelBlue),
        // 14 big shoulder curls with a headscarf band
        new("Hair_14", Black, h => h.Back(4.3f, Texture.Curly, 1.25f).Locks(4.3f, Texture.Curly, width: 1.15f, outward: 0.22f).Cap(0, 1.12f).Band(Coral, 0.085f, dots: true)),
        // 15 rose-gold fishtail over the other shoulder
        new("Hair_15", Rose, h => h.Back(4.6f).Cap(0.25f).Locks(5.0f, left: false, right: true, width: 0.8f).SideBraid(-1, 2.6f, Lilac, 0.15f, 18), Tips: Rgb(0xF6C7A0)),
        // 16 straight lob with side parting and a pearl clip
        new("Hair_16", Chocolate, h => h.Back(4.35f, Texture.Straight, 1.03f).Locks(4.4f, outward: 0.05f).Cap(-0.3f).Fringe(FringeKind.SweptLeft).Clip(-0.6f, 6.85f, 25, Cream)),
        // 17 crown braid with long waves and little flowers
        new("Hair_17", Golden, h => h.Back(2.9f, Texture.Wavy).Locks(2.8f, Texture.Wavy).Cap(0).CrownBraid().Flower(-0.68f, 7.12f, 0.1f, Pink).Flower(0.68f, 7.12f, 0.1f, Pink).Flower(0, 7.45f, 0.11f, Cream)),
        // 18 two braids
        new("Hair_18", Auburn, h => h.Cap(0).Fringe(FringeKind.Curtain)
            .Braid([P(-0.82f, 6.3f), P(-1.0f, 5.6f), P(-0.95f, 4.6f), P(-0.84f, 3.6f), P(-0.8f, 3.2f)], 0.14f, 10, Rgb(0xF5D65A))
            .Braid([P(0.82f, 6.3f), P(1.0f, 5.6f), P(0.95f, 4.6f), P(0.84f, 3.6f), P(0.8f, 3.2f)], 0.14f, 10, Rgb(0xF5D65A))),
        // 19 ombre waves, brown into honey
        new("Hair_19", WarmBrown, h => h.Back(2.7f, Texture.Wavy, 1.04f).Locks(2.6f, Texture.Wavy, width: 1.05f).Cap(0), Tips: Honey),
        // 20 messy top knot with a band
        new("Hair_20", BlueBlack, h => h.Cap(null, 1.02f).Bun(0.05f, 7.85f, 0.3f, messy: true).Band(Teal, 0.07f).Fringe(FringeKind.Wispy)),
        // 21 retro flipped bob in burgundy
        new("Hair_21", Burgundy, h => h.Back(5.05f, Texture.Straight, 1.08f, flip: 0.16f).Cap(0.3f, 1.05f).Fringe(FringeKind.SweptRight).Bow(0.7f, 7.2f, 0.16f, Rgb(0xFFD27A))),
        // 22 curly high ponytail with a bow
        new("Hair_22", Honey, h => h.Ponytail(-1, Texture.Curly, 3.8f).Cap(null).Fringe(FringeKind.Curtain).Bow(-0.32f, 7.75f, 0.18f, Pink)),
        // 23 long straight with blunt bangs and a side clip
        new("Hair_23", BlueBlack, h => h.Back(2.4f).Locks(2.3f).Cap(null).Fringe(FringeKind.Blunt).Clip(0.82f, 6.55f, 80, Rgb(0xE85A8C), 0.26f)),
        // 24 mint half-up buns with waves
        new("Hair_24", Mint, h => h.Back(3.4f, Texture.Wavy).Locks(3.3f, Texture.Wavy).Cap(0).Bun(-0.52f, 7.5f, 0.2f).Bun(0.52f, 7.5f, 0.2f).Fringe(FringeKind.Wispy), Tips: Lavender),
    ];

    static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
