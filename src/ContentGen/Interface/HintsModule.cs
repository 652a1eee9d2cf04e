using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The first visit's teaching: UI/HintHand (a white pointing hand with a plum outline, the tip of its finger on the
/// pivot, so it points where it stands; 1.5 tall) and UI/HintRing (a soft white ring with a rose rim that grows under
/// the finger at a tap, 1.6).
/// </summary>
public sealed class HintsModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        // The finger tip at the origin; the hand hangs below and to the right of it.
        yield return new PictureJob("UI/HintHand", new UnitRect(-0.45f, -1.5f, 0.95f, 0.08f), new(0, 0), 180f, Hand);
        yield return new PictureJob("UI/HintRing", UnitRect.Centered(0, 0, 1.6f, 1.6f), new(0, 0), 140f, Ring) { KeepBounds = true };
        yield return new PictureJob("UI/Help", UnitRect.Centered(0, 0, 1.85f, 1.85f), new(0, 0), 140f, Help) { KeepBounds = true };
    }

    static void Hand(SKCanvas c)
    {
        using var finger = Ui.RoundRect(0, -0.38f, 0.27f, 0.82f, 0.135f);
        using var palm = Ui.RoundRect(0.2f, -1.02f, 0.8f, 0.7f, 0.26f);
        using var middle = Ui.RoundRect(0.33f, -0.72f, 0.24f, 0.32f, 0.12f);
        using var ring = Ui.RoundRect(0.55f, -0.78f, 0.23f, 0.28f, 0.11f);
        using var little = Ui.RoundRect(0.73f, -0.86f, 0.2f, 0.24f, 0.1f);
        using var thumbShape = Ui.RoundRect(0, 0, 0.24f, 0.55f, 0.12f);
        using var thumb = Ui.Transformed(thumbShape, SKMatrix.CreateRotationDegrees(-50).PostConcat(SKMatrix.CreateTranslation(-0.2f, -0.95f)));
        using var cuff = Ui.RoundRect(0.22f, -1.38f, 0.7f, 0.2f, 0.08f);
        using var hand = Ui.Union(new SKPath(finger), new SKPath(palm), new SKPath(middle), new SKPath(ring), new SKPath(little), new SKPath(thumb));
        Ui.Shadow(c, hand, 0.07f, 0.06f, 80);
        using (var outline = Ui.Stroke(Ui.Plum, 0.09f)) c.DrawPath(hand, outline);
        using (var fill = Ui.Vertical(hand.Bounds, SKColors.White, new SKColor(0xFF, 0xE6, 0xF0))) c.DrawPath(hand, fill);
        // The knuckles' creases, so it reads as a hand and not a mitten.
        using (var crease = Ui.Stroke(Ui.Plum.WithAlpha(140), 0.03f))
        {
            c.DrawLine(0.21f, -0.66f, 0.21f, -0.82f, crease);
            c.DrawLine(0.44f, -0.7f, 0.44f, -0.84f, crease);
            c.DrawLine(0.64f, -0.76f, 0.64f, -0.88f, crease);
        }
        using (var cuffOutline = Ui.Stroke(Ui.Plum, 0.07f)) c.DrawPath(cuff, cuffOutline);
        using (var cuffFill = Ui.Fill(Ui.Pink)) c.DrawPath(cuff, cuffFill);
    }

    static void Ring(SKCanvas c)
    {
        const float R = 0.66f;
        using (var glow = Ui.Stroke(SKColors.White.WithAlpha(170), 0.2f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
            c.DrawCircle(0, 0, R, glow);
        }
        using (var rim = Ui.Stroke(Ui.Rose, 0.08f)) c.DrawCircle(0, 0, R, rim);
        using (var shine = Ui.Stroke(SKColors.White, 0.03f)) c.DrawCircle(0, 0, R - 0.05f, shine);
    }

    /// <summary>Built like the menu's other round buttons, in the colour of the tips' hand.</summary>
    static void Help(SKCanvas c)
    {
        const float R = 0.85f;
        c.Translate(-0.02f, 0.03f);
        Ui.RoundButton(c, 0, 0, R, Ui.Pink);
        using var mark = Ui.CentreOn(Ui.Bold(Ui.Text("?", 1.1f, 0, 0), 0.02f), 0, 0.02f);
        Ui.Icon(c, mark, Ui.Pink, R);
    }
}
