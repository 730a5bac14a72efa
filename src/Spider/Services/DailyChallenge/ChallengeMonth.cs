using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Bag;

namespace Spider.Services.DailyChallenge;

/// <summary>A month of the calendar: its days, the medal stages claimed, the day chosen.</summary>
public sealed class ChallengeMonth
{
    public const int StageCount = 3;

    private readonly List<ChallengeDay> days = new();

    public ChallengeMonth(int year, int month)
    {
        Year = year;
        Month = month;
        DayCount = DateTime.DaysInMonth(year, month);
        for (int d = 1; d <= DayCount; d++)
        {
            days.Add(new ChallengeDay(year, month, d));
        }
    }

    public int Year { get; }

    public int Month { get; }

    public int DayCount { get; }

    /// <summary>Medal stages claimed (1, 2, 3).</summary>
    public JArray Rewarded { get; private set; } = new();

    public ChallengeDay? SelectedDay { get; private set; }

    public IReadOnlyList<ChallengeDay> Days => days;

    /// <summary>The month before this one.</summary>
    public static (int Year, int Month) Before(int year, int month) => month == 1 ? (year - 1, 12) : (year, month - 1);

    public string GetKey() => string.Create(CultureInfo.InvariantCulture, $"{Year}-{Month}");

    public void Load(JObject? saved)
    {
        if (saved is not null)
        {
            foreach (var day in days)
            {
                day.Load(saved[day.Day.ToString(CultureInfo.InvariantCulture)].GetArray());
            }

            Rewarded = saved["Rewarded"].GetArray()?.Copy() as JArray ?? new JArray();
        }

        SelectedDay = GetSelectedDay();
    }

    public JObject ToJson()
    {
        var json = new JObject();
        foreach (var day in days.Where(d => d.LevelIndex != -1))
        {
            json[day.Day.ToString(CultureInfo.InvariantCulture)] = day.ToJson();
        }

        json["Rewarded"] = Rewarded.Copy();
        return json;
    }

    public ChallengeDay? FindDay(int n) => days.FirstOrDefault(d => d.Day == n);

    public ChallengeDay? GetToday() => days.FirstOrDefault(d => d.IsToday());

    public void SelectDay(ChallengeDay? day)
    {
        foreach (var d in days)
        {
            d.Selected = d == day;
        }

        if (day is not null && days.Contains(day))
        {
            SelectedDay = day;
        }
    }

    /// <summary>Forgets the choice, so the next look picks a day again.</summary>
    public void ClearSelection() => SelectedDay = null;

    /// <summary>The chosen day; else today if not won, the latest earlier day not won, or the latest day not in the future.</summary>
    public ChallengeDay? GetSelectedDay()
    {
        if (SelectedDay is not null)
        {
            return SelectedDay;
        }

        var pick = days.FirstOrDefault(d => d.IsToday() && !d.Completed)
            ?? days.LastOrDefault(d => !d.IsFuture() && !d.Completed)
            ?? days.LastOrDefault(d => !d.IsFuture());
        if (pick is not null)
        {
            SelectDay(pick);
        }

        return pick;
    }

    public int CountCompleted() => days.Count(d => d.Completed);

    public float GetProgress() => (float)CountCompleted() / DayCount;

    public bool IsRewardClaimed(int stage) => Rewarded.Any(t => t.OptInt(0) == stage);

    public bool CanClaimReward(int stage) => stage switch
    {
        _ when IsRewardClaimed(stage) => false,
        1 or 2 => CountCompleted() >= stage * 10,
        3 => CountCompleted() >= DayCount,
        _ => false,
    };

    /// <summary>Stage s gives s magic wands and s shuffles, once: the claim is saved before the grant, so a kill cannot give it twice.</summary>
    public void ClaimReward(int stage)
    {
        if (!CanClaimReward(stage))
        {
            return;
        }

        Rewarded.Add(stage);
        var client = Client.Inst;
        client?.DailyChallenge.SaveInfo(true);
        List<RewardItem> items = [new RewardItem(ItemKind.Magic, stage), new RewardItem(ItemKind.Shuffle, stage)];
        client?.Bag.AddItems(items, "DailyChallenge");
        client?.Screens?.ShowAwards(items, null, GameUtil.Localize("DAILY CHALLENGE"));
    }
}
