using Engine.Rendering;

namespace Spider.UI.Windows;

/// <summary>The tutorial's page buttons, its three page dots and the caption of its skip button.</summary>
public sealed class Props_Window_Guide
{
    public bool interBtnPre;

    public bool interBtnNext = true;

    public Color colPoint1 = Window_Guide.DotOn;

    public Color colPoint2 = Window_Guide.DotOff;

    public Color colPoint3 = Window_Guide.DotOff;

    public string txtBtnSkip = string.Empty;

    public string txtTitle = string.Empty;
}
