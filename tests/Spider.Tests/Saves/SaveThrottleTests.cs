using Spider.UI.Components;
using Spider.Game.Deal;
using Spider.Game.Table;
using Spider.Tests.Game.Table;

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
        game.Frames(90);

        var disk = SaveDisk.OnDisk(game)["ModGame"];
        Assert.Equal(1, disk["Move"].OptInt(0));
        Assert.Equal(game.State.ToJson()["DataInMatch"].ToString(), disk["DataInMatch"].ToString());
    }

    [Fact]
    public void A_fresh_install_has_its_first_deal_on_disk_before_the_first_move_can_be_made()
    {
        using var game = TestGame.Create();
        Assert.True(game.RunUntil(() => GameManager.Inst is { LoadSuccess: true, Busy: false } && !Component_Block.IsBlocked));

        var board = SaveDisk.OnDisk(game)["ModGame"]["DataInMatch"];
        Assert.Equal(SaveDisk.AllIds(DealShape.Standard), SaveDisk.CardIds(board).Order());
    }
}
