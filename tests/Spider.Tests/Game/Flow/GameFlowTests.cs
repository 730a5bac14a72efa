/*
 * Drives whole games through the game-start window and checks what state, table, HUD and analytics
 * hold afterwards. The tests boot a table with a known deal, play a move or a full win, and then
 * start anew, replay, or restart the client. A FlowWatch is attached after the boot where messages
 * matter, so it records just the step under test. The counters tell the cases apart: a replay
 * clears them, while a continued game keeps them.
 */
using System.Text.Json.Nodes;
using Spider.Core;
using Spider.Game.State;
using Spider.Platform;
using Spider.Services.Level;
using Spider.Tests.Game.Table;
using Spider.Tests.UI;
using Spider.UI.Windows;

namespace Spider.Tests.Game.Flow;

public sealed class GameFlowTests
{
    [Theory]
    [InlineData("BtnNewGame", 2, GameMode.Standard, 10)]
    [InlineData("BtnEasyGame", 3, GameMode.Easy, 7)]
    public void A_new_game_from_the_game_start_deals_the_chosen_mode_with_the_suit_count_of_the_options(string button, int suits, GameMode mode, int columns)
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // One move puts a deal in progress, which the new game then abandons.
        game.Drag(4, 0, 3);
        game.State.NumberOfSuit = suits;
        var watch = new FlowWatch(game);

        WindowSteps.OpenGameStart(game);
        WindowSteps.Press(game, WindowEnum.GameStart, button);

        var state = game.State;
        Assert.Equal(mode, state.Mode);
        Assert.Equal(suits, state.NumberOfSuit);
        Assert.Equal(suits, state.CurrentNumberOfSuit);
        // The index must point into the level table of the chosen suit count; a deal given by the
        // test has -1 instead.
        Assert.InRange(state.CurrentDataIndex, 0, LevelModule.GetLevelCount(suits) - 1);
        Assert.Equal(0, state.Move);
        Assert.Equal(columns, game.Table.ColumnCount);
        // The suits are counted on the cards themselves, without the root entries, so the setting
        // is proved to have reached the deal.
        Assert.Equal(suits, game.Table.CardsById.Values.Where(c => !c.IsRoot).Select(c => c.Suit).Distinct().Count());

