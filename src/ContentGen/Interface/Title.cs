using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The game's title lettering: "Makeover" in bouncing candy-pink letters over a violet "Duel", sticker outlines,
/// sparkles and a little heart. Used by the title picture and the house ads.
/// </summary>
public static class Title
{
    public static readonly SKColor Outline = new(0x6A, 0x1E, 0x5C);

    /// <summary>Draws the title centred at (cx, cy), <paramref name="width"/> units wide (about 0.46 of that tall).</summary>
    public static void Draw(SKCanvas c, float cx, float cy, float width)
    {
        float k = width / 9f;
        using var top = Ui.CentreOn(Ui.FitWidth(
            Ui.Bold(Ui.Letters("Makeover", 1f, 0.07f, (i, _) => (i % 2 == 0 ? -5f : 4f, i % 2 == 0 ? 0.03f : -0.03f, 1f)), 0.035f), width * 0.96f),
            cx, cy + 0.95f * k);
        using var bottom = Ui.CentreOn(Ui.FitWidth(
            Ui.Bold(Ui.Letters("Duel", 1f, 0.08f, (i, _) => (i % 2 == 0 ? 4f : -4f, 0f, 1f)), 0.035f), width * 0.5f),
            cx + 0.35f * k, cy - 1.3f * k);

        Ui.StickerText(c, bottom, new SKColor(0xC9, 0xA8, 0xFF), new SKColor(0x74, 0x3C, 0xD6), Outline, SKColors.White,
            0.09f * k, 0.13f * k);
        Ui.StickerText(c, top, new SKColor(0xFF, 0xB0, 0xD4), new SKColor(0xF0, 0x3C, 0x8C), Outline, SKColors.White,
            0.09f * k, 0.13f * k);

        // A heart just before "Duel", clear of its D; sparkles at the corners.
        using var heart = Ui.Apply(Ui.Heart(cx - 2.55f * k, cy - 1.15f * k, 0.95f * k),
            SKMatrix.CreateRotationDegrees(-14, cx - 2.55f * k, cy - 1.15f * k));
        Ui.StickerText(c, heart, new SKColor(0xFF, 0x8C, 0xB8), new SKColor(0xE8, 0x2C, 0x6C), Outline, SKColors.White,
            0.07f * k, 0.1f * k, 0.5f);
        ButtonsModule.SparkleStar(c, cx + 4.25f * k, cy + 1.95f * k, 0.32f * k);
        ButtonsModule.SparkleStar(c, cx - 4.2f * k, cy - 0.3f * k, 0.22f * k);
        ButtonsModule.SparkleStar(c, cx + 3.2f * k, cy - 1.75f * k, 0.2f * k);
    }
}
