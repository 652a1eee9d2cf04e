using System.Numerics;

namespace MakeoverDuel.Game.Lookbook;

/// <summary>
/// Where the lookbook's cards sit: two to a row, newest at the top left, in the scroll content's own units (its top
/// edge at y 0, y down the rows). Cells are counted from 0 and include the card that invites a new look after the
/// last one. A grid shorter than its window is centred in it, so a look or two do not leave the screen empty below.
/// </summary>
public static class LookGrid
{
    public const int Columns = 2;
    public const float CardWidth = 5.2f, CardHeight = 11f;
    public const float ColumnStep = 5.45f, RowStep = 11.35f, Margin = 0.3f;
    /// <summary>Rows beyond the window, above and below, whose cards are made and decoded before they scroll in.</summary>
    public const int RowsAhead = 1;

    public static int Rows(int cells) => (cells + Columns - 1) / Columns;

    public static float ContentHeight(int cells) => Margin * 2 + RowStep * Rows(cells);

    /// <summary>How far the grid's first row sits below the content's top: more than the margin when the grid is shorter than the window.</summary>
    public static float Lead(int cells, float windowHeight) => Margin + MathF.Max(0, (windowHeight - ContentHeight(cells)) / 2);

    /// <summary>The centre of cell <paramref name="index"/> (0 the newest look).</summary>
    public static Vector2 CellAt(int index, float lead) =>
        new((index % Columns - (Columns - 1) / 2f) * ColumnStep, -lead - RowStep * (index / Columns + 0.5f));

    /// <summary>
    /// The first and last cells worth having for a window <paramref name="windowHeight"/> high whose top lies
    /// <paramref name="scrolled"/> below the content's top: the rows it shows and <see cref="RowsAhead"/> on each side.
    /// Empty (last below first) when there are no cells.
    /// </summary>
    public static (int First, int Last) CellsNear(float scrolled, float windowHeight, float lead, int cells)
    {
        int rows = Rows(cells);
        int first = Math.Max(0, (int)MathF.Floor((scrolled - lead) / RowStep) - RowsAhead);
        int last = Math.Min(rows - 1, (int)MathF.Floor((scrolled + windowHeight - lead) / RowStep) + RowsAhead);
        return (first * Columns, Math.Min(cells - 1, (last + 1) * Columns - 1));
    }

    /// <summary>The cards a window this high ever needs at once: the rows it can cut into, and the rows ahead.</summary>
    public static int PoolSize(float windowHeight) => ((int)MathF.Ceiling(windowHeight / RowStep) + 1 + 2 * RowsAhead) * Columns;
}
