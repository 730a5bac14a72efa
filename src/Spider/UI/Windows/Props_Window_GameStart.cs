namespace Spider.UI.Windows;

public sealed class Props_Window_GameStart
{
    /// <summary>Red dot on the daily button.</summary>
    public bool actDailyRedPoint;

    /// <summary>The one-line table layout is selected.</summary>
    public bool actLayoutTog1;

    /// <summary>The two-line table layout is selected.</summary>
    public bool actLayoutTog2 = true;
}
