namespace Zorvik.Game;

/// <summary>A notification and the time it is shown.</summary>
public sealed record ScheduledNotification(LocalNotification Notification, DateTimeOffset FireTime);
