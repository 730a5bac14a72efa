/*
 * Exercises the piggy bank of a running test game: which tier a balance falls in, how coins are
 * added and saved, and what breaking the bank buys and releases. Each test starts its own game,
 * sets the balance directly and then reads the bank, the bag or the saved archive. Tests that
 * inspect store traffic create the game, attach ScriptedSdk and only then run it until ready, so
 * the recorder sees the start-up too. Purchases and saves finish while frames run, so those tests
 * advance the game before they assert.
 */
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Tables;

namespace Spider.Tests.Services.Shop;

public class BankModuleTests
{
    /// <summary>
    /// Limits are inclusive: 300 still belongs to tier 1 and 301 moves to tier 2. A balance beyond
    /// the highest limit stays in the last tier, and the ratio is the balance over 1000 without a
    /// cap, so 1200 gives 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(300, 1, 0.3f)]
    [InlineData(301, 2, 0.301f)]
    [InlineData(1000, 3, 1f)]
    [InlineData(1200, 3, 1.2f)]
    public void The_tier_is_the_first_whose_limit_the_balance_has_not_passed(int balance, int tier, float ratio)
    {
        using var game = TestGame.Boot();
        var bank = game.Client.Bank;
        bank.SetBalance(balance);
        Assert.Equal(tier, bank.GetCurrentTier()!.GetId());
        Assert.Equal(ratio, bank.GetFillRatio(), 3);
        Assert.Equal((300, 1000), (bank.GetMinLimit(), bank.GetMaxLimit()));
        // Both edges are inclusive: 300 is already enough to break, and 1000 already counts as
        // full.
        Assert.Equal(balance >= 300, bank.CanBreak());
        Assert.Equal(balance < 1000, bank.IsNotFull());
    }

    [Theory]
    [InlineData(0, "Add at least 300 coins to the\nPiggy Bank to buy it at a great deal!")]
    [InlineData(300, "Break Piggy Bank to collect coins\nor save more coins for best deal!")]
    [InlineData(1000, "Piggy Bank is full\nBreak it now for best deal!")]
    public void The_status_text_follows_the_balance(int balance, string text)
    {
        using var game = TestGame.Boot();
        game.Client.Bank.SetBalance(balance);
        Assert.Equal(text, game.Client.Bank.GetStatusText());
    }

    [Fact]
    public void Coins_are_added_from_the_fifth_game_up_to_the_highest_limit_and_saved()
    {
        using var game = TestGame.Boot();
        var bank = game.Client.Bank;
        var games = 4;
        // The lambda captures the variable, so raising games to 5 below changes what the bank sees
        // without setting the override again.
        game.Client.Item.GamesPlayedOverride = () => games;
        var answers = new List<bool>();
        bank.AddCoins(answers.Add);
        Assert.Equal(0, bank.Balance);

        games = 5;
        bank.AddCoins(answers.Add);
        Assert.Equal(50, bank.Balance);
        // From 980 a full step of 50 would reach 1030, so the first call stops at 1000. The second
        // adds nothing, yet both answer true.
        bank.SetBalance(980);
        bank.AddCoins(answers.Add);
        bank.AddCoins(answers.Add);
        Assert.Equal(1000, bank.Balance);
        Assert.Equal([false, true, true, true], answers);
        // The save is given 120 frames to be written, then read back from the archive instead of
        // from the module's memory.
        game.Frames(120);
        Assert.Equal(1000, JObject.Parse(game.Client.Archive.LoadArchive(false))!["ModBank"]["Balance"].AsInt());

        game.Client.Config.ApplyRemoteConfig(new JObject { ["IAPEnable"] = false });
        Assert.False(game.Client.Bank.CanAddCoins());
    }

