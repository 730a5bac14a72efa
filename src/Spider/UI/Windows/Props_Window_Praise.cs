namespace Spider.UI.Windows;

/// <summary>The five stars of the rating prompt, lit up to the one chosen, and its captions.</summary>
public sealed class Props_Window_Praise
{
    public string sprStar1 = Window_Praise.DarkStar;

    public string sprStar2 = Window_Praise.DarkStar;

    public string sprStar3 = Window_Praise.DarkStar;

    public string sprStar4 = Window_Praise.DarkStar;

    public string sprStar5 = Window_Praise.DarkStar;

    public string txtTitle = string.Empty;

    public string txtBtnLater = string.Empty;

    public string txtBtnSubmit = string.Empty;
}
