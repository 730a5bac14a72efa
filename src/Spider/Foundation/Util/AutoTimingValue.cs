using Spider.Foundation.Json;

namespace Spider.Foundation.Util;

/// <summary>
/// A countdown that can be extended: running while its end lies ahead of now. Extending an
/// expired one restarts it from now.
/// </summary>
public class AutoTimingValue : IToJson
{
    private const string StartKey = "TimingStart";
    private const string EndKey = "TimingEnd";

    private long timingStart;
    private long timingEnd;

    /// <summary>A countdown that starts now and runs for the given seconds.</summary>
    public AutoTimingValue(long seconds)
    {
        ChangeValue(seconds);
    }

    /// <summary>Called with (seconds remaining before, seconds remaining after) by <see cref="ChangeValue"/>.</summary>
    public Action<long, long>? OnChange { get; set; }

    /// <summary>When the countdown was last started.</summary>
    public long TimingStart => timingStart;

    /// <summary>When it runs out.</summary>
    public long TimingEnd => timingEnd;

    /// <summary>Seconds left; 0 once it has run out.</summary>
    public long RemainTime
    {
        get
        {
            var now = DateTimeExt.NowTimeStamp;
            return now < timingEnd ? timingEnd - now : 0;
        }
    }

    public bool IsRemain => RemainTime > 0;

    public virtual void Init(JObject json)
    {
        timingStart = json[StartKey].OptLong(0);
        timingEnd = json[EndKey].OptLong(0);
    }

    public JObject ToJson() => new()
    {
        [StartKey] = timingStart,
        [EndKey] = timingEnd,
    };

    /// <summary>Extends a running countdown by delta seconds, or starts a new one from now.</summary>
    public bool ChangeValue(long delta)
    {
        var before = RemainTime;
        if (before < 1)
        {
            timingStart = DateTimeExt.NowTimeStamp;
            timingEnd = timingStart + delta;
        }
        else
        {
            timingEnd += delta;
        }

        OnChange?.Invoke(before, RemainTime);
        return true;
    }
}
