using System.Globalization;
using MakeoverDuel.Engine;
using MakeoverDuel.Game.Dressup;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// A card of the lookbook: the part of a saved look that shows her whole, and the day it was kept. A look is the
/// whole view at the dress-up's full framing, where she is a narrow figure in the middle of the dressing room; the
/// card shows her from above her hair to just under her soles, framed by the mirror behind her, in the card
/// window's shape. The day goes on the card's own band, never over her.
/// </summary>
public static class LookCard
{
    /// <summary>Heights in her frame: above a top knot, and just under her soles.</summary>
    const float Above = 8.3f, Below = -7.72f;

    /// <summary>The saved look's mark and date fill its bottom-right corner from this far down (a fraction of its height): the card stops above them.</summary>
    public const float MarkTop = 0.936f;

    /// <summary>The card window's shape, width over height.</summary>
    public const float Aspect = 0.5f;

    /// <summary>The part of a saved look that a card shows.</summary>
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
