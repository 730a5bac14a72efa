using System.Collections.Immutable;

namespace Spider.Game.Deal;

/// <summary>
/// The 11 x 10 grids the table deals by: row by row, cell "0" deals a card face down, "1" face
/// up, " " nothing. Rows past the column rows are read in column 0 only and fill the stock piles.
/// </summary>
public static class DealPattern
{
    public const int Rows = 11;
    public const int Columns = 10;

    public static ImmutableArray<string> StandardPattern { get; } =
    [
        "0000000000",
        "0000000000",
        "0000000000",
        "0000000000",
        "0000111111",
        "1111      ",
        "0000000000",
        "0000000000",
        "0000000000",
        "0000000000",
        "0000000000",
    ];

    public static ImmutableArray<string> EasyPattern { get; } =
    [
        "1000000000",
        "0100000000",
        "0010000000",
        "0001000000",
        "0000100000",
        "0000010000",
        "0000001000",
        "0000000000",
        "0000000000",
        "0000000000",
        "0000000000",
    ];

    public static ImmutableArray<string> For(DealShape shape) => shape.IsEasy ? EasyPattern : StandardPattern;

    /// <summary>
    /// Where each card of the dealing order goes when the table deals the shape's pattern: the
    /// columns row by row (Easy skips the columns that are complete), then one stock pile per row.
    /// </summary>
    public static List<DealSlot> Slots(DealShape shape)
    {
        ImmutableArray<string> grid = For(shape);
        var slots = new List<DealSlot>();
        for (int row = 0; row < Rows; row++)
        {
            int stockPile = row - shape.DealRows;
            bool toStock = stockPile >= 0;
            if (toStock && stockPile >= shape.StockPileSizes.Length)
            {
                break;
            }

            int columns = toStock ? 1 : shape.ColumnCount;
            int perCell = toStock ? shape.StockPileSizes[stockPile] : 1;
            for (int column = 0; column < columns; column++)
            {
                if (shape.IsEasy && !toStock && column < row)
                {
                    continue;
                }

                char cell = grid[row][column];
                for (int k = 0; k < perCell && cell != ' '; k++)
                {
                    slots.Add(new DealSlot(toStock, toStock ? stockPile : column, cell == '1'));
                }
            }
        }

        return slots;
    }
}
