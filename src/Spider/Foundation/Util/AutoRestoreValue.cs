using Spider.Foundation.Json;

namespace Spider.Foundation.Util;

/// <summary>
/// An amount that regains one unit every <see cref="RestoreTime"/> seconds up to
/// <see cref="MaxValue"/>. Nothing ticks: every read compares the stored timestamps with now and
/// catches up in one step, so time spent while the game was closed is credited on the next read.
/// With overflow an amount above the maximum (from grants) is kept until spent.
/// </summary>
public class AutoRestoreValue : IToJson
{
    private const string ValueKey = "RestoreValue";
    private const string StartKey = "RestoreStart";
    private const string EndKey = "RestoreEnd";

    private readonly bool canOverflow;
    private int value;
    private long restoreStart;
    private long restoreEnd;

    /// <summary>A full value with no period running.</summary>
    public AutoRestoreValue(int maxValue, int restoreTime, bool canOverflow)
    {
        value = maxValue;
        RestoreTime = restoreTime;
        MaxValue = maxValue;
        this.canOverflow = canOverflow;
    }

    /// <summary>Seconds per regained unit; 0 never regenerates.</summary>
    public int RestoreTime { get; private set; }

    /// <summary>The amount at which regeneration stops.</summary>
    public int MaxValue { get; private set; }

    public bool CanOverflow => canOverflow;

    /// <summary>Called with (old amount, new amount) by the changing operations, not by a silent catch-up.</summary>
    public Action<int, int>? OnChange { get; set; }

    /// <summary>Start of the period now running (0 when none), as stored.</summary>
    public long RestoreStart => restoreStart;

    /// <summary>When the amount reaches the maximum at the present rate, as stored.</summary>
    public long RestoreEnd => restoreEnd;

    /// <summary>The amount now, after crediting every whole period that has passed.</summary>
    public virtual int NowValue
    {
        get
        {
            CatchUp();
            return value;
        }
    }

    public bool IsRestoring => NowValue < MaxValue;

    public bool IsReachMax => NowValue >= MaxValue;

    /// <summary>Seconds until the next unit; 0 when full or when nothing regenerates. Never negative.</summary>
    public long RestoreNextTime
    {
        get
        {
            if (NowValue >= MaxValue || RestoreTime <= 0)
            {
                return 0;
            }

            // After the catch-up the running period started at most one period ago.
            var elapsed = Math.Max(0, DateTimeExt.NowTimeStamp - restoreStart);
            return RestoreTime - (elapsed % RestoreTime);
        }
    }

    /// <summary>Seconds until full; 0 when full or when nothing regenerates. Never negative.</summary>
    public long RestoreAllTime
    {
        get
        {
            if (NowValue >= MaxValue || RestoreTime <= 0)
            {
                return 0;
            }

            return Math.Max(0, restoreEnd - DateTimeExt.NowTimeStamp);
        }
    }

    /// <summary>The timestamp at which the amount will be full; 0 when it is full.</summary>
    public long RestoreEndTime => NowValue < MaxValue ? restoreEnd : 0;

    /// <summary>Loads the saved amount and period, then catches up.</summary>
    public virtual void Init(JObject json)
    {
        // A broken save must not leave a negative amount that nothing can spend or fill.
        value = Math.Max(0, json[ValueKey].OptInt(0));
        restoreStart = json[StartKey].OptLong(0);
        restoreEnd = json[EndKey].OptLong(0);
        value = NowValue;
    }

    /// <summary>The stored fields as they are (no catch-up first).</summary>
    public JObject ToJson() => new()
    {
        [ValueKey] = value,
        [StartKey] = restoreStart,
        [EndKey] = restoreEnd,
    };

    /// <summary>Adds delta to the current amount; false (nothing changes) when that would go below 0.</summary>
    public virtual bool ChangeValue(int delta)
    {
        var old = NowValue;
        var changed = (long)old + delta;
        if (changed < 0)
        {
            return false;
        }

        value = (int)Math.Min(changed, int.MaxValue);
        if (old >= MaxValue && value < MaxValue)
        {
            // The first period starts at the spend that left the full state.
            restoreStart = DateTimeExt.NowTimeStamp;
        }

        CatchUp();
        OnChange?.Invoke(old, value);
        return true;
    }

    /// <summary>Stores an amount and a period start (0: a period starts at the next read).</summary>
    public void SetValue(int newValue, long newRestoreStart) => Change(configOnly: false, () =>
    {
        value = Math.Max(0, newValue);
        restoreStart = newRestoreStart;
    });

    public void SetConfig(int maxValue, int restoreTime) => Change(configOnly: true, () =>
    {
        MaxValue = maxValue;
        RestoreTime = restoreTime;
    });

    public void SetMaxValue(int maxValue) => Change(configOnly: true, () => MaxValue = maxValue);

    public void SetRestoreTime(int restoreTime) => Change(configOnly: true, () => RestoreTime = restoreTime);

    private void Change(bool configOnly, Action store)
    {
        var old = NowValue;
        var wasFull = old >= MaxValue;
        store();
        if (configOnly && wasFull && value < MaxValue)
        {
            // Time spent full earns nothing: a raised maximum starts a fresh period.
            restoreStart = 0;
        }

        var now = NowValue;
        if (now != old)
        {
            OnChange?.Invoke(old, now);
        }
    }

    private void CatchUp()
    {
        if (value < MaxValue)
        {
            var now = DateTimeExt.NowTimeStamp;
            if (now < restoreStart)
            {
                // The clock was set back before the running period began.
                value = MaxValue;
                restoreStart = 0;
            }
            else if (restoreStart <= 0)
            {
                restoreStart = now;
                restoreEnd = now + ((long)RestoreTime * (MaxValue - value));
            }
            else
            {
                var periods = RestoreTime > 0 ? (now - restoreStart) / RestoreTime : 0;
                var missing = (long)MaxValue - value;
                if (periods > missing)
                {
                    value = MaxValue;
                    restoreStart = 0;
                    restoreEnd = 0;
                }
                else
                {
                    value += (int)periods;
                    restoreStart += RestoreTime * periods;
                    restoreEnd = restoreStart + ((long)RestoreTime * (MaxValue - value));
                }
            }
        }

        if (!canOverflow && value > MaxValue)
        {
            value = MaxValue;
        }
    }
}
