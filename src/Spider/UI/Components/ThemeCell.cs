using Engine.Scene;
using Engine.UI;
using Spider.Core;
using Spider.Services.Bag;

namespace Spider.UI.Components;

/// <summary>
/// One cell of a theme list: it shows its item, the selection mark, and a lock while the item
/// cannot be chosen (not unlocked yet or not owned); a tap on it chooses the item, a locked one
/// only says why not, so the current choice stays.
/// </summary>
public abstract class ThemeCell : Behaviour
{
    private Button? button;

    public GameObject? goSelected { get; set; }

    public GameObject? goLock { get; set; }

    public BagItem? Item { get; private set; }

    /// <summary>The item category the cell's list shows.</summary>
    protected abstract int Kind { get; }

    public static bool CanChoose(ItemInfo item) => item.IsUnlocked() && item.Amount > 0;

    public void UpdateContent(BagItem item)
    {
        Item = item;
        goSelected?.SetActive(item.IsSelected());
        goLock?.SetActive(!CanChoose(item));
        Paint(item);
    }

    public void OnClick()
    {
        if (Item is not { } item || Client.Inst?.Theme is not { } themes)
        {
            return;
        }

        if (!CanChoose(item))
        {
            Component_CommonTip.Show(GameUtil.Localize("Not unlocked yet"));
            return;
        }

        themes.Select(Kind, item.GetId());
        // The choice lives in the bag's flags: saved at once, like every other setting.
        Client.Inst.Bag.SaveInfo(true);
    }

    protected abstract void Paint(BagItem item);

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick = OnClick;
        }
    }
}
