using Spider.Foundation.Json;
using Spider.Services.Tables;

namespace Spider.Services.Tasks;

/// <summary>One of today's tasks: its table row, its checker and whether its reward was collected.</summary>
public sealed class TaskInfo
{
    public TaskInfo(TaskData data) => Data = data;

    public TaskData Data { get; }

    public TaskChecker? Checker { get; private set; }

    public bool Rewarded { get; set; }

    /// <summary>Makes the row's checker; progress is never capped. False when the row names no known kind.</summary>
    public bool CreateChecker()
    {
        Checker = TaskChecker.Create(Data.Checker, Data.Param, Data.Goal, true);
        return Checker is not null;
    }

    public void SetProgress(int value) => Checker?.SetProgress(value);

    public float GetProgressRatio() => Checker?.GetProgressRatio() ?? 0f;

    public string GetProgressText() => Checker?.GetProgressText() ?? string.Empty;

    public void StartListening() => Checker?.StartListening();

    public void StopListening() => Checker?.StopListening();

    public bool IsClaimable() => !Rewarded && GetProgressRatio() >= 1f;

    public void Collect() => Rewarded = true;

    public JObject ToJson() => new() { ["Progress"] = Checker?.Progress ?? 0, ["Rewarded"] = Rewarded };
}
