namespace Zorvik.Game;

/// <summary>The device's local-notification service, which shows a notification at its time even while the game is closed.</summary>
public interface ILocalNotifications
{
    /// <summary>Makes the channel known to the service; notifications name it by its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Removes every notification of the app, those scheduled and those already shown.</summary>
    void CancelAll();

    /// <summary>Shows the notification at the given time; a time already past shows it at once.</summary>
    void Schedule(LocalNotification notification, DateTimeOffset fireTime);
}
