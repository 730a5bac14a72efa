/*
 * Tests undo through the board and its records together: Describe gives the visible state,
 * ClickCard.Cards the recorded steps, and DataInDealGroup and DataInCompleteGroup the stock deals
 * and finished runs. The usual pattern is to note the board, act, undo and compare. Several tests
 * restart the game in between, so the undo has to work from what was saved. Completed runs get the
 * closest look, because one player action can produce several records that must go back together.
 */
using Spider.Game.Command;

namespace Spider.Tests.Game.Table;

public sealed class TableUndoTests
{
    [Fact]
    public void Undo_takes_back_a_completed_run_with_the_move_that_completed_it()
    {
        using var game = DealtOut();
        game.Drag(5, 5, 0);
        string before = game.Describe();
        int steps = game.State.ClickCard.Cards.Count;

        game.Drag(5, 0, 0); // the ace finishes K..A
        Assert.Equal(1, game.Table.RowsComplete);
        Assert.Single(game.State.DataInCompleteGroup);
        // One drag leaves two more records, yet the single undo below must remove both. Undoing
        // one of them alone would leave the board and the records out of step.
        Assert.Equal(steps + 2, game.State.ClickCard.Cards.Count);

        game.Undo();
        Assert.Equal(before, game.Describe());
        Assert.Empty(game.State.DataInCompleteGroup);
        Assert.Equal(steps, game.State.ClickCard.Cards.Count);
    }

    [Fact]
    public void Undo_of_a_stock_deal_puts_its_cards_back_face_down_on_their_pile()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        string before = game.Describe();
        game.ClickStock();
        Assert.All(Enumerable.Range(0, 10), c => Assert.True(game.CardAt(c, 0).IsOppened));
        Assert.Single(game.State.DataInDealGroup);

