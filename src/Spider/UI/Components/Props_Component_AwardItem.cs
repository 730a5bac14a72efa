using Engine.Rendering;

namespace Spider.UI.Components;

/// <summary>One award cell: the item's icon and its amount ("x3"), or the name of a lasting item.</summary>
public sealed class Props_Component_AwardItem
{
    public bool actItem;

    public Sprite? sprIcon;

    public string txtAmount = string.Empty;
}
