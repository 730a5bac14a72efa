using Spider.Game.Audio;
using Spider.Game.Command;
using Spider.Tests.Game.Table;

namespace Spider.Tests.Game.Hints;

public sealed class PropTests
{
    [Fact]
    public void The_wand_brings_the_first_buried_card_one_below_the_longest_run_onto_it()
    {
        // Columns 1 and 2 end in runs of five (the hidden 10s count); column 1 comes first. The
        // hidden 5h lies under the hidden 2s with the Ks on it, which move down onto the Kh.
        using var game = HintBoards.Boot(["(9h) (4s) 8s", "(Ts) 9s 8h 7h 6h", "(Th) 9h 8s 7s 6s", "(Kh) (5h) (2s) Ks"]);
        game.ClearSounds();

        Assert.True(game.Table.MagicGame());
        Assert.True(game.Host.World.Windows.Blocker.IsBlocked);
        Assert.True(game.Table.MagicWand!.ActiveSelf);
        game.RunUntilIdle();

        Assert.Equal("c1: (Ts) 9s 8h 7h 6h 5h", game.DescribeColumn(1));
        Assert.Equal("c3: (Kh) (2s) Ks", game.DescribeColumn(3));
        Assert.Equal("c2: (Th) 9h 8s 7s 6s", game.DescribeColumn(2));
        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);
        Assert.False(game.Table.MagicWand.ActiveSelf);
        Assert.Contains(SoundPaths.CardFound, game.Sounds);
        Assert.False(game.Table.History.HasCommands());

        string board = game.Describe();
        game.Undo();
        Assert.Equal(board, game.Describe());
    }

    [Fact]
    public void Leaving_during_the_wands_swing_saves_the_board_with_the_card_brought_up()
    {
        using var game = HintBoards.Boot(["(9h) (4s) 8s", "(Ts) 9s 8h 7h 6h", "(Th) 9h 8s 7s 6s", "(Kh) (5h) (2s) Ks"]);
        Assert.True(game.Table.MagicGame());
        game.Frames(20);

        using var again = game.Restart();
        Assert.Equal("c1: (Ts) 9s 8h 7h 6h 5h", again.DescribeColumn(1));
        Assert.Equal("c3: (Kh) (2s) Ks", again.DescribeColumn(3));
    }

    [Fact]
    public void The_shuffle_puts_the_lowest_hidden_card_of_every_column_face_up_on_its_top()
    {
        using var game = HintBoards.Boot(["(Ah) (2h) (3h) 7s 6s", "Kh Qh", "(Qs) Ks"]);
        Assert.True(game.Table.CanShuffleGame());
        game.ClearSounds();

        Assert.True(game.Table.ShuffleGame());
        game.RunUntilIdle();
        Assert.Equal(["c0: (2h) (3h) 7s 6s Ah", "c1: Kh Qh", "c2: Ks Qs"], game.Describe().Split('\n')[..3]);
        Assert.Contains(SoundPaths.CardTouch, game.Sounds);
        Assert.False(game.Table.History.HasCommands());
    }

    public static TheoryData<string, string[]> Refusals { get; } = new()
    {
        { "wand", ["As", "Ah", "", "(Ks) Ah"] },     // every end an ace or nothing
        { "wand", ["(Kh) 7s", "(9h) 5h", "6h"] },    // no hidden or locked 6s for the first longest run
        { "shuffle", ["Ks Qs", "7h", ""] },          // nothing face down
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_prop_that_can_do_nothing_says_so_and_changes_nothing(string prop, string[] columns)
    {
        using var game = HintBoards.Boot(columns);
        string board = game.Describe();
        if (prop == "shuffle")
        {
            Assert.False(game.Table.CanShuffleGame());
        }

        Assert.False(prop == "wand" ? game.Table.MagicGame() : game.Table.ShuffleGame());
        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);
        game.RunUntilIdle();
        Assert.Equal(board, game.Describe());
    }

    [Theory]
    [InlineData("wand")]
    [InlineData("shuffle")]
    public void A_prop_clears_the_history_and_the_group_records_so_a_continued_game_undoes_the_right_run(string prop)
    {
        // The deal puts the 2s, As and 2h out; the As finishes the spades. Either prop then puts
        // the hidden Ah onto the 2h, which finishes the hearts after the history is gone.
        using var game = HintBoards.Boot(
        [
            "Ks Qs Js Ts 9s 8s 7s 6s 5s 4s 3s | 2s", "(5h) | As", "(Ah) Kh Qh Jh Th 9h 8h 7h 6h 5h 4h 3h | 2h",
            "| Ks", "| Kh", "| Ks", "| Kh", "| Ks", "| Kh", "| Qs",
        ]);
        game.ClickStock();
        game.Drag(1, 0, 0);
        Assert.Equal((1, 1, 3), (game.State.DataInDealGroup.Count, game.State.DataInCompleteGroup.Count, game.State.ClickCard.Cards.Count));

        Assert.True(prop == "wand" ? game.Table.MagicGame() : game.Table.ShuffleGame());
        game.RunUntilIdle();
        Assert.Equal(2, game.Table.RowsComplete);
        Assert.Empty(game.State.DataInDealGroup);
        Assert.Single(game.State.DataInCompleteGroup);
        Assert.True(Assert.Single(game.State.ClickCard.Cards).IsEmpty);
        Assert.True(Assert.IsType<GroupCommand>(Assert.Single(game.Table.History.Commands)).IsRowComplete);
        string board = game.Describe();

        using var again = game.Restart();
        Assert.Equal(board, again.Describe());
        again.Undo(); // the hearts alone: nothing was recorded before them
        Assert.Equal("c2: Kh Qh Jh Th 9h 8h 7h 6h 5h 4h 3h 2h Ah", again.DescribeColumn(2));
        Assert.Equal(1, again.Table.RowsComplete);
        Assert.False(again.Table.History.HasCommands());
    }

    [Theory]
    [InlineData("wand")]
    [InlineData("shuffle")]
    public void On_a_fresh_deal_the_cards_that_come_down_settle_on_the_card_below_and_each_column_stays_one_chain(string prop)
    {
        // Every column of a fresh deal buries several face-down cards, so the cards that come
        // down are themselves face down and the table respaces while the prop's card leaves.
        using var game = TestGame.BootTable(TableDeals.Default);
        Assert.True(prop == "wand" ? game.Table.MagicGame() : game.Table.ShuffleGame());
        game.RunUntilIdle();

        foreach (var column in game.Table.TableuStacks)
        {
            var cards = column.GetChildCardsList();
            for (int i = 1; i < cards.Count; i++)
            {
                Assert.Same(cards[i - 1], cards[i].ParentCard);
                Assert.Same(cards[i - 1].Transform, cards[i].Transform.Parent);
            }
        }

        Assert.False(game.Host.World.Windows.Blocker.IsBlocked);
    }
}
