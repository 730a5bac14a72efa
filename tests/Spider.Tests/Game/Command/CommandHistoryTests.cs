/*
 * Tests undo: how CommandHistory groups commands into one step back, how GroupCommand orders its
 * moves, and how CommandFactory rebuilds groups from saved records. The history works on two
 * things that must stay in step, its commands and the lists in GameModule. Record fills both the
 * way a real move would, and the assertions then check that UndoLast shortens both together.
 */
using Spider.Game.Command;
using Spider.Game.State;

namespace Spider.Tests.Game.Command;

public sealed class CommandHistoryTests
{
    private readonly RecordingBoard board = new();
    private readonly GameModule game = new();
    /// <summary>
    /// Collects the flag the history passes to its callback while it undoes a completed run.
    /// </summary>
    private readonly List<bool> runUndo = new();
    private readonly CommandHistory history;

    public CommandHistoryTests() => history = new CommandHistory(game, on => runUndo.Add(on));

    [Fact]
    public void A_group_without_delay_moves_its_last_card_first_and_its_undo_turns_the_stock_down()
    {
        var deal = new GroupCommand(board, false, 0f);
        for (int id = 1; id <= 3; id++)
        {
            // The third argument is where Execute sends the card and the fourth is where Undo
            // returns it.
            deal.Add(new ViewMoveCommand(board, id, -109, -200, true, false));
        }

        deal.Execute();
        deal.Undo();
        // Both directions run from card 3 to card 1. Undo clears each card's completed mark before
        // moving it back, and touches the stock once, after the last card.
        Assert.Equal(["move 3>-109", "move 2>-109", "move 1>-109", "completed 3 False", "move 3>-200", "completed 2 False", "move 2>-200", "completed 1 False", "move 1>-200", "stock up", "stock down"], board.Calls);
        Assert.Equal(0, board.Points);
    }

    [Fact]
    public void Undo_takes_a_completed_run_with_the_move_before_it_and_a_deal_with_its_record()
    {
        Record(Move(1), "move");
        Record(Deal(), "deal");
        Record(Move(2), "move");
        Record(Run(), "run");

        history.UndoLast(); // the run and the move that completed it
        // The callback is told true when the undo of a run begins and false when it ends, so the
        // two always come as a pair.
        Assert.Equal([true, false], runUndo);
        // Four steps were recorded, and this one undo removed two of them.
        Assert.Equal(2, game.ClickCard.Cards.Count);
        Assert.Empty(game.DataInCompleteGroup);
        Assert.Single(game.DataInDealGroup);

        history.UndoLast(); // the deal
        Assert.Single(game.ClickCard.Cards);
        Assert.Empty(game.DataInDealGroup);
        history.UndoLast();
        Assert.False(history.HasCommands());
        Assert.Empty(game.ClickCard.Cards);
        Assert.Equal("no commands found", Assert.Throws<InvalidOperationException>(history.UndoLast).Message);
    }

    [Fact]
    public void A_deal_that_completed_two_runs_goes_back_with_both_in_one_undo()
    {
        Record(Move(1), "move");
        Record(Deal(), "deal");
        Record(Run(), "run");
        Record(Run(), "run");

        history.UndoLast();
        // Four commands shrink to one: both runs and the deal that completed them go together, and
        // only the first move stays.
        Assert.Single(history.Commands);
        Assert.Single(game.ClickCard.Cards);
        Assert.Empty(game.DataInCompleteGroup);
        Assert.Empty(game.DataInDealGroup);
    }

    [Fact]
    public void A_completed_run_with_nothing_before_it_is_undone_alone()
    {
        // The history must not look for an earlier command to take along when the run is the only
        // one.
        Record(Run(), "run");
        history.UndoLast();
        Assert.False(history.HasCommands());
        Assert.Empty(game.ClickCard.Cards);
        Assert.Empty(game.DataInCompleteGroup);
    }

    [Fact]
    public void Saved_groups_are_rebuilt_in_order_and_none_is_made_past_the_records()
    {
        var run = new SavedPile();
        for (int id = 13; id >= 1; id--)
        {
            // The cards form a chain: 12 names 13, 11 names 12 and so on, while 13 names 50, the
            // number given to CreateGroup below.
            run.Cards.Add(new SavedCard(id, -101, id == 13 ? 50 : id + 1, false));
        }

        game.DataInCompleteGroup.Add(run);
        var factory = new CommandFactory(new Spider.Game.Logic.GameLogic([], Spider.Game.Deal.DealShape.Standard), board, board, game);
        // Thirteen saved cards become 26 commands, two for each card.
        Assert.Equal(26, factory.CreateGroup(50, true, true).Count);
        // The first call used up the only saved run, so a further call returns an empty group
        // instead of failing.
        Assert.Equal(0, factory.CreateGroup(50, true, true).Count);
        Assert.Equal(0, factory.CreateGroup(50, false, false).Count);
    }

    private ICommand Move(int id) => new ViewMoveCommand(board, id, -110, -109, true, false);

    private GroupCommand Deal()
    {
        var group = new GroupCommand(board, false, 0f);
        group.Add(new ViewMoveCommand(board, 60, -111, -204, true, false));
        return group;
    }

    private GroupCommand Run()
    {
        var group = new GroupCommand(board, true, 0f);
        group.Add(new ViewMoveCommand(board, 70, -101, 69, true, false));
        return group;
    }

    // As the table records: the step first, the group's record with it, then the command.
    private void Record(ICommand command, string kind)
    {
        switch (kind)
        {
            case "deal":
                // A deal is no single card's move, so its step carries the marker in place of both
                // card numbers.
                game.RecordStep(SavedCard.MarkerId, SavedCard.MarkerId, 4, false);
                game.DataInDealGroup.Add(new SavedPile());
                break;
            case "run":
                game.RecordStep(0, 0, 69, true);
                game.DataInCompleteGroup.Add(new SavedPile());
                break;
            default:
                game.RecordStep(1, -110, -109, false);
                break;
        }

        history.Execute(command, true);
    }
}
