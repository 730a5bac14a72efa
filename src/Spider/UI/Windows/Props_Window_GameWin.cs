namespace Spider.UI.Windows;

/// <summary>What the win window shows of the won deal and of its statistics slot.</summary>
public sealed class Props_Window_GameWin
{
    public int txtScore;

    public string txtTime = string.Empty;

    public int txtMove;

    /// <summary>The time bonus already inside the score, shown as "+n".</summary>
    public string txtBonus = string.Empty;

    public int txtTodayBestScore;

    public int txtBestScore;

    public string txtBtnContinue = string.Empty;
}
