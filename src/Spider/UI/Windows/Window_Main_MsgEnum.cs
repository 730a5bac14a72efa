namespace Spider.UI.Windows;

/// <summary>The kinds of message the HUD window takes.</summary>
public enum Window_Main_MsgEnum
{
    RefreshUI = 0,
    AutoComplete = 1,
    ShowUI = 2,
    HideUI = 3,
    MagicWand = 4,
    HideTop = 5,
    ReleaseUI = 6,
    HintProp = 7,
}
