using Spider.Foundation.Json;
using Spider.Foundation.Util;

namespace Spider.Core;

/// <summary>
/// The game's slow clock: once a second it runs due one-shot callbacks and repeating ones, and
/// every two seconds it checks whether the local day changed, which raises DailyRefresh.
/// </summary>
public sealed class SystemModule : ModBase
{
    private readonly SortedDictionary<long, List<Action>> timedCallbacks = new();
    private readonly SortedDictionary<float, IntervalCallback> intervalCallbacks = new();

    public long DailyGapTime { get; private set; }

    public float TickInterval { get; } = 1f;

    public float LastTick { get; private set; }

    /// <summary>Frames between renders (1 renders every frame), and the idle time given with it.</summary>
    public int RenderInterval { get; private set; } = 1;

    public float IdleSeconds { get; private set; }

    /// <summary>The frame-rate meter on the client's object; analytics reports its average.</summary>
    public ShowFPS? Fps { get; private set; }

    public override string GetName() => "ModSystem";

    public override void PreLoad(Action? done)
    {
        if (Client is { } client)
        {
            // One added before (./play --fps) is kept, and stays shown.
            Fps = client.GetComponent<ShowFPS>() ?? client.AddComponent<ShowFPS>();
            Fps.IsShow |= client.Config.ShowFPS;
        }

        base.PreLoad(done);
    }

    public void AddIntervalCallback(float interval, Action action)
    {
        if (!intervalCallbacks.TryGetValue(interval, out var entry))
        {
            intervalCallbacks[interval] = entry = new IntervalCallback();
        }

        entry.Callback.Add(action);
    }

    public void RemoveIntervalCallback(float interval, Action action)
    {
        if (!intervalCallbacks.TryGetValue(interval, out var entry))
        {
            return;
        }

        var i = entry.Callback.LastIndexOf(action);
        if (i >= 0)
        {
            entry.Callback.RemoveAt(i);
        }

        if (entry.Callback.Count == 0)
        {
            intervalCallbacks.Remove(interval);
        }
    }

    public void AddTimedCallback(long dueUnixSeconds, Action action)
    {
        if (!timedCallbacks.TryGetValue(dueUnixSeconds, out var list))
        {
            timedCallbacks[dueUnixSeconds] = list = new List<Action>();
        }

        list.Add(action);
    }

    public void SetFrameRate(int renderInterval, float idleSeconds)
    {
        SetRenderInterval(renderInterval);
        IdleSeconds = idleSeconds;
    }

    public void SetRenderInterval(int renderInterval)
    {
        RenderInterval = Math.Max(1, renderInterval);
        if (Client is { } client)
        {
            client.World.Application.RenderInterval = RenderInterval;
        }
    }

    /// <summary>Raises DailyRefresh once per local day: at start-up on a later day, and after midnight.</summary>
    public void DailyCheck()
    {
        if (GameUtil.TodayStartUnixSeconds() < DailyGapTime)
        {
            return;
        }

        DailyGapTime = GameUtil.TodayEndUnixSeconds();
        Client?.Event.Dispatch(GameEvent.DailyRefresh);
        SaveInfo(true);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        DailyGapTime = saveDocument[GetName()].OptObject()["DailyGapTime"].OptLong(0);
        AddIntervalCallback(2, DailyCheck);
        base.InitInfo(saveDocument, done);
    }

    public override void InitEnd()
    {
        // The remote value has arrived by now.
        if (Fps is not null && Client is { } client)
        {
            Fps.IsShow |= client.Config.ShowFPS;
        }

        DailyCheck();
        base.InitEnd();
    }

    public override void ResetInfo()
    {
        timedCallbacks.Clear();
        intervalCallbacks.Clear();
        base.ResetInfo();
    }

    public override JObject ToJson() => new() { ["DailyGapTime"] = DailyGapTime };

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        // Held at the calendar's end the day would never turn again: the next check starts a new one.
        check.Time(section, "DailyGapTime", fallback: 0);
    }

    public override void OnUpdate()
    {
        var t = (float)Engine.Timing.Time.UnscaledTime;
        if (t - LastTick <= TickInterval)
        {
            return;
        }

        LastTick = t;
        RunTimed();
        RunIntervals(t);
    }

    private void RunTimed()
    {
        var now = GameUtil.NowUnixSeconds();
        while (timedCallbacks.Count > 0)
        {
            var first = timedCallbacks.First();
            if (first.Key > now)
            {
                break;
            }

            timedCallbacks.Remove(first.Key);
            foreach (var action in first.Value)
            {
                action();
            }
        }
    }

    private void RunIntervals(float t)
    {
        foreach (var (interval, entry) in intervalCallbacks.ToArray())
        {
            if (entry.Callback.Count == 0)
            {
                intervalCallbacks.Remove(interval);
                continue;
            }

            if (interval < t - entry.LastRun)
            {
                entry.LastRun = t;
                foreach (var action in entry.Callback.ToArray())
                {
                    action();
                }
            }
        }
    }
}
