using MakeoverDuel.Desktop.Window;
using MakeoverDuel.Engine;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace MakeoverDuel.Desktop.Drawing;

/// <summary>
/// Tells the player, over the game for a few seconds, when progress stops being saved and why ("Your progress cannot
/// be saved", over "the disk is full"), once for each time it stops, and again when it is saved once more. The window's,
/// not a scene's: it shows over any scene, in real time, paused or not.
/// </summary>
public sealed class SaveNotice
{
    public const double Length = 6.0, AgainLength = 3.5;
    /// <summary>Its band in the virtual screen's pixels: across the view, under the banner's strip.</summary>
    const float BandHeight = 170f, Top = 1920f - 170f - 40f, HeadHeight = 50f, WhyHeight = 38f, Margin = 50f;
    static readonly XnaColor Fill = new(70, 22, 48), Edge = new(236, 120, 170);

    readonly Func<double> now;
    readonly IDebugLog log;
    double shownAt = double.NegativeInfinity, length;

    public SaveNotice(Func<double> now, IDebugLog log)
    {
        this.now = now;
        this.log = log;
    }

    /// <summary>What shows now, or last showed: its first line, and the reason under it (none when saving works again).</summary>
    public string? Text { get; private set; }
    public string? Why { get; private set; }

    /// <summary>The store's problem as it changes: a new reason is shown; null, after one, says it works again.</summary>
    public void ProblemChanged(string? why)
    {
        if (why is null && Text is null) return;
        bool again = why is null;
        Text = again ? "Your progress is saved again" : "Your progress cannot be saved";
        Why = why is null ? null : char.ToUpperInvariant(why[0]) + why[1..];
        length = again ? AgainLength : Length;
        pending = true; // timed from the frame that first shows it: a fault at the start comes before the window
        log.Write($"[store] the player is told: {Text}{(Why is null ? "" : $": {why}")}");
    }

    bool pending;

    public float Opacity(double at)
    {
        double t = at - shownAt;
        if (Text is null || t < 0 || t >= length) return 0;
        return (float)Math.Min(Math.Clamp(t / 0.15, 0, 1), Math.Clamp((length - t) / 0.5, 0, 1));
    }

    public void Draw(SpriteBatch batch, Texture2D white, TextDrawer text, ViewMapping view)
    {
        if (pending) { shownAt = now(); pending = false; }
        float shown = Opacity(now());
        if (shown <= 0 || Text is null) return;
        var topLeft = view.VirtualToPixel(new NVector2(0, Top));
        var bottomRight = view.VirtualToPixel(new NVector2(Camera.ScreenWidth, Top - BandHeight));
        int x = (int)MathF.Round(topLeft.X), y = (int)MathF.Round(topLeft.Y);
        var band = new XnaRectangle(x, y, (int)MathF.Round(bottomRight.X) - x, (int)MathF.Round(bottomRight.Y) - y);
        batch.Draw(white, band, Fill * (0.92f * shown));
        int edge = Math.Max(1, band.Height / 24);
        batch.Draw(white, new XnaRectangle(band.X, band.Y, band.Width, edge), Edge * shown);
        batch.Draw(white, new XnaRectangle(band.X, band.Bottom - edge, band.Width, edge), Edge * shown);
        float scale = band.Height / BandHeight, width = band.Width - 2 * Margin * scale;
        if (Why is null)
        {
            text.Draw(batch, Text, new XnaVector2(band.Center.X, band.Center.Y), HeadHeight * scale, TextAlign.Center, 0, 1, XnaColor.White * shown, null, width);
            return;
        }
        text.Draw(batch, Text, new XnaVector2(band.Center.X, band.Y + band.Height * 0.34f), HeadHeight * scale, TextAlign.Center, 0, 1, XnaColor.White * shown, null, width);
        text.Draw(batch, Why, new XnaVector2(band.Center.X, band.Y + band.Height * 0.7f), WhyHeight * scale, TextAlign.Center, 0, 1, Edge * shown, null, width);
    }
}
