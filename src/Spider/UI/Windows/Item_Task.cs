using System.Globalization;
using Engine.Windows;
using Spider.Core;
using Spider.Services.Tasks;

namespace Spider.UI.Windows;

/// <summary>One daily task's row: its name and goal, its progress, and collect or go-to, or the mark of a collected reward.</summary>
public sealed class Item_Task : ItemProps
{
    public string txtTitle = string.Empty;

    public float sliProgress;

    public string txtProgress = string.Empty;

    public string txtReward = string.Empty;

    public bool actBtnCollect;

    public bool actBtnGoTo;

    public bool actFinish;

    private Action<Item_Task>? onCollect;
    private Action<Item_Task>? onGoTo;

    public TaskInfo? Info { get; private set; }

    public void Set(TaskInfo task, Action<Item_Task>? collect, Action<Item_Task>? goTo)
    {
        Info = task;
        onCollect = collect;
        onGoTo = goTo;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (Info is not { } task)
        {
            return;
        }

        txtTitle = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize(task.Data.Name), task.Data.Goal);
        sliProgress = task.GetProgressRatio();
        txtProgress = task.GetProgressText();
        // A task grants nothing of its own (there is no activity to spend): what it leads to is the chest.
        txtReward = GameUtil.Localize("Collect all three to open today's chest");
        actFinish = task.Rewarded;
        actBtnCollect = task.IsClaimable();
        actBtnGoTo = !task.Rewarded && !task.IsClaimable();
    }

    private void BtnCollect()
    {
        if (Info is { } task && task.IsClaimable())
        {
            onCollect?.Invoke(this);
        }
    }

    private void BtnGoTo()
    {
        if (Info is not null)
        {
            onGoTo?.Invoke(this);
        }
    }
}
