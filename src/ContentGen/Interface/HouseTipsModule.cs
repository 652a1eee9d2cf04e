using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// What the house ads show instead of promoting the game the player is already playing: full-view posters
/// "Ads/Poster_SCENE_N" (11.25 x 20, the interstitial before SCENE) with something worth a glance while the game waits
/// (the spa's order and dressing tips, how the duel is judged, what a win pays), the banner's ground "Ads/BannerGround"
/// (11.25 x 1.56) and the short tips laid over it: "Ads/BannerTip_SCENE_N" for a scene, "Ads/BannerTip_SCENE.STEP_N"
/// for a step the scene names while the player is at it. The window shows them in turn by their numbers.
/// </summary>
public sealed class HouseTipsModule : IContentModule
{
    const float ViewW = 11.25f, ViewH = 20f, BannerH = 1.56f;

    static readonly SKColor Ink = new(0x5A, 0x2A, 0x6E);
    static readonly SKColor Soft = new(0x8A, 0x4A, 0x78);

    /// <summary>
    /// The tips of each scene, and of each step a scene names, in the order the banner shows them. A step's tips say
    /// what to do in that step only; a scene's hold wherever it is.
    /// </summary>
    static readonly (string Key, string[] Tips)[] bannerTips =
    [
        ("MainMenu", ["Tap PLAY: a spa visit, a makeover, a duel", "The more you win, the more a win pays", "My looks keeps every look you saved"]),
        ("Loading", ["Your coins are kept, always"]),
        ("Spa_Scene", ["Drag each tool over her face as it comes"]),
        ("Spa_Scene.shower", ["Hold the shower on her face: the dust washes off", "The bar at the top shows how much is left"]),
        ("Spa_Scene.towel", ["Rub the towel over her face till every drop is dry"]),
        ("Spa_Scene.pimples", ["Put the remover's loop on each red pimple", "Hold the loop on a pimple until it goes"]),
        ("Spa_Scene.brush", ["Brush the green pack all over her face"]),
        ("Spa_Scene.plate", ["Tap the plate for cucumber slices"]),
        ("Spa_Scene.slices", ["Drag a slice onto each eye"]),
        ("Spa_Scene.rest", ["She rests: the dial shows how long"]),
        ("Spa_Scene.shower2", ["Shower the green pack off her face"]),
        ("Spa_Scene.towel2", ["Towel her face dry once more"]),
        ("Spa_Scene.done", ["All done: tap the arrow to dress her up"]),
        ("MainScene", ["Tap a category, then an item below", "A dress and make-up score the most", "Wear all four: dress, make-up, jewels, hair",
            "Tap the eye to see her whole look", "Trousers alone are not a dress"]),
        ("MainScene.preview", ["Tap the camera to keep this look", "The back arrow brings the wardrobe back"]),
        ("Vs_Scene", ["A dress and make-up score the most", "The more you win, the more a win pays"]),
        ("Lookbook", ["Tap a look to see it large", "Keep a look with the camera in the dress-up"]),
        ("Lookbook.large", ["The back arrow shows all your looks again", "The bin deletes this look"]),
    ];

    public IEnumerable<PictureJob> Pictures()
    {
        // Each before the scene it teaches: the visit's steps on the way into the spa (the dress-up follows it with no
        // break between), the duel's rules on the way into the duel, what a win pays on the way back to the menu.
        yield return Poster("Ads/Poster_Spa_Scene_1", new SKColor(0xC8, 0xEE, 0xE2), Spa);
        yield return Poster("Ads/Poster_Spa_Scene_2", new SKColor(0xE4, 0xD4, 0xFF), Dress);
        yield return Poster("Ads/Poster_Vs_Scene_1", new SKColor(0xFF, 0xD4, 0xE6), Duel);
        yield return Poster("Ads/Poster_MainMenu_1", new SKColor(0xFF, 0xE8, 0xB8), Coins);
        yield return new PictureJob("Ads/BannerGround", UnitRect.Centered(0, 0, ViewW, BannerH), new(0, 0), 110f, Ground) { KeepBounds = true };
        foreach (var (key, tips) in bannerTips)
            for (int i = 0; i < tips.Length; i++)
            {
                string tip = tips[i];
                yield return new PictureJob($"Ads/BannerTip_{key}_{i + 1}", UnitRect.Centered(0, 0, ViewW, BannerH), new(0, 0), 110f,
                    c => Line(c, tip, -3.05f, 0.02f, 0.5f, Ink, maxWidth: 8.4f)) { KeepBounds = true };
            }
    }

