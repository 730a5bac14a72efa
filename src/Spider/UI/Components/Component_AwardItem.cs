using System.Globalization;
using Engine.Windows;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>One granted item in the award window: its icon and "x{n}", or the item's name for the remove-ads item.</summary>
public sealed class Component_AwardItem : UIComponent<Props_Component_AwardItem, Msg_Component_AwardItem>
{
    public override void Open(WindowMessage? message)
    {
        base.Open(message);
        RefreshUI();
    }

    public void RefreshUI()
    {
        var item = Msg?.ItemInfo;
        Props.actItem = item is not null;
        if (item is not null)
        {
            Props.sprIcon = item.GetIcon();
            Props.txtAmount = AmountText(item);
        }

        Commit();
    }

    /// <summary>"x{n}"; the remove-ads item has no amount worth showing, so its name, without blanks, stands there.</summary>
    public static string AmountText(ItemInfo item) => item.GetId() == (int)ItemKind.NoAd
        ? string.Concat(GameUtil.Localize(item.Data?.Name ?? string.Empty).Where(c => !char.IsWhiteSpace(c)))
        : "x" + item.Amount.ToString(CultureInfo.InvariantCulture);
}
