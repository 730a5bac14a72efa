namespace Spider.Game.Logic;

/// <summary>The live columns of the table, as the move searches see them.</summary>
public interface ITableColumns
{
    /// <summary>The columns searched: 10 in a standard game, 7 in Easy.</summary>
    int SearchedColumnCount { get; }

    /// <summary>Every column of the table, the hidden ones of Easy included.</summary>
    int AllColumnCount { get; }

    /// <summary>The head of column i followed by its cards, bottom to top.</summary>
    IReadOnlyList<IColumnCard> Column(int index);

    /// <summary>The index of the column holding the card, or -1.</summary>
    int ColumnOf(int cardId);

    /// <summary>Run places holding a full run.</summary>
    int RowsComplete { get; }

    bool IsEasy { get; }

    /// <summary>No stock pile is left to deal.</summary>
    bool StockUsedUp { get; }

    /// <summary>The root id of the stock pile dealt next, or -1.</summary>
    int CurrentStockId { get; }
}
