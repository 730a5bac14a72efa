using Engine.Rendering;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>A backdrop of the theme window, with the chosen card back lying on it.</summary>
public sealed class Component_Theme_BackdropItem : ThemeCell
{
    public Image? imgMask { get; set; }

    public Image? imgIcon { get; set; }

    protected override int Kind => (int)ItemCategory.ThemeBackDrop;

    protected override void Paint(BagItem item)
    {
        if (imgMask is not null)
        {
            imgMask.Sprite = Client.Inst?.Theme?.GetSelectedItem(ItemCategory.ThemeCardBack)?.GetIcon();
        }

        if (imgIcon is not null)
        {
            imgIcon.Sprite = item.GetIcon();
        }
    }
}
