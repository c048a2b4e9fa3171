using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>What the desktop shows: title, text and the urgency of the freedesktop scale (0 low, 1 normal, 2 critical).</summary>
sealed record DesktopNotification(string Title, string Text, byte Urgency)
{
    public const byte LowUrgency = 0, NormalUrgency = 1, CriticalUrgency = 2;

    /// <summary>The game's notification as the desktop shows it, as urgent as its channel, if that was registered.</summary>
    public static DesktopNotification Of(LocalNotification notification, IReadOnlyDictionary<string, NotificationChannel> channels) =>
        new(notification.Title, notification.Text,
            channels.TryGetValue(notification.ChannelId, out var channel) ? UrgencyOf(channel.Importance) : NormalUrgency);

    /// <summary>The channel's importance on the phone scale (low 2, default 3, high 4) as a desktop urgency.</summary>
    public static byte UrgencyOf(int importance) => importance switch
    {
        <= 2 => LowUrgency,
        3 => NormalUrgency,
        _ => CriticalUrgency,
    };
}