    [Theory]
    [InlineData(PurchaseOutcome.Succeed, true)]
    [InlineData(PurchaseOutcome.Fail, false)]
    public void Breaking_buys_the_current_tier_and_only_a_paid_one_releases_the_coins(PurchaseOutcome outcome, bool paid)
    {
        using var game = TestGame.Create();
        var sdk = new ScriptedSdk(game);
        game.Host.World.Sdk().Settings.PurchaseOutcome = outcome;
        game.RunUntilReady();
        var bank = game.Client.Bank;
        var coins = game.Client.Bag.GetItem(ItemKind.Coin)!.Amount;
        // 350 lies just past the first limit, so the order must carry the product of the second
        // tier.
        bank.SetBalance(350);
        bool? answer = null;
        bank.Break(r => answer = r, "bank_page");
        Assert.True(game.RunUntil(() => answer is not null, 400));

        Assert.Equal(paid, answer);
        Assert.Equal("{\"id\":202,\"name\":\"PiggyBank\",\"desc\":\"PiggyBank\",\"storeID\":\"spider.bank600\",\"usPrice\":1.99,\"cnPrice\":12.0,\"type\":0,\"ext\":null}",
            sdk.CallArgs("purchases").Single()[0]);
        Assert.Equal("bank_page", sdk.EventsNamed("IAP_Any_Click").Single()["order_entrance"].AsString());
        // A failed payment leaves the 350 in the bank, and a paid one moves exactly that amount
        // into the bag.
        Assert.Equal(paid ? 0 : 350, bank.Balance);
        Assert.Equal(paid ? coins + 350 : coins, game.Client.Bag.GetItem(ItemKind.Coin)!.Amount);
    }

    [Fact]
    public void A_paid_break_that_never_released_releases_at_the_next_start()
    {
        using var game = TestGame.Create();
        var sdk = new ScriptedSdk(game);
        game.Host.World.Sdk().Settings.PurchaseOutcome = PurchaseOutcome.Succeed;
        game.RunUntilReady();
        var coins = game.Client.Bag.GetItem(ItemKind.Coin)!.Amount;
        game.Client.Bank.SetBalance(650);
        game.Client.Bank.Break(null, "bank_page");
        // The success event comes before the coins are released. Restarting two frames later
        // leaves a paid order with its 650 coins still in the bank.
        Assert.True(game.RunUntil(() => sdk.EventsNamed("IAP_Any_Success").Any(), 60));
        game.Frames(2);

        using var again = game.Restart();
        again.Frames(3);
        Assert.Equal(0, again.Client.Bank.Balance);
        Assert.Equal(coins + 650, again.Client.Bag.GetItem(ItemKind.Coin)!.Amount);
    }

    [Fact]
    public void Below_the_first_tier_the_bank_does_not_break()
    {
        using var game = TestGame.Boot();
        game.Client.Bank.SetBalance(299);
        bool? answer = null;
        game.Client.Bank.Break(r => answer = r, "bank_page");
        // No frame runs after Break, so the refusal must come at once; a null answer would fail
        // this assertion too.
        Assert.False(answer);
        Assert.False(game.Client.IAP.PurchaseInProgress);
    }

    [Fact]
    public void Without_tiers_the_limits_are_zero_and_nothing_breaks()
    {
        using var game = TestGame.Boot();
        var bank = game.Client.Bank;
        bank.UseRows(Array.Empty<BankData>());
        bank.SetBalance(500);
        // With a highest limit of 0 the ratio must still be 0, not the result of a division by
        // zero.
        Assert.Equal((0, 0, 0f), (bank.GetMinLimit(), bank.GetMaxLimit(), bank.GetFillRatio()));
        Assert.Null(bank.GetCurrentTier());
        Assert.False(bank.CanBreak());
        bool? answer = null;
        bank.Break(r => answer = r, "bank_page");
        Assert.False(answer);
    }

    [Fact]
    public void The_day_change_clears_the_daily_flag_and_saves()
    {
        using var game = TestGame.Boot();
        game.Client.Bank.HasDailyShow = true;
        game.Client.Event.Dispatch(GameEvent.DailyRefresh);
        game.Frames(120);
        Assert.False(game.Client.Bank.HasDailyShow);
        Assert.False(JObject.Parse(game.Client.Archive.LoadArchive(false))!["ModBank"]["HasDailyShow"].AsBool());
        // Only the store ids of the bank's own tiers match; spider.magic5 belongs to a shop
        // product.
        Assert.True(game.Client.Bank.HasStoreId("spider.bank300"));
        Assert.False(game.Client.Bank.HasStoreId("spider.magic5"));
    }
}
