/*
 * Drives a single card's mover, shaker, blinker and touch handler on a dealt table and checks
 * their state after a counted number of frames. Each test boots its own table, starts an effect by
 * calling the card directly, and steps time with Frames, so the frame counts are the timing being
 * tested. The tap test compares descriptions of the whole table instead, since a tap shows only in
 * where cards lie.
 */
using System.Numerics;
using Engine.Input;
using Spider.Game.View;

namespace Spider.Tests.Game.Table;

/// <summary>The card's own flight, shake and blink, and its touch handler, on a dealt table (one frame is 1/60 s).</summary>
public sealed class CardAnimationTests
{
    [Fact]
    public void A_flight_asked_for_during_a_drag_waits_for_the_drop_and_then_lands_once()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var card = game.CardAt(4, 0);
        var mover = card.Mover!;
        var target = game.Table.TableuStacks[4];
        var offset = new Vector2(0f, -40f);
        int landed = 0;

        card.ShowDrag(true);
        mover.Move(target.Transform, offset, () => landed++);
        // Half a second of waiting: the flight must neither start nor call back while the card is
        // held.
        game.Frames(30);
        Assert.Equal(CardMoveState.Drag, mover.MoveType);
        Assert.Equal(0, landed);

        card.ShowDrag(false);
        Assert.Equal(CardMoveState.Clicked, mover.MoveType);
        Assert.True(game.RunUntil(() => mover.MoveType == CardMoveState.None, 120));
        // The offset is in the target's own space, so it goes through the target's world matrix
        // before it is compared with the card's world position.
        Assert.True(Vector2.Distance(Vector2.Transform(offset, target.Transform.WorldMatrix), card.Transform.Position) < 0.01f);
        // Extra frames give a second landing call the chance to show itself.
        game.Frames(10);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_second_shake_within_the_first_ends_with_the_first_at_the_starting_place()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var card = game.CardAt(4, 0);
        var shaker = card.Shaker!;
        var start = card.Rect.AnchoredPosition;

        card.ShowShake();
        game.Frames(6); // 0.1 s
        Assert.NotEqual(start, card.Rect.AnchoredPosition);
        // This must not restart the shake: begun anew at 0.1 s, it would still be running at the
        // 0.167 s check.
        card.ShowShake();
        game.Frames(2); // 0.133 s after the first
        Assert.True(shaker.Active);
        game.Frames(2); // 0.167 s
        Assert.False(shaker.Active);
        Assert.Equal(start, card.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_pulse_fades_in_and_out_and_a_held_blink_stays_lit_until_let_go()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        var blink = game.CardAt(4, 0).Blinker!;

        blink.Blink(false);
        blink.UnBlink(); // only a held blink is let go
        game.Frames(40); // 1 / 1.5 s: lit
        Assert.True(blink.Level > 0.95f);
        // 86 frames in all, just past the 80 that fading in and out take at 40 each.
        game.Frames(46);
        Assert.False(blink.Active);

        blink.Blink(true);
        // Two seconds outlast a whole pulse of about 1.33 s, so only the hold keeps it lit.
        game.Frames(120);
        Assert.True(blink.Active);
        Assert.True(blink.Level >= 1f);
        blink.UnBlink();
        game.Frames(46);
        Assert.False(blink.Active);
        Assert.Equal(0f, blink.Level);
    }

    [Fact]
    public void Only_a_release_after_a_press_on_an_unlocked_card_is_a_tap()
    {
        using var game = TestGame.BootTable(TableDeals.TwoSuitTargets);
        game.Drag(9, 0, 2); // the jack of spades onto the queen of hearts locks the queen
        var six = game.CardAt(4, 0).GetComponent<CardTouchHandler>()!;
        var queen = game.CardAt(2, 1).GetComponent<CardTouchHandler>()!;
        string before = game.Describe();

        six.OnPointerUp(new PointerEventData()); // a release with no press
        queen.OnPointerDown(new PointerEventData());
        queen.OnPointerUp(new PointerEventData());
        game.RunUntilIdle();
        // Neither the release without a press nor the full tap on the locked queen may move
        // anything.
        Assert.Equal(before, game.Describe());

        six.OnPointerDown(new PointerEventData());
        six.OnPointerUp(new PointerEventData());
        game.RunUntilIdle();
        Assert.NotEqual(before, game.Describe());
    }
}
