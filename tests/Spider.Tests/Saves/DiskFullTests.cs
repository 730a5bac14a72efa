/*
 * Fills the disk for the save's temporary file while a move and an undo are made, then gives the
 * room back. The local function Full runs the frames and collects the tips that show the disk-full
 * text. During the shortage there must be one tip, one logged error and a pending retry.
 * Afterwards the retry must put the current board on disk and leave no temporary file.
 */
using Engine.UI;
using Spider.Core;
using Spider.Tests.Game.Table;
using Spider.UI.Components;

namespace Spider.Tests.Saves;

/// <summary>A disk with no room left: the player hears it once and the game keeps trying.</summary>
public class DiskFullTests
{
    [Fact]
    public void A_full_disk_is_said_once_in_the_window_and_the_save_gets_through_when_room_comes_back()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        game.Frames(60 * 8);
        game.Logger.ClearRecorded();
        var temp = SaveDisk.MainFile(game) + ".tmp";
        var toasts = new HashSet<Component_CommonTip>();

        // Every write of the main file goes through its temporary first: a link to /dev/full fills the disk.
        void Full(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The link is put back whenever it is gone, so a later write cannot find room
                // between two frames.
                if (!File.Exists(temp))
                {
                    File.CreateSymbolicLink(temp, "/dev/full");
                }

                game.Frames(1);
                // The set holds each tip component once, however many frames it stays visible, so
                // its count is the number of separate tips.
                toasts.UnionWith(game.Host.World.FindAll<Component_CommonTip>()
                    .Where(t => t.GameObject.GetComponentInChildren<Text>()?.Value == ArchiveModule.DiskFullText));
            }
        }

        game.Drag(4, 0, 3, wait: false);
        Full(60 * 4);
        game.Undo(wait: false);
        Full(60 * 12);

        Assert.Single(toasts);
        Assert.Single(game.Errors, e => e.StartsWith("Cannot write " + SaveDisk.MainFile(game), StringComparison.Ordinal));
        Assert.True(game.Client.Archive.RetryPending);

        File.Delete(temp);
        game.Frames(60 * (int)(ArchiveModule.RetryDelay + 1));
        Assert.False(game.Client.Archive.RetryPending);
        Assert.Equal(game.State.ToJson()["DataInMatch"].ToString(), SaveDisk.OnDisk(game)["ModGame"]["DataInMatch"].ToString());
        Assert.Empty(Directory.GetFiles(game.DataDir, "*.tmp", SearchOption.AllDirectories));
    }
}
