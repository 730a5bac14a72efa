namespace Spider.UI.Windows;

/// <summary>What the award window shows besides its cells: the title.</summary>
public sealed class Props_Window_AwardShow
{
    public bool actTitle;

    public string txtTitle = string.Empty;
}
