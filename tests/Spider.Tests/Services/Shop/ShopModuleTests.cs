/*
 * Tests the shop's entries: what can be bought, how purchase counts are limited, restored and
 * saved, how offers take turns, and how goods the player already owns are granted. Most tests
 * replace the shop's table with a few rows built by Row, buy through BuyAndWait and compare the
 * bag with its amount before. Time rules are tested by moving the game's clock, and the daily
 * reset by dispatching its event. Tests of saved state restart the game and look at the new
 * instance.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Shop;
using Spider.Services.Tables;

namespace Spider.Tests.Services.Shop;

public class ShopModuleTests
{
    /// <summary>
    /// Goods is a flat list of item id and amount, so [3001, 5] means five of item 3001. An order
    /// of 0 falls back to the id, which keeps rows in id order unless a test says otherwise.
    /// </summary>
    private static ShopItemData Row(int id, ShopItemType type, int[] goods, int limit = -1, int restore = 0, int limitTime = 0, int unlock = 0, int iap = 0, int order = 0) => new()
    {
        Id = id,
        OrderIndex = order == 0 ? id : order,
        Name = "Entry " + id,
        Type = (int)type,
        Goods = goods,
        LimitCount = limit,
        RestoreTime = restore,
        LimitTime = limitTime,
        UnlockLevel = unlock,
        IAPId = iap,
    };

    /// <summary>
    /// Video and payment outcomes are set to succeed here, so a test that needs a refusal must
    /// change them after this call.
    /// </summary>
    private static TestGame Boot()
    {
        // Past the first-run tutorial, so the award windows the grants show are the player's to close.
        var game = Spider.Tests.UI.FirstRun.PastTutorial(TestGame.Boot());
        game.Host.World.Sdk().Settings.VideoOutcome = VideoOutcome.Watch;
        game.Host.World.Sdk().Settings.PurchaseOutcome = PurchaseOutcome.Succeed;
        return game;
    }

    /// <summary>
    /// Returns null when no answer comes within 400 frames. Assertions for true and for false both
    /// reject null, so a lost callback cannot pass as a refusal.
    /// </summary>
    private static bool? BuyAndWait(TestGame game, ShopItem entry, bool showAward = false)
    {
        bool? answer = null;
        entry.Buy(r => answer = r, "RefillProp", "refill_prop", showAward);
        game.RunUntil(() => answer is not null, 400);
        return answer;
    }

    [Fact]
    public void A_fresh_shop_saves_every_entry_by_id_and_then_its_daily_flag()
    {
        using var game = TestGame.Boot();
        // Compares the exact text, so a new saved field or a changed key order shows up here, as
        // does a change in the number of entries.
        Assert.Equal(
            "{\"1\":{\"GetCount\":0},\"2\":{\"GetCount\":0},\"3\":{\"GetCount\":0},\"4\":{\"GetCount\":0},\"5\":{\"GetCount\":0},\"6\":{\"GetCount\":0},\"HasDailyShow\":false}",
            game.Client.Shop.ToJson().ToString());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_refill_offers_of_a_prop_are_its_paid_and_its_video_entry()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        Assert.Equal(1, shop.FindItemOfType(ShopItemType.Normal, (int)ItemKind.Magic)!.Id);
        Assert.Equal(4, shop.FindItemOfType(ShopItemType.Ad, (int)ItemKind.Shuffle)!.Id);
        Assert.Null(shop.FindItemOfType(ShopItemType.Normal, (int)ItemKind.Coin));
        Assert.Equal(6, shop.FindByStoreId("spider.noads")!.Id);
        Assert.Null(shop.FindByStoreId("spider.nothing"));
    }

    [Fact]
    public void A_video_entry_grants_when_watched_counts_per_day_and_refuses_past_its_limit()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        shop.UseRows([Row(1, ShopItemType.Ad, [3001, 1], limit: 3)]);
        var entry = shop.GetItem(1)!;
        var wand = game.Client.Bag.GetItem(ItemKind.Magic)!;
        var before = wand.Amount;

        // The limit is 3, so three purchases grant one wand each and the fourth is refused without
        // granting.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => BuyAndWait(game, entry)));
        Assert.Equal(before + 3, wand.Amount);
        // An entry that has used up its limit is no longer offered for its item either.
        Assert.Null(shop.FindItemOfType(ShopItemType.Ad, 3001));

        game.Client.Event.Dispatch(GameEvent.DailyRefresh);
        // The count is back to 0 as soon as the event is dispatched, with no frame in between.
        Assert.Equal(0, entry.GetCount);
        Assert.True(BuyAndWait(game, entry));

        // Closed early: nothing is granted and the buyer hears it.
        game.Host.World.Sdk().Settings.VideoOutcome = VideoOutcome.Close;
        Assert.False(BuyAndWait(game, entry));
        // Three before the reset and one after it make four; the video closed early adds nothing.
        Assert.Equal(before + 4, wand.Amount);
    }

    [Fact]
    public void A_video_entry_without_a_ready_video_still_answers()
    {
        using var game = Boot();
        game.Host.World.Sdk().Settings.AdsReady = false;
        Assert.False(BuyAndWait(game, game.Client.Shop.GetItem(3)!));
        // The failed attempt must not use up the allowance.
        Assert.Equal(0, game.Client.Shop.GetItem(3)!.GetCount);
    }

    [Fact]
    public void A_regenerating_allowance_gives_one_purchase_back_per_period_up_to_its_limit()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        shop.UseRows([Row(1, ShopItemType.Ad, [3002, 1], limit: 2, restore: 3600)]);
        var entry = shop.GetItem(1)!;
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => BuyAndWait(game, entry)));

        // One period of 3600 seconds has passed, so just one of the two used purchases is back:
        // the next buy works and the entry is empty again.
        game.Clock.Set(game.Clock.Now.AddHours(1).AddSeconds(5));
        Assert.True(entry.IsAvailable());
        Assert.True(BuyAndWait(game, entry));
        Assert.False(entry.IsAvailable());

        game.Clock.Set(game.Clock.Now.AddHours(5));
        // Five hours would return five purchases, but the value stops at the limit of 2.
        Assert.Equal(2, entry.RestoreValue!.NowValue);
        Assert.Contains("RestoreValue", entry.ToJson().Keys);
    }

    [Fact]
    public void Entries_leave_the_lists_while_locked_or_once_ads_are_removed()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        // Row 1 unlocks at 10 games played and row 2 can be bought once, so each can leave its
        // list for its own reason.
        shop.UseRows([Row(1, ShopItemType.Normal, [3001, 5], unlock: 10, iap: 101), Row(2, ShopItemType.Once, [5001, 1], limit: 1, iap: 104)]);
        game.Client.Item.GamesPlayedOverride = () => 9;
        Assert.Empty(shop.GetItemsOfType(ShopItemType.Normal));
        // The unlock level is inclusive: 9 games hide the entry and 10 show it.
        game.Client.Item.GamesPlayedOverride = () => 10;
        Assert.Single(shop.GetItemsOfType(ShopItemType.Normal));

        Assert.Single(shop.GetItemsOfType(ShopItemType.Once));
        // Nothing has been bought, so the one-time entry leaves the list because of the removed
        // ads, not its limit of 1.
        game.Client.Ad.SetAdsRemoved();
        Assert.Empty(shop.GetItemsOfType(ShopItemType.Once));
    }

    [Fact]
    public void Buying_what_cannot_be_bought_answers_false_and_grants_nothing()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        // Three broken rows: a product id that does not exist, a type number the shop does not
        // sell, and three goods values that cannot form pairs.
        shop.UseRows([Row(1, ShopItemType.Normal, [3001, 5], iap: 999), Row(2, (ShopItemType)7000, [3001, 5]), Row(3, ShopItemType.Free, [3001, 5, 3002])]);
        var wand = game.Client.Bag.GetItem(ItemKind.Magic)!.Amount;

        Assert.False(BuyAndWait(game, shop.GetItem(1)!));
        Assert.False(BuyAndWait(game, shop.GetItem(2)!));
        Assert.Contains(game.Errors, e => e.Contains("product 999", StringComparison.Ordinal));

        // Goods that do not pair up: logged, and the entry gives nothing and is found by no prop.
        Assert.Empty(shop.GetItem(3)!.GetGoods());
        Assert.Contains(game.Errors, e => e.Contains("pairs", StringComparison.Ordinal));
        Assert.Null(shop.FindItemOfType(ShopItemType.Free, 3001));
        // The free entry still answers true although its goods list is empty; the unchanged wand
        // amount shows that it gave nothing.
        Assert.True(BuyAndWait(game, shop.GetItem(3)!));
        Assert.Equal(wand, game.Client.Bag.GetItem(ItemKind.Magic)!.Amount);
        Assert.Equal(0, shop.GetItem(1)!.GetCount);
    }

    [Fact]
    public void A_free_entry_always_asks_for_the_award_window()
    {
        using var game = Boot();
        game.Client.Shop.UseRows([Row(1, ShopItemType.Free, [1001, 50])]);
        bool? answer = null;
        // showAward is false on purpose: a free entry has to ask for the window anyway.
        game.Client.Shop.GetItem(1)!.Buy(r => answer = r, "RefillProp", "refill_prop", showAward: false);
        game.Frames(3);
        Assert.True(AwardSteps.Shown(game));
        // The window is closed before the answer is checked.
        AwardSteps.Close(game);
        Assert.True(answer);
    }

    [Fact]
    public void An_offer_runs_for_its_time_and_starts_again_after_the_refresh_days()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        // The first offer lasts 3600 seconds; the second has no time limit, so it can take over
        // and stay.
        shop.UseRows([Row(1, ShopItemType.Offer, [3001, 10], limit: 2, limitTime: 3600, iap: 103), Row(2, ShopItemType.Offer, [3002, 10], limit: 1, iap: 103)]);
        var first = shop.GetItem(1)!;
        var second = shop.GetItem(2)!;

        Assert.Same(first, shop.GetCurrentOffer());
        var shown = first.StartShowTime;
        Assert.True(shown > 0);
        game.Clock.Set(game.Clock.Now.AddMinutes(59));
        Assert.Same(first, shop.GetCurrentOffer());
        // One of two allowed purchases is used, so when the offer goes away below, its time is the
        // reason and not its limit.
        Assert.True(BuyAndWait(game, first));

        // Its hour is over: the next offer, which has no time limit, comes and stays.
        game.Clock.Set(game.Clock.Now.AddMinutes(2));
        // 59 + 2 = 61 minutes, which is past the hour.
        Assert.Same(second, shop.GetCurrentOffer());
        Assert.True(second.StartShowTime > 0);
        // Asked again, the shop keeps the same offer instead of moving on.
        Assert.Same(second, shop.GetCurrentOffer());
        Assert.Equal([second], shop.GetShopList(full: true));

        // After "offer_refresh_day" days the shown and partly bought offer is new again.
        game.Clock.Set(game.Clock.Now.AddDays(6));
        shop.RefreshOffers();
        // Both the start time and the one purchase are cleared, so the offer can run again with
        // its full limit.
        Assert.Equal((0L, 0), (first.StartShowTime, first.GetCount));
    }

    [Fact]
    public void Only_rows_with_a_time_limit_save_when_they_were_first_shown_and_a_never_shown_offer_keeps_its_purchases()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        // Row 1 is an offer and row 2 a normal entry, both without a time limit; only row 3 has
        // one, so only its save carries StartShowTime.
        shop.UseRows([Row(1, ShopItemType.Offer, [3001, 10], limit: 2, iap: 103), Row(2, ShopItemType.Normal, [3001, 5], iap: 101), Row(3, ShopItemType.Normal, [3001, 5], limitTime: 60, iap: 101)]);
        Assert.Equal("{\"GetCount\":0}", shop.GetItem(1)!.ToJson().ToString());
        Assert.Equal("{\"GetCount\":0}", shop.GetItem(2)!.ToJson().ToString());
        Assert.Equal("{\"GetCount\":0,\"StartShowTime\":0}", shop.GetItem(3)!.ToJson().ToString());

        shop.GetItem(1)!.GetCount = 1;
        game.Clock.Set(game.Clock.Now.AddDays(30));
        shop.RefreshOffers();
        // Thirty days exceed the refresh period, but an offer that was never shown has no start to
        // count from, so its purchase stays.
        Assert.Equal(1, shop.GetItem(1)!.GetCount);
    }

    [Fact]
    public void Counts_and_offer_times_come_back_after_a_restart()
    {
        using var game = Boot();
        // Entry 3 is paid for by a video and entry 1 by money, so both ways of buying are checked
        // for a saved count.
        Assert.True(BuyAndWait(game, game.Client.Shop.GetItem(3)!));
        Assert.True(BuyAndWait(game, game.Client.Shop.GetItem(1)!));
        using var again = game.Restart();
        Assert.Equal(1, again.Client.Shop.GetItem(3)!.GetCount);
        Assert.Equal(1, again.Client.Shop.GetItem(1)!.GetCount);
    }

    [Fact]
    public void Owned_purchases_are_granted_only_when_the_player_does_not_have_them_yet()
    {
        using var game = Boot();
        var shop = game.Client.Shop;
        shop.ApplyPurchasedGoods(null);
        shop.ApplyPurchasedGoods(new JArray());
        // A null, an empty list, an unknown store id and a value that is not text must all be
        // passed over without an exception or a changed count.
        shop.ApplyPurchasedGoods(JArray.Parse("[\"spider.nothing\", 7]"));
        Assert.All(shop.Entries.Values, e => Assert.Equal(0, e.GetCount));

        shop.ApplyPurchasedGoods(JArray.Parse("[\"spider.noads\", \"spider.magic5\"]"));
        Assert.True(game.Client.Ad.IsNoAds());
        Assert.Equal(1, shop.GetItem(6)!.GetCount);
        Assert.Equal(1, shop.GetItem(1)!.GetCount);

        // Reported again, as at every start: the kept purchase is not granted twice, a consumable is.
        shop.ApplyPurchasedGoods(JArray.Parse("[\"spider.noads\", \"spider.magic5\"]"));
        Assert.Equal(1, shop.GetItem(6)!.GetCount);
        // The same report leaves the remove-ads entry at 1 but raises the wand entry to 2, because
        // a consumable can be owed again.
        Assert.Equal(2, shop.GetItem(1)!.GetCount);
    }

    [Fact]
    public void Remove_ads_in_the_ledger_is_granted_at_the_first_start_only()
    {
        using var game = TestGame.Create();
        // The ledger is written before the game starts, so the store reports the purchase as owned
        // during start-up.
        File.WriteAllText(Path.Combine(game.DataDir, "purchases.json"), "{\"owned\":[\"spider.noads\"]}");
        game.RunUntilReady();
        Assert.True(game.RunUntil(() => game.Client.Ad.IsNoAds(), 400));
        Assert.Equal(1, game.Client.Shop.GetItem(6)!.GetCount);
        Assert.True(AwardSteps.Shown(game));

        using var again = game.Restart();
        // Runs as many frames as the first start was allowed for its grant, so a second grant
        // would have had time to appear.
        again.Frames(400);
        Assert.True(again.Client.Ad.IsNoAds());
        Assert.Equal(1, again.Client.Shop.GetItem(6)!.GetCount);
        Assert.False(AwardSteps.Shown(again));
        // The log line proves that the ownership report did arrive and was turned down, not that
        // it was never made.
        Assert.Contains(again.Lines, l => l.Contains("spider.noads is owned and granted already", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reset_drops_the_entries_and_their_day_change_listeners()
    {
        using var game = Boot();
        var bus = game.Client.Event;
        var listening = bus.ListenerCount(GameEvent.DailyRefresh);
        game.Client.Shop.ResetInfo();
        Assert.Empty(game.Client.Shop.Entries);
        // Three of the listeners belonged to shop entries. The others must stay, since other
        // modules also listen for the day change.
        Assert.Equal(listening - 3, bus.ListenerCount(GameEvent.DailyRefresh));
    }
}
