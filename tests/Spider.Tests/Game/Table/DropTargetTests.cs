using System.Numerics;

namespace Spider.Tests.Game.Table;

public sealed class DropTargetTests
{
    /// <summary>Moves between the press and the release: 0 lets go in the frame of the only move.</summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(1, 0)]
    [InlineData(6, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 8)]
    public void A_drop_goes_to_the_column_under_the_pointer_however_quick(int aimed, int moves)
    {
        // The 6 of hearts of column 4 may go onto the 7 of spades (column 1) or of hearts (column 6).
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var six = game.CardAt(4, 0);
        var from = six.Rect.WorldRect.Center;
        var to = game.CardAt(aimed, 0).Rect.WorldRect.Center;

        game.Host.Pointer.Down(from);
        for (int i = 1; i <= moves; i++)
        {
            game.Host.Pointer.Move(Vector2.Lerp(from, to, (float)i / (moves + 1)));
        }

        game.Host.Pointer.Up(to);
        game.RunUntilIdle();

        Assert.Same(six, game.CardAt(aimed, 0));
    }

    [Fact]
    public void A_dragged_card_stays_where_it_was_grabbed_under_the_pointer()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var six = game.CardAt(4, 0);
        var start = six.Transform.Position;
        var from = six.Rect.WorldRect.Center + new Vector2(5f, 10f);

        game.Host.Pointer.Down(from);
        game.Host.Pointer.Move(from + new Vector2(40f, -30f));
        game.Frames(1);

        Assert.Equal(start + new Vector2(40f, -30f), six.Transform.Position);
        game.Host.Pointer.Up();
        game.RunUntilIdle();
    }

    [Fact]
    public void A_drop_on_a_column_that_refuses_the_card_takes_the_legal_column_the_card_overlaps()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var six = game.CardAt(4, 0);
        // Grabbed by its left edge and let go over column 5's king: the card lies mostly over column 6.
        var rect = six.Rect.WorldRect;
        var grab = new Vector2(rect.XMin + 2f, rect.YMax - 10f);
        var king = game.CardAt(5, 0).Rect.WorldRect;
        var release = new Vector2(king.XMax - 4f, king.YMax - 10f);

        game.Host.Pointer.Drag(grab, release, steps: 4);
        game.RunUntilIdle();

        Assert.Same(six, game.CardAt(6, 0));
    }
}
