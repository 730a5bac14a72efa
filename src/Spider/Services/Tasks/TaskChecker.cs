using System.Globalization;
using Spider.Core;

namespace Spider.Services.Tasks;

/// <summary>
/// Counts one daily task's progress from the game's events while it listens. The kinds are a fixed
/// set named by the task table; a name the game does not know makes no checker.
/// </summary>
public abstract class TaskChecker
{
    private static readonly Dictionary<string, Func<TaskChecker>> Kinds = new(StringComparer.Ordinal)
    {
        ["Win"] = () => new WinChecker(),
        ["WinDaily"] = () => new WinDailyChecker(),
        ["WinNoHint"] = () => new WinNoHintChecker(),
        ["WinStreak"] = () => new WinStreakChecker(),
    };

    private readonly BusListeners events = new(() => Client.Inst?.Event);
    private bool listening;

    public bool AllowOverflow { get; set; }

    /// <summary>The table row's parameter; no kind reads it.</summary>
    public string Param { get; private set; } = string.Empty;

    public int Progress { get; private set; }

    public int Goal { get; private set; }

    public bool IsListening => listening;

    /// <summary>A checker of the named kind; null (with a warning) for a name that is none of them.</summary>
    public static TaskChecker? Create(string name, string param, int goal, bool allowOverflow)
    {
        var make = Kinds.GetValueOrDefault(name ?? string.Empty);
        if (make is null)
        {
            Engine.Diagnostics.Log.Warning("TaskChecker " + name + " not found!");
            return null;
        }

        var checker = make();
        checker.Goal = goal;
        checker.AllowOverflow = allowOverflow;
        checker.SetParam(param);
        return checker;
    }

    public int GetProgress() => Progress;

    public void SetProgress(int value) => Progress = !AllowOverflow && value > Goal ? Goal : value;

    public int GetGoal() => Goal;

    public void SetGoal(int goal) => Goal = goal;

    public int GetRemaining() => Goal - Progress;

    /// <summary>"3/5"; a progress past the goal reads as the goal.</summary>
    public string GetProgressText() =>
        Math.Min(Progress, Goal).ToString(CultureInfo.InvariantCulture) + "/" + Goal.ToString(CultureInfo.InvariantCulture);

    /// <summary>0..1; a task without a goal is complete.</summary>
    public float GetProgressRatio() => Goal <= 0 ? 1f : (float)Math.Min(Progress, Goal) / Goal;

    public void SetParam(string param) => Param = param ?? string.Empty;

    /// <summary>Listens to its events once, however often it is asked.</summary>
    public void StartListening()
    {
        if (listening || Client.Inst is null)
        {
            return;
        }

        listening = true;
        foreach (var e in GetEvents())
        {
            events.Listen(OnEvent, e);
        }
    }

    public void StopListening()
    {
        events.Release();
        listening = false;
    }

    /// <summary>A counted step: the tasks are saved at once.</summary>
    public virtual void OnEvent(GameEvent gameEvent, object[] args) => Save();

    public virtual IReadOnlyList<GameEvent> GetEvents() => [];

    /// <summary>Steps count only while the device is online.</summary>
    protected static bool IsNetworkReachable() => Client.Inst?.Player.IsNetworkReachable() == true;

    /// <summary>Adds one step and saves, when online.</summary>
    protected void CountWin()
    {
        if (IsNetworkReachable())
        {
            SetProgress(Progress + 1);
            Save();
        }
    }

    /// <summary>Starts the count again (a broken streak) and saves.</summary>
    protected void ResetProgress()
    {
        SetProgress(0);
        Save();
    }

    private static void Save() => Client.Inst?.Task.SaveInfo(true);
}
