/*
 * Checks which refill offers a player sees, first as the decision RefillPlan.For makes from a paid
 * reward, a free reward and the purchase and video state, then in the window itself. The plan
 * tests read the returned values and open no window. The window tests show it with a message, or
 * by pressing the wand's button once the wands are spent, and set the SDK's video outcome before
 * any video starts. They then compare texts, buttons, the bag's amounts and the player's count of
 * free props.
 */
using Engine.Windows;
using Spider.Platform;
using Spider.Services.Bag;
using Spider.Services.Shop;
using Spider.Services.Tables;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Prompts;

public class RefillTests
{
    /// <summary>
    /// Which of the two rewards the plan is given; the other one is passed as null.
    /// </summary>
    public enum Offers
    {
        Both,
        PaidOnly,
        FreeOnly,
    }

    /// <summary>
    /// The amount is the paid 5 whenever the refill button shows, and the free amount otherwise.
    /// One amount stands for the whole window only if the visible buttons agree: a free 1 beside a
    /// paid 5 hides it, a free 5 beside a paid 5 keeps it, and with purchases off only the free
    /// amount is left.
    /// </summary>
    [Theory]
    [InlineData(Offers.Both, true, 1, true, true, 5, false)]
    [InlineData(Offers.Both, true, 5, true, true, 5, true)]
    [InlineData(Offers.Both, false, 1, true, false, 1, true)]
    [InlineData(Offers.Both, false, 2, true, false, 2, true)]
    [InlineData(Offers.PaidOnly, true, 1, false, true, 5, true)]
    [InlineData(Offers.FreeOnly, true, 1, true, false, 1, true)]
    public void The_window_shows_the_prop_of_whichever_offer_exists_only_the_buttons_it_can_use_and_what_each_gives(
        Offers offers, bool iap, int freeGives, bool showFree, bool showRefill, int amount, bool oneAmount)
    {
        using var game = TestGame.Boot();
        var paid = offers == Offers.FreeOnly ? null : new RewardItem(ItemKind.Magic, 5);
        var free = offers == Offers.PaidOnly ? null : new RewardItem(ItemKind.Magic, freeGives);

        var plan = RefillPlan.For(paid, free, iap, canGetFree: true, freeUnlimited: false, freeLeft: 2);

        Assert.Equal((int)ItemKind.Magic, plan.Shown!.GetId());
        Assert.Equal((showFree, showRefill, amount, oneAmount), (plan.ShowFree, plan.ShowRefill, plan.Amount, plan.ShowAmount));
        Assert.Equal(free is not null, plan.ShowFreeCount);
        if (free is not null)
        {
            Assert.Equal(freeGives, plan.FreeAmount);
        }
    }

    [Fact]
    public void Free_props_used_up_hide_the_free_button_and_unlimited_ones_hide_the_count()
    {
        using var game = TestGame.Boot();
        var wand = new RewardItem(ItemKind.Magic, 1);
        // The free offer exists here, so it is canGetFree that takes the button away, not a
        // missing reward.
        Assert.False(RefillPlan.For(null, wand, true, canGetFree: false, freeUnlimited: false, freeLeft: 0).ShowFree);
        Assert.False(RefillPlan.For(null, wand, true, canGetFree: true, freeUnlimited: true, freeLeft: -1).ShowFreeCount);
    }

    [Fact]
    public void Without_an_offer_to_show_the_window_never_opens()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        // The row names no reward, so an item built from it counts as no offer, just like null.
        var row = new ShopItemData { Id = 1, Type = (int)ShopItemType.Normal };
        game.Windows().Show(WindowEnum.Refill, new Msg_Window_Refill(null, null));
        game.Windows().Show(WindowEnum.Refill, new Msg_Window_Refill(new ShopItem(row), null));
        WindowSteps.Settle(game);

