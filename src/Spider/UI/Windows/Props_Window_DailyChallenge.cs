using Engine.Windows;

namespace Spider.UI.Windows;

/// <summary>What the calendar shows: the 42 cells, the month, its progress and medals, and the chosen day.</summary>
public sealed class Props_Window_DailyChallenge
{
    public PropsList<Item_Day> items = new();

    public bool actBtnNext;

    public bool actBtnPre;

    public string txtMonth = string.Empty;

    public float sldProgress;

    public bool actMedalLight1;

    public bool actMedalLight2;

    public bool actMedalLight3;

    /// <summary>The number of days in the month (the third medal's mark).</summary>
    public int txtTotalProgress;

    public string txtTotalMedalCount = string.Empty;

    public bool actCurrentMedal;

    public string txtCurrentDate = string.Empty;

    public string txtCurrentTip = string.Empty;

    public bool actBtnPlay;

    public bool actBtnRePlay;
}
