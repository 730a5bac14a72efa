using Engine.Windows;
using Spider.Core;
using Spider.Services.Bag;
using Spider.Services.Shop;
using Spider.UI.Windows;

namespace Spider.UI;

/// <summary>
/// What the command line's --open gives a window that shows only what its opener sends: without
/// it the question would be empty, the win button blank and the award or refill window would not
/// show at all.
/// </summary>
public static class SampleWindowMessages
{
    /// <summary>A sample message for the window; null for the windows that need none.</summary>
    public static WindowMessage? For(WindowEnum id) => id switch
    {
        WindowEnum.CommonTip => new Msg_Window_CommonTip(GameUtil.Localize("Start a new game with the selected settings?")),
        WindowEnum.GameWin => new Msg_Window_GameWin(GameUtil.Localize("NEW GAME"), null),
        // Shown only: the window grants nothing itself.
        WindowEnum.AwardShow => new Msg_Window_AwardShow([new RewardItem(ItemKind.Magic, 1), new RewardItem(ItemKind.Shuffle, 1)], null, GameUtil.Localize("DAILY GIFT")),
        WindowEnum.Refill => MagicWandRefill(),
        _ => null,
    };

    // The shop's own offers, so the buttons do what they do in play.
    private static Msg_Window_Refill MagicWandRefill()
    {
        var shop = Client.Inst?.Shop;
        return new Msg_Window_Refill(
            shop?.FindItemOfType(ShopItemType.Normal, (int)ItemKind.Magic),
            shop?.FindItemOfType(ShopItemType.Ad, (int)ItemKind.Magic));
    }
}
