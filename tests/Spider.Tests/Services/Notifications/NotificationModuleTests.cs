/*
 * Follows scheduled notifications from the pending list to the SDK calls, and the rule that turns
 * a notification time into a moment. Pausing the host hands the list over and resuming clears what
 * was scheduled; both are observed through the SDK's call event. The time rule is tested
 * separately with a fixed now.
 */
using Spider.Platform;
using Spider.Services.Notifications;

namespace Spider.Tests.Services.Notifications;

public class NotificationModuleTests
{
    [Fact]
    public void Start_up_and_each_return_clear_once_and_going_away_hands_over_the_pending_list()
    {
        // Created but not yet started, so the listener is in place before start-up makes its first
        // call.
        using var game = TestGame.Create();
        var calls = new List<string>();
        game.Host.World.Sdk().Called += (method, args) =>
        {
            if (method is "cleanNotification" or "localNotification")
            {
                calls.Add(string.Join(" ", [method, .. args]));
            }
        };
        game.RunUntilReady();
        Assert.Equal(["cleanNotification"], calls);

        game.Host.Pause(true); // nothing pending: no call
        game.Host.Pause(false);
        Assert.Equal(["cleanNotification", "cleanNotification"], calls);

        var module = game.Client.Notification;
        var evening = new NotificationInfo { Title = "Daily deal", Text = "A new deal is waiting", Time = new NotificationTime { Hour = 20 } };
        module.Add(evening);
        // The same notification added twice is kept once, which the counts of 2 below depend on.
        module.Add(evening);
        module.Add(new NotificationInfo { Title = "Later", Text = "Come back", Time = new NotificationTime { DelaySeconds = 3600 } });
        calls.Clear();
        game.Clock.Set(new DateTime(2026, 3, 14, 10, 0, 0));
        game.Host.Pause(true);

        // Times are Unix milliseconds: 20:00 on the day the clock shows, and 10:00 plus 3600
        // seconds, which is 11:00.
        Assert.Equal(["localNotification Daily deal A new deal is waiting 1773518400000 true", "localNotification Later Come back 1773486000000 true"], calls);
        Assert.Equal(2, game.Host.World.Sdk().PendingNotifications.Count);
        // Handing over does not empty the list, so the next pause can schedule it again.
        Assert.Equal(2, module.Pending.Count);
    }

    /// <summary>
    /// An explicit time wins over a delay, and a delay over the hour. Without an hour the current
    /// one is taken with minute zero, so 10:30:15 gives 10:00:00. An hour already past, such as
    /// 8:05, stays on today.
    /// </summary>
    public static TheoryData<NotificationTime, DateTime> Times => new()
    {
        { new NotificationTime { Hour = 20 }, new DateTime(2026, 3, 14, 20, 0, 0) },
        { new NotificationTime { Hour = 8, Minute = 5 }, new DateTime(2026, 3, 14, 8, 5, 0) },
        { new NotificationTime(), new DateTime(2026, 3, 14, 10, 0, 0) },
        { new NotificationTime { Hour = 20, DelaySeconds = 3600 }, new DateTime(2026, 3, 14, 11, 30, 15) },
        { new NotificationTime { DelaySeconds = 3600, Time = new DateTime(2026, 4, 1, 9, 0, 0) }, new DateTime(2026, 4, 1, 9, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_notification_time_is_an_explicit_time_a_delay_or_a_time_of_today(NotificationTime time, DateTime expected)
    {
        var now = new DateTime(2026, 3, 14, 10, 30, 15);
        Assert.Equal(expected, time.ToDateTime(now));
        // The expected value is read as local time two hours ahead of UTC, so 20:00 becomes 18:00
        // UTC.
        var utc = new DateTimeOffset(expected, TimeSpan.FromHours(2)).ToUnixTimeMilliseconds();
        Assert.Equal(utc, time.ToUnixMilliseconds(now, TimeSpan.FromHours(2)));
    }
}