        // The deal in progress was abandoned for another.
        var abandoned = Assert.Single(watch.Events);
        Assert.Equal(GameEvent.NewGame, abandoned.Event);
        Assert.Equal([false, false], abandoned.Args);
        Assert.Equal([HudMessage.HideUI, HudMessage.ShowUI], watch.HudKinds);
        AssertLevel(watch.Last("Level_Start"), ("level_model", "Main"), ("start_type", "New"), ("card_set", suits), ("u_level", state.CurrentDataIndex));
        // The booted deal was the first game and this one is the second.
        Assert.Equal(2, game.Client.Player.GamesSinceInterstitial);
        Assert.False(WindowSteps.Windows(game).Dimmer.IsShown);
        Assert.False(WindowSteps.Windows(game).Blocker.IsBlocked);
    }

    [Fact]
    public void A_replay_deals_the_deal_again_from_its_start_with_its_counters_cleared()
    {
        using var game = TestGame.BootTable(TableDeals.EmptiesColumnFour);
        // The replay is the second game: no interstitial comes between.
        game.Host.World.Sdk().Settings.AdsReady = false;
        // Taken before the drag, so it describes the untouched layout the replay must bring back.
        string dealt = game.Describe();
        game.Drag(4, 0, 3);
        var watch = new FlowWatch(game);

        WindowSteps.OpenGameStart(game);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnReplay");

        Assert.Equal(dealt, game.Describe());
        Assert.Equal(TableDeals.EmptiesColumnFour, game.State.Data[0]);
        Assert.Equal(-1, game.State.CurrentDataIndex);
        Assert.Equal((0, 0, 0f), (game.State.Move, game.State.Score, game.State.Timer));
        // Unlike a new game, a replay does not raise the event for an abandoned deal.
        Assert.Empty(watch.Events);
        Assert.Equal([HudMessage.HideUI, HudMessage.ShowUI], watch.HudKinds);
        AssertLevel(watch.Last("Level_Replay"), ("level_model", "Main"), ("card_set", 1), ("u_level", -1));

        // The replayed table plays on.
        game.Drag(4, 0, 3);
        // The count is 1, not 2, because the replay cleared the move made before it.
        Assert.Equal(1, game.State.Move);
    }

    [Fact]
    public void A_replay_after_a_win_deals_the_won_deal_anew_on_new_cards()
    {
        using var game = TestGame.BootTable(TableDeals.WonByScript);
        // The replay is the second game: no interstitial comes between.
        game.Host.World.Sdk().Settings.AdsReady = false;
        string dealt = game.Describe();
        WinScript.Play(game);
        WindowSteps.Settle(game);

        // The daily challenge's way on after a win: the win window goes, a game start must be answered.
        WindowSteps.Windows(game).Close(WindowEnum.GameWin);
        WindowSteps.Settle(game);
        WindowSteps.OpenGameStart(game, canClose: false);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnReplay");

        Assert.False(game.Table.GameOver);
        // Destroyed cards are left out, so the 104 are live ones.
        Assert.Equal(104, game.Table.CardsById.Values.Count(c => !c.IsRoot && !c.IsDestroyed));
        Assert.Equal(dealt, game.Describe());
        // Winning empties this entry, so the replay has to put the deal string back.
        Assert.Equal(TableDeals.WonByScript, game.State.Data[0]);
        Assert.False(WindowSteps.Windows(game).Dimmer.IsShown);
        game.ClickStock();
        Assert.Equal(3, game.Table.CurrentStockPile);
    }

    [Fact]
    public void A_restarted_client_continues_the_saved_deal_where_it_was_left()
    {
        // A player past the tutorial, which an ordinary start would otherwise put over the table.
        var first = TestGame.BootTable(TableDeals.EmptiesColumnFour, g => g.IsNeeShowGuide = false);
        // The move changes the board, so a restart that merely dealt the string again would not
        // match.
        first.Drag(4, 0, 3);
        string board = first.Describe();

        using var again = first.Restart();

        Assert.Equal(board, again.Describe());
        Assert.Equal(1, again.State.Move);
        // Continuing a saved deal does not count as another game; the value stays at 1.
        Assert.Equal(1, again.Client.Player.GamesSinceInterstitial);
        Assert.False(again.Host.World.Windows.Blocker.IsBlocked);
        again.Host.Pause(true);
        var starts = File.ReadAllLines(Path.Combine(again.DataDir, "analytics.jsonl"))
            .Select(l => JsonNode.Parse(l)!.AsObject())
            .Where(l => (string)l["name"]! == "Level_Start")
            .Select(l => (string)l["params"]!["start_type"]!)
            .ToList();
        // The log file spans both runs of the client: the first start is "New" and the one after
        // the restart "Continue".
        Assert.Equal(["New", "Continue"], starts);

        // The continued deal plays on from its saved board.
        again.Drag(4, 0, 3);
        // The move count goes on from the saved 1.
        Assert.Equal(2, again.State.Move);
    }

    /// <summary>
    /// Checks the parameters of an analytics event completely: an extra, missing or reordered key
    /// fails, because the key lists are compared as sequences.
    /// </summary>
    internal static void AssertLevel(JsonObject parameters, params (string Key, object Value)[] expected)
    {
        Assert.Equal(expected.Select(e => e.Key), parameters.Select(p => p.Key));
        foreach (var (key, value) in expected)
        {
            // Values are compared as culture-free text, so the number 1 and the text "1" both
            // match an expected 1.
            Assert.Equal(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture), parameters[key]!.ToString());
        }
    }
}
