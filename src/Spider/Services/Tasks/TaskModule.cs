using System.Globalization;
using Spider.Core;
using Spider.Foundation.Json;
using Spider.Services.Bag;
using Spider.Services.Tables;

namespace Spider.Services.Tasks;

/// <summary>
/// Today's three daily tasks, one per stage, their progress and collection, and the chest that
/// opens once every task is collected. The tasks count only after the lifetime wins reach
/// "unlock_task", and are drawn again every day.
/// </summary>
public sealed class TaskModule : ModBase
{
    public const string Name = "ModTask";

    private readonly Dictionary<int, TaskData> taskTable = new();
    private readonly List<TaskInfo> tasks = new();

    public IReadOnlyDictionary<int, TaskData> TaskTable => taskTable;

    /// <summary>Today's tasks, stage 1 to 3.</summary>
    public IReadOnlyList<TaskInfo> Tasks => tasks;

    /// <summary>Today's chest has been opened.</summary>
    public bool Rewarded { get; private set; }

    public override string GetName() => Name;

    public override void CheckSection(JObject section, SectionCheck check)
    {
        base.CheckSection(section, check);
        check.RangeAll(section, "Tasks", 0, int.MaxValue);
    }

    public override void InitData(Action? done)
    {
        taskTable.Clear();
        foreach (var row in Client?.Tables.SelectAll<TaskData>() ?? [])
        {
            taskTable.TryAdd(row.Id, row);
        }

        base.InitData(done);
    }

    public override void InitInfo(JObject saveDocument, Action? done)
    {
        Read(saveDocument[Name].GetObject() ?? new JObject());
        if (!IsListening)
        {
            Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }

        base.InitInfo(saveDocument, done);
    }

    public override void ResetInfo()
    {
        Discard();
        base.ResetInfo();
    }

    public override JObject ToJson()
    {
        var list = new JObject();
        foreach (var task in tasks)
        {
            list[task.Data.Id.ToString(CultureInfo.InvariantCulture)] = task.ToJson();
        }

        return new JObject { ["Rewarded"] = Rewarded, ["Tasks"] = list };
    }

    public TaskData? GetTaskData(int id) => taskTable.GetValueOrDefault(id);

    public bool IsUnlocked() => Client is { } client && client.Game.WinCount >= client.Config.unlock_task;

    /// <summary>Every task starts counting once the tasks are unlocked; asking again changes nothing.</summary>
    public void Activate()
    {
        if (!IsUnlocked())
        {
            return;
        }

        foreach (var task in tasks)
        {
            task.StartListening();
        }
    }

    /// <summary>A task waits to be collected (the HUD's red dot).</summary>
    public bool HasClaimable() => tasks.Any(t => t.IsClaimable());

    public int CountRewarded() => tasks.Count(t => t.Rewarded);

    /// <summary>The chest can open: there are tasks, all collected, and it is still shut.</summary>
    public bool CanClaimAllDone() => !Rewarded && tasks.Count > 0 && tasks.All(t => t.Rewarded);

    /// <summary>Collects a finished task's reward; saved at once.</summary>
    public bool Collect(TaskInfo task)
    {
        if (!tasks.Contains(task) || !task.IsClaimable())
        {
            return false;
        }

        task.Collect();
        SaveInfo(true);
        return true;
    }

    /// <summary>Opens the chest once: 1 magic wand and 1 shuffle. The flag is saved before the grant, so a kill cannot give it twice.</summary>
    public bool ClaimAllDoneReward(Action? onDone = null)
    {
        if (!CanClaimAllDone())
        {
            return false;
        }

        Rewarded = true;
        SaveInfo(true);
        List<RewardItem> items = [new RewardItem(ItemKind.Magic, 1), new RewardItem(ItemKind.Shuffle, 1)];
        var client = Client;
        client?.Bag.AddItems(items, "DailyTask");
        client?.Screens?.ShowAwards(items, onDone, GameUtil.Localize("DAILY TASK"));

        return true;
    }

    /// <summary>A new day: new tasks, the chest shut again; saved at once.</summary>
    public void OnDailyRefresh(GameEvent e, object[] args)
    {
        Discard();
        GenerateTasks();
        Rewarded = false;
        SaveInfo(true);
    }

    private void Read(JObject obj)
    {
        Discard();
        Rewarded = obj["Rewarded"].OptBool(false);
        var saved = obj["Tasks"].GetObject();
        if (saved is null || saved.Count == 0)
        {
            GenerateTasks();
            return;
        }

        foreach (var (key, value) in saved.Members)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || GetTaskData(id) is not { } row)
            {
                Client.Log($"[{Name}] The saved task {key} is not in the task table; it is dropped");
                continue;
            }

            var task = new TaskInfo(row);
            if (!task.CreateChecker())
            {
                continue;
            }

            var member = value.GetObject() ?? new JObject();
            task.SetProgress(member["Progress"].OptInt(0));
            task.Rewarded = member["Rewarded"].OptBool(false);
            tasks.Add(task);
        }

        Activate();
    }

    private void GenerateTasks()
    {
        for (int stage = 1; stage <= 3; stage++)
        {
            var rows = taskTable.Values.Where(r => r.Stage == stage).ToList();
            if (rows.Count == 0)
            {
                continue;
            }

            var task = new TaskInfo(rows[Random.Shared.Next(rows.Count)]);
            if (task.CreateChecker())
            {
                tasks.Add(task);
            }
        }

        Activate();
    }

    private void Discard()
    {
        foreach (var task in tasks)
        {
            task.StopListening();
        }

        tasks.Clear();
    }
}
