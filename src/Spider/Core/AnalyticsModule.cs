/*
 * Keeps the player's login counters in the save and passes analytics events to the client's KAV.
 * InitInfo restores the counters, counts this start, saves, and only then listens for the daily
 * refresh, which advances the day counters and may log a login milestone. User properties take a
 * round trip: they go out through AnalyticsEvent, whose Send hands them to the client's Analytics
 * for LogEvent.
 */
using System.Globalization;
using Spider.Foundation.Json;
using Spider.Foundation.Util;

namespace Spider.Core;

/// <summary>
/// Forwards analytics events to the SDK, keeps the player's login counters and sends the user
/// properties and milestone events of its own.
/// </summary>
public sealed class AnalyticsModule : ModBase
{
    public const int CoinKind = 1001;
    public const int MagicKind = 3001;
    public const int ShuffleKind = 3002;
    public const int NativeAdType = 4000;
    public const int VideoAdType = 3000;

    public long RegisterTime { get; private set; }

    public long FirstLoginTime { get; private set; }

    public long LastLoginTime { get; private set; }

    /// <summary>
    /// Unix seconds of the last daily refresh, not a day number; 0 means none has been recorded
    /// yet.
    /// </summary>
    public long LastLoginDay { get; private set; }

    public int SeriesLoginDays { get; private set; }

    public int AccLoginDays { get; private set; }

    public int AccLoginCount { get; private set; }

    public override string GetName() => "ModAnalytics";

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        foreach (var counter in new[] { "SeriesLoginDays", "AccLoginDays", "AccLoginCount" })
        {
            check.Range(section, counter, 0, int.MaxValue);
        }

        foreach (var time in new[] { "RegisterTime", "FirstLoginTime", "LastLoginTime", "LastLoginDay" })
        {
            check.Time(section, time);
        }
    }

    public void LogEvent(string name, JObject? parameters)
    {
        // Without a client or its KAV the event is dropped.
        Client?.KAV?.ReportEvent(name, parameters ?? new JObject());
    }

    /// <summary>Milestones of ad impressions: native ads at 1, 5, 10 and 20, rewarded videos at 5 and 6.</summary>
    public void LogAdImpressionMilestone(int adType, int count)
    {
        // The "or" list is a single pattern, so the ad type test applies to all four counts: a
        // native ad at 5 logs ad_native_impression_5, at 6 nothing.
        if (adType == NativeAdType && count is 1 or 5 or 10 or 20)
        {
            LogEvent(Format("ad_native_impression_{0}", count), null);
        }
        else if (adType == VideoAdType && count is 5 or 6)
        {
            LogEvent(Format("ad_reward_impression_{0}", count), null);
        }
    }

    /// <summary>The balance of a bag item whose count changed: coins, magic wands and shuffles are reported.</summary>
    public void ReportItemBalance(int kind, int count)
    {
        var property = kind switch
        {
            CoinKind => "coin_left",
            MagicKind => "magic_left",
            ShuffleKind => "shuffle_left",
            _ => null,
        };
        if (property is not null)
        {
            AnalyticsEvent.UserProperty.Send(property, count);
        }
    }

    public override void InitData(Action? done)
    {
        Client?.KAV?.ReportSuccess(null);
        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        var saved = saveDocument[GetName()].OptObject();
        var now = GameUtil.NowUnixSeconds();
        // A save without these times takes the current time, so a first start registers now.
        // LastLoginTime is not read back: it is the time of this start.
        RegisterTime = saved["RegisterTime"].OptLong(now);
        FirstLoginTime = saved["FirstLoginTime"].OptLong(now);
        LastLoginTime = now;
        LastLoginDay = saved["LastLoginDay"].OptLong(0);
        SeriesLoginDays = saved["SeriesLoginDays"].OptInt(0);
        AccLoginDays = saved["AccLoginDays"].OptInt(0);
        AccLoginCount = Counter.Add(saved["AccLoginCount"].OptInt(0), 1);
        SaveInfo(true);
        Listen(OnDailyRefresh, GameEvent.DailyRefresh);

        var property = AnalyticsEvent.UserProperty;
        property.Send("register_time", RegisterTime);
        property.Send("first_login_time", FirstLoginTime);
        property.Send("last_login_time", LastLoginTime);
        property.Send("series_login_days", SeriesLoginDays);
        property.Send("acc_login_days", AccLoginDays);
        property.Send("acc_login_count", AccLoginCount);
        base.InitInfo(saveDocument, done);
    }

    /// <summary>
    /// The keys must match those InitInfo reads and CheckSection checks; one renamed here alone
    /// would read back as its default.
    /// </summary>
    public override JObject ToJson() => new()
    {
        ["RegisterTime"] = RegisterTime,
        ["FirstLoginTime"] = FirstLoginTime,
        ["LastLoginTime"] = LastLoginTime,
        ["LastLoginDay"] = LastLoginDay,
        ["SeriesLoginDays"] = SeriesLoginDays,
        ["AccLoginDays"] = AccLoginDays,
        ["AccLoginCount"] = AccLoginCount,
    };

    public override void OnPause(bool paused)
    {
        // Sent on pausing and on resuming alike; the value is 0 without a client or its frame-rate
        // meter.
        AnalyticsEvent.UserProperty.Send("FPS", AverageFps());
        base.OnPause(paused);
    }

    private void OnDailyRefresh(GameEvent gameEvent, object[] args)
    {
        // Raised first, because UpdateLoginDays compares the new total with the day number.
        AccLoginDays = Counter.Add(AccLoginDays, 1);
        UpdateLoginDays();
        AnalyticsEvent.UserProperty.Send("acc_login_days", AccLoginDays);
        SaveInfo(true);
    }

    private void UpdateLoginDays()
    {
        var todayEnd = GameUtil.FromUnixSeconds(GameUtil.TodayEndUnixSeconds());
        // Whole days from registration to the end of today, the fraction cut off. Registered
        // yesterday at 15:00 gives about 1.4, so d is 1 and login_day2 is logged; login_2days
        // follows only if AccLoginDays is 2 as well.
        var d = (int)(todayEnd - GameUtil.FromUnixSeconds(RegisterTime)).TotalDays;
        if (d is 1 or 2)
        {
            LogEvent(Format("login_day{0}", d + 1), null);
            if (d + 1 == AccLoginDays)
            {
                LogEvent(Format("login_{0}days", d + 1), null);
            }
        }

        if (LastLoginDay != 0)
        {
            // A last refresh yesterday gives 1 and extends the run; another distance, such as 2
            // after a skipped day, restarts it at 1.
            var e = (int)(todayEnd - GameUtil.FromUnixSeconds(LastLoginDay)).TotalDays;
            SeriesLoginDays = e == 1 ? Counter.Add(SeriesLoginDays, 1) : 1;
        }
        else
        {
            SeriesLoginDays = Counter.Add(SeriesLoginDays, 1);
        }

        AnalyticsEvent.UserProperty.Send("series_login_days", SeriesLoginDays);
        // Stored last: set before the comparison, the distance would be 0 and the run would
        // restart at each refresh.
        LastLoginDay = GameUtil.NowUnixSeconds();
    }

    private static string Format(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    private float AverageFps() => Client?.System.Fps?.AvgValue ?? 0f;
}
