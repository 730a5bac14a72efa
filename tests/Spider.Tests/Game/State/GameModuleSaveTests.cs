/*
 * Checks how the game state reaches the save document and the disk: a full round trip over a
 * restart, the moment at which records are copied into the document, the keys left out when empty,
 * and what a reset clears. Unlike a bare module, the game here belongs to a booted client, because
 * the tests need its AllModInfo document and its archive. State is filled in through the module's
 * own setters and mutators, then compared as JSON text or key by key.
 */
using Spider.Game.Deal;
using Spider.Game.State;

namespace Spider.Tests.Game.State;

public class GameModuleSaveTests
{
    /// <summary>
    /// The order matters: the tests compare it as a sequence with the keys of the saved object.
    /// </summary>
    private static readonly string[] AllKeys =
    [
        "IsEffectSet", "IsLeftHandSet", "IsTwoLines", "IsMagicWandSet", "IsAutoTapMoveSet", "IsAutoHintSet",
        "NumberOfSuit", "IsNeeShowGuide", "LetterSize", "Mode", "Data", "CurrentDataIndex", "CurrentNumberOfSuit",
        "ClickCard", "DataInMatch", "DataInCompleteGroup", "DataInDealGroup", "Move", "Timer", "Score",
        "CountDeckTurn", "Stats", "WinCount", "UseHintTimes", "HasChooseLayout",
    ];

