using System.Globalization;
using Spider.Foundation.Json;
using Spider.Game.State;
using Spider.Services.Level;

namespace Spider.Services.DailyChallenge;

/// <summary>One day of the challenge calendar: its deal index once first played, whether it was won, whether it is chosen.</summary>
public sealed class ChallengeDay
{
    private int dealSuits;
    private GameMode dealMode;

    public ChallengeDay(int year, int month, int day)
    {
        Year = year;
        Month = month;
        Day = day;
    }

    public int Year { get; }

    public int Month { get; }

    public int Day { get; }

    public bool Completed { get; set; }

    public bool Selected { get; set; }

    /// <summary>Only written back; the first element of the saved day.</summary>
    public bool Flag { get; set; } = true;

    /// <summary>The day's deal in the level tables; -1 until first played.</summary>
    public int LevelIndex { get; set; } = -1;

    /// <summary>The deal strings; built on first use, not saved.</summary>
    public string[]? DealData { get; private set; }

    public DateTime Date => new(Year, Month, Day);

    /// <summary>Reads [Flag, LevelIndex, Completed]; nothing changes without an array.</summary>
    public void Load(JArray? saved)
    {
        if (saved is null)
        {
            return;
        }

        // A short or odd array (a hand-edited save) keeps the defaults of what it lacks.
        Flag = saved.Count > 0 ? saved[0].OptBool(Flag) : Flag;
        LevelIndex = saved.Count > 1 ? saved[1].OptInt(LevelIndex) : LevelIndex;
        Completed = saved.Count > 2 && saved[2].OptBool(false);
    }

    public JArray ToJson() => new() { Flag, LevelIndex, Completed };

    public bool IsToday() => Date == Engine.Timing.Time.Now.Date;

    public bool IsFuture() => Date > Engine.Timing.Time.Now.Date;

    /// <summary>The 0-based cell of a six-week grid whose weeks start on Sunday.</summary>
    public int GetCalendarCell() => Day + (int)new DateTime(Year, Month, 1).DayOfWeek - 1;

    public string GetKey() => string.Create(CultureInfo.InvariantCulture, $"{Year}-{Month}-{Day}");

    /// <summary>
    /// The day's deal for the suit count and mode in play: the index is drawn once (and kept as
    /// saved), and used within the row count of that suit count's table, so every suit count plays
    /// a real deal of its own table. Built again when the suit count or the mode changed.
    /// </summary>
    public string[] GetDealData(GameModule game)
    {
        int suits = game.NumberOfSuit;
        if (DealData is not null && dealSuits == suits && dealMode == game.Mode)
        {
            return DealData;
        }

        int count = LevelModule.GetLevelCount(suits, false);
        if (LevelIndex < 0)
        {
            LevelIndex = Random.Shared.Next(count);
        }

        game.PickDeal(suits, DealIndex(suits), out var data, out _);
        DealData = data;
        dealSuits = suits;
        dealMode = game.Mode;
        return data;
    }

    /// <summary>The row of the suit count's table the saved index stands for.</summary>
    public int DealIndex(int suits) => LevelIndex < 0 ? -1 : LevelIndex % LevelModule.GetLevelCount(suits, false);
}
