using System.Globalization;
using Engine.Tweening;
using Engine.Windows;
using Spider.Core;
using Spider.Services.Tasks;

namespace Spider.UI.Windows;

/// <summary>
/// Today's tasks: a row each (claimable first, collected last), the time until they renew, and
/// the chest that opens 0.3 s after the last reward is collected. The rows change at midnight
/// while the window is open.
/// </summary>
[Window(WindowEnum.Task)]
public sealed class Window_Task : ModalWindow<Props_Window_Task, WindowMessage>
{
    public const float CollectSeconds = 0.4f;
    public const float ChestDelay = 0.3f;

    private readonly Engine.Scene.RectTransform trmContent = null!;
    private readonly BusListeners events;
    private bool listening;
    private Tween? collectTween;
    private Tween? chestCall;

    public Window_Task() => events = new BusListeners(this);

    protected override Engine.Scene.RectTransform Content => trmContent;

    private TaskModule? Tasks => Client?.Task;

    public const int RowCount = 3;

    protected override void Init()
    {
        // The rows are made now, so their captions are translated with the rest of the layout.
        for (int i = 0; i < RowCount; i++)
        {
            Props.tasks.Add(new Item_Task());
        }

        Commit();
        Props.tasks.Clear();
        LayoutTexts.Localize(GameObject);
        PanelTitle.Set(Transform, "DAILY TASK");
    }

    public override void Open(WindowMessage? message)
    {
        OnNext = null;
        Listen(true);
        base.Open(message);
    }

    public override void Close()
    {
        Listen(false);
        base.Close();
    }

    protected override void Destroy() => Listen(false);

    protected override void Refresh()
    {
        if (Tasks is { } tasks)
        {
            // Claimable first, then open ones, collected last; otherwise in the module's order.
            SetRows(tasks.Tasks.OrderBy(t => t.IsClaimable() ? 0 : t.Rewarded ? 2 : 1));
        }

        UpdateTime();
        RefreshUI();
    }

    /// <summary>The time left until the tasks renew at the end of today.</summary>
    public void UpdateTime()
    {
        long left = Math.Max(0, GameUtil.TodayEndUnixSeconds() - GameUtil.NowUnixSeconds());
        Props.txtTime = string.Format(CultureInfo.InvariantCulture, GameUtil.Localize("New tasks in {0}"), GameUtil.FormatDurationLong(left));
        Commit();
    }

    public void RefreshUI()
    {
        if (Tasks is not { } tasks)
        {
            Commit();
            return;
        }

        int done = tasks.CountRewarded();
        int count = tasks.Tasks.Count;
        Props.sliReward = count == 0 ? 0f : (float)done / count;
        Props.txtRewardProgress = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, count);
        foreach (var row in Props.tasks)
        {
            row.RefreshUI();
        }

        bool chestDue = tasks.CanClaimAllDone();
        Props.sprRewardBox = GameUtil.GetAtlasSprite("Occasional", tasks.Rewarded || chestDue ? "icon_box_1_open" : "icon_box_1_close");
        if (chestDue && chestCall is not { IsActive: true })
        {
            // However many refreshes come meanwhile, one claim waits; the module opens the chest once.
            chestCall = World.Tweens.DelayedCall(ChestDelay, () =>
            {
                chestCall = null;
                Tasks?.ClaimAllDoneReward(RefreshUI);
            }, unscaledTime: true).SetTarget(this);
        }

        Commit();
    }

    /// <summary>A row's reward was collected: the bar fills to the new share, then everything refreshes.</summary>
    public void Collect(Item_Task row)
    {
        if (Tasks is not { } tasks || row.Info is not { } task || !tasks.Collect(task))
        {
            return;
        }

        row.RefreshUI();
        Commit();
        collectTween?.Kill();
        float target = tasks.Tasks.Count == 0 ? 0f : (float)tasks.CountRewarded() / tasks.Tasks.Count;
        collectTween = World.Tweens.To(() => Props.sliReward, v =>
            {
                Props.sliReward = v;
                Commit();
            }, target, CollectSeconds)
            .SetEase(Ease.OutSine).SetUnscaledTime().SetTarget(this)
            .OnComplete(() =>
            {
                collectTween = null;
                RefreshUI();
            });
    }

    /// <summary>Midnight: the new day's tasks replace the rows and the countdown starts again.</summary>
    public void OnDailyRefresh(GameEvent e, object[] args)
    {
        collectTween?.Kill();
        collectTween = null;
        if (Tasks is { } tasks)
        {
            SetRows(tasks.Tasks);
        }

        UpdateTime();
        RefreshUI();
    }

    private void SetRows(IEnumerable<TaskInfo> tasks)
    {
        Props.tasks.Clear();
        foreach (var task in tasks)
        {
            var row = new Item_Task();
            row.Set(task, Collect, GoTo);
            Props.tasks.Add(row);
        }
    }

    // Back to the table; a challenge task leads to the calendar.
    private void GoTo(Item_Task row)
    {
        if (!IsOpen)
        {
            return;
        }

        Windows.Send(WindowEnum.Main, new Msg_Window_Main(Window_Main_MsgEnum.ReleaseUI));
        Close();
        if (row.Info?.Checker is WinDailyChecker)
        {
            GameWindows.TryShow(World, WindowEnum.DailyChallenge, new Msg_Window_DailyChallenge());
        }
    }

    // The per-second countdown and the day change, only while the window is open.
    private void Listen(bool on)
    {
        if (on == listening || Client is not { } client)
        {
            return;
        }

        listening = on;
        if (on)
        {
            client.System.AddIntervalCallback(1f, UpdateTime);
            events.Listen(OnDailyRefresh, GameEvent.DailyRefresh);
        }
        else
        {
            client.System.RemoveIntervalCallback(1f, UpdateTime);
            events.Release();
        }
    }
}
