namespace Spider.UI.Windows;

/// <summary>What the game start shows: the daily red dot and which table layout is chosen.</summary>
public sealed class Props_Window_GameStart
{
    public bool actDailyRedPoint;

    public bool actLayoutTog1;

    public bool actLayoutTog2 = true;
}
