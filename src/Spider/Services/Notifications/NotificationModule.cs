using Spider.Core;

namespace Spider.Services.Notifications;

/// <summary>Not built yet: completes every phase at once and saves nothing.</summary>
public sealed class NotificationModule : ModBase
{
}
