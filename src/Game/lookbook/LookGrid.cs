using System.Numerics;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// Where the lookbook's prints sit: three to a row, newest at the top left, in the scroll content's own units (its
/// top edge at y 0, y down the rows). The rows a finger can reach soon are decoded; the ones far off are let go.
/// </summary>
public static class LookGrid
{
    public const int Columns = 3;
    public const float ColumnStep = 3.55f, RowStep = 5.9f, Margin = 0.25f;
    /// <summary>Rows beyond the viewport, above and below, that are decoded before they scroll in.</summary>
    public const int RowsAhead = 1;
    /// <summary>Rows beyond the viewport after which a decoded print is let go.</summary>
    public const int RowsKept = 3;

    /// <summary>The centre of the print at <paramref name="index"/> (0 the newest).</summary>
    public static Vector2 CellAt(int index) =>
        new((index % Columns - (Columns - 1) / 2f) * ColumnStep, -Margin - RowStep * (index / Columns + 0.5f));

    public static float ContentHeight(int count) => Margin * 2 + RowStep * ((count + Columns - 1) / Columns);

    /// <summary>
    /// Whether a print centred at <paramref name="cellY"/> (in the viewport's units) lies within
    /// <paramref name="rows"/> rows of the viewport from <paramref name="bottom"/> to <paramref name="top"/>.
    /// </summary>
    public static bool Near(float cellY, float bottom, float top, int rows) =>
        cellY + RowStep / 2 >= bottom - rows * RowStep && cellY - RowStep / 2 <= top + rows * RowStep;
}
