using MakeoverDuel.ContentGen.Audio;
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The lookbook's pieces, all pivot centre: UI/Camera (round button with a camera, 1.85), UI/Looks (round button
/// with a stack of photos), UI/Delete (round button with a bin), UI/LookNewer and UI/LookOlder (round
/// buttons with a chevron left and right), UI/LookCard (a card of the grid: a window for the
/// look over a band for its date, 5.2 x 11), UI/LookNew (the card that invites a new look), UI/LookFrame (the
/// white frame of the large view, 8.5 x 14.75), UI/LookPill (a plain plum pill for a line of text, 5 x 1),
/// UI/LookPillLight and UI/LookPillRed (the quiet and the alarming answer, 5 x 1), UI/LookGo (a glossy pink pill
/// that starts something, 5 x 1.2), UI/LookHeart (0.6), UI/LookPanel (a cream card for
/// a question or a hint, 9 x 5); and the camera's shutter sound.
/// </summary>
public sealed class LookbookModule : IContentModule
{
    const float Ppu = 140f;
    const float Round = 1.7f, RoundBox = 1.85f;
    /// <summary>A grid card: a border round a window of the look twice as tall as it is wide, over a band for its date.</summary>
    public const float CardWidth = 5.2f, CardHeight = 11f, CardBorder = 0.18f, BandHeight = CardHeight - 3 * CardBorder - (CardWidth - 2 * CardBorder) * 2;
    /// <summary>The large view's frame: a whole look (9:16) with an even border.</summary>
    public const float FrameWidth = 8.5f, FrameHeight = 14.75f;

    public IEnumerable<PictureJob> Pictures()
    {
        yield return RoundJob("UI/Camera", Ui.Pink, s => Camera(0, 0, s * 1.05f));
        yield return RoundJob("UI/Looks", Ui.Lilac, s => Photos(0, 0, s * 1.05f));
        yield return RoundJob("UI/Delete", Ui.Rose, s => Bin(0, 0, s * 0.95f));
        yield return RoundJob("UI/LookNewer", Ui.Lilac, s => Chevron(s, -1));
        yield return RoundJob("UI/LookOlder", Ui.Lilac, s => Chevron(s, 1));
        yield return Job("UI/LookCard", CardWidth, CardHeight, 100f, Card);
        yield return Job("UI/LookNew", CardWidth, CardHeight, 100f, NewCard);
        yield return Job("UI/LookFrame", FrameWidth, FrameHeight, 60f, Frame);
        yield return Job("UI/LookPill", 5f, 1f, Ppu, c => Pill(c, Art.Lighter(Ui.Plum, 0.12f), Ui.Plum, SKColors.White.WithAlpha(160)));
        yield return Job("UI/LookPillLight", 5f, 1f, Ppu, c => Pill(c, SKColors.White, Ui.Cream, new SKColor(0xE8, 0x9C, 0xC0)));
        yield return Job("UI/LookPillRed", 5f, 1f, Ppu, c => Pill(c, new SKColor(0xF0, 0x4A, 0x5A), new SKColor(0xC8, 0x1E, 0x3C), SKColors.White.WithAlpha(170)));
        yield return Job("UI/LookPanel", 9f, 5f, 100f, Panel);
        yield return Job("UI/LookGo", 5f, 1.2f, Ppu, c => Ui.PillButton(c, 0, 0, 4.9f, 1.1f, Ui.Pink).Dispose());
        yield return Job("UI/LookHeart", 0.6f, 0.6f, Ppu, c =>
        {
            using var heart = Ui.Heart(0, 0, 0.52f);
            using var fill = Ui.Vertical(heart.Bounds, Ui.Pink, Ui.Rose);
            c.DrawPath(heart, fill);
        });
    }

    /// <summary>The shutter answers a press, so it sits with the taps: clear above the tune, under the fanfares.</summary>
    public IEnumerable<SoundJob> Sounds() => [new("Shutter", () => Mastering.OneShot(Shutter(), SoundRole.Tap)) { Role = SoundRole.Tap }];

