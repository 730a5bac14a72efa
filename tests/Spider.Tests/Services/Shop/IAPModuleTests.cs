/*
 * Follows real-money purchases from the order to the saved record, with ScriptedSdk recording SDK
 * calls and analytics events and replacing answers where a test needs a bad one. An order goes
 * through "purchases" and then "consumable", reports success, and answers its buyer about two
 * seconds later. That gap is why a paid order is kept in the save as a pending grant until its
 * goods are given. The remaining tests cover store prices and an ownership query made before those
 * prices arrive.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Shop;
using Spider.UI.Components;

namespace Spider.Tests.Services.Shop;

public class IAPModuleTests
{
    /// <summary>
    /// Turns the two-second delay into frames: 2 * 60 = 120.
    /// </summary>
    private const int FrameRate = 60;

    /// <summary>
    /// ScriptedSdk needs the receiver that exists after Create, and it is attached before
    /// RunUntilReady so that start-up calls pass through it. The caller owns the returned game and
    /// must dispose it.
    /// </summary>
    private static (TestGame Game, ScriptedSdk Sdk) Boot(PurchaseOutcome outcome = PurchaseOutcome.Succeed)
    {
        var game = TestGame.Create();
        var sdk = new ScriptedSdk(game);
        game.Host.World.Sdk().Settings.PurchaseOutcome = outcome;
        game.RunUntilReady();
        game.Frames(5);
        return (game, sdk);
    }

    /// <summary>
    /// Sets the name and entrance that the click event reports, so a test can compare the event's
    /// whole text.
    /// </summary>
    private static IAPProduct Wands(TestGame game)
    {
        var product = game.Client.IAP.GetProduct(101)!;
        product.OrderName = "Magic Wand x5";
        product.OrderEntrance = "refill_prop";
        return product;
    }

    /// <summary>
    /// Reads the purchase section from the archive, not from memory, so it shows what a restart
    /// would find.
    /// </summary>
    private static JObject SavedIAP(TestGame game) => JObject.Parse(game.Client.Archive.LoadArchive(false))!["ModIAP"].OptObject();

    [Fact]
    public void A_purchase_answers_two_seconds_after_the_store_and_records_the_first_payment_once()
    {
        var (game, sdk) = Boot();
        // Variables from a deconstruction cannot be declared with using, so this second name
        // disposes the game when the test ends.
        using var _ = game;
        var iap = game.Client.IAP;
        bool? answer = null;
        Assert.True(Wands(game).Buy(r => answer = r));
        Assert.True(iap.PurchaseInProgress);
        Assert.Equal(GameUtil.Localize("Loading") + "...", Component_WaitTip.Instance!.Props.txtInfo);

        // A second order while the first runs is refused at once.
        bool? second = null;
        Assert.False(game.Client.IAP.GetProduct(102)!.Buy(r => second = r));
        // The refused buyer gets its answer before any frame runs, and the first order goes on
        // undisturbed.
        Assert.False(second);

        Assert.True(game.RunUntil(() => sdk.EventsNamed("IAP_Any_Success").Any(), 60));
        // The order matters: the payment is consumed only after the store has accepted it.
        Assert.Equal(["purchases", "consumable"], sdk.Calls.Where(c => c is "purchases" or "consumable"));
        Assert.Equal(GameUtil.Localize("Purchase Successful"), Component_WaitTip.Instance!.Props.txtInfo);
        var paidAt = GameUtil.NowUnixSeconds();
        // 110 frames stay short of the 120-frame delay, so the order must still be open. The next
        // 15 bring it to 125, past the end.
        game.Frames((2 * FrameRate) - 10);
        Assert.Null(answer);
        Assert.True(iap.PurchaseInProgress);
        game.Frames(15);
        Assert.True(answer);
        Assert.False(iap.PurchaseInProgress);

        Assert.False(iap.IsFirstIAP);
        Assert.Equal(0.99, iap.TotalPayAmount, 6);
        // The clock is read after the success event, so the recorded second may be one earlier
        // than paidAt.
        Assert.InRange(iap.FirstPayTime, paidAt - 1, paidAt);
        var click = sdk.EventsNamed("IAP_Any_Click").Single();
        Assert.Equal("{\"iap_good_id\":\"spider.magic5\",\"iap_order_name\":\"Magic Wand x5\",\"order_entrance\":\"refill_prop\",\"pay_amount\":0.99}", click.ToString());
        Assert.True(sdk.EventsNamed("IAP_Any_Success").Single()["if_first"].AsBool());
        Assert.Contains(sdk.EventsNamed("UserProperty"), p => p["first_pay_time"].OptLong(0) == iap.FirstPayTime);

        var firstTime = iap.FirstPayTime;
        // Moving the clock five minutes on makes an overwritten first payment time show up as a
        // different value.
        game.Clock.Set(game.Clock.Now.AddMinutes(5));
        answer = null;
        Assert.True(Wands(game).Buy(r => answer = r));
        Assert.True(game.RunUntil(() => answer is not null, 400));
        Assert.False(sdk.EventsNamed("IAP_Any_Success").Last()["if_first"].AsBool());
        Assert.Equal(firstTime, iap.FirstPayTime);
        Assert.Equal(1.98, iap.TotalPayAmount, 6);
        // acc_pay reports the running total, not the single price: 0.99 and then 0.99 + 0.99 =
        // 1.98. Rounding removes floating-point noise.
        Assert.Equal([0.99, 1.98], sdk.EventsNamed("UserProperty").Where(p => p["acc_pay"].IsValid).Select(p => Math.Round(p["acc_pay"].AsDouble(), 2)));
        Assert.Single(sdk.EventsNamed("UserProperty"), p => p["first_pay_time"].IsValid);
    }

    /// <summary>
    /// An empty answer, a false Status and an error text all count as not paid. In the last two
    /// rows the payment itself passes and the consume step fails, so "consumable" was called but
    /// nothing is recorded as paid.
    /// </summary>
    [Theory]
    [InlineData("purchases", "", false)]
    [InlineData("purchases", "{\"Status\":false}", false)]
    [InlineData("purchases", "{\"error\":\"declined\"}", false)]
    [InlineData("consumable", "", true)]
    [InlineData("consumable", "{\"Status\":false}", true)]
    public void An_answer_that_does_not_say_paid_is_a_failed_purchase(string method, string payload, bool consumed)
    {
        var (game, sdk) = Boot();
        using var _ = game;
        // Argument 1 of the method holds the callback id, which is how ScriptedSdk finds the
        // answer to replace.
        sdk.Answer(method, 1, payload);
        bool? answer = null;
        Wands(game).Buy(r => answer = r);
        Assert.True(game.RunUntil(() => answer is not null, 400));

        Assert.False(answer);
        Assert.False(game.Client.IAP.PurchaseInProgress);
        Assert.Equal(consumed, sdk.Calls.Contains("consumable"));
        Assert.Single(sdk.EventsNamed("IAP_Any_Failed"));
        Assert.Empty(sdk.EventsNamed("IAP_Any_Success"));
        Assert.True(game.Client.IAP.IsFirstIAP);
        Assert.Equal(0, game.Client.IAP.TotalPayAmount);
    }

    [Fact]
    public void The_purchase_ends_on_its_own_timer_when_the_wait_tip_is_hidden_by_someone_else()
    {
        var (game, sdk) = Boot();
        using var _ = game;
        bool? answer = null;
        Wands(game).Buy(r => answer = r);
        Assert.True(game.RunUntil(() => sdk.EventsNamed("IAP_Any_Success").Any(), 60));
        Component_WaitTip.Hide();
        Component_WaitTip.Hide(0.5f);

        // Three seconds of frames cover the two-second delay with room to spare, so the answer
        // cannot depend on the hidden tip.
        Assert.True(game.RunUntil(() => answer is not null, 3 * FrameRate));
        Assert.True(answer);
        Assert.False(game.Client.IAP.PurchaseInProgress);
    }

    [Fact]
    public void A_paid_order_whose_grant_never_ran_is_granted_once_at_the_next_start()
    {
        var (game, sdk) = Boot();
        using var _ = game;
        var wand = game.Client.Bag.GetItem(ItemKind.Magic)!;
        var before = wand.Amount;
        bool? answer = null;
        // Buying through the shop entry, not the bare product, is what gives the order goods to
        // grant and a placement to save.
        game.Client.Shop.GetItem(1)!.Buy(r => answer = r, "RefillProp", "refill_prop", showAward: false);
        Assert.True(game.RunUntil(() => sdk.EventsNamed("IAP_Any_Success").Any(), 60));
        game.Frames(2);
        // The pending order is already in the archive two frames after payment, well before the
        // goods are due.
        Assert.Equal("[{\"Id\":101,\"Placement\":\"RefillProp\"}]", SavedIAP(game)["PendingGrants"].ToString());

        // The game is closed within the 2 s of the tip: the goods have not come yet.
        using var again = game.Restart();
        // The first game's callback never ran and cannot survive the restart, so the goods below
        // can only come from the saved order.
        Assert.Null(answer);
        again.Frames(3);
        Assert.Equal(before + 5, again.Client.Bag.GetItem(ItemKind.Magic)!.Amount);
        Assert.Equal(1, again.Client.Shop.GetItem(1)!.GetCount);
        Assert.Empty(again.Client.IAP.PendingGrants);
        again.Frames(120);
        // Once the order is granted its key is gone from the save, so the third start finds
        // nothing to grant and the amount stays at before + 5.
        Assert.False(SavedIAP(again)["PendingGrants"].IsValid);

        using var third = again.Restart();
        third.Frames(3);
        Assert.Equal(before + 5, third.Client.Bag.GetItem(ItemKind.Magic)!.Amount);
    }

    [Fact]
    public void A_granted_purchase_leaves_no_pending_order_in_the_save()
    {
        var (game, _) = Boot();
        using var _g = game;
        bool? answer = null;
        game.Client.Shop.GetItem(1)!.Buy(r => answer = r, "RefillProp", "refill_prop", showAward: false);
        Assert.True(game.RunUntil(() => answer is not null, 400));
        game.Frames(120);
        Assert.False(SavedIAP(game)["PendingGrants"].IsValid);
        // Comparing the whole section shows that an empty pending list is left out, not written as
        // an empty array.
        Assert.Equal("{\"IsFirstIAP\":false,\"FirstPayTime\":" + game.Client.IAP.FirstPayTime + ",\"TotalPayAmount\":0.99}", SavedIAP(game).ToString());
    }

    [Fact]
    public void Store_prices_merge_and_a_product_without_one_shows_its_dollar_price()
    {
        var (game, _) = Boot();
        using var _g = game;
        var iap = game.Client.IAP;
        Assert.True(iap.PricesReady);
        Assert.Equal("$0.99", iap.GetProduct(101)!.GetPriceText());
        Assert.Equal("$2.99", iap.GetProduct(104)!.GetPriceText());

        iap.OnStorePriceUpdate(JObject.Parse("{\"spider.magic5\":\"0,99 €\",\"spider.noads\":\"2,99 €\"}"));
        // The second update names only spider.noads, so it replaces that price and must leave the
        // one for spider.magic5 alone.
        iap.OnStorePriceUpdate(JObject.Parse("{\"spider.noads\":\"3,49 €\"}"));
        Assert.Equal("0,99 €", iap.GetProduct(101)!.GetPriceText());
        Assert.Equal("3,49 €", iap.GetProduct(104)!.GetPriceText());
        Assert.Equal("$0.99", iap.GetProduct(102)!.GetPriceText());

        // A text answer for the key from the SDK does not hide the merged prices.
        game.Host.World.Sdk().Settings.Remote["IAPPrice"] = "broken";
        Assert.Equal("0,99 €", iap.GetProduct(101)!.GetPriceText());
        Assert.Null(iap.GetProduct(999));
    }

    [Fact]
    public void A_query_before_the_prices_waits_for_them_and_asks_for_the_type_it_was_given()
    {
        var game = TestGame.Create();
        using var _ = game;
        var sdk = new ScriptedSdk(game);
        var held = new List<string>();
        // The hold must be in place before the game starts, or the prices would arrive during
        // start-up and the query would not have to wait.
        sdk.Hold("IAP.Update", held);
        game.RunUntilReady();
        var iap = game.Client.IAP;
        Assert.False(iap.PricesReady);
        Assert.True(iap.ReadyNotifyPending);

        bool? answer = null;
        iap.QueryPurchases(IAPProductType.NonConsumable, r => answer = r);
        // The early caller hears false at once, while the query itself is remembered and sent
        // later.
        Assert.False(answer);
        Assert.True(iap.DeferredQuery);
        Assert.DoesNotContain("queryPurchases", sdk.Calls);

        var ready = 0;
        // Subscribed before the release, because the event fires while the held prices are handed
        // over.
        iap.OnPricesReady += () => ready++;
        sdk.Release(held);
        Assert.True(iap.PricesReady);
        Assert.Equal(1, ready);
        Assert.False(iap.DeferredQuery);
        // Type 1 is the NonConsumable given to the early query, so the deferred call kept its
        // argument.
        Assert.Equal("{\"type\":1}", sdk.CallArgs("queryPurchases").Single()[0]);
    }
}
