/*
 * Boots a game and watches its analytics while items are granted through the bag. Whether Tool_Add
 * is sent depends on the category in the item's table row, so the second half swaps a row and
 * grants again.
 */
using Spider.Services.Bag;
using Spider.Tests.Game.Flow;

namespace Spider.Tests.Services.Bag;

public sealed class PropGrantAnalyticsTests
{
    [Fact]
    public void A_grant_of_an_item_of_the_prop_category_reports_Tool_Add_and_one_of_another_category_does_not()
    {
        using var game = TestGame.Boot();
        var watch = new FlowWatch(game);
        var items = game.Client.Item;
        var bag = game.Client.Bag;

        // The shipped wand regenerates (category 2000): its grants are no prop grants.
        Assert.True(bag.AddItem(ItemKind.Magic, 2, "Test"));
        Assert.DoesNotContain(watch.Analytics, a => a.Name == "Tool_Add");

        // A wand of the prop category (3000).
        items.PutRow(items.GetItemData((int)ItemKind.Shuffle)! with { ItemType = (int)ItemCategory.Prop, RestoreTime = 0, MaxAmount = 0 });
        // The bag is rebuilt from an empty save after the row changed; the grant of 2 then takes
        // the count from 3 to 5.
        bag.ResetInfo();
        bag.InitInfo(new Spider.Foundation.Json.JObject(), null);
        Assert.True(bag.AddItem(ItemKind.Shuffle, 2, "Test"));
        var sent = watch.Last("Tool_Add");
        Assert.Equal("Shuffle", sent["tool_name"]!.ToString());
        Assert.Equal("3", sent["count_before"]!.ToString());
        Assert.Equal("5", sent["count_after"]!.ToString());
    }
}
