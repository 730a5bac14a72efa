/*
 * Drives the prop cell Item_UsePropItem with items taken from the bag of a booted game. Set binds
 * an item and its callbacks: one commits a refresh, one uses the prop, one asks for a refill. A
 * press goes to the use or the refill callback by the amount left, and the badge text follows the
 * item's amount until UnSet.
 */
using Spider.Services.Bag;
using Spider.UI.Windows;

namespace Spider.Tests.UI;

public sealed class ItemUsePropItemTests
{
    [Theory]
    [InlineData(3, true, 2, "2")] // applied: one is spent
    [InlineData(3, false, 3, "3")] // refused by the table: nothing is spent
    [InlineData(1, true, 0, "+")] // the last one
    public void A_press_uses_the_prop_and_spends_one_only_when_it_was_applied(int amount, bool applied, int after, string badge)
    {
        using var game = TestGame.Boot();
        var item = game.Client.Bag.GetItem(ItemKind.Shuffle)!;
        item.SetAmount(amount);
        int uses = 0, refills = 0;
        var cell = new Item_UsePropItem();
        // The use callback reports its outcome through done, and the cell spends one only on
        // done(true): 3 becomes 2 when applied and stays 3 when refused.
        cell.Set(item, null, done => { uses++; done(applied); }, _ => refills++, null);

        cell.OnClick();
        Assert.Equal((1, 0, after, badge), (uses, refills, item.Amount, cell.txtCountAmount));
    }

    [Fact]
    public void With_none_left_a_press_offers_a_refill_and_a_locked_prop_ignores_it()
    {
        using var game = TestGame.Boot();
        var item = game.Client.Bag.GetItem(ItemKind.Magic)!;
        item.SetAmount(0);
        int uses = 0, refills = 0;
        var cell = new Item_UsePropItem();
        cell.Set(item, null, done => { uses++; done(true); }, _ => refills++, null);
        Assert.Equal("+", cell.txtCountAmount);

        cell.OnClick();
        Assert.Equal((0, 1, 0), (uses, refills, item.Amount));

        // With two in hand an empty stock can't be why nothing is used, so the unchanged counts
        // come from the lock alone.
        item.SetAmount(2);
        game.Client.Item.GamesPlayedOverride = () => -1; // below every unlock level
        cell.OnClick();
        Assert.Equal((0, 1, 2), (uses, refills, item.Amount));
    }

    [Fact]
    public void Bound_twice_it_follows_the_amount_once_and_unbound_it_stops()
    {
        using var game = TestGame.Boot();
        var item = game.Client.Bag.GetItem(ItemKind.Magic)!;
        int commits = 0;
        var cell = new Item_UsePropItem();
        cell.Set(item, () => commits++, null, null, null);
        cell.Set(item, () => commits++, null, null, null);
        // Binding may commit by itself, so counting starts here. A count of 2 after one change
        // would mean the first Set was still listening.
        commits = 0;

        item.SetAmount(1);
        Assert.Equal((1, "1"), (commits, cell.txtCountAmount));

        cell.UnSet();
        item.SetAmount(2);
        Assert.Equal((1, "1"), (commits, cell.txtCountAmount));
    }
}
