/*
 * Follows a daily challenge through the game itself: starting it from the calendar, saving it,
 * restoring it after a restart and ending it by a normal deal. Both tests read the log as well as
 * the state, because the moment of saving matters: a save must be written when the challenge
 * starts or ends, not at some later point. Adverts are switched off in both, so that a second deal
 * runs straight through.
 */
using Spider.Game.State;
using Spider.Platform;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class ChallengePlayTests
{
    [Fact]
    public void Play_deals_the_chosen_day_in_the_standard_mode_and_a_restart_brings_the_challenge_back()
    {
        // There is no using declaration because Restart hands back another game, which is assigned
        // to this variable; the finally block disposes of whichever is current. The easy mode set
        // here gives the later check for the standard mode its meaning.
        var game = TestGame.BootTable(null, g =>
        {
            g.Mode = GameMode.Easy;
            // The challenge's deal is a second game: no interstitial comes between.
            Spider.Core.Client.Inst!.World.Sdk().Settings.AdsReady = false;
        });
        try
        {
            var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
            DailySteps.Click(game, DailySteps.Cell(window, 10), "BtnClick");
            // Remembers the length of the log, so that only lines written from the press onwards
            // can satisfy the check.
            int mark = game.Logger.Lines.Count;
            WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnPlay");
            // Saved as the deal starts: a kill now keeps the day started and unwon.
            Assert.Contains(game.Lines.Skip(mark), l => l.StartsWith("[ModDailyChallenge] SaveInfo:", StringComparison.Ordinal) && l.Contains("\"10\":[true,", StringComparison.Ordinal) && l.Contains("\"SelectedLevel\":\"2026-3-10\"", StringComparison.Ordinal));
            game.RunUntilIdle();

            var daily = game.Client.DailyChallenge;
            Assert.True(daily.IsIng);
            Assert.Equal("2026-3-10", daily.PlayingDay!.GetKey());
            Assert.Equal(GameMode.Standard, game.State.Mode);
            var day = daily.PlayingDay;
            Assert.InRange(day.LevelIndex, 0, 4999);
            // Compares the first entry of the day's deal with that of the running game, tying the
            // cards on the table to the chosen day.
            Assert.Equal(day.DealData![0], game.State.Data[0]);
            var saved = daily.ToJson();
            Assert.Equal($"[true,{day.LevelIndex},false]", saved["2026-3"]["10"].ToString());
            Assert.Equal("2026-3-10", saved["SelectedLevel"].OptString());
            // A description of the whole table, kept to be compared after the restart.
            string board = game.Describe();

            // Browsing and closing changes nothing of the day in play.
            DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
            WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnPre");
            WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
            Assert.Equal("2026-3-10", daily.ToJson()["SelectedLevel"].OptString());

            game = game.Restart();
            daily = game.Client.DailyChallenge;
            Assert.True(daily.IsIng);
            Assert.Equal("2026-3-10", daily.PlayingDay!.GetKey());
            Assert.Equal(board, game.Describe());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_normal_game_from_the_game_start_ends_the_challenge_and_says_so_in_the_save_at_once()
    {
        using var game = TestGame.BootTable(null);
        game.Host.World.Sdk().Settings.AdsReady = false;
        var daily = game.Client.DailyChallenge;
        // Index 9 is the tenth day. StartChallenge deals whatever PlayingDay holds, so the day is
        // set first.
        daily.PlayingDay = daily.CurrentMonth.Days[9];
        daily.StartChallenge();
        game.RunUntilIdle();
        int mark = game.Logger.Lines.Count;

        WindowSteps.OpenGameStart(game);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnNewGame");
        // Checked without running the game until idle, so the challenge must end with the press
        // and not once the new deal is finished.
        Assert.False(daily.IsIng);
        Assert.Contains(game.Lines.Skip(mark), l => l.StartsWith("[ModDailyChallenge] SaveInfo:", StringComparison.Ordinal) && l.Contains("\"IsIng\":false", StringComparison.Ordinal));
    }
}
