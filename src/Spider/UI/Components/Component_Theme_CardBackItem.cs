/*
 * Puts the icon of the bag item it is given into the cell's image.
 */
using Engine.Rendering;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>A card back of the theme window.</summary>
public sealed class Component_Theme_CardBackItem : ThemeCell
{
    public Image? imgIcon { get; set; }

    protected override int Kind => (int)ItemCategory.ThemeCardBack;

    protected override void Paint(BagItem item)
    {
        // Without an assigned image, painting does nothing.
        if (imgIcon is not null)
        {
            imgIcon.Sprite = item.GetIcon();
        }
    }
}
