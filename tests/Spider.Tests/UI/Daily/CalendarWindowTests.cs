/*
 * Drives the daily challenge calendar under fixed clock times, which decide the month shown, the
 * day chosen and the days that can be clicked. The tests act through DailySteps and WindowSteps,
 * then compare the window's properties with the DailyChallenge module behind it. They keep apart
 * three things that are easily confused: the month on show, the day selected for viewing and the
 * day in play. The last tests follow a challenge win from window to window, starting from the
 * state that WonChallenge prepares.
 */
using Engine.Windows;
using Spider.Foundation.Json;
using Spider.UI.Windows;

namespace Spider.Tests.UI.Daily;

public class CalendarWindowTests
{
    [Fact]
    public void It_opens_on_this_month_with_today_chosen_and_only_the_arrow_to_the_month_before()
    {
        // January makes the month before fall in another year, so the key checked at the end must
        // be 2026-12 and not a month of 2027.
        using var game = FirstRun.PastTutorial(TestGame.Boot(new DateTime(2027, 1, 15, 12, 0, 0)));
        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        var daily = game.Client.DailyChallenge;
        var p = window.Props;
        Assert.Equal(("January", "January 15", "Unsolved", "Total:0"), (p.txtMonth, p.txtCurrentDate, p.txtCurrentTip, p.txtTotalMedalCount));
        Assert.Equal((true, false, true, false), (p.actBtnPlay, p.actBtnRePlay, p.actBtnPre, p.actBtnNext));
        Assert.True(DailySteps.Cell(window, 15).actSelected);
        Assert.True(daily.IsTodayShow);

        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnPre");
        // December loses the back arrow and gains the forward one: browsing reaches one month back
        // and no further.
        Assert.Equal(("December", false, true), (p.txtMonth, p.actBtnPre, p.actBtnNext));
        Assert.Same(daily.PreviousMonth, daily.ShownMonth);
        Assert.Equal("2026-12", daily.ShownMonth!.GetKey());
    }

    [Fact]
    public void A_month_starting_on_saturday_fills_the_sixth_row_and_future_days_cannot_be_chosen()
    {
        // 1 August 2026 is a Saturday. Six blank cells come first, so day d sits at index d + 5:
        // day 1 at 6 and day 31 at 36, which is in the sixth row of seven.
        using var game = FirstRun.PastTutorial(TestGame.Boot(new DateTime(2026, 8, 15, 12, 0, 0)));
        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        var cells = window.Props.items;
        Assert.Equal(42, cells.Count);
        Assert.All(cells.Take(6), c => Assert.False(c.actSelf));
        Assert.Equal(1, cells[6].txtDay);
        Assert.Equal(31, cells[36].txtDay);
        Assert.All(cells.Skip(37), c => Assert.False(c.actSelf));
        // A cell can be switched on under a hidden parent, so this checks that the sixth row is
        // really visible.
        Assert.True(cells[36].Node!.GameObject.ActiveInHierarchy);

        // The clock stands at the 15th, so the 20th lies in the future: the click leaves the
        // selection where it was. The 3rd is past and takes it.
        DailySteps.Click(game, DailySteps.Cell(window, 20), "BtnClick");
        Assert.Equal("August 15", window.Props.txtCurrentDate);
        Assert.Equal(Item_Day.GreyColour, DailySteps.Cell(window, 20).colDay);
        DailySteps.Click(game, DailySteps.Cell(window, 3), "BtnClick");
        Assert.Equal("August 3", window.Props.txtCurrentDate);
        Assert.Equal(Item_Day.SelectedColour, DailySteps.Cell(window, 3).colBack);
    }

