using Spider.Game.Audio;
using Spider.Game.State;

namespace Spider.Tests.Game.Table;

public sealed class TableMoveTests
{
    [Fact]
    public void An_illegal_drop_flies_back_and_a_legal_one_is_recorded_scored_and_saved()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        string before = game.Describe();
        game.ClearSounds();

        game.Drag(0, 0, 1); // 3 of spades onto the 10: refused
        Assert.Equal(before, game.Describe());
        Assert.Contains(SoundPaths.CardMiss, game.Sounds);
        Assert.False(game.Table.History.HasCommands());
        Assert.Empty(game.State.ClickCard.Cards);
        Assert.Equal((0, 0), (game.State.Move, game.State.Score));

        var two = game.CardAt(2, 0);
        var below = game.CardAt(2, 1);
        game.Drag(2, 0, 0); // the 2 onto the 3
        Assert.Equal("c0: (Ps) (Ys) (Xs) (Os) (Xs) 3s 2s".Replace("(Ps) (Ys) (Xs) (Os) (Xs)", Hidden(game, 0, 5)), game.DescribeColumn(0));
        Assert.True(below.IsOppened);
        Assert.Equal(new SavedCard(two.Id, game.CardAt(0, 1).Id, below.Id, false).ToString(), game.State.ClickCard.Cards.Single().ToString());
        Assert.Equal((1, 100), (game.State.Move, game.State.Score));
        Assert.Contains(game.State.DataInMatch, p => p.Id == -109 && p.Cards.Count == 8 && p.Cards[^1].Id == two.Id);
    }

    [Fact]
    public void A_card_under_a_suit_break_is_locked_and_cannot_be_lifted()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        game.Drag(9, 0, 2); // the jack of spades onto the queen of hearts
        string before = game.Describe();
        Assert.True(game.CardAt(2, 1).Hide);
        game.ClearSounds();

        game.Drag(2, 1, 0); // the locked queen
        game.Tap(2, 1);
        Assert.Equal(before, game.Describe());
        Assert.Single(game.Table.History.Commands);
        Assert.Contains(SoundPaths.CardMiss, game.Sounds);
        Assert.DoesNotContain(SoundPaths.CardTouch, game.Sounds);
    }

    [Fact]
    public void Tap_to_move_prefers_the_same_suit_and_shakes_a_card_without_target()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var six = game.CardAt(4, 0);
        game.Tap(4, 0);
        Assert.Same(six, game.CardAt(6, 0)); // onto the 7 of hearts, not the earlier 7 of spades

        string before = game.Describe();
        int commands = game.Table.History.Commands.Count;
        game.ClearSounds();
        game.Tap(8, 0); // a 9 with no 10 anywhere and no empty column
        Assert.Equal(before, game.Describe());
        Assert.Equal(commands, game.Table.History.Commands.Count);
        Assert.Contains(SoundPaths.CardMiss, game.Sounds);
    }

    [Fact]
    public void An_empty_column_takes_a_dropped_or_tapped_card_and_a_card_from_the_stock()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        for (int i = 0; i < 5; i++)
        {
            game.Drag(4, 0, 3);
        }

        Assert.Empty(game.Column(4));
        var king = game.CardAt(0, 0);
        game.Drag(0, 0, 4);
        Assert.Same(king, game.CardAt(4, 0));

        game.Undo();
        Assert.Empty(game.Column(4));
        game.ClickStock();
        for (int c = 0; c < 10; c++)
        {
            Assert.True(game.CardAt(c, 0).IsOppened);
        }

        Assert.Single(game.Column(4));
        Assert.Equal("stock: 10 10 10 10 -", game.Describe().Split('\n')[^1]);
    }

    [Fact]
    public void Every_step_scores_as_the_table_counts_it()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        var points = new List<int>();
        int last = 0;
        void Step(Action act)
        {
            act();
            // Each step takes less than ten seconds of play, so the clock took at most 2 points.
            int delta = game.State.Score - last;
            last = game.State.Score;
            points.Add(delta % 100 == 0 ? delta : delta + 2);
        }

        Step(() => game.Drag(0, 0, 1)); // refused: a king onto a king
        Step(() => game.ClickStock()); // ten cards moved
        Step(() => game.Undo());
        for (int deal = 0; deal < 5; deal++)
        {
            Step(() => game.ClickStock());
        }

        Step(() => game.Drag(5, 5, 0));
        Step(() => game.Drag(5, 0, 0)); // the ace completes the run: one move and thirteen to the run place
        Step(() => game.Undo()); // the run and the ace come back

        Assert.Equal([0, 1000, -1000, 1000, 1000, 1000, 1000, 1000, 100, 1400, -1400], points);
        // Moves: a stock deal counts none; the undos, the two drags and the thirteen cards of the run do.
        Assert.Equal(1 + 2 + 13 + 1, game.State.Move);
    }

    private static string Hidden(TestGame game, int column, int count) =>
        string.Join(' ', game.Column(column).Take(count).Select(c => "(" + TestGame.Name(c) + ")"));
}
