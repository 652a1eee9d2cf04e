using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// What the house banner shows instead of promoting the game the player is already playing: its ground
/// "Ads/BannerGround" (11.25 x 1.56) and the short tips laid over it, "Ads/BannerTip_SCENE_N" for a scene and
/// "Ads/BannerTip_SCENE.STEP_N" for a step the scene names while the player is at it, shown in turn by their numbers.
/// The interstitials' posters are <see cref="HousePostersModule"/>'s.
/// </summary>
public sealed class HouseTipsModule : IContentModule
{
    const float ViewW = 11.25f, BannerH = 1.56f;

    static readonly SKColor Ink = new(0x5A, 0x2A, 0x6E);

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
        ("MainScene", ["Any dress, frock or top and make-up score the most", "Wear all four: dress, make-up, jewels, hair",
            "Tap the eye button to see her whole look", "A dress scores more than trousers alone"]),
        ("MainScene.category", ["15 kinds: clothes, hair, jewels, make-up"]),
        ("MainScene.item", ["Drag the strip or tap its arrows for more", "A tick marks what she wears"]),
        ("MainScene.eye", ["Seen whole, she can be kept with the camera"]),
        ("MainScene.preview", ["Tap the camera to keep this look", "The back arrow brings the wardrobe back"]),
        ("Vs_Scene", ["A dress and make-up score the most", "The more you win, the more a win pays"]),
        ("Lookbook", ["Tap a look to see it large", "Keep a look with the camera in the dress-up"]),
        ("Lookbook.large", ["The back arrow shows all your looks again", "The bin deletes this look"]),
    ];

    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Ads/BannerGround", UnitRect.Centered(0, 0, ViewW, BannerH), new(0, 0), 110f, Ground) { KeepBounds = true };
        foreach (var (key, tips) in bannerTips)
            for (int i = 0; i < tips.Length; i++)
            {
                string tip = tips[i];
                yield return new PictureJob($"Ads/BannerTip_{key}_{i + 1}", UnitRect.Centered(0, 0, ViewW, BannerH), new(0, 0), 110f,
                    c => Line(c, tip, -3.05f, 0.02f, 0.5f, Ink, maxWidth: 8.4f)) { KeepBounds = true };
            }
    }

    /// <summary>One line of plain text, left-aligned at x or centred on it, shrunk to <paramref name="maxWidth"/> when longer.</summary>
    internal static void Line(SKCanvas c, string text, float x, float y, float em, SKColor color, bool centred = false, float maxWidth = 9.4f)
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

    internal static void Badge(SKCanvas c, float x, float y, float r, SKColor color, Action<SKCanvas> art)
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