    [Fact]
    public void A_game_in_progress_is_saved_key_by_key_and_read_back_unchanged_after_a_restart()
    {
        using var first = TestGame.Boot();
        var game = first.Client.Game;
        // Each setting gets a value other than its default, so a key that is lost in saving or
        // loading shows up as a difference.
        game.IsEffectSet = false;
        game.IsLeftHandSet = true;
        game.IsTwoLines = false;
        game.IsMagicWandSet = false;
        game.IsAutoTapMoveSet = false;
        game.IsAutoHintSet = false;
        game.NumberOfSuit = 3;
        game.IsNeeShowGuide = false;
        game.LetterSize = 1.25f;
        game.Mode = GameMode.Easy;
        game.Data = [DefaultDeals.Easy, string.Empty];
        game.CurrentDataIndex = 17;
        game.CurrentNumberOfSuit = 3;
        foreach (var pile in SavedBoards.Full(DealShape.Easy))
        {
            game.AddSavedPile(pile);
        }

        // One step of each kind: a plain move, a marker, and an empty step with both ids 0.
        // IsMarker and IsEmpty must tell them apart again after the restart.
        game.RecordStep(12, -110, 11, false);
        game.RecordStep(SavedCard.MarkerId, SavedCard.MarkerId, 3, false);
        game.RecordStep(0, 0, 40, true);
        game.DataInCompleteGroup.Add(new SavedPile(0, [new SavedCard(13, -101, 14, true)]));
        game.DataInDealGroup.Add(new SavedPile(0, [new SavedCard(30, -109, 1, false), new SavedCard(31, -110, 2, false)]));
        game.AddMove();
        game.AddTime(61.5f);
        game.AddScore(340);
        game.CountDeckTurn = 1;
        game.Stats.AddPlay();
        game.Stats.AddWin();
        game.Stats.SetBestTime(59.7f);
        // Set apart from the single win in the statistics, so a load that wrongly recomputed a
        // non-zero total would give 1.
        game.WinCount = 4;
        game.UseHintTimes = 2;
        game.HasChooseLayout = true;
        string saved = game.ToJson().ToString();

        // No save is asked for here; the test relies on the restart to carry the state over.
        using var second = first.Restart();
        var again = second.Client.Game;

        Assert.Equal(AllKeys, again.ToJson().Keys);
        Assert.Equal(saved, again.ToJson().ToString());
        Assert.Equal(saved, second.Client.AllModInfo["ModGame"].ToString());
        Assert.True(again.HasSavedGame());
        Assert.Equal([false, true, false], again.ClickCard.Cards.Select(c => c.IsMarker));
        Assert.Equal([false, false, true], again.ClickCard.Cards.Select(c => c.IsEmpty));
        Assert.Equal(59.7f, again.Stats.GetBestTime(GameMode.Easy, 3));
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void The_saved_records_are_what_the_steps_and_piles_hold_at_the_save_and_no_later_change_leaks_into_it()
    {
        using var client = TestGame.Boot();
        var game = client.Client.Game;
        // Held once for the whole test, so each save must update this same document for Saved to
        // see it.
        var document = client.Client.AllModInfo;
        string Fresh() => game.ClickCard.ToJson() + " " + game.DataInMatch[0].ToJson();
        // Reads the same two records as Fresh, but from the document. Filtering the members keeps
        // the saved key order, ClickCard before DataInMatch, which matches the order Fresh joins
        // them in. Records that are empty at a save have no key and add nothing.
        string Saved() => string.Join(" ", document["ModGame"].AsObject().Members
            .Where(m => m.Key is "ClickCard" or "DataInMatch")
            .Select(m => m.Key == "DataInMatch" ? m.Value[0].ToString() : m.Value.ToString()));
        game.AddSavedPile(new SavedPile(-101, [new SavedCard(5, 0, 0, false), new SavedCard(6, 0, 0, false)]));

        // The changes build on each other, so their order counts: the pop removes the marker
        // recorded just before it, leaving step 12 as Cards[0] for the last change.
        var changes = new (string Name, Action Change)[]
        {
            ("steps recorded", () =>
            {
                game.RecordStep(12, -110, 11, false);
                game.RecordStep(SavedCard.MarkerId, SavedCard.MarkerId, 3, false);
            }),
            ("a step taken back", game.PopStep),
            ("a step and a card turned where they lie", () =>
            {
                game.RecordStep(0, 0, 40, true);
                game.ClickCard.Cards[0].IsOpen = true;
                // Turning a card in place alters neither the pile's length nor its ids, yet the
                // next save must pick it up.
                game.DataInMatch[0].Cards[^1].IsOpen = true;
            }),
        };
        foreach (var (name, change) in changes)
        {
            var before = Saved();
            change();
            // Before the save the document must stay as it was, which fails if it shares live
            // objects with the records; after the save it must match them.
            Assert.True(before == Saved(), name + ": the document changed before the save");
            game.SaveInfo(false);
            Assert.True(Fresh() == Saved(), name + ": the document is not what the records hold");
        }
    }

    [Fact]
    public void Empty_records_are_left_out_of_the_saved_object()
    {
        using var game = TestGame.Boot();

        var keys = game.Client.AllModInfo["ModGame"].AsObject().Keys;

        // Except keeps the order of AllKeys, so the remaining keys are checked in sequence too.
        Assert.Equal(AllKeys.Except(["ClickCard", "DataInMatch", "DataInCompleteGroup", "DataInDealGroup"]), keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_clears_the_deal_and_its_counters_saves_at_once_and_keeps_the_rest(bool clearData)
    {
        using var client = TestGame.Boot();
        // The first deal is written when it is laid out: it must be over before the reset.
        client.RunUntilIdle();
        client.Frames(60);
        var game = client.Client.Game;
        game.Data = [DefaultDeals.Standard, string.Empty];
        game.CurrentDataIndex = 42;
        game.NumberOfSuit = 2;
        game.CurrentNumberOfSuit = 2;
        foreach (var pile in SavedBoards.Full(DealShape.Standard))
        {
            game.AddSavedPile(pile);
        }

        game.RecordStep(1, -110, 2, true);
        game.DataInCompleteGroup.Add(new SavedPile(0, [new SavedCard(1, -101, 2, true)]));
        game.DataInDealGroup.Add(new SavedPile(0, [new SavedCard(60, -109, 6, false)]));
        game.AddScore(500);
        game.AddMove();
        game.AddTime(12f);
        game.CountDeckTurn = 1;
        game.UseHintTimes = 3;
        game.Stats.AddWin();
        game.WinCount = 7;
        client.Client.SaveAllInfo();
        // Proves the board was on disk beforehand; otherwise its absence after the reset would
        // show nothing.
        Assert.True(SaveFiles.OnDisk(client)["ModGame"]["DataInMatch"].IsArray);

        game.ResetGame(clearData);
        client.Frames(120); // a flushed save may wait 1.5 s when the last write is recent

        var disk = SaveFiles.OnDisk(client)["ModGame"];
        // Clearing empties both parts and leaves the lone bar. The level index and suit count
        // survive either way.
        Assert.Equal(clearData ? "|" : DefaultDeals.Standard + "|", disk["Data"].AsString());
        Assert.Equal((42, 2), (disk["CurrentDataIndex"].AsInt(), disk["CurrentNumberOfSuit"].AsInt()));
        foreach (var key in new[] { "ClickCard", "DataInMatch", "DataInCompleteGroup", "DataInDealGroup" })
        {
            Assert.True(disk[key].IsNone, key);
        }

        foreach (var key in new[] { "Move", "Score", "CountDeckTurn", "UseHintTimes", "Timer" })
        {
            Assert.Equal(0, disk[key].AsInt());
        }

        Assert.Equal(7, disk["WinCount"].AsInt());
        // Slot 1 is two suits in standard mode. Wins belong to the player's record, not to the
        // deal, so the reset keeps them.
        Assert.Equal(1, disk["Stats"]["WinCount"][1].AsInt());
        // Without a board there is no saved game, even when the deal data was kept.
        Assert.False(game.HasSavedGame());
        Assert.Empty(game.ClickCard.Cards);
    }
}
