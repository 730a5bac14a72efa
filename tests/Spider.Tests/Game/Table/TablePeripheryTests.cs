/*
 * Calls table operations directly, without player input, on a table booted from a fixed deal:
 * putting a card in its place, ordering the columns for either hand, dimming covered cards and
 * measuring the screen. The steps share one table, so each works on what the earlier ones left.
 */
using System.Numerics;

namespace Spider.Tests.Game.Table;

public sealed class TablePeripheryTests
{
    [Fact]
    public void The_kept_table_operations_place_a_card_order_the_columns_and_measure_the_screen()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var table = game.Table;

        var top = game.CardAt(0, 0);
        // Pushed off its place first, so the equality below holds only if UpdateOffset moved it
        // back.
        top.Transform.LocalPosition = new Vector2(30f, 30f);
        table.UpdateOffset(top, animate: false);
        Assert.Equal(table.GetChildOffset(top.ParentCard!), top.Transform.LocalPosition);

        table.SetLayerTableU(leftHand: true);
        var order = table.TableuStacks.OrderBy(c => c.Transform.GetSiblingIndex()).ToList();
        Assert.Same(table.TableuStacks[1], order[0]);
        Assert.Equal(table.TableuStacks.Where((_, i) => i != 1), order.Skip(1));
        Assert.True(table.LayerReorder);
        game.Frames(70);
        Assert.False(table.LayerReorder);

        table.SetLayerTableU(leftHand: false);
        order = table.TableuStacks.OrderBy(c => c.Transform.GetSiblingIndex()).ToList();
        Assert.Same(table.TableuStacks[8], order[0]);
        Assert.Same(table.TableuStacks[0], order[^1]);

        table.HighLightFreeCards();
        var locked = game.CardAt(0, 1);
        Assert.True(locked.Hide);
        Assert.Equal(0.7f, locked.FaceImage!.Color.R, 0.001f);
        Assert.Equal(1f, game.CardAt(0, 0).FaceImage!.Color.R, 0.001f);

        // 960/540 and 1280/720 are both 1.778: the longer side over the shorter, not width over
        // height.
        Assert.Equal(960f / 540f, table.RatioResolution(), 0.001f);
        game.Host.Resize(1280, 720);
        Assert.Equal(1280f / 720f, table.RatioResolution(), 0.001f);
    }
}