        game.Undo();
        Assert.Equal(before, game.Describe());
        Assert.Empty(game.State.DataInDealGroup);
        Assert.Empty(game.State.ClickCard.Cards);
        // The root cards are skipped because they are not playing cards: the same filter gives 104
        // for a full table.
        Assert.All(game.Table.StockStacks.SelectMany(s => s.GetChildCardsList()).Where(c => !c.IsRoot), c => Assert.False(c.IsOppened));
    }

    [Fact]
    public void A_game_saved_in_the_middle_comes_back_with_its_undo_history()
    {
        using var first = TestGame.BootTable(TableDeals.Default);
        string start = first.Describe();
        first.Drag(2, 0, 0);
        string afterMove = first.Describe();
        first.ClickStock();
        string afterDeal = first.Describe();
        int score = first.State.Score;

        using var again = first.Restart();
        Assert.Equal(afterDeal, again.Describe());
        Assert.Equal(score, again.State.Score);

        again.Undo();
        Assert.Equal(afterMove, again.Describe());
        again.Undo();
        Assert.Equal(start, again.Describe());

        // A second restart, after everything was undone, shows that the emptied history is saved
        // as well and old steps do not come back.
        using var third = again.Restart();
        Assert.Equal(start, third.Describe());
        Assert.False(third.Table.History.HasCommands());
    }

    [Fact]
    public void A_run_completed_after_the_history_was_cleared_is_undone_alone()
    {
        using var game = DealtOut();
        game.Drag(5, 5, 0);
        // Dropped a little above its place, so that it has a way to fly.
        var ace = game.CardAt(5, 0).Rect.WorldRect.Center;
        var end = game.CardAt(0, 0).Rect.WorldRect.Center;
        game.Host.Pointer.Drag(ace, end + new System.Numerics.Vector2(0f, 60f), steps: 8);
        Assert.True(game.Table.AnyCardFlying);
        // As a prop does when it finishes: the history goes while the ace is still flying.
        game.Table.ClearHistory();
        game.RunUntilIdle();
        Assert.Equal(1, game.Table.RowsComplete);
        // The ace's own move went with the cleared history, so the completed run is the one
        // command left.
        Assert.IsType<GroupCommand>(Assert.Single(game.Table.History.Commands));

        game.Undo();
        Assert.Equal(0, game.Table.RowsComplete);
        // Column 0 has five cards under the run of thirteen, 18 in all. The ace stays with them
        // instead of returning to column 5, since its move can no longer be undone.
        Assert.Equal(5 + 13, game.Column(0).Count); // K..A back on column 0, and it stays there
        Assert.False(game.Table.History.HasCommands());
        Assert.Empty(game.State.ClickCard.Cards);
        Assert.Empty(game.State.DataInCompleteGroup);
    }

    [Fact]
    public void Two_runs_completed_by_one_stock_deal_go_to_two_places_and_one_undo_takes_back_all()
    {
        using var game = TestGame.BootTable(TableDeals.TwoRunsByOneDeal);
        foreach (var (from, to) in new[] { (1, 0), (4, 0), (3, 2), (5, 2) })
        {
            // Read before the loop because each drag shortens the column. Card 0 is the top card,
            // so the column is moved over one card at a time from the top.
            int count = game.Column(from).Count;
            for (int i = 0; i < count; i++)
            {
                game.Drag(from, 0, to);
            }
        }

        string before = game.Describe();
        var steps = game.State.ClickCard.Cards.Select(c => c.ToString()).ToList();
        game.ClickStock();
        Assert.Equal(2, game.Table.RowsComplete);
        // More than 13 children on both foundations means that each got a full run of its own,
        // rather than both runs landing on the first.
        Assert.True(game.Table.FoundationStacks[0].ChildCount > 13 && game.Table.FoundationStacks[1].ChildCount > 13);
        Assert.Equal(2, game.State.DataInCompleteGroup.Count);

        // The undo is made in the restarted game, so the deal and its two runs must be tied
        // together by the saved data and not just by commands in memory.
        using var restored = game.Restart();
        Assert.Equal(2, restored.Table.RowsComplete);
        restored.Undo();
        Assert.Equal(before, restored.Describe());
        Assert.Empty(restored.State.DataInDealGroup);
        Assert.Empty(restored.State.DataInCompleteGroup);
        // Compared as text, in order: undoing the deal must leave the records of the earlier drags
        // as they were.
        Assert.Equal(steps, restored.State.ClickCard.Cards.Select(c => c.ToString()).ToList());
    }

    [Fact]
    public void Clearing_the_history_clears_the_group_records_so_a_continued_game_has_nothing_to_undo()
    {
        using var game = DealtOut();
        game.Drag(5, 5, 0);
        game.Drag(5, 0, 0);
        game.Table.ClearHistory();
        // Saved after the clearing, so that the restart loads the board without its old steps. The
        // undo below then has nothing to take back and must leave the board alone.
        game.Table.SaveBoard();
        string board = game.Describe();

        using var again = game.Restart();
        Assert.Equal(board, again.Describe());
        again.Undo();
        Assert.Equal(board, again.Describe());
    }

    [Fact]
    public void A_replaced_hint_flight_leaves_its_card_clickable()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        game.Drag(2, 0, 0);
        var card = game.CardAt(0, 0);
        var place = card.Transform.LocalPosition;
        // Sends the card flying towards column 5 without changing the game. It takes no clicks in
        // flight, so a flight that is replaced before its end must still give the clicks back.
        game.Table.MoveCard(card.Id, game.CardAt(5, 0).Id, true, true, false);
        Assert.False(card.AllowClick);
        game.Table.TableuStacks[0].Distancer!.CaculatorDistanceNow(true); // a respacing replaces the flight
        game.RunUntilIdle();

        Assert.True(card.AllowClick);
        Assert.Equal(place, card.Transform.LocalPosition);
        // Hints must be allowed again too, or the replaced flight would block them for the rest of
        // the game.
        Assert.True(game.Table.HintAllowed);
    }

    // The win fixture with its five deals out: K..8 on columns 0-4, 7..2 on columns 5-9.
    private static TestGame DealtOut()
    {
        // The caller owns the returned game and must dispose it.
        var game = TestGame.BootTable(TableDeals.WonByScript);
        for (int i = 0; i < 5; i++)
        {
            game.ClickStock();
        }

        return game;
    }
}
