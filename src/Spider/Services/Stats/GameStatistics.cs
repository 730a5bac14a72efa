using Engine.Diagnostics;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Foundation.Util;
using Spider.Game.State;

namespace Spider.Services.Stats;

/// <summary>
/// The player's record per mode and suit count: eight slots, Standard 1 to 4 suits then Easy 1
/// to 4. The mutators work on the slot of the game as it stands when they are called.
/// </summary>
public sealed class GameStatistics
{
    public const int SlotCount = 8;
    public const int MinSuits = 1;
    public const int MaxSuits = 4;

    private readonly StatsSlot[] slots = new StatsSlot[SlotCount];
    private readonly Func<(GameMode Mode, int Suits)> currentGame;
    private readonly GameEventHandler dailyRefreshHandler;
    private BusListeners? events;

    /// <param name="saved">The saved form; with one, the daily parts follow the day through <paramref name="events"/>.</param>
    /// <param name="currentGame">The mode and suit count the mutators record for.</param>
    public GameStatistics(JObject? saved, Func<(GameMode Mode, int Suits)> currentGame, EventModule? events)
    {
        this.currentGame = currentGame;
        dailyRefreshHandler = (_, _) => OnDailyRefresh();
        for (int i = 0; i < SlotCount; i++)
        {
            slots[i] = new StatsSlot();
        }

        if (saved is null)
        {
            return;
        }

        Read(saved);
        if (events is not null)
        {
            this.events = new BusListeners(events);
            this.events.Listen(dailyRefreshHandler, GameEvent.DailyRefresh);
        }
    }

    /// <summary>Raised after the day's records were zeroed.</summary>
    public event Action? DailyRefreshed;

    public IReadOnlyList<StatsSlot> Slots => slots;

    /// <summary>
    /// Standard 1 to 4 suits are slots 0 to 3, Easy 4 to 7; a mode that is neither gives slot 0.
    /// A suit count outside 1 to 4 is counted as one suit, with a warning.
    /// </summary>
    public static int GetSlot(GameMode mode, int suits)
    {
        if (mode is not (GameMode.Standard or GameMode.Easy))
        {
            return 0;
        }

        if (suits is < MinSuits or > MaxSuits)
        {
            Log.Warning(FormattableString.Invariant($"[GameStatistics] {suits} is not a suit count (1 to 4); the one-suit record is used"));
            suits = MinSuits;
        }

        return mode == GameMode.Easy ? suits + 3 : suits - 1;
    }

    /// <summary>Stops following the day; for a record that is being replaced.</summary>
    public void Detach()
    {
        events?.Release();
        events = null;
    }

