using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The versus scene's lettering, all pivot centre:
/// CountDown/four .. CountDown/zero (candy digits 4 3 2 1 and a closing "GO!", 1.6 units tall; drawn sharp for the panel's scale 2 and its pop),
/// CountDown/Panel (round rosette panel behind the digit, 2.2: 4.4 at the panel's scale 2, clear of both girls' faces), Versus/VS (glowing "VS", 8 wide, shown at 0.4),
/// Versus/Line (a glowing lightning streak, 1 x 5, shown stretched to 2 x 4),
/// Banner/Player/W I N E R (WINNER letters in gold and pink, 1.3 tall) and Banner/Rival/W I N E R (violet and blue);
/// the score board on the stage floor: Versus/ScorePanel (5.3 x 2.45), Versus/ScoreTrack and Versus/ScoreFill (the
/// bar, 3.35 x 0.3; the fill's pivot at its left end, so a scale along x fills it), Versus/ScoreMark (the tick at the
/// score that wins); Versus/Challenger (the rival's shadow waiting in her spot through the countdown).
/// </summary>
public sealed class VersusModule : IContentModule
{
    // The countdown panel is shown at scale 2 and pops in past it (2.2), so its pictures carry that many times the
    // pixels of the plain view.
    const float CountPpu = 214f;
    const float LetterPpu = 150f;
    const float ScorePpu = 100f;
    const float BarLength = 3.35f;

    static readonly (string Name, string Digit)[] digits =
        [("four", "4"), ("three", "3"), ("two", "2"), ("one", "1"), ("zero", "GO!")];

    public IEnumerable<PictureJob> Pictures()
    {
        foreach (var (name, digit) in digits)
            yield return new PictureJob("CountDown/" + name, UnitRect.Centered(0, 0, 1.8f, 1.9f), new(0, 0), CountPpu, c => Digit(c, digit));
        yield return new PictureJob("CountDown/Panel", UnitRect.Centered(0, 0, 2.4f, 2.4f), new(0, 0), CountPpu, Panel);
        yield return new PictureJob("Versus/VS", UnitRect.Centered(0, 0, 8.6f, 5.4f), new(0, 0), 60f, Vs);
        // Stretched to 4 units a unit, 4.4 as it pops in: a texel a pixel on a 1920-high screen takes 424.
        yield return new PictureJob("Versus/Line", UnitRect.Centered(0, 0, 1f, 5f), new(0, 0), 424f, Line);
        // The board's pictures are shown at scale 1: a texel a pixel on a 1920-high screen takes 96.
        yield return new PictureJob("Versus/ScorePanel", UnitRect.Centered(0, 0, 5.5f, 2.65f), new(0, 0), ScorePpu, ScorePanel);
        yield return new PictureJob("Versus/ScoreTrack", UnitRect.Centered(0, 0, 3.45f, 0.4f), new(0, 0), ScorePpu, c => Bar(c, false));
        yield return new PictureJob("Versus/ScoreFill", new UnitRect(0, -0.15f, BarLength, 0.15f), new(0, 0), ScorePpu, c => Bar(c, true)) { KeepBounds = true };
        yield return new PictureJob("Versus/Footlights", new UnitRect(-5.7f, -0.16f, 5.7f, 0.16f), new(0, 0), ScorePpu, Scenery.Stage.Footlights) { KeepBounds = true };
        yield return new PictureJob("Versus/Spotlight", new UnitRect(-2.6f, -0.9f, 2.6f, 2.6f), new(0, 0), ScorePpu, Spotlight);
        // The rival waiting in her spot during the countdown: a shadow the size of her at 0.8, pivot at her feet.
        yield return new PictureJob("Versus/Challenger", new UnitRect(-2.3f, -0.2f, 2.3f, 12.3f), new(0, 0), ScorePpu, Challenger);
        // A searchlight's beam, pointing along x from its lamp (the pivot); the duel turns it to sweep the stage.
        yield return new PictureJob("Versus/Beam", new UnitRect(0, -1.5f, 12.5f, 1.5f), new(0, 0), ScorePpu, Beam) { KeepBounds = true };
        // One ray of the light that fans out behind the winner, its pivot at the fan's centre.
        yield return new PictureJob("Versus/Ray", new UnitRect(0, -0.7f, 6.2f, 0.7f), new(0, 0), ScorePpu, Ray) { KeepBounds = true };
        yield return new PictureJob("Versus/ScoreMark", UnitRect.Centered(0, 0, 0.4f, 0.7f), new(0, 0), ScorePpu, ScoreMark);
        foreach (var letter in "WINER")
        {
            yield return new PictureJob($"Banner/Player/{letter}", UnitRect.Centered(0, 0, 2.4f, 2.1f), new(0, 0), LetterPpu,
                c => BannerLetter(c, letter, Warm));
            yield return new PictureJob($"Banner/Rival/{letter}", UnitRect.Centered(0, 0, 2.4f, 2.1f), new(0, 0), LetterPpu,
                c => BannerLetter(c, letter, Cool));
        }
    }

