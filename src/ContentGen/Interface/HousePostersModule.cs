using MakeoverDuel.ContentGen.Core;
using SkiaSharp;
using static MakeoverDuel.ContentGen.Interface.HouseTipsModule;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The house interstitials' full-view posters (11.25 x 20), each with something worth a glance while the game waits
/// and each shown just before the scene it is about: "Ads/Poster_SCENE_N" on every way into SCENE,
/// "Ads/Poster_SCENE_after_FROM_N" only on the way there from FROM. Every poster ends in one clear button saying where
/// it goes on to, drawn where the window makes it press (<see cref="ButtonY"/>), and "Ads/ButtonHeld" is the shade the
/// window lays over it while a finger holds it.
/// </summary>
public sealed class HousePostersModule : IContentModule
{
    const float ViewW = 11.25f, ViewH = 20f;
    /// <summary>The go-on button, in the poster's units: the window's hit area is this rectangle.</summary>
    public const float ButtonY = -8.65f, ButtonW = 6.4f, ButtonH = 1.5f;

    static readonly SKColor Ink = new(0x5A, 0x2A, 0x6E);
    static readonly SKColor Soft = new(0x8A, 0x4A, 0x78);

    public IEnumerable<PictureJob> Pictures()
    {
        // The dress-up follows the spa with no break between them, so no poster can come just before it; it teaches
        // itself in the scene. The way back to the menu has two: what a win pays after a duel, the menu's own else.
        yield return Poster("Ads/Poster_Spa_Scene_1", new SKColor(0xC8, 0xEE, 0xE2), Spa, "Start the spa", Ui.Teal);
        yield return Poster("Ads/Poster_Vs_Scene_1", new SKColor(0xFF, 0xD4, 0xE6), Duel, "Start the duel", Ui.Rose);
        yield return Poster("Ads/Poster_MainMenu_after_Vs_Scene_1", new SKColor(0xFF, 0xE8, 0xB8), Coins, "To the menu", Ui.Amber);
        yield return Poster("Ads/Poster_MainMenu_1", new SKColor(0xF6, 0xDA, 0xF0), Menu, "To the menu", Ui.Violet);
        yield return new PictureJob("Ads/ButtonHeld", UnitRect.Centered(0, 0, ButtonW, ButtonH), new(0, 0), 80f, Held) { KeepBounds = true };
    }

    static PictureJob Poster(string path, SKColor tint, Action<SKCanvas> body, string goesOn, SKColor buttonColor) =>
        new(path, UnitRect.Centered(0, 0, ViewW, ViewH), new(0, 0), 80f, c =>
        {
            Backing(c, tint);
            body(c);
            GoOn(c, goesOn, buttonColor);
        }) { KeepBounds = true };

    static void Backing(SKCanvas c, SKColor tint)
    {
        var view = new SKRect(-ViewW / 2, -ViewH / 2, ViewW / 2, ViewH / 2);
        c.ClipRect(view);
        using (var bg = Ui.Radial(0, 3f, 15f, [Ui.Cream, tint, Art.Darker(tint, 0.12f)], [0f, 0.55f, 1f])) c.DrawRect(view, bg);
        Scenery.Backdrop.Bokeh(c, view, "tips-bokeh-" + tint, 12, 0.3f, 0.9f, SKColors.White, 70);
        // A card for the text, so every line reads on a quiet ground.
        using var card = Ui.RoundRect(0, -0.6f, 10.2f, 14.4f, 0.6f);
        Ui.Shadow(c, card, 0.1f, 0.15f, 50);
        using (var f = Ui.Fill(SKColors.White.WithAlpha(225))) c.DrawPath(card, f);
        using (var rim = Ui.Stroke(Art.Darker(tint, 0.25f).WithAlpha(160), 0.05f)) c.DrawPath(card, rim);
    }

