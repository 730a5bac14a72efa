namespace Spider.UI.Windows;

/// <summary>The HUD's bound widgets; every flag starts false.</summary>
public sealed class Props_Window_Main
{
    public bool actTop;
    public int txtScore;
    public string txtTime = "";
    public int txtMove;
    public bool actBtnAutoComplete;
    public bool actProps;
    public bool actPropsRight;
    public bool actPropsLeft;

    /// <summary>Red dot on the play button: the daily challenge has not been looked at today.</summary>
    public bool actPlayRedPoint;

    public Item_UsePropItem itemShuffleRight = new();
    public Item_UsePropItem itemMagicRight = new();
    public Item_UsePropItem itemShuffleLeft = new();
    public Item_UsePropItem itemMagicLeft = new();

    public bool actModsBottomRight;
    public bool actModsBottomLeft;
    public bool actModsRight;
    public bool actModsLeft;
    public bool actTaskBottomRight;
    public bool actTaskBottomLeft;
    public bool actTaskRight;
    public bool actTaskLeft;
    public bool actTaskRedPointBottomRight;
    public bool actTaskRedPointBottomLeft;
    public bool actTaskRedPointRight;
    public bool actTaskRedPointLeft;

    /// <summary>The backdrop strip behind the banner.</summary>
    public bool actAdBannerBG;
}