    static void Digit(SKCanvas c, string digit)
    {
        // The last beat says "GO!", as wide as the panel's face allows, a little tilted.
        using var path = digit.Length == 1
            ? Ui.CentreOn(Ui.FitHeight(Ui.Bold(Ui.Letters(digit, 1f, 0, (_, _) => (0f, 0f, 1f)), 0.045f), 1.25f), 0, 0)
            : Ui.CentreOn(Ui.FitWidth(Ui.Bold(Ui.Letters(digit, 1f, 0.02f, (i, _) => (-6f + 4f * i, 0.06f * (i % 2), 1f)), 0.045f), 1.42f), 0, 0.02f);
        Ui.StickerText(c, path, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xFF, 0x8A, 0x2E), new SKColor(0x8A, 0x2A, 0x4E), SKColors.White,
            0.06f, 0.1f, 0.5f);
    }

    static void Panel(SKCanvas c)
    {
        using var rosette = Ui.Scalloped(0, 0, 1.04f, 16, 0.07f);
        Ui.Shadow(c, rosette, 0.08f, 0.07f, 80);
        using (var f = Ui.Dome(rosette.Bounds, Ui.Pink)) c.DrawPath(rosette, f);
        using (var o = Ui.Stroke(Art.Darker(Ui.Pink, 0.4f), 0.035f)) c.DrawPath(rosette, o);
        using var face = Ui.Circle(0, 0, 0.82f);
        using (var f = Ui.Radial(-0.25f, 0.3f, 1.25f, [new SKColor(0x9A, 0x5C, 0xE8), new SKColor(0x6A, 0x34, 0xB8), new SKColor(0x46, 0x1E, 0x86)], [0f, 0.6f, 1f]))
            c.DrawPath(face, f);
        using (var ring = Ui.Stroke(SKColors.White, 0.07f)) c.DrawPath(face, ring);
        using (var dots = Ui.Stroke(SKColors.White.WithAlpha(120), 0.03f))
        {
            dots.PathEffect = SKPathEffect.CreateDash([0.001f, 0.16f], 0);
            c.DrawCircle(0, 0, 0.72f, dots);
        }
        Ui.Gloss(c, face, 0.28f, 0.45f);
        Ui.Gloss(c, rosette, 0.35f, 0.3f);
    }

    internal static void Vs(SKCanvas c)
    {
        // A hot glow behind the letters, warm on the left and cool on the right.
        using (var warm = Ui.Radial(-1.5f, 0, 2.6f, new SKColor(0xFF, 0x70, 0xA8, 170))) c.DrawCircle(-1.5f, 0, 2.6f, warm);
        using (var cool = Ui.Radial(1.5f, 0, 2.6f, new SKColor(0x70, 0x8C, 0xFF, 170))) c.DrawCircle(1.5f, 0, 2.6f, cool);
        using var v = Ui.CentreOn(Ui.FitHeight(Ui.Bold(Ui.Letters("V", 1f, 0, (_, _) => (-6f, 0f, 1f)), 0.05f), 3.6f), -1.55f, 0.2f);
        using var s = Ui.CentreOn(Ui.FitHeight(Ui.Bold(Ui.Letters("S", 1f, 0, (_, _) => (6f, 0f, 1f)), 0.05f), 3.6f), 1.55f, -0.2f);
        foreach (var (p, glow) in new[] { (v, new SKColor(0xFF, 0xD0, 0x60)), (s, new SKColor(0x9A, 0xD8, 0xFF)) })
        {
            using var g = new SKPaint
            {
                Color = glow.WithAlpha(200), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.5f,
                StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f),
            };
            c.DrawPath(p, g);
        }
        Ui.StickerText(c, v, new SKColor(0xFF, 0xF2, 0x8A), new SKColor(0xFF, 0x5A, 0x8C), new SKColor(0x5A, 0x12, 0x3E), SKColors.White,
            0.14f, 0.16f, 0.45f, 0);
        Ui.StickerText(c, s, new SKColor(0xD8, 0xF4, 0xFF), new SKColor(0x6A, 0x5C, 0xF0), new SKColor(0x22, 0x16, 0x5E), SKColors.White,
            0.14f, 0.16f, 0.45f, 0);
        ButtonsModule.SparkleStar(c, -3.2f, 1.9f, 0.45f);
        ButtonsModule.SparkleStar(c, 3.35f, -1.8f, 0.4f);
        ButtonsModule.SparkleStar(c, 0.1f, 2.1f, 0.3f);
    }

    static void Line(SKCanvas c)
    {
        // A zig-zag bolt down the middle, fading at both ends, in a wide soft glow.
        var rnd = Art.Seeded("Versus/Line");
        using var b = new SKPathBuilder();
        b.MoveTo(0, 2.45f);
        for (float y = 2.2f; y > -2.45f; y -= 0.38f)
            b.LineTo(((float)rnd.NextDouble() - 0.5f) * 0.3f, y);
        b.LineTo(0, -2.45f);
        using var bolt = b.Detach();
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, 2.5f), new SKPoint(0, -2.5f),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.22f, 0.78f, 1f], SKShaderTileMode.Clamp);
        var area = new SKRect(-0.5f, -2.5f, 0.5f, 2.5f);
        c.SaveLayer(null);
        using (var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-0.5f, 0), new SKPoint(0.5f, 0),
                [new SKColor(0xFF, 0x8C, 0xC8, 0), new SKColor(0xFF, 0xB0, 0xE0, 110), new SKColor(0xB8, 0xC8, 0xFF, 110), new SKColor(0x8C, 0xA8, 0xFF, 0)],
                [0f, 0.45f, 0.55f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawRect(area, halo);
        using (var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.16f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
            Color = new SKColor(0xFF, 0xD8, 0xF4, 220), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f),
        }) c.DrawPath(bolt, glow);
        using (var core = Ui.Stroke(SKColors.White, 0.05f)) c.DrawPath(bolt, core);
        using (var cut = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn }) c.DrawRect(area, cut);
        c.Restore();
    }

    static void ScorePanel(SKCanvas c)
    {
        using var panel = Ui.RoundRect(0, 0, 5.3f, 2.45f, 0.45f);
        Ui.Shadow(c, panel, 0.06f, 0.08f, 90);
        using (var f = Ui.Vertical(panel.Bounds, new SKColor(0x3A, 0x16, 0x52, 225), new SKColor(0x22, 0x0E, 0x3A, 235))) c.DrawPath(panel, f);
        using (var rim = Ui.Stroke(new SKColor(0xFF, 0xD8, 0xF0, 200), 0.05f)) c.DrawPath(panel, rim);
        using var inner = Ui.RoundRect(0, 0, 5.1f, 2.25f, 0.36f);
        using (var line = Ui.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 40), 0.025f)) c.DrawPath(inner, line);
        Ui.Gloss(c, panel, 0.18f, 0.35f);
    }

    static void Bar(SKCanvas c, bool fill)
    {
        if (!fill)
        {
            using var track = Ui.RoundRect(0, 0, BarLength + 0.06f, 0.34f, 0.17f);
            using (var f = Ui.Fill(new SKColor(0x14, 0x06, 0x22, 200))) c.DrawPath(track, f);
            using (var o = Ui.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 90), 0.025f)) c.DrawPath(track, o);
            return;
        }
        // Square ends: stretched along x from its left end, a rounded end would squash.
        var box = new SKRect(0, -0.13f, BarLength, 0.13f);
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BarLength, 0),
                [new SKColor(0xFF, 0x6F, 0xA8), new SKColor(0xFF, 0xA8, 0x4A), new SKColor(0xFF, 0xE0, 0x6A)], SKShaderTileMode.Clamp),
        }) c.DrawRect(box, f);
        using (var shine = Ui.Vertical(new SKRect(0, 0, BarLength, 0.13f), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)))
            c.DrawRect(new SKRect(0, 0.0f, BarLength, 0.11f), shine);
    }

    /// <summary>A pool of warm light on the floor, glowing up round her feet; the pivot is the pool's centre, where she stands.</summary>
    static void Spotlight(SKCanvas c)
    {
        // The glow rising off the pool: a soft oval, no edges.
        c.Save();
        c.Translate(0, 0.4f);
        c.Scale(1, 1.05f);
        using (var glow = Ui.Radial(0, 0, 2.0f, [new SKColor(0xFF, 0xEE, 0xC8, 72), new SKColor(0xFF, 0xEE, 0xC8, 36), new SKColor(0xFF, 0xF0, 0xD0, 0)], [0f, 0.5f, 1f]))
            c.DrawCircle(0, 0, 2.0f, glow);
        c.Restore();
        c.Save();
        c.Scale(1, 0.3f);
        using (var pool = Ui.Radial(0, 0, 2.5f, [new SKColor(0xFF, 0xF2, 0xD4, 190), new SKColor(0xFF, 0xE8, 0xC0, 100), new SKColor(0xFF, 0xE0, 0xB0, 0)], [0f, 0.55f, 1f]))
            c.DrawCircle(0, 0, 2.5f, pool);
        c.Restore();
    }

    /// <summary>
    /// A girl's silhouette in the rival's cool light, her feet at the origin, about 12 units tall: a bob, shoulders,
    /// a fitted waist and a long flared gown, a hand on her hip; deep violet with a blue rim, a question mark on her face.
    /// </summary>
    static void Challenger(SKCanvas c)
    {
        using var figure = Ui.Union(
            Ui.Oval(0, 10.95f, 0.56f, 0.68f),                                  // head
            Ui.Oval(0, 10.85f, 0.86f, 0.92f),                                  // the bob round it
            Ui.Rect(-0.2f, 9.9f, 0.2f, 10.4f),                                 // neck
            Scenery.Backdrop.Path(b =>
            {
                // Shoulders down to the waist, then the gown flaring to the floor.
                b.MoveTo(-1.05f, 9.85f);
                b.QuadTo(0, 10.15f, 1.05f, 9.85f);
                b.QuadTo(1.2f, 9.6f, 1.02f, 9.1f);
                b.QuadTo(0.72f, 8.3f, 0.55f, 7.55f);
                b.QuadTo(1.2f, 4.2f, 1.9f, 0.25f);
                b.QuadTo(0, -0.05f, -1.9f, 0.25f);
                b.QuadTo(-1.2f, 4.2f, -0.55f, 7.55f);
                b.QuadTo(-0.72f, 8.3f, -1.02f, 9.1f);
                b.QuadTo(-1.2f, 9.6f, -1.05f, 9.85f);
                b.Close();
            }),
            Scenery.Backdrop.Path(b =>
            {
                // Her left arm hanging, her right hand on her hip.
                b.MoveTo(-1.05f, 9.75f);
                b.QuadTo(-1.42f, 8.4f, -1.3f, 6.5f);
                b.LineTo(-1.06f, 6.45f);
                b.QuadTo(-1.05f, 8.3f, -0.8f, 9.3f);
                b.Close();
                b.MoveTo(1.05f, 9.75f);
                b.QuadTo(1.55f, 8.9f, 1.42f, 8.05f);
                b.QuadTo(1.1f, 7.55f, 0.62f, 7.65f);
                b.LineTo(0.66f, 7.95f);
                b.QuadTo(1.05f, 8.0f, 1.12f, 8.3f);
                b.QuadTo(1.08f, 8.9f, 0.85f, 9.35f);
                b.Close();
            }));
        using (var halo = new SKPaint
        {
            Color = new SKColor(0x8C, 0xB8, 0xFF, 120), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.5f,
            StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f),
        }) c.DrawPath(figure, halo);
        using (var f = Ui.Vertical(figure.Bounds, new SKColor(0x3A, 0x30, 0x7A, 190), new SKColor(0x24, 0x1A, 0x52, 150))) c.DrawPath(figure, f);
        using (var rim = Ui.Stroke(new SKColor(0xB8, 0xD4, 0xFF, 200), 0.07f)) c.DrawPath(figure, rim);
        using var mark = Ui.CentreOn(Ui.FitHeight(Ui.Bold(Ui.Letters("?", 1f, 0, (_, _) => (0f, 0f, 1f)), 0.04f), 0.8f), 0, 10.95f);
        Ui.StickerText(c, mark, new SKColor(0xE0, 0xF0, 0xFF), new SKColor(0x8C, 0xA8, 0xFF), new SKColor(0x1A, 0x10, 0x3C), SKColors.White, 0.04f, 0.05f, 0.4f, 0);
    }

    /// <summary>A long soft cone of white light from a lamp at the origin, brightest near the lamp (tinted by the scene).</summary>
    static void Beam(SKCanvas c)
    {
        using var cone = Ui.Poly(true, new(0.2f, 0.2f), new(12.3f, 1.35f), new(12.3f, -1.35f), new(0.2f, -0.2f));
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0.2f, 0), new SKPoint(12.3f, 0),
                [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(95), SKColors.White.WithAlpha(35), SKColors.White.WithAlpha(0)], [0f, 0.35f, 0.8f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f),
        };
        c.DrawPath(cone, p);
    }

    /// <summary>A soft wedge of white light, widening out from the centre and fading at both ends (tinted by the scene).</summary>
    static void Ray(SKCanvas c)
    {
        using var wedge = Ui.Poly(true, new(0.6f, 0.04f), new(6.1f, 0.62f), new(6.1f, -0.62f), new(0.6f, -0.04f));
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0.6f, 0), new SKPoint(6.1f, 0),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f),
        };
        c.DrawPath(wedge, p);
    }

    static void ScoreMark(SKCanvas c)
    {
        using var tick = Ui.RoundRect(0, 0, 0.09f, 0.56f, 0.045f);
        using (var f = Ui.Fill(SKColors.White)) c.DrawPath(tick, f);
        using var star = Ui.Star(0, 0.28f, 0.15f, 0.07f);
        Art.Shape(c, star, Ui.Gold, 0.02f);
    }

    /// <summary>Fill top, fill foot, outline of one colourway.</summary>
    record Colourway(SKColor Top, SKColor Bottom, SKColor Outline, SKColor Glow);

    static readonly Colourway Warm = new(new SKColor(0xFF, 0xF0, 0x7A), new SKColor(0xFF, 0x5E, 0x9E), new SKColor(0x7A, 0x1E, 0x4A), new SKColor(0xFF, 0xC8, 0x60));
    static readonly Colourway Cool = new(new SKColor(0xC8, 0xF0, 0xFF), new SKColor(0x7C, 0x4C, 0xE8), new SKColor(0x26, 0x1C, 0x6A), new SKColor(0x90, 0xB8, 0xFF));

    static void BannerLetter(SKCanvas c, char letter, Colourway w)
    {
        using var path = Ui.CentreOn(Ui.FitHeight(Ui.Bold(Ui.Letters(letter.ToString(), 1f, 0, (_, _) => (0f, 0f, 1f)), 0.045f), 1.25f), 0, 0);
        using (var g = new SKPaint
        {
            Color = w.Glow.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.3f,
            StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f),
        }) c.DrawPath(path, g);
        Ui.StickerText(c, path, w.Top, w.Bottom, w.Outline, SKColors.White, 0.05f, 0.075f, 0.5f, 0.8f);
    }
}
