using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The interface pieces, all pivot centre:
/// UI/Play (pink pill with PLAY, 4 x 1.75), UI/PlayRays (gold sun burst, 7), UI/More, UI/Rate, UI/Privacy,
/// UI/Home, UI/Preview, UI/Back (round glossy buttons, 1.7), UI/Next (pill with NEXT, 2.5 x 1.1),
/// UI/CategoryButton (round frame for a category icon, 1.75), UI/ItemCard (card behind a thumbnail, 1.9),
/// UI/Strip (the item strip's bar under her feet, 11 x 1.16), UI/CoinCounter (coin and a plum pill for a light number, 3.4 x 1),
/// UI/Coin (0.9), UI/Title ("Makeover Duel", 9 wide), UI/Sparkle (four-point star, 0.6), UI/white (a plain unit square),
/// UI/DepthMask (the wipe's curtain, see <see cref="Curtain"/>).
/// </summary>
public sealed class ButtonsModule : IContentModule
{
    const float ButtonPpu = 140f;
    // Round buttons fill their square: the scenes stretch each picture into a square of their own size.
    const float Round = 1.7f, RoundBox = 1.85f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return Job("UI/Play", 4f, 2f, ButtonPpu, Play, keep: true);
        // A little over 100: its pop overshoots the 7 units it settles at.
        yield return Job("UI/PlayRays", 7f, 7f, 106f, PlayRays, keep: true);
        yield return RoundJob("UI/More", Ui.Violet, s => Glyphs.Info(0, 0, s * 1.05f));
        yield return RoundJob("UI/Rate", Ui.Amber, s => Glyphs.StarShape(0, 0, s * 1.1f));
        yield return RoundJob("UI/Privacy", Ui.Teal, s => Glyphs.Shield(0, 0, s));
        yield return RoundJob("UI/Home", Ui.Pink, s => Glyphs.House(0, 0, s));
        yield return RoundJob("UI/Preview", Ui.Sky, s => Glyphs.Eye(0, 0, s * 1.1f));
        yield return RoundJob("UI/Back", Ui.Lilac, s => Glyphs.Arrow(-0.02f, 0, s, -1));
        yield return RoundJob("UI/Next", Go, s => Glyphs.Arrow(0.02f, 0, s, 1));
        yield return Job("UI/CategoryButton", 1.85f, 1.85f, ButtonPpu, CategoryButton, keep: true);
        yield return Job("UI/ItemCard", 2.05f, 2.05f, ButtonPpu, ItemCard, keep: true);
        yield return Job("UI/Strip", 11.25f, 1.28f, 110f, Strip, keep: true);
        yield return Job("UI/CoinCounter", 3.4f, 1f, ButtonPpu, CoinCounter, keep: true);
        yield return Job("UI/Coin", 1f, 1f, 160f, c => Coin.Draw(c, -0.01f, 0.01f, 0.47f), keep: true);
        yield return Job("UI/Title", 9.6f, 5f, 120f, c => Title.Draw(c, 0, 0.05f, 9f));
        yield return Job("UI/LoadingWord", 6.8f, 2.6f, 110f, LoadingWord); // room for the letters' shadow all round
        yield return Job("UI/Sparkle", 0.7f, 0.7f, 160f, c => SparkleStar(c, 0, 0, 0.3f));
        yield return Job("UI/white", 1f, 1f, 16f, c => { using var p = Ui.Fill(SKColors.White); c.DrawRect(-0.5f, -0.5f, 1, 1, p); }, keep: true);
        yield return new PictureJob("UI/DepthMask", Curtain.Bounds, new(0, 0), Curtain.Ppu, Curtain.Draw);
    }

    /// <summary>The colour of moving on: a fresh jewel green, apart from the pinks of home and play.</summary>
    static readonly SKColor Go = new(0x2F, 0xBF, 0x7E);

    static PictureJob Job(string path, float w, float h, float ppu, Action<SKCanvas> draw, bool keep = false) =>
        new(path, UnitRect.Centered(0, 0, w, h), new(0, 0), ppu, draw) { KeepBounds = keep };

    static PictureJob RoundJob(string path, SKColor color, Func<float, SKPath> glyph) =>
        Job(path, RoundBox, RoundBox, ButtonPpu, c =>
        {
            float r = Round / 2;
            c.Translate(-0.02f, 0.03f);
            Ui.RoundButton(c, 0, 0, r, color);
            using var icon = glyph(r * 1.0f);
            Ui.Icon(c, icon, color, r);
        }, keep: true);

    static void Play(SKCanvas c)
    {
        var color = new SKColor(0xFF, 0x4F, 0x9A);
        using var dome = Ui.PillButton(c, -0.02f, 0.03f, 3.85f, 1.8f, color);
        using var word = Ui.CentreOn(Ui.Bold(Ui.Text("PLAY", 1.0f, 0, 0, 0.09f), 0.03f), 0.02f, 0.02f);
        Ui.StickerText(c, word, SKColors.White, new SKColor(0xFF, 0xE4, 0xF0), Art.Darker(color, 0.35f), SKColors.White.WithAlpha(0),
            0.07f, 0f, gloss: 0f, shadow: 0.8f);
        SparkleStar(c, 1.55f, 0.52f, 0.2f);
        SparkleStar(c, -1.5f, -0.45f, 0.12f);
    }

    /// <summary>"Loading" in the title's sticker letters, small and bouncing: a picture, so the curtain hides it until
    /// it opens.</summary>
    static void LoadingWord(SKCanvas c)
    {
        using var word = Ui.CentreOn(Ui.FitWidth(
            Ui.Bold(Ui.Letters("Loading", 1f, 0.06f, (i, _) => (i % 2 == 0 ? -4f : 3f, i % 2 == 0 ? 0.025f : -0.025f, 1f)), 0.03f), 5.2f), 0, 0);
        Ui.StickerText(c, word, new SKColor(0xFF, 0xB0, 0xD4), new SKColor(0xE0, 0x4C, 0x96), Title.Outline, SKColors.White, 0.07f, 0.1f);
    }

    static void PlayRays(SKCanvas c)
    {
        const int Rays = 16;
        const float R = 3.45f;
        using var rb = new SKPathBuilder();
        for (int i = 0; i < Rays; i++)
        {
            float a = i * 2 * MathF.PI / Rays, half = MathF.PI / Rays * 0.55f;
            rb.MoveTo(0, 0);
            rb.LineTo(R * MathF.Cos(a - half), R * MathF.Sin(a - half));
            rb.ArcTo(new SKRect(-R, -R, R, R), (a - half) * 180 / MathF.PI, half * 2 * 180 / MathF.PI, false);
            rb.Close();
        }
        using var rays = rb.Detach();
        using (var p = Ui.Radial(0, 0, R, [new SKColor(0xFF, 0xF6, 0xC8, 235), new SKColor(0xFF, 0xD8, 0x70, 150), new SKColor(0xFF, 0xB8, 0x50, 0)], [0.15f, 0.55f, 1f]))
            c.DrawPath(rays, p);
        using (var glow = Ui.Radial(0, 0, 2.6f, [new SKColor(0xFF, 0xFF, 0xF0, 210), new SKColor(0xFF, 0xE6, 0x9A, 90), new SKColor(0xFF, 0xE0, 0x90, 0)], [0f, 0.5f, 1f]))
            c.DrawCircle(0, 0, 2.6f, glow);
        var rnd = Art.Seeded("UI/PlayRays");
        for (int i = 0; i < 10; i++)
        {
            float a = i * 2 * MathF.PI / 10 + (float)rnd.NextDouble() * 0.4f;
            float d = 2.2f + (float)rnd.NextDouble() * 0.9f;
            SparkleStar(c, d * MathF.Cos(a), d * MathF.Sin(a), 0.12f + (float)rnd.NextDouble() * 0.14f);
        }
    }

    /// <summary>A glowing white four-point star with a warm halo.</summary>
    public static void SparkleStar(SKCanvas c, float x, float y, float r)
    {
        using (var halo = Ui.Radial(x, y, r * 1.1f, new SKColor(0xFF, 0xF0, 0xB0, 170))) c.DrawCircle(x, y, r * 1.1f, halo);
        using var star = Ui.Sparkle(x, y, r);
        using var fill = Ui.Radial(x, y, r, [SKColors.White, SKColors.White, new SKColor(0xFF, 0xF2, 0xC0)], [0f, 0.35f, 1f]);
        c.DrawPath(star, fill);
    }

    static void CategoryButton(SKCanvas c)
    {
        const float R = 0.875f;
        using var outer = Ui.Circle(0, 0, R);
        Ui.Shadow(c, outer, 0.06f, 0.05f, 70);
        using (var ring = Ui.Dome(outer.Bounds, Ui.Pink)) c.DrawPath(outer, ring);
        using (var rim = Ui.Stroke(Art.Darker(Ui.Pink, 0.4f).WithAlpha(190), 0.03f)) c.DrawPath(outer, rim);
        using var face = Ui.Circle(0, 0, R * 0.82f);
        using (var f = Ui.Radial(-0.15f, 0.2f, R, [SKColors.White, Ui.Cream, new SKColor(0xFF, 0xE6, 0xF0)], [0f, 0.6f, 1f])) c.DrawPath(face, f);
        // The face sits a little below the ring: a soft inner shadow along its top edge.
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var inner = Ui.Stroke(Art.Darker(Ui.Pink, 0.4f).WithAlpha(70), 0.09f))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f);
            c.Save();
            c.Translate(0.01f, 0.03f);
            c.DrawCircle(0, 0, R * 0.82f + 0.03f, inner);
            c.Restore();
        }
        c.Restore();
        using (var edge = Ui.Stroke(SKColors.White.WithAlpha(230), 0.025f)) c.DrawCircle(0, 0, R * 0.82f, edge);
        // A sheen on the upper ring.
        using var ringOnly = Ui.Cut(Ui.Circle(0, 0, R), Ui.Circle(0, 0, R * 0.82f));
        Ui.Gloss(c, ringOnly, 0.55f, 0.45f);
    }

    static void ItemCard(SKCanvas c)
    {
        const float S = 1.9f, Radius = 0.34f;
        using var card = Ui.RoundRect(0, 0, S, S, Radius);
        Ui.Shadow(c, card, 0.05f, 0.05f, 60);
        using (var border = Ui.Vertical(card.Bounds, SKColors.White, new SKColor(0xFF, 0xE2, 0xEE))) c.DrawPath(card, border);
        using (var rim = Ui.Stroke(new SKColor(0xF4, 0x9C, 0xC4), 0.035f)) c.DrawPath(card, rim);
        using var face = Ui.RoundRect(0, 0, S - 0.2f, S - 0.2f, Radius - 0.08f);
        using (var f = Ui.Radial(-0.2f, 0.3f, S, [SKColors.White, new SKColor(0xFF, 0xF0, 0xF6), new SKColor(0xF6, 0xE4, 0xFF)], [0f, 0.5f, 1f]))
            c.DrawPath(face, f);
        using (var line = Ui.Stroke(new SKColor(0xF8, 0xC6, 0xDC), 0.02f)) c.DrawPath(face, line);
        Ui.Gloss(c, card, 0.35f, 0.3f);
    }

    static void Strip(SKCanvas c)
    {
        const float W = 11f, H = 1.16f;
        using var bar = Ui.RoundRect(0, 0, W, H, 0.5f);
        Ui.Shadow(c, bar, 0.08f, 0.08f, 60);
        using (var f = Ui.Vertical(bar.Bounds, [new SKColor(0xFF, 0xFF, 0xFF, 235), new SKColor(0xFF, 0xF0, 0xF7, 225), new SKColor(0xF8, 0xE2, 0xF4, 230)], [0f, 0.5f, 1f]))
            c.DrawPath(bar, f);
        using (var rim = Ui.Stroke(new SKColor(0xF2, 0x8C, 0xBC), 0.06f)) c.DrawPath(bar, rim);
        // No inner line: the cards fill the bar top to bottom, and a line under them would show between them.
        Ui.Gloss(c, bar, 0.5f, 0.35f);
    }

    /// <summary>
    /// A light cream pill with a gold rim for the dark coin number, which the scenes centre 0.4 right of the
    /// counter; the coin itself is a separate picture that the scenes lay over the pill's left end (at -1.1).
    /// </summary>
    static void CoinCounter(SKCanvas c)
    {
        using var pill = Ui.RoundRect(0.18f, 0.02f, 2.95f, 0.74f, 0.37f);
        Ui.Shadow(c, pill, 0.05f, 0.04f, 70);
        using (var f = Ui.Vertical(pill.Bounds, new SKColor(0xFF, 0xFB, 0xEE), new SKColor(0xFF, 0xE6, 0xC0))) c.DrawPath(pill, f);
        using (var rim = Ui.Stroke(new SKColor(0xE8, 0xA8, 0x2E), 0.06f)) c.DrawPath(pill, rim);
        using (var inner = Ui.Stroke(SKColors.White.WithAlpha(200), 0.025f))
        {
            using var inset = Ui.RoundRect(0.18f, 0.02f, 2.8f, 0.6f, 0.3f);
            c.DrawPath(inset, inner);
        }
        using var sheen = Ui.RoundRect(0.4f, 0.2f, 2.2f, 0.16f, 0.08f);
        using (var s = Ui.Vertical(sheen.Bounds, SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(20))) c.DrawPath(sheen, s);
        SparkleStar(c, 1.5f, 0.3f, 0.09f);
    }
}
