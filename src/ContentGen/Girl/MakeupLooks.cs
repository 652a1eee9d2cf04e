using SkiaSharp;

namespace MakeoverDuel.ContentGen.Girl;

/// <summary>The eye-shade and lipstick items: colours and finishes, one look per item number.</summary>
static class MakeupLooks
{
    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>EyeShades_1 .. EyeShades_28.</summary>
    public static readonly EyeMakeup[] Eyes =
    [
        new(C(0xF4A0B8)),                                                                                       // rose, matte
        new(C(0xFFB48A), Finish: Finish.Shimmer, Shape: ShadeShape.Gradient),                                   // peach shimmer
        new(C(0xC6A6F0), Finish: Finish.Glitter),                                                               // lilac glitter
        new(C(0xD09050), C(0x8A5426), Finish.Metallic, Liner.Wing, Shape: ShadeShape.Wing),                     // bronze, winged
        new(C(0x8E9ABC), C(0x3A4466), Finish.Shimmer, Liner.Smoky, Spread: 1.1f, Shape: ShadeShape.Wrap),       // smoky slate shimmer
        new(C(0xA8D8F8), C(0x4A78D0), Finish.Shimmer, Shape: ShadeShape.Gradient),                              // sky into blue
        new(C(0x38B07C), C(0x1E6A4A), Finish.Metallic, Liner.Thin, Shape: ShadeShape.Wing),                     // emerald metallic
        new(C(0xF8DA84), C(0xB07A3A), Finish.Glitter, Halo: true),                                              // gold halo glitter
        new(C(0xC070C8), C(0x6A2A7E), Finish.Shimmer, Liner.Smoky, Spread: 1.2f, Shape: ShadeShape.Wrap),       // smoky plum shimmer
        new(C(0xFF8A6A), Lower: C(0xFF7A5A)),                                                                   // coral with a coloured lower line
        new(C(0xE6C292), Finish: Finish.Shimmer, Liner: Liner.Wing, Shape: ShadeShape.Wing),                    // champagne, winged
        new(C(0xFFC46A), C(0xE8505A), Shape: ShadeShape.Gradient),                                              // sunset two-tone
        new(C(0xFFF4EE), C(0x1E9AA0), CutCrease: true),                                                         // teal cut crease
        new(C(0xF7A8D0), Finish: Finish.Glitter, Gems: true),                                                   // pink glitter with gems
        new(C(0xB08466), C(0x6A4A3A), Liner: Liner.Thin, Shape: ShadeShape.Wrap),                               // mocha matte
        new(C(0x94A8E0), C(0x2A3A78), Liner: Liner.Bold, LinerColour: C(0x1E2A5A), Shape: ShadeShape.Wing),     // navy, bold wing
        new(C(0xA8E8CC), Finish: Finish.Shimmer, Lower: C(0x5CC8A0), Shape: ShadeShape.Gradient),               // mint shimmer
        new(C(0xFFC0D8), C(0xB0306A), Finish.Shimmer, Halo: true),                                              // berry halo
        new(C(0xD8DCE8), C(0x6A7080), Finish.Metallic, Liner.Smoky, Shape: ShadeShape.Wrap),                    // silver smoke
        new(C(0xFF9AB0), C(0x8AB8FF), Finish.Glitter, Shape: ShadeShape.Gradient),                              // pink into blue glitter
        new(C(0xE08848), C(0x8A3A20), Finish.Metallic, Liner.Wing, Shape: ShadeShape.Wing),                     // copper, winged
        new(C(0xB878E6), C(0x6A2AA0), Liner: Liner.Bold, LinerColour: C(0x4A1A7A), Shape: ShadeShape.Gradient), // violet, purple liner
        new(C(0xD89A86), Liner: Liner.Thin),                                                                    // soft rosy nude
        new(C(0xE83862), C(0x8A1030), Finish.Glitter, Shape: ShadeShape.Wing),                                  // ruby glitter
        new(C(0xFFE07A), C(0xE89A3A), Halo: true, Gems: true),                                                  // sunshine halo with gems
        new(C(0xD4F2FF), C(0x2A7AC8), Finish.Shimmer, CutCrease: true),                                         // ocean cut crease
        new(C(0xC89060), C(0x6A3C20), Finish.Metallic, Liner.Smoky, Spread: 1.25f, Shape: ShadeShape.Wrap),     // smoky bronze
        new(C(0xDCCCFF), Finish: Finish.Shimmer, Lower: C(0xF7A0C0), Gems: true, Shape: ShadeShape.Gradient),   // lavender with pink lower line
    ];

    /// <summary>Lipstick_1 .. Lipstick_15.</summary>
    public static readonly LipStyle[] Lips =
    [
        new(C(0xD8263E), LipFinish.Matte),                                                                      // classic red
        new(C(0xF26E9A), LipFinish.Gloss),                                                                      // pink gloss
        new(C(0xD89A88), LipFinish.Shimmer),                                                                    // nude shimmer
        new(C(0x9A1E4E), LipFinish.Ombre, C(0xF07AA0)),                                                         // berry ombre
        new(C(0xFF7060), LipFinish.Gloss),                                                                      // coral gloss
        new(C(0x7A2A5A), LipFinish.Matte),                                                                      // plum
        new(C(0xF7A08A), LipFinish.Gloss),                                                                      // peach gloss
        new(C(0xE0248A), LipFinish.Glitter),                                                                    // fuchsia glitter
        new(C(0x6E1A2A), LipFinish.Matte),                                                                      // wine
        new(C(0xD88A88), LipFinish.Metallic),                                                                   // rose gold
        new(C(0xF04A2A), LipFinish.Ombre, C(0xFFB08A)),                                                         // orange-red ombre
        new(C(0xB8708A), LipFinish.Shimmer),                                                                    // mauve shimmer
        new(C(0xC0102A), LipFinish.Gloss),                                                                      // cherry gloss
        new(C(0xF7A8BC), LipFinish.Matte),                                                                      // baby pink
        new(C(0xB888D8), LipFinish.Glitter),                                                                    // lilac glitter
    ];
}
