using System.Collections.Immutable;

namespace Spider.Game.Logic;

/// <summary>The ids of the table's places, for the table controller's layout.</summary>
public sealed class BoardPileIds
{
    public int NoneId => LogicBoard.NoneId;

    public int StockId => LogicBoard.StockId;

    public ImmutableArray<int> FoundationIds => LogicBoard.FoundationIds;

    public ImmutableArray<int> ColumnIds => LogicBoard.ColumnIds;
}