        Assert.False(game.Windows().IsOpen(WindowEnum.Refill));
        Assert.Contains(game.Lines, l => l.Contains("[Refill] Neither offer", StringComparison.Ordinal));
        Assert.Null(RefillPlan.For(null, null, true, true, false, 3).Shown);
    }

    [Fact]
    public void With_every_wand_spent_the_wand_opens_its_offers_and_a_watched_video_gives_one_with_the_award()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        game.Host.World.Sdk().Settings.VideoOutcome = VideoOutcome.Watch;
        // Short enough to finish within the wait below, yet long enough for the second click to
        // fall while the video plays.
        game.Host.World.Sdk().Settings.VideoSeconds = 0.2;
        var wand = game.Client.Bag.GetItem(ItemKind.Magic)!;
        // An empty stock is what makes the wand's button open the offers.
        wand.SetAmount(0);
        WindowSteps.Settle(game);

        // The HUD has a wand button on each side; the press must go to the one that is active.
        var side = game.Windows().FindNode((int)WindowEnum.Main, "BtnMagicRight")!.ActiveInHierarchy ? "Right" : "Left";
        WindowSteps.Press(game, WindowEnum.Main, "BtnMagic" + side);
        var refill = game.Windows().Get<Window_Refill>()!;
        Assert.True(refill.IsOpen);
        Assert.Equal("Magic Wand", game.Host.ReadText(WindowEnum.Refill, "txtTitle"));
        // The two buttons give different amounts: each says its own, and no single amount stands above them.
        Assert.Equal("", game.Host.ReadText(WindowEnum.Refill, "txtAmount"));
        Assert.Equal("FREE +1", game.Host.ReadText(WindowEnum.Refill, "BtnFree"));
        Assert.Equal("REFILL +5", game.Host.ReadText(WindowEnum.Refill, "BtnRefill"));
        Assert.True(game.Windows().FindNode((int)WindowEnum.Refill, "BtnFree")!.ActiveInHierarchy);
        Assert.True(game.Windows().FindNode((int)WindowEnum.Refill, "BtnRefill")!.ActiveInHierarchy);

        // A second click while the video plays starts nothing more.
        Assert.True(game.Host.Press(WindowEnum.Refill, "BtnFree"));
        Assert.False(game.Windows().FindButton((int)WindowEnum.Refill, "BtnFree").Interactable);
        // Host.Press is called directly and its result ignored, because the button is disabled by
        // now. WindowSteps.Press throws when a press does not reach its button, and would also
        // wait before going on.
        game.Host.Press(WindowEnum.Refill, "BtnFree");
        game.RunUntil(() => !refill.IsOpen, 600);
        WindowSteps.Settle(game);

        // One wand and one free prop counted, not two: the second click granted nothing.
        Assert.Equal(1, wand.Amount);
        Assert.Equal(1, game.Client.Player.FreePropGetCount);
        Assert.True(game.Windows().IsOpen(WindowEnum.AwardShow));
    }

    [Theory]
    [InlineData(false, "icon_ad")]
    [InlineData(true, "icon_ad_text")]
    public void The_free_button_says_ad_in_words_under_the_advertising_policy(bool policy, string sprite)
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        // The config must be in place before the window is shown. Doubled braces print as single
        // ones, and the value is spelt out because a C# bool would print as True, which is not
        // JSON.
        game.Client.Config.ApplyRemoteConfig(Spider.Foundation.Json.JObject.Parse($"{{\"ADPolicyEnable\": {(policy ? "true" : "false")}}}"));
        var shop = game.Client.Shop;
        game.Windows().Show(WindowEnum.Refill, new Msg_Window_Refill(null, shop.FindItemOfType(ShopItemType.Ad, (int)ItemKind.Shuffle)));
        WindowSteps.Settle(game);

        var image = game.Windows().FindNode((int)WindowEnum.Refill, "imgAd")!.GetComponent<Engine.Rendering.Image>()!;
        Assert.Same(game.Host.World.Sprites.Find("Atlas/UI:" + sprite), image.Sprite);
        // Assert.Same also passes when both sides are null, so this proves the sprite was really
        // found.
        Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_offer_open_and_grants_nothing()
    {
        var (game, _) = UiGame.Boot();
        using var _game = game;
        game.Host.World.Sdk().Settings.VideoOutcome = VideoOutcome.Close;
        var shop = game.Client.Shop;
        game.Windows().Show(WindowEnum.Refill, new Msg_Window_Refill(null, shop.FindItemOfType(ShopItemType.Ad, (int)ItemKind.Shuffle)));
        WindowSteps.Settle(game);
        // There is no paid offer, so only the free button shows and its single amount can stand
        // above it.
        Assert.False(game.Windows().FindNode((int)WindowEnum.Refill, "BtnRefill")!.ActiveInHierarchy);
        Assert.Equal("+1", game.Host.ReadText(WindowEnum.Refill, "txtAmount"));
        var before = game.Client.Bag.GetItem(ItemKind.Shuffle)!.Amount;

        WindowSteps.Press(game, WindowEnum.Refill, "BtnFree");
        // The extra frames give a late grant time to show up before the amounts are compared.
        game.Frames(120);

        Assert.True(game.Windows().IsOpen(WindowEnum.Refill));
        // The button was disabled for the video and must come back, so that the player can try
        // again.
        Assert.True(game.Windows().FindButton((int)WindowEnum.Refill, "BtnFree").Interactable);
        Assert.Equal(before, game.Client.Bag.GetItem(ItemKind.Shuffle)!.Amount);
        Assert.Equal(0, game.Client.Player.FreePropGetCount);
    }
}