    static PictureJob Job(string path, float w, float h, float ppu, Action<SKCanvas> draw) =>
        new(path, UnitRect.Centered(0, 0, w, h), new(0, 0), ppu, draw) { KeepBounds = true };

    static PictureJob RoundJob(string path, SKColor color, Func<float, SKPath> glyph) =>
        Job(path, RoundBox, RoundBox, Ppu, c =>
        {
            float r = Round / 2;
            c.Translate(-0.02f, 0.03f);
            Ui.RoundButton(c, 0, 0, r, color);
            using var icon = glyph(r);
            Ui.Icon(c, icon, color, r);
        });

    /// <summary>A camera: a rounded body with the viewfinder's bump on top, a ringed lens and a little flash window.</summary>
    static SKPath Camera(float cx, float cy, float s)
    {
        var body = Ui.RoundRect(cx, cy - s * 0.06f, s * 0.96f, s * 0.62f, s * 0.14f);
        var bump = Ui.RoundRect(cx - s * 0.12f, cy + s * 0.27f, s * 0.36f, s * 0.2f, s * 0.06f);
        var shape = Ui.Union(body, bump);
        var lens = Ui.Cut(Ui.Circle(cx, cy - s * 0.07f, s * 0.23f), Ui.Circle(cx, cy - s * 0.07f, s * 0.15f));
        var hole = Ui.Cut(Ui.Cut(shape, Ui.Circle(cx, cy - s * 0.07f, s * 0.27f)), Ui.RoundRect(cx + s * 0.3f, cy + s * 0.13f, s * 0.13f, s * 0.08f, s * 0.03f));
        return Ui.Union(hole, lens, Ui.Circle(cx, cy - s * 0.07f, s * 0.08f));
    }

    /// <summary>Two prints, one turned behind the other, the front one showing a heart.</summary>
    static SKPath Photos(float cx, float cy, float s)
    {
        var back = Ui.RoundRect(0, 0, s * 0.56f, s * 0.72f, s * 0.07f);
        back = Ui.Apply(back, SKMatrix.CreateRotationDegrees(-14).PostConcat(SKMatrix.CreateTranslation(cx - s * 0.13f, cy + s * 0.03f)));
        var front = Ui.RoundRect(cx + s * 0.1f, cy - s * 0.04f, s * 0.56f, s * 0.72f, s * 0.07f);
        var frontGap = Ui.RoundRect(cx + s * 0.1f, cy - s * 0.04f, s * 0.7f, s * 0.86f, s * 0.12f);
        var backCut = Ui.Cut(back, frontGap);
        var window = Ui.RoundRect(cx + s * 0.1f, cy + s * 0.02f, s * 0.42f, s * 0.46f, s * 0.04f);
        var print = Ui.Cut(front, window);
        var heart = Ui.Heart(cx + s * 0.1f, cy + s * 0.02f, s * 0.26f);
        return Ui.Union(backCut, print, heart);
    }

    /// <summary>A rounded chevron pointing right (<paramref name="way"/> 1) or left (-1).</summary>
    static SKPath Chevron(float s, int way)
    {
        float w = s * 0.2f * way, h = s * 0.36f;
        using var line1 = Ui.Poly(false, new SKPoint(-w, h), new SKPoint(w, 0));
        using var line2 = Ui.Poly(false, new SKPoint(w, 0), new SKPoint(-w, -h));
        var arm1 = Ui.Outline(line1, s * 0.17f);
        var arm2 = Ui.Outline(line2, s * 0.17f);
        return Ui.Union(arm1, arm2, Ui.Circle(w, 0, s * 0.085f), Ui.Circle(-w, h, s * 0.085f), Ui.Circle(-w, -h, s * 0.085f));
    }

