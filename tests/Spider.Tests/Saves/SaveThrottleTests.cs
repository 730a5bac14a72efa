/*
 * Compares the save on disk with the running game shortly after a move, during a move and after a
 * fresh install. The tests drag without waiting and count frames themselves, so they control how
 * much game time passes before SaveDisk reads the file.
 */
using Spider.Game.Deal;
using Spider.Game.Table;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.Saves;

/// <summary>What the player does reaches the disk within the save throttle, not only at a clean quit.</summary>
public class SaveThrottleTests
{
    [Fact]
    public void A_move_is_on_disk_within_one_and_a_half_seconds()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Frames(60 * 3);

        game.Drag(4, 0, 3, wait: false);
        // At 60 frames a second, 90 frames are the one and a half seconds allowed.
        game.Frames(90);

        var disk = SaveDisk.OnDisk(game)["ModGame"];
        Assert.Equal(1, disk["Move"].OptInt(0));
        Assert.Equal(game.State.ToJson()["DataInMatch"].ToString(), disk["DataInMatch"].ToString());
    }

    [Fact]
    public void A_write_in_the_middle_of_a_move_pairs_the_step_record_with_its_board()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Frames(120); // the move's first score change is then written at once
        var before = SaveDisk.OnDisk(game)["ModGame"];

        game.Drag(4, 0, 3, wait: false);

        var disk = SaveDisk.OnDisk(game)["ModGame"];
        int steps = Steps(disk);
        // Both sides must agree: no step with the old board, or a step with a changed one. A step
        // beside the old board would be a torn save.
        Assert.Equal(steps == 0, disk["DataInMatch"].ToString() == before["DataInMatch"].ToString());
        game.Frames(70);
        Assert.Equal(1, Steps(SaveDisk.OnDisk(game)["ModGame"]));
    }

    private static int Steps(Spider.Foundation.Json.JToken modGame) => modGame["ClickCard"].GetObject()?["cards"].OptArray().Count ?? 0;

    [Fact]
    public void A_fresh_install_has_its_first_deal_on_disk_before_the_first_move_can_be_made()
    {
        using var game = TestGame.Create();
        Assert.True(game.RunUntil(() => GameManager.Inst is { LoadSuccess: true, Busy: false } && !Component_Block.IsBlocked));

        var board = SaveDisk.OnDisk(game)["ModGame"]["DataInMatch"];
        // Sorting first makes this a check that each id from 1 to the card count is there exactly
        // once.
        Assert.Equal(SaveDisk.AllIds(DealShape.Standard), SaveDisk.CardIds(board).Order());
    }
}
