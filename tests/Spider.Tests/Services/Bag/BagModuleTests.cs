/*
 * Checks the player's bag in a running game: starting amounts, units that grow back with time,
 * grants and spends, and what a save keeps. Tests change live items fetched from the bag by id and
 * read the archive back through SavedBag to see what was written. Restart carries the save into a
 * new game, so items must be fetched again from the new bag. Where a handmade save is needed,
 * ResetInfo followed by InitInfo loads it into the running bag instead.
 */
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Services.Bag;

namespace Spider.Tests.Services.Bag;

public class BagModuleTests
{
    /// <summary>
    /// Reads the archive and not the bag in memory, so a change that was applied but not written
    /// fails the assertion.
    /// </summary>
    private static JObject SavedBag(TestGame game) => JObject.Parse(game.Client.Archive.LoadArchive(false))!["ModBag"].OptObject();

    [Fact]
    public void A_new_player_holds_every_row_of_the_item_table_at_its_starting_amount()
    {
        using var game = TestGame.Boot();
        var bag = game.Client.Bag;
        var rows = game.Client.Item.Rows;
        Assert.NotEmpty(rows);
        // Equal counts, together with the lookup of each row below, show that nothing is missing
        // and nothing extra is held.
        Assert.Equal(rows.Count, bag.Items.Count);
        Assert.All(rows, row =>
        {
            var item = bag.GetItem(row.Id)!;
            Assert.Equal(row.InitAmount, item.Amount);
            Assert.False(item.Selected);
            Assert.True(item.IsNew);
        });
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Regenerating_props_come_back_across_a_restart_and_across_days_and_grants_above_the_cap_are_kept()
    {
        var start = new DateTime(2026, 3, 14, 10, 0, 0);
        using var first = TestGame.Boot(start);
        var used = false;
        // Two of three are spent, leaving one. A unit comes back each 30 minutes: two at 31
        // minutes, three at 61.
        first.Client.Bag.GetItem(ItemKind.Magic)!.Use(2, r => used = r);
        Assert.True(used);
        var spent = first.Clock.Now;

        first.Clock.Set(spent.AddMinutes(31));
        var wand = first.Client.Bag.GetItem(ItemKind.Magic)!;
        Assert.Equal(2, wand.Amount);
        Assert.True(wand.HasEnough(2));

        // At 46 minutes the second interval is half over. Were it started anew by the restart, the
        // third unit would come at 76 minutes and the check at 61 would fail.
        using var second = first.Restart(spent.AddMinutes(46));
        wand = second.Client.Bag.GetItem(ItemKind.Magic)!;
        Assert.Equal(2, wand.Amount);
        second.Clock.Set(spent.AddMinutes(61));
        // No frame has run since the clock moved, so the amount is worked out when it is read.
        Assert.Equal(3, wand.Amount);
        Assert.True(wand.Change(-3));
        Assert.False(wand.HasEnough(1));

        // Two days away: full again, with nothing banked beyond the maximum.
        using var third = second.Restart(second.Clock.Now.AddDays(2));
        wand = third.Client.Bag.GetItem(ItemKind.Magic)!;
        Assert.Equal(3, wand.Amount);
        Assert.Equal(0, wand.RestoreValue!.RestoreAllTime);
        // Three plus two gives five, above the maximum of three. The game after the next restart
        // must still show five.
        Assert.True(third.Client.Bag.AddItem(ItemKind.Magic, 2, "DailyReward"));

        using var fourth = third.Restart(third.Clock.Now.AddDays(1));
        wand = fourth.Client.Bag.GetItem(ItemKind.Magic)!;
        Assert.Equal(5, wand.Amount);
        wand.Use(1, null);
        fourth.Clock.Set(fourth.Clock.Now.AddDays(1));
        Assert.Equal(4, wand.Amount); // above the maximum nothing regenerates
    }

    [Fact]
    public void The_regenerated_amount_is_what_every_reader_sees_and_is_announced_and_saved()
    {
        using var game = TestGame.Boot();
        var bag = game.Client.Bag;
        var wand = bag.GetItem(ItemKind.Magic)!;
        var changes = new List<(int, int)>();
        wand.OnChange += (o, n) => changes.Add((o, n));
        Assert.True(wand.Change(-3));
        // Selecting has no effect while the amount is zero; the same call succeeds further down,
        // once a unit has come back.
        wand.SetSelected(true);
        Assert.False(wand.IsSelected());

        game.Clock.Set(game.Clock.Now.AddMinutes(30).AddSeconds(5));
        // Still before any frame: the amount, the check for enough and both JSON forms must
        // already agree on the regained unit.
        Assert.Equal(1, wand.Amount);
        Assert.True(wand.HasEnough(1));
        Assert.Equal(1, bag.ToJson()["3001"]["Amount"].AsInt());
        Assert.Equal(1, wand.ToJson()["RestoreValue"].AsInt());
        wand.SetSelected(true);
        Assert.True(wand.IsSelected());

        game.Frames(120); // the running game notices the regained unit, and the bag writes it at once
        // One regained unit gives one announcement, although the amount was read several times
        // before the frames ran.
        Assert.Equal([(3, 0), (0, 1)], changes);
        Assert.Equal(1, SavedBag(game)["3001"]["Amount"].AsInt());
    }

    /// <summary>
    /// The coins start at 300: spending 301 is refused and leaves them untouched, while spending
    /// 300 empties them. Adding int.MaxValue stops at int.MaxValue instead of overflowing. Granting
    /// two of the capped item counts as applied although just one is kept.
    /// </summary>
    [Theory]
    [InlineData(1001, 0, false, 300)]
    [InlineData(1001, 50, true, 350)]
    [InlineData(1001, -301, false, 300)]
    [InlineData(1001, -300, true, 0)]
    [InlineData(1001, int.MaxValue, true, int.MaxValue)]
    [InlineData(5001, 2, true, 1)] // the remove-ads item is capped at one
    [InlineData(3001, 5, true, 8)] // a regenerating prop keeps grants above its maximum
    [InlineData(3001, -4, false, 3)]
    [InlineData(3002, int.MaxValue, true, int.MaxValue)]
    public void Grants_and_spends_apply_the_item_rules_and_are_saved_at_once(int id, int count, bool applied, int amount)
    {
        using var game = TestGame.Boot();
        game.Frames(120); // past the start-up write, so the grant's own write is immediate
        Assert.Equal(applied, game.Client.Bag.AddItem(id, count, "Test"));
        Assert.Equal(amount, game.Client.Bag.GetItem(id)!.Amount);
        Assert.Equal(amount, SavedBag(game)[id]["Amount"].AsInt());
    }

    [Fact]
    public void Rewards_of_unknown_items_are_refused_with_a_clear_error_and_the_others_granted()
    {
        using var game = TestGame.Boot();
        var bag = game.Client.Bag;
        // The unknown item stands in the middle, so the reward after it proves that the loop
        // carries on.
        bag.AddItems([new RewardItem(ItemKind.Coin, 10), new RewardItem(9999, 1), new RewardItem(ItemKind.NoAd, 1)], "DailyReward");

        Assert.Equal(310, bag.GetItem(ItemKind.Coin)!.Amount);
        Assert.Equal(1, bag.GetItem(ItemKind.NoAd)!.Amount);
        Assert.Null(bag.GetItem(9999));
        Assert.Contains("Item 9999 not exist! ItemEnum: 9999", game.Errors);
    }

    [Fact]
    public void A_saved_bag_loads_what_it_can_and_loses_no_amount()
    {
        using var game = TestGame.Boot();
        var bag = game.Client.Bag;
        var doc = new JObject
        {
            ["ModBag"] = new JObject
            {
                ["abc"] = new JObject { ["Amount"] = 5 },
                ["9999"] = new JObject { ["Amount"] = 5 },
                // Saved before the wand regenerated: an amount and nothing else.
                ["3001"] = new JObject { ["Amount"] = 2, ["New"] = false },
                ["1001"] = new JObject { ["Amount"] = 99_999_999_999L },
                ["8002"] = "not an object",
            },
        };
        bag.ResetInfo();
        // Entries with an unknown id or a key that is no number are dropped, an amount too large
        // for an int becomes int.MaxValue, and an entry that is no object ends at zero.
        bag.InitInfo(doc, null);

        var wand = bag.GetItem(ItemKind.Magic)!;
        Assert.Equal(2, wand.Amount);
        Assert.False(wand.IsNew);
        // The saved entry has no timer, so regeneration starts counting from the moment of
        // loading.
        Assert.Equal(DateTimeExt.NowTimeStamp, wand.RestoreValue!.RestoreStart);
        Assert.Equal(int.MaxValue, bag.GetItem(ItemKind.Coin)!.Amount);
        Assert.Equal(0, bag.GetItem(8002)!.Amount);
        Assert.Equal(game.Client.Item.Rows.Count, bag.Items.Count);
        Assert.False(bag.ToJson()["9999"].IsValid);
    }

    [Fact]
    public void A_selected_theme_survives_a_restart_and_a_locked_one_is_not_selected()
    {
        using var first = TestGame.Boot();
        foreach (var back in first.Client.Bag.GetItemsOfType(ItemCategory.ThemeCardBack))
        {
            back.SetSelected(back.GetId() == 8003);
        }

        using var game = first.Restart();
        Assert.Equal([8003], game.Client.Bag.GetItemsOfType(ItemCategory.ThemeCardBack).Where(i => i.IsSelected()).Select(i => i.GetId()));

        // A card back that unlocks after three games, selected by a player who has played five.
        var items = game.Client.Item;
        var bag = game.Client.Bag;
        // Changes the row in the running game's table. The bag is then rebuilt from an empty save,
        // so its items are made from the new row.
        items.PutRow(items.GetItemData(8002)! with { UnlockLevel = 3 });
        items.GamesPlayedOverride = () => 5;
        bag.ResetInfo();
        bag.InitInfo(new JObject(), null);
        bag.GetItem(8002)!.SetSelected(true);
        var doc = new JObject { ["ModBag"] = bag.ToJson() };

        // At start-up the games played are not known yet (the count answers 1): the locked item is
        // not selected, and its saved selection is gone whatever the games played later.
        items.GamesPlayedOverride = () => 1;
        bag.ResetInfo();
        bag.InitInfo(doc, null);
        var locked = bag.GetItem(8002)!;
        Assert.False(locked.IsSelected());
        Assert.False(bag.ToJson()["8002"]["Selected"].AsBool());
        items.GamesPlayedOverride = () => 5;
        Assert.False(locked.IsSelected());

        // One no longer owned loses it too.
        locked.SetSelected(true);
        Assert.True(locked.IsSelected());
        locked.SetAmount(0);
        Assert.False(locked.IsSelected());
        Assert.False(bag.ToJson()["8002"]["Selected"].AsBool());
    }
}
