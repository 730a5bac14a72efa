using Spider.Tests.Game.Table;

namespace Spider.Tests.Game.Spacing;

public sealed class LongRunTests
{
    // A card's rank fills its top 38 units: a step of that much shows it whole.
    private const float RankHeight = 38f;

    [Fact]
    public void A_run_of_thirteen_in_the_top_of_two_lines_borrows_the_room_the_bottom_line_leaves_and_shows_every_rank()
    {
        using var game = TestGame.BootTable(TableDeals.TwoRunsByOneDeal);
        var table = game.Table;
        Assert.True(table.Layout!.TwoLines);
        float bottomLineTop = table.TableuStacks[5].Rect.WorldRect.YMax;

        // Q..7 of column 1, then 6..2 of column 4, card by card onto the king of column 0.
        for (int i = 0; i < 6; i++)
        {
            game.Drag(1, 0, 0);
        }

        for (int i = 0; i < 5; i++)
        {
            game.Drag(4, 0, 0);
        }

        Assert.EndsWith(") Ks Qs Js Ts 9s 8s 7s 6s 5s 4s 3s 2s", game.DescribeColumn(0), StringComparison.Ordinal);
        var steps = game.Column(0).Skip(1).Select(c => c.Transform.LocalPosition.Y).ToList();
        Assert.All(steps.Skip(5), s => Assert.InRange(s, -50.01f, -RankHeight));

        // The bottom line moved down for it, under column 0's end; its face-down cards close up, its ranks show.
        Assert.True(table.TableuStacks[5].Rect.WorldRect.YMax < bottomLineTop);
        Assert.True(game.CardAt(0, 0).Rect.WorldRect.YMin >= table.TableuStacks[5].Rect.WorldRect.YMax);
        Assert.All(game.Column(5).Skip(1), c => Assert.InRange(c.Transform.LocalPosition.Y, -20.01f, -9.99f));

        // Short again (6..2 and Q..7 to the emptied columns), the column gives the room back.
        game.Drag(0, 4, 4);
        game.Drag(0, 5, 1);
        Assert.EndsWith(") Ks", game.DescribeColumn(0), StringComparison.Ordinal);

        Assert.Equal(bottomLineTop, table.TableuStacks[5].Rect.WorldRect.YMax, 0.5f);
    }
}
