using Engine.Input;
using Spider.Game.Audio;
using Spider.Game.Command;

namespace Spider.Tests.Game.Table;

/// <summary>Input that comes while cards are still flying: plain moves act at once, waits keep it for their end.</summary>
public sealed class QuickInputTests
{
    [Fact]
    public void Two_quick_taps_move_two_cards_in_the_order_they_came()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var six = game.CardAt(4, 0);
        var jack = game.CardAt(9, 0);

        game.Tap(4, 0, wait: false);
        Assert.True(six.Mover!.MoveType == Spider.Game.View.CardMoveState.Clicked);
        game.Tap(9, 0, wait: false); // while the 6 is still on its way
        game.RunUntilIdle();

        Assert.Same(six, game.CardAt(6, 0));
        Assert.Same(jack, game.CardAt(2, 0));
        Assert.Equal([six.Id, jack.Id], game.State.ClickCard.Cards.Select(c => c.Id));
        Assert.Equal(2, game.Table.History.Commands.Count);
        Assert.Equal((2, 200), (game.State.Move, game.State.Score));
    }

    [Fact]
    public void A_tap_then_an_undo_at_once_leave_the_board_as_before_the_tap()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        string before = game.Describe();

        game.Tap(4, 0, wait: false);
        game.PressKey(KeyCode.Z);
        game.RunUntilIdle();

        Assert.Equal(before, game.Describe());
        Assert.False(game.Table.History.HasCommands());
        Assert.Empty(game.State.ClickCard.Cards);
        Assert.Equal(0, game.State.Score);
    }

    [Fact]
    public void A_second_undo_pressed_straight_after_the_first_is_carried_out_too()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        string before = game.Describe();
        game.Tap(4, 0);
        game.Tap(9, 0);
        game.ClearSounds();

        game.PressKey(KeyCode.Z);
        game.PressKey(KeyCode.Z);
        game.RunUntilIdle();

        Assert.Equal(before, game.Describe());
        Assert.Empty(game.State.ClickCard.Cards);
        Assert.Equal(2, game.Sounds.Count(s => s == SoundPaths.ToggleOff));
    }

    [Fact]
    public void A_tap_during_a_stock_deal_is_carried_out_on_the_dealt_board()
    {
        using var game = TestGame.BootTable(TableDeals.RunGrowsInDeal);
        var five = game.CardAt(9, 0);

        game.ClickStock(wait: false);
        game.Tap(9, 0, wait: false); // the 5 could go onto the 6 of column 2 now
        Assert.Equal(1, game.Table.KeptInputCount);
        game.RunUntilIdle();

        // It went with the 4 dealt onto it, onto the 6 the deal brought to column 1.
        Assert.Equal("6s 5s 4s", string.Join(' ', game.DescribeColumn(1).Split(' ')[^3..]));
        Assert.Same(five, game.CardAt(1, 1));
        Assert.EndsWith("6s Ks", game.DescribeColumn(2));
        Assert.Equal([-99, five.Id], game.State.ClickCard.Cards.Select(c => c.Id));
        Assert.IsType<GroupCommand>(game.Table.History.Commands[0]);
    }

    [Fact]
    public void An_undo_pressed_during_a_stock_deal_takes_the_deal_back_once_it_is_out()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        string before = game.Describe();
        game.ClickStock(wait: false);
        game.Undo(wait: false);
        game.RunUntilIdle();

        Assert.Equal(before, game.Describe());
        Assert.False(game.Table.History.HasCommands());
        Assert.Empty(game.State.ClickCard.Cards);
        Assert.Empty(game.State.DataInDealGroup);
    }

    [Fact]
    public void A_prop_pressed_during_a_stock_deal_is_used_once_the_deal_is_out()
    {
        using var game = TestGame.BootTable(TableDeals.Default);
        var hud = new Spider.Tests.UI.HudProbe(game);
        var shuffle = game.Client.Bag.GetItem(Spider.Services.Bag.ItemKind.Shuffle)!;
        int before = shuffle.Amount;

        game.ClickStock(wait: false);
        Assert.True(hud.Press("BtnShuffleLeft"));
        game.RunUntilIdle();

        Assert.Equal(before - 1, shuffle.Amount);
        Assert.Empty(hud.Toasts());
        Assert.Equal("stock: 10 10 10 10 -", game.Describe().Split('\n')[^1]);
        Assert.False(game.Table.History.HasCommands()); // the shuffle came after the deal and cleared it
        Assert.Empty(game.State.DataInDealGroup);
    }

    [Fact]
    public void Input_while_the_move_that_finishes_a_run_is_landing_comes_after_the_run()
    {
        using var game = DealtOut();
        game.Drag(5, 5, 0);
        game.Drag(5, 0, 0, wait: false); // the ace finishes K..A on column 0
        game.Tap(5, 0, wait: false); // the queen: only a king takes it, once the run has left
        game.RunUntilIdle();

        Assert.Equal(1, game.Table.RowsComplete);
        Assert.EndsWith("Ks Qs", game.DescribeColumn(0));
        var steps = game.State.ClickCard.Cards;
        Assert.Equal((0, 0), (steps[^2].Id, steps[^2].BestPlaceId)); // the run, between the ace and the queen
        Assert.IsType<GroupCommand>(game.Table.History.Commands[^2]);

        string withRun = game.Describe();
        game.Undo();
        Assert.Equal(1, game.Table.RowsComplete);
        game.Undo();
        Assert.Equal(0, game.Table.RowsComplete);
        Assert.NotEqual(withRun, game.Describe());
        Assert.EndsWith("3s 2s", game.DescribeColumn(0));
    }

    [Fact]
    public void An_undo_while_a_run_is_played_out_takes_it_back_once_it_has_landed()
    {
        using var game = DealtOut();
        game.Drag(5, 5, 0);
        string before = game.Describe();
        game.Drag(5, 0, 0, wait: false);
        Assert.True(game.RunUntil(() => game.Column(0)[^1].MoveComplete));
        game.Drag(0, 0, 1, wait: false); // a card of the run on its way cannot be lifted
        game.Undo(wait: false);
        Assert.True(game.Table.KeptInputCount > 0);
        game.RunUntilIdle();

        Assert.Equal(before, game.Describe());
        Assert.Equal(0, game.Table.RowsComplete);
        Assert.Equal(5 + 1, game.Table.History.Commands.Count); // five deals and the 7-run
    }

    [Fact]
    public void A_move_made_straight_after_a_refused_drop_scores()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        game.Drag(8, 0, 0, wait: false); // the 9 of hearts onto a king: refused, it flies back
        game.Tap(4, 0, wait: false);
        game.RunUntilIdle();

        Assert.Equal(100, game.State.Score);
        game.Undo();
        Assert.Equal(0, game.State.Score);
    }

    // The win fixture with its five deals out: K..8 on columns 0-4, 7..2 on columns 5-9.
    private static TestGame DealtOut()
    {
        var game = TestGame.BootTable(TableDeals.WonByScript);
        for (int i = 0; i < 5; i++)
        {
            game.ClickStock();
        }

        return game;
    }
}
