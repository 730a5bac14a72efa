using Engine.Rendering;

namespace Spider.UI.Windows;

/// <summary>The offered prop (its name, picture, amount and use) and the free and paid buttons.</summary>
public sealed class Props_Window_Refill
{
    public string txtTitle = string.Empty;

    public Sprite? imgIcon;

    public string txtAmount = string.Empty;

    public string txtDesc = string.Empty;

    public bool actBtnFree;

    public bool actFreeCount;

    public string txtFreeCount = string.Empty;

    public bool actBtnRefill;

    public bool interBtnFree = true;

    public bool interBtnRefill = true;

    public string txtBtnFree = string.Empty;

    public string txtBtnRefill = string.Empty;
}
