/*
 * Holds one local notification; without value equality, identical copies can both be pending.
 */
namespace Spider.Services.Notifications;

public sealed class NotificationInfo
{
    public string Title { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public NotificationTime Time { get; set; } = new();
}
