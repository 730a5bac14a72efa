namespace Spider.UI.Windows;

public sealed class Props_Window_Start
{
    /// <summary>The progress bar, 0..1.</summary>
    public float fillProgress;

    public string txtVersion = "";
}