    /// <summary>The one button of a poster: a candy pill with where it goes and an arrow, under the card.</summary>
    static void GoOn(SKCanvas c, string label, SKColor color)
    {
        using var dome = Ui.PillButton(c, 0, ButtonY, ButtonW, ButtonH, color);
        using var raw = Ui.Bold(Ui.Text(label, 0.62f, 0, 0, 0.01f), 0.012f);
        var b = raw.TightBounds;
        const float arrow = 0.62f, gap = 0.3f;
        float left = -(b.Width + gap + arrow) / 2;
        using var text = Ui.Transformed(raw, SKMatrix.CreateTranslation(left - b.Left, ButtonY - b.MidY));
        using var mark = Glyphs.Arrow(left + b.Width + gap + arrow / 2, ButtonY, arrow, 1);
        using var both = Ui.Union(text, mark);
        using (var edge = Ui.Stroke(Art.Darker(color, 0.4f), 0.09f)) c.DrawPath(both, edge);
        using var w = Ui.Fill(SKColors.White);
        c.DrawPath(both, w);
    }

    /// <summary>The shade over a held button: the button's own pill, dark and half clear.</summary>
    static void Held(SKCanvas c)
    {
        using var pill = Ui.RoundRect(0, 0, ButtonW - 0.1f, ButtonH - 0.1f, (ButtonH - 0.1f) / 2);
        using var f = Ui.Fill(new SKColor(0x3A, 0x10, 0x30, 80));
        c.DrawPath(pill, f);
    }

    /// <summary>The kicker ribbon and the big headline above the card.</summary>
    static void Heading(SKCanvas c, string kicker, string headline, SKColor color)
    {
        using var tag = Ui.CentreOn(Ui.Bold(Ui.Text(kicker, 0.48f, 0, 0, 0.06f), 0.008f), 0, 8.3f);
        using (var ribbon = Ui.RoundRect(0, 8.3f, tag.TightBounds.Width + 1.1f, 0.95f, 0.47f))
        {
            Ui.Shadow(c, ribbon, 0.06f, 0.06f, 60);
            using var f = Ui.Dome(ribbon.Bounds, color);
            c.DrawPath(ribbon, f);
        }
        using (var w = Ui.Fill(SKColors.White)) c.DrawPath(tag, w);
        using var title = Ui.CentreOn(Ui.Bold(Ui.Text(headline, 0.82f, 0, 0, 0.01f), 0.014f), 0, 7.15f);
        using var fitted = title.TightBounds.Width > 10.4f ? Ui.FitWidth(new SKPath(title), 10.4f) : new SKPath(title);
        // Deep shades of the poster's colour in a white rim, so the headline stands off the pale ground.
        Ui.StickerText(c, fitted, Art.Darker(color, 0.12f), Art.Darker(color, 0.4f), SKColors.White, SKColors.White, 0.07f, 0, 0.3f, 0.8f);
    }

    static void Icon(SKCanvas c, string category, float scale) { c.Scale(scale); CategoryIconsModule.Draw(c, category); }

    static void Glyph(SKCanvas c, SKPath glyph, SKColor color)
    {
        using var f = Ui.Fill(Art.Darker(color, 0.45f));
        c.DrawPath(glyph, f);
    }