    public void Reset()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            slots[i] = new StatsSlot();
        }
    }

    public void AddPlay() => Current.PlayCount = Counter.Add(Current.PlayCount, 1);

    public void AddWin() => Current.WinCount = Counter.Add(Current.WinCount, 1);

    public void AddWinStreak() => Current.WinStreak = Counter.Add(Current.WinStreak, 1);

    public void SetBestMove(int moves)
    {
        var slot = Current;
        if (moves > 0 && (slot.BestMove == 0 || moves < slot.BestMove))
        {
            slot.BestMove = moves;
        }
    }

    public void SetBestTime(float seconds)
    {
        var slot = Current;
        if (seconds > 0 && (slot.BestTime == 0 || seconds < slot.BestTime))
        {
            slot.BestTime = seconds;
        }
    }

    public void AddScore(int score)
    {
        var slot = Current;
        slot.BestScore = Math.Max(slot.BestScore, score);
        slot.TodayBestScore = Math.Max(slot.TodayBestScore, score);
        slot.TotalScore = Counter.Add(slot.TotalScore, score);
    }

    public int GetPlayCount(GameMode mode, int suits, bool all = false) => Value(mode, suits, all, s => s.PlayCount);

    public int GetWinCount(GameMode mode, int suits, bool all = false) => Value(mode, suits, all, s => s.WinCount);

    public int GetTotalScore(GameMode mode, int suits, bool all = false) => Value(mode, suits, all, s => s.TotalScore);

    public int GetWinStreak(GameMode mode, int suits) => Slot(mode, suits).WinStreak;

    public int GetBestMove(GameMode mode, int suits) => Slot(mode, suits).BestMove;

    public float GetBestTime(GameMode mode, int suits) => Slot(mode, suits).BestTime;

    public int GetBestScore(GameMode mode, int suits) => Slot(mode, suits).BestScore;

    public int GetTodayBestScore(GameMode mode, int suits) => Slot(mode, suits).TodayBestScore;

    /// <summary>Wins per game played, of the slot or of all slots; 0 before the first game.</summary>
    public float GetWinRate(GameMode mode, int suits, bool all = false)
    {
        int plays = GetPlayCount(mode, suits, all);
        return plays == 0 ? 0f : (float)GetWinCount(mode, suits, all) / plays;
    }

    /// <summary>Plays summed over every slot.</summary>
    public int TotalPlayCount() => slots.Sum(s => s.PlayCount);

    /// <summary>Wins summed over every slot.</summary>
    public int TotalWinCount() => slots.Sum(s => s.WinCount);

    public void OnDailyRefresh()
    {
        foreach (var slot in slots)
        {
            slot.TodayBestScore = 0;
        }

        DailyRefreshed?.Invoke();
    }

    /// <summary>Eight arrays of eight numbers in slot order; the best times as floating numbers.</summary>
    public JObject ToJson() => new()
    {
        ["PlayCount"] = Ints(s => s.PlayCount),
        ["WinCount"] = Ints(s => s.WinCount),
        ["WinStreak"] = Ints(s => s.WinStreak),
        ["BestMove"] = Ints(s => s.BestMove),
        ["BestTime"] = JArray.From(slots, s => (JToken)s.BestTime),
        ["BestScore"] = Ints(s => s.BestScore),
        ["TodayBestScore"] = Ints(s => s.TodayBestScore),
        ["TotalScore"] = Ints(s => s.TotalScore),
    };

    private StatsSlot Current
    {
        get
        {
            var (mode, suits) = currentGame();
            return slots[GetSlot(mode, suits)];
        }
    }

    private StatsSlot Slot(GameMode mode, int suits) => slots[GetSlot(mode, suits)];

    private int Value(GameMode mode, int suits, bool all, Func<StatsSlot, int> field) =>
        all ? slots.Sum(field) : field(Slot(mode, suits));

    private JArray Ints(Func<StatsSlot, int> field) => JArray.From(slots, s => (JToken)field(s));

    // A missing array reads as zeros, a missing or unreadable element as 0; past eight, elements are ignored.
    private void Read(JObject saved)
    {
        ReadInts(saved, "PlayCount", (s, v) => s.PlayCount = v);
        ReadInts(saved, "WinCount", (s, v) => s.WinCount = v);
        ReadInts(saved, "WinStreak", (s, v) => s.WinStreak = v);
        ReadInts(saved, "BestMove", (s, v) => s.BestMove = v);
        // Best times keep their fraction: a time cut to whole seconds would beat the real best.
        ReadArray(saved, "BestTime", (s, e) => s.BestTime = e.OptFloat(0f));
        ReadInts(saved, "BestScore", (s, v) => s.BestScore = v);
        ReadInts(saved, "TodayBestScore", (s, v) => s.TodayBestScore = v);
        ReadInts(saved, "TotalScore", (s, v) => s.TotalScore = v);
    }

    private void ReadInts(JObject saved, string key, Action<StatsSlot, int> store) =>
        ReadArray(saved, key, (s, e) => store(s, e.OptInt(0)));

    private void ReadArray(JObject saved, string key, Action<StatsSlot, JToken> store)
    {
        var array = saved[key].GetArray();
        if (array is null)
        {
            return;
        }

        for (int i = 0; i < Math.Min(SlotCount, array.Count); i++)
        {
            store(slots[i], array[i]);
        }
    }
}