    static PictureJob Poster(string path, SKColor tint, Action<SKCanvas> body) =>
        new(path, UnitRect.Centered(0, 0, ViewW, ViewH), new(0, 0), 80f, c => { Backing(c, tint); body(c); }) { KeepBounds = true };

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
        Ui.StickerText(c, fitted, Art.Lighter(color, 0.25f), Art.Darker(color, 0.15f), SKColors.White, SKColors.White, 0.07f, 0, 0.4f, 0.6f);
    }

    /// <summary>One line of plain text, left-aligned at x or centred on it, shrunk to <paramref name="maxWidth"/> when longer.</summary>
    static void Line(SKCanvas c, string text, float x, float y, float em, SKColor color, bool centred = false, float maxWidth = 9.4f)
    {
        using var raw = Ui.Bold(Ui.Letters(text, em, 0.005f, (_, _) => (0f, 0f, 1f)), em * 0.012f);
        var b = raw.TightBounds;
        float s = b.Width > maxWidth ? maxWidth / b.Width : 1f;
        float left = centred ? x - b.Width * s / 2 : x;
        var m = SKMatrix.CreateScale(s, s, b.Left, b.MidY).PostConcat(SKMatrix.CreateTranslation(left - b.Left, y - b.MidY));
        using var path = Ui.Transformed(raw, m);
        using var f = Ui.Fill(color);
        c.DrawPath(path, f);
    }

    static void Badge(SKCanvas c, float x, float y, float r, SKColor color, Action<SKCanvas> art)
    {
        using var disc = Ui.Circle(x, y, r);
        Ui.Shadow(c, disc, 0.06f, 0.06f, 60);
        using (var f = Ui.Radial(x - r * 0.3f, y + r * 0.3f, r * 1.5f, [SKColors.White, Art.Lighter(color, 0.7f), Art.Lighter(color, 0.35f)], [0f, 0.5f, 1f]))
            c.DrawPath(disc, f);
        using (var rim = Ui.Stroke(Art.Darker(color, 0.3f).WithAlpha(200), 0.05f)) c.DrawPath(disc, rim);
        c.Save();
        c.Translate(x, y);
        art(c);
        c.Restore();
    }

    static void Icon(SKCanvas c, string category, float scale) { c.Scale(scale); CategoryIconsModule.Draw(c, category); }

    static void Numbered(SKCanvas c, int n, float x, float y, SKColor color) =>
        Badge(c, x, y, 0.42f, color, cc =>
        {
            using var digit = Ui.CentreOn(Ui.Bold(Ui.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.5f, 0, 0), 0.01f), 0, 0);
            using var f = Ui.Fill(Art.Darker(color, 0.45f));
            cc.DrawPath(digit, f);
        });

    // ---------- the posters ----------

    static void Duel(SKCanvas c)
    {
        Heading(c, "HOW THE DUEL IS JUDGED", "Score over 130 to win", Ui.Rose);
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
            Line(c, row.What, -2.35f, y + 0.05f, 0.62f, Ink, maxWidth: 4.5f);
            Line(c, row.Points, 2.5f, y + 0.05f, 0.62f, Art.Darker(row.Color, 0.3f), maxWidth: 2.3f);
        }
        Line(c, "Each kind counts once, however many.", 0, -5.35f, 0.46f, Soft, centred: true);
        Line(c, "Trousers alone are not a dress.", 0, -6.05f, 0.46f, Soft, centred: true);
        using var pill = Ui.PillButton(c, 0, -7.4f, 8.2f, 1.3f, Ui.Pink);
        Line(c, "Wear all four and she nearly always wins", 0, -7.38f, 0.44f, SKColors.White, centred: true, maxWidth: 7.4f);
    }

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
            Line(c, steps[i], -3.35f, y, 0.52f, Ink, maxWidth: 7.9f);
        }
        Line(c, "Hold each tool over her face", 0, -5.35f, 0.48f, Soft, centred: true);
        Line(c, "and rub until its work is done.", 0, -6.05f, 0.48f, Soft, centred: true);
        Badge(c, 0, -7.4f, 0.75f, Ui.Mint, cc => ContentGen.Spa.SpaToolsModule.Slice(cc, 0, 0, 0.55f, 1f));
    }

    static void Dress(SKCanvas c)
    {
        Heading(c, "STYLE TIP", "Dress her your way", Ui.Violet);
        (string Icon, string First, string Second)[] tips =
        [
            ("ShortDress", "A short dress comes with trousers:", "pick trousers to change them."),
            ("LongDress", "A long dress or a frock", "is worn alone."),
            ("EyeShades", "Eye shades and lipstick", "change her face at once."),
            ("Bangles", "One piece of each jewel:", "a new one takes the place of the old."),
        ];
        for (int i = 0; i < tips.Length; i++)
        {
            float y = 4.3f - i * 2.3f;
            var tip = tips[i];
            Badge(c, -3.75f, y, 0.8f, Ui.Lilac, cc => Icon(cc, tip.Icon, 0.8f));
            Line(c, tip.First, -2.6f, y + 0.33f, 0.46f, Ink, maxWidth: 7.2f);
            Line(c, tip.Second, -2.6f, y - 0.37f, 0.46f, Soft, maxWidth: 7.2f);
        }
        Line(c, "The eye button shows her whole look,", 0, -5.35f, 0.46f, Soft, centred: true);
        Line(c, "the back arrow brings the wardrobe back.", 0, -6.05f, 0.46f, Soft, centred: true);
        using var pill = Ui.PillButton(c, 0, -7.4f, 6.6f, 1.3f, Ui.Violet);
        Line(c, "Then tap NEXT to duel", 0, -7.38f, 0.46f, SKColors.White, centred: true, maxWidth: 5.8f);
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
            ("Then, a long while", "3001 - 4999"),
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
        using var pill = Ui.PillButton(c, 0, -7.0f, 7.2f, 1.3f, Ui.Amber);
        Line(c, "Win again to fill your purse", 0, -6.98f, 0.46f, SKColors.White, centred: true, maxWidth: 6.4f);
    }

    // ---------- the banner ----------

    /// <summary>The strip the tips lie on: its colours, the badge and the word "Tip", the same under every tip.</summary>
    static void Ground(SKCanvas c)
    {
        var box = new SKRect(-ViewW / 2, -BannerH / 2, ViewW / 2, BannerH / 2);
        using (var bg = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
                [new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xF6, 0xE6, 0xFF), new SKColor(0xE4, 0xE0, 0xFF)], null, SKShaderTileMode.Clamp),
        }) c.DrawRect(box, bg);
        using (var rule = Ui.Vertical(new SKRect(box.Left, box.Top, box.Right, box.Top + 0.07f), Ui.Pink, Ui.Rose)) c.DrawRect(box.Left, box.Top, box.Width, 0.07f, rule);
        Badge(c, -4.85f, 0, 0.5f, Ui.Gold, cc =>
        {
            using var bulb = Ui.Sparkle(0, 0, 0.34f);
            using var f = Ui.Fill(Art.Darker(Ui.Amber, 0.15f));
            cc.DrawPath(bulb, f);
        });
        Line(c, "Tip", -4.05f, 0.02f, 0.48f, Ui.Rose, maxWidth: 1f);
    }
}
