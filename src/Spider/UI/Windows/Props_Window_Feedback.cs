namespace Spider.UI.Windows;

/// <summary>Which of the five reasons are ticked, and the form's captions.</summary>
public sealed class Props_Window_Feedback
{
    public bool actOption1Selected;

    public bool actOption2Selected;

    public bool actOption3Selected;

    public bool actOption4Selected;

    public bool actOption5Selected;

    public string txtTitle = string.Empty;

    public string txtBtnSubmit = string.Empty;
}
