using Spider.Game.View;
using Spider.Tests.Game.Table;

namespace Spider.Tests.Game.Spacing;

/// <summary>Every column is spaced again once cards have landed and turned, whoever moved them.</summary>
public sealed class RespacingTests
{
    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(false, 540, 960)]
    [InlineData(true, 1280, 720)]
    public void After_a_stock_deal_and_after_the_magic_wand_no_face_up_card_covers_the_rank_below_it(bool twoLines, int width, int height)
    {
        using var game = TestGame.BootTable(TableDeals.Default, s => s.IsTwoLines = twoLines, width, height);

        game.ClickStock();
        AssertOpenStepsAreLong(game, "the first stock deal");

        Assert.True(game.Table.MagicGame());
        game.RunUntilIdle();
        AssertOpenStepsAreLong(game, "the magic wand");
    }

    // The fresh columns are short: every face-up card on a face-up card sits a whole open step below it.
    private static void AssertOpenStepsAreLong(TestGame game, string after)
    {
        for (int c = 0; c < game.Table.ColumnCount; c++)
        {
            var cards = game.Column(c);
            for (int i = 1; i < cards.Count; i++)
            {
                if (cards[i].IsOppened && cards[i - 1].IsOppened)
                {
                    Assert.True(cards[i].Transform.LocalPosition.Y <= CardDistance.OpenGap + 0.01f,
                        $"After {after}, column {c}: {TestGame.Name(cards[i])} lies {cards[i].Transform.LocalPosition.Y} below {TestGame.Name(cards[i - 1])}");
                }
            }
        }
    }
}
