namespace Spider.UI.Windows;

/// <summary>What the HUD shows; every field drives the layout node of its name.</summary>
public sealed class Props_Window_Main
{
    public bool actTop;
    public int txtScore;
    public string txtTime = "00:00";
    public int txtMove;
    public bool actBtnAutoComplete;
    public bool actProps;
    public bool actPropsRight;
    public bool actPropsLeft;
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
    public bool actAdBannerBG;

    // The stock deal button: the piles left to deal, and whether one can be dealt now.
    public string txtDealCount = string.Empty;
    public bool interBtnDeal = true;
    public bool interBtnUndo = true;

    // Captions, translated once when the HUD is made.
    public string txtScoreTitle = string.Empty;
    public string txtTimeTitle = string.Empty;
    public string txtMoveTitle = string.Empty;
    public string txtOptions = string.Empty;
    public string txtTheme = string.Empty;
    public string txtPlay = string.Empty;
    public string txtDeal = string.Empty;
    public string txtHint = string.Empty;
    public string txtUndo = string.Empty;
    public string txtAutoComplete = string.Empty;
}
