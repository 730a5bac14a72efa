/*
 * Checks the amount rules of single items built from handmade table rows, without starting a game.
 * FoundationHost is set up where a test reads the logged errors or stores amounts through the
 * capped rows.
 */
using Spider.Foundation.Json;
using Spider.Services.Bag;
using Spider.Services.Tables;
using Spider.Tests.Foundation;

namespace Spider.Tests.Services.Bag;

public class ItemInfoTests
{
    /// <summary>
    /// A maximum of 0 means no cap: 7 stays 7, whereas a maximum of 3 cuts it to 3.
    /// </summary>
    private static ItemData Row(int maxAmount) => new() { Id = 42, ItemType = (int)ItemCategory.Currency, MaxAmount = maxAmount };

    private static ItemData RegeneratingRow(int maxAmount) =>
        new() { Id = 43, ItemType = (int)ItemCategory.AutoRestore, MaxAmount = maxAmount, RestoreTime = 1800, CanOverflow = true };

    [Theory]
    [InlineData(3, 7, 3, false)]
    [InlineData(0, 7, 7, false)]
    [InlineData(3, -5, 0, false)]
    [InlineData(3, 7, 3, true)] // set outright, even an amount that may grow past its maximum is capped
    public void Stored_amounts_are_never_negative_and_capped_by_a_positive_maximum(int max, int set, int stored, bool regenerating)
    {
        using var host = new FoundationHost();
        var item = new ItemInfo(regenerating ? RegeneratingRow(max) : Row(max), 1);
        item.SetAmount(set);
        Assert.Equal(stored, item.Amount);
    }

    [Fact]
    public void Changes_of_nothing_and_spends_beyond_the_amount_are_refused_without_a_notification()
    {
        var item = new ItemInfo(Row(0), 0);
        var changes = 0;
        item.OnChange += (_, _) => changes++;
        item.SetAmount(0);
        Assert.False(item.Change(0));
        // Starts as null, which Assert.False rejects, so the test also proves that the callback
        // ran.
        bool? used = null;
        item.Use(1, r => used = r);
        Assert.False(used);
        Assert.Equal(0, changes);

        item.SetAmount(2);
        // Asking for zero is answered with false even while two are held.
        Assert.False(item.HasEnough(0));
        Assert.True(item.HasEnough(2));
        Assert.False(item.HasEnough(3));
        // The one notification comes from the step from 0 to 2.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_malformed_pair_and_a_missing_row_are_logged_and_leave_an_item_without_data()
    {
        using var host = new FoundationHost();
        var shortPair = new ItemInfo(new JArray { 3001 });
        var unknown = new RewardItem(7777, 2);
        Assert.Null(shortPair.Data);
        Assert.Null(unknown.Data);
        Assert.False(unknown.Change(1));
        // An item without a row still knows the id it was asked for, which lets an error name it.
        Assert.Equal(7777, unknown.GetId());
        Assert.Equal(["Item Info Error: [3001]", "Item Data is not Exist!"], host.Errors);
    }
}