    [Fact]
    public void Browsing_during_a_challenge_leaves_the_day_in_play_and_its_win_marks_that_day()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot(new DateTime(2026, 3, 14, 12, 0, 0)));
        var daily = game.Client.DailyChallenge;
        // Restores a saved challenge in play. The array of day 7 holds started, level index and
        // won, so this day was begun on level 88 and is not yet won.
        daily.InitInfo(JObject.OptParse("{\"ModDailyChallenge\":{\"2026-3\":{\"7\":[true,88,false]},\"IsIng\":true,\"SelectedLevel\":\"2026-3-7\"}}"), null);
        var playing = daily.PlayingDay!;

        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        Assert.Equal("March 7", window.Props.txtCurrentDate);
        DailySteps.Click(game, DailySteps.Cell(window, 12), "BtnClick");
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnPre");
        // The calendar shows February by now, so this picks 20 February, the second selection made
        // away from the day in play.
        DailySteps.Click(game, DailySteps.Cell(window, 20), "BtnClick");
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
        // Reference equality matters here: the win below marks the very object that PlayingDay
        // holds, so browsing must not replace it.
        Assert.Same(playing, daily.PlayingDay);
        Assert.Equal("2026-3-7", daily.ToJson()["SelectedLevel"].OptString());

        daily.OnChallengeWin();
        // Only 7 March is completed; neither the 12th nor 20 February, both selected on the way,
        // may take the win.
        Assert.Equal([7], daily.CurrentMonth.Days.Where(d => d.Completed).Select(d => d.Day));
        Assert.DoesNotContain(daily.PreviousMonth.Days, d => d.Completed);
    }

    [Fact]
    public void A_claimable_medal_is_granted_once_and_its_lid_is_raised()
    {
        using var game = FirstRun.PastTutorial(TestGame.Boot(new DateTime(2026, 3, 14, 12, 0, 0)));
        var month = game.Client.DailyChallenge.CurrentMonth;
        // Ten completed days make the first medal claimable and leave the second out of reach, as
        // the two lights checked below show.
        foreach (var day in month.Days.Take(10))
        {
            day.Completed = true;
        }

        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        Assert.True(window.Props.actMedalLight1);
        Assert.False(window.Props.actMedalLight2);
        var lid = (Engine.Scene.RectTransform)game.Host.World.Windows.FindNode((int)WindowEnum.DailyChallenge, "trmMedalCover1")!.Transform;
        Assert.Equal(Window_DailyChallenge.LidRest, lid.AnchoredPosition);

        // A medal that has not been earned ignores the press, so no award opens.
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnMedal2");
        Assert.False(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnMedal1");
        Assert.True(game.Host.World.Windows.IsOpen(WindowEnum.AwardShow));
        Assert.Equal(Window_DailyChallenge.LidRaised, lid.AnchoredPosition);
        Assert.Equal(Window_DailyChallenge.LidRaisedTurn, lid.LocalRotation);
        Assert.False(window.Props.actMedalLight1);
        // The first element of each Rewarded entry is the medal's number. One entry for medal 1
        // shows that the claim was recorded a single time.
        Assert.Equal([1], month.Rewarded.Select(t => t.OptInt(0)));
    }

    [Fact]
    public void Midnight_at_a_months_end_puts_the_new_month_on_the_open_calendar()
    {
        // Starts ten seconds before midnight, so the day changes while the window is open.
        using var game = TestGame.Boot(new DateTime(2026, 3, 31, 23, 59, 50));
        var window = DailySteps.Open<Window_DailyChallenge>(game, WindowEnum.DailyChallenge);
        Assert.Equal("March 31", window.Props.txtCurrentDate);
        // At 60 frames a second this is 15 s, enough to pass midnight by about five seconds.
        game.Frames(60 * 15);
        Assert.Equal(("April", "April 1"), (window.Props.txtMonth, window.Props.txtCurrentDate));
        // The cell must be bound to the new month's own day object; matching text alone would not
        // show that.
        Assert.Same(game.Client.DailyChallenge.CurrentMonth.Days[0], DailySteps.Cell(window, 1).Info);
        Assert.True(window.Props.actBtnPre);
    }

    [Fact]
    public void A_challenge_win_leads_through_the_win_window_and_the_calendar_to_a_game_start_that_must_be_chosen()
    {
        using var game = WonChallenge();
        Assert.Equal("CONTINUE", game.Host.ReadText(WindowEnum.GameWin, "txtBtnContinue"));
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        var windows = game.Host.World.Windows;
        Assert.True(windows.IsOpen(WindowEnum.DailyChallenge));
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
        Assert.True(windows.IsOpen(WindowEnum.GameStart));
        // Messages compare by value, so a freshly made one can stand for the expected content.
        Assert.Equal(new Msg_Window_GameStart(false), ((Window_GameStart)windows.Get(WindowEnum.GameStart)!).Msg);
    }

    [Fact]
    public void After_a_challenge_win_the_game_starts_daily_button_opens_a_calendar_whose_close_leads_nowhere()
    {
        using var game = WonChallenge();
        WindowSteps.Press(game, WindowEnum.GameWin, "BtnContinue");
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
        // No advert over the next deal, so the table is the player's again.
        game.Client.Ad.SkipNextInterstitial = true;
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnNewGame");
        var windows = game.Host.World.Windows;
        Assert.False(windows.IsOpen(WindowEnum.GameStart));

        // The calendar window is kept between shows: the win's continuation must not come back with it.
        WindowSteps.OpenGameStart(game);
        WindowSteps.Press(game, WindowEnum.GameStart, "BtnDaily");
        // Equality with a message built without arguments shows that the continuation of the
        // earlier win is gone from the reused window.
        Assert.Equal(new Msg_Window_DailyChallenge(), ((Window_DailyChallenge)windows.Get(WindowEnum.DailyChallenge)!).Msg);
        WindowSteps.Press(game, WindowEnum.DailyChallenge, "BtnClose");
        Assert.False(windows.IsOpen(WindowEnum.DailyChallenge));
        Assert.False(windows.IsOpen(WindowEnum.GameStart));
        Assert.False(windows.Dimmer.IsShown);
    }

    // A returning player has just won the challenge of the fifth day; the win window is up.
    private static TestGame WonChallenge()
    {
        // The caller owns the returned game and must dispose of it, as both tests do with a using
        // declaration.
        var game = FirstRun.PastTutorial(TestGame.Boot());
        var daily = game.Client.DailyChallenge;
        // Days is indexed from zero, so index 4 is the fifth. The state is set directly and the
        // win reported by hand, so no challenge deal is played here.
        daily.PlayingDay = daily.CurrentMonth.Days[4];
        daily.IsIng = true;
        daily.OnChallengeWin();
        WindowSteps.Settle(game);
        return game;
    }
}
