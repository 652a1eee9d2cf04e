/*
 * Draws the two sound badges through one method, Sign, so that the disc and the speaker are the
 * same in both and only the part to the right of the speaker differs. Pictures fixes the muted
 * flag in each job's callback.
 */
using MakeoverDuel.ContentGen.Core;
using SkiaSharp;

namespace MakeoverDuel.ContentGen.Interface;

/// <summary>
/// The speaker sign the window shows for a moment when the sound is switched: UI/SoundOn (a speaker with two waves)
/// and UI/SoundOff (the speaker crossed out), round badges 1.3 across, pivot centre.
/// </summary>
public sealed class SoundSignModule : IContentModule
{
    public IEnumerable<PictureJob> Pictures()
    {
        yield return new PictureJob("UI/SoundOn", UnitRect.Centered(0, 0, 1.3f, 1.3f), new(0, 0), 150f, c => Sign(c, muted: false)) { KeepBounds = true };
        yield return new PictureJob("UI/SoundOff", UnitRect.Centered(0, 0, 1.3f, 1.3f), new(0, 0), 150f, c => Sign(c, muted: true)) { KeepBounds = true };
    }

    static void Sign(SKCanvas c, bool muted)
    {
        using var disc = Ui.Circle(0, 0, 0.6f);
        Ui.Shadow(c, disc, 0.04f, 0.04f, 80);
        using (var f = Ui.Radial(-0.15f, 0.2f, 0.8f, [new SKColor(0x7A, 0x5A, 0x80), new SKColor(0x4A, 0x2C, 0x52)], [0f, 1f])) c.DrawPath(disc, f);
        using (var rim = Ui.Stroke(SKColors.White, 0.05f)) c.DrawPath(disc, rim);

        using var white = Ui.Fill(SKColors.White);
        using var speaker = Ui.Poly(true,
            new SKPoint(-0.36f, -0.11f), new SKPoint(-0.22f, -0.11f), new SKPoint(-0.02f, -0.3f),
            new SKPoint(-0.02f, 0.3f), new SKPoint(-0.22f, 0.11f), new SKPoint(-0.36f, 0.11f));
        c.DrawPath(speaker, white);
        // The waves and the cross take the same room beside the speaker, so the sounding badge
        // returns before the cross is reached.
        if (!muted)
        {
            foreach (float r in new[] { 0.16f, 0.3f })
            {
                using var b = new SKPathBuilder();
                // A sweep of 90 degrees from -45 is centred on the right-hand direction, so the
                // wave opens away from the speaker. Both arcs share the centre (0.02, 0), and the
                // larger reaches x 0.32, well inside the disc.
                b.AddArc(new SKRect(0.02f - r, -r, 0.02f + r, r), -45, 90);
                using var arc = b.Detach();
                using var wave = Ui.Stroke(SKColors.White, 0.06f);
                wave.StrokeCap = SKStrokeCap.Round;
                c.DrawPath(arc, wave);
            }
            return;
        }
        using var cross = Glyphs.Cross(0.2f, 0, 0.42f);
        using var red = Ui.Fill(new SKColor(0xFF, 0x6F, 0x8A));
        c.DrawPath(cross, red);
    }
}
