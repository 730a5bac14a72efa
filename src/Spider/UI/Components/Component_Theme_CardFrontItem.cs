using Engine.Rendering;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>A card front of the theme window: a king of spades in that face's style.</summary>
public sealed class Component_Theme_CardFrontItem : ThemeCell
{
    private const int SpadeSuit = 2;

    public Image? imgFace { get; set; }

    public Image? imgRank { get; set; }

    public Image? imgSuit { get; set; }

    public Image? imgJQK { get; set; }

    protected override int Kind => (int)ItemCategory.ThemeCardFront;

    protected override void Paint(BagItem item)
    {
        var face = Client.Inst?.Theme?.GetCardFace(item.GetId());
        // A face with fewer pictures than a full deck shows what it has, never fails.
        Show(imgFace, face?.Face ?? item.GetIcon());
        Show(imgRank, face?.Nums.LastOrDefault());
        if (imgRank is not null && face is not null)
        {
            // Rank marks are drawn white and take the colour of their suit: a spade is black.
            imgRank.Color = face.Black;
        }

        Show(imgSuit, face is { Suits.Count: > SpadeSuit } ? face.Suits[SpadeSuit] : null);
        Show(imgJQK, face?.JQKs.LastOrDefault());
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
