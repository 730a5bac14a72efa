using Spider.Foundation.Json;

namespace Spider.Tests.Saves;

/// <summary>
/// When a start had to restore, mend or give up a save, the player is told once in the window,
/// and the file as it was is kept aside.
/// </summary>
public class RecoveryNoticeTests
{
    public static TheoryData<string, Func<JObject, object?>, bool, string?> Starts => new()
    {
        // name, the main file from a sound document, whether a sound backup is beside it, the notice
        { "a sound save", d => d, true, null },
        { "a main file that is no document", _ => "garbage", true, "Your last save was damaged; the game from 14:32 was restored." },
        { "a broken section", d => Damaged(d, g => g["DataInMatch"] = "board"), true, "Your last save was damaged; the game from 14:32 was restored." },
        { "a number out of range", d => Damaged(d, g => g["Move"] = -4), false, "Your last save was damaged and has been repaired." },
        { "a board with a doubled card", d => Damaged(d, g => g["DataInMatch"][0]["cards"][1]["id"] = g["DataInMatch"][0]["cards"][2]["id"]), false, "Your last save was damaged and has been repaired." },
        { "junk groups in the deal", d => Damaged(d, g => g["Data"] = "QQ,7;" + g["Data"].OptString()), false, "Your last save was damaged and has been repaired." },
        { "two broken files", _ => "garbage", false, "Your saves were damaged and could not be restored; a new game was started." },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_window_says_once_what_the_start_did_to_a_damaged_save(string name, Func<JObject, object?> main, bool soundBackup, string? notice)
    {
        var doc = SaveDisk.PlayedDocument();
        using var game = SaveDisk.BootOn(main(doc), soundBackup ? doc : "garbage", dir =>
            File.SetLastWriteTimeUtc(Path.Combine(dir, Spider.Core.ArchiveModule.BackupName), new DateTime(2026, 3, 14, 14, 32, 0, DateTimeKind.Utc)));
        var shown = game.Client.Notices.Shown;
        if (notice is not null)
        {
            Assert.True(game.RunUntil(() => shown.Count > 0, 600), name);
            Assert.Equal(notice, shown[0]);
            Assert.Contains(game.Host.World.FindAll<Spider.UI.Components.Component_CommonTip>(), t => t.Props.txtInfo == notice);
        }

        game.Frames(60 * 5);
        Assert.True(shown.Count == (notice is null ? 0 : 1), name);
        // What was saved is kept aside whenever the start had to do something to it.
        Assert.Equal(notice is not null, Spider.Core.ArchiveModule.CorruptCopies(SaveDisk.MainFile(game)).Any());

        using var again = game.Restart();
        again.Frames(60 * 5);
        Assert.Empty(again.Client.Notices.Shown);
    }

    private static JObject Damaged(JObject doc, Action<JObject> damage)
    {
        var copy = (JObject)doc.Copy();
        damage((JObject)copy["ModGame"]);
        return copy;
    }
}
