/*
 * Draws the small sprites that particle emitters scatter, one method for each shape. Pictures
 * pairs each method with a box slightly larger than its shape and with its own pixel density, and
 * the drawing is done when the job's callback gets a canvas. The methods share no state, and each
 * builds up its shape from the back to the front, with the highlights last. Confetti and Water
 * trace their outlines by hand through the Backdrop helper, while the other two start from ready
 * shapes in Ui.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// Particle sprites, pivot centre. The emitters tint them, so they are drawn near white with only a soft shade
/// for form; each is sized so that a particle size of 1 draws it at its natural size:
/// Particles/Confetti (a curled paper strip, 0.34 long), Particles/Sparkle (four-point star, 1),
/// Particles/Heart (1), Particles/Water (a falling droplet, 0.3 tall).
/// </summary>
public sealed class ParticlesModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("Particles/Confetti", UnitRect.Centered(0, 0, 0.4f, 0.3f), new(0, 0), 160f, Confetti);
        yield return new PictureJob("Particles/Sparkle", UnitRect.Centered(0, 0, 1.05f, 1.05f), new(0, 0), 96f, Sparkle);
        yield return new PictureJob("Particles/Heart", UnitRect.Centered(0, 0, 1.05f, 1.05f), new(0, 0), 96f, Heart);
        // The drop is 0.24 x 0.32 and its outline adds 0.006 all round, so this box leaves only
        // 0.004 to spare on each side. A larger drop or a thicker outline needs a larger box.
        yield return new PictureJob("Particles/Water", UnitRect.Centered(0, 0, 0.26f, 0.34f), new(0, 0), 200f, Water);
    }

    static void Confetti(SKCanvas c)
    {
        // A short strip with a slight curl: the darker band reads as its turning edge when it spins.
        using var strip = Backdrop(b =>
        {
            b.MoveTo(-0.17f, 0.05f);
            // This curve and the lower one both bend upwards by the same amount, their control
            // points 0.065 above the middle of their ends, so the strip looks bent and not
            // swollen.
            b.QuadTo(0, 0.12f, 0.17f, 0.06f);
            b.LineTo(0.16f, -0.07f);
            b.QuadTo(0, -0.01f, -0.16f, -0.08f);
            b.Close();
        });
        using (var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-0.17f, 0), new SKPoint(0.17f, 0),
                [new SKColor(0xE6, 0xE6, 0xEA), SKColors.White, new SKColor(0xF4, 0xF4, 0xF6), new SKColor(0xC8, 0xC8, 0xD0)],
                [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawPath(strip, f);
        using var edge = Ui.Stroke(new SKColor(0xB8, 0xB8, 0xC4, 160), 0.012f);
        c.DrawPath(strip, edge);
    }

    static void Sparkle(SKCanvas c)
    {
        // The halo fades to nothing exactly at the circle's radius, so no hard rim shows round it.
        using (var halo = Ui.Radial(0, 0, 0.5f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]))
            c.DrawCircle(0, 0, 0.5f, halo);
        using var star = Ui.Sparkle(0, 0, 0.5f, 0.2f, 0.72f);
        using var f = Ui.Radial(0, 0, 0.5f, [SKColors.White, SKColors.White, new SKColor(0xF2, 0xF2, 0xF8)], [0f, 0.4f, 1f]);
        c.DrawPath(star, f);
        // Turned by 45 degrees, the small star's points fall between those of the large one.
        using var small = Ui.Apply(Ui.Sparkle(0, 0, 0.26f, 0.25f, 1f), SKMatrix.CreateRotationDegrees(45));
        using var s = Ui.Fill(SKColors.White.WithAlpha(200));
        c.DrawPath(small, s);
    }

    static void Heart(SKCanvas c)
    {
        using var heart = Ui.Heart(0, -0.02f, 0.96f);
        using (var f = Ui.Radial(-0.2f, 0.2f, 0.8f, [SKColors.White, new SKColor(0xF6, 0xF0, 0xF4), new SKColor(0xD8, 0xCC, 0xD6)], [0f, 0.55f, 1f]))
            c.DrawPath(heart, f);
        using (var o = Ui.Stroke(new SKColor(0xC0, 0xB0, 0xBC, 200), 0.03f)) c.DrawPath(heart, o);
        using var shine = Ui.Oval(-0.2f, 0.2f, 0.12f, 0.07f);
        using var s = Ui.Fill(SKColors.White);
        c.Save();
        // The turn is about the shine's own centre, so it tilts without moving.
        c.RotateDegrees(35, -0.2f, 0.2f);
        c.DrawPath(shine, s);
        c.Restore();
    }

    static void Water(SKCanvas c)
    {
        using var drop = Backdrop(b =>
        {
            // The outline starts at the upper tip and goes round by the right. The curves meet at
            // an angle there, which makes the point, and run smoothly into each other at the sides
            // and the foot. The left half mirrors the right, so control points must be changed in
            // pairs.
            b.MoveTo(0, 0.16f);
            b.CubicTo(0.03f, 0.08f, 0.12f, 0.0f, 0.12f, -0.06f);
            b.CubicTo(0.12f, -0.13f, 0.06f, -0.16f, 0, -0.16f);
            b.CubicTo(-0.06f, -0.16f, -0.12f, -0.13f, -0.12f, -0.06f);
            b.CubicTo(-0.12f, 0.0f, -0.03f, 0.08f, 0, 0.16f);
            b.Close();
        });
        using (var f = Ui.Radial(-0.03f, -0.02f, 0.18f, [SKColors.White.WithAlpha(240), new SKColor(0xE8, 0xF0, 0xF8, 220), new SKColor(0xC0, 0xD0, 0xE4, 230)], [0f, 0.6f, 1f]))
            c.DrawPath(drop, f);
        using (var o = Ui.Stroke(new SKColor(0xA8, 0xB8, 0xD0, 200), 0.012f)) c.DrawPath(drop, o);
        using var glint = Ui.Oval(-0.045f, -0.03f, 0.025f, 0.045f);
        using var g = Ui.Fill(SKColors.White);
        c.DrawPath(glint, g);
    }

    /// <summary>
    /// Paints nothing: it hands the drawing steps to the scenery helper and returns the finished
    /// path, which the caller disposes.
    /// </summary>
    static SKPath Backdrop(Action<SKPathBuilder> build) => Scenery.Backdrop.Path(build);
}
