using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Game.State;

namespace Spider.Services.DailyChallenge;

/// <summary>
/// The daily challenge: this month and the last as calendars, the day being played (kept across a
/// restart), the lifetime count of challenge wins and whether today's calendar was looked at.
/// </summary>
public sealed class DailyChallengeModule : ModBase
{
    public const string Name = "ModDailyChallenge";


    public DailyChallengeModule()
    {
        var today = Engine.Timing.Time.Now;
        CurrentMonth = new ChallengeMonth(today.Year, today.Month);
        var (y, m) = ChallengeMonth.Before(today.Year, today.Month);
        PreviousMonth = new ChallengeMonth(y, m);
    }

    /// <summary>Challenge wins of all time ("Total:{0}").</summary>
    public int TotalWinCount { get; private set; }

    public ChallengeMonth CurrentMonth { get; private set; }

    public ChallengeMonth PreviousMonth { get; private set; }

    /// <summary>The month on the calendar, or of the day being played.</summary>
    public ChallengeMonth? ShownMonth { get; set; }

    /// <summary>The day whose deal is played; set only by the calendar's play buttons.</summary>
    public ChallengeDay? PlayingDay { get; set; }

    /// <summary>The calendar has been looked at today.</summary>
    public bool IsTodayShow { get; set; }

    /// <summary>A daily-challenge game is in progress.</summary>
    public bool IsIng { get; set; }

    public override string GetName() => Name;

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.Range(section, "TotalWinCount", 0, int.MaxValue);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        Read(saveDocument[Name].GetObject() ?? new JObject(), Engine.Timing.Time.Now);
        if (!IsListening)
        {
            Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }

        base.InitInfo(saveDocument, done);
    }

    public override JObject ToJson()
    {
        var json = new JObject
        {
            [PreviousMonth.GetKey()] = PreviousMonth.ToJson(),
            [CurrentMonth.GetKey()] = CurrentMonth.ToJson(),
            ["TotalWinCount"] = TotalWinCount,
            ["IsTodayShow"] = IsTodayShow,
            ["IsIng"] = IsIng,
        };
        if (IsIng && PlayingDay is not null)
        {
            json["SelectedLevel"] = PlayingDay.GetKey();
        }

        return json;
    }

    /// <summary>Today's day of the current month is won; false once the run has passed into a month not built yet.</summary>
    public bool IsTodayCompleted() => CurrentMonth.GetToday()?.Completed == true;

    /// <summary>A normal deal replaces the challenge; saved at once, so a restart never takes that deal for the challenge's.</summary>
    public void ExitChallenge()
    {
        bool was = IsIng || PlayingDay is not null;
        PlayingDay = null;
        IsIng = false;
        if (was)
        {
            SaveInfo(true);
        }
    }

    /// <summary>Plays the deal of <see cref="PlayingDay"/> in the standard mode; nothing without a day.</summary>
    public void StartChallenge()
    {
        if (Client is not { } client)
        {
            return;
        }

        if (PlayingDay is not { } day)
        {
            Client.LogError($"[{Name}] A challenge was started with no day chosen; nothing is dealt");
            return;
        }

        var game = client.Game;
        IsIng = true;
        game.Mode = GameMode.Standard;
        client.Event.Dispatch(GameEvent.EasyModeRefresh);
        var deal = day.GetDealData(game);
        SaveInfo(true);
        game.StartNewGame(true, deal, day.DealIndex(game.NumberOfSuit), false);
    }

    /// <summary>The challenge deal was won: the day is done and saved at once, then the win, the calendar and the game start follow.</summary>
    public void OnChallengeWin()
    {
        if (PlayingDay is { } day)
        {
            day.Completed = true;
        }
        else
        {
            Client.LogError($"[{Name}] A challenge was won with no day in play; no day is marked");
        }

        IsIng = false;
        PlayingDay = null;
        TotalWinCount = Counter.Add(TotalWinCount, 1);
        ShownMonth?.ClearSelection();
        SaveInfo(true);
        if (Client is { } client)
        {
            client.Screens?.ShowChallengeWon(GameUtil.Localize("CONTINUE"));
        }
    }

    /// <summary>A new day: the calendar's marker comes back; when the month changed, both months are built again around today.</summary>
    public void OnDailyRefresh(GameEvent e, object[] args)
    {
        IsTodayShow = false;
        var today = Engine.Timing.Time.Now;
        if (CurrentMonth.Year != today.Year || CurrentMonth.Month != today.Month)
        {
            bool shown = ShownMonth is not null;
            var saved = ToJson();
            Read(saved, today);
            if (shown && ShownMonth is null)
            {
                ShownMonth = CurrentMonth;
            }
        }

        SaveInfo(true);
    }

    // Builds the two months around the date from a saved object; "SelectedLevel" names the day in
    // play while a challenge runs, and is dropped when its month is neither of the two.
    private void Read(JObject obj, DateTime today)
    {
        CurrentMonth = new ChallengeMonth(today.Year, today.Month);
        CurrentMonth.Load(obj[CurrentMonth.GetKey()].GetObject());
        var (y, m) = ChallengeMonth.Before(today.Year, today.Month);
        PreviousMonth = new ChallengeMonth(y, m);
        PreviousMonth.Load(obj[PreviousMonth.GetKey()].GetObject());
        TotalWinCount = obj["TotalWinCount"].OptInt(0);
        IsTodayShow = obj["IsTodayShow"].OptBool(false);
        IsIng = obj["IsIng"].OptBool(false);
        ShownMonth = null;
        PlayingDay = null;

        string selected = obj["SelectedLevel"].OptString();
        if (!IsIng || selected.Length == 0)
        {
            IsIng = false;
            return;
        }

        var parts = selected.Split('-');
        if (parts.Length == 3 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int year) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int month) &&
            int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int dayNumber))
        {
            var owner = new[] { CurrentMonth, PreviousMonth }.FirstOrDefault(c => c.Year == year && c.Month == month);
            if (owner?.FindDay(dayNumber) is { } day)
            {
                ShownMonth = owner;
                PlayingDay = day;
                owner.SelectDay(day);
                return;
            }
        }

        Client.Log($"[{Name}] The challenge in progress ({selected}) is not in the two months shown; it is no longer played");
        IsIng = false;
    }
}
