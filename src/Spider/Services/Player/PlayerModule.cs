using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Shop;

namespace Spider.Services.Player;

/// <summary>
/// The small facts about the player that several screens need: still new (no interstitials yet),
/// when to offer the rating prompt, the free props taken today, whether today's gift is due and
/// whether the first interstitial was tried. Also enters the main screen, writes the feedback
/// mail, vibrates and asks the store for what the player owns.
/// </summary>
public sealed class PlayerModule : ModBase
{
    public const string Name = "ModPlayer";

    /// <summary>The product name the feedback mail's subject starts with.</summary>
    public const string ProductName = "Spider Solitaire";

    private bool isNewPlayer = true;

    /// <summary>Games started since the last interstitial finished; not saved.</summary>
    public int GamesSinceInterstitial { get; set; }

    /// <summary>Free props taken today.</summary>
    public int FreePropGetCount { get; private set; }

    /// <summary>First open of the game, in local Unix seconds.</summary>
    public long OpenGameTime { get; private set; }

    /// <summary>The rating prompt was shown today.</summary>
    public bool HasShowTodayPraise { get; private set; }

    /// <summary>Games played when the rating prompt was last shown; 0 = never.</summary>
    public int LastShowPraiseLevel { get; private set; }

    /// <summary>The player submitted a rating.</summary>
    public bool HasPraise { get; private set; }

    /// <summary>Today's gift is taken or not due; true in a new module, so the first comes after a day change.</summary>
    public bool HasGetDailyReward { get; private set; } = true;

    /// <summary>The first-entry interstitial was tried.</summary>
    public bool HasShowFirstInterAd { get; private set; }

    public override string GetName() => Name;

    private ConfigModule? Config => Client?.Config;

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[Name].OptObject();
        isNewPlayer = saved["IsNewPlayer"].OptBool(true);
        HasShowTodayPraise = saved["HasShowTodayPraise"].OptBool(false);
        LastShowPraiseLevel = saved["LastShowPraiseLevel"].OptInt(0);
        HasPraise = saved["HasPraise"].OptBool(false);
        FreePropGetCount = saved["FreePropGetCount"].OptInt(0);
        HasGetDailyReward = saved["HasGetDailyReward"].OptBool(true);
        HasShowFirstInterAd = saved["HasShowFirstInterAd"].OptBool(false);
        OpenGameTime = saved["OpenGameTime"].OptLong(GameUtil.NowUnixSeconds());
        StopListening();
        Listen(OnDailyRefresh, GameEvent.DailyRefresh);

