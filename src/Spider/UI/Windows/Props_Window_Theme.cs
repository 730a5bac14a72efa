namespace Spider.UI.Windows;

/// <summary>The theme window's random switches and title.</summary>
public sealed class Props_Window_Theme
{
    public Item_Toggle togBackdropAuto = new();

    public Item_Toggle togCardBackAuto = new();

    public Item_Toggle togCardFrontAuto = new();

    public string txtTitle = "Themes";
}
