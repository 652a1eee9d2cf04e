using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// A print in the lookbook: the part of a saved look that shows her, and the day it was kept. A look is the whole
/// view at the dress-up's full framing, where she is a narrow figure in the middle of the dressing room; the print
/// shows her from above her hair down to her shins, in the print's own shape.
/// </summary>
public static class LookCard
{
    /// <summary>Heights in her frame: above a top knot, and her shins (her knees are at -3).</summary>
    const float Above = 8.05f, Below = -4.7f;

    /// <summary>The print's shape, width over height.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The part of a saved look that a print shows.</summary>
    public static AlbumPart Part
    {
        get
        {
            var f = WardrobeCatalogue.FullView;
            float top = f.Position.Y + f.Scale * Above, bottom = f.Position.Y + f.Scale * Below;
            float height = (top - bottom) / Camera.ViewHeight, width = height * Camera.ViewHeight * Aspect / Camera.ViewWidth;
            float left = 0.5f + f.Position.X / Camera.ViewWidth - width / 2;
            return new AlbumPart(left, (Camera.ViewHeight / 2 - top) / Camera.ViewHeight, width, height);
        }
    }

    /// <summary>"3 Jan 2027" for a look the game named when it kept it; empty for any other picture.</summary>
    public static string DateOf(AlbumEntry entry) =>
        entry.Name.Length >= 13 && entry.Name.StartsWith("look-", StringComparison.Ordinal)
        && DateTime.TryParseExact(entry.Name.AsSpan(5, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day.ToString("d MMM yyyy", CultureInfo.InvariantCulture)
            : "";
}