    static void Numbered(SKCanvas c, int n, float x, float y, SKColor color) =>
        Badge(c, x, y, 0.42f, color, cc =>
        {
            using var digit = Ui.CentreOn(Ui.Bold(Ui.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0, 0), 0.01f), 0, 0);
            Glyph(cc, digit, color);
        });

    // ---------- the posters ----------

    static void Spa(SKCanvas c)
    {
        Heading(c, "SPA TIP", "Her glow, step by step", Ui.Teal);
        string[] steps =
        [
            "Shower off the dust mask",
            "Towel her face dry",
            "Rub away the four pimples",
            "Brush on the green face pack",
            "Tap the plate for cucumbers",
            "Slices on both eyes: she rests",
            "Shower and towel once more",
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            float y = 5.2f - i * 1.45f;
            Numbered(c, i + 1, -4.1f, y, Ui.Mint);
            Line(c, steps[i], -3.35f, y, 0.5f, Ink, maxWidth: 7.6f);
        }
        Line(c, "Hold each tool over her face", 0, -5.35f, 0.48f, Soft, centred: true);
        Line(c, "and rub until its work is done.", 0, -6.05f, 0.48f, Soft, centred: true);
        Line(c, "Then dress her up and duel!", 0, -7.05f, 0.5f, Art.Darker(Ui.Teal, 0.2f), centred: true);
    }

    static void Duel(SKCanvas c)
    {
        Heading(c, "THE DUEL", "Score over 130 to win", Ui.Rose);
        Line(c, "Each kind she wears adds points:", 0, 5.4f, 0.5f, Soft, centred: true);
        (string Icon, string What, string Points, SKColor Color)[] rows =
        [
            ("LongDress", "A dress", "50 - 79", Ui.Pink),
            ("Lipstick", "Make-up", "40 - 59", Ui.Rose),
            ("Necklace", "Jewellery", "20 - 39", Ui.Gold),
            ("Hair", "Hair or a bag", "20 - 39", Ui.Lilac),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 3.6f - i * 2.15f;
            var row = rows[i];
            Badge(c, -3.6f, y, 0.85f, row.Color, cc => Icon(cc, row.Icon, 0.85f));
            Line(c, row.What, -2.35f, y + 0.05f, 0.56f, Ink, maxWidth: 4.2f);
            Line(c, row.Points, 2.65f, y + 0.05f, 0.56f, Art.Darker(row.Color, 0.3f), maxWidth: 2.1f);
        }
        Line(c, "Each kind counts once, however many.", 0, -5.35f, 0.46f, Soft, centred: true);
        Line(c, "Trousers alone are not a dress.", 0, -6.05f, 0.46f, Soft, centred: true);
        Line(c, "Wear all four and she nearly always wins", 0, -7.05f, 0.48f, Art.Darker(Ui.Rose, 0.15f), centred: true);
    }

    static void Coins(SKCanvas c)
    {
        Heading(c, "COINS", "Every win pays more", Ui.Amber);
        (string Wins, string Pays)[] ladder =
        [
            ("Wins 1 to 4", "200 - 300"),
            ("Wins 5 to 8", "300 - 500"),
            ("Wins 9 to 11", "500 - 1000"),
            ("Wins 12 to 21", "1000 - 1500"),
            ("Wins 22 to 51", "1500 - 3000"),
            ("Wins 52 and on", "3001 - 4999"),
        ];
        for (int i = 0; i < ladder.Length; i++)
        {
            float y = 5.2f - i * 1.6f;
            Coin.Draw(c, -4f, y, 0.45f);
            Line(c, ladder[i].Wins, -3.2f, y, 0.5f, Ink, maxWidth: 4.4f);
            Line(c, ladder[i].Pays, 1.6f, y, 0.5f, Art.Darker(Ui.Amber, 0.35f), maxWidth: 3.2f);
        }
        Line(c, "A loss costs nothing:", 0, -4.8f, 0.48f, Soft, centred: true);
        Line(c, "your coins are kept, always.", 0, -5.5f, 0.48f, Soft, centred: true);
        Line(c, "Win again to fill your purse", 0, -6.8f, 0.5f, Art.Darker(Ui.Amber, 0.35f), centred: true);
    }

    /// <summary>Before the menu on any way but from a duel: what the menu offers.</summary>
    static void Menu(SKCanvas c)
    {
        Heading(c, "BACK HOME", "Your studio awaits", Ui.Violet);
        (Func<SKPath> Glyph, SKColor Color, string First, string Second)[] rows =
        [
            (() => Glyphs.Play(0.06f, 0, 0.75f), Ui.Rose, "PLAY", "a spa visit, a makeover, a duel"),
            (() => Ui.Heart(0, 0, 0.8f), Ui.Lilac, "My looks", "every look you kept with the camera"),
            (() => Ui.CentreOn(Ui.Bold(Ui.Text("?", 1f, 0, 0), 0.02f), 0, 0), Ui.Pink, "Tips", "the first visit's hints, once more"),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 4.1f - i * 2.5f;
            var row = rows[i];
            Badge(c, -3.75f, y, 0.85f, row.Color, cc => { using var g = row.Glyph(); Glyph(cc, g, row.Color); });
            Line(c, row.First, -2.5f, y + 0.36f, 0.56f, Ink, maxWidth: 7f);
            Line(c, row.Second, -2.5f, y - 0.38f, 0.44f, Soft, maxWidth: 7f);
        }
        Coin.Draw(c, -3.75f, -3.4f, 0.6f);
        Line(c, "Your coins", -2.5f, -3.04f, 0.56f, Ink, maxWidth: 7f);
        Line(c, "won in duels, and kept", -2.5f, -3.78f, 0.44f, Soft, maxWidth: 7f);
        Line(c, "A new look is one tap away.", 0, -6.2f, 0.5f, Art.Darker(Ui.Violet, 0.1f), centred: true);
    }
}
