using Spider.Core;

namespace Spider.Services.Notifications;

/// <summary>
/// The device's local notifications: all are cleared at start-up and on every return to the
/// foreground; going to the background hands the native side every pending one.
/// </summary>
public sealed class NotificationModule : ModBase
{
    public List<NotificationInfo> Pending { get; } = new();

    public void Add(NotificationInfo info)
    {
        if (!Pending.Contains(info))
        {
            Pending.Add(info);
        }
    }

    public void Schedule(string title, string text, NotificationTime time, bool flag) =>
        Client?.KAV?.LocalNotification(title, text, time.ToUnixMilliseconds(), flag);

    /// <summary>Hands every pending notification over; the list is kept.</summary>
    public void ScheduleAll()
    {
        foreach (var info in Pending)
        {
            Schedule(info.Title, info.Text, info.Time, true);
        }
    }

    public void ClearAll() => Client?.KAV?.CleanNotification();

    public override void InitData(Action? done)
    {
        ClearAll();
        base.InitData(done);
    }

    public override void OnPause(bool paused)
    {
        if (paused)
        {
            ScheduleAll();
        }
        else
        {
            ClearAll();
        }

        base.OnPause(paused);
    }
}
