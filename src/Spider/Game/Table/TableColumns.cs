/*
 * Reads the table's card objects afresh on each call and stores only the table itself, so an
 * answer may be out of date once the board changes.
 */
using Spider.Game.Logic;

namespace Spider.Game.Table;

/// <summary>The table's live columns as the move searches read them.</summary>
public sealed class TableColumns : ITableColumns
{
    private readonly GameManager table;

    public TableColumns(GameManager table) => this.table = table;

    public int SearchedColumnCount => Math.Min(table.ColumnCount, table.TableuStacks.Count);

    public int AllColumnCount => table.TableuStacks.Count;

    public int RowsComplete => table.RowsComplete;

    public bool IsEasy => table.IsEasy;

    public bool StockUsedUp => table.EmptySlot;

    public int CurrentStockId => table.GetCurrentStock?.Id ?? LogicBoard.NoneId;

    public IReadOnlyList<IColumnCard> Column(int index)
    {
        var head = table.TableuStacks[index];
        var list = head.GetChildCardsList();
        // With no child cards the head stands in alone, so the result has at least one entry to
        // read.
        return list.Count > 0 ? list : [head];
    }

    public int ColumnOf(int cardId)
    {
        if (table.FindCardItem(cardId) is not { } card)
        {
            return -1;
        }

        var root = card.GetRootCard();
        // A card whose root is not a column, such as one on a run place, also gives -1, like an
        // unknown id.
        return table.TableuStacks.IndexOf(root);
    }
}