        base.InitInfo(saveDocument, done);
    }

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Counts(section, "LastShowPraiseLevel", "FreePropGetCount");
        check.Time(section, "OpenGameTime");
    }

    public override JObject ToJson() => new()
    {
        ["IsNewPlayer"] = IsNewPlayer(),
        ["HasShowTodayPraise"] = HasShowTodayPraise,
        ["LastShowPraiseLevel"] = LastShowPraiseLevel,
        ["HasPraise"] = HasPraise,
        ["FreePropGetCount"] = FreePropGetCount,
        ["HasGetDailyReward"] = HasGetDailyReward,
        ["HasShowFirstInterAd"] = HasShowFirstInterAd,
        ["OpenGameTime"] = OpenGameTime,
    };

    /// <summary>
    /// Still inside the new-player protection: fewer games than "is_safe_level" since the last
    /// interstitial and less than "is_safe_time" seconds since the first open. Once over, for good.
    /// </summary>
    public bool IsNewPlayer()
    {
        if (!isNewPlayer)
        {
            return false;
        }

        var config = Config;
        isNewPlayer = GamesSinceInterstitial < (config?.is_safe_level ?? 2) &&
                      GameUtil.NowUnixSeconds() - OpenGameTime < (config?.is_safe_time ?? 120);
        return isNewPlayer;
    }

    /// <summary>Opens the HUD with its banner; on the first entry of an install, tries the first interstitial once.</summary>
    public void EnterMain(bool firstEntry)
    {
        if (Client is not { } client)
        {
            return;
        }

        if (client.Screens?.ShowHud() != true)
        {
            Client.Log($"[{Name}] EnterMain: no HUD window yet");
            return;
        }

        client.Ad.ShowBanner("Main", null, null, null);
        if (firstEntry && client.Config.FirstInterEnable && !HasShowFirstInterAd)
        {
            client.Ad.ShowInterstitial("FirstInter", null, null, null, false, false);
            HasShowFirstInterAd = true;
        }
    }

    /// <summary>Due when not rated, not shown today, reviews are on, and enough games have been played since the last showing.</summary>
    public bool ShouldShowPraise()
    {
        if (HasPraise || HasShowTodayPraise || Client is not { } client || !client.Config.ReviewEnable)
        {
            return false;
        }

        int step = LastShowPraiseLevel == 0 ? client.Config.rate_open : client.Config.rate_open_frequency;
        return client.Game.GetTotalGamesPlayed() >= LastShowPraiseLevel + step;
    }

    /// <summary>Opens the rating prompt when it is due (true); otherwise runs onDone at once (false).</summary>
    public bool TryShowPraise(Action? onDone)
    {
        if (!ShouldShowPraise() || Client is not { } client)
        {
            onDone?.Invoke();
            return false;
        }

        if (client.Screens?.ShowPraise(onDone) != true)
        {
            onDone?.Invoke();
            return false;
        }

        HasShowTodayPraise = true;
        LastShowPraiseLevel = client.Game.GetTotalGamesPlayed();
        SaveInfo(true);
        return true;
    }

    public void SetHasPraise(bool value)
    {
        HasPraise = value;
        SaveInfo(true);
    }

    public bool CanGetFreeProp() => IsFreePropUnlimited() || FreePropGetCount < (Config?.free_prop_count ?? 0);

    public bool IsFreePropUnlimited() => Config is not { } config || config.free_prop_count == -1 || !config.IAPEnable;

    /// <summary>Free props left today; negative while they are unlimited.</summary>
    public int GetFreePropLeft() => (Config?.free_prop_count ?? -1) - FreePropGetCount;

    public void SetFreePropGetCount(int count)
    {
        FreePropGetCount = count;
        SaveInfo(true);
    }

    /// <summary>
    /// Gives today's gift when it is due: a wand, or wands and shuffles for a player without ads.
    /// The "given" flag is saved before the grant, so a kill in between cannot give it twice.
    /// </summary>
    public void GiveDailyGift()
    {
        if (HasGetDailyReward || Client is not { } client)
        {
            return;
        }

        HasGetDailyReward = true;
        SaveInfo(true);
        var gifts = DailyGifts(client.Ad.IsNoAds(), client.Config.daily_gift_count);
        client.Bag.AddItems(gifts, "DailyReward");
        client.Screens?.ShowAwards(gifts, null, GameUtil.Localize("DAILY GIFT"));
    }

    public static List<RewardItem> DailyGifts(bool noAds, int count) => noAds
        ? [new RewardItem(ItemKind.Magic, count), new RewardItem(ItemKind.Shuffle, count)]
        : [new RewardItem(ItemKind.Magic, 1)];

    public void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        HasShowTodayPraise = false;
        FreePropGetCount = 0;
        // A gift is due once the tutorial has been seen.
        HasGetDailyReward = Client?.Game.IsNeeShowGuide ?? true;
        SaveInfo(true);
    }

    /// <summary>
    /// Opens a mail to the support address, its subject the product, version and channel. Every
    /// part is encoded, and only one plain address is written to; without a mail program the
    /// player sees the address instead.
    /// </summary>
    public void SendFeedback()
    {
        if (Client is not { } client)
        {
            return;
        }

        // Nothing pauses the game while a desktop mail program is open, so the interstitial the
        // phone skips on its return is not skipped here: the flag would eat the next break instead.
        var email = client.Config.EMAIL_URL;
        var address = FeedbackAddress(email, ProductName, client.Config.VersionCode, client.KAV.GetChannelName());
        if (address is null)
        {
            Client.LogError($"[{Name}] SendFeedback: \"{email}\" is not one plain mail address; no mail is written");
            return;
        }

        client.KAV.OpenWebPage(address, opened =>
        {
            if (!opened)
            {
                client.Screens?.ShowTip(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameUtil.Localize("Write to us at {0}"), email));
            }
        });
    }

    /// <summary>"mailto:" + the address + "?subject=" + the encoded "product(version,channel)"; null unless the address is one plain address.</summary>
    public static string? FeedbackAddress(string email, string product, int versionCode, string channel)
    {
        if (AddressCheck.Refusal("mailto:" + email) is not null || email.Contains('?', StringComparison.Ordinal))
        {
            return null;
        }

        var subject = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1},{2})", product, versionCode, channel);
        return "mailto:" + email + "?subject=" + Uri.EscapeDataString(subject);
    }

    /// <summary>Vibrates when the remote switch and the player's setting are both on; a desktop has neither, so it is logged.</summary>
    public void Vibrate(int a, int b)
    {
        if (Config is not { } config || !config.VibrationEnable || !config.IsVibrationOn)
        {
            Client.Log($"[{Name}] Vibrate {a} {b}: vibration is off");
            return;
        }

        Client?.KAV.Vibrate(a, b);
    }

    /// <summary>Asks the store, two seconds on, for the non-consumables the player owns; the shop grants them.</summary>
    public void RestorePurchases(bool showWaiting)
    {
        if (Client is not { } client)
        {
            return;
        }

        if (showWaiting)
        {
            client.Screens?.ShowWaiting(GameUtil.Localize("Loading") + "...");
        }

        IntervalTimer.RunAfter(client, 2f, () => client.IAP.QueryPurchases(IAPProductType.NonConsumable, found =>
        {
            if (showWaiting)
            {
                client.Screens?.HideWaiting();
                if (!found)
                {
                    client.Screens?.ShowTip(GameUtil.Localize("Nothing to Restore"));
                }
            }
        }));
    }

    /// <summary>Whether the machine has any network connection.</summary>
    public bool IsNetworkReachable() => Client?.World.Sdk()?.IsNetworkReachable() ?? false;

    /// <summary>Whether the bag holds the price of <paramref name="count"/> of the item.</summary>
    public bool CanAffordItem(ItemKind kind, int count)
    {
        if (Client is not { } client || client.Bag.GetItem(kind) is not { } item || item.GetCostItem() is not { } cost)
        {
            return false;
        }

        var owned = client.Bag.GetItem(cost.GetId())?.Amount ?? 0;
        return owned >= (long)count * cost.Amount;
    }
}
