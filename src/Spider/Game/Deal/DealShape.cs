using System.Collections.Immutable;

namespace Spider.Game.Deal;

/// <summary>The layout a deal string of a mode must have: its columns, its stock and its cards.</summary>
public sealed class DealShape
{
    public const int RunLength = 13;

    private DealShape(string name, ImmutableArray<int> columnLengths, ImmutableArray<int> stockPileSizes)
    {
        Name = name;
        ColumnLengths = columnLengths;
        StockPileSizes = stockPileSizes;
        StockSize = stockPileSizes.Sum();
        CardCount = columnLengths.Sum() + StockSize;
    }

    /// <summary>Ten columns of 6, 6, 6, 6, 5, 5, 5, 5, 5, 5 and five stock rows of ten: eight runs.</summary>
    public static DealShape Standard { get; } = new("Standard", [6, 6, 6, 6, 5, 5, 5, 5, 5, 5], [10, 10, 10, 10, 10]);

    /// <summary>Seven columns of 1 to 7 and stock piles of 3, 7, 7 and 7: four runs.</summary>
    public static DealShape Easy { get; } = new("Easy", [1, 2, 3, 4, 5, 6, 7], [3, 7, 7, 7]);

    public string Name { get; }

    /// <summary>Cards per column, bottom card first in the string.</summary>
    public ImmutableArray<int> ColumnLengths { get; }

    public int ColumnCount => ColumnLengths.Length;

    /// <summary>The deepest column: the number of rows the columns are dealt in.</summary>
    public int DealRows => ColumnLengths.Max();

    /// <summary>Cards the deal puts on each stock pile, in the order the piles are filled.</summary>
    public ImmutableArray<int> StockPileSizes { get; }

    public int StockSize { get; }

    public int CardCount { get; }

    public int RunCount => CardCount / RunLength;

    public bool IsEasy => ReferenceEquals(this, Easy);

    public static DealShape For(bool easy) => easy ? Easy : Standard;

    public override string ToString() => Name;
}
