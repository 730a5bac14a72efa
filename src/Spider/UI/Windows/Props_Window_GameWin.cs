namespace Spider.UI.Windows;

public sealed class Props_Window_GameWin
{
    public int txtScore;
    public string txtTime = "";
    public int txtMove;
    public int txtTodayBestScore;
    public int txtBestScore;

    /// <summary>Caption of the continue button, already localised.</summary>
    public string txtBtnContinue = "";
}
