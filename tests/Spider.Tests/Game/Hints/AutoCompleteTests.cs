using Spider.Game.State;

namespace Spider.Tests.Game.Hints;

public sealed class AutoCompleteTests
{
    public static TheoryData<bool, int, string[]> SolvedBoards { get; } = new()
    {
        // Three runs left in six pieces ending in three aces; five runs already in their places, which take nothing.
        { false, 5, ["Ks Qs Js Ts 9s 8s", "7s 6s 5s 4s 3s 2s As", "Kh Qh Jh Th 9h 8h 7h 6h 5h", "4h 3h 2h Ah", "Ks Qs Js Ts 9s 8s 7s 6s 5s 4s 3s 2s", "As"] },
        { true, 3, ["Ks Qs Js Ts 9s 8s 7s", "6s 5s 4s 3s 2s", "As"] },
    };

    [Theory]
    [MemberData(nameof(SolvedBoards))]
    public void A_solved_board_is_offered_and_finished_card_by_card_and_won(bool easy, int runs, string[] columns)
    {
        using var game = HintBoards.Boot(columns, runs, easy: easy, settings: g => g.IsAutoTapMoveSet = false);
        var sent = new List<(HudMessage, bool)>();
        game.State.HudFlagMessageSent += (m, flag) => sent.Add((m, flag));
        int cards = Enumerable.Range(0, game.Table.ColumnCount).Sum(c => game.Column(c).Count);
        game.Tap(0, 0); // the first touch starts the clock and the per-frame checks
        game.Table.PauseGame(true); // no score lost to the clock meanwhile
        Assert.Equal([(HudMessage.AutoComplete, true)], sent.Where(s => s.Item1 == HudMessage.AutoComplete));
        int score = game.State.Score;

        game.Table.AutoCompleteGame();
        Assert.True(game.Host.World.Windows.Blocker.IsBlocked);
        int won = easy ? 4 : 8;
        Assert.True(game.RunUntil(() => game.Table.RowsComplete == won && !game.Table.Busy, 3000));
        Assert.All(Enumerable.Range(0, game.Table.ColumnCount), c => Assert.Empty(game.Column(c)));
        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);
        // Every card: a view move (+100) and the auto-complete's +10.
        Assert.Equal(score + (cards * 110), game.State.Score);

        Assert.True(game.RunUntil(() => game.Table.GameOver, 120));
        Assert.Equal(1, game.State.WinCount);
    }

    [Fact]
    public void The_offer_follows_the_board_an_undo_withdraws_it_and_a_refused_press_brings_it_back()
    {
        // Moving 4h..Ah off the hidden 5h onto the empty column turns up the last hidden card.
        using var game = HintBoards.Boot(["Ks Qs Js Ts 9s 8s 7s", "6s 5s 4s 3s 2s As", "Kh Qh Jh Th 9h 8h 7h 6h", "(5h) 4h 3h 2h Ah"], runs: 6);
        var sent = new List<bool>();
        game.State.HudFlagMessageSent += (m, flag) =>
        {
            if (m == HudMessage.AutoComplete)
            {
                sent.Add(flag);
            }
        };

        game.Drag(3, 3, 4);
        game.Undo();
        game.Table.AutoCompleteGame(); // the button was withdrawn: nothing to finish
        game.RunUntilIdle();
        Assert.Equal("c3: (5h) 4h 3h 2h Ah", game.DescribeColumn(3));
        game.Drag(3, 3, 4);
        Assert.Equal([true, false, true], sent);

        // Pressed while a refused card flies back, the press is not lost: the board is finished.
        game.Drag(0, 0, 1, wait: false);
        game.Table.AutoCompleteGame();
        Assert.True(game.RunUntil(() => game.Table.RowsComplete == 8 && !game.Table.Busy, 3000));
        Assert.Equal([true, false, true], sent);
    }
}
