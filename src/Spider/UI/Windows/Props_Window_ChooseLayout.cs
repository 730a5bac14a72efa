namespace Spider.UI.Windows;

/// <summary>Which table layout the layout choice shows as chosen.</summary>
public sealed class Props_Window_ChooseLayout
{
    public bool actSelect1;

    public bool actSelect2 = true;

    public string txtTitle = "Choose a Layout";
}
