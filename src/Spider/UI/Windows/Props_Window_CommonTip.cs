namespace Spider.UI.Windows;

/// <summary>What the tip shows: its text, the two captions and which buttons are there.</summary>
public sealed class Props_Window_CommonTip
{
    public string txtInfo = string.Empty;

    public string txtYes = string.Empty;

    public string txtNo = string.Empty;

    public bool actYes = true;

    public bool actNo = true;
}
