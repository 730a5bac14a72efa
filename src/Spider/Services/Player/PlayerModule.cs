using Engine.Windows;
using Spider.Core;
using Spider.Foundation.Util;
using Spider.Services.Shop;
using Spider.UI.Windows;

namespace Spider.Services.Player;

/// <summary>
/// Not built yet: completes every phase at once and saves nothing; counts the games since the last
/// interstitial, opens the HUD and asks the store for what the player owns.
/// </summary>
public sealed class PlayerModule : ModBase
{
    /// <summary>Games started since the last interstitial finished; not saved.</summary>
    public int GamesSinceInterstitial { get; set; }

    /// <summary>Free props taken today.</summary>
    public int FreePropGetCount { get; private set; }

    /// <summary>The player submitted a rating.</summary>
    public bool HasPraise { get; private set; }

    public override string GetName() => "ModPlayer";

    /// <summary>Still inside the new-player protection: only the games half of the rule so far.</summary>
    public bool IsNewPlayer() => GamesSinceInterstitial < (Client.Inst?.Config.is_safe_level ?? 0);

    /// <summary>Opens the HUD; its first opening starts the table's game.</summary>
    public void EnterMain(bool firstEntry)
    {
        if (Client.Inst?.World.Windows is not { } windows)
        {
            return;
        }

        if (!windows.Registered.Any(r => r.Id == (int)WindowEnum.Main))
        {
            Client.Log($"[{GetName()}] EnterMain: no HUD window yet");
            return;
        }

        windows.Show(WindowEnum.Main, null, WindowLayer.Bottom);
    }

    /// <summary>Asks the store, a little after start-up, for the non-consumables the player owns.</summary>
    public void RestorePurchases(bool showWaiting)
    {
        if (Client.Inst is not { } client)
        {
            return;
        }

        IntervalTimer.RunAfter(client, 2f, () => client.IAP.QueryPurchases(IAPProductType.NonConsumable, null));
    }

    /// <summary>No daily gift yet.</summary>
    public void GiveDailyGift()
    {
    }

    /// <summary>No feedback mail yet.</summary>
    public void SendFeedback() => Client.Log($"[{GetName()}] SendFeedback");

    /// <summary>No vibration yet.</summary>
    public void Vibrate(int a, int b)
    {
    }

    /// <summary>Whether the machine has any network connection.</summary>
    public bool IsNetworkReachable() => Client.Inst?.World.Native?.IsNetworkReachable() ?? false;

    public bool CanGetFreeProp() => IsFreePropUnlimited() || FreePropGetCount < (Client.Inst?.Config.free_prop_count ?? 0);

    public bool IsFreePropUnlimited() => Client.Inst?.Config is not { } config || config.free_prop_count == -1 || !config.IAPEnable;

    public int GetFreePropLeft() => (Client.Inst?.Config.free_prop_count ?? 0) - FreePropGetCount;

    public void SetFreePropGetCount(int count) => FreePropGetCount = count;

    public void SetHasPraise(bool value) => HasPraise = value;

    /// <summary>No rating prompt yet: it never opens.</summary>
    public bool TryShowPraise(Action? onDone) => false;
}
