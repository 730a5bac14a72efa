namespace Spider.UI.Windows;

/// <summary>What the statistics show: the mode's tab, its totals and one row per suit count.</summary>
public sealed class Props_Window_Statistics
{
    public bool actModeTog1;

    public bool actModeTog2 = true;

    public int txtAllPlayCount;

    public int txtAllWinCount;

    public string txtAllWinRate = string.Empty;

    public int txtAllTotalScore;

    public Item_Statistics suit1 = new();

    public Item_Statistics suit2 = new();

    public Item_Statistics suit3 = new();

    public Item_Statistics suit4 = new();
}