    /// <summary>A bin: the lid with its handle, and the can with three grooves.</summary>
    static SKPath Bin(float cx, float cy, float s)
    {
        var lid = Ui.RoundRect(cx, cy + s * 0.3f, s * 0.74f, s * 0.1f, s * 0.05f);
        var handle = Ui.Cut(Ui.RoundRect(cx, cy + s * 0.38f, s * 0.28f, s * 0.16f, s * 0.06f), Ui.RoundRect(cx, cy + s * 0.36f, s * 0.14f, s * 0.08f, s * 0.03f));
        using var b = new SKPathBuilder();
        b.MoveTo(cx - s * 0.3f, cy + s * 0.2f);
        b.LineTo(cx + s * 0.3f, cy + s * 0.2f);
        b.LineTo(cx + s * 0.24f, cy - s * 0.42f);
        b.LineTo(cx - s * 0.24f, cy - s * 0.42f);
        b.Close();
        var can = b.Detach();
        foreach (float x in (float[])[-0.12f, 0, 0.12f])
            can = Ui.Cut(can, Ui.RoundRect(cx + s * x, cy - s * 0.1f, s * 0.05f, s * 0.42f, s * 0.025f));
        return Ui.Union(lid, handle, can);
    }

    /// <summary>
    /// A grid card: white with a soft shadow and a rose rim; a window for the look (pale, with a faint heart, until the
    /// look is decoded over it) and below it a plain blush band the date is printed on, away from her outfit.
    /// </summary>
    static void Card(SKCanvas c)
    {
        const float W = CardWidth - 0.1f, H = CardHeight - 0.1f;
        using var card = Ui.RoundRect(0, 0, W, H, 0.22f);
        Ui.Shadow(c, card, 0.06f, 0.07f, 80);
        using (var paper = Ui.Fill(SKColors.White)) c.DrawPath(card, paper);
        float bandTop = -CardHeight / 2 + CardBorder + BandHeight;
        float bw = CardWidth - 2 * CardBorder, by = -CardHeight / 2 + CardBorder + BandHeight / 2;
        using var band = Ui.Union(Ui.RoundRect(0, by, bw, BandHeight, 0.14f), Ui.Rect(-bw / 2, by, bw / 2, bandTop));
        using (var blush = Ui.Vertical(band.Bounds, new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xFB, 0xD0, 0xE2))) c.DrawPath(band, blush);
        float ww = CardWidth - 2 * CardBorder, wh = ww * 2, wy = CardHeight / 2 - CardBorder - wh / 2;
        using var window = Ui.RoundRect(0, wy, ww, wh, 0.12f);
        using (var pale = Ui.Vertical(window.Bounds, new SKColor(0xF8, 0xE6, 0xF2), new SKColor(0xEE, 0xE0, 0xFA))) c.DrawPath(window, pale);
        using (var heart = Ui.Heart(0, wy, 1.1f))
        using (var faint = Ui.Fill(SKColors.White.WithAlpha(150)))
            c.DrawPath(heart, faint);
        using (var rim = Ui.Stroke(new SKColor(0xF4, 0xB4, 0xD0), 0.03f)) c.DrawPath(card, rim);
    }

    /// <summary>The card after the last look: the same shape, see-through, a dashed rose edge and a round plus over its words.</summary>
    static void NewCard(SKCanvas c)
    {
        const float W = CardWidth - 0.16f, H = CardHeight - 0.16f;
        using var card = Ui.RoundRect(0, 0, W, H, 0.26f);
        using (var veil = Ui.Vertical(card.Bounds, SKColors.White.WithAlpha(170), new SKColor(0xFF, 0xF0, 0xF6, 150))) c.DrawPath(card, veil);
        using (var dash = Ui.Stroke(new SKColor(0xE8, 0x7A, 0xAE), 0.07f))
        {
            dash.PathEffect = SKPathEffect.CreateDash([0.32f, 0.2f], 0);
            c.DrawPath(card, dash);
        }
        var dome = Ui.RoundButton(c, 0, 1.1f, 1.05f, Ui.Pink);
        using var plus = Ui.Union(Ui.RoundRect(0, 1.1f, 0.95f, 0.24f, 0.12f), Ui.RoundRect(0, 1.1f, 0.24f, 0.95f, 0.12f));
        Ui.Icon(c, plus, Ui.Pink, 1.05f);
        dome.Dispose();
    }

    /// <summary>The large view's frame: white, a little warm at the foot, with a soft shadow and a thin rose line.</summary>
    static void Frame(SKCanvas c)
    {
        const float W = FrameWidth - 0.16f, H = FrameHeight - 0.16f;
        using var card = Ui.RoundRect(0, 0, W, H, 0.28f);
        Ui.Shadow(c, card, 0.08f, 0.12f, 110);
        using (var paper = Ui.Vertical(card.Bounds, SKColors.White, new SKColor(0xFF, 0xF4, 0xF8))) c.DrawPath(card, paper);
        using (var rim = Ui.Stroke(new SKColor(0xF4, 0xB4, 0xD0), 0.035f)) c.DrawPath(card, rim);
    }

    static void Pill(SKCanvas c, SKColor top, SKColor bottom, SKColor edge)
    {
        using var pill = Ui.RoundRect(0, 0, 4.9f, 0.9f, 0.45f);
        Ui.Shadow(c, pill, 0.04f, 0.04f, 60);
        using (var fill = Ui.Vertical(pill.Bounds, top, bottom)) c.DrawPath(pill, fill);
        using (var rim = Ui.Stroke(edge, 0.04f)) c.DrawPath(pill, rim);
    }

    static void Panel(SKCanvas c)
    {
        using var card = Ui.RoundRect(0, 0, 8.8f, 4.8f, 0.5f);
        Ui.Shadow(c, card, 0.08f, 0.08f, 80);
        using (var fill = Ui.Vertical(card.Bounds, SKColors.White, Ui.Cream)) c.DrawPath(card, fill);
        using (var rim = Ui.Stroke(new SKColor(0xF4, 0x9C, 0xC4), 0.05f)) c.DrawPath(card, rim);
        using var inner = Ui.RoundRect(0, 0, 8.5f, 4.5f, 0.38f);
        using (var line = Ui.Stroke(new SKColor(0xF8, 0xC6, 0xDC), 0.025f)) c.DrawPath(inner, line);
    }

    /// <summary>
    /// A camera's shutter: a crisp mechanical click, a short whirr of the blades, and the softer clack of them closing.
    /// The bodies ring a few tens of milliseconds: a bare snap is all peak, and set to a tap's loudness it would be crushed.
    /// </summary>
    static float[] Shutter()
    {
        var noise = new Noise("Shutter");
        var y = new float[Signal.Samples(0.32)];
        Biquad bright = Biquad.BandPass(5200, 1.1), body = Biquad.BandPass(1500, 1.6);
        Biquad bright2 = Biquad.BandPass(4600, 1.1), body2 = Biquad.BandPass(1200, 1.6);
        var blades = Biquad.BandPass(3200, 3);
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)Signal.Rate;
            float w = noise.White();
            double open = bright.Process(w) * Envelope.Strike(t, 0.0003, 0.006) * 1.6 + body.Process(w) * Envelope.Strike(t, 0.0005, 0.03) * 1.1;
            double close = t < 0.085 ? 0 : bright2.Process(w) * Envelope.Strike(t - 0.085, 0.0004, 0.009) * 1.0
                + body2.Process(w) * Envelope.Strike(t - 0.085, 0.0006, 0.045) * 1.3;
            double whirr = t < 0.09 ? blades.Process(w) * Envelope.Swell(t, 0.09, 0.3) * 0.25 : 0;
            double thump = Math.Sin(2 * Math.PI * 180 * t) * Envelope.Strike(t, 0.001, 0.04) * 0.35;
            y[i] = (float)(open + close + whirr + thump);
        }
        return y;
    }
}
