using System.Globalization;
using Engine.Scene;
using Engine.Windows;
using Spider.Core;
using Spider.Services.Shop;

namespace Spider.UI.Windows;

/// <summary>
/// Offers a prop that has run out: free a few times a day (paid by a video) or by purchase. A
/// success shows the goods in the award window once this one has gone; a failure leaves it open.
/// While a payment is pending both buttons wait, so a double click pays once.
/// </summary>
[Window(WindowEnum.Refill)]
public sealed class Window_Refill : ModalWindow<Props_Window_Refill, Msg_Window_Refill>
{
    private readonly RectTransform trmContent = null!;
    private bool isFree;
    private bool isRefill;
    private bool isOpened;
    private bool paying;
    private long openTime;

    /// <summary>What the window shows now.</summary>
    public RefillPlan? Plan { get; private set; }

    protected override RectTransform Content => trmContent;

    protected override void Init() => LayoutTexts.Localize(GameObject);

    public override void Open(WindowMessage? message)
    {
        var offer = message as Msg_Window_Refill;
        var plan = PlanFor(offer);
        if (plan.Shown is null)
        {
            World.Logger.Warning("[Refill] Neither offer has goods to show; the window stays closed");
            if (IsOpen)
            {
                BtnClose();
            }

            return;
        }

        Plan = plan;
        isFree = isRefill = false;
        base.Open(message);
        if (!isOpened)
        {
            openTime = GameUtil.NowUnixSeconds();
            isOpened = true;
        }
    }

    public override void Close()
    {
        var goods = isFree ? Msg?.FreeItem?.GetGoods() : isRefill ? Msg?.RefillItem?.GetGoods() : null;
        OnNext = goods is { Count: > 0 }
            ? () => GameWindows.TryShow(World, WindowEnum.AwardShow, new Msg_Window_AwardShow(goods.ToList()))
            : null;
        base.Close();
        isOpened = false;
        AnalyticsEvent.IAP_Page_Close.Send("page_name", "refill_prop", "if_pay", isRefill, "duration", GameUtil.NowUnixSeconds() - openTime);
    }

    protected override void Refresh()
    {
        if (Plan is not { Shown: { } prop } plan)
        {
            return;
        }

        Props.txtTitle = GameUtil.Localize(prop.Data?.Name ?? string.Empty);
        Props.txtDesc = GameUtil.Localize(prop.Data?.Desc ?? string.Empty);
        Props.imgIcon = prop.GetIcon();
        Props.txtAmount = plan.ShowAmount ? string.Format(CultureInfo.InvariantCulture, "+{0}", plan.Amount) : string.Empty;
        Props.actBtnFree = plan.ShowFree;
        Props.actFreeCount = plan.ShowFreeCount;
        Props.txtFreeCount = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("Free today: {0}"), Math.Max(0, plan.FreeLeft));
        Props.actBtnRefill = plan.ShowRefill;
        // Each button says what it gives: the free video and the purchase rarely give the same.
        Props.txtBtnFree = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("FREE +{0}"), plan.FreeAmount);
        Props.txtBtnRefill = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("REFILL +{0}"), plan.Amount);
        Props.interBtnFree = Props.interBtnRefill = !paying;
        Commit();
    }

    private RefillPlan PlanFor(Msg_Window_Refill? offer)
    {
        var player = Client?.Player;
        return RefillPlan.For(
            offer?.RefillItem?.GetGoods().FirstOrDefault(),
            offer?.FreeItem?.GetGoods().FirstOrDefault(),
            Client?.Config.IAPEnable ?? false,
            player?.CanGetFreeProp() ?? false,
            player?.IsFreePropUnlimited() ?? true,
            player?.GetFreePropLeft() ?? 0);
    }

    // Not while a payment is pending: its answer decides what the close shows.
    protected override void BtnClose()
    {
        if (!paying)
        {
            base.BtnClose();
        }
    }

    private void BtnFree() => Pay(Msg?.FreeItem, free: true);

    private void BtnRefill() => Pay(Msg?.RefillItem, free: false);

    private void Pay(ShopItem? offer, bool free)
    {
        if (!IsOpen || paying || offer is null)
        {
            return;
        }

        paying = true;
        Refresh();
        offer.Buy(ok =>
        {
            paying = false;
            if (!ok || !IsOpen)
            {
                Refresh();
                return;
            }

            if (free)
            {
                isFree = true;
                if (Client?.Player is { } player)
                {
                    player.SetFreePropGetCount(player.FreePropGetCount + 1);
                }
            }
            else
            {
                isRefill = true;
            }

            BtnClose();
        }, "RefillProp", "refill_prop", false);
    }
}
