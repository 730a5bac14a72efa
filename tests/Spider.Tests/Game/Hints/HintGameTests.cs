/*
 * Plays hints on a running table and checks what the player sees and what the game keeps of them.
 * A test boots a small board, starts a hint by HintGame or by leaving the table idle, runs frames
 * to catch it under way, then lets the table settle. The board, history and score must come out
 * unchanged, while UseHintTimes grows just for a requested hint that flies a card.
 */
using Spider.Game.Audio;
using Spider.Game.State;
using Spider.Game.View;

namespace Spider.Tests.Game.Hints;

public sealed class HintGameTests
{
    // The 6 of hearts has two 7s to go to; the hint takes the 7 of hearts.
    private static readonly string[] SixOfHearts = ["(Ks) 7s", "(Ks) 6h", "(Ks) 7h"];

    [Fact]
    public void The_hint_flies_the_card_toward_its_target_and_back_and_is_counted()
    {
        using var game = HintBoards.Boot(SixOfHearts);
        string board = game.Describe();
        // Cards are counted from the open end of the column, so (1, 0) is the 6h and not the
        // hidden Ks beneath it.
        var six = game.CardAt(1, 0);
        var place = six.Transform.LocalPosition;

        game.Table.HintGame();
        // The checks that follow hold in mid-flight, so the frames stop here: until the card is
        // back, neither it nor another hint can be used.
        Assert.True(game.RunUntil(() => six.Mover!.MoveType == CardMoveState.Clicked, 30));
        Assert.Same(game.CardAt(2, 0).Transform, six.Mover!.Destination);
        Assert.False(six.AllowClick);
        Assert.False(game.Table.HintAllowed);

        game.RunUntilIdle();
        Assert.Equal(board, game.Describe());
        // The board's text shows order and not position, so the place is compared as well.
        Assert.Equal(place, six.Transform.LocalPosition);
        Assert.True(six.AllowClick);
        Assert.True(game.Table.HintAllowed);
        Assert.Equal(1, game.State.UseHintTimes);
        Assert.False(game.Table.History.HasCommands());
        Assert.Equal(0, game.State.Score);
    }

    [Fact]
    public void With_only_a_deal_left_the_hint_points_at_the_stock_and_is_not_counted()
    {
        using var game = HintBoards.Boot(["2h | Kh"]);
        var stockTop = game.Table.GetCurrentStock!.GetChildesCard();

        game.Table.HintGame();
        // Both cues start within the call itself, before a frame has run.
        Assert.True(stockTop.Blinker!.Active);
        Assert.True(stockTop.Shaker!.Active);
        game.RunUntilIdle();
        Assert.Equal(0, game.State.UseHintTimes);
        Assert.Equal("c0: 2h", game.DescribeColumn(0));
    }

    [Fact]
    public void With_nothing_left_the_hint_tells_the_hud_and_misses()
    {
        using var game = HintBoards.Boot(["2h", "Kh", "2s"]);
        var sent = new List<(HudMessage, bool)>();
        game.State.HudFlagMessageSent += (m, flag) => sent.Add((m, flag));
        // Drops the sounds made so far, as the list is compared whole below.
        game.ClearSounds();

        game.Table.HintGame();
        Assert.Contains((HudMessage.HintProp, true), sent);
        Assert.Equal([SoundPaths.CardMiss], game.Sounds);
        Assert.Equal(0, game.State.UseHintTimes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_hint_points_at_the_card_ten_seconds_after_the_last_touch_when_it_is_set(bool autoHint)
    {
        using var game = HintBoards.Boot(SixOfHearts, settings: g =>
        {
            g.IsAutoHintSet = autoHint;
            // Without this a tap could move the card and change the board that is compared at the
            // end.
            g.IsAutoTapMoveSet = false;
        });
        var six = game.CardAt(1, 0);
        string board = game.Describe();

        game.Tap(0, 0, wait: false); // the first touch starts the clock
        game.Frames(300);
        // The second touch must restart the clock: 890 frames after the first touch nothing blinks
        // yet, and the hint is due between 590 and 620 frames after the second.
        game.Tap(0, 0, wait: false);
        game.Frames(590);
        Assert.False(six.Blinker!.Active);

        // With the setting off the wait has to run out, so RunUntil is expected to return false.
        Assert.Equal(autoHint, game.RunUntil(() => six.Blinker.Active, 30));
        game.RunUntilIdle();
        Assert.Equal(board, game.Describe());
        Assert.Equal(0, game.State.UseHintTimes);
    }

    [Fact]
    public void A_hint_flight_cut_short_by_an_undo_leaves_the_card_clickable_where_the_undo_put_it()
    {
        using var game = HintBoards.Boot(SixOfHearts);
        game.Drag(1, 0, 0); // the 6 of hearts onto the 7 of spades; the hint takes it on to the 7 of hearts
        var six = game.CardAt(0, 0);

        game.Table.HintGame();
        Assert.True(game.RunUntil(() => six.Mover!.MoveType == CardMoveState.Clicked, 30));
        // This takes back the drag, since a hint leaves nothing in the history.
        game.Undo();
        Assert.Same(six, game.CardAt(1, 0));
        // The cut flight must not leave the card hanging between two columns, so its place is
        // measured against its parent.
        Assert.Equal(game.Table.GetChildOffset(six.ParentCard!), six.Transform.LocalPosition);
        Assert.True(six.AllowClick);
        Assert.True(game.Table.HintAllowed);

        // A real tap proves the card usable again: it goes to the 7 of hearts.
        game.Tap(1, 0);
        Assert.Same(six, game.CardAt(2, 0));
    }
}
