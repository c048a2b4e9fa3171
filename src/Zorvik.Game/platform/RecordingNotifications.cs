namespace Zorvik.Game;

/// <summary>
/// A notification service with no screen (the tests', and the desktop's without a session bus): it keeps the
/// registered channels and the pending notifications as a device would, cancelling removing them.
/// </summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly List<ScheduledNotification> pending = [];

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    /// <summary>Scheduled or shown and not cancelled, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void CancelAll() => pending.Clear();

    public void Schedule(LocalNotification notification, DateTimeOffset fireTime) => pending.Add(new ScheduledNotification(notification, fireTime));
}
